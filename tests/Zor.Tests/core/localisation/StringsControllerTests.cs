/*
 * Checks how the controller picks a locale from the device language and the localisation settings,
 * and what happens when the settings are missing or broken. Most tests first write a small table
 * into a content folder of their own and register settings or write them as JSON, then set the
 * device language and call Initialize. Results are read from the shared Strings instance as well
 * as from the controller. The last two tests use the shipped content instead.
 */
using Engine;
using Hobrel;
using Zor.Localisation;
using Zor.Tests.Support;
using Zor.UI;

namespace Zor.Tests.Core.Localisation;

public sealed class StringsControllerTests : GameTest
{
    /// <summary>
    /// The header row names the locales, and each later row holds a key followed by its text in
    /// each of them, parted by tabs.
    /// </summary>
    private const string Table = "key\ten\tde\nhello\tHi\tHallo\n";

    public StringsControllerTests()
    {
        Kit.SetImplementation(new KitImpl());
    }

    /// <summary>
    /// "Klingon" has no entry in the map and gets the default, while the forced default wins even
    /// over the mapped "German".
    /// </summary>
    [Theory]
    [InlineData("German", false, "de")]
    [InlineData("English", false, "en")]
    [InlineData("Klingon", false, "en")]
    [InlineData("German", true, "en")]
    public void The_locale_follows_the_system_language_and_falls_back_to_the_default(string language, bool force, string expected)
    {
        // This initialiser adds the entries to the list that the settings already hold, it does
        // not assign a new one, so localeMap must not start as null.
        UseContent(new LocalisationSettings
        {
            defaultLocale = "en",
            forceDefaultLocale = force,
            localeMap = { Map("English", "en"), Map("German", "de") },
        });
        Device.LanguageOverride = language;
        var controller = new StringsController();

        controller.Initialize();

        Assert.Equal(expected, Strings.Instance.CurrentLocale);
        Assert.Equal(expected, controller.CurrentLocale);
        Assert.Equal(expected == "de" ? "Hallo" : "Hi", Strings.Get("hello"));
    }

    [Fact]
    public void Missing_settings_stop_the_start_with_a_clear_error()
    {
        // Nothing creates this folder here, so there are no settings to find.
        Assets.ContentRoot = Path.Combine(DataFolder, "empty");

        var error = Assert.Throws<InvalidOperationException>(() => new StringsController().Initialize());

        Assert.Equal("Localisation settings was not found!", error.Message);
    }

    [Theory]
    [InlineData("{ \"defaultLocale\": \"de\", \"localeMap\": null }", "localeMap is missing")]
    [InlineData("{ \"defaultLocale\": \"de\", \"localeMap\": [ null ] }", "localeMap entry 0 is missing")]
    [InlineData("{ \"defaultLocale\": \"de\", \"localeMap\": [ { \"language\": \"German\", \"localeKey\": \"de\" }, null ] }", "localeMap entry 1 is missing")]
    public void Settings_with_a_missing_map_or_entry_are_refused_and_the_built_in_ones_used(string json, string problem)
    {
        // The table has German texts, and both the device language and the default in the JSON
        // point to "de". Ending in "en" therefore shows that the refused settings are dropped as a
        // whole, with not even their default kept.
        UseTable();
        File.WriteAllText(Path.Combine(Assets.ContentRoot, LocalisationSettings.AssetName + ".json"), json);
        Device.LanguageOverride = "German";
        var controller = new StringsController();

        controller.Initialize();

        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text == $"Asset localisationSettings is refused ({problem}), the built-in settings are used.");
        Assert.Equal("en", Strings.Instance.CurrentLocale);
        Assert.Equal("Hi", Strings.Get("hello"));
    }

    [Fact]
    public void Changing_the_language_refills_every_text_and_an_unmapped_one_changes_nothing()
    {
        UseContent(new LocalisationSettings { localeMap = { Map("English", "en"), Map("German", "de") } });
        Device.LanguageOverride = "English";
        var controller = new StringsController();
        controller.Initialize();
        var node = new SceneObject("label");
        Text text = node.AddComponent<Text>();
        node.AddComponent<TextInitializer>().key = "hello";
        // The label gets its first text in this frame. The later language change must reach it
        // without another step.
        Host.Step();

        // An unmapped language leaves the current locale alone here, whereas at Initialize it
        // leads to the default.
        controller.ChangeLanguage("Klingon");
        Assert.Equal("Hi", text.Value);
        Assert.Equal("en", controller.CurrentLocale);

        controller.ChangeLanguage("German");
        Assert.Equal("Hallo", text.Value);
        Assert.Equal("de", controller.CurrentLocale);
    }

    [Fact]
    public void The_shipped_settings_and_table_give_english_texts()
    {
        // The content root is left as it is, so the shipped files are read, and the unmapped
        // language makes their default locale decide.
        Device.LanguageOverride = "Klingon";
        var controller = new StringsController();

        controller.Initialize();

        Assert.Equal("en", Strings.Instance.CurrentLocale);
        Assert.Equal("Coins", Strings.Get("shop_title_coins"));
        Assert.DoesNotContain(Logged, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void The_shipped_table_has_lower_case_keys_with_an_english_text_each()
    {
        string table = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "strings.tsv"));
        string[] lines = table.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // The exact header matters below: it makes cell 0 the key and cell 1 the English text.
        Assert.Equal(new[] { "key", "en" }, Strings.Split(lines[0]));
        foreach (string line in lines.Skip(1))
        {
            List<string> cells = Strings.Split(line);
            // Lookups are case-sensitive, so code has to ask for the lower-case form.
            Assert.Equal(cells[0].ToLowerInvariant(), cells[0]);
            Assert.False(string.IsNullOrWhiteSpace(cells[1]), cells[0]);
        }
    }

    private static LocalisationSettings.Item Map(string language, string locale) => new() { language = language, localeKey = locale };

    private void UseContent(LocalisationSettings settings)
    {
        UseTable();
        Assets.Register(LocalisationSettings.AssetName, settings);
    }

    /// <summary>
    /// Points the content root to a folder inside the test's data folder, so that the test table is
    /// read instead of the shipped one.
    /// </summary>
    private void UseTable()
    {
        Assets.ContentRoot = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(Assets.ContentRoot);
        File.WriteAllText(Path.Combine(Assets.ContentRoot, "strings.tsv"), Table);
    }
}
