using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// What the two boss collectables share: once taken it flies to the centre of the boss, dies there and
/// takes one health point from the boss. It blocks every object but the hero while it lies.
/// </summary>
public abstract class BossCollectableModel : ObjectModel, ICollectedObject
{
    private bool _collected;

    protected BossCollectableModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
    }

    public event Action<bool>? OnCollectedChanged;

    public bool IsCollected => _collected;

    public override bool IsInteractable() => !_collected && base.IsInteractable();

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        IsAlive && !_collected && !enteringObject.IsHero();

    public override void OnRelocationCompleted(RelocationType type)
    {
        if (type != RelocationType.ShootToBoss)
        {
            return;
        }

        Die(CauseOfDeath.Destroyed);
        HitBoss();
    }

    protected void Collect()
    {
        _collected = true;
        OnCollectedChanged?.Invoke(true);
        IObjectModel? boss = Cells.GetBoss();
        if (boss == null)
        {
            // Refused when the level is read; should one still miss its boss, it counts where it lies.
            Die(CauseOfDeath.Destroyed);
            return;
        }

        Relocate(boss.GetCollider().Center, RelocationType.ShootToBoss);
    }

    private void HitBoss()
    {
        if (Cells.GetBoss() is IObjectModel boss)
        {
            ((BossModel)boss).OnHitByProjectile();
        }
    }
}
