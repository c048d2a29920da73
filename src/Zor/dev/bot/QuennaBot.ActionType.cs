namespace Zor.Level.AI;

public sealed partial class QuennaBot
{
    /// <summary>The outcome of one simulated step.</summary>
    public enum ActionType
    {
        /// <summary>Slide on.</summary>
        Nothing = 0,
        Stop = 1,

        /// <summary>Slide on in a new direction.</summary>
        Rotate = 2,

        /// <summary>The hero is thrown; where it lands is not predicted.</summary>
        Throw = 3,
    }
}
