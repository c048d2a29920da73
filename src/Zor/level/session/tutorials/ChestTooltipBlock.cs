/*
 * Takes its text key from the caller, so one class can serve several tooltips; the text appears
 * when Level_Started arrives at step 0 and stays until Level_Finished.
 */
using Zor.Level;

/// <summary>A chest tooltip: its one text.</summary>
public class ChestTooltipBlock : LevelTutorialBlock
{
    private readonly string _textKey;

    public ChestTooltipBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi, string textKey)
        : base(levelView, levelUi)
    {
        _textKey = textKey;
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo(_textKey, 1);
        }
    }
}
