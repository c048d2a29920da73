using System.Numerics;
using Zor.Game;
using Zor.Level.Settings;
using Zor.Level.UI;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>
/// The HUD of one level stage: its panels, splashes and windows. Built anew at every stage start;
/// every player answer goes back to the level through <see cref="IDisplayingLevel"/>.
/// </summary>
public partial class LevelUi : ITutorialLevelUi
{
    private readonly IDisplayingLevel _displayingLevel;

    public LevelUi(GameController game, LevelSettings settings, IDisplayingLevel displayingLevel, UiResHub resHub)
    {
        _ = game;
        _ = settings;
        _ = resHub;
        _displayingLevel = displayingLevel;
    }

    /// <summary>1 at first, one more for every shop opened.</summary>
    public int TurnsFinishedCounter { get; private set; } = 1;

    public bool IsEndlessLives => false;

    public bool IsGoalFlying(GoalType type) => false;

    public void ShowGoalsSplash(Action onHide, bool isHardLevel) => onHide();

    /// <summary>Boss stages do not exist yet: nothing is shown.</summary>
    public void ShowBossSplash(BossType bossType, int stage, Action onClose)
    {
    }

    /// <summary>Boss stages do not exist yet: nothing is shown.</summary>
    public void ShowBossHealthBar(IBoss boss)
    {
    }

    public void ShowMovesShop(KeyValuePair<GoalType, int>[] goals, Action? onWindowOpened, bool showAdButton, Action? onAdClicked) =>
        ShowShop(MovesOrTimeShop.ShopType.Moves, goals, onWindowOpened, showAdButton, onAdClicked);

    public void ShowTimeShop(KeyValuePair<GoalType, int>[] goals, Action? onWindowOpened, bool showAdButton, Action? onAdClicked) =>
        ShowShop(MovesOrTimeShop.ShopType.Time, goals, onWindowOpened, showAdButton, onAdClicked);

    public void ShowShop(MovesOrTimeShop.ShopType shopType, KeyValuePair<GoalType, int>[] goals, Action? onWindowOpened, bool showAdButton, Action? onAdClicked)
    {
        TurnsFinishedCounter++;
    }

    public void HideShopWindow()
    {
    }

    public void ShowWinWindow(string levelName, WinWindow.Type windowType, Func<int, int> getCoinsByStar, Action? hideAction)
    {
    }

    public void ShowLoseWindow(KeyValuePair<GoalType, bool>[] goals)
    {
    }

    public void ShowPanels(Action? onComplete) => onComplete?.Invoke();

    public void HidePanels(bool withDelay)
    {
    }

    public void DestroyPanels()
    {
    }

    public void UpdateGoal(CollectGoalChangeInfo change)
    {
    }

    public void FlyGoalIconFromField(GoalType type, Vector3 startPosition, Action? onFinish) => onFinish?.Invoke();

    public void UpdateRemains(int remains)
    {
    }

    public void UpdateRemainsByFlyingIcon(Vector3 worldPos, int remains)
    {
    }

    public void OnHeroDamaged(int penalty)
    {
    }

    public void OnMovesEnded()
    {
    }

    public void ShowComboSplash(string text, bool isGreatCombo)
    {
    }

    public void ShowComboPopup(int counter, Vector3 position)
    {
    }

    public void HideComboPopup()
    {
    }

    public void ShowPauseWindow() => _displayingLevel.OnPauseMenuOpened();

    public void ShowSubmitQuitWindow(bool isEndlessLives, Action submitAction)
    {
    }

    public void CatArrowsSet(IEnumerable<Point> availableDirections, Vector3 heroPosition)
    {
    }

    public void CatArrowsSetVisible(bool isVisible)
    {
    }

    public bool IsCatArrowsVisible() => false;

    public void SetArrowSwipeDirection(Point direction)
    {
    }

    public void EnableHightlight()
    {
    }

    public void DisableHightlight(Action? onComplete) => onComplete?.Invoke();

    public void SetStarsProgress(float progress)
    {
    }

    public void ShowStagePanel(int stage, int stagesInLevel)
    {
    }

    public void Lock()
    {
    }

    public void Unlock()
    {
    }

    public void EnableMovesHighlightOnce()
    {
    }

    public void Init(Vector2 topScreenPoint)
    {
    }

    public void ShowTutorialText(string text)
    {
    }

    public void HideTutorialText()
    {
    }

    public void SetArrowHighlightEnabled(bool enabled)
    {
    }

    public void SetMovesHighlightEnabled(bool enabled)
    {
    }

    public void SetGoalsHighlightEnabled(bool enabled)
    {
    }
}
