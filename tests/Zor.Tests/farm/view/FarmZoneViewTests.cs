/*
 * Exercises the zone views of the first farm through the fakes that the base class wires together.
 * Most tests put a zone in a named state with Put, build the view, act on it or on its panel, and
 * then read what reached the zone, the HUD or the sound log. State that the view should show from
 * the start has to be set before BuildView. Tests of animation instead advance the host by
 * simulated time, since their results appear only as frames pass.
 */
using System.Numerics;
using Engine;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.View;

/// <summary>Zone views: taps and panel buttons, the state panel, the building animation and the progress bounce.</summary>
public class FarmZoneViewTests : FarmViewTest
{
    /// <summary>
    /// Names the situations that Put translates into zone flags. GateClosed also depends on the
    /// controller, which the tap test sets separately.
    /// </summary>
    public enum ZoneCase
    {
        GateClosed,
        LockedNotReady,
        Complete,
        ReadyToUpgrade,
        ReadyToUnlock,
        WishingUnlocked,
        LockedAfterLocked,
        UnlockProgress,
    }

    /// <summary>
    /// The second column is the number of tap sounds. A locked zone that isn't ready still answers
    /// with the sound, while a closed gate gives silence even though the zone behind it is ready to
    /// upgrade.
    /// </summary>
    [Theory]
    [InlineData(ZoneCase.GateClosed, 0, null, null)]
    [InlineData(ZoneCase.LockedNotReady, 1, null, null)]
    [InlineData(ZoneCase.Complete, 1, null, null)]
    [InlineData(ZoneCase.ReadyToUpgrade, 1, "upgrade", null)]
    [InlineData(ZoneCase.ReadyToUnlock, 1, "unlock", null)]
    [InlineData(ZoneCase.WishingUnlocked, 1, null, "Object1House 2")]
    public void A_tap_on_a_zone_plays_its_tap_and_upgrades_unlocks_or_shows_the_recipe(ZoneCase state, int taps, string? asked, string? recipe)
    {
        FakeFarmZone zone = Zone(FarmZoneType.Zone1Fire);
        Put(zone, state);
        Controller.ZoneInteractionAllowed = state != ZoneCase.GateClosed;
        BuildView(Array.Empty<FakeFarmObject>());
        // Counted after the build, so that only sounds caused by the tap enter the difference.
        int before = Sounds.Count(FarmZoneView.TapSound);

        View.GetZoneView(FarmZoneType.Zone1Fire).OnPointerClick(new PointerEventData());

        Assert.Equal(taps, Sounds.Count(FarmZoneView.TapSound) - before);
        Assert.Equal(asked == null ? Array.Empty<string>() : new[] { asked }, zone.Asked);
        Assert.Equal(recipe == null ? Array.Empty<string>() : new[] { recipe }, Ui.Recipes);
    }

    /// <summary>
    /// LockedAfterLocked and ReadyToUnlock share the ready flag and the 5 of 5 count; only the last
    /// UnlockProgress argument differs, and it must win over readiness. Both looks show 1 of 1
    /// instead of the raw count, whereas UnlockProgress passes its 2 of 5 through.
    /// </summary>
    [Theory]
    [InlineData(ZoneCase.LockedAfterLocked, ZonePopup.State.Locked, 1, 1, false)]
    [InlineData(ZoneCase.ReadyToUnlock, ZonePopup.State.ReadyToUnlock, 1, 1, false)]
    [InlineData(ZoneCase.UnlockProgress, ZonePopup.State.UnlockProgress, 2, 5, false)]
    [InlineData(ZoneCase.WishingUnlocked, ZonePopup.State.UpgradeProgress, 1, 3, false)]
    [InlineData(ZoneCase.Complete, null, 0, 0, true)]
    public void The_state_panel_tells_the_zones_state(ZoneCase state, ZonePopup.State? look, int current, int target, bool complete)
    {
        FakeFarmZone zone = Zone(FarmZoneType.Zone1Fire);
        Put(zone, state);
        BuildView(Array.Empty<FakeFarmObject>());

        ZoneStatePanel panel = View.GetZoneView(FarmZoneType.Zone1Fire).StatePanel!;

        Assert.Equal((look, current, target, complete), (panel.Shown, panel.Current, panel.Target, panel.IsCompleted));
        // The icon belongs to the upgrade look alone; in the other cases it must be null.
        Assert.Equal(look == ZonePopup.State.UpgradeProgress ? Ui.Icon : null, panel.Icon);
    }

    [Fact]
    public void The_panels_buttons_unlock_a_ready_zone_upgrade_a_ready_one_and_show_the_recipe()
    {
        FakeFarmZone zone = Zone(FarmZoneType.Zone1Fire);
        Put(zone, ZoneCase.LockedNotReady);
        BuildView(Array.Empty<FakeFarmObject>());
        ZoneStatePanel panel = View.GetZoneView(FarmZoneType.Zone1Fire).StatePanel!;

        // The buttons can be pressed while the zone is not ready, and the view must then pass
        // nothing on to the zone.
        panel.OnUnlockClicked!();
        panel.OnUpgradeClicked!();
        Assert.Empty(zone.Asked);

        // The zone changes without a rebuild or a notification, so this passes only if the
        // handlers read the zone's flags at the time of the click.
        Put(zone, ZoneCase.ReadyToUnlock);
        panel.OnUnlockClicked!();
        Put(zone, ZoneCase.ReadyToUpgrade);
        panel.OnUpgradeClicked!();
        // The progress button shows the recipe even though the zone is ready to upgrade; a tap on
        // the zone itself in that state upgrades it and shows none.
        panel.OnProgressClicked!();

        Assert.Equal(new[] { "unlock", "upgrade" }, zone.Asked);
        Assert.Equal(new[] { "Object1House 2" }, Ui.Recipes);
    }

    [Fact]
    public void A_building_completes_only_when_the_animator_enters_the_new_levels_state()
    {
        BuildView(Array.Empty<FakeFarmObject>());
        FakeFarmZone house = Zone(FarmZoneType.Zone1House);
        FarmZoneView view = View.GetZoneView(FarmZoneType.Zone1House);
        // The house was built at level 1. Raising the level before the animation starts tells the
        // view which look to build: level 2 is checked below as animator state index 3 and as
        // entry 2 of _states.
        house.Level = 2;
        int finished = 0;

        view.AnimateZoneBuilding(() => finished++);
        // The callback must not run inside the call; it waits for the animator, which moves only
        // when the host steps.
        Assert.Equal(0, finished);
        Assert.Equal(1, Sounds.Count(FarmZoneView.UpgradeSound));
        Host.Step();
        Host.StepSeconds(1f);

        Assert.Equal(1, finished);
        Assert.Equal(FarmZoneView.State.GetStateByIndex(3), view._animator!.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Assert.Equal(1, Sounds.Count(FarmZoneView.UpgradeCompleteSound));
        Assert.Equal(Vector3.One, view._states[2]!.Transform.GetChild(0).LocalScale);
    }

    [Fact]
    public void Two_bounces_within_a_moment_end_at_the_buildings_rest_scale()
    {
        BuildView(Array.Empty<FakeFarmObject>());
        FarmZoneView view = View.GetZoneView(FarmZoneType.Zone1House);
        Transform building = view._states[1]!.Transform;
        // Lets the opening frames settle, so that the scale read next is the true rest scale.
        Host.StepSeconds(1f);
        Vector3 rest = building.LocalScale;

        view.OnZoneProgressChanged();
        Host.StepSeconds(0.15f);
        // Proves that the first bounce is still under way when the second begins. If the second
        // took this stretched scale as its rest scale, the building would stay too large.
        Assert.True(building.LocalScale.Y > rest.Y);
        view.OnZoneProgressChanged();
        Host.StepSeconds(1f);

        Assert.Equal(rest, building.LocalScale);
    }

    /// <summary>
    /// The panel sits under the HUD root, outside the destroyed hierarchy, so it goes only if the
    /// zone view destroys it itself.
    /// </summary>
    [Fact]
    public void A_destroyed_zone_view_takes_its_state_panel_with_it()
    {
        BuildView(Array.Empty<FakeFarmObject>());
        ZoneStatePanel panel = View.GetZoneView(FarmZoneType.Zone1House).StatePanel!;

        View.SceneObject.Destroy();
        Host.Step();

        Assert.True(panel.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Writes each flag on every call, so one zone can be moved from state to state within a test
    /// without leftovers. Level and the controller's gate are left alone.
    /// </summary>
    private static void Put(FakeFarmZone zone, ZoneCase state)
    {
        // A closed gate meets a zone a tap would upgrade.
        zone.IsUnlocked = state is ZoneCase.Complete or ZoneCase.ReadyToUpgrade or ZoneCase.WishingUnlocked or ZoneCase.GateClosed;
        zone.HasNextLevel = state != ZoneCase.Complete;
        zone.IsReadyToUnlock = state is ZoneCase.ReadyToUnlock or ZoneCase.LockedAfterLocked;
        zone.IsReadyToUpgrade = state is ZoneCase.ReadyToUpgrade or ZoneCase.GateClosed;
        // Gives 2 of 5 for UnlockProgress and a full 5 of 5 otherwise. The final argument is false
        // just for LockedAfterLocked, which keeps that zone locked despite its full count.
        zone.UnlockProgress = new UnlockProgress(zone.Type, state == ZoneCase.UnlockProgress ? 2 : 5, 5, state != ZoneCase.LockedAfterLocked);
        // The same in all states: level 2 of the object, 1 of 3 gathered. The expected recipe
        // "Object1House 2" and the panel's 1 of 3 come from here.
        zone.UpgradeProgress = new UpgradeProgress(FarmObjectType.Object1House, 2, 1, 3);
    }
}
