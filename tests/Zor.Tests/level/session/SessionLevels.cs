using Zor.Level;
using Zor.Level.Settings;
using static Zor.Tests.Level.Model.LevelFixtures;

namespace Zor.Tests.Level.Session;

/// <summary>Fixture levels of the session tests, written into the test's content folder.</summary>
internal static class SessionLevels
{
    /// <summary>Three stages; one swipe Right wins each. Only the first stage's 6 moves count.</summary>
    public const string ThreeStages = "12";

    /// <summary>One stage of one move that a swipe Right cannot win.</summary>
    public const string OneMove = "20";

    /// <summary>One stage whose obstacles are placed by a random group.</summary>
    public const string Random = "30";

    public const int ThreeStagesMoves = 6;

    public static void WriteAll(Action<string, LevelSettings> write)
    {
        write(ThreeStages, new LevelMap(new[] { "H...", "...." }, 3, ThreeStagesMoves).Build());
        write(ThreeStages + LevelController.StageSeparator + 1, new LevelMap(new[] { "H...", "...." }, 3, 40).Build());
        write(ThreeStages + LevelController.StageSeparator + 2, new LevelMap(new[] { "H..." }, 3, 50).Build());
        write(OneMove, new LevelMap(new[] { "H...", "...." }, 8, 1).Build());
        write(Random, RandomStage());
    }

    private static LevelSettings RandomStage()
    {
        LevelSettings settings = new LevelMap(new[] { "H....", ".....", "....." }, 3, 9).Build();
        settings.randomGroups.Add(Group(1, Object(FieldObjectId.SolidObstacle), Object(FieldObjectId.SolidObstacle)));
        for (int y = 1; y < 5; y++)
        {
            settings.field[new Point(2, y)].UpSide.Add(Placeholder(1));
            settings.field[new Point(1, y)].UpSide.Add(Placeholder(1));
        }

        return settings;
    }
}
