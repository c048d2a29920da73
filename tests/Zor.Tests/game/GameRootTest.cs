using Engine;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Tests.Game.Economy;

namespace Zor.Tests.Game;

/// <summary>
/// Tests of the game root and the services it builds: the economy fixture's save, clock and
/// statistics, plus the game templates and a <see cref="GameController"/> built on demand.
/// </summary>
public abstract class GameRootTest : EconomyTest
{
    private GameController? _game;

    protected GameRootTest()
    {
        GameTemplates.Register(World);
    }

    protected GameController Game => _game ??= BuildGame();

    /// <summary>Whether the built root's daily reward gets its level getter here; a test whose farm gives it one says no.</summary>
    protected virtual bool InitsDailyReward => true;

    /// <summary>The content components of the windows open on the game root's Windows layer.</summary>
    protected List<T> GameWindows<T>()
        where T : Component => Game.Ui.Layers.Windows.SceneObject.Children
            .Where(c => !c.DestroyPending && !c.IsDestroyed)
            .SelectMany(c => c.GetComponentsInChildren<T>())
            .ToList();

    /// <summary>Replaces the "game_settings" asset before the game root is built.</summary>
    protected void UseSettings(BaseSettings settings) => Assets.Register(BaseSettings.AssetName, settings);

    /// <summary>The game root with statistics recorded and the daily reward initialised at the given farm level.</summary>
    protected GameController BuildGame(Func<int>? farmLevel = null)
    {
        var game = new GameController(AdService);
        StartStatistics(new EconomySet(game.AdsController, game.StoreController, game.PiggyBank, game.Coins, game.Lives, game.Boosters));
        if (InitsDailyReward)
        {
            game.DailyRewardController.Init(game, farmLevel ?? (() => 0));
        }

        _game = game;
        return game;
    }

    /// <summary>Game-root tests start again with a new root on the same save.</summary>
    protected GameController RestartGame(Func<int>? farmLevel = null)
    {
        Restart();
        return BuildGame(farmLevel);
    }
}
