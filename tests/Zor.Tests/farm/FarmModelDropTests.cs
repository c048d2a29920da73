/*
 * Checks how FarmModel moves queued drops onto the board: which cell a drop takes, when the queue
 * shrinks and what the controller hears. Each test puts ids into a FarmState's DropQueue, wraps
 * the state in a FarmBoard and calls TrySpawnFromDropQueue or TryDropChestsToBoard. Picks have to
 * be queued before the drop because they decide the cell, and Draws then shows the range each pick
 * was taken from.
 */
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using static Zor.Tests.Farm.FarmBoard;

namespace Zor.Tests.Farm;

public class FarmModelDropTests
{
    /// <summary>
    /// Covers cells (0,0) to (2,2) row by row: i = 5 gives (5 / 3, 5 % 3) = (1,2).
    /// </summary>
    private static readonly (FarmObjectType, int, int, int, bool)[] FullField =
        Enumerable.Range(0, 9).Select(i => (H, 5, i / 3, i % 3, false)).ToArray();

    [Fact]
    public void An_empty_queue_has_no_objects()
    {
        var board = new FarmBoard();

        Assert.Equal(GettingFromStorageResult.NoObjects, board.Model.TrySpawnFromDropQueue(null));
        Assert.Empty(board.Controller.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_board_without_a_free_cell_keeps_the_queue(bool firstDrop)
    {
        var state = new FarmModel.FarmState();
        state.DropQueue = new Queue<int>(new[] { 0, 1, 2 });
        // The first-drop case fills just FirstDropCells and leaves the ordinary field empty, so
        // NoPlace there proves that a first drop does not fall back to other cells.
        var board = firstDrop
            ? new FarmBoard(state, FarmModel.FirstDropCells.Select(c => (H, 5, c.h, c.v, false)).ToArray())
            : new FarmBoard(state, FullField);

        GettingFromStorageResult result = board.Model.TrySpawnFromDropQueue(firstDrop ? FarmModel.FirstDropCells.ToArray() : null);
        board.Model.TryDropChestsToBoard(3, firstDrop);

        Assert.Equal(GettingFromStorageResult.NoPlace, result);
        Assert.Equal(new[] { 0, 1, 2 }, board.State.DropQueue);
        Assert.Empty(board.Controller.Calls);
    }

    [Fact]
    public void Three_drops_asked_with_one_queued_land_one_chest()
    {
        var state = new FarmModel.FarmState();
        state.DropQueue.Enqueue(3);
        var board = new FarmBoard(state);
        board.Picks.Enqueue(4);

        board.Model.TryDropChestsToBoard(3, false);

        Assert.Equal(new[] { "created Object1Pool 1 [1,1]" }, board.Controller.Calls);
        // One draw over nine free cells, where pick 4 means cell (4 / 3, 4 % 3) = (1,1). The other
        // two requested drops meet an empty queue and draw nothing.
        Assert.Equal(new[] { (0, 9) }, board.Draws);
        Assert.Empty(board.State.DropQueue);
        Assert.Equal(new FarmObjectData(P, new Point(1, 1), 1, true), Assert.Single(board.State.Objects));
        Assert.True(board.Model.HasChestToOpen);

        board.Model.DisplayingObjects.Single().OnClick();

        Assert.Equal(new[] { "created Object1Pool 1 [1,1]", "opened Object1Pool 1 [1,1]", "filled Zone1Pool 1/1" }, board.Controller.Calls);
        Assert.False(Assert.Single(board.State.Objects).IsInChest);
        Assert.False(board.Model.HasChestToOpen);
    }

    [Fact]
    public void The_first_drop_lands_on_the_three_first_drop_cells()
    {
        var state = new FarmModel.FarmState();
        state.DropQueue = new Queue<int>(new[] { 0, 1, 2 });
        var board = new FarmBoard(state);
        foreach (int pick in new[] { 2, 0, 0 })
        {
            board.Picks.Enqueue(pick);
        }

        board.Model.TryDropChestsToBoard(3, true);

        // The range shrinks as cells fill up: pick 2 of three takes [-1,0], pick 0 of the
        // remaining two takes [-2,-2], and [0,-2] is left.
        Assert.Equal(new[] { (0, 3), (0, 2), (0, 1) }, board.Draws);
        Assert.Equal(
            new[] { "created Object1House 0 [-1,0]", "created Object1House 0 [-2,-2]", "created Object1Fire 0 [0,-2]" },
            board.Controller.Calls);
    }

    [Fact]
    public void A_queued_drop_the_farm_does_not_hold_fails_naming_it_and_stays_queued()
    {
        var state = new FarmModel.FarmState();
        state.DropQueue = new Queue<int>(new[] { 7, 0 });
        var board = new FarmBoard(state);

        var error = Assert.Throws<InvalidDataException>(() => board.Model.TrySpawnFromDropQueue(null));

        Assert.Contains("fixture", error.Message, StringComparison.Ordinal);
        Assert.Contains("drop 7", error.Message, StringComparison.Ordinal);
        // The unknown id is still at the head after the throw, so a failed drop takes nothing off
        // the queue.
        Assert.Equal(new[] { 7, 0 }, board.State.DropQueue);
        Assert.Empty(board.State.Objects);
    }
}
