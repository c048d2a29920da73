using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI.Tutorial;
using Zor.Localisation;
using Zor.Stat;

namespace Zor.MergeFarm;

/// <summary>
/// A zone ready to unlock: a tap hand on the right turn button, and once the camera has turned, one
/// on the zone's unlock button; that tap ends the block. Each step is reported as "unlock_zone".
/// </summary>
public class UnlockZoneBlock : FarmTutorialBlock
{
    public const string StatName = "unlock_zone";
    public const string TurnKey = "tutorial_unlock_zone_0";
    public const string UnlockKey = "tutorial_unlock_zone_1";
    public const string NotAZoneView = "Event parameter should be a ZoneView!";
    public static readonly Vector2 TurnPopupPosition = new(0, -300);
    public static readonly Vector2 UnlockPopupPosition = new(0, -200);
    public static readonly Vector2 UnlockOffset = new(0, 80);
    public static readonly Vector2 ZoneSize = new(150, 150);

    private FarmZoneView? _zoneView;
    private bool _subscribed;

    public UnlockZoneBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
        : base(id, ui, farm, onStart, onComplete)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        if (evt != TutorialEvent.ZoneReadyToUnlock)
        {
            return;
        }

        _zoneView = parameter as FarmZoneView ?? throw new ArgumentException(NotAZoneView, nameof(parameter));
        ShowTurnTap();
    }

    internal static void SendStep(string name, int step) =>
        StatEvent.Create(StatEvent.EventTutorial)
            .Add(StatEvent.ParameterName, name)
            .Add(StatEvent.ParameterStep, step)
            .Send();

    private void ShowTurnTap()
    {
        Start();
        SendStep(StatName, 0);
        if (Camera.Main == null)
        {
            Finish();
            return;
        }

        // The tap must reach the panel's button itself, the object that takes the click; the
        // upright hand's fingertip goes on the button's middle.
        Transform panel = Farm.Ui.RotateButtons[1];
        SceneObject button = panel.SceneObject.GetComponentInChildren<Button>()?.SceneObject ?? panel.SceneObject;
        Vector2 p = CanvasPointOfUi(panel.Position);
        Ui.ShowTutorial(new TutorialBuilder()
            .SetType(TutorialType.Tap)
            .SetMessage(Strings.Get(TurnKey))
            .SetPopupPosition(TurnPopupPosition)
            .SetTapHandPosition(p)
            .AddInteractionZone(p, ZoneSize, null, button)
            .SetCloseOnClicked(true)
            .SetOnClose(() =>
            {
                // Nothing more to press while the camera turns.
                Ui.ShowTutorial(new TutorialBuilder().SetType(TutorialType.None).SetCloseOnClicked(false));
                SendStep(StatName, 1);
            }));

        // One handler however often the lesson is shown, so its later steps are reported once.
        if (!_subscribed)
        {
            _subscribed = true;
            Farm.OnCameraRotationFinished += OnRotationFinished;
        }
    }

    private void OnRotationFinished()
    {
        Farm.OnCameraRotationFinished -= OnRotationFinished;
        _subscribed = false;
        if (_zoneView != null)
        {
            ShowUnlockTap(_zoneView);
        }
    }

    private void ShowUnlockTap(FarmZoneView zone)
    {
        if (Camera.Main == null)
        {
            Finish();
            return;
        }

        SendStep(StatName, 2);
        Vector2 p = CanvasPointOfUi(zone.UpgradeButtonPosition) + UnlockOffset;
        Ui.ShowTutorial(new TutorialBuilder()
            .SetType(TutorialType.Tap)
            .SetMessage(Strings.Get(UnlockKey))
            .SetPopupPosition(UnlockPopupPosition)
            .SetTapHandPosition(p)
            .AddInteractionZone(p, ZoneSize, null, null)
            .SetCloseOnClicked(true)
            .SetOnClose(() =>
            {
                Finish();
                SendStep(StatName, 3);
            }));
    }
}
