using Engine;
using Hobrel;
using Zor.Game.View;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The rules of one farm: the objects on its grid, its zones, the playable field, moves and merges,
/// zone filling, unlocking and upgrading, the queue of won chest drops and the merge-chest progress.
/// It keeps the farm's saved state current after every change and never refers to a view.
/// </summary>
/// <remarks>
/// Landing cells are drawn through the random range given at construction (uniform, unseeded by
/// default), never through the level's seeded randomness.
/// </remarks>
public partial class FarmModel : IFarmModel, IFarmModelForZone, IFarmObjectEventListener, IFarmZoneEventListener
{
    /// <summary>The cells the very first chests land on, in order.</summary>
    public static readonly IReadOnlyList<Point> FirstDropCells = Array.AsReadOnly(new[] { new Point(-2, -2), new Point(0, -2), new Point(-1, 0) });

    private readonly FarmState _state;
    private readonly List<IFarmObject> _objects = new();
    private readonly List<IFarmZone> _zones = new();
    private readonly IModelingFarmController _controller;
    private readonly FarmSettings _settings;
    private readonly List<IDisplayingFarmObject> _displayingObjects = new();
    private readonly List<IDisplayingFarmZone> _displayingZones = new();
    private readonly Func<int, int, int> _randomRange;

    /// <param name="randomRange">Draws landing cells (min inclusive, max exclusive); uniform and unseeded when not given.</param>
    public FarmModel(FarmState state, FarmSettings settings, IModelingFarmController controller, Func<int, int, int>? randomRange = null)
    {
        _controller = controller;
        _settings = settings;
        _randomRange = randomRange ?? Random.Shared.Next;

        // A saved object the farm knows nothing of fails before the state is touched.
        foreach (FarmObjectData data in state.Objects)
        {
            _settings.GetObjectLevel(data.Type);
        }

        AddMissingZones(state);
        _state = state;
        foreach (FarmZoneData data in state.Zones)
        {
            var zone = new FarmZoneModel(data.Type, data.Level, data.IsUnlocked, this);
            zone.AddEventListener(this);
            _zones.Add(zone);
            _displayingZones.Add(zone);
        }

        FieldRect = _settings.GetFarmRect(UnlockedZonesCount);
        foreach (FarmObjectData data in state.Objects.ToArray())
        {
            CreateFarmObject(data.Type, data.Position, data.Level, data.IsInChest, instant: true);
        }

        foreach (IFarmZone zone in _zones)
        {
            zone.UpdateProgress();
        }

        HasNotHouseZoneUnlocked = _zones.Any(z => z.Type != FarmZoneType.Zone1House && (z.IsUnlocked || z.IsReadyToUnlock));
    }

    public FarmRect FieldRect { get; private set; }

    public CameraDirection LastDirection
    {
        get => _state.LastDirection;
        set => _state.LastDirection = value;
    }

    public int StorageObjectsCount => _state.DropQueue.Count;

    public bool HasChestToOpen => _objects.Any(o => o.IsAlive && o.IsInChest);

    public bool HasZoneToGrade => _zones.Any(z => z.IsReadyToUnlock || z.IsReadyToUpgrade);

    public bool HasNotHouseZoneUnlocked { get; private set; }

    public IReadOnlyList<IDisplayingFarmObject> DisplayingObjects => _displayingObjects;

    public IReadOnlyList<IDisplayingFarmZone> DisplayingZones => _displayingZones;

    public int NextRewardBox => _state.NextRewardBoxId;

    public int UnlockedZonesCount => _zones.Count(z => z.IsUnlocked);

    public FarmZoneType LastActiveZone
    {
        get
        {
            foreach (FarmZoneType type in _settings.ZoneOrder)
            {
                if (_settings.GetZoneDirection(type) == _state.LastDirection)
                {
                    return type;
                }
            }

            throw new InvalidOperationException($"{_settings.Name} has no zone facing {_state.LastDirection}");
        }
    }

    public bool ExitWishActive
    {
        get => _state.ExitWishActive;
        set
        {
            _state.ExitWishActive = value;
            Kit.Save?.WriteCaches();
        }
    }

    /// <summary>Merges made on this farm; every change lets each zone re-check its unlock.</summary>
    public int Merges
    {
        get => _state.MergesCount;
        set
        {
            _state.MergesCount = value;
            foreach (IFarmZone zone in _zones.ToArray())
            {
                zone.UpdateLocking();
            }
        }
    }

    public CameraDirection GetZoneDirection(FarmZoneType type) => _settings.GetZoneDirection(type);

    public bool IsFarmComplete() => _zones.All(z => z.IsUnlocked && !z.HasNextLevel);

    public void OpenRewardBox() => _state.NextRewardBoxId++;

    /// <summary>
    /// Chest n is counted from the threshold of chest n − 1 (for the first chest, from the last
    /// zone's unlock) up to its own; past the designer's table a chest comes every 100 merges.
    /// </summary>
    public Progress GetUnlockingRewardBoxProgress()
    {
        int n = _state.NextRewardBoxId;
        int from = n <= 0
            ? _settings.ZoneUnlockMerges.Values.DefaultIfEmpty(0).Max()
            : _settings.GetChestThreshold(n - 1);
        int to = _settings.GetChestThreshold(Math.Max(n, 0));
        return new Progress(_state.MergesCount - from, to - from);
    }

    public Statistics GetStatistics() => new(_state.MergesCount, _state.DropQueue.Count, ZoneLevelsForStatistics(), _state.TapMergesCount);

    /// <summary>
    /// Adds a locked level-0 entry for each zone of the table the state lacks (the first zone open). A
    /// state with no open zone has no field, so its first zone of the table opens, as on a new farm.
    /// </summary>
    private void AddMissingZones(FarmState state)
    {
        IReadOnlyList<FarmZoneType> order = _settings.ZoneOrder;
        foreach (FarmZoneType type in order)
        {
            if (!state.Zones.Any(z => z.Type == type))
            {
                state.Zones.Add(new FarmZoneData(type, 0, type == order[0]));
            }
        }

        if (order.Count == 0 || state.Zones.Any(z => z.IsUnlocked))
        {
            return;
        }

        int first = state.Zones.FindIndex(z => z.Type == order[0]);
        state.Zones[first] = new FarmZoneData(order[0], state.Zones[first].Level, true);
        Log.Warning($"The saved farm of {_settings.Name} had no open zone; {order[0]} is opened");
    }

    private Dictionary<string, int> ZoneLevelsForStatistics()
    {
        var levels = new Dictionary<string, int>();
        foreach ((FarmZoneType type, string key) in Statistics.ZoneKeys)
        {
            IFarmZone? zone = _zones.FirstOrDefault(z => z.Type == type);
            levels[key] = zone != null && zone.IsUnlocked ? zone.Level + 1 : 0;
        }

        return levels;
    }

    private void RebuildObjects()
    {
        _state.Objects.Clear();
        _state.Objects.AddRange(_objects.Select(o => new FarmObjectData(o.Type, o.Position, o.Level, o.IsInChest)));
    }

    private void RebuildZones()
    {
        _state.Zones.Clear();
        _state.Zones.AddRange(_zones.Select(z => new FarmZoneData(z.Type, z.Level, z.IsUnlocked)));
    }

    private void CreateFarmObject(FarmObjectType type, Point cell, int level, bool isInChest, bool instant)
    {
        var obj = new FarmObjectModel(type, cell, level, isInChest, _settings.GetObjectLevel(type));
        obj.SetEventListener(this);
        _objects.Add(obj);
        if (!instant)
        {
            _controller.OnObjectCreated(obj);
        }

        _displayingObjects.Add(obj);
        RebuildObjects();
    }
}
