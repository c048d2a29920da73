namespace Zor.MergeFarm.Settings;

/// <summary>The object icons of a farm's HUD asset, each type's entries in level order.</summary>
public sealed class IconArray
{
    public IconArrayEntry[] Array = System.Array.Empty<IconArrayEntry>();
}
