namespace Zor.Level;

public static class FieldObjectIdExtension
{
    private static readonly Dictionary<string, FieldObjectId> ByName =
        Enum.GetValues<FieldObjectId>().ToDictionary(id => id.ToString(), id => id, StringComparer.Ordinal);

    /// <summary>The id of exactly that name; None otherwise (digits are no name).</summary>
    public static FieldObjectId ToFieldObjectId(this string text) =>
        ByName.TryGetValue(text, out FieldObjectId id) ? id : FieldObjectId.None;

    /// <summary>The number as an id when it is one of the defined ids, else None.</summary>
    public static FieldObjectId ToFieldObjectId(this int number) =>
        Enum.IsDefined((FieldObjectId)number) ? (FieldObjectId)number : FieldObjectId.None;

    public static bool IsLockedBox(this FieldObjectId id) => id >= FieldObjectId.LockedBoxRed && id <= FieldObjectId.LockedBoxViolet;
}
