using Zor.Level;

namespace Zor.Tutorial;

/// <summary>A test block: shows the name of every event it gets.</summary>
public class MockTutorialBlock : LevelTutorialBlock
{
    public MockTutorialBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        _levelUi.ShowTutorialText(evt.ToString());
    }
}
