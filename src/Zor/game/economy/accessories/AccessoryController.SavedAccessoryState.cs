public partial class AccessoryController
{
    /// <summary>The saved record "Accessories".</summary>
    public class SavedAccessoryState
    {
        public AccessoryType SelectedAccessory = AccessoryType.Default;

        public List<AccessoryType> AvailableAccessories = new() { AccessoryType.Default };

        public bool IsTutorialShown;

        /// <summary>
        /// A set without an entry counts as zero pieces.
        /// </summary>
        public Dictionary<AccessoryType, int> AvailablePieces = new();

        /// <summary>
        /// Holds each wait's local end time; an entry's mere presence makes CraftAccessory refuse
        /// the set.
        /// </summary>
        public Dictionary<AccessoryType, DateTime> CraftingTime = new();
    }
}
