/*
 * Checks a single object view against a fake model, without a stage around it. The tests create a
 * view with or without an animated Fo part, bind it with Initialize, change the model and step the
 * host until the view has caught up. The fake counts the actions that the view begins and ends,
 * and that count is what holds a turn, so many tests end by checking that it is back at zero. The
 * later tests call the view's own helpers for shading, renderers, rotation, sound and the tutorial
 * highlight.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

public class ObjectViewTests : ViewTest
{
    /// <summary>
    /// Hashed once and used to read the trigger back through GetBool, which shows whether it is set
    /// and not yet consumed.
    /// </summary>
    private static readonly int AppearHash = Animator.StringToHash(ObjectView.FoParameter.Appear);

    /// <summary>
    /// The missing combination, an Fo part that is not shown at once, is the one that does animate;
    /// it is covered by the appearing test below.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_view_without_animation_holds_no_turn(bool withFo, bool showInstant)
    {
        var model = new FakeDisplayingObject(FieldObjectId.SolidObstacle, new Point(2, 3));
        ObjectView view = withFo ? FoView() : PlainView();

        view.Initialize(model, showInstant);

        Assert.Equal(0, model.Actions);
        // A grid point maps its first coordinate to x and its second to z, with y at zero, so (2,
        // 3) stands at (2, 0, 3).
        Assert.Equal(new Vector3(2, 0, 3), view.Position);
    }

    [Fact]
    public void A_view_shown_at_once_leaves_the_counter_alone_and_sets_no_appear_trigger()
    {
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero);
        ObjectView view = FoView();

        view.Initialize(model, showInstant: true);

        // An empty call list is stricter than a zero count: a begin followed by an end would also
        // leave zero.
        Assert.Empty(model.Calls);
        Assert.False(view.FoAnimator!.GetBool(AppearHash));
    }

    /// <summary>
    /// The four sides give different types, as with (-1, 0) for 3 and (1, 0) for 4, and the
    /// diagonal (-1, 1) falls back to 1. The sound depends on the creating type alone: it plays for
    /// a gameplay flip and stays silent for an object created by another field object.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false, 1, false)]
    [InlineData(-1, 0, true, 3, true)]
    [InlineData(1, 0, false, 4, false)]
    [InlineData(-1, 1, true, 1, true)]
    public void An_appearing_object_turns_the_way_its_tile_flipped(int dx, int dy, bool byFlip, int type, bool sound)
    {
        var tile = new FakeDisplayingCell(Point.Zero) { LastFlipDirection = new Point(dx, dy) };
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero)
        {
            LinkedCell = tile,
            CreatingType = byFlip ? CreatingType.ByGameplayFlip : CreatingType.ByFieldObject,
        };
        ObjectView view = FoView();

        view.Initialize(model, showInstant: false);

        Assert.Equal(type, view.FoAnimator!.GetInteger(ObjectView.FoParameter.Type));
        Assert.True(view.FoAnimator.GetBool(AppearHash));
        // Both calls are there before any frame is stepped, so appearing does not hold the turn
        // while its animation plays.
        Assert.Equal(new[] { "begin", "end" }, model.Calls);
        Assert.Equal(sound ? 1 : 0, Sounds.CountPrefix("level_fo_appear"));
    }

    [Fact]
    public void A_default_move_ends_on_the_target_and_clears_the_relocation_a_frame_later()
    {
        var model = new FakeDisplayingObject(FieldObjectId.Coin, new Point(1, 1));
        ObjectView view = FoView();
        view.Initialize(model, showInstant: true);
        var target = new Point(1, 4);

        model.Relocate(target, RelocationType.Jump);

        Assert.True(model.IsInRelocation);
        Assert.Equal(1, model.Actions);
        // No frame has run yet, so the relocation is already counted while the view still stands
        // on its old cell.
        Assert.Equal(new Vector3(1, 0, 1), view.Position);
        int frames = StepUntil(() => view.Position == target.AsVector3);
        // Time advances in whole frames, so arrival may come up to one frame after the nominal
        // time; the millisecond below it absorbs rounding.
        Assert.InRange(frames * Host.FrameTime, ObjectViewAnimations.AppearJumpTime - 0.001f, ObjectViewAnimations.AppearJumpTime + Host.FrameTime);
        Assert.True(model.IsInRelocation);
        Assert.Equal(1, model.Actions);

        // Arrival and completion are separate frames. Until this step the relocation flag and the
        // action are still held, although the view already stands on the target.
        Host.Step();

        Assert.False(model.IsInRelocation);
        Assert.Equal(1, model.Completions);
        Assert.Equal(0, model.Actions);
        Assert.Equal(target.AsVector3, view.Position);
    }

    /// <summary>
    /// Move and RoadMove take the same 0.4 seconds, and a road move lasts as long with an Fo part
    /// as without one.
    /// </summary>
    [Theory]
    [InlineData(false, RelocationType.Move, 0.4f)]
    [InlineData(true, RelocationType.RoadMove, 0.4f)]
    [InlineData(false, RelocationType.RoadMove, 0.4f)]
    public void A_move_lasts_its_duration(bool withFo, RelocationType type, float seconds)
    {
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero);
        ObjectView view = withFo ? FoView() : PlainView();
        view.Initialize(model, showInstant: true);

        model.Relocate(new Point(0, 2), type);
        int frames = StepUntil(() => !model.IsInRelocation);

        // Arrival on the frame the time is up, completion on the next.
        Assert.InRange((frames - 1) * Host.FrameTime, seconds - 0.001f, seconds + Host.FrameTime);
        Assert.Equal(0, model.Actions);
    }

    [Theory]
    [InlineData(false, 0.4f)]
    [InlineData(true, 1.0f)]
    public void A_road_teleport_shrinks_away_and_grows_back_at_the_target(bool byVector, float seconds)
    {
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero);
        ObjectView view = PlainView();
        view.Initialize(model, showInstant: true);

        // The vector form takes 1.0 second where the point form takes 0.4, although both end at
        // (0, 0, 3).
        if (byVector)
        {
            model.RelocateByVector(Vector2.Zero, new Vector2(0, 3), RelocationType.RoadTeleport);
        }
        else
        {
            model.Relocate(new Point(0, 3), RelocationType.RoadTeleport);
        }

        float smallest = 1f;
        // The condition also samples the scale on each check, because the smallest size occurs in
        // the middle of the teleport and can't be read afterwards.
        int frames = StepUntil(() =>
        {
            smallest = MathF.Min(smallest, view.Transform.LocalScale.X);
            return !model.IsInRelocation;
        });

        Assert.True(smallest < 0.05f);
        // The window is three frames wide on either side, since the frame count includes the steps
        // around the shrinking and growing as well as the time they take.
        Assert.InRange(frames * Host.FrameTime, seconds - (3 * Host.FrameTime), seconds + (3 * Host.FrameTime));
        Assert.Equal(new Vector3(0, 0, 3), view.Position);
        Assert.Equal(1f, view.Transform.LocalScale.X, 3);
        Assert.Equal(0, model.Actions);
    }

    [Fact]
    public void A_second_relocation_during_a_move_is_refused()
    {
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero);
        ObjectView view = PlainView();
        view.Initialize(model, showInstant: true);
        model.Relocate(new Point(0, 1), RelocationType.Move);

        // The exception passes through the model's Relocate to its caller. The count stays at 1
        // afterwards, so the refused request has not taken an action that nobody would end.
        var error = Assert.Throws<InvalidOperationException>(() => model.Relocate(new Point(0, 2), RelocationType.Move));

        Assert.Equal("Object already in relocation", error.Message);
        Assert.Equal(1, model.Actions);
    }

    [Fact]
    public void A_road_teleport_during_a_move_is_not_refused_and_both_release_the_turn()
    {
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero);
        ObjectView view = PlainView();
        view.Initialize(model, showInstant: true);
        model.Relocate(new Point(0, 1), RelocationType.Move);

        model.Relocate(new Point(0, 3), RelocationType.RoadTeleport);

        Assert.Equal(2, model.Actions);
        // Two relocations run at once but share a single flag, so the flag alone does not show
        // that both are over; the action count has to reach zero too.
        StepUntil(() => !model.IsInRelocation && model.Actions == 0);
        Assert.Equal(1f, view.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Death_during_a_move_ends_all_actions_and_the_later_end_leaves_zero()
    {
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero);
        ObjectView view = PlainView();
        view.Initialize(model, showInstant: true);
        model.Relocate(new Point(0, 1), RelocationType.Move);

        model.Die(CauseOfDeath.Destroyed);
        Assert.Equal(0, model.Actions);
        StepUntil(() => !model.IsInRelocation);

        Assert.Equal(0, model.Actions);
        // In order: the move begins, death ends all actions, a begin and end pair follows, and the
        // interrupted move still reports its end. The count runs 1, 0, 1, 0, 0, so the last end
        // must not take it below zero.
        Assert.Equal(new[] { "begin", "end all", "begin", "end", "end" }, model.Calls);
    }

    [Theory]
    [InlineData(CauseOfDeath.Destroyed)]
    [InlineData(CauseOfDeath.Disappeared)]
    public void A_dead_object_plays_its_end_and_the_view_removes_itself(CauseOfDeath cause)
    {
        var tile = new FakeDisplayingCell(Point.Zero) { LastFlipDirection = Point.Down };
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero) { LinkedCell = tile };
        ObjectView view = FoView();
        view.Initialize(model, showInstant: true);
        // One frame runs before the death so the animator has started, and one after it so the
        // state read below already reflects the death.
        Host.Step();

        model.Die(cause);
        Host.Step();

        // Disappearing uses the tile's last flip direction, and Down gives type 4. Destruction
        // leaves the type at 0 and goes to the Collect state instead.
        Assert.Equal(cause == CauseOfDeath.Disappeared ? 4 : 0, view.FoAnimator!.GetInteger(ObjectView.FoParameter.Type));
        Assert.Equal(cause == CauseOfDeath.Destroyed, view.FoAnimator.GetCurrentAnimatorStateInfo(0).IsName(ObjectView.FoState.Collect));
        Assert.Equal(0, model.Actions);
        StepUntil(() => view.SceneObject.IsDestroyed, 120);
        Assert.True(view.IsRemoved);
    }

    [Fact]
    public void Dying_without_a_cause_animates_nothing()
    {
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero);
        ObjectView view = FoView();
        view.Initialize(model, showInstant: true);

        model.Die(CauseOfDeath.None);
        // Waiting a full second matters here, because a view that did play an ending would not be
        // gone straight after the call.
        Host.StepSeconds(1f);

        Assert.False(view.IsRemoved);
        Assert.Equal(0, model.Actions);
    }

    /// <summary>
    /// Either a living tile or force is enough to pick the side, and Down then gives 4. With
    /// neither, the type stays 0, but the object still disappears and the view is still removed.
    /// </summary>
    [Theory]
    [InlineData(true, false, 4)]
    [InlineData(false, true, 4)]
    [InlineData(false, false, 0)]
    public void A_collapse_hides_the_object_towards_its_tiles_default_side_while_the_tile_lives_or_when_forced(bool tileAlive, bool force, int type)
    {
        var tile = new FakeDisplayingCell(Point.Zero) { IsAlive = tileAlive, DefaultFlipDirection = Point.Down };
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero) { LinkedCell = tile };
        ObjectView view = FoView();
        view.Initialize(model, showInstant: true);

        view.Hide(fair: true, force: force);

        Assert.Equal(type, view.FoAnimator!.GetInteger(ObjectView.FoParameter.Type));
        Assert.True(view.FoAnimator.GetBool(ObjectView.FoParameter.Disappear));
        StepUntil(() => view.IsRemoved, 120);
    }

    [Fact]
    public void Shade_twice_equals_shade_once_and_unshade_restores_the_layers()
    {
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero);
        ObjectView view = PlainView();
        // Both meshes hang below the view, one directly and one a level deeper, because a renderer
        // on the view's own object is not listed and so would not be shaded.
        MeshRenderer first = AddMesh(view.SceneObject, "A");
        MeshRenderer second = AddMesh(new SceneObject("B", view.SceneObject), "C");
        SpriteRenderer sprite = new SceneObject("Sprite", view.SceneObject).AddComponent<SpriteRenderer>();
        view.Initialize(model, showInstant: true);

        view.Shade();
        // The second call must not take the shaded layer for the normal one, or the layer name
        // would be wrong here and Unshade would have nothing right to go back to.
        view.Shade();
        // The sprite colour fades over ShadeTime, so the wait runs a little past it before the
        // final value is read.
        Host.StepSeconds(ObjectView.ShadeTime + 0.1f);

        Assert.Equal("FieldObject_Shaded", first.SortingLayerName);
        Assert.Equal("FieldObject_Shaded", second.SortingLayerName);
        Assert.Equal(0.65f, sprite.Color.R, 3);

        view.Unshade();
        Host.StepSeconds(ObjectView.ShadeTime + 0.1f);

        Assert.Equal("FieldObject", first.SortingLayerName);
        Assert.Equal("FieldObject", second.SortingLayerName);
        Assert.Equal(1f, sprite.Color.R, 3);
    }

    [Fact]
    public void Unshade_without_shade_keeps_the_layers_and_whitens_the_sprites()
    {
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero);
        ObjectView view = PlainView();
        MeshRenderer mesh = AddMesh(view.SceneObject, "A");
        SpriteRenderer sprite = new SceneObject("Sprite", view.SceneObject).AddComponent<SpriteRenderer>();
        // Starting from gray makes the whitening visible; a sprite that was white already would
        // pass without any change.
        sprite.Color = Color.Gray;
        view.Initialize(model, showInstant: true);

        view.Unshade();
        Host.StepSeconds(ObjectView.ShadeTime + 0.1f);

        Assert.Equal("FieldObject", mesh.SortingLayerName);
        Assert.Equal(Color.White, sprite.Color);
    }

    [Fact]
    public void Renderers_are_listed_once_and_the_views_own_object_is_left_out()
    {
        ObjectView view = PlainView();
        view.SceneObject.AddComponent<MeshRenderer>();
        var inactive = new SceneObject("Off", view.SceneObject);
        inactive.AddComponent<MeshRenderer>();
        inactive.AddComponent<SkinnedMeshRenderer>();
        // Switching the node off shows that the search includes inactive objects: both of its
        // renderers are expected in the list.
        inactive.SetActive(false);

        view.InitializeRenderers();
        view.InitializeRenderers();

        // Three renderers exist and the list is filled twice. Two remain, as the view's own is
        // skipped and the second call adds no duplicates.
        Assert.Equal(2, view.MeshRenderers.Count);
        Assert.IsNotType<SkinnedMeshRenderer>(view.MeshRenderers[0]);
        Assert.IsType<SkinnedMeshRenderer>(view.MeshRenderers[1]);
    }

    [Fact]
    public void Hidden_particles_move_to_the_invisible_layer_and_back()
    {
        ObjectView view = PlainView();
        ParticleSystem particles = new SceneObject("Fx", view.SceneObject).AddComponent<ParticleSystem>();
        view._disableableParticleSystems.Add(particles);

        view.SetParticlesActive(false);
        Assert.Equal(LevelViewTemplates.InvisibleLayer, RenderLayers.LayerToName(particles.SceneObject.Layer));

        view.SetParticlesActive(true);
        // Showing the particles again puts their object back on layer 0.
        Assert.Equal(0, particles.SceneObject.Layer);
    }

    /// <summary>
    /// Direction (0, 1) selects "right" and sets only y, to 90 and not to the 180 of the later
    /// entry with the same key. Direction (-1, 0) selects "up" and sets only x, to 45. The diagonal
    /// matches no key, so all angles stay as they were.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10f, 90f, 30f)]
    [InlineData(-1, 0, 45f, 20f, 30f)]
    [InlineData(1, 1, 10f, 20f, 30f)]
    public void SetRotation_sets_only_the_masked_angles_of_the_first_matching_state(int dx, int dy, float x, float y, float z)
    {
        var part = new SceneObject("Part");
        part.Transform.LocalEulerAngles = new Vector3(10f, 20f, 30f);
        var states = new[]
        {
            new TransformState { key = "right", vector = new Vector3(0f, 90f, 0f), mask = new TrasformMask(false, true, false) },
            new TransformState { key = "up", vector = new Vector3(45f, 0f, 0f), mask = new TrasformMask(true, false, false) },
            new TransformState { key = "right", vector = new Vector3(0f, 180f, 0f), mask = new TrasformMask(false, true, false) },
        };

        ObjectView.SetRotation(part.Transform, states, new Point(dx, dy));

        Vector3 angles = part.Transform.LocalEulerAngles;
        Assert.Equal(x, angles.X, 2);
        Assert.Equal(y, angles.Y, 2);
        Assert.Equal(z, angles.Z, 2);
    }

    /// <summary>
    /// The four sides map to 1 to 4, while a diagonal or a zero direction falls back to 1. Object
    /// and tile views must agree on these numbers, so both functions are checked against the same
    /// table.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1)]
    [InlineData(0, 1, 2)]
    [InlineData(-1, 0, 3)]
    [InlineData(1, 0, 4)]
    [InlineData(1, 1, 1)]
    [InlineData(0, 0, 1)]
    public void Fo_directions_by_grid_direction(int dx, int dy, int expected)
    {
        Assert.Equal(expected, ObjectView.FoParameter.GetDirection(new Point(dx, dy)));
        Assert.Equal(expected, CellView.Parameter.GetDirection(new Point(dx, dy)));
    }

    [Fact]
    public void A_far_view_plays_no_sound_and_never_completes_it()
    {
        ObjectView view = PlainView();
        // The distance has to be set before PlaySound, since at 40 units the view is out of
        // hearing and the request is dropped.
        view.Transform.Position = new Vector3(0, 0, 40);
        bool completed = false;

        view.PlaySound("level_fo_appear", onComplete: () => completed = true);
        Host.StepSeconds(2f);

        Assert.False(view.IsAudible);
        Assert.Empty(Sounds.Played);
        // The callback is not called for a dropped sound, so code that waits for onComplete must
        // not depend on it to carry on.
        Assert.False(completed);
    }

    [Fact]
    public void The_tutorial_highlight_is_shown_once_until_hidden_and_never_for_the_dead()
    {
        var model = new FakeDisplayingObject(FieldObjectId.Coin, Point.Zero);
        ObjectView view = PlainView();
        int played = 0;
        // Stands in for the stage's effect player: it counts the requests and returns a fresh
        // object, which the view then takes as its child.
        view.PlayEffect = (id, at) =>
        {
            played++;
            Assert.Equal("tutorial_highlght", id);
            return new SceneObject("Highlight");
        };
        view.Initialize(model, showInstant: true);

        view.ShowTutoarialHighlight();
        view.ShowTutoarialHighlight();
        Assert.Equal(1, played);
        Assert.Single(view.SceneObject.Children);

        // The highlight is hidden first so that the next request can only be turned down because
        // the model is dead, not because one is still showing.
        view.HideTutorialHighlight();
        model.IsAlive = false;
        view.ShowTutoarialHighlight();

        Assert.Equal(1, played);
    }

    [Fact]
    public void A_glider_follows_its_models_position_every_frame()
    {
        var model = new FakeDisplayingObject(FieldObjectId.SmallMovable, Point.Zero);
        MovableObjectView view = new SceneObject("Glider").AddComponent<MovableObjectView>();
        view.Initialize(model, showInstant: true);

        // The position is set directly, without a relocation, so the view can learn of it only by
        // reading the model on its frame update.
        model.Position = new Point(3, 2);
        Host.Step();

        Assert.Equal(new Vector3(3, 0, 2), view.Position);
    }

    private static MeshRenderer AddMesh(SceneObject parent, string name)
    {
        MeshRenderer renderer = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        // Puts the mesh on the normal field object layer, the starting value the shading tests
        // expect to find again.
        renderer.SortingLayerName = LevelViewTemplates.FieldObjectLayer;
        return renderer;
    }
}
