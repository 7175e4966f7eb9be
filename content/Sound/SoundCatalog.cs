using System.Runtime.CompilerServices;

namespace Quorvane.Content.Sound;

/// <summary>
/// The game's sounds by name: short clips synthesised on first use (16-bit mono, 44.1 kHz) off
/// the main thread, kept for the rest of the run and cached in the data folder for the next. Every name gives a clip: one with a recipe gets its own sound,
/// any other the fallback of its folder (music: the cheerful loop; voices: a babble of its own;
/// effects: a soft pop). A clip bears the name it was asked by.
/// Scenes set their clip fields from here (<see cref="Effect"/>, <see cref="Voice"/>,
/// <see cref="Music"/>); code loads "Audio/Effect/NAME" and its kin through <see cref="Resources"/>.
/// </summary>
public static class SoundCatalog
{
    public const int SampleRate = Synth.Rate;

    static readonly object Gate = new();
    static readonly Dictionary<(SoundFolder, string), AudioClip> Clips = new();
    static readonly Dictionary<string, Task<short[]>> Rendered = new(StringComparer.Ordinal);
    static readonly ConditionalWeakTable<AudioClip, StrongBox<SoundRequest>> Origins = new();
    static readonly List<SoundRequest> AskedList = new();
    static readonly HashSet<(SoundFolder, string)> AskedSet = new();
    static bool _registered;

    /// <summary>Loudest sample as a share of full scale: loud enough, never clipped.</summary>
    public const double Peak = 0.85;

    public static AudioClip Effect(string name) => Get(SoundFolder.Effect, name);
    public static AudioClip Music(string name) => Get(SoundFolder.BGM, name);
    public static AudioClip Voice(string name) => Get(SoundFolder.Voice, name);

    /// <summary>The clip of a name in a folder (made on first use, then the same object).</summary>
    public static AudioClip Get(SoundFolder folder, string name)
    {
        name ??= "";
        lock (Gate)
        {
            var recipe = SoundRecipes.Find(name);
            var request = new SoundRequest(folder, name, recipe?.Key);
            if (AskedSet.Add((folder, name))) AskedList.Add(request);
            if (Clips.TryGetValue((folder, name), out var clip)) return clip;

            (Task<short[]> Making, int Frames) pcm;
            if (recipe is not null) pcm = Render(recipe.Key, () => recipe.Render(), recipe.Seconds);
            else if (folder == SoundFolder.BGM) pcm = Render(SoundRecipes.MusicFallback, () => SoundRecipes.ByKey[SoundRecipes.MusicFallback].Render(), SoundRecipes.ByKey[SoundRecipes.MusicFallback].Seconds);
            else if (folder == SoundFolder.Voice)
            {
                uint seed = VoiceBlip.Hash(SoundRecipes.Key(name));
                pcm = Render("voice:" + seed, () => VoiceBlip.Render(seed, ContourOf(name)), VoiceBlip.LengthOf(seed));
            }
            else pcm = Render(SoundRecipes.EffectFallback, () => SoundRecipes.ByKey[SoundRecipes.EffectFallback].Render(), SoundRecipes.ByKey[SoundRecipes.EffectFallback].Seconds);

            clip = new AudioClip(name, pcm.Frames, pcm.Making, SampleRate, 1);
            Clips[(folder, name)] = clip;
            Origins.AddOrUpdate(clip, new StrongBox<SoundRequest>(request));
            return clip;
        }
    }

    /// <summary>A voice's melody follows its meaning: "wrong" and "lose" fall, "right" and "win" rise.</summary>
    static VoiceBlip.Contour ContourOf(string name)
    {
        var k = SoundRecipes.Key(name);
        foreach (var w in new[] { "wrong", "error", "lose", "fail", "sad", "sorry", "again", "oops" })
            if (k.Contains(w, StringComparison.Ordinal)) return VoiceBlip.Contour.Falling;
        foreach (var w in new[] { "right", "good", "great", "win", "yeah", "yes", "well", "perfect", "cool", "wow" })
            if (k.Contains(w, StringComparison.Ordinal)) return VoiceBlip.Contour.Rising;
        return VoiceBlip.Contour.Chatty;
    }

    /// <summary>
    /// The samples of a sound, made once per run: read from the data folder's cache, or synthesised
    /// (and then cached), off the main thread. Its length is the one its recipe declares.
    /// </summary>
    static (Task<short[]> Making, int Frames) Render(string key, Func<float[]> render, double seconds)
    {
        int expected = (int)Math.Round(seconds * SampleRate);
        if (Rendered.TryGetValue(key, out var known)) return (known, expected);
        var cache = CacheFolder is { } folder ? new SoundCache(folder) : null;
        var dataFolder = Engine.CurrentOrNull?.DataPath;
        string stamp = CacheStamp;
        var making = Task.Run(() =>
        {
            var kept = cache?.Read(key, stamp);
            if (kept is not null && kept.Length == expected)
            {
                Interlocked.Increment(ref _fromDisk);
                return kept;
            }
            float[] buf;
            try { buf = render(); }
            catch (Exception ex)
            {
                Log.Exception(ex, $"making the sound \"{key}\"");
                buf = new float[expected];
            }
            if (buf.Length != expected)
            {
                Log.Warning($"sound \"{key}\": made {buf.Length} samples, its recipe says {expected}");
                Array.Resize(ref buf, expected);
            }
            var pcm = Synth.ToPcm(buf, Peak);
            Interlocked.Increment(ref _made);
            // a data folder removed meanwhile (a finished test's) is not made again
            if (cache is not null && dataFolder is not null && Directory.Exists(dataFolder)) cache.Write(key, stamp, pcm);
            return pcm;
        });
        Rendered[key] = making;
        return (making, expected);
    }

    /// <summary>Stands for the code that made the sounds: a sound cached under another stamp is made again.</summary>
    internal static string CacheStamp { get; set; } = BuildStamp.Value;

    /// <summary>The folder of cached sounds for the running engine (null without one).</summary>
    public static string? CacheFolder
    {
        get
        {
            var e = Engine.CurrentOrNull;
            return e is null ? null : Path.Combine(e.DataPath, "cache", $"sound-v{SoundCache.FormatVersion}");
        }
    }

    /// <summary>Sounds synthesised and sounds read from the disk cache in this run.</summary>
    public static (int Made, int FromDisk) Counts => (Volatile.Read(ref _made), Volatile.Read(ref _fromDisk));
    static int _made, _fromDisk;

    /// <summary>Waits (up to the time given) until every sound asked for is made and in the disk cache.</summary>
    public static bool FlushCache(TimeSpan within)
    {
        Task[] all;
        lock (Gate) all = Rendered.Values.ToArray();
        return Task.WaitAll(all, within);
    }

    /// <summary>
    /// Drops the sounds kept in memory (the disk cache stays): the next asks read the cached files.
    /// Sounds still being made are finished first, so their files are there to be read and nothing
    /// made before is counted after.
    /// </summary>
    internal static void ForgetMemory()
    {
        FlushCache(TimeSpan.FromSeconds(30));
        lock (Gate)
        {
            Clips.Clear();
            Rendered.Clear();
        }
    }

    /// <summary>
    /// The loader behind <c>Resources.Load&lt;AudioClip&gt;</c>: "Audio/Effect/NAME", "Audio/BGM/NAME"
    /// or "Audio/Voice/NAME" (a deeper path takes its last part as the name). Other paths: null.
    /// </summary>
    public static AudioClip? Load(string path)
    {
        var parts = path.Split('/');
        if (parts.Length < 3 || !parts[0].Equals("Audio", StringComparison.OrdinalIgnoreCase)) return null;
        SoundFolder? folder = parts[1].ToLowerInvariant() switch
        {
            "effect" or "effects" or "sfx" => SoundFolder.Effect,
            "bgm" or "music" => SoundFolder.BGM,
            "voice" or "voices" => SoundFolder.Voice,
            _ => null,
        };
        if (folder is null) return null;
        var name = parts[^1];
        return name.Length == 0 ? null : Get(folder.Value, name);
    }

    /// <summary>Adds the clip loader to <see cref="Resources"/> (once).</summary>
    public static void Register()
    {
        lock (Gate)
        {
            if (_registered) return;
            _registered = true;
        }
        Resources.RegisterLoader<AudioClip>(Load);
    }

    /// <summary>True when the name has a sound of its own (not a folder's fallback).</summary>
    public static bool HasRecipe(string name) => SoundRecipes.Find(name) is not null;

    /// <summary>The recipe a name resolves to ("click", "coin", "music"...), or null.</summary>
    public static string? RecipeOf(string name) => SoundRecipes.Find(name)?.Key;

    /// <summary>Every recipe with what it sounds like, in the order written.</summary>
    public static IReadOnlyList<(string Name, double Seconds, bool Loops, string What)> Recipes
        => SoundRecipes.ByKey.Values.Select(r => (r.Key, r.Seconds, r.Loops, r.What)).ToArray();

    /// <summary>The length in seconds a recipe declares.</summary>
    public static double LengthOf(string recipe) => SoundRecipes.ByKey[recipe].Seconds;

    public static bool Loops(string recipe) => SoundRecipes.ByKey[recipe].Loops;

    /// <summary>Every name asked so far in this run, first asking first.</summary>
    public static IReadOnlyList<SoundRequest> Requests { get { lock (Gate) return AskedList.ToArray(); } }

    /// <summary>Where a clip came from, when the catalog made it.</summary>
    public static SoundRequest? Describe(AudioClip? clip)
        => clip is not null && Origins.TryGetValue(clip, out var box) ? box.Value : null;
}
