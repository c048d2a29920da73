/*
 * Exercises LevelView while a stage is played: tap filtering, collapse, highlighting, wheels, boss
 * transitions and effects. A typical test builds a view with NewView, fills it with ShowField,
 * calls one operation and then advances frames by hand, since much of the work finishes over
 * frames and not inside the call. The hero is passed to ShowField as HeroModel but gets no entry
 * in view.Objects, and neither does the bomber boss, so indexes into that list count the other
 * visible objects in the order shown. Recording views and fake models log the calls that the
 * assertions read.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

public class LevelViewPlayTests : LevelViewTest
{
    /// <summary>
    /// A tap elsewhere is swallowed and leaves the lock in place. The tap on (2, 3) passes and
    /// removes it, which is why the later tap on (7, 7) passes too.
    /// </summary>
    [Fact]
    public void A_lock_lets_exactly_one_tap_through_on_its_own_cell_and_clears_itself()
    {
        LevelView view = NewView();
        view.LockInputPosition(new Point(2, 3));

        view.OnCellClicked(new Point(2, 4));
        Assert.Empty(Taps);

        view.OnCellClicked(new Point(2, 3));
        view.OnCellClicked(new Point(7, 7));

        Assert.Equal(new[] { new Point(2, 3), new Point(7, 7) }, Taps);
    }

    /// <summary>
    /// The lock is lifted by hand, without a matching tap. The repeated (0, 0) shows that taps are
    /// neither merged nor limited per frame, as no frame is advanced between them.
    /// </summary>
    [Fact]
    public void Without_a_lock_every_tap_passes_even_several_in_one_frame()
    {
        LevelView view = NewView();
        view.LockInputPosition(new Point(1, 1));
        view.UnlockInputPosition();

        foreach (Point p in new[] { new Point(0, 0), new Point(0, 0), new Point(5, 2) })
        {
            view.OnCellClicked(p);
        }

        Assert.Equal(new[] { new Point(0, 0), new Point(0, 0), new Point(5, 2) }, Taps);
    }

    [Fact]
    public void A_tile_tap_reaches_the_session_through_the_lock()
    {
        LevelView view = NewView();
        view.ShowField(new IDisplayingObject[] { Cell(2, 3), Cell(2, 4) }, Array.Empty<Point>(), Array.Empty<Point>(), null);
        view.LockInputPosition(new Point(2, 3));
        CellView[] cells = view.Objects.OfType<CellView>().ToArray();

        // Objects keeps the order of ShowField, so cells[1] is the tile at (2, 4), whose tap the
        // lock swallows.
        cells[1].OnClick!(new Point(2, 4));
        cells[0].OnClick!(new Point(2, 3));

        Assert.Equal(new[] { new Point(2, 3) }, Taps);
    }

    /// <summary>
    /// The expected time is 0.5 seconds for a fair collapse or 0.3 for an unfair one, plus 0.2 for
    /// each step of the largest distance: false with { 0, 1, 3 } gives 0.3 + 3 * 0.2 = 0.9. An
    /// empty ring still costs its time, so { 1 } takes as long as { 0, 1 }, while several views in
    /// one ring add nothing.
    /// </summary>
    public static TheoryData<bool, int[], float> Collapses => new()
    {
        // fair, Chebyshev distances of the views from the centre, seconds until onComplete
        { true, new[] { 0 }, 0.5f },
        { false, new[] { 0 }, 0.3f },
        { true, new[] { 0, 0, 0 }, 0.5f },
        { true, new[] { 0, 1 }, 0.7f },
        { false, new[] { 0, 1 }, 0.5f },
        { true, new[] { 1 }, 0.7f },
        { true, new[] { 0, 2 }, 0.9f },
        { false, new[] { 0, 1, 3 }, 0.9f },
    };

    [Theory]
    [MemberData(nameof(Collapses))]
    public void A_collapse_hides_ring_by_ring_and_completes_after_its_rings_and_the_end_wait(bool fair, int[] distances, float expected)
    {
        var centre = new Point(4, 4);
        // The collapse centre is the middle of the box around the shown objects, hero included.
        // Placing the hero as far to one side as the farthest object lies on the other keeps it at
        // (4, 4): for a largest distance of 3 the hero stands at x = 1 and the object at x = 7.
        int far = distances.Max();
        LevelView view = NewView(heroAt: new Point(centre.x - far, centre.y));
        var models = distances.Select(d => Obj(FieldObjectId.StopMarker, centre.x + d, centre.y)).ToList();
        view.ShowField(models.Prepend<IDisplayingObject>(HeroModel).ToList(), Array.Empty<Point>(), Array.Empty<Point>(), null);
        Assert.Equal(centre, view.StartPoint);
        Host.Step();
        float start = Time.Now;
        bool completed = false;

        view.CollapseField(fair, () => completed = true);
        float seconds = SecondsUntil(() => completed);

        // Time moves in whole frames, so the end may be seen up to two frames late; the 0.001
        // absorbs rounding on the early side.
        Assert.InRange(seconds, expected - 0.001f, expected + (2f * Host.FrameTime));
        // The hero is not in this list, so index i here matches index i in distances.
        RecordingObjectView[] views = view.Objects.Cast<RecordingObjectView>().ToArray();
        for (int i = 0; i < distances.Length; i++)
        {
            (bool hideFair, bool force, float at) = Assert.Single(views[i].Hides);
            Assert.Equal((fair, false), (hideFair, force));
            // A view hides when its own ring comes up: distance 0 at once, distance 2 after two
            // ring times. The end wait delays the callback and no hide.
            Assert.InRange(at - start, (distances[i] * LevelView.CollapseRingTime) - 0.001f, (distances[i] * LevelView.CollapseRingTime) + (2f * Host.FrameTime));
        }
    }

    /// <summary>
    /// The cell under the obstacle is not hidden and the free cell is hidden once. The bomb on the
    /// obstacle's cell misses its ring's hide but still gets the forced one, and the dead bomb gets
    /// neither.
    /// </summary>
    [Fact]
    public void A_solid_obstacle_keeps_its_whole_cell_but_a_bomb_there_still_explodes()
    {
        LevelView view = NewView(heroAt: new Point(4, 4));
        FakeDisplayingCell guarded = Cell(4, 4);
        FakeDisplayingCell open = Cell(4, 5);
        FakeDisplayingObject bomb = Obj(FieldObjectId.BombBooster, 4, 4);
        FakeDisplayingObject deadBomb = Obj(FieldObjectId.BombBooster, 4, 5);
        view.ShowField(
            new IDisplayingObject[] { HeroModel, guarded, Obj(FieldObjectId.SolidObstacle, 4, 4), bomb, open, deadBomb },
            Array.Empty<Point>(),
            Array.Empty<Point>(),
            null);
        // The bomb dies after ShowField, so its view exists and the collapse itself has to pass it
        // over.
        deadBomb.IsAlive = false;
        bool completed = false;

        view.CollapseField(true, () => completed = true);
        SecondsUntil(() => completed);

        Assert.Equal(0, guarded.FairHides);
        Assert.Equal(1, open.FairHides);
        var bombView = (RecordingObjectView)view.Objects.First(v => v.Model == bomb);
        Assert.Equal(new[] { (true, true) }, bombView.Hides.Select(h => (h.Fair, h.Force)));
        Assert.Empty(((RecordingObjectView)view.Objects.First(v => v.Model == deadBomb)).Hides);
        Assert.Single(view.FieldRoot!.Children, c => c.Name == EffectTemplate);
        Assert.Equal(1, Sounds.CountPrefix(LevelView.ExplodeSound));
    }

    /// <summary>
    /// With no obstacle on the cell the bomb is hidden twice, in this order: by its ring without
    /// force, then with force. Both calls carry the same fair flag.
    /// </summary>
    [Fact]
    public void A_bomb_hidden_by_its_ring_is_hidden_again_by_force()
    {
        LevelView view = NewView(heroAt: new Point(3, 3));
        FakeDisplayingObject bomb = Obj(FieldObjectId.BombBooster, 3, 3);
        view.ShowField(new IDisplayingObject[] { HeroModel, bomb }, Array.Empty<Point>(), Array.Empty<Point>(), null);
        bool completed = false;

        view.CollapseField(false, () => completed = true);
        SecondsUntil(() => completed);

        var bombView = (RecordingObjectView)view.Objects.Single();
        Assert.Equal(new[] { (false, false), (false, true) }, bombView.Hides.Select(h => (h.Fair, h.Force)));
    }

    [Fact]
    public void A_collapse_of_a_deactivated_stage_never_completes()
    {
        LevelView view = NewView(heroAt: new Point(3, 3));
        view.ShowField(new IDisplayingObject[] { HeroModel, Obj(FieldObjectId.StopMarker, 3, 3) }, Array.Empty<Point>(), Array.Empty<Point>(), null);
        bool completed = false;

        view.CollapseField(true, () => completed = true);
        Host.Step();
        view.SceneObject.SetActive(false);
        // A fair collapse with everything at distance 0 completes after 0.5 seconds, so one second
        // is long enough to show that the callback is not coming.
        Host.StepSeconds(1f);

        Assert.False(completed);
    }

    [Fact]
    public void Highlighting_shades_everything_outside_the_cells_but_the_hero_and_twice_shades_twice()
    {
        LevelView view = NewView(heroAt: new Point(0, 0));
        view.ShowField(
            new IDisplayingObject[] { HeroModel, Cell(1, 1), Cell(2, 2), Obj(FieldObjectId.StopMarker, 2, 2), Obj(FieldObjectId.StopMarker, 5, 5) },
            Array.Empty<Point>(),
            Array.Empty<Point>(),
            null);
        // Index 3 is the marker at (5, 5), after two cells and the marker at (2, 2). On the wheel
        // it is no longer a direct child of the field root, and shading must still reach it.
        ObjectView rider = view.Objects[3];
        view.AttachToWheel(rider.SceneObject, new Point(5, 5));
        var cells = new HashSet<Point> { new(2, 2) };

        view.EnableObjectsHighlight(cells);
        view.EnableObjectsHighlight(cells);

        ObjectView[] outside = { view.Objects[0], rider };
        // An object already shaded is entered again, so two objects outside the cells times two
        // calls make four entries. The hero at (0, 0) is outside as well but gets none.
        Assert.Equal(2, view.ShadedObjects.Count(v => v == outside[0]));
        Assert.Equal(2, view.ShadedObjects.Count(v => v == rider));
        Assert.Equal(4, view.ShadedObjects.Count);
        Assert.All(outside, v => Assert.All(v.MeshRenderers, r => Assert.EndsWith(ObjectView.ShadedLayerSuffix, r.SortingLayerName)));
        Assert.All(view.Hero!.MeshRenderers, r => Assert.DoesNotContain(ObjectView.ShadedLayerSuffix, r.SortingLayerName));
        Assert.All(view.Objects[2].MeshRenderers, r => Assert.DoesNotContain(ObjectView.ShadedLayerSuffix, r.SortingLayerName));

        // A single call has to undo both highlights: the list empties and the suffix is gone from
        // the layer names.
        view.DisableObjectsHighlight();

        Assert.Empty(view.ShadedObjects);
        Assert.All(outside, v => Assert.All(v.MeshRenderers, r => Assert.DoesNotContain(ObjectView.ShadedLayerSuffix, r.SortingLayerName)));
    }

    [Fact]
    public void A_wheel_is_made_on_first_attach_ends_once_empty_and_a_later_attach_makes_a_new_one()
    {
        LevelView view = NewView();
        var riders = new[] { new SceneObject("A", view.FieldRoot), new SceneObject("B", view.FieldRoot) };
        // The rider starts off the cell's middle, so that the distance check below can tell
        // keeping its place from snapping to the wheel at (3, 0, 3).
        riders[0].Transform.LocalPosition = new Vector3(3.2f, 0f, 2.8f);
        var cell = new Point(3, 3);

        view.AttachToWheel(riders[0], cell);
        view.AttachToWheel(riders[1], cell);
        WheelView wheel = view.FieldRoot!.GetComponentInChildren<WheelView>()!;
        Assert.Equal(new Vector3(3f, 0f, 3f), wheel.Transform.LocalPosition);
        Assert.Same(wheel.Root, riders[0].Parent);
        Assert.Same(wheel.Root, riders[1].Parent);
        Assert.True(Vector3.Distance(new Vector3(3.2f, 0f, 2.8f), view.FieldRoot.Transform.InverseTransformPoint(riders[0].Transform.Position)) < 1e-4f, "a rider keeps its place");
        // Frames pass while the wheel still has riders, to show that it ends because it is empty
        // and not because time went by.
        Host.StepFrames(2);
        Assert.True(view.HasWheel(cell));

        view.DetachFromWheel(riders[0], cell);
        view.DetachFromWheel(riders[1], cell);
        Host.Step();

        Assert.False(view.HasWheel(cell));
        Assert.True(wheel.SceneObject.IsDestroyed);
        Assert.All(riders, r => Assert.Same(view.FieldRoot, r.Parent));

        view.AttachToWheel(riders[0], cell);

        WheelView second = view.FieldRoot.GetComponentInChildren<WheelView>()!;
        Assert.NotSame(wheel, second);
        Assert.True(view.HasWheel(cell));
    }

    [Fact]
    public void An_attach_in_the_frame_a_wheel_ends_gets_a_new_wheel_and_keeps_its_rider()
    {
        LevelView view = NewView();
        var rider = new SceneObject("A", view.FieldRoot);
        var cell = new Point(3, 3);
        view.AttachToWheel(rider, cell);
        WheelView ending = view.FieldRoot!.GetComponentInChildren<WheelView>()!;
        view.DetachFromWheel(rider, cell);

        // The emptied wheel has asked to go, but the frame's destroy queue has not run yet.
        ending.SceneObject.Destroy();
        view.AttachToWheel(rider, cell);
        // These frames run the destroy queue. A rider put back on the ending wheel would be
        // destroyed along with it, so the attach has to make another wheel.
        Host.StepFrames(2);

        Assert.True(ending.SceneObject.IsDestroyed);
        Assert.False(rider.IsDestroyed);
        Assert.True(view.HasWheel(cell));
        WheelView carrying = view.FieldRoot.GetComponentInChildren<WheelView>()!;
        Assert.NotSame(ending, carrying);
        Assert.Same(carrying.Root, rider.Parent);
    }

    [Fact]
    public void A_boss_transition_with_equal_start_and_target_skips_the_flight_but_hands_the_boss_back()
    {
        var center = new Vector2(4f, 4f);
        LevelView view = NewView(center);
        FakeDisplayingObject bossModel = Obj(FieldObjectId.BossFire, 2, 6);
        view.ShowField(new IDisplayingObject[] { bossModel }, Array.Empty<Point>(), Array.Empty<Point>(), null);
        var boss = (RecordingBossView)view.Objects.Single();
        boss.AnswersAtOnce = true;

        view.AnimateTransitionBoss(new Vector3(2f, 0f, 6f), new Vector3(2f, 0f, 6f), center);

        // No frame has been advanced: the boss answers within the call, and with start equal to
        // target the hand-over is done before AnimateTransitionBoss returns. There is no "start
        // moving" entry because there is no flight.
        Assert.Equal(new[] { "begin transition", "stage changing" }, boss.Calls);
        Assert.Same(view.FieldRoot, boss.SceneObject.Parent);
        Assert.Equal(new Vector3(2f, 0f, 6f), boss.Transform.LocalPosition);
        Assert.False(view.TransitionBoss!.IsActive);
    }

    [Fact]
    public void A_boss_flight_starts_where_the_boss_stood_relative_to_the_old_stage_centre()
    {
        LevelView view = NewView(new Vector2(4f, 4f));
        FakeDisplayingObject bossModel = Obj(FieldObjectId.BossFire, 5, 5);
        view.ShowField(new IDisplayingObject[] { bossModel }, Array.Empty<Point>(), Array.Empty<Point>(), null);
        var boss = (RecordingBossView)view.Objects.Single();
        boss.AnswersAtOnce = true;

        // The old stage was centred one row lower: the same place relative to it is one row up here.
        view.AnimateTransitionBoss(new Vector3(3f, 0f, 4f), new Vector3(5f, 0f, 5f), new Vector2(4f, 5f));

        // Centres are (column, row) while positions are (row, 0, column). The start (3, 0, 4) lies
        // two rows before the old centre at row 5, column 4; two rows before the new centre at row
        // 4, column 4 is (2, 0, 4).
        Assert.Equal(new Vector3(2f, 0f, 4f), view.TransitionBoss!.StartPosition);
        Assert.Equal(new[] { "begin transition" }, boss.Calls);
        Host.StepSeconds(PieceAnimations.FlightTime + 0.1f);
        Assert.Equal(new[] { "begin transition", "start moving", "stage changing" }, boss.Calls);
        Assert.Same(view.FieldRoot, boss.SceneObject.Parent);
        Assert.Equal(new Vector3(5f, 0f, 5f), boss.Transform.LocalPosition);
    }

    [Fact]
    public void Only_the_bomber_boss_follows_boss_visibility_and_the_level_start()
    {
        LevelView view = NewView();
        view.BossVisible = false;
        view.ShowField(new IDisplayingObject[] { Obj(FieldObjectId.BossBomber, 1, 1), Obj(FieldObjectId.BossFire, 2, 2) }, Array.Empty<Point>(), Array.Empty<Point>(), null);
        var bomber = (RecordingBossView)view.Boss!;
        var fire = (RecordingBossView)view.Objects.Single();

        view.BossVisible = true;
        view.NotifyLevelStarted(true);

        // The first entry comes from ShowField, which passes on the visibility set before the
        // bomber had a view; the second comes from the later change. The fire boss gets none of
        // these calls and stays an ordinary entry in Objects.
        Assert.Equal(new[] { "visible False False", "visible True False", "started True" }, bomber.Calls);
        Assert.Empty(fire.Calls);
        Assert.DoesNotContain(bomber, view.Objects);
    }

    [Fact]
    public void An_object_position_is_its_view_position_or_the_position_itself()
    {
        LevelView view = NewView(new Vector2(2f, 2f));
        view.ShowField(new IDisplayingObject[] { Cell(1, 1), Obj(FieldObjectId.StopMarker, 1, 1) }, Array.Empty<Point>(), Array.Empty<Point>(), null);
        Vector3 cellWorld = view.GetWorldPosition(new Point(1, 1));
        view.Objects[1].Transform.LocalPosition = new Vector3(1f, 0.5f, 1f);

        // A marker stands at the point, so the result includes its 0.5 lift. No portal stands
        // there, and the result is the cell's place. At (7, 7) nothing is shown, and the position
        // passed in comes back unchanged.
        Assert.Equal(cellWorld + new Vector3(0f, 0.5f, 0f), view.GetObjectPosition(FieldObjectId.StopMarker, new Vector3(1f, 0f, 1f)));
        Assert.Equal(cellWorld, view.GetObjectPosition(FieldObjectId.Portal, new Vector3(1f, 0f, 1f)));
        Assert.Equal(new Vector3(7f, 0f, 7f), view.GetObjectPosition(FieldObjectId.Cell, new Vector3(7f, 0f, 7f)));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    public void The_combo_effect_shows_at_most_four(int counter, int shown)
    {
        LevelView view = NewView();

        // The counter is capped before it reaches the animator: 4 passes as it is, 7 becomes 4.
        view.ShowHeroComboFx(counter);

        SceneObject effect = Assert.Single(view.FieldRoot!.Children, c => c.Name == ComboTemplate);
        Assert.Equal(shown, effect.GetComponent<Animator>()!.GetInteger(LevelView.ComboParameter));
        Assert.Equal(view.HeroPosition, effect.Transform.Position);
    }

    [Fact]
    public void A_lasting_effect_runs_once_per_owner_until_it_is_stopped()
    {
        LevelView view = NewView();
        var owner = new SceneObject("Owner", view.FieldRoot);

        view.PlayTempEffectForObject("test_temp", owner, true);
        view.PlayTempEffectForObject("test_temp", owner, true);
        Assert.Single(view.FieldRoot!.Children, c => c.Name == TempEffectTemplate);

        // A second stop for the same owner has to be harmless, just as the second start above
        // added no effect. The removal shows after the next frame.
        view.PlayTempEffectForObject("test_temp", owner, false);
        view.PlayTempEffectForObject("test_temp", owner, false);
        Host.Step();

        Assert.DoesNotContain(view.FieldRoot.Children, c => c.Name == TempEffectTemplate);
    }

    [Fact]
    public void The_booster_gift_notices_reach_their_subscribers()
    {
        LevelView view = NewView();
        var heard = new List<string>();
        // Called before anyone subscribes, so it must not throw, and the list below holds a single
        // "begin".
        view.BoosterGiftBeginOpen();
        view.OnBoosterGiftBeginOpen += () => heard.Add("begin");
        view.OnBoosterGiftOpened += () => heard.Add("opened");

        ((IAnimationEventObserver)view).BoosterGiftBeginOpen();
        ((IAnimationEventObserver)view).BoosterGiftOpened();

        Assert.Equal(new[] { "begin", "opened" }, heard);
    }
}
