/*
 * Holds the data of one speech-bubble message as plain mutable fields, with no logic of its own.
 */
namespace Zor.Game.Model;

/// <summary>One speech-bubble message: who speaks and with which smiles.</summary>
public sealed class Message
{
    /// <summary>
    /// Left unset this is Hero, the zero value, and not None, which is 100.
    /// </summary>
    public Character Author;
    /// <summary>
    /// Starts as an empty list, so smiles can be added straight away.
    /// </summary>
    public List<Smile> Smiles = new();

    public enum Character
    {
        Hero = 0,
        PigeonChef = 1,
        PussyCat = 2,
        PigeonPirate = 3,
        None = 100,
    }

    /// <summary>Stored as numbers. The names of 30 and 31 begin with the Cyrillic capital Es (U+0421).</summary>
    public enum Smile
    {
        /// <summary>
        /// Because the numbers are what is stored, changing an existing one would turn saved smiles
        /// into different ones.
        /// </summary>
        None = 0,
        HeroCool = 1,
        HeroFear = 2,
        HeroIdea = 3,
        HeroJoy = 4,
        HeroLove = 5,
        HeroPerfect = 6,
        HeroSad = 7,
        HeroSurprise = 8,
        Pussy = 20,
        PussyFun = 21,
        PussyWink = 22,
        PussyKiss = 23,
        /// <summary>
        /// The escape is part of the name: looking it up by text with a Latin "C" finds nothing.
        /// </summary>
        \u0421hef = 30,
        \u0421hefSurprised = 31,
        ChefHappy = 32,
        ChefBelissimo = 33,
        Chick = 40,
        ChickJoy = 41,
        ChickTongue = 42,
        ChickSurprised = 43,
        Pirate = 50,
        PirateJoy = 51,
        PirateSurprised = 52,
        PirateCool = 53,
        Bomb = 100,
        Chest = 101,
        Coin = 102,
        Treasure = 103,
        Trophy = 104,
        ChickenAngry = 110,
        ChickenGloat = 111,
        ChickenTongue = 112,
        DinoAngry = 120,
        DinoCool = 121,
        Firefly = 130,
        FireflyHappy = 131,
        FireflyTongue = 132,
        FrogDispleasure = 140,
        FrogSuspicion = 141,
    }
}
