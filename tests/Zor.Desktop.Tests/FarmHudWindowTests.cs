using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using Zor.Desktop.Tests.Support;
using Zor.MergeFarm;
using GameColor = Engine.Color;

namespace Zor.Desktop.Tests;

/// <summary>
/// The farm HUD in a real window over the real save store, on farms the tests wrote, driven by X
/// clicks: the HUD's buttons and panels, the zone popups before and after a turn, Play into the
/// level, the watch-video panel through its stand-in video into its cool-down, and the merge
/// chest's window opened by two clicks with its rewards in the save. Screen points are the HUD's
/// canvas points moved to the middle of the 1080 x 1920 screen.
/// </summary>
public sealed class FarmHudWindowTests : IDisposable
{
    private static readonly Vector2 PlayButton = Point(FarmUiTemplates.PlayPosition) + new Vector2(-150, -60); // off its labels
    private static readonly Vector2 LevelNumber = Point(FarmUiTemplates.PlayPosition) + new Vector2(0, -20);
    private static readonly Vector2 StorageButton = Point(FarmUiTemplates.StoragePosition) + new Vector2(-60, -60);
    private static readonly Vector2 StorageBadge = Point(FarmUiTemplates.StoragePosition) + new Vector2(62, 62);
    private static readonly Vector2 TurnLeft = Point(FarmUiTemplates.TurnLeftPosition);
    private static readonly Vector2 TurnRight = Point(FarmUiTemplates.TurnRightPosition);
    private static readonly Vector2 MergeBar = Point(FarmUiTemplates.MergeProgressPosition) + new Vector2(50, 0);
    private static readonly Vector2 MergeIcon = Point(FarmUiTemplates.MergeProgressPosition) + new Vector2(-230, 0);
    private static readonly Vector2 Cinema = Point(FarmUiTemplates.OfferCinemaPosition + FarmUiTemplates.CinemaOffset);
    private static readonly Vector2 CinemaTimer = Cinema + new Vector2(-95, -125); // off its text

    // The house's big popup over the house at the top, and the small popups pinned to the side borders,
    // where the camera's first direction shows them.
    private static readonly Vector2 UpgradeButton = new(440, 1454);
    private static readonly Vector2 LeftCounter = new(240, 1360);
    private static readonly Vector2 RightCounter = new(920, 1360);

    private static readonly Vector2 VideoScreen = new(540, 1000);
    private static readonly Vector2 SuccessOk = new(540, 610);
    private static readonly Vector2 WatchButton = Point(new Vector2(0, -250)) + new Vector2(-180, 0); // the confirmation's submit, off its label

    private static readonly Vector2 ChestTitle = Point(new Vector2(-330, 700));
    private static readonly Vector2 ChestBody = Point(new Vector2(-150, -150));
    private static readonly Vector2 ChestButton = Point(RewardBoxTemplates.ButtonPosition) + new Vector2(-190, 0); // off its label
    private static readonly Vector2[] ChestSlotPlates = RewardBoxTemplates.SlotRow(2).Select(p => Point(p) + new Vector2(-90, 40)).ToArray();
    private static readonly Vector2[] ChestSlotIcons = RewardBoxTemplates.SlotRow(2).Select(p => Point(p) + new Vector2(0, 40)).ToArray();
    private static readonly Vector2 ChestThirdSlot = Point(RewardBoxTemplates.SlotRow(3)[2]) + new Vector2(60, 40);

    private static readonly Color Accent = Rgb(Zor.Palette.Accent);
    private static readonly Color Paper = Rgb(Zor.Palette.Paper);
    private static readonly Color Grass = Rgb(Zor.Palette.Grass);
    private static readonly Color Violet = Rgb(Zor.Palette.TileTop);
    private static readonly Color Gold = Rgb(Zor.Palette.TileBottom);
    private static readonly Color Ink = Rgb(Zor.Palette.Ink);
    private static readonly Color Soil = Rgb(Zor.Palette.Soil);
    private static readonly Color Sky = Rgb(Zor.Palette.Sky);
    private static readonly Color Coin = Rgb(Zor.Game.UI.EconomyTemplates.Gold);
    private static readonly Color Rocket = Rgb(Zor.Palette.Cat);

    private readonly string _data = TestPaths.NewTempFolder("zor-farm-hud");

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public void The_hud_shows_its_buttons_and_panels_a_turn_makes_the_houses_big_popup_small_and_Play_starts_level_7()
    {
        WriteSave(allZones: false, merges: 40, nextBox: 0, storage: 3);
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "FarmStarter_Dev", "--keep-save");

        GameWindow.View hud = game.WaitFor("farm-hud", v => IsFarm(v) && Near(At(v, Cinema + new Vector2(-75, 0)), Violet), 20);
        Assert.True(Count(hud, LevelNumber, 40, c => Near(c, Paper)) >= 15, "the level number stands on the play button");
        Assert.True(Near(At(hud, StorageButton), Gold), "the storage button");
        Assert.True(Near(At(hud, StorageBadge + new Vector2(-26, 0)), Accent) && Count(hud, StorageBadge, 18, c => Near(c, Paper, 80)) >= 2, "the storage badge with its count");
        Assert.True(Near(At(hud, TurnLeft + new Vector2(0, 50)), Violet) && Near(At(hud, TurnRight + new Vector2(0, 50)), Violet), "both turn buttons");
        Assert.True(Count(hud, MergeBar, 20, c => Near(c, Grass)) >= 40, "the merge bar full for the next zone");
        Assert.True(Count(hud, MergeIcon, 40, c => Near(c, Violet)) >= 20, "the merge bar's zone icon");
        Assert.False(Near(At(hud, CinemaTimer), Ink), "the watch-video panel in its active look has no timer");

        // Facing the house: its big popup over it, the locked pier's "1/1" at the left border, the fire's "0/1" at the right.
        Assert.True(Count(hud, UpgradeButton, 12, c => Near(c, Accent)) >= 30, "the house's big popup with its upgrade button");
        Assert.Equal((3, 4), (CounterGlyphs(hud, LeftCounter), CounterGlyphs(hud, RightCounter)));

        game.Click(TurnRight);

        // The fire in front; the house went left, where its small popup counts its wish, "0/1".
        GameWindow.View turned = game.WaitFor("farm-hud-turned", v => CounterGlyphs(v, LeftCounter) == 4 && CounterGlyphs(v, RightCounter) == 3, 10);
        Assert.True(Count(turned, UpgradeButton, 12, c => Near(c, Accent)) >= 30, "the fire's big popup in front");

        Thread.Sleep(500);
        game.Click(PlayButton);
        game.WaitFor("farm-hud-play", IsLevel, 40);
        Assert.False(game.HasExited, game.Output);
    }

    /// <summary>The panel's tap asks first; its watch button plays the stand-in video.</summary>
    [Fact]
    public void The_watch_video_panel_plays_its_stand_in_video_grants_its_coins_and_counts_down_to_the_next()
    {
        WriteSave(allZones: false, merges: 40, nextBox: 0, storage: 0);
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "FarmStarter_Dev", "--keep-save");
        game.WaitFor("farm-video-panel", v => IsFarm(v) && Near(At(v, Cinema + new Vector2(-75, 0)), Violet) && !Near(At(v, CinemaTimer), Ink), 20);
        Thread.Sleep(500);

        game.Click(Cinema);
        game.WaitFor("farm-video-confirm", v => Near(At(v, WatchButton), Sky), 10);
        Thread.Sleep(300);
        game.Click(WatchButton);
        game.WaitFor("farm-video-playing", v => Count(v, VideoScreen, 60, c => Near(c, Ink, 30)) >= 200, 10);
        game.WaitFor("farm-video-reward", v => Near(At(v, SuccessOk + new Vector2(-60, 0)), Grass), 15);
        game.Click(SuccessOk);

        game.WaitFor("farm-video-cooldown", v => IsFarm(v) && Near(At(v, CinemaTimer), Ink) && Count(v, CinemaTimer + new Vector2(95, 0), 40, c => Near(c, Paper, 60)) >= 6, 10);
        Assert.False(game.HasExited, game.Output);
    }

    [Fact]
    public void A_full_chest_bar_opens_the_chest_window_two_clicks_collect_it_and_its_rewards_are_in_the_next_save()
    {
        WriteSave(allZones: true, merges: 100, nextBox: 1, storage: 0);
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "FarmStarter_Dev", "--keep-save");

        // Chest 1 of the four: 30 coins and a rocket.
        game.WaitFor("farm-chest-window", v => Near(At(v, ChestTitle), Violet) && Count(v, ChestBody, 30, c => Near(c, Soil)) >= 100 && Near(At(v, ChestButton), Accent), 20);
        Thread.Sleep(300);
        game.Click(ChestButton);
        GameWindow.View open = game.WaitFor("farm-chest-open", v => Near(At(v, ChestButton), Grass) && ChestSlotPlates.All(p => Near(At(v, p), Paper)), 10);
        Assert.False(Near(At(open, ChestThirdSlot), Paper), "the third slot stays off for a chest of two");
        Assert.True(Count(open, ChestSlotIcons[0], 30, c => Near(c, Coin)) >= 20, "the coins show a gold coin");
        Assert.True(Count(open, ChestSlotIcons[1], 30, c => Near(c, Rocket)) >= 20, "the rocket shows its picture");

        Thread.Sleep(300);
        game.Click(ChestButton);
        game.WaitFor("farm-chest-collected", v => IsFarm(v) && Near(At(v, PlayButton), Accent, 12), 10);

        // Play writes the save on its way into the level.
        Thread.Sleep(500);
        game.Click(PlayButton);
        game.WaitFor("farm-chest-level", IsLevel, 40);
        using JsonDocument save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "save.json")));
        JsonElement root = save.RootElement;
        Assert.Equal(2, root.GetProperty("Farm").GetProperty("FarmStates")[0].GetProperty("NextRewardBoxId").GetInt32());
        Assert.Equal(130, root.GetProperty("Coins").GetProperty("Count").GetInt32());
        Assert.Equal(3, root.GetProperty("Boosters").GetProperty("Rocket").GetInt32());
        Assert.False(game.HasExited, game.Output);
    }

    /// <summary>A virtual-screen point (y up) of a canvas point.</summary>
    private static Vector2 Point(Vector2 canvas) => new(540 + canvas.X, 960 + canvas.Y);

    /// <summary>The farm with its HUD: the play button in its colour, nothing dimming it.</summary>
    private static bool IsFarm(GameWindow.View v) => Near(At(v, PlayButton), Accent);

    /// <summary>A level's stage with its HUD: the goals and moves panels, the field's purple tiles in the middle.</summary>
    private static bool IsLevel(GameWindow.View v) =>
        Near(v.At(60, 1760), Paper, 40) && Near(v.At(800, 1760), Paper, 40)
        && Count(v, new Vector2(540, 1000), 300, c => c.B > c.G + 30 && c.R > c.G) >= 40;

    /// <summary>
    /// The glyph strokes of a popup's counter along its middle line, the most found on a few lines
    /// around it: "1/1" crosses three, "0/1" four (the zero's two sides).
    /// </summary>
    private static int CounterGlyphs(GameWindow.View v, Vector2 counter)
    {
        int most = 0;
        for (float y = counter.Y - 6; y <= counter.Y + 6; y += 2)
        {
            int runs = 0;
            bool inside = false;
            for (float x = counter.X - 55; x <= counter.X + 55; x += 1)
            {
                Color c = v.At(x, y);
                bool dark = c.R + c.G + c.B < 300;
                runs += dark && !inside ? 1 : 0;
                inside = dark;
            }

            most = Math.Max(most, runs);
        }

        return most;
    }

    /// <summary>The points of a 4-pixel grid within a square around a virtual point that pass the test.</summary>
    private static int Count(GameWindow.View v, Vector2 centre, float half, Func<Color, bool> test)
    {
        int found = 0;
        for (float x = centre.X - half; x <= centre.X + half; x += 4)
        {
            for (float y = centre.Y - half; y <= centre.Y + half; y += 4)
            {
                found += test(v.At(x, y)) ? 1 : 0;
            }
        }

        return found;
    }

    /// <summary>
    /// A save with the day's reward received and the piggy bank's start told, so no notice covers the
    /// farm: the house and the fire open (or all four zones) at level 1, the merges and the next
    /// chest given, chests waiting in the storage, level 7 next, 100 coins and 2 rockets.
    /// </summary>
    private void WriteSave(bool allZones, int merges, int nextBox, int storage)
    {
        static string Zone(string type, bool open) => $$"""{ "Type": "{{type}}", "Level": {{(open ? 1 : 0)}}, "IsUnlocked": {{(open ? "true" : "false")}} }""";
        string zones = string.Join(", ", Zone("Zone1House", true), Zone("Zone1Fire", true), Zone("Zone1Pool", allZones), Zone("Zone1Pier", allZones));
        string queue = string.Join(", ", Enumerable.Repeat("0", storage));
        File.WriteAllText(Path.Combine(_data, "save.json"), $$"""
            {
              "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2"],
              "DailyReward": { "IsActive": true, "CurrentDay": 1, "LastActivationTime": "{{DateTime.Now:yyyy-MM-ddTHH:mm:ss}}" },
              "PiggyBank": { "State": "Active", "NotifiedStart": true, "ShowNumber": 1, "ChangesTime": "{{DateTime.Now.AddDays(2):yyyy-MM-ddTHH:mm:ss}}" },
              "Coins": { "Count": 100 }, "Boosters": { "Rocket": 2, "TripleRocket": 0, "MegaBomb": 0 },
              "FarmTutorial": { "ActiveBlocks": [] },
              "Farm": { "CurrentLevel": 7, "FarmStates": [ {
                "MergesCount": {{merges}}, "NextRewardBoxId": {{nextBox}}, "LastDirection": "Forward",
                "DropQueue": [ {{queue}} ], "Zones": [ {{zones}} ] } ] }
            }
            """);
    }

    private static Color At(GameWindow.View v, Vector2 point) => v.At(point.X, point.Y);

    private static bool Near(Color a, Color b, int tolerance = 45) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= tolerance;

    private static Color Rgb(GameColor c) => new(c.R8, c.G8, c.B8, (byte)255);
}
