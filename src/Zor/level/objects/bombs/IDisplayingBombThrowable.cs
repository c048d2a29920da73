using System.Numerics;

namespace Zor.Level;

/// <summary>A thrown bomb as its view sees it: where in the scene its flight starts.</summary>
public interface IDisplayingBombThrowable : IDisplayingBomb, IThrowableObject
{
    Vector3 ThrowStartPosition { get; }
}
