/*
 * Lights objects of kind KeyRed at the start, and the first KeyRed death at step 1 swaps the text.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>The red key lit; its pick-up changes the text and keeps the highlight.</summary>
public class ChestKeyBlock : LevelTutorialBlock
{
    public ChestKeyBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_chest_key_0", 1);
            _levelView.EnableObjectHighlights(FieldObjectId.KeyRed);
        }
        else if (IsObjectAt(evt, parameter, TutorialEvent.Object_Died, FieldObjectId.KeyRed, 1))
        {
            // The highlight is left on here; the base turns it off on Level_Finished.
            ShowAndGo("tutorial_chest_key_1", 2);
        }
    }
}
