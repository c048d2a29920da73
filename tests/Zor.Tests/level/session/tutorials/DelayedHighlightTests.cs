/*
 * Checks when the tutorial highlights turn on by driving a LevelTutorialController with the real
 * LevelUi as its HUD. Run loads a block and feeds it the scripted events, after which the tests
 * step the Host clock and read the highlight objects. The recording view only fills the
 * controller's second argument here and is not inspected.
 */
using Engine;
using Zor.Level;
using Zor.Tests.Level.UI;

namespace Zor.Tests.Level.Session.Tutorials;

/// <summary>The HUD highlights two blocks switch on after a delay, on the real HUD with a stepped clock.</summary>
public class DelayedHighlightTests : LevelUiTest
{
    private readonly RecordingTutorialTarget _view = new();

    public DelayedHighlightTests()
    {
        Host.FrameTime = 0.05f;
    }

    [Theory]
    [InlineData(TutorialBlockId.MoveAndGatherCoin, "start, turn, turn", 1f, true)]
    [InlineData(TutorialBlockId.TurnGoal, "start", 0.5f, false)]
    public void The_highlight_comes_on_after_its_delay_and_stays(TutorialBlockId id, string script, float delay, bool goals)
    {
        LevelUi hud = Hud();
        Run(hud, id, script);

        // For a delay of 1 this stops at 0.9 s and the next step reaches 1.1 s, so the switch has
        // to fall between the two.
        Host.StepSeconds(delay - 0.1f);
        Assert.False(Highlight(hud, goals).ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.True(Highlight(hud, goals).ActiveSelf);
        Assert.False(Highlight(hud, !goals).ActiveSelf);
        Host.StepSeconds(3f);
        Assert.True(Highlight(hud, goals).ActiveSelf);
    }

    [Theory]
    [InlineData(TutorialBlockId.MoveAndGatherCoin, "start, turn, turn", true)]
    [InlineData(TutorialBlockId.TurnGoal, "start", false)]
    public void A_highlight_due_after_the_hud_was_rebuilt_does_nothing(TutorialBlockId id, string script, bool goals)
    {
        LevelUi old = Hud();
        Run(old, id, script);

        // No time has passed since Run, so the highlight is still pending when its panels go. The
        // 1.5 s step then outlasts both delays, 1 s and 0.5 s.
        old.DestroyPanels();
        LevelUi next = Hud();
        Host.StepSeconds(1.5f);

        Assert.False(Highlight(next, goals).ActiveSelf);
        Assert.False(Highlight(old, goals).ActiveSelf);
        Assert.DoesNotContain(Logged, l => l.Level >= LogLevel.Error);
    }

    private void Run(LevelUi hud, TutorialBlockId id, string script)
    {
        var controller = new LevelTutorialController(hud, _view, default);
        controller.LoadTutorialBlock(id);
        foreach ((TutorialEvent evt, object? parameter) in TutorialScript.Parse(script))
        {
            controller.OnEventHappened(evt, parameter);
        }
    }

    private static SceneObject Highlight(LevelUi hud, bool goals) => goals ? hud.GoalsPanel._tutorialFxRoot! : hud.RemainsPanel.TutorialFx!;
}
