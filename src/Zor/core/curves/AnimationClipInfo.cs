namespace Zor;

/// <summary>An animated property of a panel: the clip and property and the values it runs between.</summary>
public sealed class AnimationClipInfo
{
    public string _clipName = string.Empty;
    public string _propertyName = string.Empty;
    public float _startValue;
    public float _finalValue;

    public string Name => _clipName;

    public float StartValue => _startValue;

    public float FinalValue => _finalValue;

    public float Offset => FinalValue - StartValue;
}
