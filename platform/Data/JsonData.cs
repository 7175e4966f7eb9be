using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quorvane.Platform;

/// <summary>
/// JSON for the game's data classes, the way the game's data files are written: public fields are
/// mapped by their exact names (as are public properties), unknown keys are skipped, keys missing
/// from the text leave the field's default, lists and nested classes work, a leading byte-order mark
/// is fine. On writing, keys come in declaration order (a base class's first) and text is written
/// as it is (Chinese stays readable). Fields marked [NonSerialized] and get-only properties are
/// left out, non-public fields marked [SerializeField] are included.
/// The helpers log and return null (or false) on unreadable input; <see cref="Parse{T}"/> throws.
/// </summary>
public static class JsonData
{
    /// <summary>The options behind every helper, for code that calls System.Text.Json itself.</summary>
    public static JsonSerializerOptions Options { get; } = MakeOptions(indented: false);

    public static JsonSerializerOptions IndentedOptions { get; } = MakeOptions(indented: true);

    static JsonSerializerOptions MakeOptions(bool indented)
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            PropertyNameCaseInsensitive = false,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            WriteIndented = indented,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { GameDataMembers } },
        };
        o.MakeReadOnly();
        return o;
    }

    /// <summary>Reads text into a new object; null (logged) when the text cannot be read as one.</summary>
    public static T? FromJson<T>(string? text, string? what = null) where T : class
        => TryFromJson<T>(text, out var v, what) ? v : null;

    /// <summary>Reads text into a value; false (logged) when the text cannot be read as one.</summary>
    public static bool TryFromJson<T>(string? text, out T? value, string? what = null)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"{Label<T>(what)}: the text is empty");
            return false;
        }
        try
        {
            value = Parse<T>(text);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"{Label<T>(what)}: {ex.Message}");
            return false;
        }
        if (value is null)
        {
            Log.Error($"{Label<T>(what)}: the text holds null");
            return false;
        }
        return true;
    }

    /// <summary>Reads a UTF-8 file (a byte-order mark is fine); null (logged) when it is missing or unreadable.</summary>
    public static T? Load<T>(string path) where T : class
    {
        string text;
        try { text = File.ReadAllText(path, Encoding.UTF8); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"{Label<T>(path)}: cannot read the file: {ex.Message}");
            return null;
        }
        return FromJson<T>(text, path);
    }

    /// <summary>Reads text; throws <see cref="JsonException"/> when it is not JSON of that shape (for callers that must fail loudly).</summary>
    public static T? Parse<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return JsonSerializer.Deserialize<T>(WithoutByteOrderMark(text), Options);
    }

    /// <summary>Writes a value (by its own type) as JSON text.</summary>
    public static string ToJson(object? value, bool indented = false)
        => value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), indented ? IndentedOptions : Options);

    /// <summary>Writes a value to a file atomically (UTF-8, no byte-order mark); false (logged) on failure.</summary>
    public static bool Save(string path, object? value, bool indented = true)
    {
        try
        {
            AtomicFile.WriteAllText(path, ToJson(value, indented));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or JsonException or ArgumentException)
        {
            Log.Error($"JSON: cannot write {path}: {ex.Message}");
            return false;
        }
    }

    public static string WithoutByteOrderMark(string text) => text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;

    static string Label<T>(string? what) => $"JSON {typeof(T).Name}" + (what is null ? "" : $" ({what})");

    // ---- member mapping ----

    static void GameDataMembers(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;

        // computed (get-only) properties are not data: what is written can always be read back
        bool plainConstructor = info.Type.IsValueType || info.Type.GetConstructor(Type.EmptyTypes) is not null;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var p = info.Properties[i];
            if (p.AttributeProvider is not MemberInfo m) continue;
            bool skipped = m.IsDefined(typeof(NonSerializedAttribute), false);
            bool computed = plainConstructor && m is PropertyInfo && p.Set is null && p.AssociatedParameter is null;
            if (skipped || computed) info.Properties.RemoveAt(i);
        }

        if (!info.Type.IsValueType)
        {
            for (var t = info.Type; t is not null && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!f.IsDefined(typeof(SerializeFieldAttribute), false) || IsNonSerialized(f)) continue;
                    if (info.Properties.Any(p => p.Name == f.Name)) continue;
                    var p = info.CreateJsonPropertyInfo(f.FieldType, f.Name);
                    var field = f;
                    p.Get = o => field.GetValue(o);
                    if (!field.IsInitOnly) p.Set = (o, v) => field.SetValue(o, v);
                    p.AttributeProvider = field;
                    info.Properties.Add(p);
                }
        }

        // declaration order: base class first, then fields before properties, each as declared
        var ranked = info.Properties
            .Select((p, index) => (p, key: RankOf(p), index))
            .OrderBy(x => x.key.depth).ThenBy(x => x.key.kind).ThenBy(x => x.key.token).ThenBy(x => x.index)
            .ToList();
        for (int i = 0; i < ranked.Count; i++)
            if (ranked[i].p.Order == 0) ranked[i].p.Order = i - ranked.Count; // keeps explicit [JsonPropertyOrder] after
    }

    static bool IsNonSerialized(FieldInfo f) => f.IsDefined(typeof(NonSerializedAttribute), false);

    static (int depth, int kind, int token) RankOf(JsonPropertyInfo p)
    {
        if (p.AttributeProvider is not MemberInfo m || m.DeclaringType is null) return (int.MaxValue, 2, 0);
        int depth = 0;
        for (var t = m.DeclaringType.BaseType; t is not null; t = t.BaseType) depth++;
        return (depth, m is FieldInfo ? 0 : 1, m.MetadataToken);
    }
}
