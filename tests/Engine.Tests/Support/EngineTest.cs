/*
 * Gives each test case a headless host on freshly reset engine statics; xUnit constructs the class
 * before the case and disposes it afterwards, when the host goes before the statics and the
 * folder.
 */
using Engine;

namespace Engine.Tests.Support;

/// <summary>The base of engine tests: a fresh headless world and its own data folder.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        ResetStatics();
        DataFolder = Path.Combine(Path.GetTempPath(), "zor-engine-tests", Guid.NewGuid().ToString("N"));
        App.SetDataFolder(DataFolder);
        Log.ConsoleEnabled = false;
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected World World => Host.World;

    protected string DataFolder { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        ResetStatics();
        // Directory.Delete throws on a missing folder, so a case that left none on disk skips the
        // call.
        if (Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, true);
        }

        GC.SuppressFinalize(this);
    }

    private static void ResetStatics()
    {
        EngineState.Reset();
    }
}
