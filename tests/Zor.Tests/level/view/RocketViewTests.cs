/*
 * Checks the rocket view, the flying rockets it sends out and the ball view against fake models
 * whose relocations and shots the tests trigger. Make picks the template through the field's
 * graphic settings, replaces the effect player with a recorder and binds the model. The tests then
 * step time to just before and just after the expected moments and compare position, animator
 * state, sounds and the model's open actions.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>The rocket, its flying rockets and the ball over fakes of their models.</summary>
public class RocketViewTests : ViewTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _effects = new();

    private static FieldGraphSettings FieldGraphic => Assets.Load<FieldGraphSettings>(LevelGraphics.FieldGraphicAsset);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_rocket_shows_as_many_rockets_as_it_holds(int quantity)
    {
        RocketView view = Make<RocketView>(new FakeRocket(Point.Zero, quantity));
        Host.Step();

        Assert.Equal(quantity, view._animator!.GetInteger(view.ParameterQuantity));
        Assert.True(view._animator.GetCurrentAnimatorStateInfo(0).IsName(RocketAnimations.LookPrefix + quantity));
    }

    [Fact]
    public void A_fired_rocket_holds_the_turn_in_place_for_a_second_then_lets_the_model_complete_its_hits()
    {
        var rocket = new FakeRocket(new Point(1, 1), 1);
        RocketView view = Make<RocketView>(rocket);

        rocket.Relocate(new Point(4, 3), RelocationType.Jump);
        // Stops 0.1 s short of the end; the later 0.2 s goes 0.1 s past it. The end of the hold is
        // thus pinned to a narrow window without depending on one exact frame.
        Host.StepSeconds(RocketView.AnimationLength - 0.1f);

        // The model is already headed for (4, 3), but the rocket itself must stay on its cell; the
        // flying rockets do the travelling.
        Assert.Equal(new Vector3(1f, 0f, 1f), view.Position);
        Assert.True(rocket.IsInRelocation);
        Assert.Equal(1, rocket.Actions);
        Assert.Equal(0, rocket.Completions);
        Assert.Equal(new[] { LevelEffectTemplates.HitEnemy }, _effects);
        Host.StepSeconds(0.2f);

        Assert.False(rocket.IsInRelocation);
        Assert.Equal(1, rocket.Completions);
        Assert.Equal(0, rocket.Actions);
        Assert.True(view._animator!.GetCurrentAnimatorStateInfo(0).IsName(RocketView.DeathName));
    }

    [Fact]
    public void A_rocket_with_nothing_to_hit_plays_its_death_without_holding_the_turn()
    {
        var rocket = new FakeRocket(Point.Zero, 2);
        RocketView view = Make<RocketView>(rocket);

        rocket.FindNothing();
        Host.Step();

        Assert.True(view._animator!.GetCurrentAnimatorStateInfo(0).IsName(RocketView.DeathName));
        Assert.Equal(new[] { LevelEffectTemplates.HitEnemy }, _effects);
        // MostActions is read because an action taken and released within the step would leave
        // Actions at 0 as well.
        Assert.Equal(0, rocket.MostActions);
    }

    [Fact]
    public void Each_target_cell_gets_a_flying_rocket_that_turns_to_it_flies_there_in_a_second_and_goes_after_its_hit()
    {
        var field = new SceneObject("Field");
        var rocket = new FakeRocket(new Point(2, 2), 2);
        RocketView view = Make<RocketView>(rocket);
        // The containers are looked up among the field's children, so the view has to be placed
        // there before the first Fly.
        view.SceneObject.SetParent(field, keepWorld: false);

        rocket.Relocate(new Point(2, 5), RelocationType.Jump);
        rocket.Fly(new Point(2, 5));
        rocket.Fly(new Point(0, 2));
        // The snapshot keeps both containers at hand in the order of the Fly calls: index 0 heads
        // for (2, 5), index 1 for (0, 2).
        List<SceneObject> containers = field.Children.Where(c => c.Name == RocketFx.ContainerName).ToList();
        Host.StepSeconds(RocketView.AnimationLength * 0.5f);
        Vector3 halfway = containers[0].Transform.LocalPosition;
        Host.StepSeconds((RocketView.AnimationLength * 0.5f) + 0.05f);

        Assert.Equal(2, containers.Count);
        Assert.Equal(2, Sounds.Count("level_rocket_start"));
        // The flight runs from z = 2 to z = 5, so halfway is about 3.5, with one unit allowed
        // either way.
        Assert.InRange(halfway.Z, 2.5f, 4.5f);
        // From (2, 2), the first target lies along positive Z, which is a turn of 0, and the
        // second along negative X, which is 270.
        Assert.Equal(0f, containers[0].Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(270f, containers[1].Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(new Vector3(2f, 0f, 5f), containers[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, 2f), containers[1].Transform.LocalPosition);
        RocketFx fx = containers[0].Children.Single().GetComponent<RocketFx>()!;
        // The container makes the journey while the rocket effect stays at its origin.
        Assert.Equal(Vector3.Zero, fx.Transform.LocalPosition);
        Assert.True(fx._animator!.GetCurrentAnimatorStateInfo(0).IsName(RocketFx.ExplosionName));
        // After the explosion the effect leaves its container, but the emptied container itself
        // remains.
        StepUntil(() => containers.All(c => c.Children.Count == 0), maxFrames: 120);
        Assert.All(containers, c => Assert.False(c.IsDestroyed));
    }

    [Fact]
    public void A_ball_keeps_Flight_through_its_throw_and_clears_it_only_when_its_move_to_the_landing_cell_ends()
    {
        var ball = new FakeDisplayingObject(FieldObjectId.Ball, Point.Zero);
        BallView view = Make<BallView>(ball);

        ball.Relocate(new Point(3, 3), RelocationType.Jump);
        StepUntil(() => !ball.IsInRelocation);
        // One extra frame after the throw gives the view the chance to clear the flag too early,
        // which is what flyingAtTarget would catch.
        Host.Step();
        bool flyingAtTarget = view._animator!.GetBool(view.ParameterFlight);
        ball.Relocate(new Point(0, 4), RelocationType.Portal);
        Host.Step();
        bool flyingToLanding = view._animator.GetBool(view.ParameterFlight);
        StepUntil(() => !ball.IsInRelocation);

        Assert.True(flyingAtTarget);
        Assert.True(flyingToLanding);
        Assert.False(view._animator.GetBool(view.ParameterFlight));
        // Counted over both moves: the throw sounds, the portal move to the landing cell does not.
        Assert.Equal(1, Sounds.CountPrefix("level_boomerang_start"));
        Assert.Equal(new Vector3(0f, 0f, 4f), view.Position);
    }

    private T Make<T>(FakeDisplayingObject model)
        where T : ObjectView
    {
        T view = World.Templates.Instantiate(FieldGraphic.GetTemplate(model.Id)!).GetComponent<T>()!;
        // The recorder is set before Initialize so that effects played during binding are caught
        // too. It returns null, so the view has to cope with having no effect object.
        view.PlayEffect = (id, _) =>
        {
            _effects.Add(id);
            return null;
        };
        view.Initialize(model, showInstant: true);
        return view;
    }
}
