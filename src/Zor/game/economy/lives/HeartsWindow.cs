/*
 * Presents the lives state and passes the player's choice to callbacks supplied by the caller; it
 * neither charges coins nor adds lives itself. Initialize stores those callbacks, binds the
 * buttons, reports the window as shown and starts a routine that redraws the state every half
 * second. The routine reads the LivesController afresh each time, so changes made elsewhere appear
 * at the next redraw.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Zor.Stat;

namespace Zor.Game.UI;

/// <summary>The lives window: the count, the restore or endless timer, the refill for coins and the video.</summary>
public class HeartsWindow : WindowContent
{
    private const float RefreshSeconds = 0.5f;

    public Animator? _animator;
    public Engine.Text? _count;
    public Engine.Text? _timer;
    public Engine.Text? _acceptButtonText;
    public Engine.Text? _price;
    public Button? _closeButton;
    public Button? _restoreButton;
    public SceneObject? _adPanel;
    public Button? _adButton;

    private LivesController? _lives;
    private Action? _restoreHearts;
    private bool _lastLive;
    /// <summary>
    /// A value of -1 means the real count is shown.
    /// </summary>
    private int _overrideCount = -1;
    private Action? _hideClicked;
    private Action? _onAdClicked;

    public void Initialize(LivesController lives, Action restoreHearts, Action? hideClicked, bool isLastLive, bool showAdButton, Action onAdClicked)
    {
        _lives = lives;
        _restoreHearts = restoreHearts;
        _hideClicked = hideClicked;
        _lastLive = isLastLive;
        _onAdClicked = onAdClicked;
        // For the last life the window shows 0 whatever the controller's count is, unless endless
        // lives replace the number with the infinity sign.
        _overrideCount = isLastLive ? 0 : -1;
        if (_price != null)
        {
            _price.Value = lives.RestorePrice.ToString(CultureInfo.InvariantCulture);
        }

        Rebind(_closeButton, OnHideClicked);
        Rebind(_restoreButton, OnRestoreClicked);
        Rebind(_adButton, OnAdButtonClciked);
        _adPanel?.SetActive(showAdButton);
        WindowEvent("show", null);
        StartRoutine(Refresh());
    }

    public override void OnHideClicked()
    {
        WindowEvent("hide", "exit");
        HideWindow?.Invoke();
        _hideClicked?.Invoke();
    }

    public void OnRestoreClicked()
    {
        if (_lives == null)
        {
            return;
        }

        // With nothing to refill, the button only closes the window and reports an exit;
        // _hideClicked is not called on this path.
        if (_lives.IsFull)
        {
            HideWindow?.Invoke();
            WindowEvent("hide", "exit");
            return;
        }

        // The window is not hidden here, so what happens to it after a refill request is left to
        // the callback.
        WindowEvent("hide", "purchase");
        _restoreHearts?.Invoke();
    }

    public void OnAdButtonClciked()
    {
        HideWindow?.Invoke();
        _onAdClicked?.Invoke();
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button != null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    /// <summary>
    /// The action is optional: "show" is sent without one, while "hide" says whether the player
    /// left or chose to purchase.
    /// </summary>
    private static void WindowEvent(string type, string? action)
    {
        StatEvent evt = StatEvent.Create(StatEvent.EventRefillLivesWindow).Add(StatEvent.ParameterType, type);
        if (action != null)
        {
            evt.Add(StatEvent.ParameterAction, action);
        }

        evt.Fill(StatEvent.ParameterGold).Fill(StatEvent.ParameterHearts).Send();
    }

    private IEnumerator Refresh()
    {
        // Ends by itself once the window's object is destroyed, so nothing has to stop it
        // explicitly.
        while (_lives != null && !SceneObject.IsDestroyed)
        {
            ShowState(_lives);
            yield return Wait.Seconds(RefreshSeconds);
        }
    }

    private void ShowState(LivesController lives)
    {
        SetText(_count, (_overrideCount != -1 ? _overrideCount : lives.Count).ToString(CultureInfo.InvariantCulture));
        // The last-life state, 3, wins over the others; otherwise 0 stands for full and 1 for not
        // full.
        _animator?.SetInteger("WindowState", _lastLive ? 3 : lives.IsFull ? 0 : 1);
        // Checked before the full state, and it overwrites the count written above, including a
        // forced 0.
        if (lives.IsEndless)
        {
            SetText(_count, HeartsPanel.Infinity);
            SetText(_acceptButtonText, "OK");
            if (_timer != null)
            {
                _timer.Value = LivesTimeText.Endless(lives.EndlessCooldown, _timer.Value);
            }
        }
        else if (!lives.IsFull)
        {
            SetText(_timer, LivesTimeText.Restore(lives.Cooldown));
            SetText(_acceptButtonText, "Restore");
        }
        else
        {
            SetText(_timer, "Full");
            SetText(_acceptButtonText, "OK");
        }

        // At full lives the close button disappears, and the restore button does the closing
        // instead through OnRestoreClicked.
        _closeButton?.SceneObject.SetActive(!lives.IsFull);
    }

    private static void SetText(Engine.Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }
}
