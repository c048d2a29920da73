using System.Globalization;
using System.Text.Json.Serialization;
using Zor.Purchases;

namespace Zor.Game.Settings;

/// <summary>The asset "store_settings": every lot of the store and the pauses between timed offers.</summary>
public sealed partial class StoreSettings
{
    public const string AssetName = "store_settings";

    [JsonInclude]
    [JsonPropertyName("_lots")]
    private List<Lot> _lots = new();

    /// <summary>Farm level given to the waiting offer after an offer ends.</summary>
    public int OfferCooldownLevels;

    /// <summary>Minutes that waiting offer waits.</summary>
    public int OfferCooldownMinutes;

    /// <summary>The key of every lot, in list order.</summary>
    [JsonIgnore]
    public IEnumerable<string?> LotKeys => _lots.Select(lot => lot.Key);

    /// <summary>The first lot with that key, or none.</summary>
    public Lot? GetLot(string? key) => _lots.FirstOrDefault(lot => string.Equals(lot.Key, key, StringComparison.Ordinal));

    /// <summary>For editing: orders the lots by kind, then by key.</summary>
    public void Sort()
    {
        StringComparer byKey = StringComparer.Create(CultureInfo.CurrentCulture, false);
        _lots = _lots.OrderBy(lot => lot.LotType).ThenBy(lot => lot.Key ?? string.Empty, byKey).ToList();
    }

    /// <summary>Adds a lot; for settings made in code.</summary>
    public void AddLot(Lot lot) => _lots.Add(lot);
}
