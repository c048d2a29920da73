/*
 * No branch follows the start, so moves leave the text up; the base's answer to Level_Finished is
 * what takes it down.
 */
using Zor.Level;

/// <summary>A text that stays for the whole stage.</summary>
public class HideInterestBlock : LevelTutorialBlock
{
    public HideInterestBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("turorial_hide_interest_0", 1);
        }
    }
}
