using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>
/// A bomber stage: the boss over four cells at the top right throwing a bomb onto one of its marks every
/// field turn, collectables around the field; played headless with the enemy crowd's fixed cycle of moves.
/// </summary>
public static class BossFight
{
    public const int Collectables = 8;

    private static readonly string[] Rows =
    {
        "H....B..",
        ".c......",
        "...c..c.",
        "c.......",
        "....c...",
        ".c....c.",
        "........",
        "m..c..m.",
    };

    private static readonly string[] BossCells = { "0,5", "0,6", "1,5", "1,6" };

    public static LevelSettings Build()
    {
        LevelSettings settings = EnemyCrowd.Stage(Rows, (c, _) => Object(c) is { } fo ? new[] { fo } : Array.Empty<FieldObject>());
        settings.goals.Clear();
        settings.goals.Add(new LevelSettings.Goal { type = LevelSettings.Goal.GoalType.ShootToBoss, value = Collectables });
        var marks = new List<string>();
        for (int row = 0; row < Rows.Length; row++)
        {
            for (int column = 0; column < Rows[row].Length; column++)
            {
                if (Rows[row][column] == 'm')
                {
                    marks.Add($"{row},{column}");
                }
            }
        }

        FieldObject boss = settings.field[new Point(0, 5)].UpSide.Single(o => o.Id == FieldObjectId.BossBomber);
        boss.ParamsList.AddRange(BossCells.Select(p => new FieldObject.Pair("position", p)));
        boss.ParamsList.AddRange(marks.Select(p => new FieldObject.Pair("upside_bossmarks", p)));
        boss.ParamsList.AddRange(new[] { "3,4", "6,1", "6,6" }.Select(p => new FieldObject.Pair("downside_bossmarks", p)));
        return settings;
    }

    /// <summary>Plays the crowd's moves; the runner tells the game time covered.</summary>
    public static LevelRunner Play(LevelSettings settings) => EnemyCrowd.Play(settings);

    private static FieldObject? Object(char c) => c switch
    {
        'H' => new FieldObject { Id = FieldObjectId.Hero, Type = FieldObjectType.Hero },
        'B' => new FieldObject { Id = FieldObjectId.BossBomber, Type = FieldObjectType.Boss },
        'c' => new FieldObject { Id = FieldObjectId.ShootToBossBomber, Type = FieldObjectType.Goal },
        _ => null,
    };
}
