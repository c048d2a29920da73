/*
 * Swaps a starting text for a second one at the first move. Step 1 marks the wait for that move;
 * step 2 has no branch, so the second text is shown once per start.
 */
using Zor.Level;

/// <summary>The remains bonus: a second text after the first move.</summary>
public class RemainsBoosterBlock : LevelTutorialBlock
{
    public RemainsBoosterBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_remains_booster_0", 1);
        }
        else if (IsTurnAt(evt, 1))
        {
            ShowAndGo("tutorial_remains_booster_1", 2);
        }
    }
}
