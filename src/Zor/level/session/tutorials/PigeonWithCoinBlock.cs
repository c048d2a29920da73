/*
 * Shows the first text and lights the objects of the Simple kind at the start, then waits at step
 * 1 for one of them to die. Moves are not tested here.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Pigeons lit until the first one is caught.</summary>
public class PigeonWithCoinBlock : LevelTutorialBlock
{
    public PigeonWithCoinBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_collect_pigeons_0", 1);
            _levelView.EnableObjectHighlights(FieldObjectId.Simple);
        }
        else if (IsObjectAt(evt, parameter, TutorialEvent.Object_Died, FieldObjectId.Simple, 1))
        {
            // Leaving step 1 makes further deaths fail the test above.
            ShowAndGo("tutorial_collect_pigeons_1", 2);
            _levelView.DisableObjectHightlights();
        }
    }
}
