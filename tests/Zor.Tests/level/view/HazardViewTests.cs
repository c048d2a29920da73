/*
 * Checks hazard views, and the ice view, from both sides: what they show and what they report to
 * their model. Make builds a view from its template and binds it to a fake; the test then changes
 * the fake, steps Host so that time passes, and reads the animator's parameters. The fake's action
 * counter shows whether the view held the turn and let it go again. MostActions and Calls are used
 * where a count that has returned to 0 would hide an extra action.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>Water segments and throwers, fires, switches and gates over recording fakes.</summary>
public class HazardViewTests : ViewTest
{
    /// <summary>
    /// The template is looked up by the id's name and must carry a T. Set the fake's starting state
    /// before calling this, as Initialize already reads it.
    /// </summary>
    private T Make<T>(FieldObjectId id, IDisplayingObject model)
        where T : ObjectView
    {
        T view = World.Templates.Instantiate(id.ToString()).GetComponent<T>()!;
        view.Initialize(model, true);
        return view;
    }

    /// <summary>The time from now at which each view's bool first shows the wanted value.</summary>
    private List<float> TimesUntil(IReadOnlyList<Animator> animators, string parameter, bool wanted)
    {
        // Here -1 means "not seen yet"; it is also what comes back for an animator that does not
        // show the value within 120 frames.
        var times = Enumerable.Repeat(-1f, animators.Count).ToList();
        for (int frame = 0; frame < 120 && times.Contains(-1f); frame++)
        {
            for (int i = 0; i < animators.Count; i++)
            {
                // Read before the frame is stepped, so a value already showing gives time 0, and a
                // time once noted is not overwritten.
                if (times[i] < 0 && animators[i].GetBool(parameter) == wanted)
                {
                    times[i] = frame * Host.FrameTime;
                }
            }

            Host.Step();
        }

        return times;
    }

    [Fact]
    public void Segments_switch_on_nearest_first_every_008_s_and_off_farthest_first_every_004_s()
    {
        var models = Enumerable.Range(1, 4).Select(y => new FakeWaterStream(new Point(0, y), Point.Right)).ToList();
        List<Animator> animators = models.Select(m => Make<WaterStreamView>(FieldObjectId.WaterStream, m)._animator!).ToList();
        Host.Step();

        for (int i = 0; i < models.Count; i++)
        {
            // The whole row is told before any frame is stepped, so the delays share one starting
            // moment.
            models[i].Activate(i);
        }

        List<float> on = TimesUntil(animators, WaterStreamView.IsActiveParameter, true);
        Host.StepSeconds(0.5f);
        // After the extra half second no segment may still hold its action.
        Assert.All(models, m => Assert.Equal(0, m.Actions));
        for (int i = 0; i < models.Count; i++)
        {
            // Indices run backwards for switching off: the segment at i = 3 gets 0 and dries
            // first, the one at i = 0 gets 3 and dries last.
            models[i].Deactivate(models.Count - 1 - i);
        }

        List<float> off = TimesUntil(animators, WaterStreamView.IsActiveParameter, false);

        // Times are whole multiples of the frame time, so a frame and a half of tolerance absorbs
        // the rounding.
        float slack = Host.FrameTime * 1.5f;
        for (int i = 0; i < models.Count; i++)
        {
            // For i = 3 the water is expected on at 0.24 s and off at 0 s; for i = 0, on at 0 s
            // and off at 0.12 s.
            Assert.InRange(on[i], (i * 0.08f) - slack, (i * 0.08f) + slack);
            Assert.InRange(off[i], ((models.Count - 1 - i) * 0.04f) - slack, ((models.Count - 1 - i) * 0.04f) + slack);
        }
    }

    [Fact]
    public void A_segment_told_again_while_waiting_drops_the_first_change_and_holds_one_action()
    {
        var model = new FakeWaterStream(new Point(0, 3), Point.Right);
        WaterStreamView view = Make<WaterStreamView>(FieldObjectId.WaterStream, model);
        Host.Step();

        model.Activate(3);
        // Index 3 waits about 0.24 s, so 0.1 s later the switch-on is still pending when the
        // switch-off arrives.
        Host.StepSeconds(0.1f);
        model.Deactivate(2);
        Assert.Equal(1, model.Actions);
        Host.StepSeconds(0.5f);

        Assert.False(view._animator!.GetBool(WaterStreamView.IsActiveParameter));
        Assert.Equal(0, model.Actions);
        // The peak shows that the second change did not take another action on top of the first.
        Assert.Equal(1, model.MostActions);
    }

    [Fact]
    public void A_lit_segment_shows_its_shape_while_it_carries_water_and_no_shape_once_it_dried()
    {
        var model = new FakeWaterStream(new Point(0, 1), Point.Down) { Part = Part.End };
        WaterStreamView view = Make<WaterStreamView>(FieldObjectId.WaterStream, model);
        Host.Step();

        model.Activate(0);
        Host.StepSeconds(0.4f);
        // Read while the water still runs, because the same parameter must be back at 0 after
        // drying.
        int lit = view._animator!.GetInteger(WaterStreamView.StreamPartParameter);
        model.Deactivate(0);
        Host.StepSeconds(0.4f);

        Assert.Equal(((int)Part.End, 0), (lit, view._animator.GetInteger(WaterStreamView.StreamPartParameter)));
        Assert.Equal(0, model.Actions);
    }

    [Fact]
    public void A_dead_segment_ignores_changes()
    {
        var model = new FakeWaterStream(new Point(0, 1), Point.Down);
        WaterStreamView view = Make<WaterStreamView>(FieldObjectId.WaterStream, model);
        // Set without Die, so no death event reaches the view and it has to check the flag when
        // the change arrives.
        model.IsAlive = false;

        model.Activate(0);
        Host.StepSeconds(0.3f);

        Assert.False(view._animator!.GetBool(WaterStreamView.IsActiveParameter));
        // The peak is checked because an action begun and ended again would also leave Actions at
        // 0.
        Assert.Equal(0, model.MostActions);
    }

    [Fact]
    public void A_thrower_active_at_set_up_holds_the_water_and_the_turn_until_its_attack_has_run_and_shows_its_stun()
    {
        var model = new FakeWaterThrower(new Point(2, 2), Point.Left, isActive: true);
        WaterThrowerView view = Make<WaterThrowerView>(FieldObjectId.WaterThrower, model);
        // No event has been raised yet: setting up the view with an active model must start the
        // attack by itself.
        Assert.Equal((1, true), (model.Actions, model.AttackAnimating));

        // Half the attack time checks that the water is still held; the next full step brings the
        // total to one and a half, past the end.
        Host.StepSeconds(HazardAnimations.AttackTime * 0.5f);
        Assert.True(model.AttackAnimating);
        Host.StepSeconds(HazardAnimations.AttackTime);

        Assert.Equal((0, false), (model.Actions, model.AttackAnimating));
        Assert.Equal(1, Sounds.CountPrefix(WaterThrowerView.AttackSound));
        model.Stun(true);
        Assert.True(view._stunFxRoot!.ActiveSelf);
        model.Stun(false);
        Assert.False(view._stunFxRoot.ActiveSelf);
    }

    [Fact]
    public void A_thrower_switching_off_only_clears_its_attack()
    {
        var model = new FakeWaterThrower(new Point(2, 2), Point.Left, isActive: false);
        WaterThrowerView view = Make<WaterThrowerView>(FieldObjectId.WaterThrower, model);
        Host.StepSeconds(0.5f);

        model.SetActive(false);
        Host.StepSeconds(0.5f);

        // A peak of 0 proves that the turn was not held even briefly, which the current count
        // could not show.
        Assert.Equal((0, false, false), (model.MostActions, model.AttackAnimating, view._animator!.GetBool(WaterThrowerView.IsAttackParameter)));
    }

    [Theory]
    [InlineData("up", 0f)]
    [InlineData("right", 90f)]
    [InlineData("leftdown", -135f)]
    public void Throwers_and_segments_turn_to_their_direction(string word, float yaw)
    {
        // The first coordinate grows downwards and the second to the right, so up is "-1,0" and
        // left-down is "1,-1".
        Point direction = Point.Parse(word == "up" ? "-1,0" : word == "right" ? "0,1" : "1,-1");
        WaterThrowerView thrower = Make<WaterThrowerView>(FieldObjectId.WaterThrower, new FakeWaterThrower(Point.Zero, direction, false));
        WaterStreamView stream = Make<WaterStreamView>(FieldObjectId.WaterStream, new FakeWaterStream(Point.Zero, direction));

        Assert.Equal(0f, Turn(thrower._root!.LocalEulerAngles.Y - yaw), 0.5f);
        Assert.Equal(0f, Turn(stream._root!.LocalEulerAngles.Y - yaw), 0.5f);

        // Wraps a difference into -180 up to 180, so equal headings written differently compare as
        // 0: a turn of 225 against a yaw of -135 differs by 360, which becomes 540, then 180, then
        // 0.
        static float Turn(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
    }

    [Fact]
    public void A_fire_burns_while_its_model_does_and_stays_when_the_field_collapses()
    {
        var model = new FakeFire(new Point(1, 1), isActive: true);
        FireSpawnerView view = Make<FireSpawnerView>(FieldObjectId.FireSpawner, model);
        // Lit by Initialize alone, before any change event.
        Assert.True(view._animator!.GetBool(FireSpawnerView.IsActiveParameter));

        model.SetActive(false);
        view.Hide(true, true);

        Assert.False(view._animator.GetBool(FireSpawnerView.IsActiveParameter));
    }

    [Fact]
    public void A_gate_drops_a_change_to_the_value_it_shows_and_plays_one_arriving_mid_transition_after_it()
    {
        var model = new FakeGate(FieldObjectId.SwitchObstacle, new Point(1, 1), SwitchColor.Violet, isActive: true);
        SwitchObstacleView view = Make<SwitchObstacleView>(FieldObjectId.SwitchObstacle, model);
        Assert.Equal(3, view._animator!.GetInteger(SwitchObstacleView.Parameter.Color));
        Host.Step();

        // The gate already shows this value, so no action may begin.
        model.SetActive(true);
        Host.StepFrames(2);
        Assert.Empty(model.Calls);
        model.SetActive(false);
        Host.StepFrames(2);
        // Both calls come while the switch-off still plays; the first must wait for it to end and
        // the second repeats the value already waiting.
        model.SetActive(true);
        model.SetActive(true);
        int frames = StepUntil(() => model.Calls.Count(c => c == "end") == 2);

        Assert.Equal(new[] { "begin", "end", "begin", "end" }, model.Calls);
        // Adds back the two frames stepped before StepUntil began counting. The total must be
        // close to two gate times, which shows that the transitions ran one after the other and
        // did not overlap.
        Assert.InRange((frames + 2) * Host.FrameTime, HazardAnimations.GateTime * 2 - 0.05f, HazardAnimations.GateTime * 2 + 0.15f);
        Assert.Equal(2, Sounds.CountPrefix(SwitchObstacleView.Sound));
        Assert.True(view._animator.GetBool(SwitchObstacleView.Parameter.IsActive));
    }

    [Theory]
    [InlineData(SwitchColor.Red, true)]
    [InlineData(SwitchColor.Yellow, false)]
    public void A_switch_shows_its_colour_and_is_pushed_down_while_down(SwitchColor color, bool up)
    {
        var model = new FakeGate(FieldObjectId.Switch, new Point(1, 1), color, up);
        SwitchView view = Make<SwitchView>(FieldObjectId.Switch, model);

        // Pushed down is the opposite of active: with up true the parameter starts false, and
        // turns true once the model is switched off.
        Assert.Equal(((int)color, !up), (view._animator!.GetInteger(SwitchView.Parameter.Color), view._animator.GetBool(SwitchView.Parameter.IsPushedDown)));
        model.SetActive(!up);
        Assert.Equal(up, view._animator.GetBool(SwitchView.Parameter.IsPushedDown));
    }

    [Theory]
    [InlineData(Content.Coin)]
    [InlineData(Content.SmallMovable3)]
    public void Ice_shows_the_figure_of_its_content_and_no_other(Content content)
    {
        IceView view = Make<IceView>(FieldObjectId.Ice, new FakeCollectable(FieldObjectId.Ice, Point.Zero) { Content = content });
        Host.StepFrames(3);

        SceneObject figures = view._animator!.SceneObject.FindChild(KindAnimations.BodyChild)!.FindChild(IceContentLooks.ContentChild)!;
        // A figure counts as shown when its X scale is above 0.5. Comparing the whole list makes
        // the test fail on a second visible figure as well as on a missing one.
        Assert.Equal(new[] { content.ToString() }, figures.Children.Where(f => f.Transform.LocalScale.X > 0.5f).Select(f => f.Name));
    }
}
