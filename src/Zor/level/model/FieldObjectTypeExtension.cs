/*
 * Turns category text into its enum value through a name table built once; matching is
 * case-sensitive, so "boss" and "6" both give None.
 */
namespace Zor.Level;

public static class FieldObjectTypeExtension
{
    private static readonly Dictionary<string, FieldObjectType> ByName =
        Enum.GetValues<FieldObjectType>().ToDictionary(type => type.ToString(), type => type, StringComparer.Ordinal);

    /// <summary>The category of exactly that name; None otherwise.</summary>
    public static FieldObjectType ToFieldObjectType(this string text) =>
        ByName.TryGetValue(text, out FieldObjectType type) ? type : FieldObjectType.None;
}
