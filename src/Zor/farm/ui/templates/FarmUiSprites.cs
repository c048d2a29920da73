/*
 * Paints the farm HUD's 64 by 64 pictures from small shape functions that map a point, in
 * fractions of the picture, to a colour. The four fixed icons are painted when an instance is
 * created, while zone badges are painted on first request and kept in that instance. Load needs
 * the asset to be registered under AssetName beforehand.
 */
using System.Numerics;
using Engine;
using Zor.MergeFarm.Settings;
using Zor.Game.UI;

namespace Zor.MergeFarm;

/// <summary>The farm HUD's pictures, drawn in code once per world: crate, chest, piggy bank, video and a badge per zone.</summary>
public sealed class FarmUiSprites
{
    public const string AssetName = "farm_ui_sprites";

    private readonly Dictionary<FarmZoneType, Sprite> _zones = new();

    public Sprite Crate { get; } = SpritePainter.Paint("farm_ui_crate", 64, 64, CrateAt);

    public Sprite Chest { get; } = SpritePainter.Paint("farm_ui_chest", 64, 64, ChestAt);

    public Sprite Piggy { get; } = SpritePainter.Paint("farm_ui_piggy", 64, 64, PiggyAt);

    public Sprite Video { get; } = SpritePainter.Paint("farm_ui_video", 64, 64, VideoAt);

    public static FarmUiSprites Load() => Assets.Load<FarmUiSprites>(AssetName);

    /// <summary>The zone's badge: a roof over a door in the zone's own colour.</summary>
    public Sprite Zone(FarmZoneType zone)
    {
        if (!_zones.TryGetValue(zone, out Sprite? sprite))
        {
            Color colour = ZoneColour(zone);
            sprite = SpritePainter.Paint("farm_ui_zone_" + zone, 64, 64, p => HouseAt(p, colour));
            _zones[zone] = sprite;
        }

        return sprite;
    }

    /// <summary>
    /// A zone not listed, Unknown included, falls back to Palette.TileBottom, so a new zone gets a
    /// badge without a change here.
    /// </summary>
    public static Color ZoneColour(FarmZoneType zone) => zone switch
    {
        FarmZoneType.Zone1House or FarmZoneType.Zone2Garden => Palette.Grass,
        FarmZoneType.Zone1Fire or FarmZoneType.Zone2Scene => Palette.Cat,
        FarmZoneType.Zone1Pool or FarmZoneType.Zone2Farm => Palette.Sky,
        _ => Palette.TileBottom,
    };

    private static Color HouseAt(Vector2 p, Color colour)
    {
        // The roof narrows with height: at Y 0.55 it reaches about 0.44 to either side of the
        // middle, at Y 0.95 just the middle itself. The wall ends at 0.56, slightly inside the
        // roof, so no gap shows between them.
        bool roof = p.Y >= 0.55f && p.Y <= 0.95f - (MathF.Abs(p.X - 0.5f) * 0.9f);
        bool wall = p.X is > 0.2f and < 0.8f && p.Y is > 0.08f and < 0.56f;
        bool door = p.X is > 0.42f and < 0.58f && p.Y is > 0.08f and < 0.34f;
        if (door)
        {
            return Palette.Ink;
        }

        return roof ? Palette.Accent : wall ? colour : Color.Clear;
    }

    private static Color CrateAt(Vector2 p)
    {
        if (p.X is < 0.1f or > 0.9f || p.Y is < 0.1f or > 0.9f)
        {
            return Color.Clear;
        }

        // A frame 0.1 thick, plus one diagonal brace where X and Y nearly match.
        bool edge = p.X is < 0.2f or > 0.8f || p.Y is < 0.2f or > 0.8f || MathF.Abs(p.X - p.Y) < 0.07f;
        return edge ? Palette.Soil : Palette.Paper;
    }

    private static Color ChestAt(Vector2 p)
    {
        if (p.X is < 0.08f or > 0.92f || p.Y is < 0.15f or > 0.85f)
        {
            return Color.Clear;
        }

        bool band = MathF.Abs(p.Y - 0.55f) < 0.06f || MathF.Abs(p.X - 0.5f) < 0.06f;
        bool lid = p.Y > 0.55f;
        return band ? Palette.TileBottom : lid ? Palette.Accent : Palette.Soil;
    }

    private static Color PiggyAt(Vector2 p)
    {
        // Scaling Y by 1.25 flattens the circle into an ellipse centred at Y 0.44, reaching 0.36
        // sideways and 0.288 up and down. The legs overlap its lower edge. The slot lies inside
        // the body, so it is tested first or white would cover it.
        float body = Vector2.Distance(p * new Vector2(1f, 1.25f), new Vector2(0.5f, 0.55f));
        bool slot = MathF.Abs(p.X - 0.5f) < 0.14f && MathF.Abs(p.Y - 0.68f) < 0.03f;
        bool leg = p.Y is > 0.12f and < 0.28f && (MathF.Abs(p.X - 0.32f) < 0.06f || MathF.Abs(p.X - 0.68f) < 0.06f);
        if (slot)
        {
            return Palette.Ink;
        }

        return body < 0.36f || leg ? Color.White : Color.Clear;
    }

    /// <summary>A play triangle in a screen.</summary>
    private static Color VideoAt(Vector2 p)
    {
        bool screen = p.X is > 0.08f and < 0.92f && p.Y is > 0.2f and < 0.8f;
        // The triangle points right: its half height is 0.195 at X 0.4 and shrinks to 0 at X 0.66.
        bool play = p.X > 0.4f && p.X < 0.66f && MathF.Abs(p.Y - 0.5f) < (0.66f - p.X) * 0.75f;
        return play ? Palette.TileTop : screen ? Color.White : Color.Clear;
    }
}
