using System.Numerics;
using Raylib_cs;
using Zor.Desktop.Tests.Support;
using GameColor = Engine.Color;

namespace Zor.Desktop.Tests;

/// <summary>
/// The debug cheat menu in a real window, driven by X clicks: on the developer farm scene "+ 1000
/// coins" changes the HUD's coin counter; on the developer level scene a drag over the open menu
/// leaves the cat where it was and "Win Stage" wins level 1; the collider tester's shapes in red and
/// green. All points are virtual-screen points (y up); the menu's rows are 145 high at 1080 wide.
/// </summary>
public sealed class CheatMenuWindowTests : IDisposable
{
    private const int Row = 145;

    // Module rows in the developer scenes: Start, Advertisement, Offers, PiggyBank, Currency, Lives, then Daily rewards and Farm on the farm, Level on the level scene.
    private const int CurrencyRow = 4;
    private const int LevelRow = 6;

    private static readonly Vector2 Toggle = new(1026, 1920 - 54);
    private static readonly Vector2 SwipeStart = new(540, 400);
    private static readonly Vector2 TopLeftCell = new(231, 1139);
    private static readonly Vector2 TopRightCell = new(848, 1139);
    private static readonly Vector2 GoalsPanel = new(60, 1760);
    private static readonly Vector2 MovesPanel = new(800, 1760);
    private static readonly Vector2 PlayButton = new(540 + Zor.MergeFarm.FarmUiTemplates.PlayPosition.X - 150, 960 + Zor.MergeFarm.FarmUiTemplates.PlayPosition.Y - 60);

    // The coin counter's number on the HUD's top right.
    private static readonly Vector4 CoinCount = new(830, 1790, 970, 1870);

    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color Selected = new(153, 153, 153, 255);
    private static readonly Color Paper = Rgb(Zor.Palette.Paper);
    private static readonly Color Accent = Rgb(Zor.Palette.Accent);

    private readonly string _data = TestPaths.NewTempFolder("zor-cheat-window");

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public void On_the_farm_the_menu_opens_with_its_modules_and_plus_1000_coins_shows_on_the_coin_counter()
    {
        WriteFarmSave();
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "FarmStarter_Dev", "--keep-save");
        GameWindow.View before = game.WaitFor("cheat-farm-start", v => Near(At(v, PlayButton), Accent), 20);
        Thread.Sleep(1500);
        before = game.Capture();

        game.Click(Toggle);
        game.WaitFor("cheat-farm-menu-open", v => Enumerable.Range(0, 8).All(i => Near(At(v, Module(i)), White, 12)), 5);
        game.Click(Module(CurrencyRow));
        GameWindow.View currency = game.WaitFor("cheat-farm-currency", v => Near(At(v, Module(CurrencyRow)), Selected, 12) && Near(At(v, Cheat(2)), White, 12), 5);
        Assert.True(Near(At(currency, Module(0)), White, 12), "the other modules stay white");
        game.Click(Cheat(2));
        Thread.Sleep(300);
        game.Click(Toggle);
        game.WaitFor("cheat-farm-closed", v => !Near(At(v, Module(0)), White, 12), 5);
        Thread.Sleep(1500);
        GameWindow.View after = game.Capture();
        after.Save("cheat-farm-coins-after");

        Assert.True(Differing(before, after, CoinCount) > 20, "the coin counter should show the new count");
    }

    [Fact]
    public void On_the_level_scene_a_drag_over_the_open_menu_leaves_the_cat_and_Win_Stage_wins_the_stage()
    {
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "LevelStarter_Dev", "--seed", "5");
        game.WaitFor("cheat-level-hud", IsHud, 40);
        Thread.Sleep(900);
        Assert.True(IsCatIn(game.Capture(), TopLeftCell), "the cat should start top left");

        game.Click(Toggle);
        game.WaitFor("cheat-level-menu-open", v => Near(At(v, Module(LevelRow)), White, 12), 5);
        game.Drag(SwipeStart, SwipeStart + new Vector2(320, 0));
        Thread.Sleep(900);
        game.Click(Toggle);
        GameWindow.View still = game.WaitFor("cheat-level-after-drag", v => IsHud(v) && !Near(At(v, Module(0)), White, 12), 5);
        Assert.True(IsCatIn(still, TopLeftCell) && !IsCatIn(still, TopRightCell), "a drag over the open menu should not move the cat");

        game.Click(Toggle);
        game.WaitFor("cheat-level-menu-again", v => Near(At(v, Module(LevelRow)), White, 12), 5);
        game.Click(Module(LevelRow));
        game.WaitFor("cheat-level-level-module", v => Near(At(v, Module(LevelRow)), Selected, 12) && Near(At(v, Cheat(0)), White, 12), 5);
        game.Click(Cheat(0));

        // The click is taken by the menu's next GUI pass; a loaded machine may draw that frame late.
        Thread.Sleep(600);
        game.Click(Toggle);

        // The win window's board, whole on the screen.
        game.WaitFor("cheat-level-won", v => new[] { Board(-0.9f, -0.9f), Board(-0.9f, 0.9f), Board(0.9f, -0.9f) }.All(c => Near(At(v, c), Paper)), 15);
        Assert.False(game.HasExited, game.Output);
    }

    [Fact]
    public void The_collider_tester_draws_the_circle_and_the_polyline_it_touches_red_and_the_rectangle_green()
    {
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "ColliderTester_Dev");

        // 120 pixels a unit around the middle: the polyline's right edge at x 3, the rectangle's left edge at x -2, the circle's top at y 5.4.
        GameWindow.View shot = game.WaitFor(
            "collider-tester",
            v => Has(v, new Vector2(900, 1100), IsRed) && Has(v, new Vector2(300, 480), IsGreen) && Has(v, new Vector2(540, 960 + 648), IsRed),
            20);

        Assert.False(Has(shot, new Vector2(300, 480), IsRed));
        Assert.False(Has(shot, new Vector2(900, 1100), IsGreen));
        Assert.False(game.HasExited, game.Output);
    }

    /// <summary>A point of the result board, from its middle out to its edges (-1 to 1).</summary>
    private static Vector2 Board(float across, float up)
    {
        Vector2 size = Zor.Level.LevelWindowTemplates.ResultBoardSize;
        Vector2 centre = Zor.Level.LevelWindowTemplates.ResultBoardCentre + new Vector2(540, 960);
        return centre + new Vector2(across * size.X / 2f, up * size.Y / 2f);
    }

    /// <summary>Module row i of the menu's right column, near its left edge, off the label.</summary>
    private static Vector2 Module(int i) => new(510, 1920 - (Row * i) - 72);

    /// <summary>Cheat row i of the menu's left column, for cheats of the standard height, off the label.</summary>
    private static Vector2 Cheat(int i) => new(20, 1920 - (Row * i) - 72);

    private static bool Has(GameWindow.View v, Vector2 at, Func<Color, bool> test)
    {
        for (int dy = -8; dy <= 8; dy += 2)
        {
            for (int dx = -8; dx <= 8; dx += 2)
            {
                if (test(v.At(at.X + dx, at.Y + dy)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool IsRed(Color c) => c.R > 180 && c.G < 80 && c.B < 80;

    private static bool IsGreen(Color c) => c.G > 180 && c.R < 80 && c.B < 80;

    private static int Differing(GameWindow.View a, GameWindow.View b, Vector4 area)
    {
        int found = 0;
        for (float x = area.X; x < area.Z; x += 2)
        {
            for (float y = area.Y; y < area.W; y += 2)
            {
                found += Near(a.At(x, y), b.At(x, y), 30) ? 0 : 1;
            }
        }

        return found;
    }

    private static bool IsHud(GameWindow.View v) =>
        Near(At(v, GoalsPanel), Paper, 40) && Near(At(v, MovesPanel), Paper, 40);

    private static bool IsCatIn(GameWindow.View v, Vector2 cell)
    {
        Color c = At(v, cell);
        return c.R > 150 && c.R - c.G > 45 && c.B < 110;
    }

    /// <summary>Today's daily reward received, the piggy bank's start told, the farm tutorial over: nothing covers the farm.</summary>
    private void WriteFarmSave() => File.WriteAllText(Path.Combine(_data, "save.json"), $$"""
        {
          "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2"],
          "DailyReward": { "IsActive": true, "CurrentDay": 1, "LastActivationTime": "{{DateTime.Now:yyyy-MM-ddTHH:mm:ss}}" },
          "PiggyBank": { "State": "Active", "NotifiedStart": true, "ShowNumber": 1, "ChangesTime": "{{DateTime.Now.AddDays(2):yyyy-MM-ddTHH:mm:ss}}" },
          "FarmTutorial": { "ActiveBlocks": [] }
        }
        """);

    private static Color At(GameWindow.View v, Vector2 p) => v.At(p.X, p.Y);

    private static bool Near(Color a, Color b, int tolerance = 45) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= tolerance;

    private static Color Rgb(GameColor c) => new(c.R8, c.G8, c.B8, (byte)255);
}
