using Engine;

namespace Zor;

/// <summary>Logs a download's progress in steps of ten percent, so a slow download shows it is alive.</summary>
internal sealed class DownloadProgressLog
{
    private readonly string _prefix;
    private int _logged;

    public DownloadProgressLog(string prefix)
    {
        _prefix = prefix;
    }

    /// <summary>Takes the progress from 0 to 1; logs when it passed the last logged value by more than 10 percent.</summary>
    public void Report(float progress)
    {
        int percent = (int)MathF.Round(progress * 100f);
        if (percent - _logged > 10)
        {
            _logged = percent / 10 * 10;
            Log.Info(_prefix + _logged);
        }
    }
}
