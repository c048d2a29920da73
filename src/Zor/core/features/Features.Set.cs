namespace Zor;

public static partial class Features
{
    /// <summary>A test by its number of groups.</summary>
    public enum Set
    {
        AB = 2,
        ABC = 3,
    }
}
