/*
 * Turns the command-line arguments into one object that the start-up code and the game host read.
 * Parse walks the arguments once from left to right, filling a fresh instance whose properties
 * already carry the defaults, and gives up at the first mistake with null and a message. Options
 * with a value fetch it through local helpers that move the loop index past it. The setters are
 * private, so callers only read the result. The mode lists, the error messages and the usage text
 * repeat each other and have to be changed together.
 */
namespace Quorvane.App;

/// <summary>The command line of the game.</summary>
public sealed class AppOptions
{
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no limit, so the run lasts until the engine is asked to quit.
    /// </summary>
    public int? Frames { get; private set; }
    /// <summary>
    /// Null means the catalogue's start scene. Parse takes any non-empty name; GameHost.Run checks
    /// it against the registry and returns 2 for an unknown one.
    /// </summary>
    public string? Scene { get; private set; }
    public string? DataDir { get; private set; }
    /// <summary>
    /// Nullable so that a seed of 0 differs from no seed given.
    /// </summary>
    public int? Seed { get; private set; }
    public string? Screenshot { get; private set; }
    public string? ShotsDir { get; private set; }
    /// <summary>
    /// GameHost.Run divides by this (frame % Every), so it must stay at 1 or more. With 60, shots
    /// fall on frames 60, 120, 180.
    /// </summary>
    public int Every { get; private set; } = 60;
    public string Video { get; private set; } = "ok";
    /// <summary>How native ads show: "none" (only logged, the default) or "card" (the corner placeholder).</summary>
    public string Ads { get; private set; } = "none";
    public bool Help { get; private set; }
    /// <summary>Print the names of the scenes and stop.</summary>
    public bool ListScenes { get; private set; }
    /// <summary>Measure the drawing against a bare raylib loop and stop.</summary>
    public bool BenchRender { get; private set; }
    /// <summary>Only the start-up figures of the drawing benchmark, and stop.</summary>
    public bool BenchStartup { get; private set; }

    /// <summary>
    /// Matched exactly, case included: "OK" is refused.
    /// </summary>
    public static readonly string[] VideoModes = { "ok", "nofill", "abandon", "silent" };
    public static readonly string[] AdModes = { "none", "card" };

    public const string Usage =
        "usage: Quorvane [options]\n" +
        "  --scene NAME        start in this scene\n" +
        "  --data DIR          keep preferences, saves and the log in DIR\n" +
        "  --frames N          quit after N frames\n" +
        "  --headless          no window (smoke runs)\n" +
        "  --screenshot FILE   save the last frame as a PNG\n" +
        "  --shots DIR         save a frame every N frames (see --every)\n" +
        "  --every N           frames between shots (60)\n" +
        "  --seed N            seed of the shared random generator\n" +
        "  --video MODE        outcome of rewarded videos: ok, nofill, abandon, silent\n" +
        "  --ads MODE          native ads: none (only logged) or card (a placeholder in a corner)\n" +
        "  --list-scenes       print the scene names and stop\n" +
        "  --bench-render      time the drawing of a busy scene against a bare raylib loop, then every\n" +
        "                      scene (only the one --scene names, if given) beside a replay of its drawing\n" +
        "  --bench-startup     only the benchmark's start-up figures: the first frame with the logo and the\n" +
        "                      street first, then the peak memory of every scene (only the one --scene names)\n" +
        "  --help              this text";

    /// <summary>Parses the arguments; on a mistake returns null and says why.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new AppOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the argument after the option as its value and advances i, so that the loop
            // does not read the value as an option of its own.
            string? Next()
            {
                // A following "--" option counts as a missing value and stays in place: "--scene
                // --headless" is an error, not a scene called "--headless". A single dash passes,
                // which lets "--seed -5" work.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            int? NextInt(int min)
            {
                var s = Next();
                // Null covers a missing value, text that is no number, one too large for an int
                // (3000000000) and one below min. The invariant culture makes parsing independent
                // of the machine's language.
                return s is not null && int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) && v >= min ? v : null;
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                // Parsing goes on after this, so "--help" followed by an unknown option ends in
                // the error.
                case "--help" or "-h": o.Help = true; break;
                case "--list-scenes": o.ListScenes = true; break;
                case "--bench-render": o.BenchRender = true; break;
                case "--bench-startup": o.BenchStartup = true; break;
                case "--frames":
                    // A repeated option overwrites the earlier one: "--frames 10 --frames 20"
                    // leaves 20.
                    o.Frames = NextInt(1);
                    if (o.Frames is null) { error = "--frames needs a whole number of at least 1"; return null; }
                    break;
                case "--every":
                    var ev = NextInt(1);
                    if (ev is null) { error = "--every needs a whole number of at least 1"; return null; }
                    o.Every = ev.Value;
                    break;
                case "--seed":
                    // Read without NextInt, as a seed has no lower bound.
                    var sd = Next();
                    if (sd is null || !int.TryParse(sd, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var seed))
                    { error = "--seed needs a whole number"; return null; }
                    o.Seed = seed;
                    break;
                case "--scene":
                    o.Scene = Next();
                    // Next can return an empty string, from a quoted "" on the command line, so a
                    // null check alone would let it through.
                    if (string.IsNullOrEmpty(o.Scene)) { error = "--scene needs a scene name"; return null; }
                    break;
                case "--data":
                    o.DataDir = Next();
                    if (string.IsNullOrEmpty(o.DataDir)) { error = "--data needs a folder"; return null; }
                    break;
                case "--screenshot":
                    o.Screenshot = Next();
                    if (string.IsNullOrEmpty(o.Screenshot)) { error = "--screenshot needs a file name"; return null; }
                    break;
                case "--shots":
                    o.ShotsDir = Next();
                    if (string.IsNullOrEmpty(o.ShotsDir)) { error = "--shots needs a folder"; return null; }
                    break;
                case "--video":
                    var v = Next();
                    if (v is null || Array.IndexOf(VideoModes, v) < 0) { error = "--video is one of ok, nofill, abandon, silent"; return null; }
                    o.Video = v;
                    break;
                case "--ads":
                    var ads = Next();
                    if (ads is null || Array.IndexOf(AdModes, ads) < 0) { error = "--ads is one of none, card"; return null; }
                    o.Ads = ads;
                    break;
                default:
                    // Stray words land here too, as does "--frames=10", since a value must be an
                    // argument of its own.
                    error = $"unknown option {a}";
                    return null;
            }
        }
        return o;
    }
}
