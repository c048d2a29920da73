namespace Zor.Level.Settings;

public sealed partial class LevelPreset
{
    /// <summary>The definition played from a restart count on.</summary>
    public sealed record LevelPair(int RestartIndex, LevelSettings Level);
}
