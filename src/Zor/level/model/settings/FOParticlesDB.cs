using Zor.Game;

namespace Zor.Level.Settings;

/// <summary>Effect templates by effect id (asset "FieldObjectsParticles").</summary>
public sealed class FOParticlesDB
{
    public Property[] all = Array.Empty<Property>();

    /// <summary>
    /// Whether a missing effect id raises: the development build reports it loudly, other builds
    /// let it pass as a missing template. Follows the build's environment unless a test sets it.
    /// </summary>
    public static Func<bool> RaisesOnMissingId { get; set; } = IsDevelopmentBuild;

    /// <summary>The entry of exactly that id; a missing id raises in development, else gives null.</summary>
    public Property? GetProperty(string id)
    {
        // A plain walk: effects are looked up at every move, and a search with a closure would make one each time.
        Property? found = null;
        foreach (Property entry in all)
        {
            if (entry.id == id)
            {
                found = entry;
                break;
            }
        }

        if (found == null && RaisesOnMissingId())
        {
            throw new ArgumentOutOfRangeException("Cant find " + id);
        }

        return found;
    }

    public string? GetTemplate(string id) => GetProperty(id)?.template;

    /// <summary>Back to following the build's environment; for tests.</summary>
    public static void Reset() => RaisesOnMissingId = IsDevelopmentBuild;

    private static bool IsDevelopmentBuild() => GameInfo.Environment == DeploymentEnvironment.Development;

    /// <summary>One effect: its id and template name.</summary>
    public sealed class Property
    {
        public string id = string.Empty;
        public string? template;
    }
}
