namespace Zor.MergeFarm.Settings;

/// <summary>The HUD asset of one farm, "FarmUi " and the farm number; it holds nothing yet.</summary>
public sealed class FarmUiResources
{
    public const string AssetNamePrefix = "FarmUi ";
}
