/*
 * Damages the shipped level files at random and checks that each copy is either refused with a
 * LevelFileException or builds a model that survives random moves. The test picks a level, Mutate
 * breaks its text, ReadForPlay sorts refused from accepted, and Play drives the accepted ones. One
 * seeded Random feeds the picks, the mutations and the play seeds, so the order of draws matters:
 * a play seed is drawn just for accepted copies, and a reader change that flips one outcome shifts
 * the mutants after it.
 */
using System.Text;
using System.Text.Json.Nodes;
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Model;

/// <summary>
/// Broken copies of the shipped levels: every one is refused as a level file, or it builds and
/// stands random play. Any other exception is a fault of the reader or of the model.
/// </summary>
public sealed class LevelFileFuzzTests : GameTest
{
    private const int Seed = 19;
    private const int Mutants = 400;
    private const int MovesPerMutant = 200;

    /// <summary>Far more than any move takes; a model still busy after it is left as it is.</summary>
    private const int MaxFramesPerMove = 2000;

    private static readonly Point[] Directions =
    {
        Point.Up, Point.Down, Point.Left, Point.Right, Point.LeftUp, Point.RightUp, Point.LeftDown, Point.RightDown,
    };

    /// <summary>
    /// JSON fragments that Replace parses, so a string carries its own quotes. Some may still fit
    /// the field they land in, such as 7 in a numeric one, so a "wrong type" mutant can be
    /// accepted.
    /// </summary>
    private static readonly string[] OtherTypes = { "\"x\"", "\"\"", "[]", "{}", "true", "null", "1.5", "7", "[1,2]", "{\"a\":1}" };

    /// <summary>
    /// Both ends of int, one past its top (2147483648), the top of long, and 1e300, which fits only
    /// a floating-point number.
    /// </summary>
    private static readonly string[] ExtremeNumbers =
    {
        "2147483647", "-2147483648", "-1", "-1000", "1000000", "2147483648", "9223372036854775807", "1e300", "0",
    };

    [Fact]
    public void Every_broken_copy_of_a_shipped_level_is_refused_or_builds_and_stands_random_play()
    {
        var random = new Random(Seed);
        // Directory listings come in no fixed order, so the paths are sorted by ordinal; otherwise
        // the same seed would pick different levels on another machine. Preset files are left out.
        List<(string Name, string Text)> levels = Directory
            .EnumerateFiles(Path.Combine(Assets.ContentRoot, LevelLoader.Folder), "*" + LevelFile.Extension)
            .Where(path => !Path.GetFileNameWithoutExtension(path).EndsWith(Features.PresetSuffix))
            .Order(StringComparer.Ordinal)
            .Select(path => (Path.GetFileName(path), File.ReadAllText(path)))
            .ToList();
        Assert.NotEmpty(levels);
        // Faults are gathered rather than thrown at once, so a single run reports each failing
        // mutant with its label.
        var faults = new List<string>();
        // Must end between 100 and 360 of the 400 mutants, or the test fails for being one-sided.
        int refused = 0;

        for (int i = 0; i < Mutants; i++)
        {
            (string name, string text) = levels[random.Next(levels.Count)];
            (string how, string mutant) = Mutate(text, random);
            string label = $"mutant {i} of {name} ({how})";
            try
            {
                if (ReadForPlay(mutant, name) is LevelSettings settings)
                {
                    Play(settings, random.Next(1, int.MaxValue));
                }
                else
                {
                    refused++;
                }
            }
            catch (Exception e)
            {
                faults.Add($"{label}: {e.GetType().Name}: {e.Message}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The mutations reach both sides: some copies still play, most are refused.
        Assert.InRange(refused, Mutants / 4, Mutants - (Mutants / 10));
    }

    private static LevelSettings? ReadForPlay(string text, string name)
    {
        try
        {
            return LevelFile.ReadPlayable(text, name);
        }
        catch (LevelFileException e)
        {
            // A refusal that does not name its file fails here; the caller's catch then records
            // the assertion as a fault instead of counting a refusal.
            Assert.Contains(name, e.Message);
            return null;
        }
    }

    /// <summary>Random directions as a player gives them, each once the hero can be steered, until the stage ends.</summary>
    private static void Play(LevelSettings settings, int seed)
    {
        var runner = new LevelRunner(settings, seed);
        var random = new Random(seed);
        for (int move = 0; move < MovesPerMutant && runner.Model.GetResult() == LevelModel.Result.None; move++)
        {
            // Stepping stops at control, at the end of the stage or at the cap. At the cap the
            // direction is still given and the move counted, so a stuck model costs time, at most
            // 200 x 2001 steps, but is not reported.
            for (int frame = 0; frame < MaxFramesPerMove && !runner.Model.CanControlHero()
                && runner.Model.GetResult() == LevelModel.Result.None; frame++)
            {
                runner.Step();
            }

            runner.Model.SetInputDirection(Directions[random.Next(Directions.Length)]);
            runner.Step();
        }
    }

    private static (string How, string Text) Mutate(string text, Random random) => random.Next(4) switch
    {
        0 => ("flipped bytes", FlipBytes(text, random)),
        1 => Rewrite(text, random, "removed field", _ => true, RemoveField),
        2 => Rewrite(text, random, "wrong type", _ => true, node => Replace(node, OtherTypes[random.Next(OtherTypes.Length)])),
        _ => Rewrite(text, random, "other number", IsNumber, node => Replace(node, OtherNumber(random))),
    };

    /// <summary>Huge and negative numbers, or a small one that may name another kind, type or goal.</summary>
    private static string OtherNumber(Random random) => random.Next(2) == 0
        ? ExtremeNumbers[random.Next(ExtremeNumbers.Length)]
        : random.Next(-3, 81).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Flips one to three single bits. Bytes that are no longer valid UTF-8 decode to the
    /// replacement character instead of throwing, so the reader still gets a string.
    /// </summary>
    private static string FlipBytes(string text, Random random)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        int flips = random.Next(1, 4);
        for (int i = 0; i < flips; i++)
        {
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        }

        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// Changes one value of the parsed file. Half the picks come from outside the cell list, which
    /// would otherwise take nearly all of them.
    /// </summary>
    private static (string How, string Text) Rewrite(
        string text, Random random, string how, Func<JsonNode, bool> eligible, Func<JsonNode, string> change)
    {
        JsonNode root = JsonNode.Parse(text)!;
        // Listed in full before the change, because editing the tree while Descendants walks it
        // would break the enumeration.
        List<JsonNode> nodes = Descendants(root).Where(eligible).ToList();
        bool inCells = random.Next(2) == 0;
        // Must not be empty, as indexing it would then throw outside the caller's try and stop the
        // whole test.
        List<JsonNode> pool = nodes.Where(n => n.GetPath().StartsWith("$.field.cells", StringComparison.Ordinal) == inCells).ToList();
        JsonNode picked = pool[random.Next(pool.Count)];
        // Taken before the change: a removed or replaced node has no parent left, and its path
        // would shrink to the root.
        string path = picked.GetPath();
        string what = change(picked);
        return ($"{how}: {path} {what}", root.ToJsonString());
    }

    private static bool IsNumber(JsonNode node) => node.GetValueKind() == System.Text.Json.JsonValueKind.Number;

    private static string RemoveField(JsonNode node)
    {
        if (node.Parent is JsonObject parent)
        {
            parent.Remove(node.GetPropertyName());
            return "removed";
        }

        // The root is not among the nodes Descendants yields, so a picked node has a parent, and
        // one that is not an object must be an array.
        node.Parent!.AsArray().Remove(node);
        return "removed from its list";
    }

    private static string Replace(JsonNode node, string json)
    {
        node.ReplaceWith(JsonNode.Parse(json));
        return "= " + json;
    }

    /// <summary>
    /// Walks depth first, giving a parent before its children and leaving out the starting node.
    /// JSON nulls appear as C# null and are skipped, so they are not picked for mutation.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject o => o.Select(entry => entry.Value),
            JsonArray a => a,
            _ => Enumerable.Empty<JsonNode?>(),
        };
        foreach (JsonNode? child in children)
        {
            if (child == null)
            {
                continue;
            }

            yield return child;
            foreach (JsonNode inner in Descendants(child))
            {
                yield return inner;
            }
        }
    }
}
