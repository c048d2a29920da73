/*
 * Names the piggy bank's saved states; a new record starts as NotInitialized.
 */
namespace Zor.Game.Model;

public partial class PiggyBank
{
    public enum PiggyBankState
    {
        NotInitialized = 0,
        Active = 1,
        InCooldown = 2,
    }
}
