using Engine;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Content;

/// <summary>The settings read ahead on a worker while the window opens.</summary>
public sealed class ContentWarmUpTests : GameTest
{
    [Fact]
    public void Every_setting_it_names_is_a_shipped_file_that_reads_as_its_type()
    {
        // A setting renamed or retyped would silently stop being read ahead.
        Assert.Equal(ContentWarmUp.Settings.Count, ContentWarmUp.Run());
    }

    [Fact]
    public void A_missing_or_broken_file_is_passed_over_and_the_rest_are_read()
    {
        string shipped = Assets.ContentRoot;
        Assets.ContentRoot = Path.Combine(DataFolder, "content");
        foreach ((_, string name) in ContentWarmUp.Settings.Skip(2))
        {
            string target = Path.Combine(Assets.ContentRoot, name + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(shipped, name + ".json"), target);
        }

        File.WriteAllText(Path.Combine(Assets.ContentRoot, ContentWarmUp.Settings[1].Name + ".json"), "{ broken");

        Assert.Equal(ContentWarmUp.Settings.Count - 2, ContentWarmUp.Run());
    }
}
