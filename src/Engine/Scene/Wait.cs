namespace Engine;

/// <summary>What a waiting routine yields to wait. Yielding null also waits one frame; yielding
/// another routine (an enumerator or a handle) waits until it ends.</summary>
public abstract class Wait
{
    /// <summary>Waits until the next frame's routine phase.</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>Waits this many seconds of scaled time; never less than one frame.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);

    /// <summary>Waits this many seconds of real time; never less than one frame.</summary>
    public static Wait SecondsRealtime(float seconds) => new SecondsWait(seconds, true);

    /// <summary>Waits until the condition holds (checked once a frame).</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class FrameWait : Wait
    {
    }

    internal sealed class SecondsWait : Wait
    {
        public SecondsWait(float seconds, bool realtime)
        {
            Duration = seconds;
            Realtime = realtime;
        }

        public float Duration { get; }

        public bool Realtime { get; }
    }

    internal sealed class UntilWait : Wait
    {
        public UntilWait(Func<bool> condition)
        {
            Condition = condition;
        }

        public Func<bool> Condition { get; }
    }
}
