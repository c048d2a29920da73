/*
 * Builds the coloured mesh parts and empty anchors that the farm's templates are assembled from,
 * together with the colour shades those parts use.
 */
using System.Numerics;
using Engine;

namespace Zor.MergeFarm;

/// <summary>Small builders of the farm's low-poly pieces: a mesh with a flat colour under a parent, an empty anchor.</summary>
internal static class FarmShapes
{
    public static SceneObject Part(string name, SceneObject parent, Mesh mesh, Color color, Vector3 position, Vector3? euler = null, Vector3? scale = null)
    {
        SceneObject part = Anchor(name, parent, position, euler);
        // Without a scale the object keeps the one a new SceneObject starts with.
        if (scale != null)
        {
            part.Transform.LocalScale = scale.Value;
        }

        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = MaterialOf(color);
        return part;
    }

    public static SceneObject Anchor(string name, SceneObject parent, Vector3 position, Vector3? euler = null)
    {
        var anchor = new SceneObject(name, parent);
        anchor.Transform.LocalPosition = position;
        if (euler != null)
        {
            anchor.Transform.LocalEulerAngles = euler.Value;
        }

        return anchor;
    }

    /// <summary>
    /// Each call makes a new material, so no two parts built here share one.
    /// </summary>
    public static Material MaterialOf(Color color) => new(color, name: "Farm");

    public static Color Darker(Color color, float factor = 0.75f) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    /// <summary>
    /// Moves each channel the given share of its way to 1: 0.6 with 0.25 becomes 0.7, and 1 stays
    /// 1.
    /// </summary>
    public static Color Lighter(Color color, float amount = 0.25f) =>
        new(color.R + ((1f - color.R) * amount), color.G + ((1f - color.G) * amount), color.B + ((1f - color.B) * amount), color.A);
}
