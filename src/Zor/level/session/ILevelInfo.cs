namespace Zor.Level;

/// <summary>What the HUD may read of the running level.</summary>
public interface ILevelInfo
{
    string LevelName { get; }

    /// <summary>Index of the stage being played, from 0.</summary>
    int StageNow { get; }

    /// <summary>Index of the level's last stage.</summary>
    int StageMax { get; }
}
