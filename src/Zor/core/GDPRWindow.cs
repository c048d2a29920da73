using Engine;
using Zor.Game.UI;

/// <summary>
/// The consent window's content, shown at start-up until the player accepts: the data text,
/// links to the terms of use and the privacy policy, and the accept button.
/// </summary>
public class GDPRWindow : WindowContent
{
    public const string TextAssetName = "gdpr_text";

    internal Button? _acceptButton;
    internal Button? _termsOfUseButton;
    internal Button? _privacyPolicyButton;
    internal Text? _mainText;
    internal string _termsOfUseURL = string.Empty;
    internal string _privacyPolicyURL = string.Empty;
    private Action? _onAccept;

    public void Init(Action? onAccept)
    {
        _onAccept = onAccept;
        _acceptButton?.OnClick.AddListener(OnAcceptClicked);
        _termsOfUseButton?.OnClick.AddListener(() => App.OpenUrl(_termsOfUseURL));
        _privacyPolicyButton?.OnClick.AddListener(() => App.OpenUrl(_privacyPolicyURL));
        string? text = Assets.TryLoadText(TextAssetName);
        if (text != null && _mainText != null)
        {
            _mainText.Value = text;
        }
    }

    /// <summary>The accept action first, then the window's hide.</summary>
    private void OnAcceptClicked()
    {
        _onAccept?.Invoke();
        HideWindow?.Invoke();
    }
}
