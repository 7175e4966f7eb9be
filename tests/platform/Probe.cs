using System.Runtime.CompilerServices;

namespace Quorvane.Platform.Tests;

/// <summary>
/// What the probes of one test saw, in order. Each line is "who.what"; <see cref="Timed"/> adds the
/// frame it happened in ("3:A.Start"). Start a fresh one at the top of a test.
/// </summary>
public sealed class Journal
{
    static Journal _current = new(Array.Empty<string>());

    // A journal lasts for one world. Left in place, the last test's journal would go on taking the
    // frame marks and probe callbacks of every later test, and its list would grow in the middle of
    // some later test's frames (wherever the count happens to pass a power of two).
    static Journal() => StaticState.Register(() => _current = new Journal(Array.Empty<string>()));

    readonly HashSet<string> _only;
    readonly List<(int frame, string text)> _lines = new();

    Journal(string[] only) { _only = new HashSet<string>(only, StringComparer.Ordinal); }

    /// <summary>
    /// A new journal for this test. With names given, probes record only those callbacks; the frame's
    /// steps leave a marker only when named here: "[loaded]", "[fixed]", "[animate]", "[draw]".
    /// </summary>
    public static Journal Begin(params string[] only) => _current = new Journal(only);

    public static Journal Current => _current;

    /// <summary>A probe callback; kept when the journal listens to it.</summary>
    public static void Callback(string who, string what)
    {
        if (_current._only.Count == 0 || _current._only.Contains(what)) _current.Add($"{who}.{what}");
    }

    /// <summary>A step of the frame, kept when asked for by name.</summary>
    internal static void Mark(string step)
    {
        if (_current._only.Contains(step)) _current.Add(step);
    }

    /// <summary>A line written by the test itself; always kept.</summary>
    public static void Say(string text) => _current.Add(text);

    void Add(string text) => _lines.Add((Engine.CurrentOrNull?.Time.FrameCount ?? -1, text));

    public string[] Lines => _lines.Select(l => l.text).ToArray();

    public string[] Timed => _lines.Select(l => $"{l.frame}:{l.text}").ToArray();

    public string[] InFrame(int frame) => _lines.Where(l => l.frame == frame).Select(l => l.text).ToArray();

    public int Count(string text) => _lines.Count(l => l.text == text);

    /// <summary>The frames in which that line was written.</summary>
    public int[] FramesOf(string text) => _lines.Where(l => l.text == text).Select(l => l.frame).ToArray();

    public void Clear() => _lines.Clear();
}

/// <summary>
/// A behaviour that writes each of its callbacks to the journal under its label (the object's name
/// unless set), and runs an optional hook after writing. Hooks are not copied into clones.
/// </summary>
public class Probe : Behaviour
{
    public string? label;
    /// <summary>A quiet probe writes nothing; it is only there for its hooks.</summary>
    public bool quiet;
    public Action<Probe>? onAwake, onEnable, onStart, onFixedUpdate, onUpdate, onLateUpdate, onDisable, onDestroy;

    public string Who => label ?? name;

    void Write(string what) { if (!quiet) Journal.Callback(Who, what); }

    protected override void Awake() { Write("Awake"); onAwake?.Invoke(this); }
    protected override void OnEnable() { Write("OnEnable"); onEnable?.Invoke(this); }
    protected override void Start() { Write("Start"); onStart?.Invoke(this); }
    protected override void FixedUpdate() { Write("FixedUpdate"); onFixedUpdate?.Invoke(this); }
    protected override void Update() { Write("Update"); onUpdate?.Invoke(this); }
    protected override void LateUpdate() { Write("LateUpdate"); onLateUpdate?.Invoke(this); }
    protected override void OnDisable() { Write("OnDisable"); onDisable?.Invoke(this); }
    protected override void OnDestroy() { Write("OnDestroy"); onDestroy?.Invoke(this); }

    /// <summary>Runs the action in the Update of that frame only.</summary>
    public Probe InUpdateOf(int frame, Action<Probe> action)
    {
        var before = onUpdate;
        onUpdate = p => { before?.Invoke(p); if (Time.frameCount == frame) action(p); };
        return this;
    }
}

/// <summary>Leaves a marker in the journal at the frame steps that have no behaviour callback of their own.</summary>
sealed class FrameMarks : IEngineSystem
{
    public void SceneLoaded(Scene scene) => Journal.Mark("[loaded]");
    public void FixedStep(float dt) => Journal.Mark("[fixed]");
    public void Animate(float dt, float unscaledDt) => Journal.Mark("[animate]");
    public void Draw() => Journal.Mark("[draw]");

#pragma warning disable CA2255 // the test assembly wants the marker service in every engine it makes
    [ModuleInitializer]
    internal static void Install() => Engine.RegisterSystem(_ => new FrameMarks());
#pragma warning restore CA2255
}

/// <summary>Registers scenes and templates under names no other test uses (the registries are process-wide).</summary>
public static class Unique
{
    static int _n;

    public static string Scene(Action build, [CallerMemberName] string caller = "")
    {
        var name = $"Test.{caller}.{++_n}";
        SceneRegistry.Register(name, build);
        return name;
    }

    /// <summary>A template named after the stem with a number ("Crate12"), so clones read "Crate12(Clone)".</summary>
    public static string Template(string stem, Func<GameObject> build)
    {
        var name = $"{stem}{++_n}";
        TemplateRegistry.Register(name, build);
        return name;
    }

    /// <summary>A template name that nothing is registered under.</summary>
    public static string Missing([CallerMemberName] string caller = "") => $"Missing.{caller}.{++_n}";
}

/// <summary>Small building helpers for scene builders.</summary>
public static class Build
{
    /// <summary>An object with a probe, optionally under a parent and inactive.</summary>
    public static Probe Probe(string name, Transform? parent = null, bool active = true, string? label = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        var p = go.AddComponent<Probe>();
        p.label = label;
        if (!active) go.SetActive(false);
        return p;
    }

    /// <summary>A quiet probe at the front of the scene, for a test's per-frame actions.</summary>
    public static Probe Stage() => new GameObject("Stage").AddComponent<Probe>().With(p => p.quiet = true);

    public static T With<T>(this T obj, Action<T> set)
    {
        set(obj);
        return obj;
    }
}

/// <summary>Puts a hook on each step of the atomic writes for as long as it is not disposed (tests simulate crashes and full disks with it).</summary>
internal sealed class WriteStepHook : IDisposable
{
    readonly Action<string, AtomicFile.Step>? _previous;

    WriteStepHook(Action<string, AtomicFile.Step> hook)
    {
        _previous = AtomicFile.AtStep;
        AtomicFile.AtStep = hook;
    }

    public static WriteStepHook At(AtomicFile.Step step, Func<Exception> fail)
        => new((_, s) => { if (s == step) throw fail(); });

    public static WriteStepHook Each(Action<AtomicFile.Step> hook) => new((_, s) => hook(s));

    public void Dispose() => AtomicFile.AtStep = _previous;
}
