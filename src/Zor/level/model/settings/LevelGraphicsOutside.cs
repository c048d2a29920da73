namespace Zor.Level.Settings;

/// <summary>The goal graphics shown for a level outside the field (asset "LevelGraphicsOutside").</summary>
public sealed class LevelGraphicsOutside
{
    public List<GoalGraphics> Goals = new();

    /// <summary>One goal graphic, chosen by a stage's Anchor; template and skin are asset names.</summary>
    public sealed class GoalGraphics
    {
        public string Type = string.Empty;
        public string? Template;
        public string? Skin;
    }
}
