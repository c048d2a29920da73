/*
 * Plays the shared effect and sound on a boss collectable's view, but only if it was really
 * collected; a null view throws in either case.
 */
namespace Zor.Level;

/// <summary>What both boss collectables' views show when taken.</summary>
public static class BossCollectables
{
    public const string TakenEffect = LevelEffectTemplates.CollectKey;
    public const string TakenSound = "level_hero_shoot_to_boss";

    public static void ShowTaken(ObjectView view, bool collected)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (!collected)
        {
            return;
        }

        view.PlayEffect(TakenEffect, view.SceneObject);
        view.PlaySound(TakenSound);
    }
}
