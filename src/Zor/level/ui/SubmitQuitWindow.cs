/*
 * Asks the player to confirm leaving, with the text and the lives picture chosen by whether lives
 * are endless. Init stores the two callbacks and wires the buttons; OK runs both callbacks, Close
 * only the hiding one.
 */
using Engine;
using Zor.UI;

/// <summary>The confirmation before a restart or an exit: a life is lost unless lives are endless.</summary>
public class SubmitQuitWindow : Component
{
    public const string TextKey = "quit_window_text";
    public const string EndlessLivesTextKey = "quit_window_endless_lives_text";

    internal Button? _okButton;
    internal Button? _closeButton;
    internal TextInitializer? _info;
    internal SceneObject? _losingLives;
    internal SceneObject? _endlessLives;
    private Action? _okAction;
    private Action? _hideAction;

    public void Init(bool isEndlessLives, Action? submitAction, Action? hideAction)
    {
        _losingLives?.SetActive(!isEndlessLives);
        _endlessLives?.SetActive(isEndlessLives);
        if (_info != null)
        {
            _info.SetKey(isEndlessLives ? EndlessLivesTextKey : TextKey);
            _info.Initialize();
            _info.FillText();
        }

        _okAction = submitAction;
        _hideAction = hideAction;
        // Listeners are cleared first, so calling Init again does not make one press run the
        // actions twice.
        _okButton?.OnClick.RemoveAllListeners();
        _okButton?.OnClick.AddListener(OnOkButtonClick);
        _closeButton?.OnClick.RemoveAllListeners();
        _closeButton?.OnClick.AddListener(OnCloseButtonClick);
    }

    public void OnOkButtonClick()
    {
        // The submit action runs before the hiding one, so it still finds the window as it was
        // when pressed.
        _okAction?.Invoke();
        _hideAction?.Invoke();
    }

    public void OnCloseButtonClick() => _hideAction?.Invoke();
}
