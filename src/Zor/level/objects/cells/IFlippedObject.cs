using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A tile's flip as object views see it; they turn their appear and disappear animations by it.</summary>
public interface IFlippedObject
{
    event Action<Point, FlipType> OnFlipped;

    Point DefaultFlipDirection { get; }

    /// <summary>The direction of the next flip, or of the last one once flipped.</summary>
    Point LastFlipDirection { get; }
}
