/*
 * Plays the end of a one-move level through its windows, from the shop that offers more moves to a
 * loss, a rewarded video or a video that was skipped. The tests use up the move, wait until the
 * shop is open and the camera is at rest, invoke a button's click handler and check the farm
 * callbacks, the level's result and its input record. The ad service's readiness and outcome are
 * set before the level starts.
 */
using Zor.Game;
using Zor.Game.UI;
using Zor.IAP;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Level.UI;

namespace Zor.Tests.Level.Session;

/// <summary>Whole roads through the level's real windows: the buttons a player presses, the answers the level gets.</summary>
public sealed class LevelWindowsFlowTests : LevelSessionTest
{
    [Fact]
    public void Closing_the_moves_offer_and_then_the_lose_window_loses_and_leaves_the_level()
    {
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);
        Swipe(Point.Right);
        // An open shop is not enough: window answers come only after the camera's zoom, so a click
        // made earlier could be lost.
        PlayUntil(() => OpenShop()?.IsOpened() == true && CameraRestsOnHero());

        OpenShop()!._buttonClose!.OnClick.Invoke();
        PlayUntil(() => GameWindows<LoseWindow>().SingleOrDefault()?.IsOpened() == true);
        GameWindows<LoseWindow>().Single()._closeButton!.OnClick.Invoke();
        // A loss raises three farm callbacks, and the last one, OnLevelResultShown, marks the
        // level as left.
        PlayUntil(() => FarmEvents.Count == 3);

        Assert.Equal(new[] { "UpdateStreak(False)", "OnLevelResultKnown(False)", "OnLevelResultShown(False)" }, FarmEvents);
        Assert.All(Controller.Views, view => Assert.False(view.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_finished_moves_video_gives_its_moves_once_the_success_window_closes_and_the_stage_goes_on()
    {
        AdService.Ready = true;
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);
        Swipe(Point.Right);
        PlayUntil(() => OpenShop()?.IsOpened() == true && CameraRestsOnHero());

        OpenShop()!._adButton!.OnClick.Invoke();
        PlayUntil(() => GameWindows<Window>().SingleOrDefault(w => w.SceneObject.GetComponentInChildren<SuccessfulPurchaseWindow>() != null)?.IsOpened() == true);
        // The finished video alone changes nothing; the moves arrive when the success window is
        // closed below.
        Assert.Equal(LevelModel.Result.NotEnoughMoves, Controller.PlaybackModel.GetResult());
        GameWindows<SuccessfulPurchaseWindow>().Single().OnHideClicked();
        PlayUntilInput();

        Assert.Equal(Game.AdsSettings.MovesAdRestoreCount, Controller.PlaybackModel.ExtraMovesLeft);
        Assert.Empty(FarmEvents);
        // The extra move continues the same stage, so its entry is appended to the record after
        // the first swipe.
        Swipe(Point.Down);
        Assert.Equal("R_S,D_S,", Controller.SerializeInputDirections());
    }

    [Fact]
    public void A_video_that_does_not_finish_gives_nothing_and_the_shop_stays()
    {
        AdService.Ready = true;
        AdService.Result = ShowResult.Skipped;
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);
        Swipe(Point.Right);
        PlayUntil(() => OpenShop()?.IsOpened() == true && CameraRestsOnHero());

        OpenShop()!._adButton!.OnClick.Invoke();
        // Nothing is expected to happen, so there is no condition to wait for; a second of frames
        // gives a wrong reward time to show.
        Run(1f);

        Assert.NotNull(OpenShop());
        Assert.Empty(GameWindows<SuccessfulPurchaseWindow>());
        Assert.Equal(LevelModel.Result.NotEnoughMoves, Controller.PlaybackModel.GetResult());
    }

    /// <summary>
    /// Null while no shop exists, hence the comparisons with true above; throws if two shops are
    /// found.
    /// </summary>
    private MovesOrTimeShop? OpenShop() => GameWindows<MovesOrTimeShop>().SingleOrDefault();
}
