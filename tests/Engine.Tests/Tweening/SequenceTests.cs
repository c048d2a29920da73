/*
 * Exercises sequences: tweens, intervals and callbacks laid on one timeline that the host's steps
 * play. The playing tests build a sequence, step the host by chosen amounts and compare a log
 * filled by callbacks, or an animated value, with the timeline worked out by hand. Their step
 * sizes are binary fractions, so the sums land exactly on the moments at which callbacks fire.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Tweening;

public class SequenceTests : EngineTest
{
    [Fact]
    public void A_sequence_runs_its_tweens_and_callbacks_in_timeline_order()
    {
        var node = new SceneObject("n");
        var log = new List<string>();
        // The move fills 0 to 0.5 and its callback sits at 0.5. The joined scale starts there too
        // and ends at 0.75, and the interval runs on from that to 1.0.
        Tween.Sequence()
            .Append(Tween.MoveLocal(node.Transform, new Vector3(1f, 0f, 0f), 0.5f).OnComplete(() => log.Add("move")))
            .AppendCallback(() => log.Add("after move"))
            .Join(Tween.Scale(node.Transform, 2f, 0.25f).OnComplete(() => log.Add("scale")))
            .InsertCallback(0.25f, () => log.Add("at 0.25"))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("after interval"))
            .OnComplete(() => log.Add("done"));

        Host.Step(0.125f);
        Assert.Empty(log);
        Host.Step(0.125f);
        Assert.Equal(new[] { "at 0.25" }, log);
        Host.Step(0.25f);
        Assert.Equal(new[] { "at 0.25", "move", "after move" }, log);
        Assert.Equal(new Vector3(1f, 0f, 0f), node.Transform.LocalPosition);
        Host.Step(0.25f);
        Assert.Equal(new[] { "at 0.25", "move", "after move", "scale" }, log);
        Host.Step(0.25f);

        Assert.Equal(new[] { "at 0.25", "move", "after move", "scale", "after interval", "done" }, log);
    }

    [Fact]
    public void Appended_tweens_start_from_where_the_one_before_ended()
    {
        var node = new SceneObject("n");
        Tween.Sequence()
            .Append(Tween.MoveLocal(node.Transform, new Vector3(2f, 0f, 0f), 0.5f).SetEase(Ease.Linear))
            .Append(Tween.MoveLocal(node.Transform, new Vector3(2f, 4f, 0f), 0.5f).SetEase(Ease.Linear));

        Host.Step(0.25f);
        Assert.Equal(new Vector3(1f, 0f, 0f), node.Transform.LocalPosition);
        Host.Step(0.25f);
        Host.Step(0.25f);

        // At 0.75 the second move is half done. It starts from (2, 0, 0), reached at 0.5, so x
        // stays 2; a start captured when the sequence was built would give x = 1.
        Assert.Equal(new Vector3(2f, 2f, 0f), node.Transform.LocalPosition);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_tweens_and_runs_its_callbacks_every_loop()
    {
        float value = 0f;
        var log = new List<string>();
        Tween.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(Tween.Float(() => value, v => value = v, 4f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("end"))
            .SetLoops(2)
            .OnComplete(() => log.Add("done"));

        Host.Step(0.25f);
        Assert.Equal(2f, value, 4);
        Host.Step(0.25f);
        // The total is now 0.625, which is 0.125 into the second loop: a quarter of 4 gives 1, so
        // the value was rewound.
        Host.Step(0.125f);
        Assert.Equal(1f, value, 4);
        Host.Step(0.25f);
        // Passes the end at 1.0 by 0.125, yet the value must rest exactly on 4.
        Host.Step(0.25f);

        Assert.Equal(new[] { "start", "end", "start", "end", "done" }, log);
        Assert.Equal(4f, value);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        float value = 0f;
        var log = new List<string>();
        Tween.Sequence()
            .Append(Tween.Float(() => value, v => value = v, 4f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => log.Add("middle"))
            .SetLoops(2, LoopType.Yoyo);

        Host.Step(0.25f);
        Host.Step(0.25f);
        // At 0.75 the second loop is half-way back, so the callback at 0.25 is passed once in each
        // direction.
        Host.Step(0.25f);
        Assert.Equal(2f, value, 4);
        Host.Step(0.25f);

        Assert.Equal(0f, value, 4);
        Assert.Equal(new[] { "middle", "middle" }, log);
    }

    [Fact]
    public void Completing_a_sequence_runs_the_rest_of_its_callbacks_in_order()
    {
        var log = new List<string>();
        Sequence s = Tween.Sequence()
            .AppendInterval(1f)
            .AppendCallback(() => log.Add("one"))
            .AppendInterval(1f)
            .AppendCallback(() => log.Add("two"))
            .OnComplete(() => log.Add("done"));
        Host.Step(0.25f);

        // No step follows, so the two callbacks still ahead and the completion run inside this
        // call.
        s.Complete();

        Assert.Equal(new[] { "one", "two", "done" }, log);
    }

    [Fact]
    public void A_tween_that_already_plays_cannot_join_a_sequence()
    {
        float value = 0f;
        Tween running = Tween.Float(() => value, v => value = v, 1f, 1f);
        // The step sets the tween playing before Append is tried. The second refusal below
        // concerns a fresh tween with endless loops and has its own exception type.
        Host.Step(0.1f);

        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(Tween.Float(() => value, v => value = v, 1f, 1f).SetLoops(-1)));
    }
}
