using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>
/// Every picture of the game by name ("pizza", "customer_girl_happy", "table", "shop_front_pizza",
/// "street_background"...): flat emoji, drawn shapes and compositions, painted with Skia at the
/// size they are drawn and kept, in memory and as PNG files in the data folder's cache.
/// A name without a picture gives a question-mark tile and one warning in the log.
/// </summary>
/// <remarks>
/// Each picture has a natural size in world units (an emoji 1.5, a table 6 by 3.2, a background
/// 17.78 by 10); a sprite keeps that size whatever its pixel size, so asking for more pixels only
/// makes it sharper. Without a pixel size it is painted for a 1080-pixel-high view
/// (<see cref="ReferencePixelsPerUnit"/>).
/// </remarks>
public static class ArtCatalog
{
    /// <summary>Bumped when pictures change, so older cached PNG files are not used.</summary>
    public const int CacheVersion = 1;
    /// <summary>Pixels per world unit on a 1080-pixel-high view with the camera's size 5.</summary>
    public const float ReferencePixelsPerUnit = 108f;
    public const int MinPixels = 8, MaxPixels = 2048;
    const int StandInPixels = 64;

    static readonly object Gate = new();
    static readonly Dictionary<string, ArtRecipe?> Resolved = new(StringComparer.Ordinal);
    // held weakly: a picture no scene or template uses any more is let go, and with it its copy on
    // the graphics card; asked again, it is read from the disk cache
    static readonly Dictionary<(string Id, int W, int H), WeakReference<Texture2D>> Textures = new();
    static readonly Dictionary<(string Name, int Px, float Units), WeakReference<Sprite>> Sprites = new();
    static readonly Dictionary<string, Sprite> StandIns = new(StringComparer.Ordinal);
    static readonly List<string> AskedList = new();
    static readonly HashSet<string> AskedSet = new(StringComparer.Ordinal);
    static readonly HashSet<string> MissingLogged = new(StringComparer.Ordinal);
    static Texture2D? _standInTexture;
    static volatile bool _readAhead;
    static bool _holdReads;
    static readonly List<Texture2D> Held = new();
    static EmojiSet? _emoji;
    static bool _registered;

    static ArtCatalog()
    {
        // each test world hears about a missing picture again
        StaticState.Register(() =>
        {
            lock (Gate)
            {
                MissingLogged.Clear();
                Held.Clear();
                _holdReads = false;
            }
            _readAhead = false;
        });
    }

    /// <summary>
    /// True where the pictures are drawn (a window): each picture asked for is read from its cached
    /// file, or painted, on the thread pool at once, so a new scene's pictures are ready side by side
    /// by its first draw. Off (a headless run), a picture is painted when asked and read when drawn.
    /// </summary>
    public static bool ReadAhead { get => _readAhead; set => _readAhead = value; }

    /// <summary>
    /// While true, the pictures asked for with <see cref="ReadAhead"/> on start reading only at
    /// <see cref="ReleaseHeldReads"/>: a game that paints its first scene's pictures (a first run)
    /// builds the scene, ends its start-up profile's recording, and only then paints, so that the
    /// painting's code is not compiled ahead at every later start. Set false, the reads held are
    /// dropped: those pictures are read when first drawn.
    /// </summary>
    public static bool HoldReads
    {
        get { lock (Gate) return _holdReads; }
        set
        {
            lock (Gate)
            {
                _holdReads = value;
                if (!value) Held.Clear();
            }
        }
    }

    /// <summary>Starts the reads held back (see <see cref="HoldReads"/>) and holds no more.</summary>
    public static void ReleaseHeldReads()
    {
        Texture2D[] held;
        lock (Gate)
        {
            _holdReads = false;
            held = Held.ToArray();
            Held.Clear();
        }
        foreach (var t in held) t.ReadAhead();
    }

    /// <summary>Pictures painted, read from the disk cache, and served from memory in this run.</summary>
    public static (int Painted, int FromDisk, int FromMemory) Counts { get { lock (Gate) return (_painted, _fromDisk, _fromMemory); } }
    static int _painted, _fromDisk, _fromMemory;

    static EmojiSet Emoji => _emoji ??= EmojiSet.Shared;

    /// <summary>
    /// The sprite of a name, its longer side <paramref name="pixelSize"/> pixels (0: the size for a
    /// 1080-pixel view), at its natural size in world units. Never null.
    /// </summary>
    public static Sprite Get(string? name, int pixelSize = 0)
    {
        lock (Gate)
        {
            name ??= "";
            Note(name);
            var recipe = ResolveLocked(name);
            if (recipe is null) return StandIn(name);
            int px = Quantise(pixelSize > 0 ? pixelSize : (int)MathF.Ceiling(recipe.LongSide * ReferencePixelsPerUnit));
            return SpriteOf(name, recipe, px, recipe.LongSide);
        }
    }

    /// <summary>
    /// The sprite of a name drawn <paramref name="longSideUnits"/> world units long (on its longer side),
    /// painted with as many pixels as the current view gives that length.
    /// </summary>
    public static Sprite ForWorldSize(string? name, float longSideUnits)
    {
        lock (Gate)
        {
            name ??= "";
            Note(name);
            var recipe = ResolveLocked(name);
            if (recipe is null) return StandIn(name);
            float units = longSideUnits > 0 && float.IsFinite(longSideUnits) ? longSideUnits : recipe.LongSide;
            int px = Quantise((int)MathF.Ceiling(units * ViewPixelsPerUnit()));
            return SpriteOf(name, recipe, px, units);
        }
    }

    /// <summary>The texture of a name (see <see cref="Get"/>).</summary>
    public static Texture2D Texture(string? name, int pixelSize = 0) => Get(name, pixelSize).texture;

    /// <summary>True when the name has a picture (not the stand-in).</summary>
    public static bool Knows(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return false;
        lock (Gate) return ResolveLocked(name) is not null;
    }

    /// <summary>The natural size in world units (the stand-in's for an unknown name).</summary>
    public static Vector2 NaturalSize(string? name)
    {
        lock (Gate)
        {
            var r = string.IsNullOrWhiteSpace(name) ? null : ResolveLocked(name);
            return r is null ? new Vector2(ArtBook.EmojiUnits, ArtBook.EmojiUnits) : new Vector2(r.Width, r.Height);
        }
    }

    /// <summary>True for the question-mark tile given for a name without a picture.</summary>
    public static bool IsStandIn(Sprite? sprite) => sprite is not null && _standInTexture is not null && ReferenceEquals(sprite.texture, _standInTexture);

    /// <summary>Names that show each kind of picture the catalog makes (for the gallery).</summary>
    public static IReadOnlyList<string> Showcase { get { lock (Gate) return ArtBook.Showcase(Emoji); } }

    /// <summary>Every name of a drawn shape.</summary>
    public static IReadOnlyList<string> DrawnNames => ArtBook.DrawnNames.ToArray();

    /// <summary>Every name asked so far in this run, in the order first asked.</summary>
    public static IReadOnlyList<string> Requested { get { lock (Gate) return AskedList.ToArray(); } }

    /// <summary>True when the emoji set was found in the package.</summary>
    public static bool HasEmoji { get { lock (Gate) return Emoji.Available; } }

    /// <summary>The folder of cached PNG files for the running engine (null without one).</summary>
    public static string? CacheFolder
    {
        get
        {
            var e = Engine.CurrentOrNull;
            return e is null ? null : Path.Combine(e.DataPath, "cache", $"art-v{CacheVersion}");
        }
    }

    /// <summary>The loader behind <c>Resources.Load&lt;Sprite&gt;("Sprite/NAME")</c> ("Sprites/NAME" too); other paths give null.</summary>
    public static Sprite? Load(string path)
    {
        foreach (var prefix in new[] { "Sprite/", "Sprites/", "sprite/", "sprites/" })
            if (path.StartsWith(prefix, StringComparison.Ordinal) && path.Length > prefix.Length)
                return Get(path[(path.LastIndexOf('/') + 1)..]);
        return null;
    }

    /// <summary>Adds the sprite and texture loaders to <see cref="Resources"/> (once).</summary>
    public static void Register()
    {
        lock (Gate)
        {
            if (_registered) return;
            _registered = true;
        }
        Resources.RegisterLoader<Sprite>(Load);
        Resources.RegisterLoader<Texture2D>(p =>
        {
            foreach (var prefix in new[] { "Texture/", "Textures/" })
                if (p.StartsWith(prefix, StringComparison.Ordinal) && p.Length > prefix.Length) return Texture(p[(p.LastIndexOf('/') + 1)..]);
            return Load(p)?.texture;
        });
    }

    /// <summary>
    /// Gets the catalog ready off the main thread: reads the emoji index, builds the tables of
    /// names, and opens the PNG reader once on a picture of one pixel. The painter is not readied
    /// ahead: a first run paints once its scene is built (see <see cref="HoldReads"/>).
    /// </summary>
    public static void WarmUp()
    {
        lock (Gate) ResolveLocked("pizza");
        using (var bitmap = new SKBitmap(1, 1))
        using (var png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        using (var codec = png is null ? null : SKCodec.Create(png))
            _ = codec?.Info;
    }

    /// <summary>Drops the pictures kept in memory (the disk cache stays): the next asks read the PNG files.</summary>
    internal static void ForgetMemory()
    {
        lock (Gate)
        {
            Textures.Clear();
            Sprites.Clear();
        }
    }

    // ---- the workings ----

    static void Note(string name)
    {
        if (AskedSet.Add(name)) AskedList.Add(name);
    }

    static ArtRecipe? ResolveLocked(string name)
    {
        if (Resolved.TryGetValue(name, out var r)) return r;
        try { r = ArtBook.Resolve(name, Emoji); }
        catch (Exception ex)
        {
            Log.Exception(ex, $"finding the picture \"{name}\"");
            r = null;
        }
        Resolved[name] = r;
        return r;
    }

    static int Quantise(int px) => Math.Clamp((px + 7) / 8 * 8, MinPixels, MaxPixels);

    static float ViewPixelsPerUnit()
    {
        var e = Engine.CurrentOrNull;
        if (e is null) return ReferencePixelsPerUnit;
        float size = 5f;
        try { size = Camera.main?.orthographicSize ?? 5f; } catch (InvalidOperationException) { }
        return e.ScreenHeight / (2f * Math.Max(0.01f, size));
    }

    static Sprite SpriteOf(string name, ArtRecipe recipe, int px, float units)
    {
        if (Sprites.TryGetValue((name, px, units), out var kept) && kept.TryGetTarget(out var s)) { _fromMemory++; return s; }
        int w, h;
        if (recipe.Width >= recipe.Height) { w = px; h = Math.Max(1, (int)MathF.Round(px * recipe.Height / recipe.Width)); }
        else { h = px; w = Math.Max(1, (int)MathF.Round(px * recipe.Width / recipe.Height)); }
        var tex = TextureOf(recipe, w, h);
        float b = recipe.Slice > 0 ? MathF.Floor(recipe.Slice * Math.Min(w, h)) : 0;
        s = new Sprite(tex, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), px / units, name) { border = new Vector4(b, b, b, b) };
        Sprites[(name, px, units)] = new WeakReference<Sprite>(s);
        return s;
    }

    /// <summary>
    /// A picture's texture. One with a cached file is read from it when first drawn; one without is
    /// painted now. Either lets its pixels go once uploaded and reads them again from the file.
    /// With <see cref="ReadAhead"/> both are started on the thread pool now instead.
    /// </summary>
    static Texture2D TextureOf(ArtRecipe recipe, int w, int h)
    {
        if (Textures.TryGetValue((recipe.Id, w, h), out var kept) && kept.TryGetTarget(out var tex)) return tex;
        var file = CacheFile(recipe, w, h);
        byte[]? painted = null;
        if (!_readAhead && (file is null || !File.Exists(file)))
        {
            painted = Paint(recipe, w, h, file);
            Interlocked.Increment(ref _painted);
        }
        // the file is read, or the picture painted, the same way on any thread
        tex = new Texture2D(w, h, into => WritePixels(recipe, w, h, file, into), recipe.Id, painted);
        // read already when the last start showed it in its first frame; else read ahead when asked
        if ((file is null || !tex.TakeEarlyRead(file)) && _readAhead)
        {
            if (_holdReads) Held.Add(tex);
            else tex.ReadAhead();
        }
        Textures[(recipe.Id, w, h)] = new WeakReference<Texture2D>(tex);
        return tex;
    }

    /// <summary>A picture's pixels from its cached file, painted again when the file is missing or damaged.</summary>
    static void WritePixels(ArtRecipe recipe, int w, int h, string? file, Span<byte> into)
    {
        if (file is not null && ReadPng(file, w, h, into))
        {
            Interlocked.Increment(ref _fromDisk);
            return;
        }
        Interlocked.Increment(ref _painted);
        // the file is written again only into the running game's cache (not a finished test's)
        var folder = CacheFolder;
        Paint(recipe, w, h, folder is not null && file?.StartsWith(folder, StringComparison.Ordinal) == true ? file : null, into);
    }

    static string? _paintedFolderReady;

    /// <summary>
    /// Drawn and composed pictures are painted by this build's code, so their cached files are kept
    /// per build: a changed drawing never shows its old picture. Emoji files depend on the emoji set only.
    /// </summary>
    static string? CacheFile(ArtRecipe recipe, int w, int h)
    {
        var folder = CacheFolder;
        if (folder is null) return null;
        string id = recipe.Id;
        if (recipe.Kind != ArtKind.Emoji)
        {
            var own = Path.Combine(folder, "painted-" + BuildStamp.Value);
            if (_paintedFolderReady != own)
            {
                _paintedFolderReady = own;
                ForgetOtherBuilds(folder, own);
            }
            folder = own;
        }
        var slug = new string(id.Select(ch => char.IsAsciiLetterOrDigit(ch) ? ch : '_').ToArray());
        if (slug.Length > 48) slug = slug[..48];
        return Path.Combine(folder, $"{slug}-{ArtBook.StableHash(id):x8}-{w}x{h}.png");
    }

    /// <summary>Removes the painted pictures of earlier builds (best effort: another run may hold them).</summary>
    static void ForgetOtherBuilds(string folder, string own)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var dir in Directory.GetDirectories(folder, "painted-*"))
                if (!string.Equals(dir, own, StringComparison.Ordinal)) Directory.Delete(dir, true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>Paints a recipe into straight-alpha RGBA bytes (rows from the top), and stores it as a PNG when a file is given.</summary>
    static byte[] Paint(ArtRecipe recipe, int w, int h, string? file)
    {
        var bytes = new byte[w * h * 4];
        Paint(recipe, w, h, file, bytes);
        return bytes;
    }

    /// <summary>Paints a recipe into <paramref name="into"/> (straight-alpha RGBA, rows from the top), and stores it as a PNG when a file is given.</summary>
    static unsafe void Paint(ArtRecipe recipe, int w, int h, string? file, Span<byte> into)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null)
        {
            Log.Error($"no drawing surface for \"{recipe.Id}\" at {w}x{h}");
            into.Clear();
            return;
        }
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        try { recipe.Paint(canvas, new SKRect(0, 0, w, h)); }
        catch (Exception ex) { Log.Exception(ex, $"painting \"{recipe.Id}\""); }
        canvas.Flush();
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = into)
            if (!surface.ReadPixels(straight, (IntPtr)p, w * 4, 0, 0)) into.Clear();
        if (file is not null)
        {
            // encoding takes longer than painting: the file is written beside the game's frames
            var image = surface.Snapshot();
            var dataFolder = Engine.CurrentOrNull?.DataPath;
            var write = Task.Run(() =>
            {
                // a data folder removed meanwhile (a finished test's) is not made again
                using (image) if (dataFolder is not null && Directory.Exists(dataFolder)) WritePng(image, file);
            });
            lock (PendingWrites)
            {
                PendingWrites.RemoveAll(t => t.IsCompleted);
                PendingWrites.Add(write);
            }
        }
    }

    static readonly List<Task> PendingWrites = new();

    /// <summary>Waits until every picture painted so far is in the disk cache.</summary>
    public static void FlushCache()
    {
        Task[] all;
        lock (PendingWrites) all = PendingWrites.ToArray();
        Task.WaitAll(all);
    }

    static void WritePng(SKImage image, string file)
    {
        try
        {
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            if (data is null) return;
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var tmp = file + "." + Environment.ProcessId + ".tmp";
            using (var fs = File.Create(tmp)) data.SaveTo(fs);
            File.Move(tmp, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // the cache only saves time; the picture itself is in memory
            Log.Info($"the picture cache cannot be written ({file}): {ex.Message}");
        }
    }

    /// <summary>Pictures a list of <see cref="SaveShown"/> names at most.</summary>
    public const int MaxListed = 256;

    /// <summary>
    /// Writes the list of the pictures drawn so far (those on the graphics card) that have a file in
    /// the cache, for <see cref="ReadEarly"/> at the next start. The pictures the list named before
    /// stay on it while their files are there, first the ones drawn now: a scene that shows some of
    /// its pictures at random (the street's shops) has them all read early after a few starts. The
    /// list is made now, written on the thread pool (the task returned); a list that cannot be
    /// written is no list (the next start reads as it asks).
    /// </summary>
    public static Task SaveShown(string listFile)
    {
        var folder = CacheFolder;
        if (folder is null) return Task.CompletedTask;
        var lines = new List<string>();
        lock (Gate)
        {
            var recipes = new Dictionary<string, ArtRecipe>(StringComparer.Ordinal);
            foreach (var r in Resolved.Values)
                if (r is not null) recipes.TryAdd(r.Id, r);
            foreach (var ((id, w, h), kept) in Textures)
            {
                if (!kept.TryGetTarget(out var tex) || tex.BackendVersion < 0) continue;
                var file = recipes.TryGetValue(id, out var recipe) ? CacheFile(recipe, w, h) : null;
                if (file is not null && file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                    lines.Add(string.Create(CultureInfo.InvariantCulture, $"{w} {h} {Path.GetRelativePath(folder, file)}"));
            }
        }
        return Task.Run(() =>
        {
            try
            {
                var listed = new HashSet<string>(lines, StringComparer.Ordinal);
                if (File.Exists(listFile))
                    foreach (var line in File.ReadLines(listFile))
                        if (lines.Count < MaxListed && TryParseListed(folder, line, out _, out _, out var file) && File.Exists(file) && listed.Add(line))
                            lines.Add(line);
                Directory.CreateDirectory(Path.GetDirectoryName(listFile)!);
                var tmp = listFile + "." + Environment.ProcessId + ".tmp";
                File.WriteAllLines(tmp, lines.Take(MaxListed));
                File.Move(tmp, listFile, overwrite: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Info($"the list of the first frame's pictures cannot be written ({listFile}): {ex.Message}");
            }
        });
    }

    /// <summary>
    /// Starts reading on the thread pool the cached pictures a list of <see cref="SaveShown"/> names
    /// (before the engine exists: the data folder is given), so that they are in memory when the first
    /// scene asks for them. Lines that do not name a picture file inside the cache at a size the
    /// catalog makes, or whose file is not there, are skipped; a picture whose file is damaged is read
    /// as if there had been no list. Returns the number of reads started.
    /// </summary>
    public static int ReadEarly(string dataPath, string listFile)
    {
        string[] lines;
        try
        {
            if (!File.Exists(listFile)) return 0;
            lines = File.ReadAllLines(listFile);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return 0; }
        var folder = Path.Combine(dataPath, "cache", $"art-v{CacheVersion}");
        int started = 0;
        foreach (var line in lines.Take(MaxListed))
        {
            // a file gone since is not waited for, nor memory for its pixels taken
            if (!TryParseListed(folder, line, out int w, out int h, out var file) || !File.Exists(file)) continue;
            // quiet: a file that cannot be read now is read again where it is asked for, and said there
            Texture2D.ReadEarly(file, w, h, into => ReadPng(file, w, h, into, quiet: true));
            started++;
        }
        return started;
    }

    /// <summary>A line of a list of pictures: "width height file", the file a PNG inside the cache folder at a size the catalog makes.</summary>
    static bool TryParseListed(string folder, string line, out int w, out int h, out string file)
    {
        file = "";
        w = h = 0;
        var parts = line.Split(' ', 3);
        if (parts.Length != 3
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            || w < 1 || h < 1 || w > MaxPixels || h > MaxPixels
            || !parts[2].EndsWith(".png", StringComparison.Ordinal) || Path.IsPathRooted(parts[2]))
            return false;
        var root = Path.GetFullPath(folder);
        file = Path.GetFullPath(Path.Combine(root, parts[2]));
        return file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    /// <summary>Reads a cached picture into <paramref name="into"/>; false when the file is missing, or damaged (logged unless quiet).</summary>
    static unsafe bool ReadPng(string file, int w, int h, Span<byte> into, bool quiet = false)
    {
        if (!File.Exists(file)) return false;
        string why;
        try
        {
            using var codec = SKCodec.Create(file);
            if (codec is null) why = "not a picture";
            else if (codec.Info.Width != w || codec.Info.Height != h) why = $"{codec.Info.Width}x{codec.Info.Height} instead of {w}x{h}";
            else
            {
                var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                SKCodecResult result;
                fixed (byte* p = into) result = codec.GetPixels(info, (IntPtr)p);
                if (result == SKCodecResult.Success) return true;
                why = result.ToString();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            why = ex.Message;
        }
        if (!quiet) Log.Warning($"the cached picture {file} cannot be read ({why}): it is painted again");
        return false;
    }

    static Sprite StandIn(string name)
    {
        if (MissingLogged.Add(name))
            Log.Warning(string.IsNullOrWhiteSpace(name)
                ? "a sprite was asked for with no name: a question-mark tile stands in"
                : $"no picture for the sprite \"{name}\": a question-mark tile stands in");
        if (StandIns.TryGetValue(name, out var s)) return s;
        _standInTexture ??= new Texture2D(StandInPixels, StandInPixels, Paint(new ArtRecipe("standin", 1, 1, ArtKind.Drawn, ComposedArt.PaintStandIn), StandInPixels, StandInPixels, null), "standin");
        s = Sprite.Whole(_standInTexture, StandInPixels / ArtBook.EmojiUnits, name);
        StandIns[name] = s;
        return s;
    }
}
