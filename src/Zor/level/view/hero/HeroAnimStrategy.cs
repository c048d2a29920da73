/*
 * Supplies the defaults that the hero looks build on: calls without a callback do nothing, and
 * calls with one invoke it immediately, a null callback being allowed. A subclass that overrides
 * one of the callback methods takes over the duty of calling it, because the caller waits for it
 * to go on.
 */
using Engine;

namespace Zor.Level;

/// <summary>A look that animates nothing: whatever waits for an animation completes at once.</summary>
public abstract class HeroAnimStrategy : IHeroAnimStrategy
{
    /// <summary>
    /// Rejects a null hero or animator here, so subclasses can use both properties without checks.
    /// </summary>
    protected HeroAnimStrategy(IDisplayingHero displayingHero, Animator animator)
    {
        DisplayingHero = displayingHero ?? throw new ArgumentNullException(nameof(displayingHero));
        Animator = animator ?? throw new ArgumentNullException(nameof(animator));
    }

    public IDisplayingHero DisplayingHero { get; }

    public Animator Animator { get; }

    public virtual void Initialize()
    {
    }

    public virtual void OnMovementChanged(bool moving)
    {
    }

    public virtual void OnCollision()
    {
    }

    public virtual void OnLocked(Action? done) => done?.Invoke();

    public virtual void OnBonusCollected()
    {
    }

    public virtual void OnDamaged()
    {
    }

    public virtual void AnimateLevelExit()
    {
    }

    public virtual void AnimateLevelRestart()
    {
    }

    public virtual void AnimateLevelFinish(LevelModel.Result result)
    {
    }

    public virtual void AnimateLevelChangeStage(Action? done) => done?.Invoke();

    public virtual void BoosterSelected(BoosterType type)
    {
    }

    /// <summary>
    /// Reports any booster as applied at once, whatever its type.
    /// </summary>
    public virtual void BoosterApplied(BoosterType type, Action? applied) => applied?.Invoke();

    public virtual void BoosterUnselected()
    {
    }

    public virtual void AnimateBombThrow()
    {
    }

    public virtual void AnimateTeleportation(Action? done) => done?.Invoke();
}
