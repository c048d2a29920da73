namespace Engine;

/// <summary>A component that hears the animation events of the clips its object's animator plays.
/// Every such component of the animator's object gets each event; it picks by <see cref="AnimationEvent.FunctionName"/>.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
