/*
 * Feeds DownloadProgressLog rising fractions and compares the lines it logs with whole tens.
 */
using Zor.Tests.Support;

namespace Zor.Tests.Core.Content;

public sealed class DownloadProgressLogTests : GameTest
{
    [Fact]
    public void Progress_is_logged_in_steps_of_ten_once_it_moved_on_by_more_than_ten()
    {
        var progress = new DownloadProgressLog("Bundle progress ");

        // 0.31 is logged as 30, and 0.40 and 0.415 give one line between them.
        foreach (float p in new[] { 0.05f, 0.12f, 0.19f, 0.31f, 0.40f, 0.415f, 1f })
        {
            progress.Report(p);
        }

        Assert.Equal(new[] { "Bundle progress 10", "Bundle progress 30", "Bundle progress 40", "Bundle progress 100" }, Logged.Select(l => l.Text));
    }
}
