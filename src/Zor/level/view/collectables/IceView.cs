/*
 * Turns the ice model's state into animator parameters: the content number is set once in
 * Initialize, while collisions and death fire triggers. The look itself lives in the animator
 * controller, so this class only needs the parameter names to match it.
 */
using Engine;

namespace Zor.Level;

/// <summary>An ice block: its animator shows what it holds, cracks on a collision and shatters when it dies.</summary>
public class IceView : ObjectView
{
    public Animator? _animator;

    public IDisplayingIce? DisplayingIce;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        DisplayingIce = (IDisplayingIce)obj;
        obj.OnCollision += () => _animator?.SetTrigger(Parameter.Collision);
        // The number must equal the Content value that IceContentLooks.AddLayer puts in its
        // transitions; a later change of content is not picked up here.
        _animator?.SetInteger(Parameter.Type, (int)DisplayingIce.Content);
    }

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive)
        {
            _animator?.SetTrigger(Parameter.Destroy);
            PlaySound("level_ice_broken");
        }
    }

    public static class Parameter
    {
        public const string CollisionName = "Collision";
        public const string DestroyName = "Destroy";
        public const string TypeName = "Type";

        public static readonly int Collision = Animator.StringToHash(CollisionName);
        public static readonly int Destroy = Animator.StringToHash(DestroyName);
        public static readonly int Type = Animator.StringToHash(TypeName);
    }
}
