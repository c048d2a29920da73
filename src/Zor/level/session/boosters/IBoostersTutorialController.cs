using Zor.Level.Settings;

namespace Zor.Level.Boosters;

/// <summary>Runs at most one booster tutorial block, fed by the booster flow's events.</summary>
public interface IBoostersTutorialController
{
    void LoadTutorialBlock(BoosterType type, Action onStart, Action onFinish);

    void OnEventHappened(TutorialEvent evt, object? parameter);

    /// <summary>Drops the current block.</summary>
    void Reset();
}
