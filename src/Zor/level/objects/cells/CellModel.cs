using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A floor tile. It flips (dies) when the hero slides off it or a rocket, flipping bomb or ball hits it,
/// and announces the flip; the level releases what lay under it. Snow on the tile keeps it from flipping.
/// </summary>
public class CellModel : ObjectModel, IDisplayingCell
{
    private const string FlippedKey = "flipped";

    private Action? _onCompleteFlashing;
    private bool _isFlashing;
    private bool _hasSnowInCell;
    private bool _ignoreHeroLeaveOnce;

    public CellModel(FieldObject data, Point pos, ICells cells, bool isInterest, bool isEmpty, Point directionByNeighbour)
        : base(data, pos, cells, CreatingType.Simple)
    {
        DefaultFlipDirection = ConvertFlipDirection(directionByNeighbour);
        LastFlipDirection = DefaultFlipDirection;
        if (ParamReader.Bool(data, FlippedKey, false))
        {
            // Nobody listens yet: the level lays out the down side of a flipped cell itself.
            Die(CauseOfDeath.Destroyed);
        }

        IsInterest = isInterest;
        IsVisible = !isEmpty;
    }

    public event Action<Point, FlipType>? OnFlipped;

    public event Action<IDisplayingObject>? OnCellEnter;

    public event Action<FieldObjectId>? OnAffected;

    public Point DefaultFlipDirection { get; }

    public Point LastFlipDirection { get; private set; }

    public bool HasSnow => _hasSnowInCell;

    public bool IsFlashing
    {
        get => _isFlashing;
        set
        {
            if (_isFlashing == value)
            {
                return;
            }

            _isFlashing = value;
            if (!value)
            {
                Action? pending = _onCompleteFlashing;
                _onCompleteFlashing = null;
                pending?.Invoke();
            }
        }
    }

    /// <summary>Tiles flip straight: a diagonal becomes its vertical part.</summary>
    public static Point ConvertFlipDirection(Point direction) =>
        direction.IsDiagonal ? Point.DiagonalToVertical(direction) : direction;

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state == LevelModel.State.ProcessFieldAction)
        {
            // It only ever spares a departure within the same move.
            _ignoreHeroLeaveOnce = false;
        }
    }

    public override bool IsInCell(Point pos) => Position == pos;

    public override void OnLeave(IObjectModel leavingObject)
    {
        if (!IsAlive || !leavingObject.IsHero() || _hasSnowInCell)
        {
            return;
        }

        if (_ignoreHeroLeaveOnce)
        {
            _ignoreHeroLeaveOnce = false;
            return;
        }

        if (leavingObject is IDisplayingHero hero)
        {
            LastFlipDirection = ConvertFlipDirection(hero.LastMovementDirection);
        }

        Die(CauseOfDeath.Destroyed);
    }

    public override void OnEnter(IObjectModel enteringObject)
    {
        base.OnEnter(enteringObject);
        if (enteringObject is IDisplayingObject shown)
        {
            OnCellEnter?.Invoke(shown);
        }
    }

    public override void OnTakeEffect(IObjectModel sourceObject, Point direction, Action onComplete)
    {
        OnAffected?.Invoke(sourceObject.Id);
        if (sourceObject.Id is not (FieldObjectId.BombBooster or FieldObjectId.MegaBombBooster or FieldObjectId.BombThrowable))
        {
            return;
        }

        LastFlipDirection = direction;
        if (_isFlashing)
        {
            // The view flashes the tile first; a later blast replaces the waiting completion.
            _onCompleteFlashing = onComplete;
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    public override bool IsCell() => true;

    /// <summary>The invisible tile of an empty cell stops whatever tries to enter, unless a road cell covers it.</summary>
    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        !Cells.HasRoadCell(Position) && !IsVisible;

    public override void Die(CauseOfDeath cause)
    {
        if (!IsAlive)
        {
            return;
        }

        base.Die(cause);
        OnFlipped?.Invoke(LastFlipDirection, FlipType.Gameplay);
    }

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (IsAlive && !_hasSnowInCell && type is DamageType.Rocket or DamageType.PacifistBombFlipping or DamageType.Ball)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    public void FairHide()
    {
        if (IsAlive)
        {
            OnFlipped?.Invoke(DefaultFlipDirection, FlipType.Hiding);
        }
    }

    public void OnSnowSpawned() => _hasSnowInCell = true;

    public void OnSnowDied()
    {
        _hasSnowInCell = false;
        _ignoreHeroLeaveOnce = true;
    }

    public void IgnoreHeroLeaveOnce() => _ignoreHeroLeaveOnce = true;
}
