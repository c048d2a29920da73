using Zor.Extensions;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

public partial class FarmModel
{
    public void TryDropChestsToBoard(int count, bool isFirstDrop)
    {
        Point[]? preferred = isFirstDrop ? FirstDropCells.ToArray() : null;
        for (int i = 0; i < count; i++)
        {
            if (TrySpawnFromDropQueue(preferred) != GettingFromStorageResult.Successfully)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Lands the next queued drop in a chest on a random free cell among the preferred ones (not
    /// clipped to the field) or of the field. A full board keeps the drop queued; so does a queue
    /// entry the farm's drops don't hold, which fails naming the entry and the asset.
    /// </summary>
    public GettingFromStorageResult TrySpawnFromDropQueue(Point[]? preferredPoints)
    {
        if (_state.DropQueue.Count == 0)
        {
            return GettingFromStorageResult.NoObjects;
        }

        var taken = _objects.Select(o => o.Position).ToHashSet();
        List<Point> free = (preferredPoints ?? FieldRect.AsPoints()).Where(p => !taken.Contains(p)).ToList();
        if (free.Count == 0)
        {
            return GettingFromStorageResult.NoPlace;
        }

        FarmObjectPair drop = _settings.GetDrop(_state.DropQueue.Peek());
        _settings.GetObjectLevel(drop.Type);
        _state.DropQueue.Dequeue();
        Point cell = free.Random(_randomRange);
        CreateFarmObject(drop.Type, cell, drop.Level, isInChest: true, instant: false);
        return GettingFromStorageResult.Successfully;
    }
}
