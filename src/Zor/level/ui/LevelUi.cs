using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Level.Settings;
using Zor.Level.UI;
using Zor.Level.UI.Settings;
using Zor.Localisation;
using Zor.Stat;
using StageGoal = Zor.Level.Settings.LevelSettings.Goal;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>
/// The HUD of one level stage: its panels, splashes and windows. Built anew at every stage start;
/// it decides nothing about the level: every player answer goes back through <see cref="IDisplayingLevel"/>.
/// </summary>
public partial class LevelUi : ITutorialLevelUi
{
    /// <summary>Seconds before the panels close when hidden with a delay.</summary>
    public const float HidePanelsDelay = 1f;

    private readonly UiResources _resources;
    private readonly GoalsUiResources _goalsResources;
    private readonly GoalsUiSettings _goalsSettings;
    private readonly UiController _ui;
    private readonly List<StageGoal> _goals;
    private readonly CoinsController _coins;
    private readonly BaseSettings.MovesBuySettings _movesBuySettings;
    private readonly GoalsPanel _goalsPanel;
    private readonly RemainsPanel _remainsPanel;
    private readonly PausePanel _pausePanel;
    private readonly LevelNumberPanel _levelNumberPanel;
    private readonly FieldHighlight _fieldHightlight;
    private readonly LevelTutorialPanel _levelTutorialPanel;
    private readonly CatArrows _catArrows;
    private readonly Func<bool>? _isEndlessLives;
    private readonly IDisplayingLevel _displayingLevel;
    private readonly LevelStagePanel _stagePanel;
    // Run after showing, hiding and destroying the panels; the boss health bar joins them.
    private Action? _showPanels = null;
    private Action? _hidePanels = null;
    private Action? _destroyPanels = null;
    private ComboPopup? _comboPopup;
    private MovesOrTimeShop? _shopWindow;
    private BossHealthBar? _bossHealthBar;

    public LevelUi(GameController game, LevelSettings settings, IDisplayingLevel displayingLevel, UiResHub resHub)
    {
        _displayingLevel = displayingLevel;
        _ui = game.Ui;
        _coins = game.Coins;
        _movesBuySettings = game.MovesBuySettings;
        _goals = settings.goals;
        _resources = resHub.Resources;
        _goalsResources = resHub.GoalsResources;
        _goalsSettings = resHub.GoalsUiSettings;

        LevelHudTemplates.PrepareComboBanners();
        _goalsPanel = Create<GoalsPanel>(_resources.GoalsPanel, _ui.Layers.Panels.SceneObject);
        _goalsPanel.Initialize(_goals, GoalIconTemplate, _goalsResources.Icons);
        _ui.AttachItemToPanel(_goalsPanel.SceneObject, UiScreen.Level, UiPanel.Left);

        _pausePanel = Create<PausePanel>(_resources.PausePanel, _ui.Layers.Panels.SceneObject);
        _pausePanel.Initialize(ShowPauseWindow);
        _ui.AttachItemToPanel(_pausePanel.SceneObject, UiScreen.Level, UiPanel.Left);

        _stagePanel = Create<LevelStagePanel>(_resources.LevelStagePanel, _ui.Layers.Panels.SceneObject);
        _ui.AttachItemToPanel(_stagePanel.SceneObject, UiScreen.Level, UiPanel.Top);

        string? remains = settings.movesOrTimeLimit ? _resources.MovesRemainsPanel : _resources.TimeRemainsPanel;
        _remainsPanel = Create<RemainsPanel>(remains, _ui.Layers.Panels.SceneObject);
        _remainsPanel.Init(settings.endlessLevel, settings.limit);
        _ui.AttachItemToPanel(_remainsPanel.SceneObject, UiScreen.Level, UiPanel.Right);

        _levelNumberPanel = Create<LevelNumberPanel>(_resources.LevelNumberPanel, _ui.Layers.Panels.SceneObject);
        _levelNumberPanel.SetLevel(displayingLevel.LevelName, displayingLevel.StageNow, displayingLevel.StageMax);
        _ui.AttachItemToPanel(_levelNumberPanel.SceneObject, UiScreen.Level, UiPanel.Right);

        _fieldHightlight = Create<FieldHighlight>(_resources.FieldHightlight, _ui.Layers.Root.SceneObject);
        _fieldHightlight.InitTransform();

        // The dimming covers the field and the HUD, not the windows: the booster use window and the
        // tutorial overlay shown while a cell is picked stay bright above it.
        SceneObject windows = _ui.Layers.Windows.SceneObject;
        _fieldHightlight.SceneObject.SetSiblingIndex(windows.Parent!.Children.ToList().IndexOf(windows));

        _catArrows = Create<CatArrows>(_resources.CatArrows, _ui.Layers.Background.SceneObject);
        _levelTutorialPanel = Create<LevelTutorialPanel>(_resources.LevelTutorialPanel, _ui.Layers.Panels.SceneObject);
        LivesController lives = game.Lives;
        _isEndlessLives = () => lives.IsEndless;
    }

    /// <summary>1 at first, one more for every shop opened; the level's moves-window statistics read it.</summary>
    public int TurnsFinishedCounter { get; private set; } = 1;

    public bool IsEndlessLives => _isEndlessLives?.Invoke() ?? false;

    internal GoalsPanel GoalsPanel => _goalsPanel;

    internal RemainsPanel RemainsPanel => _remainsPanel;

    internal PausePanel PausePanel => _pausePanel;

    internal LevelNumberPanel LevelNumberPanel => _levelNumberPanel;

    internal LevelStagePanel StagePanel => _stagePanel;

    internal CatArrows CatArrows => _catArrows;

    internal FieldHighlight FieldHighlight => _fieldHightlight;

    internal LevelTutorialPanel TutorialPanel => _levelTutorialPanel;

    internal MovesOrTimeShop? ShopWindow => _shopWindow;

    internal BossHealthBar? BossHealthBar => _bossHealthBar;

    private string GoalIconTemplate => _resources.GoalIcon ?? throw new InvalidOperationException($"\"{LevelUiTemplates.AssetName}\" has no GoalIcon template");

    private RectTransform PanelsLayer => _ui.Layers.Panels;

    public bool IsGoalFlying(GoalType type) => _goalsSettings.Flying.TryGetValue(type, out bool flies) && flies;

    /// <summary>At the start of the first stage: the goals, then their icons fly into the panel.</summary>
    public void ShowGoalsSplash(Action? onHide, bool isHardLevel)
    {
        _goalsPanel.HideAllIcons();
        GoalsSplash splash = Create<GoalsSplash>(_resources.GoalsSplash, PanelsLayer.SceneObject);
        splash.Initialize(true, onHide, () => splash.SceneObject.Destroy(), isHardLevel);
        splash.CreateIcons(_goals, GoalIconTemplate, _goalsResources.Icons);
        splash.OnIconShouldFly += FlyGoalIconFromSplash;
        splash.Show();
    }

    /// <summary>At the start of a boss stage instead of the goals; onClose runs as it begins to close.</summary>
    public void ShowBossSplash(BossType bossType, int stage, Action? onClose)
    {
        BossSplash splash = Create<BossSplash>(_resources.BossSplash, PanelsLayer.SceneObject);
        splash.Initialize(bossType, stage, onClose);
        splash.Show();
    }

    /// <summary>The bar over the boss for the rest of the stage; it shows, hides and goes with the panels.</summary>
    public void ShowBossHealthBar(IBoss boss)
    {
        BossHealthBar bar = Create<BossHealthBar>(_resources.BossHealthBar, PanelsLayer.SceneObject);
        _bossHealthBar = bar;
        bar.Initialize(boss, () => bar.SceneObject.Destroy());
        _showPanels += () => bar.ChangeVisibility(true);
        _hidePanels += () => bar.ChangeVisibility(false);
        _destroyPanels += () =>
        {
            if (!bar.SceneObject.IsDestroyed)
            {
                bar.Hide();
            }
        };
    }

    public void ShowMovesShop(KeyValuePair<GoalType, int>[] goals, Action? onWindowOpened, bool showAdButton, Action? onAdClicked) =>
        ShowShop(MovesOrTimeShop.ShopType.Moves, goals, onWindowOpened, showAdButton, onAdClicked);

    public void ShowTimeShop(KeyValuePair<GoalType, int>[] goals, Action? onWindowOpened, bool showAdButton, Action? onAdClicked) =>
        ShowShop(MovesOrTimeShop.ShopType.Time, goals, onWindowOpened, showAdButton, onAdClicked);

    /// <param name="goals">The remaining count per goal.</param>
    public void ShowShop(MovesOrTimeShop.ShopType shopType, KeyValuePair<GoalType, int>[] goals, Action? onWindowOpened, bool showAdButton, Action? onAdClicked)
    {
        MovesOrTimeShop shop = Create<MovesOrTimeShop>(_resources.MovesOrTimeShop, _ui.Layers.Windows.SceneObject);
        _shopWindow = shop;
        PlaymodeChange value = PlaymodeChange.Nothing;
        shop.Initialize(
            _displayingLevel.LevelName,
            shopType,
            _movesBuySettings.RestorePrice,
            () => _displayingLevel.OnBuyRemainsClicked(bought =>
            {
                if (bought)
                {
                    value = PlaymodeChange.Resume;
                    shop.Hide(true);
                }
            }),
            () =>
            {
                value = PlaymodeChange.Nothing;
                shop.Hide(false);
            },
            showAdButton,
            onAdClicked);
        shop.SetupCoinsPanel(_coins);
        shop.SetGoals(goals, GoalIconTemplate, _goalsResources.Icons);
        if (onWindowOpened != null)
        {
            shop.OnOpened += onWindowOpened;
        }

        shop.OnClosed += () =>
        {
            // A shop closed for a video continuation goes too, but the level has had its answer.
            shop.SceneObject.Destroy();
            if (_shopWindow == shop)
            {
                _shopWindow = null;
                _displayingLevel.OnRemainShopExit(value);
            }
        };
        shop.Show();
        _goalsPanel.SetVisible(false);
        TurnsFinishedCounter++;
    }

    /// <summary>
    /// Closes the open shop for a video continuation, which reports the resume itself: the shop's
    /// closing reports nothing; the lose theme stops and the main music comes back, as after a purchase.
    /// </summary>
    public void HideShopWindow()
    {
        MovesOrTimeShop? shop = _shopWindow;
        if (shop == null || shop.IsDestroyed)
        {
            return;
        }

        _shopWindow = null;
        ((AppearingInterface)shop).Hide();
        LoseWindow.StopLoseTheme();
    }

    public void ShowWinWindow(string levelName, WinWindow.Type windowType, Func<int, int>? getCoinsByStar, Action? hideAction)
    {
        WinWindow window = Create<WinWindow>(_resources.WinWindow, _ui.Layers.Windows.SceneObject);
        window.Initialize(levelName, getCoinsByStar);
        window.Show(windowType, () =>
        {
            window.SceneObject.Destroy();
            hideAction?.Invoke();
            StatisticsSender.Funnel.OnWinWindowClosed();
        });
        StatisticsSender.Funnel.OnWinWindowShown();
    }

    /// <param name="goals">Per goal whether it was completed.</param>
    public void ShowLoseWindow(KeyValuePair<GoalType, bool>[] goals)
    {
        LoseWindow window = Create<LoseWindow>(_resources.LoseWindow, _ui.Layers.Windows.SceneObject);
        PlaymodeChange value = PlaymodeChange.Nothing;
        window.Initialize(
            _displayingLevel.LevelName,
            IsEndlessLives,
            () => _displayingLevel.OnRestartClicked(bought =>
            {
                if (bought)
                {
                    value = PlaymodeChange.Restart;
                    window.Hide();
                    SendRestartWindow("hide", "restart");
                }
            }),
            () =>
            {
                value = PlaymodeChange.Exit;
                window.Hide();
                SendRestartWindow("hide", "exit");
            });
        window.SetGoals(goals, GoalIconTemplate, _goalsResources.Icons);
        window.OnHidden += () =>
        {
            _displayingLevel.OnLoseWindowExit(value);
            window.SceneObject.Destroy();
        };
        SendRestartWindow("show", null);
        window.Show();
    }

    public void ShowPanels(Action? onComplete)
    {
        _goalsPanel.SetVisible(true);
        _ui.ShowPanels(UiScreen.Level, onComplete);
        _showPanels?.Invoke();
    }

    public void HidePanels(bool withDelay)
    {
        if (withDelay)
        {
            _ui.SetPanelsInteractable(UiScreen.Level, false);
            Kit.Helper.DoAfterDelay(HidePanelsDelay, () => _ui.HidePanels(UiScreen.Level));
        }
        else
        {
            _ui.HidePanels(UiScreen.Level);
        }

        _hidePanels?.Invoke();
    }

    public void DestroyPanels()
    {
        _goalsPanel.SceneObject.Destroy();
        _remainsPanel.SceneObject.Destroy();
        _pausePanel.SceneObject.Destroy();
        _levelNumberPanel.SceneObject.Destroy();
        _catArrows.SceneObject.Destroy();
        _fieldHightlight.SceneObject.Destroy();
        _levelTutorialPanel.SceneObject.Destroy();
        _stagePanel.SceneObject.Destroy();
        _destroyPanels?.Invoke();
    }

    /// <summary>A counted object of a flying type sends its icon from the field; the count changes when it lands.</summary>
    public void UpdateGoal(CollectGoalChangeInfo change)
    {
        if (!IsGoalFlying(change.GoalType) || change.Delta >= 0)
        {
            _goalsPanel.UpdateCount(change.GoalType, change.Remains);
            return;
        }

        FlyGoalIconFromField(change.GoalType, change.TargetPosition, () => _goalsPanel.UpdateCount(change.GoalType, change.Remains));
    }

    public void FlyGoalIconFromField(GoalType type, Vector3 startPosition, Action? onFinish)
    {
        GoalIcon icon = CreateFlyingGoal(type, FieldPointOnUi(startPosition), PanelsLayer.SceneObject);
        icon.FlyTo(_goalsPanel.GetGoalCanvasPosition(type), GoalIcon.FlyType.FromField, () =>
        {
            icon.SceneObject.Destroy();
            onFinish?.Invoke();
        });
    }

    public void UpdateRemains(int remains) => _remainsPanel.SetRemains(remains);

    /// <summary>A moves or time booster collected on the field flies into the remains panel.</summary>
    public void UpdateRemainsByFlyingIcon(Vector3 worldPos, int remains)
    {
        MovesIcon icon = Create<MovesIcon>(_resources.MovesIcon, PanelsLayer.SceneObject);
        icon.Transform.Position = FieldPointOnUi(worldPos);
        Vector3 centre = _remainsPanel.Center;
        icon.FlyTo(Canvas.ScreenToCanvasPoint(new Vector2(centre.X, centre.Y)), () =>
        {
            _remainsPanel.OnIconFlyed(remains);
            icon.SceneObject.Destroy();
        });
    }

    /// <summary>Always in the moves wording, whatever the stage's limit kind.</summary>
    public void OnHeroDamaged(int penalty) =>
        Create<DamagePenaltySplash>(_resources.DamagePenaltySplash, _ui.Layers.Windows.SceneObject).Initialize(true, penalty);

    public void OnMovesEnded() => Create<NoValidMovesSplash>(_resources.NoValidMovesSplash, _ui.Layers.Windows.SceneObject);

    public void ShowComboSplash(string text, bool isGreatCombo) =>
        Create<ComboSplash>(_resources.ComboSplash, _ui.Layers.Windows.SceneObject).Initialize(text, isGreatCombo);

    public void ShowComboPopup(int counter, Vector3 position)
    {
        _comboPopup = Create<ComboPopup>(_resources.ComboPopup, _ui.Layers.Windows.SceneObject);
        _comboPopup.Show(position, counter);
    }

    public void HideComboPopup()
    {
        if (_comboPopup != null && !_comboPopup.IsDestroyed && !_comboPopup.SceneObject.DestroyPending)
        {
            _comboPopup.Hide();
        }

        _comboPopup = null;
    }

    /// <summary>Bound to the pause button.</summary>
    public void ShowPauseWindow()
    {
        PauseWindow window = Create<PauseWindow>(_resources.PauseWindow, _ui.Layers.Windows.SceneObject);
        PlaymodeChange value = PlaymodeChange.Nothing;
        window.Initialize(
            () => ShowSubmitQuitWindow(IsEndlessLives, () =>
            {
                value = PlaymodeChange.Exit;
                window.Hide();
            }),
            () => ShowSubmitQuitWindow(IsEndlessLives, () => _displayingLevel.OnRestartClicked(bought =>
            {
                if (bought)
                {
                    value = PlaymodeChange.Restart;
                    window.Hide();
                }
            })),
            () =>
            {
                value = PlaymodeChange.Resume;
                window.Hide();
            },
            _displayingLevel.OnSettingsClicked,
            () =>
            {
                window.SceneObject.Destroy();
                _displayingLevel.OnPauseMenuExit(value);
            });
        _displayingLevel.OnPauseMenuOpened();
        window.Show();
    }

    /// <summary>OK runs the action and closes; Close or the dimmed background only closes.</summary>
    public void ShowSubmitQuitWindow(bool isEndlessLives, Action? submitAction)
    {
        Window frame = _ui.CreateWindow(true);
        SubmitQuitWindow quit = Create<SubmitQuitWindow>(_resources.SubmitQuitWindow, frame.Content.SceneObject);
        quit.Init(isEndlessLives, submitAction, frame.Hide);
        frame.OnHidden = () => frame.SceneObject.Destroy();
        frame.Show();
    }

    public void CatArrowsSet(IReadOnlyList<Point> availableDirections, Vector3 heroPosition) => _catArrows.UpdateDirections(availableDirections, heroPosition);

    public void CatArrowsSetVisible(bool isVisible) => _catArrows.SetVisible(isVisible);

    public bool IsCatArrowsVisible() => _catArrows.IsVisible();

    public void SetArrowSwipeDirection(Point direction) => _catArrows.SetSwipeDirection(direction);

    public void EnableHightlight() => _fieldHightlight.Enable();

    public void DisableHightlight(Action? onComplete) => _fieldHightlight.Disable(onComplete);

    /// <param name="progress">Stars, 0 to 3.</param>
    public void SetStarsProgress(float progress) => _remainsPanel.UpdateStarsProgress(progress);

    /// <summary>The stage panel moves right to clear a goals panel of three or more goals.</summary>
    public void ShowStagePanel(int stage, int stagesInLevel) => _stagePanel.Show(stage, stagesInLevel, _goals.Count > 2);

    public void Lock() => _pausePanel.SetInteractable(false);

    public void Unlock() => _pausePanel.SetInteractable(true);

    public void EnableMovesHighlightOnce() => _remainsPanel.SetMovesEndHighlightEnabled(true);

    public void Init(Vector2 topScreenPoint) => _levelTutorialPanel.Init(topScreenPoint);

    /// <param name="text">A string-table key.</param>
    public void ShowTutorialText(string text) => _levelTutorialPanel.Show(Strings.Get(text));

    // A text still waiting for the panel to close is dropped too: once hidden, no older text comes back.
    public void HideTutorialText() => _levelTutorialPanel.Hide(null);

    // A tutorial's delayed highlight can come due after this HUD's panels are gone (the next stage
    // has its own HUD, or the level stopped): it then has nothing to light.
    public void SetArrowHighlightEnabled(bool enabled)
    {
        if (!IsGone(_catArrows))
        {
            _catArrows.SetTutorialHighlightEnabled(enabled);
        }
    }

    public void SetMovesHighlightEnabled(bool enabled)
    {
        if (!IsGone(_remainsPanel))
        {
            _remainsPanel.SetTutorialHighlightEnabled(enabled);
        }
    }

    public void SetGoalsHighlightEnabled(bool enabled)
    {
        if (!IsGone(_goalsPanel))
        {
            _goalsPanel.SetTutorialHighlightEnabled(enabled);
        }
    }

    private static bool IsGone(Component panel) => panel.SceneObject.IsDestroyed || panel.SceneObject.DestroyPending;

    private static T Create<T>(string? template, SceneObject parent)
        where T : class => LevelUiTemplates.Create<T>(template, parent);

    private static void SendRestartWindow(string type, string? action)
    {
        StatEvent evt = StatEvent.Create(StatEvent.EventRestartWindow).Add(StatEvent.ParameterType, type);
        if (action != null)
        {
            evt.Add(StatEvent.ParameterAction, action);
        }

        evt.Send();
    }

    /// <summary>A field position as a point of the overlay UI: its screen point through the main camera.</summary>
    private static Vector3 FieldPointOnUi(Vector3 worldPosition)
    {
        Camera? camera = Camera.Main;
        if (camera == null)
        {
            return Vector3.Zero;
        }

        Vector3 screen = camera.WorldToScreenPoint(worldPosition);
        return new Vector3(screen.X, screen.Y, 0f);
    }

    /// <summary>The splash's icon lands in the panel and pulses there.</summary>
    private void FlyGoalIconFromSplash(GoalType type, Vector3 position)
    {
        GoalIcon icon = CreateFlyingGoal(type, position, PanelsLayer.SceneObject);
        icon.FlyTo(_goalsPanel.GetGoalCanvasPosition(type), GoalIcon.FlyType.FromSplash, () =>
        {
            _goalsPanel.SetGoalVisible(type);
            icon.SceneObject.Destroy();
        });
    }

    /// <param name="uiPosition">Where on the overlay UI it starts.</param>
    private GoalIcon CreateFlyingGoal(GoalType goalType, Vector3 uiPosition, SceneObject parent)
    {
        GoalIcon icon = Create<GoalIcon>(GoalIconTemplate, parent);
        icon.SetGoal(goalType, _goalsResources.Icons[goalType], false);
        icon.Transform.Position = uiPosition;
        return icon;
    }
}
