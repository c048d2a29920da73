using System.Globalization;
using Engine;
using Zor.Game.UI;

/// <summary>The confirmation before a rewarded video on the farm: how many coins it gives, watch or close.</summary>
public class CinemaSubmitWindow : WindowContent
{
    internal Button? _submitButton;
    internal Button? _closeButton;
    internal Text? _countText;

    private Action? _onSubmit;

    /// <summary>Replaces what an earlier call wired to the two buttons; their click sounds stay.</summary>
    public void Init(Action? onSubmit, int count)
    {
        if (_countText != null)
        {
            _countText.Value = count.ToString(CultureInfo.InvariantCulture);
        }

        _onSubmit = onSubmit;
        _submitButton?.OnClick.RemoveListener(OnSubmitClicked);
        _submitButton?.OnClick.AddListener(OnSubmitClicked);
        _closeButton?.OnClick.RemoveListener(OnHideClicked);
        _closeButton?.OnClick.AddListener(OnHideClicked);
    }

    private void OnSubmitClicked()
    {
        _onSubmit?.Invoke();
        HideWindow?.Invoke();
    }
}
