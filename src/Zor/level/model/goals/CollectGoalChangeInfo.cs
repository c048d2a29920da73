using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A collect goal changed: an object was counted (Delta -1) or the snow target grew (Delta +1).</summary>
public readonly struct CollectGoalChangeInfo
{
    public CollectGoalChangeInfo(LevelSettings.Goal.GoalType goalType, int remains, int delta, FieldObjectId targetType, Vector3 targetPosition)
    {
        GoalType = goalType;
        Remains = remains;
        Delta = delta;
        TargetType = targetType;
        TargetPosition = targetPosition;
    }

    public LevelSettings.Goal.GoalType GoalType { get; }

    /// <summary>The goal's remains after the change.</summary>
    public int Remains { get; }

    /// <summary>The object id that caused the change.</summary>
    public FieldObjectId TargetType { get; }

    /// <summary>Where it happened in the world; the goal icon flies from there.</summary>
    public Vector3 TargetPosition { get; }

    public int Delta { get; }
}
