/*
 * Numbers what an ice block can show; since None is 100, a default value of 0 means Simple, so
 * "nothing" has to be set explicitly.
 */
namespace Zor.Level;

/// <summary>What an ice block shows it contains.</summary>
public enum Content
{
    Simple = 0,
    JumpMovable = 1,
    StaticWithShield = 2,
    BombBooster = 3,
    Rocket1 = 4,
    Rocket2 = 5,
    Rocket3 = 6,
    Coin = 7,
    KeyBlue = 8,
    KeyGreen = 9,
    KeyOrange = 10,
    KeyRed = 11,
    KeyViolet = 12,
    RemainsBooster = 13,
    SmallMovable1 = 14,
    SmallMovable2 = 15,
    SmallMovable3 = 16,
    MergeObject = 17,
    BigBoxKeyBlue = 18,
    BigBoxKeyRed = 19,
    ShieldBooster = 20,
    None = 100,
}
