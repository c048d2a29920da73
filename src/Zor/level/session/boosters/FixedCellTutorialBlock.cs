/*
 * Guides one booster placement by events: a collected booster points at its panel button, the
 * first selection points at TargetCell, and the closing of that cell hint completes the block.
 * Subclasses supply the text, the cell and the input lock; MegabombTutorialBlock, for one, gives
 * (5, 5) and no lock. _boosterApplied and _selectionStep decide which hints may still appear.
 */
using Zor.Level.Settings;
using Zor.Game;

namespace Zor.Level.Boosters;

/// <summary>
/// The tutorial of a booster placed on a fixed cell: button hint (step 1), cell hint (step 2), and
/// completion when the booster is placed (step 3). A later selection after the placement shows nothing.
/// </summary>
public abstract class FixedCellTutorialBlock : BoostersTutorialBlock
{
    /// <summary>
    /// Goes from 0 to 1 on the first selection and so blocks every later one.
    /// </summary>
    private int _selectionStep;
    private bool _boosterApplied;
    private readonly IBoostingLevelForTutorial _levelController;
    private readonly ITutorialUi _tutorialUi;

    protected FixedCellTutorialBlock(ITutorialUi tutorialUi, IBoostingLevelForTutorial levelController, Action onStart, Action onComplete)
        : base(null, onStart, onComplete)
    {
        _tutorialUi = tutorialUi;
        _levelController = levelController;
    }

    protected abstract string MessageKey { get; }

    protected abstract Point TargetCell { get; }

    protected abstract bool LocksInput { get; }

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
                // Set before the hint is hidden, so code run by the closing already sees the
                // booster as placed.
                _boosterApplied = true;
                _tutorialUi.HideTutorial();
                break;
        }
    }

    private void OnCollected(object? parameter)
    {
        SendStep(1);
        if (!_boosterApplied)
        {
            TapToPanelButton(_tutorialUi, MessageKey, AsVector(parameter));
            Start();
        }

        Step++;
    }

    private void OnSelectionStarted(object? parameter)
    {
        if (_selectionStep > 0)
        {
            return;
        }

        // Sent even when the booster is already placed; only the hint and Start are skipped then.
        SendStep(2);
        if (!_boosterApplied)
        {
            Point cell = TargetCell;
            UseBooster(_tutorialUi, _levelController, cell, _levelController.GetWorldPosition(cell), AsVector(parameter), LocksInput, OnHintClosed);
            Start();
        }

        _selectionStep++;
        Step++;
    }

    private void OnHintClosed()
    {
        // A block dropped while its hint was open must not report step 3 or completion.
        if (Dropped)
        {
            return;
        }

        SendStep(3);
        OnComplete();
    }
}
