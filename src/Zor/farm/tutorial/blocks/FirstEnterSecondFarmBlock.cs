/*
 * Plays the second farm's opening when farm 1 is shown: the panels and HUD are hidden, the camera
 * flies, the story is told, and the story's callback brings back the garden panel, zooms out and
 * finishes the block. No further event is needed to end it.
 */
using Zor.Game;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The second farm's intro: the camera flight and its story, then the HUD comes back.</summary>
public class FirstEnterSecondFarmBlock : FarmTutorialBlock
{
    public const string StoryKey = "tutorial_first_enter_second_farm";

    private static readonly FarmZoneType[] Zones = { FarmZoneType.Zone2Garden, FarmZoneType.Zone2Bar, FarmZoneType.Zone2Farm, FarmZoneType.Zone2Scene };

    private readonly int _targetFarm;

    public FirstEnterSecondFarmBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
        : base(id, ui, farm, onStart, onComplete)
    {
        _targetFarm = 1;
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        if (evt == TutorialEvent.FarmShowed && Farm.CurrentFarm == _targetFarm)
        {
            TryToDo(Intro);
        }
    }

    private void Intro()
    {
        SetStatePanels(Zones, p => p.SetVisibilityInstant(false));
        Farm.Ui.Hide();
        Farm.AnimateIntro(() =>
        {
            Farm.ShowStory(StoryKey, () =>
            {
                SetStatePanels(new[] { FarmZoneType.Zone2Garden }, p => p.Show());
                // The HUD's Show is handed to the zoom-out as its callback, while Finish runs
                // right after the call without waiting for it.
                Farm.UnZoomFromZone(Farm.Ui.Show);
                Finish();
            });
            Start();
            Step++;
        });
    }
}
