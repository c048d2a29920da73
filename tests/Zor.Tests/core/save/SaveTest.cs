using System.Text.Json.Nodes;
using Engine;
using Hobrel.Save;
using Zor.Migrations;
using Zor.Tests.Support;
using static Zor.SaveManager;

namespace Zor.Tests.Core.Save;

/// <summary>
/// Save tests: each test's data folder is the save folder, and the migration steps are the test's
/// own, recording which ran and failing those it is told to.
/// </summary>
public abstract class SaveTest : GameTest
{
    public static readonly string[] AllMigrations =
    {
        "FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2",
    };

    protected SaveTest()
    {
        AbstractJsonSaveManager.ResetSaveFileDir();
    }

    protected string SavePath => Path.Combine(DataFolder, SaveFileName);

    protected string OldSavePath => Path.Combine(DataFolder, OldSaveFileName);

    /// <summary>The migrations run, in order, over all stores of the test.</summary>
    protected List<MigrationId> Ran { get; } = new();

    protected HashSet<MigrationId> Failing { get; } = new();

    public override void Dispose()
    {
        AbstractJsonSaveManager.ResetSaveFileDir();
        base.Dispose();
    }

    /// <summary>A store on the test's folder, loaded the way the kit does: polled until ready.</summary>
    protected SaveManager Open(bool production = false)
    {
        var save = Create(production);
        Load(save);
        return save;
    }

    protected SaveManager Create(bool production = false)
    {
        var steps = new Dictionary<MigrationId, Func<AbstractMigration>>();
        foreach (MigrationId id in Enum.GetValues<MigrationId>())
        {
            steps[id] = () => new RecordingStep(id, this);
        }

        return new SaveManager(steps) { StopsOnFailedMigration = !production };
    }

    protected static void Load(SaveManager save)
    {
        bool ready = SpinWait.SpinUntil(
            () =>
            {
                save.TryInitialize();
                return save.IsInitialized;
            },
            TimeSpan.FromSeconds(5));
        Assert.True(ready, "the save never finished loading");
    }

    protected JsonObject ReadSaveFile() => JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();

    protected void WriteSaveFile(string json) => File.WriteAllText(SavePath, json);

    protected static string[] Names(JsonNode? array) => array!.AsArray().Select(n => n!.GetValue<string>()).ToArray();

    protected bool WasLogged(LogLevel level, string text) => Logged.Any(l => l.Level == level && l.Text.Contains(text, StringComparison.Ordinal));

    private sealed class RecordingStep : AbstractMigration
    {
        private readonly MigrationId _id;
        private readonly SaveTest _test;

        public RecordingStep(MigrationId id, SaveTest test)
        {
            _id = id;
            _test = test;
        }

        public override bool Execute(JsonObject save, System.Text.Json.JsonSerializerOptions serializer)
        {
            _test.Ran.Add(_id);
            return !_test.Failing.Contains(_id);
        }
    }
}
