using Engine;

namespace Zor.Server;

/// <summary>
/// The hosts of the features server, from the asset "features_server"
/// ({ "ProductionHost": "...", "TestingHost": "..." }). The shipped hosts never answer.
/// </summary>
public sealed class FeaturesServerSettings
{
    public const string AssetName = "features_server";
    public const string FallbackHost = "features.invalid";

    public string ProductionHost = FallbackHost;
    public string TestingHost = FallbackHost;

    public static FeaturesServerSettings Load()
    {
        try
        {
            return Assets.TryLoad<FeaturesServerSettings>(AssetName) ?? new FeaturesServerSettings();
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"Features server settings can't be read, using {FallbackHost}: {e.Message}");
            return new FeaturesServerSettings();
        }
    }
}
