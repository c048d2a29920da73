namespace Zor.MergeFarm;

/// <summary>What a farm object tells the farm model.</summary>
public interface IFarmObjectEventListener
{
    void OnObjectPositionChanged();

    void OnObjectLevelChanged(IFarmObject obj);

    void OnChestOpened(IFarmObject obj);

    /// <summary>No object raises it.</summary>
    void OnObjectStateChanged();

    void OnObjectDestroyed();

    void OnObjectClicked(IFarmObject obj);
}
