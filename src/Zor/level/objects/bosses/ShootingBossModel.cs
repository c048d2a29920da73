using Zor.Extensions;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A boss that shoots on every field turn while it has health: it tells its view, and once the view's
/// attack has played (or at once without one) throws an object of its kind onto a free boss mark.
/// </summary>
public abstract class ShootingBossModel : BossModel
{
    private readonly List<Point> _upSideShootPoints;
    private readonly List<Point> _downSideShootPoints;
    private Action? _completeShooting;
    private bool _isShooting;

    protected ShootingBossModel(FieldObject data, Point pos, ICells cells, CreatingType type, int health, CreatingAction? createAction, Func<bool> hasNextStage)
        : base(data, pos, cells, type, health, createAction, hasNextStage)
    {
        _upSideShootPoints = ReadPoints(data, UpsideMarksKey).ToList();
        _downSideShootPoints = ReadPoints(data, DownsideMarksKey).ToList();
    }

    /// <summary>A collectable hit the boss: whether it is now beaten, and whether another stage follows.</summary>
    public event Action<bool, bool>? OnHit;

    public event Action? OnStartShooting;

    public abstract BossType BossType { get; }

    public override BossType Type => BossType;

    /// <summary>The kind it throws; <see cref="FieldObjectId.None"/> throws nothing.</summary>
    public abstract FieldObjectId ThrowableObjectId { get; }

    /// <summary>Set by a view while its attack plays; the shot waits until it is cleared.</summary>
    public bool IsShooting
    {
        get => _isShooting;
        set
        {
            if (_isShooting == value)
            {
                return;
            }

            _isShooting = value;
            if (!value)
            {
                Action? shot = _completeShooting;
                _completeShooting = null;
                shot?.Invoke();
            }
        }
    }

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state == LevelModel.State.ProcessFieldAction && CurrentHealth > 0)
        {
            PrepareShoot();
        }
    }

    public override void OnHitByProjectile()
    {
        if (CurrentHealth <= 0)
        {
            return;
        }

        AddHealth(-1);
        OnHit?.Invoke(CurrentHealth == 0, HasNextStage);
    }

    public virtual void SetSpawnParameters(IThrowableObject throwable)
    {
        ArgumentNullException.ThrowIfNull(throwable);
        throwable.SetSpawnParams(Array.Empty<object>());
    }

    /// <summary>Free upside marks on living tiles, then free downside marks on flipped ones; none gives the unset point.</summary>
    public Point GetShootTarget()
    {
        var candidates = _upSideShootPoints.Where(p => Cells.IsCellEmpty(p) && Cells.GetCell(p)?.IsAlive == true)
            .Concat(_downSideShootPoints.Where(p => Cells.IsCellEmpty(p) && Cells.GetCell(p)?.IsAlive != true))
            .ToList();
        return candidates.Count == 0 ? Point.Default : candidates.Random(Cells.Random.Range);
    }

    private void PrepareShoot()
    {
        OnStartShooting?.Invoke();
        if (_isShooting)
        {
            _completeShooting = Shoot;
        }
        else
        {
            Shoot();
        }
    }

    private void Shoot()
    {
        // A kind that throws nothing has no object to hand the shot to.
        if (ThrowableObjectId == FieldObjectId.None || CreateAction == null)
        {
            return;
        }

        Point target = GetShootTarget();
        if (target == Point.Default)
        {
            return;
        }

        ObjectModel? created = CreateAction(new FieldObject { Id = ThrowableObjectId }, target, false, CreatingType.Simple);
        if (created == null)
        {
            return;
        }

        var throwable = (IThrowableObject)created;
        SetSpawnParameters(throwable);
        throwable.DoRelocate(target, RelocationType.ShootFromBoss, null);
    }
}
