using System.Collections.Concurrent;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Quorvane.Platform.Raylib;

/// <summary>
/// The GPU copies of the game's textures. A texture is uploaded the first time it is drawn and
/// again when its version changes (same size: updated in place), from the pixels it lends for the
/// copy; then the texture may let its own pixels go (it reads them again if it is ever uploaded anew). A copy whose texture has been
/// collected is unloaded on the main thread at the start of a later frame.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    readonly ConcurrentQueue<uint> _unload = new();
    readonly List<WeakReference<Handle>> _live = new();
    bool _disposed;

    /// <summary>What a <see cref="Quorvane.Platform.Texture2D"/> keeps in its backend handle.</summary>
    internal sealed class Handle
    {
        public readonly GpuTextures Owner;
        public Raylib_cs.Texture2D Texture;
        public Handle(GpuTextures owner, Raylib_cs.Texture2D texture) { Owner = owner; Texture = texture; }
        ~Handle()
        {
            if (!Owner._disposed && Texture.Id != 0) Owner._unload.Enqueue(Texture.Id);
        }
    }

    public int Uploads { get; private set; }

    /// <summary>The GPU texture for a game texture, uploading it if it is new or changed.</summary>
    public unsafe Raylib_cs.Texture2D Get(Quorvane.Platform.Texture2D t)
    {
        var h = t.BackendHandle as Handle;
        if (h is not null && !ReferenceEquals(h.Owner, this)) h = null; // left by another window
        if (h is not null && t.BackendVersion == t.Version) return h.Texture;

        using var pixels = t.LeasePixels();
        fixed (byte* p = pixels.Span)
        {
            if (h is not null && h.Texture.Width == t.width && h.Texture.Height == t.height)
            {
                Rl.UpdateTexture(h.Texture, p);
            }
            else
            {
                var image = new Raylib_cs.Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var tex = Rl.LoadTextureFromImage(image);
                Rl.SetTextureFilter(tex, TextureFilter.Bilinear);
                Rl.SetTextureWrap(tex, TextureWrap.Clamp);
                if (h is not null)
                {
                    Rl.UnloadTexture(h.Texture);
                    h.Texture = tex;
                }
                else
                {
                    h = new Handle(this, tex);
                    _live.Add(new WeakReference<Handle>(h));
                }
                t.BackendHandle = h;
            }
        }
        t.BackendVersion = t.Version;
        t.Uploaded();
        Uploads++;
        return h.Texture;
    }

    /// <summary>Unloads the copies of textures the game no longer holds.</summary>
    public void Collect()
    {
        while (_unload.TryDequeue(out var id)) Rlgl.UnloadTexture(id);
        if (_live.Count > 256) _live.RemoveAll(w => !w.TryGetTarget(out _));
    }

    public void Dispose()
    {
        if (_disposed) return;
        Collect();
        foreach (var w in _live)
            if (w.TryGetTarget(out var h) && h.Texture.Id != 0)
            {
                Rl.UnloadTexture(h.Texture);
                h.Texture = default;
            }
        _live.Clear();
        _disposed = true;
    }
}
