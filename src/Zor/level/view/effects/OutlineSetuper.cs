using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>Gives the outline shader the pivot of its mesh and the farthest vertex's distance from it.</summary>
public class OutlineSetuper : Component
{
    public const string PivotProperty = "_OutlinePivot";
    public const string MaxDistanceProperty = "_OutlinePivotMaxDistance";

    public Renderer? _renderer;

    /// <summary>Mean of the vertices in mesh space and the largest distance to it; a mesh without vertices gives the origin and 0.</summary>
    public void RecalculatePivot()
    {
        _renderer ??= GetComponent<Renderer>();
        if (_renderer is not MeshRenderer meshRenderer)
        {
            throw new InvalidOperationException("The outline setup works only for mesh renderers and skinned mesh renderers");
        }

        Vector3[] vertices = meshRenderer.Mesh?.Vertices ?? Array.Empty<Vector3>();
        Vector3 pivot = Vector3.Zero;
        foreach (Vector3 v in vertices)
        {
            pivot += v;
        }

        pivot = vertices.Length > 0 ? pivot / vertices.Length : Vector3.Zero;
        float maxDistance = 0f;
        foreach (Vector3 v in vertices)
        {
            maxDistance = MathF.Max(maxDistance, Vector3.Distance(pivot, v));
        }

        Material material = meshRenderer.MaterialInstance;
        material.SetVector(PivotProperty, new Vector4(pivot, 0));
        material.SetFloat(MaxDistanceProperty, maxDistance);
    }

    protected override void Start() => RecalculatePivot();
}
