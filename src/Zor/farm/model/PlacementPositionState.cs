namespace Zor.MergeFarm;

/// <summary>What dropping a dragged object on a cell would do: nothing, a move, or a merge.</summary>
public enum PlacementPositionState
{
    Invalid = 0,
    Valid = 1,
    Successfull = 2,
}
