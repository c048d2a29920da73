using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zor.Migrations;

/// <summary>
/// The single farm of the old "Farm" becomes the first farm state of the farm record, at the
/// player's "Level"; the old "FarmField" and "Map" go.
/// </summary>
public class FarmToMultiFarmMigration : AbstractMigration
{
    private static readonly string[] SingleFarmKeys = { "DropQueue", "Objects", "Zones", "LastBoxId", "LastRewardBoxId", "MergesCount" };

    public override bool Execute(JsonObject save, JsonSerializerOptions serializer)
    {
        JsonObject old = SaveTree.Object(save, "Farm", nameof(FarmToMultiFarmMigration));
        int level = SaveTree.Int(save, "Level", nameof(FarmToMultiFarmMigration));
        var state = new JsonObject();
        foreach (string key in SingleFarmKeys.Where(old.ContainsKey))
        {
            state[key] = old[key]?.DeepClone();
        }

        save["Farm"] = new JsonObject
        {
            ["LastOpenedFarm"] = 0,
            ["CurrentFarm"] = 0,
            ["CurrentLevel"] = level,
            ["FarmStates"] = new JsonArray(state),
        };
        save.Remove("FarmField");
        save.Remove("Map");
        return true;
    }
}
