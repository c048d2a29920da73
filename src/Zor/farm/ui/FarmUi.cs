using System.Globalization;
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Game.UI.Settings;
using Zor.Localisation;
using Zor.MergeFarm.Settings;
using Zor.MergeFarm.UI;

namespace Zor.MergeFarm;

/// <summary>
/// The farm HUD: the play, storage and turn buttons, the merge progress panel, the offer and
/// watch-video holder and the piggy-bank holder on the farm screen's panels, the zones' state panels,
/// popups and windows. Every tap goes back to the farm controller.
/// </summary>
public class FarmUi : ITutorialFarmUi, IFarmUiForObjects, IFarmUiForHint
{
    public const string FxSortingLayer = "FxUI";
    public const string PlainSortingLayer = "GameUI";
    public const string RewardIconsAsset = "FarmRewardIcons";
    public const string NoPlaceKey = "farm_no_place";
    public const string UpgradeForMergeKey = "farm_upgrade_for_merge";
    public const string NoPairKey = "farm_merge_no_pair";
    public const string ZoneLevelNameFormat = "farm_{0}_{1}_name";

    private readonly UiController _ui;
    private readonly FarmUiResources _farmResources;
    private readonly UiGraphicResources _rewardIcons;
    private readonly LevelPlayPanel _playPanel;
    private readonly StoragePanel _storagePanel;
    private readonly TurnPanel _turnLeftPanel;
    private readonly TurnPanel _turnRightPanel;
    private readonly MergeProgressPanel _mergeProgressPanel;
    private readonly IFarmControllerForUi _farmController;
    private readonly OfferCinemaPanel _offerCinemaPanel;
    private readonly OfferPiggyBankPanel _offerPiggyBankPanel;
    private readonly GameUiResourceMap _gameUIResources;
    private readonly List<string> _calls = new();

    public FarmUi(UiController ui, IFarmControllerForUi farmController, FarmUiResources uiRes)
    {
        _ui = ui;
        _farmController = farmController;
        _farmResources = uiRes;
        _rewardIcons = Assets.Load<UiGraphicResources>(RewardIconsAsset);
        _gameUIResources = Assets.Load<GameUiResourceMap>(GameUiResourceMap.AssetName);

        _playPanel = Create<LevelPlayPanel>(uiRes.LevelPlayPanel, nameof(uiRes.LevelPlayPanel), ui.Layers.Panels.SceneObject);
        _playPanel.Initialize(farmController.OnPlayClick, () => farmController.CurrentLevelName);
        _playPanel.UpdateState();
        ui.AttachItemToPanel(_playPanel.SceneObject, UiScreen.Farm, UiPanel.Right);

        _storagePanel = Create<StoragePanel>(uiRes.StoragePanel, nameof(uiRes.StoragePanel), ui.Layers.Panels.SceneObject);
        _storagePanel.Initialize(farmController.OnStorageClick, () => farmController.StorageObjectsCount);
        ui.AttachItemToPanel(_storagePanel.SceneObject, UiScreen.Farm, UiPanel.Right);

        _turnLeftPanel = Create<TurnPanel>(uiRes.TurnLeftPanel, nameof(uiRes.TurnLeftPanel), ui.Layers.Panels.SceneObject);
        _turnLeftPanel.Initialize(farmController.RotateLeft);
        ui.AttachItemToPanel(_turnLeftPanel.SceneObject, UiScreen.Farm, UiPanel.Left);
        _turnRightPanel = Create<TurnPanel>(uiRes.TurnRightPanel, nameof(uiRes.TurnRightPanel), ui.Layers.Panels.SceneObject);
        _turnRightPanel.Initialize(farmController.RotateRight);
        ui.AttachItemToPanel(_turnRightPanel.SceneObject, UiScreen.Farm, UiPanel.Right);

        _mergeProgressPanel = Create<MergeProgressPanel>(uiRes.MergeProgressPanel, nameof(uiRes.MergeProgressPanel), ui.Layers.Panels.SceneObject);
        _mergeProgressPanel.Initialize((zone, full) => farmController.RotateTo(zone, !full), farmController.OnUnlockRewardBox);

        _offerCinemaPanel = Create<OfferCinemaPanel>(uiRes.OfferCinemaPanel, nameof(uiRes.OfferCinemaPanel), ui.Layers.Panels.SceneObject);
        ui.AttachItemToPanel(_offerCinemaPanel.SceneObject, UiScreen.Farm, UiPanel.Left);
        CinemaPanel.Hide();
        OfferPanel.Hide();

        _offerPiggyBankPanel = Create<OfferPiggyBankPanel>(uiRes.OfferPiggyBankPanel, nameof(uiRes.OfferPiggyBankPanel), ui.Layers.Panels.SceneObject);
        ui.AttachItemToPanel(_offerPiggyBankPanel.SceneObject, UiScreen.Farm, UiPanel.Right);
        PiggyBankPanel.IsActive = false;
        SeasonOfferPanel.Hide();

        UpdateRotationPanelVisibility();
    }

    public bool IsVisible { get; private set; }

    public OfferPanel OfferPanel => _offerCinemaPanel.OfferPanel ?? throw MissingMember(nameof(OfferPanel));

    public CinemaPanel CinemaPanel => _offerCinemaPanel.CinemaPanel ?? throw MissingMember(nameof(CinemaPanel));

    public PiggyBankPanel PiggyBankPanel => _offerPiggyBankPanel.PiggyBankPanel ?? throw MissingMember(nameof(PiggyBankPanel));

    public SeasonOfferPanel SeasonOfferPanel => _offerPiggyBankPanel.SeasonOfferPanel ?? throw MissingMember(nameof(SeasonOfferPanel));

    /// <summary>The game's store page that the rate-us window opens; the same placeholder as the new-version alert's until the game is listed.</summary>
    public string StorePageUrl { get; set; } = FarmController.StorePageUrl;

    /// <summary>For tests: when set, plays the reward box's open and closed callbacks in place of its window.</summary>
    internal Action<Action, Action>? OnRewardBoxWindow { get; set; }

    public bool PlayPanelVisibility
    {
        set
        {
            Record($"PlayPanelVisibility({value})");
            _playPanel.IsVisible = value;
        }
    }

    public bool PlayPanelActivity
    {
        set
        {
            Record($"PlayPanelActivity({value})");
            _playPanel.IsActive = value;
        }
    }

    public Vector3 PlayPanelPosition => _playPanel.Position;

    public Transform[] RotateButtons => new[] { _turnLeftPanel.Transform, _turnRightPanel.Transform };

    internal LevelPlayPanel PlayPanel => _playPanel;

    internal StoragePanel StoragePanel => _storagePanel;

    internal TurnPanel TurnLeftPanel => _turnLeftPanel;

    internal TurnPanel TurnRightPanel => _turnRightPanel;

    internal MergeProgressPanel MergeProgressPanel => _mergeProgressPanel;

    internal OfferCinemaPanel OfferCinemaHolder => _offerCinemaPanel;

    internal OfferPiggyBankPanel OfferPiggyBankHolder => _offerPiggyBankPanel;

    /// <summary>For tests: the operations the controller called, in order (noted while <see cref="FarmCallJournal.IsOn"/>).</summary>
    internal IReadOnlyList<string> Calls => _calls;

    /// <summary>For tests: a list shared with the farm's other parts, so their calls read in one order.</summary>
    internal List<string>? Journal { get; set; }

    internal bool TurnPanelsShown { get; private set; }

    /// <summary>What the watch-video confirmation starts while the panel is active; none during its cool-down.</summary>
    internal Action? CinemaClick { get; private set; }

    internal Func<int>? CinemaTimeLeft { get; private set; }

    public void Show() => Show(null);

    public void Show(Action? onComplete)
    {
        Record(nameof(Show));
        IsVisible = true;
        _ui.ShowPanels(UiScreen.Farm, onComplete);
        UpdatePlayPanel();
        UpdateMergeProgressPanel(true);
    }

    public void Hide()
    {
        Record(nameof(Hide));
        IsVisible = false;
        _ui.HidePanels(UiScreen.Farm);
        _mergeProgressPanel.Hide();
    }

    public void ShowMergePanel()
    {
        Record(nameof(ShowMergePanel));
        _mergeProgressPanel.Show();
    }

    public void ShowLoading(Action? onShow, Action? onHide)
    {
        Record(nameof(ShowLoading));
        _ui.ShowLoadingWindow(onShow, onHide);
    }

    public void UpdateRotationPanelVisibility()
    {
        TurnPanelsShown = _farmController.ShouldShowRotationPanel;
        _turnLeftPanel.SetVisible(TurnPanelsShown);
        _turnRightPanel.SetVisible(TurnPanelsShown);
    }

    public void UpdatePlayPanel()
    {
        if (!_playPanel.IsDestroyed)
        {
            _playPanel.UpdateState();
        }
    }

    /// <summary>A zone to unlock wins over the merge chest; with neither the panel hides.</summary>
    public void UpdateMergeProgressPanel(bool instant)
    {
        Record($"UpdateMergeProgressPanel({instant})");
        UnlockProgress? zone = _farmController.GetCurrentUnlockingZoneProgress();
        if (zone != null)
        {
            _mergeProgressPanel.SetState(zone.Zone, zone.Current, zone.Target, instant);
        }
        else if (_farmController.GetCurrentUnlockingChestProgress() is { } chest)
        {
            _mergeProgressPanel.SetState(MergeProgressPanel.ChestZone, chest.Current, chest.Target, instant);
        }
        else
        {
            _mergeProgressPanel.Hide();
            return;
        }

        if (instant)
        {
            _mergeProgressPanel.Show();
        }
    }

    public void AddMergePoint()
    {
        Record(nameof(AddMergePoint));
        _mergeProgressPanel.AddPoint();
    }

    public void CheckForRewardBox(Action? onComplete)
    {
        Record(nameof(CheckForRewardBox));
        _mergeProgressPanel.CheckForUnlockingChest(onComplete);
    }

    public void ShowMergeRewardWindow(int count, Vector3 startPosition, Action? onCompleteFlightOne, Action? onComplete) =>
        _ui.ShowFlyingReward(FlyingRewardWindow.RewardType.Merge, count, startPosition, _mergeProgressPanel.IconPos, onCompleteFlightOne, onComplete);

    /// <summary>
    /// One reward box window at a time: a second request while one is open is dropped. The panels'
    /// effects go under the window while it is open and come back before the caller hears it closed.
    /// </summary>
    public void ShowRewardBoxWindow(List<Reward> reward, Action onOpen, Action onClosed)
    {
        Record($"{nameof(ShowRewardBoxWindow)}({reward.Count})");
        if (OnRewardBoxWindow != null)
        {
            OnRewardBoxWindow(onOpen, onClosed);
            return;
        }

        if (RewardBoxWindowOpen)
        {
            return;
        }

        Transform panels = _ui.Layers.Panels.Transform;
        _ui.ChangeFxActivity(panels, false);
        RewardBoxWindow window = Create<RewardBoxWindow>(_farmResources.RewardBoxWindow, nameof(_farmResources.RewardBoxWindow), _ui.Layers.Windows.SceneObject);
        window.Initialize(reward, _rewardIcons, onOpen, () =>
        {
            _ui.ChangeFxActivity(panels, true);
            onClosed();
        });
        window.Show();
    }

    /// <summary>Whether a reward box window stands on the windows layer and is not on its way out.</summary>
    internal bool RewardBoxWindowOpen =>
        _ui.Layers.Windows.SceneObject.GetComponentsInChildren<RewardBoxWindow>(includeInactive: true).Any(w => !w.SceneObject.DestroyPending);

    /// <summary>A prompt that only its buttons close: rating opens the store page and answers true, the cross answers false.</summary>
    public void ShowRateUsWindow(Action<bool> onResult)
    {
        Record(nameof(ShowRateUsWindow));
        Window window = _ui.CreateWindow(false);
        window.SetParent(_ui.Layers.Windows.SceneObject);
        RateUsWindow content = CreateContent<RateUsWindow>(_gameUIResources.RateUsWindow, nameof(GameUiResourceMap.RateUsWindow), GameUiResourceMap.AssetName, window);
        content.HideWindow = window.Hide;
        content.Init(
            () =>
            {
                App.OpenUrl(StorePageUrl);
                window.Hide();
                onResult(true);
            },
            () =>
            {
                window.Hide();
                onResult(false);
            });
        ShowAndDestroyWhenHidden(window);
    }

    /// <summary>The splash of a new wish: two objects one level below make the wished one.</summary>
    public void ShowRecipe(FarmObjectPair result, Action? onFinish)
    {
        Record($"{nameof(ShowRecipe)}({result})");
        Sprite from = _farmResources.ObjectIcon(result.Type, result.Level - 1);
        Sprite to = _farmResources.ObjectIcon(result.Type, result.Level);
        NewRecipeSplash splash = Create<NewRecipeSplash>(_farmResources.RecipeSplash, nameof(_farmResources.RecipeSplash), _ui.Layers.Windows.SceneObject);
        splash.Initialize(from, to, onFinish);
        splash.Show();
    }

    /// <summary>A zone's state panel on the background layer; a click on its small popup turns to the zone for good.</summary>
    public ZoneStatePanel CreateZoneStatePanel(FarmZoneType zone, Transform anchor, Action onUnlock, Action onProgress, Action onUpgrade)
    {
        ZoneStatePanel panel = Create<ZoneStatePanel>(_farmResources.ZoneStatePanel, nameof(_farmResources.ZoneStatePanel), _ui.Layers.Background.SceneObject);
        panel.Initialize(zone, anchor, onUnlock, onProgress, onUpgrade, () => _farmController.RotateTo(zone, false));
        panel.SetCanvasSize(_ui.Layers.Root.RectTransform.Size);
        return panel;
    }

    /// <summary>The icon of the type at the level; one the asset lacks is broken data and throws.</summary>
    public Sprite? GetFarmObjectIcon(FarmObjectType type, int level) => _farmResources.ObjectIcon(type, level);

    /// <summary>Every level is played: a closable window whose OK hides it.</summary>
    public void ShowEndGameWindow()
    {
        Record(nameof(ShowEndGameWindow));
        Window window = _ui.CreateWindow(true);
        EndGameWindow content = CreateContent<EndGameWindow>(_farmResources.EndGameWindow, nameof(_farmResources.EndGameWindow), FarmUiResources.AssetNamePrefix.Trim(), window);
        content.Init(window.Hide);
        ShowAndDestroyWhenHidden(window);
    }

    /// <summary>A window only its button closes: it moves the player to the next farm.</summary>
    public void ShowFarmSwitchPopup()
    {
        Record(nameof(ShowFarmSwitchPopup));
        Window window = _ui.CreateWindow(false);
        SwitchFarmWindow content = CreateContent<SwitchFarmWindow>(_farmResources.FarmSwitchWindow, nameof(_farmResources.FarmSwitchWindow), FarmUiResources.AssetNamePrefix.Trim(), window);
        content.HideWindow = window.Hide;
        content.Initialize(() =>
        {
            _farmController.SwitchFarm();
            window.Hide();
        });
        ShowAndDestroyWhenHidden(window);
    }

    public void ShowNoPlacePopup()
    {
        Record(nameof(ShowNoPlacePopup));
        _ui.ShowPopup(NoPlaceKey, null, Vector2.Zero, null);
    }

    public void ShowNoPairPopup()
    {
        Record(nameof(ShowNoPairPopup));
        _ui.ShowPopup(NoPairKey, Array.Empty<object?>(), Vector2.Zero, null);
    }

    public void ShowUpgradeForMergePopup(FarmZonePair zone)
    {
        Record($"{nameof(ShowUpgradeForMergePopup)}({zone})");
        _ui.ShowPopup(UpgradeForMergeKey, new object?[] { Strings.Get(ZoneLevelNameKey(zone.Type, zone.Level)) }, Vector2.Zero, null);
    }

    /// <summary>The text key of a zone at a level, "farm_zone1fire_2_name".</summary>
    public static string ZoneLevelNameKey(FarmZoneType zone, int level) =>
        string.Format(CultureInfo.InvariantCulture, ZoneLevelNameFormat, zone.ToString().ToLowerInvariant(), level);

    /// <summary>The active look: a tap asks first, in a closable window, whether to watch the video for the coins.</summary>
    public void ShowCinemaPanelActive(Action onClick, int coins)
    {
        Record($"{nameof(ShowCinemaPanelActive)}({coins})");
        CinemaClick = onClick;
        CinemaTimeLeft = null;
        CinemaPanel.Show(true, () => ShowCinemaSubmitWindow(onClick, coins), null, null);
    }

    private void ShowCinemaSubmitWindow(Action onClick, int coins)
    {
        Record(nameof(ShowCinemaSubmitWindow));
        Window window = _ui.CreateWindow(true);
        CinemaSubmitWindow content = CreateContent<CinemaSubmitWindow>(_gameUIResources.CinemaSubmitWindow, nameof(GameUiResourceMap.CinemaSubmitWindow), GameUiResourceMap.AssetName, window);
        content.HideWindow = window.Hide;
        content.Init(onClick, coins);
        ShowAndDestroyWhenHidden(window);
    }

    public void ShowCinemaPanelCooldown(Func<int> getTimeLeft, Action onTimerFinished)
    {
        Record(nameof(ShowCinemaPanelCooldown));
        CinemaClick = null;
        CinemaTimeLeft = getTimeLeft;
        CinemaPanel.Show(false, null, getTimeLeft, onTimerFinished);
    }

    public void HideCinemaPanel()
    {
        Record(nameof(HideCinemaPanel));
        CinemaPanel.Hide();
    }

    /// <summary>Destroys every panel the HUD made; the shell's panels stay.</summary>
    public void ClearUi()
    {
        Record(nameof(ClearUi));
        _playPanel.SceneObject.Destroy();
        _storagePanel.SceneObject.Destroy();
        _turnLeftPanel.SceneObject.Destroy();
        _turnRightPanel.SceneObject.Destroy();
        _mergeProgressPanel.SceneObject.Destroy();
        _offerCinemaPanel.SceneObject.Destroy();
        _offerPiggyBankPanel.SceneObject.Destroy();
    }

    private static T Create<T>(string? template, string what, SceneObject parent)
        where T : Component
    {
        string name = FarmUiResources.Required(template, what);
        SceneObject made = World.Current.Templates.Instantiate(name, parent);
        return made.GetComponent<T>() ?? throw new InvalidOperationException($"Template {name} has no {typeof(T).Name}");
    }

    /// <summary>A window's content made from a template the asset must name.</summary>
    private static T CreateContent<T>(string? template, string what, string asset, Window window)
        where T : Component
    {
        string name = template ?? throw new InvalidOperationException($"\"{asset}\" has no {what} template");
        SceneObject made = World.Current.Templates.Instantiate(name, window.Content.SceneObject);
        return made.GetComponent<T>() ?? throw new InvalidOperationException($"Template {name} has no {typeof(T).Name}");
    }

    private static void ShowAndDestroyWhenHidden(Window window)
    {
        window.OnHidden = () => window.SceneObject.Destroy();
        window.Show();
    }

    private static InvalidOperationException MissingMember(string member) => new($"The HUD holder has no {member}");

    private void Record(string call)
    {
        if (!FarmCallJournal.IsOn)
        {
            return;
        }

        _calls.Add(call);
        Journal?.Add(call);
    }
}
