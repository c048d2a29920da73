using Engine;
using Zor.Game.UI;

namespace Zor.Level.UI;

/// <summary>Resume, settings, restart and exit; it only reports the presses.</summary>
public class PauseWindow : AppearingInterface
{
    internal Button? _btnResume;
    internal Button? _btnSettings;
    internal Button? _btnRestart;
    internal Button? _btnExit;
    internal Button? _btnBack;
    private Action? _onHidden;

    public void Initialize(Action? onExit, Action? onRestart, Action? onResume, Action? onClickSettings, Action? onHidden)
    {
        _onHidden = onHidden;
        Bind(_btnExit, onExit);
        Bind(_btnRestart, onRestart);
        Bind(_btnResume, onResume);
        Bind(_btnSettings, onClickSettings);
        Bind(_btnBack, onResume);
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        _onHidden?.Invoke();
    }

    private static void Bind(Button? button, Action? action)
    {
        if (button != null && action != null)
        {
            button.OnClick.AddListener(action);
        }
    }
}
