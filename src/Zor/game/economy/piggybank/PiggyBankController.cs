/*
 * Connects the saved piggy bank model with the windows, the HUD panel and the store. Stars and
 * finished levels go straight to the model, and Process must run regularly for its periods to end.
 * A notice is due while a model condition holds and its notified flag is unset; showing it sets
 * the flag, and the model's Reset clears it. Buying goes out through the store and comes back
 * through OnPurchaseComplete, which records the coins and empties the bank.
 */
using Zor.Cheater;
using Zor.Game.Model;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Purchases;

namespace Zor.Game;

/// <summary>
/// The piggy bank's notices at the farm's start, its purchase window, and its lot: the store's
/// first purchase listener notes the coins the bank held before the coins controller adds them.
/// </summary>
public partial class PiggyBankController : IDisplayingPiggyBankForWindow, StoreController.PurchaseListener, IPiggyBankForCoins
{
    private readonly UiController _ui;
    private readonly StoreController _store;
    private LotInfo? _currentLot;
    private readonly PiggyBank _model;
    private PiggyBankPanel? _panel;
    private Action? _onCompletePurchase;

    public PiggyBankController(BaseSettings.PiggyBankSettings settings, BaseSettings.PiggyBankSettings superPigSettings, UiController ui, StoreController store)
    {
        _ui = ui;
        _store = store;
        // The store calls listeners in the order they were added, so this controller has to be
        // built before a listener that reads DiamondsBought.
        store.AddListener(this);
        // Finds a lot only if the store's Init has already filled its lists; ShowWindow looks
        // again each time.
        _currentLot = store.GetLotsInfo(LotType.PiggyBank).FirstOrDefault();
        _model = new PiggyBank(settings, superPigSettings);
        LoadUi();
        CheaterView.AddModule(new Cheater(this));
    }

    /// <summary>
    /// Coins held at the last completed piggy bank purchase; not saved, so it is 0 until the first
    /// one of a session.
    /// </summary>
    public int DiamondsBought { get; private set; }

    public bool IsActive => _model.IsActive;

    public bool IsFull => _model.IsFull;

    public bool IsEnoughToBuy => _model.IsEnoughToBuy;

    public int Cooldown => _model.TimeToSwitchActivity;

    public int CurrentValue => _model.Count;

    public int TargetValue => _model.MaxCount;

    public int ShowCount => _model.ShowCount;

    public bool IsSuperPig => _currentLot?.IsSuperPig ?? false;

    public string PriceString => _currentLot?.Price ?? "Buy";

    /// <summary>The model, for the HUD binding and the tests of its timers.</summary>
    public PiggyBank Model => _model;

    public bool ShouldNotifyStart => _model.State == PiggyBank.PiggyBankState.Active && !_model.NotifiedStart;

    public bool ShouldNotifyFull => _model.IsFull && !_model.NotifiedFull;

    public bool ShouldNotifyEnough => _model.IsEnoughToBuy && !_model.NotifiedEnoughToBuy;

    public bool ShouldShowWindow => ShouldNotifyStart || ShouldNotifyFull || ShouldNotifyEnough;

    /// <summary>Every fixed step.</summary>
    public void Process() => _model.Process();

    public void AddStars(int stars) => _model.AddStars(stars);

    public void OnLevelCompleted(int level) => _model.OnLevelCompleted(level);

    /// <summary>
    /// Tells what the count would become without changing it: at 10 coins a star and a maximum of
    /// 100, 95 coins and 3 stars give 100, not 125.
    /// </summary>
    public int GetCoinsByStar(int startCount, int starsCount) => _model.GetCoinsByStar(startCount, starsCount);

    /// <summary>Shows at most one due notice: start, full, then ready to buy; else runs the follow-up.</summary>
    public void ShowPiggyBankWindow(Action? onComplete)
    {
        // Each Show method sets its own flag, so successive calls work through the due notices: a
        // new bank that is already full gives Start first and Full on the next call.
        if (ShouldNotifyStart)
        {
            ShowStartWindow(onComplete);
        }
        else if (ShouldNotifyFull)
        {
            ShowFullWindow(onComplete);
        }
        else if (ShouldNotifyEnough)
        {
            ShowEnoughWindow(onComplete);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    public void ShowStartWindow(Action? onHide)
    {
        if (_model.State != PiggyBank.PiggyBankState.Active)
        {
            onHide?.Invoke();
            return;
        }

        // Set before the window opens, so the notice counts as given even when ShowWindow finds no
        // lot to show.
        _model.NotifiedStart = true;
        ShowWindow(PiggyBankWindow.State.Start, null, onHide);
    }

    public void ShowFullWindow(Action? onHide)
    {
        if (_model.State != PiggyBank.PiggyBankState.Active || !ShouldNotifyFull)
        {
            onHide?.Invoke();
            return;
        }

        _model.NotifiedFull = true;
        ShowWindow(PiggyBankWindow.State.Full, null, onHide);
    }

    public void ShowEnoughWindow(Action? onHide)
    {
        if (_model.State != PiggyBank.PiggyBankState.Active || !ShouldNotifyEnough)
        {
            onHide?.Invoke();
            return;
        }

        _model.NotifiedEnoughToBuy = true;
        ShowWindow(PiggyBankWindow.State.ReadyToBuy, null, onHide);
    }

    /// <summary>The HUD button: only while the bank is active.</summary>
    public void ShowPurchaseWindow()
    {
        if (_model.State != PiggyBank.PiggyBankState.Active)
        {
            return;
        }

        // Full is tested first because a full bank normally passes IsEnoughToBuy too.
        PiggyBankWindow.State state = IsFull ? PiggyBankWindow.State.Full
            : IsEnoughToBuy ? PiggyBankWindow.State.ReadyToBuy
            : PiggyBankWindow.State.Active;
        ShowWindow(state, null, null);
    }

    /// <summary>Binds the farm HUD's button; it shows only while the bank is active.</summary>
    public void InitUi(PiggyBankPanel panel)
    {
        // A second panel replaces the first; dropping the old subscription keeps one refresh per
        // activity change.
        if (_panel != null)
        {
            _model.OnActivityChanged -= RefreshPanel;
        }

        _panel = panel;
        panel.Initialize(this, ShowPurchaseWindow);
        RefreshPanel();
        _model.OnActivityChanged += RefreshPanel;
    }

    public void BuyPiggyBank()
    {
        if (_currentLot != null)
        {
            // The store completes the lot within this call, so OnPurchaseComplete has run by the
            // time it returns.
            _store.Buy(_currentLot.ProductId);
        }
    }

    public void OnPurchaseComplete(PurchaseResult result)
    {
        if (!result.Success || _store.GetLotInfo(result.ProductId)?.Type != LotType.PiggyBank)
        {
            return;
        }

        _onCompletePurchase?.Invoke();
        // The count must be read before Buy, which resets it: a bank of 500 leaves DiamondsBought
        // at 500 while the model drops to its initial count.
        DiamondsBought = _model.Count;
        _model.Buy();
    }

    public void Cheat_Activate()
    {
        _model.Cheat_Activate();
        if (ShouldShowWindow)
        {
            ShowPiggyBankWindow(null);
        }
    }

    public void Cheat_Deactivate() => _model.Cheat_Deactivate();

    private void RefreshPanel()
    {
        // The subscription can outlast the panel's scene object, so a destroyed panel is skipped.
        if (_panel != null && !_panel.SceneObject.IsDestroyed)
        {
            _panel.IsActive = _model.IsActive;
        }
    }

    public void Cheat_Add3Stars()
    {
        AddStars(3);
        if (ShouldShowWindow)
        {
            ShowPiggyBankWindow(null);
        }
    }
}
