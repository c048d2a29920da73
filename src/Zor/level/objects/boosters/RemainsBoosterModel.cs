using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>Extra moves (or seconds) lying on the field; the level grants them when it dies destroyed.</summary>
public sealed partial class RemainsBoosterModel : ObjectModel, IDisplayingRemainsBooster
{
    public RemainsBoosterModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        Power = (BoosterPower)ParamReader.Int(data, LevelFileRules.PowerKey, 0);
    }

    public BoosterPower Power { get; }

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (type is DamageType.Hero or DamageType.HeroShielded or DamageType.Rocket or DamageType.PacifistBombFlipping
            or DamageType.BoosterMegaBomb or DamageType.Ball)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }
}
