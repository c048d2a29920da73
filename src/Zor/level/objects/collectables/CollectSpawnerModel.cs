using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A chest that throws new objects onto the field, its "spawn" links in turn, each time enough objects
/// of its trigger kind have been collected. Throws it can only count as collected advance no spawner's
/// count, or a spawner that throws at least as many as it waits for would never stop.
/// </summary>
public sealed class CollectSpawnerModel : CreatingObjectModel, IDisplayingChest
{
    public const string OpenedKey = "opened";
    public const string TriggerCountKey = "objects_to_trigger";
    public const string SpawnCountKey = "objects_to_spawn";
    public const string TriggerTypeKey = "trigger_type";

    private const int DefaultTriggerCount = 3;

    private readonly List<int> _spawnList;
    private readonly bool _isActive;
    private readonly int _spawnCount;
    private readonly int _neededTriggerCount;
    private readonly FieldObjectId _triggerType;
    private int _currenSpawnIndex;
    private int _currentTriggerCount;

    /// <summary>Above zero while some spawner counts a throw as collected: those deaths are not counted.</summary>
    private int _deafness;

    public CollectSpawnerModel(FieldObject data, Point pos, ICells cells, CreatingType type, CreatingActionById? createAction, CollectingActionById? collectAction)
        : base(data, pos, cells, type, createAction, collectAction)
    {
        _spawnList = SpawnLinks.Of(data);
        _isActive = ParamReader.StrictBool(data, OpenedKey, false);
        _neededTriggerCount = ParamReader.StrictInt(data, TriggerCountKey, DefaultTriggerCount);
        _spawnCount = ParamReader.StrictInt(data, SpawnCountKey, 0);
        _triggerType = TriggerType(data.ParamsList.GetValue(TriggerTypeKey));
        CreatedByFieldObject = type == CreatingType.ByFieldObject;
        if (_neededTriggerCount < 1)
        {
            throw new FormatException($"{data.Id} has \"{TriggerCountKey}\" = {_neededTriggerCount}; it waits for at least one object");
        }
    }

    /// <summary>Never raised: a spawner's open look is fixed by its definition.</summary>
    public event Action<bool>? OnActiveChanged
    {
        add { }
        remove { }
    }

    public bool CreatedByFieldObject { get; }

    public bool IsActive => _isActive;

    /// <summary>The kind whose deaths a trigger word names; any other word is the coin.</summary>
    public static FieldObjectId TriggerType(string? word) => word switch
    {
        "bottle" => FieldObjectId.CollectSpawnerBottle,
        "jumper" => FieldObjectId.JumpMovable,
        "shielded" => FieldObjectId.StaticWithShield,
        _ => FieldObjectId.Coin,
    };

    public override void OnObjectDied(FieldObjectId objId)
    {
        base.OnObjectDied(objId);
        if (objId != _triggerType || _deafness > 0)
        {
            return;
        }

        _currentTriggerCount++;
        if (_currentTriggerCount >= _neededTriggerCount)
        {
            _currentTriggerCount = 0;
            ThrowObjects();
        }
    }

    public void ThrowObjects()
    {
        if (_spawnList.Count == 0)
        {
            return;
        }

        for (int i = 0; i < _spawnCount; i++)
        {
            ThrowObject(_spawnList[_currenSpawnIndex], false);
            _currenSpawnIndex = (_currenSpawnIndex + 1) % _spawnList.Count;
        }
    }

    public void ThrowObject(int id, bool inSimplePart)
    {
        FieldObjectId fid = Cells.GetIdByLink(id);
        if (Cells.GetPossibleToObjectCells(fid).Count == 0 || !DropToSpawnPoint(id, fid, inSimplePart))
        {
            CountAsCollected(id);
        }
    }

    private void CountAsCollected(int id)
    {
        List<CollectSpawnerModel> spawners = Cells.GetAllObjects().OfType<CollectSpawnerModel>().ToList();
        spawners.ForEach(s => s._deafness++);
        try
        {
            CollectObject(id, WorldPosition);
        }
        finally
        {
            spawners.ForEach(s => s._deafness--);
        }
    }
}
