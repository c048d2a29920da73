namespace Engine;

/// <summary>
/// The data of a state machine, shared by every animator that uses it: parameters with defaults and
/// layers of states. Build it fully before handing it to an animator.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorLayer> _layers = new();
    private readonly Dictionary<int, int> _parameterIndex = new();

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) => Add(new AnimatorParameter(name, AnimatorParameterType.Float, defaultValue, 0, false));

    public AnimatorParameter AddInt(string name, int defaultValue = 0) => Add(new AnimatorParameter(name, AnimatorParameterType.Int, 0f, defaultValue, false));

    public AnimatorParameter AddBool(string name, bool defaultValue = false) => Add(new AnimatorParameter(name, AnimatorParameterType.Bool, 0f, 0, defaultValue));

    public AnimatorParameter AddTrigger(string name) => Add(new AnimatorParameter(name, AnimatorParameterType.Trigger, 0f, 0, false));

    public AnimatorLayer AddLayer(string name = "Base Layer")
    {
        var layer = new AnimatorLayer(name);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>The index of a parameter by name hash, or -1.</summary>
    public int IndexOfParameter(int nameHash) => _parameterIndex.TryGetValue(nameHash, out int i) ? i : -1;

    private AnimatorParameter Add(AnimatorParameter parameter)
    {
        if (_parameterIndex.ContainsKey(parameter.NameHash))
        {
            throw new ArgumentException($"Controller {Name} already has a parameter {parameter.Name}", nameof(parameter));
        }

        _parameterIndex[parameter.NameHash] = _parameters.Count;
        _parameters.Add(parameter);
        return parameter;
    }
}
