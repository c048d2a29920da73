namespace Zor.Level;

/// <summary>The hit effect and sound every standing enemy shows when it dies, after the base death.</summary>
internal static class EnemyDeath
{
    public static void Show(ObjectView view, bool isAlive)
    {
        if (!isAlive)
        {
            view.PlayEffect("hitEnemy", view.SceneObject);
            view.PlaySound("level_animal_collected");
        }
    }
}
