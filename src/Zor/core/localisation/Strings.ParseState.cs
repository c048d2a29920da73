namespace Zor.Localisation;

public sealed partial class Strings
{
    /// <summary>Where the cell splitter stands: outside or inside double quotes.</summary>
    public enum ParseState
    {
        Default = 0,
        Comma = 1,
        Paren = 2,
    }
}
