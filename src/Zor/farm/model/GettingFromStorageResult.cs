namespace Zor.MergeFarm;

/// <summary>What landing one queued chest drop came to.</summary>
public enum GettingFromStorageResult
{
    NoObjects = 0,
    NoPlace = 1,
    Successfully = 2,
}
