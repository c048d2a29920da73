using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI;
using Zor.Tests.Core.Stat;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Start;

/// <summary>
/// The game's start scene run headless with the real save store in the test's data folder: a
/// clock the test sets, a journal of the start-up's log lines, the analytics events and the
/// notification plug-in's calls, and no content server unless the test puts one up. A test can
/// close the program and start it again on the same data folder.
/// </summary>
public abstract class StartSceneTest : GameTest
{
    /// <summary>Where the consent window's accept button is on the screen.</summary>
    protected static readonly Vector2 AcceptButton = new(540, 960 - 590);

    // A closed port on this machine: the content download fails at once.
    private const string NoServer = "http://127.0.0.1:9";

    private readonly string? _serverBefore = System.Environment.GetEnvironmentVariable(ContentServerSettings.Variable);
    private HeadlessHost _host;

    protected StartSceneTest()
    {
        _host = Host;
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, NoServer);
        Plugin = new RecordingNotificationPlugin(Journal, NotificationKeys());
        Listen(again: false);
    }

    protected DateTime Now { get; set; } = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Start-up log lines, events sent, plug-in and farm calls, in one order.</summary>
    protected List<string> Journal { get; } = new();

    protected RecordingSender Sender { get; private set; } = new();

    protected RecordingNotificationPlugin Plugin { get; }

    /// <summary>Set before a start: the start object gets a recording farm instead of the game's.</summary>
    protected bool UseRecordingFarm { get; set; }

    protected RecordingStartFarm? RecordedFarm { get; private set; }

    protected Loader Loader { get; private set; } = null!;

    protected HeadlessHost Current => _host;

    public override void Dispose()
    {
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, _serverBefore);
        if (_host != Host)
        {
            _host.Dispose();
        }

        base.Dispose();
    }

    /// <summary>
    /// Loads the start scene and, unless told not to, steps until the game is built; the journal gets
    /// every event the hub hands its sender.
    /// </summary>
    protected void StartGame(Action<Loader>? configure = null, bool untilBuilt = true)
    {
        Sender.OnReceive = e => Journal.Add("event " + e.Name);
        GameScenes.Register(_host.World, loader =>
        {
            Loader = loader;
            loader.NotificationPlugin = Plugin;
            loader.SenderFactory = new RecordingSenderFactory(Sender);
            loader.RandomRange = (min, _) => min;
            if (UseRecordingFarm)
            {
                loader.CreateFarm = (_, session) => RecordedFarm = new RecordingStartFarm(Journal, () => Loader, session);
            }

            configure?.Invoke(loader);
        });
        _host.World.Scenes.Load(GameScenes.StartScene);
        if (untilBuilt)
        {
            StepUntilBuilt();
        }
    }

    /// <summary>
    /// The save file is read on another thread, which a loaded machine may hold up for longer than
    /// headless frames take: frames go on in real time until the kit is ready and the game built.
    /// </summary>
    protected void StepUntilBuilt()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!Loader.IsMapCreated && Loader.StartFailure == null && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            _host.Step();
            Thread.Sleep(1);
        }

        Assert.True(Loader.IsMapCreated, "The game was not built in time");
    }

    /// <summary>Closes the program (it saves on the way out) and starts a fresh process on the same data folder.</summary>
    protected void CloseAndStartAgain(TimeSpan later, Action<Loader>? configure = null)
    {
        _host.Close();
        if (_host != Host)
        {
            _host.Dispose();
        }

        GameStatics.Reset();
        EngineState.Reset();
        App.SetDataFolder(DataFolder);
        Listen(again: true);
        Now += later;
        Sender = new RecordingSender();
        RecordedFarm = null;
        _host = new HeadlessHost();
        StartGame(configure);
    }

    /// <param name="inRealTime">Frames as long as the wall clock's, for a content server that answers in real time.</param>
    protected void StepUntil(Func<bool> condition, float maxSeconds = 30f, bool inRealTime = false)
    {
        int frames = (int)(maxSeconds / _host.FrameTime);
        for (int i = 0; i < frames && !condition(); i++)
        {
            _host.Step();
            if (inRealTime)
            {
                Thread.Sleep(TimeSpan.FromSeconds(_host.FrameTime));
            }
        }

        Assert.True(condition(), "The condition did not come true in time");
    }

    protected void StepSeconds(float seconds) => _host.StepSeconds(seconds);

    /// <summary>Waits for the consent window to open and presses its accept button.</summary>
    protected void AcceptConsent()
    {
        StepUntil(() => Loader.ConsentWindow != null && Loader.ConsentWindow.IsOpened());
        _host.PointerDown(AcceptButton);
        _host.PointerUp(AcceptButton);
    }

    /// <summary>A first start up to the farm: the consent is accepted.</summary>
    protected void StartToFarm(Action<Loader>? configure = null)
    {
        StartGame(configure);
        AcceptConsent();
        StepUntil(() => Loader.IsGameStarted);
        _host.Step();
    }

    protected List<string> Events => Sender.Names;

    /// <summary>The entries of the journal that begin with one of the prefixes, in order.</summary>
    protected List<string> JournalOf(params string[] prefixes) =>
        Journal.Where(line => prefixes.Any(p => line.StartsWith(p, StringComparison.Ordinal))).ToList();

    private static IEnumerable<string> NotificationKeys()
    {
        yield return Loader.ReturnNotificationKey;
        yield return LivesController.NotificationKey;
        for (int i = 0; i < 10; i++)
        {
            yield return "local_notification_daily_reward_d" + i;
            yield return "local_notification_daily_reward_return_" + i;
        }
    }

    /// <summary>The clock and the log; after a restart the log starts afresh and the test hears it again.</summary>
    private void Listen(bool again)
    {
        LocalClock.SetSource(() => Now);
        Log.ConsoleEnabled = false;
        Log.OnMessage += (level, text) =>
        {
            if (again)
            {
                Logged.Add((level, text));
            }

            if (text.StartsWith("[INIT]", StringComparison.Ordinal))
            {
                Journal.Add(text);
            }
        };
    }
}
