using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>
/// A stage crowded with water throwers, fires, switches and gates of two colours, snow, ice and
/// turn-based goals, played headless with the enemy crowd's fixed cycle of moves.
/// </summary>
public static class HazardCrowd
{
    private static readonly string[] Rows =
    {
        "H...W...",
        ".f..#..i",
        "..s.....",
        "g..G..n.",
        ".......w",
        ".n....f.",
        "..t..B..",
        "i...g...",
    };

    public static LevelSettings Build() => EnemyCrowd.Stage(Rows, Objects);

    /// <summary>Plays the crowd's moves; the runner tells the game time covered.</summary>
    public static LevelRunner Play(LevelSettings settings) => EnemyCrowd.Play(settings);

    private static IEnumerable<FieldObject> Objects(char c, Zor.Level.Settings.Links links)
    {
        FieldObject? fo = Object(c);
        if (fo == null)
        {
            yield break;
        }

        // Each ice holds a coin.
        if (c == 'i')
        {
            fo.LinksList.Add(new FieldObject.Link("spawn", links.Add(Make(FieldObjectId.Coin, FieldObjectType.Goal))));
        }

        yield return fo;
    }

    private static FieldObject? Object(char c) => c switch
    {
        'H' => Make(FieldObjectId.Hero, FieldObjectType.Hero),
        'W' => Make(FieldObjectId.WaterThrower, FieldObjectType.Obstacle, ("direction", "down")),
        'w' => Make(FieldObjectId.WaterThrower, FieldObjectType.Obstacle, ("direction", "left"), ("turnedon", "false")),
        '#' => Make(FieldObjectId.SolidObstacle, FieldObjectType.Obstacle),
        'f' => Make(FieldObjectId.FireSpawner, FieldObjectType.Obstacle, ("turns_to_live", "3")),
        's' => Make(FieldObjectId.Switch, FieldObjectType.Obstacle),
        't' => Make(FieldObjectId.Switch, FieldObjectType.Obstacle, ("color", "blue")),
        'G' => Make(FieldObjectId.SwitchObstacle, FieldObjectType.Obstacle),
        'B' => Make(FieldObjectId.SwitchObstacle, FieldObjectType.Obstacle, ("color", "blue")),
        'n' => Make(FieldObjectId.Snow, FieldObjectType.Obstacle),
        'i' => Make(FieldObjectId.Ice, FieldObjectType.Obstacle),
        'g' => Make(FieldObjectId.TurnBasedGoal, FieldObjectType.Goal),
        _ => null,
    };

    private static FieldObject Make(FieldObjectId id, FieldObjectType type, params (string Key, string Value)[] pairs) =>
        LevelMap.Object(id, type, pairs);
}
