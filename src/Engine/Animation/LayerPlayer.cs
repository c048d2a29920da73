/*
 * Advances one animator layer by one call of Step per update. Jump only stores a request; the next
 * Step takes it up through SwitchTo, moves the clock, has Show sample the clip and send its
 * events, then looks for a transition. Nothing is blended here: a new state replaces the old one
 * at once, and a fade only sets how long transitions can be held off. Callbacks can swap the
 * animator's controller, so the generation passed to Step is checked again after they run, and the
 * step stops once it is out of date.
 */
namespace Engine;

/// <summary>
/// The running state of one layer of one animator: the current state and its normalised time,
/// a pending jump (play or cross-fade), the transition window, and the layer's behaviour instances.
/// </summary>
internal sealed class LayerPlayer
{
    private readonly Animator _animator;
    private readonly StateMachineBehaviour[] _layerBehaviours;
    /// <summary>
    /// The outer index is the position in Layer.States. Notify looks it up by AnimatorState.Index,
    /// so the two must agree.
    /// </summary>
    private readonly StateMachineBehaviour[][] _stateBehaviours;
    private readonly List<AnimatorClipInfo> _clipInfo = new(1);
    private AnimatorState? _pending;
    private float _pendingTime;
    private float _pendingFade;
    /// <summary>
    /// Runs down in seconds scaled by the animator's speed: a fade of 0.5 at speed 2 is over after
    /// 0.25 seconds.
    /// </summary>
    private float _transitionLeft;
    private bool _interruptible;

    public LayerPlayer(Animator animator, AnimatorLayer layer, int index)
    {
        _animator = animator;
        Layer = layer;
        Index = index;
        _layerBehaviours = Make(layer.Behaviours);
        _stateBehaviours = new StateMachineBehaviour[layer.States.Count][];
        for (int i = 0; i < _stateBehaviours.Length; i++)
        {
            _stateBehaviours[i] = Make(layer.States[i].Behaviours);
        }
    }

    public AnimatorLayer Layer { get; }

    public int Index { get; }

    public AnimatorState? Current { get; private set; }

    /// <summary>Normalised time of the current state, not held at 1 (exit times past 1 need it).</summary>
    public float Time { get; private set; }

    public bool InTransition => _transitionLeft > 0f;

    public IReadOnlyList<AnimatorClipInfo> ClipInfo => _clipInfo;

    public AnimatorStateInfo Info
    {
        get
        {
            // Before the first Step there is no current state, so the requested or default state
            // is described instead. Once a state runs, a waiting Jump doesn't show here until the
            // next Step.
            AnimatorState? state = Current ?? _pending ?? Layer.DefaultState;
            if (state == null)
            {
                return default;
            }

            float time = Current == null ? (_pending != null ? _pendingTime : 0f) : Time;
            // A non-looping state at 1.4 reports 1, while a looping one at 2.3 reports 2.3, so
            // callers can count loops.
            return new AnimatorStateInfo(state.NameHash, state.FullPathHash, state.Loop ? time : MathF.Min(time, 1f), state.Length, state.Speed, state.Loop);
        }
    }

    /// <summary>
    /// Nothing changes until the next Step, and a second call before then replaces the first.
    /// </summary>
    public void Jump(AnimatorState state, float normalizedTime, float fade)
    {
        _pending = state;
        _pendingTime = normalizedTime;
        _pendingFade = fade;
    }

    /// <summary>
    /// Appends without clearing the list: the layer's own behaviours first, then those of each
    /// state in layer order.
    /// </summary>
    public void CollectBehaviours<T>(List<T> into)
        where T : class
    {
        foreach (StateMachineBehaviour b in _layerBehaviours)
        {
            if (b is T t)
            {
                into.Add(t);
            }
        }

        foreach (StateMachineBehaviour[] list in _stateBehaviours)
        {
            foreach (StateMachineBehaviour b in list)
            {
                if (b is T t)
                {
                    into.Add(t);
                }
            }
        }
    }

    /// <summary>
    /// Searches in the same order as CollectBehaviours, so it answers the first item that method
    /// would add, or null when none fits.
    /// </summary>
    public T? FirstBehaviour<T>()
        where T : class
    {
        foreach (StateMachineBehaviour b in _layerBehaviours)
        {
            if (b is T t)
            {
                return t;
            }
        }

        foreach (StateMachineBehaviour[] list in _stateBehaviours)
        {
            foreach (StateMachineBehaviour b in list)
            {
                if (b is T t)
                {
                    return t;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// One update: enter the default or requested state, advance, show the clip, take at most one
    /// transition, then tell the behaviours of a state that was not just entered. Answers false when
    /// a callback swapped the controller, which ends this animator's update.
    /// </summary>
    public bool Step(float deltaTime, int generation)
    {
        bool entered = false;
        if (_pending != null)
        {
            AnimatorState target = _pending;
            // Cleared before SwitchTo, so that a Jump made inside an exit or enter callback
            // survives for the next Step.
            _pending = null;
            if (!SwitchTo(target, _pendingTime, _pendingFade, true, generation))
            {
                return false;
            }

            entered = true;
        }
        else if (Current == null && Layer.DefaultState != null)
        {
            if (!SwitchTo(Layer.DefaultState, 0f, 0f, false, generation))
            {
                return false;
            }

            entered = true;
        }

        AnimatorState? state = Current;
        if (state == null)
        {
            return true;
        }

        float scaled = deltaTime * _animator.Speed;
        float before = Time;
        // Seconds become a share of the state's length: 0.5 scaled seconds at state speed 1 in a
        // 2-second state add 0.25.
        Time += state.Length > 0f ? scaled * state.Speed / state.Length : 0f;
        // A state without length can't advance, so a non-looping one counts as finished at once,
        // which meets exit times up to 1. A looping one stays where it is.
        if (state.Length <= 0f && !state.Loop)
        {
            Time = 1f;
        }

        _transitionLeft -= scaled;
        Show(state, before, Time, entered);
        if (!_animator.IsCurrent(generation))
        {
            return false;
        }

        AnimatorTransition? transition = _transitionLeft <= 0f || _interruptible ? FindTransition(state, before, Time) : null;
        if (transition != null)
        {
            // Done before SwitchTo, so exit and enter callbacks run with the triggers already used
            // up.
            ConsumeTriggers(transition);
            if (!SwitchTo(transition.Destination, transition.Offset, transition.Duration, transition.CanInterrupt, generation))
            {
                return false;
            }

            // The new state is shown in this same step over an empty span, so only events exactly
            // at its start time fire. The next step excludes that point and doesn't repeat them.
            Show(transition.Destination, Time, Time, true);
            return _animator.IsCurrent(generation);
        }

        if (!entered)
        {
            Notify(state, Call.Update);
        }

        return _animator.IsCurrent(generation);
    }

    private static StateMachineBehaviour[] Make(IReadOnlyList<Func<StateMachineBehaviour>> factories)
    {
        var list = new StateMachineBehaviour[factories.Count];
        for (int i = 0; i < list.Length; i++)
        {
            list[i] = factories[i]();
        }

        return list;
    }

    /// <summary>
    /// The order matters: Info reads Current and Time, so exit must be told while they still
    /// describe the old state, and enter only after they are replaced. If an exit callback swaps
    /// the controller, the old state stays in place.
    /// </summary>
    private bool SwitchTo(AnimatorState target, float normalizedTime, float fade, bool interruptible, int generation)
    {
        if (Current != null)
        {
            Notify(Current, Call.Exit);
            if (!_animator.IsCurrent(generation))
            {
                return false;
            }
        }

        Current = target;
        Time = MathF.Max(0f, normalizedTime);
        _transitionLeft = fade;
        _interruptible = interruptible;
        _clipInfo.Clear();
        if (target.Clip != null)
        {
            _clipInfo.Add(new AnimatorClipInfo(target.Clip, 1f));
        }

        Notify(target, Call.Enter);
        return _animator.IsCurrent(generation);
    }

    /// <summary>
    /// Layer weight gates only the sampling; a layer at weight 0 still sends its clip's events.
    /// </summary>
    private void Show(AnimatorState state, float before, float now, bool fromStart)
    {
        AnimationClip? clip = state.Clip;
        if (clip == null)
        {
            return;
        }

        float length = clip.Length;
        if (Layer.Weight > 0f)
        {
            _animator.Sample(clip, ClipSeconds(now, length, clip.Loop));
        }

        if (clip.Events.Count > 0)
        {
            FireEvents(clip, before, now, fromStart);
        }
    }

    /// <summary>
    /// A looping clip wraps, so 2.25 of a 2-second clip gives 0.5 and exactly 1 gives 0. A
    /// non-looping clip holds its end.
    /// </summary>
    private static float ClipSeconds(float normalized, float length, bool loop)
    {
        if (!loop)
        {
            return Math.Clamp(normalized, 0f, 1f) * length;
        }

        return (normalized - MathF.Floor(normalized)) * length;
    }

    private void FireEvents(AnimationClip clip, float before, float now, bool fromStart)
    {
        float length = clip.Length;
        if (!clip.Loop)
        {
            // Past the end both bounds clamp to the clip's length, so an event at the very end
            // isn't sent again on later steps.
            FireRange(clip, Math.Clamp(before, 0f, 1f) * length, Math.Clamp(now, 0f, 1f) * length, fromStart);
            return;
        }

        // Each loop passed fires its events again; a long frame is capped at a few loops.
        float firstLoop = MathF.Floor(before);
        float lastLoop = MathF.Min(MathF.Floor(now), firstLoop + 4f);
        for (float loop = firstLoop; loop <= lastLoop; loop++)
        {
            // Going from 0.8 to 1.3 in a 2-second clip fires 1.6 to 2 in loop 0, then 0 to 0.6 in
            // loop 1, with time 0 included because that loop is newly begun.
            float from = loop == firstLoop ? (before - loop) * length : 0f;
            float to = loop == MathF.Floor(now) ? (now - loop) * length : length;
            FireRange(clip, from, to, fromStart || loop != firstLoop);
        }
    }

    /// <summary>
    /// The start is normally left out and the end included, so an event on the border of two steps
    /// fires once.
    /// </summary>
    private void FireRange(AnimationClip clip, float from, float to, bool includeFrom)
    {
        foreach (AnimationEvent e in clip.EventList)
        {
            if ((e.Time > from || (includeFrom && e.Time >= from)) && e.Time <= to)
            {
                _animator.SendEvent(e);
            }
        }
    }

    /// <summary>
    /// Any-state transitions go before the state's own, and within each list the first that holds
    /// wins, so list order is priority.
    /// </summary>
    private AnimatorTransition? FindTransition(AnimatorState state, float before, float now)
    {
        foreach (AnimatorTransition t in Layer.AnyStateList)
        {
            if ((t.Destination != state || t.CanTransitionToSelf) && Holds(t, state, before, now))
            {
                return t;
            }
        }

        foreach (AnimatorTransition t in state.TransitionList)
        {
            if (Holds(t, state, before, now))
            {
                return t;
            }
        }

        return null;
    }

    private bool Holds(AnimatorTransition t, AnimatorState state, float before, float now)
    {
        // With neither an exit time nor a condition there is nothing to wait for, and such a
        // transition is never taken.
        if (!t.HasExitTime && t.ConditionList.Count == 0)
        {
            return false;
        }

        if (t.HasExitTime && !ExitTimeReached(t.ExitTime, state.Loop, before, now))
        {
            return false;
        }

        foreach (AnimatorCondition c in t.ConditionList)
        {
            if (!_animator.Test(c))
            {
                return false;
            }
        }

        return true;
    }

    private static bool ExitTimeReached(float exitTime, bool loop, float before, float now)
    {
        if (loop && exitTime < 1f)
        {
            // Below 1 on a looping state: the exit time comes round on every loop.
            return MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime);
        }

        return now >= exitTime;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (AnimatorCondition c in t.ConditionList)
        {
            if (c.Mode == AnimatorConditionMode.If)
            {
                _animator.ConsumeTrigger(c.ParameterHash);
            }
        }
    }

    /// <summary>
    /// Info is read once, so the layer's behaviours and then the state's get the same snapshot even
    /// if one of them alters the animator.
    /// </summary>
    private void Notify(AnimatorState state, Call call)
    {
        AnimatorStateInfo info = Info;
        Notify(_layerBehaviours, call, info);
        if (state.Index < _stateBehaviours.Length)
        {
            Notify(_stateBehaviours[state.Index], call, info);
        }
    }

    private void Notify(StateMachineBehaviour[] behaviours, Call call, AnimatorStateInfo info)
    {
        foreach (StateMachineBehaviour b in behaviours)
        {
            try
            {
                switch (call)
                {
                    case Call.Enter:
                        b.OnStateEnter(_animator, info, Index);
                        break;
                    case Call.Update:
                        b.OnStateUpdate(_animator, info, Index);
                        break;
                    default:
                        b.OnStateExit(_animator, info, Index);
                        break;
                }
            }
            catch (Exception e)
            {
                // Caught per behaviour, so when Report returns, the remaining behaviours are still
                // told.
                _animator.SceneObject.World.Report(e);
            }
        }
    }

    private enum Call
    {
        Enter,
        Update,
        Exit,
    }
}
