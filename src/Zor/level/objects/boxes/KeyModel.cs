using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A key on the field. A hit collects it and it enters its locked box, which opens; a key whose box is
/// missing only hops to an empty cell, and stays put when none is free.
/// </summary>
public sealed class KeyModel : ObjectModel, IDisplayingKey
{
    private bool _collected;

    public KeyModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
    }

    public event Action<bool>? OnCollectedChanged;

    public bool IsCollected() => _collected;

    public override bool IsInteractable() => !_collected && base.IsInteractable();

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        !_collected && IsAlive && !enteringObject.IsHero();

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (BoxDamage.Opens(type))
        {
            CollectKey();
        }
    }

    public void CollectKey()
    {
        if (LinkObject is not IObjectModel box)
        {
            Point aside = ObjectRandom.GetEmptyNeighbourIfPossible(Position);
            if (aside != Position && aside != Point.Default)
            {
                Relocate(aside, RelocationType.DropToField);
            }

            return;
        }

        _collected = true;
        OnCollectedChanged?.Invoke(true);
        if (Position.AsVector2 != box.GetCollider().Center)
        {
            box.OnEnter(this);
            Die(CauseOfDeath.Destroyed);
        }
    }

    public override void OnRelocationCompleted(RelocationType type)
    {
        if (type == RelocationType.KeyFlight && IsAlive)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }
}
