using Engine;

namespace Zor.Level;

/// <summary>An extra-move booster on the field: its animator shows how many moves it grants; collected, it sparkles.</summary>
public class RemainsBoosterView : ObjectView
{
    public const string QuantityParameter = "Quantity";

    public Animator? _animator;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        int? quantity = QuantityOf(((IDisplayingRemainsBooster)obj).Power);
        if (quantity != null)
        {
            _animator?.SetInteger(QuantityParameter, quantity.Value);
        }
    }

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive)
        {
            PlayEffect("collect", SceneObject);
            PlaySound("level_coin_collected");
        }
    }

    /// <summary>The moves shown for a power; the biggest booster shows five.</summary>
    public static int? QuantityOf(RemainsBoosterModel.BoosterPower power) => power switch
    {
        RemainsBoosterModel.BoosterPower.Tiny => 1,
        RemainsBoosterModel.BoosterPower.Small => 2,
        RemainsBoosterModel.BoosterPower.Normal => 3,
        RemainsBoosterModel.BoosterPower.Big => 5,
        _ => null,
    };
}
