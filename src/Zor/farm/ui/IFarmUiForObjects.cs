namespace Zor.MergeFarm;

/// <summary>The farm HUD as the farm view and its zone views reach it.</summary>
public interface IFarmUiForObjects
{
}
