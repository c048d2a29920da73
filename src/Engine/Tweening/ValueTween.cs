namespace Engine;

/// <summary>A tween of one value between where it was at the start and a target, through a lerp.</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private T _start;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
    }

    public ValueTween<T> Bind(object target)
    {
        SetTarget(target);
        return this;
    }

    private protected override void OnStart() => _start = _getter();

    private protected override void Render(int loop, float fraction) => _setter(_lerp(_start, _end, Progress(loop, fraction)));
}
