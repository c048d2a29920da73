using System.Numerics;
using Raylib_cs;
using Zor.Desktop.Tests.Support;
using Zor.MergeFarm;
using GameColor = Engine.Color;

namespace Zor.Desktop.Tests;

/// <summary>
/// The farm scene in a real window over the real save store, on a farm the test wrote: every zone
/// open at level 1 (the largest field), a house chest, two house twins and two other objects. The
/// camera in each of its four directions, a chest clicked open, a twin dragged onto its twin (looked
/// at half way) and Play into the first stage. The tutorial is over, so no lesson steers the farm. Screen points come from the farm camera's pose and
/// the field's cell size, as the game places them.
/// </summary>
public sealed class FarmSceneWindowTests : IDisposable
{
    private static readonly Vector2 PlayButton = new(540 + Zor.MergeFarm.FarmUiTemplates.PlayPosition.X - 150, 960 + Zor.MergeFarm.FarmUiTemplates.PlayPosition.Y - 60); // on the play button, off its labels
    private static readonly (int H, int V) Chest = (0, 1);
    private static readonly (int H, int V) Dragged = (-1, -3);
    private static readonly (int H, int V) Twin = (-1, 0);

    private static readonly Color Accent = Rgb(Zor.Palette.Accent);
    private static readonly Color Paper = Rgb(Zor.Palette.Paper);
    private static readonly Color Gold = Rgb(Zor.Palette.TileBottom);
    private static readonly Color Soil = Rgb(Zor.Palette.Soil);

    private readonly string _data = TestPaths.NewTempFolder("zor-farm-scene");

    public void Dispose() => Directory.Delete(_data, true);

    /// <summary>The zone a direction looks at shows its level-1 building in its colour behind the field.</summary>
    [Theory]
    [InlineData("Forward", "#E85D75")]
    [InlineData("Right", "#FF8A3D")]
    [InlineData("Backward", "#4FB3E8")]
    [InlineData("Left", "#9B7EDE")]
    public void The_farm_shows_the_zone_of_each_camera_direction_behind_its_field(string direction, string zoneColour)
    {
        WriteSave(direction);
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "FarmStarter_Dev", "--keep-save");
        Color colour = Rgb(GameColor.FromHex(zoneColour));
        Vector2 zone = ScreenOf(new Vector3(0f, 0.8f, FarmZoneTemplates.Distance + 0.3f));

        GameWindow.View farm = game.WaitFor("farm-scene-" + direction.ToLowerInvariant(), v => IsFarm(v) && Count(v, zone, 140, c => SameHue(c, colour)) >= 40, 20);

        Assert.True(Count(farm, ScreenOfCell(0, 0), 40, c => c.G > c.R && c.G > c.B) > 10, "the field's grass stands in the middle");
        Assert.False(game.HasExited, game.Output);
    }

    [Fact]
    public void A_chest_clicked_opens_a_twin_dragged_onto_its_twin_merges_and_Play_starts_the_first_stage_on_the_drum()
    {
        WriteSave("Forward");
        using XvfbScreen screen = XvfbScreen.Start();
        using GameWindow game = GameWindow.Start(screen, "Zor", "--data-dir", _data, "--scene", "FarmStarter_Dev", "--keep-save");
        Vector2 chest = ScreenOfCell(Chest.H, Chest.V);
        Vector2 from = ScreenOfCell(Dragged.H, Dragged.V);
        Vector2 to = ScreenOfCell(Twin.H, Twin.V);

        // A closed chest: wood with the house's pink band; open, the house's planks without it.
        game.WaitFor("farm-scene-chest-closed", v => IsFarm(v) && Count(v, chest, 18, IsWood) >= 8 && Count(v, chest, 18, c => SameHue(c, Accent)) >= 3, 20);
        Thread.Sleep(800);
        game.Click(chest);
        game.WaitFor("farm-scene-chest-open", v => Count(v, chest, 18, c => SameHue(c, Accent)) == 0 && Count(v, chest, 18, IsWood) >= 3, 10);

        game.Press(from);
        game.MoveHeld(from, to);
        Thread.Sleep(300);
        // The marker's gold rim on the twin's cell edges, the twin's white plate beside the dragged object.
        Vector2 cell = ScreenOfCell(Twin.H, Twin.V + 0.45f) - to;
        GameWindow.View held = game.WaitFor("farm-scene-drag-half-way", v =>
            Count(v, to + cell, 10, c => SameHue(c, Gold)) >= 2 && Count(v, to - cell, 10, c => SameHue(c, Gold) || Near(c, Paper, 40)) >= 2, 5);
        game.Release();

        game.WaitFor("farm-scene-merged", v => Count(v, to, 22, c => SameHue(c, Accent)) >= 6 && Count(v, from, 16, IsWood) <= 1, 10);

        game.Click(PlayButton);
        game.WaitFor("farm-scene-first-stage", IsStageOnTheDrum, 40);
        Assert.False(game.HasExited, game.Output);
    }

    /// <summary>A level's stage with its HUD: the goals and moves panels, the field's purple tiles in the middle.</summary>
    private static bool IsStageOnTheDrum(GameWindow.View v) =>
        Near(v.At(60, 1760), Paper, 40) && Near(v.At(800, 1760), Paper, 40)
        && Count(v, new Vector2(540, 1000), 300, c => c.B > c.G + 30 && c.R > c.G) >= 40;

    /// <summary>The farm with its HUD: the play button in the accent colour.</summary>
    private static bool IsFarm(GameWindow.View v) => Near(v.At(PlayButton.X, PlayButton.Y), Accent);

    private static bool IsWood(Color c) => SameHue(c, Soil);

    /// <summary>A colour of the tone in any light: its channels in the tone's proportions, not too dark.</summary>
    private static bool SameHue(Color c, Color tone) =>
        Math.Abs((c.R * tone.G) - (c.G * tone.R)) < 2500 && Math.Abs((c.G * tone.B) - (c.B * tone.G)) < 2500 && Math.Max(c.R, Math.Max(c.G, c.B)) > 60;

    /// <summary>The points of a 4-pixel grid within a square around a virtual point that pass the test.</summary>
    private static int Count(GameWindow.View v, Vector2 centre, float half, Func<Color, bool> test)
    {
        int found = 0;
        for (float x = centre.X - half; x <= centre.X + half; x += 4)
        {
            for (float y = centre.Y - half; y <= centre.Y + half; y += 4)
            {
                found += x is >= 0 and < 1080 && y is >= 0 and < 1920 && test(v.At(x, y)) ? 1 : 0;
            }
        }

        return found;
    }

    /// <summary>The virtual point (y up) of a cell's middle on the ground.</summary>
    private static Vector2 ScreenOfCell(float h, float v) =>
        ScreenOf((new Vector3(v, 0f, h) - FarmSceneTemplates.FieldMiddle) * FarmSceneTemplates.CellSize);

    /// <summary>
    /// A point of the farm as the farm camera shows it from its first direction (the turned rig shows
    /// every other zone at the same place): 12 up and 12 back from the field anchor, looking down at
    /// it, with the field of view the rig fits to a portrait screen.
    /// </summary>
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

    private void WriteSave(string direction) => File.WriteAllText(Path.Combine(_data, "save.json"), $$"""
        {
          "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2"],
          "DailyReward": { "IsActive": true, "CurrentDay": 1, "LastActivationTime": "{{DateTime.Now:yyyy-MM-ddTHH:mm:ss}}" },
          "PiggyBank": { "State": "Active", "NotifiedStart": true, "ShowNumber": 1, "ChangesTime": "{{DateTime.Now.AddDays(2):yyyy-MM-ddTHH:mm:ss}}" },
          "FarmTutorial": { "ActiveBlocks": [] },
          "Farm": { "CurrentLevel": 1, "FarmStates": [ {
            "MergesCount": 12, "NextRewardBoxId": 4, "LastDirection": "{{direction}}",
            "Zones": [
              { "Type": "Zone1House", "Level": 1, "IsUnlocked": true }, { "Type": "Zone1Fire", "Level": 1, "IsUnlocked": true },
              { "Type": "Zone1Pool", "Level": 1, "IsUnlocked": true }, { "Type": "Zone1Pier", "Level": 1, "IsUnlocked": true } ],
            "Objects": [
              {{Obj("Object1House", Chest, 0, true)}}, {{Obj("Object1House", Dragged, 0, false)}}, {{Obj("Object1House", Twin, 0, false)}},
              {{Obj("Object1Fire", (-3, -2), 1, false)}}, {{Obj("Object1Pool", (-3, 1), 0, false)}} ] } ] }
        }
        """);

    private static string Obj(string type, (int H, int V) at, int level, bool chest) =>
        $$"""{ "Type": "{{type}}", "Position": { "h": {{at.H}}, "v": {{at.V}} }, "Level": {{level}}, "IsInChest": {{(chest ? "true" : "false")}} }""";

    private static bool Near(Color a, Color b, int tolerance = 45) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= tolerance;

    private static Color Rgb(GameColor c) => new(c.R8, c.G8, c.B8, (byte)255);
}
