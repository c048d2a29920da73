using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zor.Migrations;

/// <summary>One step of the save upgrade chain: changes the whole save object in place.</summary>
public abstract class AbstractMigration
{
    /// <summary>
    /// Upgrades the save; true when done, false when the step could not be applied.
    /// <paramref name="serializer"/> is the save store's own (enums written by name).
    /// </summary>
    public abstract bool Execute(JsonObject save, JsonSerializerOptions serializer);
}
