/*
 * Shows one text at the start and another when a KeyRed object dies at step 1.
 */
using Zor.Level;

/// <summary>The special chest; its texts outlive the stage's end.</summary>
public class SpecialChestBlock : LevelTutorialBlock
{
    public SpecialChestBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        // The base handler is not called, so adding that call would bring its shared event
        // handling to these texts.
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_special_chest_0", 1);
        }
        else if (IsObjectAt(evt, parameter, TutorialEvent.Object_Died, FieldObjectId.KeyRed, 1))
        {
            ShowAndGo("tutorial_special_chest_1", 2);
        }
    }
}
