using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using Zor.Game.View;

namespace Zor.MergeFarm.Settings;

/// <summary>
/// The rule asset of one farm, "FarmSettings " and the farm number from 1: its zones in unlock order,
/// the field for each count of unlocked zones, the zones' wishes, the merge-chest thresholds and the
/// chest drops of its levels. The lookup tables are derived once, when the asset is read.
/// </summary>
public sealed partial class FarmSettings : IJsonOnDeserialized
{
    public const string AssetNamePrefix = "FarmSettings ";

    /// <summary>Merges between two merge chests once the designer's thresholds are used up.</summary>
    public const int MergesPerChestPastTable = 100;

    [JsonInclude]
    [JsonPropertyName("_farmZones")]
    internal ZonesArray _farmZones = new();

    [JsonInclude]
    [JsonPropertyName("_farmRects")]
    internal RectsArray _farmRects = new();

    [JsonInclude]
    [JsonPropertyName("_zoneWishes")]
    internal ZoneWishesArray _zoneWishes = new();

    [JsonInclude]
    [JsonPropertyName("_mergesForChests")]
    internal ChestArray _mergesForChests = new();

    /// <summary>The chest drops: entries 3k, 3k + 1 and 3k + 2 are won by the farm's level k + 1.</summary>
    public FarmObjectPair[] FarmDrop = Array.Empty<FarmObjectPair>();

    [JsonConstructor]
    public FarmSettings()
    {
        Derive();
    }

    /// <summary>Settings made in code from the designer's tables.</summary>
    internal FarmSettings(
        IEnumerable<ZonesArrayEntry> zones,
        IEnumerable<RectsArrayEntry> rects,
        IEnumerable<ZoneWishesArrayEntry> wishes,
        IEnumerable<int> mergesForChests,
        IEnumerable<FarmObjectPair> drops,
        string name = "FarmSettings")
    {
        _farmZones.Array = zones.ToList();
        _farmRects.Array = rects.ToList();
        _zoneWishes.Array = wishes.ToList();
        _mergesForChests.Array = mergesForChests.ToList();
        FarmDrop = drops.ToArray();
        Name = name;
        Derive();
    }

    [JsonIgnore]
    public Dictionary<FarmZoneType, CameraDirection> ZoneDirections { get; } = new();

    [JsonIgnore]
    public Dictionary<FarmZoneType, int> ZoneUnlockMerges { get; } = new();

    /// <summary>The zone types in table order.</summary>
    [JsonIgnore]
    public List<FarmZoneType> ZoneOrder { get; } = new();

    /// <summary>The playable field for 1, 2, 3 … unlocked zones.</summary>
    [JsonIgnore]
    public List<FarmRect> FarmRects { get; } = new();

    /// <summary>Each zone's wishes, one per zone level.</summary>
    [JsonIgnore]
    public Dictionary<FarmZoneType, List<ZoneWish>> ZoneWishes { get; } = new();

    /// <summary>Per object type, entry L is the zone level that merging two objects of level L needs.</summary>
    [JsonIgnore]
    public Dictionary<FarmObjectType, List<FarmZonePair>> MergeConditions { get; } = new();

    /// <summary>The highest wished level per object type.</summary>
    [JsonIgnore]
    public Dictionary<FarmObjectType, int> ObjectLevels { get; } = new();

    /// <summary>The asset's name, for messages about it.</summary>
    [JsonIgnore]
    public string Name { get; internal set; } = "FarmSettings";

    /// <summary>The merge count of the last designer threshold; 0 without thresholds.</summary>
    [JsonIgnore]
    public int LastMergesForChest => _mergesForChests.Array.Count == 0 ? 0 : _mergesForChests.Array[^1];

    public static string AssetNameOf(int farmId) => AssetNamePrefix + (farmId + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The rule asset of the farm with that index (0 is the first farm).</summary>
    public static FarmSettings Load(int farmId)
    {
        string name = AssetNameOf(farmId);
        FarmSettings settings = Assets.Load<FarmSettings>(name);
        settings.Name = name;
        return settings;
    }

    /// <summary>The zone's wish for its level, or none past its last wish.</summary>
    public ZoneWish? GetZoneWish(FarmZoneType type, int level)
    {
        List<ZoneWish> wishes = Lookup(ZoneWishes, type, "wish for the zone");
        return level >= 0 && level < wishes.Count ? wishes[level] : null;
    }

    /// <summary>The zone level that merging two objects of this kind and level needs, or none (always allowed).</summary>
    public FarmZonePair? GetMergeCondition(FarmObjectType type, int level)
    {
        List<FarmZonePair> conditions = Lookup(MergeConditions, type, "wish for the object type");
        return level >= 0 && level < conditions.Count ? conditions[level] : null;
    }

    /// <summary>The highest level at which objects of the type still merge.</summary>
    public int GetObjectLevel(FarmObjectType type) => Lookup(ObjectLevels, type, "wish for the object type");

    public CameraDirection GetZoneDirection(FarmZoneType type) => Lookup(ZoneDirections, type, "zone");

    public int GetZoneUnlockMerges(FarmZoneType type) => Lookup(ZoneUnlockMerges, type, "zone");

    /// <summary>The designer's threshold of merge chest <paramref name="index"/>; −1 outside the table.</summary>
    public int GetMergesForChest(int index) =>
        index >= 0 && index < _mergesForChests.Array.Count ? _mergesForChests.Array[index] : -1;

    /// <summary>
    /// The merge count that earns merge chest <paramref name="index"/>: the designer's threshold, and
    /// past the table one chest every <see cref="MergesPerChestPastTable"/> merges after the last one.
    /// </summary>
    public int GetChestThreshold(int index)
    {
        int count = _mergesForChests.Array.Count;
        return index < count
            ? GetMergesForChest(index)
            : LastMergesForChest + (MergesPerChestPastTable * (index - count + 1));
    }

    /// <summary>The first merge chest whose threshold is at least the merge count; always found.</summary>
    public int GetFirstChestAtLeast(int merges)
    {
        List<int> thresholds = _mergesForChests.Array;
        for (int i = 0; i < thresholds.Count; i++)
        {
            if (thresholds[i] >= merges)
            {
                return i;
            }
        }

        int past = merges - LastMergesForChest;
        int steps = (past + MergesPerChestPastTable - 1) / MergesPerChestPastTable;
        return thresholds.Count + Math.Max(steps, 1) - 1;
    }

    /// <summary>The field of a farm with that many unlocked zones.</summary>
    public FarmRect GetFarmRect(int unlockedZones) =>
        unlockedZones >= 1 && unlockedZones <= FarmRects.Count
            ? FarmRects[unlockedZones - 1]
            : throw new InvalidDataException($"{Name} has no field for {unlockedZones} unlocked zones (it has {FarmRects.Count})");

    /// <summary>The chest drop of a queue entry.</summary>
    public FarmObjectPair GetDrop(int index) =>
        index >= 0 && index < FarmDrop.Length
            ? FarmDrop[index]
            : throw new InvalidDataException($"{Name} has no chest drop {index} (it has {FarmDrop.Length})");

    void IJsonOnDeserialized.OnDeserialized() => Derive();

    private TValue Lookup<TKey, TValue>(Dictionary<TKey, TValue> table, TKey key, string what)
        where TKey : notnull =>
        table.TryGetValue(key, out TValue? value)
            ? value
            : throw new InvalidDataException($"{Name} has no {what} {key}");

    private void Derive()
    {
        ZoneDirections.Clear();
        ZoneUnlockMerges.Clear();
        ZoneOrder.Clear();
        FarmRects.Clear();
        ZoneWishes.Clear();
        MergeConditions.Clear();
        ObjectLevels.Clear();
        foreach (ZonesArrayEntry zone in _farmZones.Array)
        {
            ZoneDirections.TryAdd(zone.Type, zone.CameraDirection);
            ZoneUnlockMerges.TryAdd(zone.Type, zone.MergesToUnlock);
            ZoneOrder.Add(zone.Type);
        }

        FarmRects.AddRange(_farmRects.Array.Select(rect => new FarmRect(rect.Position, rect.Size)));
        foreach (ZoneWishesArrayEntry entry in _zoneWishes.Array)
        {
            AddWish(entry);
        }
    }

    private void AddWish(ZoneWishesArrayEntry entry)
    {
        if (!ZoneWishes.TryGetValue(entry.Zone, out List<ZoneWish>? wishes))
        {
            wishes = new List<ZoneWish>();
            ZoneWishes[entry.Zone] = wishes;
        }

        wishes.Add(new ZoneWish(new FarmObjectPair(entry.ObjectType, entry.Level), entry.Count, entry.ExitWish));
        if (!MergeConditions.TryGetValue(entry.ObjectType, out List<FarmZonePair>? conditions))
        {
            conditions = new List<FarmZonePair> { new(entry.Zone, 0) };
            MergeConditions[entry.ObjectType] = conditions;
        }

        conditions.Add(new FarmZonePair(entry.Zone, wishes.Count));
        ObjectLevels[entry.ObjectType] = Math.Max(ObjectLevels.GetValueOrDefault(entry.ObjectType), entry.Level);
    }
}
