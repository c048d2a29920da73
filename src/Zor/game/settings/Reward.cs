namespace Zor.Game.Settings;

/// <summary>One reward: what it grants and how much (minutes for endless lives).</summary>
public record struct Reward
{
    public RewardType Type;

    public int Count;

    public Reward(RewardType type, int count)
    {
        Type = type;
        Count = count;
    }
}
