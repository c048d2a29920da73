namespace Zor.Game;

/// <summary>
/// The local date and time every economy timer compares its stored dates with. It reads the
/// phone's clock; tests put in a clock they step.
/// </summary>
public static class LocalClock
{
    private static Func<DateTime> _source = () => DateTime.Now;

    /// <summary>The current local date and time.</summary>
    public static DateTime Now => _source();

    /// <summary>Replaces the time source (a test's stepped clock).</summary>
    public static void SetSource(Func<DateTime> source) => _source = source ?? throw new ArgumentNullException(nameof(source));

    /// <summary>Back to the phone's clock; for tests.</summary>
    public static void Reset() => _source = () => DateTime.Now;
}
