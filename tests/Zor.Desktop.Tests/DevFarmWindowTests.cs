using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using Zor.Desktop.Tests.Support;
using GameColor = Engine.Color;

namespace Zor.Desktop.Tests;

/// <summary>
/// The desktop program on its developer farm scene in a real window, keeping its save (the day's
/// reward already received, the piggy bank already started): Play opens level 1 behind the loading curtain, the level is won by X pointer
/// drags (R, D, L), and after the win window the farm comes back with the level's three chests.
/// The notices shown before the farm close by X clicks on their buttons.
/// </summary>
public sealed class DevFarmWindowTests : IDisposable
{
    private const float Swipe = 320f;
    private const int MoveMilliseconds = 900;

    // Virtual-screen points of the scene (y up).
    private static readonly Vector2 SwipeStart = new(540, 400);
    private static readonly Vector2 PlayButton = new(540 + Zor.MergeFarm.FarmUiTemplates.PlayPosition.X - 150, 960 + Zor.MergeFarm.FarmUiTemplates.PlayPosition.Y - 60); // on the play button, off its labels
    private static readonly Vector2 ScreenMiddle = new(540, 960);
    private static readonly Vector2 CurtainCorner = new(60, 1500);
    private static readonly Vector2 GoalsPanel = new(60, 1760);
    private static readonly Vector2 MovesPanel = new(800, 1760);
    // Beside the tile's middle, where an unturned tile wears the mark of what hides under it.
    private static readonly Vector2 BottomRightCell = new(908, 727);
    private static readonly Vector2 ReceiveButton = new(540, 460);
    private static readonly Vector2 PiggyOkButton = new(540, 580);
    private static readonly Vector2 WindowEdge = new(120, 960);
    private static readonly Vector2 ButtonEdge = new(-170, -20); // off the label, inside either button
    /// <summary>The field of a new farm on the screen in the farm camera's first direction: left, bottom, right, top.</summary>
    private static readonly System.Numerics.Vector4 FieldArea = new(290, 780, 790, 1110);

    private const int ThreeChests = 90;

    private static readonly Vector2[] WinStars = { new(310, 430), new(540, 450), new(770, 430) };

    private static readonly Color SkyBlue = Rgb(Zor.Palette.Sky);
    private static readonly Color Cat = Rgb(Zor.Palette.Cat);
    private static readonly Color Paper = Rgb(Zor.Palette.Paper);
    private static readonly Color Accent = Rgb(Zor.Palette.Accent);
    private static readonly Color Soil = Rgb(Zor.Palette.Soil);
    private static readonly Color Grass = Rgb(Zor.Palette.Grass);
    private static readonly Color StarYellow = Rgb(Zor.Palette.TileBottom);

    private readonly string _data = TestPaths.NewTempFolder("zor-farm-window");

    public void Dispose()
    {
        Directory.Delete(_data, true);
    }

    [Fact]
    public void Play_wins_level_1_by_drags_and_comes_back_to_the_farm_with_three_chests_saved()
    {
        // Today's daily reward is received and the piggy bank's start was told: no notice covers the farm.
        WriteSave(piggyBankNotified: true);
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "FarmStarter_Dev", "--keep-save");

        GameWindow.View farm = game.WaitFor("dev-farm-start", IsFarm, 15);
        Assert.Equal(0, ChestPoints(farm));
        Thread.Sleep(500);

        game.Click(PlayButton);
        game.WaitFor("dev-farm-curtain", IsCurtain, 10);
        game.WaitFor("dev-farm-level-hud", IsLevelHud, 30);
        Thread.Sleep(700);
        foreach (Vector2 move in new[] { Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX })
        {
            game.Drag(SwipeStart, SwipeStart + (move * Swipe));
            Thread.Sleep(MoveMilliseconds);
        }

        game.WaitFor("dev-farm-win-window", v => WinStars.All(s => Near(v.At(s.X, s.Y), StarYellow)), 15);

        GameWindow.View back = game.WaitFor("dev-farm-return", v => IsFarm(v) && ChestPoints(v) >= ThreeChests, 30);

        Assert.False(game.HasExited, game.Output);
        Assert.True(ChestPoints(back) >= ThreeChests, $"three closed chests should stand on the farm ({ChestPoints(back)} wood points)");
        using JsonDocument save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "save.json")));
        JsonElement record = save.RootElement.GetProperty("Farm");
        JsonElement state = record.GetProperty("FarmStates")[0];
        Assert.Equal(2, record.GetProperty("CurrentLevel").GetInt32());
        Assert.Equal(3, state.GetProperty("DropQueue").GetArrayLength() + state.GetProperty("Objects").GetArrayLength());
    }

    /// <summary>
    /// The notices a player closes by its button before the farm: on a fresh start the daily reward
    /// (its button unfolds after the window opens), with the day received and the piggy bank newly
    /// active the piggy bank's start notice.
    /// </summary>
    [Theory]
    [InlineData("daily-reward")]
    [InlineData("piggy-bank")]
    public void An_X_click_on_a_notices_button_closes_it_and_shows_the_farm(string notice)
    {
        bool daily = notice == "daily-reward";
        if (daily)
        {
            WriteTutorialDoneSave();
        }
        else
        {
            WriteSave(piggyBankNotified: false);
        }

        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "FarmStarter_Dev", "--keep-save");
        Vector2 button = daily ? ReceiveButton : PiggyOkButton;
        Color buttonColour = daily ? Accent : Grass;
        Color box = daily ? SkyBlue : Paper;

        game.WaitFor("dev-farm-" + notice, v => Near(At(v, button + ButtonEdge), buttonColour) && Near(At(v, WindowEdge), box), 20);
        game.Click(button);
        // The Play button in its own colour once the window and its dimmer have faded out.
        game.WaitFor("dev-farm-after-" + notice, v => IsFarm(v) && Near(At(v, PlayButton), Accent, 12), 10);

        Assert.False(game.HasExited, game.Output);
    }

    /// <summary>A save with today's daily reward received and the piggy bank active, its start told or not, the farm tutorial over.</summary>
    private void WriteSave(bool piggyBankNotified) => File.WriteAllText(Path.Combine(_data, "save.json"), $$"""
        {
          "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2"],
          "DailyReward": { "IsActive": true, "CurrentDay": 1, "LastActivationTime": "{{DateTime.Now:yyyy-MM-ddTHH:mm:ss}}" },
          "PiggyBank": { "State": "Active", "NotifiedStart": {{(piggyBankNotified ? "true" : "false")}}, "ShowNumber": 1, "ChangesTime": "{{DateTime.Now.AddDays(2):yyyy-MM-ddTHH:mm:ss}}" },
          "FarmTutorial": { "ActiveBlocks": [] }
        }
        """);

    /// <summary>A fresh start but for the farm tutorial, which is over, so no lesson covers the farm.</summary>
    private void WriteTutorialDoneSave() => File.WriteAllText(Path.Combine(_data, "save.json"), """
        {
          "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2"],
          "FarmTutorial": { "ActiveBlocks": [] }
        }
        """);

    /// <summary>The farm with its HUD: the play button in the accent colour, no curtain or window.</summary>
    private static bool IsFarm(GameWindow.View v) =>
        Near(v.At(PlayButton.X, PlayButton.Y), Accent) && !Near(v.At(ScreenMiddle.X, ScreenMiddle.Y), Cat);

    /// <summary>The loading curtain: the sky over everything, the cat's paw in the middle.</summary>
    private static bool IsCurtain(GameWindow.View v) =>
        Near(v.At(ScreenMiddle.X, ScreenMiddle.Y), Cat) && Near(v.At(CurtainCorner.X, CurtainCorner.Y), SkyBlue);

    /// <summary>The level's goals and moves panels, the field's purple cells.</summary>
    private static bool IsLevelHud(GameWindow.View v)
    {
        Color cell = v.At(BottomRightCell.X, BottomRightCell.Y);
        return Near(v.At(GoalsPanel.X, GoalsPanel.Y), Paper, 40) && Near(v.At(MovesPanel.X, MovesPanel.Y), Paper, 40)
            && cell.B > cell.G + 30 && cell.R > cell.G;
    }

    /// <summary>
    /// Closed chests are wooden boxes: the wood-brown points of a fine grid over the field, which is
    /// bare grass on a new farm. A chest there covers about 40 of them.
    /// </summary>
    private static int ChestPoints(GameWindow.View v)
    {
        int found = 0;
        for (float x = FieldArea.X; x < FieldArea.Z; x += 6)
        {
            for (float y = FieldArea.Y; y < FieldArea.W; y += 6)
            {
                found += NearShade(v.At(x, y), Soil) ? 1 : 0;
            }
        }

        return found;
    }

    private static Color At(GameWindow.View v, Vector2 point) => v.At(point.X, point.Y);

    private static bool NearShade(Color c, Color tone) => Math.Abs((c.R * tone.G) - (c.G * tone.R)) < 2500 && Math.Abs((c.G * tone.B) - (c.B * tone.G)) < 2500 && c.R > 60;

    private static bool Near(Color a, Color b, int tolerance = 45) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= tolerance;

    private static Color Rgb(GameColor c) => new(c.R8, c.G8, c.B8, (byte)255);
}
