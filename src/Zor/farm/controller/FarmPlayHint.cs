/*
 * Start launches one routine that waits and then switches on the panel's activity; Hide switches
 * it off through OnComplete and stops the routine, even in mid-wait.
 */
using System.Collections;
using Engine;
using Hobrel;

namespace Zor.MergeFarm;

/// <summary>Makes the play button pulse when there is nothing else to do on the farm.</summary>
public class FarmPlayHint : FarmHint
{
    public FarmPlayHint(IFarmControllerForHint controller, IFarmUiForHint ui, Action onCompleteAction)
        : base(controller, ui, onCompleteAction)
    {
    }

    public override void Start()
    {
        if (Routine == null)
        {
            Routine = Kit.Helper.StartRoutine(PlayHintRoutine());
        }
    }

    public override void OnEventHappened(HintEvent evt, object? parameter)
    {
        // Only FarmHided is handled here; for ObjectMoveStart and ZoneUpgradeStart
        // FarmHintController calls Hide itself.
        if (evt == HintEvent.FarmHided)
        {
            Hide();
        }
    }

    protected override void OnComplete() => Ui.PlayPanelActivity = false;

    private IEnumerator PlayHintRoutine()
    {
        yield return Wait.Seconds(WaitSeconds);
        Ui.PlayPanelActivity = true;
    }
}
