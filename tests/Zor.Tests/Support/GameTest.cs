using Engine;
using Hobrel;

namespace Zor.Tests.Support;

/// <summary>
/// The base of game tests: a fresh headless world, an empty kit, and a data folder of the
/// test's own that is removed afterwards. Log lines are collected in <see cref="Logged"/>.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected GameTest()
    {
        ResetStatics();
        DataFolder = Path.Combine(Path.GetTempPath(), "zor-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        App.SetDataFolder(DataFolder);
        Log.ConsoleEnabled = false;
        Log.OnMessage += (level, text) => Logged.Add((level, text));
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected World World => Host.World;

    protected string DataFolder { get; }

    protected List<(LogLevel Level, string Text)> Logged { get; } = new();

    public virtual void Dispose()
    {
        Host.Dispose();
        ResetStatics();
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }

    private static void ResetStatics()
    {
        Hobrel.Kit.Reset();
        Zor.ResourcesLoader.Reset();
        Zor.Features.Reset();
        Zor.Server.ServerInfo.Reset();
        Zor.Localisation.Strings.Reset();
        CameraUtils.Reset();
        Zor.Game.Audio.Reset();
        Hobrel.Save.AbstractJsonSaveManager.ResetSaveFileDir();
        Zor.Level.Settings.FOParticlesDB.Reset();
        EngineState.Reset();
        Zor.Stat.StatisticsSender.Reset();
        Zor.Game.LocalClock.Reset();
        Zor.Cheater.CheaterView.Reset();
    }
}
