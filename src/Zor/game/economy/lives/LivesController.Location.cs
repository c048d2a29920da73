namespace Zor.Game;

public partial class LivesController
{
    /// <summary>Where the lives window is opened from.</summary>
    public enum Location
    {
        Farm = 0,
        LevelRestart = 1,
        LevelStart = 2,
    }
}
