/*
 * Supplies the base consent manager with its save key and turns the collected holders' data into
 * report text, keeping no state of its own.
 */
using System.Text;
using System.Text.Json;
using Hobrel.Gdpr;

namespace Zor;

/// <summary>The game's consent manager: the record "GDPR", and the summary as indented JSON (holder name → its data).</summary>
public class GdprManager : AbstractGdprManager
{
    public const string SaveKey = "GDPR";

    public GdprManager()
        : base(SaveKey)
    {
    }

    protected override string FormatReport(IReadOnlyList<KeyValuePair<string, IReadOnlyDictionary<string, string>>> data)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so this block must end, flushing into the stream, before the bytes
        // are read.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            // Holders keep the list's order; an empty list gives {}, and a repeated name is
            // written twice.
            foreach ((string name, IReadOnlyDictionary<string, string> entries) in data)
            {
                writer.WriteStartObject(name);
                foreach ((string key, string value) in entries)
                {
                    writer.WriteString(key, value);
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
