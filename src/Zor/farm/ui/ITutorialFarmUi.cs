using System.Numerics;
using Engine;

namespace Zor.MergeFarm;

/// <summary>The farm HUD as the farm tutorial sees it.</summary>
public interface ITutorialFarmUi
{
    void Hide();

    void Show();

    void ShowMergePanel();

    bool PlayPanelVisibility { set; }

    /// <summary>World position of the play panel's level text, for the tutorial's pointer.</summary>
    Vector3 PlayPanelPosition { get; }

    /// <summary>The left and the right turn panel.</summary>
    Transform[] RotateButtons { get; }
}
