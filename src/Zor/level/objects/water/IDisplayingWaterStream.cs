using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A water-stream segment as its view and its thrower see it.</summary>
public interface IDisplayingWaterStream : IDisplayingObject, IActiveObject
{
    /// <summary>The order in which the view switches the segment, set by each activation and deactivation.</summary>
    int Index { get; }

    Part Part { get; set; }

    Point Direction { get; set; }

    void Activate(int index);

    void Deactivate(int index);
}
