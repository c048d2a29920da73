namespace Zor.MergeFarm;

/// <summary>
/// Whether the farm's view, HUD and controller note the calls they make, and its tutorial the events it
/// receives, for the tests that read them in order. Off in the game, where nothing reads them and they
/// would grow for the whole session; the test assembly switches it on as it loads.
/// </summary>
internal static class FarmCallJournal
{
    internal static bool IsOn { get; set; }
}
