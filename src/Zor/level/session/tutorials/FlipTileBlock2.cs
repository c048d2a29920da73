/*
 * Lights FieldObjectId.Cell together with the first text; the first move at step 1 swaps the text
 * and clears the highlight.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Tiles lit until the first move.</summary>
public class FlipTileBlock2 : LevelTutorialBlock
{
    public FlipTileBlock2(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_flip_tile2_0", 1);
            _levelView.EnableObjectHighlights(FieldObjectId.Cell);
        }
        else if (IsTurnAt(evt, 1))
        {
            // Moves on to step 2, which no branch tests, so later moves do nothing.
            ShowAndGo("tutorial_flip_tile2_1", 2);
            _levelView.DisableObjectHightlights();
        }
    }
}
