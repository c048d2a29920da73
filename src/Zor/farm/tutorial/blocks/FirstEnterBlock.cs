/*
 * Runs the first farm's opening as a chain of callbacks: FarmShowed on farm 0 hides the zone
 * panels and the HUD, the end of the flight starts the story, and the end of the story shows the
 * house panel and starts a level. Step, raised when the flight ends, is what lets a later reward
 * finish the block.
 */
using Zor.Game;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The first farm's intro: the camera flight and the opening story, then the first level starts; it ends when that level's chests land.</summary>
public class FirstEnterBlock : FarmTutorialBlock
{
    public const string StoryKey = "tutorial_first_enter";

    private static readonly FarmZoneType[] Zones = { FarmZoneType.Zone1House, FarmZoneType.Zone1Fire, FarmZoneType.Zone1Pool, FarmZoneType.Zone1Pier };

    private readonly int _targetFarm;

    public FirstEnterBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
        : base(id, ui, farm, onStart, onComplete)
    {
        _targetFarm = 0;
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        if (evt == TutorialEvent.FarmShowed && Farm.CurrentFarm == _targetFarm)
        {
            TryToDo(Intro);
        }
        else if (evt == TutorialEvent.RewardObtained && Step != 0)
        {
            Finish();
        }
    }

    private void Intro()
    {
        // The panels go at once, before the flight begins; the story's end shows the house one
        // again, and the other three stay as they are here.
        SetStatePanels(Zones, p => p.SetVisibilityInstant(false));
        Farm.Ui.Hide();
        Farm.AnimateIntro(() =>
        {
            Farm.ShowStory(StoryKey, () =>
            {
                SetStatePanels(new[] { FarmZoneType.Zone1House }, p => p.Show());
                Farm.PlayLevel();
            });
            Start();
            Step++;
        });
    }
}
