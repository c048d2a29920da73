using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A reusable ball lying on the field. Hit, it flies to a target of its own choice, damages the
/// target's cell and lands on a cell the level's placement rules pick, ready to be hit again. It goes
/// only when it finds nothing to hit.
/// </summary>
public sealed class BallModel : ObjectModel
{
    private bool _isFlying;

    public BallModel(FieldObject data, Point position, ICells cells, CreatingType type)
        : base(data, position, cells, type)
    {
        ObjectRandom = new BallRandom(cells);
    }

    public override DamageType DamageType => DamageType.Ball;

    /// <summary>The object the ball is flying at; none while it lies.</summary>
    public IObjectModel? Target { get; set; }

    public bool IsFlying => _isFlying;

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state == LevelModel.State.PostProcessFieldAction)
        {
            // Whatever became of its flight, the ball can be launched again next turn.
            _isFlying = false;
        }
    }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) => IsAlive && !enteringObject.IsHero();

    public override bool IsStopper(IObjectModel model, Point direction) => false;

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (_isFlying || !IsAlive || type is not (DamageType.Hero or DamageType.HeroShielded or DamageType.PacifistBomb
                or DamageType.PacifistBombThrowing or DamageType.Rocket or DamageType.PacifistBombFlipping))
        {
            return;
        }

        Target = ObjectRandom.DamageObjectByPriority(GetTargetedObjects());
        if (Target == null)
        {
            Die(CauseOfDeath.Destroyed);
            return;
        }

        _isFlying = true;
        Cells.MarkAsTarget(Target);
        Relocate(Target.Position, RelocationType.Jump);
    }

    /// <summary>What the other balls are flying at, so two balls never go for one object.</summary>
    public List<IObjectModel> GetTargetedObjects() =>
        Cells.GetObjectsById(FieldObjectId.Ball)
            .OfType<BallModel>()
            .Where(ball => !ReferenceEquals(ball, this) && ball.Target is { IsAlive: true })
            .Select(ball => ball.Target!)
            .ToList();

    /// <summary>Arriving, the ball hits its target's cell, the tile only when the target is the tile.</summary>
    public override void CompleteRelocateOnPoint(RelocationType type)
    {
        if (Target != null)
        {
            IObjectModel target = Target;
            foreach (IObjectModel met in Cells.GetObjectsInCell(target.Position)
                         .Where(o => !ReferenceEquals(o, this) && (!o.IsCell() || target.IsCell()))
                         .ToList())
            {
                met.OnEnter(this);
            }

            Target = null;
        }

        OnRelocationCompleted(type);
    }

    /// <summary>After its hit the ball lands elsewhere; with no cell to land on it stays on its target's cell.</summary>
    public override void OnRelocationCompleted(RelocationType type)
    {
        base.OnRelocationCompleted(type);
        if (type != RelocationType.Jump)
        {
            return;
        }

        RandomResult landing = ObjectRandom.GetPointToRelocate(FieldObjectId.Ball, 0f);
        if (landing.Position != Point.Default)
        {
            Relocate(landing.Position, RelocationType.Portal);
            if (landing.IsSupporting)
            {
                Cells.Random.IncreaseDropSupportCounter(1.0f);
            }
        }

        _isFlying = false;
    }
}
