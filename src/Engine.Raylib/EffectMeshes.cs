/*
 * Turns sprites, particle systems and trails into triangle meshes on the CPU. Sprite, Particles
 * and Trail each compute corners, colours and indices, then hand them to Fill, which writes them
 * into the mesh kept for that renderer. They return null when there is nothing to draw. A returned
 * mesh is overwritten by the next call for the same renderer, so use it before then. Prune has to
 * be called from time to time, or destroyed renderers and their meshes stay referenced here.
 */
using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Meshes made each frame for what has no mesh of its own: sprites (a quad of the sprite's size),
/// particles (quads facing the camera) and trails (ribbons facing the camera). Each renderer keeps
/// one mesh, rebuilt in place so the cache uploads it again.
/// </summary>
internal sealed class EffectMeshes
{
    /// <summary>
    /// Keyed by object identity, so two renderers never share a mesh.
    /// </summary>
    private readonly Dictionary<Renderer, Mesh> _meshes = new(ReferenceEqualityComparer.Instance);

    /// <summary>The sprite's quad in the object's local space (model matrix: its transform).</summary>
    public Mesh? Sprite(SpriteRenderer renderer)
    {
        Sprite? sprite = renderer.Sprite;
        if (sprite == null)
        {
            return null;
        }

        Vector2 size = sprite.Bounds;
        // Puts the pivot at the local origin: size (2, 1) with pivot (0.5, 0.5) spans (-1, -0.5)
        // to (1, 0.5).
        Vector2 min = -sprite.Pivot * size;
        float u0 = sprite.Rect.X / sprite.Texture.Width, u1 = sprite.Rect.XMax / sprite.Texture.Width;
        float v0 = sprite.Rect.Y / sprite.Texture.Height, v1 = sprite.Rect.YMax / sprite.Texture.Height;
        // Flipping swaps texture coordinates and leaves the corners alone, so the quad keeps its
        // place around the pivot and its winding.
        if (renderer.FlipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (renderer.FlipY)
        {
            (v0, v1) = (v1, v0);
        }

        var corners = new[]
        {
            new Vector3(min.X, min.Y, 0), new Vector3(min.X, min.Y + size.Y, 0),
            new Vector3(min.X + size.X, min.Y + size.Y, 0), new Vector3(min.X + size.X, min.Y, 0),
        };
        var uv = new[] { new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0) };
        return Fill(renderer, corners, uv, Enumerable.Repeat(renderer.Color, 4).ToArray(), new[] { 0, 1, 2, 0, 2, 3 });
    }

    /// <summary>The live particles as world-space quads facing the camera (model matrix: identity).</summary>
    public Mesh? Particles(ParticleSystem system, Camera camera)
    {
        int count = system.ParticleCount;
        if (count == 0)
        {
            return null;
        }

        Vector3 right = camera.Transform.Right, up = camera.Transform.Up;
        var vertices = new Vector3[count * 4];
        var colours = new Color[count * 4];
        var triangles = new int[count * 6];
        Matrix4x4 toWorld = system.Transform.LocalToWorld;
        for (int i = 0; i < count; i++)
        {
            Particle p = system.Particles[i];
            // Only local-space particles still need the system's transform; the others already
            // hold world positions.
            Vector3 at = system.SimulationSpace == SimulationSpace.Local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float half = system.SizeOf(p) / 2f;
            Color colour = system.ColorOf(p);
            vertices[(i * 4) + 0] = at + ((-right - up) * half);
            vertices[(i * 4) + 1] = at + ((-right + up) * half);
            vertices[(i * 4) + 2] = at + ((right + up) * half);
            vertices[(i * 4) + 3] = at + ((right - up) * half);
            for (int k = 0; k < 4; k++)
            {
                colours[(i * 4) + k] = colour;
            }

            int[] quad = { 0, 1, 2, 0, 2, 3 };
            for (int k = 0; k < 6; k++)
            {
                // Each particle owns four vertices, so its indices are shifted by 4 * i: particle
                // 2 uses 8, 9, 10 and 8, 10, 11.
                triangles[(i * 6) + k] = (i * 4) + quad[k];
            }
        }

        return Fill(system, vertices, new Vector2[vertices.Length], colours, triangles);
    }

    /// <summary>The trail as a ribbon facing the camera, narrowing and fading with age (model matrix: identity).</summary>
    public Mesh? Trail(TrailRenderer trail, Camera camera)
    {
        var points = trail.Points.ToList();
        // The current position joins a copy of the recorded points as the newest end, at age 0, so
        // the ribbon reaches the object and one recorded point is enough to draw.
        points.Add((trail.Transform.Position, 0f));
        if (points.Count < 2)
        {
            return null;
        }

        var vertices = new Vector3[points.Count * 2];
        var colours = new Color[points.Count * 2];
        var triangles = new List<int>();
        for (int i = 0; i < points.Count; i++)
        {
            // The direction at a point runs from its previous to its next neighbour, clamped at
            // the ends: of three points, the middle one uses P2 - P0 and the first P1 - P0.
            Vector3 along = points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            Vector3 toCamera = camera.Transform.Position - points[i].Position;
            Vector3 side = Vector3.Cross(along, toCamera);
            // The cross product vanishes when neighbours coincide or the trail points straight at
            // the camera; normalising it would give NaN, so the camera's right is used.
            side = side.LengthSquared() < 1e-12f ? camera.Transform.Right : Vector3.Normalize(side);
            float age = points[i].Age;
            // Age blends from start to end: widths 1 and 0 at age 0.5 give a half width of 0.25.
            float half = (trail.StartWidth + ((trail.EndWidth - trail.StartWidth) * age)) / 2f;
            Color colour = Color.Lerp(trail.StartColor, trail.EndColor, age);
            vertices[i * 2] = points[i].Position - (side * half);
            vertices[(i * 2) + 1] = points[i].Position + (side * half);
            colours[i * 2] = colour;
            colours[(i * 2) + 1] = colour;
            if (i > 0)
            {
                // Joins the previous point's vertex pair to this one: for i = 2, a is 4 - 2 = 2,
                // giving 2, 3, 5 and 2, 5, 4.
                int a = (i - 1) * 2;
                triangles.AddRange(new[] { a, a + 1, a + 3, a, a + 3, a + 2 });
            }
        }

        return Fill(trail, vertices, new Vector2[vertices.Length], colours, triangles.ToArray());
    }

    /// <summary>Forgets meshes of renderers that are gone.</summary>
    public void Prune()
    {
        // The list is a snapshot, so entries aren't removed under the query that walks the keys.
        foreach (Renderer renderer in _meshes.Keys.Where(r => r.IsDestroyed).ToList())
        {
            _meshes.Remove(renderer);
        }
    }

    private Mesh Fill(Renderer owner, Vector3[] vertices, Vector2[] uv, Color[] colours, int[] triangles)
    {
        if (!_meshes.TryGetValue(owner, out Mesh? mesh))
        {
            mesh = new Mesh(owner.Name);
            _meshes[owner] = mesh;
        }

        // Indices are cleared first and set last, so they never point past the vertices: shrinking
        // from three particles to one leaves 4 vertices, while old indices reach 11.
        mesh.Triangles = Array.Empty<int>();
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Colors = colours;
        mesh.Normals = Enumerable.Repeat(-Vector3.UnitZ, vertices.Length).ToArray();
        mesh.Triangles = triangles;
        return mesh;
    }
}
