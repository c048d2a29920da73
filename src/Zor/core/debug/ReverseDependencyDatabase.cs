namespace Zor;

/// <summary>
/// The editor's record of which assets use which: both directions, and when it was last made.
/// Nothing in the game reads it.
/// </summary>
public class ReverseDependencyDatabase
{
    public Dictionary<string, List<string>> reverseDependencies = new();

    public Dictionary<string, List<string>> dependencies = new();

    public DateTime lastGenerationTime;

    /// <summary>One asset and the assets on the other side of it.</summary>
    public class Dependency
    {
        public string key = string.Empty;

        public List<string> assets = new();
    }

    /// <summary>The maps as they are stored: lists of entries.</summary>
    public class SavedData
    {
        public List<Dependency> dependencies = new();

        public List<Dependency> reverseDependencies = new();

        public DateTime lastGenerationTime;
    }
}
