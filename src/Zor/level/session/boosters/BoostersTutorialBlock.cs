using Zor.Level.Settings;
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI.Tutorial;
using Zor.Level.Boosters.UI;
using Zor.Localisation;

namespace Zor.Level.Boosters;

/// <summary>
/// One guided booster tutorial: a hand on the booster's panel button, then a hand on the cell the
/// booster goes on. Driven by <see cref="TutorialEvent"/>s; events that do not fit the step are ignored.
/// </summary>
public abstract class BoostersTutorialBlock
{
    public const string StatisticsName = "booster_use";

    /// <summary>Size of every hole the hints open in the overlay, in canvas units.</summary>
    public static readonly Vector2 ZoneSize = new(200, 200);

    public static readonly Vector2 PopupPosition = new(0, -100);

    public static readonly Vector2 HandOffset = new(0, 150);

    public static readonly Vector3 HandRotation = new(0, 0, 115);

    protected BoostersTutorialBlock(Action<TutorialBuilder>? showTutorial, Action onStart, Action onComplete)
    {
        ShowTutorial = showTutorial ?? (_ => { });
        OnStart = onStart;
        OnComplete = onComplete;
    }

    public Action<TutorialBuilder> ShowTutorial { get; }

    public Action OnStart { get; }

    public Action OnComplete { get; }

    public int Step { get; protected set; }

    /// <summary>Dropped at a stage start: the hint it may still show closes without steps or completion.</summary>
    public bool Dropped { get; private set; }

    public void Drop() => Dropped = true;

    public virtual void OnEventHappened(TutorialEvent evt, object? parameter)
    {
    }

    public void Start()
    {
        if (Step == 0)
        {
            OnStart();
        }
    }

    /// <summary>The statistics of a step, for every target.</summary>
    public static void SendStep(int step) =>
        StatEvent.Create(StatEvent.EventTutorial)
            .Add(StatEvent.ParameterName, StatisticsName)
            .Add(StatEvent.ParameterStep, step)
            .Send();

    /// <summary>A UI element's world position is a screen point; the overlay works in canvas points.</summary>
    public static Vector2 UiCanvasPoint(Vector3 uiWorldPosition) => Canvas.ScreenToCanvasPoint(new Vector2(uiWorldPosition.X, uiWorldPosition.Y));

    /// <summary>The hand on a panel button with the kind's message; a tap on the button passes and closes the hint.</summary>
    protected static void TapToPanelButton(ITutorialUi ui, string messageKey, Vector3 buttonPosition)
    {
        Vector2 point = UiCanvasPoint(buttonPosition);
        TutorialBuilder builder = new TutorialBuilder()
            .SetType(TutorialType.Tap)
            .SetMessage(Strings.Get(messageKey))
            .SetPopupPosition(PopupPosition)
            .SetTapHandPosition(point + HandOffset)
            .SetTapHandRotation(HandRotation)
            .AddInteractionZone(point, ZoneSize, null, null);
        ui.ShowTutorial(builder);
    }

    /// <summary>
    /// The hand on the target cell; only that cell and the use window's icon can be touched, the
    /// window can no longer be cancelled, and the hint stays until the booster is placed.
    /// </summary>
    protected static void UseBooster(ITutorialUi ui, IBoostingLevelForTutorial level, Point cell, Vector3 cellWorld, Vector3 iconPosition, bool lockInput, Action onClose)
    {
        Vector2 target = CameraUtils.GetCanvasPointByWorldPos(cellWorld);
        Vector2 icon = UiCanvasPoint(iconPosition);
        if (lockInput)
        {
            level.LockInputPosition(cell);
        }

        World.Current.FindFirst<BoosterUseWindow>()?.DisableCancelButton();
        TutorialBuilder builder = new TutorialBuilder()
            .SetType(TutorialType.Tap)
            .SetTapHandPosition(target)
            .AddInteractionZone(target, ZoneSize, null, null)
            .AddInteractionZone(icon, ZoneSize, null, null)
            .SetCloseOnClicked(false)
            .SetOnClose(onClose);
        ui.ShowTutorial(builder);
    }

    protected static Vector3 AsVector(object? parameter) => parameter is Vector3 position ? position : Vector3.Zero;
}
