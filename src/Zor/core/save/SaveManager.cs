using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Engine;
using Hobrel.Save;
using Zor.Game;
using Zor.Migrations;

namespace Zor;

/// <summary>
/// The game's save: "save.json" in the data folder, enums written by name. Before use the save is
/// brought up to date: a save without migration marks is imported from the older "save_v3.json"
/// or replaced by a fresh one (a copy of it is kept aside unless it was empty), and every
/// migration the save hasn't seen runs, in a fixed order.
/// </summary>
/// <remarks>
/// A "Migrations" list holding a name this version doesn't know (a newer version wrote the save), or
/// one that isn't a list of names, runs nothing: the save is used as it stands and the session is
/// read-only, so the newer save on disk stays as it was.
/// </remarks>
public class SaveManager : AbstractJsonSaveManager
{
    public const string SaveFileName = "save.json";

    public const string KeyMigrations = "Migrations";

    public const string KeyCreatedInVersion = "CreatedInVersion";

    /// <summary>The older line-based save, imported once.</summary>
    public const string OldSaveFileName = "save_v3.json";

    private readonly IList<JsonConverter> _converters = new List<JsonConverter> { new JsonStringEnumConverter() };

    // Every migration, in the order in which they run.
    private readonly MigrationId[] _migrations =
    {
        MigrationId.FarmProgressMigration1,
        MigrationId.RenameBoosterBombToTripleRocket,
        MigrationId.FarmToMultiFarm,
        MigrationId.FarmProgressMigration2,
    };

    private readonly IReadOnlyDictionary<MigrationId, Func<AbstractMigration>> _steps;

    /// <summary>A save manager without migration steps: a save that still needs one fails it.</summary>
    public SaveManager()
        : this(new Dictionary<MigrationId, Func<AbstractMigration>>())
    {
    }

    /// <summary>A save manager running the given steps; each run makes a new step.</summary>
    public SaveManager(IReadOnlyDictionary<MigrationId, Func<AbstractMigration>> steps)
        : base(SaveFileName)
    {
        _steps = steps;
        TechnicalKeys.Add(KeyMigrations);
    }

    /// <summary>The save migrations by id; the names are what the save's "Migrations" list holds.</summary>
    public enum MigrationId
    {
        FarmProgressMigration1 = 0,
        RenameBoosterBombToTripleRocket = 1,
        FarmToMultiFarm = 2,
        FarmProgressMigration2 = 3,
    }

    /// <summary>Whether a failed migration stops the load; outside production builds it does.</summary>
    internal bool StopsOnFailedMigration { get; set; } = GameInfo.IsNotProduction;

    /// <summary>A fresh save: counts as fully migrated, made by this version.</summary>
    public JsonObject CreateClearSave()
    {
        var migrations = new JsonArray();
        foreach (MigrationId id in _migrations)
        {
            migrations.Add(id.ToString());
        }

        return new JsonObject
        {
            [KeyMigrations] = migrations,
            [KeyCreatedInVersion] = GameInfo.Version,
        };
    }

    /// <summary>The save object imported from an older line-based save; throws when it can't be.</summary>
    public JsonObject MigrateFromOldSave(string path) => OldSaveImport.Read(path);

    /// <summary>Runs a new step of the id on the save; false when it failed or this build has no such step.</summary>
    public bool ExecuteMigration(MigrationId id, JsonObject save) =>
        _steps.TryGetValue(id, out Func<AbstractMigration>? make) && make().Execute(save, Serializer);

    protected override void OnFileParseError(string contents)
    {
        Log.Error("SaveParsingError");
        Log.Error(contents);
    }

    protected override JsonObject PreprocessSave(JsonObject savedJson)
    {
        string? importedFrom = null;
        if (!savedJson.ContainsKey(KeyMigrations))
        {
            // Only an empty object (a cleared save) is replaced without a trace.
            if (savedJson.Count > 0)
            {
                KeepFileCopy($"it has no \"{KeyMigrations}\" member and is replaced");
            }

            string oldPath = SaveFileDir + OldSaveFileName;
            if (!File.Exists(oldPath))
            {
                return CreateClearSave();
            }

            JsonObject? imported = TryImport(oldPath);
            if (imported == null)
            {
                return CreateClearSave();
            }

            savedJson = imported;
            importedFrom = oldPath;
        }

        if (!TryReadMigrations(savedJson, out List<MigrationId> applied))
        {
            return savedJson;
        }

        RunMissingMigrations(savedJson, applied);
        savedJson[KeyMigrations] = new JsonArray(applied.Select(id => (JsonNode?)id.ToString()).ToArray());
        if (importedFrom != null)
        {
            FinishImport(savedJson, importedFrom);
        }

        return savedJson;
    }

    protected override IList<JsonConverter> GetConverters() => _converters;

    private JsonObject? TryImport(string oldPath)
    {
        try
        {
            return MigrateFromOldSave(oldPath);
        }
        catch (Exception e)
        {
            Log.Error("Can't migrate from old save!");
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>The old file goes only once the imported save is safely on disk.</summary>
    private void FinishImport(JsonObject imported, string oldPath)
    {
        if (!WriteSaveFile(imported))
        {
            Log.Warning($"The old save '{oldPath}' stays until the imported save is written");
            return;
        }

        try
        {
            File.Delete(oldPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't delete the old save '{oldPath}': {e.Message}");
        }
    }

    /// <summary>
    /// The ids listed as applied, in their order. False (and a read-only session) when the list is
    /// not a list of names this version knows.
    /// </summary>
    private bool TryReadMigrations(JsonObject save, out List<MigrationId> applied)
    {
        applied = new List<MigrationId>();
        if (save[KeyMigrations] is not JsonArray list)
        {
            StartReadOnly($"its \"{KeyMigrations}\" member is not a list of migrations");
            return false;
        }

        foreach (JsonNode? item in list)
        {
            string? name = item is JsonValue value && value.TryGetValue(out string? text) ? text : null;
            MigrationId? id = name == null ? null : FindMigration(name);
            if (id == null)
            {
                string shown = name ?? item?.ToJsonString() ?? "null";
                StartReadOnly($"it lists the migration '{shown}' that this version doesn't know (a newer version wrote it?)");
                return false;
            }

            applied.Add(id.Value);
        }

        return true;
    }

    private MigrationId? FindMigration(string name)
    {
        foreach (MigrationId id in _migrations)
        {
            if (id.ToString() == name)
            {
                return id;
            }
        }

        return null;
    }

    private void RunMissingMigrations(JsonObject save, List<MigrationId> applied)
    {
        foreach (MigrationId id in _migrations)
        {
            if (applied.Contains(id))
            {
                continue;
            }

            if (!ExecuteMigration(id, save))
            {
                string message = string.Format(CultureInfo.InvariantCulture, "Can't execute '{0}' migration!", id);
                if (StopsOnFailedMigration)
                {
                    throw new SaveException(message);
                }

                Log.Error(message);
            }

            applied.Add(id);
        }
    }
}
