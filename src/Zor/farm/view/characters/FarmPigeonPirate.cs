namespace Zor.MergeFarm;

/// <summary>The pirate pigeon of the farm's stories.</summary>
public class FarmPigeonPirate : FarmPigeonBase
{
    /// <summary>The values of the animator's int "State".</summary>
    public enum CustomAnimation
    {
        DoNothing = 0,
        Drink = 1,
        Hiccup = 2,
        RoundUp = 3,
    }
}
