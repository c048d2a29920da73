namespace Zor.MergeFarm;

/// <summary>The farm HUD as the idle hints see it.</summary>
public interface IFarmUiForHint
{
    /// <summary>The play button's pulsing look.</summary>
    bool PlayPanelActivity { set; }
}
