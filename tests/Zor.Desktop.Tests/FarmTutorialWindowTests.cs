using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using Zor.Desktop.Tests.Support;
using Zor.MergeFarm;
using GameColor = Engine.Color;

namespace Zor.Desktop.Tests;

/// <summary>
/// A new player's first steps on the developer farm scene in a real window, over the real save store
/// in a fresh data folder: the daily reward taken, the intro story tapped through, the first level
/// started by the tutorial and won by drags, the first chest tapped where the hand points, a tap
/// beside the next bringing its hand, the third chest tapped, the first merge dragged along the hand
/// and the play button's hand clicked. Each hand is looked for over its target, and save.json's
/// "FarmTutorial" is read after each step.
/// </summary>
public sealed class FarmTutorialWindowTests : IDisposable
{
    private const float Swipe = 320f;
    private const int MoveMilliseconds = 900;

    private static readonly Vector2 ReceiveButton = new(540, 460);
    private static readonly Vector2 PiggyOkButton = new(540, 580);
    private static readonly Vector2 SwipeStart = new(540, 400);
    private static readonly Vector2 GoalsPanel = new(60, 1760);
    private static readonly Vector2 MovesPanel = new(800, 1760);
    private static readonly Vector2[] WinStars = { new(310, 430), new(540, 450), new(770, 430) };

    // The story popups stand at (0, -300) or (0, 300) on the canvas: the two ends of their paper card.
    private static readonly float[] StoryCardRows = { 660, 1260 };

    // The first won level's chests land on these cells (h, v), each on one of them at random.
    private static readonly (int H, int V)[] ChestCells = { (-2, -2), (0, -2), (-1, 0) };
    // Chests and houses are touched on their upper half: a zone's small popup may cover the lower
    // half of a front cell, and under the overlay a release over it counts as a tap on it.
    private static readonly Vector2 ChestTop = new(0, 22);
    private static readonly Vector2 BesideTheChests = new(540, 1350);

    // The play panel's level number on the virtual screen.
    private static readonly Vector2 PlayText = new(540 + FarmUiTemplates.PlayPosition.X, 960 + FarmUiTemplates.PlayPosition.Y - 20);

    private static readonly Color Paper = Rgb(Zor.Palette.Paper);
    private static readonly Color Ink = Rgb(Zor.Palette.Ink);
    private static readonly Color Cat = Rgb(Zor.Palette.Cat);
    private static readonly Color Sky = Rgb(Zor.Palette.Sky);
    private static readonly Color Accent = Rgb(Zor.Palette.Accent);
    private static readonly Color Grass = Rgb(Zor.Palette.Grass);
    private static readonly Color StarYellow = Rgb(Zor.Palette.TileBottom);

    private readonly string _data = TestPaths.NewTempFolder("zor-farm-tutorial");

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public void A_new_player_is_led_through_the_intro_the_first_level_the_chests_the_first_merge_and_Play()
    {
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "FarmStarter_Dev", "--keep-save");

        // The day's reward comes first on a fresh start; its button unfolds after the window opens.
        game.WaitFor("tutorial-daily-reward", IsDailyReward, 20);
        Thread.Sleep(1500);
        game.Click(ReceiveButton);

        // The intro flight ends in the first story; each popup takes a tap after a second.
        game.WaitFor("tutorial-intro-story", IsStoryPopup, 30);
        Assert.True(SavedBlocks() is null or [0, 7, 8, 9, 10], "a new save starts the tutorial with the intro and the waiting steps");
        int taps = 0;
        while (!IsLevelHud(game.Capture()))
        {
            Assert.True(taps++ < 12, "the story and the curtain should give way to the first level\n" + game.Output);
            Thread.Sleep(1300);
            if (IsStoryPopup(game.Capture()))
            {
                game.Click(new Vector2(540, 960));
            }
        }

        game.WaitFor("tutorial-first-level", IsLevelHud, 5);
        Assert.True(SavedBlocks() is null or [0, 7, 8, 9, 10], "the intro lasts until the first level's chests land");
        Thread.Sleep(700);
        foreach (Vector2 move in new[] { Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX })
        {
            game.Drag(SwipeStart, SwipeStart + (move * Swipe));
            Thread.Sleep(MoveMilliseconds);
        }

        game.WaitFor("tutorial-win-window", v => WinStars.All(s => Near(v.At(s.X, s.Y), StarYellow)), 15);

        // Back on the farm the piggy bank tells of its start; once it is closed a house chest gets the hand.
        game.WaitFor("tutorial-piggy-bank", v => Near(v.At(WindowEdge.X, WindowEdge.Y), Paper, 30) && Near(v.At(PiggyOkButton.X - 170, PiggyOkButton.Y - 20), Grass), 40);
        Assert.True(SavedBlocks() is [7, 8, 9, 10, 1], "the first chest's lesson follows the intro once the chests have landed");
        game.Click(PiggyOkButton);
        var chests = ChestCells.Select(c => ScreenOfCell(c.H, c.V)).ToList();
        GameWindow.View firstHand = game.WaitFor("tutorial-first-chest-hand", v => chests.Count(c => HandAt(v, c)) == 1, 10);
        Vector2 first = chests.Single(c => HandAt(firstHand, c));
        chests.Remove(first);
        game.Click(first + ChestTop);
        WaitForBlocks(new[] { 7, 8, 9, 10, 2 });

        // No hand on the next chest until the player taps beside it.
        Thread.Sleep(1000);
        game.WaitFor("tutorial-second-chest-waiting", v => !chests.Any(c => HandAt(v, c)), 5);
        game.Click(BesideTheChests);
        GameWindow.View secondHand = game.WaitFor("tutorial-second-chest-hand", v => chests.Count(c => HandAt(v, c)) == 1, 10);
        Vector2 second = chests.Single(c => HandAt(secondHand, c));
        chests.Remove(second);
        game.Click(second + ChestTop);
        WaitForBlocks(new[] { 7, 8, 9, 10, 3 });

        // The third chest tapped at once: the merge lesson follows with its drag hand from one house
        // to the next, in the order of their columns (the saved order among equals).
        Thread.Sleep(800);
        game.Click(chests.Single() + ChestTop);
        WaitForBlocks(new[] { 7, 8, 9, 10, 4 });
        (Vector2 from, Vector2 to) = MergePair();
        game.WaitFor("tutorial-merge-hand-start", v => HandAt(v, from), 15);
        game.WaitFor("tutorial-merge-hand-end", v => HandAt(v, to), 15);
        Thread.Sleep(2000);
        game.Press(from + ChestTop);
        game.MoveHeld(from + ChestTop, to + ChestTop, 16);
        Thread.Sleep(300);
        game.Release();
        WaitForBlocks(new[] { 7, 8, 9, 10, 5 });

        // A second after the play button shows, its hand points at the level number.
        GameWindow.View play = game.WaitFor("tutorial-play-hand", v => HandAt(v, PlayText), 15);
        Assert.True(HandAt(play, PlayText));
        game.Click(PlayText);
        WaitForBlocks(new[] { 7, 8, 9, 10, 11 });
        game.WaitFor("tutorial-second-level", IsLevelHud, 40);
        Assert.False(game.HasExited, game.Output);
    }

    private static readonly Vector2 WindowEdge = new(120, 960);

    /// <summary>
    /// The hand's fingertip rests on the point: below it the finger stands, paper between two ink
    /// outlines, row after row (a card or a label has no such pair of edges).
    /// </summary>
    private static bool HandAt(GameWindow.View v, Vector2 tip)
    {
        int rows = 0;
        for (float y = tip.Y - 20; y >= tip.Y - 60; y -= 4)
        {
            bool paper = Near(v.At(tip.X, y), Paper, 30) || Near(v.At(tip.X - 4, y), Paper, 30) || Near(v.At(tip.X + 4, y), Paper, 30);
            bool left = Enumerable.Range(0, 10).Any(i => Near(v.At(tip.X - 30 + (2 * i), y), Ink, 60));
            bool right = Enumerable.Range(0, 10).Any(i => Near(v.At(tip.X + 12 + (2 * i), y), Ink, 60));
            rows += paper && left && right ? 1 : 0;
        }

        return rows >= 6;
    }

    internal static bool IsDailyReward(GameWindow.View v) =>
        Near(v.At(WindowEdge.X, WindowEdge.Y), Sky) && Near(v.At(ReceiveButton.X - 170, ReceiveButton.Y - 20), Accent);

    internal static bool IsStoryPopup(GameWindow.View v) =>
        StoryCardRows.Any(y => Near(v.At(110, y), Paper, 30) && Near(v.At(970, y), Paper, 30));

    private static bool IsLevelHud(GameWindow.View v) =>
        Near(v.At(GoalsPanel.X, GoalsPanel.Y), Paper, 40) && Near(v.At(MovesPanel.X, MovesPanel.Y), Paper, 40) && !Near(v.At(540, 960), Cat);

    /// <summary>The tutorial's saved ids, none while the game has not written its save yet.</summary>
    private int[]? SavedBlocks()
    {
        string path = Path.Combine(_data, "save.json");
        if (!File.Exists(path))
        {
            return null;
        }

        for (int attempt = 0; ; attempt++)
        {
            try
            {
                using JsonDocument save = JsonDocument.Parse(File.ReadAllText(path));
                return save.RootElement.GetProperty("FarmTutorial").GetProperty("ActiveBlocks").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            }
            catch (Exception e) when (attempt < 20 && e is IOException or JsonException or KeyNotFoundException)
            {
                // The game may be writing the file this moment.
                Thread.Sleep(100);
            }
        }
    }

    private void WaitForBlocks(int[] expected)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!(SavedBlocks() ?? Array.Empty<int>()).SequenceEqual(expected) && clock.Elapsed.TotalSeconds < 10)
        {
            Thread.Sleep(100);
        }

        Assert.Equal(expected, SavedBlocks());
    }

    /// <summary>The two open house objects of level 0 the merge lesson links, by column, then in the saved order.</summary>
    private (Vector2 From, Vector2 To) MergePair()
    {
        using JsonDocument save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "save.json")));
        var houses = save.RootElement.GetProperty("Farm").GetProperty("FarmStates")[0].GetProperty("Objects").EnumerateArray()
            .Where(o => o.GetProperty("Type").GetString() == "Object1House" && o.GetProperty("Level").GetInt32() == 0 && !o.GetProperty("IsInChest").GetBoolean())
            .Select(o => (H: o.GetProperty("Position").GetProperty("h").GetInt32(), V: o.GetProperty("Position").GetProperty("v").GetInt32()))
            .OrderBy(p => p.V)
            .ToList();
        Assert.True(houses.Count >= 2, "three open houses should stand on the farm");
        return (ScreenOfCell(houses[0].H, houses[0].V), ScreenOfCell(houses[1].H, houses[1].V));
    }

    /// <summary>The virtual point (y up) of a cell's middle on the ground, the farm camera facing the house.</summary>
    private static Vector2 ScreenOfCell(float h, float v) =>
        ScreenOf((new Vector3(v, 0f, h) - FarmSceneTemplates.FieldMiddle) * FarmSceneTemplates.CellSize);

    private static Vector2 ScreenOf(Vector3 world)
    {
        const float Aspect = 1080f / 1920f;
        var eye = new Vector3(0f, 12f, -12f);
        float distance = eye.Length();
        float fov = 2f * MathF.Atan2(((1f / (1f - Aspect)) + 5f) * 0.5f, distance * Aspect);
        Matrix4x4 view = Matrix4x4.CreateLookAtLeftHanded(eye, Vector3.Zero, Vector3.Normalize(new Vector3(0f, 1f, 1f)));
        Matrix4x4 projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fov, Aspect, 0.3f, 200f);
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        return new Vector2(((clip.X / clip.W) + 1f) * 540f, ((clip.Y / clip.W) + 1f) * 960f);
    }

    private static bool Near(Color a, Color b, int tolerance = 45) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= tolerance;

    private static Color Rgb(GameColor c) => new(c.R8, c.G8, c.B8, (byte)255);
}
