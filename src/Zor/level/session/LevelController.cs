/*
 * Holds the state of a running level and steps it. StartLevel picks the seed, loads the
 * definitions and builds a model and a view for each stage before the first one starts; Process
 * then steps the current model and hands its result to EndStage, and StopLevel tears the level
 * down. Definitions, models and views are three lists that share one index, and StageNow chooses
 * the entry in use. The stages draw from one seeded generator, so the order of draws is part of
 * what a seed reproduces. The HUD can be absent, so event handlers look it up when they run.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.View;
using Zor.Level.Settings;
using Zor.Level.UI.Settings;
using Zor.Stat;

namespace Zor.Level;

/// <summary>
/// Runs one level at a time on a level reel: loads its stages, builds a model and a view for each,
/// a HUD for the stage being played, steps the current model and turns its result into the next
/// stage, a continuation offer or the level's result. One instance lives as long as its creator.
/// </summary>
public partial class LevelController : ILevelController, IDisplayingLevel, ILevelInfo, IBoostingLevel, IBoostingLevelForTutorial, IFinishLevel, ILevelPlayback
{
    public const int MaxStagesInLevel = LevelStages.MaxStages;
    public const string StageSeparator = LevelStages.PartSeparator;
    public const int MaxRandomRegenerationAttempts = 10;

    /// <summary>Seeds drawn for a level lie below this.</summary>
    public const int MaxDrawnSeed = 1000000;

    public const string SwipeListenerName = "SwipeListener";
    public const string LevelViewName = "LevelView ";
    public const string GraphicsOutsideAsset = "LevelGraphicsOutside";
    public const string FieldGraphicAsset = "FieldGraphic";
    public const string FieldParticlesAsset = "FieldObjectsParticles";
    public const string UiResourcesAsset = "LevelUi";
    public const string GoalsUiSettingsAsset = "Goals.UiSettings";

    /// <summary>Where a stage view stands above its reel anchor.</summary>
    public static readonly Vector3 StageViewPosition = new(0, 1.3f, 0);

    private readonly GameController _game;
    private readonly LevelGraphicsOutside _graphicsOutside;
    private readonly LevelSaves _saves;
    private readonly GraphicsGetter? _getSettingsByMap;
    private DateTime _lastLevelFinishedDateTime;
    private bool _startZoomFinished;
    private bool _startGoalsShowed;
    private readonly FieldGraphSettings _levelGraphics;
    private readonly FOParticlesDB _levelParticles;
    private readonly LevelUi.UiResHub _uiResHub;
    private ILevelReel? _reel;
    /// <summary>
    /// The reel position of stage 0, which lies behind the reel's own position when a level starts
    /// at a later stage.
    /// </summary>
    private int _firstStageRotation;
    private readonly List<LevelSettings> _stages = new();
    private readonly List<ILevelModel> _models = new();
    private readonly List<LevelView> _views = new();
    private int _turnsRemains = -1;
    /// <summary>
    /// Counts from stages before the current one; UpdateGoalsProgress adds the current model's own
    /// counts to them.
    /// </summary>
    private int _turnsSpentOnPrevStages;
    private int _goalsCollectedOnPrevStages;
    private LevelUi? _ui;
    private LevelTutorialController? _tutorialController;
    private TutorialBlockId _tutorialId;
    private readonly Boosters.BoostersController _boosters;
    private int _randomSeed;
    private readonly List<Point> _catArrowDirections = new();
    /// <summary>
    /// Replaced in StartLevel by a generator with the level's seed.
    /// </summary>
    private Random _random = new(0);
    private LevelStats _levelStats = new();
    private StageStats _stageStats = new();
    private readonly bool _logInputDirections;
    private readonly ComboController _comboController;
    private readonly IAccessoryController _accessoryController;
    private SwipeListener? _swipeListener;
    /// <summary>
    /// StartLevel passes this to StartStage and then sets it; StopLevel clears it, and RestartLevel
    /// sets it again between the two.
    /// </summary>
    private bool _wasInLevel;
    /// <summary>
    /// Handles of calls that have already run also stay here until the level stops.
    /// </summary>
    private readonly List<RoutineHandle> _pendingCalls = new();
    private Zor.Cheater.ICheaterModule? _cheaterModule;
    private RandomIMGUIPanel? _randomPanel;

    /// <summary>The recorded move the model has taken but not made yet; -1 when there is none.</summary>
    private int _waitingMoveIndex = -1;

    public LevelController(GameController gameController, GraphicsGetter? getSettingsByMap)
    {
        _logInputDirections = true;
        _comboController = new ComboController();
        _game = gameController;
        _getSettingsByMap = getSettingsByMap;
        _graphicsOutside = LoadAsset<LevelGraphicsOutside>(GraphicsOutsideAsset);
        _levelGraphics = LoadAsset<FieldGraphSettings>(FieldGraphicAsset);
        _levelParticles = LoadAsset<FOParticlesDB>(FieldParticlesAsset);
        _uiResHub = new LevelUi.UiResHub(
            LoadAsset<UiResources>(UiResourcesAsset),
            LoadAsset<GoalsUiResources>(GoalsUiResources.AssetName),
            LoadAsset<GoalsUiSettings>(GoalsUiSettingsAsset));
        // The boosters controller receives this object before the constructor is done: the
        // accessory controller and the saves are not set yet at this point.
        _boosters = new Boosters.BoostersController(_game.Boosters, _game.Ui, _game.Coins, _game.AdsController, this, this);
        _accessoryController = _game.AccessoryController;
        _lastLevelFinishedDateTime = LocalClock.Now;
        _saves = new LevelSaves();
        StatisticsSender.Instance.SetBoosterController(_boosters);
        // Reads _ui at each event, so one subscription serves the HUDs of later stages and levels
        // and does nothing while there is none.
        _comboController.OnStarsProgressChanged += progress => _ui?.SetStarsProgress(progress);
    }

    public event Action<bool>? UpdateStreak;

    public event Action<bool>? OnLevelResultKnown;

    public event Action<bool>? OnLevelResultShown;

    public string LevelName { get; private set; } = string.Empty;

    public int StageNow { get; private set; }

    /// <summary>
    /// An index, not a count: 2 for three stages, -1 while no level is loaded.
    /// </summary>
    public int StageMax => _stages.Count - 1;

    /// <summary>The level's debug module while a level runs.</summary>
    internal Zor.Cheater.ICheaterModule? CheaterModule => _cheaterModule;

    /// <summary>The level seed of the level being played.</summary>
    internal int Seed => _randomSeed;

    internal ComboController Combo => _comboController;

    internal Boosters.BoostersController Boosters => _boosters;

    /// <summary>The HUD of the stage being played, none while idle.</summary>
    internal LevelUi? Ui => _ui;

    internal LevelStats CurrentLevelStats => _levelStats;

    internal StageStats CurrentStageStats => _stageStats;

    internal IReadOnlyList<LevelSettings> Stages => _stages;

    internal IReadOnlyList<ILevelModel> Models => _models;

    internal IReadOnlyList<LevelView> Views => _views;

    /// <summary>
    /// Throws while no level is loaded, as the list is empty then; Process checks for that first.
    /// </summary>
    internal ILevelModel CurrentModel => _models[StageNow];

    internal LevelView CurrentView => _views[StageNow];

    public ILevelModel PlaybackModel => CurrentModel;

    private CameraHolder Camera => _game.CameraHolder;

    /// <summary>
    /// Stop a running level before calling this, as RestartLevel does: the lists are refilled here
    /// without destroying the views they held. A seed of 0 or less asks for a drawn one, and a
    /// restartIndex of -1 takes the saved index.
    /// </summary>
    public void StartLevel(ILevelReel reel, string levelName, int seed, int restartIndex)
    {
        _reel = reel;
        // Comes before the saved restart index is read, here and while the stages are loaded and
        // built.
        _saves.AddRestart();
        _randomSeed = seed > 0 ? seed : EngineRandom.Range(0, MaxDrawnSeed);
        _random = new Random(_randomSeed);
        int statsRestartIndex = restartIndex == -1 ? _saves.RestartIndex : restartIndex;
        _levelStats = new LevelStats { StartDateTime = LocalClock.Now, RestartIndex = statsRestartIndex };
        (LevelName, StageNow) = SplitLevelName(levelName);
        // If the reel stands at 5 and the level starts at stage 2, stage 0 belongs at 3, so that
        // stage 2 lands on anchor 5, where the reel already is.
        _firstStageRotation = reel.Rotation - StageNow;
        // Needs the level name, the stage and _levelStats from above, and throws when the level or
        // the starting stage has no definition.
        LoadStages(statsRestartIndex);
        _turnsSpentOnPrevStages = 0;
        _goalsCollectedOnPrevStages = 0;
        CreateSwipeListener();
        // Draws from _random and places the views by _firstStageRotation, so both must be set by
        // now.
        SetUpStages();
        SendLevelStarted();
        StartStage(StageNow, true, _wasInLevel);
        _cheaterModule = new Zor.Cheater.LevelCheaterModule(this);
        Zor.Cheater.CheaterView.AddModule(_cheaterModule);
        _wasInLevel = true;
    }

    public void StopLevel()
    {
        if (_cheaterModule != null)
        {
            Zor.Cheater.CheaterView.RemoveModule(_cheaterModule);
            _cheaterModule = null;
        }

        _wasInLevel = false;
        // Cancelled before the views are destroyed, so that no delayed call meets a destroyed one.
        CancelPendingCalls();
        _swipeListener?.SceneObject.Destroy();
        _swipeListener = null;
        foreach (LevelView view in _views)
        {
            view.SceneObject.Destroy();
            // The accessory controller belongs to the game and outlives the level; a subscription
            // left behind would keep calling a destroyed view.
            _accessoryController.AccessoryChanged -= view.SwitchHeroAccessory;
        }

        _stages.Clear();
        _views.Clear();
        _models.Clear();
        _ui?.DestroyPanels();
        _ui = null;
        _tutorialController = null;
        StageNow = 0;
    }

    public void Process(float dt)
    {
        // A model with a result is not stepped, so EndStage is not called again for the same
        // result on the next call. ResetResultState lets the stepping go on after moves are bought
        // or earned.
        if (_stages.Count == 0 || _models.Count == 0 || _ui == null || CurrentModel.GetResult() != LevelModel.Result.None)
        {
            return;
        }

        ILevelModel model = CurrentModel;
        model.Process(dt);
        // Checked after the step: a model that is not suspended has no move left waiting, while a
        // suspended one keeps its index.
        if (!model.Suspended)
        {
            _waitingMoveIndex = -1;
        }

        bool arrowsVisible = false;
        if (model.CanControlHero() && CurrentView.IsHeroVisible())
        {
            _boosters.ShowPanel();
            // One list kept for the arrows: the directions are asked for every frame.
            _catArrowDirections.Clear();
            model.AddHeroMovementDirections(_catArrowDirections);
            _ui.CatArrowsSet(_catArrowDirections, CurrentView.HeroPosition);
            arrowsVisible = true;
        }

        // Acts only on a change. Swipe input goes on and off together with the arrows, so swipes
        // are not taken while the hero cannot be controlled.
        if (arrowsVisible != _ui.IsCatArrowsVisible())
        {
            _ui.CatArrowsSetVisible(arrowsVisible);
            SetSwipeInput(arrowsVisible);
        }

        // Read again, since the step above may have ended the stage. EndStage comes last because
        // it can start another stage and move StageNow.
        LevelModel.Result result = model.GetResult();
        if (result != LevelModel.Result.None)
        {
            EndStage(result);
        }
    }

    public SceneObject? InstantiateGoal(string levelName, SceneObject parent)
    {
        // The result is null for an unknown level, for a goal type without graphics and for
        // graphics without a template. If a type has several entries, the first one counts.
        LevelSettings? settings = Features.LoadLevel(levelName);
        LevelGraphicsOutside.GoalGraphics? graphics = settings == null
            ? null
            : _graphicsOutside.Goals.FirstOrDefault(goal => goal.Type == settings.Anchor);
        if (graphics?.Template == null)
        {
            return null;
        }

        SceneObject goalObject = World.Current.Templates.Instantiate(graphics.Template, parent);
        if (graphics.Skin != null && goalObject.GetComponentInChildren<SkinSwitcher>() is SkinSwitcher skin)
        {
            // A skin that cannot be loaded or is not a Texture2D reaches SetSkin as null.
            skin.SetSkin(Assets.TryLoad<object>(graphics.Skin) as Texture2D);
        }

        return goalObject;
    }

    /// <summary>The level's range function: the next integer of the seeded generator, max exclusive.</summary>
    public int RandomRange(int from, int to) => to <= from ? from : _random.Next(from, to);

    /// <summary>"12" is stage 0 of level 12; "12_part_2" is stage 2 of level 12.</summary>
    public static (string LevelName, int Stage) SplitLevelName(string levelName)
    {
        int separator = levelName.IndexOf(StageSeparator, StringComparison.Ordinal);
        if (separator < 0)
        {
            return (levelName, 0);
        }

        // For "12_part_2" this leaves "2". The parse below accepts digits only, so "12_part_" and
        // "12_part_-1" throw a FormatException.
        string stage = levelName[(separator + StageSeparator.Length)..];
        return (levelName[..separator], int.Parse(stage, NumberStyles.None, CultureInfo.InvariantCulture));
    }

    /// <summary>The definition name of a stage of the current level: "12", "12_part_1", "12_part_2".</summary>
    internal string StageAssetName(int index) => LevelStages.StageName(LevelName, index);

    internal void Pause() => CurrentModel.Suspended = true;

    internal void Resume() => CurrentModel.Suspended = false;

    /// <summary>
    /// A mode other than the two tested leaves the HUD panels as they are, but the boosters are
    /// still hidden and the model is still suspended.
    /// </summary>
    internal void PauseLevel(LevelPauseMode mode)
    {
        if (mode == LevelPauseMode.Normal)
        {
            _ui?.HidePanels(false);
        }
        else if (mode == LevelPauseMode.WithPause)
        {
            _ui?.HidePanels(true);
        }

        _boosters.HidePanel();
        Pause();
    }

    internal void ResumeLevel()
    {
        _ui?.ShowPanels(null);
        _boosters.ShowPanel();
        Resume();
    }

    /// <summary>A delayed call that belongs to the running level: stopping the level cancels it.</summary>
    private void DoAfterDelay(float seconds, Action action)
    {
        // Without a handle there is nothing to cancel later, so the call is not tracked.
        if (Kit.Helper.DoAfterDelay(seconds, action) is RoutineHandle handle)
        {
            _pendingCalls.Add(handle);
        }
    }

    private void CancelPendingCalls()
    {
        foreach (RoutineHandle handle in _pendingCalls)
        {
            Kit.Helper.StopRoutine(handle);
        }

        _pendingCalls.Clear();
    }

    /// <summary>
    /// The new() constraint exists for the fallback: callers get an object with default values
    /// instead of null.
    /// </summary>
    private static T LoadAsset<T>(string name)
        where T : class, new()
    {
        if (ResourcesLoader.Load<T>(name) is T asset)
        {
            return asset;
        }

        Log.Warning($"Level asset '{name}' is missing; its defaults are used");
        return new T();
    }

    /// <summary>
    /// Reads stages in order up to the first gap. With "12" and "12_part_1" defined and "12_part_2"
    /// missing, the level has two stages, even if "12_part_3" exists.
    /// </summary>
    private void LoadStages(int statsRestartIndex)
    {
        _stages.Clear();
        for (int index = 0; index < MaxStagesInLevel; index++)
        {
            string name = StageAssetName(index);
            LevelSettings? settings = Features.LoadLevelByPreset(name, _saves.RestartIndex);
            if (settings == null)
            {
                break;
            }

            PlayableStage.Check(settings, name);
            // The restart tier is one value for the whole level and is taken from its first stage.
            if (index == 0)
            {
                _levelStats.RestartTier = settings.random.GetRestartTier(statsRestartIndex);
            }

            _levelStats.IsAlternativeLevel[index] = Features.IsLevelFromPreset(name, statsRestartIndex);
            _levelStats.IsAlternativeRandom[index] = settings.random.GetSettingsByRestart(statsRestartIndex) != null;
            _stages.Add(settings);
        }

        if (_stages.Count == 0)
        {
            throw new InvalidOperationException($"Level {LevelName} has no stage definition");
        }

        // With two stages StageMax is 1, so a start at "12_part_2" stops here, before a model or
        // view is built.
        if (StageNow > StageMax)
        {
            throw new InvalidOperationException($"Level {LevelName} has no stage {StageNow}");
        }
    }

    private void CreateSwipeListener()
    {
        // The listener lives on its own object, which StopLevel destroys together with it. Process
        // switches its input through SetSwipeInput.
        var listenerObject = new SceneObject(SwipeListenerName);
        _swipeListener = listenerObject.AddComponent<SwipeListener>();
        _swipeListener.OnSwipeUpdate += UpdateInputDirection;
        _swipeListener.OnSwipeFinish += SetInputDirection;
    }

    private void SetSwipeInput(bool enabled)
    {
        if (_swipeListener != null)
        {
            _swipeListener.InputEnabled = enabled;
        }
    }

    /// <summary>
    /// Stages are built from 0 upwards before play begins. They share _random, so another order, or
    /// an extra draw in between, would change the fields a given seed produces.
    /// </summary>
    private void SetUpStages()
    {
        _models.Clear();
        _views.Clear();
        _turnsRemains = _stages[0].limit;
        for (int i = 0; i < _stages.Count; i++)
        {
            // The flag says whether a stage follows: with three stages it is true for 0 and 1 and
            // false for 2.
            LevelModel model = CreateStageModel(_stages[i], i < StageMax);
            _models.Add(model);
            model.OnTurnFinished += UpdateGoalsProgress;
            _views.Add(CreateStageView(i, model));
        }
    }

    private LevelModel CreateStageModel(LevelSettings definition, bool hasNextStage)
    {
        // The filling works on a clone, so the definition kept in _stages is not the one being
        // changed.
        LevelSettings copy = definition.Clone();
        int attempts = 0;
        while (!copy.FillRandom(copy.field, RandomRange, false))
        {
            // Up to 12 fills are tried: failures with attempts at 0 to 10 go round again, and the
            // one at 11 leaves the loop. The model is then built from the copy as the last try
            // left it. Failed tries use up random numbers too, but the same ones for the same
            // seed.
            if (attempts > MaxRandomRegenerationAttempts)
            {
                break;
            }

            attempts++;
        }

        return new LevelModel(copy, _saves.RestartIndex, RandomRange, hasNextStage);
    }

    private LevelView CreateStageView(int index, LevelModel model)
    {
        // With _firstStageRotation at 3, stage 1 hangs on anchor 4. The position and rotation set
        // below are relative to that anchor.
        var viewObject = new SceneObject(LevelViewName + index, _reel!.GetAnchor(index + _firstStageRotation));
        viewObject.Transform.LocalPosition = StageViewPosition;
        viewObject.Transform.LocalRotation = Quaternion.Identity;
        LevelView view = viewObject.AddComponent<LevelView>();
        view.InitGraphics(_levelGraphics, _getSettingsByMap?.Invoke(), _levelParticles);
        // A stage must contain a hero: First throws when the model created none.
        IDisplayingObject hero = model.CreatedObjects.First(o => o.Id == FieldObjectId.Hero);
        view.InitBasicObjects(model.Bounds.Center, hero, SetInputPosition);
        view.SetFences(model.GetFences());
        view.SetWaterFx(model.Roads, model.Water);
        // Views are made for later stages too, so hero and boss start out hidden.
        view.SetHeroVisible(false);
        view.BossVisible = false;
        // The HUD is locked from the moment a gift begins to open until it is open; a view that
        // raised only the first event would leave it locked.
        view.OnBoosterGiftBeginOpen += () => _ui?.Lock();
        view.OnBoosterGiftOpened += () => _ui?.Unlock();
        return view;
    }
}
