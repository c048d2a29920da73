using System.Numerics;
using Zor.Game;
using Zor.Game.Model;
using Zor.Game.UI.Tutorial;
using Zor.Localisation;

namespace Zor.MergeFarm;

/// <summary>
/// Merging by tapping: three speech popups over a farm that stays playable, moved on by opened
/// chests and merges; the merge after the third popup, or the farm hiding, ends the block.
/// </summary>
public class TapMergeBlock : FarmTutorialBlock
{
    public const string FirstKey = "tutorial_tap_merge_0";
    public const string SecondKey = "tutorial_tap_merge_1";
    public const string ThirdKey = "tutorial_tap_merge_2";
    public static readonly Vector2 PopupPosition = new(0, -350);
    public static readonly Vector2 WholeScreen = new(10000, 10000);

    public TapMergeBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
        : base(id, ui, farm, onStart, onComplete)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        switch (evt, Step)
        {
            case (TutorialEvent.FarmShowed, 0):
                Start();
                ShowPopup(FirstKey, Message.Smile.HeroLove, false);
                Step = 1;
                break;
            case (TutorialEvent.FarmHidden, >= 1):
                Finish();
                break;
            case (TutorialEvent.ObjectOpened, 1):
                Step = 2;
                break;
            case (TutorialEvent.ObjectOpened, 2):
                ShowPopup(SecondKey, Message.Smile.HeroIdea, false);
                Step = 3;
                break;
            case (TutorialEvent.ObjectMerged, 3):
                ShowPopup(ThirdKey, Message.Smile.HeroJoy, true);
                Step = 4;
                break;
            case (TutorialEvent.ObjectMerged, 4):
                Ui.HideTutorial();
                Finish();
                Step = 6;
                break;
            case (TutorialEvent.ObjectMerged, <= 2):
                Step++;
                break;
        }
    }

    /// <summary>A popup whose hole covers the screen, so the farm takes every tap meanwhile.</summary>
    private void ShowPopup(string key, Message.Smile smile, bool closeOnClick) =>
        Ui.ShowTutorial(new TutorialBuilder()
            .SetType(TutorialType.None)
            .SetMessage(Strings.Get(key))
            .SetSmile(smile)
            .SetPopupPosition(PopupPosition)
            .AddInteractionZone(Vector2.Zero, WholeScreen, null, null)
            .SetCloseOnClicked(closeOnClick));
}
