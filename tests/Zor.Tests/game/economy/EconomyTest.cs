using System.Numerics;
using Engine;
using Hobrel;
using Hobrel.Helper;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Stat;
using Zor.Tests.Core.Stat;
using Zor.Tests.Support;

namespace Zor.Tests.Game.Economy;

/// <summary>
/// Economy tests: a real save store in the test's folder that survives <see cref="Restart"/>, a
/// local clock that moves with the world's stepped clock (plus time spent away), and the economy
/// built in the game root's order with statistics recorded.
/// </summary>
public abstract class EconomyTest : GameTest
{
    protected static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);

    private TimeSpan _away;

    protected EconomyTest()
    {
        LocalClock.SetSource(() => Start + _away + TimeSpan.FromSeconds(World.Clock.Time));
        OpenSave();
        AudioLibrary.Register();
        GameUiTemplates.Register(World);
        EconomyTemplates.Register(World);
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera = cameraObject.AddComponent<Camera>();
        CreateUi();
    }

    protected Camera Camera { get; }

    protected UiLayers Layers { get; private set; } = null!;

    protected UiController Ui { get; private set; } = null!;

    /// <summary>The content components of the windows open on the Windows layer.</summary>
    protected List<T> OpenWindows<T>()
        where T : Component => Layers.Windows.SceneObject.Children
            .Where(c => !c.DestroyPending && !c.IsDestroyed)
            .SelectMany(c => c.GetComponentsInChildren<T>())
            .ToList();

    protected SaveManager Save { get; private set; } = null!;

    protected RecordingSender Sender { get; } = new();

    protected BaseSettings Settings { get; set; } = new();

    protected ScriptedAdService AdService { get; set; } = new();

    protected static DateTime Now => LocalClock.Now;

    /// <summary>Events received since statistics started, by name.</summary>
    protected List<StatEvent> Events(string name) => Sender.Received.Where(e => e.Name == name).ToList();

    /// <summary>Time passes with the app closed or in the background: no frames run.</summary>
    protected void Away(TimeSpan time) => _away += time;

    /// <summary>Steps frames until the condition holds, failing after the given seconds.</summary>
    protected void StepUntil(Func<bool> condition, float maxSeconds = 5f)
    {
        int frames = (int)(maxSeconds / Host.FrameTime);
        for (int i = 0; i < frames && !condition(); i++)
        {
            Host.Step();
        }

        Assert.True(condition(), "The condition did not come true in time");
    }

    /// <summary>Runs frames (and fixed steps) for that many seconds of game time.</summary>
    protected void Run(float seconds) => Host.StepSeconds(seconds);

    /// <summary>The economy in the game root's order: ads, store, piggy bank, coins, lives, boosters.</summary>
    protected EconomySet Build(bool withStatistics = true)
    {
        new StringsController().Initialize();
        var ads = new AdsController(Ui, AdService);
        var store = new StoreController(Ui, ads);
        store.Init();
        var piggy = new PiggyBankController(Settings.PiggyBank, Settings.PiggyBankSuper, Ui, store);
        var coins = new CoinsController(Settings.Coins, Ui, store, piggy);
        var lives = new LivesController(Settings.Lives, Ui, coins, store, ads);
        var boosters = new BoostersController(coins, store);
        var set = new EconomySet(ads, store, piggy, coins, lives, boosters);
        if (withStatistics)
        {
            StartStatistics(set);
        }

        return set;
    }

    protected void StartStatistics(EconomySet set)
    {
        StatisticsSender.Instance.Initialize(
            set.Coins,
            set.Lives,
            new StatSources.Farm(),
            new StatSources.Session { UserId = "player" },
            new StatSources.Content(),
            new RecordingSenderFactory(Sender));
        StatisticsSender.Instance.SetBoosterController(set.Boosters);
    }

    /// <summary>Writes the save and starts the app again: a new kit on the same save file, statistics off.</summary>
    protected void Restart()
    {
        Save.WriteCaches();
        Layers.SceneObject.Destroy();
        Host.Step();
        if (Kit.Helper is Component helper)
        {
            helper.SceneObject.Destroy();
        }

        Kit.Reset();
        Zor.Cheater.CheaterView.Reset();
        StatisticsSender.Reset();
        Sender.Received.Clear();
        Host.Step();
        OpenSave();
        CreateUi();
    }

    private void CreateUi()
    {
        Layers = World.Templates.Instantiate(UiLayers.TemplateName).GetComponent<UiLayers>()!;
        Ui = new UiController(Layers, Camera, new BaseSettings.UiSettings());
    }

    private void OpenSave()
    {
        Save = new SaveManager();
        bool ready = SpinWait.SpinUntil(
            () =>
            {
                Save.TryInitialize();
                return Save.IsInitialized;
            },
            TimeSpan.FromSeconds(5));
        Assert.True(ready, "the save never finished loading");
        Kit.SetImplementation(new KitImpl(Save: Save));
        Assert.IsType<HelperManager>(Kit.Helper);
    }
}
