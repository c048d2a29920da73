using System.Globalization;
using System.Text;
using Hobrel;
using Hobrel.Gdpr;
using Zor;
using Zor.Game;
using Zor.Stat;
using EventType = Zor.StatEventParameter.EventType;
using Target = Zor.StatEventParameter.Target;

namespace Stat.Event;

/// <summary>
/// The sender for the attribution service: keeps the parameters aimed at it, fills the common ones,
/// adds its milestone events, checks ordinary events against its rules and tracks them with their
/// values as text (maps and lists as JSON text). It also holds the player's advertising id for the
/// consent manager and files the service's data-subject requests.
/// </summary>
public partial class AppsflyerStatisticsSender : AbstractStatisticsSender, IGdprDataHolder
{
    public const string CustomRulesAsset = "Stat/afCustomEvents";
    public const string BuiltInRulesAsset = "Stat/afBuiltinEvents";
    public const int LongSessionTime = 1100;
    public const int LongSessionLevels = 15;

    public const string EventLevelAchieved = "level_achieved";
    public const string EventLongFirstSession = "af_achievement_unlocked";
    public const string EventLevelOnFirstSession = "af_level_achieved";

    /// <summary>The win levels that have a milestone of their own ("level_achieved_3" and so on).</summary>
    private static readonly string[] MilestoneLevels = { "3", "10", "20" };

    // Map parameters sent as lists of name and value objects instead of one object.
    private static readonly HashSet<string> TupleParameters = new() { StatEvent.ParameterInventory, StatEvent.ParameterBoosters, StatEvent.ParameterCloseness, StatEvent.ParameterProgress };

    private readonly IAttributionClient _client;
    private readonly OutsideServicesSettings _settings;
    private StatEventValidator _validator = new();
    private AttributionCallbacks? _afCallbacks;
    private bool _longSessionSent;

    public AppsflyerStatisticsSender(IAttributionClient client, OutsideServicesSettings settings)
    {
        _client = client;
        _settings = settings;
    }

    /// <summary>The build's environment; a test may stand in another one.</summary>
    internal DeploymentEnvironment Environment { get; set; } = GameInfo.Environment;

    private bool IsDevelopmentBuild => Environment == DeploymentEnvironment.Development;

    private bool IsNotProduction => Environment != DeploymentEnvironment.Production;

    /// <summary>Called once by the hub when statistics start, with the player's id.</summary>
    public void Init(string userId)
    {
        _afCallbacks = AttributionCallbacks.Ensure();
        Kit.Gdpr.AddDataHolder(this);
        _client.SetCustomerUserId(userId);
        _client.InitSdk(_settings.AccountKey, _settings.AppId);
        _client.StartSdk(_settings.AccountKey, AttributionCallbacks.ObjectName);
        _client.GetConversionData(AttributionCallbacks.ObjectName);
        _validator = new StatEventValidator(0.001f);
        _validator._customEventParameters = StatValidatorParameters.Load(CustomRulesAsset);
        _validator._builtInEventParameters = StatValidatorParameters.Load(BuiltInRulesAsset);
    }

    public override void Send(StatEvent evt)
    {
        if (IsDevelopmentBuild && evt.Name == StatEvent.EventTutorial)
        {
            return;
        }

        FillNeededParameters(evt);
        CheckForLongFirstSession(evt);
        if (evt.Name == StatEvent.EventRealPurchase)
        {
            return;
        }

        if (evt.Name == StatEvent.EventItemChanged)
        {
            SendItemChangedEvent(evt);
            return;
        }

        TrackRichEvent(evt);
        if (evt.Name == StatEvent.EventLevelWin)
        {
            SendLevelMilestones(evt);
        }
    }

    /// <summary>Keeps the attribution service's parameters and adds the common ones it wants.</summary>
    public static void FillNeededParameters(StatEvent evt)
    {
        evt.LeaveParametersOnlyFor(Target.Appsflyer);
        evt.Fill(StatEvent.ParameterLevel)
            .Fill(StatEvent.ParameterSessionId)
            .Fill(StatEvent.ParameterPlayerId)
            .Fill(StatEvent.ParameterVersion)
            .Fill(StatEvent.ParameterGroup);
        foreach (string name in new[] { StatEvent.ParameterGold, StatEvent.ParameterHearts, StatEvent.ParameterInventory })
        {
            if (!evt.HasParameter(name))
            {
                evt.Fill(name);
            }
        }

        evt.Fill(StatEvent.ParameterTester)
            .Fill(StatEvent.ParameterIsPayer)
            .Fill(StatEvent.ParameterContentVersion)
            .Fill(StatEvent.ParameterMerges)
            .Fill(StatEvent.ParameterMetaZones)
            .Fill(StatEvent.ParameterGameTime)
            .Fill(StatEvent.ParameterStreak)
            .Fill(StatEvent.ParameterEndlessHearts);
    }

    /// <summary>The milestone of a first session longer than <see cref="LongSessionTime"/> seconds, once a run.</summary>
    public void CheckForLongFirstSession(StatEvent evt)
    {
        if (_longSessionSent || IntOf(evt, StatEvent.ParameterSessionId) != 1 || IntOf(evt, StatEvent.ParameterGameTime) < LongSessionTime)
        {
            return;
        }

        Log("[STAT][AF] Sending {0} meaning first session longer than {1} seconds", EventLongFirstSession, LongSessionTime);
        Track(EventLongFirstSession, new Dictionary<string, string>());
        _longSessionSent = true;
    }

    /// <summary>Tracks an ordinary event when the custom rules register it and it passes them.</summary>
    public void TrackRichEvent(StatEvent evt)
    {
        if (!_validator.HasCustomEvent(evt))
        {
            // Said even when silent: an event the rules lack is a fault of the rules.
            Engine.Log.Warning(string.Format(CultureInfo.InvariantCulture, "[STAT][AF] Trying to send custom event {0}, but it doesn't exist in settings!", evt.Name));
            return;
        }

        StatEventValidator.Result result = _validator.ValidateCustomEvent(evt);
        if (!result.IsValid)
        {
            LogError(result.Message);
            return;
        }

        Dictionary<string, string> values = GetParamsJson(evt, out string summary);
        Log("[STAT][AF] Custom event {0} with params : {1}", evt.Name, summary);
        Track(evt.Name, values);
    }

    /// <summary>
    /// The values the service gets, one text per parameter in the event's order, and the summary the
    /// log shows. Maps and lists become JSON text built by hand: keys and map values in lower case,
    /// every value quoted, nothing escaped; objects are left out.
    /// </summary>
    public static Dictionary<string, string> GetParamsJson(StatEvent evt, out string log)
    {
        var values = new Dictionary<string, string>();
        var summary = new StringBuilder();
        foreach (string name in evt.ParameterKeys)
        {
            StatEventParameter parameter = evt[name];
            string? value;
            string label;
            switch (parameter.Type)
            {
                case EventType.String:
                    value = parameter.AsString() ?? string.Empty;
                    label = "String";
                    break;
                case EventType.Int:
                    value = parameter.AsInt().ToString(CultureInfo.InvariantCulture);
                    label = "Int";
                    break;
                case EventType.Float:
                    value = parameter.AsFloat().ToString(CultureInfo.InvariantCulture);
                    label = "Float";
                    break;
                case EventType.Bool:
                    value = parameter.AsBool() ? "True" : "False";
                    label = "Int";
                    break;
                case EventType.StringDict:
                    value = MapText(name, parameter.AsStringDict().Select(e => (e.Key, e.Value)));
                    label = "StringDict";
                    break;
                case EventType.IntDict:
                    value = MapText(name, parameter.AsIntDict().Select(e => (e.Key, e.Value.ToString(CultureInfo.InvariantCulture))));
                    label = "IntDict";
                    break;
                case EventType.StringArray:
                    value = ArrayText(parameter.AsStringArray() ?? Array.Empty<string>());
                    label = "StringArray";
                    break;
                case EventType.IntArray:
                    value = ArrayText((parameter.AsIntArray() ?? Array.Empty<int>()).Select(n => n.ToString(CultureInfo.InvariantCulture)));
                    label = "IntArray";
                    break;
                default:
                    continue;
            }

            values[name] = value;
            summary.Append(string.Format(CultureInfo.InvariantCulture, "[({0}) {1} = {2}]", label, name, StatisticsSender.IsSecret(name) ? StatisticsSender.MaskedValue : value));
        }

        log = summary.ToString();
        return values;
    }

    private void SendLevelMilestones(StatEvent win)
    {
        StatEvent achieved = StatEvent.Create(EventLevelAchieved);
        FillNeededParameters(achieved);
        TrackRichEvent(achieved);
        if (TextOf(achieved, StatEvent.ParameterLevel) is { } level
            && int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            && number == LongSessionLevels
            && IntOf(achieved, StatEvent.ParameterSessionId) == 1)
        {
            Log("[STAT][AF] Sending {0} meaning user achieved level 15 on first session", EventLevelOnFirstSession);
            Track(EventLevelOnFirstSession, new Dictionary<string, string>());
        }

        string? winLevel = TextOf(win, StatEvent.ParameterLevel);
        if (winLevel != null && Array.IndexOf(MilestoneLevels, winLevel) >= 0)
        {
            StatEvent milestone = StatEvent.Create(EventLevelAchieved + "_" + winLevel);
            FillNeededParameters(milestone);
            TrackRichEvent(milestone);
        }
    }

    private void Track(string name, Dictionary<string, string> values)
    {
        if (SendStatistics)
        {
            _client.TrackRichEvent(name, values);
        }
    }

    private static int? IntOf(StatEvent evt, string name) =>
        evt.HasParameter(name) && evt[name].Type == EventType.Int ? evt[name].AsInt() : null;

    private static string? TextOf(StatEvent evt, string name) =>
        evt.HasParameter(name) ? evt[name].ValueToString() : null;

    private static string MapText(string name, IEnumerable<(string Key, string Value)> entries)
    {
        if (!TupleParameters.Contains(name))
        {
            return "{" + string.Join(",", entries.Select(e => Quoted(e.Key.ToLowerInvariant()) + ":" + Quoted(e.Value.ToLowerInvariant()))) + "}";
        }

        (string nameKey, string valueKey) = name == StatEvent.ParameterProgress ? ("n", "v") : ("name", "value");
        return "[" + string.Join(",", entries.Select(e =>
            "{" + Quoted(nameKey) + ":" + Quoted(e.Key.ToLowerInvariant()) + "," + Quoted(valueKey) + ":" + Quoted(e.Value.ToLowerInvariant()) + "}")) + "]";
    }

    private static string ArrayText(IEnumerable<string> items) => "[" + string.Join(",", items.Select(Quoted)) + "]";

    private static string Quoted(string text) => "\"" + text + "\"";
}
