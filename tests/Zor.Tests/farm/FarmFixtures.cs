/*
 * Builds farm settings in code, so that a test can state just the rules it is about. The small
 * helpers each make one table entry, and Settings joins the tables, filling in those left out.
 */
using Zor.Game.View;
using Zor.MergeFarm.Settings;
using static Zor.MergeFarm.Settings.FarmSettings;

namespace Zor.Tests.Farm;

/// <summary>Small farm rule tables made in code.</summary>
public static class FarmFixtures
{
    public static ZonesArrayEntry Zone(FarmZoneType type, CameraDirection direction, int mergesToUnlock) =>
        new() { Type = type, CameraDirection = direction, MergesToUnlock = mergesToUnlock };

    /// <summary>
    /// The last two arguments are a size, not a far corner: Rect(-3, -3, 6, 7) covers h from -3 to
    /// 2 and v from -3 to 3.
    /// </summary>
    public static RectsArrayEntry Rect(int h, int v, int sizeH, int sizeV) =>
        new() { Position = new Point(h, v), Size = new Point(sizeH, sizeV) };

    public static ZoneWishesArrayEntry Wish(FarmZoneType zone, FarmObjectType type, int level, int count, bool exitWish = false) =>
        new() { Zone = zone, ObjectType = type, Level = level, Count = count, ExitWish = exitWish };

    public static FarmObjectPair Drop(FarmObjectType type, int level = 0) => new(type, level);

    /// <summary>
    /// Only null takes the default; an empty table stays empty. The defaults give one zone needing
    /// 0 merges, a 3 x 3 field and one wish, with no chests or drops.
    /// </summary>
    public static FarmSettings Settings(
        IEnumerable<ZonesArrayEntry>? zones = null,
        IEnumerable<RectsArrayEntry>? rects = null,
        IEnumerable<ZoneWishesArrayEntry>? wishes = null,
        IEnumerable<int>? chests = null,
        IEnumerable<FarmObjectPair>? drops = null) =>
        new(
            zones ?? new[] { Zone(FarmZoneType.Zone1House, CameraDirection.Forward, 0) },
            rects ?? new[] { Rect(0, 0, 3, 3) },
            wishes ?? new[] { Wish(FarmZoneType.Zone1House, FarmObjectType.Object1House, 1, 1) },
            chests ?? Array.Empty<int>(),
            drops ?? Array.Empty<FarmObjectPair>(),
            "fixture");
}
