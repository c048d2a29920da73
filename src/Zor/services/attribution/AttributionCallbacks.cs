using Engine;

namespace Zor.Stat;

/// <summary>
/// The scene object the attribution client answers to. It outlives scene loads, so the sender's
/// consent uploads run on it and finish even when the game restarts behind them.
/// </summary>
public sealed class AttributionCallbacks : Component
{
    public const string ObjectName = "AppsFlyerTrackingCallbacks";

    /// <summary>The one callback object: the one already there, else a new one kept through scene loads.</summary>
    public static AttributionCallbacks Ensure()
    {
        SceneObject? existing = World.Current.FindRoot(ObjectName);
        if (existing?.GetComponent<AttributionCallbacks>() is { IsDestroyed: false } callbacks)
        {
            return callbacks;
        }

        var holder = new SceneObject(ObjectName);
        holder.DontDestroyOnLoad();
        return holder.AddComponent<AttributionCallbacks>();
    }

    /// <summary>The install's conversion data, as the client reports it.</summary>
    public void OnConversionDataSuccess(string conversionData) => Log.Info("[STAT][AF] Conversion data: " + conversionData);

    public void OnConversionDataFail(string error) => Log.Warning("[STAT][AF] Conversion data failed: " + error);
}
