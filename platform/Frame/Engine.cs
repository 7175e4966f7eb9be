using System.Collections.Concurrent;

namespace Quorvane.Platform;

/// <summary>
/// One running world: its objects, clocks, routines, scenes, input, preference store and services.
/// The static facades (Time, Input, SceneManager, Prefs, Rng...) act on the current engine.
/// A frame runs in this order:
///  1 pending scene load; 2 input and queued host callbacks; 3 Start; 4 fixed steps (FixedUpdate,
///  physics, fixed routines); 5 pointer callbacks; 6 Update; 7 routines and delayed calls;
///  8 animation; 9 LateUpdate; 10 deferred destroys; 11 drawing; 12 end-of-frame routines.
/// </summary>
public sealed class Engine : IDisposable
{
    static Engine? _current;
    static readonly List<Func<Engine, IEngineSystem>> SystemFactories = new();

    /// <summary>The running engine; there is one at a time.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running.");
    public static Engine? CurrentOrNull => _current;

    /// <summary>
    /// Adds a service that every engine created from now on makes for itself; it runs after the
    /// engine's own game-time services and before its drawing (see <see cref="EngineSystems"/>).
    /// </summary>
    public static void RegisterSystem(Func<Engine, IEngineSystem> factory)
    {
        lock (SystemFactories) SystemFactories.Add(factory);
    }

    internal readonly Hierarchy Hierarchy = new();
    internal readonly Lifecycle Lifecycle;
    internal readonly RoutineScheduler Routines;
    internal readonly InvokeScheduler Invokes;
    internal readonly SceneState Scenes;
    internal readonly TemplateStore TemplateStore;
    internal System.Random Random;
    readonly ConcurrentQueue<Action> _mainThread = new();
    readonly List<IEngineSystem> _systems = new();
    bool _disposed;

    public EngineTime Time { get; } = new();
    public InputState Input { get; } = new();
    public PreferenceStore Prefs { get; }
    public string DataPath { get; }
    public IBackend Backend { get; }
    public IReadOnlyList<IEngineSystem> Systems => _systems;

    /// <summary>The first of the engine's services of that kind, or null (a walk of the list, with no garbage).</summary>
    public T? SystemOf<T>() where T : class
    {
        for (int i = 0; i < _systems.Count; i++)
            if (_systems[i] is T found) return found;
        return null;
    }
    public bool QuitRequested { get; private set; }

    readonly string? _folderProblem;

    /// <summary>
    /// Why progress is not being kept (the data folder cannot be written, or the preferences failed
    /// to save and wait to be written); null while everything is saved.
    /// </summary>
    public string? StorageProblem => Prefs.WriteProblem is { } p ? p : Prefs.WriteCount > 0 ? null : _folderProblem;

    public int ScreenWidth => Math.Max(1, Backend.ViewWidth);
    public int ScreenHeight => Math.Max(1, Backend.ViewHeight);

    /// <summary>Makes a new engine and makes it the current one (the previous one is disposed).</summary>
    public static Engine Create(EngineOptions? options = null)
    {
        _current?.Dispose();
        var e = new Engine(options ?? new EngineOptions());
        return e;
    }

    Engine(EngineOptions o)
    {
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Scenes = new SceneState(this);
        TemplateStore = new TemplateStore(this);
        Random = o.Seed is int seed ? new System.Random(seed) : new System.Random();
        Backend = o.Backend ?? new NullBackend();
        DataPath = DataFolder.Resolve(o.DataPath);
        _folderProblem = DataFolder.WriteProblem(DataPath);
        if (_folderProblem is not null)
            Log.Error($"The data folder {DataPath} cannot be written ({_folderProblem}): the game plays, but nothing it keeps will be saved.");
        if (o.LogToFile) Log.OpenFile(Path.Combine(DataPath, "game.log"));
        _current = this;
        Prefs = new PreferenceStore(Path.Combine(DataPath, "prefs.json"));
        Func<Engine, IEngineSystem>[] added;
        lock (SystemFactories) added = SystemFactories.ToArray();
        foreach (var f in EngineSystems.GameTime.Concat(added).Concat(EngineSystems.Drawing))
        {
            try { _systems.Add(f(this)); }
            catch (Exception ex) { Log.Exception(ex, "starting an engine service"); }
        }
    }

    public bool IsCurrent => ReferenceEquals(_current, this);

    /// <summary>Runs an action on the main loop at the start of the next frame (step 2). Safe from any thread.</summary>
    public void Post(Action action) => _mainThread.Enqueue(action);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Number of routines waiting to resume and delayed calls pending.</summary>
    public int PendingRoutineCount => Routines.Count;
    public int PendingInvokeCount => Invokes.Count;

    /// <summary>Runs one frame of the given real length in seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        if (_disposed) throw new ObjectDisposedException(nameof(Engine));
        if (!IsCurrent) throw new InvalidOperationException("This engine is not the current one.");
        Time.BeginFrame(unscaledDelta);

        // 1
        Scenes.ApplyPending();
        // 2
        Backend.PollInput(Input);
        Input.BeginFrame();
        while (_mainThread.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception ex) { Log.Exception(ex, "queued call"); }
        }
        // 3
        Lifecycle.RunStarts();
        // 4
        RunFixedSteps();
        // 5
        for (int i = 0; i < _systems.Count; i++)
        {
            try { _systems[i].Pointer(); }
            catch (Exception ex) { Log.Exception(ex, "pointer"); }
        }
        // 6
        Hierarchy.EnsureFlat();
        var upd = Hierarchy.flatUpdate;
        for (int i = 0; i < upd.Count; i++)
        {
            var b = upd[i];
            if (!b.running || !b.started || b.destroyed) continue;
            try { b.DoUpdate(); }
            catch (Exception ex) { Log.Exception(ex, $"{b.GetType().Name}.Update on '{b.name}'"); }
        }
        // 7
        Routines.ResumeFrame();
        Invokes.Run();
        // 8
        for (int i = 0; i < _systems.Count; i++)
        {
            try { _systems[i].Animate(Time.delta, Time.unscaledDelta); }
            catch (Exception ex) { Log.Exception(ex, "animation"); }
        }
        // 9
        Hierarchy.EnsureFlat();
        var late = Hierarchy.flatLate;
        for (int i = 0; i < late.Count; i++)
        {
            var b = late[i];
            if (!b.running || !b.started || b.destroyed) continue;
            try { b.DoLateUpdate(); }
            catch (Exception ex) { Log.Exception(ex, $"{b.GetType().Name}.LateUpdate on '{b.name}'"); }
        }
        // 10
        Lifecycle.ProcessDestroys();
        // 11
        for (int i = 0; i < _systems.Count; i++)
        {
            try { _systems[i].Draw(); }
            catch (Exception ex) { Log.Exception(ex, "drawing"); }
        }
        try { Backend.Present(this); }
        catch (Exception ex) { Log.Exception(ex, "presenting"); }
        // pictures read ahead for this frame and not drawn in it hold no pixels from now on
        Texture2D.LetUnusedReadsGo();
        Texture2D.LetEarlyReadsGo();
        // 12
        Routines.ResumeEndOfFrame();

        if (Backend.CloseRequested) QuitRequested = true;
    }

    void RunFixedSteps()
    {
        float fd = Time.FixedDeltaTime;
        if (Time.fixedAccumulator + 1e-6 < fd) return;
        int steps = 0;
        while (Time.fixedAccumulator + 1e-6 >= fd)
        {
            Time.fixedAccumulator -= fd;
            if (++steps > 8) { Time.fixedAccumulator = 0; break; } // far behind: drop the rest
            Time.fixedTimeD += fd;
            Time.inFixedStep = true;
            try
            {
                Hierarchy.EnsureFlat();
                var fix = Hierarchy.flatFixed;
                for (int i = 0; i < fix.Count; i++)
                {
                    var b = fix[i];
                    if (!b.running || !b.started || b.destroyed) continue;
                    try { b.DoFixedUpdate(); }
                    catch (Exception ex) { Log.Exception(ex, $"{b.GetType().Name}.FixedUpdate on '{b.name}'"); }
                }
                for (int i = 0; i < _systems.Count; i++)
                {
                    try { _systems[i].FixedStep(fd); }
                    catch (Exception ex) { Log.Exception(ex, "physics"); }
                }
                Routines.ResumeFixed();
            }
            finally { Time.inFixedStep = false; }
        }
    }

    static void Guard(Action a, string what)
    {
        try { a(); }
        catch (Exception ex) { Log.Exception(ex, what); }
    }

    /// <summary>Tells every behaviour the game is closing (OnApplicationQuit).</summary>
    public void NotifyQuit() => Lifecycle.Broadcast(b => b.DoOnApplicationQuit(), "OnApplicationQuit");

    public void NotifyPause(bool paused) => Lifecycle.Broadcast(b => b.DoOnApplicationPause(paused), "OnApplicationPause");

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var s in _systems) Guard(s.Shutdown, "shutting a service down");
        Lifecycle.Abandon();
        if (ReferenceEquals(_current, this))
        {
            _current = null;
            Log.CloseFile();
        }
    }
}
