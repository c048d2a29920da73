/*
 * Flips a tile in each of four directions at four frame rates and checks which way its top faces
 * afterwards. The flip away goes through the fake cell, while closing calls the view's AnimateFlip
 * directly with the cell's default direction. StepFor turns seconds into frames, so each case
 * covers about the same time in a different number of steps.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>The tile's turn-over as drawn: whatever the frame rate, a left tile ends upside down and a closed one upright.</summary>
public class TileFlipTests : ViewTest
{
    public static TheoryData<int, int, float> Flips()
    {
        var data = new TheoryData<int, int, float>();
        foreach ((int row, int column) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
        {
            foreach (float fps in new[] { 60f, 45f, 30f, 144f })
            {
                data.Add(row, column, fps);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Flips))]
    public void A_left_tile_ends_upside_down_and_a_closed_one_upright_at_any_frame_rate(int row, int column, float fps)
    {
        var tile = new FakeDisplayingCell(new Point(3, 4));
        CellView view = World.Templates.Instantiate(LevelViewTemplates.CellTemplate).GetComponent<CellView>()!;
        view.Initialize(tile, showInstant: true);
        Transform face = view.SceneObject.FindChild(LevelViewTemplates.TileChild)!.Transform;
        StepFor(0.5f, fps);

        tile.FlipAway(new Point(row, column));
        StepFor(1f, fps);
        // Up gives Y = 1 for an upright tile and -1 for an overturned one; 0.99 allows a tilt of
        // about 8 degrees.
        Assert.True(Up(face).Y < -0.99f, $"the tile's top faces {Up(face)} after the flip");

        view.AnimateFlip(tile.DefaultFlipDirection, isAlive: true);
        StepFor(1f, fps);
        Assert.True(Up(face).Y > 0.99f, $"the tile's top faces {Up(face)} after closing");
    }

    private static Vector3 Up(Transform t) => Vector3.Transform(Vector3.UnitY, t.LocalRotation);

    private void StepFor(float seconds, float fps)
    {
        // A started frame counts in full: 0.5 s at 45 frames a second is 22.5 frames, so 23 steps
        // are made.
        for (float t = 0f; t < seconds; t += 1f / fps)
        {
            Host.Step(1f / fps);
        }
    }
}
