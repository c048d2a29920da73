using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The farm HUD until its real panels and windows come. The loading curtain and the farm screen's
/// side panels are the UI shell's, and a play button with the level number stands on the right
/// panel; every other operation is kept in <see cref="Calls"/> and ends at once, windows answering
/// as <see cref="RateUsAnswer"/> and <see cref="OnRewardBoxWindow"/> say. Zone state panels
/// have no look, there are no object icons, and a recipe finishes at once.
/// </summary>
public class FarmUi : ITutorialFarmUi, IFarmUiForObjects, IFarmUiForHint
{
    public const string RootName = "FarmUi";
    public const string PlayButtonName = "PlayButton";

    /// <summary>Where the play button stands in the right panel, in canvas units from the panel's middle.</summary>
    public static readonly Vector2 PlayButtonPosition = new(-150, -820);

    public static readonly Vector2 PlayButtonSize = new(260, 140);

    private readonly UiController _ui;
    private readonly IFarmControllerForUi _farmController;
    private readonly List<string> _calls = new();
    private readonly SceneObject _root;
    private readonly Button _playButton;
    private readonly Text _playText;
    private readonly Transform _turnLeft;
    private readonly Transform _turnRight;

    public FarmUi(UiController ui, IFarmControllerForUi farmController, FarmUiResources uiRes)
    {
        _ = uiRes;
        _ui = ui;
        _farmController = farmController;
        _root = new SceneObject(RootName, ui.Layers.Panels.SceneObject);
        _playButton = UiBuild.TextButton(PlayButtonName, _root, PlayButtonSize, Vector2.Zero, Palette.Accent, farmController.CurrentLevelName, 64f);
        _playButton.OnClick.AddListener(farmController.OnPlayClick);
        _playText = _playButton.SceneObject.GetComponentInChildren<Text>()!;
        ui.AttachItemToPanel(_playButton.SceneObject, UiScreen.Farm, UiPanel.Right);
        UiBuild.Rect(_playButton.SceneObject).AnchoredPosition = PlayButtonPosition;
        _turnLeft = new SceneObject("TurnLeftPanel", _root).Transform;
        _turnRight = new SceneObject("TurnRightPanel", _root).Transform;
        OfferPanel = new SceneObject("OfferPanel", _root).AddComponent<OfferPanel>();
        PiggyBankPanel = new SceneObject("PiggyBankPanel", _root).AddComponent<PiggyBankPanel>();
        SeasonOfferPanel = new SceneObject("SeasonOfferPanel", _root).AddComponent<SeasonOfferPanel>();
        OfferPanel.Hide();
        PiggyBankPanel.IsActive = false;
        SeasonOfferPanel.Hide();
        UpdateRotationPanelVisibility();
    }

    public bool IsVisible { get; private set; }

    public OfferPanel OfferPanel { get; }

    public PiggyBankPanel PiggyBankPanel { get; }

    public SeasonOfferPanel SeasonOfferPanel { get; }

    /// <summary>What the rate-us window answers.</summary>
    public bool RateUsAnswer { get; set; }

    /// <summary>Plays the reward box window with its open and closed callbacks; by default it opens once, then closes.</summary>
    public Action<Action, Action> OnRewardBoxWindow { get; set; } = (onOpen, onClosed) =>
    {
        onOpen();
        onClosed();
    };

    public bool PlayPanelVisibility
    {
        set
        {
            Record($"PlayPanelVisibility({value})");
            _playButton.SceneObject.SetActive(value);
        }
    }

    public bool PlayPanelActivity
    {
        set => Record($"PlayPanelActivity({value})");
    }

    public Vector3 PlayPanelPosition => _playText.Transform.Position;

    public Transform[] RotateButtons => new[] { _turnLeft, _turnRight };

    internal IReadOnlyList<string> Calls => _calls;

    /// <summary>For tests: a list shared with the farm's other stand-ins, so their calls read in one order.</summary>
    internal List<string>? Journal { get; set; }

    internal bool TurnPanelsShown { get; private set; }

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
    }

    public void ShowMergePanel() => Record(nameof(ShowMergePanel));

    public void ShowLoading(Action? onShow, Action? onHide)
    {
        Record(nameof(ShowLoading));
        _ui.ShowLoadingWindow(onShow, onHide);
    }

    public void UpdateRotationPanelVisibility()
    {
        TurnPanelsShown = _farmController.ShouldShowRotationPanel;
        _turnLeft.SceneObject.SetActive(TurnPanelsShown);
        _turnRight.SceneObject.SetActive(TurnPanelsShown);
    }

    public void UpdatePlayPanel()
    {
        if (!_playText.SceneObject.IsDestroyed)
        {
            _playText.Value = _farmController.CurrentLevelName;
        }
    }

    public void UpdateMergeProgressPanel(bool instant) => Record($"UpdateMergeProgressPanel({instant})");

    public void AddMergePoint() => Record(nameof(AddMergePoint));

    /// <summary>A full merge progress bar runs the merge chest; otherwise the completion runs at once.</summary>
    public void CheckForRewardBox(Action? onComplete)
    {
        Record(nameof(CheckForRewardBox));
        Progress progress = _farmController.GetCurrentUnlockingChestProgress();
        if (progress.Target > 0 && progress.Current >= progress.Target)
        {
            _farmController.OnUnlockRewardBox(onComplete);
            return;
        }

        onComplete?.Invoke();
    }

    public void ShowRewardBoxWindow(List<Reward> reward, Action onOpen, Action onClosed)
    {
        Record($"{nameof(ShowRewardBoxWindow)}({reward.Count})");
        OnRewardBoxWindow(onOpen, onClosed);
    }

    public void ShowRateUsWindow(Action<bool> onResult)
    {
        Record(nameof(ShowRateUsWindow));
        onResult(RateUsAnswer);
    }

    public void ShowRecipe(FarmObjectPair result, Action? onFinish)
    {
        Record($"{nameof(ShowRecipe)}({result})");
        onFinish?.Invoke();
    }

    /// <summary>A state panel with no look of its own under the HUD's root, which a farm switch clears.</summary>
    public ZoneStatePanel CreateZoneStatePanel(FarmZoneType zone, Transform anchor, Action onUnlock, Action onProgress, Action onUpgrade) =>
        ZoneStatePanel.CreateWithoutLook(_root, zone, anchor, onUnlock, onProgress, onUpgrade);

    /// <summary>No icons yet.</summary>
    public Sprite? GetFarmObjectIcon(FarmObjectType type, int level) => null;

    public void ShowEndGameWindow() => Record(nameof(ShowEndGameWindow));

    public void ShowNoPlacePopup() => Record(nameof(ShowNoPlacePopup));

    public void ShowNoPairPopup() => Record(nameof(ShowNoPairPopup));

    public void ShowUpgradeForMergePopup(FarmZonePair zone) => Record($"{nameof(ShowUpgradeForMergePopup)}({zone})");

    public void ShowCinemaPanelActive(Action onClick, int coins)
    {
        Record($"{nameof(ShowCinemaPanelActive)}({coins})");
        CinemaClick = onClick;
    }

    public void ShowCinemaPanelCooldown(Func<int> getTimeLeft, Action onTimerFinished)
    {
        Record(nameof(ShowCinemaPanelCooldown));
        CinemaClick = null;
        CinemaTimeLeft = getTimeLeft;
    }

    /// <summary>The watch-video panel's tap while it is active; none during its cool-down.</summary>
    internal Action? CinemaClick { get; private set; }

    internal Func<int>? CinemaTimeLeft { get; private set; }

    /// <summary>Removes everything the HUD made; the shell's panels stay.</summary>
    public void ClearUi()
    {
        Record(nameof(ClearUi));
        _playButton.SceneObject.Destroy();
        _root.Destroy();
    }

    private void Record(string call)
    {
        _calls.Add(call);
        Journal?.Add(call);
    }
}
