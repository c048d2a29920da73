/*
 * Drives the level HUD through LevelUi and checks what the remaining moves or time panel then
 * holds: counter text, star bar fill, animator parameters and highlight effects. A test builds its
 * HUD with Hud, passing a Stage where the kind of limit or endlessness matters, calls the HUD and
 * reads the outcome back from hud.RemainsPanel. Most outcomes are read straight after the call;
 * the flying icon test has to run frames, since its count changes on landing. Time formatting is
 * tested directly on the static Format.
 */
using Engine;
using Zor.Level;
using Zor.Level.UI;

namespace Zor.Tests.Level.UI;

public class RemainsPanelTests : LevelUiTest
{
    /// <summary>Stars progress in, the bar's fill and the whole stars the animator holds after each step.</summary>
    public static TheoryData<float[], float, int> StarSteps => new()
    {
        // 180 points on the default thresholds (100, 200, 300): one star and 0.4 of the way to the next.
        { new[] { 1.4f }, 1.4f / 3f, 1 },
        { new[] { 0.5f, 1.2f }, 1.2f / 3f, 1 },
        { new[] { 1.2f, 1.9f }, 1.9f / 3f, 1 },
        { new[] { 0.99f }, 0.99f / 3f, 0 },
        { new[] { 1.4f, 2.0f }, 2f / 3f, 2 },
        { new[] { 1.4f, 3.0f }, 1f, 3 },
    };

    /// <summary>
    /// The fill is the progress divided by three and the star count is its whole part, both taken
    /// from the last step. Progress 1.9 thus gives a fill of 0.6333 and one star, while exactly 2.0
    /// already counts two.
    /// </summary>
    [Theory]
    [MemberData(nameof(StarSteps))]
    public void The_star_bar_fills_by_the_stars_and_counts_the_whole_ones(float[] steps, float fill, int stars)
    {
        LevelUi hud = Hud();
        foreach (float progress in steps)
        {
            hud.SetStarsProgress(progress);
        }

        RemainsPanel panel = hud.RemainsPanel;
        Assert.Equal(fill, panel.StarsProgressBar!.FillAmount, 4);
        Assert.Equal(stars, panel.Animator!.GetInteger(RemainsPanel.Parameter.Star));
    }

    [Fact]
    public void The_whole_stars_are_written_only_when_they_change()
    {
        LevelUi hud = Hud();
        hud.SetStarsProgress(1.2f);
        // Plants 7, a value three stars cannot produce, as a marker. Progress 1.2 and 1.9 both
        // hold one whole star, so the next call must leave the marker alone; an unconditional
        // write would put 1 back.
        hud.RemainsPanel.Animator!.SetInteger(RemainsPanel.Parameter.Star, 7);

        hud.SetStarsProgress(1.9f);

        Assert.Equal(7, hud.RemainsPanel.Animator.GetInteger(RemainsPanel.Parameter.Star));
    }

    [Fact]
    public void A_panel_without_a_star_bar_ignores_the_progress()
    {
        LevelUi hud = Hud();
        // Progress 2.5 would otherwise write two stars. The count staying at 0 shows that a
        // missing bar stops the whole update, not just the fill.
        hud.RemainsPanel.StarsProgressBar = null;

        hud.SetStarsProgress(2.5f);

        Assert.Equal(0, hud.RemainsPanel.Animator!.GetInteger(RemainsPanel.Parameter.Star));
    }

    [Fact]
    public void Counts_at_or_below_the_threshold_warn_and_pulse_each_time()
    {
        LevelUi hud = Hud();
        RemainsPanel panel = hud.RemainsPanel;
        // The threshold is inclusive: 6 is above it and gives no warning, while 5 and 4 both do.
        panel.MinValue = 5;
        var warnings = new List<bool>();
        foreach (int count in new[] { 6, 5, 4 })
        {
            hud.UpdateRemains(count);
            warnings.Add(panel.Animator!.GetBool(RemainsPanel.Parameter.IsFewMoves));
        }

        Assert.Equal(new[] { false, true, true }, warnings);
        Assert.Equal("4", panel.Counter!.Value);
    }

    /// <summary>
    /// Both rows show the same amount, once as a plain count and once as minutes and seconds.
    /// IsType accepts the exact type alone, so a derived panel in the first row would fail the
    /// test.
    /// </summary>
    [Theory]
    [InlineData(true, false, typeof(RemainsPanel), "20")]
    [InlineData(false, false, typeof(TimeRemainsPanel), "0:20")]
    public void The_stage_limit_kind_chooses_the_panel(bool moves, bool endless, Type kind, string shown)
    {
        LevelUi hud = Hud(Stage(moves, endless));

        Assert.IsType(kind, hud.RemainsPanel);
        Assert.Equal(shown, hud.RemainsPanel.Counter!.Value);
        Assert.True(hud.RemainsPanel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_endless_stage_hides_the_moves_panel_and_ignores_counts()
    {
        LevelUi hud = Hud(Stage(endless: true));

        // The count must not reach the counter of an endless stage, which keeps its "0" instead of
        // showing "3".
        hud.UpdateRemains(3);

        Assert.False(hud.RemainsPanel.SceneObject.ActiveSelf);
        Assert.Equal("0", hud.RemainsPanel.Counter!.Value);
    }

    /// <summary>
    /// Minutes are not padded but seconds take two digits, so 75 is 1 * 60 + 15 and reads "1:15".
    /// There is no hour part: 3600 seconds starts again at "0:00".
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(75, "1:15")]
    [InlineData(600, "10:00")]
    [InlineData(3600, "0:00")]
    public void The_time_panel_shows_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, TimeRemainsPanel.Format(seconds));

    [Fact]
    public void The_time_panel_warns_only_when_the_second_changes()
    {
        LevelUi hud = Hud(Stage(moves: false));
        var triggers = new List<bool>();
        hud.RemainsPanel.MinValue = 10;
        foreach (int count in new[] { 9, 9, 8 })
        {
            // Clearing the trigger before the update makes the later read tell about this one
            // count. All three counts lie below the threshold of 10, so the repeated 9 gives false
            // purely because the second did not change.
            hud.RemainsPanel.Animator!.ResetTrigger(RemainsPanel.Parameter.Pulse);
            hud.UpdateRemains(count);
            triggers.Add(hud.RemainsPanel.Animator.GetBool(RemainsPanel.Parameter.Pulse));
        }

        Assert.Equal(new[] { true, false, true }, triggers);
    }

    [Fact]
    public void The_two_highlights_switch_their_own_effects()
    {
        LevelUi hud = Hud();
        Assert.False(hud.RemainsPanel.TutorialFx!.ActiveSelf);
        Assert.False(hud.RemainsPanel.MovesEndFx!.ActiveSelf);

        hud.SetMovesHighlightEnabled(true);
        Assert.True(hud.RemainsPanel.TutorialFx.ActiveSelf);
        // Turns on the second effect while the first is active. The switch-off that follows must
        // then clear TutorialFx and leave MovesEndFx running.
        hud.EnableMovesHighlightOnce();
        hud.SetMovesHighlightEnabled(false);

        Assert.False(hud.RemainsPanel.TutorialFx.ActiveSelf);
        Assert.True(hud.RemainsPanel.MovesEndFx.ActiveSelf);
    }

    [Fact]
    public void A_moves_icon_from_the_field_lands_in_the_panel_with_the_new_count()
    {
        LevelUi hud = Hud();
        hud.UpdateRemains(3);

        // The counter keeps 3 while the icon is on its way and takes the 6 when it lands, so the
        // number never runs ahead of the picture.
        hud.UpdateRemainsByFlyingIcon(Game.CameraHolder.Transform.Position + new System.Numerics.Vector3(0, -5, 0), 6);
        Assert.Equal("3", hud.RemainsPanel.Counter!.Value);
        Assert.Single(Game.Ui.Layers.Panels.SceneObject.GetComponentsInChildren<MovesIcon>());

        Until(() => hud.RemainsPanel.Counter.Value == "6");
        Host.Step();
        // A landed icon may still hang in the hierarchy while marked for destruction, so the check
        // objects just to icons without that mark.
        Assert.DoesNotContain(Game.Ui.Layers.Panels.SceneObject.GetComponentsInChildren<MovesIcon>(), i => !i.SceneObject.DestroyPending);
    }
}
