using System.Numerics;
using Zor.Desktop.Tests.Support;
using Zor.Game.View;
using Zor.MergeFarm;

namespace Zor.Desktop.Tests;

/// <summary>
/// The farm's level reel in the real window: the first level on the face the camera looks at, with
/// each of a farm's decorations in turn. The margins above and below the stage are where a player
/// sees the face, so their colours must tell every decoration of a farm from the others.
/// </summary>
public sealed class FarmReelWindowTests : WindowTest
{
    /// <summary>How far apart (summed over red, green and blue) the mean colours of two decorations' margins must be.</summary>
    private const int MinDistance = 40;

    /// <summary>The share of the screen's height taken as a margin, at the top and at the bottom.</summary>
    private const float MarginShare = 0.2f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_decoration_of_a_farm_gives_the_stages_margins_their_own_colours(int farm)
    {
        LevelStage stage = LevelStage.BuildOnFarmReel(World, 1, farm);
        FarmReel reel = stage.Reel!;
        string[] names = FarmReelTemplates.Decorations(farm);
        Capture($"farm-reel-{farm}-start", frames: 60);

        var margins = new List<(string Name, (int R, int G, int B) Colour)>();
        for (int position = 0; position < names.Length; position++)
        {
            reel.SetupForPosition(position);
            Screenshot shot = Capture($"farm-reel-{farm}-{names[position]}");
            margins.Add((names[position], MarginColour(shot)));
        }

        List<string> alike = LookColours.Alike(margins, MinDistance);
        Assert.True(alike.Count == 0, string.Join("; ", alike));

        // For a reader: the drum half way between two faces, seen as wide as the largest stage.
        reel.SetupForPosition(0);
        reel.FloatRotation = 0.5f;
        stage.Rig.CalculateLevelFov(new Vector2(10f, 10f), Engine.Raylib.RaylibWindow.VirtualHeight, false);
        stage.Rig.SetMode(CameraMode.Level, reel.CameraPosition);
        Capture($"farm-reel-{farm}-turning", frames: 30);
    }

    /// <summary>The mean colour of the bands at the top and the bottom of the screen.</summary>
    private static (int R, int G, int B) MarginColour(Screenshot shot)
    {
        int band = (int)(shot.Height * MarginShare);
        var pixels = new List<Raylib_cs.Color>();
        foreach (int bottom in new[] { 0, shot.Height - band })
        {
            pixels.AddRange(shot.Matching(0, bottom, shot.Width, band, _ => true).Select(p => shot.At(p.X, p.Y)));
        }

        return ((int)pixels.Average(c => c.R), (int)pixels.Average(c => c.G), (int)pixels.Average(c => c.B));
    }
}
