using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The race: the player's racers must arrive; one enemy racer arriving loses it for good.</summary>
public sealed class RacingGoal : CollectGoal
{
    private bool _isFailed;

    public RacingGoal(int needToCollect)
        : base(LevelSettings.Goal.GoalType.RacingGoal, needToCollect)
    {
    }

    public override bool IsComplete() => Collected >= _needToCollect;

    public override bool IsFailed() => _isFailed;

    public void CollectEnemy() => _isFailed = true;
}
