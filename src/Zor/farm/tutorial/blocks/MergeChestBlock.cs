/*
 * Answers AllZonesUnlocked on farm 0 with one popup about merge chests. The zone panels and HUD
 * are hidden first, then the merge panel is brought up and filled; closing the popup restores them
 * and finishes the block. The lesson is shown straight from the event, without going through
 * TryToDo or Start.
 */
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.Model;
using Zor.Game.UI.Tutorial;
using Zor.Localisation;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>Once every zone of the first farm is open: the merge progress bar fills and a popup tells of merge chests.</summary>
public class MergeChestBlock : FarmTutorialBlock
{
    public const string MessageKey = "tutorial_merge_chest";
    public static readonly Vector2 PopupPosition = new(0, 300);

    private static readonly FarmZoneType[] Zones = { FarmZoneType.Zone1House, FarmZoneType.Zone1Fire, FarmZoneType.Zone1Pool, FarmZoneType.Zone1Pier };

    public MergeChestBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
        : base(id, ui, farm, onStart, onComplete)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        if (evt != TutorialEvent.AllZonesUnlocked || Farm.CurrentFarm != 0)
        {
            return;
        }

        SetStatePanels(Zones, p => p.Hide());
        Farm.Ui.Hide();
        Farm.Ui.ShowMergePanel();
        // With no MergeProgressPanel in the world the fill is skipped and the popup still appears.
        World.Current.FindFirst<MergeProgressPanel>()?.AnimateFill();
        Ui.ShowTutorial(new TutorialBuilder()
            .SetType(TutorialType.Text)
            .SetMessage(Strings.Get(MessageKey))
            .SetSmile(Message.Smile.HeroIdea)
            .SetCloseOnClicked(true)
            .SetPopupPosition(PopupPosition)
            .SetOnClose(() =>
            {
                // This callback undoes both hides above; without it the HUD and the four zone
                // panels would stay hidden after the lesson.
                Farm.Ui.Show();
                SetStatePanels(Zones, p => p.Show());
                Finish();
            }));
    }
}
