namespace Zor.Utils;

/// <summary>Asks the editor to draw the named fields side by side on one line, at relative widths.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class OneLinePropertyAttribute : Attribute
{
    public string[] Properties { get; set; } = Array.Empty<string>();

    public int[] Weights { get; set; } = Array.Empty<int>();

    public int Space { get; set; } = 5;

    public bool DrawTitle { get; set; } = true;
}
