using System.Numerics;
using Hobrel;
using Zor.Game;
using Zor.Game.Model;
using Zor.Game.UI.Tutorial;
using Zor.Localisation;

namespace Zor.MergeFarm;

/// <summary>The first Play: a tap hand on the play button a second after it shows; the tap, or the farm hiding, ends the block.</summary>
public class PlayLevelBlock : FarmTutorialBlock
{
    public const string MessageKey = "tutorial_play_level_0";
    public const float PromptDelay = 1f;
    public static readonly Vector2 PopupPosition = new(0, -200);
    public static readonly Vector2 ZoneSize = new(200, 200);

    public PlayLevelBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
        : base(id, ui, farm, onStart, onComplete)
    {
    }

    public override void StartInitAction() => ShowTap();

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        switch (evt)
        {
            case TutorialEvent.ZoneFilled or TutorialEvent.UiShowed:
                ShowTap();
                break;
            case TutorialEvent.FarmHidden:
                Finish();
                break;
        }
    }

    /// <summary>The play button's tap lesson; the upgrade lesson ends with the same one in its own words.</summary>
    public static void ShowPlayTap(ITutorialUi ui, IFarmControllerForTutorial farm, string messageKey, Message.Smile? smile, Action onClose)
    {
        // The hand stands upright with its fingertip at its point, so it goes on the level number itself.
        Vector2 p = CanvasPointOfUi(farm.Ui.PlayPanelPosition);
        var builder = new TutorialBuilder()
            .SetType(TutorialType.Tap)
            .SetMessage(Strings.Get(messageKey))
            .SetPopupPosition(PopupPosition)
            .SetTapHandPosition(p)
            .AddInteractionZone(p, ZoneSize, null, null)
            .SetCloseOnClicked(true)
            .SetOnClose(onClose);
        if (smile is Message.Smile face)
        {
            builder.SetSmile(face);
        }

        ui.ShowTutorial(builder);
    }

    private void ShowTap()
    {
        Farm.Ui.PlayPanelVisibility = true;
        Kit.Helper.DoAfterDelay(PromptDelay, () => TryToDo(() =>
        {
            ShowPlayTap(Ui, Farm, MessageKey, null, Finish);
            Start();
        }));
    }
}
