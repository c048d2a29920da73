/*
 * The start lights objects of kind JumpMovable; the first move, whatever it touched, swaps the
 * text and ends the highlight. At step 2 only the base still reacts, hiding the text on
 * Level_Finished.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Frogs lit until the first move.</summary>
public class FrogBlock : LevelTutorialBlock
{
    public FrogBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_frog_0", 1);
            _levelView.EnableObjectHighlights(FieldObjectId.JumpMovable);
        }
        else if (IsTurnAt(evt, 1))
        {
            ShowAndGo("tutorial_frog_1", 2);
            _levelView.DisableObjectHightlights();
        }
    }
}
