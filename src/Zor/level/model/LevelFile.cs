using System.Text.Json;
using System.Text.Json.Nodes;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The stored form of a level stage: one JSON object with every stored field of the definition
/// under its own name, enums as numbers. A missing field keeps its default.
/// </summary>
public static class LevelFile
{
    public const string Extension = ".json";

    /// <summary>Public fields, enums as numbers, nulls only where a field may be missing.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
    };

    /// <summary>Reads and checks a definition; any fault is one <see cref="LevelFileException"/> naming the file.</summary>
    public static LevelSettings Read(string text, string fileName)
    {
        LevelSettings settings;
        try
        {
            CheckCellRecords(JsonNode.Parse(text, documentOptions: new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            }));
            settings = JsonSerializer.Deserialize<LevelSettings>(text, Options)
                ?? throw new LevelFileProblem("the file holds null instead of a level definition");
        }
        catch (JsonException e)
        {
            throw new LevelFileException(fileName, "is not a valid level definition: " + e.Message, e);
        }
        catch (LevelFileProblem problem)
        {
            throw new LevelFileException(fileName, problem.Message);
        }

        try
        {
            LevelFileRules.Check(settings);
        }
        catch (LevelFileProblem problem)
        {
            throw new LevelFileException(fileName, problem.Message);
        }

        return settings;
    }

    /// <summary>Reads a definition for play: besides the rules, every kind it names must have its model.</summary>
    public static LevelSettings ReadPlayable(string text, string fileName)
    {
        LevelSettings settings = Read(text, fileName);
        PlayableStage.Check(settings, fileName);
        return settings;
    }

    public static LevelSettings ReadFile(string path) => Read(ReadText(path), path);

    /// <summary>The text of a level or preset file; a file that can't be read is a level file error naming it.</summary>
    internal static string ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(path, "can't be read: " + e.Message, e);
        }
    }

    public static string Write(LevelSettings settings) => JsonSerializer.Serialize(settings, Options);

    public static void WriteFile(LevelSettings settings, string path) => File.WriteAllText(path, Write(settings));

    /// <summary>A stored definition holds all 100 cell records, used or not.</summary>
    private static void CheckCellRecords(JsonNode? root)
    {
        if (root is not JsonObject definition)
        {
            throw new LevelFileProblem("the file does not hold a level definition object");
        }

        if (definition["field"] is not JsonObject field || field["cells"] is not JsonArray cells)
        {
            throw new LevelFileProblem($"field.cells is missing; a level holds all {CellCount} cell records");
        }

        if (cells.Count != CellCount)
        {
            throw new LevelFileProblem($"field.cells holds {cells.Count} cell records, not {CellCount}");
        }

        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i] is not JsonObject)
            {
                throw new LevelFileProblem($"field.cells[{i}] is not a cell record");
            }
        }
    }

    private const int CellCount = Field.MaxFieldSize * Field.MaxFieldSize;
}
