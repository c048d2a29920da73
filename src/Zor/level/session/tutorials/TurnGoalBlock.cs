/*
 * Shows one text at the start and lights the moves counter through a delayed callback, so the text
 * is seen first.
 */
using Hobrel;
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>The moves counter, lit half a second after the text.</summary>
public class TurnGoalBlock : LevelTutorialBlock
{
    public const float MovesHighlightDelay = 0.5f;

    public TurnGoalBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_turn_goal_0", 1);
            Kit.Helper.DoAfterDelay(MovesHighlightDelay, () => _levelUi.SetMovesHighlightEnabled(true));
        }
        else if (IsTurnAt(evt, 1))
        {
            // Only records that the first move was made; no branch here tests step 2.
            Step = 2;
        }
    }
}
