using System.Globalization;
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The HUD's object icons, painted in code: a disc in the type's colour with the type's own white
/// sign (house, flame, waves, boat, key; flower, note, sheaf, mug, gate), a sign that grows a little
/// with the level, and one gold pip per level along the bottom (level 0 has one).
/// </summary>
public static class FarmObjectIcons
{
    public const int Size = 96;

    private static readonly Color Gold = Palette.TileBottom;

    /// <summary>Every type a wish or a drop of the farm names, each from level 0 to the highest a merge can make.</summary>
    public static IEnumerable<(FarmObjectType Type, int Levels)> Held(FarmSettings settings)
    {
        IEnumerable<FarmObjectType> types = settings.ObjectLevels.Keys.Concat(settings.FarmDrop.Select(d => d.Type)).Distinct().OrderBy(t => t);
        foreach (FarmObjectType type in types)
        {
            int wished = settings.ObjectLevels.GetValueOrDefault(type);
            int dropped = settings.FarmDrop.Where(d => d.Type == type).Select(d => d.Level).DefaultIfEmpty(0).Max();

            // Two objects of the highest wished level still merge, so one level more can stand on the field.
            yield return (type, Math.Max(wished + 1, dropped) + 1);
        }
    }

    /// <summary>The icon list of a farm, each type's icons in level order.</summary>
    public static IconArrayEntry[] For(FarmSettings settings) =>
        Held(settings)
            .SelectMany(held => Enumerable.Range(0, held.Levels).Select(level => new IconArrayEntry { Type = held.Type, Sprite = Paint(held.Type, level) }))
            .ToArray();

    public static Sprite Paint(FarmObjectType type, int level)
    {
        Color back = FarmObjectLooks.TypeColor(type);
        Color rim = FarmShapes.Darker(back, 0.75f);
        Func<Vector2, bool> sign = SignOf(type);
        float grow = 0.82f + (0.06f * Math.Min(level, 4));
        string name = string.Create(CultureInfo.InvariantCulture, $"farm_icon_{type}_{level}");
        return SpritePainter.Paint(name, Size, Size, p =>
        {
            float d = Vector2.Distance(p, new Vector2(0.5f));
            if (d > 0.49f)
            {
                return Color.Clear;
            }

            if (IsPip(p, level, out bool pipEdge))
            {
                return pipEdge ? Palette.Ink : Gold;
            }

            // The sign sits a little above the pips, in coordinates of its own box (0..1, y up).
            Vector2 q = ((p - new Vector2(0.5f, 0.6f)) / (0.6f * grow)) + new Vector2(0.5f);
            if (q.X is >= 0f and <= 1f && q.Y is >= 0f and <= 1f && sign(q))
            {
                return Palette.Paper;
            }

            return d > 0.44f ? rim : back;
        });
    }

    /// <summary>Level + 1 pips, centred in a row near the bottom of the disc.</summary>
    private static bool IsPip(Vector2 p, int level, out bool edge)
    {
        int count = Math.Min(level + 1, 5);
        const float step = 0.14f;
        float first = 0.5f - (step * (count - 1) / 2f);
        for (int i = 0; i < count; i++)
        {
            float d = Vector2.Distance(p, new Vector2(first + (step * i), 0.2f));
            if (d <= 0.068f)
            {
                edge = d > 0.05f;
                return true;
            }
        }

        edge = false;
        return false;
    }

    private static Func<Vector2, bool> SignOf(FarmObjectType type) => type switch
    {
        FarmObjectType.Object1House => House,
        FarmObjectType.Object1Fire => Flame,
        FarmObjectType.Object1Pool => Waves,
        FarmObjectType.Object1Pier => Boat,
        FarmObjectType.Object2Garden => Flower,
        FarmObjectType.Object2Scene => Note,
        FarmObjectType.Object2Farm => Sheaf,
        FarmObjectType.Object2Bar => Mug,
        FarmObjectType.Object2Exit => Gate,
        _ => Key,
    };

    private static bool House(Vector2 p)
    {
        bool roof = p.Y >= 0.5f && p.Y <= 0.95f - (MathF.Abs(p.X - 0.5f) * 0.95f);
        bool wall = p.X is > 0.2f and < 0.8f && p.Y is > 0.05f and < 0.52f;
        bool door = p.X is > 0.42f and < 0.58f && p.Y < 0.3f;
        return (roof || wall) && !door;
    }

    /// <summary>A flame of three tongues: a round base and tapering tips.</summary>
    private static bool Flame(Vector2 p)
    {
        bool body = Vector2.Distance(p, new Vector2(0.5f, 0.27f)) < 0.23f;
        bool middle = Tongue(p, 0.5f, 0.3f, 0.98f, 0.2f);
        bool left = Tongue(p, 0.27f, 0.2f, 0.78f, 0.15f);
        bool right = Tongue(p, 0.73f, 0.2f, 0.78f, 0.15f);
        return body || middle || left || right;
    }

    private static bool Tongue(Vector2 p, float x, float bottom, float top, float halfWidth)
    {
        if (p.Y < bottom || p.Y > top)
        {
            return false;
        }

        float t = (p.Y - bottom) / (top - bottom);
        return MathF.Abs(p.X - x) < halfWidth * (1f - t);
    }

    /// <summary>Three wave bands.</summary>
    private static bool Waves(Vector2 p)
    {
        for (int i = 0; i < 3; i++)
        {
            float centre = 0.22f + (0.27f * i) + (0.07f * MathF.Sin((p.X * MathF.PI * 4f) + i));
            if (p.X is > 0.05f and < 0.95f && MathF.Abs(p.Y - centre) < 0.07f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A hull under a mast with a sail.</summary>
    private static bool Boat(Vector2 p)
    {
        bool hull = p.Y is > 0.08f and < 0.3f && MathF.Abs(p.X - 0.5f) < 0.28f + ((p.Y - 0.08f) * 0.8f);
        bool mast = MathF.Abs(p.X - 0.5f) < 0.035f && p.Y is > 0.3f and < 0.95f;
        bool sail = p.X > 0.55f && p.Y is > 0.38f and < 0.92f && (p.X - 0.55f) < (0.92f - p.Y) * 0.65f;
        return hull || mast || sail;
    }

    /// <summary>A key lying flat: a ring, a shaft and two teeth.</summary>
    private static bool Key(Vector2 p)
    {
        float ring = Vector2.Distance(p, new Vector2(0.25f, 0.5f));
        bool bow = ring < 0.2f && ring > 0.09f;
        bool shaft = p.X is > 0.42f and < 0.95f && MathF.Abs(p.Y - 0.5f) < 0.06f;
        bool teeth = p.Y is > 0.3f and < 0.5f && (p.X is > 0.72f and < 0.8f || p.X is > 0.86f and < 0.95f);
        return bow || shaft || teeth;
    }

    /// <summary>Five round petals round a hollow heart.</summary>
    private static bool Flower(Vector2 p)
    {
        var centre = new Vector2(0.5f, 0.55f);
        float d = Vector2.Distance(p, centre);
        if (d < 0.11f)
        {
            return false;
        }

        for (int i = 0; i < 5; i++)
        {
            float a = (MathF.PI / 2f) + (i * MathF.PI * 2f / 5f);
            if (Vector2.Distance(p, centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.24f)) < 0.16f)
            {
                return true;
            }
        }

        return d < 0.2f;
    }

    /// <summary>A quaver: a round head, a stem and a flag.</summary>
    private static bool Note(Vector2 p)
    {
        Vector2 head = (p - new Vector2(0.38f, 0.22f)) * new Vector2(1f, 1.4f);
        bool round = head.Length() < 0.17f;
        bool stem = p.X is > 0.5f and < 0.58f && p.Y is > 0.22f and < 0.95f;
        bool flag = p.X is > 0.54f and < 0.85f && p.Y > 0.95f - ((p.X - 0.54f) * 1.1f) - 0.12f && p.Y < 0.95f - ((p.X - 0.54f) * 1.1f);
        return round || stem || flag;
    }

    /// <summary>An ear of wheat: a stalk with grains leaning out on both sides and one on top.</summary>
    private static bool Sheaf(Vector2 p)
    {
        bool stalk = MathF.Abs(p.X - 0.5f) < 0.035f && p.Y is > 0.02f and < 0.8f;
        bool grains = Grain(p, new Vector2(0.5f, 0.86f), 0f);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.36f + (0.16f * i);
            grains |= Grain(p, new Vector2(0.33f, y), 0.75f) || Grain(p, new Vector2(0.67f, y), -0.75f);
        }

        return stalk || grains;
    }

    /// <summary>An oval grain leaning by the angle given (radians, 0 upright).</summary>
    private static bool Grain(Vector2 p, Vector2 centre, float lean)
    {
        Vector2 d = p - centre;
        float c = MathF.Cos(lean);
        float s = MathF.Sin(lean);
        var local = new Vector2((d.X * c) - (d.Y * s), (d.X * s) + (d.Y * c));
        return ((local.X * local.X) / (0.075f * 0.075f)) + ((local.Y * local.Y) / (0.13f * 0.13f)) < 1f;
    }

    /// <summary>A mug with a handle and a foamy top.</summary>
    private static bool Mug(Vector2 p)
    {
        bool body = p.X is > 0.18f and < 0.68f && p.Y is > 0.08f and < 0.78f;
        float h = Vector2.Distance(p, new Vector2(0.68f, 0.44f));
        bool handle = p.X > 0.68f && h < 0.22f && h > 0.11f;
        bool foam = Vector2.Distance(p, new Vector2(0.3f, 0.82f)) < 0.13f || Vector2.Distance(p, new Vector2(0.55f, 0.84f)) < 0.14f;
        return body || handle || foam;
    }

    /// <summary>An arched gate with a dark opening.</summary>
    private static bool Gate(Vector2 p)
    {
        float arch = Vector2.Distance(p, new Vector2(0.5f, 0.55f));
        bool outer = (p.X is > 0.12f and < 0.88f && p.Y is > 0.05f and < 0.55f) || (p.Y >= 0.55f && arch < 0.38f);
        bool opening = (p.X is > 0.3f and < 0.7f && p.Y < 0.55f) || (p.Y >= 0.55f && arch < 0.2f);
        return outer && !opening;
    }
}
