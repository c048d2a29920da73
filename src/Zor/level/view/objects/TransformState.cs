using System.Numerics;

namespace Zor.Level;

/// <summary>A turn of a view part for one direction word ("up", "leftdown", ...): the angles and which of them apply.</summary>
public sealed class TransformState
{
    public string key = string.Empty;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 vector;

    public TrasformMask mask;
}
