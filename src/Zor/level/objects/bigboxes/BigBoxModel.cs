using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A chest over a block of 2 x 2 cells: the box on the top-left one, three segments on the others. It
/// takes no damage; enough keys of its colour break it, and it throws some contents across the field
/// and drops others onto its own cells.
/// </summary>
public sealed class BigBoxModel : CreatingObjectModel, IDisplayingBigChest
{
    public const string OpenedKey = "opened";
    public const string ColorKey = "color";
    public const string KeysToOpenKey = "keys_to_open";
    public const string SpawnOnPositionKey = "spawn_on_box_position";
    public const int DefaultKeysToOpen = 3;

    /// <summary>The cells a box covers, its own first, as offsets.</summary>
    private static readonly Point[] BlockOffsets = { new(0, 0), new(0, 1), new(1, 0), new(1, 1) };

    private readonly bool _isActive;
    private readonly List<int> _spawnList;
    private readonly List<int> _spawnOnPositionList;
    private readonly List<LockedBigBoxSegmentModel> _segments = new();
    private readonly int _keysToOpen;
    private int _keysCollected;
    private bool _dieOnTurnFinish;

    /// <summary>An "opened" or "keys_to_open" that does not parse is broken level data and fails here.</summary>
    public BigBoxModel(
        FieldObject data,
        Point pos,
        ICells cells,
        CreatingType type,
        CreatingActionById? createActionById,
        CreatingAction? createAction,
        CollectingActionById? collectAction)
        : base(data, pos, cells, type, createAction, createActionById, null, collectAction)
    {
        Color = ParamReader.Text(data, ColorKey, BigBoxKeyModel.DefaultColor);
        CreatedByFieldObject = type == CreatingType.ByFieldObject;
        _isActive = ParamReader.StrictBool(data, OpenedKey, false);
        _keysToOpen = ParamReader.StrictInt(data, KeysToOpenKey, DefaultKeysToOpen);
        _spawnList = SpawnLinks.Of(data);
        _spawnOnPositionList = data.LinksList.Where(link => link.Key == SpawnOnPositionKey).Select(link => link.Value).ToList();
        CreateSegments();
    }

    /// <summary>No model code changes whether the box is open after it is made.</summary>
    public event Action<bool>? OnActiveChanged
    {
        add { }
        remove { }
    }

    public event Action<int>? OnKeyNumberChanged;

    public string Color { get; }

    public bool CreatedByFieldObject { get; }

    public bool IsActive => _isActive;

    public int KeysCollected => _keysCollected;

    public IReadOnlyList<LockedBigBoxSegmentModel> Segments => _segments;

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state == LevelModel.State.ProcessFieldAction && _dieOnTurnFinish)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    /// <summary>The hero may enter an open box's cell; nothing else ever passes.</summary>
    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        IsAlive && (!enteringObject.IsHero() || !_isActive);

    public override bool IsStopper(IObjectModel model, Point direction) => IsAlive || DiedThisFrame;

    public override void OnMovementBlocked(IObjectModel obj, Point directionFrom) => RaiseEventOnCollision();

    /// <summary>A key of the box's colour was collected; a booster's last key breaks the box at once.</summary>
    public void OnKeyCollected(bool byBooster)
    {
        RaiseEventOnCollision();
        _keysCollected++;
        OnKeyNumberChanged?.Invoke(_keysCollected);
        if (_keysCollected < _keysToOpen)
        {
            return;
        }

        if (byBooster)
        {
            Die(CauseOfDeath.Destroyed);
        }
        else
        {
            _dieOnTurnFinish = true;
        }
    }

    public override void Die(CauseOfDeath cause)
    {
        if (!IsAlive)
        {
            return;
        }

        if (cause == CauseOfDeath.Destroyed)
        {
            foreach (int link in _spawnList)
            {
                ThrowObject(link);
            }

            DropOntoBlock();
        }

        foreach (LockedBigBoxSegmentModel segment in _segments)
        {
            segment.Die(CauseOfDeath.Destroyed);
        }

        base.Die(cause);
    }

    /// <summary>
    /// Throws a content across the field; with no cell for it, or none the placement finds, it counts
    /// as collected. A link that makes no object is passed over.
    /// </summary>
    public void ThrowObject(int id)
    {
        FieldObjectId fid = Cells.GetIdByLink(id);
        RandomResult target = Cells.GetPossibleToObjectCells(fid).Count == 0
            ? new RandomResult(Point.Default, false)
            : ObjectRandom.GetPointToRelocate(fid, 0f);
        if (target.Position == Point.Default)
        {
            CollectObject(id, WorldPosition);
            return;
        }

        CreateObject(id, Position)?.Relocate(target.Position, RelocationType.DropToField);
        if (target.IsSupporting)
        {
            Cells.Random.IncreaseDropSupportCounter(1f);
        }
    }

    /// <summary>Up to four contents land on the box's own cells, in an order the level's random source draws.</summary>
    private void DropOntoBlock()
    {
        List<(Point Cell, int Key)> keyed = BlockOffsets.Select(offset => (Position + offset, Cells.Random.Range(0, 2) - 1)).ToList();
        List<Point> cells = keyed.OrderBy(entry => entry.Key).Select(entry => entry.Cell).ToList();
        for (int i = 0; i < cells.Count && i < _spawnOnPositionList.Count; i++)
        {
            CreateObject(_spawnOnPositionList[i], Position)?.Relocate(cells[i], RelocationType.DropToField);
        }
    }

    private void CreateSegments()
    {
        foreach (Point offset in BlockOffsets.Skip(1))
        {
            var definition = new FieldObject { Id = FieldObjectId.BigBoxSegment, Type = FieldObjectType.BigBox };
            if (CreateAction?.Invoke(definition, Position + offset, true, CreatingType.ByFieldObject) is LockedBigBoxSegmentModel segment)
            {
                segment.OnCollision += RaiseEventOnCollision;
                _segments.Add(segment);
            }
        }
    }
}
