using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>Collect a number of objects that count for one goal type; counting may go past the need.</summary>
public class CollectGoal : Goal
{
    protected int _needToCollect;
    private int _collected;

    public CollectGoal(GoalType type, int needToCollect)
    {
        Type = type;
        _needToCollect = needToCollect;
    }

    public GoalType Type { get; }

    public int Weight => WeightOf(Type);

    public int Collected => _collected;

    /// <summary>Level-3 and level-2 merge goals weigh 2 for the totals; every other goal 1.</summary>
    public static int WeightOf(GoalType type) => type is GoalType.MergeObjectLevel2 or GoalType.MergeObjectLevel3 ? 2 : 1;

    public virtual int Remains => Math.Max(_needToCollect - _collected, 0);

    public override bool IsComplete() => _collected >= _needToCollect;

    public override bool IsFailed() => false;

    public void Collect() => _collected++;

    /// <summary>A second goal of the same type in a definition adds its need to the first.</summary>
    internal void AddNeed(int value) => _needToCollect += value;
}
