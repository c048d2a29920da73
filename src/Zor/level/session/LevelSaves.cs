using Hobrel;

namespace Zor.Level;

/// <summary>The saved restart counter: how many times the current level has been started since the last win.</summary>
public class LevelSaves
{
    public const string SaveKey = "LevelProgress";

    /// <summary>The counter after a won level and for a new player.</summary>
    public const int InitRestartIndex = -1;

    private readonly SavedLevelProgress _save;

    public LevelSaves() => _save = Kit.Save.TakeSavedState(SaveKey, new SavedLevelProgress());

    public int RestartIndex => _save.RestartIndex;

    public void AddRestart() => _save.RestartIndex++;

    public void ResetRestartInfo() => _save.RestartIndex = InitRestartIndex;

    public class SavedLevelProgress
    {
        public int RestartIndex = InitRestartIndex;
    }
}
