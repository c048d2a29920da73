/*
 * Runs the start-up as a whole: the save loads, the game is built, content is downloaded, consent
 * is asked or remembered, and the farm starts. Save files and the content server's address have to
 * be in place before StartGame, since the start reads them. After that the tests step frames until
 * a state is reached and check the journal, the events sent, the objects in the world and the
 * files on disk. Some use a recording farm to watch the calls it gets, others the real one to see
 * that it loads.
 */
using System.Text.Json.Nodes;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.UI;
using Zor.MergeFarm;
using Zor.Stat;
using Zor.Tests.Core.Content;

namespace Zor.Tests.Core.Start;

/// <summary>The road from the start scene to the farm, with the consent asked or remembered.</summary>
public sealed class LoaderStartTests : StartSceneTest
{
    /// <summary>
    /// The steps in the order they must appear in the journal. Each entry is only the beginning of
    /// a line, so endings that vary, such as the result of the download, do not matter. The last
    /// entry also requires the loading screen to be gone and statistics to be ready when the farm
    /// starts.
    /// </summary>
    private static readonly string[] StartRoad =
    {
        "[INIT] Kit ready",
        "[INIT] Loader record taken: session 1",
        "[INIT] Features ready",
        "[INIT] GameController: localisation",
        "[INIT] GameController: content manager",
        "farm made for session 1",
        "[INIT] Content download finished",
        "plugin clear",
        "[INIT] Notifications ready",
        "[INIT] Waiting for consent",
        "[INIT] Statistics",
        "event game_started",
        "event event_tutorial_start",
        "event tutorial",
        "[INIT] Starting the farm",
        "farm start (loading screen gone True, statistics True)",
    };

    /// <summary>
    /// The loading screen is drawn before the game is built: even with the save read before the
    /// first frame (as a quick disk does), the game is built in a later frame.
    /// </summary>
    [Fact]
    public void The_first_frame_shows_the_loading_screen_before_the_game_is_built()
    {
        StartGame(untilBuilt: false);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Loads the save without stepping a frame, so that the save can't be what delays the build
        // in the first frame below.
        while (!Kit.Save.IsInitialized && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Kit.Save.TryInitialize();
            Thread.Sleep(5);
        }

        Current.Step();

        Assert.False(Loader.IsMapCreated, "the game was built in the frame that first draws the loading screen");
        Assert.NotNull(Loader.LoadingRoot);
        // The build must still come, only in a later frame.
        StepUntilBuilt();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_up_runs_its_steps_in_order_whatever_the_download_reports(bool newerContent)
    {
        using var server = new ContentServer();
        // Without newer content the server gets no answers to give, and the download must end as
        // "not updated" with the same steps around it.
        if (newerContent)
        {
            server.Answer("/bundles/0.9.4/manifest.json", TestBundles.Manifest("3000", "levels"));
            server.Answer("/bundles/0.9.4/levels", TestBundles.Zip(("assets/resources/levels/1.json", "{}")));
        }

        // Set before StartGame, because the download belongs to the start-up.
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, server.Address);
        UseRecordingFarm = true;

        StartGame();
        // The answer comes from a server outside the frame loop, so this wait runs in real time.
        StepUntil(() => Loader.ConsentWindow != null, inRealTime: true);
        AcceptConsent();
        StepUntil(() => RecordedFarm?.Started == true);

        // Keeps only the lines that begin with a known step. The next check turns each into its
        // step and compares the whole sequence, so a missing, repeated or misplaced step fails.
        List<string> road = Journal.Where(line => StartRoad.Any(step => line.StartsWith(step, StringComparison.Ordinal))).ToList();
        Assert.Equal(StartRoad, road.Select(line => StartRoad.First(step => line.StartsWith(step, StringComparison.Ordinal))));
        Assert.Contains("[INIT] Content download finished: " + (newerContent ? "updated" : "not updated"), Journal);
        // The farm must not be processed before it is started; the half second below shows that
        // processing then begins.
        Assert.Equal(0, RecordedFarm!.ProcessCallsBeforeStart);
        StepSeconds(0.5f);
        Assert.True(RecordedFarm.ProcessCalls > 0);
    }

    [Fact]
    public void Nothing_is_sent_before_the_player_accepts_and_the_window_is_gone_the_frame_after()
    {
        UseRecordingFarm = true;
        StartGame();
        StepUntil(() => Loader.ConsentWindow?.IsOpened() == true);
        // Three more seconds with the window open give an event sent too early time to show up.
        StepSeconds(3f);

        Assert.Empty(Events);
        Assert.False(StatisticsSender.Instance.Initialized);
        Assert.False(Loader.IsGameStarted);
        Assert.False(Kit.Gdpr.IsAllowed);
        // The window's object is kept here because Loader.ConsentWindow is null once consent is
        // given.
        SceneObject window = Loader.ConsentWindow!.SceneObject;
        Assert.Same(Loader.LoadingRoot, window.Parent);

        AcceptConsent();
        // A single frame has to be enough to remove the window and start the farm.
        Current.Step();

        Assert.True(Kit.Gdpr.IsAllowed);
        Assert.True(window.IsDestroyed);
        Assert.Null(Loader.ConsentWindow);
        Assert.True(RecordedFarm!.Started);
        // Only these two names are compared, so other events may lie between them, but their order
        // is fixed.
        Assert.Equal(new[] { StatEvent.EventGameStarted, StatEvent.EventTutorialStart }, Events.Where(n => n is StatEvent.EventGameStarted or StatEvent.EventTutorialStart));
        StatEvent started = Assert.Single(Sender.Received, e => e.Name == StatEvent.EventGameStarted);
        // With the recording farm the event has gold and hearts; the real farm adds the inventory,
        // as the next test shows.
        Assert.Equal(new[] { StatEvent.ParameterGold, StatEvent.ParameterHearts }, started.ParameterKeys);
        Assert.Equal(1, StatisticsSender.Funnel.TutorialStep);
        int farmStart = Journal.FindIndex(l => l.StartsWith("farm start", StringComparison.Ordinal));
        // The tutorial event has to be sent before the farm starts.
        Assert.True(Journal.IndexOf("event " + StatEvent.EventTutorialStart) < farmStart);
    }

    [Fact]
    public void The_real_farm_starts_after_consent_with_the_full_game_started_event_and_one_of_each_service()
    {
        StartToFarm();

        var farm = Assert.IsType<FarmController>(Loader.Farm);
        Assert.True(farm.IsVisible);
        StatEvent started = Assert.Single(Sender.Received, e => e.Name == StatEvent.EventGameStarted);
        Assert.Equal(new[] { StatEvent.ParameterGold, StatEvent.ParameterHearts, StatEvent.ParameterInventory }, started.ParameterKeys);
        AssertOneOfEachService();
        // The loading screen and the start scene's camera must both be gone once the farm runs.
        Assert.Null(World.FindRoot("LoadingRoot"));
        Assert.Null(World.FindRoot("Main Camera"));
    }

    [Fact]
    public void A_second_start_from_the_same_folder_asks_nothing_and_keeps_the_player()
    {
        UseRecordingFarm = true;
        StartToFarm();
        string userId = Loader.UserId;
        // The first start asked for consent and wrote so in the journal, which would spoil the
        // check below.
        Journal.Clear();

        // One minute is under the five-minute limit, so the session stays 1.
        CloseAndStartAgain(TimeSpan.FromMinutes(1));
        StepUntil(() => RecordedFarm?.Started == true);

        Assert.DoesNotContain("[INIT] Waiting for consent", Journal);
        Assert.Null(Loader.ConsentWindow);
        Assert.Equal(userId, Loader.UserId);
        Assert.Equal(1, Loader.SessionId);
        int started = Journal.IndexOf("event " + StatEvent.EventGameStarted);
        int farmStart = Journal.FindIndex(l => l.StartsWith("farm start", StringComparison.Ordinal));
        // IndexOf gives -1 for a missing line, so the lower bound of 0 also proves that the event
        // was sent.
        Assert.InRange(started, 0, farmStart);
    }

    [Fact]
    public void Closing_the_window_keeps_the_consent_and_the_coins_just_earned()
    {
        StartToFarm();
        var game = Loader.Game!;
        // The expected count is worked out before the coins are added, so it does not depend on
        // AddCoins.
        int coins = game.Coins.Count + 25;
        game.Coins.AddCoins(25, "test");

        // No frame is stepped after the coins are added, so closing itself has to bring them to
        // the file.
        Current.Close();

        JsonObject save = JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, SaveManager.SaveFileName)))!.AsObject();
        Assert.True(save["GDPR"]!["IsAccepted"]!.GetValue<bool>());
        Assert.Equal(coins, save["Coins"]!["Count"]!.GetValue<int>());
        Assert.Equal(1, save[Loader.SaveKey]!["SessionId"]!.GetValue<int>());
    }

    [Fact]
    public void A_v3_save_is_imported_with_every_migration_and_the_farm_loads_it()
    {
        // The older format has one value per line: a key, a colon and an object with the "Value".
        // The checks below find some of them again, such as "user-7" and session 3.
        File.WriteAllLines(Path.Combine(DataFolder, SaveManager.OldSaveFileName), new[]
        {
            """AuthLocalSimple_userId:{"Value":"user-7"}""",
            """tutorial.sessionCounter:{"Value":3}""",
            """loader.gdprAccepted:{"Value":true}""",
            """settings.isNotificationsEnabled:{"Value":true}""",
            """settings.notificationWindowShown:{"Value":false}""",
            """features.userId:{"Value":11}""",
            """coins.is_paying_user:{"Value":false}""",
            """coins.initial_count_sent:{"Value":true}""",
            """coins.count:{"Value":120}""",
            """boosters.count.Rocket:{"Value":2}""",
            """boosters.count.Bomb:{"Value":3}""",
            """boosters.count.MegaBomb:{"Value":1}""",
            """tutorial.step:{"Value":4}""",
            """farm.box_last:{"Value":18}""",
            """map.position:{"Value":6}""",
            """farm.field.objects:{"Value":[{"Type":"Tree","Level":2}]}""",
            """farm.field.zones:{"Value":[{"Type":"Garden","IsUnlocked":true}]}""",
            """farm.merges_count:{"Value":14}""",
        });

        StartGame();
        // Nobody accepts anything in this test, so the start gets this far only if the consent in
        // the old file is carried over.
        StepUntil(() => Loader.IsGameStarted);
        Current.Step();

        Assert.Null(Loader.ConsentWindow);
        Assert.Equal("user-7", Loader.UserId);
        Assert.Equal(3, Loader.SessionId);
        var farm = Assert.IsType<FarmController>(Loader.Farm);
        Assert.Equal(7, farm.CurrentLevel);
        Assert.NotEmpty(farm.Model.DisplayingObjects);
        // Once imported, the old file must be gone, and the new one lists all four migrations as
        // done.
        Assert.False(File.Exists(Path.Combine(DataFolder, SaveManager.OldSaveFileName)));
        JsonObject save = JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, SaveManager.SaveFileName)))!.AsObject();
        Assert.Equal(
            new[] { "FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2" },
            save["Migrations"]!.AsArray().Select(n => n!.GetValue<string>()));
    }

    [Fact]
    public void A_newer_manifest_puts_its_bundle_in_the_data_folder_before_the_farm_starts()
    {
        using var server = new ContentServer();
        byte[] bundle = TestBundles.Zip(("assets/resources/levels/1.json", "{}"));
        server.Answer("/bundles/0.9.4/manifest.json", TestBundles.Manifest("3000", "levels"));
        server.Answer("/bundles/0.9.4/levels", bundle);
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, server.Address);
        UseRecordingFarm = true;
        bool stored = false;

        StartGame();
        // The window opens only after the download has finished, so the bundle must be on disk by
        // now, before consent and so before the farm.
        StepUntil(() => Loader.ConsentWindow != null, inRealTime: true);
        stored = File.Exists(AssetBundleManager.LocalBundlePath("levels"));

        Assert.True(stored);
        // The stored file equals the bytes the server sent, so the bundle is kept packed.
        Assert.Equal(bundle, File.ReadAllBytes(AssetBundleManager.LocalBundlePath("levels")));
        Assert.Equal(3000, Loader.Game!.AssetBundleManager.ContentVersion);
    }

    [Fact]
    public void Without_a_content_server_answering_the_farm_is_reached_within_the_downloads_time_outs()
    {
        using var server = new ContentServer();
        // The manifest request stays unanswered, so only the download's own time-out can let the
        // start go on.
        server.Hold("/bundles/0.9.4/manifest.json");
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, server.Address);
        UseRecordingFarm = true;

        StartGame();
        // The limit is the manifest time-out plus two seconds; a start that waited longer would
        // fail here.
        StepUntil(() => Loader.ConsentWindow != null, AssetBundleManager.ManifestTimeout + 2f);

        Assert.Contains("[INIT] Content download finished: not updated", Journal);
    }

    [Fact]
    public void Deleting_personal_data_restarts_into_the_consent_window_then_one_of_everything()
    {
        StartToFarm();
        Loader first = Loader;

        Loader.Game!.Prefs.DeletePersonalData();
        // No frame is stepped in between: the old loader is replaced within the call that deletes
        // the data.
        Assert.NotSame(first, Loader);
        StepUntilBuilt();
        StepUntil(() => Loader.ConsentWindow?.IsOpened() == true);

        // The consent given in the first start must not survive the deletion.
        Assert.False(Kit.Gdpr.IsAllowed);
        AcceptConsent();
        StepUntil(() => Loader.IsGameStarted);
        Current.Step();

        Assert.IsType<FarmController>(Loader.Farm);
        // Anything left over from the first run would show up as a second instance.
        AssertOneOfEachService();
        Assert.Single(World.FindAll<FPSCounter>());
    }

    [Fact]
    public void An_unreadable_save_gives_a_first_start_with_the_old_file_kept_beside_it()
    {
        string path = Path.Combine(DataFolder, SaveManager.SaveFileName);
        File.WriteAllText(path, "{ this is not json");

        StartGame();
        // With the save unreadable no earlier consent is known, so it has to be given again.
        AcceptConsent();
        StepUntil(() => Loader.IsGameStarted);

        Assert.Equal(1, Loader.SessionId);
        // The pattern also matches the save itself, so the filter leaves that path out; exactly
        // one other file may remain, with the unreadable text unchanged.
        string kept = Assert.Single(Directory.GetFiles(DataFolder, SaveManager.SaveFileName + "*"), f => f != path);
        Assert.Equal("{ this is not json", File.ReadAllText(kept));
    }

    [Fact]
    public void A_loader_record_of_the_wrong_type_starts_over_and_the_farm_is_still_reached()
    {
        string path = Path.Combine(DataFolder, SaveManager.SaveFileName);
        // "Loader" is an array where a record is expected, while the rest is valid. All migrations
        // are listed and consent is given, so only that one member can disturb the start.
        File.WriteAllText(path, """
            {
              "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2"],
              "GDPR": { "IsAccepted": true },
              "Loader": [1, 2, 3]
            }
            """);

        StartGame();
        StepUntil(() => Loader.IsGameStarted);
        Current.Step();

        // Only the loader's record starts over, with session 1 and a new id built on the device
        // id. The stored consent still counts, since the farm is reached without asking.
        Assert.Equal(1, Loader.SessionId);
        Assert.StartsWith(Device.Id, Loader.UserId);
        Assert.IsType<FarmController>(Loader.Farm);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text.Contains("'Loader' can't be read", StringComparison.Ordinal));
        Assert.Contains(Directory.GetFiles(DataFolder), f => f != path && Path.GetFileName(f).StartsWith(SaveManager.SaveFileName, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each check fails both when the service is missing and when there are two, so it catches a
    /// failed start as well as leftovers of an earlier one.
    /// </summary>
    private void AssertOneOfEachService()
    {
        Assert.Single(World.FindAll<UiLayers>());
        Assert.Single(World.FindAll<FarmView>());
        // Inactive objects are included so that a hidden second panel is counted too.
        Assert.Single(World.FindAll<LevelPlayPanel>(includeInactive: true));
        Assert.Single(World.FindAll<Zor.Game.View.CameraHolder>(includeInactive: true));
        Assert.Single(World.FindAll<TransitionHero>(includeInactive: true));
        Assert.Single(World.FindAll<Hobrel.Helper.HelperManager>());
        Assert.Single(World.FindAll<Loader>());
        // Only enabled cameras count: others may exist, but just one may draw.
        Assert.Single(World.FindAll<Camera>(), c => c.Enabled);
    }
}
