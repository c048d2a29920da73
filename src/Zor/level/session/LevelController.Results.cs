/*
 * Takes a level from the end of a stage to its outcome: the next stage, a moves offer, the win or
 * lose window, a restart or an exit. Process and the direct win and lose calls lead to EndStage,
 * which pauses the level, closes the stage for the combo controller and picks one of three
 * branches. The windows answer through the exit handlers with a PlaymodeChange. A loss is recorded
 * when the player leaves or restarts, not when the stage fails, because bought or earned moves can
 * still continue it. Statistics read StageNow and the current model, so they go out before either
 * changes.
 */
using System.Globalization;
using Hobrel;
using Zor.Game;
using Zor.Game.View;
using Zor.Game.Settings;
using Zor.Level.Settings;
using Zor.Level.UI;
using Zor.Stat;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

public partial class LevelController
{
    public const string BuyMovesLocation = "buymoves";

    /// <summary>Lives needed to pay a restart without the hearts window.</summary>
    public const int MinLivesForRestart = 2;

    public void OnPauseMenuOpened()
    {
        _boosters.HidePanel();
        PauseLevel(LevelPauseMode.Normal);
    }

    public void OnSettingsClicked() => _game.Prefs.ShowPreferencesWindow();

    public void OnRestartClicked(Action<bool> onBuyResult)
    {
        LivesController lives = _game.Lives;
        // With 2 lives the restart is paid here at once; with 1 or 0 the hearts window decides and
        // this method spends nothing.
        if (lives.Count < MinLivesForRestart)
        {
            lives.ShowHeartsWindow(LivesController.Location.LevelRestart, () => onBuyResult(true), () => onBuyResult(false));
            return;
        }

        lives.SpendLive();
        onBuyResult(true);
    }

    /// <summary>
    /// Leaving counts as a loss and costs a life through OnStageAndLevelLost. Restarting goes to
    /// RestartLevel, which records the failure but takes no life, since OnRestartClicked is where
    /// that payment is made.
    /// </summary>
    public void OnPauseMenuExit(PlaymodeChange change)
    {
        switch (change)
        {
            case PlaymodeChange.Resume:
                _boosters.ShowPanel();
                ResumeLevel();
                break;
            case PlaymodeChange.Restart:
                RestartLevel();
                break;
            case PlaymodeChange.Exit:
                OnStageAndLevelLost();
                ShowLevelExit();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    public void OnBuyRemainsClicked(Action<bool> onBuyResult)
    {
        BaseSettings.MovesBuySettings settings = _game.MovesBuySettings;
        bool spent = _game.Coins.TrySpendCoins(settings.RestorePrice, BuyMovesLocation);
        if (spent)
        {
            CountBoosterUse(BoughtMovesName, Point.Zero);
            SendMovesBoughtItemChanged();
            // Process skips a model that has a result, so clearing the result is what lets play go
            // on. The model stays suspended until OnRemainShopExit resumes it.
            CurrentModel.ResetResultState(settings.RestoreCount);
            SendMovesBoughtPurchase(settings);
        }

        onBuyResult?.Invoke(spent);
    }

    public void OnRemainShopExit(PlaymodeChange change)
    {
        switch (change)
        {
            case PlaymodeChange.Resume:
                _comboController.OnStageContinued();
                LevelView view = CurrentView;
                // Play resumes only when the zoom has ended, so the model does not step while the
                // camera is still moving.
                Camera.ZoomTo(view.CenterPosition, LevelZoom.Level, () =>
                {
                    view.AnimateLevelContinue();
                    ResumeLevel();
                });
                HighlightsOff();
                break;
            case PlaymodeChange.Nothing:
                // Turning the offer down is not yet the recorded loss; that waits for
                // OnLoseWindowExit.
                _ui?.ShowLoseWindow(Completion(CurrentModel));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    public void OnLoseWindowExit(PlaymodeChange change)
    {
        switch (change)
        {
            case PlaymodeChange.Exit:
                // Recorded before the zoom starts, so the spent life and the save do not depend on
                // the camera reaching its target.
                OnStageAndLevelLost();
                Camera.ZoomTo(CurrentView.CenterPosition, LevelZoom.Level, ShowLevelExit);
                break;
            case PlaymodeChange.Restart:
                Camera.ZoomTo(CurrentView.CenterPosition, LevelZoom.Level, RestartLevel);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    public void WinStage() => EndStage(LevelModel.Result.Completed);

    public void WinAllStages()
    {
        _comboController.OnComboFinished(9000);
        if (StageNow == StageMax)
        {
            EndStage(LevelModel.Result.Completed);
            return;
        }

        // CurrentView follows StageNow, so the hero of the stage being left is hidden before the
        // index jumps to the last stage.
        CurrentView.SetHeroVisible(false);
        StageNow = StageMax;
        CurrentView.SwitchHeroAccessory(_accessoryController.SelectedAccessory);
        CurrentView.SetHeroVisible(true);
        // EndStage runs after the reel has turned, with StageNow equal to StageMax, and so ends
        // the whole level.
        RotateToStage(StageNow, () => EndStage(LevelModel.Result.Completed), 0);
    }

    public void LoseByTimeOrMoves() => EndStage(LevelModel.Result.NotEnoughMoves);

    /// <summary>Whether the moves offer may show its video button for the player's coins now.</summary>
    internal bool IsMovesVideoOffered() =>
        _game.AdsController.IsVideoReady(AdsController.KeyMoves) && _game.Coins.Count < _game.AdsSettings.MovesAdMaxCoins;

    internal void EndStage(LevelModel.Result result)
    {
        PauseLevel(LevelPauseMode.Normal);
        ILevelModel model = CurrentModel;
        GoalController.Statistics statistics = model.GetGoalsStatistcs();
        int playTime = (int)(LocalClock.Now - _lastLevelFinishedDateTime).TotalSeconds;
        bool isLastStage = StageNow == StageMax;
        _comboController.OnStageFinished(model.ExtraMovesLeft, LevelName, isLastStage);
        _comboController.UpdateStageStats(statistics.TurnsSpent, playTime);
        // Held in a local because the callback may run later, when StopLevel has already cleared
        // the field.
        LevelTutorialController? tutorial = _tutorialController;
        void HideTutorial() => tutorial?.OnEventHappened(TutorialEvent.Level_Finished, null);

        // Out of moves on stage 0 of 3 with no remains booster goes straight to the lose window;
        // on stage 2, the last, it opens the offer. A result that is neither NotEnoughMoves nor
        // Completed also ends in the lose window.
        if (result == LevelModel.Result.NotEnoughMoves && (isLastStage || model.HasRemainsBooster))
        {
            ShowMovesOffer(HideTutorial);
        }
        else if (result == LevelModel.Result.Completed)
        {
            CompleteStage(isLastStage, HideTutorial);
        }
        else
        {
            ShowLoseWindow(result, HideTutorial);
        }
    }

    /// <summary>
    /// Copied into an array, so the window keeps the state of this moment even if the model changes
    /// later.
    /// </summary>
    private static KeyValuePair<GoalType, bool>[] Completion(ILevelModel model) =>
        model.GetGoalsCompletionStatus().Select(g => new KeyValuePair<GoalType, bool>(g.Type, g.IsComplete)).ToArray();

    private static KeyValuePair<GoalType, int>[] Remains(ILevelModel model) =>
        model.GetGoalsRemainsStatus().Select(g => new KeyValuePair<GoalType, int>(g.Type, g.Remains)).ToArray();

    private void CompleteStage(bool isLastStage, Action hideTutorial)
    {
        // Sent before StartNextStage, because the statistics come from the stage StageNow points
        // at. Index 0 is sent as stage 1.
        SendStageWin(StageNow + 1);
        // The view is fixed here, since the collapse callback may run when StageNow already points
        // at the next stage.
        LevelView view = CurrentView;
        view.CollapseField(true, () =>
        {
            hideTutorial();
            if (isLastStage)
            {
                Camera.ZoomTo(view.HeroPosition, LevelZoom.Hero, ShowWinWindow);
            }
        });
        if (isLastStage)
        {
            // The win is recorded and saved at once, while the win window waits for the collapse
            // and the zoom.
            OnLevelWin();
            view.AnimateLevelResult(LevelModel.Result.Completed);
        }
        else
        {
            CurrentModel.CollectBonuses();
            StartNextStage();
        }
    }

    /// <summary>
    /// Unlike a loss, a win calls Lives.OnLevelFinished without SpendLive, and it resets the
    /// restart information that StartLevel adds to.
    /// </summary>
    private void OnLevelWin()
    {
        _saves.ResetRestartInfo();
        UpdateStreak?.Invoke(true);
        StatisticsSender.Funnel.OnLevelWon();
        SendLevelWin();
        _game.Lives.OnLevelFinished();
        ResultKnown(true);
    }

    private void ResultKnown(bool won)
    {
        // SendLevelStarted measures the time between levels from this moment.
        _lastLevelFinishedDateTime = LocalClock.Now;
        OnLevelResultKnown?.Invoke(won);
        // Written after the listeners ran, so save changes they make go out in the same write.
        Kit.Save.WriteCaches();
    }

    private void ShowWinWindow()
    {
        PiggyBankController piggy = _game.PiggyBank;
        // Read before AddStars below, so the window works out the coins for stars from the value
        // the piggy bank had before this level's stars.
        int piggyCoins = piggy.CurrentValue;
        // Fullness matters only for an active piggy bank; an inactive one gives Default even if it
        // is full.
        WinWindow.Type type = !piggy.IsActive ? WinWindow.Type.Default : piggy.IsFull ? WinWindow.Type.PiggyBankFull : WinWindow.Type.PiggyPank;
        _ui?.ShowWinWindow(LevelName, type, stars => piggy.GetCoinsByStar(piggyCoins, stars), () =>
        {
            HighlightsOff();
            HideStageViews();
            piggy.OnLevelCompleted(LevelNumber());
            OnLevelResultShown?.Invoke(true);
        });
        if (piggy.IsActive)
        {
            piggy.AddStars(_comboController.StarsCount);
        }
    }

    /// <summary>
    /// Sends the pre-fail events only; no life is spent and no result is announced, because the
    /// level may still go on.
    /// </summary>
    private void ShowMovesOffer(Action hideTutorial)
    {
        SendTurnsFinishedWindow();
        SendLevelFail(StatEvent.EventLevelPreFail);
        StatisticsSender.Instance.ForceSendEvents();
        hideTutorial();
        ILevelModel model = CurrentModel;
        LevelView view = CurrentView;
        _ui?.ShowMovesShop(Remains(model), () =>
        {
            Camera.ZoomTo(view.HeroPosition, LevelZoom.Hero, null);
            view.AnimateLevelResult(LevelModel.Result.NotEnoughMoves);
        }, IsMovesVideoOffered(), OnMovesVideoClicked);
    }

    private void OnMovesVideoClicked()
    {
        // One value serves both the success window and the grant, so the player gets the number
        // shown.
        int count = _game.AdsSettings.MovesAdRestoreCount;
        _game.AdsController.ShowVideo(AdsController.KeyMoves, result =>
        {
            // A video that was not finished gives nothing and leaves the moves shop open.
            if (result != ShowResult.Finished)
            {
                return;
            }

            _ui?.HideShopWindow();
            _game.AdsController.ShowAdSuccessWindow(RewardType.Moves, count, () =>
            {
                CurrentModel.ResetResultState(count);
                OnRemainShopExit(PlaymodeChange.Resume);
            });
        });
    }

    private void ShowLoseWindow(LevelModel.Result result, Action hideTutorial)
    {
        hideTutorial();
        ILevelModel model = CurrentModel;
        LevelView view = CurrentView;
        // The window opens when the zoom ends, while the result animation starts together with the
        // zoom.
        Camera.ZoomTo(view.HeroPosition, LevelZoom.Hero, () => _ui?.ShowLoseWindow(Completion(model)));
        view.AnimateLevelResult(result);
    }

    private void OnStageAndLevelLost()
    {
        UpdateStreak?.Invoke(false);
        SendStageAndLevelFail();
        // The life is spent before ResultKnown, which writes the save.
        _game.Lives.SpendLive();
        _game.Lives.OnLevelFinished();
        ResultKnown(false);
    }

    private void ShowLevelExit()
    {
        HighlightsOff();
        HideStageViews();
        _ui?.HideTutorialText();
        _game.PiggyBank.OnLevelCompleted(LevelNumber());
        OnLevelResultShown?.Invoke(false);
    }

    /// <summary>
    /// The failure is sent first, while StageNow and the models still describe the lost attempt;
    /// StopLevel clears them in the callback at the end.
    /// </summary>
    private void RestartLevel()
    {
        UpdateStreak?.Invoke(false);
        SendStageAndLevelFail();
        ResultKnown(false);
        HideStageViews();
        HighlightsOff();
        _ui?.HideTutorialText();
        CurrentView.SetHeroVisible(false);
        // From a later stage the camera needs the field size of stage 0 before the reel turns back
        // to it.
        if (StageNow != 0)
        {
            Camera.BackupCurrentLevelFov();
            Camera.CalculateLevelFov(_models[0].Bounds.Size, _game.Ui.Height, _stages[0].tutorialId != TutorialBlockId.None);
            Camera.AnimateLevelStageChanging(CurrentView.CenterPosition, null);
        }

        ILevelReel reel = _reel!;
        // LevelName carries no stage suffix, so a level entered as "12_part_2" restarts from stage
        // 0 of "12".
        string levelName = LevelName;
        RotateToStage(0, () =>
        {
            StopLevel();
            // StopLevel has just cleared this flag; setting it again makes StartLevel pass true to
            // StartStage. The -1 values below ask for a newly drawn seed and the saved restart
            // index.
            _wasInLevel = true;
            StartLevel(reel, levelName, -1, -1);
        }, 0);
    }

    private void HighlightsOff()
    {
        foreach (LevelView view in _views)
        {
            view.DisableObjectsHighlight();
        }

        _ui?.DisableHightlight(null);
    }

    /// <summary>
    /// The views are only made inactive here; StopLevel destroys them.
    /// </summary>
    private void HideStageViews()
    {
        foreach (LevelView view in _views)
        {
            view.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// "12" gives 12. Names with letters, signs or spaces, an empty name and numbers above
    /// int.MaxValue give 0.
    /// </summary>
    private int LevelNumber() => int.TryParse(LevelName, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : 0;
}
