using Zor;

namespace Stat.Event;

/// <summary>
/// The reshaping of "item_changed" for the attribution service: the flat "item_name" and "source"
/// texts become small maps saying what kind of item changed and where the change came from.
/// </summary>
public partial class AppsflyerStatisticsSender
{
    private const string KeyName = "name";
    private const string KeyGrade = "grade";
    private const string KeyStage = "stage";

    private enum ItemVariant
    {
        Booster,
        Currency,
        Hearts,
    }

    private static readonly Dictionary<string, ItemVariant> ItemVariants = new()
    {
        ["rocket"] = ItemVariant.Booster,
        ["5moves"] = ItemVariant.Booster,
        ["megabomb"] = ItemVariant.Booster,
        ["triplerocket"] = ItemVariant.Booster,
        ["endless_hearts"] = ItemVariant.Booster,
        ["gold"] = ItemVariant.Currency,
        ["heart"] = ItemVariant.Hearts,
    };

    // Whole sources: the variants that know them and the area and reason they stand for.
    private static readonly SourceRule[] ExactSources =
    {
        new("level_use", "level", "use", booster: true, currency: false, hearts: false),
        new("level_buy", "level", "buy", booster: true, currency: false, hearts: true),
        new("level_free", "level", "free", booster: true, currency: false, hearts: false),
        new("level_fail", "level", "fail", booster: false, currency: false, hearts: true),
        new("buyhearts", "level", "buyhearts", booster: false, currency: true, hearts: false),
        new("buymoves", "level", "buymoves", booster: false, currency: true, hearts: false),
        new("farm_object_merge", "farm", "object_merge", booster: false, currency: true, hearts: false),
        new("farm_zone_upgrade", "farm", "zone_upgrade", booster: false, currency: true, hearts: false),
        new("farm_start_coins", "farm", "start_coins", booster: false, currency: true, hearts: false),
        new("timer_restore", "farm", "timer_restore", booster: false, currency: false, hearts: true),
        new("ad_view", "farm", "ad_view", booster: true, currency: true, hearts: true),
    };

    // Sources with a detail after "|": the prefix, its area and reason, and who knows it.
    private static readonly SourceRule[] PrefixSources =
    {
        new("booster_pack", "level", "booster_pack", booster: false, currency: true, hearts: false),
        new("daily_reward", "farm", "daily_reward", booster: true, currency: true, hearts: true),
        new("merge_chest", "farm", "merge_chest", booster: true, currency: true, hearts: true),
        new("piggy_bank", "farm", "piggy_bank", booster: false, currency: true, hearts: false),
    };

    private const string ShopPrefix = "shop";

    /// <summary>
    /// Reshapes and tracks an "item_changed" (already filtered and filled). An item outside the
    /// table keeps its flat parameters. The event is not tested against the rules.
    /// </summary>
    public void SendItemChangedEvent(StatEvent evt)
    {
        string item = (TextOf(evt, StatEvent.ParameterItemName) ?? string.Empty).ToLowerInvariant();
        if (ItemVariants.TryGetValue(item, out ItemVariant variant))
        {
            string source = (TextOf(evt, StatEvent.ParameterSource) ?? string.Empty).ToLowerInvariant();
            Dictionary<string, string> sourceMap = SourceMap(variant, source);
            Dictionary<string, string> itemMap = variant switch
            {
                ItemVariant.Booster => new() { [KeyName] = "booster", [KeyGrade] = item },
                ItemVariant.Currency => new() { [KeyName] = "currency", [KeyGrade] = "gold" },
                _ => new() { [KeyName] = "currency", [KeyGrade] = "hearts" },
            };
            evt.Remove(StatEvent.ParameterSource);
            evt.Remove(StatEvent.ParameterItemName);
            evt.Add(StatEvent.ParameterSource, sourceMap);
            evt.Add(StatEvent.ParameterItemName, itemMap);
        }

        Dictionary<string, string> values = GetParamsJson(evt, out string summary);
        Log("[STAT][AF] Event item_changed {0} with params : {1}", evt.Name, summary);
        Track(StatEvent.EventItemChanged, values);
    }

    /// <summary>
    /// Where the change came from, as the variant knows it; empty for a source it doesn't know. A
    /// source lacking its detail (no "|", or a shop detail without "_") gets the map without the
    /// missing members rather than a guess.
    /// </summary>
    private static Dictionary<string, string> SourceMap(ItemVariant variant, string source)
    {
        SourceRule? exact = Array.Find(ExactSources, rule => rule.Source == source);
        if (exact != null)
        {
            return exact.Knows(variant) ? exact.Map(null) : new Dictionary<string, string>();
        }

        if (source.StartsWith(ShopPrefix, StringComparison.Ordinal))
        {
            var shop = new Dictionary<string, string> { [KeyName] = "shop" };
            string? detail = DetailOf(source);
            if (detail != null)
            {
                int split = detail.IndexOf('_', StringComparison.Ordinal);
                shop[KeyGrade] = split < 0 ? detail : detail[..split];
                if (split >= 0)
                {
                    shop[KeyStage] = detail[(split + 1)..];
                }
            }

            return shop;
        }

        SourceRule? prefixed = Array.Find(PrefixSources, rule => source.StartsWith(rule.Source, StringComparison.Ordinal));
        return prefixed != null && prefixed.Knows(variant) ? prefixed.Map(DetailOf(source)) : new Dictionary<string, string>();
    }

    private static string? DetailOf(string source)
    {
        int bar = source.IndexOf('|', StringComparison.Ordinal);
        return bar < 0 ? null : source[(bar + 1)..];
    }

    private sealed class SourceRule
    {
        private readonly string _area;
        private readonly string _reason;
        private readonly bool _booster;
        private readonly bool _currency;
        private readonly bool _hearts;

        public SourceRule(string source, string area, string reason, bool booster, bool currency, bool hearts)
        {
            Source = source;
            _area = area;
            _reason = reason;
            _booster = booster;
            _currency = currency;
            _hearts = hearts;
        }

        public string Source { get; }

        public bool Knows(ItemVariant variant) => variant switch
        {
            ItemVariant.Booster => _booster,
            ItemVariant.Currency => _currency,
            _ => _hearts,
        };

        public Dictionary<string, string> Map(string? detail)
        {
            var map = new Dictionary<string, string> { [KeyName] = _area, [KeyGrade] = _reason };
            if (detail != null)
            {
                map[KeyStage] = detail;
            }

            return map;
        }
    }
}
