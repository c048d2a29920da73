using System.Text.Json.Nodes;
using Zor.Migrations;
using Zor.Tests.Core.Save;
using static Zor.SaveManager;

namespace Zor.Tests.Farm;

/// <summary>Farm tests on the real save store in the test's own data folder, with the given migration steps.</summary>
public abstract class FarmSaveTest : SaveTest
{
    /// <summary>A store with the steps (none when not given), polled until it is ready.</summary>
    protected static SaveManager Open(IReadOnlyDictionary<MigrationId, Func<AbstractMigration>>? steps)
    {
        var save = steps == null ? new SaveManager() : new SaveManager(steps);
        Load(save);
        return save;
    }

    protected static string[] Keys(JsonNode? node) => node!.AsObject().Select(member => member.Key).ToArray();
}
