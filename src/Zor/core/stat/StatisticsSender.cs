using System.Globalization;
using System.Text;
using Engine;
using Stat;
using Stat.Event;
using Zor.Game;
using Zor.Level;

namespace Zor.Stat;

/// <summary>
/// The one statistics hub. Every event reaches it through <see cref="StatEvent.Send"/>; it logs the
/// event and hands each analytics sender its own copy. It also adds the common parameters that events
/// ask for by name, from the sources the start object gives it. Events are dropped until
/// <see cref="Initialize"/>.
/// </summary>
public class StatisticsSender
{
    /// <summary>A threshold kept here for the attribution sender.</summary>
    public const int AppsflyerLongSessionTime = 15;

    /// <summary>What the log shows instead of a value that must not appear in the clear.</summary>
    public const string MaskedValue = "***";

    private static StatisticsSender? _instance;

    // Purchase receipts and their signatures are secrets of the store: never logged in the clear.
    private static readonly HashSet<string> MaskedParameters = new() { StatEvent.ParameterPurchaseData, StatEvent.ParameterSignature };

    // The booster stock of "inventory", in its order.
    private static readonly BoosterType[] InventoryBoosters = { BoosterType.Rocket, BoosterType.MegaBomb, BoosterType.TripleRocket };

    private readonly List<AbstractStatisticsSender> _senders = new();
    private ICoinsControllerForStatistics _coinsController = null!;
    private ILivesControllerForStatistics _livesController = null!;
    private IBoostersControllerForStatistics? _boostersController;
    private IFarmControllerForStatistics _farm = null!;
    private ISessionInfo _session = null!;
    private readonly TutorialFunnel _funnel = new();
    private bool _silent;
    private IContentVersionSource _abManager = null!;
    private readonly IReadOnlyDictionary<string, Action<StatEvent>> _commonParameters;

    private StatisticsSender()
    {
        _commonParameters = MakeCommonParameters();
    }

    /// <summary>Whether a parameter holds a store secret that no log line shows in the clear.</summary>
    internal static bool IsSecret(string parameterName) => MaskedParameters.Contains(parameterName);

    /// <summary>The hub, made on first use.</summary>
    public static StatisticsSender Instance => _instance ??= new StatisticsSender();

    /// <summary>The hub's tutorial funnel.</summary>
    public static TutorialFunnel Funnel => Instance._funnel;

    public bool Initialized { get; private set; }

    /// <summary>When set, events are delivered but not logged, and the senders and the funnel keep quiet too.</summary>
    public bool Silent
    {
        get => _silent;
        set
        {
            _silent = value;
            foreach (AbstractStatisticsSender sender in _senders)
            {
                sender.Silent = value;
            }

            _funnel.Silent = value;
        }
    }

    /// <summary>The senders in the order of delivery.</summary>
    internal IReadOnlyList<AbstractStatisticsSender> Senders => _senders;

    /// <summary>Starts statistics; called by the start object at every start of the game.</summary>
    /// <param name="senders">Makes the analytics senders; none when not given.</param>
    public void Initialize(
        ICoinsControllerForStatistics coinsController,
        ILivesControllerForStatistics livesController,
        IFarmControllerForStatistics farm,
        ISessionInfo session,
        IContentVersionSource abManager,
        IStatisticsSenderFactory? senders = null)
    {
        _coinsController = coinsController;
        _livesController = livesController;
        _farm = farm;
        _session = session;
        _abManager = abManager;
        _funnel.Init(Features.GetGroup(Features.Set.AB));
        _senders.Clear();
        _senders.AddRange((senders ?? new NoStatisticsSenders()).CreateSenders(session.UserId));
        Initialized = true;
        _coinsController.SendInitialCountIfNeeded();
        Silent = false;
    }

    /// <summary>The level boosters controller, the source of "inventory"; the level controller registers it.</summary>
    public void SetBoosterController(IBoostersControllerForStatistics boosters) => _boostersController = boosters;

    /// <summary>For the developer level harness: nothing is logged.</summary>
    public void InitForDevScene() => Silent = true;

    /// <summary>Logs the event, then hands every sender its own copy.</summary>
    public void SendEvent(StatEvent evt)
    {
        if (!Initialized)
        {
            return;
        }

        if (!_silent)
        {
            Log.Info(LogLine(evt));
        }

        foreach (AbstractStatisticsSender sender in _senders)
        {
            sender.Send(evt.Clone());
        }
    }

    /// <summary>Adds the common parameter of that name for every receiver; a name it doesn't know adds nothing.</summary>
    public void FillParameter(StatEvent evt, string parameterName)
    {
        if (Initialized && _commonParameters.TryGetValue(parameterName, out Action<StatEvent>? fill))
        {
            fill(evt);
        }
    }

    public void OnPause()
    {
        if (Initialized)
        {
            StatEvent.Create(StatEvent.EventGamePaused).Send();
        }
    }

    public void OnResume()
    {
        if (Initialized)
        {
            StatEvent.Create(StatEvent.EventGameResumed)
                .Fill(StatEvent.ParameterGold)
                .Fill(StatEvent.ParameterHearts)
                .Fill(StatEvent.ParameterInventory)
                .Send();
        }
    }

    /// <summary>Asks every sender to deliver what it has queued.</summary>
    public void ForceSendEvents()
    {
        foreach (AbstractStatisticsSender sender in _senders)
        {
            sender.ForceSendEvents();
        }
    }

    /// <summary>Forgets the hub and its funnel; for tests.</summary>
    internal static void Reset() => _instance = null;

    private static string LogLine(StatEvent evt)
    {
        var line = new StringBuilder(string.Format(CultureInfo.InvariantCulture, "[STAT] Sending event {0} with parameters ", evt.Name));
        foreach (string name in evt.ParameterKeys)
        {
            string value = MaskedParameters.Contains(name) ? MaskedValue : evt[name].ValueToString();
            line.Append('[').Append(name).Append(" : ").Append(value).Append("] ");
        }

        return line.ToString();
    }

    // The common parameters by name, each added for every receiver.
    private Dictionary<string, Action<StatEvent>> MakeCommonParameters() => new()
    {
        [StatEvent.ParameterLevel] = e => e.Add(StatEvent.ParameterLevel, _farm.CurrentLevel.ToString(CultureInfo.InvariantCulture)),
        [StatEvent.ParameterSessionId] = e => e.Add(StatEvent.ParameterSessionId, _session.SessionId),
        [StatEvent.ParameterVersion] = e => e.Add(StatEvent.ParameterVersion, GameInfo.Version),
        [StatEvent.ParameterGroup] = e => e.Add(StatEvent.ParameterGroup, Features.GetGroup(Features.Set.AB).ToString()),
        [StatEvent.ParameterTester] = e => e.Add(StatEvent.ParameterTester, GameInfo.IsNotProduction),
        [StatEvent.ParameterIsPayer] = e => e.Add(StatEvent.ParameterIsPayer, _coinsController.IsPayingUser),
        [StatEvent.ParameterGold] = e => e.Add(StatEvent.ParameterGold, _coinsController.Count + _coinsController.RewardBuffer),
        [StatEvent.ParameterPlayerId] = e => e.Add(StatEvent.ParameterPlayerId, _session.UserId),
        [StatEvent.ParameterMerges] = e => e.Add(StatEvent.ParameterMerges, _farm.GetModelStatistics().Merges),
        [StatEvent.ParameterMetaZones] = e => e.Add(StatEvent.ParameterMetaZones, new Dictionary<string, int>(_farm.GetModelStatistics().ZoneLevels)),
        [StatEvent.ParameterStreak] = e => e.Add(StatEvent.ParameterStreak, _farm.WinStreak),
        [StatEvent.ParameterGameTime] = e => e.Add(StatEvent.ParameterGameTime, _session.GameTime),
        [StatEvent.ParameterEndlessHearts] = e => e.Add(StatEvent.ParameterEndlessHearts, _livesController.IsEndless),
        [StatEvent.ParameterHearts] = e => e.Add(StatEvent.ParameterHearts, _livesController.Count + _livesController.RewardBuffer),
        [StatEvent.ParameterContentVersion] = e => e.Add(StatEvent.ParameterContentVersion, _abManager.ContentVersion),
        [StatEvent.ParameterInventory] = AddInventory,
    };

    private void AddInventory(StatEvent evt)
    {
        if (_boostersController == null)
        {
            return;
        }

        var stock = new Dictionary<string, int>();
        foreach (BoosterType type in InventoryBoosters)
        {
            stock[type.ToString().ToLowerInvariant()] = _boostersController.GetBoosterCount(type);
        }

        evt.Add(StatEvent.ParameterInventory, stock);
    }
}
