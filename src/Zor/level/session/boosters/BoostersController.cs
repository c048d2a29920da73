using System.Numerics;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Level.Settings;
using Zor.Stat;

namespace Zor.Level.Boosters;

/// <summary>
/// The booster flow inside a level: a tap on a booster icon opens the shop or starts the choice of a
/// cell, the chosen cell gets the booster, a gift tops the stock up and makes boosters free for the
/// rest of the level, and a booster tutorial is started and fed.
/// </summary>
public class BoostersController : IBoostersControllerForStatistics
{
    public const int BoosterBuyCount = 3;
    public const string BoosterAdId = "ad_booster";
    public const string AdViewLocation = "ad_view";

    private readonly IBoostersUi _ui;
    private readonly Zor.Game.BoostersController _boosters;
    private readonly IBoostingLevel _boostingLevel;
    private readonly IBoostersTutorialController _tutorialController;
    private HashSet<Point> _cells = new();
    private BoosterType _selectedBooster = BoosterType.MegaBomb;
    private bool _levelHasBoosters;
    private Mode _mode = Mode.Standart;
    private readonly CoinsController _coins;
    private readonly AdsController _adsController;
    private readonly Queue<Gift> _waitingGifts = new();
    private bool _giftShowing;
    private BoosterType? _tutorialKind;
    private Vector3? _tutorialGiftLanding;
    private int _selectionId;

    public BoostersController(
        Zor.Game.BoostersController boosters,
        UiController ui,
        CoinsController coins,
        AdsController adsController,
        IBoostingLevel boostingLevel,
        IBoostingLevelForTutorial boostingLevelForTutorial)
        : this(
            boosters,
            coins,
            adsController,
            boostingLevel,
            controller => new BoostersUi(ui, controller.OnBoosterClicked, controller.GetBoosterCount),
            new BoostersTutorialController(ui, boostingLevelForTutorial))
    {
    }

    internal BoostersController(
        Zor.Game.BoostersController boosters,
        CoinsController coins,
        AdsController adsController,
        IBoostingLevel boostingLevel,
        IBoostersUi ui,
        IBoostersTutorialController tutorialController)
        : this(boosters, coins, adsController, boostingLevel, _ => ui, tutorialController)
    {
    }

    /// <summary>The UI is made last: its panel reads the counts and clicks of this controller.</summary>
    internal BoostersController(
        Zor.Game.BoostersController boosters,
        CoinsController coins,
        AdsController adsController,
        IBoostingLevel boostingLevel,
        Func<BoostersController, IBoostersUi> makeUi,
        IBoostersTutorialController tutorialController)
    {
        _boosters = boosters;
        _coins = coins;
        _adsController = adsController;
        _boostingLevel = boostingLevel;
        _tutorialController = tutorialController;
        _ui = makeUi(this);
        _boosters.OnCountChanged += _ui.UpdateBoosterCount;
        _boosters.BoostersBought += _ui.HideBoosterWindow;
    }

    public enum Mode
    {
        Standart = 0,
        Unlimited = 1,
    }

    /// <summary>True from the start of a booster tutorial until it completes or is dropped.</summary>
    public bool ShowingTutorial { get; private set; }

    public bool IsSelectionActive() => _cells.Count > 0;

    /// <summary>Places the selected booster when the cell is one it may go on; other cells are ignored.</summary>
    public void TrySelectCell(Point position)
    {
        if (!_cells.Contains(position))
        {
            return;
        }

        if (_mode == Mode.Standart)
        {
            _boosters.SpendBooster(_selectedBooster, 1);
        }

        _cells.Clear();
        _boostingLevel.ApplyBooster(_selectedBooster, position);
        _tutorialController.OnEventHappened(TutorialEvent.BoosterApplied, null);
        _ui.HideBoosterUsage();
    }

    /// <summary>
    /// A tap on a booster icon: the shop when none is left to use, else the choice of a cell. A second
    /// tap while a cell is being chosen (a double tap during a tutorial) opens nothing more.
    /// </summary>
    public void OnBoosterClicked(BoosterType type)
    {
        if (!_boostingLevel.IsBoosterUseAllowed() || IsSelectionActive())
        {
            return;
        }

        if (_boosters.GetCount(type) <= 0 && _mode != Mode.Unlimited)
        {
            ShowBoosterShop(type);
        }
        else
        {
            StartBoosterSelection(type);
        }
    }

    public void StartBoosterSelection(BoosterType type)
    {
        _cells = _boostingLevel.BeginBoosterSelection(type);
        _selectedBooster = type;
        if (_cells.Count == 0)
        {
            return;
        }

        // A use window that is still closing after its placement must not cancel a newer selection.
        int selection = ++_selectionId;
        _ui.HideBoostersPanel();
        _ui.ShowBoosterUsage(
            type,
            position => _tutorialController.OnEventHappened(TutorialEvent.SelectionStarted, position),
            () =>
            {
                if (selection == _selectionId)
                {
                    OnBoosterCanceled();
                }
            });
    }

    /// <summary>The use window starts hiding: a selection still running is given up.</summary>
    public void OnBoosterCanceled()
    {
        if (_cells.Count == 0)
        {
            return;
        }

        _cells.Clear();
        _boostingLevel.CancelBoosterSelection();
        _ui.HideBoosterUsage();
        _ui.ShowBoostersPanel();
    }

    public void SetLevelBoosters(List<BoosterType> boosters, bool levelHasGift)
    {
        _levelHasBoosters = boosters.Count > 0;
        _ui.SetBoostersPanel(boosters);
        _ui.SetBoosterPanelLocked(levelHasGift);
    }

    /// <summary>Drops the running booster tutorial; a dropped one no longer counts as showing.</summary>
    public void ResetTutorial()
    {
        _tutorialController.Reset();
        ShowingTutorial = false;
        _tutorialKind = null;
        _tutorialGiftLanding = null;
        _waitingGifts.Clear();
        _giftShowing = false;
    }

    /// <summary>
    /// Loads the tutorial of a collected gift's kind. A gift of several boosters runs the tutorial of its
    /// first kind: while a gift's tutorial is loaded and not finished, later kinds load none.
    /// </summary>
    public void InitializeTutorial(BoosterType boosterType, Action onStarted, Action onComplete)
    {
        if (_tutorialKind != null)
        {
            return;
        }

        _tutorialKind = boosterType;
        _tutorialController.LoadTutorialBlock(
            boosterType,
            () =>
            {
                onStarted();
                ShowingTutorial = true;
            },
            () =>
            {
                onComplete();
                ShowingTutorial = false;
                _tutorialKind = null;
            });
    }

    /// <summary>
    /// The gift window of a collected booster gift; from now on this level's boosters are free. Gift
    /// windows come one at a time: a later one opens when the icon of the one before has landed.
    /// </summary>
    public void ShowGiftWindow(BoosterType type, Action onStart, Action onComplete)
    {
        _mode = Mode.Unlimited;
        var gift = new Gift(type, onStart, onComplete);
        if (_giftShowing)
        {
            _waitingGifts.Enqueue(gift);
            return;
        }

        OpenGift(gift);
    }

    public void ShowPanel()
    {
        if (_levelHasBoosters)
        {
            _ui.ShowBoostersPanel();
        }
    }

    public void HidePanel()
    {
        if (_levelHasBoosters)
        {
            _ui.HideBoostersPanel();
        }
    }

    /// <summary>The shop of a kind: coins buy a pack, a ready video is offered when none is left.</summary>
    public void ShowBoosterShop(BoosterType type)
    {
        bool showAd = _adsController.IsVideoReady(BoosterAdId) && GetBoosterCount(type) == 0;
        _ui.ShowBoosterShop(
            type,
            _boosters.GetPrice(type),
            _boosters.GetBuyAmount(type),
            _boosters.TryBuyBooster,
            _boostingLevel.BeginBoosterPurchasing,
            _boostingLevel.CancelBoosterPurchasing,
            () => _coins.Count,
            showAd,
            () => _adsController.ShowVideo(BoosterAdId, result => OnVideoResult(type, result)));
    }

    public void SetBoosterReminderActive(bool active, BoosterType type) => _ui.SetBoosterReminderActive(active, type);

    /// <summary>The stock count; unlimited mode counts as the largest integer.</summary>
    public int GetBoosterCount(BoosterType type) => _mode == Mode.Unlimited ? int.MaxValue : _boosters.GetCount(type);

    public void SetUnlimitedModeEnabled(bool enabled) => _mode = enabled ? Mode.Unlimited : Mode.Standart;

    public void SetBoostersUiInteractable(bool interactable) => _ui.SetBoostersUiInteractable(interactable);

    public void OnTutorialEventHappened(TutorialEvent evt) => _tutorialController.OnEventHappened(evt, null);

    private void OpenGift(Gift gift)
    {
        _giftShowing = true;
        _ui.ShowGift(gift.Type, BoosterBuyCount, () => TopUpGift(gift.Type), position => OnGiftLanded(gift, position));
        gift.OnStart();
    }

    /// <summary>The tutorial hears of its kind once the last gift window of the row has gone.</summary>
    private void OnGiftLanded(Gift gift, Vector3 position)
    {
        _giftShowing = false;
        _ui.SetBoosterPanelLocked(false);
        gift.OnComplete();
        if (gift.Type == _tutorialKind)
        {
            _tutorialGiftLanding = position;
        }

        if (_waitingGifts.Count > 0)
        {
            OpenGift(_waitingGifts.Dequeue());
            return;
        }

        if (_tutorialGiftLanding is Vector3 landing)
        {
            _tutorialGiftLanding = null;
            _tutorialController.OnEventHappened(TutorialEvent.BoosterCollected, landing);
        }
    }

    private void TopUpGift(BoosterType type)
    {
        int count = _boosters.GetCount(type);
        if (count < BoosterBuyCount)
        {
            _boosters.AddBooster(type, BoosterBuyCount - count, Zor.Game.BoostersController.Location.LevelFree);
        }
    }

    private void OnVideoResult(BoosterType type, ShowResult result)
    {
        if (result != ShowResult.Finished)
        {
            return;
        }

        int count = _adsController.Settings.BoosterAdCount;
        _adsController.ShowAdSuccessWindow(RewardOf(type), count, null);
        _boosters.AddBooster(type, count, AdViewLocation);
        _ui.HideBoosterWindow();
    }

    private static RewardType RewardOf(BoosterType type) => type switch
    {
        BoosterType.TripleRocket => RewardType.TripleRocketBooster,
        BoosterType.MegaBomb => RewardType.MegaBombBooster,
        _ => RewardType.RocketBooster,
    };

    private sealed record Gift(BoosterType Type, Action OnStart, Action OnComplete);
}
