using Engine;

namespace Zor.Level;

/// <summary>Spikes that rise and sink by turns; each rise or sink holds the turn, and changes that come meanwhile wait their turn.</summary>
public class SpikesView : ObjectView
{
    public const string ActiveState = "Active";
    public const string PassiveState = "Passive";

    private static readonly int IsActiveHash = Animator.StringToHash("IsActive");

    public Animator? _animator;

    private readonly Queue<bool> _activityQueue = new();
    private SpikesSmb? _behavior;
    private bool _isAnimating;

    public IDisplayingTurnBasedObstacle? DisplayingTurnBasedObstacle { get; private set; }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        BindRelay();
        var spikes = (IDisplayingTurnBasedObstacle)obj;
        DisplayingTurnBasedObstacle = spikes;
        if (_animator != null)
        {
            _animator.Play(spikes.IsActive ? ActiveState : PassiveState, 0, 0f);
            _animator.SetBool(IsActiveHash, spikes.IsActive);
        }

        spikes.OnActiveChanged += OnActiveChanged;
    }

    public void OnActiveChanged(bool active)
    {
        if (_animator == null || active == _animator.GetBool(IsActiveHash))
        {
            return;
        }

        if (_isAnimating)
        {
            _activityQueue.Enqueue(active);
        }
        else
        {
            SetAnimationParam(active);
        }
    }

    public void SetAnimationParam(bool active)
    {
        _animator?.SetBool(IsActiveHash, active);
        _isAnimating = true;
    }

    protected override void OnEnable() => BindRelay();

    // The template sets the animator after the view is added, so the relay is bound at the first chance.
    private void BindRelay()
    {
        if (_behavior != null || _animator == null)
        {
            return;
        }

        _behavior = _animator.GetBehaviour<SpikesSmb>();
        if (_behavior == null)
        {
            return;
        }

        _behavior.OnTransitionStart += OnTransitionStart;
        _behavior.OnTransitionFinish += OnTransitionFinish;
    }

    /// <summary>A rise or sink holds one action of the model while it plays.</summary>
    protected virtual void OnTransitionStart() => DisplayingObject?.BeginAction();

    private void OnTransitionFinish()
    {
        DisplayingObject?.EndAction();
        _isAnimating = false;
        if (_activityQueue.Count > 0)
        {
            SetAnimationParam(_activityQueue.Dequeue());
        }
    }
}
