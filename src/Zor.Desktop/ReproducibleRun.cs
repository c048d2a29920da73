using Engine;
using Zor.Game;

namespace Zor.Desktop;

/// <summary>
/// Makes a run of a number of frames draw the same pictures every time it is started: every frame
/// counts a 60th of a second, the looks' randomness starts from one seed, and the local clock starts
/// at one date and moves with the game's time.
/// </summary>
internal static class ReproducibleRun
{
    public const float FrameTime = 1f / 60f;
    public const int LooksSeed = 1;

    /// <summary>The local date and time the run starts at: a plain midday, far from any day's end.</summary>
    public static readonly DateTime StartTime = new(2025, 6, 2, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Fixes the run's frame time, randomness and clock; before the first scene loads.</summary>
    public static void Apply(World world, FrameLoop loop)
    {
        loop.FixedFrameTime = FrameTime;
        EngineRandom.Seed(LooksSeed);
        LocalClock.SetSource(() => StartTime.AddSeconds(world.Clock.UnscaledTime));
    }
}
