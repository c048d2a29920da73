/*
 * Covers the life of tweens: loops, delay, killing, completing, time scale, destroyed targets,
 * paths, fades and failing setters. Tests create a tween, advance the host in steps and then
 * inspect the animated value, the tween's state flags or what its callbacks recorded. Several
 * share one float field and the helper that makes a tween on it. xUnit builds a new instance for
 * each test case, so that field starts at 0 every time.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    private float _value;

    /// <summary>
    /// With a duration of 1, time 1.25 is 0.25 into the second loop: 2.5 when it restarts, 7.5 when
    /// it runs back from 10. Time 2.5 is past both loops, so the value rests where the second
    /// ended, 10 or 0, and completion has run once.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 1.75f, 7.5f)]
    [InlineData(LoopType.Restart, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 1.75f, 2.5f)]
    [InlineData(LoopType.Yoyo, 2.5f, 0f)]
    public void Two_loops_restart_or_go_back_and_forth(LoopType type, float time, float expected)
    {
        int completed = 0;
        Tween tween = FloatTween(10f, 1f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completed++);

        StepSeconds(time);

        Assert.Equal(expected, _value, 4);
        Assert.Equal(time >= 2f ? 1 : 0, completed);
        Assert.Equal(time < 2f, tween.IsActive);
    }

    [Fact]
    public void Endless_loops_keep_playing_and_complete_finishes_the_loop_they_are_in()
    {
        int completed = 0;
        Tween tween = FloatTween(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);

        // Ten whole loops have passed, so the eleventh runs forward and stands at 2.5; completing
        // ends that loop at 10 rather than going back to 0.
        StepSeconds(10.25f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(2.5f, _value, 3);

        tween.Complete();

        Assert.Equal(10f, _value, 4);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_the_value_it_finds_then()
    {
        Tween.Float(() => _value, v => _value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        StepSeconds(0.25f);
        Assert.Equal(0f, _value);
        // Changed during the delay, so the tween must read its start only when the delay ends:
        // half-way from 6 to 10 is 8, whereas a start read at creation would give 5.
        _value = 6f;
        StepSeconds(0.25f);
        Assert.Equal(6f, _value);

        StepSeconds(0.5f);

        Assert.Equal(8f, _value, 4);
    }

    [Fact]
    public void Kill_leaves_the_value_and_runs_no_completion_while_complete_jumps_to_the_end_and_runs_it()
    {
        var log = new List<string>();
        float killed = 0f;
        float completed = 0f;
        Tween a = Tween.Float(() => killed, v => killed = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("killed one"));
        Tween b = Tween.Float(() => completed, v => completed = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("completed one"));
        StepSeconds(0.25f);

        a.Kill();
        b.Kill(complete: true);
        // Stepping on past the duration shows that the killed tween no longer moves and that the
        // completed one does not run its callback again.
        StepSeconds(1f);

        Assert.Equal(2.5f, killed, 4);
        Assert.Equal(10f, completed);
        Assert.Equal(new[] { "completed one" }, log);
        Assert.False(a.IsActive);
        Assert.False(a.IsComplete);
        Assert.True(b.IsComplete);
    }

    [Fact]
    public void Complete_before_the_first_frame_jumps_from_the_start_value_to_the_end()
    {
        var node = new SceneObject("n");
        node.Transform.LocalScale = new Vector3(2f);
        int done = 0;
        // Completed before any step has run; the step below must neither move the scale nor call
        // the callback a second time.
        Tween.Scale(node.Transform, 4f, 1f).OnComplete(() => done++).Complete();

        Host.Step(0.1f);

        Assert.Equal(new Vector3(4f), node.Transform.LocalScale);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillAll_stops_every_tween_of_an_object_also_inside_sequences_and_nothing_else(bool complete)
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var log = new List<string>();
        Tween.Move(a.Transform, new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a move"));
        Tween.Sequence().Append(Tween.Scale(a.Transform, 3f, 1f)).OnComplete(() => log.Add("a sequence"));
        Tween.Move(b.Transform, new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("b move"));
        StepSeconds(0.5f);

        int killed = Tween.KillAll(a, complete);
        StepSeconds(1f);

        // The move counts as one and the sequence with its scale as one more; the other object's
        // move is left out.
        Assert.Equal(2, killed);
        Assert.Equal(complete ? 4f : 2f, a.Transform.Position.X, 4);
        Assert.Equal(4f, b.Transform.Position.X, 4);
        Assert.Equal(complete ? new[] { "a move", "a sequence", "b move" } : new[] { "b move" }, log);
    }

    [Fact]
    public void Rotate_turns_the_shortest_way()
    {
        var node = new SceneObject("n");
        node.Transform.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        // From 350 to 30 is 40 degrees forward, so a quarter of the way is 10 and lands on 360.
        // IEEERemainder folds 360, or a hair under it, to about 0.
        Tween.RotateLocal(node.Transform, new Vector3(0f, 30f, 0f), 1f).SetEase(Ease.Linear);

        StepSeconds(0.25f);

        // Through 0 (360), not back through 180.
        Assert.Equal(0f, (float)Math.IEEERemainder(node.Transform.LocalEulerAngles.Y, 360.0), 2);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_time_stands_still()
    {
        float scaled = 0f;
        Tween.Float(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        FloatTween(1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        Time.TimeScale = 0f;

        StepSeconds(0.5f);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, _value, 4);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_dies_quietly()
    {
        var node = new SceneObject("n");
        int done = 0;
        Tween tween = Tween.Move(node.Transform, Vector3.One, 1f).OnComplete(() => done++);
        StepSeconds(0.25f);

        node.Destroy();
        StepSeconds(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(0, done);
    }

    [Fact]
    public void A_linear_path_moves_through_its_waypoints_at_an_even_speed()
    {
        var node = new SceneObject("n");
        Vector3[] path = { new(2f, 0f, 0f), new(2f, 2f, 0f) };
        // The start position counts as the first point, so the path is 4 units long and is covered
        // at 4 units a second. At 0.75 that is 3 units: past the corner by 1, at (2, 1, 0).
        Tween.Path(node.Transform, path, 1f).SetEase(Ease.Linear);

        StepSeconds(0.25f);
        Assert.Equal(new Vector3(1f, 0f, 0f), node.Transform.Position);
        StepSeconds(0.5f);
        Assert.Equal(new Vector3(2f, 1f, 0f), node.Transform.Position);
        StepSeconds(0.25f);
        Assert.Equal(new Vector3(2f, 2f, 0f), node.Transform.Position);
    }

    [Fact]
    public void A_catmull_rom_path_passes_through_its_middle_waypoint_and_ends_on_the_last()
    {
        var node = new SceneObject("n");
        Vector3[] path = { new(1f, 1f, 0f), new(2f, 0f, 0f) };
        var seen = new List<Vector3>();
        Tween.PathLocal(node.Transform, path, 1f, PathType.CatmullRom).SetEase(Ease.Linear).OnUpdate(() => seen.Add(node.Transform.LocalPosition));

        for (int i = 0; i < 110; i++)
        {
            Host.Step(0.01f);
        }

        // Samples are about 0.03 apart, so none need fall on the waypoint exactly; 0.02 accepts
        // the nearest.
        Assert.Contains(seen, p => Vector3.Distance(p, path[0]) < 0.02f);
        Assert.Equal(path[1], node.Transform.LocalPosition);
    }

    [Fact]
    public void Fades_reach_anything_with_an_alpha_and_a_material_colour()
    {
        var image = new Tinted { Color = Color.Red };
        var material = new Material(Color.White);
        Tween.Fade(image, 0f, 1f).SetEase(Ease.Linear);
        Tween.Color(material, Color.Black, 1f).SetEase(Ease.Linear);

        StepSeconds(0.5f);

        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), image.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), material.Color);
    }

    [Fact]
    public void A_failing_tween_is_stopped_and_reported()
    {
        // With this off, the setter's exception does not escape the step and the test can read it
        // from the log.
        World.RethrowExceptions = false;
        var errors = new List<string>();
        Log.OnMessage += (level, text) => errors.Add(text);
        Tween bad = Tween.Float(() => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);
        Tween good = FloatTween(1f, 1f);

        StepSeconds(0.25f);
        StepSeconds(0.25f);

        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        // Two steps ran but just one message matches, so the tween was stopped at its first
        // failure.
        Assert.Single(errors, e => e.Contains("broken setter"));
    }

    private Tween FloatTween(float to, float duration) => Tween.Float(() => _value, v => _value = v, to, duration);

    /// <summary>
    /// Runs whole steps of 0.125; the margin stops float error from adding one, and other lengths
    /// round up.
    /// </summary>
    private void StepSeconds(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-6f; t += 0.125f)
        {
            Host.Step(0.125f);
        }
    }

    private sealed class Tinted : IColored
    {
        public Color Color { get; set; }
    }
}
