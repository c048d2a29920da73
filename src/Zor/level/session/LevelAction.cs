using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>One recorded or replayed input of a level stage (a value, so recording a move makes no object).</summary>
public struct LevelAction
{
    public const string SourceClick = "click";
    public const string SourceClickArrow = "click_arrow";

    public Type type;

    /// <summary>A move's direction (row step, column step); a booster's target cell (row, column).</summary>
    public Point point;

    /// <summary>A move's input source: null for a swipe, <see cref="SourceClick"/> or <see cref="SourceClickArrow"/>.</summary>
    public string? strParameter;

    public LevelAction(Type type, Point point, string? strParameter)
    {
        this.type = type;
        this.point = point;
        this.strParameter = strParameter;
    }

    public enum Type
    {
        Move = 0,
        Booster_5Moves = 1,
        Booster_Rocket = 2,
        Booster_Bomb = 3,
        Booster_Megabomb = 4,
    }
}
