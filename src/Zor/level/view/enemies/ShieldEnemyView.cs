/*
 * Sets an enemy's pose from its model's direction and reacts to the model's events. Initialize
 * looks the direction up in the Poses table, starts the matching animations and subscribes to
 * collisions, each of which then triggers a shake and a sound. Changes of the alive state are
 * passed to EnemyDeath after the base class has handled them.
 */
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The enemy behind a shield: a pose for each straight facing, a shake and a clang when something hits the shield.</summary>
public class ShieldEnemyView : ObjectView
{
    public const string ShakeTrigger = "Shake";

    /// <summary>The visibility and animation poses of each straight facing.</summary>
    public static readonly IReadOnlyList<(Point Direction, string Visibility, string Animation)> Poses = new[]
    {
        (Point.Up, "shield_enemy_up", "shield_enemy_static_back"),
        (Point.Right, "shield_enemy_right", "shield_enemy_static_side_r"),
        (Point.Down, "shield_enemy_down", "shield_enemy_static_front"),
        (Point.Left, "shield_enemy_left", "shield_enemy_static_side_l"),
    };

    public IDisplayingDirectedObject? DisplayingDirectedObject;
    public Animator? _animator;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        DisplayingDirectedObject = (IDisplayingDirectedObject)obj;
        // Each match starts two animations from their beginning, one per animator layer:
        // Point.Right plays "shield_enemy_right" on layer 0 and "shield_enemy_static_side_r" on
        // layer 1. A direction missing from the table starts neither.
        foreach ((Point direction, string visibility, string animation) in Poses)
        {
            if (direction == DisplayingDirectedObject.Direction)
            {
                _animator?.Play(visibility, 0, 0f);
                _animator?.Play(animation, 1, 0f);
            }
        }

        obj.OnCollision += OnCollision;
    }

    public void OnCollision()
    {
        _animator?.SetTrigger(ShakeTrigger);
        PlaySound("level_shield_collision");
    }

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        EnemyDeath.Show(this, isAlive);
    }
}
