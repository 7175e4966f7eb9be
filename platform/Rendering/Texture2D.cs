using System.Runtime.InteropServices;

namespace Quorvane.Platform;

/// <summary>Writes a texture's pixels (width × height × 4 bytes, as <see cref="Texture2D.Pixels"/>) into the span given.</summary>
public delegate void PixelWriter(Span<byte> into);

/// <summary>Writes a texture's pixels into the span given, as <see cref="PixelWriter"/>; false when it has none to give.</summary>
public delegate bool PixelReader(Span<byte> into);

/// <summary>
/// A picture in memory: RGBA bytes, 4 per pixel, straight (not premultiplied) alpha, rows from the
/// top. A backend uploads it on first draw and again when <see cref="Version"/> changes.
/// A texture made with a source of its pixels (a cached file, say) lets them go once the backend
/// holds its copy, and reads them again from the source when they are next wanted. A source that
/// writes into memory it is given (a <see cref="PixelWriter"/>) is read for an upload into memory
/// given back as soon as the backend has its copy, so those pixels never stay in the managed heap.
/// Its first read may be started ahead on the thread pool (<see cref="ReadAhead"/>), so that a
/// scene's pictures are decoded side by side while it is built rather than one after another at its first draw.
/// </summary>
public sealed class Texture2D
{
    byte[]? _pixels;
    readonly Func<byte[]>? _source;
    readonly PixelWriter? _writer;
    bool _changedInPlace;
    Task<NativePixels?>? _ahead;

    // the textures whose read ahead has not been used yet; guards every texture's _ahead
    static readonly List<Texture2D> ReadingAhead = new();
    static int _readingAheadCount;
    // pixels read before their texture is made, by key (see ReadEarly); guarded by ReadingAhead
    static readonly Dictionary<string, (int Width, int Height, Task<NativePixels?> Read)> EarlyReads = new(StringComparer.Ordinal);
    static int _earlyReadCount;

    // a test world starts with no early reads left by the one before
    static Texture2D() => StaticState.Register(LetEarlyReadsGo);

    public Texture2D(int width, int height, byte[] rgba, string name = "")
        : this(width, height, name)
    {
        _pixels = Checked(rgba);
    }

    /// <summary>
    /// A texture whose pixels <paramref name="source"/> gives, when first wanted and again after the
    /// backend let them go; <paramref name="rgba"/>, when given, are the first ones.
    /// </summary>
    public Texture2D(int width, int height, Func<byte[]> source, string name = "", byte[]? rgba = null)
        : this(width, height, name)
    {
        _source = source;
        if (rgba is not null) _pixels = Checked(rgba);
    }

    /// <summary>
    /// A texture whose pixels <paramref name="source"/> writes, when first wanted and again after the
    /// backend let them go; <paramref name="rgba"/>, when given, are the first ones.
    /// </summary>
    public Texture2D(int width, int height, PixelWriter source, string name = "", byte[]? rgba = null)
        : this(width, height, name)
    {
        _writer = source;
        if (rgba is not null) _pixels = Checked(rgba);
    }

    Texture2D(int width, int height, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture has at least one pixel");
        this.width = width;
        this.height = height;
        this.name = name;
    }

    int ByteCount => width * height * 4;

    byte[] Checked(byte[] rgba)
    {
        if (rgba.Length != ByteCount) throw new ArgumentException($"{width}x{height} needs {ByteCount} bytes, not {rgba.Length}");
        return rgba;
    }

    bool HasSource => _source is not null || _writer is not null;

    /// <summary>The source's pixels written into <paramref name="into"/> (which is <see cref="ByteCount"/> long).</summary>
    void Read(Span<byte> into)
    {
        if (_writer is not null) _writer(into);
        else Checked(_source!()).CopyTo(into);
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(int width, int height, Color c, string name = "")
    {
        var px = new byte[width * height * 4];
        byte r = (byte)Math.Round(Math.Clamp(c.R, 0, 1) * 255), g = (byte)Math.Round(Math.Clamp(c.G, 0, 1) * 255),
             b = (byte)Math.Round(Math.Clamp(c.B, 0, 1) * 255), a = (byte)Math.Round(Math.Clamp(c.A, 0, 1) * 255);
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
        return new Texture2D(width, height, px, name);
    }

    public string name { get; set; }
    public int width { get; }
    public int height { get; }

    /// <summary>The pixels (read from the source if they were let go); after changing them in place call <see cref="Apply"/>.</summary>
    public byte[] Pixels
    {
        get
        {
            if (_pixels is null && _ahead is not null)
            {
                using var ahead = TakeReadAhead();
                if (ahead is not null) _pixels = ahead.Span.ToArray();
            }
            if (_pixels is null)
            {
                if (_source is not null) _pixels = Checked(_source());
                else
                {
                    var px = new byte[ByteCount];
                    _writer!(px);
                    _pixels = px;
                }
            }
            return _pixels;
        }
    }

    /// <summary>
    /// The pixels for a backend to copy, for as long as the lease is held: those in memory, or those
    /// read ahead, or else read now, into memory given back when the lease ends for a writing source.
    /// Call <see cref="Uploaded"/> once the copy is made.
    /// </summary>
    public PixelLease LeasePixels()
    {
        if (_pixels is not null) return new PixelLease(_pixels, null);
        var ahead = _ahead is null ? null : TakeReadAhead();
        if (ahead is not null) return new PixelLease(null, ahead);
        if (_writer is null) return new PixelLease(Pixels, null);
        var native = new NativePixels(ByteCount);
        try { _writer(native.Span); }
        catch
        {
            native.Dispose();
            throw;
        }
        return new PixelLease(null, native);
    }

    /// <summary>
    /// Starts the source's read on the thread pool, for a source that may run on any thread: the
    /// first use of the pixels waits for it instead of reading on its own thread. A read not used by
    /// the end of the frame that started it is let go with its pixels (see <see cref="LetUnusedReadsGo"/>),
    /// so pictures a scene makes but does not show hold no memory.
    /// Nothing happens for a texture without a source or whose pixels are in memory.
    /// </summary>
    public void ReadAhead()
    {
        if (!HasSource) return;
        lock (ReadingAhead)
        {
            if (_pixels is not null || _ahead is not null) return;
            int bytes = ByteCount;
            _ahead = Task.Run<NativePixels?>(() =>
            {
                var native = new NativePixels(bytes);
                try
                {
                    Read(native.Span);
                    return native;
                }
                catch
                {
                    native.Dispose();
                    throw;
                }
            });
            ReadingAhead.Add(this);
            _readingAheadCount = ReadingAhead.Count;
        }
    }

    /// <summary>True while a read started ahead has not been used or let go.</summary>
    public bool IsReadingAhead { get { lock (ReadingAhead) return _ahead is not null; } }

    /// <summary>
    /// Starts reading on the thread pool the pixels of a texture that is not made yet, known by a
    /// key (its file, say): a game reads the pictures its first frame showed last time while its
    /// window opens. <paramref name="read"/> writes width × height × 4 bytes into the span it is
    /// given, or returns false when it has none (the texture then reads its own source, as it would
    /// have). A texture takes them with <see cref="TakeEarlyRead"/>; those none took are let go
    /// with <see cref="LetEarlyReadsGo"/>. A key already reading is left as it is.
    /// </summary>
    public static void ReadEarly(string key, int width, int height, PixelReader read)
    {
        if (width <= 0 || height <= 0) return;
        lock (ReadingAhead)
        {
            if (EarlyReads.ContainsKey(key)) return;
            _earlyReadCount = EarlyReads.Count + 1;
            EarlyReads[key] = (width, height, Task.Run(() =>
            {
                var native = new NativePixels(width * height * 4);
                bool ok = false;
                try { ok = read(native.Span); }
                finally { if (!ok) native.Dispose(); }
                return ok ? native : null;
            }));
        }
    }

    /// <summary>Keys read early that no texture has taken yet.</summary>
    public static int EarlyReadCount => Volatile.Read(ref _earlyReadCount);

    /// <summary>
    /// Takes the pixels read early under the key, when they are of this texture's size: its first
    /// use waits for them as for a read ahead (see <see cref="ReadAhead"/>). True when there were some.
    /// </summary>
    public bool TakeEarlyRead(string key)
    {
        lock (ReadingAhead)
        {
            if (!EarlyReads.Remove(key, out var early)) return false;
            _earlyReadCount = EarlyReads.Count;
            if (early.Width != width || early.Height != height || _pixels is not null || _ahead is not null)
            {
                Release(early.Read);
                return false;
            }
            _ahead = early.Read;
            ReadingAhead.Add(this);
            _readingAheadCount = ReadingAhead.Count;
            return true;
        }
    }

    /// <summary>Lets go every early read no texture took, with its pixels. The engine calls it at the end of each frame.</summary>
    public static void LetEarlyReadsGo()
    {
        if (Volatile.Read(ref _earlyReadCount) == 0) return;
        lock (ReadingAhead)
        {
            foreach (var early in EarlyReads.Values) Release(early.Read);
            EarlyReads.Clear();
            _earlyReadCount = 0;
        }
    }

    static void Release(Task<NativePixels?> read) =>
        read.ContinueWith(static r => { if (r.IsCompletedSuccessfully) r.Result?.Dispose(); }, TaskScheduler.Default);

    /// <summary>The pixels read ahead (the caller owns them), or null when there were none or the read failed (logged).</summary>
    NativePixels? TakeReadAhead()
    {
        Task<NativePixels?>? ahead;
        lock (ReadingAhead)
        {
            ahead = _ahead;
            _ahead = null;
            if (ahead is not null && ReadingAhead.Remove(this)) _readingAheadCount = ReadingAhead.Count;
        }
        if (ahead is null) return null;
        try { return ahead.GetAwaiter().GetResult(); }
        catch (Exception ex)
        {
            // read again where they are wanted, where a failure shows as it would have without the read ahead
            Log.Warning($"the picture {name} could not be read ahead ({ex.Message}): it is read again");
            return null;
        }
    }

    /// <summary>
    /// Lets go every read started ahead and not used yet, with its pixels (they are read again when
    /// wanted). The engine calls it at the end of each frame.
    /// </summary>
    public static void LetUnusedReadsGo()
    {
        if (Volatile.Read(ref _readingAheadCount) == 0) return;
        lock (ReadingAhead)
        {
            foreach (var t in ReadingAhead)
            {
                if (t._ahead is not null) Release(t._ahead);
                t._ahead = null;
            }
            ReadingAhead.Clear();
            _readingAheadCount = 0;
        }
    }

    /// <summary>True while the pixels are in memory (false once let go after upload, until next wanted).</summary>
    public bool HasPixelsInMemory => _pixels is not null;

    /// <summary>
    /// Told by the backend once it holds its own copy: pixels the source can give again are let go.
    /// Pixels changed in place (see <see cref="Apply"/>) are kept, as only this texture has them.
    /// </summary>
    public void Uploaded()
    {
        if (HasSource && !_changedInPlace) _pixels = null;
    }

    /// <summary>Bumped by <see cref="Apply"/> so the backend uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>What the backend keeps for this texture (its GPU copy).</summary>
    public object? BackendHandle { get; set; }
    public int BackendVersion { get; set; } = -1;

    public void Apply()
    {
        Version++;
        _changedInPlace = true;
    }

    /// <summary>The colour at (x, y), y counted from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= width || (uint)y >= height) return Color.Clear;
        int i = (y * width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public override string ToString() => $"Texture2D {name} {width}x{height}";
}

/// <summary>Pixels in memory outside the managed heap, given back when disposed (or, missed, when collected).</summary>
internal sealed unsafe class NativePixels : IDisposable
{
    byte* _data;
    public readonly int Length;

    public NativePixels(int length)
    {
        Length = length;
        _data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
    }

    public Span<byte> Span => _data is null ? throw new ObjectDisposedException(nameof(NativePixels)) : new Span<byte>(_data, Length);

    public void Dispose()
    {
        var data = _data;
        _data = null;
        if (data is not null) NativeMemory.Free(data);
        GC.SuppressFinalize(this);
    }

    ~NativePixels() => Dispose();
}

/// <summary>A texture's pixels lent to a backend for one copy (see <see cref="Texture2D.LeasePixels"/>).</summary>
public readonly ref struct PixelLease
{
    readonly NativePixels? _native;

    internal PixelLease(byte[]? managed, NativePixels? native)
    {
        _native = native;
        Span = managed is not null ? managed : native!.Span;
    }

    public ReadOnlySpan<byte> Span { get; }

    public void Dispose() => _native?.Dispose();
}
