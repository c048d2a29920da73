namespace Zor.Level.Settings;

/// <summary>
/// Alternative definitions of one stage chosen by the player's restart count, so a level can
/// change after repeated restarts.
/// </summary>
public sealed partial class LevelPreset
{
    private readonly List<LevelPair> _pairs;

    public LevelPreset()
        : this(Array.Empty<LevelPair>())
    {
    }

    public LevelPreset(IEnumerable<LevelPair> pairs)
    {
        _pairs = pairs.ToList();
    }

    public IReadOnlyList<LevelPair> Pairs => _pairs;

    /// <summary>The pairs by restart index, greatest first; equal indexes keep their list order.</summary>
    public List<LevelPair> SortedPairs => _pairs.OrderByDescending(p => p.RestartIndex).ToList();

    /// <summary>The level of the greatest restart index not above the given one, or null.</summary>
    public LevelSettings? GetLevel(int index) => SortedPairs.FirstOrDefault(p => p.RestartIndex <= index)?.Level;
}
