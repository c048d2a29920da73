using System.Numerics;

namespace Engine;

/// <summary>
/// A value changing over time: made by the factories below (<see cref="Move"/>, <see cref="Fade"/>,
/// <see cref="Float"/>, ...), set up with the <see cref="TweenExtensions"/> (ease, loops, delay,
/// callbacks), and played by the world's tween system after late update, in scaled time unless set
/// to unscaled. It starts on the next tween tick, reads its start value when its delay has passed,
/// and ends itself when done. A tween whose target object is destroyed dies quietly.
/// </summary>
public abstract class Tween
{
    private object? _link;
    private bool _started;
    private bool _reachedEnd;
    private bool _finished;

    private protected Tween(float duration)
    {
        Duration = MathF.Max(0f, duration);
        TweenSystem.For(World.Current).Add(this);
    }

    /// <summary>Seconds of one loop (for a sequence: of its timeline).</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>How many times it plays; -1 forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Easing.Default;

    /// <summary>Whether it runs in real time, ignoring the time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>What the tween changes, as given to the factory or <see cref="TweenExtensions.SetTarget{T}"/>; used by <see cref="KillAll"/>.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Until it completes or is killed (a tween in a sequence: while its sequence is).</summary>
    public bool IsActive => Parent?.IsActive ?? !_finished;

    /// <summary>Whether it is running: active, and for a tween in a sequence, started and not yet at its end.</summary>
    public bool IsPlaying => Parent == null ? !_finished : Parent.IsPlaying && _started && !_reachedEnd;

    /// <summary>Whether it reached its end (it is no longer active then).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds from the start to the end of the last loop; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 && Duration > 0f ? float.PositiveInfinity : Delay + (Duration * Math.Max(Loops, 1));

    internal Sequence? Parent { get; set; }

    internal bool HasStarted => _started;

    internal Action? CompleteHandler { get; set; }

    internal Action? UpdateHandler { get; set; }

    /// <summary>Moves a transform's world position.</summary>
    public static Tween Move(Transform transform, Vector3 to, float duration) =>
        new ValueTween<Vector3>(() => transform.Position, v => transform.Position = v, to, duration, Vector3.Lerp).Bind(transform);

    public static Tween MoveLocal(Transform transform, Vector3 to, float duration) =>
        new ValueTween<Vector3>(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration, Vector3.Lerp).Bind(transform);

    /// <summary>Moves a transform's world position from where it is through the waypoints, at an even speed.</summary>
    public static Tween Path(Transform transform, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        new PathTween(() => transform.Position, v => transform.Position = v, waypoints, duration, type, resolution).Bind(transform);

    public static Tween PathLocal(Transform transform, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        new PathTween(() => transform.LocalPosition, v => transform.LocalPosition = v, waypoints, duration, type, resolution).Bind(transform);

    public static Tween Scale(Transform transform, Vector3 to, float duration) =>
        new ValueTween<Vector3>(() => transform.LocalScale, v => transform.LocalScale = v, to, duration, Vector3.Lerp).Bind(transform);

    /// <summary>Scales a transform uniformly.</summary>
    public static Tween Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// <summary>Turns a transform's world rotation the shortest way.</summary>
    public static Tween Rotate(Transform transform, Quaternion to, float duration) =>
        new ValueTween<Quaternion>(() => transform.Rotation, q => transform.Rotation = q, to, duration, Quaternion.Slerp).Bind(transform);

    /// <summary>Turns a transform's world rotation the shortest way to Euler angles in degrees.</summary>
    public static Tween Rotate(Transform transform, Vector3 eulerDegrees, float duration) => Rotate(transform, Transform.FromEuler(eulerDegrees), duration);

    public static Tween RotateLocal(Transform transform, Quaternion to, float duration) =>
        new ValueTween<Quaternion>(() => transform.LocalRotation, q => transform.LocalRotation = q, to, duration, Quaternion.Slerp).Bind(transform);

    public static Tween RotateLocal(Transform transform, Vector3 eulerDegrees, float duration) => RotateLocal(transform, Transform.FromEuler(eulerDegrees), duration);

    /// <summary>Fades anything with an alpha (canvas groups, images, texts, sprites).</summary>
    public static Tween Fade(IHasAlpha target, float to, float duration) =>
        new ValueTween<float>(() => target.Alpha, a => target.Alpha = a, to, duration, LerpFloat).Bind(target);

    /// <summary>Fades a material's colour alpha.</summary>
    public static Tween Fade(Material material, float to, float duration) =>
        new ValueTween<float>(() => material.Color.A, a => material.Color = material.Color.WithAlpha(a), to, duration, LerpFloat).Bind(material);

    public static Tween Color(IColored target, Color to, float duration) =>
        new ValueTween<Color>(() => target.Color, c => target.Color = c, to, duration, Engine.Color.Lerp).Bind(target);

    public static Tween Color(Material material, Color to, float duration) =>
        new ValueTween<Color>(() => material.Color, c => material.Color = c, to, duration, Engine.Color.Lerp).Bind(material);

    /// <summary>Any float through a getter and a setter (a sound's volume, a counter, a shader value).</summary>
    public static Tween Float(Func<float> getter, Action<float> setter, float to, float duration) =>
        new ValueTween<float>(getter, setter, to, duration, LerpFloat);

    /// <summary>An empty sequence to fill with <see cref="Engine.Sequence.Append"/> and the rest.</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// Kills every tween of a target (given a scene object, also those of its transform), and every
    /// sequence holding one. With complete, each jumps to its end and runs its completion first.
    /// Answers how many were killed.
    /// </summary>
    public static int KillAll(object target, bool complete = false)
    {
        World? world = World.CurrentOrNull;
        TweenSystem? system = world?.GetSystem<TweenSystem>();
        return system?.KillAll(target, complete) ?? 0;
    }

    /// <summary>Stops the tween. Without complete the value stays where it is and no callback runs;
    /// with complete it jumps to the end and runs its completion. Ignored for tweens inside a sequence.</summary>
    public void Kill(bool complete = false)
    {
        if (Parent != null || _finished)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }
        else
        {
            _finished = true;
        }
    }

    /// <summary>Jumps to the end (an endless tween: to the end of the loop it is in), runs the
    /// completion and ends. A sequence runs its remaining callbacks on the way, in order.</summary>
    public void Complete()
    {
        if (Parent != null || _finished)
        {
            return;
        }

        if (Loops < 0 && Duration > 0f)
        {
            Loops = Math.Max(1, (int)MathF.Floor(MathF.Max(0f, Elapsed - Delay) / Duration) + 1);
        }

        GoTo(FullDuration);
    }

    internal void SetTarget(object? target)
    {
        Target = target;
        if (target is SceneObject or Component or Transform)
        {
            _link = target;
        }
    }

    internal void SetLink(SceneObject? link) => _link = link;

    /// <summary>Whether this tween should die: its linked object or component is gone.</summary>
    internal virtual bool IsTargetGone() => _link switch
    {
        SceneObject so => so.IsDestroyed,
        Transform t => t.SceneObject.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    /// <summary>Whether a <see cref="KillAll"/> of this target reaches this tween.</summary>
    internal virtual bool Targets(object target) =>
        Target != null && (ReferenceEquals(Target, target) || (target is SceneObject so && Target is Transform t && t.SceneObject == so));

    /// <summary>One frame of a top-level tween; answers whether it is still alive.</summary>
    internal bool Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (_finished || Parent != null)
        {
            return false;
        }

        if (IsTargetGone())
        {
            _finished = true;
            return false;
        }

        GoTo(Elapsed + (IsUnscaled ? unscaledDeltaTime : deltaTime));
        return !_finished;
    }

    internal void Abort() => _finished = true;

    /// <summary>Puts the tween at a point of its whole time (delay included) and shows it there.</summary>
    internal void GoTo(float position)
    {
        position = Math.Clamp(position, 0f, FullDuration);
        Elapsed = position;
        if (position < Delay && !_started)
        {
            return;
        }

        if (!_started)
        {
            _started = true;
            OnStart();
        }

        FindLoop(MathF.Max(0f, position - Delay), out int loop, out float fraction);
        Render(loop, fraction);
        UpdateHandler?.Invoke();
        if (position < FullDuration)
        {
            _reachedEnd = false;
            return;
        }

        if (_reachedEnd)
        {
            return;
        }

        _reachedEnd = true;
        if (Parent == null)
        {
            _finished = true;
            IsComplete = true;
        }

        CompleteHandler?.Invoke();
    }

    /// <summary>Reads the start values; runs when the delay has passed.</summary>
    private protected abstract void OnStart();

    /// <summary>Shows the tween within a loop: fraction 0..1 of that loop.</summary>
    private protected abstract void Render(int loop, float fraction);

    /// <summary>The eased progress of a loop, backwards on the odd loops of a yoyo.</summary>
    private protected float Progress(int loop, float fraction) =>
        Easing.Evaluate(Ease, LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - fraction : fraction);

    private static float LerpFloat(float a, float b, float t) => a + ((b - a) * t);

    private void FindLoop(float local, out int loop, out float fraction)
    {
        if (Duration <= 0f)
        {
            loop = Math.Max(Loops, 1) - 1;
            fraction = 1f;
            return;
        }

        float count = MathF.Floor(local / Duration);
        if (Loops > 0 && count >= Loops)
        {
            loop = Loops - 1;
            fraction = 1f;
            return;
        }

        loop = count >= int.MaxValue ? int.MaxValue - 1 : (int)count;
        fraction = Math.Clamp((local - (count * Duration)) / Duration, 0f, 1f);
    }
}
