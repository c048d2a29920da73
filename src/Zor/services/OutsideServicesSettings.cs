using Engine;

namespace Zor;

/// <summary>
/// Where the outside services are and who the game is to them: the asset "outside_services", each
/// address and the account key overridden by an environment variable. The shipped asset sets no
/// address and no key, so by default nothing leaves the machine.
/// </summary>
public sealed class OutsideServicesSettings
{
    public const string AssetName = "outside_services";
    public const string AttributionClientVariable = "ZOR_ATTRIBUTION_CLIENT";
    public const string SocialClientVariable = "ZOR_SOCIAL_CLIENT";
    public const string ConsentHostVariable = "ZOR_ATTRIBUTION_CONSENT_HOST";
    public const string AccountKeyVariable = "ZOR_ATTRIBUTION_KEY";

    /// <summary>Where the desktop attribution client posts its calls; empty for nowhere.</summary>
    public string AttributionClientAddress = string.Empty;

    /// <summary>Where the desktop social network client posts its calls; empty for nowhere.</summary>
    public string SocialClientAddress = string.Empty;

    /// <summary>The attribution service's web host for consent requests ("https://host"); empty for none.</summary>
    public string ConsentHost = string.Empty;

    /// <summary>The attribution service's account key: a secret, kept out of every log line.</summary>
    public string AccountKey = string.Empty;

    /// <summary>The app's numeric store identifier.</summary>
    public string StoreId = string.Empty;

    /// <summary>The app's package identifier, the attribution service's app id.</summary>
    public string AppId = string.Empty;

    /// <summary>The social network's id of the app.</summary>
    public string SocialAppId = string.Empty;

    /// <summary>The shipped settings with the environment's overrides; the defaults where the asset can't be read.</summary>
    public static OutsideServicesSettings Current()
    {
        OutsideServicesSettings settings = FromAsset();
        settings.AttributionClientAddress = Override(AttributionClientVariable, settings.AttributionClientAddress);
        settings.SocialClientAddress = Override(SocialClientVariable, settings.SocialClientAddress);
        settings.ConsentHost = Override(ConsentHostVariable, settings.ConsentHost);
        settings.AccountKey = Override(AccountKeyVariable, settings.AccountKey);
        return settings;
    }

    /// <summary>An address without its trailing "/", empty when none is set.</summary>
    public static string Clean(string? address) => (address ?? string.Empty).Trim().TrimEnd('/');

    private static string Override(string variable, string value)
    {
        string? fromVariable = System.Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrWhiteSpace(fromVariable) ? fromVariable.Trim() : value ?? string.Empty;
    }

    private static OutsideServicesSettings FromAsset()
    {
        try
        {
            return Assets.TryLoad<OutsideServicesSettings>(AssetName) ?? new OutsideServicesSettings();
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"Outside services settings can't be read, no service is reached: {e.Message}");
            return new OutsideServicesSettings();
        }
    }
}
