using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvane.Platform;

/// <summary>
/// The analytics client: start-up, level start and level finish events, each appended as one JSON
/// line to "analytics.jsonl" in the data folder. Nothing leaves the machine. The application key is
/// never written or logged as it is: lines carry a short hash of it. With logging on, each event is
/// also written to the engine log.
/// </summary>
public static class AnalyticsClient
{
    public const string FileName = "analytics.jsonl";
    public const string StartEvent = "start";
    public const string LevelStartEvent = "level_start";
    public const string LevelFinishEvent = "level_finish";

    // the state belongs to one engine (one run); a new engine starts unstarted
    static Engine? _engine;
    static string? _keyHash, _channel;
    static bool _started, _logEnabled, _toldUnstarted;

    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    static AnalyticsClient()
    {
        StaticState.Register(Reset);
    }

    static void Reset()
    {
        _engine = null;
        _keyHash = _channel = null;
        _started = _logEnabled = _toldUnstarted = false;
    }

    static void Follow()
    {
        var e = Engine.CurrentOrNull;
        if (!ReferenceEquals(e, _engine))
        {
            Reset();
            _engine = e;
        }
    }

    /// <summary>Whether <see cref="Start"/> has run in this run.</summary>
    public static bool IsStarted { get { Follow(); return _started; } }

    public static bool LogEnabled { get { Follow(); return _logEnabled; } }

    public static string? Channel { get { Follow(); return _channel; } }

    /// <summary>The file the events go to.</summary>
    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>Starts the client with the application key and the distribution channel.</summary>
    public static void Start(string? appKey, string? channel, bool logEnabled)
    {
        Follow();
        _started = true;
        _keyHash = KeyHash(appKey);
        _channel = channel ?? "";
        _logEnabled = logEnabled;
        Append(StartEvent, null);
    }

    /// <summary>Switches the client's own log lines on or off.</summary>
    public static void SetLogEnabled(bool enabled)
    {
        Follow();
        _logEnabled = enabled;
    }

    public static void LevelStart(string? levelName) => Level(LevelStartEvent, levelName);

    public static void LevelFinish(string? levelName) => Level(LevelFinishEvent, levelName);

    static void Level(string kind, string? levelName)
    {
        Follow();
        if (!_started && !_toldUnstarted)
        {
            _toldUnstarted = true;
            Log.Info($"analytics: {kind} before the client was started (recorded without a channel)");
        }
        Append(kind, levelName ?? "");
    }

    /// <summary>
    /// A short, stable stand-in for a key: the first 8 hex digits of its SHA-256 (empty for no key).
    /// Enough to tell two builds' keys apart, far too little to give the key away.
    /// </summary>
    public static string KeyHash(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(key));
        return Convert.ToHexStringLower(digest, 0, 4);
    }

    static void Append(string kind, string? level)
    {
        var e = Engine.CurrentOrNull;
        if (e is null)
        {
            Log.Warning($"analytics: {kind} with no game running; not recorded");
            return;
        }
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("event", kind);
            w.WriteString("time", new DateTimeOffset(e.Time.LocalClock()).ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteNumber("realtime", Math.Round(e.Time.RealtimeSinceStartup, 3));
            if (level is not null) w.WriteString("level", level);
            w.WriteString("channel", _channel ?? "");
            if (kind == StartEvent) w.WriteString("key", _keyHash ?? "");
            w.WriteEndObject();
        }
        var line = new byte[buffer.WrittenCount + 1];
        buffer.WrittenSpan.CopyTo(line);
        line[^1] = (byte)'\n';
        var path = Path.Combine(e.DataPath, FileName);
        try
        {
            Directory.CreateDirectory(e.DataPath);
            // one write per line, in append mode: a line is never interleaved with another
            using var fs = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            fs.Write(line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics: cannot write {path}: {ex.Message}");
            return;
        }
        if (_logEnabled)
            Log.Info(level is null ? $"analytics: {kind} (channel {_channel}, key #{_keyHash})" : $"analytics: {kind} {level}");
    }
}
