using Engine;
using Zor.Game.UI;

/// <summary>The content of the prompt that asks the player to rate the game in the store.</summary>
public class RateUsWindow : WindowContent
{
    internal Button? _submitButton;
    internal Button? _closeButton;

    public void Init(Action? onSubmit, Action? onClose)
    {
        _submitButton?.OnClick.AddListener(() => onSubmit?.Invoke());
        _closeButton?.OnClick.AddListener(() => onClose?.Invoke());
    }
}
