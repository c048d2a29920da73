/*
 * Pairs a target kind with an amount; GetObjectsCountForGoal counts what the definition supplies
 * of that kind, giving 0 where it has no case, as for Totem.
 */
namespace Zor.Level.Settings;

public sealed partial class LevelSettings
{
    /// <summary>What must be collected, and how many.</summary>
    public sealed class Goal
    {
        public GoalType type;
        public int value;

        public Goal Clone() => new() { type = type, value = value };

        public enum GoalType
        {
            Coin = 0,
            Cell = 1,
            Grass = 2,
            ShootToBoss = 6,
            EnemyStatic = 7,
            EnemyMovable = 8,
            EnemyWithShield = 9,
            EnemyJumping = 10,
            EnemyDangerousMovable = 11,
            Totem = 12,
            /// <summary>
            /// Counted by halved merge weight: one level_3 and two level_1 weigh 6, so 3 here.
            /// </summary>
            MergeObjectLevel2 = 13,
            MergeObjectLevel3 = 14,
            SpawnerBottle = 15,
            TurnBasedSimple = 16,
            RacingGoal = 17,
            Snow = 18,
            Hidden = 1000,
        }
    }
}
