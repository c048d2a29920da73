/*
 * Checks that LevelFile.ReadPlayable turns away stages the level model could not build or finish,
 * and lets the others through. Each theory row names a change that Stage applies to one small
 * valid stage; the result is written to text and read back, so the check works on what a file
 * would hold. Refused stages must still pass the plain Read, and accepted ones are used to build a
 * LevelModel.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level.Model;

public sealed class PlayableStageTests : GameTest
{
    private const string FileName = "stage.json";

    /// <summary>
    /// The totals include the five of the stage's own goal, except where the goals are cleared
    /// first: 2 x 2147483647 = 4294967294. The merge goal counts double, 5 + 2 x 600000 = 1200005,
    /// and a negative count enters by its size, 5 + 2147483648 = 2147483653. Sums like these do not
    /// fit an int. The index in goals[1] is 1 because the stage's own goal is goals[0].
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "no hero", "no hero on the start side of a used cell" },
        { "hero under an unflipped tile", "no hero on the start side of a used cell" },
        { "hero on a cell out of the field", "no hero on the start side of a used cell" },
        { "hero marked as placed by a random group", "no hero on the start side of a used cell" },
        { "goal type without a name", "goals[1] has type 3, which is no goal type" },
        { "goal counts past an int", "goal counts add up to 4294967294 with their weights" },
        { "weighted merge goal", "goal counts add up to 1200005 with their weights" },
        { "most negative goal count", "goal counts add up to 2147483653 with their weights" },
    };

    public static TheoryData<string> Playable => new()
    {
        "as drawn",
        "hero under a flipped tile",
        "goal counts at the most a stage counts",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_stage_the_model_cannot_build_or_finish_is_refused_when_read_for_play(string change, string reason)
    {
        string text = LevelFile.Write(Stage(change));

        var error = Assert.Throws<LevelFileException>(() => LevelFile.ReadPlayable(text, FileName));

        Assert.Contains(FileName, error.Message);
        Assert.Contains(reason, error.Message);
        // The plain reader must take the same text without throwing, which shows that the refusal
        // comes from the check for play and not from a broken file.
        LevelFile.Read(text, FileName);
    }

    [Theory]
    [MemberData(nameof(Playable))]
    public void A_stage_the_model_can_build_is_read_for_play_and_built(string change)
    {
        LevelSettings read = LevelFile.ReadPlayable(LevelFile.Write(Stage(change)), FileName);

        // The callback returns its first argument, so it brings no chance into the build.
        var model = new LevelModel(read, 0, (from, _) => from, false);

        Assert.Single(model.ObjectsById(FieldObjectId.Hero));
    }

    /// <summary>Two rows of three tiles, the hero in the top left corner and a goal of five tiles, then the change.</summary>
    private static LevelSettings Stage(string change)
    {
        LevelSettings settings = new LevelMap(new[] { "H..", "..." }, 5, 9).Build();
        Cell corner = settings.field.cells[0];
        // The hero is kept in a variable because some changes clear the list before putting it on
        // the other side.
        FieldObject hero = corner.UpSide[0];
        // There is no default branch: "as drawn" matches nothing and leaves the stage as it is. A
        // misspelt name would do the same without a warning, so names here and in the theory data
        // must agree.
        switch (change)
        {
            case "no hero":
                corner.UpSide.Clear();
                break;
            case "hero under an unflipped tile":
                corner.UpSide.Clear();
                corner.DownSide.Add(hero);
                break;
            case "hero under a flipped tile":
                corner.UpSide.Clear();
                corner.DownSide.Add(hero);
                // Flipping the tile makes its down side the start side, so the same placement that
                // is refused on an unflipped tile is accepted here.
                corner.IsFlipped = true;
                break;
            case "hero on a cell out of the field":
                // The lower-case isUsed is set because the IsUsed property would also empty the
                // cell, and this would become the "no hero" case.
                corner.isUsed = false;
                break;
            case "hero marked as placed by a random group":
                // The hero stays on a used cell and its random group exists, so the mark alone is
                // what disqualifies it.
                hero.GeneratedByRandomId = 3;
                settings.randomGroups.Add(LevelFixtures.Group(3));
                break;
            case "goal type without a name":
                // A cast from int can give an enum value that has no name, as a number in a level
                // file can.
                settings.goals.Add(new LevelSettings.Goal { type = (GoalType)3, value = 1 });
                break;
            case "goal counts past an int":
                settings.goals.Clear();
                settings.goals.Add(new LevelSettings.Goal { type = GoalType.Coin, value = int.MaxValue });
                settings.goals.Add(new LevelSettings.Goal { type = GoalType.Coin, value = int.MaxValue });
                break;
            case "weighted merge goal":
                settings.goals.Add(new LevelSettings.Goal { type = GoalType.MergeObjectLevel2, value = 600_000 });
                break;
            case "most negative goal count":
                settings.goals.Add(new LevelSettings.Goal { type = GoalType.Grass, value = int.MinValue });
                break;
            case "goal counts at the most a stage counts":
                // Taking off the five of the existing goal makes the total exactly MaxGoalTotal,
                // which shows that the limit itself is still allowed.
                settings.goals.Add(new LevelSettings.Goal { type = GoalType.Coin, value = (int)PlayableStage.MaxGoalTotal - 5 });
                break;
        }

        return settings;
    }
}
