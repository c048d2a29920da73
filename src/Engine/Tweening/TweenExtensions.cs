namespace Engine;

/// <summary>The settings of a tween, chained after its factory: <c>Tween.Move(t, p, 1f).SetEase(Ease.Linear).OnComplete(done)</c>.</summary>
public static class TweenExtensions
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays the tween a number of times (-1 forever), restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Waits this long before it begins (and reads its start value then).</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>With true the tween runs in real time, ignoring the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled)
        where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (not when killed without completing); replaces an earlier handler.</summary>
    public static T OnComplete<T>(this T tween, Action? onComplete)
        where T : Tween
    {
        tween.CompleteHandler = onComplete;
        return tween;
    }

    /// <summary>Runs each time the tween shows a new value; replaces an earlier handler.</summary>
    public static T OnUpdate<T>(this T tween, Action? onUpdate)
        where T : Tween
    {
        tween.UpdateHandler = onUpdate;
        return tween;
    }

    /// <summary>Names what <see cref="Tween.KillAll"/> finds the tween by; a scene object, transform or
    /// component also becomes the object whose destruction ends the tween.</summary>
    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.SetTarget(target);
        return tween;
    }

    /// <summary>Ends the tween quietly once this scene object is destroyed.</summary>
    public static T SetLink<T>(this T tween, SceneObject link)
        where T : Tween
    {
        tween.SetLink(link);
        return tween;
    }
}
