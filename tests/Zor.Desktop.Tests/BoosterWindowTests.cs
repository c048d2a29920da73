using System.IO.Compression;
using System.Numerics;
using Raylib_cs;
using Zor.Desktop.Tests.Support;
using Zor.Level;
using Zor.Level.Settings;
using GameColor = Engine.Color;

namespace Zor.Desktop.Tests;

/// <summary>
/// The booster panel, use window, shop and gift window of the developer level scene in a real
/// window, on a 6 by 6 field of the test's own that reaches the program through the level bundle
/// of its data folder; the pointer is the X pointer.
/// </summary>
public sealed class BoosterWindowTests : IDisposable
{
    private const string PlainLevel = "42";
    private const string GiftLevel = "43";

    // Virtual-screen points (y up) of the panel's icons: Rocket, MegaBomb, TripleRocket from the left.
    private static readonly float PanelY = BoosterUiTemplates.PanelY + 960f;
    private static readonly Vector2 MegaBombIcon = new(540, PanelY);
    private static readonly float[] Icons = { 540 - BoosterUiTemplates.IconSpacing, 540, 540 + BoosterUiTemplates.IconSpacing };

    // The field's bottom right cell (5, 5), where the mega bomb tutorial points.
    private static readonly Vector2 FarCell = new(912, 558);

    // Where the swipe starts: the sky between the field and the panel.
    private static readonly Vector2 SwipeStart = new(300, 400);

    // Points on the round crosses and the buttons beside their white marks and labels.
    private static readonly Vector2 UseCancel = new(540 + 470 - 35, BoosterUiTemplates.UseBoardY + 960 + 135);
    private static readonly Vector2 ShopBuy = new(540 - 170, 960 - 230);
    private static readonly Vector2 ShopClose = new(540 + 410 - 35, 960 + 470);
    private static readonly Vector2 GiftGet = new(540 - 140, 960 - 330);

    private static readonly Color Paper = Rgb(Zor.Palette.Paper);
    private static readonly Color Grass = Rgb(Zor.Palette.Grass);
    private static readonly Color Accent = Rgb(Zor.Palette.Accent);

    private readonly string _data = TestPaths.NewTempFolder("zor-booster-window");

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public void The_panel_counts_the_use_window_over_the_field_and_the_shop_once_the_stock_is_spent()
    {
        WriteBundle((PlainLevel, Stage(gift: null)));
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "LevelStarter_Dev", "--seed", "5", "--level", PlainLevel);

        game.WaitFor("boosters-panel-start", v => IsPanel(v, badges: true), 40);

        // Once the goals splash has gone: the counts 2, 1, 1 of a fresh stock.
        Thread.Sleep(1500);
        GameWindow.View panel = game.WaitFor("boosters-panel", v => IsPanel(v, badges: true), 5);
        Color cellBefore = panel.At(FarCell.X, FarCell.Y);
        game.Click(MegaBombIcon);
        GameWindow.View use = game.WaitFor("boosters-use-window", IsUseWindow, 10);
        Assert.True(Darker(use.At(FarCell.X, FarCell.Y), cellBefore), "the field should be dimmed while a cell is picked");
        Thread.Sleep(500);

        // The last mega bomb goes on the far cell; the next tap finds none left and opens the shop.
        game.Click(FarCell);
        game.WaitFor("boosters-panel-after-bomb", v => IsPanel(v, badges: true) && !IsUseWindow(v), 20);
        Thread.Sleep(2500);
        game.Click(MegaBombIcon);
        game.WaitFor("boosters-shop", IsShop, 10);
        Thread.Sleep(800);
        game.Click(ShopClose);
        game.WaitFor("boosters-panel-after-shop", v => IsPanel(v, badges: true) && !IsShop(v), 10);

        Assert.False(game.HasExited, game.Output);
    }

    [Fact]
    public void The_gift_window_then_the_tutorial_hand_on_the_panel()
    {
        WriteBundle((GiftLevel, Stage(gift: BoosterType.MegaBomb)));
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "LevelStarter_Dev", "--seed", "5", "--level", GiftLevel);

        game.WaitFor("boosters-panel-locked-by-gift", v => IsPanel(v, badges: false), 40);
        Thread.Sleep(800);
        game.Drag(SwipeStart, SwipeStart + new Vector2(320, 0));
        game.WaitFor("boosters-gift-window", IsGiftWindow, 15);
        Thread.Sleep(800);
        game.Click(GiftGet);
        game.WaitFor("boosters-gift-tutorial-hand", v => IsPanel(v, badges: true) && HandPixels(v, MegaBombIcon + new Vector2(70, 195), 60) > 40, 10);
        Thread.Sleep(800);
        game.Click(MegaBombIcon);
        game.WaitFor("boosters-gift-cell-hint", v => IsUseWindow(v) && HandPixels(v, FarCell + new Vector2(0, -75), 60) > 40, 10);

        Assert.False(game.HasExited, game.Output);
    }

    /// <summary>Three round icons on the bar; with badges, each offered kind's count badge in red (sampled left of its text).</summary>
    private static bool IsPanel(GameWindow.View v, bool badges) =>
        Icons.All(x => Near(v.At(x - 70, PanelY), Paper, 60))
        && Icons.All(x => Near(v.At(x + 18, PanelY - 60), Accent) == badges);

    /// <summary>The use board along the bottom, bright over the dimmed field, with the cancel cross.</summary>
    private static bool IsUseWindow(GameWindow.View v) =>
        Near(v.At(960, 70), Paper) && Near(v.At(UseCancel.X, UseCancel.Y), Accent);

    private static bool IsShop(GameWindow.View v) =>
        Near(v.At(150, 520), Paper) && Near(v.At(ShopBuy.X, ShopBuy.Y), Grass) && Near(v.At(ShopClose.X, ShopClose.Y), Accent);

    private static bool IsGiftWindow(GameWindow.View v) =>
        Near(v.At(200, 600), Paper) && Near(v.At(GiftGet.X, GiftGet.Y), Grass) && Near(v.At(190, 1090), Paper);

    /// <summary>The tutorial hand's paper white over the sky or the field, sampled every 6 pixels in a square around a point.</summary>
    private static int HandPixels(GameWindow.View v, Vector2 at, int half)
    {
        int found = 0;
        for (float y = at.Y - half; y < at.Y + half; y += 6)
        {
            for (float x = at.X - half; x < at.X + half; x += 6)
            {
                Color c = v.At(x, y);
                found += Near(c, Paper, 20) ? 1 : 0;
            }
        }

        return found;
    }

    private static bool Darker(Color now, Color before) => now.R + now.G + now.B + 60 < before.R + before.G + before.B;

    /// <summary>A 6 x 6 field of tiles, the cat top left, all three boosters offered; a gift two cells right of the cat when asked.</summary>
    private static LevelSettings Stage(BoosterType? gift)
    {
        var settings = new LevelSettings { limit = 30, movesOrTimeLimit = true };
        settings.boosters.AddRange([BoosterType.Rocket, BoosterType.MegaBomb, BoosterType.TripleRocket]);
        settings.goals.Add(new LevelSettings.Goal { type = LevelSettings.Goal.GoalType.Cell, value = 99 });
        for (int i = 0; i < 36; i++)
        {
            settings.field[new Point(i / 6, i % 6)].IsUsed = true;
        }

        settings.field[Point.Zero].UpSide.Add(new FieldObject { Id = FieldObjectId.Hero, Type = FieldObjectType.Hero });
        if (gift is BoosterType kind)
        {
            var box = new FieldObject { Id = FieldObjectId.Gift, Type = FieldObjectType.None };
            box.ParamsList.Add(new FieldObject.Pair(GiftModel.BoosterKey, ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            settings.field[new Point(0, 2)].UpSide.Add(box);
        }

        return settings;
    }

    /// <summary>The downloaded level bundle: a zip of level files under the data folder.</summary>
    private void WriteBundle(params (string Name, LevelSettings Stage)[] levels)
    {
        string path = Path.Combine(_data, "bundles", AssetBundleLevelLoader.BundleName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string files = Path.Combine(_data, "level-files");
        Directory.CreateDirectory(files);
        using ZipArchive zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach ((string name, LevelSettings stage) in levels)
        {
            string file = Path.Combine(files, name + LevelFile.Extension);
            LevelFile.WriteFile(stage, file);
            zip.CreateEntryFromFile(file, "assets/resources/levels/" + name + LevelFile.Extension);
        }
    }

    private static bool Near(Color a, Color b, int tolerance = 45) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= tolerance;

    private static Color Rgb(GameColor c) => new(c.R8, c.G8, c.B8, (byte)255);
}
