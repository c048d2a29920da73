using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI.Tutorial;

namespace Zor.MergeFarm;

/// <summary>
/// The second and third chests: no hand at first; a tap on the chest ends the block, a tap anywhere
/// else brings up the tap hand on it.
/// </summary>
public class DelayedTapChestBlock : TapChestBlock
{
    public DelayedTapChestBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
        : base(id, ui, farm, onStart, onComplete)
    {
    }

    public override void StartInitAction() => WaitIfChest();

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        switch (evt)
        {
            case TutorialEvent.FarmShowed:
                Farm.Ui.PlayPanelVisibility = false;
                break;
            case TutorialEvent.UiShowed or TutorialEvent.ObjectOpened:
                WaitIfChest();
                break;
        }
    }

    private void WaitIfChest() => StartAtFirstHouseChest(WaitForTap);

    /// <summary>
    /// An invisible overlay: the whole canvas answers a tap with the hand (its target is an object
    /// nothing can hit, so the tap goes no further), the chest's square passes the tap on and ends the block.
    /// </summary>
    private void WaitForTap(Vector2 point)
    {
        var blocker = new SceneObject("Tutorial tap blocker");
        blocker.SetActive(false);

        // A replaced overlay runs none of its callbacks, so each way out drops the blocker itself.
        void DropBlocker()
        {
            if (!blocker.IsDestroyed && !blocker.DestroyPending)
            {
                blocker.Destroy();
            }
        }

        Ui.ShowTutorial(new TutorialBuilder()
            .SetType(TutorialType.None)
            .AddInteractionZone(Vector2.Zero, CameraUtils.GetCanvasSize(), () =>
            {
                DropBlocker();
                ShowChestTap(point);
            }, blocker)
            .AddInteractionZone(point, ChestZoneSize, () =>
            {
                DropBlocker();
                Finish();
            }, null)
            .SetCloseOnClicked(true)
            .SetOnClose(DropBlocker));
    }
}
