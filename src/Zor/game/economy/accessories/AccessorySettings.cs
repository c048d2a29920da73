using System.Text.Json.Serialization;

/// <summary>The asset "accessory_settings": how many pieces make each set.</summary>
public sealed class AccessorySettings
{
    public const string AssetName = "accessory_settings";

    [JsonInclude]
    [JsonPropertyName("_items")]
    internal List<Item> _items = new();

    /// <summary>The first item of the set's type, or none.</summary>
    public Item? GetItem(AccessoryType type) => _items.FirstOrDefault(i => i.Type == type);

    public sealed class Item
    {
        public AccessoryType Type;

        public int PiecesNeeded;

        public int CraftTime;
    }
}
