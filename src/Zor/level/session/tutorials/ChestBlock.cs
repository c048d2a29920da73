/*
 * Lights FieldObjectId.Box at the start and waits at step 1 for an Object_Died naming a box; other
 * deaths and moves change nothing.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Boxes lit until the first one breaks.</summary>
public class ChestBlock : LevelTutorialBlock
{
    public ChestBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_chest_0", 1);
            _levelView.EnableObjectHighlights(FieldObjectId.Box);
        }
        else if (IsObjectAt(evt, parameter, TutorialEvent.Object_Died, FieldObjectId.Box, 1))
        {
            // Step 2 lets later box deaths pass without effect, while this text stays until
            // Level_Finished.
            ShowAndGo("tutorial_chest_1", 2);
            _levelView.DisableObjectHightlights();
        }
    }
}
