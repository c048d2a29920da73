/*
 * Checks loading data assets by type and path, first a whole folder from files written under the
 * test's data folder, then single assets by name. A missing folder gives an empty list and a
 * missing asset gives null.
 */
using Engine;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Game;

public class ResourcesLoaderTests : GameTest
{
    [Fact]
    public void Loading_all_gives_every_data_asset_under_the_folder_in_name_order()
    {
        string content = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "rewards", "more"));
        File.WriteAllText(Path.Combine(content, "rewards", "b.json"), """{ "Type": "Lives", "Count": 2 }""");
        // Written after b.json, so the counts 1, 2, 3 prove an order by name and not by creation;
        // more/c.json proves that subfolders are searched.
        File.WriteAllText(Path.Combine(content, "rewards", "a.json"), """{ "Type": "Coins", "Count": 1 }""");
        File.WriteAllText(Path.Combine(content, "rewards", "more", "c.json"), """{ "Type": "Moves", "Count": 3 }""");
        File.WriteAllText(Path.Combine(content, "rewards", "notes.txt"), "not an asset of the type");
        Assets.ContentRoot = content;

        List<RewardBox> boxes = ResourcesLoader.LoadAll<RewardBox>("rewards");

        Assert.Equal(new[] { 1, 2, 3 }, boxes.Select(b => b.Count));
        Assert.Empty(ResourcesLoader.LoadAll<RewardBox>("missing"));
        // This path leads back to the existing content root, so the empty result shows that
        // leaving the root is refused.
        Assert.Empty(ResourcesLoader.LoadAll<RewardBox>("../content"));
    }

    [Fact]
    public void The_resources_loader_finds_the_settings_and_gives_nothing_for_a_missing_asset()
    {
        Assert.NotNull(ResourcesLoader.Load<BaseSettings>("game_settings"));
        Assert.Null(ResourcesLoader.Load<BaseSettings>("no_such_settings"));
        Assert.Null(ResourcesLoader.Load<BaseSettings>("../game_settings"));
    }

    /// <summary>A reward in a class, as assets are loaded as classes.</summary>
    public class RewardBox
    {
        public RewardType Type;
        public int Count;
    }
}
