using System.Text.Json.Nodes;
using Hobrel.Save;
using Zor.Migrations;
using Zor.Tests.Support;
using static Zor.SaveManager;

namespace Zor.Tests.Farm;

/// <summary>Farm tests on the real save store in the test's own data folder.</summary>
public abstract class FarmSaveTest : GameTest
{
    protected FarmSaveTest()
    {
        AbstractJsonSaveManager.ResetSaveFileDir();
    }

    protected string SavePath => Path.Combine(DataFolder, SaveFileName);

    protected string OldSavePath => Path.Combine(DataFolder, OldSaveFileName);

    public override void Dispose()
    {
        AbstractJsonSaveManager.ResetSaveFileDir();
        base.Dispose();
    }

    /// <summary>A store polled until it is ready, as the kit does.</summary>
    protected static SaveManager Open(IReadOnlyDictionary<MigrationId, Func<AbstractMigration>>? steps = null)
    {
        var save = steps == null ? new SaveManager() : new SaveManager(steps);
        bool ready = SpinWait.SpinUntil(
            () =>
            {
                save.TryInitialize();
                return save.IsInitialized;
            },
            TimeSpan.FromSeconds(5));
        Assert.True(ready, "the save never finished loading");
        return save;
    }

    protected JsonObject ReadSaveFile() => JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();

    protected static string[] Keys(JsonNode? node) => node!.AsObject().Select(member => member.Key).ToArray();
}
