/*
 * Shows its text when Level_Started arrives at step 0, then rests at step 1, where only the base's
 * clean-up on Level_Finished remains.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>The bomb bonus: one text.</summary>
public class BombBlock : LevelTutorialBlock
{
    public BombBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_bomb_0_0", 1);
        }
    }
}
