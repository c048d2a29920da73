/*
 * Lays out a grid of 6 by 8 cubes, points the camera rig at its centre in level mode and checks
 * the drawn picture. Each cube is first looked up at the pixel the camera projects it to; then the
 * outline of all cube-coloured pixels is compared with the size and place worked out from the
 * rig's orthographic size and offset. IsCube decides by hue what counts as a cube in both checks.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Desktop.Tests.Support;
using Zor.Game.View;

namespace Zor.Desktop.Tests;

/// <summary>The camera rig in level mode over a stage of cubes, drawn in a real window.</summary>
public sealed class CameraLevelScreenshotTests : WindowTest
{
    private const int Rows = 8;
    private const int Columns = 6;

    private static readonly Color CubeColour = Palette.Accent;

    [Fact]
    public void Level_mode_shows_a_6_by_8_stage_whole_and_centred_with_its_offset()
    {
        Kit.SetImplementation(new KitImpl());
        // The template has to be registered before the next line can instantiate it.
        CameraTemplates.Register(World);
        CameraHolder rig = World.Templates.Instantiate(CameraTemplates.CameraHolderTemplate).GetComponent<CameraHolder>()!;
        var light = new SceneObject("Light");
        light.Transform.LocalEulerAngles = new Vector3(60, 20, 0);
        light.AddComponent<Light>();
        var cubes = new List<SceneObject>();
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                var cube = new SceneObject($"Cube {row},{column}");
                // Rows run along world X and columns along Z, one unit apart.
                cube.Transform.Position = new Vector3(row, 0, column);
                MeshRenderer renderer = cube.AddComponent<MeshRenderer>();
                renderer.Mesh = Primitives.Cube(0.8f);
                renderer.Material = new Material(CubeColour);
                cubes.Add(cube);
            }
        }

        // The middle of the first and last cube: (3.5, 0, 2.5) for 8 rows and 6 columns.
        var centre = new Vector3((Rows - 1) / 2f, 0, (Columns - 1) / 2f);
        // The size goes in as columns, then rows, the other way round from the cubes' positions.
        rig.CalculateLevelFov(new Vector2(Columns, Rows), 1920, false);
        rig.SetMode(CameraMode.Level, centre);

        Screenshot shot = Capture("camera-level-6x8");

        Camera camera = rig.Camera;
        Assert.Equal(Projection.Orthographic, camera.Projection);
        foreach (SceneObject cube in cubes)
        {
            Vector3 at = camera.WorldToScreenPoint(cube.Transform.Position);
            // Checked before the pixel is read, so a cube off the screen fails here with its
            // coordinate.
            Assert.InRange(at.X, 0, shot.Width - 1);
            Assert.InRange(at.Y, 0, shot.Height - 1);
            Assert.True(IsCube(shot.At((int)at.X, (int)at.Y)), $"{cube.Name} is not drawn at {at}");
        }

        List<(int X, int Y)> drawn = shot.Matching(0, 0, shot.Width, shot.Height, IsCube);
        int left = drawn.Min(p => p.X);
        int right = drawn.Max(p => p.X);
        int bottom = drawn.Min(p => p.Y);
        int top = drawn.Max(p => p.Y);
        Assert.True(left > 0 && right < shot.Width - 1 && bottom > 0 && top < shot.Height - 1, "the stage runs off the screen");

        // Columns run across the screen, rows down it; the offset lowers the stage by its length in pixels.
        float pixelsPerUnit = shot.Height / (2f * rig.StageOrthographicSize);
        // Rows follow world X, so a negative X offset gives a positive number of pixels down the
        // screen: an offset of -1 lowers the stage by one unit's worth.
        float lowered = -rig.StagePositionOffset.X * pixelsPerUnit;
        Assert.InRange((left + right) / 2f, (shot.Width / 2f) - 4, (shot.Width / 2f) + 4);
        Assert.InRange((bottom + top) / 2f, (shot.Height / 2f) - lowered - 4, (shot.Height / 2f) - lowered + 4);
        // Cubes are 0.8 wide and one unit apart, so six of them span 5 + 0.8 = 5.8 units, which is
        // Columns - 0.2; eight rows span 7.8. The bounds leave 5 percent either way.
        Assert.InRange(right - left, (Columns - 0.2f) * pixelsPerUnit * 0.95f, (Columns - 0.2f) * pixelsPerUnit * 1.05f);
        Assert.InRange(top - bottom, (Rows - 0.2f) * pixelsPerUnit * 0.95f, (Rows - 0.2f) * pixelsPerUnit * 1.05f);
    }

    // Lit faces keep the cube's hue: red well above green and blue.
    private static bool IsCube(Raylib_cs.Color p) => p.R > 80 && p.R > p.G + 40 && p.R > p.B + 30;
}
