namespace Zor.Level;

/// <summary>The shape of a lit water-stream segment in its line. The numbers are fixed: never renumber.</summary>
public enum Part
{
    Start = 1,
    Middle = 2,
    End = 3,
    Single = 4,
}
