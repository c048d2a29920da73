/*
 * Builds the state machines of the bomber and the fire boss from short clips that move, turn or
 * scale the body child. Each builder declares its parameters, adds a layer with its states, picks
 * the default state, wires the transitions and attaches a relay behaviour. The views drive a
 * machine by setting its parameters and hear of state changes through the relay, so state names
 * and clip lengths here are tied to the timing in BossBomberView and BossFireView. The private
 * helpers only make clips and keep no state.
 */
using Engine;

namespace Zor.Level;

/// <summary>The animator controllers of the boss views, as data; every clip moves children of "Body".</summary>
public static class BossAnimations
{
    public const string BodyChild = KindAnimations.BodyChild;
    /// <summary>
    /// Shared by both attack clips. The bomber throws 0.15 seconds into its attack, but the fire
    /// boss shoots when the state is left, so a longer clip delays its shot.
    /// </summary>
    public const float AttackTime = 0.5f;
    public const float HitTime = 0.3f;
    public const float StunEdgeTime = 0.3f;

    /// <summary>
    /// "Idle00" rests (now and then a "RoundJump", by "Random"); "IsAttack" plays "Attack", "IsHited"
    /// a "Hit" that turns into the stun while "IsStun"; the stun runs "StunStart", "StunSub", "StunLoop"
    /// until "IsStun" is cleared, then "StunEnd"; "IsDefeated" plays "Defeated", which stays.
    /// </summary>
    public static AnimatorController BomberController()
    {
        var controller = new AnimatorController("BossBomber");
        controller.AddBool(BossBomberView.Parameter.IsStun);
        controller.AddFloat(BossBomberView.Parameter.Random);
        controller.AddTrigger(BossBomberView.Parameter.IsHited);
        controller.AddTrigger(BossBomberView.Parameter.IsAttack);
        controller.AddTrigger(BossBomberView.Parameter.IsDefeated);
        AnimatorLayer layer = controller.AddLayer();
        // States named by a BossBomberSmb constant are the ones the relay recognises by hash; a
        // literal in place of the constant could drift apart and silence its callbacks.
        AnimatorState idle = layer.AddState(BossBomberSmb.IdleState, Bob("bomber idle", 1.2f, 0.04f));
        AnimatorState jump = layer.AddState("RoundJump", Bob("bomber round jump", 0.6f, 0.3f, loop: false));
        AnimatorState attack = layer.AddState(BossBomberSmb.AttackState, Squash("bomber attack", AttackTime, 0.85f, 1.15f));
        // The first share is above 1 here, so the body swells before it shrinks: 1.15 at 0.105
        // seconds, 0.8 at 0.21, back to 1 at 0.3.
        AnimatorState hit = layer.AddState("Hit", Squash("bomber hit", HitTime, 1.15f, 0.8f));
        // Lasts as long as BossBomberView.DefeatedHideDelay, so the view hides the boss just as
        // the sinking ends; change the two together.
        AnimatorState defeated = layer.AddState("Defeated", Sink("bomber defeated", 0.6f));
        AnimatorState stunStart = layer.AddState(BossBomberSmb.StunStartState, Tilt("bomber stun start", StunEdgeTime, 0f, 12f));
        AnimatorState stunSub = layer.AddState("StunSub", Tilt("bomber stun sub", 0.2f, 12f, -12f));
        AnimatorState stunLoop = layer.AddState("StunLoop", Wobble("bomber stun loop", 0.8f, 12f));
        AnimatorState stunEnd = layer.AddState(BossBomberSmb.StunEndState, Tilt("bomber stun end", StunEdgeTime, 12f, 0f));
        layer.DefaultState = idle;

        // Both resting states need the same exits, or a trigger set during a jump would have to
        // wait for idle. The last hit of a stage sets IsHited and IsStun together, and the hit is
        // listed ahead of the stun so that the flinch comes first.
        foreach (AnimatorState resting in new[] { idle, jump })
        {
            resting.AddTransition(attack).When(AnimatorConditionMode.If, BossBomberView.Parameter.IsAttack);
            resting.AddTransition(hit).When(AnimatorConditionMode.If, BossBomberView.Parameter.IsHited);
            resting.AddTransition(stunStart).When(AnimatorConditionMode.If, BossBomberView.Parameter.IsStun);
        }

        // The view draws Random between 0 and 1 on entering idle, so roughly three draws in ten
        // pass: 0.8 leads to a jump once the 1.2 second bob is over, 0.5 keeps the boss in idle.
        idle.AddTransition(jump).AfterExitTime(1f).When(AnimatorConditionMode.Greater, BossBomberView.Parameter.Random, 0.7f);
        jump.AddTransition(idle).AfterExitTime(1f);
        attack.AddTransition(idle).AfterExitTime(1f);
        // With IsStun set, both exits from the hit qualify at the same moment, so the one to the
        // stun is listed before the plain return to idle.
        hit.AddTransition(stunStart).AfterExitTime(1f).When(AnimatorConditionMode.If, BossBomberView.Parameter.IsStun);
        hit.AddTransition(idle).AfterExitTime(1f);
        stunStart.AddTransition(stunSub).AfterExitTime(1f);
        stunSub.AddTransition(stunLoop).AfterExitTime(1f);
        // Has no exit time, so the loop is cut short as soon as IsStun is cleared. The stun's end
        // then takes another 0.3 seconds before the relay reports it finished.
        stunLoop.AddTransition(stunEnd).When(AnimatorConditionMode.IfNot, BossBomberView.Parameter.IsStun);
        stunEnd.AddTransition(idle).AfterExitTime(1f);
        // Reaches the defeat from an attack or a stun as well; no transition leads out of the
        // state, so the boss stays down.
        layer.AddAnyStateTransition(defeated).When(AnimatorConditionMode.If, BossBomberView.Parameter.IsDefeated);
        // Given as a factory, so each call makes a new relay with its own handlers. The view looks
        // it up by type and falls back to fixed delays when it finds none.
        layer.AddBehaviour(() => new BossBomberSmb());
        return controller;
    }

    /// <summary>"Idle" flickers; "IsAttack" plays "Attack", "IsHited" a "Hit", "IsDead" a "Dead" that stays.</summary>
    public static AnimatorController FireController()
    {
        var controller = new AnimatorController("BossFire");
        controller.AddFloat(BossBomberView.Parameter.Random);
        controller.AddTrigger(BossBomberView.Parameter.IsHited);
        controller.AddTrigger(BossBomberView.Parameter.IsAttack);
        controller.AddTrigger(BossFireView.Parameter.IsDead);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState(BossFireSmb.IdleState, Bob("fire boss idle", 0.8f, 0.06f));
        AnimatorState attack = layer.AddState(BossFireSmb.AttackState, Squash("fire boss attack", AttackTime, 0.8f, 1.25f));
        AnimatorState hit = layer.AddState("Hit", Squash("fire boss hit", HitTime, 1.2f, 0.75f));
        AnimatorState dead = layer.AddState("Dead", Sink("fire boss dead", 0.8f));
        layer.DefaultState = idle;
        idle.AddTransition(attack).When(AnimatorConditionMode.If, BossBomberView.Parameter.IsAttack);
        idle.AddTransition(hit).When(AnimatorConditionMode.If, BossBomberView.Parameter.IsHited);
        attack.AddTransition(idle).AfterExitTime(1f);
        hit.AddTransition(idle).AfterExitTime(1f);
        // May cut an attack short; the relay still reports that Attack was left, so the view
        // clears IsShooting in that case too.
        layer.AddAnyStateTransition(dead).When(AnimatorConditionMode.If, BossFireView.Parameter.IsDead);
        layer.AddBehaviour(() => new BossFireSmb());
        return controller;
    }

    /// <summary>
    /// Height is reached halfway and the curve ends at 0 where it began, so a looping bob repeats
    /// without a jump.
    /// </summary>
    private static AnimationClip Bob(string name, float length, float height, bool loop = true) =>
        new AnimationClip(name, length, loop).SetCurve(BodyChild, ClipProperty.LocalPositionY, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.5f, height), new Keyframe(length, 0f)));

    /// <summary>The body squeezes to one share and stretches to another, back to its size at the end.</summary>
    private static AnimationClip Squash(string name, float length, float low, float high) =>
        KindAnimations.AllScales(new AnimationClip(name, length), BodyChild, new AnimationCurve(
            new Keyframe(0f, 1f), new Keyframe(length * 0.35f, low), new Keyframe(length * 0.7f, high), new Keyframe(length, 1f)));

    /// <summary>
    /// Ends at a fifth of full size and does not grow back, unlike Squash, which suits states that
    /// are never left.
    /// </summary>
    private static AnimationClip Sink(string name, float length) =>
        KindAnimations.AllScales(new AnimationClip(name, length), BodyChild, KindAnimations.Curve(length, 1f, 0.2f));

    private static AnimationClip Tilt(string name, float length, float from, float to) =>
        new AnimationClip(name, length).SetCurve(BodyChild, ClipProperty.LocalEulerZ, KindAnimations.Curve(length, from, to));

    /// <summary>
    /// Starts and ends at the same angle, passing the opposite one halfway, so the loop closes
    /// smoothly.
    /// </summary>
    private static AnimationClip Wobble(string name, float length, float degrees) =>
        new AnimationClip(name, length, loop: true).SetCurve(BodyChild, ClipProperty.LocalEulerZ, new AnimationCurve(
            new Keyframe(0f, degrees), new Keyframe(length * 0.5f, -degrees), new Keyframe(length, degrees)));
}
