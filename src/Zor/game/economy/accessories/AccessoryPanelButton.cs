/*
 * Swaps places with the accessory panel: a tap fades the button out and opens the panel, and the
 * panel's OnHidden fades it back in. Each return also asks the delegate given to Init whether
 * there is a new set and passes the answer to the animator. Init must run first, since it supplies
 * the panel, the canvas group and that delegate.
 */
using Engine;
using Zor.UI;

/// <summary>Opens the accessory panel; marks a newly crafted set; visible while the panel is closed.</summary>
public class AccessoryPanelButton : Component
{
    public const float FadeTime = 0.3f;

    public Animator? _animator;

    private CanvasGroup? _group;
    private Button? _button;
    private AccessoryPanel? _panel;
    private Func<bool>? _hasNewAccessory;

    public void Init(AccessoryPanel panel, Func<bool> hasNewAccessory)
    {
        _button = GetComponent<Button>();
        // Fading needs a CanvasGroup, so one is added when the object has none.
        _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        _panel = panel;
        _hasNewAccessory = hasNewAccessory;
        panel.OnHidden += Show;
        _button?.OnClick.AddListener(OnClick);
    }

    /// <summary>
    /// Before Init there is no delegate to ask, so the flag is set to false.
    /// </summary>
    public void UpdateState() => _animator?.SetBool(Parameter.HasNew, _hasNewAccessory?.Invoke() ?? false);

    public void Show()
    {
        if (_group != null)
        {
            Tween.Fade(_group, 1f, FadeTime);
        }

        UpdateState();
    }

    public void Hide()
    {
        if (_group != null)
        {
            Tween.Fade(_group, 0f, FadeTime);
        }
    }

    private void OnClick()
    {
        Hide();
        _panel?.Show();
    }

    public static class Parameter
    {
        public static readonly int HasNew = Animator.StringToHash("HasNew");
    }
}
