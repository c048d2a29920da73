namespace Zor.Level;

/// <summary>A merge object as its view sees it: its level, and the level it had before each merge.</summary>
public interface IDisplayingMergeObject
{
    int Level { get; }

    /// <summary>Raised after a merge with the level before it: the 0-based picture of the new level.</summary>
    event Action<int> LevelChanged;
}
