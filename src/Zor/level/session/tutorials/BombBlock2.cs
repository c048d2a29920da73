/*
 * The start event moves Step from 0 to 1, so a repeated start shows nothing new; the base hides
 * the text on Level_Finished.
 */
using Zor.Level;

/// <summary>The bomb bonus's second lesson: one text.</summary>
public class BombBlock2 : LevelTutorialBlock
{
    public BombBlock2(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_bomb_1_0", 1);
        }
    }
}
