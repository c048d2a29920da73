/*
 * Tests the game root as a whole: the order in which it builds its services, how it grants
 * rewards, when it reports a newer version, and what its per-frame Process does. Reading the
 * inherited Game property brings the root up, so a test that needs special content or limits
 * prepares them before its first read. Results are observed through the captured log, the sent
 * statistics events and the services' own counters. Time passes only as far as a test moves the
 * clock or calls Process.
 */
using Engine;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Level;
using Zor.Localisation;
using Zor.Tests.Core.Content;

namespace Zor.Tests.Game;

public class GameControllerTests : GameRootTest
{
    /// <summary>
    /// Must match the logged step names exactly and in order; adding, renaming or moving a
    /// construction step means changing this list too.
    /// </summary>
    private static readonly string[] ConstructionOrder =
    {
        "localisation", "settings", "ui layers", "camera", "ui", "ads", "store", "transition hero", "piggy bank", "coins",
        "lives", "preferences", "boosters", "accessories", "audio preferences", "request handler", "daily reward", "content manager",
    };

    [Fact]
    public void Game_root_builds_its_services_in_order()
    {
        _ = Game;
        // Keeps only the root's own step messages and strips their prefix, so other log lines
        // can't disturb the comparison.
        List<string> steps = Logged.Select(l => l.Text).Where(t => t.StartsWith("[INIT] GameController: ", StringComparison.Ordinal))
            .Select(t => t["[INIT] GameController: ".Length..]).ToList();
        Assert.Equal(ConstructionOrder, steps);

        // The services' own registrations show the same order; the daily reward's waits for its Init.
        Assert.Equal(
            new[] { "Advertisement", "Offers", "PiggyBank", "Currency", "Lives", "Daily rewards" },
            Zor.Cheater.CheaterView.Modules.Select(m => m.Name));
        Assert.False(Game.TransitionHero.SceneObject.ActiveSelf);
        Assert.Same(Game.CameraHolder.Camera, Game.CameraHolder.SceneObject.GetComponentInChildren<Camera>());
        Assert.Equal(new BaseSettings().Moves.RestoreCount, Game.MovesBuySettings.RestoreCount);
    }

    [Fact]
    public void A_stored_bundle_that_unpacks_too_far_is_logged_and_the_game_starts_on_built_in_content()
    {
        // The strings entry below unpacks to just over 3000 bytes, above this limit of 2048. Its
        // repeated letter compresses well, so it is the unpacked size that counts here. The limit
        // must be lowered before Game is read.
        ContentLimits.Current = ContentLimits.Current with { EntryUnpackedBytes = 2048 };
        TestBundles.Store(Strings.BundleName, TestBundles.Zip(("assets/resources/strings.tsv", "key\ten\nshop_title_coins\t" + new string('a', 3000))));

        _ = Game;

        // The built-in text must show; a value of repeated letters would mean that the refused
        // bundle was used after all.
        Assert.Equal("Coins", Strings.Get("shop_title_coins"));
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text.StartsWith("Bundle game_db can't be opened"));
    }

    [Fact]
    public void Game_root_fails_without_its_templates_asset()
    {
        Assets.Register(GameResources.AssetName, () => throw new AssetNotFoundException(GameResources.AssetName));
        // Calls the constructor directly, so the exception is seen as it leaves. Unlike a bad
        // bundle, a missing templates asset has no fallback.
        Assert.Throws<AssetNotFoundException>(() => new GameController(AdService));
    }

    [Fact]
    public void SaveReward_grants_each_kind_once_and_skips_moves()
    {
        int coins = Game.Coins.Count;
        int rockets = Game.Boosters.GetCount(BoosterType.Rocket);
        int triple = Game.Boosters.GetCount(BoosterType.TripleRocket);
        int megaBombs = Game.Boosters.GetCount(BoosterType.MegaBomb);
        // Drops events sent so far, so the count below covers this grant alone. It has to follow
        // the reads above, which bring the root up.
        Sender.Received.Clear();
        Game.SaveReward(
            new[]
            {
                new Reward(RewardType.Coins, 50), new Reward(RewardType.Moves, 3), new Reward(RewardType.MegaBombBooster, 1),
                new Reward(RewardType.RocketBooster, 2), new Reward(RewardType.TripleRocketBooster, 3), new Reward(RewardType.Lives, 1),
            },
            "merge_chest|4");
        Assert.Equal(coins + 50, Game.Coins.Count);
        Assert.Equal(megaBombs + 1, Game.Boosters.GetCount(BoosterType.MegaBomb));
        Assert.Equal(rockets + 2, Game.Boosters.GetCount(BoosterType.Rocket));
        Assert.Equal(triple + 3, Game.Boosters.GetCount(BoosterType.TripleRocket));

        // One change report per granted kind, none for the moves; lives were full so they went to the buffer or count.
        List<StatEvent> changes = Events(StatEvent.EventItemChanged);
        // Six rewards go in and the moves are skipped, which leaves five reports.
        Assert.Equal(5, changes.Count);
        Assert.All(changes, e => Assert.Equal("merge_chest|4", e[StatEvent.ParameterSource].AsString()));
    }

    [Fact]
    public void SaveReward_with_endless_lives_starts_them_for_the_minutes()
    {
        Game.SaveReward(new[] { new Reward(RewardType.EndlessLives, 30) }, "daily_reward|5");
        Assert.True(Game.Lives.IsEndless);
        // The reward is in minutes and the cooldown in seconds: 30 gives 1800, with one second
        // allowed for time passing during the test.
        Assert.InRange(Game.Lives.EndlessCooldown, (30 * 60) - 1, 30 * 60);
        // An empty reward list must be accepted without an exception.
        Game.SaveReward(Array.Empty<Reward>(), "nothing");
    }

    /// <summary>
    /// The rows fix the boundary: 0.9.4.2903 is not newer, 0.9.4.2904 is. Earlier parts decide
    /// first, so 0.9.3.9999 stays below while a bare 1 is above. A fifth part does not make a
    /// version newer, and text that is no version leaves the flag off.
    /// </summary>
    [Theory]
    [InlineData("0.9.5", true)]
    [InlineData("1", true)]
    [InlineData("0.9.4.2904", true)]
    [InlineData("0.9.4", false)]
    [InlineData("0.9.4.2903", false)]
    [InlineData("0.9.3.9999", false)]
    [InlineData("0.9.4.2903.1", false)]
    [InlineData("", false)]
    [InlineData("no numbers", false)]
    public void A_features_answer_turns_the_version_flag_on_only_for_a_newer_minimum(string minVersion, bool expected)
    {
        int raised = 0;
        Game.OnNewVersionAppeared += () => raised++;
        Game.OnFeaturesReceived("{\"VersionInfo\": {\"minVersion\": \"" + minVersion + "\"}}");
        Assert.Equal(expected, Game.HasNewVersion);
        Assert.Equal(expected ? 1 : 0, raised);
    }

    /// <summary>
    /// Covers null, empty text, a missing section and a section without the minimum; each must pass
    /// quietly with the flag off.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"Other\": {\"minVersion\": \"9\"}}")]
    [InlineData("{\"VersionInfo\": {\"maxVersion\": \"9\"}}")]
    public void A_features_answer_without_the_version_leaves_the_flag_off(string? text)
    {
        Game.OnFeaturesReceived(text);
        Assert.False(Game.HasNewVersion);
    }

    [Fact]
    public void The_version_flag_is_raised_once_however_often_it_is_turned_on()
    {
        int raised = 0;
        Game.OnNewVersionAppeared += () => raised++;
        Game.HasNewVersion = true;
        Game.HasNewVersion = true;
        // A newer minimum arriving while the flag is already on must not raise the event again,
        // since only the change from off to on is announced.
        Game.OnFeaturesReceived("{\"VersionInfo\": {\"minVersion\": \"9\"}}");
        Assert.Equal(1, raised);
        Game.HasNewVersion = false;
        Assert.False(Game.HasNewVersion);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screenshot_that_can_not_be_written_is_one_logged_error(bool accessDenied)
    {
        ScreenCapture.Backend = new RefusingScreenshots(accessDenied ? new UnauthorizedAccessException("Access denied") : new IOException("Disk full"));
        // Rebuilds the expected file name: whole seconds since 1970 by the local clock, with the
        // fraction cut off by the cast.
        string path = $"{App.DataFolder}/{(long)(LocalClock.Now - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local)).TotalSeconds}.png";

        World.Input.KeyDown(Key.F12);
        Game.Process(0.02f);

        // Fails if the error is logged twice as well as if it is missing, and Process itself must
        // not let the exception out.
        string error = Assert.Single(Logged, l => l.Level == LogLevel.Error).Text;
        Assert.StartsWith($"Screenshot {path} is not written: ", error);
        // Keeps the entry to one line, which rules out a multi-line stack trace in the log.
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void Process_runs_the_lives_timer_and_F12_saves_a_screenshot()
    {
        // A life has to be missing before the timer has anything to restore.
        Game.Lives.SpendLive();
        int count = Game.Lives.Count;
        // One second past the restore time, so 301 seconds for a time of 300: enough for one life
        // and short of a second.
        Away(TimeSpan.FromSeconds(Game.Lives.RestoreTime + 1));
        Game.Process(0.02f);
        Assert.Equal(count + 1, Game.Lives.Count);

        World.Input.KeyDown(Key.F12);
        Game.Process(0.02f);
        // A second frame follows the single key press, yet exactly one path may be requested.
        Game.Process(0.02f);
        long seconds = (long)(LocalClock.Now - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local)).TotalSeconds;
        string path = $"{App.DataFolder}/{seconds}.png";
        Assert.Equal(new[] { path }, ScreenCapture.RequestedPaths);
        Assert.Contains(Logged, l => l.Text == path);
    }

    private sealed class RefusingScreenshots : IScreenshotBackend
    {
        private readonly Exception _failure;

        public RefusingScreenshots(Exception failure)
        {
            _failure = failure;
        }

        /// <summary>
        /// Throws the exception it was given on each save, so one class covers both the denied
        /// access and the full disk.
        /// </summary>
        public void SaveScreenshot(string path) => throw _failure;
    }
}
