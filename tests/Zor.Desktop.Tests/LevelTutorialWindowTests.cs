using System.Numerics;
using Assets = Engine.Assets;
using Raylib_cs;
using Zor.Desktop.Tests.Support;
using GameColor = Engine.Color;

namespace Zor.Desktop.Tests;

/// <summary>
/// The desktop program's developer level scene on level 1 from a content folder of the test's own, in
/// which the stage names the first-level tutorial: its texts stand in a panel just above the field and
/// change as the cat moves; the goals panel lights up after the second move.
/// </summary>
public sealed class LevelTutorialWindowTests : IDisposable
{
    private const float Swipe = 320f;
    private const int MoveMilliseconds = 900;

    // Where swipes start: the sky under the field.
    private static readonly Vector2 SwipeStart = new(540, 400);

    // The text panel's inside, a little in from its edges, and the field's top border just under it
    // (virtual-screen points, y up).
    private const float PanelLeft = 130, PanelRight = 950, PanelBottom = 1205, PanelTop = 1365;
    private static readonly Vector2 FieldTopBorder = new(540, 1150);

    // A bare spot of the goals panel, beside its one goal icon.
    private static readonly Vector2 GoalsPanelBare = new(60, 1760);

    private static readonly Color Paper = Rgb(Zor.Palette.Paper);
    private static readonly Color Ink = Rgb(Zor.Palette.Ink);
    private static readonly Color Glow = Rgb(Zor.Palette.TileBottom);

    private readonly string _data = TestPaths.NewTempFolder("zor-tutorial-window");
    private readonly string _content = TestPaths.NewTempFolder("zor-tutorial-content");

    public void Dispose()
    {
        Directory.Delete(_data, true);
        Directory.Delete(_content, true);
    }

    [Fact]
    public void The_first_level_tutorial_shows_its_texts_above_the_field_and_lights_the_goals()
    {
        WriteContentWithTutorial(Zor.Level.TutorialBlockId.MoveAndGatherCoin);
        using XvfbScreen screen = XvfbScreen.Start();
        var environment = new Dictionary<string, string> { [Assets.ContentFolderVariable] = _content };
        using GameWindow game = GameWindow.Start(screen, "Zor", environment, "--data-dir", _data, "--scene", "LevelStarter_Dev", "--seed", "5");

        // The panel opens as the goals splash fades out; the kept picture is the settled one.
        game.WaitFor("level-tutorial-opening", IsTextAboveField, 40);
        Thread.Sleep(800);
        GameWindow.View first = game.WaitFor("level-tutorial-first-text", IsTextAboveField, 5);
        HashSet<(int, int)> firstText = InkOf(first);
        Assert.True(firstText.Count > 40, "the first text has hardly any letters");
        Assert.False(IsGlowing(first), "the goals are lit before the second move");

        // The model takes input half a second after the tutorial starts.
        Thread.Sleep(300);
        Move(game, Vector2.UnitX);
        GameWindow.View second = game.WaitFor("level-tutorial-second-text", v => IsTextAboveField(v) && Differs(InkOf(v), firstText), 10);
        HashSet<(int, int)> secondText = InkOf(second);

        Move(game, -Vector2.UnitY);
        game.WaitFor("level-tutorial-third-text-and-lit-goals", v => IsTextAboveField(v) && Differs(InkOf(v), secondText) && IsGlowing(v), 10);

        Assert.False(game.HasExited, game.Output);
    }

    /// <summary>The shipped content, with level 1's one stage naming the tutorial.</summary>
    private void WriteContentWithTutorial(Zor.Level.TutorialBlockId id)
    {
        string shipped = Path.Combine(TestPaths.RepoRoot, "content");
        foreach (string file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(_content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        string level = Path.Combine(_content, "levels", "1.json");
        string text = File.ReadAllText(level);
        var named = new System.Text.RegularExpressions.Regex("\"tutorialId\": [0-9]+");
        Assert.Single(named.Matches(text));
        File.WriteAllText(level, named.Replace(text, "\"tutorialId\": " + (int)id));
    }

    /// <summary>The panel's paper whole at its four inner corners, letters inside it, the purple field right under it.</summary>
    private static bool IsTextAboveField(GameWindow.View v)
    {
        bool corners = new[] { (PanelLeft, PanelBottom), (PanelRight, PanelBottom), (PanelLeft, PanelTop), (PanelRight, PanelTop) }
            .All(c => Near(v.At(c.Item1, c.Item2), Paper, 30));
        Color field = v.At(FieldTopBorder.X, FieldTopBorder.Y);
        return corners && InkOf(v).Count > 40 && field.B > field.G + 30 && field.R > field.G;
    }

    /// <summary>The panel's dark letter pixels on a 5-point grid.</summary>
    private static HashSet<(int, int)> InkOf(GameWindow.View v)
    {
        var ink = new HashSet<(int, int)>();
        for (int y = (int)PanelBottom; y < PanelTop; y += 5)
        {
            for (int x = (int)PanelLeft; x < PanelRight; x += 5)
            {
                if (Near(v.At(x, y), Ink, 90))
                {
                    ink.Add((x, y));
                }
            }
        }

        return ink;
    }

    /// <summary>Another text: a good share of the letter pixels moved.</summary>
    private static bool Differs(HashSet<(int, int)> now, HashSet<(int, int)> before) =>
        now.Except(before).Count() + before.Except(now).Count() > Math.Max(now.Count, before.Count) / 3;

    /// <summary>The tutorial glow's yellow over the goals panel's paper.</summary>
    private static bool IsGlowing(GameWindow.View v)
    {
        Color c = v.At(GoalsPanelBare.X, GoalsPanelBare.Y);
        return !Near(c, Paper, 20) && c.R > 200 && c.B < Paper.B - 40 && Near(c, Glow, 160);
    }

    /// <summary>A swipe of the direction (x right, y up), then time for the cat to slide.</summary>
    private static void Move(GameWindow game, Vector2 direction)
    {
        game.Drag(SwipeStart, SwipeStart + (direction * Swipe));
        Thread.Sleep(MoveMilliseconds);
    }

    private static bool Near(Color a, Color b, int tolerance) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= tolerance;

    private static Color Rgb(GameColor c) => new(c.R8, c.G8, c.B8, (byte)255);
}
