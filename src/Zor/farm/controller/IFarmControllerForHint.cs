namespace Zor.MergeFarm;

/// <summary>The farm controller as the idle hints see it.</summary>
public interface IFarmControllerForHint
{
    bool HasChestToOpen { get; }

    bool HasZoneToGrade { get; }

    /// <summary>Two objects that can merge now, or none.</summary>
    IDisplayingFarmObject[]? GetAvailablePairToMerge();

    void ChangeObjectHighlight(IDisplayingFarmObject obj, bool value);

    void AnimateObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2);

    void StopObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2);
}
