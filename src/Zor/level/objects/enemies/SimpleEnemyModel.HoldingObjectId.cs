namespace Zor.Level;

public partial class SimpleEnemyModel
{
    /// <summary>What a static enemy shows in its hands and drops.</summary>
    public enum HoldingObjectId
    {
        KeyBlue = 0,
        KeyGreen = 1,
        KeyOrange = 2,
        KeyRed = 3,
        KeyViolet = 4,
        BombBooster = 5,
        Rocket1 = 6,
        Rocket2 = 7,
        Rocket3 = 8,
        Coin = 9,
        BigBoxKeyRed = 10,
        BigBoxKeyBlue = 11,
        BoosterBoomerang = 12,
        ShieldBooster = 13,
        Undefined = 1000,
    }
}
