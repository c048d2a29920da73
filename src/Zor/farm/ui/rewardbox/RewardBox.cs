using Engine;

namespace Zor.MergeFarm.UI;

/// <summary>The chest inside the reward box window; its animator opens it and puts it away.</summary>
public class RewardBox : Component
{
    public static readonly int OpenTrigger = Animator.StringToHash("Open");
    public static readonly int HideTrigger = Animator.StringToHash("Hide");

    internal Animator? _animator;

    public void Open() => _animator?.SetTrigger(OpenTrigger);

    public void Hide() => _animator?.SetTrigger(HideTrigger);
}
