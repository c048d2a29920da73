using Engine;

namespace Zor.Game.UI;

/// <summary>
/// The base of every animated window and panel: its own animator opens and closes it, and the
/// animator's state relay reports back so that alpha, input blocking and interactivity follow.
/// The scene object must also carry an <see cref="Animator"/> with an <see cref="AppearingInterfaceSmb"/>
/// and a <see cref="CanvasGroup"/>.
/// </summary>
public abstract class AppearingInterface : Component
{
    private Animator? _animator;
    private CanvasGroup? _canvasGroup;
    private bool _isInteractionsAllowed = true;
    private bool _isCloseJumpPending;

    protected Animator ElementAnimator =>
        _animator ??= GetComponent<Animator>() ?? throw new InvalidOperationException($"{Name} has no animator");

    protected CanvasGroup ElementCanvasGroup =>
        _canvasGroup ??= GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{Name} has no canvas group");

    /// <summary>The wanted visibility: the animator's "IsOpened".</summary>
    public bool IsVisible() => ElementAnimator.GetBool(Parameter.IsOpened);

    /// <summary>Whether the animator rests in "Opened".</summary>
    public bool IsOpened() => ElementAnimator.GetCurrentAnimatorStateInfo(0).ShortNameHash == State.Opened;

    /// <summary>Shows or hides at once, without animation and without open or close callbacks.</summary>
    public void SetVisibilityInstant(bool isVisible)
    {
        _isCloseJumpPending = false;
        ElementAnimator.SetBool(Parameter.IsOpened, isVisible);
        ElementAnimator.Play(isVisible ? State.Opened : State.Closed, 0);
        OnSetVisibilityInstant(isVisible);
    }

    public virtual void Show()
    {
        if (_isCloseJumpPending)
        {
            // Shown again before the quick close below ran: open as if it had never been hidden.
            _isCloseJumpPending = false;
            ElementAnimator.Play(State.Closed, 0);
        }

        ElementAnimator.SetBool(Parameter.IsOpened, true);
    }

    /// <summary>
    /// Closes through "Close" and "Closed". Shown but not yet opening (the animator has not stepped
    /// since the show), the animator would stay in "Closed" and never report the close, so it jumps to
    /// the end of "Close": the close start and finish are reported on its next step as usual.
    /// </summary>
    public virtual void Hide()
    {
        bool notOpeningYet = IsVisible() && IsStillClosed() && ElementAnimator.Controller!.Layers[0].FindState(State.Close) != null;
        ElementAnimator.SetBool(Parameter.IsOpened, false);
        if (notOpeningYet)
        {
            _isCloseJumpPending = true;
            ElementAnimator.Play(State.Close, 0, 1f);
        }
    }

    /// <summary>Destroys everything attached under the element; the element stays.</summary>
    public virtual void Clear()
    {
        foreach (SceneObject child in SceneObject.Children.ToArray())
        {
            child.Destroy();
        }
    }

    public virtual void SetInteractable(bool isInteractable)
    {
        _isInteractionsAllowed = isInteractable;
        ElementCanvasGroup.Interactable = isInteractable && IsVisible();
    }

    /// <summary>Adds a click listener when both the button and the action are there.</summary>
    protected static void BindClick(Button? button, Action? action)
    {
        if (button != null && action != null)
        {
            button.OnClick.AddListener(action);
        }
    }

    protected override void OnEnable() => OnElementEnabled();

    protected virtual void OnElementEnabled() => BindStateRelay();

    protected virtual void OnOpenStart()
    {
        ElementCanvasGroup.Alpha = 1f;
        ElementCanvasGroup.BlocksRaycasts = true;
        PlayOpenSound();
    }

    protected virtual void PlayOpenSound()
    {
    }

    protected virtual void OnOpenFinish() => ElementCanvasGroup.Interactable = _isInteractionsAllowed;

    protected virtual void OnCloseStart()
    {
        _isCloseJumpPending = false;
        ElementCanvasGroup.Interactable = false;
    }

    protected virtual void OnCloseFinish()
    {
        ElementCanvasGroup.Alpha = 0f;
        ElementCanvasGroup.BlocksRaycasts = false;
    }

    protected virtual void OnSetVisibilityInstant(bool isVisible)
    {
        ElementCanvasGroup.Interactable = _isInteractionsAllowed && isVisible;
        ElementCanvasGroup.Alpha = isVisible ? 1f : 0f;
        ElementCanvasGroup.BlocksRaycasts = isVisible;
    }

    /// <summary>Binds the first relay of the animator to this element's (possibly overridden) operations.</summary>
    protected void BindStateRelay()
    {
        AppearingInterfaceSmb? relay = ElementAnimator.GetBehaviour<AppearingInterfaceSmb>();
        if (relay != null)
        {
            relay.OnOpenStart = OnOpenStart;
            relay.OnOpenFinish = OnOpenFinish;
            relay.OnCloseStart = OnCloseStart;
            relay.OnCloseFinish = OnCloseFinish;
        }

        OnSetVisibilityInstant(IsVisible());
    }

    private bool IsStillClosed() =>
        ElementAnimator.LayerCount > 0 && ElementAnimator.GetCurrentAnimatorStateInfo(0).ShortNameHash == State.Closed;

    /// <summary>Animator parameter ids of every appearing element.</summary>
    public static class Parameter
    {
        public static readonly int IsOpened = Animator.StringToHash("IsOpened");
    }

    /// <summary>Animator state ids of every appearing element.</summary>
    public static class State
    {
        public static readonly int Open = Animator.StringToHash("Open");
        public static readonly int Opened = Animator.StringToHash("Opened");
        public static readonly int Close = Animator.StringToHash("Close");
        public static readonly int Closed = Animator.StringToHash("Closed");
    }
}
