/*
 * Checks what a level reports and saves when it is won, lost, restarted or continued with bought
 * moves. An end passes through up to three reports in a fixed order: the streak, the result, and
 * the result having been shown. Statistics events, lives, coins and the saved restart counter
 * change along the way. Windows are not clicked; the tests call the controller's exit methods with
 * the answer a window would give, after waiting until the game has reached that window.
 */
using Hobrel;
using Zor.Game;
using Zor.Game.UI;
using Zor.Game.View;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Stat;

namespace Zor.Tests.Level.Session;

public sealed class LevelResultsTests : LevelSessionTest
{
    [Fact]
    public void A_won_level_reports_streak_then_result_and_sends_its_events_in_order()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        Swipe(Point.Right);
        PlayUntil(() => Controller.StageNow == 1);
        Swipe(Point.Right);
        PlayUntil(() => Controller.StageNow == 2);
        Swipe(Point.Right);

        PlayUntil(() => FarmEvents.Count == 2);
        // The streak goes first, and the result is known before the win has been shown to the
        // player.
        Assert.Equal(new[] { "UpdateStreak(True)", "OnLevelResultKnown(True)" }, FarmEvents);

        // The result itself wrote the save: the file already holds the reset counter.
        Assert.Equal(LevelSaves.InitRestartIndex, SavedRestartIndex(writeFirst: false));
        // The third report comes after the win presentation, so it is awaited separately and with
        // a larger limit.
        PlayUntil(() => FarmEvents.Count == 3, 30f);

        Assert.Equal("OnLevelResultShown(True)", FarmEvents[2]);
        // A won stage sends these three in this order. The level's own events frame the whole list
        // once, while stage_start comes before each of the three stages.
        string[] stageWon = { "stage_win", "input_stats", "combo_stats" };
        Assert.Equal(
            new[] { "plix_start", "progression_start", "stage_start" }
                .Concat(stageWon).Append("stage_start").Concat(stageWon).Append("stage_start").Concat(stageWon)
                .Concat(new[] { "plix_win", "progression_end" }),
            LevelEvents());
    }

    [Fact]
    public void A_level_lost_after_the_moves_offer_reports_streak_result_and_shown_in_order()
    {
        int lives = Game.Lives.Count;
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);
        Swipe(Point.Right);
        // The offer has to be open before it can be answered, so the exit calls below wait for it.
        PlayUntilShopOpened();

        // Nothing declines the offer and leads on to the lose window, whose Exit answer then
        // completes the loss.
        Controller.OnRemainShopExit(PlaymodeChange.Nothing);
        Controller.OnLoseWindowExit(PlaymodeChange.Exit);
        PlayUntil(() => FarmEvents.Count == 3);

        Assert.Equal(new[] { "UpdateStreak(False)", "OnLevelResultKnown(False)", "OnLevelResultShown(False)" }, FarmEvents);
        // progression_end is sent twice: with the prefail when the moves run out, and again with
        // the final failure once the lose window is left.
        Assert.Equal(
            new[]
            {
                "plix_start", "progression_start", "stage_start",
                "turns_finished_window", "plix_prefail", "progression_end",
                "stage_fail", "input_stats", "combo_stats", "plix_fail", "progression_end",
            },
            LevelEvents());
        Assert.Equal(lives - 1, Game.Lives.Count);
        // A loss leaves the counter at the value this first start gave it; it is a win that resets
        // it.
        Assert.Equal(0, SavedRestartIndex());
    }

    [Fact]
    public void A_restart_reports_streak_and_result_only_and_starts_the_level_again_as_a_restart()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        PlayUntilInput();
        int lives = Game.Lives.Count;
        // The events of the first start are dropped, so the list below begins with the failed
        // stage.
        Sender.Received.Clear();

        Controller.OnPauseMenuOpened();
        Controller.OnPauseMenuExit(PlaymodeChange.Restart);
        PlayUntilInput();

        // The result-shown report is missing, because a restart goes straight back into play.
        Assert.Equal(new[] { "UpdateStreak(False)", "OnLevelResultKnown(False)" }, FarmEvents);
        Assert.Equal(
            new[] { "stage_fail", "input_stats", "combo_stats", "plix_fail", "progression_end", "plix_start", "progression_start", "stage_start" },
            LevelEvents());
        // Leaving the pause window with Restart does not take a life; that happens earlier, in
        // OnRestartClicked, which this test does not call.
        Assert.Equal(lives, Game.Lives.Count);
        Assert.Equal(1, SavedRestartIndex());
        // The start event carries the same counter as the save, 1 for the first restart.
        Assert.Equal(1, Sender.Received.Single(e => e.Name == StatEvent.EventLevelStarted)[StatEvent.ParameterRestartIndex].AsInt());
    }

    /// <summary>
    /// With five lives one is spent and four remain, and with two one remains. With a single life
    /// nothing is spent and the hearts window opens in place of the restart.
    /// </summary>
    [Theory]
    [InlineData(5, 4, false)]
    [InlineData(2, 1, false)]
    [InlineData(1, 1, true)]
    public void A_restart_costs_one_life_and_without_two_lives_opens_the_hearts_window(int lives, int livesAfter, bool heartsWindow)
    {
        SetLives(lives);
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        var answers = new List<bool>();

        Controller.OnRestartClicked(answers.Add);

        Assert.Equal(livesAfter, Game.Lives.Count);
        Assert.Equal(heartsWindow, GameWindows<HeartsWindow>().Count == 1);
        // When the hearts window opens the callback is not called at all, so the answers stay
        // empty and do not hold a false.
        Assert.Equal(heartsWindow ? Array.Empty<bool>() : new[] { true }, answers);
    }

    /// <summary>
    /// Both conditions must hold: 89 coins with a ready video gives the offer, 90 coins does not,
    /// and no coins without a ready video does not either.
    /// </summary>
    [Theory]
    [InlineData(89, true, true)]
    [InlineData(90, true, false)]
    [InlineData(0, false, false)]
    public void The_moves_video_is_offered_below_the_coin_limit_when_the_video_is_ready(int coins, bool ready, bool offered)
    {
        AdService.Ready = ready;
        Game.Coins.SetCoins_Cheater(coins);
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);

        Assert.Equal(offered, Controller.IsMovesVideoOffered());
    }

    /// <summary>
    /// The price is 25 coins: 24 are refused and stay untouched, while 25 are spent to zero and
    /// bring five moves.
    /// </summary>
    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void Moves_bought_for_coins_continue_the_stage_and_are_counted_but_not_recorded(int coins, bool bought)
    {
        Game.Coins.SetCoins_Cheater(coins);
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);
        Swipe(Point.Right);
        PlayUntilShopOpened();
        var answers = new List<bool>();

        Controller.OnBuyRemainsClicked(answers.Add);

        Assert.Equal(new[] { bought }, answers);
        Assert.Equal(bought ? 0 : coins, Game.Coins.Count);
        // The purchase also lifts the result back to None, since the stage would otherwise remain
        // lost despite its new moves.
        Assert.Equal(bought ? LevelModel.Result.None : LevelModel.Result.NotEnoughMoves, Controller.PlaybackModel.GetResult());
        Assert.Equal(bought ? 5 : 0, Controller.PlaybackModel.ExtraMovesLeft);
        Assert.Equal(bought, Controller.CurrentLevelStats.BoostersUsed.ContainsKey("5moves"));
        // The record holds player input, so it keeps the one swipe and shows nothing of the
        // purchase.
        Assert.Equal("R_S,", Controller.SerializeInputDirections());
        Assert.Equal(bought, Sender.Received.Any(e => e.Name == StatEvent.EventInAppPurchase && e[StatEvent.ParameterPurchaseId].AsString() == "add_movement"));
    }

    [Fact]
    public void A_bought_continuation_resumes_the_stage_after_the_camera_is_back()
    {
        Game.Coins.SetCoins_Cheater(100);
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);
        Swipe(Point.Right);
        PlayUntilShopOpened();

        // Buying comes before leaving the shop: the purchase clears the lost result, and the
        // Resume answer then lets the stage go on.
        Controller.OnBuyRemainsClicked(_ => { });
        Controller.OnRemainShopExit(PlaymodeChange.Resume);

        PlayUntilInput();
        Swipe(Point.Down);
        // The new swipe is added to the old record, so the continuation is the same stage and not
        // a new start.
        Assert.Equal("R_S,D_S,", Controller.SerializeInputDirections());
    }

    [Fact]
    public void After_a_bought_continuation_the_star_bar_follows_the_points_again()
    {
        Game.Coins.SetCoins_Cheater(100);
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);
        Swipe(Point.Right);
        PlayUntilShopOpened();
        Controller.OnBuyRemainsClicked(_ => { });
        Controller.OnRemainShopExit(PlaymodeChange.Resume);
        PlayUntilInput();
        var announced = new List<float>();
        // The listener is added after the stage has resumed, so the list holds just what the one
        // combo object below announces.
        Controller.Combo.OnStarsProgressChanged += announced.Add;

        Controller.Combo.ComboObjectDied();

        // One object must give exactly one announcement, carrying the current progress; an empty
        // list would mean the star bar was still silenced from the stage's end.
        Assert.Equal(new[] { Controller.Combo.StarsProgress }, announced);
    }

    [Theory]
    [InlineData(PlaymodeChange.Nothing)]
    [InlineData((PlaymodeChange)7)]
    public void Pause_exit_rejects_an_answer_it_does_not_handle(PlaymodeChange change)
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);

        // The answer is refused with an exception naming the parameter, and not silently ignored,
        // which would leave the level paused with no window.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Controller.OnPauseMenuExit(change));

        Assert.Equal("change", error.ParamName);
        // Each window has its own set of answers: Resume fits the shop but not the lose window,
        // and Exit fits the lose window but not the shop.
        Assert.Throws<ArgumentOutOfRangeException>(() => Controller.OnLoseWindowExit(PlaymodeChange.Resume));
        Assert.Throws<ArgumentOutOfRangeException>(() => Controller.OnRemainShopExit(PlaymodeChange.Exit));
    }

    [Fact]
    public void Leaving_through_the_pause_window_loses_the_level_and_tells_the_piggy_bank()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        PlayUntilInput();

        Controller.OnPauseMenuOpened();
        Controller.OnPauseMenuExit(PlaymodeChange.Exit);

        // Unlike a restart, leaving the level also sends the third report.
        Assert.Equal(new[] { "UpdateStreak(False)", "OnLevelResultKnown(False)", "OnLevelResultShown(False)" }, FarmEvents);
        // The views are still listed after the exit, but switched off.
        Assert.All(Controller.Views, view => Assert.False(view.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Every_start_adds_a_restart_and_a_win_resets_the_counter()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        Assert.Equal(0, SavedRestartIndex());
        PlayUntilInput();
        // A stop without a result leaves the counter alone, so the second start raises it from 0
        // to 1.
        Controller.StopLevel();

        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        Assert.Equal(1, SavedRestartIndex());
        Controller.WinAllStages();
        // The counter is reset together with the result, so this report is the moment to read it.
        PlayUntil(() => FarmEvents.Contains("OnLevelResultKnown(True)"));

        Assert.Equal(LevelSaves.InitRestartIndex, SavedRestartIndex());
        Assert.Contains("\"LevelProgress\"", File.ReadAllText(Path.Combine(DataFolder, "save.json")));
    }

    /// <summary>The moves offer has opened and the camera rests on the hero.</summary>
    private void PlayUntilShopOpened() => PlayUntil(CameraRestsOnHero);

    /// <summary>
    /// Reads the counter from the save file and not from memory. A save without the level record
    /// gives int.MinValue, which cannot be taken for a real count, so a missing record fails the
    /// comparison.
    /// </summary>
    private int SavedRestartIndex(bool writeFirst = true) =>
        System.Text.Json.JsonDocument.Parse(SaveText(writeFirst)).RootElement.TryGetProperty(LevelSaves.SaveKey, out var record)
            ? record.GetProperty("RestartIndex").GetInt32()
            : int.MinValue;

    private string SaveText(bool writeFirst)
    {
        if (writeFirst)
        {
            // Pending values reach the file only when the caches are written. Passing false skips
            // this, to prove that the game has already saved by itself.
            Kit.Save.WriteCaches();
        }

        return File.ReadAllText(Path.Combine(DataFolder, "save.json"));
    }

    /// <summary>
    /// Lives can only be lowered here, by spending them one at a time; a count above the present
    /// one changes nothing.
    /// </summary>
    private void SetLives(int count)
    {
        while (Game.Lives.Count > count)
        {
            Game.Lives.SpendLive();
        }
    }
}
