using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The farm's merges toward a zone's unlock, counted from the unlock of the zone before it.</summary>
public class UnlockProgress : Progress
{
    public UnlockProgress(FarmZoneType zone, int current, int target, bool isPreviousUnlocked)
        : base(current, target)
    {
        Zone = zone;
        IsPreviousZoneUnlocked = isPreviousUnlocked;
    }

    public bool IsPreviousZoneUnlocked { get; }

    public FarmZoneType Zone { get; }
}
