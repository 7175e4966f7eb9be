using System.Runtime.CompilerServices;

namespace Quorvane.Platform;

/// <summary>The enabled animators of one engine, advanced first in the animation step, in the order they were enabled.</summary>
internal sealed class AnimatorSystem : IEngineSystem
{
    static AnimatorSystem? _last;

    readonly Engine _engine;
    readonly List<Animator?> _animators = new();
    bool _dirty;

    AnimatorSystem(Engine engine) { _engine = engine; }

    public int Order => -30;

#pragma warning disable CA2255 // every engine gets its animator system, from the engine's own assembly
    [ModuleInitializer]
    internal static void Install() => Engine.RegisterSystem(e => new AnimatorSystem(e));
#pragma warning restore CA2255

    public static AnimatorSystem For(Engine e)
    {
        var last = _last;
        if (last is not null && ReferenceEquals(last._engine, e)) return last;
        foreach (var s in e.Systems)
            if (s is AnimatorSystem a) return _last = a;
        throw new InvalidOperationException("This engine has no animator system.");
    }

    public void Add(Animator a)
    {
        if (!_animators.Contains(a)) _animators.Add(a);
    }

    public void Remove(Animator a)
    {
        int i = _animators.IndexOf(a);
        if (i < 0) return;
        _animators[i] = null;
        _dirty = true;
    }

    public void Animate(float dt, float unscaledDt)
    {
        int n = _animators.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _animators[i];
            if (a is null || !a.IsAlive || !a.isActiveAndEnabled) continue;
            try { a.Step(dt, unscaledDt); }
            catch (Exception ex) { Log.Exception(ex, $"Animator on '{a.name}'"); }
        }
        if (_dirty)
        {
            _animators.RemoveAll(static a => a is null);
            _dirty = false;
        }
    }

    public void Shutdown()
    {
        _animators.Clear();
        if (ReferenceEquals(_last, this)) _last = null;
    }
}
