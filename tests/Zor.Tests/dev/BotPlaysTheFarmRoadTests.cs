using System.Diagnostics;
using Engine;
using Xunit.Abstractions;
using Zor.Game.UI;
using Zor.Level;
using Zor.Level.AI;
using Zor.Level.UI;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.MergeFarm.UI;
using Zor.Tests.Farm.Controller;
using TutorialEvent = Zor.MergeFarm.TutorialEvent;

namespace Zor.Tests.Dev;

/// <summary>
/// The whole road over the shipped content, headless: a new save played by the bot from level 1 to the
/// end of the game, with the farm tended between levels as a simple player would (chests opened,
/// equal objects merged unless a zone wishes for them, zones unlocked when ready and fed their wishes,
/// drops landed from the storage), the farm switch coming at its time and the end-of-game window at
/// the end. The farm's tutorial is off: its lessons have tests of their own.
/// </summary>
[Collection(LevelStarterDevMemoryTests.Isolated)]
public sealed class BotPlaysTheFarmRoadTests : FarmControllerTest
{
    private const int MemoryFromLevel = 20;
    private const double MaxMemoryGrowth = 0.10;
    // What the road may add to the process's resident memory before it began (the test process also
    // holds every earlier test's code and caches; the bench's road has a process of its own).
    private const long MaxAddedBytes = 150L << 20;
    private const int MaxTriesPerLevel = 5;

    private readonly ITestOutputHelper _output;
    private readonly List<string> _errors = new();

    public BotPlaysTheFarmRoadTests(ITestOutputHelper output)
    {
        _output = output;
        Assets.Register(LevelController.FieldGraphicAsset, LevelGraphics.BuildFieldGraphic);

        // The road plays the shipped levels, not the session fixture's levels written over some of them.
        string levels = Path.Combine(Assets.ContentRoot, LevelLoader.Folder);
        foreach (string file in Directory.GetFiles(levels))
        {
            File.Delete(file);
        }

        foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", LevelLoader.Folder)))
        {
            File.Copy(file, Path.Combine(levels, Path.GetFileName(file)));
        }
    }

    [Fact]
    public void A_new_save_is_played_by_the_bot_from_level_1_to_the_end_of_game_window()
    {
        var clock = Stopwatch.StartNew();
        EngineRandom.Seed(BotPlaysShippedLevelsTests.BotSeed);
        BotSettings settings = BotSettings.Load();
        FarmProgressionSettings progression = FarmProgressionSettings.Load();
        long memoryBefore = LevelStarterDevMemoryTests.ResidentAfterFullCollection();
        StartFarm();

        long memoryEarly = 0, heapEarly = 0;
        int retries = 0;
        var farmsSeen = new List<int>();
        for (int level = 1; level < progression.LastLevelId; level++)
        {
            TendFarm();
            Assert.Equal(level, Farm.CurrentLevel);
            farmsSeen.Add(Farm.CurrentFarm);
            int tries = 0;
            // Each level gets a bot seeded as in the check of every level alone.
            while (!PlayLevel(new QuennaBot(settings, new BotRandom(BotPlaysShippedLevelsTests.BotSeed + tries)), level))
            {
                tries++;
                retries++;
                Assert.True(tries < MaxTriesPerLevel, $"level {level} lost {tries} times on the road");
                TendFarm();
            }

            ForgetRecords();
            if (level == MemoryFromLevel)
            {
                memoryEarly = LevelStarterDevMemoryTests.ResidentAfterFullCollection();
                heapEarly = GC.GetTotalMemory(true);
            }
        }

        TendFarm();
        ForgetRecords();
        long memoryLate = LevelStarterDevMemoryTests.ResidentAfterFullCollection();
        long heapLate = GC.GetTotalMemory(true);
        Farm.OnPlayClick();
        RunSeconds(2);

        string line = $"the farm road from level 1 to {progression.LastLevelId - 1}: {clock.Elapsed.TotalSeconds:F1} s, {retries} levels played again, "
            + $"resident {memoryBefore / (1 << 20)} MB before, {memoryEarly / (1 << 20)} MB after level {MemoryFromLevel} and {memoryLate / (1 << 20)} MB at the end, "
            + $"managed heap {heapEarly / (1 << 20)} MB and {heapLate / (1 << 20)} MB";
        _output.WriteLine(line);
        Console.WriteLine(line);

        Assert.Contains(nameof(Zor.MergeFarm.FarmUi.ShowEndGameWindow), Farm.FarmUi.Calls);
        Assert.Equal(new[] { 0, 1 }, farmsSeen.Distinct());
        Assert.Equal(progression.Farms[0].Levels + 1, farmsSeen.IndexOf(1) + 1);
        Assert.True(Farm.Model.IsFarmComplete(), "the second farm is complete by its last level: "
            + string.Join("; ", Farm.Model.DisplayingZones.Select(z => $"{z} wish {z.UpgradeProgress.Pair} {z.UpgradeProgress.Current}/{z.UpgradeProgress.Target} unlock {z.UnlockProgress.Current}/{z.UnlockProgress.Target}"))
            + "; objects " + string.Join(", ", Farm.Model.DisplayingObjects.Select(o => o.ToString())) + $"; storage {Farm.Model.StorageObjectsCount}");
        Assert.Empty(_errors);
        Assert.True(heapLate <= heapEarly * (1 + MaxMemoryGrowth), line);
        Assert.True(memoryLate - memoryBefore < MaxAddedBytes, line);
    }

    /// <summary>Plays the farm's current level with the bot; true when won and the farm is back.</summary>
    private bool PlayLevel(QuennaBot bot, int level)
    {
        if (Game.Lives.Count == 0)
        {
            Game.Lives.RefillLives();
        }

        int shown = TutorialEvents.Count(e => e == TutorialEvent.FarmShowed);
        bool? result = null;
        void OnResult(bool won) => result ??= won;
        FarmLevel.OnLevelResultKnown += OnResult;
        try
        {
            PlayFromFarm();
            var hand = new DeveloperHand(FarmLevel, level);
            int moves = 0;
            while (result == null && !StageFailed())
            {
                RunUntil(() => result != null || StageFailed() || ReadyForInput() || hand.CanAct(), 60f);
                if (result != null || StageFailed())
                {
                    break;
                }

                if (!ReadyForInput())
                {
                    Assert.True(hand.Act(), $"level {level} waits for something neither the bot nor the hand can give");
                    RunSeconds(0.25f);
                    continue;
                }

                int turns = FarmLevel.PlaybackModel.MovesSpent;
                FarmLevel.PlaybackInputDirection(bot.DecideToMakeMove((LevelModel)FarmLevel.PlaybackModel));
                Assert.True(++moves < 500, $"level {level}: 500 moves without a result");
                RunUntil(() => result != null || StageFailed() || !FarmLevel.PlaybackModel.CanControlHero() || FarmLevel.PlaybackModel.MovesSpent != turns, 60f);
            }

            if (result != true)
            {
                string lost = $"level {level} lost on the road after {moves} moves: {FarmLevel.PlaybackModel.GetResult()}, goals {string.Join(";", FarmLevel.PlaybackModel.GetGoalsRemainsStatus())}, hand {string.Join("; ", hand.Acts)}";
                _output.WriteLine(lost);
                Console.WriteLine(lost);
                // No moves bought: the shop's cross, then the lose window's cross back to the farm.
                RunUntil(() => Opened<MovesOrTimeShop>() != null, 30f);
                Opened<MovesOrTimeShop>()!._buttonClose!.OnClick.Invoke();
                RunUntil(() => Opened<LoseWindow>() != null, 30f);
                Opened<LoseWindow>()!._closeButton!.OnClick.Invoke();
            }

            RunUntil(() =>
            {
                TapFarmWindows();
                return TutorialEvents.Count(e => e == TutorialEvent.FarmShowed) > shown && Farm.IsInputActive && !Loading();
            }, 120f);
            return result == true;
        }
        finally
        {
            FarmLevel.OnLevelResultKnown -= OnResult;
        }
    }

    /// <summary>The fixture's own records of events and log lines would grow with the road; errors are kept apart.</summary>
    private void ForgetRecords()
    {
        _errors.AddRange(Logged.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text));
        Logged.Clear();
        Sender.Received.Clear();
    }

    private bool StageFailed() => DeveloperHand.StageFailed(FarmLevel);

    private bool ReadyForInput() => DeveloperHand.ReadyForInput(FarmLevel);

    /// <summary>Does on the farm what a simple player does until nothing is left to do.</summary>
    private void TendFarm()
    {
        for (int acts = 0; acts < 2000; acts++)
        {
            RunUntil(() =>
            {
                TapFarmWindows();
                return Farm.IsInputActive && !Loading();
            }, 120f);
            if (!TryOneFarmAct())
            {
                RunSeconds(0.5f);
                if (!Farm.IsInputActive || Loading() || TryOneFarmAct())
                {
                    continue;
                }

                return;
            }

            RunSeconds(0.3f);
        }

        Assert.Fail("the farm kept offering something to do");
    }

    /// <summary>A window of the kind that has come in and takes taps.</summary>
    private static T? Opened<T>()
        where T : AppearingInterface =>
        World.Current.FindAll<T>().FirstOrDefault(w => !w.SceneObject.DestroyPending && w.IsOpened());

    /// <summary>The curtain is up: nothing under it takes a tap.</summary>
    private static bool Loading() => World.Current.FindFirst<LoadingWindow>() is LoadingWindow curtain && !curtain.SceneObject.DestroyPending;

    /// <summary>Taps what the farm shows and waits on: story popups, a merge chest's window (open it, then take its rewards).</summary>
    private void TapFarmWindows()
    {
        TapStoryPopups();
        if (World.Current.FindFirst<RewardBoxWindow>() is RewardBoxWindow box && !box.SceneObject.DestroyPending)
        {
            // The first tap once it has come in, the second once its rewards are there.
            if (box.IsOpened())
            {
                box.ShowReward();
            }

            box.GetReward();
        }
    }

    private bool TryOneFarmAct()
    {
        IFarmModel model = Farm.Model;
        foreach (IDisplayingFarmZone zone in model.DisplayingZones)
        {
            if (!zone.IsUnlocked && zone.IsReadyToUnlock)
            {
                zone.OnUnlock();
                return true;
            }

            if (zone.IsUnlocked && zone.HasNextLevel && zone.IsReadyToUpgrade)
            {
                zone.OnUpgrade();
                return true;
            }
        }

        if (model.DisplayingObjects.FirstOrDefault(o => ((IFarmObject)o).IsAlive && o.IsInChest) is IDisplayingFarmObject chest)
        {
            chest.OnClick();
            return true;
        }

        if (model.StorageObjectsCount > 0 && model.DisplayingObjects.Count < model.FieldRect.AsPoints().Count())
        {
            int before = model.StorageObjectsCount;
            Farm.OnStorageClick();
            if (model.StorageObjectsCount < before)
            {
                return true;
            }
        }

        // Merge any pair but one a zone wishes for as it is.
        foreach (IDisplayingFarmObject shown in model.DisplayingObjects.Where(o => ((IFarmObject)o).IsAlive && !o.IsInChest))
        {
            var obj = (IFarmObject)shown;
            if (!obj.ReadyToMerge || IsWished(model, obj) || !model.IsMergeAllowed(obj) || model.GetAvailablePairForMerge(obj) == null)
            {
                continue;
            }

            int merges = model.GetStatistics().Merges;
            Farm.OnObjectClicked(obj);
            RunUntil(() => model.GetStatistics().Merges > merges, 10f);
            return true;
        }

        return false;
    }

    private static bool IsWished(IFarmModel model, IFarmObject obj) =>
        model.DisplayingZones.Any(z => z.IsUnlocked && z.HasNextLevel && z.UpgradeProgress.Pair.Type == obj.Type && z.UpgradeProgress.Pair.Level == obj.Level);
}
