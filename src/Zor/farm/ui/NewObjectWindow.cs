using Engine;
using Zor.Game.UI;

namespace Zor.MergeFarm;

/// <summary>A window that presents a new object; its close button hides it, and it removes itself once closed.</summary>
public class NewObjectWindow : AppearingInterface
{
    internal Text? _name;
    internal Button? _closeBtn;

    private Action? _onOpen;
    private Action? _onClose;

    public void Initialize(Action? onOpen, Action? onClose)
    {
        _onOpen = onOpen;
        _onClose = onClose;
        if (_closeBtn != null)
        {
            _closeBtn.OnClick.RemoveAllListeners();
            _closeBtn.OnClick.AddListener(Hide);
        }
    }

    protected override void OnOpenFinish()
    {
        base.OnOpenFinish();
        _onOpen?.Invoke();
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        SceneObject.Destroy();
        _onClose?.Invoke();
    }
}
