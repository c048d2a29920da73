using Engine;
using Zor.Game.UI;

/// <summary>A window content telling the result of an ad with one OK button.</summary>
public class AdResultWindow : WindowContent
{
    internal Text? _text;
    internal Button? _okButton;

    public string Shown => _text?.Value ?? string.Empty;

    public void Init(string text)
    {
        if (_text != null)
        {
            _text.Value = text;
        }

        if (_okButton != null)
        {
            _okButton.OnClick.RemoveAllListeners();
            _okButton.OnClick.AddListener(OnHideClicked);
        }
    }
}
