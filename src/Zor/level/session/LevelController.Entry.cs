/*
 * Brings the level session into a stage and ties the stage's model to everything around it.
 * StartStage carries the turn totals over, makes StageNow the new index, rebuilds the level UI,
 * subscribes to the model, then picks the first entry, the restart entry or the later-stage entry.
 * The entries run timed camera, reel and hero steps that meet in TryShowPanels, which waits for
 * both _startZoomFinished and _startGoalsShowed before it shows the panels and resumes play or
 * starts the tutorial. StartNextStage leads back into StartStage with the next index. The model's
 * event handlers pass its news on to the UI, view, camera, combo, booster and tutorial objects.
 */
using System.Numerics;
using Hobrel;
using Zor.Game;
using Zor.Game.View;
using Zor.Level.Settings;
using Zor.Stat;

namespace Zor.Level;

public partial class LevelController
{
    /// <summary>Seconds before a later stage's reel turn, and after a level tutorial starts.</summary>
    public const float StageTurnDelay = 0.5f;

    /// <summary>Seconds the first level shows all its stages before turning back.</summary>
    public const float FirstLevelShowDelay = 2.0f;

    /// <summary>Seconds of the first level's turn back, per stage.</summary>
    public const float FirstLevelTurnPerStage = 0.6f;

    /// <summary>Seconds of a default reel turn, per position.</summary>
    public const float TurnTimePerPosition = 0.25f;

    /// <summary>
    /// Compared with LevelName as text. The match changes only a first entry; after a restart this
    /// level starts like the others.
    /// </summary>
    public const string FirstLevelName = "1";

    /// <summary>
    /// Makes stageId the running stage. With firstEnter true, isRestart chooses between the first
    /// and the restart entry; with firstEnter false the previous stage's totals are taken over and
    /// isRestart is not looked at.
    /// </summary>
    internal void StartStage(int stageId, bool firstEnter, bool isRestart)
    {
        if (!firstEnter)
        {
            // Must be read before StageNow changes, because CurrentModel then means the new stage.
            // Remaining turns are replaced while spent turns and goals add up: a stage left with 3
            // extra moves after 12 spent gives the next one 3 turns and raises its offset by 12.
            ILevelModel finished = CurrentModel;
            _turnsRemains = finished.ExtraMovesLeft;
            _turnsSpentOnPrevStages += finished.MovesSpent;
            _goalsCollectedOnPrevStages += finished.GoalsCollected;
        }

        for (int i = 0; i < _views.Count; i++)
        {
            // Bosses show up to and including the entered stage: with stageId 1 and three views,
            // views 0 and 1 get true and view 2 gets false. The flag on the next line marks view
            // 0, whichever stage is entered.
            _views[i].BossVisible = stageId >= i;
            _views[i].NotifyLevelStarted(i == 0);
        }

        // From here on CurrentModel and CurrentView stand for the new stage, and the steps below
        // depend on that.
        StageNow = stageId;
        CurrentModel.ForceSetRemains(_turnsRemains);
        CurrentModel.SetTurnsOffset(_turnsSpentOnPrevStages);
        _stageStats = new StageStats { StartDateTime = LocalClock.Now };
        // The index points into the action list of the stage statistics just replaced. Kept from
        // the old stage, it would make RecordMove remove an entry from the wrong list, or fail on
        // the empty new one.
        _waitingMoveIndex = -1;
        _stageStats.InputStats.Seed = _randomSeed;
        PrepareStageRecords(CurrentModel);

        LevelSettings definition = _stages[StageNow];
        _tutorialId = definition.tutorialId;
        _tutorialController = null;

        _boosters.ResetTutorial();
        // Unlimited boosters are switched off only at stage 0, so once enabled they last through
        // the later stages of the level.
        if (StageNow == 0)
        {
            _boosters.SetUnlimitedModeEnabled(false);
        }

        _boosters.SetLevelBoosters(definition.boosters, CurrentModel.HasGift);
        _game.Lives.OnLevelStarted();

        // The old panels go before the new UI takes the field. The handlers below read _ui at each
        // event, so they reach the new one without being subscribed again.
        _ui?.DestroyPanels();
        _ui = new LevelUi(_game, definition, this, _uiResHub);
        _ui.UpdateRemains(_turnsRemains);
        _ui.SetStarsProgress(_comboController.StarsProgress);
        _ui.ShowStagePanel(StageNow, _stages.Count);
        // Asked of the UI just built, so it has to follow its creation.
        SetSwipeInput(_ui.IsCatArrowsVisible());

        _comboController.OnStageStarted(StageAssetName(StageNow), StageNow == StageMax);
        SubscribeModel(CurrentModel);
        // The selected accessory is put on now, and the event covers later changes. The handler is
        // bound to the view that is current at this moment, not to whatever CurrentView gives
        // later.
        CurrentView.SwitchHeroAccessory(_accessoryController.SelectedAccessory);
        _accessoryController.AccessoryChanged += CurrentView.SwitchHeroAccessory;
        SendStageStarted(StageNow + 1);

        SetUpRandomPanel(CurrentModel);
        _lastLevelFinishedDateTime = LocalClock.Now;
        // Both flags must be down before an entry begins. One left over from the previous stage
        // would let TryShowPanels open before this stage's zoom or goals are done.
        _startZoomFinished = false;
        _startGoalsShowed = false;

        bool isTutorial = definition.tutorialId != TutorialBlockId.None;
        if (firstEnter && !isRestart)
        {
            EnterFirstTime(definition, isTutorial);
        }
        else if (firstEnter)
        {
            EnterAfterRestart(definition);
        }
        else
        {
            EnterLaterStage(definition, isTutorial);
        }
    }

    /// <summary>
    /// Turns the reel from wherever it stands. A positive time is used as it is; otherwise the turn
    /// takes TurnTimePerPosition for each position: with _firstStageRotation 2 and the reel at 5,
    /// stage 0 is 3 positions away and takes 0.75 seconds.
    /// </summary>
    internal void RotateToStage(int stage, Action? onFinish, float time)
    {
        int distance = Math.Abs(_reel!.Rotation - stage - _firstStageRotation);
        if (distance == 0)
        {
            // Already facing the stage: the callback runs before this method returns, so callers
            // can't count on a delay.
            onFinish?.Invoke();
            return;
        }

        // Particles stay off while the drum moves and come back before onFinish, so the follow-up
        // steps start with them on.
        SetParticlesActive(false);
        float duration = time > 0 ? time : distance * TurnTimePerPosition;
        _reel.RotateTo(stage + _firstStageRotation, duration, () =>
        {
            SetParticlesActive(true);
            onFinish?.Invoke();
        });
    }

    /// <summary>
    /// Jumps without a turn, a callback or any change to the particles.
    /// </summary>
    internal void SetRotationToStage(int stage) => _reel!.Rotation = stage + _firstStageRotation;

    /// <summary>
    /// Hides the view's own hero and lets the game's TransitionHero fly in its place.
    /// LandHeroToCurrentStage is the other half, which makes a view's hero visible again.
    /// </summary>
    internal void FlyUpHeroFromStage(int stage, Action? onFinish)
    {
        LevelView view = _views[stage];
        view.SetHeroVisible(false);
        TransitionHero hero = _game.TransitionHero;
        hero.LevelPosition = view.HeroPosition;
        hero.StageMediumPosition = view.CenterPosition;
        hero.JumpToNextStage(onFinish);
    }

    internal void LandHeroToCurrentStage(Action? onFinish)
    {
        // Held in a local so the view that gave the landing position is also the one whose hero
        // appears when the jump ends.
        LevelView view = CurrentView;
        TransitionHero hero = _game.TransitionHero;
        hero.LevelPosition = view.HeroPosition;
        hero.JumpToLevel(() =>
        {
            view.SetHeroVisible(true);
            onFinish?.Invoke();
        });
    }

    /// <summary>
    /// Draws the fields of all the level's stages, not only the current one. _views, _stages and
    /// _models are read with the same index, so they must stay in the same order and cover the same
    /// stages.
    /// </summary>
    internal void SetStagesVisible()
    {
        _reel!.SetContentVisible(false);
        for (int i = 0; i < _views.Count; i++)
        {
            Field field = _stages[i].field;
            var outline = new List<Point>();
            var land = new List<Point>();
            for (int row = 0; row < Field.MaxFieldSize; row++)
            {
                for (int column = 0; column < Field.MaxFieldSize; column++)
                {
                    var cellPoint = new Point(row, column);
                    Cell cell = field[cellPoint];
                    // The two lists overlap: a water cell goes to the outline only, an unused dry
                    // cell to land only, and a used, non-empty dry cell to both.
                    if ((cell.IsUsed && !cell.IsEmpty) || cell.IsWater)
                    {
                        outline.Add(cellPoint);
                    }

                    if (!cell.IsWater)
                    {
                        land.Add(cellPoint);
                    }
                }
            }

            _views[i].ShowField(_models[i].CreatedObjects, outline, land, null);
        }
    }

    internal void ShowStartUi(bool isHardLevel)
    {
        ILevelModel model = CurrentModel;
        // A boss stage shows its splash and health bar first and then always starts as a hard
        // level, whatever isHardLevel says. Without a boss object it falls through to the general
        // start.
        if (model.IsBossFight && model.Boss != null)
        {
            IBoss boss = model.Boss;
            _ui!.ShowBossSplash(boss.Type, StageNow, () =>
            {
                _ui.ShowBossHealthBar(boss);
                ShowGeneralStart(true);
            });
            return;
        }

        ShowGeneralStart(isHardLevel);
    }

    internal void TryShowPanels()
    {
        // The zoom and the goals may finish in either order. Whoever finishes sets its flag and
        // calls here; the first call returns and the second passes. The flags stay set afterwards,
        // so a further call would show the panels again.
        if (!_startZoomFinished || !_startGoalsShowed || _ui == null)
        {
            return;
        }

        _ui.ShowPanels(null);
        _boosters.ShowPanel();
        if (_tutorialId == TutorialBlockId.None)
        {
            Resume();
        }
        else
        {
            // With a tutorial, play resumes only through this callback, StageTurnDelay seconds
            // after the tutorial has started, not when it ends.
            InitializeTutorial(Resume);
        }
    }

    internal void InitializeTutorial(Action onComplete)
    {
        ILevelModel model = CurrentModel;
        // The field's height is measured along X here, so for a height of 8 this point lies 4
        // units from the centre. It is turned into a screen position for the tutorial, or zero
        // when there is no engine camera.
        Vector3 top = CurrentView.CenterPosition - new Vector3(model.Bounds.Height / 2f, 0, 0);
        Vector2 screenTop = Camera.Camera is Engine.Camera camera ? AsVector2(camera.WorldToScreenPoint(top)) : Vector2.Zero;
        _tutorialController = new LevelTutorialController(_ui!, CurrentView, screenTop);
        _tutorialController.LoadTutorialBlock(_tutorialId);
        // The block has to be loaded before this event, so that its steps can hear that the level
        // started.
        _tutorialController.OnEventHappened(TutorialEvent.Level_Started, null);
        DoAfterDelay(StageTurnDelay, onComplete);
    }

    internal void StartNextStage()
    {
        CurrentView.AnimateLevelChangeStage(() =>
        {
            // The old boss and field centre are taken before StartStage, since afterwards
            // CurrentModel is the next stage's model.
            IDisplayingObject? oldBoss = CurrentModel.IsBossFight ? CurrentModel.Boss as IDisplayingObject : null;
            Vector2 oldCentre = CurrentModel.Bounds.Center;
            StartStage(StageNow + 1, false, false);
            // The boss moves across only when both stages are boss fights and both bosses can be
            // displayed; otherwise the new stage just starts.
            if (CurrentModel.IsBossFight && oldBoss != null && CurrentModel.Boss is IDisplayingObject newBoss)
            {
                CurrentView.AnimateTransitionBoss(oldBoss.WorldPosition, newBoss.WorldPosition, oldCentre);
            }
        });
    }

    private static Vector2 AsVector2(Vector3 point) => new(point.X, point.Y);

    private void EnterFirstTime(LevelSettings definition, bool isTutorial)
    {
        _comboController.Init(_stages[0]);
        Camera.CalculateLevelFov(CurrentModel.Bounds.Size, _game.Ui.Height, isTutorial);
        Camera.SetZoom(CurrentView.CenterPosition, LevelZoom.Level);
        SetStagesVisible();
        if (LevelName != FirstLevelName)
        {
            BeginAtInitialStage(definition);
            return;
        }

        // The very first level shows all its stages before turning back to the first.
        _boosters.SetBoostersUiInteractable(false);
        // Starts at the last stage and turns back after the delay. With 3 stages the turn takes
        // 1.8 seconds; with one stage the reel is already in place and the start steps follow at
        // once.
        SetRotationToStage(_stages.Count - 1);
        int stage = StageNow;
        DoAfterDelay(FirstLevelShowDelay, () => RotateToStage(stage, () =>
        {
            ShowStartUi(definition.isHardLevel);
            TryShowPanels();
            OnRotatedToInitialStage();
        }, _stages.Count * FirstLevelTurnPerStage));
    }

    private void EnterAfterRestart(LevelSettings definition)
    {
        // No combo or camera set-up here, unlike the first entry. The reel turns back from the
        // stage where the player restarted, at the default speed, and the start steps wait for it.
        SetStagesVisible();
        RotateToStage(StageNow, () => BeginAtInitialStage(definition), 0);
    }

    /// <summary>The reel stands at the stage entered first: the start splashes, the panels and the hero's landing.</summary>
    private void BeginAtInitialStage(LevelSettings definition)
    {
        ShowStartUi(definition.isHardLevel);
        // Stays off until the hero has landed; the landing callback in OnRotatedToInitialStage
        // turns it on again.
        _boosters.SetBoostersUiInteractable(false);
        TryShowPanels();
        OnRotatedToInitialStage();
    }

    private void EnterLaterStage(LevelSettings definition, bool isTutorial)
    {
        // Three chains run side by side: the camera sets the zoom flag, the hero's flight and
        // landing lead to the goals flag, and the reel turns after a short delay. The panels wait
        // for the first two, not for the reel.
        int previous = StageNow - 1;
        // Backed up first, because the next call works out the field of view for the new stage.
        Camera.BackupCurrentLevelFov();
        Camera.CalculateLevelFov(CurrentModel.Bounds.Size, _game.Ui.Height, isTutorial);
        Camera.AnimateLevelStageChanging(_views[previous].CenterPosition, () =>
        {
            _startZoomFinished = true;
            TryShowPanels();
        });
        FlyUpHeroFromStage(previous, () => LandHeroToCurrentStage(() =>
        {
            ShowStartUi(definition.isHardLevel);
            _boosters.SetBoostersUiInteractable(true);
        }));
        int stage = StageNow;
        // The stage is captured before the delay. A time of 0 selects the default speed, 0.25
        // seconds from one stage to its neighbour.
        DoAfterDelay(StageTurnDelay, () => RotateToStage(stage, null, 0));
    }

    private void OnRotatedToInitialStage()
    {
        LandHeroToCurrentStage(() =>
        {
            Kit.Save.WriteCaches();
            _boosters.SetBoostersUiInteractable(true);
        });
        // No camera animation runs in this entry, so the zoom counts as finished at once. The
        // panels may therefore appear before the hero lands, while the booster buttons wait for
        // the landing.
        _startZoomFinished = true;
        TryShowPanels();
    }

    private void ShowGeneralStart(bool isHardLevel)
    {
        // Goals are announced, and the funnel event sent, only at stage 0. Later stages set the
        // flag straight away.
        if (StageNow != 0)
        {
            _startGoalsShowed = true;
            TryShowPanels();
            return;
        }

        StatisticsSender.Funnel.OnGoalsShown();
        _ui!.ShowGoalsSplash(() =>
        {
            _startGoalsShowed = true;
            TryShowPanels();
        }, isHardLevel);
    }

    /// <summary>The debug panel of randomness follows the stage's model: filled now, after every turn and, for the goals, after every death.</summary>
    private void SetUpRandomPanel(ILevelModel model)
    {
        _randomPanel = RandomIMGUIPanel.FindOrCreate();
        UpdateRandomPanel(model);
        model.OnTurnFinished += () =>
        {
            // Skips events from a model that is no longer current. The count is tested first so
            // that CurrentModel is not asked for when StageNow lies outside _models.
            if (_models.Count > StageNow && CurrentModel == model)
            {
                UpdateRandomPanel(model);
            }
        };
        model.OnObjectDied += _ =>
        {
            if (_models.Count > StageNow && CurrentModel == model)
            {
                UpdateGoalsPanel(model);
            }
        };
    }

    private void UpdateRandomPanel(ILevelModel model)
    {
        _randomPanel?.UpdateRandomData(model.Random.IsRandomAlternative, _saves.RestartIndex, model.Random.DropSupportCountInTurn, model.Random.DropSupportLimit);
        UpdateGoalsPanel(model);
    }

    private void UpdateGoalsPanel(ILevelModel model)
    {
        IStateByGoals goals = model.StateByGoals;
        _randomPanel?.UpdateGoalsData(
            goals.PlannedCollectedGoalsCountByCurrentTurn,
            goals.PlannedCollectedGoalsCountByNextTurn,
            goals.CollectedGoalsCount,
            goals.ProgressionLateness > 0,
            goals.PossibleGoalObjectsCountByCurrentTurn.Count,
            goals.PossibleGoalObjectsCountByNextTurn.Count);
    }

    private void SetParticlesActive(bool active)
    {
        foreach (LevelView view in _views)
        {
            view.SetParticlesActive(active);
        }
    }

    /// <summary>
    /// Called once for each stage start. The handlers use CurrentModel and CurrentView instead of
    /// the sender, so they rely on events coming from the current stage's model.
    /// </summary>
    private void SubscribeModel(ILevelModel model)
    {
        model.OnObjectCreated += OnObjectCreated;
        model.OnObjectDied += OnObjectDied;
        model.ComboCounterChanged += OnComboCounterChanged;
        model.OnTurnStarted += OnTurnStarted;
        model.OnBoosterGiftCollected += OnBoosterGiftCollected;
        model.OnPortalBoosterCollected += OnPortalBoosterCollected;
        model.OnGoalChanged += OnGoalChanged;
        model.OnRemainsChanged += OnRemainsChanged;
        model.OnDamagePenalty += OnDamagePenalty;
        model.OnMovesEnded += OnMovesEnded;
        model.BoosterReminderNeeded += OnBoosterReminderNeeded;
        model.GoalsReminderNeeded += OnGoalsReminderNeeded;
        model.OnHeroStartMovement += OnHeroStartMovement;
        model.OnHeroCompleteMovement += OnHeroCompleteMovement;
    }

    private void OnObjectCreated(IDisplayingObject obj)
    {
        _tutorialController?.OnEventHappened(TutorialEvent.Object_Created, obj.Id);
        CurrentView.SpawnObject(obj);
    }

    private void OnObjectDied(IDisplayingObject obj)
    {
        _tutorialController?.OnEventHappened(TutorialEvent.Object_Died, obj.Id);

        // Only a tutorial hears of the last tile of interest: without one, the tiles are not gathered on every flip.
        if (_tutorialController != null && obj.Id == FieldObjectId.Cell
            && !CurrentModel.ObjectsById(FieldObjectId.Cell).Any(cell => cell is ObjectModel { IsInterest: true }))
        {
            _tutorialController.OnEventHappened(TutorialEvent.All_Cell_Interestst_Died, null);
        }

        if (obj.Id == FieldObjectId.Rocket)
        {
            Camera.StartShaking(Vector3.Zero, CameraShaking.ExplosionByRocket);
        }
        else if (obj.Id == FieldObjectId.BombBooster)
        {
            Camera.StartShaking(Vector3.Zero, CameraShaking.ExplosionByBomb);
        }
    }

    private void OnComboCounterChanged(int counter, Point position, bool last)
    {
        // Each step before the end only feeds the effect and the combo count; the closing call
        // alone decides on the popup and splash.
        if (!last)
        {
            CurrentView.ShowHeroComboFx(counter);
            _comboController.ComboObjectDied();
            return;
        }

        _comboController.OnComboFinished(counter);
        if (counter >= 2)
        {
            _ui?.ShowComboPopup(counter, CurrentView.GetWorldPosition(CurrentModel.HeroPosition));
        }

        // A combo of 4 shows just the popup, 5 adds the splash "x5", and from 9 on the splash's
        // last argument is true.
        if (counter >= 5)
        {
            _ui?.ShowComboSplash(string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", counter), counter > 8);
        }
    }

    private void OnTurnStarted() => _ui?.HideComboPopup();

    private void OnBoosterGiftCollected(BoosterType type)
    {
        _boosters.InitializeTutorial(type, Pause, Resume);
        LevelView view = CurrentView;
        // Removes itself on the first opening, so one gift shows one window. The view is captured
        // so that it unsubscribes from the same view it subscribed to.
        void OnOpened()
        {
            view.OnBoosterGiftOpened -= OnOpened;
            _boosters.ShowGiftWindow(type, Pause, Resume);
        }

        view.OnBoosterGiftOpened += OnOpened;
    }

    private void OnPortalBoosterCollected() => _boosters.StartBoosterSelection(BoosterType.MegaBomb);

    private void OnGoalChanged(CollectGoalChangeInfo change)
    {
        // The view turns the model's position into a view position, and the UI receives a copy of
        // the change carrying that instead.
        Vector3 viewPosition = CurrentView.GetObjectPosition(change.TargetType, change.TargetPosition);
        _ui?.UpdateGoal(new CollectGoalChangeInfo(change.GoalType, change.Remains, change.Delta, change.TargetType, viewPosition));
    }

    private void OnRemainsChanged(RemainsChangeInfo change)
    {
        if (change.Instant)
        {
            _ui?.UpdateRemains(change.Remains);
            if (change.ShouldTriggerHighlight)
            {
                _ui?.EnableMovesHighlightOnce();
            }

            return;
        }

        // The object's position is relative to the view's root, so the root is added to get the
        // icon's starting point.
        _ui?.UpdateRemainsByFlyingIcon(CurrentView.RootPosition + change.ObjectPosition, change.Remains);
    }

    private void OnDamagePenalty(int penalty) => _ui?.OnHeroDamaged(penalty);

    private void OnMovesEnded() => _ui?.OnMovesEnded();

    private void OnBoosterReminderNeeded(bool needed, BoosterType type)
    {
        // The first reminder of a type fixes its record for the stage, including the inventory
        // state at that moment. Later ones must not replace it, or a BoosterUsed already set by
        // ApplyBooster would be lost.
        if (needed && !_stageStats.BoostersReminderStats.ContainsKey(type))
        {
            _stageStats.BoostersReminderStats[type] = new BoosterReminderStats
            {
                ReminderWasActive = true,
                HasBoosterInInventory = _boosters.GetBoosterCount(type) > 0,
                BoosterUsed = false,
            };
        }

        _boosters.SetBoosterReminderActive(needed, type);
    }

    private void OnGoalsReminderNeeded(bool enable)
    {
        if (!enable)
        {
            CurrentView.DisableObjectHightlights();
        }
    }

    private void OnHeroStartMovement(Point direction) => Camera.StartShaking(direction.AsVector3, CameraShaking.HeroMovementBegin);

    private void OnHeroCompleteMovement(Point direction) => Camera.StartShaking(direction.AsVector3, CameraShaking.HeroMovementEnd);
}
