/*
 * Drives iterator-based routines by calling MoveNext and filing each one under the wait it yields.
 * Starting a routine runs it at once to its first wait; Advance then puts it in the frame,
 * end-of-frame or fixed-step list, or among the waiters of another routine. The resume methods,
 * called at their points of the frame, take a list away, test its entries and pass those that are
 * due back to Advance. Finish wakes the waiters, while Kill drops them. A stopped routine may stay
 * in a list until that list is next resumed, so the running flag decides whether an entry still
 * counts.
 */
using System.Collections;
using System.Reflection;

namespace Quorvane.Platform;

/// <summary>Runs the timed routines of one engine, each resumed at the point of the frame its wait asks for.</summary>
internal sealed class RoutineScheduler
{
    /// <summary>
    /// Tolerance in seconds for rounding in summed times: a wait until 2.0 is due at 1.9999995.
    /// </summary>
    const double Epsilon = 1e-6;
    readonly Engine _e;
    List<Coroutine> _frame = new(), _end = new(), _fixed = new();
    // each list swaps with its spare when its routines resume, so a frame makes no new lists
    List<Coroutine> _frameSpare = new(), _endSpare = new(), _fixedSpare = new();

    public RoutineScheduler(Engine e) { _e = e; }

    /// <summary>
    /// Counts filed entries, including stopped ones not yet swept out, but not routines that wait
    /// on another routine.
    /// </summary>
    public int Count => _frame.Count + _end.Count + _fixed.Count;

    /// <summary>
    /// Runs the body up to its first wait before returning, so the result may already have ended. A
    /// refused start logs an error and returns an ended routine, not null.
    /// </summary>
    public Coroutine Start(Behaviour owner, IEnumerator? body, string? name)
    {
        if (body is null)
        {
            Log.Error($"StartCoroutine on '{owner.name}' was given no routine.");
            return Dead(owner);
        }
        if (owner.destroyed || owner._go is null || !owner._go.activeInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            return Dead(owner, body);
        }
        // Registered with the owner before the first Advance, so that a body which stops its
        // owner's routines, or ends at once, is found in the list.
        var r = new Coroutine(owner, body, name);
        (owner.routines ??= new List<Coroutine>()).Add(r);
        Advance(r);
        return r;
    }

    /// <summary>
    /// Yielding the result does not block, because Advance skips a child that is not running. The
    /// empty enumerator only fills the body, which may not be null.
    /// </summary>
    static Coroutine Dead(Behaviour owner, IEnumerator? body = null)
        => new(owner, body ?? Array.Empty<object>().GetEnumerator(), null) { running = false };

    public Coroutine StartByName(Behaviour owner, string methodName, object? arg)
    {
        var m = FindRoutineMethod(owner.GetType(), methodName, arg);
        if (m is null)
        {
            Log.Error($"Coroutine '{methodName}' couldn't be started: {owner.GetType().Name} has no such routine method.");
            return Dead(owner);
        }
        IEnumerator? body;
        try
        {
            // An argument is dropped if the method takes none. For an iterator method this call
            // only creates the enumerator; its code first runs in Start.
            body = m.Invoke(owner, m.GetParameters().Length == 0 ? null : new[] { arg }) as IEnumerator;
        }
        catch (TargetInvocationException ex)
        {
            Log.Exception(ex, $"StartCoroutine(\"{methodName}\") on '{owner.name}'");
            return Dead(owner);
        }
        return Start(owner, body, methodName);
    }

    /// <summary>
    /// Walks from the most derived type up to, but excluding, Behaviour, one type's own methods at
    /// a time, so private methods of base classes are found and the nearest match wins. With an
    /// argument the one-parameter form is preferred, without one the parameterless form; the other
    /// is the fallback.
    /// </summary>
    static MethodInfo? FindRoutineMethod(Type t, string name, object? arg)
    {
        const BindingFlags f = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo? none = null, one = null;
        for (var type = t; type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            foreach (var m in type.GetMethods(f))
            {
                if (m.Name != name || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType)) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) none ??= m;
                else if (ps.Length == 1 && Messenger.Fits(ps[0].ParameterType, arg)) one ??= m;
            }
        }
        return arg is not null ? one ?? none : none ?? one;
    }

    /// <summary>Runs the routine until its next wait (or its end), and files it under that wait.</summary>
    void Advance(Coroutine r)
    {
        while (r.running)
        {
            // Checked on each pass, since the code run before may have destroyed or deactivated
            // the owner.
            var owner = r.owner;
            if (owner is not null && (owner.destroyed || owner._go is null || !owner._go.activeInHierarchy))
            {
                Kill(r);
                return;
            }
            bool more;
            try { more = r.body.MoveNext(); }
            catch (Exception ex)
            {
                Log.Exception(ex, $"routine {r.methodName ?? NameOf(r.body)} on '{owner?.name}'");
                // A routine that throws counts as ended, so those waiting on it go on.
                Finish(r);
                return;
            }
            if (!more) { Finish(r); return; }
            r.yieldFrame = _e.Time.FrameCount;
            switch (r.body.Current)
            {
                case null:
                    r.wait = Coroutine.Wait.Frame; _frame.Add(r); return;
                case WaitForSeconds w:
                    // A wait of 0.5 begun at game time 10 gives since 10 and until 10.5.
                    r.wait = Coroutine.Wait.Seconds; r.since = _e.Time.timeD; r.until = r.since + w.seconds; _frame.Add(r); return;
                case WaitForSecondsRealtime w:
                    r.wait = Coroutine.Wait.Realtime; r.until = _e.Time.unscaledD + w.seconds; _frame.Add(r); return;
                case WaitForEndOfFrame:
                    r.wait = Coroutine.Wait.EndOfFrame; _end.Add(r); return;
                case WaitForFixedUpdate:
                    r.wait = Coroutine.Wait.FixedStep; _fixed.Add(r); return;
                case WaitUntil w:
                    r.wait = Coroutine.Wait.Condition; r.condition = w.predicate; r.conditionWanted = true; _frame.Add(r); return;
                case WaitWhile w:
                    r.wait = Coroutine.Wait.Condition; r.condition = w.predicate; r.conditionWanted = false; _frame.Add(r); return;
                case Coroutine child:
                    // A child that has already ended costs no frame: the loop moves straight on to
                    // the next step.
                    if (!child.running) continue;
                    r.wait = Coroutine.Wait.Routine; (child.waiters ??= new()).Add(r); return;
                case IEnumerator nested:
                    {
                        // The nested body runs at once to its first wait, under the same owner, so
                        // stopping the owner's routines stops it too. Start needs an owner, so an
                        // ownerless body is built and advanced directly.
                        var child2 = owner is not null ? Start(owner, nested, null) : new Coroutine(null, nested, null);
                        if (owner is null) Advance(child2);
                        if (!child2.running) continue;
                        r.wait = Coroutine.Wait.Routine; (child2.waiters ??= new()).Add(r); return;
                    }
                // Any other yielded value, such as a number, waits one frame.
                default:
                    r.wait = Coroutine.Wait.Frame; _frame.Add(r); return;
            }
        }
    }

    static string NameOf(IEnumerator body)
    {
        // For "<Blink>d__4", a is 0 and b is 6, which gives "Blink".
        var n = body.GetType().Name; // compiler names iterators "<Method>d__N"
        int a = n.IndexOf('<'), b = n.IndexOf('>');
        return a >= 0 && b > a ? n.Substring(a + 1, b - a - 1) : n;
    }

    void Finish(Coroutine r)
    {
        // Cleared before the waiters run, so one that yields this routine again passes straight
        // through.
        r.running = false;
        r.owner?.routines?.Remove(r);
        var waiters = r.waiters;
        r.waiters = null;
        if (waiters is null) return;
        // Waiters resume here, within the same call, unless they were stopped meanwhile.
        foreach (var w in waiters)
            if (w.running && w.wait == Coroutine.Wait.Routine) Advance(w);
    }

    /// <summary>
    /// Unlike Finish, this does not resume the routines waiting on this one.
    /// </summary>
    void Kill(Coroutine r)
    {
        r.running = false;
        r.waiters = null;
        r.owner?.routines?.Remove(r);
    }

    // ---- the frame's resumption points ----

    /// <summary>Step 7: routines waiting a frame, seconds, real seconds or a condition.</summary>
    public void ResumeFrame()
    {
        if (_frame.Count == 0) return;
        var list = _frame;
        // Advance files into _frame during the pass, so the list being walked must be a different
        // one.
        _frame = _frameSpare;
        _frame.Clear();
        var t = _e.Time;
        try
        {
            ResumeFrame(list, t);
        }
        finally
        {
            list.Clear();
            _frameSpare = list;
        }
    }

    void ResumeFrame(List<Coroutine> list, EngineTime t)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.running || r.wait is not (Coroutine.Wait.Frame or Coroutine.Wait.Seconds or Coroutine.Wait.Realtime or Coroutine.Wait.Condition))
                continue;
            // A routine that yielded in frame 10 resumes in frame 11 at the earliest; until then
            // it is refiled.
            if (r.yieldFrame >= t.FrameCount) { _frame.Add(r); continue; }
            bool due = r.wait switch
            {
                Coroutine.Wait.Frame => true,
                // game time must have passed, so even a zero wait holds at time scale 0
                Coroutine.Wait.Seconds => t.timeD > r.since && t.timeD + Epsilon >= r.until,
                Coroutine.Wait.Realtime => t.unscaledD + Epsilon >= r.until,
                _ => CheckCondition(r),
            };
            if (due) Advance(r);
            else if (r.running) _frame.Add(r);
        }
    }

    bool CheckCondition(Coroutine r)
    {
        // The wanted value is true for WaitUntil and false for WaitWhile. A predicate that throws
        // kills the routine.
        try { return r.condition!() == r.conditionWanted; }
        catch (Exception ex)
        {
            Log.Exception(ex, $"wait condition of a routine on '{r.owner?.name}'");
            Kill(r);
            return false;
        }
    }

    /// <summary>Step 12.</summary>
    public void ResumeEndOfFrame() => ResumeList(ref _end, ref _endSpare, Coroutine.Wait.EndOfFrame);

    /// <summary>After each fixed step.</summary>
    public void ResumeFixed() => ResumeList(ref _fixed, ref _fixedSpare, Coroutine.Wait.FixedStep);

    /// <summary>
    /// There is no frame check here: a routine that yields earlier in a frame can resume in that
    /// same frame. One that yields the same wait again during the pass lands in the swapped-in list
    /// and waits for the next call.
    /// </summary>
    void ResumeList(ref List<Coroutine> field, ref List<Coroutine> spare, Coroutine.Wait kind)
    {
        if (field.Count == 0) return;
        var list = field;
        field = spare;
        field.Clear();
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var r = list[i];
                if (r.running && r.wait == kind) Advance(r);
            }
        }
        finally
        {
            list.Clear();
            spare = list;
        }
    }

    // ---- stopping ----

    public void Stop(Behaviour owner, Coroutine? r)
    {
        // A routine belonging to another behaviour is left alone.
        if (r is null || !ReferenceEquals(r.owner, owner)) return;
        Kill(r);
    }

    public void Stop(Behaviour owner, IEnumerator? body)
    {
        if (body is null || owner.routines is null) return;
        // Iterates over a copy, because Kill removes from owner.routines.
        foreach (var r in owner.routines.ToArray())
            if (ReferenceEquals(r.body, body)) Kill(r);
    }

    public void StopByName(Behaviour owner, string name)
    {
        if (owner.routines is null) return;
        // Routines started without a name, nested ones among them, have a null methodName and do
        // not match.
        foreach (var r in owner.routines.ToArray())
            if (r.methodName == name) Kill(r);
    }

    public void StopAll(Behaviour owner) => KillAll(owner);

    public void KillAll(Behaviour owner)
    {
        if (owner.routines is null || owner.routines.Count == 0) return;
        foreach (var r in owner.routines.ToArray()) Kill(r);
        owner.routines.Clear();
    }
}
