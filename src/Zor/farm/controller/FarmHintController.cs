namespace Zor.MergeFarm;

/// <summary>
/// The farm's idle hints: it hears the farm's hint events and keeps at most one hint, a merge hint
/// when two objects can merge, else a play hint when no chest or zone waits.
/// </summary>
public class FarmHintController
{
    private readonly IFarmControllerForHint _controller;
    private readonly IFarmViewForHint _view;
    private readonly IFarmUiForHint _ui;
    private FarmHint? _currentHint;
    private bool _hintsEnabled = true;

    public FarmHintController(IFarmControllerForHint controller, IFarmViewForHint view, IFarmUiForHint ui)
    {
        _controller = controller;
        _view = view;
        _ui = ui;
    }

    /// <summary>Switching hints off hides the current one; switching them on shows nothing by itself.</summary>
    public bool HintsEnabled
    {
        get => _hintsEnabled;
        set
        {
            _hintsEnabled = value;
            if (!value)
            {
                _currentHint?.Hide();
            }
        }
    }

    internal FarmHint? CurrentHint => _currentHint;

    internal IFarmViewForHint View => _view;

    public void OnEventHappened(HintEvent evt, object? parameter = null)
    {
        _currentHint?.OnEventHappened(evt, parameter);
        switch (evt)
        {
            case HintEvent.FarmHided or HintEvent.ObjectMoveStart or HintEvent.ZoneUpgradeStart:
                _currentHint?.Hide();
                break;
            default:
                if (_currentHint == null)
                {
                    _currentHint = TryToCreateHint();
                    _currentHint?.Start();
                }

                break;
        }
    }

    /// <summary>Hides the current hint and forgets it, when the farm is unloaded.</summary>
    public void Stop()
    {
        _currentHint?.Hide();
        _currentHint = null;
    }

    private FarmHint? TryToCreateHint()
    {
        if (!_hintsEnabled)
        {
            return null;
        }

        if (_controller.GetAvailablePairToMerge() is { Length: > 1 })
        {
            return new FarmMergeHint(_controller, _ui, OnCompleteHint);
        }

        if (_controller.HasChestToOpen || _controller.HasZoneToGrade)
        {
            return null;
        }

        return new FarmPlayHint(_controller, _ui, OnCompleteHint);
    }

    private void OnCompleteHint() => _currentHint = null;
}
