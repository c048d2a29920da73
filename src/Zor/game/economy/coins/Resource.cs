namespace Zor.Game.Model;

/// <summary>A saved counter with a saved reward buffer: units granted but not yet moved into the count.</summary>
public abstract partial class Resource
{
    public SavedRewardBuffer SavedBuffer = new();

    public abstract int Count { get; set; }

    public int RewardBuffer
    {
        get => SavedBuffer.RewardBuffer;
        set => SavedBuffer.RewardBuffer = value;
    }

    public void AddReward(int amount) => RewardBuffer += Math.Max(amount, 0);

    /// <summary>Moves up to that many units from the buffer into the count.</summary>
    public void ObtainReward(int amount)
    {
        int moved = Math.Min(Math.Max(amount, 0), RewardBuffer);
        RewardBuffer -= moved;
        Count += moved;
    }

    /// <summary>Moves the whole buffer into the count, so units granted before the app ended are never lost.</summary>
    public void CheckBuffer()
    {
        if (RewardBuffer > 0)
        {
            ObtainReward(RewardBuffer);
        }
    }
}
