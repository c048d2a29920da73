/*
 * Moves the saved timed offer through its states: inactive, waiting for a farm level and a time,
 * active, then waiting again. A won level enters through OnLevelFinished, which may activate an
 * offer for the product that a promo placement returns. Activation starts a watcher that looks at
 * the finish time once a second. OnOfferFinished, reached from the watcher, a purchase or the
 * last-chance window, begins the cooldown and hides the button. StartOfferCooldown does not write
 * the save itself, so its callers do.
 */
using System.Collections;
using Engine;
using Hobrel;
using Zor;
using Zor.Game;
using Zor.Purchases;

public partial class StoreController
{
    public const string SourceLastChance = "last_chance";
    public const string SourceFirstShow = "first_show";
    public const string SourceFarmClick = "farm_click";
    public const string PlacementSpecialOffer = "showSpecialOffer";
    public const string PlacementSpecialOfferNonPayer = "showSpecialOfferNonPayer";

    // Offers through the payer placement before a player who never paid is moved to the other one.
    private const int OffersBeforeNonPayerPlacement = 3;

    /// <summary>
    /// Read from the saved state on each use, because StartOfferCooldown replaces the whole object
    /// and a kept reference would go stale.
    /// </summary>
    private OfferState Offer => SavedState.Offers;

    /// <summary>The running offer's lot, or none.</summary>
    public LotInfo? GetActiveOfferLot() => Offer.Status != OfferStatus.Active
        ? null
        : _offerLots.FirstOrDefault(lot => string.Equals(lot.ProductId, Offer.ProductId, StringComparison.Ordinal));

    /// <summary>Time left of the running offer (negative once past), zero without one.</summary>
    public TimeSpan GetActiveOfferTimeLeft() =>
        Offer.Status == OfferStatus.Active && Offer.FinishTime is DateTime finish ? finish - LocalClock.Now : TimeSpan.Zero;

    /// <summary>After a won level, with the farm's current level.</summary>
    public void OnLevelFinished(int level)
    {
        if (Offer.Status == OfferStatus.Inactive)
        {
            LotInfo? defaultLot = _offerLots.FirstOrDefault(lot => lot.OfferInfo.IsDefault);
            if (defaultLot == null)
            {
                // Without a default offer lot the first offer can never start.
                Log.Warning("No default offer lot in the store settings");
            }
            else if (level >= defaultLot.OfferInfo.MinLevel)
            {
                ActivateCurrentOffer();
                Kit.Save.WriteCaches();
            }
        }

        // Still inactive when the level was too low, no default lot exists or the placement gave
        // no usable product.
        if (Offer.Status == OfferStatus.Inactive)
        {
            return;
        }

        OfferStatus before = Offer.Status;
        if (before == OfferStatus.WaitingForActivation)
        {
            TryToActivateOffer();
        }

        // Comparing the status from before the attempt with the current one opens the window only
        // when waiting has just turned into active; otherwise just the button is refreshed.
        ShowPanelIfPossible(before != OfferStatus.Active && Offer.Status == OfferStatus.Active);
    }

    public void TryToActivateOffer()
    {
        // Level and time must both be reached, and a missing activation time blocks the offer.
        if (Offer.Status == OfferStatus.WaitingForActivation
            && CurrentFarmLevel >= Offer.ActivationLevel
            && Offer.ActivationTime is DateTime activation
            && LocalClock.Now >= activation)
        {
            ActivateCurrentOffer();
        }
    }

    public void ActivateCurrentOffer()
    {
        // Payers keep the first placement. Other players get it while the show count is 0, 1 or 2,
        // and the non-payer placement from 3 on.
        string placement = SavedState.IsPayer || SavedState.OfferShowCount < OffersBeforeNonPayerPlacement
            ? PlacementSpecialOffer
            : PlacementSpecialOfferNonPayer;
        string? productId = _adsController.GetPromoProduct(placement);
        // Without a product the offer keeps its present state, so a later call can try again.
        if (productId != null)
        {
            CreateOfferForProduct(productId);
        }
    }

    public void CreateOfferForProduct(string productId)
    {
        LotInfo? lot = _offerLots.FirstOrDefault(l => string.Equals(l.ProductId, productId, StringComparison.Ordinal));
        // The placement may name a product that is no offer lot; the state is then left untouched.
        if (lot == null)
        {
            Log.Warning($"Product {productId} is no offer lot of the store");
            return;
        }

        // The finish time has to be set before the watcher starts, because the routine ends at
        // once when it finds none.
        Offer.Activate(productId, lot.OfferInfo.Duration);
        RestartOfferFinishWatcher();
        // This count decides the placement of later offers, so it rises only for an offer that was
        // really activated.
        SavedState.OfferShowCount++;
        StatEvent.Create(StatEvent.EventOfferActivated).Add(StatEvent.ParameterValue, productId).Send();
        Kit.Save.WriteCaches();
    }

    /// <summary>The next offer waits for that farm level itself and that many minutes from now.</summary>
    public void StartOfferCooldown(int levelsCooldown, int minutesCooldown) =>
        SavedState.Offers = OfferState.CreateNotActivated(levelsCooldown, minutesCooldown);

    public void OnOfferFinished()
    {
        StartOfferCooldown(_settings.OfferCooldownLevels, _settings.OfferCooldownMinutes);
        HideOfferPanel();
        Kit.Save.WriteCaches();
    }

    /// <summary>The offer rules of a completed lot; run before the listeners.</summary>
    public void HandleOffersAfterPurchase(LotInfo lot)
    {
        // A purchase while waiting moves the next offer: the level rises by the lot's weight and
        // the time restarts from now. Activation level 20, weight 3 and 60 minutes give level 23,
        // an hour from now.
        if (Offer.Status == OfferStatus.WaitingForActivation)
        {
            StartOfferCooldown(Offer.ActivationLevel + lot.OfferWeight, lot.OfferInfo.MinutesToActivate);
            if (lot.Type == LotType.Offer)
            {
                StopOfferFinishWatcher();
                HideOfferPanel();
            }

            Kit.Save.WriteCaches();
        }
        else if (Offer.Status == OfferStatus.Active && string.Equals(Offer.ProductId, lot.ProductId, StringComparison.Ordinal))
        {
            OnOfferFinished();
        }
    }

    /// <summary>The offer finish watcher: looks once a second whether the finish time has come.</summary>
    public IEnumerator WaitForOfferFinish()
    {
        if (Offer.FinishTime == null)
        {
            yield break;
        }

        // The finish time is read anew on each pass, so a changed one, as set by
        // Cheat_ClearTimeCooldown, takes effect within about a second.
        while (Offer.FinishTime is DateTime finish && LocalClock.Now < finish)
        {
            yield return Wait.Seconds(1f);
        }

        // The routine is about to end, so its handle is dropped before the offer is closed.
        _offerFinishWatcher = null;
        OnOfferFinished();
    }

    public int Cheat_CurrentOfferTier() => 0;

    public OfferState Cheat_CurrentOffer() => Offer;

    public void Cheat_DeactivateCurrentOffer()
    {
        OnOfferFinished();
        Kit.Save.WriteCaches();
    }

    public void Cheat_CreateAndActivateOffer(string? productId)
    {
        // Puts a fresh waiting state in place of the current offer. If no product can be activated
        // afterwards, that state remains, with level 0 and an activation time of now.
        StartOfferCooldown(0, 0);
        if (productId != null)
        {
            CreateOfferForProduct(productId);
        }
        else
        {
            ActivateCurrentOffer();
        }

        ShowPanelIfPossible(false);
        Kit.Save.WriteCaches();
    }

    public void Cheat_ClearTimeCooldown()
    {
        if (Offer.Status == OfferStatus.Active)
        {
            // Shortens the wait to ten seconds and leaves the change of state to the usual checks.
            Offer.FinishTime = LocalClock.Now.AddSeconds(10);
        }
        else if (Offer.Status == OfferStatus.WaitingForActivation)
        {
            Offer.ActivationTime = LocalClock.Now.AddSeconds(10);
        }

        Kit.Save.WriteCaches();
    }

    public void Cheat_ClearLevelCooldown()
    {
        if (Offer.Status == OfferStatus.WaitingForActivation)
        {
            // Lifts only the level condition; the activation time still has to pass.
            Offer.ActivationLevel = 0;
        }

        ShowPanelIfPossible(false);
        Kit.Save.WriteCaches();
    }

    private void RestartOfferFinishWatcher()
    {
        // Stopping the old routine first keeps a single watcher for the newest offer.
        StopOfferFinishWatcher();
        _offerFinishWatcher = Kit.Helper.StartRoutine(WaitForOfferFinish());
    }

    private void StopOfferFinishWatcher()
    {
        if (_offerFinishWatcher != null)
        {
            Kit.Helper.StopRoutine(_offerFinishWatcher);
            _offerFinishWatcher = null;
        }
    }
}
