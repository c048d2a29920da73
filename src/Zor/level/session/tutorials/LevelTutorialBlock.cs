namespace Zor.Level;

/// <summary>
/// One stage's tutorial: a small state machine turning level events into texts above the field,
/// object highlights and HUD highlights. The base hides the text and the object highlights when the stage ends.
/// </summary>
public abstract class LevelTutorialBlock
{
    /// <summary>How far the block has come; 0 at creation and only grows.</summary>
    public int Step { get; protected set; }

    protected readonly ITutorialLevelView _levelView;
    protected readonly ITutorialLevelUi _levelUi;

    protected LevelTutorialBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi)
    {
        _levelView = levelView;
        _levelUi = levelUi;
    }

    public virtual void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        if (evt == TutorialEvent.Level_Finished)
        {
            _levelUi.HideTutorialText();
            _levelView.DisableObjectHightlights();
        }
    }

    /// <summary>The stage's start, seen only while nothing has happened yet.</summary>
    protected bool IsStart(TutorialEvent evt) => evt == TutorialEvent.Level_Started && Step == 0;

    /// <summary>A player move while the block is at the given step.</summary>
    protected bool IsTurnAt(TutorialEvent evt, int step) => evt == TutorialEvent.Cat_Turn && Step == step;

    /// <summary>An object event naming the given kind while the block is at the given step; any other parameter does not match.</summary>
    protected bool IsObjectAt(TutorialEvent evt, object? parameter, TutorialEvent expected, FieldObjectId id, int step) =>
        evt == expected && parameter is FieldObjectId got && got == id && Step == step;

    /// <summary>Shows a text and moves on to the given step.</summary>
    protected void ShowAndGo(string textKey, int step)
    {
        _levelUi.ShowTutorialText(textKey);
        Step = step;
    }
}
