/*
 * Checks the views of arrows, portals, spikes, obstacles and the stop marker against fake models.
 * Make builds a view from its template and binds it to a model; a test then changes the model,
 * steps the host where the result takes time, and reads node rotations, animator parameters,
 * sounds or positions. The fakes also count begun and ended actions, which shows whether a view
 * holds the turn.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

public class KindViewTests : ViewTest
{
    /// <summary>
    /// The template is looked up by the id's enum name, so the two names must agree, and T must be
    /// a component that the template carries.
    /// </summary>
    private T Make<T>(FieldObjectId id, IDisplayingObject model, bool showInstant = true)
        where T : ObjectView
    {
        T view = World.Templates.Instantiate(id.ToString()).GetComponent<T>()!;
        view.Initialize(model, showInstant);
        return view;
    }

    private static float Yaw(SceneObject node)
    {
        // Turns the forward axis by the node's local rotation and takes its angle around Y,
        // between -180 and 180. A quarter turn that takes +Z to +X gives Atan2(1, 0), which is 90.
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, node.Transform.LocalRotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    private static void AssertYaw(float expected, float actual)
    {
        // Wraps the difference into -180 to 180 before taking its size, so that 180 and -179.9
        // count as 0.1 apart: 359.9 + 540 leaves 179.9 after the remainder, and less 180 that is
        // -0.1. Adding 540 also keeps the value positive, since the C# remainder takes the sign of
        // a negative difference.
        float difference = MathF.Abs(((expected - actual) % 360f + 540f) % 360f - 180f);
        Assert.True(difference < 0.5f, $"yaw {actual} where {expected} was expected");
    }

    public static TheoryData<Point, float> ArrowYaws => new()
    {
        { Point.Up, 0f }, { Point.Left, -90f }, { Point.Down, 180f }, { Point.Right, 90f },
        { Point.LeftUp, -45f }, { Point.LeftDown, -135f }, { Point.RightUp, 45f }, { Point.RightDown, 135f },
    };

    [Theory]
    [MemberData(nameof(ArrowYaws))]
    public void An_arrow_points_its_way_at_once(Point direction, float yaw)
    {
        ArrowView view = Make<ArrowView>(FieldObjectId.Arrow, new FakeFixedArrow(new Point(1, 1), direction));

        AssertYaw(yaw, Yaw(view._arrow!));
        Assert.Equal(0, view._animator!.GetInteger("Mode"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_rotating_arrow_shows_its_mode_and_turns_over_its_rotation_time(bool inverse, int mode)
    {
        var model = new FakeArrow(new Point(1, 1), Point.Up, inverse);
        ArrowView view = Make<ArrowView>(FieldObjectId.RotatingArrow, model);
        Assert.Equal(mode, view._animator!.GetInteger("Mode"));

        model.Rotate(Point.Right);
        Host.StepSeconds(view._rotationTime * 0.5f);
        float halfway = Yaw(view._arrow!);
        Host.StepSeconds(view._rotationTime * 0.5f + 0.05f);

        // The range is wide so that it proves a gradual turn without fixing its easing; a snap
        // would read about 0 or 90.
        Assert.InRange(halfway, 5f, 85f);
        AssertYaw(90f, Yaw(view._arrow!));
        Assert.Equal(0, model.MostActions);
    }

    [Fact]
    public void A_second_rotation_during_a_turn_turns_on_from_where_the_first_stopped()
    {
        var model = new FakeArrow(new Point(1, 1), Point.Up);
        ArrowView view = Make<ArrowView>(FieldObjectId.RotatingArrow, model);

        model.Rotate(Point.Right);
        Host.StepSeconds(view._rotationTime * 0.5f);
        model.Rotate(Point.Down);
        Host.Step();
        float after = Yaw(view._arrow!);
        Host.StepSeconds(view._rotationTime + 0.05f);

        // One frame after the second order the yaw must still lie near where the first turn was
        // cut short. Starting over from Up would read close to 0, below the lower limit.
        Assert.InRange(after, 20f, 90f);
        AssertYaw(180f, Yaw(view._arrow!));
    }

    [Fact]
    public void Only_the_hero_running_onto_an_arrow_sounds_it()
    {
        var model = new FakeFixedArrow(new Point(1, 1), Point.Left);
        Make<ArrowView>(FieldObjectId.Arrow, model);

        model.Enter(new FakeDisplayingObject(FieldObjectId.MovableObstacle, Point.Zero));
        Assert.Equal(0, Sounds.CountPrefix("level_hero_enter_arrow"));
        model.Enter(new FakeDisplayingHero(Point.Zero));
        Assert.Equal(1, Sounds.CountPrefix("level_hero_enter_arrow"));
    }

    [Fact]
    public void A_dying_arrow_shrinks_away_and_its_view_is_destroyed()
    {
        var model = new FakeFixedArrow(new Point(1, 1), Point.Left);
        ArrowView view = Make<ArrowView>(FieldObjectId.Arrow, model);

        model.Die(CauseOfDeath.Disappeared);
        StepUntil(() => view.SceneObject.IsDestroyed, maxFrames: 60);
        Assert.Equal(0, model.Actions);
    }

    [Theory]
    [InlineData("red", 0)]
    [InlineData("blue", 1)]
    [InlineData("violet", 2)]
    [InlineData("green", 3)]
    [InlineData("yellow", 4)]
    [InlineData("orange", 5)]
    [InlineData("Blue", 0)]
    public void A_portal_shows_its_colour_ring(string colour, int number)
    {
        PortalView view = Make<PortalView>(FieldObjectId.Portal, new FakePortal(Point.Zero, colour));
        Host.StepFrames(2);

        // The colour name is matched with its case: "Blue" is not "blue" and falls back to 0, the
        // number that red has.
        Assert.Equal(number, view._animator!.GetInteger(PortalView.ParameterColor));
        for (int i = 0; i < KindAnimations.PortalColours.Length; i++)
        {
            SceneObject ring = view.SceneObject.Find($"FO/Kind/Body/Ring{i}")!;
            Assert.Equal(i == number ? 1f : 0f, ring.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void A_portal_view_answers_the_heros_pass_and_its_partner()
    {
        var model = new FakePortal(Point.Zero, "green", isActive: false);
        PortalView view = Make<PortalView>(FieldObjectId.Portal, model);
        Animator animator = view._animator!;
        int swirl = animator.GetLayerIndex("Swirl");
        Assert.False(animator.GetBool(PortalView.ParameterIsActive));

        model.SetActive(true);
        model.HeroLeaves();
        Host.Step();
        Assert.True(animator.GetBool(PortalView.ParameterIsActive));
        Assert.True(animator.GetCurrentAnimatorStateInfo(swirl).IsName("Entrance"));

        // Waits out the entrance swirl, so that the arrival comes after it has ended and not
        // during it.
        Host.StepSeconds(KindAnimations.SwirlTime + 0.1f);
        model.HeroArrives();
        Host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(swirl).IsName("Output"));
        Assert.Equal(0, model.MostActions);
    }

    [Fact]
    public void Spikes_hold_the_turn_while_they_rise_and_play_a_change_that_came_meanwhile_afterwards()
    {
        var model = new FakeSpikes(new Point(1, 2), isActive: false);
        Make<SpikesView>(FieldObjectId.TurnBasedObstacle, model);
        Host.Step();

        model.SetActive(true);
        Host.StepFrames(2);
        Assert.Equal(1, model.Actions);
        // Both calls come while the first change is still playing. They ask for the same state, so
        // they must lead to one further begin and end, not two.
        model.SetActive(false);
        model.SetActive(false);
        int frames = StepUntil(() => model.Calls.Count(c => c == "end") == 2);

        Assert.Equal(new[] { "begin", "end", "begin", "end" }, model.Calls);
        // The two frames stepped before the wait are added back. The changes play one after the
        // other, so together they take twice SpikesTime.
        Assert.InRange((frames + 2) * Host.FrameTime, KindAnimations.SpikesTime * 2 - 0.05f, KindAnimations.SpikesTime * 2 + 0.15f);
        // Leaves time for an unwanted third change to show up in the log.
        Host.StepSeconds(0.5f);
        Assert.Equal(4, model.Calls.Count);
    }

    [Fact]
    public void Spikes_told_the_state_they_hold_do_nothing()
    {
        var model = new FakeSpikes(new Point(1, 2), isActive: true);
        Make<SpikesView>(FieldObjectId.TurnBasedObstacle, model);

        model.SetActive(true);
        Host.StepSeconds(0.5f);

        Assert.Empty(model.Calls);
    }

    [Fact]
    public void A_solid_obstacle_shakes_on_collision_and_its_death_leaves_the_counter_alone()
    {
        var model = new FakeDisplayingObject(FieldObjectId.SolidObstacle, new Point(3, 3));
        ObstacleView view = Make<ObstacleView>(FieldObjectId.SolidObstacle, model);
        // Opens an action that belongs to the test itself, so that a stray begin or end from the
        // collision or the death would change the count from 1 or add to the log's single entry.
        model.BeginAction();

        model.Collide();
        Assert.Equal(1, Sounds.CountPrefix("level_stone_collision"));
        model.Die(CauseOfDeath.Destroyed);
        Host.StepSeconds(KindAnimations.DestroyTime + 0.1f);

        Assert.Equal(1, model.Actions);
        Assert.Equal(new[] { "begin" }, model.Calls);
        Assert.Equal(0f, view.SceneObject.Find("FO/Kind/Body")!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_movable_obstacle_taken_by_a_portal_jumps_to_the_exit_when_its_teleport_out_begins()
    {
        var model = new FakeDisplayingObject(FieldObjectId.MovableObstacle, new Point(1, 1));
        MovableObstacleView view = Make<MovableObstacleView>(FieldObjectId.MovableObstacle, model);

        model.Relocate(new Point(4, 6), RelocationType.Portal);
        Host.StepSeconds(KindAnimations.TeleportTime * 0.5f);
        // Half-way through the teleport time the view must still stand on the old cell, although
        // the relocation is under way; it has to reach the exit before the relocation completes.
        Assert.Equal(new Vector3(1, 0, 1), view.Position);
        Assert.True(model.IsInRelocation);
        StepUntil(() => !model.IsInRelocation, maxFrames: 60);

        Assert.Equal(new Vector3(4, 0, 6), view.Position);
        Assert.Equal(0, model.Actions);
        Assert.Equal(1, model.Completions);
    }

    [Fact]
    public void A_movable_obstacle_jump_uses_the_plain_move()
    {
        var model = new FakeDisplayingObject(FieldObjectId.MovableObstacle, new Point(1, 1));
        MovableObstacleView view = Make<MovableObstacleView>(FieldObjectId.MovableObstacle, model);

        model.Relocate(new Point(1, 3), RelocationType.Jump);
        // The relocation has to complete within 60 frames, and only then is the view expected on
        // the target cell.
        StepUntil(() => !model.IsInRelocation, maxFrames: 60);

        Assert.Equal(new Vector3(1, 0, 3), view.Position);
    }

    [Fact]
    public void A_stop_marker_appears_through_its_fo_and_holds_nothing()
    {
        var model = new FakeDisplayingObject(FieldObjectId.StopMarker, new Point(2, 2));
        ObjectView view = Make<ObjectView>(FieldObjectId.StopMarker, model, showInstant: false);
        // The view was made with showInstant off, so its appearance is left to play; half a second
        // later no action may be open.
        Host.StepSeconds(0.5f);

        Assert.Equal(0, model.Actions);
        Assert.Equal(new Vector3(2, 0, 2), view.Position);
        Assert.NotNull(view.FoAnimator);
    }
}
