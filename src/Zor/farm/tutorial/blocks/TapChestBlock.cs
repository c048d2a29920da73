using System.Numerics;
using Zor.Game;
using Zor.Game.UI.Tutorial;

namespace Zor.MergeFarm;

/// <summary>The first chest: a tap hand on a closed house chest, once; the tap on it ends the block.</summary>
public class TapChestBlock : FarmTutorialBlock
{
    public static readonly Vector2 ChestZoneSize = new(150, 150);

    private bool _uiShown;
    private bool _startUpDone;

    public TapChestBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
        : base(id, ui, farm, onStart, onComplete)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        // The hand waits for both the HUD and the end of the start-up chain: shown over a notice of
        // that chain it would take the tap meant for the chest and leave the notice unanswerable.
        switch (evt)
        {
            case TutorialEvent.FarmHidden:
                _uiShown = false;
                _startUpDone = false;
                break;
            case TutorialEvent.FarmShowed:
                Farm.Ui.PlayPanelVisibility = false;
                _startUpDone = true;
                if (_uiShown)
                {
                    ShowIfChest();
                }

                break;
            case TutorialEvent.UiShowed:
                _uiShown = true;
                if (_startUpDone)
                {
                    ShowIfChest();
                }

                break;
        }
    }

    private void ShowIfChest() => StartAtFirstHouseChest(ShowChestTap);

    /// <summary>A tap hand on the chest with a hole for the tap; closing it ends the block.</summary>
    protected void ShowChestTap(Vector2 point) =>
        Ui.ShowTutorial(new TutorialBuilder()
            .SetType(TutorialType.Tap)
            .SetTapHandPosition(point)
            .AddInteractionZone(point, ChestZoneSize, null, null)
            .SetCloseOnClicked(true)
            .SetOnClose(Finish));
}
