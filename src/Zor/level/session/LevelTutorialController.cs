using System.Numerics;

namespace Zor.Level;

/// <summary>
/// Runs the tutorial a stage names: builds its block and forwards the level's events to it.
/// No tutorial blocks exist yet, so no id builds one.
/// </summary>
public class LevelTutorialController
{
    private readonly ITutorialLevelView _levelView;
    private readonly ITutorialLevelUi _levelUi;

    public LevelTutorialController(ITutorialLevelUi levelUi, ITutorialLevelView levelView, Vector2 screenTopPosition)
    {
        _levelUi = levelUi;
        _levelView = levelView;
        _levelUi.Init(screenTopPosition);
    }

    public void LoadTutorialBlock(TutorialBlockId blockId)
    {
    }

    public void OnEventHappened(TutorialEvent evt, object? parameter)
    {
    }
}
