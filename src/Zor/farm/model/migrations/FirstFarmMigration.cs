using System.Text.Json;
using System.Text.Json.Nodes;
using Zor.Extensions;
using Zor.MergeFarm.Settings;

namespace Zor.Migrations;

/// <summary>
/// A migration that rebuilds the first farm as a player of a level is taken to have it: the
/// simulated zones and merges, and the simulated objects in chests on random free cells of the field.
/// </summary>
public abstract class FirstFarmMigration : AbstractMigration
{
    private const int FirstFarm = 0;

    private readonly Func<int, int, int> _randomRange;

    /// <param name="randomRange">Picks the cells of the objects (min inclusive, max exclusive); uniform and unseeded when not given.</param>
    protected FirstFarmMigration(Func<int, int, int>? randomRange)
    {
        _randomRange = randomRange ?? Random.Shared.Next;
    }

    /// <summary>The simulated first farm as a saved farm state; <paramref name="chestKey"/> holds the merge-chest index.</summary>
    protected JsonObject SimulateFirstFarm(int level, string chestKey, JsonSerializerOptions serializer)
    {
        FarmModelGenerator.Template template = new FarmModelGenerator().GetFarmStateOnLevelSimulated(level, FirstFarm);
        FarmSettings settings = FarmSettings.Load(FirstFarm);
        List<FarmZoneData> zones = template.Zones.Select(z => new FarmZoneData(z.Type, z.Level, z.IsUnlocked)).ToList();
        int chest = zones.All(z => z.IsUnlocked) ? settings.GetFirstChestAtLeast(template.MergesCount) : 0;
        OpenFirstZoneOfNewFarm(zones, settings);
        FarmRect field = settings.GetFarmRect(zones.Count(z => z.IsUnlocked));
        return new JsonObject
        {
            ["DropQueue"] = new JsonArray(),
            ["Objects"] = JsonSerializer.SerializeToNode(PlaceInChests(template.Objects, field, _randomRange), serializer),
            ["Zones"] = JsonSerializer.SerializeToNode(zones, serializer),
            ["LastBoxId"] = 0,
            [chestKey] = chest,
            ["MergesCount"] = template.MergesCount,
        };
    }

    /// <summary>
    /// A player who has won no level yet has every zone locked, and a farm without an open zone has no
    /// field: the first zone of the table opens, as on a new farm.
    /// </summary>
    private static void OpenFirstZoneOfNewFarm(List<FarmZoneData> zones, FarmSettings settings)
    {
        int first = settings.ZoneOrder.Count == 0 ? -1 : zones.FindIndex(z => z.Type == settings.ZoneOrder[0]);
        if (first >= 0 && !zones.Any(z => z.IsUnlocked))
        {
            zones[first] = new FarmZoneData(zones[first].Type, zones[first].Level, true);
        }
    }

    /// <summary>One object per free cell, each on a random one; objects left without a cell are dropped.</summary>
    private static List<FarmObjectData> PlaceInChests(List<FarmModelGenerator.ObjectTemplate> objects, FarmRect field, Func<int, int, int> randomRange)
    {
        List<Point> free = field.AsPoints().ToList();
        var placed = new List<FarmObjectData>();
        foreach (FarmModelGenerator.ObjectTemplate obj in objects.TakeWhile(_ => free.Count > 0))
        {
            Point cell = free.Random(randomRange);
            free.Remove(cell);
            placed.Add(new FarmObjectData(obj.Type, cell, obj.Level, true));
        }

        return placed;
    }
}
