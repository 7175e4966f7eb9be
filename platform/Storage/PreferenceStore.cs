using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvane.Platform;

/// <summary>
/// The key-value preference store: ints, floats and strings, one JSON file, written through on every
/// change (temporary file, flush, rename). An unreadable file is logged, kept aside as "*.corrupt"
/// and replaced by an empty store; the game never stops over it.
/// </summary>
public sealed class PreferenceStore
{
    enum Kind { Int, Float, String }

    readonly record struct Value(Kind Kind, int I, float F, string? S);

    readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);

    public PreferenceStore(string path)
    {
        FilePath = path;
        Load();
    }

    public string FilePath { get; }

    /// <summary>Number of keys.</summary>
    public int Count => _values.Count;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    // ---- reading ----

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.F : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.S ?? "" : defaultValue;

    // ---- writing (each change goes to disk at once) ----

    public void SetInt(string key, int value) => Put(key, new Value(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new Value(Kind.Float, 0, value, null));
    public void SetString(string key, string? value) => Put(key, new Value(Kind.String, 0, 0, value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Write();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        Write();
    }

    /// <summary>Everything is written already; kept for callers that save explicitly.</summary>
    public void Save() { }

    void Put(string key, Value v)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == v) return;
        _values[key] = v;
        Write();
    }

    // ---- the file ----

    static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    void Write()
    {
        try
        {
            var buffer = new System.Buffers.ArrayBufferWriter<byte>();
            using (var w = new Utf8JsonWriter(buffer, WriterOptions))
            {
                w.WriteStartObject();
                w.WriteNumber("format", 1);
                w.WriteStartObject("entries");
                foreach (var key in _values.Keys.OrderBy(k => k, StringComparer.Ordinal))
                {
                    var v = _values[key];
                    w.WriteStartObject(key);
                    switch (v.Kind)
                    {
                        case Kind.Int: w.WriteNumber("int", v.I); break;
                        case Kind.Float:
                            if (float.IsFinite(v.F)) w.WriteNumber("float", v.F);
                            else w.WriteString("float", v.F.ToString(System.Globalization.CultureInfo.InvariantCulture));
                            break;
                        default: w.WriteString("string", v.S); break;
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
                w.WriteEndObject();
            }
            AtomicFile.WriteAllBytes(FilePath, buffer.WrittenSpan);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written to {FilePath}: {ex.Message}");
        }
    }

    void Load()
    {
        var tmp = FilePath + ".tmp";
        if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var error))
            {
                TryDelete(tmp); // a write that never reached its rename
                return;
            }
            Log.Error($"The preferences file {FilePath} is unreadable ({error}); it is kept as {FilePath}.corrupt and the defaults are used.");
            try { File.Move(FilePath, FilePath + ".corrupt", overwrite: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Error($"cannot move the corrupt file aside: {ex.Message}"); }
            _values.Clear();
        }
        // no usable file: a complete temporary file from an interrupted write is the newest state
        if (File.Exists(tmp))
        {
            if (TryRead(tmp, out _))
            {
                try { File.Move(tmp, FilePath, overwrite: true); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Error($"cannot restore {tmp}: {ex.Message}"); }
            }
            else
            {
                _values.Clear();
                TryDelete(tmp);
            }
        }
    }

    static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    bool TryRead(string path, out string error)
    {
        _values.Clear();
        error = "";
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object ||
                !doc.RootElement.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                error = "no entries";
                return false;
            }
            foreach (var p in entries.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object) { error = $"entry {p.Name} is not an object"; return false; }
                if (p.Value.TryGetProperty("int", out var i) && i.TryGetInt32(out var iv))
                    _values[p.Name] = new Value(Kind.Int, iv, 0, null);
                else if (p.Value.TryGetProperty("float", out var f) && TryFloat(f, out var fv))
                    _values[p.Name] = new Value(Kind.Float, 0, fv, null);
                else if (p.Value.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String)
                    _values[p.Name] = new Value(Kind.String, 0, 0, s.GetString());
                else { error = $"entry {p.Name} has no value"; return false; }
            }
            return true;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            error = ex.Message;
            return false;
        }
    }

    static bool TryFloat(JsonElement e, out float v)
    {
        if (e.ValueKind == JsonValueKind.Number) { v = e.GetSingle(); return true; }
        v = 0;
        return e.ValueKind == JsonValueKind.String &&
               float.TryParse(e.GetString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out v);
    }
}
