using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, made on first draw and again after each change. A copy lives as
/// long as its texture: once the game lets go of a texture (a view painted its own and was destroyed),
/// the copy is unloaded on a later draw, so textures made and dropped over a long session don't pile up.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    // Each copy hangs on its texture: when the texture is collected its holder's finalizer hands the
    // copy back here, and the next draw unloads it on the window's thread.
    private readonly ConditionalWeakTable<Texture2D, Holder> _entries = new();
    private readonly ConcurrentQueue<RlTexture> _released = new();
    private volatile bool _disposed;

    /// <summary>The GPU copies loaded now, for tests.</summary>
    internal int Count
    {
        get
        {
            UnloadReleased();
            int count = 0;
            foreach (KeyValuePair<Texture2D, Holder> _ in _entries)
            {
                count++;
            }

            return count;
        }
    }

    public RlTexture Get(Texture2D texture)
    {
        UnloadReleased();
        if (_entries.TryGetValue(texture, out Holder? holder))
        {
            if (holder.Version != texture.Version)
            {
                UnloadTexture(holder.Gpu);
                holder.Gpu = Upload(texture);
                holder.Version = texture.Version;
            }

            return holder.Gpu;
        }

        holder = new Holder(this, Upload(texture), texture.Version);
        _entries.Add(texture, holder);
        return holder.Gpu;
    }

    public void Dispose()
    {
        _disposed = true;
        foreach (KeyValuePair<Texture2D, Holder> entry in _entries)
        {
            UnloadTexture(entry.Value.Gpu);
            GC.SuppressFinalize(entry.Value);
        }

        _entries.Clear();
        while (_released.TryDequeue(out RlTexture gpu))
        {
            UnloadTexture(gpu);
        }
    }

    private static unsafe RlTexture Upload(Texture2D texture)
    {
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
        return gpu;
    }

    private void UnloadReleased()
    {
        while (_released.TryDequeue(out RlTexture gpu))
        {
            UnloadTexture(gpu);
        }
    }

    /// <summary>A texture's GPU copy; handed back to the cache when the texture is gone.</summary>
    private sealed class Holder
    {
        private readonly TextureCache _cache;

        public Holder(TextureCache cache, RlTexture gpu, int version)
        {
            _cache = cache;
            Gpu = gpu;
            Version = version;
        }

        public RlTexture Gpu { get; set; }

        public int Version { get; set; }

        // Runs on the finalizer thread: the copy is only queued, never unloaded here. After the window
        // closed nothing is queued (the copies went with it).
        ~Holder()
        {
            if (!_cache._disposed)
            {
                _cache._released.Enqueue(Gpu);
            }
        }
    }
}
