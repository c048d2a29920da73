namespace Zor.Level;

/// <summary>A merge object as the objects that release one see it: its level, whether it is flying to a partner, and the merge itself.</summary>
public interface IMergingObject : IObjectModel
{
    int Level { get; }

    bool IsMerging { get; }

    /// <summary>Starts a merge onto the other object.</summary>
    void MergeWith(IMergingObject other);
}
