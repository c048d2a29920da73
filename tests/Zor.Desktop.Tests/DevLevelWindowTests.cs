using System.Numerics;
using Raylib_cs;
using Zor.Desktop.Tests.Support;
using GameColor = Engine.Color;

namespace Zor.Desktop.Tests;

/// <summary>
/// The desktop program on its developer level scene in a real window, driven by X pointer drags:
/// level 1 (a 3 by 4 field, hero top left, 7 moves) is won with its record R, D, L, starts again,
/// is paused and resumed by Escape, and is then lost by going back and forth along the top row, first by clicks on cells, then by drags.
/// </summary>
public sealed class DevLevelWindowTests : IDisposable
{
    private const float Swipe = 320f;
    private const int MoveMilliseconds = 900;

    // Where swipes start: the sky under the field, away from any cell or panel.
    private static readonly Vector2 SwipeStart = new(540, 400);

    // Virtual-screen points of the scene (y up): panels of the HUD, the field's cells, the windows.
    private static readonly Vector2 GoalsPanel = new(60, 1760);
    private static readonly Vector2 MovesPanel = new(800, 1760);
    private static readonly Vector2 Sky = new(540, 250);
    private static readonly Vector2 SplashLeft = new(150, 1080);
    private static readonly Vector2 SplashRight = new(930, 1080);
    private static readonly Vector2 SplashOk = new(380, 910);
    internal static readonly Vector2 TopLeftCell = new(231, 1139);
    internal static readonly Vector2 TopRightCell = new(848, 1139);
    // Beside the tile's middle, where an unturned tile wears the mark of what hides under it.
    private static readonly Vector2 BottomRightCell = new(908, 727);
    private static readonly Vector2 PauseButton = new(85, 1650);
    private static readonly Vector2 PauseResume = new(330, 1160);
    private static readonly Vector2 PauseBoard = new(160, 960);
    private static readonly Vector2 WindowBackdrop = new(40, 1500);
    private static readonly Vector2 ShopBuy = new(700, 390);
    private static readonly Vector2 ShopClose = Board(1f, 1f) - new Vector2(30, 30);
    private static readonly Vector2 LoseRestart = new(330, 200);
    private static readonly Vector2[] WinStars = { new(310, 430), new(540, 450), new(770, 430) };

    // The result windows' board: three of its corners, a little inside (the close button takes the fourth).
    private static readonly Vector2[] BoardCorners = { Board(-0.9f, -0.9f), Board(-0.9f, 0.9f), Board(0.9f, -0.9f) };

    // Where the camera's zoom puts the cat: the middle of the screen, which the result windows leave free.
    private static readonly Vector2 ScreenMiddle = new(540, 960);

    private static readonly Color Paper = Rgb(Zor.Palette.Paper);
    private static readonly Color SkyBlue = Rgb(Zor.Palette.Sky);
    private static readonly Color Grass = Rgb(Zor.Palette.Grass);
    private static readonly Color Accent = Rgb(Zor.Palette.Accent);
    private static readonly Color StarYellow = Rgb(Zor.Palette.TileBottom);

    // The result windows' backdrop: ink, lightly, over the sky.
    private static readonly Color DimmedSky = Mix(Rgb(Zor.Palette.Ink), SkyBlue, Zor.Level.LevelWindowTemplates.ResultDim);

    private readonly string _data = TestPaths.NewTempFolder("zor-dev-window");

    public void Dispose()
    {
        Directory.Delete(_data, true);
    }

    [Fact]
    public void Drags_win_level_1_then_running_out_of_moves_shows_the_moves_shop_and_the_lose_window()
    {
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "LevelStarter_Dev", "--seed", "5");

        game.WaitFor("dev-level-goals-splash", IsGoalsSplash, 30);
        GameWindow.View start = WaitForHud(game, "dev-level-hud-start");
        Assert.True(IsCatIn(start, TopLeftCell) && !IsCatIn(start, TopRightCell), "the cat should start top left");
        Move(game, Vector2.UnitX);
        game.WaitFor("dev-level-hud-mid-level", v => IsHud(v) && IsCatIn(v, TopRightCell) && !IsCatIn(v, TopLeftCell), 5);
        Move(game, -Vector2.UnitY);
        Move(game, -Vector2.UnitX);
        game.WaitFor("dev-level-win-window", IsWinWindow, 15);

        // After the win window the scene starts the level again: splash, HUD, the cat back top left.
        game.WaitFor("dev-level-restarted-goals-splash", IsGoalsSplash, 30);
        GameWindow.View restarted = WaitForHud(game, "dev-level-restarted-hud");
        Assert.True(IsCatIn(restarted, TopLeftCell), "the cat should start top left again");

        // Escape is the desktop's back button: in the pause window it resumes the level.
        game.Click(PauseButton);
        game.WaitFor("dev-level-pause-window", IsPauseWindow, 5);
        Thread.Sleep(500);
        game.Press("Escape");
        WaitForHud(game, "dev-level-resumed-hud");

        // A click on a cell moves the cat towards it as a swipe does: the far top right cell, then
        // the top left one; the other five moves are swipes.
        game.Click(TopRightCell);
        game.WaitFor("dev-level-after-a-click", v => IsCatIn(v, TopRightCell) && !IsCatIn(v, TopLeftCell), 5);
        Thread.Sleep(MoveMilliseconds);
        game.Click(TopLeftCell);
        game.WaitFor("dev-level-after-a-click-back", v => IsCatIn(v, TopLeftCell) && !IsCatIn(v, TopRightCell), 5);
        Thread.Sleep(MoveMilliseconds);
        for (int move = 2; move < 7; move++)
        {
            Move(game, move % 2 == 0 ? Vector2.UnitX : -Vector2.UnitX);
        }

        game.WaitFor("dev-level-moves-shop", IsMovesShop, 10);
        Thread.Sleep(1000);
        game.Click(ShopClose);
        game.WaitFor("dev-level-lose-window", IsLoseWindow, 10);

        Assert.False(game.HasExited, game.Output);
        Assert.False(File.Exists(Path.Combine(_data, "save.json")), "the developer scene wrote a save");
    }

    private static GameWindow.View WaitForHud(GameWindow game, string name)
    {
        GameWindow.View hud = game.WaitFor(name, IsHud, 15);

        // The panels come in before the model takes input.
        Thread.Sleep(700);
        return hud;
    }

    /// <summary>A swipe of the direction (x right, y up), then time for the cat to slide.</summary>
    private static void Move(GameWindow game, Vector2 direction)
    {
        game.Drag(SwipeStart, SwipeStart + (direction * Swipe));
        Thread.Sleep(MoveMilliseconds);
    }

    internal static bool IsGoalsSplash(GameWindow.View v) =>
        Near(v.At(SplashLeft.X, SplashLeft.Y), Paper) && Near(v.At(SplashRight.X, SplashRight.Y), Paper) && Near(v.At(SplashOk.X, SplashOk.Y), Accent);

    /// <summary>The goals and moves panels over the plain sky, the field in purple, no splash or window.</summary>
    internal static bool IsHud(GameWindow.View v)
    {
        Color cell = v.At(BottomRightCell.X, BottomRightCell.Y);
        return Near(v.At(GoalsPanel.X, GoalsPanel.Y), Paper, 40) && Near(v.At(MovesPanel.X, MovesPanel.Y), Paper, 40)
            && Near(v.At(Sky.X, Sky.Y), SkyBlue) && !Near(v.At(SplashLeft.X, SplashLeft.Y), Paper)
            && cell.B > cell.G + 30 && cell.R > cell.G;
    }

    /// <summary>The cat's orange body in the middle of a cell; a flipped tile is a paler yellow.</summary>
    internal static bool IsCatIn(GameWindow.View v, Vector2 cell)
    {
        Color c = v.At(cell.X, cell.Y);
        return c.R > 150 && c.R - c.G > 45 && c.B < 110;
    }

    private static bool IsPauseWindow(GameWindow.View v) =>
        Near(v.At(PauseBoard.X, PauseBoard.Y), Paper) && Near(v.At(PauseResume.X, PauseResume.Y), Grass);

    /// <summary>The three stars of a win in 3 moves out of 7 on the board, the cat above it.</summary>
    private static bool IsWinWindow(GameWindow.View v) =>
        IsResultBoard(v) && WinStars.All(star => Near(v.At(star.X, star.Y), StarYellow));

    internal static bool IsMovesShop(GameWindow.View v) =>
        IsResultBoard(v) && Near(v.At(ShopBuy.X, ShopBuy.Y), Grass) && Near(v.At(WindowBackdrop.X, WindowBackdrop.Y), DimmedSky);

    internal static bool IsLoseWindow(GameWindow.View v) =>
        IsResultBoard(v) && !Near(v.At(ShopBuy.X, ShopBuy.Y), Grass)
        && Near(v.At(LoseRestart.X, LoseRestart.Y), Grass) && Near(v.At(WindowBackdrop.X, WindowBackdrop.Y), DimmedSky);

    /// <summary>A result window's board, whole on the screen, and the cat the camera zoomed to, in view above it.</summary>
    internal static bool IsResultBoard(GameWindow.View v) =>
        BoardCorners.All(c => Near(v.At(c.X, c.Y), Paper)) && CatPixels(v, ScreenMiddle, 120) > 40;

    /// <summary>The cat's orange, dimmed by the window's backdrop, sampled every 6 pixels in a square around a point.</summary>
    private static int CatPixels(GameWindow.View v, Vector2 at, int half)
    {
        int found = 0;
        for (float y = at.Y - half; y < at.Y + half; y += 6)
        {
            for (float x = at.X - half; x < at.X + half; x += 6)
            {
                Color c = v.At(x, y);
                found += c.R > 90 && c.R - c.G > 30 && c.B < c.G ? 1 : 0;
            }
        }

        return found;
    }

    /// <summary>A point of the result board, from its middle out to its edges (-1 to 1), in virtual-screen points.</summary>
    private static Vector2 Board(float across, float up)
    {
        Vector2 size = Zor.Level.LevelWindowTemplates.ResultBoardSize;
        Vector2 centre = Zor.Level.LevelWindowTemplates.ResultBoardCentre + new Vector2(540, 960);
        return centre + new Vector2(across * size.X / 2f, up * size.Y / 2f);
    }

    private static bool Near(Color a, Color b, int tolerance = 45) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= tolerance;

    private static Color Rgb(GameColor c) => new(c.R8, c.G8, c.B8, (byte)255);

    private static Color Mix(Color top, Color under, float alpha) => new(
        (byte)((top.R * alpha) + (under.R * (1 - alpha))),
        (byte)((top.G * alpha) + (under.G * (1 - alpha))),
        (byte)((top.B * alpha) + (under.B * (1 - alpha))),
        (byte)255);
}
