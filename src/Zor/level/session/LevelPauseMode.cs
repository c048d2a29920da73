namespace Zor.Level;

/// <summary>How a pause treats the level HUD's panels.</summary>
public enum LevelPauseMode
{
    /// <summary>Hide the panels at once.</summary>
    Normal = 0,

    /// <summary>Hide the panels with their own delay.</summary>
    WithPause = 1,

    /// <summary>Leave the panels shown.</summary>
    LeavePanels = 2,
}
