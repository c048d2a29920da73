using Engine;

namespace Zor.Game.View;

/// <summary>
/// Reports an animator's resting states (entered) and moving states (every update) to the camera
/// rig; the two modes' relays differ only in their state names and their third callback.
/// </summary>
public abstract class CameraStateRelay : StateMachineBehaviour
{
    public Action<int>? OnBecomeStatic { get; set; }

    public Action? UpdatePosition { get; set; }

    protected abstract IReadOnlySet<int> DynamicStateSet { get; }

    protected abstract IReadOnlySet<int> StaticStateSet { get; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (StaticStateSet.Contains(stateInfo.ShortNameHash))
        {
            OnBecomeStatic?.Invoke(stateInfo.ShortNameHash);
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (DynamicStateSet.Contains(stateInfo.ShortNameHash))
        {
            UpdatePosition?.Invoke();
            UpdateShape(stateInfo.ShortNameHash);
        }
    }

    /// <summary>The size (level) or field of view (farm) update of a moving state.</summary>
    protected abstract void UpdateShape(int state);

    protected static HashSet<int> Hashes(params string[] names) => names.Select(Animator.StringToHash).ToHashSet();
}
