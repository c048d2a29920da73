using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>
/// A stage of rockets of one to three, balls, static enemies that carry a rocket or a ball, coins and
/// enemies for them to hit, played headless with the enemy crowd's fixed cycle of moves.
/// </summary>
public static class RocketField
{
    /// <summary>The rockets lying on the field at the start.</summary>
    public const int Rockets = 4;

    private static readonly string[] Rows =
    {
        "H..1..c.",
        ".c..b..j",
        "..R..c..",
        "s...c..B",
        ".b..1...",
        "..c...2.",
        "j...c..3",
        "...b..c.",
    };

    public static LevelSettings Build() => EnemyCrowd.Stage(Rows, Objects);

    public static LevelRunner Play(LevelSettings settings) => EnemyCrowd.Play(settings);

    private static FieldObject[] Objects(char c, Zor.Level.Settings.Links links) => c switch
    {
        'H' => new[] { LevelMap.Object(FieldObjectId.Hero, FieldObjectType.Hero) },
        '1' or '2' or '3' => new[] { LevelMap.Object(FieldObjectId.Rocket, FieldObjectType.Obstacle, ("rocket_number", c.ToString())) },
        'b' => new[] { LevelMap.Object(FieldObjectId.Ball, FieldObjectType.Obstacle) },
        'c' => new[] { LevelMap.Object(FieldObjectId.Coin, FieldObjectType.Goal) },
        'j' => new[] { LevelMap.Object(FieldObjectId.JumpMovable, FieldObjectType.Enemy) },
        's' => new[] { LevelMap.Object(FieldObjectId.SmallMovable, FieldObjectType.Enemy) },
        'R' => new[] { Carrying(links, LevelMap.Object(FieldObjectId.Rocket, FieldObjectType.Obstacle, ("rocket_number", "3"))) },
        'B' => new[] { Carrying(links, LevelMap.Object(FieldObjectId.Ball, FieldObjectType.Obstacle)) },
        _ => Array.Empty<FieldObject>(),
    };

    /// <summary>A static enemy that drops the linked object when it is hit.</summary>
    private static FieldObject Carrying(Zor.Level.Settings.Links links, FieldObject dropped)
    {
        FieldObject enemy = LevelMap.Object(FieldObjectId.Simple, FieldObjectType.Enemy);
        enemy.LinksList.Add(new FieldObject.Link("spawn", links.Add(dropped)));
        return enemy;
    }
}
