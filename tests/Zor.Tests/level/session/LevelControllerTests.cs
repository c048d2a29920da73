using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Session;

public sealed class LevelControllerTests : LevelSessionTest
{
    [Fact]
    public void Level_1_is_won_by_its_record()
    {
        Controller.StartLevel(Reel, "1", 7, -1);
        Swipe(Point.Right, Point.Down, Point.Left);

        PlayUntil(() => FarmEvents.Count >= 2);

        Assert.Equal(new[] { "UpdateStreak(True)", "OnLevelResultKnown(True)" }, FarmEvents);
        Assert.Equal("R_S,D_S,L_S,", Controller.SerializeInputDirections());
    }
}
