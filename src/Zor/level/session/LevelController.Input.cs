/*
 * Carries taps, swipes and booster uses to the current model and keeps the stage's input record
 * and counters. A move reaches RecordMove only after the model has accepted it. A booster use
 * pauses play in BeginBoosterSelection and ends in ApplyBooster or CancelBoosterSelection, which
 * both bring the panels back and resume through EndBoosterSelection. Moves and field boosters
 * share one action list, in which _waitingMoveIndex marks the move that may still be replaced. The
 * playback methods lead into the same paths as live input.
 */
using System.Numerics;
using Zor.Level.Settings;
using Zor.Stat;

namespace Zor.Level;

public partial class LevelController
{
    /// <summary>Seconds between the booster selection and the tap in booster playback.</summary>
    public const float PlaybackBoosterDelay = 0.3f;

    /// <summary>
    /// Not one of the names CountBoosterUse turns into an action, so under this name a use is
    /// counted but not recorded.
    /// </summary>
    public const string BoughtMovesName = "5moves";

    /// <summary>A cell was tapped.</summary>
    public void SetInputPosition(Point position)
    {
        // During a booster selection a tap is a target and never a move, even if the cell is
        // refused.
        if (_boosters.IsSelectionActive())
        {
            _boosters.TrySelectCell(position);
            return;
        }

        ILevelModel model = CurrentModel;
        Point hero = model.HeroPosition;
        // The model is asked last because asking also hands it the move; the cheaper refusals must
        // come before it.
        if (position == hero || !CurrentView.IsHeroVisible() || !model.SetInputPosition(position))
        {
            return;
        }

        Point direction = (position - hero).Normalized;
        // A tap on a neighbouring cell counts as an arrow click, one further away as a plain
        // click. The same text serves as the record's source and the counter's key.
        string source = hero.Neighbours.Contains(position) ? LevelAction.SourceClickArrow : LevelAction.SourceClick;
        RecordMove(direction, source, source);
    }

    /// <summary>A swipe ended with a direction.</summary>
    public void SetInputDirection(Point direction)
    {
        ILevelModel model = CurrentModel;
        if (model.Suspended)
        {
            return;
        }

        // The swipe is over, so its arrow is cleared even when the move is then refused.
        _ui?.SetArrowSwipeDirection(Point.Zero);
        if (_boosters.IsSelectionActive() || !model.SetInputDirection(direction))
        {
            return;
        }

        // A swipe has no source in the record, which the text form writes as "S", but it is
        // counted under its own key.
        RecordMove(direction, null, InputStats.Swipe);
    }

    /// <summary>The direction of a running swipe changed; zero while there is none.</summary>
    public void UpdateInputDirection(Point direction) => _ui?.SetArrowSwipeDirection(direction);

    /// <summary>
    /// Returns the cells the booster may target. An empty set means the selection did not start:
    /// nothing was paused or highlighted.
    /// </summary>
    public HashSet<Point> BeginBoosterSelection(BoosterType type)
    {
        HashSet<Point> cells = CurrentModel.GetBoosterCells(type);
        if (cells.Count == 0)
        {
            return cells;
        }

        CurrentModel.OnBoosterSelectionStarted(type);
        CurrentView.BoosterSelected(type);
        Pause();
        _ui?.HidePanels(false);
        foreach (LevelView view in _views)
        {
            // Views of other stages get an empty set, so none of their cells is offered as a
            // target.
            view.EnableObjectsHighlight(view == CurrentView ? cells : new HashSet<Point>());
        }

        _ui?.EnableHightlight();
        return cells;
    }

    public void CancelBoosterSelection()
    {
        CurrentView.CancelBoosterSelection();
        CurrentModel.OnBoosterSelectionFinished(false);
        EndBoosterSelection();
    }

    public void BeginBoosterPurchasing() => Pause();

    public void CancelBoosterPurchasing() => Resume();

    public void ApplyBooster(BoosterType type, Point position)
    {
        // Model and view are captured because Finish may run later, and it must close the
        // selection on the stage where the booster was used.
        ILevelModel model = CurrentModel;
        LevelView view = CurrentView;
        void Finish()
        {
            view.BoosterApplyed(type, null);
            EndBoosterSelection();
            model.OnBoosterSelectionFinished(true);
        }

        // A rocket gives the panels back right after the call, while other boosters do so when the
        // model calls Finish.
        if (type == BoosterType.Rocket)
        {
            model.ApplyBooster(type, position, null);
            Finish();
        }
        else
        {
            model.ApplyBooster(type, position, Finish);
        }

        // Counted and recorded when the booster is used, without waiting for a delayed Finish.
        CountBoosterUse(type.ToString(), position);
        if (_stageStats.BoostersReminderStats.TryGetValue(type, out BoosterReminderStats? reminder))
        {
            reminder.BoosterUsed = true;
        }

        _tutorialController?.OnEventHappened(TutorialEvent.Booster_Used, type);
    }

    public bool IsBoosterUseAllowed()
    {
        ILevelModel model = CurrentModel;
        // During a booster tutorial the model is suspended, which would otherwise forbid the very
        // use being taught.
        if (model.Suspended && _boosters.ShowingTutorial)
        {
            return true;
        }

        return model.GetResult() == LevelModel.Result.None && model.CanControlHero();
    }

    public void LockInputPosition(Point pos) => CurrentView.LockInputPosition(pos);

    public void UnlockInputPosition() => CurrentView.UnlockInputPosition();

    /// <summary>
    /// Takes the first object with this id; with none on the field the result is Point.Default,
    /// which callers must expect.
    /// </summary>
    public Point GetObjectPosition(FieldObjectId objectId) =>
        CurrentModel.ObjectsById(objectId).FirstOrDefault() is IObjectModel found ? found.Position : Point.Default;

    public Vector3 GetWorldPosition(FieldObjectId objectId) => CurrentView.GetWorldPosition(GetObjectPosition(objectId));

    public Vector3 GetWorldPosition(Point modelPosition) => CurrentView.GetWorldPosition(modelPosition);

    public int GetObjectsCount(FieldObjectId objectId) => CurrentModel.ObjectsById(objectId).Count;

    public void EnableUnlimitedBoosters() => _boosters.SetUnlimitedModeEnabled(true);

    public void PlaybackInputPosition(Point position) => SetInputPosition(position);

    public void PlaybackInputDirection(Point direction) => SetInputDirection(direction);

    public void PlaybackUseBooster(BoosterType type, Point position)
    {
        BeginBoosterSelection(type);
        DoAfterDelay(PlaybackBoosterDelay, () => ApplyBooster(type, position));
    }

    /// <summary>The current stage's input record as text.</summary>
    public string SerializeInputDirections() => LevelActionRecord.Serialize(_stageStats.InputStats.Actions);

    /// <summary>Counts a booster use (or bought moves) and, for the field boosters, records it.</summary>
    internal void CountBoosterUse(string name, Point cell)
    {
        Increment(_levelStats.BoostersUsed, name);
        Increment(_stageStats.BoostersUsed, name);
        // Names outside this list are counted only. TripleRocket is recorded as Booster_Bomb, so a
        // use at (3, 4) is written as "BB_34,".
        LevelAction.Type? type = name switch
        {
            nameof(BoosterType.Rocket) => LevelAction.Type.Booster_Rocket,
            nameof(BoosterType.MegaBomb) => LevelAction.Type.Booster_Megabomb,
            nameof(BoosterType.TripleRocket) => LevelAction.Type.Booster_Bomb,
            _ => null,
        };
        if (type is LevelAction.Type recorded)
        {
            _stageStats.InputStats.Actions.Add(new LevelAction(recorded, cell, null));
        }
    }

    private static void Increment(Dictionary<string, int> counts, string key) =>
        counts[key] = counts.GetValueOrDefault(key) + 1;

    private void RecordMove(Point direction, string? source, string counter)
    {
        if (_logInputDirections)
        {
            // The model keeps only the last move given before its next step, so a move still
            // waiting there leaves the record too, wherever it stands (a booster use may have been
            // recorded after it), and a replay plays what was played.
            List<LevelAction> actions = _stageStats.InputStats.Actions;
            // With a move at index 0 and a rocket after it, a new move removes index 0, leaves the
            // rocket first and is itself added at index 1, the new waiting index.
            if (_waitingMoveIndex >= 0)
            {
                actions.RemoveAt(_waitingMoveIndex);
            }

            actions.Add(new LevelAction(LevelAction.Type.Move, direction, source));
            _waitingMoveIndex = actions.Count - 1;
        }

        // Runs even when logging is off, and a replaced move stays counted, so the counters can
        // exceed the recorded moves.
        Increment(_stageStats.InputStats.InputTypes, counter);
        StatisticsSender.Funnel.OnPlayerInput();
        _tutorialController?.OnEventHappened(TutorialEvent.Cat_Turn, null);
        _boosters.OnTutorialEventHappened(Level.Boosters.TutorialEvent.PlayerMadeTurn);
    }

    private void EndBoosterSelection()
    {
        // Play resumes through the panels' callback, while the highlights are switched off without
        // waiting for it.
        _ui?.ShowPanels(Resume);
        HighlightsOff();
    }
}
