using System.Globalization;
using Engine;
using Hobrel;
using Zor;
using Zor.Level;
using Zor.Stat;

namespace Stat;

/// <summary>
/// How far new players get through their first minutes: a fixed sequence of expected steps and the
/// saved index of the next one. Whatever is reported is offered to the funnel; only the step expected
/// next is sent (event "tutorial") and moves it on, so each step is sent at most once, in order.
/// </summary>
public class TutorialFunnel
{
    public const string SaveKey = "TutorialFunnel";

    public const string TutorialName = "base_tutorial";

    // The expected steps in order, as runs of equal steps: 43 in all.
    private static readonly (EventType Type, object? Parameter, int Times)[] Sequence =
    {
        (EventType.GameStarted, null, 1),
        (EventType.StoryMessageClosed, null, 2),
        (EventType.LevelStart, "1", 1),
        (EventType.PlayerInput, null, 3),
        (EventType.ObjectDied, FieldObjectId.Coin, 1),
        (EventType.LevelStart, "1_part_1", 1),
        (EventType.ObjectDied, FieldObjectId.Coin, 4),
        (EventType.LevelStart, "1_part_2", 1),
        (EventType.ObjectDied, FieldObjectId.Coin, 4),
        (EventType.WinWindowShown, null, 1),
        (EventType.FarmObjectOpened, null, 3),
        (EventType.FarmObjectMerged, null, 1),
        (EventType.EnterLevelBtnClicked, null, 1),
        (EventType.LevelStart, "2", 1),
        (EventType.ObjectDied, FieldObjectId.Coin, 5),
        (EventType.LevelStart, "2_part_1", 1),
        (EventType.ObjectDied, FieldObjectId.Rocket, 3),
        (EventType.ObjectDied, FieldObjectId.Coin, 1),
        (EventType.LevelStart, "2_part_2", 1),
        (EventType.WinWindowShown, null, 1),
        (EventType.LevelStart, "3", 1),
        (EventType.ObjectDied, FieldObjectId.Coin, 2),
        (EventType.LevelStart, "3_part_1", 1),
        (EventType.WinWindowShown, null, 1),
        (EventType.LevelStart, "4", 1),
    };

    private readonly List<Event> _eventSequence = new();
    private bool _initialized;
    private SavedTutorialFunnel? _save;

    /// <summary>What can be reported. The numbers are fixed.</summary>
    public enum EventType
    {
        GameStarted = 0,
        SplashTap = 1,
        LevelStart = 2,
        GoalsShown = 3,
        ObjectDied = 4,
        WinWindowShown = 5,
        WinWindowClosed = 6,
        PlayerInput = 7,
        LevelWin = 8,
        FarmObjectOpened = 20,
        FarmObjectMerged = 21,
        EnterLevelBtnClicked = 22,
        StoryMessageClosed = 23,
    }

    /// <summary>When set, the funnel writes no log line of its own; the hub sets it.</summary>
    public bool Silent { get; set; }

    /// <summary>The index of the next expected step; the number of steps once all are done.</summary>
    public int TutorialStep => _save?.Step ?? 0;

    /// <summary>The number of expected steps.</summary>
    public int StepCount => _eventSequence.Count;

    /// <summary>Takes the saved step and builds the sequence (anew, so a second start gets the same steps).</summary>
    /// <param name="group">The player's A/B group; every group has the same steps.</param>
    public void Init(Zor.Features.Group group)
    {
        _save = Kit.Save.TakeSavedState(SaveKey, new SavedTutorialFunnel());
        _eventSequence.Clear();
        foreach ((EventType type, object? parameter, int times) in Sequence)
        {
            for (int i = 0; i < times; i++)
            {
                _eventSequence.Add(new Event(type, parameter));
            }
        }

        _initialized = true;
    }

    public void OnGameStarted() => TryAdvanceQueue(new Event(EventType.GameStarted));

    public void OnSplashTap() => TryAdvanceQueue(new Event(EventType.SplashTap));

    /// <summary>A stage started: the level's name for the first stage, "{level}_part_{n - 1}" for stage n.</summary>
    public void OnLevelStart(string position) => TryAdvanceQueue(new Event(EventType.LevelStart, position));

    public void OnGoalsShown() => TryAdvanceQueue(new Event(EventType.GoalsShown));

    /// <summary>Every flip and every taken object ends here: nothing is made for it unless the next step is a death.</summary>
    public void OnObjectDied(FieldObjectId objectId)
    {
        if (NextStepIs(EventType.ObjectDied))
        {
            TryAdvanceQueue(new Event(EventType.ObjectDied, objectId));
        }
    }

    public void OnWinWindowShown() => TryAdvanceQueue(new Event(EventType.WinWindowShown));

    public void OnWinWindowClosed() => TryAdvanceQueue(new Event(EventType.WinWindowClosed));

    /// <summary>Every move ends here: nothing is made for it unless the next step is a move.</summary>
    public void OnPlayerInput()
    {
        if (NextStepIs(EventType.PlayerInput))
        {
            TryAdvanceQueue(new Event(EventType.PlayerInput));
        }
    }

    public void OnLevelWon() => TryAdvanceQueue(new Event(EventType.LevelWin));

    public void OnFarmObjectOpened() => TryAdvanceQueue(new Event(EventType.FarmObjectOpened));

    public void OnFarmObjectMerged() => TryAdvanceQueue(new Event(EventType.FarmObjectMerged));

    public void OnEnterLevelBtnClicked() => TryAdvanceQueue(new Event(EventType.EnterLevelBtnClicked));

    public void OnStoryMessageClosed() => TryAdvanceQueue(new Event(EventType.StoryMessageClosed));

    /// <summary>Sends the step and moves the saved step past it.</summary>
    public void LogTutorialStep(int step)
    {
        if (!_initialized || _save == null)
        {
            Log.Warning("Someone trying to log tutorial step, but system was not initialized");
            return;
        }

        StatEvent.Create(StatEvent.EventTutorial)
            .Add(StatEvent.ParameterName, TutorialName)
            .Add(StatEvent.ParameterStep, step)
            .Send();
        _save.Step = step + 1;
        StatisticsSender.Instance.ForceSendEvents();
    }

    /// <summary>Started, with a step of the sequence still to come, of the type: only an event of its type can match it.</summary>
    private bool NextStepIs(EventType type) =>
        _initialized && _save != null && _save.Step >= 0 && _save.Step < _eventSequence.Count && _eventSequence[_save.Step].Type == type;

    private void TryAdvanceQueue(Event reported)
    {
        if (!_initialized || _save == null)
        {
            return;
        }

        // A step beyond the sequence (a broken save too) means there is nothing left to expect.
        int step = _save.Step;
        if (step < 0 || step >= _eventSequence.Count || !_eventSequence[step].Matches(reported))
        {
            return;
        }

        if (!Silent)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[STAT][FUNNEL] Logging step {0} ({1} {2})", step, reported.Type, reported.Parameter));
        }

        LogTutorialStep(step);
    }

    /// <summary>One expected or reported step: its type and its level position or object kind, if any.</summary>
    public sealed class Event
    {
        public Event(EventType type, object? parameter = null)
        {
            Type = type;
            Parameter = parameter;
        }

        public EventType Type { get; }

        /// <summary>A level position text, a <see cref="FieldObjectId"/>, or none.</summary>
        public object? Parameter { get; }

        /// <summary>Equal types and parameters of the same kind with equal values (or both none).</summary>
        public bool Matches(Event other) =>
            Type == other.Type && (Parameter == null
                ? other.Parameter == null
                : other.Parameter != null && Parameter.GetType() == other.Parameter.GetType() && Parameter.Equals(other.Parameter));
    }

    /// <summary>The saved record "TutorialFunnel".</summary>
    public class SavedTutorialFunnel
    {
        /// <summary>The index of the next expected step.</summary>
        public int Step;
    }
}
