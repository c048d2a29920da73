using Engine;

/// <summary>The content of the window shown when every level has been played.</summary>
public class EndGameWindow : Component
{
    internal Button? okButton;

    private Action? _onOkClicked;

    /// <summary>Replaces whatever an earlier call wired to the OK button; the button's click sound stays.</summary>
    public void Init(Action? onOkClicked)
    {
        okButton?.OnClick.RemoveListener(OnOkClicked);
        _onOkClicked = onOkClicked;
        okButton?.OnClick.AddListener(OnOkClicked);
    }

    private void OnOkClicked() => _onOkClicked?.Invoke();
}
