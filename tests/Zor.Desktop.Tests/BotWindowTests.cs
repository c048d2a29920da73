using Zor.Desktop.Tests.Support;

namespace Zor.Desktop.Tests;

/// <summary>
/// The developer level scene with the autoplay bot in a real window: the Space key, pressed by X,
/// plays the bot's moves on level 1 until it is won. The level's seed and the bot's are fixed, so
/// the bot wins in 6 moves of 7, as the headless run shows; presses while the cat slides or after
/// the result play nothing.
/// </summary>
public sealed class BotWindowTests : IDisposable
{
    private const int BotMoves = 4;

    // More than a slide of the cat across level 1 takes.
    private const int SlideMilliseconds = 1300;

    private readonly string _data = TestPaths.NewTempFolder("zor-bot-window");

    public void Dispose()
    {
        Directory.Delete(_data, true);
    }

    [Fact]
    public void Space_presses_let_the_bot_win_level_1_and_presses_while_the_cat_slides_play_nothing()
    {
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(
            screen, "Zor", "--data-dir", _data, "--scene", "LevelStarter_Dev", "--seed", "1", "--bot", "--bot-seed", "20");

        game.WaitFor("bot-goals-splash", DevLevelWindowTests.IsGoalsSplash, 30);
        GameWindow.View start = WaitForHud(game, "bot-hud-start");
        Assert.True(DevLevelWindowTests.IsCatIn(start, DevLevelWindowTests.TopLeftCell), "the cat should start top left");

        for (int move = 1; move <= BotMoves; move++)
        {
            // The second press comes 100 ms after the first, while the cat slides: had it played, the
            // bot would have made other moves than the 4 that win.
            game.PressRepeatedly("space", 2);
            Thread.Sleep(SlideMilliseconds);
            if (move < BotMoves)
            {
                game.WaitFor($"bot-after-move-{move}", v => !DevLevelWindowTests.IsResultBoard(v), 1);
            }
        }

        GameWindow.View won = game.WaitFor("bot-win-window", IsWinWindow, 15);
        Assert.True(IsWinWindow(won));

        // Presses at the result play nothing: the level starts again with the cat top left.
        game.Press("space");
        game.Press("space");
        game.WaitFor("bot-restarted-goals-splash", DevLevelWindowTests.IsGoalsSplash, 30);
        GameWindow.View restarted = WaitForHud(game, "bot-restarted-hud");
        Assert.True(DevLevelWindowTests.IsCatIn(restarted, DevLevelWindowTests.TopLeftCell), "the cat should start top left again");
        Assert.False(game.HasExited, game.Output);
    }

    private static GameWindow.View WaitForHud(GameWindow game, string name)
    {
        GameWindow.View hud = game.WaitFor(name, DevLevelWindowTests.IsHud, 15);

        // The panels come in before the model takes input.
        Thread.Sleep(700);
        return hud;
    }

    /// <summary>A result window that is neither the moves shop nor the lose window.</summary>
    private static bool IsWinWindow(GameWindow.View v) =>
        DevLevelWindowTests.IsResultBoard(v) && !DevLevelWindowTests.IsMovesShop(v) && !DevLevelWindowTests.IsLoseWindow(v);
}
