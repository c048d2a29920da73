using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>
/// A developer aid for the level's collision shapes: every frame it rebuilds a polyline through four
/// markers, a rectangle and a circle around two more, and in the gizmo pass draws each shape red
/// where it meets another one and green where it meets none.
/// </summary>
public class ColliderTester_dev : Component
{
    public SceneObject? obj1;
    public SceneObject? obj2;
    public SceneObject? obj3;
    public SceneObject? obj4;
    public SceneObject? rectObj;
    public SceneObject? circleObj;
    public float circleRadius;
    public Vector2 rectSize;
    public PointSequenceCollider? pointCollider;
    public RectCollider rectCollider;
    public CircleCollider circleCollider;

    public static readonly Color HitColor = Color.Red;

    public static readonly Color FreeColor = Color.Green;

    protected override void Update() => Rebuild();

    /// <summary>The three shapes from the markers; nothing without the first marker.</summary>
    public void Rebuild()
    {
        if (obj1 == null)
        {
            return;
        }

        pointCollider = new PointSequenceCollider(new[] { Flat(obj1), Flat(obj2), Flat(obj3), Flat(obj4) });
        rectCollider = new RectCollider(Flat(rectObj), rectSize);
        circleCollider = new CircleCollider(Flat(circleObj), circleRadius);
    }

    protected override void OnDrawGizmos()
    {
        if (obj1 == null || pointCollider == null)
        {
            return;
        }

        bool pointHit = pointCollider.IsIntersects(rectCollider) || pointCollider.IsIntersects(circleCollider);
        bool rectHit = rectCollider.IsIntersects(pointCollider) || rectCollider.IsIntersects(circleCollider);
        bool circleHit = circleCollider.IsIntersects(rectCollider) || circleCollider.IsIntersects(pointCollider);

        Gizmos.Color = pointHit ? HitColor : FreeColor;
        Gizmos.DrawLine(World(obj1), World(obj2));
        Gizmos.DrawLine(World(obj2), World(obj3));
        Gizmos.DrawLine(World(obj3), World(obj4));

        Gizmos.Color = rectHit ? HitColor : FreeColor;
        Gizmos.DrawWireCube(new Vector3(rectCollider.Center, 0f), new Vector3(rectCollider.Size, 0f));

        Gizmos.Color = circleHit ? HitColor : FreeColor;
        Gizmos.DrawWireSphere(new Vector3(circleCollider.Center, 0f), circleCollider.Radius);
    }

    private static Vector3 World(SceneObject? marker) => marker?.Transform.Position ?? Vector3.Zero;

    private static Vector2 Flat(SceneObject? marker)
    {
        Vector3 p = World(marker);
        return new Vector2(p.X, p.Y);
    }
}
