using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A marker that makes a sliding object stop in its cell; the shielded hero slides over it.</summary>
public class StopMarkerModel : ObjectModel
{
    public StopMarkerModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
    }

    public override bool IsStopper(IObjectModel model, Point direction) =>
        IsAlive && model.DamageType != DamageType.HeroShielded;
}
