namespace Zor.Level;

/// <summary>The colour of a switch and its gates. The numbers are fixed: never renumber.</summary>
public enum SwitchColor
{
    Red = 1,
    Blue = 2,
    Violet = 3,
    Yellow = 4,
}
