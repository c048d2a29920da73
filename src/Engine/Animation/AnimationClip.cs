namespace Engine;

/// <summary>
/// An animation: a length in seconds, a frame rate, a loop flag, curves over its seconds for
/// transform values, colours, alpha, named floats and animator parameters, and events at times.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false, float frameRate = 60f)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        Loop = loop;
        FrameRate = frameRate > 0f ? frameRate : throw new ArgumentOutOfRangeException(nameof(frameRate), "The frame rate must be positive");
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public float FrameRate { get; }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal List<AnimationEvent> EventList => _events;

    public AnimationClip SetCurve(string path, ClipProperty property, AnimationCurve curve)
    {
        if (property is ClipProperty.Float or ClipProperty.Parameter)
        {
            throw new ArgumentException("Named floats and parameters need a name: use SetFloatCurve or SetParameterCurve", nameof(property));
        }

        _curves.Add(new ClipCurve(path, property, string.Empty, curve));
        return this;
    }

    /// <summary>Drives a float that a component of the object exposes through <see cref="IAnimatableProperties"/>.</summary>
    public AnimationClip SetFloatCurve(string path, string propertyName, AnimationCurve curve)
    {
        _curves.Add(new ClipCurve(path, ClipProperty.Float, propertyName, curve));
        return this;
    }

    /// <summary>Drives a float parameter of the animator that plays the clip.</summary>
    public AnimationClip SetParameterCurve(string parameterName, AnimationCurve curve)
    {
        _curves.Add(new ClipCurve(string.Empty, ClipProperty.Parameter, parameterName, curve));
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        int index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time)
        {
            index--;
        }

        _events.Insert(index, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, string stringParameter = "") =>
        AddEvent(new AnimationEvent(time, functionName, stringParameter));
}
