/*
 * Shows the text whose key the caller supplies when the stage starts and, if the flag is set,
 * hides it at each Cat_Turn. No step is tested for the hide, so later moves repeat it.
 */
using Zor.Level;

namespace Zor.Tutorial;

/// <summary>One text from the start, hidden after each move only when asked to.</summary>
public class OneStageBlock : LevelTutorialBlock
{
    private readonly string _textKey;
    /// <summary>
    /// When false, moves leave the text up, since nothing else in this class hides it.
    /// </summary>
    private readonly bool _hideAfterCatTurn;

    public OneStageBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi, string textKey, bool hideAfterCatTurn)
        : base(levelView, levelUi)
    {
        _textKey = textKey;
        _hideAfterCatTurn = hideAfterCatTurn;
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        base.OnEventHappened(evt, parameter);
        if (IsStart(evt))
        {
            ShowAndGo(_textKey, 1);
        }
        else if (evt == TutorialEvent.Cat_Turn && _hideAfterCatTurn)
        {
            _levelUi.HideTutorialText();
        }
    }
}
