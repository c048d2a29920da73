using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zor.MergeFarm.Settings;

/// <summary>
/// A farm enum in JSON: written by name, read from a name (or a number) the enum defines. Anything
/// else fails with the text that was found, so a broken asset or save says what it holds.
/// </summary>
public sealed class FarmEnumConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int number))
        {
            return Defined(number.ToString(CultureInfo.InvariantCulture), (T)Enum.ToObject(typeof(T), number));
        }

        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException($"a {typeof(T).Name} is a name, not {reader.TokenType}");
        }

        string text = reader.GetString() ?? string.Empty;
        bool isName = text.Length > 0 && char.IsLetter(text[0]);
        return isName && Enum.TryParse(text, ignoreCase: false, out T value)
            ? Defined(text, value)
            : throw Unknown(text);
    }

    // A value the enum lacks can only come from code; it is written as its number rather than failing a save.
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        if (Enum.IsDefined(value))
        {
            writer.WriteStringValue(value.ToString());
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }
    }

    private static T Defined(string text, T value) => Enum.IsDefined(value) ? value : throw Unknown(text);

    private static JsonException Unknown(string text) => new($"unknown {typeof(T).Name} '{text}'");
}
