using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A placement choice. When <see cref="IsSupporting"/> is true the cell was chosen to help a lagging
/// player, and the caller spends support. <see cref="Point.Default"/> means there was no cell at all.
/// </summary>
public sealed class RandomResult
{
    public RandomResult(Point pos, bool isSupporting)
    {
        Position = pos;
        IsSupporting = isSupporting;
    }

    public Point Position { get; }

    public bool IsSupporting { get; }

    public override string ToString() => $"{Position}{(IsSupporting ? " supporting" : string.Empty)}";
}
