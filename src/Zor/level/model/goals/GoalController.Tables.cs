using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

public sealed partial class GoalController
{
    /// <summary>The ids that count for each goal type, in this order; other types have none.</summary>
    private static readonly Dictionary<GoalType, FieldObjectId[]> IdsByGoal = new()
    {
        [GoalType.Coin] = new[] { FieldObjectId.Coin, FieldObjectId.Simple },
        [GoalType.Cell] = new[] { FieldObjectId.Cell },
        [GoalType.Grass] = new[] { FieldObjectId.Grass },
        [GoalType.ShootToBoss] = new[] { FieldObjectId.ShootToBossBomber, FieldObjectId.ShootToBossFire },
        [GoalType.EnemyStatic] = new[] { FieldObjectId.Simple },
        [GoalType.EnemyMovable] = new[] { FieldObjectId.SmallMovable },
        [GoalType.EnemyWithShield] = new[] { FieldObjectId.StaticWithShield },
        [GoalType.EnemyJumping] = new[] { FieldObjectId.JumpMovable },
        [GoalType.MergeObjectLevel2] = new[] { FieldObjectId.MergeObject },
        [GoalType.MergeObjectLevel3] = new[] { FieldObjectId.MergeObject },
        [GoalType.Snow] = new[] { FieldObjectId.Snow },
    };

    /// <summary>
    /// The goal a dead object counts for. A Simple enemy counts for EnemyStatic only, although the coin
    /// goal lists it: such an enemy releases the coin that counts. Hero, merge objects and big-box keys
    /// are handled on their own.
    /// </summary>
    private static readonly Dictionary<FieldObjectId, GoalType> GoalByDeadObject = new()
    {
        [FieldObjectId.Cell] = GoalType.Cell,
        [FieldObjectId.Simple] = GoalType.EnemyStatic,
        [FieldObjectId.JumpMovable] = GoalType.EnemyJumping,
        [FieldObjectId.StaticWithShield] = GoalType.EnemyWithShield,
        [FieldObjectId.Coin] = GoalType.Coin,
        [FieldObjectId.Grass] = GoalType.Grass,
        [FieldObjectId.ShootToBossBomber] = GoalType.ShootToBoss,
        [FieldObjectId.ShootToBossFire] = GoalType.ShootToBoss,
        [FieldObjectId.SmallMovable] = GoalType.EnemyMovable,
        [FieldObjectId.CollectSpawnerBottle] = GoalType.SpawnerBottle,
        [FieldObjectId.TurnBasedGoal] = GoalType.TurnBasedSimple,
        [FieldObjectId.RacingGoal] = GoalType.RacingGoal,
        [FieldObjectId.Snow] = GoalType.Snow,
    };

    /// <summary>What a remains booster grants: moves on a move limit, seconds on a time limit.</summary>
    private static readonly Dictionary<RemainsBoosterModel.BoosterPower, (int Moves, int Seconds)> RemainsByPower = new()
    {
        [RemainsBoosterModel.BoosterPower.Tiny] = (1, 3),
        [RemainsBoosterModel.BoosterPower.Small] = (2, 5),
        [RemainsBoosterModel.BoosterPower.Normal] = (3, 7),
        [RemainsBoosterModel.BoosterPower.Big] = (5, 10),
    };
}
