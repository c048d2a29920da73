/*
 * Checks the string table: parsing of tab-separated text, choice of locale, lookup, placeholders,
 * emoji and statistics. The tests work on the shared Strings instance, which most of them fill
 * through Loaded before they select a locale and call the static lookups. A lookup that finds no
 * text answers the key itself and logs a warning, so tests compare both the answer and the log.
 * Split and the brace cases are tested without the common table.
 */
using Engine;
using Zor.Localisation;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Localisation;

public sealed class StringsTests : GameTest
{
    /// <summary>
    /// Each row carries one parsing case: both kinds of line ending, a blank line, a key in mixed
    /// case, tabs and stray quotes inside cells, a missing cell, an empty cell, and two keys that
    /// differ only in case.
    /// </summary>
    private const string Table = "key\ten\tde\r\n"
        + "Hello_World\tHi\tHallo\r\n"
        + "\r\n"
        + "quoted\t\"a\tb\"\t\"x\"y\"z\"\n"
        + "lines\tone<br>two\n"
        + "short\tOnly English\n"
        + "empty\t\tLeer\n"
        + "greeting\tHello {0}, you have {1} coins\tHallo {0}\n"
        + "emoji\tSmile D83DDE00!\n"
        + "dupe\tfirst\n"
        + "DUPE\tsecond\n";

    /// <summary>
    /// Load has to come before ParseTSV, because parsing selects the default locale that the
    /// settings name.
    /// </summary>
    private static Strings Loaded(string defaultLocale = "en")
    {
        Strings strings = Strings.Instance;
        strings.Load(new LocalisationSettings { defaultLocale = defaultLocale });
        strings.ParseTSV(Table);
        return strings;
    }

    /// <summary>
    /// Keys are stored in lower case but looked up as given, so "Hello_World" finds nothing and
    /// answers itself. A missing cell and an empty one both answer the key. "dupe" and "DUPE"
    /// become the same key, and the later row wins.
    /// </summary>
    public static TheoryData<string, string, string> Lookups => new()
    {
        { "en", "hello_world", "Hi" },
        { "de", "hello_world", "Hallo" },
        { "en", "Hello_World", "Hello_World" },
        { "en", "quoted", "a\tb" },
        { "de", "quoted", "xyz" },
        { "en", "lines", "one" + System.Environment.NewLine + "two" },
        { "en", "short", "Only English" },
        { "de", "short", "short" },
        { "en", "empty", "empty" },
        { "de", "empty", "Leer" },
        { "en", "dupe", "second" },
        { "en", "missing", "missing" },
    };

    /// <summary>
    /// A null argument list acts like one null argument: {0} becomes empty and {1} stays. An empty
    /// list replaces nothing, and surplus arguments are ignored.
    /// </summary>
    public static TheoryData<string, object?[]?, string> Formats => new()
    {
        { "greeting", null, "Hello , you have {1} coins" },
        { "greeting", new object?[0], "Hello {0}, you have {1} coins" },
        { "greeting", new object?[] { "Tom", 5 }, "Hello Tom, you have 5 coins" },
        { "greeting", new object?[] { null, "" }, "Hello , you have  coins" },
        { "greeting", new object?[] { "Tom" }, "Hello Tom, you have {1} coins" },
        { "greeting", new object?[] { "a", "b", "c" }, "Hello a, you have b coins" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_key_answers_its_text_in_the_selected_locale_or_itself(string locale, string key, string expected)
    {
        Strings strings = Loaded();
        Assert.True(strings.SetLocale(locale));

        Assert.Equal(expected, Strings.Get(key));
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void Placeholders_take_the_arguments_and_the_empty_default(string key, object?[]? args, string expected)
    {
        Loaded();

        Assert.Equal(expected, Strings.Get(key, args));
    }

    /// <summary>
    /// Whatever can't be formatted stays as written: an index without an argument, a number too big
    /// for an index, or a format that is too long. Six zeros after the colon still work and give
    /// "000007", seven are left alone. Doubled braces become single ones, so "{{{0}}}" gives "{A}".
    /// </summary>
    [Theory]
    [InlineData("{", "{")]
    [InlineData("}", "}")]
    [InlineData("a { b } c", "a { b } c")]
    [InlineData("{0", "{0")]
    [InlineData("{x}", "{x}")]
    [InlineData("{-1}", "{-1}")]
    [InlineData("{99999999999}", "{99999999999}")]
    [InlineData("{{0}}", "{0}")]
    [InlineData("{0}{0}}", "AA}")]
    [InlineData("{0:000}", "007")]
    [InlineData("{1:zz}", "{1:zz}")]
    [InlineData("{{{0}}}", "{A}")]
    [InlineData("{0:D999999999}", "{0:D999999999}")]
    [InlineData("{0:F99999999}", "{0:F99999999}")]
    [InlineData("x{0:0000000}y", "x{0:0000000}y")]
    [InlineData("{0:000000}", "000007")]
    [InlineData("{0:D3}", "007")]
    public void Formatting_never_throws_on_stray_braces_or_missing_arguments(string text, string expected)
    {
        Strings.Instance.SetString("en", "t", text);
        // Texts with a colon carry a number format, which only has an effect on a number.
        object arg = text.Contains(':') ? 7 : "A";

        Assert.Equal(expected, Strings.Get("t", new[] { arg }));
    }

    [Fact]
    public void Eight_capital_hex_digits_become_one_emoji()
    {
        Loaded();

        // The digits are read as the two UTF-16 halves D83D and DE00, which together make the code
        // point 1F600.
        Assert.Equal("Smile \U0001F600!", Strings.GetWithEmoji("emoji"));
        Assert.Equal("Hi", Strings.GetWithEmoji("hello_world"));
    }

    /// <summary>
    /// A tab at the end opens one more empty cell, an unclosed quote takes in the rest of the line,
    /// and an empty line still gives one empty cell.
    /// </summary>
    [Theory]
    [InlineData("a\tb", new[] { "a", "b" })]
    [InlineData("a\t", new[] { "a", "" })]
    [InlineData("\"a\tb\"", new[] { "a\tb" })]
    [InlineData("\t\t", new[] { "", "", "" })]
    [InlineData("\"open\tnever closed", new[] { "open\tnever closed" })]
    [InlineData("", new[] { "" })]
    public void A_line_splits_at_tabs_outside_quotes(string line, string[] cells) => Assert.Equal(cells, Strings.Split(line));

    [Fact]
    public void Setting_an_unknown_locale_keeps_the_previous_one_and_answers_false()
    {
        Strings strings = Loaded();
        int changes = 0;
        // Subscribed after loading, so that only the SetLocale calls below are counted. The
        // refused "fr" must not raise the event.
        strings.LocaleChanged += () => changes++;
        Assert.True(strings.SetLocale("de"));

        Assert.False(strings.SetLocale("fr"));

        Assert.Equal("de", strings.CurrentLocale);
        Assert.Equal(1, changes);
        Assert.Contains(Logged, l => l.Text == "There are no locale with key fr, ignoring SetLocale. Loaded locales are: en, de");
    }

    [Fact]
    public void No_locale_or_an_unloaded_default_answers_keys_with_warnings()
    {
        Strings strings = Loaded();
        // Null is accepted and means that no locale is selected, unlike an unknown name, which is
        // refused.
        Assert.True(strings.SetLocale(null));
        Assert.Equal("hello_world", Strings.Get("hello_world"));
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Text == "There are no locale selected!");

        Loaded(defaultLocale: "fr");
        // A default that the table lacks is still selected, and the trouble shows only at lookup.
        Assert.Equal("fr", strings.CurrentLocale);
        Assert.Equal("hello_world", Strings.Get("hello_world"));
        Assert.Contains(Logged, l => l.Text == "There are no locale with key fr!");
    }

    [Fact]
    public void A_missing_key_warns_with_key_and_locale()
    {
        Loaded();

        Strings.Get("nope");

        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Text == "There are no string with key nope in locale en");
    }

    [Fact]
    public void Stats_count_each_locale()
    {
        Assert.Equal("None\n", Strings.Instance.Stats);

        Loaded();

        // The empty English cell is counted although its lookup answers the key, and the duplicate
        // counts once, which makes eight. German has cells in just four rows.
        Assert.Equal("Locale en : 8 strings\nLocale de : 4 strings\n", Strings.Instance.Stats);
    }

    [Fact]
    public void Parsing_again_replaces_the_table()
    {
        Strings strings = Loaded();
        strings.SetLocale("de");

        // The new table has no "de", so the selection goes back to the default and the old keys
        // are gone.
        strings.ParseTSV("key\ten\nother\tOther");

        Assert.Equal("en", strings.CurrentLocale);
        Assert.Equal("hello_world", Strings.Get("hello_world"));
        Assert.Equal("Other", Strings.Get("other"));
    }
}
