using Zor.Level;
using Zor.Level.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level;

/// <summary>
/// The hero's most profitable next path, from where it rests: the path over the most goal objects
/// wins, however short; among equals the longest; among equally long ones the first in the order of
/// the hero's directions (up, right, down, left, then the diagonals).
/// </summary>
public sealed class ProfitablePathTests
{
    public static TheoryData<string, string[], Point[]> Fields => new()
    {
        { "more coins beat a longer path later in the order", new[] { "H...", "c___" }, new[] { new Point(1, 0) } },
        { "no coins: the longer path later in the order", new[] { "H.", "._", "._" }, new[] { new Point(1, 0), new Point(2, 0) } },
        { "no coins, as long: the first in the order", new[] { "H.", "._" }, new[] { new Point(0, 1) } },
        { "as many coins: the longer path later in the order", new[] { "Hc", "c_", "._" }, new[] { new Point(1, 0), new Point(2, 0) } },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_profitable_path_is_the_one_over_the_most_goal_objects_then_the_longest_then_the_first(string field, string[] rows, Point[] expected)
    {
        LevelSettings settings = new LevelMap(rows, 0, 10).Build();
        settings.goals.Add(new LevelSettings.Goal { type = GoalType.Coin, value = 5 });
        LevelModel model = new LevelRunner(settings, 1).Model;

        Assert.True(model.CanControlHero(), field);
        Assert.Equal(expected, model.GetProfitablePathByNextHeroTurn());
    }
}
