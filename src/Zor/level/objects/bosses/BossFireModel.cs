using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The fire boss: it attacks on every field turn but throws nothing onto the field.</summary>
public sealed class BossFireModel : ShootingBossModel, IDisplayingBossFire
{
    public BossFireModel(FieldObject data, Point pos, ICells cells, CreatingType type, int health, CreatingAction? createAction, Func<bool> hasNextStage)
        : base(data, pos, cells, type, health, createAction, hasNextStage)
    {
    }

    public override BossType BossType => BossType.Fire;

    public override FieldObjectId ThrowableObjectId => FieldObjectId.None;
}
