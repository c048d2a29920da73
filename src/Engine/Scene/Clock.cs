namespace Engine;

/// <summary>The world's clock, advanced once a frame by the host with the frame's real length.</summary>
public sealed class Clock
{
    /// <summary>Longest scaled frame the fixed steps catch up on; beyond it time is dropped.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _fixedDeltaTime = 0.02f;
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be positive");
    }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Time scale can't be negative");
    }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Scaled time not yet run as fixed steps.</summary>
    public double Accumulator { get; private set; }

    /// <summary>Starts a frame of the given real length; answers how many fixed steps it runs.</summary>
    internal int BeginFrame(float unscaledDelta)
    {
        unscaledDelta = MathF.Max(0f, unscaledDelta);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = MathF.Min(unscaledDelta * _timeScale, MaximumDeltaTime);
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        Accumulator += DeltaTime;
        int steps = 0;

        // A small tolerance keeps 0.06 s at 0.02 s steps from losing a step to rounding.
        while (Accumulator + 1e-7 >= _fixedDeltaTime)
        {
            Accumulator -= _fixedDeltaTime;
            steps++;
        }

        if (Accumulator < 0)
        {
            Accumulator = 0;
        }

        return steps;
    }
}
