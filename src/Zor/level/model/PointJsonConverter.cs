/*
 * Reads and writes a Point as a JSON object, walking the tokens by hand. Read starts on the
 * opening brace and must finish on the matching closing one, where the serializer expects a
 * converter to stop.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A point in a level file: its two fields, { "x": row, "y": column }; a missing one is 0.</summary>
public sealed class PointJsonConverter : JsonConverter<Point>
{
    public override Point Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("a point is an object with the fields x and y");
        }

        var point = new Point();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string name = reader.GetString() ?? string.Empty;
            // Moves from the property name to its value, which the switch then consumes.
            reader.Read();
            switch (name)
            {
                case "x":
                    point.x = reader.GetInt32();
                    break;
                case "y":
                    point.y = reader.GetInt32();
                    break;
                default:
                    // Skips a nested value whole, so its closing brace can't end the loop: { "z":
                    // { "x": 5 }, "y": 2 } gives x 0, y 2.
                    reader.Skip();
                    break;
            }
        }

        return point;
    }

    public override void Write(Utf8JsonWriter writer, Point value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.x);
        writer.WriteNumber("y", value.y);
        writer.WriteEndObject();
    }
}
