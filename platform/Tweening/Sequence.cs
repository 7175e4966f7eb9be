namespace Quorvane.Platform;

/// <summary>
/// A timeline of tweens and callbacks played as one tween: <see cref="Append"/> puts a tween after
/// everything so far, <see cref="Join"/> beside the last one placed, <see cref="Insert"/> at a time;
/// intervals and callbacks go in the same way. Tweens inside read their start values when the
/// timeline reaches them, so a move appended after another starts where the first one ended.
/// A sequence is built before it first plays; later additions are refused (and logged).
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Item
    {
        public Tween? tween;
        public Action? callback;
        public double at;
    }

    readonly List<Item> _items = new();
    double _duration, _lastPlaced;
    /// <summary>The timeline time last shown; -1 before the first (so callbacks at 0 fire).</summary>
    double _last = -1;

    internal Sequence() { }

    internal override double CycleDuration => _duration;

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(_duration, tween, nameof(Append));

    /// <summary>Adds a tween at the same time as the last tween, interval or callback placed.</summary>
    public Sequence Join(Tween tween) => Place(_lastPlaced, tween, nameof(Join));

    /// <summary>Adds a tween at a time in seconds from the sequence's start.</summary>
    public Sequence Insert(float atPosition, Tween tween)
        => Place(float.IsFinite(atPosition) ? Math.Max(0, atPosition) : 0, tween, nameof(Insert));

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween, nameof(Prepend))) return this;
        Shift(tween.Span);
        return Place(0, tween, nameof(Prepend));
    }

    /// <summary>Waits that many seconds after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanChange(nameof(AppendInterval))) return this;
        _lastPlaced = _duration;
        _duration += Seconds(seconds);
        return this;
    }

    /// <summary>Moves everything later by that many seconds.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanChange(nameof(PrependInterval))) return this;
        Shift(Seconds(seconds));
        _lastPlaced = 0;
        return this;
    }

    /// <summary>Calls back when the timeline gets past everything placed so far.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(_duration, callback, nameof(AppendCallback));

    /// <summary>Calls back when the timeline reaches that time.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
        => PlaceCallback(float.IsFinite(atPosition) ? Math.Max(0, atPosition) : 0, callback, nameof(InsertCallback));

    /// <summary>Calls back as the sequence starts.</summary>
    public Sequence PrependCallback(Action callback) => PlaceCallback(0, callback, nameof(PrependCallback));

    static double Seconds(float s) => float.IsFinite(s) && s > 0 ? s : 0;

    bool CanChange(string what)
    {
        if (killed) { Log.Warning($"Sequence.{what} on a killed sequence is ignored."); return false; }
        if (started) { Log.Warning($"Sequence.{what} after the sequence started playing is ignored."); return false; }
        return true;
    }

    bool CanAdd(Tween? tween, string what)
    {
        if (!CanChange(what)) return false;
        string? why = tween switch
        {
            null => "the tween is null",
            _ when ReferenceEquals(tween, this) => "a sequence cannot hold itself",
            { killed: true } => "the tween was killed",
            { sequenceParent: not null } => "the tween is already in a sequence",
            { started: true } => "the tween has already started playing",
            _ => null,
        };
        if (why is null) return true;
        Log.Warning($"Sequence.{what} ignored: {why}.");
        return false;
    }

    Sequence Place(double at, Tween tween, string what)
    {
        if (!CanAdd(tween, what)) return this;
        tween.sequenceParent = this;
        if (tween.loops < 0) tween.loops = 1; // an endless tween would never let the sequence end
        _items.Add(new Item { tween = tween, at = at });
        _lastPlaced = at;
        _duration = Math.Max(_duration, at + tween.Span);
        return this;
    }

    Sequence PlaceCallback(double at, Action callback, string what)
    {
        if (!CanChange(what)) return this;
        if (callback is null) { Log.Warning($"Sequence.{what} ignored: the callback is null."); return this; }
        _items.Add(new Item { callback = callback, at = at });
        _lastPlaced = at;
        _duration = Math.Max(_duration, at);
        return this;
    }

    void Shift(double by)
    {
        foreach (var i in _items) i.at += by;
        _duration += by;
        _lastPlaced += by;
    }

    internal override void OnKilled()
    {
        foreach (var i in _items)
            if (i.tween is not null) i.tween.killed = true;
    }

    internal void KillNestedWithTarget(object target)
    {
        foreach (var i in _items)
        {
            if (i.tween is null || i.tween.killed) continue;
            if (ReferenceEquals(i.tween.target, target)) i.tween.killed = true;
            else if (i.tween is Sequence inner) inner.KillNestedWithTarget(target);
        }
    }

    bool Suppressed => suppressCallbacks || (sequenceParent?.Suppressed ?? false);

    /// <summary>The timeline time for a time in a cycle: backwards in the odd cycles of a yoyo, then eased.</summary>
    double Map(int loop, double local)
    {
        if (_duration <= 0) return 0;
        double x = loopType == LoopType.Yoyo && (loop & 1) == 1 ? _duration - local : local;
        if (ease is Ease.Unset or Ease.Linear && customEase is null) return x;
        return EaseAt((float)(x / _duration)) * _duration;
    }

    internal override void Apply(int loop, double local, int fromLoop, double fromLocal, bool forward, bool jumpBack)
    {
        if (jumpBack)
        {
            double to = Map(loop, local);
            RenderItems(to, silent: true);
            if (to <= 0) _last = -1;
            return;
        }
        if (forward && loop > fromLoop)
        {
            // close each cycle passed, then (restart) go back to the start without callbacks;
            // a very long jump plays out only the last hundred cycles
            for (int k = Math.Max(fromLoop, loop - 100); k < loop; k++)
            {
                RenderItems(Map(k, _duration), silent: false);
                if (killed) return;
                if (loopType != LoopType.Yoyo)
                {
                    RenderItems(0, silent: true);
                    _last = -1;
                    if (killed) return;
                }
            }
        }
        RenderItems(Map(loop, local), silent: false);
    }

    void RenderItems(double to, bool silent)
    {
        double from = _last;
        _last = to;
        bool fire = !silent && !Suppressed;
        if (to >= from)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                var it = _items[i];
                if (it.callback is not null)
                {
                    if (fire && it.at > from && it.at <= to) Fire(it.callback, "sequence callback");
                }
                else it.tween!.RenderNested(to - it.at, silent);
                if (killed) return;
            }
        }
        else
        {
            // going back (a yoyo cycle, backwards play, a jump to the start): last placed first
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var it = _items[i];
                if (it.callback is not null)
                {
                    if (fire && it.at >= to && it.at < from) Fire(it.callback, "sequence callback");
                }
                else it.tween!.RenderNested(to - it.at, silent);
                if (killed) return;
            }
        }
    }
}
