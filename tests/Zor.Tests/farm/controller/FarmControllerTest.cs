using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.UI;
using Zor.Level;
using Zor.MergeFarm;
using Zor.Tests.Level.Session;
using TutorialEvent = Zor.MergeFarm.TutorialEvent;

namespace Zor.Tests.Farm.Controller;

/// <summary>
/// Farm controller tests: the game root on the real save store in the test's folder, the shipped
/// content and levels (level 1: R, D, L wins), and the farm controller with its real level session,
/// stepped as the start object steps it.
/// </summary>
public abstract class FarmControllerTest : LevelSessionTest
{
    protected static readonly Zor.Level.Settings.Point[] WinLevel1 = { Zor.Level.Settings.Point.Right, Zor.Level.Settings.Point.Down, Zor.Level.Settings.Point.Left };

    private FarmController? _farm;

    protected FarmControllerTest()
    {
        FarmGraphics.Register(World);
    }

    protected FarmController Farm => _farm ??= BuildFarm();

    /// <summary>
    /// Whether the farm runs its tutorial as a new save would. Off by default: the farm's own tests
    /// start with no tutorial blocks, so no lesson steers them.
    /// </summary>
    protected virtual bool RunsTutorial => false;

    protected LevelController FarmLevel => Farm.Level;

    protected override bool InitsDailyReward => false;

    protected string SaveFile => Path.Combine(DataFolder, "save.json");

    /// <summary>The tutorial events received so far, by name.</summary>
    protected List<TutorialEvent> TutorialEvents => Farm.Tutorial.Received.Select(r => r.Event).ToList();

    /// <summary>Starts again on a save file holding this text; call before the game root is built.</summary>
    protected void UseSaveFile(string json)
    {
        Assert.Null(_farm);
        File.WriteAllText(SaveFile, json);
        var helper = Kit.Helper;
        Kit.ClearImplementations();
        var save = new SaveManager();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            save.TryInitialize();
            return save.IsInitialized;
        }, TimeSpan.FromSeconds(5)), "the save never finished loading");
        Kit.SetImplementation(new KitImpl(Helper: helper, Save: save));
    }

    /// <summary>A save holding only the farm record, every migration done.</summary>
    protected static string FarmSave(string farmRecord) =>
        "{ \"Migrations\": [\"FarmProgressMigration1\", \"RenameBoosterBombToTripleRocket\", \"FarmToMultiFarm\", \"FarmProgressMigration2\"], \"Farm\": " + farmRecord + " }";

    /// <summary>Starts the farm and runs until its start-up chain has ended.</summary>
    protected void StartFarm()
    {
        Farm.Start();
        RunUntil(() => TutorialEvents.Contains(TutorialEvent.FarmShowed) && TutorialEvents.Contains(TutorialEvent.UiShowed));
    }

    /// <summary>How the rate-us prompt is answered as soon as it has opened: its rate button (true) or its cross (false).</summary>
    protected bool RateUsAnswer { get; set; }

    /// <summary>
    /// One frame, with the farm stepped every frame as the start object steps it. The daily reward
    /// and the piggy bank's notice, due at a first start, are closed as soon as they open; the
    /// rate-us prompt is answered with <see cref="RateUsAnswer"/>.
    /// </summary>
    protected void Frame()
    {
        Host.Step();
        Farm.Process(Host.FrameTime);
        foreach (Window window in GameWindows<Window>().Where(w => w.IsOpened() && IsStartUpNotice(w)))
        {
            window.Hide();
        }

        foreach (Window window in GameWindows<Window>().Where(w => w.IsOpened() && w.IsVisible()))
        {
            RateUsWindow? rateUs = window.SceneObject.GetComponentInChildren<RateUsWindow>();
            (RateUsAnswer ? rateUs?._submitButton : rateUs?._closeButton)?.OnClick.Invoke();
        }
    }

    /// <summary>Taps away every story popup that takes a tap now.</summary>
    protected void TapStoryPopups()
    {
        foreach (TutorialWindow popup in GameWindows<TutorialWindow>())
        {
            if (popup.IsOpened() && popup.SceneObject.GetComponent<Animator>()!.GetBool(TutorialWindow.Parameter.IsTap))
            {
                popup._closeButton!.OnClick.Invoke();
            }
        }
    }

    private FarmController BuildFarm()
    {
        var farm = new FarmController(Game, 1);
        if (!RunsTutorial)
        {
            farm.Tutorial.Saved.ActiveBlocks.Clear();
        }

        return farm;
    }

    private static bool IsStartUpNotice(Window window) =>
        window.SceneObject.GetComponentInChildren<DailyRewardWindow>() != null || window.SceneObject.GetComponentInChildren<PiggyBankWindow>() != null;

    protected void RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int frames = (int)(maxSeconds / Host.FrameTime);
        for (int i = 0; i < frames && !condition(); i++)
        {
            Frame();
        }

        Assert.True(condition(), "The condition did not come true in time; windows: "
            + string.Join(", ", Game.Ui.Layers.Windows.SceneObject.Children.Where(c => !c.DestroyPending).Select(c => c.Name + "/" + string.Join("/", c.Children.SelectMany(k => k.Children).Select(k => k.Name))))
            + "; errors: " + string.Join(" | ", Logged.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text).Take(5)));
    }

    protected void RunSeconds(float seconds)
    {
        for (float t = 0; t < seconds; t += Host.FrameTime)
        {
            Frame();
        }
    }

    /// <summary>Taps Play and runs until the level takes the first move.</summary>
    protected void PlayFromFarm()
    {
        Farm.OnPlayClick();
        RunUntilLevelInput();
    }

    protected void RunUntilLevelInput() =>
        RunUntil(() => FarmLevel.Models.Count > 0 && FarmLevel.PlaybackModel.CanControlHero() && FarmLevel.CurrentView.IsHeroVisible());

    /// <summary>Wins the level being played and runs until the farm's start-up chain has ended again.</summary>
    protected void WinAndReturn()
    {
        int shown = TutorialEvents.Count(e => e == TutorialEvent.FarmShowed);
        FarmLevel.WinAllStages();
        RunUntil(() => TutorialEvents.Count(e => e == TutorialEvent.FarmShowed) > shown, 60f);
    }

    /// <summary>Loses the level being played (out of moves, no purchase) and runs until the farm is back.</summary>
    protected void LoseAndReturn()
    {
        int shown = TutorialEvents.Count(e => e == TutorialEvent.FarmShowed);
        FarmLevel.LoseByTimeOrMoves();
        RunUntil(CameraRestsOnHero);
        FarmLevel.OnRemainShopExit(PlaymodeChange.Nothing);
        FarmLevel.OnLoseWindowExit(PlaymodeChange.Exit);
        RunUntil(() => TutorialEvents.Count(e => e == TutorialEvent.FarmShowed) > shown, 60f);
    }

    /// <summary>Plays the level from the farm with the moves given, until its result is known.</summary>
    protected void SwipeLevel(params Zor.Level.Settings.Point[] moves)
    {
        foreach (Zor.Level.Settings.Point move in moves)
        {
            RunUntilLevelInput();
            FarmLevel.SetInputDirection(move);
            Frame();
        }
    }
}
