using Engine;

namespace Zor.Level;

/// <summary>
/// A coloured gate that rises and sinks: one transition at a time, each holding one action of its model
/// and sounding once; changes that come meanwhile wait their turn, and a change to the shown value is dropped.
/// </summary>
public class SwitchObstacleView : ObjectView
{
    public const string Sound = "level_switch_obstacle";

    public Animator? _animator;

    private readonly Queue<bool> _activityQueue = new();
    private SpikesSmb? _behavior;
    private bool _isAnimating;

    public IDisplayingSwitchObstacle? DisplayingSwitchObstacle { get; private set; }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        BindRelay();
        var gate = (IDisplayingSwitchObstacle)obj;
        DisplayingSwitchObstacle = gate;
        if (_animator != null)
        {
            _animator.Play(gate.IsActive ? State.Active : State.Passive, 0, 0f);
            _animator.SetBool(Parameter.IsActive, gate.IsActive);
            _animator.SetInteger(Parameter.Color, (int)gate.Color);
        }

        gate.OnActiveChanged += OnActiveChanged;
    }

    public void OnActiveChanged(bool active)
    {
        if (_animator == null || active == _animator.GetBool(Parameter.IsActive))
        {
            return;
        }

        if (_isAnimating)
        {
            _activityQueue.Enqueue(active);
        }
        else
        {
            Apply(active);
        }
    }

    protected override void OnEnable() => BindRelay();

    private void Apply(bool active)
    {
        _animator?.SetBool(Parameter.IsActive, active);
        _isAnimating = true;
    }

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

        _behavior.OnTransitionStart += () =>
        {
            DisplayingObject?.BeginAction();
            PlaySound(Sound, single: true);
        };
        _behavior.OnTransitionFinish += OnTransitionFinish;
    }

    private void OnTransitionFinish()
    {
        DisplayingObject?.EndAction();
        _isAnimating = false;
        if (_activityQueue.Count > 0)
        {
            Apply(_activityQueue.Dequeue());
        }
    }

    public static class State
    {
        public const string Active = "Active";
        public const string Passive = "Passive";
        public const string ToActive = SpikesSmb.ToActive;
        public const string ToPassive = SpikesSmb.ToPassive;
    }

    public static class Parameter
    {
        public const string IsActiveName = "IsActive";
        public const string ColorName = "Color";

        public static readonly int IsActive = Animator.StringToHash(IsActiveName);
        public static readonly int Color = Animator.StringToHash(ColorName);
    }
}
