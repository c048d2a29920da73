using Zor.Level.Settings;
using System.Numerics;
using Zor.Game;

namespace Zor.Level.Boosters;

/// <summary>
/// The rocket's tutorial, two placements: first on a red locked box; then, once every coin of the
/// stage is gone, the button hint returns and the second rocket goes on a simple object. Steps 1 to 6.
/// </summary>
public sealed class RocketTutorialBlock : BoostersTutorialBlock
{
    public const string Message = "tutorial_booster_1";

    private readonly IBoostingLevelForTutorial _level;
    private readonly ITutorialUi _ui;
    private int _boosterUseCount;
    private int _emptyTurns;
    private Vector3 _buttonPosition;
    private bool _cellHintOpen;

    public RocketTutorialBlock(ITutorialUi ui, IBoostingLevelForTutorial level, Action onStart, Action onComplete)
        : base(null, onStart, onComplete)
    {
        _ui = ui;
        _level = level;
    }

    /// <summary>Turns counted between the first placement and the return of the button hint.</summary>
    public int EmptyTurns => _emptyTurns;

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        switch (evt)
        {
            case TutorialEvent.BoosterCollected:
                OnCollected(parameter);
                break;
            case TutorialEvent.SelectionStarted:
                OnSelectionStarted(parameter);
                break;
            case TutorialEvent.BoosterApplied:
                OnApplied();
                break;
            case TutorialEvent.PlayerMadeTurn:
                OnTurn();
                break;
        }
    }

    private bool CoinsLeft => _level.GetObjectsCount(FieldObjectId.Coin) > 0;

    private void OnCollected(object? parameter)
    {
        if (Step != 0)
        {
            return;
        }

        OnStart();
        MakeStep();
        _buttonPosition = AsVector(parameter);
        TapToPanelButton(_ui, Message, _buttonPosition);
    }

    private void OnSelectionStarted(object? parameter)
    {
        if (_boosterUseCount <= 0)
        {
            MakeStep();
            ShowCellHint(FieldObjectId.LockedBoxRed, AsVector(parameter));
        }
        else if (!CoinsLeft)
        {
            MakeStep();
            ShowCellHint(FieldObjectId.Simple, AsVector(parameter));
        }
    }

    /// <summary>
    /// A placement with a cell hint open closes it, and the hint's closing counts the step. A placement
    /// without one (the target kind was missing, or another booster was used meanwhile) counts at once,
    /// so the block still reaches its end.
    /// </summary>
    private void OnApplied()
    {
        _boosterUseCount++;
        if (_cellHintOpen)
        {
            _ui.HideTutorial();
        }
        else
        {
            OnBoosterUsed();
        }
    }

    private void OnBoosterUsed()
    {
        if (Dropped)
        {
            return;
        }

        _cellHintOpen = false;
        MakeStep();
        if (_boosterUseCount >= 2)
        {
            OnComplete();
        }
    }

    private void OnTurn()
    {
        if (_boosterUseCount != 1)
        {
            return;
        }

        _emptyTurns++;
        if (CoinsLeft)
        {
            return;
        }

        MakeStep();
        TapToPanelButton(_ui, Message, _buttonPosition);
    }

    /// <summary>No hint when the stage holds no object of the kind; the player may place the booster anywhere allowed.</summary>
    private void ShowCellHint(FieldObjectId kind, Vector3 iconPosition)
    {
        if (_level.GetObjectsCount(kind) <= 0)
        {
            return;
        }

        _cellHintOpen = true;
        UseBooster(_ui, _level, _level.GetObjectPosition(kind), _level.GetWorldPosition(kind), iconPosition, true, OnBoosterUsed);
    }

    private void MakeStep()
    {
        Step++;
        SendStep(Step);
    }
}
