/*
 * Converts between preset text and LevelPreset, leaving each level's own format to LevelFile. Read
 * parses the outer JSON, then turns each Level node back into text for LevelFile.Read. Write goes
 * the other way through LevelFile.Write. Text that doesn't parse or has the wrong shape ends in a
 * LevelFileException.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The stored form of a preset: { "_pairs": [ { "RestartIndex": 0, "Level": { a level file } }, ... ] }.
/// Every level inside is read and checked like a level file of its own.
/// </summary>
public static class LevelPresetFile
{
    public static LevelPreset Read(string text, string fileName)
    {
        JsonArray pairs = ReadPairs(text, fileName);
        var read = new List<LevelPreset.LevelPair>();
        for (int i = 0; i < pairs.Count; i++)
        {
            // The zero-based index goes into the name, so an error in the second level of a.json
            // reads "a.json pair 1".
            read.Add(ReadPair(pairs[i], $"{fileName} pair {i}"));
        }

        return new LevelPreset(read);
    }

    public static LevelPreset ReadFile(string path) => Read(LevelFile.ReadText(path), path);

    public static string Write(LevelPreset preset)
    {
        var pairs = new JsonArray();
        foreach (LevelPreset.LevelPair pair in preset.Pairs)
        {
            // Parsing the level's text nests it as an object; added directly, it would become a
            // quoted string, which ReadPair refuses.
            pairs.Add(new JsonObject
            {
                ["RestartIndex"] = pair.RestartIndex,
                ["Level"] = JsonNode.Parse(LevelFile.Write(pair.Level)),
            });
        }

        return new JsonObject { ["_pairs"] = pairs }.ToJsonString(LevelFile.Options);
    }

    private static JsonArray ReadPairs(string text, string fileName)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
        }
        catch (JsonException e)
        {
            throw new LevelFileException(fileName, "is not a valid level preset: " + e.Message, e);
        }

        // A root that isn't an object and a _pairs that isn't an array fail alike; an empty array
        // passes.
        return (root as JsonObject)?["_pairs"] as JsonArray
            ?? throw new LevelFileException(fileName, "is not a level preset: _pairs is missing");
    }

    private static LevelPreset.LevelPair ReadPair(JsonNode? node, string name)
    {
        if (node is not JsonObject pair || pair["Level"] is not JsonObject level)
        {
            throw new LevelFileException(name, "is not a preset pair with a Level");
        }

        int restartIndex = 0;
        // A missing or null RestartIndex, or an object or array, leaves 0; 1.5 or "2" throws.
        if (pair["RestartIndex"] is JsonValue index && !index.TryGetValue(out restartIndex))
        {
            throw new LevelFileException(name, "RestartIndex is not a whole number");
        }

        return new LevelPreset.LevelPair(restartIndex, LevelFile.Read(level.ToJsonString(), name));
    }
}
