/*
 * Checks how statistics events store, order, copy, filter and print their parameters, and what a
 * read of the wrong type gives back. Tests either build an event with chained Add and Fill calls
 * or take single parameters from the two theory tables. Many then look at Logged, inherited from
 * GameTest, for the expected messages or for silence. Those texts are compared letter for letter,
 * so a change of wording in the event classes must be made here too.
 */
using System.Globalization;
using Engine;
using Zor.Tests.Support;
using Target = Zor.StatEventParameter.Target;

namespace Zor.Tests.Core.Stat;

public class StatEventTests : GameTest
{
    [Fact]
    public void A_duplicate_parameter_keeps_the_first_value_and_logs_the_error_once()
    {
        // The two values differ in type as well as content, String "1" against Int 2, so an
        // overwrite would show in either check.
        StatEvent evt = StatEvent.Create(StatEvent.EventLevelStarted)
            .Add(StatEvent.ParameterLevel, "1")
            .Add(StatEvent.ParameterLevel, 2);

        Assert.Equal(1, evt.ParametersCount);
        Assert.Equal(StatEventParameter.EventType.String, evt[StatEvent.ParameterLevel].Type);
        Assert.Equal("1", evt[StatEvent.ParameterLevel].AsString());
        // Assert.Single fails on no entry and on two, then returns the one it found; this is what
        // proves "once".
        var error = Assert.Single(Logged);
        Assert.Equal((LogLevel.Error, "[STAT] Dublicated parameter level in event plix_start"), error);
    }

    [Fact]
    public void Filling_a_parameter_the_event_already_holds_keeps_it_and_logs_the_error_once()
    {
        // Add takes the gold key first, so Fill meets a duplicate and must leave the 5 in place.
        StatEvent evt = StatEvent.Create(StatEvent.EventLevelWin).Add(StatEvent.ParameterGold, 5).Fill(StatEvent.ParameterGold);

        Assert.Equal(5, evt[StatEvent.ParameterGold].AsInt());
        Assert.Equal("[STAT] Dublicated parameter gold in event plix_win", Assert.Single(Logged).Text);
    }

    [Fact]
    public void Parameters_keep_the_order_they_were_added_in()
    {
        StatEvent evt = StatEvent.Create("e").Add("b", 1).Add("a", true).Add("c", 0.5f);
        evt.Remove("a");
        // Removing an absent key must neither throw nor disturb the order.
        evt.Remove("missing");
        // A key added again goes to the end, not back to its old place: b, a, c becomes b, c and
        // then b, c, a. Enumerating a plain Dictionary doesn't promise this, as it may reuse the
        // freed slot.
        evt.Add("a", "again");

        Assert.Equal(new[] { "b", "c", "a" }, evt.ParameterKeys);
        Assert.True(evt.HasParameter("a"));
        Assert.False(evt.HasParameter("missing"));
    }

    [Fact]
    public void A_clone_shares_the_parameters_but_its_changes_leave_the_original_alone()
    {
        StatEvent original = StatEvent.Create("e").Add("level", "3").Add("moves", 7);

        StatEvent clone = original.Clone();
        // One removal and one addition cover both ways in which a shared collection would show
        // through in the original.
        clone.Remove("level");
        clone.Add("extra", 1);

        Assert.Equal("e", clone.Name);
        Assert.Equal(new[] { "level", "moves" }, original.ParameterKeys);
        Assert.Equal(new[] { "moves", "extra" }, clone.ParameterKeys);
        // The clone has its own collection but refers to the same parameter objects, hence Same
        // and not Equal.
        Assert.Same(original["moves"], clone["moves"]);
    }

    /// <summary>
    /// A parameter stays when its flags contain all the kept ones. Added for Facebook and
    /// Appsflyer, it stays for Appsflyer; added for Facebook alone, it goes when both are asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(Target.All, Target.Facebook, true)]
    [InlineData(Target.Appsflyer, Target.Facebook, false)]
    [InlineData(Target.Facebook, Target.Facebook, true)]
    [InlineData(Target.Facebook | Target.Appsflyer, Target.Appsflyer, true)]
    [InlineData(Target.Facebook, Target.Facebook | Target.Appsflyer, false)]
    [InlineData(Target.DevToDev, Target.Appsflyer, false)]
    public void LeaveParametersOnlyFor_keeps_only_parameters_meant_for_every_flag_of_the_target(Target added, Target kept, bool stays)
    {
        // The outer two are added without a target and so count as meant for all. They survive in
        // each row, which shows that filtering touches just the probe and keeps the order.
        StatEvent evt = StatEvent.Create("e").Add("first", 1).Add("probe", 2, added).Add("last", 3);

        evt.LeaveParametersOnlyFor(kept);

        string[] expected = stays ? new[] { "first", "probe", "last" } : new[] { "first", "last" };
        Assert.Equal(expected, evt.ParameterKeys);
    }

    /// <summary>
    /// Rows hold a parameter, its expected type and its text. The casts on null choose the
    /// constructor overload and so the type: String, Object or StringArray, all printed as "null".
    /// An empty array prints "{}" instead, and a dictionary prints in the order it was filled, b
    /// before a.
    /// </summary>
    public static TheoryData<StatEventParameter, StatEventParameter.EventType, string> ValueTexts => new()
    {
        { new StatEventParameter("p", "abc", Target.All), StatEventParameter.EventType.String, "abc" },
        { new StatEventParameter("p", (string?)null, Target.All), StatEventParameter.EventType.String, "null" },
        { new StatEventParameter("p", -42, Target.All), StatEventParameter.EventType.Int, "-42" },
        { new StatEventParameter("p", 1.5f, Target.All), StatEventParameter.EventType.Float, "1.5" },
        { new StatEventParameter("p", true, Target.All), StatEventParameter.EventType.Bool, "True" },
        { new StatEventParameter("p", new Dictionary<string, string>(), Target.All), StatEventParameter.EventType.StringDict, "[]" },
        { new StatEventParameter("p", new Dictionary<string, string> { ["b"] = "x", ["a"] = "y" }, Target.All), StatEventParameter.EventType.StringDict, "[[b : x][a : y]]" },
        { new StatEventParameter("p", new Dictionary<string, int> { ["x"] = 1 }, Target.All), StatEventParameter.EventType.IntDict, "[[x : 1]]" },
        { new StatEventParameter("p", new Dictionary<string, int>(), Target.All), StatEventParameter.EventType.IntDict, "[]" },
        { new StatEventParameter("p", (object?)new Uri("https://example.org/a"), Target.All), StatEventParameter.EventType.Object, "https://example.org/a" },
        { new StatEventParameter("p", (object?)null, Target.All), StatEventParameter.EventType.Object, "null" },
        { new StatEventParameter("p", (object?)new NoText(), Target.All), StatEventParameter.EventType.Object, "null" },
        { new StatEventParameter("p", new[] { "a", "b" }, Target.All), StatEventParameter.EventType.StringArray, "{a,b}" },
        { new StatEventParameter("p", Array.Empty<string>(), Target.All), StatEventParameter.EventType.StringArray, "{}" },
        { new StatEventParameter("p", (string[]?)null, Target.All), StatEventParameter.EventType.StringArray, "null" },
        { new StatEventParameter("p", new[] { 3, -1, 20 }, Target.All), StatEventParameter.EventType.IntArray, "{3,-1,20}" },
    };

    [Theory]
    [MemberData(nameof(ValueTexts))]
    public void ValueToString_writes_each_type_the_same_way_in_any_culture(StatEventParameter parameter, StatEventParameter.EventType type, string text)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // German writes 1.5 as "1,5", so the float row fails if the text follows the current
        // culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(type, parameter.Type);
            Assert.Equal(text, parameter.ValueToString());
            Assert.Equal("p : " + text, parameter.ToString());
        }
        finally
        {
            // Put back even when an assertion throws, or the German culture could leak into code
            // that runs later on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Each_add_form_makes_a_parameter_of_its_type_with_its_value()
    {
        var map = new Dictionary<string, string> { ["k"] = "v" };
        var counts = new Dictionary<string, int> { ["k"] = 1 };
        var thing = new object();
        StatEvent evt = StatEvent.Create("e")
            .Add("s", "t").Add("i", 4).Add("f", 0.25f).Add("b", true).Add("sd", map).Add("id", counts)
            .Add("o", thing).Add("ia", new[] { 1, 2 }).Add("sa", new[] { "x" });

        Assert.Equal("t", evt["s"].AsString());
        Assert.Equal(4, evt["i"].AsInt());
        Assert.Equal(0.25f, evt["f"].AsFloat());
        Assert.True(evt["b"].AsBool());
        // Same shows that the dictionary is held by reference; the arrays below are compared by
        // content.
        Assert.Same(map, evt["sd"].AsStringDict());
        Assert.Same(counts, evt["id"].AsIntDict());
        Assert.Same(thing, evt["o"].AsObject());
        Assert.Equal(new[] { 1, 2 }, evt["ia"].AsIntArray());
        Assert.Equal(new[] { "x" }, evt["sa"].AsStringArray());
        // Take(7) stops before the two arrays and relies on insertion order, so reordering the Add
        // chain breaks this line.
        Assert.Equal(new object[] { "t", 4, 0.25f, true, map, counts, thing }, evt.ParameterKeys.Take(7).Select(k => evt[k].Value));
        Assert.All(evt.ParameterKeys, k => Assert.Equal(Target.All, evt[k].TargetSystem));
        Assert.Empty(Logged);
    }

    /// <summary>
    /// The fallback depends on the type asked for: AsString gives the value's text, numbers give
    /// -1, bool gives false, arrays and objects give null. Dictionary reads are reduced to Count,
    /// so an empty result compares as 0 and a null one would throw.
    /// </summary>
    public static TheoryData<StatEventParameter, Func<StatEventParameter, object?>, object?, string> WrongReads => new()
    {
        { new StatEventParameter("p", 7, Target.All), p => p.AsString(), "7", "[STAT] Trying to cast parameter p to string, but it has type Int. Sending .ToString() value instead." },
        { new StatEventParameter("p", (object?)null, Target.All), p => p.AsString(), "null", "[STAT] Trying to cast parameter p to string, but it has type Object. Sending .ToString() value instead." },
        { new StatEventParameter("p", "5", Target.All), p => p.AsInt(), -1, "[STAT] Trying to cast parameter p to int, but it has type String. Sending -1 value instead." },
        { new StatEventParameter("p", true, Target.All), p => p.AsFloat(), -1f, "[STAT] Trying to cast parameter p to float, but it has type Bool. Sending -1 value instead." },
        { new StatEventParameter("p", 1, Target.All), p => p.AsBool(), false, "[STAT] Trying to cast parameter p to bool, but it has type Int. Sending false instead." },
        { new StatEventParameter("p", new Dictionary<string, int> { ["a"] = 1 }, Target.All), p => p.AsStringDict().Count, 0, "[STAT] Trying to cast parameter p to Dictionary<string,string>, but it has type IntDict. Sending empty dictionary instead." },
        { new StatEventParameter("p", new[] { "a" }, Target.All), p => p.AsIntDict().Count, 0, "[STAT] Trying to cast parameter p to Dictionary<string,int>, but it has type StringArray. Sending empty dictionary instead." },
        { new StatEventParameter("p", new[] { 1 }, Target.All), p => p.AsStringArray(), null, "[STAT] Trying to cast parameter p to string array, but it has type IntArray. Sending null instead." },
        { new StatEventParameter("p", "x", Target.All), p => p.AsIntArray(), null, "[STAT] Trying to cast parameter p to int array, but it has type String. Sending null instead." },
        { new StatEventParameter("p", 2.5f, Target.All), p => p.AsObject(), null, "[STAT] Trying to cast parameter p to object, but it has type Float. Sending null instead." },
    };

    [Theory]
    [MemberData(nameof(WrongReads))]
    public void A_read_of_the_wrong_type_warns_and_gives_the_neutral_value(StatEventParameter parameter, Func<StatEventParameter, object?> read, object? expected, string warning)
    {
        // The table holds the read as a delegate, so its warning is logged here, during the test,
        // and not while the table is built.
        object? value = read(parameter);

        Assert.Equal(expected, value);
        Assert.Equal((LogLevel.Warning, warning), Assert.Single(Logged));
    }

    [Fact]
    public void Filling_and_sending_before_statistics_start_add_and_deliver_nothing()
    {
        // Nothing has started the statistics here, so Fill must skip both parameters silently
        // instead of adding a placeholder value.
        StatEvent evt = StatEvent.Create("e").Fill(StatEvent.ParameterGold).Fill(StatEvent.ParameterVersion);
        evt.Send();

        Assert.Equal(0, evt.ParametersCount);
        Assert.Empty(Logged);
    }

    // An object whose text is none.
    private sealed class NoText
    {
        /// <summary>
        /// Gives ValueToString a non-null object whose text is null, which must print as "null"
        /// just like a null object.
        /// </summary>
        public override string? ToString() => null;
    }
}
