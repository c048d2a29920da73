using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Objects;

/// <summary>A merge object reduced to its level, its merging flag and the partner it was sent to.</summary>
internal sealed class TestMergeObject : ObjectModel, IMergingObject
{
    public TestMergeObject(ICells cells, Point at, int level, bool merging = false)
        : base(TestField.Def(FieldObjectId.MergeObject), at, cells, CreatingType.Simple)
    {
        Level = level;
        IsMerging = merging;
    }

    public int Level { get; }

    public bool IsMerging { get; private set; }

    public IMergingObject? MergedWith { get; private set; }

    public void MergeWith(IMergingObject other)
    {
        IsMerging = true;
        MergedWith = other;
    }
}
