using Engine;

namespace Zor;

/// <summary>A debug panel's on/off flag in the stored preferences: the text "True" or "False"; anything else, or nothing, is off.</summary>
public static class DebugPanelFlag
{
    public static bool Read(string key, bool defaultValue) =>
        Prefs.HasKey(key) && bool.TryParse(Prefs.GetString(key), out bool value) ? value : defaultValue;

    public static void Write(string key, bool value) => Prefs.SetString(key, value ? "True" : "False");
}
