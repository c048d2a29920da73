/*
 * Turns the line-based older save into one JSON object that SaveManager then takes through its
 * migrations. Read first parses the whole file into a dictionary by legacy key, then walks the
 * Rows table in order: Convert makes the value of a row, and MemberObject finds or makes the
 * object it goes into. The import is all or nothing: a malformed line, a missing value or one of
 * the wrong type throws, and SaveManager.TryImport catches that and falls back to a fresh save.
 * Nothing here writes to disk or changes the old file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zor;

/// <summary>
/// Reads the older save: one value per line, "legacy key:{"Value": ...}", and maps the values
/// the game still uses onto the members of today's save.
/// </summary>
internal static class OldSaveImport
{
    /// <summary>The version an imported save counts as created in.</summary>
    public const string ImportedVersion = "0.7.0";

    private const string ValueMember = "Value";

    private static readonly int[] FirstFarmTutorialBlocks = { 7, 8, 9, 10 };

    // The members of the imported save, in the order they are written. A null field stores the
    // value as the member itself; a null legacy key needs no old value.
    private static readonly Row[] Rows =
    {
        new("Loader", "UserId", "AuthLocalSimple_userId", Kind.Text),
        new("Loader", "SessionId", "tutorial.sessionCounter", Kind.WholeNumber),
        new("GDPR", "IsAccepted", "loader.gdprAccepted", Kind.Bool),
        new("Notifications", "IsNotificationsEnabled", "settings.isNotificationsEnabled", Kind.Bool),
        new("Notifications", "NotificationsWindowShown", "settings.notificationWindowShown", Kind.Bool),
        new("Features", "UserId", "features.userId", Kind.WholeNumber),
        new("Purchases", "IsPaying", "coins.is_paying_user", Kind.Bool),
        new("Purchases", "IsInitialCountSent", "coins.initial_count_sent", Kind.Bool),
        new("Coins", "Count", "coins.count", Kind.WholeNumber),
        new("Boosters", "Rocket", "boosters.count.Rocket", Kind.WholeNumber),
        new("Boosters", "Bomb", "boosters.count.Bomb", Kind.WholeNumber),
        new("Boosters", "MegaBomb", "boosters.count.MegaBomb", Kind.WholeNumber),
        new("FarmTutorial", "ActiveBlocks", null, Kind.FirstFarmTutorialBlocks),
        new("TutorialFunnel", "Step", "tutorial.step", Kind.WholeNumber),
        new("Level", null, "farm.box_last", Kind.LevelOfLastBox),
        new("Map", "Position", "map.position", Kind.WholeNumber),
        new("Farm", "Objects", "farm.field.objects", Kind.Unchanged),
        new("Farm", "Zones", "farm.field.zones", Kind.Unchanged),
        new("Farm", "LastBoxId", "farm.box_last", Kind.Unchanged),
        new("Farm", "MergesCount", "farm.merges_count", Kind.Unchanged),
    };

    /// <summary>
    /// Picks how Convert makes the value of a row. A kind without its own arm in that switch is
    /// copied as it is, as Unchanged is, so a new kind that needs a type check needs an arm too.
    /// </summary>
    private enum Kind
    {
        Text,
        WholeNumber,
        Bool,
        Unchanged,
        /// <summary>
        /// Whole-number division by 3, plus 1: boxes 0 to 2 give level 1, box 3 gives 2 and box 7
        /// gives 3.
        /// </summary>
        LevelOfLastBox,
        FirstFarmTutorialBlocks,
    }

    /// <summary>The imported save object; throws when the old file can't be read or lacks a value.</summary>
    public static JsonObject Read(string path)
    {
        Dictionary<string, JsonNode?> values = ReadValues(File.ReadAllLines(path));
        // The empty migrations list makes SaveManager run its whole chain on the result, so the
        // rows must produce the layout that the first migration expects.
        var save = new JsonObject
        {
            [SaveManager.KeyMigrations] = new JsonArray(),
            [SaveManager.KeyCreatedInVersion] = ImportedVersion,
        };
        foreach (Row row in Rows)
        {
            JsonNode? value = Convert(row, values);
            if (row.Field == null)
            {
                save[row.Member] = value;
            }
            else
            {
                MemberObject(save, row.Member)[row.Field] = value;
            }
        }

        return save;
    }

    /// <summary>The stored values by legacy key; blank lines, lines without ":" and lines without a value are skipped.</summary>
    private static Dictionary<string, JsonNode?> ReadValues(string[] lines)
    {
        var values = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
        // Kept apart from the values so that a key counts as seen even when its line has no
        // "Value"; a second line with that key still throws.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (string line in lines)
        {
            int colon = line.IndexOf(':');
            if (colon < 0)
            {
                continue;
            }

            // Cut at the first colon, since the JSON after it has colons of its own:
            // farm.box_last:{"Value": 7} gives the key farm.box_last and the text {"Value": 7}.
            string key = line[..colon];
            JsonObject stored = ParseObject(key, line[(colon + 1)..]);
            if (!keys.Add(key))
            {
                throw new InvalidDataException($"Old save has the key '{key}' twice");
            }

            if (stored.TryGetPropertyValue(ValueMember, out JsonNode? value))
            {
                // A JSON null is stored as null, which differs from a missing key: Unchanged
                // passes it on, while the typed kinds reject it.
                values[key] = value;
            }
        }

        return values;
    }

    private static JsonObject ParseObject(string key, string text)
    {
        try
        {
            // The text "null" parses to a null node and so ends here too; this exception is not a
            // JsonException and passes the catch below.
            return JsonNode.Parse(text) as JsonObject
                ?? throw new InvalidDataException($"Old save value of '{key}' is not a JSON object");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Old save value of '{key}' is not a JSON object: {e.Message}", e);
        }
    }

    /// <summary>
    /// Rows naming the same member share one object, made by the first of them. A member holding
    /// anything but an object is replaced, so a row without a field must not share its member with
    /// others.
    /// </summary>
    private static JsonObject MemberObject(JsonObject save, string member)
    {
        if (save[member] is JsonObject existing)
        {
            return existing;
        }

        var made = new JsonObject();
        save[member] = made;
        return made;
    }

    private static JsonNode? Convert(Row row, Dictionary<string, JsonNode?> values)
    {
        // Must come before the lookup, because this kind's row has no legacy key and a null key
        // would make the dictionary throw.
        if (row.Kind == Kind.FirstFarmTutorialBlocks)
        {
            return new JsonArray(FirstFarmTutorialBlocks.Select(b => (JsonNode?)b).ToArray());
        }

        string key = row.LegacyKey!;
        if (!values.TryGetValue(key, out JsonNode? value))
        {
            throw new InvalidDataException($"Old save has no value for '{key}'");
        }

        // The copy is needed because a JsonNode can have only one parent, and the value still
        // belongs to the object parsed from its line.
        return row.Kind switch
        {
            Kind.Text => Read<string>(key, value),
            Kind.WholeNumber => Read<int>(key, value),
            Kind.Bool => Read<bool>(key, value),
            Kind.LevelOfLastBox => (Read<int>(key, value) / 3) + 1,
            _ => value?.DeepClone(),
        };
    }

    /// <summary>
    /// Does not convert between JSON types: for int, the text "5", the number 5.5 and a number
    /// beyond the int range all throw, as does null.
    /// </summary>
    private static T Read<T>(string key, JsonNode? value)
    {
        if (value is JsonValue plain && plain.TryGetValue(out T? read) && read != null)
        {
            return read;
        }

        throw new InvalidDataException($"Old save value of '{key}' is not a {typeof(T).Name}: {value?.ToJsonString() ?? "null"}");
    }

    private sealed record Row(string Member, string? Field, string? LegacyKey, Kind Kind);
}
