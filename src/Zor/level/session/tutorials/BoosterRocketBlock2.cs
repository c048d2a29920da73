/*
 * Needs no rocket to be used: Level_Started at step 0 shows the text, and moves leave it up until
 * the base hides it on Level_Finished.
 */
using Zor.Level;

/// <summary>The rocket's second lesson: one text.</summary>
public class BoosterRocketBlock2 : LevelTutorialBlock
{
    public BoosterRocketBlock2(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_rocket_1", 1);
        }
    }
}
