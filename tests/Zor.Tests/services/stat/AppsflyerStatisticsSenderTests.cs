/*
 * Checks how the AppsFlyer sender turns game events into tracked names and text values. An event
 * passes the hub's validation, is filtered by parameter target, gets the common parameters filled
 * in and is encoded by GetParamsJson; item changes are reshaped, and some events set off extra
 * milestone events. Tests set Session, Farm and the like first, then call StartServices, send
 * events and read Attribution, which records calls and tracked events, and the log. The encoding
 * tests call GetParamsJson directly and need no services.
 */
using System.Globalization;
using System.Reflection;
using Engine;
using Hobrel;
using Stat.Event;
using Zor.Game;
using Zor.Level;
using Target = Zor.StatEventParameter.Target;

namespace Zor.Tests.Services.Stat;

public class AppsflyerStatisticsSenderTests : ServicesTest
{
    /// <summary>
    /// The common parameters in the order they are filled in. The test compares whole key
    /// sequences, so a new common parameter must be entered here at its place.
    /// </summary>
    private static readonly string[] FillOrder =
    {
        "level", "session", "player_id", "version", "group", "gold", "hearts", "inventory", "tester", "is_payer",
        "content_version", "merges", "meta_zones", "game_time", "streak", "endless_hearts",
    };

    /// <summary>
    /// Names in the order of tracking, repeats included, which lets tests check that a milestone
    /// follows the event that caused it.
    /// </summary>
    private List<string> Tracked => Attribution.TrackedNames;

    /// <summary>
    /// Takes the latest tracking of the name, and throws if there was none, so a missing event
    /// fails the test here.
    /// </summary>
    private Dictionary<string, string> Last(string name) => Attribution.Tracked.Last(t => t.Name == name).Values;

    /// <summary>
    /// Each row gives a label, a step that adds one parameter, the expected text and the expected
    /// summary item. A null item means the summary is not compared. Plain texts and lists keep
    /// their case, while map keys and values are lower-cased and numbers in maps become strings:
    /// ["Heart"] = 2 gives "heart":"2". Booleans are labelled Int but written True or False.
    /// </summary>
    public static TheoryData<string, Func<StatEvent, StatEvent>, string?, string?> Encodings() => new()
    {
        { "text", e => e.Add("p", "Mixed Case"), "Mixed Case", "[(String) p = Mixed Case]" },
        { "int", e => e.Add("p", -12), "-12", "[(Int) p = -12]" },
        { "float", e => e.Add("p", 2.5f), "2.5", "[(Float) p = 2.5]" },
        { "true", e => e.Add("p", true), "True", "[(Int) p = True]" },
        { "false", e => e.Add("p", false), "False", "[(Int) p = False]" },
        { "text map", e => e.Add("p", new Dictionary<string, string> { ["Gold"] = "Much", ["b"] = "c" }), "{\"gold\":\"much\",\"b\":\"c\"}", "[(StringDict) p = {\"gold\":\"much\",\"b\":\"c\"}]" },
        { "int map", e => e.Add("p", new Dictionary<string, int> { ["gold"] = 5, ["Heart"] = 2 }), "{\"gold\":\"5\",\"heart\":\"2\"}", "[(IntDict) p = {\"gold\":\"5\",\"heart\":\"2\"}]" },
        { "inventory", e => e.Add("inventory", new Dictionary<string, int> { ["Rocket"] = 2 }), "[{\"name\":\"rocket\",\"value\":\"2\"}]", null },
        { "boosters", e => e.Add("boosters", new Dictionary<string, int> { ["rocket"] = 1, ["megabomb"] = 3 }), "[{\"name\":\"rocket\",\"value\":\"1\"},{\"name\":\"megabomb\",\"value\":\"3\"}]", null },
        { "closeness", e => e.Add("closeness", new Dictionary<string, string> { ["Turns"] = "Few" }), "[{\"name\":\"turns\",\"value\":\"few\"}]", "[(StringDict) closeness = [{\"name\":\"turns\",\"value\":\"few\"}]]" },
        { "progress", e => e.Add("progress", new Dictionary<string, int> { ["rocket"] = 2 }), "[{\"n\":\"rocket\",\"v\":\"2\"}]", null },
        { "text list", e => e.Add("p", new[] { "A", "b" }), "[\"A\",\"b\"]", "[(StringArray) p = [\"A\",\"b\"]]" },
        { "int list", e => e.Add("p", new[] { 1, 20 }), "[\"1\",\"20\"]", "[(IntArray) p = [\"1\",\"20\"]]" },
        { "object", e => e.Add("p", (object)new Version(1, 0)), null, "" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Parameters_become_texts_and_summary_items(string kind, Func<StatEvent, StatEvent> build, string? value, string? item)
    {
        StatEvent evt = build(StatEvent.Create("ev"));
        Dictionary<string, string> values = AppsflyerStatisticsSender.GetParamsJson(evt, out string summary);
        // Rows use different names because the name picks the shape: inventory, boosters and
        // closeness become lists of name and value pairs, progress a list with the short keys n
        // and v, and a map named p stays an object.
        string name = evt.ParameterKeys.Single();
        // A value of an unsupported type, such as the Version in the last row, gets no entry at
        // all, so the lookup gives null and matches the expected null.
        Assert.True(value == values.GetValueOrDefault(name), kind);
        if (item != null)
        {
            Assert.Equal(item, summary);
        }
    }

    [Fact]
    public void Numbers_are_written_with_a_point_under_a_german_locale()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // German formatting would write 1234.5 as "1234,5", so this fails if the encoder ever
        // formats with the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Dictionary<string, string> values = AppsflyerStatisticsSender.GetParamsJson(StatEvent.Create("ev").Add("f", 1234.5f).Add("n", 1234567), out string summary);
            Assert.Equal("1234.5", values["f"]);
            Assert.Equal("1234567", values["n"]);
            // Summary items follow the order of adding, with nothing between them.
            Assert.Equal("[(Float) f = 1234.5][(Int) n = 1234567]", summary);
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Start_up_hands_the_client_the_player_key_and_app_and_registers_the_consent_holder()
    {
        StartServices();
        // The order counts: the player id is set before init, and the conversion callbacks are
        // registered after start.
        Assert.Equal(
            new[] { "customer user-7", "init key-0123456789abcdefghij com.zor.quillory", "start key-0123456789abcdefghij AppsFlyerTrackingCallbacks", "conversion AppsFlyerTrackingCallbacks" },
            Attribution.Calls);
        // The client is given the name of the callback object, so a root object of that very name
        // must be in the world.
        Assert.NotNull(World.FindRoot("AppsFlyerTrackingCallbacks"));
        // The device id can appear in this summary only if the sender has registered itself with
        // the consent manager.
        Assert.Equal("device-1", PreferencesController.ReadAdvertisingId(Kit.Gdpr.GetDataSummary()));
        // The account key is passed to the client but must not turn up in a log line.
        Assert.DoesNotContain(Logged, l => l.Text.Contains("key-0123456789abcdefghij", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_attribution_parameters_arrive_and_the_common_ones_follow_in_order()
    {
        StartServices();
        var boosters = new Zor.Tests.Core.Stat.StatSources.Boosters();
        boosters.Stock[BoosterType.Rocket] = 2;
        Hub.SetBoosterController(boosters);

        StatEvent.Create(StatEvent.EventGamePaused).Send();
        // The event has no parameters of its own, so its keys are exactly the common ones.
        Assert.Equal(FillOrder, Last(StatEvent.EventGamePaused).Keys);
        Assert.Equal("12", Last(StatEvent.EventGamePaused)["level"]);
        // Boosters out of stock are listed with a zero: only the rocket was stocked, yet three
        // names appear.
        Assert.Equal("[{\"name\":\"rocket\",\"value\":\"2\"},{\"name\":\"megabomb\",\"value\":\"0\"},{\"name\":\"triplerocket\",\"value\":\"0\"}]", Last(StatEvent.EventGamePaused)["inventory"]);

        // Drops the lines of the first event, so the duplicates looked for below come from the
        // second.
        Logged.Clear();
        // Covers the target cases: Facebook alone is left out, a combination that includes
        // Appsflyer goes through, and so does a parameter added without a target. The level is set
        // by hand to clash with the common one.
        StatEvent.Create(StatEvent.EventGameStarted)
            .Add("social_only", 1, Target.Facebook)
            .Add("both", 2, Target.Appsflyer | Target.Facebook)
            .Add("gold", 5)
            .Add("level", "77")
            .Send();
        Dictionary<string, string> values = Last(StatEvent.EventGameStarted);
        Assert.DoesNotContain("social_only", values.Keys);
        Assert.Equal("2", values["both"]);
        Assert.Equal("5", values["gold"]);
        // The event's own value wins: the common level, 12 in the event above, is refused as a
        // duplicate and logged as an error.
        Assert.Equal("77", values["level"]);

        // A parameter filled unconditionally repeats itself; gold, hearts and inventory are asked only when missing.
        List<string> duplicates = LinesOf(LogLevel.Error, "[STAT] Dublicated parameter");
        Assert.Contains("[STAT] Dublicated parameter level in event game_started", duplicates);
        // The spaces around the name keep a longer name that contains "gold" from matching.
        Assert.DoesNotContain(duplicates, l => l.Contains(" gold ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(DeploymentEnvironment.Development, false)]
    [InlineData(DeploymentEnvironment.Staging, true)]
    [InlineData(DeploymentEnvironment.Production, true)]
    public void Tutorial_steps_are_dropped_only_in_a_development_build(DeploymentEnvironment environment, bool tracked)
    {
        // The callback sets the environment on the sender as part of start-up, before any event is
        // sent.
        StartServices(sender => sender.Environment = environment);
        StatEvent.Create(StatEvent.EventTutorial).Add("name", "farm").Add("step", 1).Send();
        Assert.Equal(tracked, Tracked.Contains(StatEvent.EventTutorial));
    }

    [Fact]
    public void A_real_purchase_goes_no_further_and_unregistered_or_invalid_events_are_only_logged()
    {
        StartServices();
        Hub.Silent = true;
        StatEvent.Create(StatEvent.EventRealPurchase).Add("purchase_id", "coins_1").Send();
        StatEvent.Create("nobody_knows").Send();
        Assert.Empty(Tracked);
        // The list is compared whole, so it also shows that the dropped purchase causes no warning
        // of its own.
        Assert.Equal(new[] { "[STAT][AF] Trying to send custom event nobody_knows, but it doesn't exist in settings!" }, LinesOf(LogLevel.Warning, "[STAT][AF]"));

        Hub.Silent = false;
        // "maybe" is not among the allowed results, so validation stops the event before it is
        // tracked.
        StatEvent.Create(StatEvent.EventAdView).Add("source", "x").Add("result", "maybe").Send();
        Assert.Empty(Tracked);
        Assert.Equal(
            new[] { "[STAT][VALIDATOR] Event with key ad_view failed validation: string parameter result mush be one of possible values: success,fail. Current value is maybe." },
            LinesOf(LogLevel.Error, "[STAT][VALIDATOR]"));

        // The same event with an allowed result goes through, so the value alone was the cause.
        // Tracked then holds this one entry and nothing from the events before.
        StatEvent.Create(StatEvent.EventAdView).Add("source", "x").Add("result", "success").Send();
        Assert.Equal(new[] { StatEvent.EventAdView }, Tracked);
        // Only the start of the line is compared, because further common parameters follow the
        // level.
        Assert.Contains(Logged, l => l.Text.StartsWith("[STAT][AF] Custom event ad_view with params : [(String) source = x][(String) result = success][(String) level = 12]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("3", "level_achieved_3")]
    [InlineData("10", "level_achieved_10")]
    [InlineData("20", "level_achieved_20")]
    [InlineData("4", null)]
    [InlineData("03", null)]
    public void A_win_adds_level_achieved_and_the_milestone_of_its_level(string level, string? milestone)
    {
        // The milestone is matched by the level's text and not by its number: "3" has one, "03"
        // has none, and neither has "4".
        StartServices();
        StatEvent.Create(StatEvent.EventLevelWin).Add("level", level).Add("moves", 7).Send();
        var expected = new List<string> { StatEvent.EventLevelWin, "level_achieved" };
        if (milestone != null)
        {
            expected.Add(milestone);
        }

        Assert.Equal(expected, Tracked);
        // level_achieved is a separate event that carries the common level, 12, and not the level
        // just won.
        Assert.Equal("12", Last("level_achieved")["level"]);
    }

    [Theory]
    [InlineData(15, 1, true)]
    [InlineData(15, 2, false)]
    [InlineData(14, 1, false)]
    public void Reaching_level_15_in_the_first_session_tracks_its_milestone_with_no_values(int farmLevel, int session, bool milestone)
    {
        // Farm level and session are set before start-up. The last two rows each break one
        // condition: 15 in session 2, and 14 in session 1.
        Farm.CurrentLevel = farmLevel;
        Session.SessionId = session;
        StartServices();
        // The won level is 14 in each row while the farm level varies, so the milestone must go by
        // the farm level.
        StatEvent.Create(StatEvent.EventLevelWin).Add("level", "14").Send();
        if (milestone)
        {
            Assert.Equal(new[] { StatEvent.EventLevelWin, "level_achieved", "af_level_achieved" }, Tracked);
            // This milestone goes out bare: not even the common parameters are filled in.
            Assert.Empty(Last("af_level_achieved"));
            Assert.Contains("[STAT][AF] Sending af_level_achieved meaning user achieved level 15 on first session", Logged.Select(l => l.Text));
        }
        else
        {
            Assert.DoesNotContain("af_level_achieved", Tracked);
        }
    }

    [Fact]
    public void The_long_first_session_is_tracked_once_a_run_from_1100_seconds_on_whatever_the_event()
    {
        Session.SessionId = 1;
        // One second short of the limit of 1100, so the first pause brings no milestone.
        Session.GameTime = 1099;
        StartServices();
        StatEvent.Create(StatEvent.EventGamePaused).Send();
        Assert.DoesNotContain("af_achievement_unlocked", Tracked);

        // A development build drops tutorial steps before anything else looks at them.
        Session.GameTime = 1100;
        StatEvent.Create(StatEvent.EventTutorial).Add("name", "farm").Send();
        Assert.DoesNotContain("af_achievement_unlocked", Tracked);

        // The unknown event is sent once the time is reached and leaves no entry under its own
        // name.
        StatEvent.Create("nobody_knows").Send();
        StatEvent.Create(StatEvent.EventGamePaused).Send();
        // The time is still past the limit, but the milestone has already been sent in this run.
        Session.GameTime = 5000;
        StatEvent.Create(StatEvent.EventGamePaused).Send();
        // Three pauses give three entries, and the single milestone stands between the first and
        // the second.
        Assert.Equal(new[] { StatEvent.EventGamePaused, "af_achievement_unlocked", StatEvent.EventGamePaused, StatEvent.EventGamePaused }, Tracked);
        Assert.Empty(Last("af_achievement_unlocked"));
        Assert.Contains("[STAT][AF] Sending af_achievement_unlocked meaning first session longer than 1100 seconds", Logged.Select(l => l.Text));
    }

    [Fact]
    public void A_later_session_never_tracks_the_long_session()
    {
        Session.SessionId = 2;
        // Well past 1100 seconds, so only the session number can hold the milestone back.
        Session.GameTime = 4000;
        StartServices();
        StatEvent.Create(StatEvent.EventGamePaused).Send();
        Assert.Equal(new[] { StatEvent.EventGamePaused }, Tracked);
    }

    /// <summary>
    /// Each row gives the item, the source, and the item and source texts expected after reshaping.
    /// The part of the source after "|" becomes its stage, except for the shop, whose detail is
    /// split at the first underscore: "shop|a_b_c" gives grade "a" and stage "b_c". Some sources
    /// count only for certain items: level_fail is kept for a heart but gives an empty map for a
    /// rocket, and piggy_bank is kept for gold but not for a rocket. Case is ignored, and heart is
    /// written as hearts.
    /// </summary>
    public static TheoryData<string?, string?, string, string> ItemChanges() => new()
    {
        { "gold", "merge_chest|4", "{\"name\":\"currency\",\"grade\":\"gold\"}", "{\"name\":\"farm\",\"grade\":\"merge_chest\",\"stage\":\"4\"}" },
        { "gold", "shop|a_b", "{\"name\":\"currency\",\"grade\":\"gold\"}", "{\"name\":\"shop\",\"grade\":\"a\",\"stage\":\"b\"}" },
        { "gold", "shop|a_b_c", "{\"name\":\"currency\",\"grade\":\"gold\"}", "{\"name\":\"shop\",\"grade\":\"a\",\"stage\":\"b_c\"}" },
        { "rocket", "ad_view", "{\"name\":\"booster\",\"grade\":\"rocket\"}", "{\"name\":\"farm\",\"grade\":\"ad_view\"}" },
        { "heart", "level_fail", "{\"name\":\"currency\",\"grade\":\"hearts\"}", "{\"name\":\"level\",\"grade\":\"fail\"}" },
        { "rocket", "level_fail", "{\"name\":\"booster\",\"grade\":\"rocket\"}", "{}" },
        { "rocket", "level_other", "{\"name\":\"booster\",\"grade\":\"rocket\"}", "{}" },
        { "MegaBomb", "LEVEL_USE", "{\"name\":\"booster\",\"grade\":\"megabomb\"}", "{\"name\":\"level\",\"grade\":\"use\"}" },
        { "endless_hearts", "daily_reward|3", "{\"name\":\"booster\",\"grade\":\"endless_hearts\"}", "{\"name\":\"farm\",\"grade\":\"daily_reward\",\"stage\":\"3\"}" },
        { "gold", "piggy_bank|2", "{\"name\":\"currency\",\"grade\":\"gold\"}", "{\"name\":\"farm\",\"grade\":\"piggy_bank\",\"stage\":\"2\"}" },
        { "rocket", "piggy_bank|2", "{\"name\":\"booster\",\"grade\":\"rocket\"}", "{}" },
        { "gold", "booster_pack|rocket", "{\"name\":\"currency\",\"grade\":\"gold\"}", "{\"name\":\"level\",\"grade\":\"booster_pack\",\"stage\":\"rocket\"}" },
        { "5moves", "buymoves", "{\"name\":\"booster\",\"grade\":\"5moves\"}", "{}" },
        { "heart", "timer_restore", "{\"name\":\"currency\",\"grade\":\"hearts\"}", "{\"name\":\"farm\",\"grade\":\"timer_restore\"}" },

        // Sources without their detail keep what they have; a missing source is an unknown one.
        { "gold", "merge_chest", "{\"name\":\"currency\",\"grade\":\"gold\"}", "{\"name\":\"farm\",\"grade\":\"merge_chest\"}" },
        { "gold", "shop|ab", "{\"name\":\"currency\",\"grade\":\"gold\"}", "{\"name\":\"shop\",\"grade\":\"ab\"}" },
        { "gold", "shop", "{\"name\":\"currency\",\"grade\":\"gold\"}", "{\"name\":\"shop\"}" },
        { "heart", null, "{\"name\":\"currency\",\"grade\":\"hearts\"}", "{}" },

        // Items outside the table stay flat.
        { "diamond", "shop|a_b", "diamond", "shop|a_b" },
        { null, "shop|a_b", "", "shop|a_b" },
    };

    [Theory]
    [MemberData(nameof(ItemChanges))]
    public void Item_changes_are_reshaped_into_item_and_source_maps(string? item, string? source, string itemValue, string sourceValue)
    {
        StartServices();
        StatEvent evt = StatEvent.Create(StatEvent.EventItemChanged).Add("value", 5);
        // A null source or item means that the parameter is not added at all, which differs from
        // adding an empty one.
        if (source != null)
        {
            evt.Add("source", source);
        }

        if (item != null)
        {
            evt.Add("item_name", item);
        }

        evt.Send();
        Dictionary<string, string> values = Last(StatEvent.EventItemChanged);
        // The row without an item expects an empty text, which is what the lookup gives when
        // item_name is missing.
        Assert.Equal(itemValue, values.GetValueOrDefault("item_name", string.Empty));
        // A missing source and one reshaped to an empty map both read as "{}" here.
        Assert.Equal(sourceValue, values.GetValueOrDefault("source", "{}"));
        Assert.Equal("5", values["value"]);
        Assert.Empty(LinesOf(LogLevel.Warning, "[STAT][AF]"));
        // Item changes are logged with wording of their own, not as a custom event, and a single
        // such line shows that the event went out once.
        Assert.Single(Logged, l => l.Text.StartsWith("[STAT][AF] Event item_changed item_changed with params : ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_rules_load_and_register_every_ordinary_event_of_the_game()
    {
        StatValidatorParameters custom = StatValidatorParameters.Load(AppsflyerStatisticsSender.CustomRulesAsset);
        // The results of this and the next two calls are not used: they check only that the rule
        // assets load.
        StatValidatorParameters.Load(AppsflyerStatisticsSender.BuiltInRulesAsset);
        StatValidatorParameters.Load(FacebookStatisticsSender.CustomRulesAsset);
        StatValidatorParameters.Load(FacebookStatisticsSender.BuiltInRulesAsset);

        // Reflection collects the constants whose names start with "Event", so a new one is
        // checked without a change here and must be registered in the custom rules. Item changes
        // and real purchases are taken out because the sender treats them apart, and names that
        // StatEvent's constants may not cover are added by hand.
        IEnumerable<string> events = typeof(StatEvent).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name.StartsWith("Event", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Except(new[] { StatEvent.EventItemChanged, StatEvent.EventRealPurchase })
            .Concat(new[] { Zor.MergeFarm.FarmController.FarmStateEvent, "level_achieved", "level_achieved_3", "level_achieved_10", "level_achieved_20" });
        string[] registered = custom.registeredEvents.Select(e => e.key).ToArray();
        // Only names missing from the rules fail the test; the rules may register more than these.
        Assert.Empty(events.Except(registered));
    }
}
