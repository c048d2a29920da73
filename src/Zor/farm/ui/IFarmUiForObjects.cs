using Engine;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The farm HUD as the farm view and its zone views reach it.</summary>
public interface IFarmUiForObjects
{
    /// <summary>Makes the floating state panel of a zone that follows the anchor, with the actions of its three buttons.</summary>
    ZoneStatePanel CreateZoneStatePanel(FarmZoneType zone, Transform anchor, Action onUnlock, Action onProgress, Action onUpgrade);

    /// <summary>The icon of an object type at a level; the farm's HUD asset has one for every level its objects reach.</summary>
    Sprite? GetFarmObjectIcon(FarmObjectType type, int level);

    /// <summary>Shows what two objects merge into <paramref name="result"/>.</summary>
    void ShowRecipe(FarmObjectPair result, Action? onFinish);
}
