using Engine;

namespace Zor.MergeFarm;

/// <summary>A HUD button that moves the player on to the next farm.</summary>
public class SwitchFarmPanel : Component
{
    internal Button? _button;

    private Action? _snowNextFarmAction;

    public void Initialize(Action? showNextFarm) => _snowNextFarmAction = showNextFarm;

    protected override void Awake() => _button?.OnClick.AddListener(() => _snowNextFarmAction?.Invoke());
}
