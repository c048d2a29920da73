using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>An object that faces one way.</summary>
public interface IDisplayingDirectedObject : IDisplayingObject
{
    Point Direction { get; }
}
