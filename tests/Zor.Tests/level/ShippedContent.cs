using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>Where the shipped stages, presets and records lie, and how a stage's limit follows from its shortest win.</summary>
public static class ShippedContent
{
    /// <summary>The table of levels kept beside them.</summary>
    public const string TableFile = "levels.md";

    public static string StageName(int level, int stage) => LevelStages.StageName(level.ToString(), stage);

    public static string StagePath(string name) => Path.Combine(Assets.ContentRoot, LevelLoader.Folder, name + LevelFile.Extension);

    public static LevelSettings Load(string name) => LevelFile.ReadPlayable(File.ReadAllText(StagePath(name)), StagePath(name));

    public static LevelPreset? LoadPreset(string name)
    {
        string path = StagePath(LevelStages.PresetName(name));
        return File.Exists(path) ? LevelPresetFile.ReadFile(path) : null;
    }

    /// <summary>The folder of the records: the test output's copy, or the sources' while the levels are written.</summary>
    public static string RecordsFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "level", "records");

    public static string Record(string name) => File.ReadAllText(Path.Combine(RecordsFolder, name + ".txt"));

    /// <summary>Every shipped stage as (level, stage index, name).</summary>
    public static IEnumerable<(int Level, int Stage, string Name)> Stages() =>
        Enumerable.Range(1, ShippedLevels.Levels.Length)
            .SelectMany(level => Enumerable.Range(0, ShippedLevels.Levels[level - 1].Stages.Length).Select(stage => (level, stage, StageName(level, stage))));

    /// <summary>
    /// The least limit the record wins within: its move count, or for a timed stage the whole seconds of
    /// game time its replay takes.
    /// </summary>
    public static int ShortestLimit(LevelSettings stage, bool timed, string record)
    {
        if (!timed)
        {
            return InputRecord.ParseMoves(record).Count;
        }

        return (int)Math.Ceiling(LevelRunner.Replay(stage, ShippedLevels.Seed, record).GameTime);
    }

    /// <summary>
    /// The shortest wins of a stage and of the level's stages after it, summed: a stage starts with the moves
    /// the one before it left, so its limit leaves its slack over what the rest of the level needs.
    /// </summary>
    public static int ShortestToTheEnd(int level, int stage)
    {
        ShippedStage[] plans = ShippedLevels.Levels[level - 1].Stages;
        int sum = 0;
        for (int i = stage; i < plans.Length; i++)
        {
            string name = StageName(level, i);
            sum += ShortestLimit(Load(name), plans[i].Timed, Record(name));
        }

        return sum;
    }
}
