/*
 * Drives the camera rig through its farm and level modes: fitting a stage, quarter turns, zooms,
 * shakes and stage changes. SetMode comes first in nearly all tests, because the mode decides
 * which calls are allowed. CalculateLevelFov keeps a size and an offset on the rig, which entering
 * level mode or a stage change brings to the camera. Turns and zooms advance with the host's
 * frames of 0.05 s and report their end through a callback. Farm and level calls made in the wrong
 * mode throw, while a shake is quietly ignored.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game.View;
using Zor.Tests.Support;

namespace Zor.Tests.Game.CameraRig;

public class CameraHolderTests : GameTest
{
    private readonly CameraHolder _rig;

    public CameraHolderTests()
    {
        Kit.SetImplementation(new KitImpl());
        CameraTemplates.Register(World);
        _rig = World.Templates.Instantiate(CameraTemplates.CameraHolderTemplate).GetComponent<CameraHolder>()!;
        Host.FrameTime = 0.05f;
    }

    private void Run(float seconds) => Host.StepSeconds(seconds);

    [Fact]
    public void A_6_by_8_stage_fits_as_the_example_says()
    {
        _rig.CalculateLevelFov(new Vector2(6, 8), 1920, false);

        Assert.Equal(6.444f, _rig.StageOrthographicSize, 3);
        Assert.Equal(-0.2604f, _rig.StagePositionOffset.X, 4);

        // Entering level mode applies the stored fit: the size goes to the camera and the offset
        // is added to the given centre, so X is 4 - 0.2604 = 3.7396.
        _rig.SetMode(CameraMode.Level, new Vector3(4, 0, 5));
        Assert.Equal(6.444f, _rig.Camera.OrthographicSize, 3);
        Assert.Equal(Projection.Orthographic, _rig.Camera.Projection);
        Assert.Equal(new Vector3(4 - 0.2604f, 0, 5), Round(_rig.Transform.Position));
    }

    [Fact]
    public void Without_a_main_camera_the_stage_fit_is_left_as_it_was()
    {
        // Disabling the rig's camera leaves no main camera to fit for, so the offset keeps its
        // initial zero.
        _rig.Camera.Enabled = false;
        _rig.CalculateLevelFov(new Vector2(6, 8), 1920, true);

        Assert.Equal(Vector3.Zero, _rig.StagePositionOffset);
    }

    /// <summary>
    /// The quarters run Forward, Right, Backward, Left and round again. Opposite directions take
    /// two steps, and the rows fix which side they pass: Backward to Forward goes through Right.
    /// Forward to Left is one quarter back, not three ahead.
    /// </summary>
    [Theory]
    [InlineData(CameraDirection.Forward, CameraDirection.Backward, new[] { CameraDirection.Right, CameraDirection.Backward })]
    [InlineData(CameraDirection.Backward, CameraDirection.Forward, new[] { CameraDirection.Right, CameraDirection.Forward })]
    [InlineData(CameraDirection.Right, CameraDirection.Left, new[] { CameraDirection.Backward, CameraDirection.Left })]
    [InlineData(CameraDirection.Forward, CameraDirection.Left, new[] { CameraDirection.Left })]
    public void Turning_goes_the_short_way_in_quarter_turns(CameraDirection from, CameraDirection to, CameraDirection[] steps)
    {
        _rig.SetMode(CameraMode.Farm, Vector3.Zero);
        _rig.SetRotation(from);
        var seen = new List<CameraDirection>();
        bool done = false;
        _rig.RotateTo(to, () => done = true);
        for (int i = 0; i < 60 && !done; i++)
        {
            // Direction changes when a quarter begins, not when it ends, so it is read before each
            // step and recorded only when it differs. The starting direction therefore does not
            // appear in the list.
            if (seen.Count == 0 || seen[^1] != _rig.Direction)
            {
                seen.Add(_rig.Direction);
            }

            Host.Step();
        }

        Assert.True(done);
        Assert.Equal(steps, seen);
        Assert.Equal(to, _rig.Direction);
    }

    [Fact]
    public void A_turn_to_the_current_direction_completes_at_once_and_one_asked_during_a_turn_is_dropped()
    {
        _rig.SetMode(CameraMode.Farm, Vector3.Zero);
        bool atOnce = false;
        // The rig already faces Forward, so the callback runs inside the call and no turn starts.
        _rig.RotateTo(CameraDirection.Forward, () => atOnce = true);
        Assert.True(atOnce);
        Assert.False(_rig.IsRotating);

        bool dropped = false;
        _rig.RotateRight(null, false);
        Assert.Equal(CameraDirection.Right, _rig.Direction);
        // Requests made during a turn are not queued: neither callback runs, and after 2 s the rig
        // still faces Right.
        _rig.RotateLeft(() => dropped = true, false);
        _rig.RotateTo(CameraDirection.Backward, () => dropped = true);
        Run(2f);

        Assert.False(dropped);
        Assert.Equal(CameraDirection.Right, _rig.Direction);
    }

    [Fact]
    public void Stopping_a_two_step_turn_ends_the_current_quarter_and_starts_the_next()
    {
        _rig.SetMode(CameraMode.Farm, Vector3.Zero);
        _rig.RotateTo(CameraDirection.Backward, null);
        Host.Step();

        // One frame in, the first quarter is still under way. Stopping snaps the rig to 90 degrees
        // and starts the second quarter, so it is still rotating and Direction is already
        // Backward.
        _rig.StopRotation();

        Assert.True(_rig.IsRotating);
        Assert.Equal(CameraDirection.Backward, _rig.Direction);
        Assert.Equal(90f, _rig.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Entering_the_farm_sets_the_aspect_view_and_a_zone_round_trip_ends_on_the_farm_view()
    {
        _rig.SetMode(CameraMode.Farm, Vector3.Zero);
        float d = Vector3.Distance(_rig.Transform.Position, _rig.Camera.Transform.Position);
        float a = 1080f / 1920f;
        // With a = 0.5625 the extent is 1 / 0.4375 + 5, about 7.286. Half of it over d * a gives
        // the tangent of the half angle, which is doubled and turned into degrees.
        float expected = 2f * MathF.Atan2(((1f / (1f - a)) + 5f) * 0.5f, d * a) * 57.29578f;
        Assert.Equal(expected, _rig.Camera.FieldOfView, 3);

        var zone = new Vector3(3, 0, 4);
        bool there = false, back = false;
        _rig.ZoomTo(zone, FarmZoom.Zone, () => there = true);
        Run(1f);
        Assert.True(there);
        // Compared without a tolerance: a finished zoom must stand exactly on its target, so that
        // small errors do not add up over round trips.
        Assert.Equal(zone, _rig.Transform.Position);
        Assert.Equal(_rig._zoneFov, _rig.Camera.FieldOfView);

        // Repeating the current zoom is an error, unlike a turn to the current direction, which
        // completes at once.
        var error = Assert.Throws<InvalidOperationException>(() => _rig.ZoomTo(zone, FarmZoom.Zone, null));
        Assert.Equal("Camera already in same Zoom", error.Message);
        _rig.ZoomTo(Vector3.Zero, FarmZoom.Farm, () => back = true);
        Run(1f);
        Assert.True(back);
        Assert.Equal(_rig._farmFov, _rig.Camera.FieldOfView);
        Assert.True(_rig.IsInDefaultState);
    }

    [Fact]
    public void Level_zooms_move_between_the_stage_and_the_hero_and_shakes_wait_for_the_level_zoom()
    {
        _rig.CalculateLevelFov(new Vector2(6, 8), 1920, false);
        _rig.SetMode(CameraMode.Level, new Vector3(4, 0, 5));
        bool onHero = false;
        _rig.ZoomTo(new Vector3(2, 0, 2), LevelZoom.Hero, () => onHero = true);
        Run(1f);
        Assert.True(onHero);
        Assert.Equal(_rig._heroOrthographicSize, _rig.Camera.OrthographicSize);

        // In the hero zoom a shake request is dropped without an error, while a stage change
        // throws.
        _rig.StartShaking(Vector3.UnitX, CameraShaking.HeroMovementBegin);
        Assert.False(_rig._shaker!.IsShaking);
        Assert.Equal("Camera should be in Level zoom", Assert.Throws<InvalidOperationException>(() => _rig.AnimateLevelStageChanging(Vector3.Zero, null)).Message);

        _rig.ZoomTo(new Vector3(4, 0, 5), LevelZoom.Level, null);
        // The zoom back has to finish before the same shake is accepted.
        Run(1f);
        _rig.StartShaking(Vector3.UnitX, CameraShaking.HeroMovementBegin);
        Assert.True(_rig._shaker.IsShaking);
    }

    [Fact]
    public void A_stage_change_runs_from_the_old_size_to_the_new_one()
    {
        _rig.CalculateLevelFov(new Vector2(6, 8), 1920, false);
        _rig.SetMode(CameraMode.Level, Vector3.Zero);
        // The old size has to be kept before the second fit overwrites it, as the animation starts
        // from it.
        _rig.BackupCurrentLevelFov();
        _rig.CalculateLevelFov(new Vector2(9, 10), 1920, false);
        bool done = false;
        _rig.AnimateLevelStageChanging(new Vector3(0, 0, 20), () => done = true);
        // Six frames are 0.3 s, part of the way through: the size must have left 6.444 but not yet
        // reached the new fit.
        Host.StepFrames(6);
        float midway = _rig.Camera.OrthographicSize;
        Run(1f);

        Assert.InRange(midway, 6.45f, _rig.StageOrthographicSize - 0.01f);
        Assert.True(done);
        Assert.Equal(_rig.StageOrthographicSize, _rig.Camera.OrthographicSize);
        Assert.Equal(20f, _rig.Transform.Position.Z, 3);
    }

    /// <summary>
    /// The calls take the rig as a parameter because this static data cannot refer to the rig that
    /// each test builds for itself.
    /// </summary>
    public static TheoryData<string, Action<CameraHolder>> WrongModeCalls => new()
    {
        { "Try to set FarmZoom in wrong mode", r => r.SetZoom(FarmZoom.House) },
        { "Try to zoom Farm in wrong mode", r => r.ZoomTo(Vector3.Zero, FarmZoom.Zone, null) },
        { "Try to show Farm intro in wrong mode", r => r.AnimateFarmIntro(null) },
    };

    [Theory]
    [MemberData(nameof(WrongModeCalls))]
    public void Farm_calls_in_level_mode_fail_with_their_texts(string message, Action<CameraHolder> call)
    {
        _rig.SetMode(CameraMode.Level, Vector3.Zero);
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => call(_rig)).Message);
    }

    [Fact]
    public void Level_calls_in_farm_mode_fail_with_their_texts()
    {
        _rig.SetMode(CameraMode.Farm, Vector3.Zero);
        Assert.Equal("Try to set LevelZoom in wrong mode", Assert.Throws<InvalidOperationException>(() => _rig.SetZoom(Vector3.Zero, LevelZoom.Hero)).Message);
        Assert.Equal("Try to set LevelZoom in wrong mode", Assert.Throws<InvalidOperationException>(() => _rig.ZoomTo(Vector3.Zero, LevelZoom.Hero, null)).Message);
        Assert.Equal("Try to animate LevelStageChanging in wrong mode", Assert.Throws<InvalidOperationException>(() => _rig.AnimateLevelStageChanging(Vector3.Zero, null)).Message);
        // A shake on the farm does not throw like the calls above; it simply does not start.
        _rig.StartShaking(Vector3.UnitX, CameraShaking.ExplosionByBomb);
        Assert.False(_rig._shaker!.IsShaking);
    }

    /// <summary>
    /// Rounding to four decimals removes float noise, so that whole vectors can be compared for
    /// equality.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
