using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A rocket lying on the field, holding one to three rockets. Hit, it picks its targets anywhere on the
/// field by its own damage ladder, flies to the first and damages every target cell on arrival, then
/// goes. The rocket boosters fire the same model at a chosen cell.
/// </summary>
public sealed class RocketModel : ObjectModel, IDisplayingRocket
{
    public const string RocketNumberKey = "rocket_number";

    private readonly int _rocketNumber;
    private List<IObjectModel> _targets = new();
    private bool _isFlying;

    /// <summary>The hero whose hit sent the rocket flying this frame; it still stops on the rocket's cell.</summary>
    private IObjectModel? _firedByHero;

    /// <summary>A "rocket_number" that is no whole number is broken level data and fails here.</summary>
    public RocketModel(FieldObject data, Point position, ICells cells, CreatingType type)
        : base(data, position, cells, type)
    {
        _rocketNumber = ParamReader.StrictInt(data, RocketNumberKey, 1);
        ObjectRandom = new RocketRandom(cells);
    }

    public event Action<Point>? SendRocketFx;

    public event Action? DieWithoutTarget;

    public override DamageType DamageType => DamageType.Rocket;

    public int Quantity => _rocketNumber;

    public bool IsFlying => _isFlying;

    /// <summary>The targets of the current shot, in firing order.</summary>
    public IReadOnlyList<IObjectModel> Targets => _targets;

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) => IsAlive && !enteringObject.IsHero();

    /// <summary>
    /// The plain hero stops on a rocket's cell; the shielded one runs over it. The hero that fires it
    /// stops too when no view holds the flight and the rocket is already gone, as it does with one.
    /// </summary>
    public override bool IsStopper(IObjectModel model, Point direction) =>
        model.IsHero() && model.DamageType != DamageType.HeroShielded && (IsAlive || ReferenceEquals(model, _firedByHero));

    public override void Process(float dt)
    {
        base.Process(dt);
        _firedByHero = null;
    }

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (!_isFlying && IsAlive && type is DamageType.Hero or DamageType.HeroShielded or DamageType.PacifistBomb
                or DamageType.PacifistBombThrowing or DamageType.Rocket or DamageType.PacifistBombFlipping or DamageType.Ball)
        {
            Shoot();
            _firedByHero = _isFlying && type == DamageType.Hero ? damager : null;
        }
    }

    /// <summary>Fires at targets of its own choice; with none it goes without flying.</summary>
    public void Shoot()
    {
        _targets = FindTargets(_rocketNumber);
        if (_targets.Count == 0)
        {
            DieWithoutTarget?.Invoke();
            Die(CauseOfDeath.Destroyed);
            return;
        }

        _isFlying = true;
        foreach (IObjectModel target in _targets)
        {
            Cells.MarkAsTarget(target);
        }

        List<IObjectModel> fired = _targets;
        Relocate(fired[0].Position, RelocationType.Jump);
        foreach (IObjectModel target in fired)
        {
            SendRocketFx?.Invoke(target.Position);
        }
    }

    /// <summary>Fires at one cell: what stands there and is a target, else its tile, else the cell itself.</summary>
    public void ShootToPoint(Point point)
    {
        _targets = Cells.GetObjectsInCell(point).Where(o => o.IsAlive && (o.IsCell() || ObjectRandom.IsTarget(o))).ToList();
        if (_targets.Count > 1)
        {
            _targets.RemoveAll(o => o.IsCell());
        }

        _isFlying = true;
        if (_targets.Count > 0)
        {
            Cells.MarkAsTarget(_targets[0]);
        }

        Relocate(point, RelocationType.Jump);
        SendRocketFx?.Invoke(point);
    }

    /// <summary>Up to number distinct targets; a stack of one kind in a cell is taken once.</summary>
    public List<IObjectModel> FindTargets(int number)
    {
        var result = new List<IObjectModel>();
        var except = new List<IObjectModel>();
        for (int i = 0; i < number; i++)
        {
            IObjectModel? target = FindTargetExcept(except);
            if (target == null)
            {
                continue;
            }

            result.Add(target);
            if (target.IsStacking())
            {
                except.AddRange(Cells.GetObjectsInCell(target.Position).Where(o => o.Id == target.Id && o.IsStacking()));
            }
            else
            {
                except.Add(target);
            }
        }

        return result;
    }

    public IObjectModel? FindTargetExcept(ICollection<IObjectModel> except) => ObjectRandom.DamageObjectByPriority(except);

    /// <summary>Whether a shot at the cell would hit something: a living rocket or a target of the ladder.</summary>
    public bool HasTargetOnPoint(Point point) =>
        Cells.GetObjectsInCell(point).Any(o => !ReferenceEquals(o, this)
            && ((o.Id == FieldObjectId.Rocket && o.IsAlive) || ObjectRandom.IsTarget(o)));

    /// <summary>The rocket exchanges no entries with its landing cell; it hits its targets' cells instead.</summary>
    public override void CompleteRelocateOnPoint(RelocationType type) => OnRelocationCompleted(type);

    public override void CompleteRelocateOnArea(RelocationType type) => OnRelocationCompleted(type);

    public override void OnRelocationCompleted(RelocationType type)
    {
        if (type == RelocationType.Jump)
        {
            HitTargets();
            Die(CauseOfDeath.Destroyed);
        }

        base.OnRelocationCompleted(type);
    }

    /// <summary>Each target's cell meets the rocket, its tile only when the target is the tile; with no target, its own cell does.</summary>
    private void HitTargets()
    {
        if (_targets.Count == 0)
        {
            Enter(Cells.GetObjectsInCell(Position));
            return;
        }

        foreach (IObjectModel target in _targets.ToList())
        {
            Enter(Cells.GetObjectsInCell(target.Position).Where(o => !o.IsCell() || target.IsCell()));
        }
    }

    private void Enter(IEnumerable<IObjectModel> objects)
    {
        foreach (IObjectModel met in objects.Where(o => !ReferenceEquals(o, this)).ToList())
        {
            met.OnEnter(this);
        }
    }
}
