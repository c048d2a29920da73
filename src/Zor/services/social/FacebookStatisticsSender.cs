using System.Globalization;
using System.Text;
using Zor;
using Zor.Stat;
using EventType = Zor.StatEventParameter.EventType;
using Target = Zor.StatEventParameter.Target;

namespace Stat.Event;

/// <summary>
/// The sender for the social network's app events: purchases, coins spent and the end of the
/// tutorial. Every other event stays here.
/// </summary>
public class FacebookStatisticsSender : AbstractStatisticsSender
{
    public const string CustomRulesAsset = "Stat/fbCustomEvents";
    public const string BuiltInRulesAsset = "Stat/fbBuiltinEvents";
    public const string EventPurchased = "fb_mobile_purchase";
    public const string EventSpentCredits = "fb_mobile_spent_credits";
    public const string EventTutorialCompletion = "fb_mobile_tutorial_completion";

    private const string ItemGold = "gold";

    private StatEventValidator _validator = new();

    /// <summary>Called once by the hub after the constructor: loads the rules.</summary>
    public void Init()
    {
        _validator = new StatEventValidator(0.001f);
        _validator._customEventParameters = StatValidatorParameters.Load(CustomRulesAsset);
        _validator._builtInEventParameters = StatValidatorParameters.Load(BuiltInRulesAsset);
    }

    public override void Send(StatEvent evt)
    {
        evt.LeaveParametersOnlyFor(Target.Facebook);
        evt.Fill(StatEvent.ParameterLevel).Fill(StatEvent.ParameterSessionId).Fill(StatEvent.ParameterVersion);
        switch (evt.Name)
        {
            case StatEvent.EventRealPurchase:
                SendPurchase(evt);
                break;
            case StatEvent.EventItemChanged:
                SendSpentCredits(evt);
                break;
            case StatEvent.EventTutorialFinish:
                Log("[STAT][FB] Event {0} ", EventTutorialCompletion);
                if (SendStatistics)
                {
                    CFacebookModel.LogEvent(EventTutorialCompletion, null, null);
                }

                break;
        }
    }

    /// <summary>Sends an event under its own name when the custom rules know it and it passes them.</summary>
    public void LogCustomEvent(StatEvent evt)
    {
        if (!_validator.HasCustomEvent(evt))
        {
            LogWarning("[STAT][FB] Trying to send custom event {0}, but it doesn't exist in settings!", evt.Name);
            return;
        }

        StatEventValidator.Result result = _validator.ValidateCustomEvent(evt);
        if (!result.IsValid)
        {
            LogError(result.Message);
            return;
        }

        Dictionary<string, object> map = GetFBParams(evt, out string summary);
        Log("[STAT][FB] Custom event {0} with parameters {1}", evt.Name, summary);
        if (SendStatistics)
        {
            CFacebookModel.LogEvent(evt.Name, map);
        }
    }

    /// <summary>
    /// The parameters as the social service takes them, in the event's order, with the log's summary:
    /// maps become one text of key_value pairs in lower case; objects and lists are left out.
    /// </summary>
    public static Dictionary<string, object> GetFBParams(StatEvent evt, out string log)
    {
        var map = new Dictionary<string, object>();
        var summary = new StringBuilder();
        foreach (string name in evt.ParameterKeys)
        {
            StatEventParameter parameter = evt[name];
            object value;
            switch (parameter.Type)
            {
                case EventType.String:
                    value = parameter.AsString() ?? string.Empty;
                    break;
                case EventType.Int:
                    value = parameter.AsInt();
                    break;
                case EventType.Float:
                    value = parameter.AsFloat();
                    break;
                case EventType.Bool:
                    value = parameter.AsBool();
                    break;
                case EventType.StringDict:
                    value = PairsText(parameter.AsStringDict().Select(e => (e.Key, e.Value)));
                    break;
                case EventType.IntDict:
                    value = PairsText(parameter.AsIntDict().Select(e => (e.Key, e.Value.ToString(CultureInfo.InvariantCulture))));
                    break;
                default:
                    continue;
            }

            map[name] = value;
            string shown = StatisticsSender.IsSecret(name) ? StatisticsSender.MaskedValue : Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
            summary.Append(string.Format(CultureInfo.InvariantCulture, "[({0}) {1} = {2}]", parameter.Type, name, shown));
        }

        log = summary.ToString();
        return map;
    }

    /// <summary>
    /// A purchase with its price. A price missing or not reading as a number gets the same error line
    /// and nothing is sent. Numbers are read with a point whatever the device's language.
    /// </summary>
    private void SendPurchase(StatEvent evt)
    {
        if (!evt.HasParameter(StatEvent.ParameterPrice)
            || !float.TryParse(evt[StatEvent.ParameterPrice].ValueToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float amount))
        {
            LogError("[STAT][FB] Need ParameterPrice in real purchase event");
            return;
        }

        string currency = evt.HasParameter(StatEvent.ParameterCurrencyCode) ? evt[StatEvent.ParameterCurrencyCode].AsString() ?? string.Empty : string.Empty;
        evt.Remove(StatEvent.ParameterPrice);
        evt.Remove(StatEvent.ParameterCurrencyCode);
        Dictionary<string, object> map = GetFBParams(evt, out string summary);
        Log("[STAT][FB] In-App Purchase with parameters {0}", summary);
        if (SendStatistics)
        {
            CFacebookModel.LogPurchase(amount, currency, map);
        }
    }

    /// <summary>Coins spent: the amount as the value to sum. Coins earned and other items send nothing.</summary>
    private void SendSpentCredits(StatEvent evt)
    {
        if (!evt.HasParameter(StatEvent.ParameterItemName) || evt[StatEvent.ParameterItemName].ValueToString() != ItemGold
            || !evt.HasParameter(StatEvent.ParameterValue) || evt[StatEvent.ParameterValue].Type != EventType.Int)
        {
            return;
        }

        int value = evt[StatEvent.ParameterValue].AsInt();
        if (value >= 0)
        {
            return;
        }

        Dictionary<string, object> map = GetFBParams(evt, out string summary);
        Log("[STAT][FB] Event {0} with parameters {1}", EventSpentCredits, summary);
        if (SendStatistics)
        {
            CFacebookModel.LogEvent(EventSpentCredits, -value, map);
        }
    }

    private static string PairsText(IEnumerable<(string Key, string Value)> entries) =>
        string.Join("_", entries.Select(e => (e.Key + "_" + e.Value).ToLowerInvariant()));
}
