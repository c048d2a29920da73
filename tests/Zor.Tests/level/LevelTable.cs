using System.Text;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>
/// The table of the shipped levels: per level its stages, the kinds and tutorials it is the first to
/// bring, each stage's limit with the slack over its shortest win, its star thresholds, and its shape.
/// </summary>
public static class LevelTable
{
    public sealed record Row(int Level, string Stage, string NewKinds, string Tutorial, string Limit, int Shortest, int Slack, string Stars, string Shape);

    public sealed record Table(List<Row> Rows, string Markdown, Dictionary<FieldObjectId, List<int>> KindLevels);

    public static Table Build()
    {
        var rows = new List<Row>();
        var kindLevels = new Dictionary<FieldObjectId, List<int>>();
        foreach ((int level, int stage, string name) in ShippedContent.Stages())
        {
            ShippedStage plan = ShippedLevels.Levels[level - 1].Stages[stage];
            LevelSettings settings = ShippedContent.Load(name);
            var kinds = LevelFileRules.AllObjects(settings).Select(o => o.Object.Id)
                .Where(id => LevelModel.KindsWithModel.Contains(id)).Distinct().OrderBy(id => (int)id).ToList();
            var fresh = new List<FieldObjectId>();
            foreach (FieldObjectId kind in kinds)
            {
                if (!kindLevels.TryGetValue(kind, out List<int>? levels))
                {
                    kindLevels[kind] = levels = new List<int>();
                    fresh.Add(kind);
                }

                if (!levels.Contains(level))
                {
                    levels.Add(level);
                }
            }

            int shortest = ShippedContent.ShortestLimit(settings, plan.Timed, ShippedContent.Record(name));
            var shape = new List<string>();
            if (settings.isHardLevel)
            {
                shape.Add("hard");
            }

            if (settings.roads.Count > 0)
            {
                shape.Add("road");
            }

            if (settings.randomGroups.Count > 0)
            {
                shape.Add("random group");
            }

            if (ShippedContent.LoadPreset(name) != null)
            {
                shape.Add("restart preset");
            }

            if (settings.field.cells.Any(c => c.IsUsed && c.IsWater))
            {
                shape.Add("water");
            }

            if (kinds.Contains(FieldObjectId.BossBomber) || kinds.Contains(FieldObjectId.BossFire))
            {
                shape.Add("boss");
            }

            rows.Add(new Row(
                level,
                name,
                string.Join(", ", fresh),
                settings.tutorialId == TutorialBlockId.None ? string.Empty : settings.tutorialId.ToString(),
                settings.movesOrTimeLimit ? $"{settings.limit} moves" : $"{settings.limit} s",
                shortest,
                settings.limit - ShippedContent.ShortestToTheEnd(level, stage),
                string.Join("/", settings.starsPoints),
                string.Join(", ", shape)));
        }

        var text = new StringBuilder();
        text.AppendLine("# Shipped levels");
        text.AppendLine();
        text.AppendLine("Written by the levels' authoring step with the files beside it; do not edit by hand. Per stage: the");
        text.AppendLine("kinds of object it is the first to bring, the tutorial it names, its limit, the shortest win its record");
        text.AppendLine("holds (moves, or whole seconds of game time when timed), the slack the limit leaves over it, the star");
        text.AppendLine("thresholds, and its shape. A stage starts with the moves the stage before it left, so the first stage's");
        text.AppendLine("limit is the whole level's and a stage's slack is what its limit leaves over the shortest wins of it and");
        text.AppendLine("the stages after it.");
        text.AppendLine();
        text.AppendLine("| level | stage | new kinds | tutorial | limit | shortest | slack | stars | shape |");
        text.AppendLine("| --- | --- | --- | --- | --- | --- | --- | --- | --- |");
        foreach (Row row in rows)
        {
            text.AppendLine($"| {row.Level} | {row.Stage} | {row.NewKinds} | {row.Tutorial} | {row.Limit} | {row.Shortest} | {row.Slack} | {row.Stars} | {row.Shape} |");
        }

        return new Table(rows, text.ToString(), kindLevels);
    }
}
