using System.Runtime.CompilerServices;

namespace Quorvane.Platform;

/// <summary>The enabled skeletons of one engine, advanced last in the animation step (after the tweens).</summary>
internal sealed class SkeletonSystem : IEngineSystem
{
    static SkeletonSystem? _last;

    readonly Engine _engine;
    readonly List<SkeletonAnimation?> _skeletons = new();
    bool _dirty;

    SkeletonSystem(Engine engine) { _engine = engine; }

    public int Order => -10;

#pragma warning disable CA2255 // every engine gets its skeleton system, from the engine's own assembly
    [ModuleInitializer]
    internal static void Install() => Engine.RegisterSystem(e => new SkeletonSystem(e));
#pragma warning restore CA2255

    public static SkeletonSystem For(Engine e)
    {
        var last = _last;
        if (last is not null && ReferenceEquals(last._engine, e)) return last;
        foreach (var s in e.Systems)
            if (s is SkeletonSystem k) return _last = k;
        throw new InvalidOperationException("This engine has no skeleton system.");
    }

    public void Add(SkeletonAnimation s)
    {
        if (!_skeletons.Contains(s)) _skeletons.Add(s);
    }

    public void Remove(SkeletonAnimation s)
    {
        int i = _skeletons.IndexOf(s);
        if (i < 0) return;
        _skeletons[i] = null;
        _dirty = true;
    }

    public void Animate(float dt, float unscaledDt)
    {
        int n = _skeletons.Count;
        for (int i = 0; i < n; i++)
        {
            var s = _skeletons[i];
            if (s is null || !s.IsAlive || !s.isActiveAndEnabled) continue;
            try { s.Step(dt, unscaledDt); }
            catch (Exception ex) { Log.Exception(ex, $"SkeletonAnimation on '{s.name}'"); }
        }
        if (_dirty)
        {
            _skeletons.RemoveAll(static s => s is null);
            _dirty = false;
        }
    }

    public void Shutdown()
    {
        _skeletons.Clear();
        if (ReferenceEquals(_last, this)) _last = null;
    }
}
