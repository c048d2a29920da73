using System.Globalization;

namespace Zor.Level.UI;

/// <summary>The seconds left as m:ss; it warns only when the shown second changes.</summary>
public class TimeRemainsPanel : RemainsPanel
{
    private int _lastCount;

    // The seconds the counter shows: the time goal reports every fixed step, the text changes once a second.
    private int? _shownCount;

    public override void SetRemains(int count)
    {
        if (Counter != null && _shownCount != count)
        {
            _shownCount = count;
            Counter.Value = Format(count);
        }

        if (count != _lastCount)
        {
            _lastCount = count;
            CheckState(count);
        }
    }

    public override void ShowWarning() => Animator?.SetTrigger(Parameter.Pulse);

    public override void ShowNormal()
    {
    }

    /// <summary>Minutes and two-digit seconds; whole hours are not shown.</summary>
    public static string Format(int seconds) => TimeSpan.FromSeconds(seconds).ToString(@"m\:ss", CultureInfo.InvariantCulture);
}
