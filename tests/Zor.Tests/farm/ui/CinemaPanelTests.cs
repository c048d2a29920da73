/*
 * Tests the cinema panel through the HUD calls that switch it between cool-down, active and
 * hidden. A cool-down takes one callback for the minutes left and one for its end, and the tests
 * count calls to both while stepping simulated time.
 */
using Engine;
using Zor.MergeFarm;

namespace Zor.Tests.Farm.UI;

public class CinemaPanelTests : FarmUiTest
{
    private readonly CinemaPanel _panel;

    public CinemaPanelTests()
    {
        _panel = Hud.CinemaPanel;
        Host.Step();
    }

    /// <summary>
    /// Minutes are split by 60 without padding: 125 gives 2h5m, and 59 still shows its zero hours.
    /// </summary>
    [Theory]
    [InlineData(125, "Next in\n2h5m")]
    [InlineData(59, "Next in\n0h59m")]
    [InlineData(0, "Next in\n0h0m")]
    public void The_cool_down_reads_hours_and_minutes(int minutes, string text)
    {
        Hud.ShowCinemaPanelCooldown(() => minutes, () => { });

        Assert.Equal(text, _panel.TimerText);
        Assert.True(_panel.SceneObject.ActiveSelf && _panel._timerGO!.ActiveSelf);
    }

    [Fact]
    public void A_tap_during_the_pulse_starts_no_second_pulse()
    {
        Hud.ShowCinemaPanelCooldown(() => 30, () => { });
        Transform timer = _panel._timerGO!.Transform;

        _panel._button!.OnClick.Invoke();
        Step(0.3f);
        _panel._button.OnClick.Invoke();
        // KillAll returns how many tweens it stopped on the timer, so 1 shows that the second tap
        // added none.
        int tweens = Tween.KillAll(timer);

        Assert.Equal(1, tweens);
        Assert.True(_panel.IsAnimatingClick);
    }

    [Fact]
    public void The_pulse_ends_at_the_timers_size_and_clears_its_mark()
    {
        Hud.ShowCinemaPanelCooldown(() => 30, () => { });
        _panel._button!.OnClick.Invoke();
        Step(2f);

        Assert.False(_panel.IsAnimatingClick);
        Assert.Equal(1f, _panel._timerGO!.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The tap alone only opens the confirmation window; the action runs from that window's submit
    /// button. An unchanged tick count after three seconds shows that the cool-down's timer no
    /// longer polls.
    /// </summary>
    [Fact]
    public void The_active_look_stops_the_timer_and_its_tap_runs_the_action_once_confirmed()
    {
        int ticks = 0;
        int clicks = 0;
        Hud.ShowCinemaPanelCooldown(() =>
        {
            ticks++;
            return 10;
        }, () => { });
        Hud.ShowCinemaPanelActive(() => clicks++, 10);
        int before = ticks;
        Step(3f);
        _panel._button!.OnClick.Invoke();
        Assert.Equal(0, clicks);
        Layers.Windows.SceneObject.GetComponentInChildren<CinemaSubmitWindow>()!._submitButton!.OnClick.Invoke();

        Assert.Equal((before, false, 1), (ticks, _panel.IsTimerRunning, clicks));
        Assert.False(_panel._timerGO!.ActiveSelf);
    }

    [Fact]
    public void A_cool_down_already_over_re_checks_once_a_second_without_recursing()
    {
        // A payer's video stays past its time: every re-check shows the cool-down again.
        int shows = 0;
        void ShowAgain()
        {
            shows++;
            Hud.ShowCinemaPanelCooldown(() => 0, ShowAgain);
        }

        Hud.ShowCinemaPanelCooldown(() => 0, ShowAgain);
        // Zero calls straight after showing proves that the end callback waits for a later tick.
        // Called at once, ShowAgain would re-enter itself without end.
        Assert.Equal(0, shows);
        Step(60f);

        // One re-check a second gives about 60 calls in 60 seconds; the range leaves room for
        // frame rounding.
        Assert.InRange(shows, 55, 61);
        Assert.True(_panel.IsTimerRunning);
    }

    [Fact]
    public void A_hidden_panel_keeps_counting_and_a_destroyed_one_stops()
    {
        int minutes = 3;
        int finished = 0;
        Hud.ShowCinemaPanelCooldown(() => minutes, () => finished++);
        Hud.HideCinemaPanel();
        minutes = 0;
        // One and a half seconds is enough for one check of a timer that ticks each second, even
        // with the panel hidden.
        Step(1.5f);
        Assert.Equal(1, finished);

        Hud.ClearUi();
        Host.Step();
        Step(5f);

        // The count stays at 1 over five more seconds, so the destroyed panel no longer calls
        // back.
        Assert.Equal(1, finished);
        Assert.False(_panel.IsTimerRunning);
    }
}
