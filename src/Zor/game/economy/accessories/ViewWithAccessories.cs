/// <summary>A hero view that wears the accessory sets it has entries for.</summary>
public interface ViewWithAccessories
{
    IEnumerable<AccessoryType> AccessoryKeys { get; }

    AccessoryType SelectedAccessory { get; }

    void SetAccessory(AccessoryType key);

    void ResetAccessory();
}
