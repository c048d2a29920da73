namespace Zor.Level;

/// <summary>The player's goal progress against the planned curve, as the developer random panel reads it.</summary>
public interface IStateByGoals
{
    int CollectedGoalsCount { get; }

    int PlannedCollectedGoalsCountByCurrentTurn { get; }

    int PlannedCollectedGoalsCountByNextTurn { get; }

    /// <summary>The goal objects the hero is predicted to collect on its current move; a list the model refills on the next read.</summary>
    List<IObjectModel> PossibleGoalObjectsCountByCurrentTurn { get; }

    /// <summary>The goal objects on the hero's most profitable next path; a list the model refills on the next read.</summary>
    List<IObjectModel> PossibleGoalObjectsCountByNextTurn { get; }

    float ProgressionLateness { get; }
}
