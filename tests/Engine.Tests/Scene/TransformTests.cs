using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Scene;

public class TransformTests : EngineTest
{
    public static TheoryData<float, float, float> Turns => new()
    {
        { 90f, 45f, 0f },
        { 180f, 45f, 0f },
        { -90f, 30f, 20f },
        { 0f, 60f, 0f },
    };

    /// <summary>
    /// A child turns in its parent's frame: its world rotation agrees with its world matrix (a camera
    /// pitched on a yawed rig looks down, not level), and setting the world rotation back keeps the local one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void A_child_rotation_turns_with_its_parent(float parentYaw, float childPitch, float childRoll)
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalEulerAngles = new Vector3(0f, parentYaw, 0f);
        var child = new SceneObject("Child", parent);
        child.Transform.LocalEulerAngles = new Vector3(childPitch, 0f, childRoll);
        Quaternion local = child.Transform.LocalRotation;

        Vector3 byMatrix = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.Transform.LocalToWorld));
        Assert.True(Vector3.Distance(byMatrix, child.Transform.Forward) < 1e-4f, $"{byMatrix} by the matrix, {child.Transform.Forward} by the rotation");

        child.Transform.Rotation = child.Transform.Rotation;
        Assert.True(MathF.Abs(Quaternion.Dot(local, child.Transform.LocalRotation)) > 0.99999f);
    }
}
