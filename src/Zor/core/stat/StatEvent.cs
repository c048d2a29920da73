/*
 * Builds one analytics event as a name plus a map of parameters that keeps insertion order. Values
 * enter through the chained Add overloads, which wrap them in StatEventParameter objects, or
 * through Fill, where the hub calls Add back on the same event. Both paths end in Append, so a
 * name already present keeps its first value. Send gives the finished event to the hub, which
 * passes a separate Clone to each sender, so trimming one copy by receiver leaves the others
 * intact.
 */
using System.Globalization;
using Engine;
using Zor.Stat;
using Target = Zor.StatEventParameter.Target;

namespace Zor;

/// <summary>
/// An analytics event: a name and typed parameters in the order they were added, built where it
/// happens and handed to the statistics hub with <see cref="Send"/>. Also the game's vocabulary of
/// event and parameter names.
/// </summary>
public class StatEvent
{
    /// <summary>
    /// The text is what reaches the senders and the log, and it can differ from the constant's
    /// name: a level start goes out as "plix_start". Changing a value renames the event for whoever
    /// receives it.
    /// </summary>
    public const string EventLevelStarted = "plix_start";
    public const string EventLevelWin = "plix_win";
    public const string EventLevelFail = "plix_fail";
    public const string EventLevelPreFail = "plix_prefail";
    public const string EventStageStarted = "stage_start";
    public const string EventStageWin = "stage_win";
    public const string EventStageFail = "stage_fail";
    public const string EventProgressionStart = "progression_start";
    public const string EventProgressionEnd = "progression_end";
    public const string EventInputStats = "input_stats";
    public const string EventComboStats = "combo_stats";
    public const string EventItemChanged = "item_changed";
    public const string EventInAppPurchase = "in_app_purchase";
    public const string EventRealPurchase = "real_purchase";
    public const string EventGamePaused = "game_paused";
    public const string EventGameResumed = "game_resumed";
    public const string EventGameStarted = "game_started";
    public const string EventOfferActivated = "offer_activated";
    public const string EventBoosterNotification = "booster_notification";
    public const string EventNotificationEnabled = "notification_enabled";
    public const string EventNotificationClick = "notification_click";
    public const string EventCurrencyPurchased = "currency_purchased";
    public const string EventCurrencyEarned = "currency_earned";
    public const string EventTutorial = "tutorial";
    /// <summary>
    /// Unlike the other names, this one and the next carry an "event_" prefix in the text itself.
    /// </summary>
    public const string EventTutorialStart = "event_tutorial_start";
    public const string EventTutorialFinish = "event_tutorial_finish";
    public const string EventTurnsFinishedWindow = "turns_finished_window";
    public const string EventRestartWindow = "restart_window";
    public const string EventBankWindow = "bank_window";
    public const string EventRefillLivesWindow = "refill_lives_window";
    public const string EventFarmState = "farm_state";
    public const string EventDailyReward = "daily_reward";
    public const string EventOfferWindow = "bank_offer_window";
    public const string EventAdView = "ad_view";

    /// <summary>
    /// Parameter names are also the keys of the event's map, so two constants with the same text
    /// could not both be held by one event. The hub looks up its common parameters by this same
    /// text when Fill is called.
    /// </summary>
    public const string ParameterStep = "step";
    public const string ParameterAction = "action";
    public const string ParameterType = "type";
    public const string ParameterTime = "time";
    public const string ParameterTimer = "timer";
    public const string ParameterName = "name";
    public const string ParameterSessionId = "session";
    public const string ParameterVersion = "version";
    public const string ParameterGroup = "group";
    /// <summary>
    /// When filled by the hub this is the coins held plus the saved reward buffer, so 100 held and
    /// 20 in the buffer give 120. ParameterHearts adds up lives the same way.
    /// </summary>
    public const string ParameterGold = "gold";
    /// <summary>
    /// The hub fills this one as text, not as a number, so reading it back with AsInt gives -1 and
    /// a warning; AsString gives the level.
    /// </summary>
    public const string ParameterLevel = "level";
    public const string ParameterPlayerId = "player_id";
    public const string ParameterMerges = "merges";
    public const string ParameterMetaZones = "meta_zones";
    public const string ParameterGameTime = "game_time";
    public const string ParameterEndlessHearts = "endless_hearts";
    public const string ParameterMoves = "moves";
    public const string ParameterBoosterUsed = "booster_used";
    public const string ParameterBoosters = "boosters";
    /// <summary>
    /// Filled as a map from lower-case booster name to stock. Nothing is added while the hub has no
    /// boosters controller, so the parameter can be absent after a Fill.
    /// </summary>
    public const string ParameterInventory = "inventory";
    public const string ParameterLoseReason = "reason";
    public const string ParameterCloseness = "closeness";
    public const string ParameterHearts = "hearts";
    public const string ParameterTimeSinceLastLevel = "time_since_last_level";
    public const string ParameterHadInInventory = "had_in_inventory";
    public const string ParameterInputActions = "input_actions";
    public const string ParameterSeed = "seed";
    public const string ParameterProgress = "progress";
    public const string ParameterStage = "stage";
    public const string ParameterAlternativeLevel = "alternative_level";
    public const string ParameterAlternativeRandom = "alternative_random";
    public const string ParameterRestartIndex = "restart";
    public const string ParameterRestartTier = "restart_tier";
    public const string ParameterProgressionDifficulty = "progression_difficulty";
    public const string ParameterProgressionSource = "progression_source";
    public const string ParameterProgressionSuccessfulCompletion = "progression_successful_completion";
    public const string ParameterProgressionDuration = "progression_duration";
    public const string ParameterProgressionSpent = "progression_spent";
    public const string ParameterProgressionEarned = "progression_earned";
    public const string ParameterSource = "source";
    public const string ParameterValue = "value";
    public const string ParameterItemName = "item_name";
    public const string ParameterIsReal = "real";
    public const string ParameterCurrency = "currency";
    public const string ParameterPrice = "price";
    public const string ParameterPurchaseId = "purchase_id";
    public const string ParameterPurchaseType = "purchase_type";
    public const string ParameterAmount = "amount";
    public const string ParameterTransactionId = "transaction_id";
    public const string ParameterProductId = "product_id";
    public const string ParameterCurrencyCode = "currency_code";
    /// <summary>
    /// The hub recognises this name and ParameterSignature and logs *** in place of their values.
    /// The match is by name, so receipt data has to be added under these constants to be masked.
    /// </summary>
    public const string ParameterPurchaseData = "purchase_data";
    public const string ParameterSignature = "signature";
    public const string ParameterTester = "tester";
    public const string ParameterIsPayer = "is_payer";
    public const string ParameterStreak = "streak";
    public const string ParameterStars = "stars";
    public const string ParameterContentVersion = "content_version";
    public const string ParameterComboStars = "combo_stars";
    public const string ParameterCombo = "combo";
    public const string ParameterResult = "result";
    public const string ParameterPiggyShowNumber = "piggy_show_number";
    public const string ParameterAvailable = "available";
    public const string ParameterSelected = "selected";
    public const string ParameterZones = "zones";
    public const string ParameterDay = "day";

    /// <summary>
    /// Keyed by the parameter's own Name, which LeaveParametersOnlyFor relies on when it removes by
    /// name. The order matters because the log line and the clones follow it; a parameter removed
    /// and added again moves to the end.
    /// </summary>
    private readonly OrderedDictionary<string, StatEventParameter> _parameters = new();

    public StatEvent(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int ParametersCount => _parameters.Count;

    /// <summary>The parameter names in the order they were added.</summary>
    public IEnumerable<string> ParameterKeys => _parameters.Keys;

    /// <summary>The parameter of that name; asking for one the event doesn't hold is the caller's error.</summary>
    public StatEventParameter this[string name] => _parameters[name];

    /// <summary>
    /// Lets a chain of Add and Fill calls start without a new expression and end in Send.
    /// </summary>
    public static StatEvent Create(string name) => new(name);

    /// <summary>
    /// The overload chosen at compile time fixes the parameter's EventType, and with it the one As
    /// method that reads the value without a warning. A bare null literal fits several overloads
    /// and needs a cast.
    /// </summary>
    public StatEvent Add(string parameterName, string? value, Target target = Target.All) =>
        Append(new StatEventParameter(parameterName, value, target));

    public StatEvent Add(string parameterName, int value, Target target = Target.All) =>
        Append(new StatEventParameter(parameterName, value, target));

    /// <summary>
    /// A long argument also lands here, because C# converts it to float in preference to object, so
    /// large whole numbers lose precision.
    /// </summary>
    public StatEvent Add(string parameterName, float value, Target target = Target.All) =>
        Append(new StatEventParameter(parameterName, value, target));

    public StatEvent Add(string parameterName, bool value, Target target = Target.All) =>
        Append(new StatEventParameter(parameterName, value, target));

    /// <summary>
    /// The map is kept by reference, not copied. Changing it after this call changes what the event
    /// and its clones report.
    /// </summary>
    public StatEvent Add(string parameterName, Dictionary<string, string> value, Target target = Target.All) =>
        Append(new StatEventParameter(parameterName, value, target));

    public StatEvent Add(string parameterName, Dictionary<string, int> value, Target target = Target.All) =>
        Append(new StatEventParameter(parameterName, value, target));

    /// <summary>
    /// Takes whatever no typed overload accepts, such as a double or a Dictionary&lt;string,
    /// float&gt;. Such a value is logged through its own text conversion, so a map passed this way
    /// shows its type name rather than its entries.
    /// </summary>
    public StatEvent Add(string parameterName, object? value, Target target = Target.All) =>
        Append(new StatEventParameter(parameterName, value, target));

    public StatEvent Add(string parameterName, int[]? value, Target target = Target.All) =>
        Append(new StatEventParameter(parameterName, value, target));

    public StatEvent Add(string parameterName, string[]? value, Target target = Target.All) =>
        Append(new StatEventParameter(parameterName, value, target));

    /// <summary>Asks the hub for the common parameter of that name (it adds nothing for a name it doesn't know).</summary>
    public StatEvent Fill(string parameterName)
    {
        // Checked before the hub is asked, so a name already present is reported once and its
        // source is not read for a value that Append would refuse.
        if (!IsDuplicate(parameterName))
        {
            StatisticsSender.Instance.FillParameter(this, parameterName);
        }

        return this;
    }

    /// <summary>Hands the event to the hub.</summary>
    public void Send() => StatisticsSender.Instance.SendEvent(this);

    /// <summary>
    /// The quiet way to test for a name; IsDuplicate logs an error when it finds one.
    /// </summary>
    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    /// <summary>
    /// Removing a name the event doesn't hold does nothing.
    /// </summary>
    public void Remove(string name) => _parameters.Remove(name);

    /// <summary>A new event of the same name holding the same parameter objects in the same order.</summary>
    public StatEvent Clone()
    {
        var clone = new StatEvent(Name);
        foreach (KeyValuePair<string, StatEventParameter> entry in _parameters)
        {
            // Goes straight to the map, since names taken from another event are already unique.
            // The parameter objects are shared, so a map or array inside one is common to the
            // original and its clones.
            clone._parameters.Add(entry.Key, entry.Value);
        }

        return clone;
    }

    /// <summary>Drops every parameter not meant for all the receivers of <paramref name="target"/>.</summary>
    public void LeaveParametersOnlyFor(Target target)
    {
        // A parameter stays only if it has every bit of the target. One meant for DevToDev and
        // Facebook (1 + 4 = 5) stays for Facebook, as 5 & 4 = 4, but goes for DevToDev and
        // Appsflyer together (3), as 5 & 3 = 1. The names are gathered into a list first because
        // the map must not change while it is being enumerated.
        List<string> others = _parameters.Values
            .Where(parameter => (parameter.TargetSystem & target) != target)
            .Select(parameter => parameter.Name)
            .ToList();
        foreach (string name in others)
        {
            _parameters.Remove(name);
        }
    }

    // A duplicate keeps the first value.
    private StatEvent Append(StatEventParameter parameter)
    {
        if (!IsDuplicate(parameter.Name))
        {
            _parameters.Add(parameter.Name, parameter);
        }

        return this;
    }

    /// <summary>
    /// Not a plain test: a hit also logs an error, so call it only when about to add the parameter.
    /// </summary>
    private bool IsDuplicate(string parameterName)
    {
        if (!_parameters.ContainsKey(parameterName))
        {
            return false;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "[STAT] Dublicated parameter {0} in event {1}", parameterName, Name));
        return true;
    }
}
