using Zor.Level;

/// <summary>The special key: a second text once a blue key appears; its texts outlive the stage's end.</summary>
public class SpecialKeyBlock : LevelTutorialBlock
{
    public SpecialKeyBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
        : base(levelView, levelUi)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        if (IsStart(evt))
        {
            ShowAndGo("tutorial_special_key_0", 1);
        }
        else if (IsObjectAt(evt, parameter, TutorialEvent.Object_Created, FieldObjectId.KeyBlue, 1))
        {
            ShowAndGo("tutorial_special_key_1", 2);
        }
    }
}
