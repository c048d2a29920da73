/*
 * Start picks a pair through the controller and launches a routine that waits before touching the
 * objects. Hide, inherited from FarmHint, runs OnComplete to undo the effects, then stops the
 * routine and tells the owner.
 */
using System.Collections;
using Engine;
using Hobrel;

namespace Zor.MergeFarm;

/// <summary>Pulls two mergeable objects towards each other and highlights them.</summary>
public class FarmMergeHint : FarmHint
{
    /// <summary>
    /// Set before the routine starts, so the routine can rely on both being non-null.
    /// </summary>
    private IDisplayingFarmObject? _firstObj;
    private IDisplayingFarmObject? _secondObj;

    public FarmMergeHint(IFarmControllerForHint controller, IFarmUiForHint ui, Action onCompleteAction)
        : base(controller, ui, onCompleteAction)
    {
    }

    public override void Start()
    {
        // Routine stays set after its last step, so a second Start does nothing until Hide clears
        // it.
        if (Routine != null)
        {
            return;
        }

        IDisplayingFarmObject[]? pair = Controller.GetAvailablePairToMerge();
        if (pair == null || pair.Length <= 1)
        {
            return;
        }

        _firstObj = pair[0];
        _secondObj = pair[1];
        Routine = Kit.Helper.StartRoutine(MergeHintRoutine());
    }

    public override void OnEventHappened(HintEvent evt, object? parameter)
    {
        // Hiding clears the owner's current hint, so after ObjectOpened the same event goes on to
        // choose a new one.
        if (evt is HintEvent.FarmHided or HintEvent.ObjectMoveStart or HintEvent.ObjectOpened or HintEvent.ZoneUpgradeStart)
        {
            Hide();
        }
    }

    protected override void OnComplete()
    {
        // Null here means Start found no pair, so there is nothing to undo.
        if (_firstObj == null || _secondObj == null)
        {
            return;
        }

        Controller.StopObjectsAttraction(_firstObj, _secondObj);
        Controller.ChangeObjectHighlight(_firstObj, false);
        Controller.ChangeObjectHighlight(_secondObj, false);
    }

    private IEnumerator MergeHintRoutine()
    {
        yield return Wait.Seconds(WaitSeconds);
        Controller.AnimateObjectsAttraction(_firstObj!, _secondObj!);
        Controller.ChangeObjectHighlight(_firstObj!, true);
        Controller.ChangeObjectHighlight(_secondObj!, true);
    }
}
