/*
 * At start, joins the child meshes of a root that share one material, so that they draw through a
 * single renderer. Start gathers the matching renderers, zeroes the root's pose to read their
 * matrices relative to it, hides the sources, restores the pose and adds the joined mesh to the
 * root. The order matters: the matrices must be read while the pose is zero.
 */
using Engine;

namespace Zor.Level;

/// <summary>Joins the meshes under a root that share the first material met into one mesh and renderer on the root.</summary>
public class RuntimeMeshCombiner : Component
{
    public Transform? _combineRoot;
    public Mesh? _combinedMesh;

    protected override void Start()
    {
        if (_combineRoot == null)
        {
            return;
        }

        Material? common = null;
        var kept = new List<MeshRenderer>();
        foreach (MeshRenderer renderer in _combineRoot.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh == null)
            {
                continue;
            }

            // The first renderer that has a mesh sets the material; those with a different one
            // stay out of the join and go on drawing themselves.
            common ??= renderer.Material;
            if (renderer.Material == common)
            {
                kept.Add(renderer);
            }
        }

        if (common == null || kept.Count == 0)
        {
            return;
        }

        System.Numerics.Vector3 position = _combineRoot.Position;
        System.Numerics.Quaternion rotation = _combineRoot.Rotation;
        _combineRoot.Position = System.Numerics.Vector3.Zero;
        _combineRoot.Rotation = System.Numerics.Quaternion.Identity;
        // ToList reads the matrices now, under the zeroed pose; a lazy Select would run after the
        // restore and count the root's position twice: a child 1 from a root at 5 would land at
        // 11, not 6.
        var parts = kept.Select(r => (r.Mesh!, r.Transform.LocalToWorld)).ToList();
        foreach (MeshRenderer renderer in kept)
        {
            // The root stays active: it carries the joined mesh; only its own renderer stops drawing.
            if (renderer.SceneObject == _combineRoot.SceneObject)
            {
                renderer.Visible = false;
            }
            else
            {
                renderer.SceneObject.SetActive(false);
            }
        }

        _combineRoot.Position = position;
        _combineRoot.Rotation = rotation;
        _combinedMesh = Mesh.Combine(_combineRoot.SceneObject.Name + " combined", parts);
        MeshRenderer combined = _combineRoot.SceneObject.AddComponent<MeshRenderer>();
        combined.Mesh = _combinedMesh;
        combined.Material = common;
    }

    protected override void OnDestroy() => _combinedMesh = null;
}
