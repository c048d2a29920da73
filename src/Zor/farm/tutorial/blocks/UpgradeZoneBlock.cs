/*
 * Guides the player through a zone upgrade in two event-driven parts. ZoneReadyToUpgrade puts a
 * tap hand on the zone's button; ZoneUpgradeFinished then either schedules the Play lesson shared
 * with PlayLevelBlock or ends the block. Closing the first hand only reports step 1, so the block
 * normally stays open until the upgrade finishes, the farm hides or the Play hand is closed.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.Model;
using Zor.Game.UI.Tutorial;
using Zor.Localisation;

namespace Zor.MergeFarm;

/// <summary>
/// A zone ready to upgrade: a tap hand on its upgrade button; when the upgrade show ends at level 3
/// a tap hand on Play follows, at any other level the block ends. Steps are reported as "upgrade_zone".
/// </summary>
public class UpgradeZoneBlock : FarmTutorialBlock
{
    public const string StatName = "upgrade_zone";
    public const string UpgradeKey = "tutorial_upgrade_zone_0";
    public const string PlayKey = "tutorial_upgrade_zone_1";
    public const int PlayPromptLevel = 3;
    public const float PlayPromptDelay = 1f;
    public static readonly Vector2 PopupPosition = new(0, -200);
    public static readonly Vector2 ZoneSize = new(150, 150);

    public UpgradeZoneBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
        : base(id, ui, farm, onStart, onComplete)
    {
    }

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        switch (evt)
        {
            case TutorialEvent.ZoneReadyToUpgrade:
                // The event must carry a FarmZoneView; null or another type throws before anything
                // is shown.
                FarmZoneView zone = parameter as FarmZoneView ?? throw new ArgumentException(UnlockZoneBlock.NotAZoneView, nameof(parameter));
                ShowUpgradeTap(zone);
                Step++;
                break;
            // The guarded case must fail before the plain one below is reached: level 3 gets the
            // Play hand, while level 2 or 4 finishes at once.
            case TutorialEvent.ZoneUpgradeFinished when Farm.CurrentLevel == PlayPromptLevel:
                Kit.Helper.DoAfterDelay(PlayPromptDelay, () => TryToDo(() => PlayLevelBlock.ShowPlayTap(Ui, Farm, PlayKey, Message.Smile.HeroPerfect, Finish)));
                break;
            case TutorialEvent.ZoneUpgradeFinished:
            case TutorialEvent.FarmHidden:
                Finish();
                break;
        }
    }

    private void ShowUpgradeTap(FarmZoneView zone)
    {
        Start();
        UnlockZoneBlock.SendStep(StatName, 0);
        // Step 0 has been reported by now; without a main camera the block finishes with no hand
        // shown, and the caller still raises Step afterwards.
        if (Camera.Main == null)
        {
            Finish();
            return;
        }

        Vector2 p = CanvasPointOfUi(zone.UpgradeButtonPosition);
        Ui.ShowTutorial(new TutorialBuilder()
            .SetType(TutorialType.Tap)
            .SetMessage(Strings.Get(UpgradeKey))
            .SetPopupPosition(PopupPosition)
            .SetTapHandPosition(p)
            .AddInteractionZone(p, ZoneSize, null, null)
            .SetCloseOnClicked(true)
            .SetOnClose(() => UnlockZoneBlock.SendStep(StatName, 1)));
    }
}
