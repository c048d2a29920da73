namespace Zor.MergeFarm.Settings;

/// <summary>The graphics asset of one farm, "FarmGraphicSettings " and the farm number; it holds nothing yet.</summary>
public sealed class FarmGraphicSettings
{
    public const string AssetNamePrefix = "FarmGraphicSettings ";
}
