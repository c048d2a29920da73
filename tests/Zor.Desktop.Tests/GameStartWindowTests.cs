using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using Zor.Desktop.Tests.Support;
using GameColor = Engine.Color;

namespace Zor.Desktop.Tests;

/// <summary>
/// The game as a player starts it: the program with a fresh data folder and no options, in a real
/// window driven by X pointer input. The loading screen, the consent window, Accept, the day's
/// reward, the farm tutorial's intro tapped through into level 1, won by drags (R, D, L), back on
/// the farm with its first notice; closing the window leaves the save; a second start goes
/// straight to the farm.
/// </summary>
public sealed class GameStartWindowTests : IDisposable
{
    private const float Swipe = 320f;
    private const int MoveMilliseconds = 900;
    private const int MaxTaps = 12;

    // Virtual-screen points (y up).
    private static readonly Vector2 TopSky = new(100, 1700);
    private static readonly Vector2 FrameRateBox = new(6, 6);
    private static readonly Vector2 Grass = new(540, 200);
    private static readonly Vector2 CatFace = new(540, 900);
    private static readonly Vector2 AcceptButton = new(540, 370);
    private static readonly Vector2 AcceptEdge = new(370, 350);
    private static readonly Vector2 ConsentPaper = new(120, 960);
    private static readonly Vector2 ScreenMiddle = new(540, 960);
    private static readonly Vector2 CurtainCorner = new(60, 1500);
    private static readonly Vector2 GoalsPanel = new(60, 1760);
    private static readonly Vector2 MovesPanel = new(800, 1760);
    // Beside the tile's middle, where an unturned tile wears the mark of what hides under it.
    private static readonly Vector2 BottomRightCell = new(908, 727);
    private static readonly Vector2 SwipeStart = new(540, 400);
    private static readonly Vector2 ReceiveButton = new(540, 460);
    private static readonly Vector2 PiggyOkButton = new(540, 580);
    private static readonly Vector2 NoticeEdge = new(120, 960);
    private static readonly Vector2 ButtonEdge = new(-170, -20);
    private static readonly Vector2[] WinStars = { new(310, 430), new(540, 450), new(770, 430) };

    private static readonly Color Sky = Rgb(Zor.Palette.Sky);
    private static readonly Color GrassGreen = Rgb(Zor.Palette.Grass);
    private static readonly Color Cat = Rgb(Zor.Palette.Cat);
    private static readonly Color Paper = Rgb(Zor.Palette.Paper);
    private static readonly Color Accent = Rgb(Zor.Palette.Accent);
    private static readonly Color StarYellow = Rgb(Zor.Palette.TileBottom);

    private readonly string _data = TestPaths.NewTempFolder("zor-game-start");

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public void A_first_start_asks_for_consent_then_plays_level_1_from_the_farm_and_a_second_start_goes_straight_to_the_farm()
    {
        using XvfbScreen screen = XvfbScreen.Start();
        using (GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data))
        {
            GameWindow.View loading = game.WaitFor("game-start-loading-screen", IsLoadingScreen, 20);
            // The frame-rate box of a development build in the bottom-left corner, over the grass.
            Color box = At(loading, FrameRateBox);
            Assert.True(box.R < 80 && box.G < 110 && box.B < 80, $"the frame-rate box is {box}");
            Assert.True(Near(At(loading, new Vector2(FrameRateBox.X + 180, FrameRateBox.Y)), GrassGreen, 12), "the box ends at 162");
            game.WaitFor("game-start-consent", IsConsent, 30);
            Thread.Sleep(500);
            game.Click(AcceptButton);

            // A first day: the day's reward, then the tutorial's intro story, which leads into level 1.
            game.WaitFor("game-start-daily-reward", FarmTutorialWindowTests.IsDailyReward, 30);
            Thread.Sleep(1500);
            game.Click(ReceiveButton);
            game.WaitFor("game-start-intro-story", FarmTutorialWindowTests.IsStoryPopup, 30);
            int taps = 0;
            while (!IsLevelHud(game.Capture()))
            {
                Assert.True(taps++ < MaxTaps, "the intro should give way to the first level\n" + game.Output);
                Thread.Sleep(1300);
                if (FarmTutorialWindowTests.IsStoryPopup(game.Capture()))
                {
                    game.Click(ScreenMiddle);
                }
            }

            game.WaitFor("game-start-level-hud", IsLevelHud, 5);
            Thread.Sleep(700);
            foreach (Vector2 move in new[] { Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX })
            {
                game.Drag(SwipeStart, SwipeStart + (move * Swipe));
                Thread.Sleep(MoveMilliseconds);
            }

            game.WaitFor("game-start-win-window", v => WinStars.All(s => Near(At(v, s), StarYellow)), 15);

            // Back on the farm the piggy bank tells of its start; the tutorial goes on with the chests.
            game.WaitFor("game-start-farm-again", v => IsNotice(v, PiggyOkButton, GrassGreen, Paper), 40);
            Thread.Sleep(300);
            game.Click(PiggyOkButton);
            Thread.Sleep(1000);

            int exit = game.CloseAndWait();
            Assert.True(exit == 0, $"exit {exit}\n{game.Output}");
        }

        using (JsonDocument save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "save.json"))))
        {
            Assert.Equal(2, save.RootElement.GetProperty("Farm").GetProperty("CurrentLevel").GetInt32());
            Assert.True(save.RootElement.GetProperty("GDPR").GetProperty("IsAccepted").GetBoolean());
        }

        // The second start shows the farm with the tutorial's next lesson, no consent on the way.
        using GameWindow second = GameWindow.Start(screen, "Zor", "--data-dir", _data);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!second.Output.Contains("[INIT] Starting the farm", StringComparison.Ordinal))
        {
            Assert.False(IsConsent(second.Capture()), "the consent window came back");
            Assert.False(second.HasExited, second.Output);
            Assert.True(clock.Elapsed.TotalSeconds < 60, "the farm never started\n" + second.Output);
            Thread.Sleep(300);
        }

        second.WaitFor("game-start-second-start", v => !IsLoadingScreen(v) && !IsConsent(v) && !IsCurtain(v), 20);
        Assert.DoesNotContain("Waiting for consent", second.Output, StringComparison.Ordinal);
    }

    /// <summary>The loading screen alone: the sky, the cat in the middle and the grass, not dimmed.</summary>
    private static bool IsLoadingScreen(GameWindow.View v) =>
        Near(At(v, TopSky), Sky, 12) && Near(At(v, CatFace), Cat, 12) && Near(At(v, Grass), GrassGreen, 12);

    /// <summary>The consent window over the dimmed loading screen, its accept button ready.</summary>
    private static bool IsConsent(GameWindow.View v) =>
        Near(At(v, AcceptEdge), Accent) && Near(At(v, ConsentPaper), Paper) && !Near(At(v, TopSky), Sky, 12);

    private static bool IsNotice(GameWindow.View v, Vector2 button, Color buttonColour, Color box) =>
        Near(At(v, button + ButtonEdge), buttonColour) && Near(At(v, NoticeEdge), box);

    private static bool IsCurtain(GameWindow.View v) =>
        Near(At(v, ScreenMiddle), Cat) && Near(At(v, CurtainCorner), Sky);

    private static bool IsLevelHud(GameWindow.View v)
    {
        Color cell = At(v, BottomRightCell);
        return Near(At(v, GoalsPanel), Paper, 40) && Near(At(v, MovesPanel), Paper, 40) && cell.B > cell.G + 30 && cell.R > cell.G;
    }

    private static Color At(GameWindow.View v, Vector2 point) => v.At(point.X, point.Y);

    private static bool Near(Color a, Color b, int tolerance = 45) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= tolerance;

    private static Color Rgb(GameColor c) => new(c.R8, c.G8, c.B8, (byte)255);
}
