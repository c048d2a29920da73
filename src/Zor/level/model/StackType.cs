namespace Zor.Level;

/// <summary>Why stacked objects in a cell are rearranged.</summary>
public enum StackType
{
    BySpawn = 0,
    ByStartRelocate = 1,
    ByCompleteRelocate = 2,
}
