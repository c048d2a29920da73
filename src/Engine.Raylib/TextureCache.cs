using Raylib_cs;
using static Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>GPU copies of the engine's textures, made on first draw and again after each change.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture2D, (int Version, RlTexture Gpu)> _entries = new(ReferenceEqualityComparer.Instance);

    public unsafe RlTexture Get(Texture2D texture)
    {
        if (_entries.TryGetValue(texture, out (int Version, RlTexture Gpu) entry) && entry.Version == texture.Version)
        {
            return entry.Gpu;
        }

        if (_entries.ContainsKey(texture))
        {
            UnloadTexture(entry.Gpu);
        }

        RlTexture gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(image);
        }

        SetTextureFilter(gpu, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        _entries[texture] = (texture.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach ((int _, RlTexture gpu) in _entries.Values)
        {
            UnloadTexture(gpu);
        }

        _entries.Clear();
    }
}
