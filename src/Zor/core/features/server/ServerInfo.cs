using System.Globalization;
using Zor.Game;

namespace Zor.Server;

/// <summary>Where the features document lives: the production server for production builds, the testing one otherwise.</summary>
public static class ServerInfo
{
    private const string FeaturesPathFormat = "https://{0}/rpc/features";

    private static FeaturesServerSettings? _settings;
    private static string? _featuresPath;

    public static string ProductionUrl => Settings.ProductionHost + "/production";

    public static string TestingUrl => Settings.TestingHost + "/testing";

    public static string Url => GameInfo.Environment == DeploymentEnvironment.Production ? ProductionUrl : TestingUrl;

    /// <summary>The features request's address, formed on first use.</summary>
    public static string FeaturesPath => _featuresPath ??= string.Format(CultureInfo.InvariantCulture, FeaturesPathFormat, Url);

    /// <summary>Forgets the settings and the formed address; for tests.</summary>
    public static void Reset()
    {
        _settings = null;
        _featuresPath = null;
    }

    private static FeaturesServerSettings Settings => _settings ??= FeaturesServerSettings.Load();
}
