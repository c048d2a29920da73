using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A marker that stops every moving object. The hero entering it uses it up: the marker holds the turn
/// for the rest of that frame and dies on its next step, which releases the hold; its view removes itself.
/// </summary>
public sealed class BossMarkerModel : ObjectModel
{
    private bool _entered;

    public BossMarkerModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
    }

    public override bool IsStopper(IObjectModel model, Point direction) => IsAlive;

    public override void OnEnter(IObjectModel enteringObject)
    {
        if (IsAlive && !_entered && enteringObject.IsHero())
        {
            _entered = true;
            BeginAction();
        }
    }

    public override void Process(float dt)
    {
        base.Process(dt);
        if (_entered && IsAlive)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    public override void Die(CauseOfDeath cause)
    {
        EndAction();
        base.Die(cause);
    }
}
