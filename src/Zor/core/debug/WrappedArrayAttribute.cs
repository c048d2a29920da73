namespace Zor.Utils;

/// <summary>Asks the editor to draw each element of the marked array with the named fields.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class WrappedArrayAttribute : Attribute
{
    public WrappedArrayAttribute(params string[] fields)
    {
        Fields = fields;
    }

    public string[] Fields { get; }
}
