using System.Numerics;
using Engine;
using Zor.Level;

namespace Zor.Tests.Level.View;

/// <summary>
/// Finished particle bursts are kept by the stage view and played again by the next effect of their
/// template, looking as a new one would; effects with more to them, or held by their caller, are not.
/// </summary>
public class LevelEffectReuseTests : LevelViewTest
{
    private static readonly Vector3 At = new(2f, 0f, 3f);

    private LevelView EffectsView()
    {
        LevelView view = NewView();
        view.InitGraphics(Graphics(), null, LevelEffectTemplates.BuildTable());
        return view;
    }

    private static SceneObject Target(LevelView view, Vector3 at)
    {
        var target = new SceneObject("target", view.FieldRoot);
        target.Transform.Position = at;
        return target;
    }

    /// <summary>A stage view with no objects: nothing but the effects draws on the engine's random source.</summary>
    private LevelView BareView()
    {
        LevelView view = new SceneObject(LevelView.NamePrefix + 0).AddComponent<LevelView>();
        view.InitGraphics(Graphics(), null, LevelEffectTemplates.BuildTable());
        return view;
    }

    /// <summary>Plays the hero's move burst under the target, turned as the hero turns it, and records its particles each frame until it is gone.</summary>
    private (SceneObject Effect, List<Vector3[]> Frames) PlayMoveBurst(LevelView view, SceneObject target)
    {
        EngineRandom.Seed(11);
        SceneObject effect = view.InstantiateEffect(LevelEffectTemplates.HeroMove, target)!;
        effect.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        ParticleSystem particles = effect.GetComponent<ParticleSystem>()!;
        var frames = new List<Vector3[]>();
        while (effect.ActiveInHierarchy && frames.Count < 200)
        {
            Host.Step();
            frames.Add(particles.Particles.Select(p => p.Position).ToArray());
        }

        return (effect, frames);
    }

    [Fact]
    public void A_finished_burst_waits_under_the_view_and_plays_again_exactly_as_a_new_one()
    {
        LevelView view = BareView();
        var target = new SceneObject("target", view.SceneObject);
        target.Transform.Position = At;

        (SceneObject first, List<Vector3[]> fresh) = PlayMoveBurst(view, target);
        Assert.False(first.IsDestroyed);
        Assert.False(first.ActiveSelf);
        Assert.Equal(view.SceneObject, first.Parent);

        // Handed out again: under the new parent as the last child, in a zero local pose, active.
        first.Transform.LocalScale = new Vector3(3f);
        SceneObject again = view.InstantiateEffect(LevelEffectTemplates.HeroMove, target)!;
        Assert.Same(first, again);
        Assert.Equal(target, again.Parent);
        Assert.Same(again, target.Children[^1]);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (again.Transform.LocalPosition, again.Transform.LocalRotation, again.Transform.LocalScale));
        StepUntil(() => !again.ActiveSelf);

        // Two more plays, the second from the reused one: the same particles frame by frame, gone on the same frame.
        (SceneObject reused, List<Vector3[]> replayed) = PlayMoveBurst(view, target);
        Assert.Same(first, reused);
        Assert.True(fresh.Count > 10);
        Assert.Equal(fresh.Count, replayed.Count);
        for (int frame = 0; frame < fresh.Count; frame++)
        {
            Assert.Equal(fresh[frame], replayed[frame]);
        }

        view.SceneObject.Destroy();
        Host.Step();
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Effects_with_an_animator_or_held_by_their_caller_are_destroyed_when_done_as_before()
    {
        LevelView view = EffectsView();
        SceneObject target = Target(view, At);

        SceneObject combo = view.PlayEffectForObject(LevelEffectTemplates.HeroCombo, target)!;
        view.PlayTempEffectForObject(LevelEffectTemplates.OpenChest, target, play: true);
        SceneObject chest = view.FieldRoot!.Children[^1];
        Assert.StartsWith(LevelEffectTemplates.TemplateOf(LevelEffectTemplates.OpenChest), chest.Name);
        Host.StepSeconds(1.5f);

        Assert.True(combo.IsDestroyed);
        Assert.True(chest.IsDestroyed);
        Assert.NotSame(chest, view.PlayEffectForObject(LevelEffectTemplates.OpenChest, target));
    }

    [Fact]
    public void Playing_the_hero_move_burst_again_and_again_allocates_nothing_once_one_is_kept()
    {
        LevelView view = BareView();
        var target = new SceneObject("target", view.SceneObject);
        void Play()
        {
            SceneObject effect = view.InstantiateEffect(LevelEffectTemplates.HeroMove, target)!;
            effect.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            Host.StepSeconds(0.6f);
        }

        Play();
        Play();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            Play();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
