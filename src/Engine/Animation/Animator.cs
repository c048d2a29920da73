using System.Text;

namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters by name or by hash, one
/// current state per layer, transitions, state behaviours, and the clips' curves and events.
/// It is stepped once a frame after late update with the scaled frame time (times its
/// <see cref="Speed"/>), while enabled and active; <see cref="Evaluate"/> steps it at once.
/// <see cref="Play(string, int, float)"/> and <see cref="CrossFade(string, float, int, float)"/>
/// take effect on the next step. Disabling keeps the state and parameters.
/// </summary>
public sealed class Animator : Component
{
    private static readonly IReadOnlyList<AnimatorClipInfo> NoClips = Array.Empty<AnimatorClipInfo>();
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private AnimatorController? _controller;
    private Value[] _values = Array.Empty<Value>();
    private LayerPlayer[] _layers = Array.Empty<LayerPlayer>();
    private int _generation;
    private bool _evaluating;

    /// <summary>The controller; setting one (also at run time) starts it afresh: parameters at their
    /// defaults, new behaviour instances, each layer in its default state on the next step. The old
    /// states get no exit callbacks.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebuild();
        }
    }

    /// <summary>Multiplies the time the animator advances by.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => _layers.Length;

    internal bool Listed { get; set; }

    /// <summary>A stable hash of a name (FNV-1a, 32 bits, over its UTF-8 bytes): the same in every run.</summary>
    public static int StringToHash(string name)
    {
        const uint offset = 2166136261;
        const uint prime = 16777619;
        uint hash = offset;
        Span<byte> buffer = stackalloc byte[256];
        ReadOnlySpan<byte> bytes = Encoding.UTF8.GetByteCount(name) <= buffer.Length
            ? buffer[..Encoding.UTF8.GetBytes(name, buffer)]
            : Encoding.UTF8.GetBytes(name);
        foreach (byte b in bytes)
        {
            hash ^= b;
            hash *= prime;
        }

        return unchecked((int)hash);
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    public void SetFloat(int hash, float value) => SetFloat(hash, value, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    public void SetInteger(int hash, int value) => SetInteger(hash, value, null);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    public void SetBool(int hash, bool value) => SetBool(hash, value, null);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name), name);

    public void SetTrigger(int hash) => SetTrigger(hash, null);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name), name);

    public void ResetTrigger(int hash) => ResetTrigger(hash, null);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int hash)
    {
        int i = Find(hash, null, AnimatorParameterType.Float);
        return i < 0 ? 0f : _values[i].Float;
    }

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int hash)
    {
        int i = Find(hash, null, AnimatorParameterType.Int);
        return i < 0 ? 0 : _values[i].Int;
    }

    /// <summary>A bool, or whether a trigger is set.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int hash)
    {
        int i = Find(hash, null, AnimatorParameterType.Bool);
        return i >= 0 && _values[i].Bool;
    }

    public bool HasParameter(int hash) => _controller != null && _controller.IndexOfParameter(hash) >= 0;

    /// <summary>Jumps to a state at a normalised time on the next step (layer -1: the first layer that has it).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Jump(StringToHash(stateName), stateName, layer, normalizedTime, 0f);

    /// <summary>Jumps to a state by its short or full path hash.</summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f) => Jump(stateHash, null, layer, normalizedTime, 0f);

    /// <summary>As <see cref="Play(string, int, float)"/>, then counts as in transition for the given seconds (no pose blending).</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f) =>
        Jump(StringToHash(stateName), stateName, layer, normalizedTime, MathF.Max(0f, duration));

    public void CrossFade(int stateHash, float duration, int layer = -1, float normalizedTime = 0f) =>
        Jump(stateHash, null, layer, normalizedTime, MathF.Max(0f, duration));

    /// <summary>The state a layer is in (before the first step: the state it will enter).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => Layer(layer).Info;

    /// <summary>The clip the layer's state plays (none for a state without a clip); the list is reused.</summary>
    public IReadOnlyList<AnimatorClipInfo> GetCurrentAnimatorClipInfo(int layer) =>
        layer >= 0 && layer < _layers.Length ? _layers[layer].ClipInfo : NoClips;

    public bool IsInTransition(int layer) => Layer(layer).InTransition;

    public string GetLayerName(int layer) => Layer(layer).Layer.Name;

    /// <summary>The index of a layer by name, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < _layers.Length; i++)
        {
            if (_layers[i].Layer.Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The first behaviour of a type on any layer or state (layer machines first, then states in order).</summary>
    public T? GetBehaviour<T>()
        where T : class
    {
        foreach (LayerPlayer layer in _layers)
        {
            T? found = layer.FirstBehaviour<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetBehaviours<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (LayerPlayer layer in _layers)
        {
            layer.CollectBehaviours(list);
        }

        return list;
    }

    /// <summary>Steps the animator now by the given seconds (0 applies a pending play and shows the current pose).</summary>
    public void Evaluate(float deltaTime)
    {
        // A behaviour or event that steps its own animator mid-step is ignored: the layers are half way through.
        if (_evaluating)
        {
            return;
        }

        _evaluating = true;
        try
        {
            int generation = _generation;
            for (int i = 0; i < _layers.Length; i++)
            {
                if (!_layers[i].Step(MathF.Max(0f, deltaTime), generation))
                {
                    return;
                }
            }
        }
        finally
        {
            _evaluating = false;
        }
    }

    internal bool IsCurrent(int generation) => generation == _generation && !IsDestroyed;

    internal void SetFloatAt(int index, float value)
    {
        if (index >= 0 && index < _values.Length)
        {
            _values[index].Float = value;
        }
    }

    internal void ConsumeTrigger(int hash)
    {
        int i = _controller?.IndexOfParameter(hash) ?? -1;
        if (i >= 0 && i < _values.Length && _controller!.Parameters[i].Type == AnimatorParameterType.Trigger)
        {
            _values[i].Bool = false;
        }
    }

    internal bool Test(AnimatorCondition c)
    {
        int i = _controller?.IndexOfParameter(c.ParameterHash) ?? -1;
        if (i < 0 || i >= _values.Length)
        {
            return false;
        }

        Value v = _values[i];
        float number = _controller!.Parameters[i].Type == AnimatorParameterType.Int ? v.Int : v.Float;
        return c.Mode switch
        {
            AnimatorConditionMode.If => v.Bool,
            AnimatorConditionMode.IfNot => !v.Bool,
            AnimatorConditionMode.Greater => number > c.Threshold,
            AnimatorConditionMode.Less => number < c.Threshold,
            AnimatorConditionMode.Equals => number == c.Threshold,
            AnimatorConditionMode.NotEqual => number != c.Threshold,
            _ => false,
        };
    }

    internal void Sample(AnimationClip clip, float seconds)
    {
        if (!_bindings.TryGetValue(clip, out ClipBinding? binding))
        {
            binding = ClipBinding.Resolve(this, clip);
            _bindings[clip] = binding;
        }

        binding.Apply(this, seconds);
    }

    internal void SendEvent(AnimationEvent e)
    {
        IReadOnlyList<Component> components = SceneObject.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver receiver)
            {
                receiver.OnAnimationEvent(e);
            }
        }
    }

    protected override void OnEnable() => AnimatorSystem.For(SceneObject.World).Add(this);

    private void Rebuild()
    {
        _generation++;
        _bindings.Clear();
        if (_controller == null)
        {
            _values = Array.Empty<Value>();
            _layers = Array.Empty<LayerPlayer>();
            return;
        }

        IReadOnlyList<AnimatorParameter> parameters = _controller.Parameters;
        _values = new Value[parameters.Count];
        for (int i = 0; i < _values.Length; i++)
        {
            AnimatorParameter p = parameters[i];
            _values[i] = new Value { Float = p.DefaultFloat, Int = p.DefaultInt, Bool = p.DefaultBool };
        }

        IReadOnlyList<AnimatorLayer> layers = _controller.Layers;
        _layers = new LayerPlayer[layers.Count];
        for (int i = 0; i < _layers.Length; i++)
        {
            _layers[i] = new LayerPlayer(this, layers[i], i);
        }
    }

    private LayerPlayer Layer(int layer) =>
        layer >= 0 && layer < _layers.Length ? _layers[layer] : throw new ArgumentOutOfRangeException(nameof(layer), $"The animator of {Name} has {_layers.Length} layers");

    private void Jump(int hash, string? name, int layer, float normalizedTime, float fade)
    {
        for (int i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
            {
                continue;
            }

            AnimatorState? state = _layers[i].Layer.FindState(hash);
            if (state != null)
            {
                _layers[i].Jump(state, normalizedTime, fade);
                return;
            }
        }

        Log.Warning($"Animator of {Name}: no state {name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)} on layer {layer}");
    }

    private int Find(int hash, string? name, AnimatorParameterType type)
    {
        int i = _controller?.IndexOfParameter(hash) ?? -1;
        if (i < 0 || i >= _values.Length)
        {
            if (name != null && _controller != null)
            {
                Log.Warning($"Animator of {Name}: no parameter {name}");
            }

            return -1;
        }

        AnimatorParameterType actual = _controller!.Parameters[i].Type;
        bool fits = actual == type || (type == AnimatorParameterType.Bool && actual == AnimatorParameterType.Trigger);
        if (!fits)
        {
            Log.Warning($"Animator of {Name}: parameter {_controller.Parameters[i].Name} is a {actual}, not a {type}");
            return -1;
        }

        return i;
    }

    private void SetFloat(int hash, float value, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Float);
        if (i >= 0)
        {
            _values[i].Float = value;
        }
    }

    private void SetInteger(int hash, int value, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Int);
        if (i >= 0)
        {
            _values[i].Int = value;
        }
    }

    private void SetBool(int hash, bool value, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Bool);
        if (i >= 0 && _controller!.Parameters[i].Type == AnimatorParameterType.Bool)
        {
            _values[i].Bool = value;
        }
        else if (i >= 0)
        {
            Log.Warning($"Animator of {Name}: parameter {_controller!.Parameters[i].Name} is a trigger: use SetTrigger");
        }
    }

    private void SetTrigger(int hash, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Trigger);
        if (i >= 0)
        {
            _values[i].Bool = true;
        }
    }

    private void ResetTrigger(int hash, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Trigger);
        if (i >= 0)
        {
            _values[i].Bool = false;
        }
    }

    private struct Value
    {
        public float Float;
        public int Int;
        public bool Bool;
    }
}
