/*
 * Fills the window that offers more moves or seconds and passes its button presses to the
 * callbacks given to Initialize; the purchase itself is left to them. Initialize picks texts and
 * icon by ShopType, while SetGoals and SetupCoinsPanel supply the open goals and the coin source.
 * Opening starts the lose theme that LoseWindow also uses, and OnOpened follows once the opening
 * animation ends. Hide(bool) closes it and reports the outcome, and OnClosed follows the closing
 * animation.
 */
using System.Globalization;
using Engine;
using Zor.Game;
using Zor.Game.UI;
using Zor.Localisation;
using Zor.UI;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level.UI;

/// <summary>
/// The offer of extra moves (or seconds) when a stage has run out of them: the goals still open, a
/// buy button, optionally a video, and a close button that declines. It plays the lose theme while open.
/// </summary>
public class MovesOrTimeShop : AppearingInterface
{
    internal RectTransform? _goalsContent;
    internal Button? _buttonBuy;
    internal Button? _buttonClose;
    internal Text? _headerText;
    internal Text? _priceText;
    internal TextInitializer? _levelNameTextInitializer;
    internal TextInitializer? _buyCountTextInitializer;
    internal TextInitializer? _buyTextInitializer;
    internal CoinsPanel? _coinsPanel;
    internal Image? _buyingIcon;
    internal Sprite? _movesSprite;
    internal Sprite? _timeSprite;
    internal SceneObject? _adPanel;
    internal Button? _adButton;
    private Action? _onAdButtonClicked;

    public enum ShopType
    {
        Moves = 0,
        Time = 1,
    }

    /// <summary>The opening animation has ended.</summary>
    public event Action? OnOpened;

    /// <summary>The closing animation has ended.</summary>
    public event Action? OnClosed;

    public void Initialize(string levelName, ShopType shopType, int price, Action? onBuyClicked, Action? onHideCLicked, bool adBtnActive, Action? onAdBtnClick)
    {
        BindClick(_buttonBuy, onBuyClicked);
        BindClick(_buttonClose, onHideCLicked);
        if (_priceText != null)
        {
            _priceText.Value = price.ToString(CultureInfo.InvariantCulture);
        }

        // The enum member's name becomes part of the text keys: Moves gives
        // "lose_moves_window_header", "count_moves" and "btn_moves". Renaming a member of ShopType
        // therefore changes which texts are looked up.
        string kind = shopType.ToString().ToLowerInvariant();
        if (_headerText != null)
        {
            _headerText.Value = Strings.Get("lose_" + kind + "_window_header");
        }

        if (_levelNameTextInitializer != null)
        {
            _levelNameTextInitializer.SetParameters(new object?[] { levelName });
            _levelNameTextInitializer.Fill();
        }

        FillKey(_buyCountTextInitializer, "count_" + kind);
        FillKey(_buyTextInitializer, "btn_" + kind);
        if (_buyingIcon != null)
        {
            _buyingIcon.Sprite = shopType == ShopType.Time ? _timeSprite : _movesSprite;
        }

        _onAdButtonClicked = onAdBtnClick;
        _adPanel?.SetActive(adBtnActive);
        if (_adButton != null)
        {
            // Old listeners go first so that a repeated Initialize does not stack handlers. The
            // new one reads the field at the press, so it calls the latest callback.
            _adButton.OnClick.RemoveAllListeners();
            _adButton.OnClick.AddListener(() => _onAdButtonClicked?.Invoke());
        }
    }

    public void SetupCoinsPanel(ICoins coins)
    {
        if (_coinsPanel != null)
        {
            _coinsPanel.Coins = coins;
        }
    }

    /// <summary>The remaining count per goal; a goal already done shows its completed look at once.</summary>
    public void SetGoals(KeyValuePair<GoalType, int>[] goals, string res, IReadOnlyDictionary<GoalType, Sprite> icons)
    {
        SceneObject content = _goalsContent?.SceneObject ?? SceneObject;
        // Each call creates a new icon per goal and removes none, so a second call on the same
        // window adds to the first. Every goal type passed in needs an entry in icons, or the
        // lookup throws.
        foreach ((GoalType type, int count) in goals)
        {
            GoalIcon icon = LevelUiTemplates.Create<GoalIcon>(res, content);
            icon.SetGoal(type, icons[type], true);
            icon.SetRemains(count, true);
        }

        content.GetComponent<HorizontalLayout>()?.Arrange();
    }

    /// <param name="resume">True after a purchase: the lose theme stops and the main music comes back.</param>
    public void Hide(bool resume)
    {
        // Raycasts are turned off before the closing starts, so the buttons take no further
        // presses while it plays.
        ElementCanvasGroup.BlocksRaycasts = false;
        base.Hide();
        // After a refusal the lose theme is left playing and the main music stays stopped.
        if (resume)
        {
            LoseWindow.StopLoseTheme();
        }

        StatEvent.Create(StatEvent.EventTurnsFinishedWindow)
            .Add(StatEvent.ParameterType, "hide")
            .Add(StatEvent.ParameterAction, resume ? "continue" : "exit")
            .Fill(StatEvent.ParameterGold)
            .Send();
    }

    protected override void PlayOpenSound() => LoseWindow.StartLoseTheme();

    protected override void OnOpenFinish()
    {
        base.OnOpenFinish();
        OnOpened?.Invoke();
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        OnClosed?.Invoke();
    }

    private static void FillKey(TextInitializer? text, string key)
    {
        if (text != null)
        {
            text.SetKey(key);
            text.Fill();
        }
    }
}
