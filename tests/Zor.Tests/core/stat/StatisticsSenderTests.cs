/*
 * The tests drive the shared hub, StatisticsSender.Instance, from building an event, through Fill
 * and Send, to the two recording senders that the base class hands over through its factory.
 * StartStatistics installs a kit and initializes the hub with sources of fixed facts, so expected
 * values can be worked out from those facts. The hub is one static instance, so a test that starts
 * it twice calls Kit.Reset before installing the second kit. Checks read what First and Second
 * received and which log lines were captured, often after clearing the lines written by the start.
 */
using Engine;
using Zor.Level;
using Zor.Stat;
using Target = Zor.StatEventParameter.Target;

namespace Zor.Tests.Core.Stat;

public class StatisticsSenderTests : StatTest
{
    [Fact]
    public void An_event_sent_before_statistics_start_reaches_no_sender_and_is_not_logged()
    {
        // All three calls come before the start: events sent this early are dropped, not queued.
        // If the hub kept them for later, the start below would deliver them and the checks would
        // fail.
        StatEvent.Create(StatEvent.EventGameStarted).Add("x", 1).Send();
        Hub.OnPause();
        Hub.OnResume();

        StartStatistics();

        Assert.Empty(First.Received);
        Assert.Empty(Second.Received);
        Assert.Empty(StatLines);
    }

    [Fact]
    public void Starting_makes_the_senders_for_the_player_once_and_asks_for_the_initial_coins()
    {
        StartStatistics();

        // One entry in MadeFor means the factory was asked once, with the UserId of the session
        // source.
        Assert.Equal(new[] { "user-7" }, Factory.MadeFor);
        Assert.Equal(new global::Stat.Event.AbstractStatisticsSender[] { First, Second }, Hub.Senders);
        Assert.True(Hub.Initialized);
        Assert.Equal(1, Coins.InitialCountRequests);
    }

    [Fact]
    public void Each_sender_gets_its_own_copy_and_a_removal_by_the_first_does_not_reach_the_second()
    {
        StartStatistics();
        // The hook changes the event while First is receiving it. "level" is aimed at Appsflyer
        // and goes, while "moves" was added without a target and stays. Were one object shared,
        // Second would lose "level" too.
        First.OnReceive = e => e.LeaveParametersOnlyFor(Target.Facebook);
        StatEvent evt = StatEvent.Create(StatEvent.EventLevelWin).Add(StatEvent.ParameterLevel, "3", Target.Appsflyer).Add("moves", 4);

        evt.Send();

        StatEvent first = Assert.Single(First.Received);
        StatEvent second = Assert.Single(Second.Received);
        Assert.NotSame(evt, first);
        Assert.NotSame(first, second);
        Assert.Equal(new[] { "moves" }, first.ParameterKeys);
        Assert.Equal(new[] { "level", "moves" }, second.ParameterKeys);
        // The caller's own event must also keep both parameters, so the senders' copies may not
        // share its parameter list.
        Assert.Equal(new[] { "level", "moves" }, evt.ParameterKeys);
    }

    [Fact]
    public void The_log_line_names_the_event_and_each_parameter_in_order()
    {
        StartStatistics();
        // Drops whatever the start logged, so the single line expected below can only come from
        // Send.
        Logged.Clear();

        StatEvent.Create(StatEvent.EventLevelStarted).Add("level", "5").Add("boosters", new Dictionary<string, int> { ["rocket"] = 1 }).Add("ids", new[] { 1, 2 }).Send();

        // A dictionary is written as bracketed pairs inside its own brackets and an array in
        // braces with commas. Every parameter ends with a space, so the line does too.
        Assert.Equal(
            (LogLevel.Info, "[STAT] Sending event plix_start with parameters [level : 5] [boosters : [[rocket : 1]]] [ids : {1,2}] "),
            Assert.Single(Logged));
    }

    [Fact]
    public void Purchase_receipts_and_signatures_are_masked_in_the_log_but_reach_the_senders()
    {
        StartStatistics();
        Logged.Clear();

        StatEvent.Create(StatEvent.EventRealPurchase)
            .Add(StatEvent.ParameterPrice, "0.99")
            .Add(StatEvent.ParameterPurchaseData, "{\"orderId\":\"GPA.1234\"}")
            .Add(StatEvent.ParameterSignature, "c2lnbmF0dXJl")
            .Send();

        // Only the values are masked: the names and the price stay readable. The senders must
        // still get the full text, so masking belongs to the writing of the log line and not to
        // the event.
        string line = Assert.Single(StatLines).Text;
        Assert.Equal("[STAT] Sending event real_purchase with parameters [price : 0.99] [purchase_data : ***] [signature : ***] ", line);
        Assert.DoesNotContain("GPA.1234", line);
        StatEvent delivered = Assert.Single(Second.Received);
        Assert.Equal("{\"orderId\":\"GPA.1234\"}", delivered[StatEvent.ParameterPurchaseData].AsString());
        Assert.Equal("c2lnbmF0dXJl", delivered[StatEvent.ParameterSignature].AsString());
    }

    /// <summary>
    /// Each row gives a name, the type it must be stored as, and its value. Gold is Count plus
    /// RewardBuffer, 100 + 25 = 125, and hearts likewise 3 + 2 = 5. Level is expected as the string
    /// "12" although the farm source holds a number.
    /// </summary>
    public static TheoryData<string, StatEventParameter.EventType, object> CommonParameters => new()
    {
        { "level", StatEventParameter.EventType.String, "12" },
        { "session", StatEventParameter.EventType.Int, 3 },
        { "version", StatEventParameter.EventType.String, "0.9.4.2903" },
        { "group", StatEventParameter.EventType.String, "B" },
        { "tester", StatEventParameter.EventType.Bool, true },
        { "is_payer", StatEventParameter.EventType.Bool, true },
        { "gold", StatEventParameter.EventType.Int, 125 },
        { "player_id", StatEventParameter.EventType.String, "user-7" },
        { "merges", StatEventParameter.EventType.Int, 9 },
        { "meta_zones", StatEventParameter.EventType.IntDict, "[[meadow : 2][lake : 1]]" },
        { "streak", StatEventParameter.EventType.Int, 4 },
        { "game_time", StatEventParameter.EventType.Int, 321 },
        { "endless_hearts", StatEventParameter.EventType.Bool, true },
        { "hearts", StatEventParameter.EventType.Int, 5 },
        { "content_version", StatEventParameter.EventType.Int, 17 },
    };

    [Theory]
    [MemberData(nameof(CommonParameters))]
    public void Fill_adds_the_common_parameter_from_the_sources_for_every_receiver(string name, StatEventParameter.EventType type, object value)
    {
        Farm.Zones["meadow"] = 2;
        Farm.Zones["lake"] = 1;
        Group = "B";
        StartStatistics();

        StatEvent evt = StatEvent.Create("e").Fill(name);

        StatEventParameter parameter = evt[name];
        Assert.Equal(type, parameter.Type);
        Assert.Equal(Target.All, parameter.TargetSystem);
        // The meta_zones row states its dictionary as text, so that parameter is compared through
        // ValueToString; the others are compared by their raw value.
        object? actual = type == StatEventParameter.EventType.IntDict ? parameter.ValueToString() : parameter.Value;
        Assert.Equal(value, actual);
    }

    [Fact]
    public void Filled_values_are_read_when_filled_and_do_not_follow_later_changes()
    {
        Farm.Zones["meadow"] = 1;
        StartStatistics();
        // This event is filled from the first state: 100 + 25 gold, group A, meadow at 1.
        // Everything below changes the sources behind it.
        StatEvent before = StatEvent.Create("e").Fill("gold").Fill("group").Fill("meta_zones");

        Coins.Count = 7;
        Coins.RewardBuffer = 0;
        Group = "B";
        // Changes the very dictionary the first event was filled from. That event must still say
        // 1, so Fill has to take a copy of the zones and not keep a reference.
        Farm.Zones["meadow"] = 3;
        StatEvent after = StatEvent.Create("e").Fill("gold").Fill("group").Fill("meta_zones");

        Assert.Equal(125, before["gold"].AsInt());
        Assert.Equal("A", before["group"].AsString());
        Assert.Equal(1, before["meta_zones"].AsIntDict()["meadow"]);
        Assert.Equal(7, after["gold"].AsInt());
        Assert.Equal("B", after["group"].AsString());
        Assert.Equal(3, after["meta_zones"].AsIntDict()["meadow"]);
    }

    [Fact]
    public void An_unknown_name_fills_nothing_and_logs_nothing()
    {
        StartStatistics();
        Logged.Clear();

        // "price" is a real parameter name but has no common source, and "Gold" differs from
        // "gold" only in case, so names are matched case-sensitively.
        StatEvent evt = StatEvent.Create("e").Fill("price").Fill("Gold");

        Assert.Equal(0, evt.ParametersCount);
        Assert.Empty(Logged);
    }

    [Fact]
    public void Inventory_is_filled_only_once_a_boosters_controller_is_registered()
    {
        StartStatistics();
        var boosters = new StatSources.Boosters();
        boosters.Stock[BoosterType.Rocket] = 2;
        boosters.Stock[BoosterType.TripleRocket] = 5;

        // Without a controller the parameter is left out altogether, not added as an empty
        // dictionary.
        StatEvent before = StatEvent.Create("e").Fill("inventory");
        Hub.SetBoosterController(boosters);
        StatEvent after = StatEvent.Create("e").Fill("inventory");

        Assert.False(before.HasParameter("inventory"));
        Dictionary<string, int> stock = after["inventory"].AsIntDict();
        // The mega bomb was never stocked, yet it is listed with 0: the three boosters are
        // reported in a fixed order whatever the stock holds.
        Assert.Equal(new[] { "rocket", "megabomb", "triplerocket" }, stock.Keys);
        Assert.Equal(new[] { 2, 0, 5 }, stock.Values);
    }

    [Fact]
    public void Silent_delivers_events_without_logging_and_quiets_the_senders_and_the_funnel()
    {
        StartStatistics();
        Logged.Clear();

        // Set after the start, so the hub has to pass the flag on to senders and a funnel that
        // already exist. It stops the log lines only; delivery goes on.
        Hub.Silent = true;
        StatEvent.Create(StatEvent.EventAdView).Add("source", "shop").Send();

        Assert.Empty(StatLines);
        Assert.Single(First.Received);
        Assert.Single(Second.Received);
        Assert.True(First.Silent);
        Assert.True(Second.Silent);
        Assert.True(StatisticsSender.Funnel.Silent);
    }

    [Fact]
    public void The_developer_scene_is_silent_and_a_new_start_speaks_again()
    {
        StartStatistics();
        Hub.InitForDevScene();
        Assert.True(Hub.Silent);

        Hobrel.Kit.Reset();
        StartStatistics();

        // The same First and Second are used again by the second start, so their flags must be
        // actively cleared, not just left at a default.
        Assert.False(Hub.Silent);
        Assert.False(First.Silent);
        Assert.False(StatisticsSender.Funnel.Silent);
    }

    [Fact]
    public void A_new_start_replaces_the_senders_and_the_sources()
    {
        StartStatistics();
        var later = new RecordingSender();
        Factory.MadeFor.Clear();
        var restart = new RecordingSenderFactory(later);
        Hobrel.Kit.Reset();
        Hobrel.Kit.SetImplementation(new Hobrel.KitImpl(Save: new Hobrel.Save.DummySaveManager()));
        // StartStatistics passes the fixture's own session and factory, so this test installs the
        // kit and calls Initialize itself to swap in both.
        var otherSession = new StatSources.Session { SessionId = 4, UserId = "user-8" };

        Hub.Initialize(Coins, Lives, Farm, otherSession, Content, restart);
        StatEvent.Create("e").Fill("session").Send();

        Assert.Equal(new[] { "user-8" }, restart.MadeFor);
        // The event is sent after the second start, so anything in First would mean the old
        // senders were kept beside the new one.
        Assert.Empty(First.Received);
        Assert.Equal(4, Assert.Single(later.Received)["session"].AsInt());
    }

    [Fact]
    public void Without_a_sender_factory_statistics_start_with_no_senders()
    {
        Hobrel.Kit.SetImplementation(new Hobrel.KitImpl(Save: new Hobrel.Save.DummySaveManager()));
        Hub.Initialize(Coins, Lives, Farm, Session, Content);

        StatEvent.Create("e").Send();

        Assert.Empty(Hub.Senders);
        // The event is logged even with no sender to take it. Nothing was cleared after the start,
        // so this also holds the start to writing no [STAT] line of its own.
        Assert.Single(StatLines);
    }

    [Fact]
    public void Pause_sends_game_paused_alone_and_resume_sends_game_resumed_with_the_economy()
    {
        StartStatistics();
        var boosters = new StatSources.Boosters();
        boosters.Stock[BoosterType.MegaBomb] = 1;
        // Resume fills the inventory only when a controller is registered; without this call the
        // third key below would be missing.
        Hub.SetBoosterController(boosters);

        Hub.OnPause();
        Hub.OnResume();

        Assert.Equal(new[] { StatEvent.EventGamePaused, StatEvent.EventGameResumed }, Second.Names);
        Assert.Equal(0, Second.Received[0].ParametersCount);
        StatEvent resumed = Second.Received[1];
        Assert.Equal(new[] { "gold", "hearts", "inventory" }, resumed.ParameterKeys);
        Assert.Equal(125, resumed["gold"].AsInt());
        Assert.Equal(5, resumed["hearts"].AsInt());
        Assert.Equal(1, resumed["inventory"].AsIntDict()["megabomb"]);
    }

    [Fact]
    public void ForceSendEvents_reaches_every_sender()
    {
        StartStatistics();

        Hub.ForceSendEvents();

        // A count of exactly 1 also shows that the start does not force a send by itself.
        Assert.Equal(1, First.ForceSendCount);
        Assert.Equal(1, Second.ForceSendCount);
    }
}
