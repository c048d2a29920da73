namespace Zor.Level;

/// <summary>Grass: a flip that releases it opens it with a burst of leaves; grass on the field from the start just lies there.</summary>
public class GrassView : ObjectView
{
    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        if (!showInstant && obj.IsAlive)
        {
            PlayEffect("openGrass", SceneObject);
        }
    }

    public override void PlayAppearSound() => PlayRandomSound("level_flower_appear");
}
