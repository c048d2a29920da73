using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zor.Migrations;

/// <summary>A player still on the first farm gets the first farm simulated for the record's "CurrentLevel".</summary>
public class FarmProgressMigration2 : FirstFarmMigration
{
    /// <param name="randomRange">Picks the cells of the simulated objects (min inclusive, max exclusive); uniform and unseeded when not given.</param>
    public FarmProgressMigration2(Func<int, int, int>? randomRange = null)
        : base(randomRange)
    {
    }

    public override bool Execute(JsonObject save, JsonSerializerOptions serializer)
    {
        const string name = nameof(FarmProgressMigration2);
        JsonObject farm = SaveTree.Object(save, "Farm", name);
        int level = SaveTree.Int(farm, "CurrentLevel", name, "Farm");
        int farmId = SaveTree.Int(farm, "CurrentFarm", name, "Farm");
        if (farmId > 0)
        {
            return true;
        }

        farm["FarmStates"] = new JsonArray(SimulateFirstFarm(level, "NextRewardBoxId", serializer));
        farm["CurrentLevel"] = level;
        farm["CurrentFarm"] = farmId;
        return true;
    }
}
