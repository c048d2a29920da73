namespace Zor.Level;

/// <summary>A box: the base death, then the sound of it breaking open.</summary>
public class BoxView : ObjectView
{
    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive)
        {
            PlaySound("level_barrel_open");
        }
    }
}
