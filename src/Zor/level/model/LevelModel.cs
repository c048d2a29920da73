using Engine;
using Level.Model;
using Zor.Level.Settings;
using Zor.Stat;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>
/// One level stage without any view: the live objects made from the definition, the registry that
/// keeps them for the stage's life, the turn state machine, and the level as its objects see it.
/// Every random choice goes through the range function handed in, so a seed and an input record replay a stage.
/// </summary>
public sealed partial class LevelModel : ICells, ILevelModel, IRandom, IStateByGoals
{
    /// <summary>Ids that count for the combo whatever the goals.</summary>
    private static readonly FieldObjectId[] ComboIds =
    {
        FieldObjectId.BombBooster, FieldObjectId.Box, FieldObjectId.Simple,
        FieldObjectId.Rocket, FieldObjectId.SmallMovable, FieldObjectId.MergeObject,
    };

    private readonly bool _hasNextStage;
    private readonly List<Point> _cells = new();
    private readonly List<Point> _roadCells = new();
    private readonly List<ObjectModel> _roadCellModels = new();
    private readonly Settings.Links _spawnObjects;
    // Kept as the base class: the per-step loops over every object then make virtual calls, not interface ones.
    private readonly List<ObjectModel> _objects = new();
    private readonly GoalController _goals;
    private readonly LevelRandom _random;
    private readonly List<IObjectModel> _dynamicObjects = new();
    private readonly Stack<int[]> _spareSnapshots = new();
    private readonly Func<int, int, int> _randomFunc;
    private readonly Dictionary<Point, List<FieldObjectId>> _objectsOnDownSide = new();
    private readonly Dictionary<int, List<FieldObject>> _rgPool = new();
    private readonly List<LevelSettings.Road> _roads;
    // The grid by row, then column: one-dimensional arrays are made and read faster than rectangular ones.
    private readonly Fence[] _fences = new Fence[Field.MaxFieldSize * Field.MaxFieldSize];
    private readonly bool[] _isFieldCell = new bool[Field.MaxFieldSize * Field.MaxFieldSize];
    private readonly List<BoosterType> _activeBoosters;
    private readonly List<IObjectModel> _targetObjects = new();
    private readonly List<LevelSettings.Goal> _goalSettings;
    private readonly Field _field;
    private State _state = State.WaitForInput;
    private Result _result = Result.None;
    private bool _couldControlHeroLastFrame;
    private Point _inputDirection = Point.Zero;
    private HeroModel? _hero;
    private int _comboCounter;
    private HashSet<FieldObjectId>? _comboCountingIds;
    private List<IObjectModel>? _spareStack;
    private List<IObjectModel>? _spareInCell;
    private List<FieldObject>? _spareReleased;

    public LevelModel(LevelSettings settings, int restartIndex, Func<int, int, int> randomFunc, bool hasNextStage)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Suspended = true;
        _randomFunc = randomFunc ?? throw new ArgumentNullException(nameof(randomFunc));

        _goals = new GoalController(settings, settings.limit);
        _goals.OnRemainsChanged += info => OnRemainsChanged?.Invoke(info);
        _goals.OnDamagePenalty += penalty => OnDamagePenalty?.Invoke(penalty);
        _goals.OnGoalChanged += info => OnGoalChanged?.Invoke(info);

        _roads = settings.roads.ToList();
        _activeBoosters = settings.boosters.ToList();
        BuildRandomPools(settings.randomGroups);

        _goalSettings = settings.goals;
        _spawnObjects = settings.field.spawnObjects;
        _hasNextStage = hasNextStage;
        _field = settings.field;

        var deferred = new List<(List<FieldObject> Objects, Point At)>();
        BuildField(settings.field, LoadInterests(), deferred);
        foreach ((List<FieldObject> objects, Point at) in deferred)
        {
            CreateObjects(objects, at, true, CreatingType.Simple);
        }

        _goals.SetHiddenGoalsCount(ObjectsById(FieldObjectId.BigBoxKey).Count);
        _random = new LevelRandom(settings.random, restartIndex, _goals.GetTotalRemainsGoalsCount());
        Roads = _roads.Select(road => road.points.ToArray()).ToArray();
        if (_hero == null)
        {
            throw new InvalidOperationException("No hero in level");
        }

        CheckForGoalsReminder();
    }

    public event Action<IDisplayingObject>? OnObjectCreated;

    public event Action<IDisplayingObject>? OnObjectDied;

    public event Action<int, Point, bool>? ComboCounterChanged;

    public event Action<CollectGoalChangeInfo>? OnGoalChanged;

    public event Action<RemainsChangeInfo>? OnRemainsChanged;

    public event Action<int>? OnDamagePenalty;

    public event Action<Point>? OnHeroStartMovement;

    public event Action<Point>? OnHeroCompleteMovement;

    public event Action<BoosterType>? OnBoosterGiftCollected;

    public event Action? OnPortalBoosterCollected;

    /// <summary>Half a cell beyond the outer used or water cells: x from columns, y from rows.</summary>
    public FloatRect Bounds { get; private set; }

    public bool IsBossFight { get; private set; }

    public IBoss? Boss { get; private set; }

    public List<IDisplayingObject> CreatedObjects { get; } = new();

    public int TurnCounter { get; private set; }

    public bool HasGift { get; private set; }

    /// <summary>Every road's points in road order, active or not, for the field view.</summary>
    public Point[][] Roads { get; private set; } = Array.Empty<Point[]>();

    /// <summary>The water cells in field order, for the field view.</summary>
    public Point[] Water { get; private set; } = Array.Empty<Point>();

    public float DropSupportCountInTurn { get; set; }

    /// <summary>The registered objects that take steps and turn announcements, in registration order.</summary>
    public List<IObjectModel> ProcessableObjects
    {
        get
        {
            var processable = new List<IObjectModel>(_objects.Count);
            AddProcessable(processable);
            return processable;
        }
    }

    public bool HasRemainsBooster => _objects.Any(o => o.IsAlive && o.Id == FieldObjectId.RemainsBooster);

    public Point HeroPosition => Hero.Position;

    public bool IsAllGoalObjectsCreated => AllGoalObjectsCreated();

    public int ExtraMovesLeft => _goals.ExtraMovesLeft;

    public int MovesSpent => _goals.MovesSpent;

    public IRandom Random => this;

    public IStateByGoals StateByGoals => this;

    public int GoalsCollected => _goals.GetTotalCollectedGoalsCount();

    private HeroModel Hero => _hero ?? throw new InvalidOperationException("No hero in level");

    /// <summary>Registers an object for the stage's life; made during construction it waits in CreatedObjects.</summary>
    public void AddObject(ObjectModel? obj, bool instant)
    {
        if (obj == null)
        {
            return;
        }

        obj.OnAliveChanged += alive => ObjectAliveChanged(alive, obj);
        _objects.Add(obj);
        _hearing.Add(HearingOf(obj.GetType()));
        IndexObject(obj);
        if (obj.IsDynamic)
        {
            _dynamicObjects.Add(obj);
        }

        SetLinkObject(obj);
        if (instant)
        {
            CreatedObjects.Add(obj);
        }
        else
        {
            OnObjectCreated?.Invoke(obj);
        }
    }

    /// <summary>A counted death: destroyed, or a merge object that disappeared.</summary>
    public void ObjectAliveChanged(bool alive, ObjectModel objectModel)
    {
        if (alive || !CountsAsDeath(objectModel))
        {
            return;
        }

        OnObjectDied?.Invoke(objectModel);
        if (objectModel is RemainsBoosterModel booster)
        {
            _goals.ApplyRemainsBooster(booster.Power, booster.WorldPosition);
        }

        _goals.ObjectDied(objectModel.Id, objectModel.WorldPosition, false);
        TellObjectDied(objectModel.Id);
        if (CountsForCombo(objectModel.Id))
        {
            _comboCounter++;
            ComboCounterChanged?.Invoke(_comboCounter, objectModel.Position, false);
        }

        StatisticsSender.Funnel.OnObjectDied(objectModel.Id);
    }

    public void OnTotemCollected(FieldObjectId objectId, Point pos)
    {
        _goals.ObjectDied(objectId, System.Numerics.Vector3.Zero, false);
        TellObjectDied(objectId);
    }

    public void CollectBonuses()
    {
        foreach (IObjectModel booster in _objects.Where(o => o.Id == FieldObjectId.RemainsBooster && o.IsAlive).ToList())
        {
            booster.OnEnter(Hero);
        }
    }

    public (GoalType Type, bool IsComplete)[] GetGoalsCompletionStatus() => _goals.GetCompleteStatus();

    public (GoalType Type, int Remains)[] GetGoalsRemainsStatus() => _goals.GetRemainsStatus();

    public GoalController.Statistics GetGoalsStatistcs() => _goals.GetStatistics();

    private static bool CountsAsDeath(ObjectModel obj) =>
        obj.CauseOfDeath == CauseOfDeath.Destroyed
        || (obj.Id == FieldObjectId.MergeObject && obj.CauseOfDeath == CauseOfDeath.Disappeared);

    private void TellObjectDied(FieldObjectId id) => ForEachProcessable(new ObjectDiedCall(id));

    /// <summary>
    /// Calls the action on the objects processable now, in registration order; objects made meanwhile
    /// wait for the next round. This runs several times a frame and nests (a death told while stepping),
    /// so the snapshot holds registry positions in buffers kept for reuse, and the action is a struct.
    /// </summary>
    private void ForEachProcessable<TCall>(TCall call)
        where TCall : struct, IProcessableCall
    {
        int count = _objects.Count;
        int[] snapshot = _spareSnapshots.Count > 0 ? _spareSnapshots.Pop() : new int[Math.Max(count, 16)];
        if (snapshot.Length < count)
        {
            snapshot = new int[count * 2];
        }

        int taken = 0;
        Hearing needs = call.Needs;
        for (int i = 0; i < count; i++)
        {
            if ((_hearing[i] & needs) == needs && _objects[i].IsProcessable())
            {
                snapshot[taken++] = i;
            }
        }

        try
        {
            for (int i = 0; i < taken; i++)
            {
                call.Apply(_objects[snapshot[i]]);
            }
        }
        finally
        {
            _spareSnapshots.Push(snapshot);
        }
    }

    private void AddProcessable(List<IObjectModel> into)
    {
        foreach (ObjectModel o in _objects)
        {
            if (o.IsProcessable())
            {
                into.Add(o);
            }
        }
    }

    /// <summary>The combo ids, every goal's ids and their lock or key partners (None for an id without one).</summary>
    private bool CountsForCombo(FieldObjectId id)
    {
        // The goals are set when the stage is made, so the ids are gathered once, on the first death.
        if (_comboCountingIds == null)
        {
            _comboCountingIds = new HashSet<FieldObjectId>(ComboIds);
            foreach (GoalType goal in _goals.GetGoals())
            {
                foreach (FieldObjectId goalId in _goals.GoalToFieldObjectIds(goal))
                {
                    _comboCountingIds.Add(goalId);
                    _comboCountingIds.Add(Zor.Level.Links.GetLink(goalId));
                }
            }
        }

        return _comboCountingIds.Contains(id);
    }

    private void BuildRandomPools(List<LevelSettings.RandomGroup> groups)
    {
        foreach (LevelSettings.RandomGroup group in groups)
        {
            if (_rgPool.ContainsKey(group.id))
            {
                throw new InvalidOperationException($"Random group id {group.id} is used more than once");
            }

            // OrderBy is stable: equal priorities keep the group's order.
            _rgPool[group.id] = group.Objects.OrderBy(o => o.SpawnPriority).ToList();
        }
    }

    private static LevelInterestSettings? LoadInterests()
    {
        try
        {
            return Assets.TryLoad<LevelInterestSettings>(LevelInterestSettings.AssetName);
        }
        catch (AssetNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Fences, water, bounds and the tiles, walking the cells in array order; start objects are deferred.</summary>
    private void BuildField(Field field, LevelInterestSettings? interests, List<(List<FieldObject>, Point)> deferred)
    {
        Point centre = field.CentralPoint;
        int minRow = Field.MaxFieldSize, minColumn = Field.MaxFieldSize, maxRow = 0, maxColumn = 0;
        var water = new List<Point>();
        for (int i = 0; i < field.cells.Length; i++)
        {
            Cell cell = field.cells[i];
            var pos = new Point(i / Field.MaxFieldSize, i % Field.MaxFieldSize);
            _fences[GridIndex(pos)] = new Fence(cell.FenceRight, cell.FenceDown);
            if (cell.IsUsed || cell.IsWater)
            {
                minRow = Math.Min(minRow, pos.x);
                maxRow = Math.Max(maxRow, pos.x);
                minColumn = Math.Min(minColumn, pos.y);
                maxColumn = Math.Max(maxColumn, pos.y);
            }

            if (cell.IsWater)
            {
                water.Add(pos);
            }

            if (cell.IsUsed)
            {
                AddTile(cell, pos, centre, interests, deferred);
            }
        }

        Bounds = new FloatRect(minColumn - 0.5f, minRow - 0.5f, maxColumn - minColumn + 1, maxRow - minRow + 1);
        Water = water.ToArray();
    }

    private void AddTile(Cell cell, Point pos, Point centre, LevelInterestSettings? interests, List<(List<FieldObject>, Point)> deferred)
    {
        if (!cell.IsWater)
        {
            _cells.Add(pos);
            _isFieldCell[GridIndex(pos)] = true;
        }

        deferred.Add((cell.IsFlipped ? cell.DownSide : cell.UpSide, pos));
        var underneath = new List<FieldObjectId>(cell.DownSide.Count);
        foreach (FieldObject o in cell.DownSide)
        {
            underneath.Add(o.Id);
        }

        _objectsOnDownSide[pos] = underneath;
        bool interest = LevelInterestSettings.IsInteresting(interests, cell);
        var definition = new FieldObject { Type = FieldObjectType.Cell, Id = FieldObjectId.Cell };
        definition.ParamsList.Add(new FieldObject.Pair("flipped", cell.IsFlipped ? "True" : "False"));
        var tile = new CellModel(definition, pos, this, interest, cell.IsEmpty, pos.DirectionFromCenterByNeighbour(centre));
        tile.OnFlipped += (_, flipType) => OnCellFlipped(pos, flipType);
        AddObject(tile, true);
    }

    /// <summary>Whether the living objects can still cover every goal.</summary>
    private bool AllGoalObjectsCreated()
    {
        foreach (LevelSettings.Goal goal in _goalSettings)
        {
            if (!IsGoalCovered(goal.type))
            {
                return false;
            }
        }

        return true;
    }

    private bool IsGoalCovered(GoalType type)
    {
        int needed = _goals.GetGoalsCountByType(type);
        if (type == GoalType.MergeObjectLevel3)
        {
            int sum = _objects.Where(o => o.IsAlive && o is IMergingObject)
                .Sum(o => ((IMergingObject)o).Level switch { 3 => 4, 2 => 2, _ => 1 });
            return sum >= 4 * needed;
        }

        var ids = _goals.GoalToFieldObjectIds(type)
            .Select(id => Zor.Level.Links.GetLink(id) is var partner && partner != FieldObjectId.None ? partner : id)
            .ToList();
        return _objects.Count(o => o.IsAlive && ids.Contains(o.Id)) >= needed;
    }
}
