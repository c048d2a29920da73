/*
 * Checks how Assets finds and reads content by name: JSON records, text files, objects registered
 * in code, and the errors for names or files that can't be used. Each test writes its own files
 * under a content root inside the test's data folder, then loads them without giving an extension.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class AssetsTests : EngineTest
{
    /// <summary>
    /// Public fields with names matching the JSON keys. The preset name shows whether a field
    /// missing from the JSON keeps its initial value. The bundle tests load this type too.
    /// </summary>
    public sealed class Sample
    {
        public int count;
        public string name = "default";
        public LogLevel level;
    }

    /// <summary>
    /// xUnit makes a new instance for each test, so the root is set before each one. Creating
    /// "Stat" creates the content root above it as well.
    /// </summary>
    public AssetsTests()
    {
        Assets.ContentRoot = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(Assets.ContentRoot, "Stat"));
    }

    [Fact]
    public void A_record_loads_from_its_json_file_with_fields_and_enums_by_name_or_number()
    {
        // The trailing comma is deliberate: records may contain one. The level is given by name
        // here and by number in the next file, where 2 reads as Error.
        File.WriteAllText(Path.Combine(Assets.ContentRoot, "by_name.json"), "{ \"count\": 3, \"level\": \"Warning\", }");
        File.WriteAllText(Path.Combine(Assets.ContentRoot, "Stat", "by_number.json"), "{ \"level\": 2 }");

        Sample byName = Assets.Load<Sample>("by_name");
        Sample byNumber = Assets.Load<Sample>("Stat/by_number");

        Assert.Equal((3, "default", LogLevel.Warning), (byName.count, byName.name, byName.level));
        Assert.Equal(LogLevel.Error, byNumber.level);
    }

    [Fact]
    public void A_code_asset_is_made_once_and_wins_over_a_file()
    {
        // The file holds count 1 and the factory gives 9, so the result shows which source won.
        // After three loads the factory has run once, so callers share one instance.
        File.WriteAllText(Path.Combine(Assets.ContentRoot, "table.json"), "{ \"count\": 1 }");
        int made = 0;
        Assets.Register("table", () =>
        {
            made++;
            return new Sample { count = 9 };
        });

        Assert.Equal(9, Assets.Load<Sample>("table").count);
        Assert.Same(Assets.Load<Sample>("table"), Assets.Load<Sample>("table"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void Texts_load_from_txt_or_tsv()
    {
        File.WriteAllText(Path.Combine(Assets.ContentRoot, "strings.tsv"), "key\tEnglish\n");

        // The text comes back unchanged, with its tab and line break. For an absent text
        // TryLoadText returns null, where Load throws.
        Assert.Equal("key\tEnglish\n", Assets.Load<string>("strings"));
        Assert.Null(Assets.TryLoadText("nothing"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("a//b")]
    public void A_missing_or_unsafe_name_fails_with_one_error_naming_it(string name)
    {
        // Names that climb out of the root, are absolute or contain an empty segment fail just
        // like a missing file, so callers have one exception type to handle. The message repeats
        // the name as it was asked for.
        var error = Assert.Throws<AssetNotFoundException>(() => Assets.Load<Sample>(name));
        Assert.Equal($"Asset '{name}' not found", error.Message);
    }

    [Fact]
    public void A_broken_record_names_the_asset()
    {
        File.WriteAllText(Path.Combine(Assets.ContentRoot, "broken.json"), "{ \"count\": ");

        // The JSON stops in the middle of a value. The failure arrives as InvalidDataException
        // with the asset's name, and is distinct from the exception for a missing asset.
        var error = Assert.Throws<InvalidDataException>(() => Assets.Load<Sample>("broken"));
        Assert.StartsWith("Asset 'broken' can't be read", error.Message);
    }
}
