/*
 * Feeds drops and taps straight into the farm controller and checks the model, the recorded view
 * and UI calls, and the coins. The constructor registers the fixture settings as those of farm 0,
 * and StartOn then writes the objects into a save and starts the farm, so settings must be
 * registered before StartOn. Taps and merges are animated, so tests run some time before they read
 * the result.
 */
using System.Numerics;
using Engine;
using Zor.Game.View;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using static Zor.Tests.Farm.FarmFixtures;

namespace Zor.Tests.Farm.Controller;

/// <summary>
/// Drags and taps on a fixture farm: the house zone (level 0, wishing a house of level 1, then 2) on
/// a 5 x 5 field from (0, 0), the fire zone still locked.
/// </summary>
public class FarmInputTests : FarmControllerTest
{
    private const FarmObjectType H = FarmObjectType.Object1House;

    /// <summary>
    /// The wish order decides the tap cases: two houses of level 0 merge into the wished level 1,
    /// while two of level 1 are held back until the zone has been upgraded.
    /// </summary>
    private static readonly FarmSettings Fixture = Settings(
        zones: new[] { Zone(FarmZoneType.Zone1House, CameraDirection.Forward, 0), Zone(FarmZoneType.Zone1Fire, CameraDirection.Right, 30) },
        rects: new[] { Rect(0, 0, 5, 5), Rect(0, 0, 5, 5) },
        wishes: new[] { Wish(FarmZoneType.Zone1House, H, 1, 1), Wish(FarmZoneType.Zone1House, H, 2, 1), Wish(FarmZoneType.Zone1Fire, FarmObjectType.Object1Fire, 1, 1) });

    public FarmInputTests()
    {
        Assets.Register(FarmSettings.AssetNameOf(0), Fixture);
    }

    /// <summary>
    /// Names the case of each row; only Merges changes what the test expects.
    /// </summary>
    public enum Tap
    {
        NoPartner,
        BlockedUnwished,
        BlockedWished,
        AboveHighestLevel,
        Merges,
    }

    /// <summary>
    /// World x gives v and z gives h. Halves go to the even cell, so 2.5 becomes 2 and 3.5 becomes
    /// 4. Points outside are clamped to 0 to 4, so (40, -40) ends at h 0, v 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 0, 2)]
    [InlineData(3.5f, 0f, 0, 4)]
    [InlineData(1.49f, 2.51f, 3, 1)]
    [InlineData(40f, -40f, 0, 4)]
    [InlineData(-9f, 99f, 4, 0)]
    public void A_drop_targets_the_nearest_cell_inside_the_field(float x, float z, int h, int v)
    {
        StartOn((H, 0, 0, 0));
        IDisplayingFarmObject obj = Farm.Model.DisplayingObjects[0];

        Assert.Equal(new Vector3(v, 0, h), Farm.RoundPosition(obj, new Vector3(x, 0, z)));
        Farm.OnObjectMoved(obj, new Vector3(x, 0, z));
        Assert.Equal(new Point(h, v), obj.Position);
    }

    /// <summary>
    /// A wished but blocked merge names the upgrade it needs, a blocked unwished one shows nothing,
    /// and an object without a possible partner gets the no-pair popup. The click animation plays
    /// just in the rows with a popup.
    /// </summary>
    [Theory]
    [InlineData(Tap.NoPartner, 0, 1, "ShowNoPairPopup", true)]
    [InlineData(Tap.BlockedUnwished, 2, 2, null, false)]
    [InlineData(Tap.BlockedWished, 1, 2, "ShowUpgradeForMergePopup(Zone1House 1)", true)]
    [InlineData(Tap.AboveHighestLevel, 3, 2, "ShowNoPairPopup", true)]
    [InlineData(Tap.Merges, 0, 2, null, false)]
    public void A_tap_merges_with_a_partner_or_tells_why_not(Tap tap, int level, int count, string? popup, bool clicks)
    {
        StartOn(Enumerable.Range(0, count).Select(i => (H, level, 0, i)).ToArray());
        int merges = Farm.Model.GetStatistics().Merges;
        int uiCalls = Farm.FarmUi.Calls.Count;

        Farm.OnObjectClicked((IFarmObject)Farm.Model.DisplayingObjects[0]);
        RunSeconds(0.5f);

        List<string> shown = Farm.FarmUi.Calls.Skip(uiCalls).Where(c => c.StartsWith("Show", StringComparison.Ordinal)).ToList();
        Assert.Equal(popup == null ? Array.Empty<string>() : new[] { popup }, shown);
        Assert.Equal(clicks, Farm.View.Calls.Contains(nameof(FarmView.AnimateObjectClick)));
        bool merged = tap == Tap.Merges;
        Assert.Equal(merged, Farm.View.Calls.Contains(nameof(FarmView.AnimateClickMerge)));
        // A tap merge raises both the total and the tap counter; a refused tap raises neither.
        Assert.Equal(merges + (merged ? 1 : 0), Farm.Model.GetStatistics().Merges);
        Assert.Equal(merged ? 1 : 0, Farm.Model.GetStatistics().TapMerges);
    }

    /// <summary>
    /// The attraction links the first object to the far one at (4, 4), although a partner lies next
    /// to it. The tapped object survives on its own cell with level 1, and the near one stays
    /// untouched.
    /// </summary>
    [Fact]
    public void A_tap_on_an_object_pulled_towards_a_partner_merges_with_that_partner_not_the_models_first_choice()
    {
        StartOn((H, 0, 0, 0), (H, 0, 0, 1), (H, 0, 4, 4));
        // The copied list keeps all three references after the merge has removed one from the
        // model.
        IReadOnlyList<IDisplayingFarmObject> objects = Farm.Model.DisplayingObjects.ToList();
        Farm.AnimateObjectsAttraction(objects[0], objects[2]);

        Farm.OnObjectClicked((IFarmObject)objects[0]);
        RunSeconds(0.5f);

        Assert.Equal(new[] { objects[0], objects[1] }, Farm.Model.DisplayingObjects);
        Assert.Equal(1, objects[0].Level);
        Assert.Equal(new Point(0, 0), objects[0].Position);
    }

    [Fact]
    public void While_a_tap_merge_flies_the_view_takes_no_input_until_it_has_landed()
    {
        StartOn((H, 0, 0, 0), (H, 0, 2, 2));
        Assert.True(Farm.IsInputActive);

        Farm.OnObjectClicked((IFarmObject)Farm.Model.DisplayingObjects[0]);
        Frame();
        Assert.False(Farm.IsInputActive);
        // The model still holds both objects in flight; the merge is carried out on landing.
        Assert.Equal(2, Farm.Model.DisplayingObjects.Count);

        RunUntil(() => Farm.IsInputActive, 2f);
        Assert.Single(Farm.Model.DisplayingObjects);
    }

    /// <summary>
    /// The row with 0 coins shows that the merge events don't depend on a payout.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void A_merge_flies_the_merge_reward_in_coins_and_raises_its_events_even_without_one(int coinsPerMerge, int gained)
    {
        Assets.Register(RewardSettings.AssetNameOf(0), new RewardSettings { _mergingReward = { new RewardSettings.Reward { Type = RewardSettings.RewardType.Coins, Count = coinsPerMerge } } });
        StartOn((H, 0, 0, 0), (H, 0, 0, 1));
        var merged = new List<IDisplayingFarmObject>();
        Farm.OnFarmObjectMerged += merged.Add;
        int coins = Game.Coins.Count;

        // World point (0, 0, 0) is the cell of the other house, so this drop is a merge and not a
        // move.
        Farm.OnObjectMoved(Farm.Model.DisplayingObjects[1], new Vector3(0, 0, 0));
        RunSeconds(4);

        Assert.Single(merged);
        Assert.Contains(Zor.MergeFarm.TutorialEvent.ObjectMerged, TutorialEvents);
        Assert.Equal(coins + gained, Game.Coins.Count);
    }

    private void StartOn(params (FarmObjectType Type, int Level, int H, int V)[] objects)
    {
        string list = string.Join(", ", objects.Select(o => $$"""{ "Type": "{{o.Type}}", "Position": { "h": {{o.H}}, "v": {{o.V}} }, "Level": {{o.Level}}, "IsInChest": false }"""));
        UseSaveFile(FarmSave($$"""{ "CurrentLevel": 3, "FarmStates": [ { "Objects": [ {{list}} ] } ] }"""));
        StartFarm();
    }
}
