using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zor.Migrations;

/// <summary>Replaces the save's "Farm" by the first farm simulated for the player's "Level".</summary>
public class FarmProgressMigration1 : FirstFarmMigration
{
    /// <param name="randomRange">Picks the cells of the simulated objects (min inclusive, max exclusive); uniform and unseeded when not given.</param>
    public FarmProgressMigration1(Func<int, int, int>? randomRange = null)
        : base(randomRange)
    {
    }

    public override bool Execute(JsonObject save, JsonSerializerOptions serializer)
    {
        int level = SaveTree.Int(save, "Level", nameof(FarmProgressMigration1));
        save["Farm"] = SimulateFirstFarm(level, "LastRewardBoxId", serializer);
        return true;
    }
}
