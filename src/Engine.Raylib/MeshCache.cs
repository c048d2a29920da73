using System.Numerics;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's meshes: uploaded once per mesh version, and unloaded when a
/// mesh has not been drawn for a while (or at exit), so meshes the game drops don't pile up.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its GPU copy is freed.</summary>
    public const int IdleFrames = 300;

    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Mesh> _warned = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _idle = new();
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>The uploaded copy of a mesh, or null when it has nothing to draw.</summary>
    public RlMesh? Get(Mesh mesh) => GetEntry(mesh)?.Gpu;

    /// <summary>The uploaded copy of a mesh with its bounds, or null when it has nothing to draw.</summary>
    public Entry? GetEntry(Mesh mesh)
    {
        if (_entries.TryGetValue(mesh, out Entry? entry))
        {
            if (entry.Version == mesh.Version)
            {
                entry.LastUsed = _frame;
                return entry;
            }

            Unload(entry);
            _entries.Remove(mesh);
        }

        if (mesh.Triangles.Length == 0 || mesh.VertexCount == 0)
        {
            return null;
        }

        // Vertices can be replaced after the triangles; a mesh left pointing past them is skipped.
        if (mesh.Triangles.Max() >= mesh.VertexCount)
        {
            if (_warned.Add(mesh))
            {
                Log.Warning($"Mesh {mesh.Name} has triangles past its {mesh.VertexCount} vertices; not drawn");
            }

            return null;
        }

        (Vector3 min, Vector3 max) = mesh.Bounds;
        var fresh = new Entry(mesh.Version, Upload(mesh), min, max) { LastUsed = _frame };
        _entries[mesh] = fresh;
        return fresh;
    }

    /// <summary>Ends a frame; now and then frees meshes that went undrawn.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }

        _idle.Clear();
        foreach ((Mesh mesh, Entry entry) in _entries)
        {
            if (_frame - entry.LastUsed > IdleFrames)
            {
                _idle.Add(mesh);
            }
        }

        foreach (Mesh mesh in _idle)
        {
            Unload(_entries[mesh]);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
        {
            Unload(entry);
        }

        _entries.Clear();
    }

    private static void Unload(Entry entry) => UnloadMesh(entry.Gpu);

    private static unsafe RlMesh Upload(Mesh mesh)
    {
        // raylib indexes with 16 bits; bigger meshes go up as plain triangles.
        bool indexed = mesh.VertexCount <= MaxIndexedVertices;
        int[] triangles = mesh.Triangles;
        int count = indexed ? mesh.VertexCount : triangles.Length;
        var gpu = new RlMesh(count, triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        Span<float> positions = gpu.VerticesAs<float>();
        Span<float> normals = gpu.NormalsAs<float>();
        Span<float> uv = gpu.TexCoordsAs<float>();
        Span<byte> colors = gpu.ColorsAs<byte>();
        for (int i = 0; i < count; i++)
        {
            int source = indexed ? i : triangles[i];
            Put(positions, i, mesh.Vertices[source]);
            Put(normals, i, source < mesh.Normals.Length ? mesh.Normals[source] : Vector3.UnitY);
            Vector2 t = source < mesh.Uv.Length ? mesh.Uv[source] : Vector2.Zero;
            uv[i * 2] = t.X;
            uv[(i * 2) + 1] = t.Y;
            Color c = source < mesh.Colors.Length ? mesh.Colors[source] : Color.White;
            colors[i * 4] = c.R8;
            colors[(i * 4) + 1] = c.G8;
            colors[(i * 4) + 2] = c.B8;
            colors[(i * 4) + 3] = c.A8;
        }

        if (indexed)
        {
            gpu.AllocIndices();
            Span<ushort> indices = gpu.IndicesAs<ushort>();
            for (int i = 0; i < triangles.Length; i++)
            {
                indices[i] = (ushort)triangles[i];
            }
        }

        UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void Put(Span<float> target, int index, Vector3 v)
    {
        target[index * 3] = v.X;
        target[(index * 3) + 1] = v.Y;
        target[(index * 3) + 2] = v.Z;
    }

    /// <summary>One uploaded mesh: the version it was taken from, its GPU copy and the box around its vertices.</summary>
    public sealed class Entry
    {
        public Entry(int version, RlMesh gpu, Vector3 min, Vector3 max)
        {
            Version = version;
            Gpu = gpu;
            Min = min;
            Max = max;
        }

        public int Version { get; }

        public RlMesh Gpu { get; }

        public Vector3 Min { get; }

        public Vector3 Max { get; }

        public int LastUsed { get; set; }
    }
}
