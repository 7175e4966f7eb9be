using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Platform;

/// <summary>
/// Calls methods by name on the components of an object: a public method of that name taking no
/// parameter, or one parameter the argument fits. Resolved once per (class, name) and cached.
/// The message hub, delayed calls, animation events and host callbacks all come through here.
/// </summary>
public static class Messenger
{
    sealed class Candidates
    {
        public MethodInfo? NoArg;
        public MethodInfo[] OneArg = Array.Empty<MethodInfo>();
        public bool Any => NoArg is not null || OneArg.Length > 0;
    }

    static readonly ConcurrentDictionary<(Type, string), Candidates> Cache = new();

    static Candidates Resolve(Type t, string name) => Cache.GetOrAdd((t, name), static key =>
    {
        var c = new Candidates();
        var one = new List<MethodInfo>();
        foreach (var m in key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != key.Item2 || m.IsGenericMethodDefinition) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0) c.NoArg ??= m;
            else if (ps.Length == 1 && !ps[0].ParameterType.IsByRef) one.Add(m);
        }
        c.OneArg = one.ToArray();
        return c;
    });

    /// <summary>Whether a value can be passed for a parameter of that type.</summary>
    public static bool Fits(Type parameterType, object? value)
        => value is null ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null
                         : parameterType.IsInstanceOfType(value);

    /// <summary>Whether any component of the object has a receiver of that name.</summary>
    public static bool HasReceiver(GameObject go, string name)
    {
        foreach (var c in go.components)
            if (!c.destroyed && Resolve(c.GetType(), name).Any) return true;
        return false;
    }

    /// <summary>Whether the type has a public method of that name taking one parameter (which a sent value may go to).</summary>
    public static bool TakesValue(Type t, string name) => Resolve(t, name).OneArg.Length > 0;

    /// <summary>Sends to one component; true if it had a method that took the value.</summary>
    public static bool SendTo(Component c, string name, object? value)
    {
        var cand = Resolve(c.GetType(), name);
        if (!cand.Any) return false;
        MethodInfo? target = null;
        object?[]? args = null;
        if (value is not null)
            foreach (var m in cand.OneArg)
                if (Fits(m.GetParameters()[0].ParameterType, value)) { target = m; args = new[] { value }; break; }
        if (target is null && cand.NoArg is not null) target = cand.NoArg;
        if (target is null && value is null)
            foreach (var m in cand.OneArg)
                if (Fits(m.GetParameters()[0].ParameterType, null)) { target = m; args = new object?[] { null }; break; }
        if (target is null) return false;
        try { target.Invoke(c, args); }
        catch (Exception ex) { Log.Exception(ex, $"{c.GetType().Name}.{name} on '{c.name}'"); }
        return true;
    }

    /// <summary>Sends to every component of an active object, disabled ones included.</summary>
    public static void Send(GameObject? go, string name, object? value, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
    {
        if (go is null || !go.activeInHierarchy || string.IsNullOrEmpty(name)) return;
        bool any = false;
        foreach (var c in go.components.ToArray())
            if (!c.destroyed && SendTo(c, name, value)) any = true;
        if (!any && options == SendMessageOptions.RequireReceiver)
            Log.Error($"SendMessage {name} has no receiver on '{go.name}'!");
    }

    public static void Broadcast(GameObject go, string name, object? value, SendMessageOptions options)
    {
        if (!go.activeInHierarchy) return;
        Send(go, name, value, options);
        foreach (var child in go.transform.children.ToArray())
            if (child.gameObject.activeInHierarchy) Broadcast(child.gameObject, name, value, options);
    }
}
