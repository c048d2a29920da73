using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The snow goal: every snow object created during the stage adds one to the target.</summary>
public sealed class DynamicCollectGoal : CollectGoal
{
    private int _startTargetValue;

    public DynamicCollectGoal(int needToCollect)
        : base(LevelSettings.Goal.GoalType.Snow, needToCollect)
    {
        _startTargetValue = needToCollect;
    }

    /// <summary>How much the target has grown since the start.</summary>
    public int DynamicOffset => Math.Max(_needToCollect - _startTargetValue, 0);

    public override int Remains => Math.Max(_needToCollect - Collected, 0);

    public override bool IsComplete() => Collected >= _needToCollect;

    public void OnObjectCreated() => _needToCollect++;

    /// <summary>A second snow goal in a definition adds to the start value as well as to the target.</summary>
    internal void AddStartNeed(int value)
    {
        AddNeed(value);
        _startTargetValue += value;
    }
}
