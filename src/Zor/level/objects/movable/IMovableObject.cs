using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>An object that glides between cells.</summary>
public interface IMovableObject
{
    Point Direction { get; }

    /// <summary>Motion is suspended (during a relocation).</summary>
    bool IsMovementPaused { get; set; }

    event Action<bool> OnMovementChanged;

    event Action<Point> OnDirectionChanged;
}
