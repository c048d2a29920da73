using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>A farm object as the farm model and the farm controller see it.</summary>
public interface IFarmObject
{
    FarmObjectType Type { get; }

    /// <summary>Setting it always tells the listeners, even to the same cell, so the view snaps back.</summary>
    Point Position { get; set; }

    int Level { get; set; }

    /// <summary>Mergeable and not above the highest level its type is wished at.</summary>
    bool ReadyToMerge { get; }

    bool IsAlive { get; }

    bool IsInChest { get; }

    /// <summary>True when <paramref name="obj"/> is another open object of the same kind and level, ready to merge.</summary>
    bool IsMergeableFor(IFarmObject obj);

    /// <summary>Ends the object once; a second call does nothing.</summary>
    void Die(DieReason reason);

    /// <summary>Lets the view fly the object into the zone; <paramref name="completion"/> runs when it lands.</summary>
    void FeedTo(FarmZoneType zone, Action completion);

    /// <summary>A new object like this one on another cell, without listeners.</summary>
    IFarmObject Clone(Point pos);

    void SetEventListener(IFarmObjectEventListener? listener);

    /// <summary>Asks only the view to place the object again; nothing is saved.</summary>
    void UpdatePosition();
}
