using System.Numerics;

namespace Zor.Level;

/// <summary>A gliding object as its view sees it.</summary>
public interface IDisplayingMovable : IDisplayingObject, IMovableObject
{
    /// <summary>Where the object is heading, from its centre, in the world's horizontal plane.</summary>
    Vector3 TargetVector { get; }
}
