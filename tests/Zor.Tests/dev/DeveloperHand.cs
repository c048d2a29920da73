using Engine;
using Zor.Game.UI;
using Zor.Level;
using Zor.Level.Boosters;
using Zor.Level.Boosters.UI;
using Zor.Level.Settings;
using Zor.Tests.Level;

namespace Zor.Tests.Dev;

/// <summary>
/// What the developer's own hand does beside the bot's button, which only swipes: takes a gift from its
/// window, taps the booster a booster tutorial points at, and places a booster whose cell the level waits
/// for (the tutorial's cell, else the cell whose blast reaches the most tiles still worth turning).
/// </summary>
internal sealed class DeveloperHand
{
    private readonly LevelController _level;
    private readonly int _levelNumber;
    private BoosterGetWindow? _taken;

    public DeveloperHand(LevelController level, int levelNumber)
    {
        _level = level;
        _levelNumber = levelNumber;
    }

    /// <summary>Taps, presses and placements done so far.</summary>
    public List<string> Acts { get; } = new();

    /// <summary>True when the level waits for something of the hand's.</summary>
    public bool CanAct() =>
        (GiftWindow() is BoosterGetWindow gift && gift != _taken) || _level.Boosters.IsSelectionActive() || (_level.Boosters.ShowingTutorial && HintShown());

    /// <summary>Does the one thing the level waits for; false when it waits for nothing of the hand's.</summary>
    public bool Act()
    {
        if (GiftWindow() is BoosterGetWindow gift && gift != _taken)
        {
            // The window takes a moment to close: the gift is taken once.
            _taken = gift;
            gift._getButton!.OnClick.Invoke();
            Acts.Add("gift taken");
            return true;
        }

        if (_level.Boosters.IsSelectionActive())
        {
            foreach (Point cell in Candidates())
            {
                _level.PlaybackInputPosition(cell);
                if (!_level.Boosters.IsSelectionActive())
                {
                    Acts.Add($"booster placed on {cell}");
                    return true;
                }
            }

            return false;
        }

        if (_level.Boosters.ShowingTutorial && HintShown() && GiftKind() is BoosterType kind)
        {
            _level.Boosters.OnBoosterClicked(kind);
            Acts.Add($"{kind} tapped");
            return _level.Boosters.IsSelectionActive();
        }

        return false;
    }

    /// <summary>The stage ran out of moves or time, or the hero died: the level session then offers more, which the bot never buys.</summary>
    public static bool StageFailed(LevelController level) =>
        level.Models.Count > 0 && level.PlaybackModel.GetResult() is not (LevelModel.Result.None or LevelModel.Result.Completed);

    /// <summary>The level waits for the player's swipe: the bot's turn.</summary>
    public static bool ReadyForInput(LevelController level) =>
        level.Models.Count > 0
        && level.PlaybackModel.GetResult() == LevelModel.Result.None
        && level.PlaybackModel.LevelState == LevelModel.State.WaitForInput
        && level.PlaybackModel.CanControlHero()
        && level.Views[level.StageNow].IsHeroVisible();

    private static T? Open<T>()
        where T : Component => World.Current.FindFirst<T>() is T found && !found.SceneObject.DestroyPending ? found : null;

    private static BoosterGetWindow? GiftWindow() =>
        Open<BoosterGetWindow>() is BoosterGetWindow gift && gift.SceneObject.GetComponentInParent<Window>() is Window window && window.IsOpened()
            ? gift
            : null;

    private static bool HintShown() => Open<TutorialWindow>() is TutorialWindow hint && hint.IsOpened();

    /// <summary>The booster whose gift this level brings, the one its booster tutorial teaches.</summary>
    private BoosterType? GiftKind() =>
        ShippedLevels.BoosterGifts.Where(g => g.Level == _levelNumber).Select(g => (BoosterType?)g.Booster).FirstOrDefault();

    /// <summary>The cells to try, best first: a booster tutorial's own cell, then by the worthwhile tiles around each.</summary>
    private IEnumerable<Point> Candidates()
    {
        if (_level.Boosters.ShowingTutorial)
        {
            yield return GiftKind() == BoosterType.MegaBomb ? MegabombTutorialBlock.Target : BombTutorialBlock.Target;
        }

        var model = (LevelModel)_level.PlaybackModel;
        List<Point> interest = model.GetInterestCells().Select(o => o.Position).ToList();
        var cells = new List<Point>();
        for (int x = 0; x < Field.MaxFieldSize; x++)
        {
            for (int y = 0; y < Field.MaxFieldSize; y++)
            {
                cells.Add(new Point(x, y));
            }
        }

        foreach (Point cell in cells.OrderByDescending(c => interest.Count(i => Math.Abs(i.x - c.x) <= 1 && Math.Abs(i.y - c.y) <= 1)))
        {
            yield return cell;
        }
    }
}
