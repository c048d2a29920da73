/*
 * Checks what happens when an object is dropped on a cell: it moves, merges with a twin or is
 * pushed to a free cell. The Drops table feeds A_drop, which first asks GetPlacementPositionState
 * for the feedback and then makes the same drop with TryMoveObject, comparing the object, the
 * saved state, the counters and the controller's calls. A second test covers the queries that
 * suggest merges, where a hint pair and a tap partner follow different rules.
 */
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using static Zor.Tests.Farm.FarmBoard;

namespace Zor.Tests.Farm;

public class FarmModelMoveTests
{
    /// <summary>
    /// No two objects here are equal, so no drop on this field can merge: levels run 0, 0, 1, 1, 2,
    /// 2, 3, 3, 4 while the types alternate, which gives houses of levels 0 to 4 and fires of
    /// levels 0 to 3.
    /// </summary>
    private static readonly (FarmObjectType, int, int, int, bool)[] FullField =
        Enumerable.Range(0, 9).Select(i => (i % 2 == 0 ? H : F, i / 2, i / 3, i % 3, false)).ToArray();

    /// <summary>
    /// Objects on the board; the first one is dropped. Expected: its cell afterwards (none when it
    /// merged away), the merge and tap-merge counters, the controller's calls, and the placement
    /// feedback for the same drop before it is made.
    /// </summary>
    public static TheoryData<string, (FarmObjectType, int, int, int, bool)[], Point, bool, Point?, (int, int), string[], PlacementPositionState> Drops => new()
    {
        {
            "its own cell", new[] { (H, 0, 1, 1, false) }, new Point(1, 1), false,
            new Point(1, 1), (0, 0), Array.Empty<string>(), PlacementPositionState.Valid
        },
        {
            "an empty cell", new[] { (H, 0, 0, 0, false), (F, 0, 1, 1, false) }, new Point(2, 2), false,
            new Point(2, 2), (0, 0), Array.Empty<string>(), PlacementPositionState.Valid
        },
        {
            "outside the field onto an equal object", new[] { (H, 0, 0, 0, false), (H, 0, 0, 3, false) }, new Point(0, 3), false,
            new Point(0, 2), (0, 0), Array.Empty<string>(), PlacementPositionState.Invalid
        },
        {
            "an occupied cell with two empty cells at equal distance", new[] { (H, 0, 2, 2, false), (F, 0, 1, 1, false) }, new Point(1, 1), false,
            new Point(0, 1), (0, 0), Array.Empty<string>(), PlacementPositionState.Invalid
        },
        {
            "a twin by drag", new[] { (H, 0, 0, 0, false), (H, 0, 1, 1, false) }, new Point(1, 1), false,
            null, (1, 0), new[] { "removed Object1House 0 [0,0]", "merged Object1House 1 [1,1]", "filled Zone1House 1/1" }, PlacementPositionState.Successfull
        },
        {
            "a twin by tap", new[] { (H, 0, 0, 0, false), (H, 0, 1, 1, false) }, new Point(1, 1), true,
            null, (1, 1), new[] { "removed Object1House 0 [0,0]", "merged Object1House 1 [1,1]", "filled Zone1House 1/1" }, PlacementPositionState.Successfull
        },
        {
            "a twin whose merge needs a higher zone", new[] { (H, 1, 0, 0, false), (H, 1, 1, 1, false) }, new Point(1, 1), true,
            new Point(0, 1), (0, 0), new[] { "impossible Zone1House 1" }, PlacementPositionState.Successfull
        },
        {
            "a twin in a chest", new[] { (H, 0, 0, 0, false), (H, 0, 1, 1, true) }, new Point(1, 1), false,
            new Point(0, 1), (0, 0), Array.Empty<string>(), PlacementPositionState.Invalid
        },
        {
            "another object's cell on a full field", FullField, new Point(2, 2), false,
            new Point(0, 0), (0, 0), Array.Empty<string>(), PlacementPositionState.Invalid
        },
    };

    /// <summary>
    /// A drop that cannot merge settles on a free cell near its target: (0,3) is outside the field
    /// and ends in (0,2), and the occupied (1,1) with free neighbours at equal distance ends in
    /// (0,1). On the full field the object's own cell is the one left, so it stays at (0,0).
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop(
        string name,
        (FarmObjectType, int, int, int, bool)[] objects,
        Point target,
        bool isTap,
        Point? expectedCell,
        (int Merges, int TapMerges) expectedCounts,
        string[] expectedCalls,
        PlacementPositionState expectedFeedback)
    {
        var board = new FarmBoard(null, objects);
        IFarmObject dropped = board.Object(0);
        var viewCalls = new List<string>();
        // The constructor registers the view with the object, so the instance itself need not be
        // kept.
        _ = new RecordingObjectView(viewCalls, (IDisplayingFarmObject)dropped);

        // Has to be asked before the move changes the board. The feedback does not consider the
        // zone level: the twin whose merge is refused still gets Successfull.
        PlacementPositionState feedback = board.Model.GetPlacementPositionState(dropped, target);
        // Emptying the saved list first means that whatever is found in it later was written by
        // TryMoveObject.
        board.State.Objects.Clear();
        board.Model.TryMoveObject(dropped, target, isTap);

        Assert.True(expectedFeedback == feedback, $"{name}: feedback {feedback}");
        Assert.Equal(expectedCalls, board.Controller.Calls);
        Assert.Equal(expectedCounts, (board.State.MergesCount, board.State.TapMergesCount));
        if (expectedCell is Point cell)
        {
            Assert.Equal(cell, dropped.Position);
            // The view is told its position exactly once, even when the object lands on the cell
            // it came from.
            Assert.Equal($"view position {cell}", Assert.Single(viewCalls));
            Assert.Contains(board.State.Objects, saved => saved.Position == cell && saved.Type == dropped.Type);
            Assert.Equal(objects.Length, board.State.Objects.Count);
        }
        else
        {
            Assert.False(dropped.IsAlive);
            Assert.DoesNotContain((IDisplayingFarmObject)dropped, board.Model.DisplayingObjects);
            // The dropped object dies and its twin on the target cell takes the next level, so one
            // level 1 house is left at (1,1).
            Assert.Equal(new FarmObjectData(H, new Point(1, 1), 1, false), Assert.Single(board.State.Objects));
        }
    }

    [Fact]
    public void The_hint_pair_and_the_tap_partner_skip_objects_in_chests_and_blocked_merges()
    {
        // Objects 0 and 1 are twins whose merge the zone blocks, object 2 is a fire in a chest,
        // and objects 3 and 4 are the fires free to merge.
        var board = new FarmBoard(null, (H, 1, 0, 0, false), (H, 1, 0, 1, false), (F, 0, 0, 2, true), (F, 0, 1, 0, false), (F, 0, 1, 1, false));

        IDisplayingFarmObject[] pair = board.Model.AvailablePairToMerge!;

        Assert.Equal(new[] { board.Object(3), board.Object(4) }, pair.Cast<IFarmObject>());
        // The tap partner is returned although IsMergeAllowed is false for this pair, so a blocked
        // merge can still be tried by tap. The hint pair leaves it out.
        Assert.Same(board.Object(1), board.Model.GetAvailablePairForMerge(board.Object(0)));
        Assert.Same(board.Object(4), board.Model.GetAvailablePairForMerge(board.Object(3)));
        Assert.False(board.Model.IsMergeAllowed(board.Object(0)));
        Assert.Equal(FarmZoneType.Zone1House, board.Model.GetTargetZone(board.Model.DisplayingObjects[0]));
        Assert.Equal(FarmZoneType.Unknown, board.Model.GetTargetZone(board.Model.DisplayingObjects[3]));
    }
}
