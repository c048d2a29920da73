/*
 * Keeps the water throwers lit across both texts: the start sets Step to 1, the first move to 2,
 * the second to 3.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>Water throwers lit for two moves.</summary>
public class FireFlowerBlock : LevelTutorialBlock
{
    public FireFlowerBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_fire_flower_0", 1);
            _levelView.EnableObjectHighlights(FieldObjectId.WaterThrower);
        }
        else if (IsTurnAt(evt, 1))
        {
            ShowAndGo("tutorial_fire_flower_1", 2);
        }
        else if (IsTurnAt(evt, 2))
        {
            // Only the highlight goes; the second text stays up until Level_Finished, and step 3
            // matches no branch.
            _levelView.DisableObjectHightlights();
            Step = 3;
        }
    }
}
