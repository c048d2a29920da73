/*
 * Maps movement and collisions of the fire hero to animator triggers and leaves the other calls to
 * the base class, whose callbacks run at once. It never opens an action on DisplayingHero, so no
 * relay is needed to close one.
 */
using Engine;

namespace Zor.Level;

/// <summary>The fire cat: runs and bumps, and lets everything else through at once so it never holds the turn.</summary>
public class FireHeroStrategy : HeroAnimStrategy
{
    public FireHeroStrategy(IDisplayingHero displayingHero, Animator animator)
        : base(displayingHero, animator)
    {
    }

    public override void OnMovementChanged(bool moving)
    {
        Animator.SetTrigger(moving ? Parameter.StartMoving : Parameter.StopMoving);
        Zor.Game.Audio.Instance.PlayRandomSound("level_hero_fire_mode_move");
    }

    public override void OnCollision() => Animator.SetTrigger(Parameter.Collision);

    public override void AnimateLevelChangeStage(Action? done) => done?.Invoke();

    /// <summary>
    /// The three hashed literals are repeated in HeroAnimations.FireController and must match
    /// there; only "LastRun" is shared through a constant.
    /// </summary>
    public static class Parameter
    {
        public const string LastRunName = "LastRun";

        public static readonly int StartMoving = Animator.StringToHash("StartMoving");
        public static readonly int StopMoving = Animator.StringToHash("StopMoving");
        public static readonly int Collision = Animator.StringToHash("Collision");
        public static readonly int LastRun = Animator.StringToHash(LastRunName);
    }
}
