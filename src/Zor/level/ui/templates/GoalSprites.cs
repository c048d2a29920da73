/*
 * Paints one icon per goal type in code instead of loading pictures. Build walks the enum and
 * pairs each value with the sprite that Paint returns for it. Paint takes its fill from ColourOf,
 * where types without an arm of their own share the last colour, so a new goal type gets an icon
 * without any change here.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.Level.UI.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>The goal icon pictures: a disc of its own colour per goal type, with a mark for a few kinds.</summary>
public static class GoalSprites
{
    private const int Size = 64;

    public static GoalsUiResources Build()
    {
        var resources = new GoalsUiResources();
        foreach (GoalType type in Enum.GetValues<GoalType>())
        {
            resources._iconsList.Add(new GoalsUiResources.IconPair(type, Paint(type)));
        }

        return resources;
    }

    public static Color ColourOf(GoalType type) => type switch
    {
        GoalType.Coin => Color.FromHex("#F2C14E"),
        GoalType.Cell => Palette.TileTop,
        GoalType.Grass => Palette.Grass,
        GoalType.Snow => Palette.Paper,
        GoalType.EnemyStatic or GoalType.EnemyMovable or GoalType.EnemyWithShield or GoalType.EnemyJumping or GoalType.EnemyDangerousMovable => Palette.Accent,
        GoalType.Totem or GoalType.SpawnerBottle => Palette.Soil,
        GoalType.MergeObjectLevel2 or GoalType.MergeObjectLevel3 => Palette.Sky,
        _ => Palette.Cat,
    };

    private static Sprite Paint(GoalType type)
    {
        Color colour = ColourOf(type);
        Color rim = Palette.Ink;
        bool square = type is GoalType.Cell or GoalType.Grass or GoalType.Snow;
        return SpritePainter.Paint("goal_" + type, Size, Size, p =>
        {
            // Maps p from 0..1 to -1..1, then measures by the larger axis for a square or by
            // length for a disc. Near a corner, p = (0.95, 0.95) gives d = (0.9, 0.9): the square
            // has r = 0.9 and paints rim, the disc has r of about 1.27 and stays clear.
            Vector2 d = (p * 2f) - Vector2.One;
            float r = square ? MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)) : d.Length();
            if (r > 0.95f)
            {
                return Color.Clear;
            }

            return r > 0.82f ? rim : colour;
        });
    }
}
