namespace Engine;

/// <summary>
/// A layer of a controller: its own state machine with a default state, the transitions from any
/// state, and behaviours on the state machine itself (called for every state of the layer). Layers
/// do not blend: each layer with a weight above 0 applies its clip after the layers before it.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly List<Func<StateMachineBehaviour>> _behaviours = new();

    internal AnimatorLayer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public float Weight { get; set; } = 1f;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public IReadOnlyList<Func<StateMachineBehaviour>> Behaviours => _behaviours;

    // The lists themselves, so the per-frame loops don't box an enumerator.
    internal List<AnimatorTransition> AnyStateList => _anyState;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        foreach (AnimatorState s in _states)
        {
            if (s.Name == name)
            {
                throw new ArgumentException($"Layer {Name} already has a state {name}", nameof(name));
            }
        }

        var state = new AnimatorState(this, _states.Count, name, clip);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (AnimatorState s in _states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>A state by its short or full path hash, or null.</summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (AnimatorState s in _states)
        {
            if (s.NameHash == hash || s.FullPathHash == hash)
            {
                return s;
            }
        }

        return null;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        if (destination.Layer != this)
        {
            throw new ArgumentException($"{destination.Name} is not a state of layer {Name}", nameof(destination));
        }

        var transition = new AnimatorTransition(destination);
        _anyState.Add(transition);
        return transition;
    }

    /// <summary>Adds a behaviour of the state machine: it sees the enter, update and exit of every state of the layer.</summary>
    public AnimatorLayer AddBehaviour<T>()
        where T : StateMachineBehaviour, new() => AddBehaviour(static () => new T());

    public AnimatorLayer AddBehaviour(Func<StateMachineBehaviour> factory)
    {
        _behaviours.Add(factory);
        return this;
    }
}
