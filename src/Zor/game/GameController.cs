/*
 * Builds the game's services in one constructor and exposes them through read-only properties. The
 * order matters because later services take earlier ones as arguments: the UI needs the layers and
 * camera, the store needs the ads, coins need the piggy bank, and lives need the coins. Once
 * built, Process is the per-step entry, SaveReward routes rewards to coins, lives and boosters,
 * and OnFeaturesReceived compares the running version with a required minimum. That comparison and
 * the HasNewVersion setter share one flag and raise the same event when it turns on.
 */
using System.Globalization;
using Engine;
using Hobrel;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Game.View;
using Zor.Level;
using Zor.Localisation;
using Zor.Server;

namespace Zor.Game;

/// <summary>
/// The root of the game-wide services: builds them once in a fixed order, hands each the services
/// it uses, advances the lives and piggy-bank timers every fixed step, grants reward lists and
/// carries the new-version flag.
/// </summary>
public class GameController
{
    /// <summary>
    /// Filled by TakeScreenshot with the data folder first and a count of seconds second.
    /// </summary>
    public const string ScreenshotPathFormat = "{0}/{1}.png";

    private readonly StoreController _storeController;
    private bool _hasNewVersion;
    /// <summary>
    /// Frame of the last screenshot; -1 until one has been taken.
    /// </summary>
    private int _screenshotFrame = -1;

    /// <summary>The desktop build: ads come from the stand-in ad service.</summary>
    public GameController()
        : this(null)
    {
    }

    /// <param name="adService">The ad service; none for the desktop stand-in.</param>
    public GameController(IAdService? adService)
    {
        Step("localisation");
        new StringsController().Initialize();
        Step("settings");
        BaseSettings settings = Assets.Load<BaseSettings>(BaseSettings.AssetName);
        GameResources resources = Assets.Load<GameResources>(GameResources.AssetName);
        Step("ui layers");
        UiLayers layers = Instantiate<UiLayers>(resources.UiLayers, nameof(GameResources.UiLayers));
        Step("camera");
        CameraHolder = Instantiate<CameraHolder>(resources.CameraHolder, nameof(GameResources.CameraHolder));
        Step("ui");
        Ui = new UiController(layers, CameraHolder.Camera, settings.Ui);
        Step("ads");
        // DesktopAds runs only when no service was passed in, so the store settings are loaded
        // here only in that case. It needs the Ui made just above.
        AdsController = new AdsController(Ui, adService ?? DesktopAds(Ui));
        Step("store");
        _storeController = new StoreController(Ui, AdsController);
        _storeController.Init();
        Step("transition hero");
        TransitionHero = Instantiate<TransitionHero>(resources.TransitionHero, nameof(GameResources.TransitionHero));
        // The hero must end up inactive, because its Jump throws while the object is active.
        // Switching it on first lets OnEnable connect the animator relay's callbacks before the
        // first jump.
        TransitionHero.SceneObject.SetActive(true);
        TransitionHero.SceneObject.SetActive(false);
        Step("piggy bank");
        // Built before the coins, which take the piggy bank as an argument.
        PiggyBank = new PiggyBankController(settings.PiggyBank, settings.PiggyBankSuper, Ui, _storeController);
        Step("coins");
        Coins = new CoinsController(settings.Coins, Ui, _storeController, PiggyBank);
        Step("lives");
        Lives = new LivesController(settings.Lives, Ui, Coins, _storeController, AdsController);
        Step("preferences");
        Prefs = new PreferencesController(Ui);
        Step("boosters");
        Boosters = new BoostersController(Coins, _storeController);
        Step("accessories");
        AccessoryController = new AccessoryController();
        Step("audio preferences");
        // Has to follow the preferences: the audio player binds its sound and music switches to
        // them and applies their current values at once.
        Audio.Instance.InitPreferences(Prefs);
        Step("request handler");
        RequestHandler = new RequestHandler();
        Step("daily reward");
        DailyRewardController = new DailyRewardController();
        MovesBuySettings = settings.Moves;
        RateUsLevels = settings.RateUsLevels;
        Kit.Helper.OnFocusChanged += OnFocusChanged;
        // Dresses the hero in the current choice directly, since the subscription on the next line
        // only brings later changes.
        TransitionHero.SetAccessory(AccessoryController.SelectedAccessory);
        AccessoryController.AccessoryChanged += TransitionHero.SetAccessory;
        Step("content manager");
        AssetBundleManager = new AssetBundleManager();
    }

    /// <summary>Raised when the new-version flag turns on.</summary>
    public event Action? OnNewVersionAppeared;

    public LivesController Lives { get; }

    public CoinsController Coins { get; }

    public PiggyBankController PiggyBank { get; }

    public UiController Ui { get; }

    public PreferencesController Prefs { get; }

    public BoostersController Boosters { get; }

    public AccessoryController AccessoryController { get; }

    public CameraHolder CameraHolder { get; }

    public TransitionHero TransitionHero { get; }

    public BaseSettings.MovesBuySettings MovesBuySettings { get; }

    public List<int> RateUsLevels { get; }

    public AssetBundleManager AssetBundleManager { get; }

    public DailyRewardController DailyRewardController { get; }

    public AdsController AdsController { get; }

    public RequestHandler RequestHandler { get; }

    public StoreController StoreController => _storeController;

    public AdsSettings AdsSettings => AdsController.Settings;

    /// <summary>
    /// Setting the value it already has does nothing, and turning it off is silent; only a change
    /// from false to true raises the event.
    /// </summary>
    public bool HasNewVersion
    {
        get => _hasNewVersion;
        set
        {
            if (value == _hasNewVersion)
            {
                return;
            }

            // Stored before the event is raised, so a handler that reads the property already sees
            // true.
            _hasNewVersion = value;
            if (value)
            {
                OnNewVersionAppeared?.Invoke();
            }
        }
    }

    /// <summary>Every fixed step once the farm has started.</summary>
    public void Process(float dt)
    {
        // The step length is dropped; neither timer service is passed it.
        _ = dt;
        Lives.Process();
        PiggyBank.Process();
        // Several fixed steps can run in the frame the key went down; one picture is enough.
        if (Input.IsKeyPressed(Key.F12) && _screenshotFrame != Time.FrameCount)
        {
            _screenshotFrame = Time.FrameCount;
            TakeScreenshot();
        }
    }

    /// <summary>Grants each reward to its service; moves and unknown kinds are skipped.</summary>
    public void SaveReward(IEnumerable<Reward> rewards, string location)
    {
        // A null list throws here, while an empty one grants nothing. Rewards are granted one by
        // one in list order, so two entries of the same kind are both applied.
        foreach (Reward reward in rewards)
        {
            switch (reward.Type)
            {
                case RewardType.Coins:
                    Coins.AddCoins(reward.Count, location);
                    break;
                case RewardType.Lives:
                    Lives.AddLives(reward.Count, location);
                    break;
                case RewardType.EndlessLives:
                    // The count goes to the endless-lives call and is not added to the number of
                    // lives.
                    Lives.StartEndlessLives(reward.Count, location);
                    break;
                case RewardType.RocketBooster:
                    Boosters.AddBooster(BoosterType.Rocket, reward.Count, location);
                    break;
                case RewardType.TripleRocketBooster:
                    Boosters.AddBooster(BoosterType.TripleRocket, reward.Count, location);
                    break;
                case RewardType.MegaBombBooster:
                    Boosters.AddBooster(BoosterType.MegaBomb, reward.Count, location);
                    break;
            }
        }
    }

    /// <summary>The farm after a won level's result window: the timed offer logic.</summary>
    public void OnLevelFinished(int level) => _storeController.OnLevelFinished(level);

    public void CheckForUpdate()
    {
    }

    public void CheckGeneration()
    {
    }

    /// <summary>Turns the new-version flag on when the build is older than the answer's minimum version.</summary>
    public void OnFeaturesReceived(string? text)
    {
        // Once the flag is on, later answers are ignored, so the event isn't raised a second time
        // from here.
        if (_hasNewVersion || string.IsNullOrEmpty(text))
        {
            return;
        }

        string value = Feature.Parse(text, Feature.Type.VersionInfo).GetValue(Feature.Field.MinVersion);
        if (value.Length == 0)
        {
            return;
        }

        int[] current = GameInfo.CurrentVersionToNumbers;
        int[] minimum = GameInfo.VersionToNumbers(value);
        // An unreadable minimum gives no numbers and is ignored. One with more numbers than the
        // build is ignored too, which keeps current[i] in range below.
        if (minimum.Length == 0 || minimum.Length > current.Length)
        {
            return;
        }

        // The first differing number decides. Build 0.9.4.2903 against minimum 0.9.5 matches on 0
        // and 9, then 4 < 5 turns the flag on; against 0.8.7 the 9 beats the 8 and it stays off. A
        // minimum of 0.9.4 runs out of numbers with no difference, so the build counts as new
        // enough.
        for (int i = 0; i < minimum.Length; i++)
        {
            if (current[i] == minimum[i])
            {
                continue;
            }

            _hasNewVersion = current[i] < minimum[i];
            if (_hasNewVersion)
            {
                OnNewVersionAppeared?.Invoke();
            }

            return;
        }
    }

    /// <summary>
    /// Logged before each service is built, so if the constructor throws, the last such line names
    /// the step that failed.
    /// </summary>
    private static void Step(string service) => Log.Info("[INIT] GameController: " + service);

    /// <summary>
    /// Creates the named template in the current world and returns its T component. A missing
    /// template name or component throws here with the name in the message, rather than as a null
    /// reference later on.
    /// </summary>
    private static T Instantiate<T>(string? template, string what)
        where T : Component
    {
        string name = template ?? throw new InvalidOperationException($"\"{GameResources.AssetName}\" has no {what} template");
        return World.Current.Templates.Instantiate(name).GetComponent<T>()
            ?? throw new InvalidOperationException($"Template {name} has no {typeof(T).Name}");
    }

    private static DesktopAdService DesktopAds(UiController ui)
    {
        DesktopAdService service = DesktopAdService.ForStore(Assets.Load<StoreSettings>(StoreSettings.AssetName));
        service.SetUi(ui);
        return service;
    }

    private static void TakeScreenshot()
    {
        // Seconds since the start of 1970 by the local clock, so the number can differ from Unix
        // time by the time-zone offset. Two pictures within the same second get the same path.
        long seconds = (long)(LocalClock.Now - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local)).TotalSeconds;
        string path = string.Format(CultureInfo.InvariantCulture, ScreenshotPathFormat, App.DataFolderPath, seconds);
        Log.Info(path);
        ScreenCapture.CaptureScreenshot(path);
    }

    private void OnFocusChanged(bool hasFocus)
    {
    }
}
