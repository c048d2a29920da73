using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A coloured chest that stays shut, blocking the hero, until its key enters it. Once open the next hit
/// breaks it and throws its contents; the last third of them goes without drop support.
/// </summary>
public sealed class LockedBoxModel : CreatingObjectModel, IDisplayingChest
{
    public const string OpenedKey = "opened";

    private readonly List<int> _spawnList;
    private bool _isActive;

    /// <summary>Set until the box has landed back on its own cell, so the objects it meets there don't move it again.</summary>
    private bool _redropping;

    public LockedBoxModel(
        FieldObject data,
        Point pos,
        ICells cells,
        CreatingType type,
        CreatingAction? createAction,
        CreatingActionById? createActionById,
        CollectingAction? collectAction,
        CollectingActionById? collectActionById)
        : base(data, pos, cells, type, createAction, createActionById, collectAction, collectActionById)
    {
        _spawnList = SpawnLinks.Of(data);
        _isActive = ParamReader.StrictBool(data, OpenedKey, false);
        CreatedByFieldObject = type == CreatingType.ByFieldObject;
    }

    public event Action<bool>? OnActiveChanged;

    public bool CreatedByFieldObject { get; }

    public bool IsActive
    {
        get => _isActive;
        private set
        {
            if (_isActive == value)
            {
                return;
            }

            _isActive = value;
            OnActiveChanged?.Invoke(value);
        }
    }

    public override void OnEnter(IObjectModel enteringObject)
    {
        if (!IsAlive || _redropping)
        {
            return;
        }

        if (IsActive)
        {
            if (BoxDamage.Opens(enteringObject.DamageType))
            {
                Die(CauseOfDeath.Destroyed);
            }

            return;
        }

        if (enteringObject.DamageType == DamageType.HeroShielded)
        {
            MakeWayForShieldedHero();
        }

        if (ReferenceEquals(enteringObject, LinkObject))
        {
            IsActive = true;
        }
    }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction)
    {
        if (!IsAlive)
        {
            return false;
        }

        return !enteringObject.IsHero() || (!IsActive && enteringObject.DamageType != DamageType.HeroShielded);
    }

    public override bool IsStopper(IObjectModel model, Point direction) =>
        (IsAlive || DiedThisFrame) && model.DamageType != DamageType.HeroShielded;

    public override void OnRelocationCompleted(RelocationType type)
    {
        _redropping = false;
        base.OnRelocationCompleted(type);
    }

    public override void OnMovementBlocked(IObjectModel obj, Point directionFrom) => RaiseEventOnCollision();

    public override void TakeDamage(DamageType type, IObjectModel damager) => BoxDamage.BreakOn(this, type);

    public override void Die(CauseOfDeath cause)
    {
        if (!IsAlive)
        {
            return;
        }

        if (cause == CauseOfDeath.Destroyed)
        {
            int supported = _spawnList.Count * 2 / 3;
            for (int i = 0; i < _spawnList.Count; i++)
            {
                ThrowObject(_spawnList[i], i >= supported);
            }
        }

        base.Die(cause);
    }

    /// <summary>Throws one content onto the field; without a cell it merges into an equal merge object or counts as collected.</summary>
    public void ThrowObject(int id, bool inSimplePart)
    {
        FieldObjectId fid = Cells.GetIdByLink(id);
        if (Cells.GetPossibleToObjectCells(fid).Any(CanThrowTo) && DropToSpawnPoint(id, fid, inSimplePart))
        {
            return;
        }

        if (!TryToMergeObjectWithExistent(id))
        {
            CollectObject(id, WorldPosition);
        }
    }

    /// <summary>Snow covers a cell against throws.</summary>
    public bool CanThrowTo(Point point) =>
        !Cells.GetObjectsInCellById(point, FieldObjectId.Snow).Any(o => o.IsAlive);

    /// <summary>
    /// A shielded hero passes the closed box; when its path ends here the box moves aside, and stays
    /// where it is when no cell is free. Otherwise it lands back on its own cell.
    /// </summary>
    private void MakeWayForShieldedHero()
    {
        if (Cells.GetHeroPathEnd() == Position)
        {
            Point aside = ObjectRandom.GetPointToRelocate(Id, 0f).Position;
            if (aside != Point.Default && aside != Position)
            {
                Relocate(aside, RelocationType.DropToField);
            }

            return;
        }

        _redropping = true;
        Relocate(Position, RelocationType.DropToField);
    }
}
