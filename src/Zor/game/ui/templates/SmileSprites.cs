/*
 * Paints one face sprite for each row of the Faces table and gathers them as the smile icons of
 * the UI. GameUiTemplates registers Build as the asset's factory; Build walks the table and calls
 * Face, which decides each pixel's colour through Feature, and that in turn asks Eyes and Mouth.
 * All shape tests work on a point of the unit square with y up, so their numbers are fractions of
 * the sprite's side. A new smile needs only a row in Faces, while a new mood also needs its shapes
 * in Eyes and Mouth.
 */
using System.Numerics;
using Engine;
using Zor.Game.Model;
using Zor.Game.UI.Settings;

namespace Zor.Game.UI;

/// <summary>The "smiles_resources" faces, drawn in code: a disc in the character's colour with eyes and a mouth of its mood.</summary>
public static class SmileSprites
{
    private const int Size = 96;

    /// <summary>
    /// A mood with no case of its own gets two round eyes and the smiling mouth. Sad, Surprise and
    /// Flat change only the mouth, Cool and Wink only the eyes, and Tongue adds its patch in
    /// Feature.
    /// </summary>
    public enum Mood
    {
        Smile,
        Sad,
        Surprise,
        Flat,
        Tongue,
        Cool,
        Wink,
        Angry,
    }

    /// <summary>Every smile's colour and mood, in one table.</summary>
    public static IReadOnlyList<(Message.Smile Smile, Color Colour, Mood Mood)> Faces { get; } = new (Message.Smile, Color, Mood)[]
    {
        (Message.Smile.HeroCool, Palette.Cat, Mood.Cool),
        (Message.Smile.HeroFear, Palette.Cat, Mood.Surprise),
        (Message.Smile.HeroIdea, Palette.Cat, Mood.Flat),
        (Message.Smile.HeroJoy, Palette.Cat, Mood.Smile),
        (Message.Smile.HeroLove, Palette.Cat, Mood.Wink),
        (Message.Smile.HeroPerfect, Palette.Cat, Mood.Smile),
        (Message.Smile.HeroSad, Palette.Cat, Mood.Sad),
        (Message.Smile.HeroSurprise, Palette.Cat, Mood.Surprise),
        (Message.Smile.Pussy, Palette.Accent, Mood.Smile),
        (Message.Smile.PussyFun, Palette.Accent, Mood.Tongue),
        (Message.Smile.PussyWink, Palette.Accent, Mood.Wink),
        (Message.Smile.PussyKiss, Palette.Accent, Mood.Surprise),
        (Message.Smile.\u0421hef, Palette.Paper, Mood.Smile),
        (Message.Smile.\u0421hefSurprised, Palette.Paper, Mood.Surprise),
        (Message.Smile.ChefHappy, Palette.Paper, Mood.Smile),
        (Message.Smile.ChefBelissimo, Palette.Paper, Mood.Wink),
        (Message.Smile.Chick, Palette.TileBottom, Mood.Smile),
        (Message.Smile.ChickJoy, Palette.TileBottom, Mood.Smile),
        (Message.Smile.ChickTongue, Palette.TileBottom, Mood.Tongue),
        (Message.Smile.ChickSurprised, Palette.TileBottom, Mood.Surprise),
        (Message.Smile.Pirate, Palette.Soil, Mood.Flat),
        (Message.Smile.PirateJoy, Palette.Soil, Mood.Smile),
        (Message.Smile.PirateSurprised, Palette.Soil, Mood.Surprise),
        (Message.Smile.PirateCool, Palette.Soil, Mood.Cool),
        (Message.Smile.Bomb, Palette.Ink, Mood.Angry),
        (Message.Smile.Chest, Palette.Soil, Mood.Smile),
        (Message.Smile.Coin, Palette.TileBottom, Mood.Smile),
        (Message.Smile.Treasure, Palette.TileBottom, Mood.Wink),
        (Message.Smile.Trophy, Palette.TileBottom, Mood.Cool),
        (Message.Smile.ChickenAngry, Palette.Paper, Mood.Angry),
        (Message.Smile.ChickenGloat, Palette.Paper, Mood.Wink),
        (Message.Smile.ChickenTongue, Palette.Paper, Mood.Tongue),
        (Message.Smile.DinoAngry, Palette.Grass, Mood.Angry),
        (Message.Smile.DinoCool, Palette.Grass, Mood.Cool),
        (Message.Smile.Firefly, Palette.TileBottom, Mood.Smile),
        (Message.Smile.FireflyHappy, Palette.TileBottom, Mood.Smile),
        (Message.Smile.FireflyTongue, Palette.TileBottom, Mood.Tongue),
        (Message.Smile.FrogDispleasure, Palette.Grass, Mood.Sad),
        (Message.Smile.FrogSuspicion, Palette.Grass, Mood.Flat),
    };

    public static SmilesUiResources Build()
    {
        var resources = new SmilesUiResources();
        foreach ((Message.Smile smile, Color colour, Mood mood) in Faces)
        {
            // The sprite name comes from the smile's number, so smiles that look alike, such as
            // HeroJoy and HeroPerfect, still get a sprite each under a different name.
            resources._iconsList.Add(new SmilesUiResources.IconPair(smile, Face("smile_" + (int)smile, colour, mood)));
        }

        return resources;
    }

    public static Sprite Face(string name, Color colour, Mood mood)
    {
        // A face of the ink colour, the Bomb's, would swallow its own eyes and mouth, so its rim
        // and features are drawn in paper instead.
        Color ink = colour == Palette.Ink ? Palette.Paper : Palette.Ink;
        return SpritePainter.Paint(name, Size, Size, p =>
        {
            float d = Vector2.Distance(p, new Vector2(0.5f));
            // The disc stops at 0.48, short of the edge at 0.5, which leaves about 2 clear pixels
            // around it.
            if (d > 0.48f)
            {
                return Color.Clear;
            }

            // The rim runs from 0.44 to 0.48, about 4 pixels. It is tested before the features, so
            // no eye or mouth can break it.
            if (d > 0.44f)
            {
                return ink;
            }

            return Feature(p, mood) switch
            {
                Part.Ink => ink,
                Part.Tongue => Palette.Accent,
                _ => colour,
            };
        });
    }

    private enum Part
    {
        Skin,
        Ink,
        Tongue,
    }

    /// <summary>
    /// Ink wins over the tongue, which keeps the mouth line whole across it. On the middle axis the
    /// tongue spans y 0.20 to 0.34 and the mouth about 0.255 to 0.305, so the tongue shows on both
    /// sides of the line.
    /// </summary>
    private static Part Feature(Vector2 p, Mood mood)
    {
        if (Eyes(p, mood) || Mouth(p, mood))
        {
            return Part.Ink;
        }

        return mood == Mood.Tongue && Vector2.Distance(p, new Vector2(0.5f, 0.27f)) < 0.07f ? Part.Tongue : Part.Skin;
    }

    private static bool Eyes(Vector2 p, Mood mood)
    {
        var left = new Vector2(0.35f, 0.62f);
        var right = new Vector2(0.65f, 0.62f);
        // Cool is one bar over both eyes, x 0.2 to 0.8 and y 0.55 to 0.69. Wink keeps the left eye
        // round and flattens the right one to a dash 0.14 wide and 0.04 high.
        return mood switch
        {
            Mood.Cool => MathF.Abs(p.Y - 0.62f) < 0.07f && MathF.Abs(p.X - 0.5f) < 0.3f,
            Mood.Wink => Vector2.Distance(p, left) < 0.06f || (MathF.Abs(p.Y - 0.62f) < 0.02f && MathF.Abs(p.X - 0.65f) < 0.07f),
            Mood.Angry => Vector2.Distance(p, left) < 0.05f || Vector2.Distance(p, right) < 0.05f
                || (MathF.Abs(p.Y - (0.78f - (MathF.Abs(p.X - 0.5f) * 0.5f))) < 0.02f && MathF.Abs(p.X - 0.5f) is > 0.08f and < 0.25f),
            _ => Vector2.Distance(p, left) < 0.06f || Vector2.Distance(p, right) < 0.06f,
        };
    }

    private static bool Mouth(Vector2 p, Mood mood)
    {
        switch (mood)
        {
            // The top of a ring of radius 0.22 around (0.5, 0.12): it peaks at y 0.34, and the cut
            // at 0.27 leaves an arch with its ends turned down.
            case Mood.Sad:
                return MathF.Abs(Vector2.Distance(p, new Vector2(0.5f, 0.12f)) - 0.22f) < 0.025f && p.Y > 0.27f;
            case Mood.Surprise:
                return Vector2.Distance(p, new Vector2(0.5f, 0.3f)) < 0.08f;
            case Mood.Flat:
            case Mood.Angry:
                return MathF.Abs(p.Y - 0.3f) < 0.025f && MathF.Abs(p.X - 0.5f) < 0.14f;
            // The bottom of a ring of the same radius around the face's centre: it dips to y 0.28,
            // and the cut at 0.4 ends it near x 0.3 and 0.7, corners up.
            default:
                return MathF.Abs(Vector2.Distance(p, new Vector2(0.5f, 0.5f)) - 0.22f) < 0.025f && p.Y < 0.4f;
        }
    }
}
