using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The stage view as the small enemy views see it: it carries them on the wheel of a cell.</summary>
public interface IObjectsMediator
{
    /// <summary>Puts the calling view's scene object on the wheel of the cell, making the wheel when there is none.</summary>
    void AttachToWheel(SceneObject view, Point point);

    /// <summary>Takes the view off its wheel again, keeping its place in the world.</summary>
    void DetachFromWheel(SceneObject view, Point point);
}
