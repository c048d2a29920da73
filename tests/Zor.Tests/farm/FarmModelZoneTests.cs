/*
 * Checks how FarmModel and its zones follow the merge count: when a zone becomes ready, what an
 * unlock or upgrade changes, and how progress, statistics and farm completion are worked out. Most
 * tests build a state with StateWith, load it through FarmBoard, act on a zone from ShownZone or
 * merge objects, and compare the controller's calls with the saved state. The last tests cover
 * loading: a state with no open zone is repaired, and one with an object the farm has no wish for
 * is refused.
 */
using Zor.Game.View;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using static Zor.Tests.Farm.FarmBoard;

namespace Zor.Tests.Farm;

public class FarmModelZoneTests
{
    private const FarmZoneType House = FarmZoneType.Zone1House;
    private const FarmZoneType Fire = FarmZoneType.Zone1Fire;
    private const FarmZoneType Pool = FarmZoneType.Zone1Pool;

    [Fact]
    public void A_zone_ready_at_load_raises_nothing()
    {
        var board = new FarmBoard(StateWith(merges: 2));

        // Two merges already reach the threshold of Zone1Fire, so its flag starts as true and no
        // change is reported.
        Assert.True(board.ZoneOf(Fire).IsReadyToUnlock);
        Assert.Empty(board.Controller.Calls);
        // Holds while Zone1Fire is ready but still locked, so this flag does not wait for
        // OnUnlock.
        Assert.True(board.Model.HasNotHouseZoneUnlocked);
        Assert.True(board.Model.HasZoneToGrade);
    }

    [Fact]
    public void Merges_flip_readiness_once_each_way_and_an_unlock_grows_the_field()
    {
        var board = new FarmBoard(StateWith(merges: 1), (F, 0, 0, 0, false), (F, 0, 0, 1, false), (F, 0, 1, 0, false), (F, 0, 1, 1, false));

        // This merge raises the count from 1 to 2, which is what Zone1Fire needs to become ready.
        board.Model.TryMoveObject(board.Object(0), new Point(0, 1), false);
        board.ShownZone(Fire).OnUnlock();
        board.Model.TryMoveObject(board.Object(1), new Point(1, 1), false);

        // Readiness is reported before the merge that caused it. The unlock itself does not report
        // the flag going back to false; that comes with the next merge, when the zones are checked
        // again.
        Assert.Equal(
            new[]
            {
                "ready Zone1Fire True", "removed Object1Fire 0 [0,0]", "merged Object1Fire 1 [0,1]", "filled Zone1Fire 1/2",
                "unlocked Zone1Fire",
                "ready Zone1Fire False", "removed Object1Fire 0 [1,0]", "merged Object1Fire 1 [1,1]", "filled Zone1Fire 2/2",
            },
            board.Controller.Calls);
        Assert.Equal(new FarmRect(Point.Zero, new Point(3, 4)), board.Model.FieldRect);
        Assert.Equal(new FarmZoneData(Fire, 0, true), board.State.Zones[1]);
        Assert.True(board.Model.HasNotHouseZoneUnlocked);
    }

    [Fact]
    public void An_upgrade_feeds_the_first_wished_objects_which_die_when_their_flight_lands()
    {
        // The fire zone wishes for two fires of level 1. Three are on the board, and the first two
        // in order are taken, including the one in a chest.
        var board = new FarmBoard(
            StateWith(2, (Fire, 0, true)),
            (F, 1, 0, 0, false), (F, 1, 0, 1, true), (F, 1, 0, 2, false), (H, 0, 1, 0, false));
        var viewCalls = new List<string>();
        // ToArray forces the views to be created now; a lazy query would register them too late to
        // see the upgrade.
        RecordingObjectView[] views = board.Model.DisplayingObjects.Select(o => new RecordingObjectView(viewCalls, o)).ToArray();

        board.ShownZone(Fire).OnUpgrade();

        Assert.Equal(new[] { "upgraded Zone1Fire 1" }, board.Controller.Calls);
        Assert.Equal(new[] { "view flies to Zone1Fire", "view flies to Zone1Fire" }, viewCalls);
        // Fed objects leave the display list at once but stay in the saved state until their
        // flight lands, so four objects are still saved here.
        Assert.Equal(new[] { views[2].Object, views[3].Object }, board.Model.DisplayingObjects);
        Assert.Equal(4, board.State.Objects.Count);
        Assert.Equal(new FarmZoneData(Fire, 1, true), board.State.Zones[0]);

        // The flights land in reverse order to show that each one removes its own object. Landing
        // the first object's flight twice must not remove anything more.
        views[1].Flights.Single()();
        views[0].Flights.Single()();
        views[0].Flights.Single()();

        Assert.Equal(new[] { "upgraded Zone1Fire 1", "removed Object1Fire 1 [0,1]", "removed Object1Fire 1 [0,0]" }, board.Controller.Calls);
        Assert.Equal(new[] { "view destroyed FillZone", "view destroyed FillZone" }, viewCalls.Skip(2));
        Assert.Equal(new[] { new Point(0, 2), new Point(1, 0) }, board.State.Objects.Select(o => o.Position));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 2, 0, 4)]
    [InlineData(1, 0, 0, 1, 2, 0, 4)]
    [InlineData(4, 0, 0, 2, 2, 2, 4)]
    [InlineData(50, 0, 0, 2, 2, 4, 4)]
    [InlineData(-3, 0, 0, 0, 2, 0, 4)]
    public void Unlock_progress_stays_within_its_target(int merges, int house, int houseTarget, int fire, int fireTarget, int pool, int poolTarget)
    {
        var board = new FarmBoard(StateWith(merges));

        UnlockProgress[] progress = new[] { House, Fire, Pool }.Select(z => board.ShownZone(z).UnlockProgress).ToArray();

        // Each zone counts from the threshold of the zone before it and is held between 0 and its
        // target. With 4 merges the fire zone shows 2 of 2 and the pool zone 4 - 2 = 2 of 4; with
        // -3 merges both show 0.
        Assert.Equal(new[] { (house, houseTarget), (fire, fireTarget), (pool, poolTarget) }, progress.Select(p => (p.Current, p.Target)));
        // Merges alone open nothing: even at 50 the pool zone sees the fire zone as locked.
        Assert.Equal(new[] { true, true, false }, progress.Select(p => p.IsPreviousZoneUnlocked));
    }

    [Theory]
    [InlineData(0, 3, -3, 4)]
    [InlineData(0, 10, 4, 4)]
    [InlineData(1, 12, 2, 15)]
    [InlineData(2, 30, 5, 100)]
    [InlineData(3, 130, 5, 100)]
    public void Merge_chest_progress_with_thresholds_10_and_25_after_an_unlock_at_6(int nextBox, int merges, int current, int target)
    {
        var board = new FarmBoard(new FarmModel.FarmState { NextRewardBoxId = nextBox, MergesCount = merges });

        Progress progress = board.Model.GetUnlockingRewardBoxProgress();

        // Progress is measured from the previous threshold, or from the unlock at 6 for the first
        // box: 3 merges give 3 - 6 = -3 of 10 - 6 = 4, with no lower limit. Box 1 at 12 merges
        // gives 12 - 10 = 2 of 25 - 10 = 15. Past the table each step is 100, so box 3 starts at
        // 125 and 130 merges give 5.
        Assert.Equal((current, target), (progress.Current, progress.Target));
    }

    [Fact]
    public void Statistics_count_a_locked_zone_as_0()
    {
        var state = StateWith(7, (House, 2, true), (Fire, 3, false));
        state.TapMergesCount = 2;
        state.DropQueue.Enqueue(1);
        var board = new FarmBoard(state);

        FarmModel.Statistics statistics = board.Model.GetStatistics();

        Assert.Equal((7, 1, 2), (statistics.Merges, statistics.StashedChests, statistics.TapMerges));
        // An unlocked zone counts as its level plus one, so the house at level 2 gives 3, while
        // the locked fire zone gives 0 despite its saved level 3.
        Assert.Equal(new Dictionary<string, int> { ["house"] = 3, ["fire"] = 0, ["water"] = 0, ["pier"] = 0 }, statistics.ZoneLevels);
        Assert.Equal(statistics.ZoneLevels, ((Zor.Stat.IFarmModelStatistics)statistics).ZoneLevels);
    }

    [Fact]
    public void A_farm_is_complete_until_the_exit_wish_shows()
    {
        // The zone is at level 1, so its first wish is used up and the exit wish is next. That
        // wish counts only while ExitWishActive is set.
        FarmSettings settings = FarmFixtures.Settings(
            wishes: new[] { FarmFixtures.Wish(House, H, 1, 1), FarmFixtures.Wish(House, FarmObjectType.Object1Exit, 1, 1, exitWish: true) });
        var model = new FarmModel(StateWith(0, (House, 1, true)), settings, new RecordingFarmController());

        bool before = model.IsFarmComplete();
        model.ExitWishActive = true;
        model.DisplayingZones[0].UpdateCondition();

        Assert.True(before);
        Assert.False(model.IsFarmComplete());
        Assert.Equal(new FarmObjectPair(FarmObjectType.Object1Exit, 1), model.DisplayingZones[0].UpgradeProgress.Pair);
        Assert.Equal(FarmZoneType.Zone1House, model.LastActiveZone);
    }

    [Fact]
    public void A_state_without_an_open_zone_opens_the_first_zone_of_the_table()
    {
        var board = new FarmBoard(StateWith(0, (Fire, 0, false), (House, 0, false)), (H, 0, 2, 2, true));

        // The house zone opens because it is first in the settings, although the state lists the
        // fire zone first. The saved order is kept, and the missing pool zone is added at the end,
        // locked.
        Assert.Equal(new[] { new FarmZoneData(Fire, 0, false), new FarmZoneData(House, 0, true), new FarmZoneData(Pool, 0, false) }, board.State.Zones);
        Assert.Equal(FarmBoard.Settings.FarmRects[0], board.Model.FieldRect);
        Assert.Single(board.State.Objects);
    }

    [Theory]
    [InlineData(FarmObjectType.Object2Bar, "Object2Bar")]
    [InlineData(FarmObjectType.Object1Pier, "Object1Pier")]
    public void A_saved_object_the_farm_has_no_wish_for_fails_naming_it_and_leaves_the_state(FarmObjectType type, string name)
    {
        var state = new FarmModel.FarmState();
        // A valid object comes first, so the failure happens at the second one and the checks
        // below would show a half-loaded state.
        state.Objects.Add(new FarmObjectData(H, new Point(0, 0), 0, false));
        state.Objects.Add(new FarmObjectData(type, new Point(0, 1), 0, false));

        var error = Assert.Throws<InvalidDataException>(() => new FarmModel(state, FarmBoard.Settings, new RecordingFarmController()));

        Assert.Contains("fixture", error.Message, StringComparison.Ordinal);
        Assert.Contains(name, error.Message, StringComparison.Ordinal);
        Assert.Equal(2, state.Objects.Count);
        Assert.Equal(CameraDirection.Forward, state.LastDirection);
    }
}
