using Engine;

namespace Zor;

/// <summary>
/// On the curtain's "Loading" state: starts the loading once per entry, when the state is half way,
/// and completes it when the state is left. A state left before any update past half way (a long
/// frame) still starts the loading first, so the caller's show action is never lost.
/// </summary>
public class LoadingWindowSmb : StateMachineBehaviour
{
    public const float StartTime = 0.5f;

    private bool _isLoadingStarted;

    public Action? OnStartLoading { get; set; }

    public Action? OnCompleteLoading { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == LoadingWindow.State.Loading)
        {
            _isLoadingStarted = false;
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == LoadingWindow.State.Loading && stateInfo.NormalizedTime >= StartTime && !_isLoadingStarted)
        {
            StartLoading();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash != LoadingWindow.State.Loading)
        {
            return;
        }

        if (!_isLoadingStarted)
        {
            StartLoading();
        }

        OnCompleteLoading?.Invoke();
    }

    private void StartLoading()
    {
        _isLoadingStarted = true;
        OnStartLoading?.Invoke();
    }
}
