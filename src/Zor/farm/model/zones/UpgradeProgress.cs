using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>A zone's progress toward its current wish, with the wished kind and level.</summary>
public class UpgradeProgress : Progress
{
    public UpgradeProgress(FarmObjectType type, int level, int current, int target)
        : base(current, target)
    {
        Pair = new FarmObjectPair(type, level);
    }

    public FarmObjectPair Pair { get; }
}
