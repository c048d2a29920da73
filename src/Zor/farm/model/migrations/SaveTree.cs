/*
 * Gives migrations typed reads that either return a usable value or throw InvalidDataException.
 * Int and Object fetch the node through Member, which rejects an absent key, and then check its
 * type themselves; IntMap builds on Object and checks each entry.
 */
using System.Text.Json.Nodes;

namespace Zor.Migrations;

/// <summary>Reads of the save tree for migrations: a missing or mistyped key fails naming the migration and the key.</summary>
internal static class SaveTree
{
    public static int Int(JsonObject parent, string key, string migration, string? parentKey = null)
    {
        JsonNode? node = Member(parent, key, migration, parentKey);
        // A fraction such as 2.5 or a number outside the int range fails here too; a stored JSON
        // null arrives as a null node, so the message spells out "null".
        return node is JsonValue value && value.TryGetValue(out int number)
            ? number
            : throw Broken(migration, key, parentKey, $"it is not a whole number: {node?.ToJsonString() ?? "null"}");
    }

    public static JsonObject Object(JsonObject parent, string key, string migration) =>
        Member(parent, key, migration, null) as JsonObject ?? throw Broken(migration, key, null, "it is not an object");

    /// <summary>A member that is an object whose every value is a whole number, in its order.</summary>
    public static OrderedDictionary<string, int> IntMap(JsonObject parent, string key, string migration)
    {
        var map = new OrderedDictionary<string, int>();
        foreach ((string name, JsonNode? value) in Object(parent, key, migration))
        {
            // One bad entry fails the whole read, so no partial map is returned; an empty object
            // gives an empty map.
            map[name] = value is JsonValue plain && plain.TryGetValue(out int number)
                ? number
                : throw Broken(migration, key, null, $"its \"{name}\" is not a whole number");
        }

        return map;
    }

    /// <summary>
    /// Returns null only for a key that is present with JSON null; an absent key throws.
    /// </summary>
    private static JsonNode? Member(JsonObject parent, string key, string migration, string? parentKey) =>
        parent.TryGetPropertyValue(key, out JsonNode? node)
            ? node
            : throw Broken(migration, key, parentKey, "the save has no such key");

    private static InvalidDataException Broken(string migration, string key, string? parentKey, string why)
    {
        string where = parentKey == null ? $"\"{key}\"" : $"\"{key}\" in \"{parentKey}\"";
        return new InvalidDataException($"Migration '{migration}' can't read {where}: {why}");
    }
}
