namespace Zor.Level;

/// <summary>Which placement algorithm to force; Alternative is the supporting choice.</summary>
public enum RandomType
{
    Normal = 0,
    Alternative = 1,
}
