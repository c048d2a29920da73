using System.Numerics;
using Engine.Raylib;

namespace Zor.Desktop.Tests;

/// <summary>
/// Which meshes the renderer may leave out: a unit cube placed by a world matrix, seen by a camera
/// at the origin looking down +z (60 degrees high, portrait, depth 0.3 to 100) or by an
/// orthographic one of the same depth range, 10 high. Anything that might reach a pixel is kept.
/// </summary>
public sealed class MeshCullingTests
{
    private const float Aspect = 1080f / 1920f;
    private static readonly Vector3 Min = new(-0.5f);
    private static readonly Vector3 Max = new(0.5f);

    private static readonly Matrix4x4 View = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
    private static readonly Matrix4x4 Perspective = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3f, Aspect, 0.3f, 100f);
    private static readonly Matrix4x4 Orthographic = Matrix4x4.CreateOrthographicLeftHanded(10f * Aspect, 10f, 0.3f, 100f);

    // At z = 10 the perspective view reaches 5.77 up and down and 3.25 to each side; at the cube's far face (10.5), 6.06 and 3.41.
    public static TheoryData<string, bool, float, float, float, float, bool> Placements => new()
    {
        // what, orthographic, x, y, z, scale, may show
        { "in the middle", false, 0f, 0f, 10f, 1f, true },
        { "past the left side", false, -4f, 0f, 10f, 1f, false },
        { "past the right side", false, 4f, 0f, 10f, 1f, false },
        { "above the top", false, 0f, 7f, 10f, 1f, false },
        { "below the bottom", false, 0f, -7f, 10f, 1f, false },
        { "behind the camera", false, 0f, 0f, -3f, 1f, false },
        { "across the near plane", false, 0f, 0f, 0.5f, 1f, true },
        { "past the far plane", false, 0f, 0f, 101f, 1f, false },
        { "across the far plane", false, 0f, 0f, 100.2f, 1f, true },
        { "half over the left side", false, -3.4f, 0f, 10f, 1f, true },
        { "a hair over the right side", false, 3.9f, 0f, 10f, 1f, true },
        { "a hair past the right side", false, 3.92f, 0f, 10f, 1f, false },
        { "across the camera's corner", false, -3.5f, 6f, 10f, 1f, true },
        { "big around the camera", false, 0f, 0f, 0f, 50f, true },
        { "shrunk to a point in the middle", false, 0f, 0f, 10f, 0f, false },
        { "shrunk to a point behind the camera", false, 0f, 0f, -3f, 0f, false },
        { "orthographic, in the middle", true, 0f, 0f, 10f, 1f, true },
        { "orthographic, past the side", true, 3.4f, 0f, 10f, 1f, false },
        { "orthographic, half over the top", true, 0f, 5.2f, 10f, 1f, true },
        { "orthographic, behind the camera", true, 0f, 0f, -1f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_box_is_left_out_only_when_wholly_outside_the_view_or_shrunk_to_a_point(string what, bool orthographic, float x, float y, float z, float scale, bool mayShow)
    {
        Matrix4x4 model = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z);
        Matrix4x4 mvp = model * View * (orthographic ? Orthographic : Perspective);

        Assert.True(MeshCulling.MayShow(Min, Max, model, mvp) == mayShow, $"a cube {what}: expected {(mayShow ? "kept" : "left out")}");
    }

    [Fact]
    public void A_flat_or_turned_mesh_in_view_is_kept_whatever_its_matrix()
    {
        Matrix4x4 viewProjection = View * Perspective;

        // Scale zero on one axis still leaves a face to fill, as a ground quad has.
        Matrix4x4 flat = Matrix4x4.CreateScale(1f, 0f, 1f) * Matrix4x4.CreateTranslation(0f, -2f, 10f);
        Assert.True(MeshCulling.MayShow(Min, Max, flat, flat * viewProjection));

        // A thin mesh (a quad with no depth), turned and moved partly into view from the left.
        var quadMin = new Vector3(-2f, -2f, 0f);
        var quadMax = new Vector3(2f, 2f, 0f);
        Matrix4x4 turned = Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(-4f, 0f, 10f);
        Assert.True(MeshCulling.MayShow(quadMin, quadMax, turned, turned * viewProjection));

        // A mesh whose box is not around the origin, standing off to the side of its object.
        Matrix4x4 offset = Matrix4x4.CreateTranslation(-8f, 0f, 10f);
        Assert.True(MeshCulling.MayShow(new Vector3(6f, -0.5f, -0.5f), new Vector3(7f, 0.5f, 0.5f), offset, offset * viewProjection));
        Assert.False(MeshCulling.MayShow(Min, Max, offset, offset * viewProjection));
    }
}
