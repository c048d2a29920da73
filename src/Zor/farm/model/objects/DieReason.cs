namespace Zor.MergeFarm;

/// <summary>Why a farm object left the board.</summary>
public enum DieReason
{
    /// <summary>Merged into its twin.</summary>
    Merge = 0,

    /// <summary>Fed to a zone.</summary>
    FillZone = 1,
}
