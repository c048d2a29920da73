namespace Engine;

/// <summary>Frame and fixed-step time of the current world, in seconds.</summary>
public static class Time
{
    /// <summary>The scaled length of this frame (of this fixed step while fixed updates run).</summary>
    public static float DeltaTime => World.Current.Clock.InFixedStep ? World.Current.Clock.FixedDeltaTime : World.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => World.Current.Clock.FixedDeltaTime;
        set => World.Current.Clock.FixedDeltaTime = value;
    }

    public static float FixedUnscaledDeltaTime => World.Current.Clock.FixedDeltaTime / MathF.Max(World.Current.Clock.TimeScale, 1e-6f);

    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        set => World.Current.Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds since the world began.</summary>
    public static float Now => (float)World.Current.Clock.Time;

    public static float UnscaledNow => (float)World.Current.Clock.UnscaledTime;

    public static int FrameCount => World.Current.Clock.FrameCount;
}
