using Zor.Game;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The first farm's exit wish: the camera turns to the house and zooms in, the pussycat moves in
/// and the balloon story is told. The block never leaves: its id stays saved.
/// </summary>
public class ExitWishBlock : FarmTutorialBlock
{
    public const string StoryKey = "tutorial_balloon";
    public const string Character = "pussycat";

    private static readonly FarmZoneType[] Zones = { FarmZoneType.Zone1House, FarmZoneType.Zone1Fire, FarmZoneType.Zone1Pool, FarmZoneType.Zone1Pier };

    private bool _subscribed;
    private bool _turnDone;
    private FarmZoneView? _house;

    public ExitWishBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
        : base(id, ui, farm, onStart, onComplete)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        if (Farm.CurrentFarm != 0)
        {
            return;
        }

        if (evt == TutorialEvent.RewardObtained)
        {
            Finish();
        }
        else if (evt == TutorialEvent.ExitWishActivated)
        {
            TryToDo(Trip);
        }
    }

    private void Trip()
    {
        _house = ZoneView(FarmZoneType.Zone1House);
        if (_house == null)
        {
            return;
        }

        foreach (FarmZoneType zone in Zones)
        {
            FarmZoneView? view = ZoneView(zone);
            if (view != null)
            {
                view.IsPopupHidden = true;
            }
        }

        Farm.Ui.Hide();

        // One handler for the block's life; it acts on the first finished turn only.
        if (!_subscribed)
        {
            _subscribed = true;
            Farm.OnCameraRotationFinished += OnRotationFinished;
        }

        // Facing the house already, no turn comes: the trip goes on at once as if it had ended.
        if (Farm.IsFacing(FarmZoneType.Zone1House))
        {
            OnRotationFinished();
            return;
        }

        Farm.RotateTo(FarmZoneType.Zone1House, false);
    }

    private void OnRotationFinished()
    {
        if (_turnDone || _house == null)
        {
            return;
        }

        _turnDone = true;
        FarmZoneView house = _house;
        house.HidePopup();
        Farm.ZoomToZone(FarmZoneType.Zone1House, () =>
        {
            Farm.AttachCharacterToZone(Character, FarmZoneType.Zone1House);
            Farm.ShowStory(StoryKey, () =>
            {
                Farm.UnZoomFromZone(null);
                Farm.Ui.Show();
                house.ShowPopup();
                Finish();
            });
        });
    }
}
