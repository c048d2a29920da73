/*
 * Forwards presses of the pause button to the callback given to Initialize; with a null callback a
 * press does nothing.
 */
using Engine;

namespace Zor.Level.UI;

/// <summary>The HUD's pause button.</summary>
public class PausePanel : Component
{
    internal Button? _pauseButton;
    private Action? _onPauseClicked;

    public void Initialize(Action? onPauseClicked)
    {
        _onPauseClicked = onPauseClicked;
        // Clearing first keeps a repeated Initialize from running the callback twice per press.
        _pauseButton?.OnClick.RemoveAllListeners();
        _pauseButton?.OnClick.AddListener(OnPauseClicked);
    }

    public void OnPauseClicked() => _onPauseClicked?.Invoke();

    public void Editor_ShowPauseWindow() => OnPauseClicked();

    public void SetInteractable(bool isInteractable)
    {
        if (_pauseButton != null)
        {
            _pauseButton.Interactable = isInteractable;
        }
    }
}
