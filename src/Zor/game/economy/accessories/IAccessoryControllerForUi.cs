/// <summary>The accessory sets as the accessory panel works on them.</summary>
public interface IAccessoryControllerForUi
{
    event Action<AccessoryType>? AccessoryCrafted;

    AccessoryType SelectedAccessory { get; }

    /// <summary>
    /// The panel builds its elements from this list once and breaks ties by its order.
    /// </summary>
    IReadOnlyList<AccessoryType> EnabledAccessories { get; }

    bool HasNewAccessory { get; }

    void SetAccessory(AccessoryType type);

    bool IsAccessoryAvailable(AccessoryType type);

    bool IsAccessoryNew(AccessoryType type);

    bool CanBeCrafted(AccessoryType type);

    bool IsCrafting(AccessoryType type);

    /// <summary>
    /// Above 0, this ranks an uncrafted set ahead of sets without pieces and shows its counter.
    /// </summary>
    int PiecesAvailable(AccessoryType type);

    int PiecesNeeded(AccessoryType type);

    bool CraftAccessory(AccessoryType type);

    int CraftTimeRemains(AccessoryType type);
}
