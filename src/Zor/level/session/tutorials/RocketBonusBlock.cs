/*
 * Shows one text at the start and holds it through the first move, then replaces it at the second.
 */
using Zor.Level;

/// <summary>The rocket bonus: a second text after the second move.</summary>
public class RocketBonusBlock : LevelTutorialBlock
{
    public RocketBonusBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_rocket_0", 1);
        }
        else if (IsTurnAt(evt, 1))
        {
            // Only counts the move: without it the second text would not be reached at step 2.
            Step = 2;
        }
        else if (IsTurnAt(evt, 2))
        {
            ShowAndGo("tutorial_rocket_1", 3);
        }
    }
}
