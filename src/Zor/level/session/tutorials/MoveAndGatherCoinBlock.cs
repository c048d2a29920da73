/*
 * Steps the player through the first level by Step: the start event shows text 0 and lights the
 * arrows, the next move shows text 1 and unlights them, and the move after that shows text 2. The
 * number given to ShowAndGo is the step the next branch tests, so the two must change together.
 */
using Hobrel;
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>The first level: the direction arrows, then a second text, then the goals lit a second later.</summary>
public class MoveAndGatherCoinBlock : LevelTutorialBlock
{
    public const float GoalsHighlightDelay = 1f;

    public MoveAndGatherCoinBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_move_and_colect_coin_0", 1);
            _levelUi.SetArrowHighlightEnabled(true);
        }
        else if (IsTurnAt(evt, 1))
        {
            ShowAndGo("tutorial_move_and_colect_coin_1", 2);
            _levelUi.SetArrowHighlightEnabled(false);
        }
        else if (IsTurnAt(evt, 2))
        {
            ShowAndGo("tutorial_move_and_colect_coin_2", 3);
            // Runs 1 second after the move that brought text 2, so the text is up before the goals
            // light.
            Kit.Helper.DoAfterDelay(GoalsHighlightDelay, () => _levelUi.SetGoalsHighlightEnabled(true));
        }
    }
}
