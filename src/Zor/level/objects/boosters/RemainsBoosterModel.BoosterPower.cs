namespace Zor.Level;

public sealed partial class RemainsBoosterModel
{
    /// <summary>How much a remains booster grants; the amounts are the goal controller's table.</summary>
    public enum BoosterPower
    {
        Tiny = 0,
        Small = 1,
        Normal = 2,
        Big = 3,
    }
}
