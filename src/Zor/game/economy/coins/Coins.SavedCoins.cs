/*
 * Adds the coin count to the inherited reward buffer, so that Coins saves both as one object.
 */
namespace Zor.Game.Model;

public partial class Coins
{
    public class SavedCoins : SavedRewardBuffer
    {
        public int Count;
    }
}
