using System.Globalization;
using Engine;
using Zor.Game;
using Zor.Game.View;
using Zor.Stat;

namespace Zor.MergeFarm;

public partial class FarmController
{
    public const string LevelMusic = "level_main_theme";
    public const float LevelMusicFade = 3f;
    public const string FarmStateEvent = "farm_state";
    public const string NewVersionAlert = "alert_new_version";

    /// <summary>The game's page in the app store, which the new-version alert opens; a placeholder until the game is listed.</summary>
    public const string StorePageUrl = "https://zor.example/store";

    // Set from the hand-over to a level until the farm is shown again: a second tap on Play in that time starts nothing.
    private bool _playRequested;

    /// <summary>The play button: a newer version, the end of the game and the lives come before the level.</summary>
    public void OnPlayClick()
    {
        if (_game.HasNewVersion)
        {
            ShowNewVersionWindow();
            return;
        }

        if (_save.CurrentLevel >= _settings.LastLevelId)
        {
            FarmUi.ShowEndGameWindow();
            return;
        }

        if (_game.Lives.Count > 0)
        {
            StatisticsSender.Funnel.OnEnterLevelBtnClicked();
            PlayLevel();
            return;
        }

        _game.Lives.ShowHeartsWindow(LivesController.Location.LevelStart, null, null);
    }

    /// <summary>Hides the farm behind the curtain and starts the current level on the farm's reel.</summary>
    public void PlayLevel()
    {
        if (_playRequested)
        {
            return;
        }

        _playRequested = true;
        FarmUi.Hide();
        View.HideZonePopups();
        FarmUi.ShowLoading(StartLevelBehindCurtain, null);
        SendFarmStatistics();
        StopRotateCameraWaiting();
    }

    private void StartLevelBehindCurtain()
    {
        _isVisible = false;
        View.IsVisible = false;
        Camera.StopRotation();
        Audio.Instance.PlayMainMusic(LevelMusic, true, LevelMusicFade);
        FarmReel reel = View.Reel;
        reel.SetupForPosition((3 * _save.CurrentLevel) - 3);
        Camera.SetMode(CameraMode.Level, reel.CameraPosition);
        _game.TransitionHero.MapPosition = reel.HeroPosition;
        _levelController.StartLevel(reel, _save.CurrentLevel.ToString(CultureInfo.InvariantCulture), -1, -1);
        _tutorial.OnEventHappened(TutorialEvent.FarmHidden);
        _hint?.OnEventHappened(HintEvent.FarmHided);
    }

    private void SendFarmStatistics()
    {
        FarmModel.Statistics statistics = Model.GetStatistics();
        var value = new Dictionary<string, int>
        {
            ["merges"] = statistics.Merges,
            ["stashed_chests"] = statistics.StashedChests,
            ["click"] = statistics.TapMerges,
            ["swipe"] = statistics.Merges - statistics.TapMerges,
        };
        StatEvent.Create(FarmStateEvent).Add("value", value, StatEventParameter.Target.All).Send();
    }

    /// <summary>A won level queues its three chest drops on the farm that owns it and moves the player on.</summary>
    private void OnLevelResultKnown(bool result)
    {
        if (!result)
        {
            return;
        }

        int farm = _settings.GetFarmIdByLevel(_save.CurrentLevel);
        while (_save.FarmStates.Count < farm + 1)
        {
            _save.FarmStates.Add(new FarmModel.FarmState());
        }

        int first = 3 * (_save.CurrentLevel - _settings.FarmBaseLevel(farm) - 1);
        Queue<int> queue = _save.FarmStates[farm].DropQueue;
        for (int i = 0; i < 3; i++)
        {
            queue.Enqueue(first + i);
        }

        _save.CurrentLevel++;
    }

    private void UpdateStreak(bool result)
    {
        int streak = _save.WinStreak;
        _save.WinStreak = result
            ? (streak <= 0 ? 1 : streak + 1)
            : (streak >= 0 ? -1 : streak - 1);
    }

    /// <summary>The result window has closed: the level stops, a win's chests land, and the farm comes back behind the curtain.</summary>
    private void OnLevelResultShown(bool levelWon)
    {
        if (levelWon)
        {
            _game.OnLevelFinished(_save.CurrentLevel);
        }

        _levelController.StopLevel();
        ShowCinemaPanelIfPossible();
        ShowSeasonOfferPanelIfPossible();
        if (levelWon)
        {
            Model.TryDropChestsToBoard(3, _save.CurrentLevel == 2);
            _tutorial.OnEventHappened(TutorialEvent.RewardObtained);
        }

        FarmUi.ShowLoading(SetVisible, () => Show(levelWon));
    }

    private void OnNewVersionAppeared()
    {
        if (!_game.Ui.HasWindows)
        {
            ShowNewVersionWindow();
        }
    }

    private void ShowNewVersionWindow() => _game.Ui.ShowSimpleAlert(NewVersionAlert, true, () => App.OpenUrl(StorePageUrl));

    /// <summary>
    /// The player's progress has moved to the next farm and this one is complete: the switch runs
    /// behind the curtain.
    /// </summary>
    private void ShowSwitchFarmPopupIfNeeded()
    {
        if (IsFarmSwitchDue())
        {
            FarmUi.ShowLoading(SwitchFarm, null);
        }
    }

    /// <summary>
    /// At construction nothing is shown yet: a due switch loads the other farm at once, so the loader's
    /// Start builds and shows that farm once; its queued chests land after that Start.
    /// </summary>
    private void SwitchFarmIfDueAtConstruction()
    {
        if (IsFarmSwitchDue())
        {
            ToggleFarm();
            _dropChestsAtStart = true;
        }
    }

    private bool IsFarmSwitchDue() =>
        _settings.GetFarmIdByLevel(_save.CurrentLevel) != _save.CurrentFarm
        && _save.CurrentLevel > _settings.GetLastFarmLevel(_save.CurrentFarm)
        && Model.IsFarmComplete();
}
