using Engine;
using Hobrel;

namespace Zor.MergeFarm;

/// <summary>One idle hint: it waits, then shows, and ends when hidden.</summary>
public abstract class FarmHint
{
    /// <summary>Idle seconds before a hint shows.</summary>
    public const float WaitSeconds = 3f;

    private readonly Action _onCompleteAction;

    protected FarmHint(IFarmControllerForHint controller, IFarmUiForHint ui, Action onCompleteAction)
    {
        Controller = controller;
        Ui = ui;
        _onCompleteAction = onCompleteAction;
    }

    protected IFarmControllerForHint Controller { get; }

    protected IFarmUiForHint Ui { get; }

    protected RoutineHandle? Routine { get; set; }

    public virtual void Start()
    {
    }

    public virtual void OnEventHappened(HintEvent evt, object? parameter)
    {
    }

    /// <summary>Ends the hint: takes back what it showed, stops its wait and tells its owner.</summary>
    public void Hide()
    {
        OnComplete();
        if (Routine != null)
        {
            Kit.Helper.StopRoutine(Routine);
            Routine = null;
        }

        _onCompleteAction();
    }

    protected virtual void OnComplete()
    {
    }
}
