using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Session.Boosters;

public sealed class BoosterGiftSessionTests : LevelSessionTest
{
    private const string GiftLevel = "41";

    [Fact]
    public void A_gift_taken_in_a_level_tops_the_stock_up_frees_boosters_and_leaves_the_level_playable()
    {
        Assets.Register(LevelController.FieldGraphicAsset, LevelGraphics.BuildFieldGraphic);
        var stage = new ObjectStage("H....", ".....");
        stage.Put(new Point(0, 2), FieldObjectId.Gift, ("gift_booster", "2"));
        stage.Settings.boosters.Add(BoosterType.MegaBomb);
        WriteLevel(GiftLevel, stage.Settings);
        Game.Boosters.SpendBooster(BoosterType.MegaBomb, Game.Boosters.GetCount(BoosterType.MegaBomb));
        Controller.StartLevel(Reel, GiftLevel, 7, -1);

        Swipe(Point.Right);
        PlayUntil(() => Game.Boosters.GetCount(BoosterType.MegaBomb) == Zor.Level.Boosters.BoostersController.BoosterBuyCount);

        PlayUntilInput();
        Assert.Equal(int.MaxValue, Controller.Boosters.GetBoosterCount(BoosterType.MegaBomb));
        Assert.False(Controller.Boosters.ShowingTutorial);
        Swipe(Point.Down);
        PlayUntilInput();
        Assert.Equal(new Point(1, 2), Controller.PlaybackModel.HeroPosition);

        // A new level ends the free boosters.
        Controller.StopLevel();
        Controller.StartLevel(Reel, GiftLevel, 7, -1);
        Assert.Equal(3, Controller.Boosters.GetBoosterCount(BoosterType.MegaBomb));
    }
}
