using Zor.Level.Settings;

namespace Zor.Level.Boosters;

/// <summary>The booster tutorial runner while no booster kind has a tutorial block: no block ever starts.</summary>
public sealed class NoBoosterTutorials : IBoostersTutorialController
{
    public void LoadTutorialBlock(BoosterType type, Action onStart, Action onFinish)
    {
    }

    public void OnEventHappened(TutorialEvent evt, object? parameter)
    {
    }

    public void Reset()
    {
    }
}
