using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>
/// A full 10 x 10 field of coins, keys, enemies, ice, shells and bombs, played headless: megabombs
/// through the booster path, each followed by a move, so the chains go off over and over.
/// </summary>
public static class MegaBombField
{
    public const int Seed = 3;

    /// <summary>Megabomb, then a move; the moves turn through the eight directions and skip those refused.</summary>
    public const int Rounds = 8;

    private static readonly string[] Rows =
    {
        "Hcc.jc.ccc",
        "c.b.cc.kc.",
        ".cic.sc.c.",
        "cc.c.cccbc",
        "j.cc.c..c.",
        ".c.kcc.c.c",
        "c.c..b.cc.",
        "cc.sc.c.jc",
        "..cc.icc..",
        "c.c..c.cbc",
    };

    private static readonly Point[] Cycle =
    {
        Point.Right, Point.Down, Point.Left, Point.Up, Point.RightDown, Point.LeftDown, Point.LeftUp, Point.RightUp,
    };

    public static LevelSettings Build()
    {
        LevelSettings settings = EnemyCrowd.Stage(Rows, Objects);
        settings.boosters.Add(BoosterType.MegaBomb);
        return settings;
    }

    /// <summary>The record the rounds make: a megabomb token, then a move token.</summary>
    public static LevelRunner Play(LevelSettings settings)
    {
        var runner = new LevelRunner(settings, Seed);
        for (int round = 0; round < Rounds; round++)
        {
            runner.PlayActions("BMB_00,");
            for (int i = 0; i < Cycle.Length; i++)
            {
                if (runner.Model.CanControlHero() && runner.Model.SetInputDirection(Cycle[(round + i) % Cycle.Length]))
                {
                    break;
                }
            }

            runner.PlayActions(string.Empty);
        }

        return runner;
    }

    private static FieldObject[] Objects(char c, Zor.Level.Settings.Links links) => c switch
    {
        'H' => new[] { LevelMap.Object(FieldObjectId.Hero, FieldObjectType.Hero) },
        'c' => new[] { LevelMap.Object(FieldObjectId.Coin, FieldObjectType.Goal) },
        'k' => new[] { LevelMap.Object(FieldObjectId.KeyRed, FieldObjectType.Goal) },
        'j' => new[] { LevelMap.Object(FieldObjectId.JumpMovable, FieldObjectType.Enemy) },
        's' => new[] { Holding(links, FieldObjectId.Shell, ("state", "0")) },
        'i' => new[] { Holding(links, FieldObjectId.Ice) },
        'b' => new[] { LevelMap.Object(FieldObjectId.BombBooster, FieldObjectType.Obstacle) },
        _ => Array.Empty<FieldObject>(),
    };

    /// <summary>A container holding a coin.</summary>
    private static FieldObject Holding(Zor.Level.Settings.Links links, FieldObjectId id, params (string Key, string Value)[] pairs)
    {
        FieldObject container = LevelMap.Object(id, FieldObjectType.Obstacle, pairs);
        container.LinksList.Add(new FieldObject.Link("spawn", links.Add(LevelMap.Object(FieldObjectId.Coin, FieldObjectType.Goal))));
        return container;
    }
}
