using System.Numerics;
using Engine;

namespace Zor.Game.UI.Tutorial;

/// <summary>One hole in the overlay's input lock, relative to the centre of the overlay's content, in canvas units.</summary>
public sealed class InteractionZone
{
    public Vector2 Position;
    public Vector2 Size;

    /// <summary>Run on every click that passes through the hole.</summary>
    public Action? OnClick;

    /// <summary>When set, the only object that receives the input passed through the hole.</summary>
    public SceneObject? Target;
}
