using Engine;

namespace Zor.Level;

/// <summary>A solid obstacle: shakes when something runs into it and crumbles when it dies, holding no turn for either.</summary>
public class ObstacleView : ObjectView
{
    public Animator? _animator;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        obj.OnCollision += OnObstacleCollision;
    }

    /// <summary>Only the crumble: the obstacle's death leaves the action counter and the tutorial highlight alone.</summary>
    public override void OnAliveChanged(bool isAlive)
    {
        if (!isAlive)
        {
            _animator?.SetTrigger(Trigger.Destroy);
        }
    }

    public override void PlayAppearSound() => PlaySound("level_stone_appear");

    private void OnObstacleCollision()
    {
        _animator?.SetTrigger(Trigger.Collision);
        PlaySound("level_stone_collision");
    }

    public static class Trigger
    {
        public const string CollisionName = "Collision";
        public const string DestroyName = "Destroy";

        public static readonly int Collision = Animator.StringToHash(CollisionName);
        public static readonly int Destroy = Animator.StringToHash(DestroyName);
    }
}
