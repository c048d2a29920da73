using System.Numerics;
using Zor.Game.View;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

public partial class FarmController
{
    public const string UpgradeCoinsLocation = "farm_zone_upgrade";
    public const int ZonesOfACompleteFarm = 4;

    /// <summary>
    /// The show of a zone that was unlocked or went up a level: the camera flies to it, the hero
    /// builds it, its story is told, the camera flies back, its next wish is presented, coins fly.
    /// Input stays off throughout.
    /// </summary>
    private void ShowZoneGrade(IFarmZone zone)
    {
        IsInputActive = false;
        FarmUi.Hide();
        View.HideZonePopups();
        _hint?.OnEventHappened(HintEvent.ZoneUpgradeStart);
        View.HideZoneCharacter(zone.Type);
        Vector3 back = View.RootPosition;
        Camera.ZoomTo(View.GetZoneView(zone.Type).CentralObjectPosition, FarmZoom.Zone, () =>
            View.BuildZone(zone.Type, () =>
            {
                View.ShowZoneCharacter(zone.Type);
                _story!.ShowZoneStory(zone, () =>
                    Camera.ZoomTo(back, FarmZoom.Farm, () =>
                        ShowZoneRecipe(zone, () => FinishZoneGrade(zone))));
            }));
    }

    private void ShowZoneRecipe(IFarmZone zone, Action next)
    {
        if (zone.HasNextLevel)
        {
            FarmUi.ShowRecipe(zone.UpgradeProgress.Pair, next);
            return;
        }

        next();
    }

    private void FinishZoneGrade(IFarmZone zone)
    {
        IsInputActive = true;
        FarmUi.Show();
        CheckExitWishActivity();
        ShowSwitchFarmPopupIfNeeded();
        View.ShowZonePopups();
        View.UpdateZonePopups();
        _hint?.OnEventHappened(HintEvent.ZoneUpgradeEnd);
        if (Model.UnlockedZonesCount == ZonesOfACompleteFarm)
        {
            _tutorial.OnEventHappened(TutorialEvent.AllZonesUnlocked);
        }

        int coins = _getCoinsCountForUpgrade(zone.Type, zone.Level);
        if (coins < 1)
        {
            return;
        }

        _game.Coins.AddReward(coins, UpgradeCoinsLocation);
        _game.Coins.ShowFlyingReward(coins, View.GetZoneView(zone.Type).CentralObjectPosition, () => _game.Coins.ObtainReward(1), null);
        _tutorial.OnEventHappened(TutorialEvent.ZoneUpgradeFinished);
    }

    /// <summary>A complete farm turns its exit wish on, once.</summary>
    private void CheckExitWishActivity()
    {
        if (Model.ExitWishActive || !Model.IsFarmComplete())
        {
            return;
        }

        Model.ExitWishActive = true;
        _tutorial.OnEventHappened(TutorialEvent.ExitWishActivated);
        foreach (IDisplayingFarmZone zone in Model.DisplayingZones)
        {
            zone.UpdateCondition();
        }
    }
}
