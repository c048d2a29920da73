namespace Zor.MergeFarm;

/// <summary>The pigeon chef of the farm's stories.</summary>
public class FarmPigeon : FarmPigeonBase
{
    /// <summary>The values of the animator's int "State".</summary>
    public enum CustomAnimation
    {
        DoNothing = 0,
        Jump = 1,
        Happy = 2,
        Surprised = 3,
        HatOnFace = 4,
    }
}
