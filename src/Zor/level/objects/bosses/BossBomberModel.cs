using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The bomber boss: it throws bombs from the point its view names, and takes part in the field's interactions.</summary>
public sealed class BossBomberModel : ShootingBossModel, IDisplayingBossBomber
{
    public BossBomberModel(FieldObject data, Point pos, ICells cells, CreatingType type, int health, CreatingAction? createAction, Func<bool> hasNextStage)
        : base(data, pos, cells, type, health, createAction, hasNextStage)
    {
    }

    /// <summary>The scene point its bombs start from, written by its view.</summary>
    public Vector3 BombSpawnPosition { get; set; }

    public override BossType BossType => BossType.Bomber;

    public override FieldObjectId ThrowableObjectId => FieldObjectId.BombThrowable;

    public override bool IsInteractable() => true;

    public override void SetSpawnParameters(IThrowableObject throwable)
    {
        ArgumentNullException.ThrowIfNull(throwable);
        throwable.SetSpawnParams(new object[] { BombSpawnPosition });
    }
}
