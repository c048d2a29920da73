using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zor.Migrations;

/// <summary>Replaces the save's "Farm" by the first farm simulated for the player's "Level".</summary>
public class FarmProgressMigration1 : AbstractMigration
{
    private readonly Func<int, int, int> _randomRange;

    public FarmProgressMigration1()
        : this(Random.Shared.Next)
    {
    }

    /// <param name="randomRange">Picks the cells of the simulated objects (min inclusive, max exclusive).</param>
    public FarmProgressMigration1(Func<int, int, int> randomRange)
    {
        _randomRange = randomRange;
    }

    public override bool Execute(JsonObject save, JsonSerializerOptions serializer)
    {
        int level = SaveTree.Int(save, "Level", nameof(FarmProgressMigration1));
        save["Farm"] = SimulatedFirstFarm.Build(level, "LastRewardBoxId", _randomRange, serializer);
        return true;
    }
}
