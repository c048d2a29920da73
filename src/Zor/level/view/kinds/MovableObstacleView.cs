/*
 * Turns a pushable obstacle's model notices into animator triggers, and gives portal moves their
 * own teleport in place of the base class's timed move. Initialize hooks the collision notice and
 * OnAliveChanged plays the destroy trigger. OnRelocated passes ordinary moves to ObjectView, but
 * for a portal it holds the model until the animator enters the teleport-out state.
 */
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A pushable obstacle: like the solid one, and taken through a portal it vanishes and shows up at the exit when its teleport-out begins.</summary>
public class MovableObstacleView : ObjectView
{
    public Animator? _animator;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        obj.OnCollision += () => _animator?.SetTrigger(Trigger.Collision);
    }

    public override void OnAliveChanged(bool isAlive)
    {
        if (!isAlive)
        {
            _animator?.SetTrigger(Trigger.Destroy);
        }
    }

    public override void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType)
    {
        // Without an animator even a portal move takes the base path, since no state would ever be
        // entered to finish it.
        if (relocationType != RelocationType.Portal || _animator == null)
        {
            base.OnRelocated(oldPoint, newPoint, relocationType);
            return;
        }

        IDisplayingObject model = RequireModel();
        var target = newPoint.AsVector3;
        // The flag and the action are released only in the callback below, so the controller must
        // reach the teleport-out state after this trigger, or the model stays in relocation with
        // its action open.
        model.IsInRelocation = true;
        model.BeginAction();
        _animator.SetTrigger(Trigger.Teleport);
        _animator.OnStateEnter(State.TeleportOutHash, () =>
        {
            Transform.LocalPosition = target;
            model.IsInRelocation = false;
            model.EndAction();
        });
    }

    public static class Trigger
    {
        public const string CollisionName = "Collision";
        public const string DestroyName = "Destroy";
        public const string TeleportName = "Teleport";

        public static readonly int Collision = Animator.StringToHash(CollisionName);
        public static readonly int Destroy = Animator.StringToHash(DestroyName);
        public static readonly int Teleport = Animator.StringToHash(TeleportName);
    }

    public static class State
    {
        public const string TeleportIn = "blocker_teleport_in";
        public const string TeleportOut = "blocker_teleport_out";

        public static readonly int TeleportOutHash = Animator.StringToHash(TeleportOut);
    }
}
