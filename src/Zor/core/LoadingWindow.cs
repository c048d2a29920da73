using Engine;
using Zor.Game;

namespace Zor;

/// <summary>
/// The loading curtain: once it covers the screen, half way through its "Loading" state, it runs
/// the show action (the caller swaps what is behind it); when the state ends it runs the hide action and goes.
/// </summary>
public class LoadingWindow : Component
{
    internal Animator? _animator;
    private Action? _onShow;
    private Action? _onHide;

    public void Initialize(Action? onShow, Action? onHide)
    {
        _onShow = onShow;
        _onHide = onHide;
    }

    protected override void Awake()
    {
        LoadingWindowSmb? relay = (_animator ?? GetComponent<Animator>())?.GetBehaviour<LoadingWindowSmb>();
        if (relay != null)
        {
            relay.OnStartLoading = OnStartLoading;
            relay.OnCompleteLoading = OnCompleteLoading;
        }
    }

    private void OnStartLoading()
    {
        _onShow?.Invoke();
        Audio.Instance.PlaySound("ui_loading");
    }

    private void OnCompleteLoading()
    {
        _onHide?.Invoke();
        SceneObject.Destroy();
    }

    /// <summary>Animator state ids of the curtain.</summary>
    public static class State
    {
        public static readonly int Loading = Animator.StringToHash("Loading");
    }
}
