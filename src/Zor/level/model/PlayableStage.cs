using Zor.Level.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>
/// Refuses, when a level is read for play, a stage the model can't build or play through: one that
/// names a kind of object whose model the game does not have yet, one where no hero would be made,
/// and goals that no object counts for or whose counts no total can hold.
/// </summary>
public static class PlayableStage
{
    /// <summary>
    /// The most all goal counts of a stage may add up to, weights included: far beyond any stage,
    /// and small enough that every total the counts feed stays well inside an int.
    /// </summary>
    public const long MaxGoalTotal = 1_000_000;

    public static void Check(LevelSettings settings, string sourceName)
    {
        CheckKinds(settings, sourceName);
        CheckHero(settings, sourceName);
        CheckGoals(settings, sourceName);
    }

    private static void CheckKinds(LevelSettings settings, string sourceName)
    {
        foreach ((FieldObject o, string where) in LevelFileRules.AllObjects(settings))
        {
            if (LevelModel.IsUnbuiltKind(o.Id))
            {
                throw new LevelFileException(
                    sourceName, $"names {o.Id} (id {(int)o.Id}) in {where}, a kind of object the game can't play yet");
            }
        }
    }

    /// <summary>
    /// The model makes the objects on the start side of each used cell (the down side of a flipped
    /// one); the random fill first clears every object marked as placed by one of the groups.
    /// </summary>
    private static void CheckHero(LevelSettings settings, string sourceName)
    {
        var groupIds = settings.randomGroups.Select(group => group.id).ToHashSet();
        bool hasHero = settings.field.cells
            .Where(cell => cell.IsUsed)
            .SelectMany(cell => cell.IsFlipped ? cell.DownSide : cell.UpSide)
            .Any(o => o.Id == FieldObjectId.Hero && !groupIds.Contains(o.GeneratedByRandomId));
        if (!hasHero)
        {
            throw new LevelFileException(
                sourceName, "has no hero on the start side of a used cell, so the stage would start without one");
        }
    }

    private static void CheckGoals(LevelSettings settings, string sourceName)
    {
        long total = 0;
        for (int i = 0; i < settings.goals.Count; i++)
        {
            LevelSettings.Goal goal = settings.goals[i];
            if (!Enum.IsDefined(goal.type))
            {
                throw new LevelFileException(
                    sourceName, $"goals[{i}] has type {(int)goal.type}, which is no goal type, so the goal could never be reached");
            }

            total += Math.Abs((long)goal.value) * CollectGoal.WeightOf(goal.type);
        }

        if (total > MaxGoalTotal)
        {
            throw new LevelFileException(
                sourceName, $"goal counts add up to {total} with their weights, more than the {MaxGoalTotal} a stage can count");
        }
    }
}
