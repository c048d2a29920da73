namespace Zor.Level;

/// <summary>A boss marker: gone at once when its marker dies, with no death animation.</summary>
public class BossMarkerView : ObjectView
{
    public override void OnAliveChanged(bool isAlive)
    {
        if (isAlive)
        {
            return;
        }

        IsRemoved = true;
        SceneObject.Destroy();
    }
}
