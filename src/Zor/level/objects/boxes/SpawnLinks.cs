using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The link ids a container releases: its "spawn" links, in definition order.</summary>
internal static class SpawnLinks
{
    public const string Key = "spawn";

    public static List<int> Of(FieldObject data) =>
        data.LinksList.Where(link => link.Key == Key).Select(link => link.Value).ToList();
}
