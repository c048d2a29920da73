using Engine;
using Zor.UI;

namespace Zor.Game.UI;

/// <summary>The content of the OK alert: a localised title and text and an OK button.</summary>
public class SimpleAlert : WindowContent
{
    public const string TitleSuffix = "_title";

    internal Button? _okButton;
    internal TextInitializer? _title;
    internal TextInitializer? _description;

    /// <summary>Fills the text (and the title when asked) from the key and makes OK run the action alone.</summary>
    public void Show(string textKey, bool changeTitle, Action? onOkClicked)
    {
        if (_description != null)
        {
            _description.SetKey(textKey);
            _description.Fill();
        }

        if (changeTitle && _title != null)
        {
            _title.SetKey(textKey + TitleSuffix);
            _title.Fill();
        }

        if (_okButton != null)
        {
            _okButton.OnClick.RemoveAllListeners();
            _okButton.OnClick.AddListener(() => onOkClicked?.Invoke());
        }
    }
}
