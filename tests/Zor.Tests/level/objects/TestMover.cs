using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Objects;

/// <summary>A plain gliding object that a test sends toward a target and whose stops it counts.</summary>
internal sealed class TestMover : MovableObjectModel
{
    public TestMover(ICells cells, Point at)
        : base(TestField.Def(FieldObjectId.Simple), at, cells, CreatingType.Simple)
    {
    }

    public int Stops { get; private set; }

    public Vector2 Center => Collider.Center;

    public Vector2 Target => TargetPosition;

    public void MoveToward(Vector2 target) => TargetPosition = target;

    public void MoveFromCenterToward(Vector2 center, Vector2 target)
    {
        Collider.Center = center;
        TargetPosition = target;
    }

    protected override void OnStop() => Stops++;
}
