/*
 * Checks which definition a level name leads to when it can come from a level bundle or from
 * built-in files, each with or without a preset that chooses by restart count. Together the cases
 * show the order: bundle preset, bundle level, built-in preset, built-in level. Tests write files
 * into a content folder of their own or store a zipped bundle, then ask Features, the loader or
 * LevelStages. Levels are told apart by their move limit alone. The bundle is opened at the first
 * load, so it must be stored before that, or Features.Reset called afterwards.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Core.Content;
using Zor.Tests.Level;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Model;

/// <summary>Where a stage comes from: presets by restart count, the level bundle, the built-in levels.</summary>
public sealed class LevelSourcesTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each case. The folder has to
    /// exist before WriteBuiltIn is called, as File.WriteAllText does not create directories.
    /// </summary>
    public LevelSourcesTests()
    {
        Assets.ContentRoot = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(Assets.ContentRoot, LevelLoader.Folder));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(9, 3)]
    public void A_preset_gives_the_level_of_the_greatest_restart_index_not_above(int index, int expectedLimit)
    {
        // The pairs are given out of order, so the preset has to rank them itself. Index 4 lies
        // between 2 and 5 and takes the level of 2; index 1 takes that of 0.
        LevelPreset preset = Preset((5, 3), (0, 1), (2, 2));

        Assert.Equal(expectedLimit, preset.GetLevel(index)!.limit);
    }

    [Fact]
    public void A_preset_starting_at_1_gives_nothing_for_0_and_equal_indexes_keep_list_order()
    {
        // The lowest index is 1, which is above 0, so no pair qualifies and the answer is null
        // rather than the nearest level.
        Assert.Null(Preset((1, 1), (3, 3)).GetLevel(0));

        LevelPreset tied = Preset((2, 20), (2, 21), (0, 1));
        // SortedPairs runs from the greatest index down, and equal indexes stay in list order.
        // GetLevel(2) therefore gives the first of the tied pair, 20; an unstable sort could give
        // 21.
        Assert.Equal(new[] { 20, 21, 1 }, tied.SortedPairs.Select(p => p.Level.limit));
        Assert.Equal(20, tied.GetLevel(2)!.limit);
    }

    [Fact]
    public void A_preset_file_keeps_its_pairs_and_names_a_broken_level()
    {
        LevelPreset preset = Preset((0, 1), (4, 2));

        LevelPreset read = LevelPresetFile.Read(LevelPresetFile.Write(preset), "12_preset.json");

        Assert.Equal(new[] { (0, 1), (4, 2) }, read.Pairs.Select(p => (p.RestartIndex, p.Level.limit)));
        var error = Assert.Throws<LevelFileException>(() => LevelPresetFile.Read("{ \"_pairs\": [ { \"RestartIndex\": 1, \"Level\": {} } ] }", "7_preset.json"));
        // The error names the pair by its position in the list, 0, and not by its restart index,
        // 1.
        Assert.Equal("7_preset.json pair 0", error.FileName);
        // A missing "_pairs" key is refused, not read as an empty preset, and malformed JSON in
        // the next case ends in the same exception type.
        Assert.Throws<LevelFileException>(() => LevelPresetFile.Read("{ \"pairs\": [] }", "7_preset.json"));
        Assert.Throws<LevelFileException>(() => LevelPresetFile.Read("[", "7_preset.json"));
    }

    [Fact]
    public void Without_a_bundle_file_the_bundle_has_no_level_and_no_error()
    {
        var loader = new AssetBundleLevelLoader();

        loader.Init();

        Assert.False(loader.HasAssetBundleLevel("12"));
        // Having no bundle is a normal state, so Init must not log anything.
        Assert.Empty(Logged);
    }

    [Fact]
    public void A_bundle_maps_short_names_to_the_first_path_in_bundle_order()
    {
        // The first two entries share the short name 12. The earlier one wins, so the order of the
        // entries matters here.
        StoreLevelBundle(("levels/12.json", Level(1)), ("old/12.json", Level(2)), ("assets/resources/levels/12_part_1.json", Level(3)));
        var loader = new AssetBundleLevelLoader();

        loader.Init();

        Assert.Equal(1, loader.LoadLevelFromAB("12").limit);
        Assert.Equal(3, loader.LoadLevelFromAB("12_part_1").limit);
        // Lookup needs the exact short name: neither the file ending nor another letter case is
        // accepted.
        Assert.False(loader.HasAssetBundleLevel("12.json"));
        Assert.False(loader.HasAssetBundleLevel("12_PART_1"));
    }

    /// <summary>
    /// Folders go first, then the level ending, even when it is doubled ("b.json.json" becomes
    /// "b"). Another ending such as .txt stays part of the name.
    /// </summary>
    [Theory]
    [InlineData("levels/12.json", "12")]
    [InlineData("assets/resources/levels/12_preset.json", "12_preset")]
    [InlineData("12", "12")]
    [InlineData("a/b.json.json", "b")]
    [InlineData("levels/readme.txt", "readme.txt")]
    public void A_short_name_is_the_last_part_without_the_level_file_ending(string path, string expected) =>
        Assert.Equal(expected, AssetBundleLevelLoader.ShortName(path));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_broken_level_bundle_is_logged_and_the_built_in_levels_are_used(bool unpacksTooFar)
    {
        // With entries limited to 2048 unpacked bytes, the one of 3000 spaces is a well-formed zip
        // that breaks the limit, while the other case is no zip at all. Both must end in the same
        // logged error and fall back to the built-in level.
        ContentLimits.Current = ContentLimits.Current with { EntryUnpackedBytes = 2048 };
        TestBundles.Store(
            AssetBundleLevelLoader.BundleName,
            unpacksTooFar ? TestBundles.Zip(("assets/resources/levels/12.json", new string(' ', 3000))) : System.Text.Encoding.UTF8.GetBytes("not a zip"));
        WriteBuiltIn("12", Level(5));

        Assert.Equal(5, Zor.Features.LoadLevelByPreset("12", 0)!.limit);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text.StartsWith("Level bundle can't be opened"));
    }

    [Fact]
    public void Without_bundle_or_preset_the_built_in_definition_is_loaded()
    {
        WriteBuiltIn("12", Level(5));

        // With no preset, restart index 3 has no effect and the plain level is used.
        Assert.Equal(5, Zor.Features.LoadLevelByPreset("12", 3)!.limit);
        Assert.Equal(5, Zor.Features.LoadLevel("12")!.limit);
        // A name found nowhere gives null, not an exception.
        Assert.Null(Zor.Features.LoadLevelByPreset("13", 0));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(4, 20)]
    [InlineData(9, 30)]
    public void A_built_in_preset_chooses_by_restart_index(int restartIndex, int expectedLimit)
    {
        // The plain level with limit 5 is there as well, and no case expects 5: a preset that has
        // a level for the index comes before it.
        WriteBuiltIn("12", Level(5));
        WriteBuiltInPreset("12_preset", Preset((0, 10), (2, 20), (5, 30)));

        Assert.Equal(expectedLimit, Zor.Features.LoadLevelByPreset("12", restartIndex)!.limit);
    }

    [Fact]
    public void A_built_in_preset_without_a_level_for_the_index_falls_back_but_a_bundle_one_answers_none()
    {
        WriteBuiltIn("12", Level(5));
        WriteBuiltInPreset("12_preset", Preset((1, 10)));
        Assert.Equal(5, Zor.Features.LoadLevelByPreset("12", 0)!.limit);

        // The first load has already settled that there is no bundle, so without this reset the
        // one stored next would not be seen.
        Zor.Features.Reset();
        StoreLevelBundle(("levels/12_preset.json", LevelPresetFile.Write(Preset((1, 10)))), ("levels/12.json", Level(6)));
        // The bundle's preset has the last word: it has nothing for 0, and neither the bundle's
        // own plain level (6) nor the built-in one (5) is tried.
        Assert.Null(Zor.Features.LoadLevelByPreset("12", 0));
        Assert.Equal(10, Zor.Features.LoadLevelByPreset("12", 1)!.limit);
    }

    [Fact]
    public void The_bundle_comes_before_the_built_in_levels_and_presets()
    {
        WriteBuiltIn("12", Level(5));
        WriteBuiltInPreset("12_preset", Preset((0, 10)));
        StoreLevelBundle(("levels/12.json", Level(6)));

        // The bundle holds only a plain level, yet that beats the built-in preset, which would
        // give 10.
        Assert.Equal(6, Zor.Features.LoadLevelByPreset("12", 0)!.limit);
        Assert.Equal(6, Zor.Features.LoadLevel("12")!.limit);
        Assert.Contains(Logged, l => l.Text == "Loaded level 12 from AB");
    }

    [Fact]
    public void The_level_bundle_is_opened_once_at_the_first_level_load()
    {
        WriteBuiltIn("12", Level(5));
        Assert.Equal(5, Zor.Features.LoadLevel("12")!.limit);

        StoreLevelBundle(("levels/12.json", Level(6)));

        // A bundle stored after the first load is not picked up, so the answer stays 5 and does
        // not become 6.
        Assert.Equal(5, Zor.Features.LoadLevel("12")!.limit);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(7, true)]
    public void A_level_is_from_a_preset_when_the_built_in_preset_gives_another_definition_than_for_0(int restartIndex, bool expected)
    {
        WriteBuiltInPreset("12_preset", Preset((0, 10), (2, 20)));
        // Level 13 has the same preset but only in the bundle. IsLevelFromPreset looks at built-in
        // presets alone, so it says false for each index.
        StoreLevelBundle(("levels/13_preset.json", LevelPresetFile.Write(Preset((0, 10), (2, 20)))));

        Assert.Equal(expected, Zor.Features.IsLevelFromPreset("12", restartIndex));
        Assert.False(Zor.Features.IsLevelFromPreset("13", restartIndex));
    }

    [Fact]
    public void A_preset_with_nothing_for_0_counts_as_another_definition()
    {
        WriteBuiltInPreset("12_preset", Preset((1, 10)));

        // For index 0 both sides of the comparison are the same missing level, so the answer is
        // false; for 1 a level stands against none, which counts as different.
        Assert.False(Zor.Features.IsLevelFromPreset("12", 0));
        Assert.True(Zor.Features.IsLevelFromPreset("12", 1));
    }

    [Fact]
    public void A_gap_in_the_stage_names_ends_the_level()
    {
        // Level 7 lacks part 1, so part 2 is never reached. Level 8 takes its stages from built-in
        // files and the bundle together, and stops after part 2 although a part 3 is stored.
        WriteBuiltIn("7", Level(1));
        WriteBuiltIn("7_part_2", Level(3));
        WriteBuiltIn("8", Level(1));
        WriteBuiltIn("8_part_1", Level(2));
        StoreLevelBundle(("levels/8_part_2.json", Level(3)), ("levels/8_part_3.json", Level(4)));

        Assert.Equal(new[] { 1 }, LevelStages.Load("7", 0).Select(s => s.limit));
        Assert.Equal(new[] { 1, 2, 3 }, LevelStages.Load("8", 0).Select(s => s.limit));
        Assert.Empty(LevelStages.Load("9", 0));
        Assert.Equal("8_part_1_preset", LevelStages.PresetName(LevelStages.StageName("8", 1)));
    }

    /// <summary>A playable one-tile stage told apart by its move limit.</summary>
    private static string Level(int limit) => LevelFile.Write(new LevelMap(new[] { "H" }, 0, limit).Build());

    /// <summary>
    /// Only the limit is set, as the mark by which a test recognises which level it got.
    /// </summary>
    private static LevelPreset Preset(params (int RestartIndex, int Limit)[] pairs) =>
        new(pairs.Select(p => new LevelPreset.LevelPair(p.RestartIndex, new LevelSettings { limit = p.Limit })));

    private static void StoreLevelBundle(params (string Name, string Text)[] entries) =>
        TestBundles.Store(AssetBundleLevelLoader.BundleName, TestBundles.Zip(entries));

    private static void WriteBuiltIn(string name, string text) =>
        File.WriteAllText(Path.Combine(Assets.ContentRoot, LevelLoader.Folder, name + LevelFile.Extension), text);

    /// <summary>
    /// A preset lies in the same folder as the levels and with the same ending; only the name the
    /// caller passes, such as 12_preset, tells it apart.
    /// </summary>
    private static void WriteBuiltInPreset(string name, LevelPreset preset) => WriteBuiltIn(name, LevelPresetFile.Write(preset));
}
