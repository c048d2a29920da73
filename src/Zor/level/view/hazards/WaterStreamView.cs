using Engine;
using Hobrel;

namespace Zor.Level;

/// <summary>
/// A water segment: the water runs out from the thrower one segment every 0.08 s and drains back one
/// every 0.04 s; each wait and each appearing or drying animation holds the turn.
/// </summary>
public class WaterStreamView : ObjectView
{
    public const float AnimDelay = 0.08f;
    public const string IsActiveParameter = "IsActive";
    public const string StreamPartParameter = "StreamPart";

    private static readonly int IsActiveHash = Animator.StringToHash(IsActiveParameter);
    private static readonly int StreamPartHash = Animator.StringToHash(StreamPartParameter);

    public Transform? _root;
    public Animator? _animator;
    public List<TransformState> _rotationStates = new();

    private WaterStreamSmb? _behaviour;
    private RoutineHandle? _pending;

    public IDisplayingWaterStream? DisplayingWaterStream { get; private set; }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        BindRelay();
        var stream = (IDisplayingWaterStream)obj;
        DisplayingWaterStream = stream;
        stream.OnActiveChanged += OnActiveChanged;
        SetRotation(_root, _rotationStates, stream.Direction);
        _animator?.SetBool(IsActiveHash, stream.IsActive);
    }

    public override void Appear(Action onFinish) => onFinish?.Invoke();

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive)
        {
            _animator?.SetBool(IsActiveHash, false);
        }
    }

    /// <summary>Applied after the segment's turn in the line; a later change replaces one still waiting.</summary>
    public void OnActiveChanged(bool active)
    {
        IDisplayingWaterStream? stream = DisplayingWaterStream;
        if (stream == null || !stream.IsAlive)
        {
            return;
        }

        float delay = stream.Index * AnimDelay * (active ? 1f : 0.5f);
        DoAfterDelay(delay, () => AnimateActive(active));
    }

    public void AnimateActive(bool active) => _animator?.SetBool(IsActiveHash, active);

    /// <summary>The view's own delayed call: one at a time, each holding one action of the segment; a replaced call never runs.</summary>
    public new void DoAfterDelay(float delay, Action onComplete)
    {
        StopPending();
        DisplayingObject?.BeginAction();
        RoutineHandle? handle = null;
        void Run()
        {
            if (!ReferenceEquals(_pending, handle))
            {
                return;
            }

            EndPending();
            if (!SceneObject.IsDestroyed)
            {
                onComplete();
            }
        }

        // Before the kit is up its helper runs nothing; the view times the call itself.
        handle = Kit.Helper.IsStub ? StartRoutine(Delayed(delay, Run)) : Kit.Helper.DoAfterDelay(delay, Run);
        _pending = handle;
    }

    /// <summary>"StreamPart" is the segment's shape while it carries water, else 0.</summary>
    public void UpdatePartParameter()
    {
        IDisplayingWaterStream? stream = DisplayingWaterStream;
        _animator?.SetInteger(StreamPartHash, stream is { IsActive: true } ? (int)stream.Part : 0);
    }

    public void OnAppearingStart()
    {
        DisplayingObject?.BeginAction();
        UpdatePartParameter();
    }

    public void OnAppearingEnd() => DisplayingObject?.EndAction();

    public void OnDisappearingStart() => DisplayingObject?.BeginAction();

    public void OnDisappearingEnd()
    {
        DisplayingObject?.EndAction();
        UpdatePartParameter();
    }

    protected override void Awake() => BindRelay();

    protected override void OnDestroy()
    {
        StopPending();
        base.OnDestroy();
    }

    private static System.Collections.IEnumerator Delayed(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    private void StopPending()
    {
        if (_pending == null)
        {
            return;
        }

        if (Kit.Helper.IsStub)
        {
            StopRoutine(_pending);
        }
        else
        {
            Kit.Helper.StopRoutine(_pending);
        }

        EndPending();
    }

    private void EndPending()
    {
        _pending = null;
        DisplayingObject?.EndAction();
    }

    // The template sets the animator after the view is added, so the relay is bound at the first chance.
    private void BindRelay()
    {
        if (_behaviour != null || _animator == null)
        {
            return;
        }

        _behaviour = _animator.GetBehaviour<WaterStreamSmb>();
        if (_behaviour == null)
        {
            return;
        }

        _behaviour.OnAppearingStart += OnAppearingStart;
        _behaviour.OnAppearingEnd += OnAppearingEnd;
        _behaviour.OnDisappearingStart += OnDisappearingStart;
        _behaviour.OnDisappearingEnd += OnDisappearingEnd;
    }
}
