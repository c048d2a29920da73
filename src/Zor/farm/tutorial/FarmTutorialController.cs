using Engine;
using Hobrel;
using Zor.Game;

namespace Zor.MergeFarm;

/// <summary>
/// The farm tutorial: a chain of blocks whose ids are kept in the saved record "FarmTutorial". It
/// creates a block for every saved id, passes the farm's events to the active ones and, when one
/// finishes, disposes of it and activates its successor.
/// </summary>
public class FarmTutorialController
{
    public const string SaveKey = "FarmTutorial";

    /// <summary>What a new save starts with: the intro, and the steps that wait for their own events.</summary>
    public static readonly IReadOnlyList<int> DefaultBlocks = new[]
    {
        (int)TutorialBlockId.FirstEnter, (int)TutorialBlockId.UnlockZone, (int)TutorialBlockId.ExitWish,
        (int)TutorialBlockId.FirstEnterSecondFarm, (int)TutorialBlockId.MergeChests,
    };

    /// <summary>The step each one leads to when it finishes; the exit wish has none and is not disposed of.</summary>
    private static readonly Dictionary<TutorialBlockId, TutorialBlockId> Successors = new()
    {
        [TutorialBlockId.FirstEnter] = TutorialBlockId.FirstChest,
        [TutorialBlockId.FirstChest] = TutorialBlockId.SecondChest,
        [TutorialBlockId.SecondChest] = TutorialBlockId.ThirdChest,
        [TutorialBlockId.ThirdChest] = TutorialBlockId.ObjectMerge,
        [TutorialBlockId.ObjectMerge] = TutorialBlockId.PlayLevel,
        [TutorialBlockId.PlayLevel] = TutorialBlockId.TapMerges,
        [TutorialBlockId.TapMerges] = TutorialBlockId.UpgradeZone,
    };

    private readonly ITutorialUi _ui;
    private readonly IFarmControllerForTutorial _farm;
    private readonly SavedFarmTutorialState _save;
    private readonly List<FarmTutorialBlock> _activeBlocks = new();
    private readonly List<(TutorialEvent Event, object? Parameter)> _received = new();

    public FarmTutorialController(ITutorialUi ui, IFarmControllerForTutorial farm)
    {
        _ui = ui;
        _farm = farm;
        _save = Kit.Save.TakeSavedState(SaveKey, new SavedFarmTutorialState());
        if (_save.ActiveBlocks == null)
        {
            Log.Warning($"Saved state '{SaveKey}' has no list of blocks; the tutorial goes on with none");
            _save.ActiveBlocks = new List<int>();
        }
    }

    /// <summary>The live saved record.</summary>
    internal SavedFarmTutorialState Saved => _save;

    /// <summary>Every block made since the app started, in creation order.</summary>
    internal IReadOnlyList<FarmTutorialBlock> Blocks => _activeBlocks;

    /// <summary>The events the farm sent, in order, for tests (noted while <see cref="FarmCallJournal.IsOn"/>).</summary>
    internal IReadOnlyList<(TutorialEvent Event, object? Parameter)> Received => _received;

    /// <summary>
    /// Makes and activates a block for every saved id, in order. An id without a block class is
    /// skipped with a warning and stays in the record; an id that already has an active block (a
    /// second load after a farm switch, or an id saved twice) gets no second one, so no lesson runs twice.
    /// </summary>
    public void LoadActiveBlocks()
    {
        foreach (int saved in _save.ActiveBlocks.ToList())
        {
            if (!Enum.IsDefined(typeof(TutorialBlockId), saved))
            {
                Log.Warning($"Farm tutorial: saved block {saved} is unknown and is skipped");
                continue;
            }

            var id = (TutorialBlockId)saved;
            if (_activeBlocks.Any(b => b.Id == id && b.IsActive))
            {
                continue;
            }

            FarmTutorialBlock? block = GetTutorialBlock(id, OnBlockStarted, OnBlockFinished);
            if (block == null)
            {
                continue;
            }

            block.StartInitAction();
            block.IsActive = true;
            _activeBlocks.Add(block);
        }
    }

    /// <summary>Passes the event to every active block; one activated during the pass gets it too.</summary>
    public void OnEventHappened(TutorialEvent evt, object? parameter = null)
    {
        if (FarmCallJournal.IsOn)
        {
            _received.Add((evt, parameter));
        }

        for (int i = 0; i < _activeBlocks.Count; i++)
        {
            FarmTutorialBlock block = _activeBlocks[i];
            if (block.IsActive)
            {
                block.OnEventHappened(evt, parameter);
            }
        }
    }

    public FarmTutorialBlock? GetTutorialBlock(TutorialBlockId id, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onFinish) => id switch
    {
        TutorialBlockId.FirstEnter => new FirstEnterBlock(id, _ui, _farm, onStart, onFinish),
        TutorialBlockId.FirstChest => new TapChestBlock(id, _ui, _farm, onStart, onFinish),
        TutorialBlockId.SecondChest or TutorialBlockId.ThirdChest => new DelayedTapChestBlock(id, _ui, _farm, onStart, onFinish),
        TutorialBlockId.ObjectMerge => new ObjectMergeBlock(id, _ui, _farm, onStart, onFinish),
        TutorialBlockId.PlayLevel => new PlayLevelBlock(id, _ui, _farm, onStart, onFinish),
        TutorialBlockId.UpgradeZone => new UpgradeZoneBlock(id, _ui, _farm, onStart, onFinish),
        TutorialBlockId.UnlockZone => new UnlockZoneBlock(id, _ui, _farm, onStart, onFinish),
        TutorialBlockId.ExitWish => new ExitWishBlock(id, _ui, _farm, onStart, onFinish),
        TutorialBlockId.FirstEnterSecondFarm => new FirstEnterSecondFarmBlock(id, _ui, _farm, onStart, onFinish),
        TutorialBlockId.MergeChests => new MergeChestBlock(id, _ui, _farm, onStart, onFinish),
        TutorialBlockId.TapMerges => new TapMergeBlock(id, _ui, _farm, onStart, onFinish),
        _ => null,
    };

    public void OnBlockStarted(TutorialBlockId id)
    {
    }

    /// <summary>
    /// Disposes of the block and activates its successor. A finish from a block whose id is no longer
    /// saved (one already disposed of, or skipped) changes nothing, so a late or repeated finish
    /// cannot bring a lesson back.
    /// </summary>
    public void OnBlockFinished(TutorialBlockId id)
    {
        if (id == TutorialBlockId.ExitWish || !_save.ActiveBlocks.Contains((int)id))
        {
            return;
        }

        DisposeBlock(id);
        if (Successors.TryGetValue(id, out TutorialBlockId next))
        {
            ActivateBlock(next);
        }
    }

    /// <summary>
    /// Debug skip: only the exit wish and the second farm's intro stay saved, in that order. The other
    /// blocks are switched off before their overlays are hidden, so a closing overlay finishes nothing.
    /// </summary>
    public void SkipTutorial()
    {
        bool hadExitWish = _save.ActiveBlocks.Contains((int)TutorialBlockId.ExitWish);
        bool hadSecondFarm = _save.ActiveBlocks.Contains((int)TutorialBlockId.FirstEnterSecondFarm);
        _save.ActiveBlocks.Clear();
        if (hadExitWish)
        {
            _save.ActiveBlocks.Add((int)TutorialBlockId.ExitWish);
        }

        if (hadSecondFarm)
        {
            _save.ActiveBlocks.Add((int)TutorialBlockId.FirstEnterSecondFarm);
        }

        foreach (FarmTutorialBlock block in _activeBlocks.ToList())
        {
            if (!_save.ActiveBlocks.Contains((int)block.Id))
            {
                block.IsActive = false;
            }

            block.Skip();
        }

        Kit.Save.WriteCaches();
    }

    private void DisposeBlock(TutorialBlockId id)
    {
        _save.ActiveBlocks.Remove((int)id);
        foreach (FarmTutorialBlock block in _activeBlocks.Where(b => b.Id == id).ToList())
        {
            block.IsActive = false;
            block.Skip();
        }

        Kit.Save.WriteCaches();
    }

    private void ActivateBlock(TutorialBlockId id)
    {
        _save.ActiveBlocks.Add((int)id);
        FarmTutorialBlock? block = GetTutorialBlock(id, OnBlockStarted, OnBlockFinished);
        if (block != null)
        {
            block.IsActive = true;
            block.StartInitAction();
            _activeBlocks.Add(block);
        }

        Kit.Save.WriteCaches();
    }

    /// <summary>The saved record "FarmTutorial": the ids of the active blocks in activation order.</summary>
    public sealed class SavedFarmTutorialState
    {
        public List<int> ActiveBlocks = new(DefaultBlocks);
    }
}
