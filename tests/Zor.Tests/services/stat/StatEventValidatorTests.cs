/*
 * Checks the rule validator for statistics events and the loading of its rule assets. Validator
 * builds a rule set in code from up to one mandatory and one optional rule, and the table in Cases
 * feeds it one event per row with the exact message expected. Separate tests cover number format,
 * the split between built-in and custom rules, and assets that are broken or incomplete. Messages
 * are compared as whole strings, so a change of wording in the validator has to be made here too.
 */
using System.Globalization;
using Engine;
using Stat.Event;
using Zor.Tests.Support;
using EventType = Zor.StatEventParameter.EventType;
using Rule = Stat.Event.StatValidatorParameters.Parameter;

namespace Zor.Tests.Services.Stat;

public class StatEventValidatorTests : GameTest
{
    private const string Prefix = "[STAT][VALIDATOR] Event with key ev failed validation: ";

    // The global list names "session"; the event "bare" is registered with no parameters at all.
    private static readonly Rule Session = new() { key = "session", type = EventType.Int };

    /// <summary>
    /// A null rule means that the event ev has none of that kind. The session rule sits in the
    /// built-in set and the events in the custom set, so the rows also prove that the global list
    /// applies to custom events.
    /// </summary>
    private static StatEventValidator Validator(Rule? mandatory = null, Rule? optional = null)
    {
        var builtIn = new StatValidatorParameters { mandatoryParameters = new[] { Session } };
        var custom = new StatValidatorParameters
        {
            registeredEvents = new[]
            {
                new StatValidatorParameters.Event { key = "bare" },
                new StatValidatorParameters.Event
                {
                    key = "ev",
                    mandatoryParameters = mandatory == null ? Array.Empty<Rule>() : new[] { mandatory },
                    optionalParameters = optional == null ? Array.Empty<Rule>() : new[] { optional },
                },
            },
        };
        var validator = new StatEventValidator();
        validator.Init(builtIn, custom);
        return validator;
    }

    /// <summary>
    /// The default maximum of 0 turns the limits off, so a rule made with only a key and a type
    /// checks just those. For strings the maximum is a length, for numbers a value.
    /// </summary>
    private static Rule R(string key, EventType type, float min = 0, float max = 0, params string[] values) =>
        new() { key = key, type = type, minValue = min, maxValue = max, possibleValues = values };

    /// <summary>
    /// The columns are the row's name, the mandatory rule, the optional rule, the step that builds
    /// the event and the message. The maximum itself is allowed: "abc" passes a length of 3 and 10
    /// passes 1 to 10, while "abcd" and 11 fail. Possible values are compared with case, so Show is
    /// not show. With a maximum of 0 even a minimum of 5 is ignored, and -40 passes.
    /// </summary>
    public static TheoryData<string, Rule?, Rule?, Func<StatEvent, StatEvent>, string> Cases() => new()
    {
        { "not registered", null, null, e => StatEvent.Create("nobody").Add("session", 1), "[STAT][VALIDATOR] Event with key nobody was not registered!" },
        { "global mandatory missing from a bare event", null, null, _ => StatEvent.Create("bare"), "[STAT][VALIDATOR] Event with key bare failed validation: mandatory parameter session is missing!" },
        { "global mandatory present", null, null, _ => StatEvent.Create("bare").Add("session", 1), "OK" },
        { "rule's own mandatory missing", R("level", EventType.String), null, e => e, Prefix + "mandatory parameter level is missing!" },
        { "wrong type", R("level", EventType.String), null, e => e.Add("level", 3), Prefix + "parameter level mush have type String, while it has Int" },
        { "string of exactly maxValue", R("level", EventType.String, max: 3), null, e => e.Add("level", "abc"), "OK" },
        { "string one longer", R("level", EventType.String, max: 3), null, e => e.Add("level", "abcd"), Prefix + "string parameter level mush have length less than 3, while it has 4" },
        { "int above", R("n", EventType.Int, 1, 10), null, e => e.Add("n", 11), Prefix + "int parameter n mush be less than 10. Current value is 11." },
        { "int below", R("n", EventType.Int, 1, 10), null, e => e.Add("n", 0), Prefix + "int parameter n mush be more than 1. Current value is 0." },
        { "int on both limits", R("n", EventType.Int, 1, 10), null, e => e.Add("n", 10), "OK" },
        { "float above", R("f", EventType.Float, 0.5f, 2.5f), null, e => e.Add("f", 2.75f), Prefix + "float parameter f mush be less than 2.5. Current value is 2.75." },
        { "float below", R("f", EventType.Float, 0.5f, 2.5f), null, e => e.Add("f", 0.25f), Prefix + "float parameter f mush be more than 0.5. Current value is 0.25." },
        { "possible value exact", R("t", EventType.String, values: new[] { "show", "hide" }), null, e => e.Add("t", "hide"), "OK" },
        { "possible value in another case", R("t", EventType.String, values: new[] { "show", "hide" }), null, e => e.Add("t", "Show"), Prefix + "string parameter t mush be one of possible values: show,hide. Current value is Show." },
        { "minValue 5 with maxValue 0 has no limits", R("n", EventType.Int, 5, 0), null, e => e.Add("n", -40), "OK" },
        { "optional absent is not tested", null, R("o", EventType.Int, 1, 2), e => e, "OK" },
        { "optional present of the wrong type", null, R("o", EventType.Int, 1, 2), e => e.Add("o", "x"), Prefix + "parameter o mush have type Int, while it has String" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_check_fails_with_its_own_message(string check, Rule? mandatory, Rule? optional, Func<StatEvent, StatEvent> build, string message)
    {
        // The session is added up front so that the global rule is met and only the row's own rule
        // can fail. Rows about a missing session or an unknown event ignore this event and create
        // another.
        StatEvent evt = build(StatEvent.Create("ev").Add("session", 1));
        StatEventValidator.Result result = Validator(mandatory, optional).ValidateCustomEvent(evt);
        // Compared through Assert.True so that a failure prints the row's name next to the message
        // that was really produced.
        Assert.True(message == result.Message, $"{check}: {result.Message}");
        Assert.Equal(message == "OK", result.IsValid);
    }

    [Fact]
    public void Messages_print_limits_with_a_point_under_a_german_locale()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // Under this culture 2.5 and 3.5 would print as 2,5 and 3,5 if the validator formatted
        // them by the current locale.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            StatEventValidator.Result result = Validator(R("f", EventType.Float, 0.5f, 2.5f)).ValidateCustomEvent(StatEvent.Create("ev").Add("session", 1).Add("f", 3.5f));
            Assert.Equal(Prefix + "float parameter f mush be less than 2.5. Current value is 3.5.", result.Message);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Custom_events_are_found_only_in_the_custom_rules_and_built_in_ones_only_in_theirs()
    {
        var validator = new StatEventValidator();
        // Each set holds one event the other lacks, so a lookup in the wrong set, or in both,
        // would turn one of the four checks below around.
        validator.Init(
            new StatValidatorParameters { registeredEvents = new[] { new StatValidatorParameters.Event { key = "inner" } } },
            new StatValidatorParameters { registeredEvents = new[] { new StatValidatorParameters.Event { key = "outer" } } });
        Assert.True(validator.HasCustomEvent(StatEvent.Create("outer")));
        Assert.False(validator.HasCustomEvent(StatEvent.Create("inner")));
        Assert.True(validator.ValidateBuiltInEvent(StatEvent.Create("inner")).IsValid);
        Assert.False(validator.ValidateBuiltInEvent(StatEvent.Create("outer")).IsValid);
    }

    /// <summary>
    /// The first two texts fail while being read: one is cut off, the other names a type that does
    /// not exist. The last two are readable JSON but fail on their content, a type number outside
    /// the enum and an event with no key, each with its own reason.
    /// </summary>
    [Theory]
    [InlineData("{ \"registeredEvents\": [ { \"key\": ", "can't be loaded")]
    [InlineData("{ \"registeredEvents\": [ { \"key\": \"a\", \"optionalParameters\": [ { \"key\": \"p\", \"type\": \"Colour\" } ] } ] }", "can't be loaded")]
    [InlineData("{ \"mandatoryParameters\": [ { \"key\": \"p\", \"type\": 42 } ] }", "unknown type 42")]
    [InlineData("{ \"registeredEvents\": [ { \"optionalParameters\": [] } ] }", "without a key")]
    public void A_rule_asset_that_is_broken_fails_when_loaded_naming_the_asset(string json, string reason)
    {
        string folder = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(folder, "Stat"));
        // The asset name maps to a path below the content root, with .json added: Stat/broken is
        // read from Stat/broken.json.
        File.WriteAllText(Path.Combine(folder, "Stat", "broken.json"), json);
        Assets.ContentRoot = folder;

        InvalidDataException error = Assert.Throws<InvalidDataException>(() => StatValidatorParameters.Load("Stat/broken"));
        Assert.Contains("'Stat/broken'", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        // A file that does not exist gives the same exception type, also naming the asset, so
        // callers need to handle only one kind of failure.
        Assert.Contains("'Stat/missing'", Assert.Throws<InvalidDataException>(() => StatValidatorParameters.Load("Stat/missing")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_rule_asset_with_lists_left_out_reads_them_as_empty()
    {
        // Read from JSON rather than built in code, to cover both ways a list can be absent:
        // mandatoryParameters is null, and optionalParameters and the global list are not
        // mentioned at all.
        Assets.Register("Stat/sparse", () => System.Text.Json.JsonSerializer.Deserialize<StatValidatorParameters>("{ \"registeredEvents\": [ { \"key\": \"a\", \"mandatoryParameters\": null } ] }", Assets.Json)!);
        StatValidatorParameters rules = StatValidatorParameters.Load("Stat/sparse");
        var validator = new StatEventValidator();
        // The built-in set is empty, so no global parameter is required and an event with no
        // parameters can pass.
        validator.Init(new StatValidatorParameters(), rules);
        Assert.Equal("OK", validator.ValidateCustomEvent(StatEvent.Create("a")).Message);
    }
}
