/*
 * Fills one window in either of two forms that share a title and an OK button. InitForLot shows
 * the coins and boosters sections and hides the one-item section; InitForOneItem does the reverse,
 * so the caller picks one after creating the content. The window does not close itself: the OK
 * button only invokes OkClicked, which the caller must set.
 */
using System.Globalization;
using Engine;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Level;
using Zor.Localisation;
using Zor.Purchases;

namespace Zor.IAP;

/// <summary>What a completed lot gave, or, in its one-item form, the reward of a video.</summary>
public partial class SuccessfulPurchaseWindow : WindowContent
{
    public Button? _okButton;
    public Engine.Text? _title;
    public SceneObject? _coinsRoot;
    public SceneObject? _boostersRoot;
    public SceneObject? _oneItemRoot;
    public Engine.Text? _coinsText;
    public SceneObject? _boostersGroup;
    public SceneObject? _rocket;
    public Engine.Text? _rocketText;
    public SceneObject? _megaBomb;
    public Engine.Text? _megaBombText;
    public SceneObject? _tripleRocket;
    public Engine.Text? _tripleRocketText;
    public SceneObject? _endlessLives;
    public Engine.Text? _endlessLivesText;
    public Engine.Text? _oneItemText;
    public Image? _oneItemIcon;
    public List<RewardIcon> _rewardIcons = new();

    public Action? OkClicked;

    public void InitForLot(LotInfo lot)
    {
        _coinsRoot?.SetActive(true);
        _boostersRoot?.SetActive(true);
        _oneItemRoot?.SetActive(false);
        SetText(_title, Strings.Get("buy_confirmation"));
        // Prints the lot's own count, so for a piggy bank the caller must first store the amount
        // paid out there.
        SetText(_coinsText, lot.Count.ToString(CultureInfo.InvariantCulture));
        // A lot with only coins hides the whole group; one booster kind or endless lives is enough
        // to show it.
        _boostersGroup?.SetActive(lot.Boosters.Count > 0 || lot.HasEndlessLives);
        ShowBooster(lot, BoosterType.Rocket, _rocket, _rocketText);
        ShowBooster(lot, BoosterType.MegaBomb, _megaBomb, _megaBombText);
        ShowBooster(lot, BoosterType.TripleRocket, _tripleRocket, _tripleRocketText);
        _endlessLives?.SetActive(lot.HasEndlessLives);
        SetText(_endlessLivesText, EndlessLivesText.ForSuccessWindow(lot.EndlessLivesDuration));
    }

    public void InitForOneItem(RewardType type, int count)
    {
        _coinsRoot?.SetActive(false);
        _boostersRoot?.SetActive(false);
        _oneItemRoot?.SetActive(true);
        SetText(_title, Strings.Get("ad_result_title"));
        if (_oneItemIcon != null)
        {
            // A reward kind missing from the list gives a null sprite rather than an exception.
            _oneItemIcon.Sprite = _rewardIcons.FirstOrDefault(icon => icon.Type == type)?.Icon;
        }

        SetText(_oneItemText, count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// OkClicked is read at click time, so it can be assigned after Awake has run.
    /// </summary>
    protected override void Awake() => _okButton?.OnClick.AddListener(() => OkClicked?.Invoke());

    private static void ShowBooster(LotInfo lot, BoosterType type, SceneObject? item, Engine.Text? text)
    {
        // Presence in the dictionary decides visibility, not the count. An entry of 3 shows the
        // item with "x3"; a missing entry hides it and leaves its text untouched.
        bool has = lot.Boosters.TryGetValue(type, out int count);
        item?.SetActive(has);
        if (has)
        {
            SetText(text, string.Format(CultureInfo.InvariantCulture, "x{0}", count));
        }
    }

    private static void SetText(Engine.Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }
}
