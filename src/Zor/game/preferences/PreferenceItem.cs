using Engine;

namespace Zor.Game;

/// <summary>One switch row of the preferences window: an icon dimmed and a mark shown while the switch is off.</summary>
public class PreferenceItem : Component
{
    public const float InactiveAlpha = 0.4f;

    public Button? _button;
    public Image? _icon;
    public SceneObject? _mark;

    public void Init(Action? onClick, Func<bool> getState)
    {
        UpdateState(getState());
        _button?.OnClick.AddListener(() =>
        {
            onClick?.Invoke();
            UpdateState(getState());
        });
    }

    public void UpdateState(bool isActive)
    {
        _mark?.SetActive(!isActive);
        if (_icon != null)
        {
            _icon.Color = _icon.Color.WithAlpha(isActive ? 1f : InactiveAlpha);
        }
    }
}
