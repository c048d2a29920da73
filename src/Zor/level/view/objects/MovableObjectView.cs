using Engine;

namespace Zor.Level;

/// <summary>A view of an object that glides: it copies the model's position every frame.</summary>
public class MovableObjectView : ObjectView
{
    protected override void Update()
    {
        IDisplayingObject? model = Model;
        if (model != null && model.IsAlive && Transform.LocalPosition != model.WorldPosition)
        {
            Transform.LocalPosition = model.WorldPosition;
        }
    }
}
