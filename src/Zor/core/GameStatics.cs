using Hobrel;
using Hobrel.Save;
using Zor.Game;
using Zor.Level.Settings;
using Zor.Localisation;
using Zor.Stat;

namespace Zor;

/// <summary>Puts every static of the game back as at a fresh start of the process; for tests.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        Kit.Reset();
        ResourcesLoader.Reset();
        ContentLimits.Reset();
        Features.Reset();
        Server.ServerInfo.Reset();
        Strings.Reset();
        CameraUtils.Reset();
        Audio.Reset();
        AbstractJsonSaveManager.ResetSaveFileDir();
        FOParticlesDB.Reset();
        StatisticsSender.Reset();
        CFacebookModel.Reset();
        LocalClock.Reset();
        Cheater.CheaterView.Reset();
        Cheater.DevConsole.Reset();
        FPSCounter.Reset();
    }
}
