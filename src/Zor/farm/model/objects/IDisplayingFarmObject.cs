using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>A farm object as the farm view and the farm UI see it.</summary>
public interface IDisplayingFarmObject
{
    FarmObjectType Type { get; }

    int Level { get; }

    bool IsInChest { get; }

    Point Position { get; }

    bool IsDragable { get; }

    void SetDisplayingEventListener(IDisplayingEventListener? listener);

    /// <summary>A tap: opens the chest, or asks for a tap merge when it is open.</summary>
    void OnClick();

    void UpdatePosition();
}
