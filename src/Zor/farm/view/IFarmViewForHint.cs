namespace Zor.MergeFarm;

/// <summary>The farm view as the idle hints use it: highlights and the attraction of a mergeable pair.</summary>
public interface IFarmViewForHint
{
    void ChangeObjectHighlight(IDisplayingFarmObject obj, bool value);

    void AnimateObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2);

    void StopObjectsAttraction(IDisplayingFarmObject firstObj, IDisplayingFarmObject secondObj);
}
