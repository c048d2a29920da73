/*
 * Counts moves in Step: the start sets 1, the first move makes it 2, and the second shows the next
 * text and sets 3.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Fire: a second text after the second move.</summary>
public class FireBlock : LevelTutorialBlock
{
    public FireBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_fire_0", 1);
        }
        else if (IsTurnAt(evt, 2))
        {
            ShowAndGo("tutorial_fire_1", 3);
        }
        else if (evt == TutorialEvent.Cat_Turn)
        {
            // This branch comes last so that the move at step 2 reaches its text above.
            Step++;
        }
    }
}
