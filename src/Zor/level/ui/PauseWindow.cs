using Engine;
using Zor.Game.UI;

namespace Zor.Level.UI;

/// <summary>
/// Resume, settings, restart and exit; it only reports the presses. Escape, the desktop's back
/// button, presses Back while the window is open and nothing has opened over it.
/// </summary>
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

    protected override void Update()
    {
        if (Input.IsKeyPressed(Key.Escape) && _btnBack != null && _btnBack.IsInteractable && IsTopmost())
        {
            _btnBack.OnClick.Invoke();
        }
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        _onHidden?.Invoke();
    }

    /// <summary>No later window (the preferences, a confirmation) stands over this one on its layer.</summary>
    private bool IsTopmost()
    {
        SceneObject? layer = SceneObject.Parent;
        return layer == null || layer.Children.LastOrDefault(c => c.ActiveInHierarchy) == SceneObject;
    }
}
