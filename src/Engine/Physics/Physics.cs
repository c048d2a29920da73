namespace Engine;

/// <summary>Rays against the colliders of the current world.</summary>
public static class Physics
{
    // The colliders of one cast, kept between casts; a collider's own cast never casts again.
    [ThreadStatic]
    private static List<Collider>? _colliders;

    private static List<Collider> Colliders => _colliders ??= new List<Collider>();

    /// <summary>Every collider the ray meets within the distance on the layers of the mask, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        var hits = new List<RaycastHit>();
        RaycastAll(ray, hits, maxDistance, layerMask);
        return hits;
    }

    /// <summary>The same into a list the caller keeps (emptied first), for a ray cast every frame.</summary>
    public static void RaycastAll(Ray ray, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        hits.Clear();
        List<Collider> colliders = Colliders;
        World.Current.FindAll(colliders);
        try
        {
            foreach (Collider collider in colliders)
            {
                if (collider.Enabled && (layerMask & (1 << collider.SceneObject.Layer)) != 0 &&
                    collider.Raycast(ray, out float distance) && distance <= maxDistance)
                {
                    hits.Add(new RaycastHit(collider, distance, ray.GetPoint(distance)));
                }
            }
        }
        finally
        {
            colliders.Clear();
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>The nearest collider the ray meets, when there is one.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        List<RaycastHit> hits = RaycastAll(ray, maxDistance, layerMask);
        hit = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    /// <summary>The scene object under a screen point as seen by a camera, or null.</summary>
    public static SceneObject? Pick(Camera camera, System.Numerics.Vector2 screen, int layerMask = -1) =>
        Raycast(camera.ScreenPointToRay(screen), out RaycastHit hit, camera.FarClip, layerMask) ? hit.Collider.SceneObject : null;
}
