using Zor.Game.View;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using static Zor.Tests.Farm.FarmFixtures;

namespace Zor.Tests.Farm;

/// <summary>
/// A small farm for model tests: the house zone open on a 3 x 3 field at (0, 0), the fire zone
/// opening at 2 merges and widening the field to 3 x 4, and the pool zone at 6 merges. The house
/// wishes for a house of level 1, then 2; the fire zone for two fires of level 1; the pool for a pool of level 1.
/// </summary>
public sealed class FarmBoard
{
    public const FarmObjectType H = FarmObjectType.Object1House;
    public const FarmObjectType F = FarmObjectType.Object1Fire;
    public const FarmObjectType P = FarmObjectType.Object1Pool;

    public static readonly FarmSettings Settings = FarmFixtures.Settings(
        zones: new[]
        {
            Zone(FarmZoneType.Zone1House, CameraDirection.Forward, 0),
            Zone(FarmZoneType.Zone1Fire, CameraDirection.Right, 2),
            Zone(FarmZoneType.Zone1Pool, CameraDirection.Backward, 6),
        },
        rects: new[] { Rect(0, 0, 3, 3), Rect(0, 0, 3, 4), Rect(-3, -3, 6, 7) },
        wishes: new[]
        {
            Wish(FarmZoneType.Zone1House, H, 1, 1),
            Wish(FarmZoneType.Zone1House, H, 2, 1),
            Wish(FarmZoneType.Zone1Fire, F, 1, 2),
            Wish(FarmZoneType.Zone1Pool, P, 1, 1),
        },
        chests: new[] { 10, 25 },
        drops: new[] { Drop(H), Drop(H), Drop(F), Drop(P, 1) });

    public FarmBoard(FarmModel.FarmState? state = null, params (FarmObjectType Type, int Level, int H, int V, bool InChest)[] objects)
    {
        State = state ?? new FarmModel.FarmState();
        foreach (var o in objects)
        {
            State.Objects.Add(new FarmObjectData(o.Type, new Point(o.H, o.V), o.Level, o.InChest));
        }

        Model = new FarmModel(State, Settings, Controller, Draw);
    }

    public FarmModel.FarmState State { get; }

    public RecordingFarmController Controller { get; } = new();

    public FarmModel Model { get; }

    /// <summary>The picks the random range gives, in order; 0 when the script has run out.</summary>
    public Queue<int> Picks { get; } = new();

    /// <summary>The ranges asked for, as (min, max).</summary>
    public List<(int Min, int Max)> Draws { get; } = new();

    public IFarmObject Object(int index) => (IFarmObject)Model.DisplayingObjects[index];

    public IFarmZone ZoneOf(FarmZoneType type) => (IFarmZone)Model.DisplayingZones.First(z => z.Type == type);

    public IDisplayingFarmZone ShownZone(FarmZoneType type) => Model.DisplayingZones.First(z => z.Type == type);

    public static FarmModel.FarmState StateWith(int merges = 0, params (FarmZoneType Type, int Level, bool Unlocked)[] zones)
    {
        var state = new FarmModel.FarmState { MergesCount = merges };
        state.Zones.AddRange(zones.Select(z => new FarmZoneData(z.Type, z.Level, z.Unlocked)));
        return state;
    }

    private int Draw(int min, int max)
    {
        Draws.Add((min, max));
        return Picks.Count > 0 ? Picks.Dequeue() : min;
    }
}
