using Engine;

namespace Zor.MergeFarm;

/// <summary>A button of the farm HUD that turns the camera one step.</summary>
public class TurnPanel : Component
{
    internal Button? _button;

    private Action? _onClick;

    public void Initialize(Action onClick) => _onClick = onClick;

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    protected override void Awake() => _button?.OnClick.AddListener(() => _onClick?.Invoke());
}
