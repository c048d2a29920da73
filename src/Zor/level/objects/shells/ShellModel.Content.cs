/*
 * Names what DefineContent can derive from a shell's linked object and what IsStopper tests.
 */
namespace Zor.Level;

public sealed partial class ShellModel
{
    /// <summary>What a shell shows inside.</summary>
    public enum Content
    {
        Coin = 0,
        KeyBlue = 1,
        KeyGreen = 2,
        KeyOrange = 3,
        KeyRed = 4,
        KeyViolet = 5,
        BigKeyBlue = 6,
        BigKeyRed = 7,
        BonusBomb = 8,
        BonusBoomerang = 9,
        /// <summary>
        /// A rocket number other than "2" or "3", or none, gives this.
        /// </summary>
        BonusRocket1 = 10,
        BonusRocket2 = 11,
        BonusRocket3 = 12,
        BonusFireCat = 13,
        BonusMoves = 14,
        MergeObject = 15,
    }
}
