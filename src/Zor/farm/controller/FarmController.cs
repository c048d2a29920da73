using System.Collections;
using System.Globalization;
using Engine;
using Hobrel;
using Zor.Cheater;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.View;
using Zor.Level;
using Zor.MergeFarm.Settings;
using Zor.Stat;

namespace Zor.MergeFarm;

/// <summary>
/// The merge farm and the game between levels. It owns the level session and the farm of the
/// moment (model, scene view, HUD, hints and stories, rebuilt when the player moves to the other
/// farm), shows the farm with its start-up chain of windows, turns the player's gestures into model
/// moves and model changes into view updates, and hands play over to a level and back.
/// </summary>
public partial class FarmController : IFarmController, IModelingFarmController, IDisplayingFarmController, IFarmControllerForUi,
    IFarmControllerForTutorial, IFarmControllerForHint, IFarmControllerForStory
{
    private readonly FarmProgressionSettings _settings;
    private readonly SavedFarm _save;
    private readonly int _session;
    private readonly GameController _game;
    private readonly ILevelController _levelController;
    private readonly FarmTutorialController _tutorial;
    private readonly List<IDisplayingFarmObject> _attractingObjects;
    private IFarmModel? _model;
    private FarmView? _view;
    private FarmUi? _ui;
    private FarmHintController? _hint;
    private FarmStoryController? _story;
    private int _coinsCountForMerge;
    private Func<FarmZoneType, int, int> _getCoinsCountForUpgrade = (_, _) => 0;
    private Func<int, RewardBoxSettings.Box?> _getMergeBox = _ => null;
    private bool _isVisible;
    private RoutineHandle? _waitBeforeRotationRoutine;
    private ICheaterModule? _cheaterModule;

    // A switch found due at construction lands the new farm's queued chests after its first Start.
    private bool _dropChestsAtStart;

    public FarmController(GameController gameController, int session)
    {
        OnCameraRotationFinished = () => { };
        _attractingObjects = new List<IDisplayingFarmObject>();
        _settings = FarmProgressionSettings.Load();
        _save = Kit.Save.TakeSavedState(SavedFarm.SaveKey, new SavedFarm());
        _game = gameController;
        _game.OnNewVersionAppeared += OnNewVersionAppeared;
        _game.AdsController.Init(() => _save.CurrentLevel);
        _game.StoreController.SetFarmLevelGetter(() => _save.CurrentLevel);
        var levelController = new LevelController(gameController, null);
        levelController.OnLevelResultKnown += OnLevelResultKnown;
        levelController.UpdateStreak += UpdateStreak;
        levelController.OnLevelResultShown += OnLevelResultShown;
        _levelController = levelController;
        _session = session;
        LoadCurrentFarm();
        _tutorial = new FarmTutorialController(gameController.Ui, this);
        gameController.DailyRewardController.Init(gameController, () => _save.CurrentLevel);
        SwitchFarmIfDueAtConstruction();
    }

    /// <summary>Collects view work that waits until the farm is shown.</summary>
    public event Action? OnShown;

    public event Action<IDisplayingFarmObject>? OnFarmObjectMerged;

    public event Action<IDisplayingFarmZone>? OnFarmZoneFilled;

    public event Action? OnCameraRotationFinished;

    public bool IsInputActive { get; private set; }

    public int CurrentLevel => _save.CurrentLevel;

    public int WinStreak => _save.WinStreak;

    public int CurrentFarm => _save.CurrentFarm;

    /// <summary>The session number the start object handed in.</summary>
    public int Session => _session;

    internal LevelController Level => (LevelController)_levelController;

    internal IFarmModel Model => _model ?? throw new InvalidOperationException("No farm is loaded");

    internal FarmView View => _view ?? throw new InvalidOperationException("No farm is loaded");

    internal FarmUi FarmUi => _ui ?? throw new InvalidOperationException("No farm is loaded");

    internal FarmHintController Hints => _hint ?? throw new InvalidOperationException("No farm is loaded");

    internal FarmTutorialController Tutorial => _tutorial;

    internal SavedFarm Saved => _save;

    internal bool IsVisible => _isVisible;

    /// <summary>The calls of the farm's stand-in view and HUD, in one order, for tests (noted while <see cref="FarmCallJournal.IsOn"/>).</summary>
    internal List<string> Journal { get; } = new();

    private CameraHolder Camera => _game.CameraHolder;

    public void Start()
    {
        View.CreateInitialObjects(Model.DisplayingObjects, Model.DisplayingZones);
        _tutorial.LoadActiveBlocks();
        SetVisible();
        Show(false);
        CreateCheaterModule();
        if (_dropChestsAtStart)
        {
            _dropChestsAtStart = false;
            Model.TryDropChestsToBoard(Model.StorageObjectsCount, false);
        }
    }

    public void Process(float dt) => _levelController.Process(dt);

    public FarmModel.Statistics GetModelStatistics() => Model.GetStatistics();

    IFarmModelStatistics IFarmControllerForStatistics.GetModelStatistics() => GetModelStatistics();

    /// <summary>Leaves the farm shown for the other one, whose start-up chain runs and whose queued chests land.</summary>
    public void SwitchFarm()
    {
        ToggleFarm();
        Start();
        Model.TryDropChestsToBoard(Model.StorageObjectsCount, false);
    }

    private void ToggleFarm()
    {
        UnloadCurrentFarm();
        _save.CurrentFarm = _save.CurrentFarm == 0 ? 1 : 0;
        LoadCurrentFarm();
    }

    private void LoadCurrentFarm()
    {
        int farm = _save.CurrentFarm;
        string number = (farm + 1).ToString(CultureInfo.InvariantCulture);
        FarmSettings farmSettings = FarmSettings.Load(farm);
        var graphics = Assets.Load<FarmGraphicSettings>(FarmGraphicSettings.AssetNamePrefix + number);
        RewardSettings rewards = RewardSettings.Load(farm);
        FarmStorySettings stories = FarmStorySettings.Load(farm);
        var uiResources = Assets.Load<FarmUiResources>(FarmUiResources.AssetNamePrefix + number);
        var boxes = Assets.Load<RewardBoxSettings>(RewardBoxSettings.AssetName);

        // The assets come first: a farm number without them fails before the saved record changes.
        while (_save.FarmStates.Count < farm + 1)
        {
            _save.FarmStates.Add(new FarmModel.FarmState());
        }

        _model = new FarmModel(_save.FarmStates[farm], farmSettings, this);
        _ui = new FarmUi(_game.Ui, this, uiResources);
        _game.StoreController.InitUi(_ui.OfferPanel);
        _game.PiggyBank.InitUi(_ui.PiggyBankPanel);
        _view = new SceneObject(FarmView.ObjectName).AddComponent<FarmView>();
        _view.Initialize(graphics, this, _ui);
        _ui.Journal = _view.Journal = Journal;
        _view.UpdateField();
        _hint = new FarmHintController(this, _view, _ui);
        _story = new FarmStoryController(this, stories);
        _coinsCountForMerge = rewards.MergingReward.FirstOrDefault(r => r.Type == RewardSettings.RewardType.Coins)?.Count ?? 0;
        _getCoinsCountForUpgrade = (zone, level) => rewards.GetRewardByZone(zone, level, RewardSettings.RewardType.Coins)?.Count ?? 0;
        _getMergeBox = boxes.GetMergeBox;
        ShowCinemaPanelIfPossible();
        ShowSeasonOfferPanelIfPossible();
    }

    private void UnloadCurrentFarm()
    {
        _hint?.Stop();
        _model = null;
        _ui?.ClearUi();
        _view?.SceneObject.Destroy();
        _view = null;

        // The farm left behind keeps no graphics in memory; coming back to it makes them again.
        string number = (_save.CurrentFarm + 1).ToString(CultureInfo.InvariantCulture);
        Assets.Forget(FarmGraphicSettings.AssetNamePrefix + number);
        Assets.Forget(FarmUiResources.AssetNamePrefix + number);
    }

    /// <summary>Puts the camera on the farm, facing the saved direction.</summary>
    private void SetVisible()
    {
        Camera.SetMode(CameraMode.Farm, View.RootPosition);
        Camera.SetRotation(Model.LastDirection);
    }

    private void Show(bool fromLevelWin)
    {
        _isVisible = true;
        _playRequested = false;
        View.IsVisible = true;
        Action? shown = OnShown;
        OnShown = null;
        shown?.Invoke();
        FarmUi.Show(() =>
        {
            _tutorial.OnEventHappened(TutorialEvent.UiShowed);
            CheckForReadyForUpgradeZones();
        });
        View.ShowZonePopups();
        IsInputActive = true;
        if (_game.HasNewVersion)
        {
            ShowNewVersionWindow();
            return;
        }

        Kit.Helper.StartRoutine(ShowFarmStartUi(
            () =>
            {
                _tutorial.OnEventHappened(TutorialEvent.FarmShowed);
                _hint?.OnEventHappened(HintEvent.FarmShowed);
            },
            fromLevelWin));
    }

    /// <summary>Merge chest, daily reward, piggy bank and, after a won level, the rate-us prompt, one after the other.</summary>
    private IEnumerator ShowFarmStartUi(Action onComplete, bool fromLevelWon)
    {
        bool waiting = true;
        FarmUi.CheckForRewardBox(() => waiting = false);
        yield return Wait.Until(() => !waiting);

        waiting = true;
        _game.DailyRewardController.ShowDailyRewardIfNeeded(() => waiting = false);
        yield return Wait.Until(() => !waiting);

        if (_game.PiggyBank.ShouldShowWindow)
        {
            waiting = true;
            _game.PiggyBank.ShowPiggyBankWindow(() => waiting = false);
            yield return Wait.Until(() => !waiting);
        }

        if (fromLevelWon && _game.RateUsLevels.Contains(_save.CurrentLevel) && !_save.UserRatedGame)
        {
            waiting = true;
            FarmUi.ShowRateUsWindow(rated =>
            {
                waiting = false;
                _save.UserRatedGame |= rated;
            });
            yield return Wait.Until(() => !waiting);
        }

        onComplete();
    }

    /// <summary>Runs the action now while the farm is shown, else at its next show.</summary>
    private void TryToDo(Action action)
    {
        if (_isVisible)
        {
            action();
            return;
        }

        OnShown += action;
    }

    private void CheckForReadyForUpgradeZones()
    {
        if (_model == null || _view == null)
        {
            return;
        }

        foreach (IDisplayingFarmZone zone in _model.DisplayingZones.Where(z => z.IsReadyToUnlock && z.Type != FarmZoneType.Zone1House).ToList())
        {
            _tutorial.OnEventHappened(TutorialEvent.ZoneReadyToUnlock, _view.GetZoneView(zone.Type));
        }
    }
}
