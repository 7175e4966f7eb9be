using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvane.Platform;

/// <summary>
/// The key-value preference store: ints, floats and strings, one JSON file, written through on every
/// change (temporary file, flush, rename). Changes that belong together go into one <see cref="Group"/>
/// and reach the disk as one write. An entry that cannot be read is logged and dropped, the others are
/// kept; a file that cannot be read at all is logged, kept aside as "*.corrupt" and replaced by an
/// empty store. A write that fails is logged once and tried again on the next change: the game never
/// stops over its preferences.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Longest key plus value, in characters, the store keeps; longer ones are refused with a log line.</summary>
    public const int MaxEntryChars = 1 << 20;

    /// <summary>A preferences file larger than this is not read at all (it is kept aside as damaged).</summary>
    public const long MaxFileBytes = 1L << 30;

    enum Kind { Int, Float, String }

    readonly record struct Value(Kind Kind, int I, float F, string? S);

    Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    readonly HashSet<string> _typeWarned = new(StringComparer.Ordinal);
    int _groupDepth;
    bool _unsaved;

    public PreferenceStore(string path)
    {
        FilePath = path;
        Load();
    }

    public string FilePath { get; }

    /// <summary>Number of keys.</summary>
    public int Count => _values.Count;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>How many times the file has been written since the store opened.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Why the last write failed, while changes wait to be written; null when everything is on disk.</summary>
    public string? WriteProblem { get; private set; }

    // ---- reading ----

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
        => Read(key, Kind.Int, out var v) ? v.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => Read(key, Kind.Float, out var v) ? v.F : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => Read(key, Kind.String, out var v) ? v.S ?? "" : defaultValue;

    bool Read(string key, Kind kind, out Value v)
    {
        if (!_values.TryGetValue(key, out v)) return false;
        if (v.Kind == kind) return true;
        // a value of another type reads as the default, but never without a word
        if (_typeWarned.Add(key))
            Log.Warning($"The preference '{key}' holds {Describe(v.Kind)}, not {Describe(kind)}; its default is used.");
        return false;
    }

    static string Describe(Kind k) => k switch { Kind.Int => "a whole number", Kind.Float => "a number", _ => "a text" };

    // ---- writing (each change goes to disk at once, a group's changes at its end) ----

    public void SetInt(string key, int value) => Put(key, new Value(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new Value(Kind.Float, 0, value, null));
    public void SetString(string key, string? value) => Put(key, new Value(Kind.String, 0, 0, value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        Changed();
    }

    /// <summary>Writes what is not on disk yet (after a failed write); everything else is written already.</summary>
    public void Save()
    {
        if (_unsaved && _groupDepth == 0) Write();
    }

    /// <summary>
    /// Runs changes that belong together (an unlock and its price) and writes them as one: a crash
    /// leaves the file with all of them or none. Groups may nest; the outermost one writes. When the
    /// changes throw, the group's changes are undone and the exception goes on to the caller.
    /// </summary>
    public void Group(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        var before = new Dictionary<string, Value>(_values, StringComparer.Ordinal);
        bool unsavedBefore = _unsaved;
        _groupDepth++;
        try
        {
            changes();
        }
        catch
        {
            _values = before;
            _unsaved = unsavedBefore;
            throw;
        }
        finally
        {
            _groupDepth--;
        }
        if (_groupDepth == 0 && _unsaved) Write();
    }

    void Put(string key, Value v)
    {
        ArgumentNullException.ThrowIfNull(key);
        long size = key.Length + (v.S?.Length ?? 0);
        if (size > MaxEntryChars)
        {
            Log.Error($"The preference '{Short(key)}' is not stored: {size} characters is over the limit of {MaxEntryChars}.");
            return;
        }
        if (_values.TryGetValue(key, out var old) && old == v) return;
        _values[key] = v;
        _typeWarned.Remove(key);
        Changed();
    }

    void Changed()
    {
        _unsaved = true;
        if (_groupDepth == 0) Write();
    }

    static string Short(string key) => key.Length <= 40 ? key : key[..40] + "…";

    // ---- the file ----

    static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    byte[] Serialize()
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
        return buffer.WrittenSpan.ToArray();
    }

    void Write()
    {
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException
                                       or NotSupportedException or InvalidOperationException or OutOfMemoryException
                                       or System.Security.SecurityException)
        {
            // kept in memory: the next change (or Save) tries again; one line until a write succeeds
            if (WriteProblem is null)
                Log.Error($"The preferences could not be written to {FilePath} ({ex.Message.TrimEnd('.')}); they are kept in memory and written with the next change.");
            WriteProblem = ex.Message;
            return;
        }
        _unsaved = false;
        WriteCount++;
        if (WriteProblem is not null)
        {
            Log.Info($"The preferences are written to {FilePath} again.");
            WriteProblem = null;
        }
    }

    void Load()
    {
        var tmp = FilePath + ".tmp";
        if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var error, out int dropped))
            {
                TryDelete(tmp); // a write that never reached its rename
                if (dropped > 0) KeepTheReadableEntries();
                return;
            }
            var kept = DamagedFile.FreeName(FilePath) ?? FilePath + ".corrupt";
            Log.Error($"The preferences file {FilePath} is unreadable ({error}); it is kept as {kept} and the defaults are used.");
            DamagedFile.KeepAside(FilePath);
            _values.Clear();
        }
        // no usable file: a complete temporary file from an interrupted write is the newest state
        if (File.Exists(tmp))
        {
            if (TryRead(tmp, out _, out int dropped))
            {
                try { File.Move(tmp, FilePath, overwrite: true); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Error($"cannot restore {tmp}: {ex.Message}"); }
                if (dropped > 0) KeepTheReadableEntries();
            }
            else
            {
                _values.Clear();
                TryDelete(tmp);
            }
        }
    }

    /// <summary>Some entries were dropped: the file as found is kept aside, and the readable rest written in its place.</summary>
    void KeepTheReadableEntries()
    {
        var kept = DamagedFile.KeepAside(FilePath, copy: true);
        if (kept is not null) Log.Info($"The preferences file as it was found is kept as {kept}.");
        _unsaved = true;
        Write();
    }

    static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Reads a file; false when it cannot be read at all. Entries that cannot be read are logged, dropped and counted.</summary>
    bool TryRead(string path, out string error, out int dropped)
    {
        _values.Clear();
        error = "";
        dropped = 0;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                error = $"it is larger than {MaxFileBytes >> 20} MB";
                return false;
            }
            ReadOnlyMemory<byte> bytes = File.ReadAllBytes(path);
            if (bytes.Span.StartsWith(new byte[] { 0xEF, 0xBB, 0xBF })) bytes = bytes[3..]; // a byte-order mark some editors add
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object ||
                !doc.RootElement.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                error = "no entries";
                return false;
            }
            foreach (var p in entries.EnumerateObject())
            {
                if (TryEntry(p, out var value, out var why))
                {
                    _values[p.Name] = value;
                    continue;
                }
                _values.Remove(p.Name); // a later copy of a key stands alone
                dropped++;
                Log.Error($"The preferences file {path}: the entry '{Short(p.Name)}' is dropped ({why}).");
            }
            return true;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            error = ex.Message;
            return false;
        }
    }

    static bool TryEntry(JsonProperty p, out Value value, out string why)
    {
        value = default;
        if (p.Value.ValueKind != JsonValueKind.Object) { why = "it is not an object"; return false; }
        JsonProperty? field = null;
        foreach (var f in p.Value.EnumerateObject())
        {
            if (f.Name is not ("int" or "float" or "string")) continue;
            if (field is not null) { why = "it holds more than one value"; return false; }
            field = f;
        }
        if (field is not { } one)
        {
            why = p.Value.EnumerateObject().Any() ? $"'{p.Value.EnumerateObject().First().Name}' is not a kind of value the store knows" : "it holds no value";
            return false;
        }
        var e = one.Value;
        // a character takes at most six bytes as written: a value far over the limit is refused before a text is made of it
        if (System.Runtime.InteropServices.JsonMarshal.GetRawUtf8Value(e).Length > 6L * MaxEntryChars)
        {
            why = $"it is over the limit of {MaxEntryChars} characters";
            return false;
        }
        switch (one.Name)
        {
            case "int":
                if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i)) { value = new Value(Kind.Int, i, 0, null); break; }
                why = e.ValueKind == JsonValueKind.Number ? $"{Short(e.GetRawText())} is not a whole number the store can hold" : "its whole number is not a number";
                return false;
            case "float":
                if (TryFloat(e, out var f)) { value = new Value(Kind.Float, 0, f, null); break; }
                why = $"{Short(e.GetRawText())} is not a number the store can hold";
                return false;
            default:
                if (e.ValueKind != JsonValueKind.String) { why = "its text is not a text"; return false; }
                var s = e.GetString() ?? "";
                if ((long)p.Name.Length + s.Length > MaxEntryChars) { why = $"{s.Length} characters is over the limit of {MaxEntryChars}"; return false; }
                value = new Value(Kind.String, 0, 0, s);
                break;
        }
        if (p.Name.Length > MaxEntryChars) { why = "its key is too long"; return false; }
        why = "";
        return true;
    }

    static bool TryFloat(JsonElement e, out float v)
    {
        // a number as written by the store is finite; the infinities and NaN are written as text
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out v) && float.IsFinite(v);
        v = 0;
        return e.ValueKind == JsonValueKind.String &&
               float.TryParse(e.GetString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out v);
    }
}
