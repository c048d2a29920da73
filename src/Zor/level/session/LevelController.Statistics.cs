/*
 * Turns the records of the running level into statistics events for starts, wins, losses, combos,
 * booster reminders and bought moves. The level and stage records fill up during play, and the
 * result events combine them with the goal statistics of the current model, so they must be sent
 * before StageNow moves on or StopLevel empties the models. Stages are sent counted from 1, while
 * models and flags are indexed from 0. Dictionaries are copied into the events, because the
 * records can go on changing after an event is created. The start and result groups end with
 * ForceSendEvents.
 */
using System.Globalization;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Level.UI;
using Zor.Stat;

namespace Zor.Level;

public partial class LevelController
{
    public const string ResultWin = "win";
    public const string ResultFail = "fail";
    /// <summary>
    /// Compared with LevelName, which has no stage suffix, so a level entered as "25_part_1"
    /// matches as well.
    /// </summary>
    public const string TutorialFinishLevel = "25";
    public const string ParameterTurns = "turns";
    public const string MovesPurchaseId = "add_movement";
    public const string PurchaseTypeBoosters = "boosters";
    public const string CurrencyGold = "gold";
    public const string SourceLevelUse = "level_use";
    public const string TurnsWindowShow = "show";

    /// <summary>More moves than any stage gives; the records of a longer one grow as it is played.</summary>
    private const int MovesMadeRoomFor = 4096;

    private static StatisticsSender Hub => StatisticsSender.Instance;

    /// <summary>
    /// Whole seconds with the fraction cut off: 59.9 seconds give 59.
    /// </summary>
    private static int SecondsSince(DateTime start) => (int)(LocalClock.Now - start).TotalSeconds;

    /// <summary>After every turn: total moves of the level so far to total goal objects collected so far.</summary>
    private void UpdateGoalsProgress()
    {
        // CurrentModel indexes the model list and would throw while it is empty.
        if (_models.Count == 0)
        {
            return;
        }

        ILevelModel model = CurrentModel;
        string moves = CountTexts.Of(_turnsSpentOnPrevStages + model.MovesSpent);
        // With 10 moves and 4 goal objects from earlier stages, the third move of this stage with
        // 2 objects collected stores "6" under "13". A second call at the same move total
        // overwrites the entry, so a total has one value.
        _levelStats.GoalsProgress[moves] = CountTexts.Of(_goalsCollectedOnPrevStages + model.GoalsCollected);
    }

    /// <summary>
    /// Room in the records written after every move for the stage's moves, and the texts of its counts,
    /// made at its start rather than while it is played.
    /// </summary>
    private void PrepareStageRecords(ILevelModel model)
    {
        // A definition's limit is not trusted: the room made ahead is bounded, the records grow beyond it.
        int moves = Math.Clamp(model.ExtraMovesLeft, 0, MovesMadeRoomFor);
        int goals = 0;
        foreach ((_, int remains) in model.GetGoalsRemainsStatus())
        {
            // Each goal is limited by itself: remains of 30 and 9000 count as 30 + 4096 = 4126,
            // and a negative one counts as 0.
            goals += Math.Clamp(remains, 0, MovesMadeRoomFor);
        }

        // The actions belong to the stage's own record, so this stage's moves alone give the size.
        _stageStats.InputStats.Actions.EnsureCapacity(moves);
        // EnsureCapacity takes a total, not an addition: 12 entries so far and 20 moves to come
        // ask for room for 32. This record spans the whole level, so its earlier entries count
        // too.
        _levelStats.GoalsProgress.EnsureCapacity(_levelStats.GoalsProgress.Count + moves);
        // UpdateGoalsProgress needs texts for both totals, so the larger one decides. With 10 + 25
        // moves and 4 + 0 + 30 goal objects, the argument is 35.
        CountTexts.Prepare(Math.Max(_turnsSpentOnPrevStages + moves, _goalsCollectedOnPrevStages + model.GoalsCollected + goals));
    }

    /// <summary>
    /// The first level is timed from the creation of the controller, later ones from the last
    /// ResultKnown. After a restart that is the moment the failed attempt was recorded.
    /// </summary>
    private void SendLevelStarted()
    {
        StatEvent.Create(StatEvent.EventLevelStarted)
            .Add(StatEvent.ParameterTimeSinceLastLevel, SecondsSince(_lastLevelFinishedDateTime))
            .Add(StatEvent.ParameterRestartIndex, _levelStats.RestartIndex)
            .Add(StatEvent.ParameterRestartTier, _levelStats.RestartTier)
            .Send();
        StatEvent.Create(StatEvent.EventProgressionStart)
            .Add(StatEvent.ParameterValue, LevelName)
            .Add(StatEvent.ParameterProgressionDifficulty, 1)
            .Send();
        Hub.ForceSendEvents();
    }

    /// <summary>
    /// The stage comes counted from 1, while the funnel gets its definition name: stage 3 of level
    /// 12 becomes index 2, "12_part_2".
    /// </summary>
    private void SendStageStarted(int stage)
    {
        StatisticsSender.Funnel.OnLevelStart(StageAssetName(stage - 1));
        StatEvent.Create(StatEvent.EventStageStarted)
            .Add(StatEvent.ParameterStage, stage)
            .Add(StatEvent.ParameterRestartTier, _levelStats.RestartTier)
            .Send();
    }

    /// <summary>
    /// The stage passed in must equal StageNow + 1. AddStageOutcome takes the alternative-level
    /// flags by StageNow and the goal statistics come from CurrentModel, so another number would
    /// mix two stages in one event.
    /// </summary>
    private void SendStageWin(int stage)
    {
        GoalController.Statistics statistics = CurrentModel.GetGoalsStatistcs();
        AddStageOutcome(StatEvent.Create(StatEvent.EventStageWin).Add(StatEvent.ParameterStage, stage), statistics)
            .Send();
        // A failed stage sends this same event; ParameterResult tells the two apart.
        StatEvent.Create(StatEvent.EventInputStats)
            .Add(StatEvent.ParameterStage, stage)
            .Add(StatEvent.ParameterValue, new Dictionary<string, int>(_stageStats.InputStats.InputTypes))
            .Add(StatEvent.ParameterInputActions, SerializeInputDirections())
            .Add(StatEvent.ParameterSeed, _stageStats.InputStats.Seed)
            .Add(StatEvent.ParameterRestartIndex, _levelStats.RestartIndex)
            .Add(StatEvent.ParameterResult, ResultWin)
            .Send();
        SendBoosterNotifications(stage);
        SendComboStats(stage, ResultWin);
        Hub.ForceSendEvents();
    }

    /// <summary>
    /// OnLevelWin calls this after SendStageWin, with StageNow still on the last stage. Moves are
    /// summed over the models, so stages of 12, 9 and 15 turns send 36, while closeness is the
    /// turns left in the last stage alone.
    /// </summary>
    private void SendLevelWin()
    {
        ILevelModel model = CurrentModel;
        GoalController.Statistics statistics = model.GetGoalsStatistcs();
        int stage = StageNow + 1;
        StatEvent.Create(StatEvent.EventLevelWin)
            .Add(StatEvent.ParameterMoves, _models.Sum(m => m.GetGoalsStatistcs().TurnsSpent))
            .Add(StatEvent.ParameterHearts, _game.Lives.Count)
            .Add(StatEvent.ParameterBoosterUsed, _levelStats.BoostersUsed.Count > 0 ? 1 : 0)
            .Add(StatEvent.ParameterBoosters, new Dictionary<string, int>(_levelStats.BoostersUsed))
            .Add(StatEvent.ParameterTime, SecondsSince(_levelStats.StartDateTime))
            .Add(StatEvent.ParameterCloseness, new Dictionary<string, int> { [ParameterTurns] = statistics.TurnsRemains })
            .Add(StatEvent.ParameterProgress, _levelStats.GoalsProgress.Values.ToArray())
            .Add(StatEvent.ParameterStage, stage)
            .Add(StatEvent.ParameterRestartIndex, _levelStats.RestartIndex)
            .Add(StatEvent.ParameterRestartTier, _levelStats.RestartTier)
            .Send();
        // The moves entry goes into a copy. Added to the level's own record, it would raise the
        // count that the events use to tell whether boosters were used.
        var spent = new Dictionary<string, int>(_levelStats.BoostersUsed) { [StatEvent.ParameterMoves] = statistics.TurnsSpent };
        // Difficulty is 1 for a win without boosters and 0 for a win with them.
        StatEvent.Create(StatEvent.EventProgressionEnd)
            .Add(StatEvent.ParameterValue, LevelName)
            .Add(StatEvent.ParameterProgressionSuccessfulCompletion, true)
            .Add(StatEvent.ParameterProgressionDifficulty, _levelStats.BoostersUsed.Count == 0 ? 1 : 0)
            .Add(StatEvent.ParameterProgressionDuration, SecondsSince(_levelStats.StartDateTime))
            .Add(StatEvent.ParameterProgressionSpent, spent)
            .Add(StatEvent.ParameterProgressionEarned, new Dictionary<string, int>(statistics.ClosenessData))
            .Send();
        // Nothing here remembers an earlier win, so winning this level again sends the event
        // again.
        if (LevelName == TutorialFinishLevel)
        {
            StatEvent.Create(StatEvent.EventTutorialFinish).Send();
        }

        Hub.ForceSendEvents();
    }

    /// <summary>The stage's moves, boosters, time, randomness and goal closeness, in the order both stage results send them.</summary>
    private StatEvent AddStageOutcome(StatEvent stageEvent, GoalController.Statistics statistics) =>
        stageEvent
            .Add(StatEvent.ParameterMoves, statistics.TurnsSpent)
            .Add(StatEvent.ParameterBoosterUsed, _stageStats.BoostersUsed.Count > 0 ? 1 : 0)
            .Add(StatEvent.ParameterBoosters, new Dictionary<string, int>(_stageStats.BoostersUsed))
            .Add(StatEvent.ParameterTime, SecondsSince(_stageStats.StartDateTime))
            .Add(StatEvent.ParameterAlternativeLevel, _levelStats.IsAlternativeLevel[StageNow])
            .Add(StatEvent.ParameterAlternativeRandom, _levelStats.IsAlternativeRandom[StageNow])
            .Add(StatEvent.ParameterRestartIndex, _levelStats.RestartIndex)
            .Add(StatEvent.ParameterRestartTier, _levelStats.RestartTier)
            .Add(StatEvent.ParameterCloseness, new Dictionary<string, int>(statistics.ClosenessData));

    /// <summary>A stage and its level lost through a window, or restarted.</summary>
    private void SendStageAndLevelFail()
    {
        // Taken from StageNow, so this must run before a restart or an exit resets it.
        int stage = StageNow + 1;
        GoalController.Statistics statistics = CurrentModel.GetGoalsStatistcs();
        AddStageOutcome(StatEvent.Create(StatEvent.EventStageFail), statistics)
            .Add(StatEvent.ParameterStage, stage)
            .Send();
        StatEvent.Create(StatEvent.EventInputStats)
            .Add(StatEvent.ParameterValue, new Dictionary<string, int>(_stageStats.InputStats.InputTypes))
            .Add(StatEvent.ParameterInputActions, SerializeInputDirections())
            .Add(StatEvent.ParameterSeed, _stageStats.InputStats.Seed)
            .Add(StatEvent.ParameterStage, stage)
            .Add(StatEvent.ParameterRestartIndex, _levelStats.RestartIndex)
            .Add(StatEvent.ParameterResult, ResultFail)
            .Send();
        SendComboStats(stage, ResultFail);
        SendBoosterNotifications(stage);
        Hub.ForceSendEvents();
        // After a refused moves offer this is the second level event of the attempt, as
        // ShowMovesOffer has already sent the pre-fail one. A loss without an offer sends only
        // this one.
        SendLevelFail(StatEvent.EventLevelFail);
    }

    /// <summary>"plix_fail" or, when the moves offer opens, "plix_prefail", each with its "progression_end".</summary>
    private void SendLevelFail(string eventName)
    {
        // Runs at two moments: when the offer opens and play can still continue, and when the loss
        // is final. It changes no records, so an attempt that goes on after the offer keeps its
        // totals.
        GoalController.Statistics statistics = CurrentModel.GetGoalsStatistcs();
        StatEvent.Create(eventName)
            .Add(StatEvent.ParameterMoves, _models.Sum(m => m.GetGoalsStatistcs().TurnsSpent))
            .Add(StatEvent.ParameterBoosterUsed, _levelStats.BoostersUsed.Count > 0 ? 1 : 0)
            .Add(StatEvent.ParameterBoosters, new Dictionary<string, int>(_levelStats.BoostersUsed))
            .Add(StatEvent.ParameterCloseness, new Dictionary<string, int>(statistics.ClosenessData))
            .Add(StatEvent.ParameterTime, SecondsSince(_levelStats.StartDateTime))
            .Add(StatEvent.ParameterProgress, _levelStats.GoalsProgress.Values.ToArray())
            .Add(StatEvent.ParameterStage, StageNow + 1)
            .Add(StatEvent.ParameterRestartIndex, _levelStats.RestartIndex)
            .Add(StatEvent.ParameterRestartTier, _levelStats.RestartTier)
            .Send();
        // As for a win, the moves entry goes into a copy, so that a level continued after the
        // offer does not report a booster it never used.
        var spent = new Dictionary<string, int>(_levelStats.BoostersUsed) { [StatEvent.ParameterMoves] = statistics.TurnsSpent };
        StatEvent.Create(StatEvent.EventProgressionEnd)
            .Add(StatEvent.ParameterValue, LevelName)
            .Add(StatEvent.ParameterProgressionSuccessfulCompletion, false)
            .Add(StatEvent.ParameterProgressionDuration, SecondsSince(_levelStats.StartDateTime))
            .Add(StatEvent.ParameterProgressionSpent, spent)
            .Add(StatEvent.ParameterProgressionEarned, new Dictionary<string, int>(statistics.ClosenessData))
            .Send();
        Hub.ForceSendEvents();
    }

    /// <summary>
    /// Called before ShowMovesShop, so the counter is read as it stands before this showing.
    /// Without a HUD the amount is 1.
    /// </summary>
    private void SendTurnsFinishedWindow()
    {
        StatEvent.Create(StatEvent.EventTurnsFinishedWindow)
            .Add(StatEvent.ParameterType, TurnsWindowShow)
            .Add(StatEvent.ParameterAmount, _ui?.TurnsFinishedCounter ?? 1)
            .Add(StatEvent.ParameterCloseness, new Dictionary<string, int>(CurrentModel.GetGoalsStatistcs().ClosenessData))
            .Fill(StatEvent.ParameterGold)
            .Send();
    }

    /// <summary>
    /// Sends one event for each booster type in the stage's reminder record; with an empty record
    /// it sends nothing.
    /// </summary>
    private void SendBoosterNotifications(int stage)
    {
        foreach ((BoosterType type, BoosterReminderStats reminder) in _stageStats.BoostersReminderStats)
        {
            StatEvent.Create(StatEvent.EventBoosterNotification)
                .Add(StatEvent.ParameterType, type.ToString().ToLowerInvariant())
                .Add(StatEvent.ParameterHadInInventory, reminder.HasBoosterInInventory)
                .Add(StatEvent.ParameterBoosterUsed, reminder.BoosterUsed)
                .Add(StatEvent.ParameterStage, stage)
                .Send();
        }
    }

    /// <summary>
    /// Takes the combo values as they stand. After EndStage, OnStageFinished has already been
    /// applied to them; a restart from the pause menu does not pass through EndStage.
    /// </summary>
    private void SendComboStats(int stage, string result)
    {
        StatEvent.Create(StatEvent.EventComboStats)
            .Add(StatEvent.ParameterValue, _comboController.ComboPoints)
            .Add(StatEvent.ParameterCombo, _comboController.PointsForComboOnly)
            .Add(StatEvent.ParameterStage, stage)
            .Add(StatEvent.ParameterResult, result)
            .Send();
    }

    /// <summary>
    /// Bought moves are reported as one item used: the value is -1 whatever the number of moves,
    /// which SendMovesBoughtPurchase sends instead.
    /// </summary>
    private void SendMovesBoughtItemChanged()
    {
        StatEvent.Create(StatEvent.EventItemChanged)
            .Add(StatEvent.ParameterItemName, BoughtMovesName)
            .Add(StatEvent.ParameterValue, -1)
            .Add(StatEvent.ParameterSource, SourceLevelUse)
            .Fill(StatEvent.ParameterGold)
            .Fill(StatEvent.ParameterHearts)
            .Fill(StatEvent.ParameterInventory)
            .Send();
    }

    /// <summary>
    /// The price is in coins, the ones OnBuyRemainsClicked has just spent; a refused payment does
    /// not get here. The amount is the number of moves restored, so one purchase of 5 moves sends
    /// 5.
    /// </summary>
    private void SendMovesBoughtPurchase(BaseSettings.MovesBuySettings settings)
    {
        StatEvent.Create(StatEvent.EventInAppPurchase)
            .Add(StatEvent.ParameterPurchaseId, MovesPurchaseId)
            .Add(StatEvent.ParameterPurchaseType, PurchaseTypeBoosters)
            .Add(StatEvent.ParameterAmount, settings.RestoreCount)
            .Add(StatEvent.ParameterPrice, settings.RestorePrice)
            .Add(StatEvent.ParameterCurrency, CurrencyGold)
            .Send();
    }
}
