/*
 * Checks how the goals panel counts down, how goal icons fly and how the goals splash hands its
 * icons over to the panel. A change enters through UpdateGoal: a goal that flies keeps its old
 * number until the flying icon lands, others change within the call. The splash hides the panel
 * icons, reports that it has closed and sends icons back to the panel. Flights live as direct
 * children of the Panels layer, which is where FlyingIcons looks for them, and timed results are
 * awaited with Until or StepSeconds.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Level.UI;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level.UI;

public class GoalsPanelTests : LevelUiTest
{
    /// <summary>
    /// The world position from which a collected goal is reported; the tests here do not depend on
    /// where it lies.
    /// </summary>
    private Vector3 FieldPoint => Vector3.Zero;

    [Fact]
    public void The_goals_panel_counts_down_a_goal_that_does_not_fly_at_once()
    {
        LevelUi hud = Hud(Stage(goals: new[] { (GoalType.EnemyStatic, 3), (GoalType.Coin, 2) }));
        GoalIcon icon = hud.GoalsPanel.Icons[GoalType.EnemyStatic];
        Assert.False(hud.IsGoalFlying(GoalType.EnemyStatic));
        // The label is sampled right after each call with no frame between, so the list proves
        // that the number changes inside UpdateGoal.
        var shown = new List<string> { icon._count!.Value };

        foreach (int remains in new[] { 2, 1, 0 })
        {
            hud.UpdateGoal(Change(GoalType.EnemyStatic, remains, -1));
            shown.Add(icon._count.Value);
        }

        // Gives the animator time to reach its Completed state; the parameter alone would not show
        // that the transition took place.
        Host.StepSeconds(0.5f);
        Assert.Equal(new[] { "3", "2", "1", "0" }, shown);
        Assert.True(icon._animator!.GetBool(GoalIcon.Parameter.IsCompleted));
        Assert.Equal(GoalIconSmb.Completed, icon._animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Assert.True(icon._animator.GetBool(GoalIcon.Parameter.IsShowingState));
    }

    [Fact]
    public void A_flying_goal_counts_down_when_its_icon_lands()
    {
        LevelUi hud = Hud();
        GoalIcon icon = hud.GoalsPanel.Icons[GoalType.Coin];
        Assert.True(hud.IsGoalFlying(GoalType.Coin));

        hud.UpdateGoal(Change(GoalType.Coin, 4, -1));
        // The stage starts with 5 coins, and the label stays at 5 while the icon is under way
        // although 4 remain.
        Assert.Equal("5", icon._count!.Value);
        // Holds only when exactly one icon is flying, since 1 + 1 = 2.
        Assert.Equal(2, FlyingIcons().Count + 1);

        Until(() => icon._count.Value == "4");
        // The number changes on landing; one more frame lets the landed icon drop out of the list.
        Host.Step();
        Assert.Empty(FlyingIcons());
    }

    [Fact]
    public void A_goal_that_grows_does_not_fly()
    {
        LevelUi hud = Hud();

        // Coins do fly when collected, but here the delta is +1, so the new number 6 must appear
        // without a flight or a wait.
        hud.UpdateGoal(Change(GoalType.Coin, 6, 1));

        Assert.Equal("6", hud.GoalsPanel.Icons[GoalType.Coin]._count!.Value);
        Assert.Empty(FlyingIcons());
    }

    [Fact]
    public void Two_goals_of_one_type_get_two_icons_but_only_the_later_counts()
    {
        LevelUi hud = Hud(Stage(goals: new[] { (GoalType.EnemyStatic, 3), (GoalType.EnemyStatic, 7) }));
        // Icons is keyed by type and can hold just one icon for EnemyStatic, so both are fetched
        // from the panel's content. The later one replaced the first under that key, which is why
        // 3 stays and 7 becomes 6.
        GoalIcon[] icons = hud.GoalsPanel.Content.GetComponentsInChildren<GoalIcon>().ToArray();

        hud.UpdateGoal(Change(GoalType.EnemyStatic, 6, -1));

        Assert.Equal(2, icons.Length);
        Assert.Equal(new[] { "3", "6" }, icons.Select(i => i._count!.Value));
    }

    [Fact]
    public void The_goals_splash_hides_the_panel_icons_and_flies_them_back_in_after_it_closes()
    {
        LevelUi hud = Hud();
        int hidden = 0;
        hud.ShowGoalsSplash(() => hidden++, isHardLevel: true);
        GoalsSplash splash = Game.Ui.Layers.Panels.SceneObject.GetComponentsInChildren<GoalsSplash>().Single();
        // The panel icons vanish as soon as the splash is shown, so a goal is not displayed in
        // both places before its flight.
        Assert.All(hud.GoalsPanel.Icons.Values, i => Assert.False(i.Visible));
        Assert.True(splash._splashAnimator!.GetBool(GoalsSplash.Parameter.IsHard));
        Assert.False(splash._splashAnimator.GetBool(GoalsSplash.Parameter.IsMovesOrTimer));
        Assert.Equal(new[] { GoalType.Coin, GoalType.Cell }, splash.Icons.Select(i => i.Type));

        // Stops 0.2 seconds short of the opening half second plus VisibleTime, to prove that the
        // callback does not come early.
        Host.StepSeconds(0.5f + splash.VisibleTime - 0.2f);
        Assert.Equal(0, hidden);
        // The waits run in order: the callback, then visible panel icons, then the end of the
        // splash. The count is checked again afterwards because a second call could come late.
        Until(() => hidden == 1);
        Until(() => hud.GoalsPanel.Icons.Values.All(i => i.Visible));
        Until(() => splash.IsDestroyed);

        Assert.Equal(1, hidden);
        Assert.Empty(FlyingIcons());
    }

    [Fact]
    public void Closing_the_splash_with_its_button_closes_it_only_once()
    {
        LevelUi hud = Hud();
        int hidden = 0;
        hud.ShowGoalsSplash(() => hidden++, false);
        GoalsSplash splash = Game.Ui.Layers.Panels.SceneObject.GetComponentsInChildren<GoalsSplash>().Single();
        var flights = new List<GoalType>();
        splash.OnIconShouldFly += (type, _) => flights.Add(type);
        // Less than the time after which the splash closes by itself, so the button is what closes
        // it.
        Host.StepSeconds(0.4f);

        splash._closeButton!.OnClick.Invoke();
        // Waits past the moment of the timed closing. If that still ran after the button, there
        // would be a second callback or a second pair of flights.
        Host.StepSeconds(splash.VisibleTime + 1f);

        Assert.Equal(1, hidden);
        Assert.Equal(new[] { GoalType.Coin, GoalType.Cell }, flights);
    }

    [Fact]
    public void A_flight_aims_where_the_goal_stands_once_its_side_panel_is_open()
    {
        LevelUi hud = Hud();
        GoalIcon icon = hud.GoalsPanel.Icons[GoalType.Coin];
        // Three measurements are taken: before the side panel opens, while it is open and after it
        // has closed. They must agree, because a flight may start while the panel is still off its
        // final place.
        var targets = new List<Vector2> { hud.GoalsPanel.GetGoalCanvasPosition(GoalType.Coin) };

        hud.ShowPanels(null);
        Host.StepSeconds(1f);
        Vector3 open = icon.Transform.Position;
        targets.Add(hud.GoalsPanel.GetGoalCanvasPosition(GoalType.Coin));
        hud.HidePanels(false);
        Host.StepSeconds(1f);
        targets.Add(hud.GoalsPanel.GetGoalCanvasPosition(GoalType.Coin));

        // The icon's real position, read while the panel was open, is the reference the
        // measurements are compared with.
        Vector2 expected = Canvas.ScreenToCanvasPoint(new Vector2(open.X, open.Y));
        Assert.All(targets, t => Assert.Equal(expected, t));
    }

    [Theory]
    [InlineData(GoalIcon.FlyType.FromSplash, GoalType.Cell, "Start")]
    [InlineData(GoalIcon.FlyType.FromField, GoalType.Coin, "Coin")]
    [InlineData(GoalIcon.FlyType.FromField, GoalType.Cell, "Default")]
    public void A_goal_icon_picks_its_flight_curve(GoalIcon.FlyType fly, GoalType type, string key)
    {
        LevelUi hud = Hud();
        GoalIcon icon = hud.GoalsPanel.Icons[GoalType.Coin];
        // Changes the type on one and the same icon, so the cases differ in type and flight only
        // and share one list of curves.
        icon.Type = type;

        Assert.Equal(key, icon.GetCurve(fly)!.Key);
        // Without the default entry only a cell from the field loses its curve, since it has no
        // key of its own. The splash flight keeps "Start" and the coin keeps "Coin".
        icon._curves.RemoveAll(c => c.Key == "Default");
        Assert.Equal(type == GoalType.Cell && fly == GoalIcon.FlyType.FromField ? null : key, icon.GetCurve(fly)?.Key);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(-2, true, true)]
    [InlineData(1, true, false)]
    public void Remains_at_or_below_zero_complete_the_icon_at_once_only_when_asked(int count, bool instance, bool completedAtOnce)
    {
        LevelUi hud = Hud();
        GoalIcon icon = hud.GoalsPanel.Icons[GoalType.Coin];

        icon.SetRemains(count, instance);
        // Evaluates the animator with no time passing, so only an immediate jump can show the
        // Completed state here; a normal transition still needs time.
        icon._animator!.Evaluate(0f);

        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), icon._count!.Value);
        // Zero and below both count as completed, and the label is not clamped: -2 shows "-2" and
        // completes the icon.
        Assert.Equal(count <= 0, icon._animator.GetBool(GoalIcon.Parameter.IsCompleted));
        Assert.Equal(completedAtOnce, icon._animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == GoalIconSmb.Completed);
        Host.StepSeconds(0.5f);
        Assert.Equal(count <= 0, icon._animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == GoalIconSmb.Completed);
    }

    [Fact]
    public void The_goals_highlight_pulses_the_first_goal_either_way()
    {
        LevelUi hud = Hud();
        Animator first = hud.GoalsPanel.Icons[GoalType.Coin]._animator!;

        hud.SetGoalsHighlightEnabled(true);
        Assert.True(hud.GoalsPanel._tutorialFxRoot!.ActiveSelf);
        // Clears the trigger, so that finding it set at the end can only come from switching the
        // highlight off.
        first.ResetTrigger(GoalIcon.Parameter.PulseWithoutFx);
        hud.SetGoalsHighlightEnabled(false);

        Assert.False(hud.GoalsPanel._tutorialFxRoot.ActiveSelf);
        Assert.True(first.GetBool(GoalIcon.Parameter.PulseWithoutFx));
    }

    [Fact]
    public void The_cell_goal_shows_its_second_picture()
    {
        LevelUi hud = Hud();

        Assert.True(hud.GoalsPanel.Icons[GoalType.Cell]._iconAdd!.SceneObject.ActiveSelf);
        // The coin icon owns the second picture object as well; it is merely inactive.
        Assert.False(hud.GoalsPanel.Icons[GoalType.Coin]._iconAdd!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The field object is Coin whatever the goal type, so tests should not draw conclusions from
    /// it for other goals.
    /// </summary>
    private CollectGoalChangeInfo Change(GoalType type, int remains, int delta) => new(type, remains, delta, FieldObjectId.Coin, FieldPoint);

    /// <summary>
    /// Looks at direct children only, which leaves out icons nested inside a splash. Objects
    /// waiting for destruction are skipped, and OfType drops the nulls of children that have no
    /// GoalIcon.
    /// </summary>
    private List<GoalIcon> FlyingIcons() => Game.Ui.Layers.Panels.SceneObject.Children
        .Where(c => !c.DestroyPending && !c.IsDestroyed)
        .Select(c => c.GetComponent<GoalIcon>())
        .OfType<GoalIcon>()
        .ToList();
}
