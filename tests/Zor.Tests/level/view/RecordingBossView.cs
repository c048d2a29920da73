/*
 * Lets a test see the order of boss calls as plain strings and decide when the stage change
 * completes.
 */
using Zor.Level;

namespace Zor.Tests.Level.View;

/// <summary>A boss view that records the calls it gets and answers the stage change only when told.</summary>
internal class RecordingBossView : BossView
{
    private Action? _pendingAnswer;

    public List<string> Calls { get; } = new();

    /// <summary>
    /// False unless set, so by default a stage change stays open until Answer is called.
    /// </summary>
    public bool AnswersAtOnce { get; set; }

    public override void SetVisible(bool visible, bool showFx) => Calls.Add($"visible {visible} {showFx}");

    public override void OnLevelStarted(bool isFirstLevel) => Calls.Add($"started {isFirstLevel}");

    public override void OnBeginTransition() => Calls.Add("begin transition");

    public override void OnStartTransitionMoving() => Calls.Add("start moving");

    public override void OnLevelStageChanging(Action onComplete)
    {
        Calls.Add("stage changing");
        if (AnswersAtOnce)
        {
            onComplete();
        }
        else
        {
            // Only one callback is kept; another stage change before Answer replaces it.
            _pendingAnswer = onComplete;
        }
    }

    public void Answer()
    {
        // The field is cleared before the call, so a callback may start a new stage change without
        // its callback being wiped, and a repeated Answer does nothing.
        Action? answer = _pendingAnswer;
        _pendingAnswer = null;
        answer?.Invoke();
    }
}
