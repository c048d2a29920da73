using System.Numerics;
using Engine;
using Engine.Raylib;
using Xunit.Abstractions;
using Zor.Desktop.Tests.Support;
using Zor.Game.View;
using Zor.MergeFarm;

namespace Zor.Desktop.Tests;

/// <summary>
/// Frame time of the first farm at its fullest (the largest field full, four zones built to their
/// last level, the story characters) in the real window at 540 x 960, against the same meshes drawn
/// by raylib directly in the same run. Only the ratio is checked; the benchmarks print the frames a
/// second. And what the farm costs while a level is played on its reel below it.
/// </summary>
public sealed class FarmFrameTimeTests : WindowTest
{
    private const int WarmUpFrames = 120;
    private const int RoundFrames = 30;
    private const int Rounds = 10;
    private const double MaxRatio = 2.0;

    private readonly ITestOutputHelper _output;

    public FarmFrameTimeTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public void The_full_farm_draws_within_twice_the_direct_drawing()
    {
        FarmStage stage = FarmStage.Build(World);
        App.TargetFrameRate = 0;
        Capture("farm-frame-time", frames: WarmUpFrames);
        Assert.Equal((RaylibWindow.StartWidth, RaylibWindow.StartHeight), (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));

        (double ratio, string report) = FrameTimes.AgainstDirectDrawing(
            World, stage.Camera, Host.RunFrame, $"the first farm: {stage.Objects.Count} objects", "farm-frame-time", WarmUpFrames, Rounds, RoundFrames);
        _output.WriteLine(report);

        Assert.True(ratio <= MaxRatio, report);
    }

    [Fact]
    public void Behind_a_level_on_the_reel_the_farm_draws_no_mesh()
    {
        FarmStage stage = FarmStage.Build(World);
        FarmReel reel = stage.View.Reel;
        reel.SetupForPosition(0);
        stage.Rig.SetMode(CameraMode.Level, reel.CameraPosition);
        Capture("farm-behind-level", frames: 10);

        // The farm keeps its meshes while the level plays; none of them is in the level camera's view.
        Matrix4x4 viewProjection = stage.Camera.ViewMatrix * stage.Camera.ProjectionMatrix;
        List<MeshRenderer> farm = stage.View.SceneObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Visible && r.Mesh != null && r.SceneObject.GetComponentInParent<FarmReel>() == null)
            .ToList();
        Assert.True(farm.Count > 300, $"{farm.Count} farm meshes");
        Assert.DoesNotContain(farm, r => MeshCulling.MayShow(r.Mesh!.Bounds.Min, r.Mesh.Bounds.Max, r.Transform.LocalToWorld, r.Transform.LocalToWorld * viewProjection));

        // So a frame draws the reel's meshes in view, and only those.
        using var direct = new DirectMeshDrawer(World, stage.Camera);
        long drawn = Host.Renderer.Drawn;
        Host.RunFrame();
        Assert.Equal(direct.DrawCount, Host.Renderer.Drawn - drawn);
    }
}
