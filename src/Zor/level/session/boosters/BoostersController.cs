using Zor.Game;
using Zor.Level.Settings;
using Zor.Stat;

namespace Zor.Level.Boosters;

/// <summary>
/// The booster flow inside a level: a booster's cell is chosen and the booster applied through the
/// level. Its panel, windows and tutorials are not there yet; those calls do nothing for now.
/// </summary>
public class BoostersController : IBoostersControllerForStatistics
{
    public const int BoosterBuyCount = 3;
    public const string BoosterAdId = "ad_booster";

    private readonly Zor.Game.BoostersController _boosters;
    private readonly IBoostingLevel _boostingLevel;
    private HashSet<Point> _cells = new();
    private BoosterType _selectedBooster = BoosterType.MegaBomb;
    private Mode _mode = Mode.Standart;

    public BoostersController(
        Zor.Game.BoostersController boosters,
        UiController ui,
        CoinsController coins,
        AdsController adsController,
        IBoostingLevel boostingLevel,
        IBoostingLevelForTutorial boostingLevelForTutorial)
    {
        _boosters = boosters;
        _boostingLevel = boostingLevel;
    }

    public enum Mode
    {
        Standart = 0,
        Unlimited = 1,
    }

    /// <summary>True while a booster tutorial runs.</summary>
    public bool ShowingTutorial { get; private set; }

    public bool IsSelectionActive() => _cells.Count > 0;

    /// <summary>Places the selected booster when the cell is one it may go on; other cells are ignored.</summary>
    public void TrySelectCell(Point position)
    {
        if (!_cells.Contains(position))
        {
            return;
        }

        if (_mode == Mode.Standart)
        {
            _boosters.SpendBooster(_selectedBooster, 1);
        }

        _cells.Clear();
        _boostingLevel.ApplyBooster(_selectedBooster, position);
    }

    public void StartBoosterSelection(BoosterType type)
    {
        _cells = _boostingLevel.BeginBoosterSelection(type);
        _selectedBooster = type;
    }

    public void SetLevelBoosters(List<BoosterType> boosters, bool levelHasGift)
    {
    }

    public void ResetTutorial()
    {
    }

    public void InitializeTutorial(BoosterType boosterType, Action onStarted, Action onComplete)
    {
    }

    public void ShowGiftWindow(BoosterType type, Action onStart, Action onComplete)
    {
    }

    public void ShowPanel()
    {
    }

    public void HidePanel()
    {
    }

    public void SetBoosterReminderActive(bool active, BoosterType type)
    {
    }

    /// <summary>The stock count; unlimited mode counts as the largest integer.</summary>
    public int GetBoosterCount(BoosterType type) => _mode == Mode.Unlimited ? int.MaxValue : _boosters.GetCount(type);

    public void SetUnlimitedModeEnabled(bool enabled) => _mode = enabled ? Mode.Unlimited : Mode.Standart;

    public void SetBoostersUiInteractable(bool interactable)
    {
    }

    public void OnTutorialEventHappened(TutorialEvent evt)
    {
    }
}
