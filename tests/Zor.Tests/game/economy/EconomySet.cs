using Zor.Game;

namespace Zor.Tests.Game.Economy;

/// <summary>The economy's controllers as the game root builds them.</summary>
public sealed record EconomySet(
    AdsController Ads,
    StoreController Store,
    PiggyBankController PiggyBank,
    CoinsController Coins,
    LivesController Lives,
    BoostersController Boosters);
