using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

/// <summary>
/// Works out, from the rule assets alone, the farm a player is taken to have on reaching a level:
/// the drops of the won levels, merged as far as the zones allow, the zones those merges unlock and
/// the wishes the objects fulfil. It works on its own templates and never touches the save.
/// </summary>
public class FarmModelGenerator
{
    private readonly FarmObjectType[] _objectTypes;
    private readonly FarmZoneType[] _zoneTypes;
    private FarmSettings _farmSettings = new();

    public FarmModelGenerator()
    {
        _objectTypes = new[]
        {
            FarmObjectType.Object1House, FarmObjectType.Object1Fire, FarmObjectType.Object1Pool, FarmObjectType.Object1Pier,
            FarmObjectType.Object2Garden, FarmObjectType.Object2Farm, FarmObjectType.Object2Bar, FarmObjectType.Object2Scene,
        };
        _zoneTypes = new[]
        {
            FarmZoneType.Zone1House, FarmZoneType.Zone1Fire, FarmZoneType.Zone1Pool, FarmZoneType.Zone1Pier,
            FarmZoneType.Zone2Scene, FarmZoneType.Zone2Bar, FarmZoneType.Zone2Farm, FarmZoneType.Zone2Garden,
        };
    }

    /// <summary>The simulated state of every farm up to the one the level is played on, first farm first.</summary>
    public Template[] GetAllFarmStatesOnLevel(int level)
    {
        int last = FarmProgressionSettings.Load().GetFarmIdByLevel(level);
        return Enumerable.Range(0, last + 1).Select(farmId => GetFarmStateOnLevelSimulated(level, farmId)).ToArray();
    }

    /// <summary>The state of the farm for a player whose next level is <paramref name="level"/>.</summary>
    public Template GetFarmStateOnLevelSimulated(int level, int farmId)
    {
        _farmSettings = FarmSettings.Load(farmId);
        FarmProgressionSettings progression = FarmProgressionSettings.Load();
        var zones = new OrderedDictionary<FarmZoneType, ZoneTemplate>();
        foreach (FarmZoneType type in StartingZones(farmId))
        {
            zones.Add(type, new ZoneTemplate(type));
        }

        var template = new Template { Level = level };
        int first = progression.GetFirstFarmLevel(farmId);
        int end = Math.Min(level, progression.GetLastFarmLevel(farmId));
        for (int won = first; won < end; won++)
        {
            AddDrops(template, won - first);
            while (SimulateRound(template, zones))
            {
            }
        }

        template.Zones = zones.Values.ToList();
        return template;
    }

    /// <summary>Merges pairs of each type, lowest level first, up to the level its zone allows; the number of merges.</summary>
    public int MergeAllPossibleObjects(List<ObjectTemplate> objects, OrderedDictionary<FarmZoneType, ZoneTemplate> zones)
    {
        int merges = 0;
        foreach (FarmObjectType type in _objectTypes)
        {
            if (!zones.TryGetValue(GetZoneType(type), out ZoneTemplate? zone))
            {
                continue;
            }

            // A locked zone still lets levels 0 and 1 merge.
            int topLevel = zone.IsUnlocked ? zone.Level : 1;
            for (int level = 0; level <= topLevel; level++)
            {
                while (objects.Count(o => o.Type == type && o.Level == level) >= 2)
                {
                    RemoveFirst(objects, type, level, 2);
                    objects.Add(new ObjectTemplate { Type = type, Level = level + 1 });
                    merges++;
                }
            }
        }

        return merges;
    }

    /// <summary>Unlocks every locked zone whose threshold the merge count has reached; true when one was.</summary>
    public bool TryToUnlockZones(OrderedDictionary<FarmZoneType, ZoneTemplate> zones, int mergesCount)
    {
        bool unlocked = false;
        foreach (FarmZoneType type in _zoneTypes.Where(_farmSettings.ZoneUnlockMerges.ContainsKey))
        {
            ZoneTemplate zone = zones.TryGetValue(type, out ZoneTemplate? found)
                ? found
                : throw new InvalidDataException($"{_farmSettings.Name} has the zone {type} that this farm does not start with");
            if (!zone.IsUnlocked && mergesCount >= _farmSettings.ZoneUnlockMerges[type])
            {
                zone.IsUnlocked = true;
                unlocked = true;
            }
        }

        return unlocked;
    }

    /// <summary>Feeds every open zone whose wish the objects meet (exit wishes too); true when one rose.</summary>
    public bool TryToUpgradeZones(OrderedDictionary<FarmZoneType, ZoneTemplate> zones, List<ObjectTemplate> objects)
    {
        bool upgraded = false;
        foreach (FarmZoneType type in _zoneTypes)
        {
            if (!zones.TryGetValue(type, out ZoneTemplate? zone) || !zone.IsUnlocked)
            {
                continue;
            }

            ZoneWish? wish = _farmSettings.GetZoneWish(type, zone.Level);
            if (wish == null || objects.Count(o => wish.Object.IsEqual(o.Type, o.Level)) < wish.Count)
            {
                continue;
            }

            RemoveFirst(objects, wish.Object.Type, wish.Object.Level, wish.Count);
            zone.Level++;
            upgraded = true;
        }

        return upgraded;
    }

    /// <summary>The zone that wishes for objects of the type; <see cref="FarmZoneType.Unknown"/> for the exits.</summary>
    public FarmZoneType GetZoneType(FarmObjectType type) => type switch
    {
        FarmObjectType.Object1House => FarmZoneType.Zone1House,
        FarmObjectType.Object1Fire => FarmZoneType.Zone1Fire,
        FarmObjectType.Object1Pool => FarmZoneType.Zone1Pool,
        FarmObjectType.Object1Pier => FarmZoneType.Zone1Pier,
        FarmObjectType.Object2Garden => FarmZoneType.Zone2Garden,
        FarmObjectType.Object2Scene => FarmZoneType.Zone2Scene,
        FarmObjectType.Object2Farm => FarmZoneType.Zone2Farm,
        FarmObjectType.Object2Bar => FarmZoneType.Zone2Bar,
        _ => FarmZoneType.Unknown,
    };

    private static FarmZoneType[] StartingZones(int farmId) => farmId switch
    {
        0 => new[] { FarmZoneType.Zone1House, FarmZoneType.Zone1Fire, FarmZoneType.Zone1Pool, FarmZoneType.Zone1Pier },
        1 => new[] { FarmZoneType.Zone2Farm, FarmZoneType.Zone2Bar, FarmZoneType.Zone2Garden, FarmZoneType.Zone2Scene },
        _ => Array.Empty<FarmZoneType>(),
    };

    private static void RemoveFirst(List<ObjectTemplate> objects, FarmObjectType type, int level, int count)
    {
        for (int i = 0; i < objects.Count && count > 0;)
        {
            if (objects[i].Type == type && objects[i].Level == level)
            {
                objects.RemoveAt(i);
                count--;
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>The three drops won by the farm's level k + 1.</summary>
    private void AddDrops(Template template, int k)
    {
        for (int i = 0; i < 3; i++)
        {
            FarmObjectPair drop = _farmSettings.GetDrop((3 * k) + i);
            template.Objects.Add(new ObjectTemplate { Type = drop.Type, Level = drop.Level });
        }

        template.DropCount += 3;
    }

    /// <summary>One round of merging, unlocking and upgrading; true when it changed something.</summary>
    private bool SimulateRound(Template template, OrderedDictionary<FarmZoneType, ZoneTemplate> zones)
    {
        int merges = MergeAllPossibleObjects(template.Objects, zones);
        template.MergesCount += merges;
        bool unlocked = TryToUnlockZones(zones, template.MergesCount);
        bool upgraded = TryToUpgradeZones(zones, template.Objects);
        return merges > 0 || unlocked || upgraded;
    }

    public class ObjectTemplate
    {
        public FarmObjectType Type;

        public int Level;
    }

    public class ZoneTemplate
    {
        public FarmZoneType Type;

        public int Level;

        public bool IsUnlocked;

        public ZoneTemplate(FarmZoneType type)
        {
            Type = type;
        }
    }

    public class Template
    {
        /// <summary>The level the state is for.</summary>
        public int Level = 1;

        public int MergesCount;

        public List<ObjectTemplate> Objects = new();

        public List<ZoneTemplate> Zones = new();

        /// <summary>Drops taken from the won levels.</summary>
        public int DropCount;
    }
}
