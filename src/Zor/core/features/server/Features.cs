namespace Zor.Server;

/// <summary>The features document: feature name to its fields.</summary>
public sealed class Features : Dictionary<string, Feature>
{
    public Features()
        : base(StringComparer.Ordinal)
    {
    }
}
