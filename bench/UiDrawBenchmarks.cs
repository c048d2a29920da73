/*
 * Builds the same picture twice, once as scene objects under an engine canvas and once as plain
 * lists of rectangles and labels, so that two benchmarks can draw equal work. Setup fills both
 * from the same positions and colours in one pass, and the benchmarks only read them. Both draw
 * without running a whole frame, so the window's frame loop stays out of the figures.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Engine.Color;
using Image = Engine.Image;

namespace Bench;

/// <summary>
/// Drawing a canvas of 200 images and 100 texts in the real window, against raylib drawing the
/// same rectangles and texts straight into the same screen. Needs a display (run under xvfb-run).
/// </summary>
public class UiDrawBenchmarks
{
    private const int Images = 200;
    private const int Texts = 100;
    private readonly List<(Rectangle Rect, Raylib_cs.Color Colour)> _rects = new();
    private readonly List<(string Value, Vector2 At)> _labels = new();
    private RaylibHost _host = null!;
    private Font _font;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        World world = World.CreateCurrent();
        _host = new RaylibHost(world, "UI benchmark");
        Canvas canvas = Canvas.Create("UI");
        for (int i = 0; i < Images; i++)
        {
            // Twenty images to a row: image 21 is in column 1, row 1, so its centre is (90, 190).
            var at = new Vector2((i % 20 * 50) + 40, (i / 20 * 90) + 100);
            var node = new SceneObject($"image {i}", canvas.SceneObject);
            RectTransform rect = node.AddComponent<RectTransform>();
            rect.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(40, 40), at);
            var colour = new Color(i % 7 / 7f, i % 5 / 5f, 0.5f);
            node.AddComponent<Image>().Color = colour;
            // The canvas counts y upwards from the bottom and raylib downwards from the top, so y
            // is flipped; taking off 20, half of the 40-unit side, turns the centre into a top
            // left corner.
            _rects.Add((new Rectangle(at.X - 20, RaylibWindow.VirtualHeight - at.Y - 20, 40, 40), new Raylib_cs.Color(colour.R8, colour.G8, colour.B8, (byte)255)));
        }

        for (int i = 0; i < Texts; i++)
        {
            var at = new Vector2((i % 5 * 210) + 110, (i / 5 * 80) + 60);
            var node = new SceneObject($"text {i}", canvas.SceneObject);
            RectTransform rect = node.AddComponent<RectTransform>();
            rect.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(200, 60), at);
            Text text = node.AddComponent<Text>();
            text.Value = $"Level {i}";
            text.FontSize = 40;
            text.Color = Color.White;
            _labels.Add((text.Value, new Vector2(at.X - 60, RaylibWindow.VirtualHeight - at.Y - 20)));
        }

        // Loaded after the host exists because the font's atlas becomes a GPU texture, which needs
        // the open window. Size 40 matches the size drawn, so glyphs aren't rescaled.
        _font = LoadFontEx("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 40, null, 0);
        // One frame runs unmeasured, so work done only at the first draw is not timed.
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The font's texture must go while the window's graphics context still exists, hence
        // before the host.
        UnloadFont(_font);
        _host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void RaylibDirect()
    {
        BeginTextureMode(_host.Window.Target);
        ClearBackground(Raylib_cs.Color.Black);
        foreach ((Rectangle rect, Raylib_cs.Color colour) in _rects)
        {
            DrawRectangleRec(rect, colour);
        }

        foreach ((string value, Vector2 at) in _labels)
        {
            DrawTextEx(_font, value, at, 40, 0, Raylib_cs.Color.White);
        }

        EndTextureMode();
    }

    [Benchmark]
    public void EngineCanvas() => _host.Renderer.Render(_host.World);
}
