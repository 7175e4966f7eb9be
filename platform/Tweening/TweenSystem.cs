namespace Quorvane.Platform;

/// <summary>
/// The running tweens of one engine, advanced in the animation step (after the keyframe animators,
/// before the skeletons). Tweens made during the step start on the next frame; tweens made earlier
/// in the frame (in Update, say) take this frame's time already.
/// </summary>
internal sealed class TweenSystem : IEngineSystem
{
    static TweenSystem? _last;

    readonly Engine _engine;
    readonly List<Tween> _tweens = new();

    /// <summary>The ease of tweens that set none (sequences are linear).</summary>
    public Ease defaultEase = Ease.OutQuad;
    public bool defaultAutoKill = true;
    public LoopType defaultLoopType = LoopType.Restart;

    internal TweenSystem(Engine engine) { _engine = engine; }

    /// <summary>The current engine's tween system.</summary>
    public static TweenSystem Current
    {
        get
        {
            var e = Engine.Current;
            var last = _last;
            if (last is not null && ReferenceEquals(last._engine, e)) return last;
            if (e.SystemOf<TweenSystem>() is { } ts) return _last = ts;
            throw new InvalidOperationException("This engine has no tween system.");
        }
    }

    public int Count => _tweens.Count;

    internal T Add<T>(T tween) where T : Tween
    {
        tween.system = this;
        tween.autoKill = defaultAutoKill;
        tween.loopType = defaultLoopType;
        _tweens.Add(tween);
        return tween;
    }

    public void Animate(float dt, float unscaledDt)
    {
        int n = _tweens.Count, gone = 0;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.killed || t.sequenceParent is not null) { gone++; continue; }
            try { t.Tick(t.unscaled ? unscaledDt : dt); }
            catch (Exception ex)
            {
                Log.Exception(ex, "tween");
                t.KillNow();
            }
            if (t.killed) gone++;
        }
        if (gone > 0) _tweens.RemoveAll(static t => t.killed || t.sequenceParent is not null);
    }

    /// <summary>The tweens playing on their own (not inside a sequence) and not killed.</summary>
    public IEnumerable<Tween> Live()
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.killed && t.sequenceParent is null) yield return t;
        }
    }

    /// <summary>Tweens whose target is that object (by reference) or whose id equals it.</summary>
    public List<Tween> Matching(object targetOrId)
    {
        var list = new List<Tween>();
        foreach (var t in Live())
            if (ReferenceEquals(t.target, targetOrId) || (t.id is not null && t.id.Equals(targetOrId))) list.Add(t);
        return list;
    }

    /// <summary>Kills tweens inside sequences that animate that target (the sequences go on without them).</summary>
    public void KillNested(object target)
    {
        foreach (var t in _tweens)
            if (!t.killed && t is Sequence s) s.KillNestedWithTarget(target);
    }

    public void Shutdown()
    {
        foreach (var t in _tweens) t.killed = true;
        _tweens.Clear();
        if (ReferenceEquals(_last, this)) _last = null;
    }
}
