/*
 * Moves the count stored under the old booster name to the new one, then writes the whole map back
 * with the other counts as they were read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zor.Migrations;

/// <summary>The booster once stored as "Bomb" is the "TripleRocket"; a stock of both adds up.</summary>
public class RenameBoosterBombToTripleRocket : AbstractMigration
{
    private const string OldName = "Bomb";
    private const string NewName = "TripleRocket";

    public override bool Execute(JsonObject save, JsonSerializerOptions serializer)
    {
        OrderedDictionary<string, int> boosters = SaveTree.IntMap(save, "Boosters", nameof(RenameBoosterBombToTripleRocket));
        if (boosters.Remove(OldName, out int bombs))
        {
            // A missing new name counts as 0: Bomb 3 alone gives 3, and Bomb 3 beside TripleRocket
            // 2 gives 5.
            boosters[NewName] = boosters.GetValueOrDefault(NewName) + bombs;
        }

        var written = new JsonObject();
        foreach ((string name, int count) in boosters)
        {
            written[name] = count;
        }

        save["Boosters"] = written;
        return true;
    }
}
