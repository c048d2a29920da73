namespace Zor.MergeFarm.Settings;

/// <summary>
/// The graphics asset of one farm, "FarmGraphicSettings " and the farm number: the template names of
/// the hub, field, drop marker, hero and reel, and of every zone, object, effect, reel decoration and
/// story character. The lookup maps are derived from the arrays once the asset is loaded: the first
/// entry of a key wins, entries without a template are skipped.
/// </summary>
public sealed class FarmGraphicSettings
{
    public const string AssetNamePrefix = "FarmGraphicSettings ";

    public string? _hub;
    public string? _field;
    public string? _projection;
    public string? _hero;
    public string? _reel;
    public ZoneGraphicsArray _zoneGraphics = new();
    public ObjectGraphicsArray _objectGraphics = new();
    public EffectsArray _effectGraphics = new();
    public ReelGraphicsArray _reelGraphics = new();
    public CharacterGraphicsArray _characterGraphics = new();

    private Dictionary<FarmZoneType, string> _zoneViews = new();
    private Dictionary<FarmObjectType, string> _objectViews = new();
    private Dictionary<string, string> _effects = new();

    public string Hub => Required(_hub, nameof(Hub));

    public string Field => Required(_field, nameof(Field));

    public string Projection => Required(_projection, nameof(Projection));

    public string Hero => Required(_hero, nameof(Hero));

    public string Reel => Required(_reel, nameof(Reel));

    public IReadOnlyDictionary<FarmZoneType, string> ZoneViews => _zoneViews;

    public IReadOnlyDictionary<FarmObjectType, string> ObjectViews => _objectViews;

    public IReadOnlyDictionary<string, string> Effects => _effects;

    public IReadOnlyList<string?> ReelGraphics => _reelGraphics.Array;

    public IReadOnlyList<CharacterEntry> CharacterGraphics => _characterGraphics.Array;

    /// <summary>Builds the three lookup maps from the arrays; run each time the asset has been loaded.</summary>
    public void OnLoaded()
    {
        _zoneViews = Derive(_zoneGraphics.Array.Select(e => (e.Type, e.View)));
        _objectViews = Derive(_objectGraphics.Array.Select(e => (e.Type, e.View)));
        _effects = Derive(_effectGraphics.Array.Select(e => (e.Key, e.Template)));
    }

    /// <summary>The zone view template of a type; a type without one is broken data.</summary>
    public string ZoneView(FarmZoneType type) => Lookup(_zoneViews, type, "zone view");

    public string ObjectView(FarmObjectType type) => Lookup(_objectViews, type, "object view");

    public string Effect(string key) => Lookup(_effects, key, "effect");

    private static Dictionary<TKey, string> Derive<TKey>(IEnumerable<(TKey Key, string? Template)> entries)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, string>();
        foreach ((TKey key, string? template) in entries)
        {
            if (!string.IsNullOrEmpty(template))
            {
                map.TryAdd(key, template);
            }
        }

        return map;
    }

    private static string Lookup<TKey>(Dictionary<TKey, string> map, TKey key, string what)
        where TKey : notnull =>
        map.TryGetValue(key, out string? template) ? template : throw new KeyNotFoundException($"The farm graphics have no {what} \"{key}\"");

    private static string Required(string? template, string what) =>
        template ?? throw new InvalidOperationException($"The farm graphics have no {what} template");

    public sealed class ZoneEntry
    {
        public FarmZoneType Type;
        public string? View;
    }

    public sealed class ObjectEntry
    {
        public FarmObjectType Type;
        public string? View;
    }

    public sealed class EffectEntry
    {
        public string Key = string.Empty;
        public string? Template;
    }

    public sealed class CharacterEntry
    {
        public string Key = string.Empty;
        public FarmZoneType Zone;
        public string? Template;
    }

    public sealed class ZoneGraphicsArray
    {
        public ZoneEntry[] Array = System.Array.Empty<ZoneEntry>();
    }

    public sealed class ObjectGraphicsArray
    {
        public ObjectEntry[] Array = System.Array.Empty<ObjectEntry>();
    }

    public sealed class EffectsArray
    {
        public EffectEntry[] Array = System.Array.Empty<EffectEntry>();
    }

    public sealed class ReelGraphicsArray
    {
        public string?[] Array = System.Array.Empty<string?>();
    }

    public sealed class CharacterGraphicsArray
    {
        public CharacterEntry[] Array = System.Array.Empty<CharacterEntry>();
    }
}
