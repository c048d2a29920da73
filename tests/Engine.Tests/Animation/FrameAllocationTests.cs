/*
 * Checks that tweens, sequences and animators run without managed allocations once they are warmed
 * up. One scene object carries endless tweens and an animator with transitions, a transform curve,
 * a parameter curve and an event. After a warm-up through Host.Step, the two systems are ticked
 * directly and the thread's allocation counter must not move.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class FrameAllocationTests : EngineTest
{
    [Fact]
    public void Playing_tweens_sequences_and_animators_allocates_nothing_per_frame()
    {
        var node = new SceneObject("n");
        float value = 0f;
        Tween.Float(() => value, v => value = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        Tween.Sequence()
            .Append(Tween.MoveLocal(node.Transform, Vector3.One, 0.3f))
            .Join(Tween.Scale(node.Transform, 2f, 0.3f))
            .AppendCallback(() => value += 0f)
            .SetLoops(-1, LoopType.Yoyo);
        var controller = new AnimatorController("c");
        controller.AddFloat("Progress");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState a = layer.AddState("A", new AnimationClip("a", 0.25f).SetCurve(string.Empty, ClipProperty.LocalEulerY, AnimationCurve.Linear(0f, 0f, 0.25f, 90f)));
        AnimatorState b = layer.AddState("B", new AnimationClip("b", 0.25f, loop: true).SetParameterCurve("Progress", AnimationCurve.Linear(0f, 0f, 0.25f, 1f)).AddEvent(0.1f, "Tick"));
        a.AddTransition(b).AfterExitTime(1f);
        b.AddTransition(a).AfterExitTime(2f).When(AnimatorConditionMode.Greater, "Progress", 0.5f);
        Animator animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        // Two simulated seconds take the tweens through several loops and the animator out of its
        // first state, so that one-time allocations happen before the measurement.
        for (int i = 0; i < 120; i++)
        {
            Host.Step(1f / 60f);
        }

        // Looked up before the counter is read, so the lookup isn't measured. Ticking only these
        // systems keeps the rest of a host step out of the result.
        var tweens = World.GetSystem<TweenSystem>()!;
        var animators = World.GetSystem<AnimatorSystem>()!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            tweens.Tick(World, 1f / 60f, 1f / 60f);
            animators.Tick(World, 1f / 60f, 1f / 60f);
        }

        // The counter covers this thread alone and counts bytes allocated, not bytes alive, so a
        // collection during the loop can't hide an allocation.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
