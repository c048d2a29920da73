using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>Level stages and presets from the content folder: "levels/NAME.json" ("12", "12_part_1", "12_preset").</summary>
public static class LevelLoader
{
    public const string Folder = "levels";

    /// <summary>Whether the content holds a level file of that name.</summary>
    public static bool Exists(string name) => FindFile(name) != null;

    /// <summary>The stage of that name, or null when the content has no such file.</summary>
    public static LevelSettings? TryLoad(string name)
    {
        string? path = FindFile(name);
        return path == null ? null : LevelFile.ReadFile(path);
    }

    /// <summary>The stage of that name; a missing file is an <see cref="AssetNotFoundException"/>.</summary>
    public static LevelSettings Load(string name) => TryLoad(name) ?? throw new AssetNotFoundException(AssetName(name));

    /// <summary>The preset of that name ("12_preset"), or null when the content has no such file.</summary>
    public static LevelPreset? TryLoadPreset(string name)
    {
        string? path = FindFile(name);
        return path == null ? null : LevelPresetFile.ReadFile(path);
    }

    public static LevelSettings LoadFromText(string text, string sourceName) => LevelFile.Read(text, sourceName);

    public static LevelSettings LoadFromFile(string path) => LevelFile.ReadFile(path);

    /// <summary>The asset name of a level: its content path without the ending.</summary>
    public static string AssetName(string name) => Folder + "/" + name;

    /// <summary>Names that would leave the levels folder find nothing.</summary>
    private static string? FindFile(string name) =>
        name.Contains('/') ? null : Assets.FindFile(AssetName(name), LevelFile.Extension);
}
