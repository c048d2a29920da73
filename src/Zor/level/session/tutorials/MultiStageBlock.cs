using Zor.Level;

namespace Zor.Tutorial;

/// <summary>
/// A numbered series of texts ("stem_0", "stem_1", ...): the index table names the text after each move,
/// −1 or the table's end hides it. The stage's end leaves the text as it is.
/// </summary>
public class MultiStageBlock : LevelTutorialBlock
{
    public static readonly IReadOnlyList<int> Default = new[] { 0, 0, 1 };
    public static readonly IReadOnlyList<int> TwoStage = new[] { 0, 1, -1 };

    private readonly string _textKey;
    private readonly IReadOnlyList<int> _textIndices;
    private int _lastTextIndex;

    public MultiStageBlock(ITutorialLevelView levelView, ITutorialLevelUi levelUi, string textKey, IReadOnlyList<int> textIndices)
        : base(levelView, levelUi)
    {
        _textKey = textKey;
        _textIndices = textIndices;
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        if (IsStart(evt))
        {
            _lastTextIndex = 0;
            ShowAndGo(_textKey + "_0", 1);
        }
        else if (evt == TutorialEvent.Cat_Turn)
        {
            OnTurn();
        }
    }

    private void OnTurn()
    {
        int i = Step;
        if (i >= _textIndices.Count || _textIndices[i] == -1)
        {
            _levelUi.HideTutorialText();
        }
        else if (_textIndices[i] != _lastTextIndex)
        {
            _lastTextIndex = _textIndices[i];
            _levelUi.ShowTutorialText(_textKey + "_" + _lastTextIndex);
        }

        Step++;
    }
}
