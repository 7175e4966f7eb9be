using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvane.Platform;

/// <summary>
/// What UI events have in common: listeners bound by a scene to an object and a method name (with no
/// argument, a fixed int, float, bool, string or object one, or the event's own value), called
/// first, then the listeners added by code. One listener that throws is logged; the rest still run.
/// A copied template's event points its bound listeners, and code listeners whose target (or the
/// objects a lambda captured) lies inside the template, at the copy's objects.
/// </summary>
public abstract class UIEventBase : ITemplateCopy
{
    internal sealed class BoundCall
    {
        public EngineObject? Target;
        public string Method = "";
        public object? Argument;
        public bool HasArgument;
        /// <summary>Passes the event's value (events with a value only).</summary>
        public bool Dynamic;
    }

    internal List<BoundCall> bound = new();

    /// <summary>Listeners bound to objects by method name.</summary>
    public int GetPersistentEventCount() => bound.Count;

    public string GetPersistentMethodName(int index) => bound[index].Method;
    public EngineObject? GetPersistentTarget(int index) => bound[index].Target;

    protected void Bind(EngineObject target, string methodName, object? argument, bool hasArgument, bool dynamic)
    {
        if (target is null) throw new ArgumentNullException(nameof(target));
        if (string.IsNullOrEmpty(methodName)) throw new ArgumentException("a method name is needed", nameof(methodName));
        bound.Add(new BoundCall { Target = target, Method = methodName, Argument = argument, HasArgument = hasArgument, Dynamic = dynamic });
    }

    /// <summary>Removes the listeners bound by name (to one object, or all of them).</summary>
    public void RemovePersistentListeners(EngineObject? target = null)
    {
        if (target is null) bound.Clear();
        else bound.RemoveAll(b => ReferenceEquals(b.Target, target));
    }

    /// <summary>Bound listeners first, in the order bound; the dynamic ones get the value.</summary>
    protected void InvokeBound(object? value, bool hasValue)
    {
        if (bound.Count == 0) return;
        foreach (var b in bound.ToArray())
        {
            if (b.Dynamic && hasValue) Call(b, value, true);
            else Call(b, b.Argument, b.HasArgument);
        }
    }

    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> OwnMethods = new();

    static void Call(BoundCall b, object? arg, bool hasArg)
    {
        var target = b.Target;
        if (target is null || !target.IsAlive)
        {
            Log.Warning($"A UI listener calls {b.Method} on an object that is gone");
            return;
        }
        try
        {
            bool called = target switch
            {
                GameObject go => CallOnObject(go, b.Method, arg, hasArg),
                Component c => Messenger.SendTo(c, b.Method, hasArg ? arg : null),
                _ => false,
            };
            if (!called) Log.Error($"A UI listener calls {b.Method} on '{target.name}', which has no such public method taking that argument");
        }
        catch (Exception ex) { Log.Exception(ex, $"UI listener {b.Method} on '{target.name}'"); }
    }

    /// <summary>A method of the object itself (SetActive), else of every component that has it.</summary>
    static bool CallOnObject(GameObject go, string method, object? arg, bool hasArg)
    {
        if (CallOwn(go, method, arg, hasArg)) return true;
        bool any = false;
        foreach (var c in go.components.ToArray())
            if (!c.destroyed && Messenger.SendTo(c, method, hasArg ? arg : null)) any = true;
        return any;
    }

    static bool CallOwn(object target, string method, object? arg, bool hasArg)
    {
        var methods = OwnMethods.GetOrAdd((target.GetType(), method), static key =>
            key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .Where(m => m.Name == key.Item2 && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1)
                .ToArray());
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            if (hasArg && ps.Length == 1 && Messenger.Fits(ps[0].ParameterType, arg)) { m.Invoke(target, new[] { arg }); return true; }
        }
        foreach (var m in methods)
            if (m.GetParameters().Length == 0) { m.Invoke(target, null); return true; }
        return false;
    }

    /// <summary>Runs code listeners one by one, logging any that throws.</summary>
    protected static void Run<TDelegate>(List<TDelegate>? listeners, Action<TDelegate> call) where TDelegate : Delegate
    {
        if (listeners is null || listeners.Count == 0) return;
        foreach (var d in listeners.ToArray())
        {
            try { call(d); }
            catch (Exception ex) { Log.Exception(ex, $"UI listener {d.Method.Name}"); }
        }
    }

    public object CopyForClone(Func<EngineObject, EngineObject> remap)
    {
        var copy = (UIEventBase)MemberwiseClone();
        copy.bound = bound.Select(b => new BoundCall
        {
            Target = b.Target is null ? null : remap(b.Target),
            Method = b.Method,
            Argument = b.Argument is EngineObject eo ? remap(eo) : b.Argument,
            HasArgument = b.HasArgument,
            Dynamic = b.Dynamic,
        }).ToList();
        var closures = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        copy.CopyListeners(d => DelegateCopy.Remap(d, remap, closures));
        return copy;
    }

    /// <summary>Gives the copy its own list of code listeners, each passed through the remapping.</summary>
    private protected abstract void CopyListeners(Func<Delegate, Delegate> remap);
}

/// <summary>Points a delegate copied with a template at the copy's objects.</summary>
internal static class DelegateCopy
{
    public static Delegate Remap(Delegate d, Func<EngineObject, EngineObject> remap, Dictionary<object, object> closures)
    {
        var list = d.GetInvocationList();
        if (list.Length > 1) return Delegate.Combine(list.Select(x => Remap(x, remap, closures)).ToArray())!;
        var target = d.Target;
        var newTarget = RemapTarget(target, remap, closures);
        if (ReferenceEquals(newTarget, target)) return d;
        try { return Delegate.CreateDelegate(d.GetType(), newTarget, d.Method); }
        catch (ArgumentException) { return d; }
    }

    static bool IsClosure(Type t) => t.IsDefined(typeof(CompilerGeneratedAttribute), false) && t.Name.Contains("DisplayClass", StringComparison.Ordinal);

    static object? RemapTarget(object? target, Func<EngineObject, EngineObject> remap, Dictionary<object, object> closures)
    {
        switch (target)
        {
            case null: return null;
            case EngineObject eo: return remap(eo);
        }
        var t = target.GetType();
        if (!IsClosure(t)) return target;
        if (closures.TryGetValue(target, out var done)) return done;
        var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var copy = RuntimeHelpers.GetUninitializedObject(t);
        closures[target] = copy;
        bool changed = false;
        foreach (var f in fields)
        {
            var v = f.GetValue(target);
            object? nv = v switch
            {
                EngineObject e => remap(e),
                Delegate del => Remap(del, remap, closures),
                _ when v is not null && IsClosure(v.GetType()) => RemapTarget(v, remap, closures),
                _ => v,
            };
            if (!ReferenceEquals(nv, v)) changed = true;
            f.SetValue(copy, nv);
        }
        if (changed) return copy;
        closures[target] = target;
        return target;
    }
}
