/*
 * Holds the granted units that Resource has yet to count.
 */
namespace Zor.Game.Model;

public abstract partial class Resource
{
    public class SavedRewardBuffer
    {
        public int RewardBuffer;
    }
}
