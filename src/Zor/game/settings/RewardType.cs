namespace Zor.Game.Settings;

/// <summary>What a reward grants. There is no 0; the names in lower case are the reward icon keys.</summary>
public enum RewardType
{
    Coins = 1,
    Lives = 2,
    EndlessLives = 3,
    Moves = 4,
    RocketBooster = 10,
    TripleRocketBooster = 11,
    MegaBombBooster = 12,
}
