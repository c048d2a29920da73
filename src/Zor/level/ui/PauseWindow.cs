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
        BindClick(_btnExit, onExit);
        BindClick(_btnRestart, onRestart);
        BindClick(_btnResume, onResume);
        BindClick(_btnSettings, onClickSettings);
        BindClick(_btnBack, onResume);
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        _onHidden?.Invoke();
    }
}
