/*
 * Keeps the player's accessory sets in a saved record and turns collected pieces into owned sets.
 * AddAccessoryPiece raises a count and crafts the set as soon as it has enough; CraftAccessory
 * spends the pieces, adds the set and raises AccessoryCrafted. Selecting a set raises
 * AccessoryChanged and ends its time as new. Changes are made directly on the record taken from
 * Kit.Save, and piece requirements come from the settings asset.
 */
using Engine;
using Hobrel;
using Zor.Game;

/// <summary>
/// The player's accessory sets: pieces collected, sets crafted from enough pieces, the selected set
/// and the sets crafted and not yet selected (kept in memory only).
/// </summary>
public partial class AccessoryController : IAccessoryController, IAccessoryControllerForUi
{
    public const string SaveKey = "Accessories";

    private static readonly AccessoryType[] Enabled =
    {
        AccessoryType.PirateSet,
        AccessoryType.IndianSet,
        AccessoryType.PilotSet,
        AccessoryType.HunterSet,
    };

    private readonly SavedAccessoryState _save;
    private readonly AccessorySettings _settings;
    private readonly List<AccessoryType> _newAccessories = new();

    public AccessoryController()
    {
        _save = Kit.Save.TakeSavedState(SaveKey, new SavedAccessoryState());
        _settings = Assets.Load<AccessorySettings>(AccessorySettings.AssetName);
    }

    public event Action<AccessoryType>? AccessoryChanged;

    public event Action<AccessoryType>? AccessoryCrafted;

    public IReadOnlyList<AccessoryType> EnabledAccessories => Enabled;

    public AccessoryType SelectedAccessory => _save.SelectedAccessory;

    /// <summary>
    /// Hands out the record's own list, so a caller that changes it changes what is owned.
    /// </summary>
    public List<AccessoryType> AvailableAccesories => _save.AvailableAccessories;

    public bool HasNewAccessory => _newAccessories.Count > 0;

    /// <summary>
    /// The list starts with Default, so a count above 1 means a further set is owned.
    /// </summary>
    public bool ShouldShowTutorial => !_save.IsTutorialShown && _save.AvailableAccessories.Count > 1;

    public void OnTutorialFinished() => _save.IsTutorialShown = true;

    /// <summary>
    /// A set that is not owned is ignored, with no event.
    /// </summary>
    public void SetAccessory(AccessoryType type)
    {
        if (IsAccessoryAvailable(type))
        {
            Select(type);
        }
    }

    public bool IsAccessoryAvailable(AccessoryType type) => _save.AvailableAccessories.Contains(type);

    public bool IsAccessoryNew(AccessoryType type) => _newAccessories.Contains(type);

    /// <summary>
    /// Does not look at a crafting wait; CraftAccessory checks that itself and can still refuse.
    /// </summary>
    public bool CanBeCrafted(AccessoryType type) => !IsAccessoryAvailable(type) && PiecesAvailable(type) >= PiecesNeeded(type);

    public bool IsCrafting(AccessoryType type) => _save.CraftingTime.ContainsKey(type);

    public int PiecesAvailable(AccessoryType type) => _save.AvailablePieces.TryGetValue(type, out int count) ? count : 0;

    public int PiecesNeeded(AccessoryType type) => _settings.GetItem(type)?.PiecesNeeded ?? 0;

    /// <summary>Nothing uses it; the unit is the asset's.</summary>
    public int GetCraftTime(AccessoryType type) => _settings.GetItem(type)?.CraftTime ?? 0;

    public bool CraftAccessory(AccessoryType type)
    {
        // A set with no stored count is refused even if PiecesNeeded gives 0, as it does for a set
        // missing from the settings.
        if (IsAccessoryAvailable(type) || IsCrafting(type) || !_save.AvailablePieces.TryGetValue(type, out int pieces) || pieces < PiecesNeeded(type))
        {
            return false;
        }

        // Only the needed pieces are spent: 7 held with 5 needed leaves 2. The record is complete
        // before the event, so handlers already see the set as owned and new.
        _save.AvailablePieces[type] = pieces - PiecesNeeded(type);
        _save.AvailableAccessories.Add(type);
        _newAccessories.Add(type);
        AccessoryCrafted?.Invoke(type);
        return true;
    }

    /// <summary>Whole seconds until the stored end of the crafting wait (negative once passed); -1 without one.</summary>
    public int CraftTimeRemains(AccessoryType type) =>
        _save.CraftingTime.TryGetValue(type, out DateTime end) ? (int)(end - LocalClock.Now).TotalSeconds : -1;

    public void AddAccessoryPiece(AccessoryType type, int count)
    {
        _save.AvailablePieces[type] = GetAccessoryPiecesCount(type) + count;
        // Once the set is owned this is false, so further pieces just add up.
        if (CanBeCrafted(type))
        {
            CraftAccessory(type);
        }
    }

    /// <summary>Piece counts have no lower bound.</summary>
    public void RemoveAccessoryPiece(AccessoryType type, int count) => _save.AvailablePieces[type] = GetAccessoryPiecesCount(type) - count;

    /// <summary>
    /// Reading a set for the first time also stores a zero for it, so a plain query can change the
    /// record.
    /// </summary>
    public int GetAccessoryPiecesCount(AccessoryType type)
    {
        if (!_save.AvailablePieces.TryGetValue(type, out int count))
        {
            _save.AvailablePieces[type] = 0;
        }

        return count;
    }

    public void AddAccessoryPiece_Cheater(AccessoryType type) => AddAccessoryPiece(type, 1);

    public void RemoveAccessoryPiece_Cheater(AccessoryType type) => RemoveAccessoryPiece(type, 1);

    /// <summary>
    /// Skips the ownership check of SetAccessory and does not add the set to the owned ones.
    /// </summary>
    public void SetAccessory_Cheater(AccessoryType type) => Select(type);

    private void Select(AccessoryType type)
    {
        _save.SelectedAccessory = type;
        AccessoryChanged?.Invoke(type);
        // Removed after the event, so handlers of AccessoryChanged can still tell that the set was
        // new.
        _newAccessories.Remove(type);
    }
}
