using System.Collections;
using System.Globalization;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.UI;
using Zor.Localisation;
using Zor.MergeFarm;
using Zor.Migrations;
using Zor.Stat;

namespace Zor;

/// <summary>
/// The start object of "StartScene" and the entry of the whole game. It installs the game's save
/// and consent managers, then builds the game root and the farm, waits for the content download,
/// asks for consent when it is missing, starts statistics and hands over to the farm. From then on
/// it steps the game every fixed step and keeps the player's session.
/// </summary>
/// <remarks>
/// Time away: the player leaves when the app pauses, when the window loses focus (the desktop can
/// lose focus without a pause) or when the program ends; the first of these marks the time in
/// "LastPauseTime". A return after more than 5 minutes starts a new session: a return of focus
/// measures from the mark made in this run, a start of the program from the mark of the last run.
/// </remarks>
public partial class Loader : Kit.Loader, ISessionInfo, INotificationDispatcher
{
    public const string SaveKey = "Loader";

    /// <summary>A return after more than this much time away starts a new session.</summary>
    public static readonly TimeSpan NewSessionAfter = TimeSpan.FromMinutes(5.0);

    public const string ReturnNotificationKey = "return_player_h3";
    public const string ReturnNotificationText = "local_notification_return_player_{0}";
    public const int ReturnNotificationTexts = 3;
    public static readonly TimeSpan ReturnNotificationDelay = TimeSpan.FromHours(3);

    public const int TargetFrameRate = 60;

    internal Image? _background;
    internal Image? _statusBar;
    internal string _gdprWindow = WindowTemplates.GdprWindow;
    private LoaderSave? _save;

    /// <summary>The start scene's loading screen; destroyed when the farm starts.</summary>
    public SceneObject? LoadingRoot;

    private GameController? _game;
    private IFarmController? _farm;
    private INotificationController? _notificationController;
    private bool _gameStarted;
    private float _gameTime;
    private bool _isPaused;
    private bool _mapCreated;

    // The start scene's own camera, until the game root brings its one.
    internal SceneObject? _startCamera;

    // When the player left in this run, until the return; see the remarks.
    private DateTime? _awaySince;

    /// <summary>Makes the farm; the game's farm controller unless a test puts its own.</summary>
    internal Func<GameController, int, IFarmController> CreateFarm { get; set; } = (game, session) => new FarmController(game, session);

    /// <summary>The native notification plug-in; the desktop stand-in keeps a file in the data folder.</summary>
    internal INotificationPlugin? NotificationPlugin { get; set; } = new DesktopNotificationPlugin();

    /// <summary>Makes the analytics senders; the game's own unless a test puts another.</summary>
    internal IStatisticsSenderFactory? SenderFactory { get; set; }

    /// <summary>A whole number from the first to below the second: picks the return reminder's text.</summary>
    internal Func<int, int, int> RandomRange { get; set; } = Random.Shared.Next;

    public GameController? Game => _game;

    public IFarmController? Farm => _farm;

    public INotificationController? NotificationController => _notificationController;

    /// <summary>The "Loader" record once the game is built.</summary>
    public LoaderSave? Save => _save;

    /// <summary>The consent window while it is shown.</summary>
    public Window? ConsentWindow { get; private set; }

    public bool IsGameStarted => _gameStarted;

    public bool IsMapCreated => _mapCreated;

    /// <summary>The farm is started and shown, the loading screen is gone and no window covers the farm.</summary>
    public bool FarmTakesInput =>
        _gameStarted && StartFailure == null && LoadingRoot == null && _farm is IDisplayingFarmController { IsInputActive: true } && _game?.Ui.HasWindows == false;

    /// <summary>Why the game could not be started, or null; once set, the application is asked to quit.</summary>
    public string? StartFailure { get; private set; }

    public int SessionId => _save?.SessionId ?? 0;

    public string UserId => _save?.UserId ?? string.Empty;

    /// <summary>Unpaused seconds of this session, to the nearest whole second (halves to the even one).</summary>
    public int GameTime => (int)Math.Round(_gameTime, MidpointRounding.ToEven);

    /// <summary>Unpaused seconds of this session as counted; a test may put it where it needs it.</summary>
    public float GameTimeExact
    {
        get => _gameTime;
        internal set => _gameTime = value;
    }

    /// <summary>One reminder to come back, three hours from now, with one of its three texts.</summary>
    public LocalNotification[] GetNotifications()
    {
        int text = RandomRange(0, ReturnNotificationTexts);
        return new[]
        {
            new LocalNotification(ReturnNotificationKey)
            {
                FireTime = LocalClock.Now + ReturnNotificationDelay,
                Text = Strings.Get(string.Format(CultureInfo.InvariantCulture, ReturnNotificationText, text)),
            },
        };
    }

    protected override KitImpl ImplementKit() =>
        new(Save: new SaveManager(MigrationSteps.Create()), Gdpr: new GdprManager());

    protected override void Awake()
    {
        base.Awake();
        App.TargetFrameRate = TargetFrameRate;
        App.MultiTouchEnabled = false;
    }

    protected override void OnKitReady()
    {
        Log.Info("[INIT] Kit ready");
        _statusBar?.SceneObject.SetActive(false);

        // The loading screen is drawn before the game is built: a kit ready within the program's
        // first frame (a save read quickly) builds it in the next one.
        if (Time.FrameCount <= 1)
        {
            StartRoutine(CreateMapAfterFrame());
            return;
        }

        Guarded("The game can't be built", CreateMap);
    }

    private IEnumerator CreateMapAfterFrame()
    {
        yield return Wait.Frame;
        Guarded("The game can't be built", CreateMap);
    }

    protected override void FixedUpdate()
    {
        if (!_gameStarted || StartFailure != null)
        {
            return;
        }

        float dt = Time.FixedDeltaTime;
        _game!.Process(dt);
        _farm!.Process(dt);
        if (!_isPaused)
        {
            _gameTime += Time.FixedUnscaledDeltaTime;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            return;
        }

        _isPaused = true;
        _awaySince ??= LocalClock.Now;
        if (!_mapCreated)
        {
            return;
        }

        StatisticsSender.Instance.OnPause();
        _save!.LastPauseTime = _awaySince.Value;
        _notificationController?.OnGamePause();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            OnFocusBack();
            return;
        }

        // Another window took the focus: the player left, though the app goes on.
        if (_awaySince != null)
        {
            return;
        }

        _awaySince = LocalClock.Now;
        if (_save != null)
        {
            _save.LastPauseTime = _awaySince.Value;
            Kit.Save?.WriteCaches();
        }
    }

    /// <summary>Closing the window or quitting keeps the game as a focus loss does.</summary>
    protected override void OnApplicationQuit()
    {
        if (_save != null)
        {
            _save.LastPauseTime = _awaySince ?? LocalClock.Now;
        }

        Kit.Save?.WriteCaches();
    }

    private void OnFocusBack()
    {
        _isPaused = false;
        DateTime? since = _awaySince;
        _awaySince = null;
        if (_save != null && since != null && LocalClock.Now - since.Value > NewSessionAfter)
        {
            StartNewSession();
        }

        StatisticsSender.Instance.OnResume();
        CFacebookModel.OnAppResume();
        _notificationController?.OnGameResume();
    }

    private void StartNewSession()
    {
        _gameTime = 0f;
        _save!.SessionId++;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[INIT] Session {0}", _save.SessionId));
    }

    private void CreateMap()
    {
        var fresh = new LoaderSave();
        _save = Kit.Save.TakeSavedState(SaveKey, fresh);
        if (!ReferenceEquals(_save, fresh) && LocalClock.Now - _save.LastPauseTime > NewSessionAfter)
        {
            StartNewSession();
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "[INIT] Loader record taken: session {0}", _save.SessionId));
        _startCamera?.Destroy();
        Features.Initialize();
        Log.Info("[INIT] Features ready: group " + Features.GetGroup(Features.Set.AB));
        _game = new GameController();
        _farm = CreateFarm(_game, _save.SessionId);
        Log.Info("[INIT] Farm made");
        _game.AssetBundleManager.LoadAssetBundles(updated =>
        {
            Log.Info("[INIT] Content download finished: " + (updated ? "updated" : "not updated"));
            StartRoutine(ShowFarmRoutine());
        });
        _mapCreated = true;
    }

    private IEnumerator ShowFarmRoutine()
    {
        yield return Wait.Frame;
        if (!Guarded("Notifications can't be set up", CreateNotifications))
        {
            yield break;
        }

        yield return Wait.Frame;
        if (Kit.Gdpr.IsAllowed)
        {
            if (!Guarded("Statistics can't be started", InitStatistics))
            {
                yield break;
            }
        }
        else
        {
            if (!Guarded("The consent window can't be shown", ShowConsentWindow))
            {
                yield break;
            }

            Log.Info("[INIT] Waiting for consent");

            while (!Kit.Gdpr.IsAllowed)
            {
                if (StartFailure != null)
                {
                    yield break;
                }

                yield return Wait.Frame;
            }

            _notificationController?.OnGameResume();
            ConsentWindow?.SceneObject.Destroy();
            ConsentWindow = null;
        }

        Log.Info("[INIT] Starting the farm");
        _gameStarted = true;
        LoadingRoot?.Destroy();
        LoadingRoot = null;
        if (!Guarded("The farm can't be started", () => _farm!.Start()))
        {
            yield break;
        }

        yield return Wait.Frame;
        _background = null;
    }

    private void CreateNotifications()
    {
        var notifications = new AndroidNotificationController(NotificationPlugin);
        notifications.Init();
        notifications.RegisterDispatcher(_game!.Lives);
        notifications.RegisterDispatcher(this);
        notifications.RegisterDispatcher(_game.DailyRewardController);
        _notificationController = notifications;
        _game.Prefs.NotificationController = notifications;
        Log.Info("[INIT] Notifications ready");
    }

    private void ShowConsentWindow()
    {
        Window window = _game!.Ui.CreateWindow(false);
        if (_background != null && Canvas.Of(_background.SceneObject) is { } canvas)
        {
            window.SceneObject.SetParent(canvas.SceneObject, false);
        }

        GDPRWindow content = World.Current.Templates.Instantiate(_gdprWindow, window.Content.SceneObject).GetComponent<GDPRWindow>()
            ?? throw new InvalidOperationException($"Template {_gdprWindow} has no GDPRWindow");
        content.Init(() =>
        {
            // Statistics that can't start (a broken rule asset) end the start here, consent unrecorded.
            if (Guarded("Statistics can't be started", InitStatistics))
            {
                Kit.Gdpr.IsAllowed = true;
            }
        });
        content.HideWindow = window.Hide;
        window.Show();
        ConsentWindow = window;
    }

    private void InitStatistics()
    {
        Log.Info("[INIT] Statistics");
        StatisticsSender.Instance.Initialize(_game!.Coins, _game.Lives, _farm!, this, _game.AssetBundleManager, SenderFactory ?? new StatisticsSenderFactory());
        StatEvent.Create(StatEvent.EventGameStarted)
            .Fill(StatEvent.ParameterGold)
            .Fill(StatEvent.ParameterHearts)
            .Fill(StatEvent.ParameterInventory)
            .Send();
        StatEvent.Create(StatEvent.EventTutorialStart).Send();
        StatisticsSender.Funnel.OnGameStarted();
        string notificationId = LocalNotificationReceiver.LocalNotificationId;
        if (!string.IsNullOrEmpty(notificationId))
        {
            StatEvent.Create(StatEvent.EventNotificationClick).Add(StatEvent.ParameterValue, notificationId).Send();
        }
    }

    /// <summary>
    /// A start that fails has nothing to fall back to: the reason is logged and kept for the program
    /// to show as its one line of error, and the application quits (saving what it has) rather than
    /// waiting on the loading screen for ever.
    /// </summary>
    private bool Guarded(string what, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e) when (!World.Current.RethrowExceptions)
        {
            StartFailure = what + ": " + e.Message;
            Log.Info("[INIT] " + StartFailure);
            App.Quit();
            return false;
        }
    }
}
