using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Platform;

/// <summary>
/// Copies a component's settings onto its copy: public fields and [SerializeField] fields.
/// References to objects inside the copied tree point to their counterparts; other objects,
/// assets and shared values are kept; arrays, lists and [Serializable] classes are copied deeply.
/// Other fields keep what the copy's own field initialisers gave them.
/// </summary>
internal static class FieldCopier
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Plans = new();

    static FieldInfo[] PlanFor(Type t) => Plans.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        for (var k = type; k is not null && k != typeof(Behaviour) && k != typeof(Component) && k != typeof(EngineObject) && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                if (f.Name.Contains('<')) // compiler backing fields of auto properties
                {
                    if (f.GetCustomAttribute<SerializeFieldAttribute>() is null) continue;
                }
                else if (!f.IsPublic && f.GetCustomAttribute<SerializeFieldAttribute>() is null) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });

    public static void Copy(object src, object dst, Func<EngineObject, EngineObject> remap)
    {
        foreach (var f in PlanFor(src.GetType()))
        {
            var v = f.GetValue(src);
            if (TryCopyValue(v, f.FieldType, remap, out var copy)) f.SetValue(dst, copy);
        }
    }

    /// <summary>False where the value is not copied at all (the copy keeps its initial value).</summary>
    static bool TryCopyValue(object? v, Type declared, Func<EngineObject, EngineObject> remap, out object? copy)
    {
        copy = null;
        switch (v)
        {
            case null: return true;
            case string: copy = v; return true;
            case EngineObject eo: copy = remap(eo); return true;
            case ITemplateCopy tc: copy = tc.CopyForClone(remap); return true;
            case Delegate: return false;
        }
        var t = v.GetType();
        if (t.IsValueType) { copy = v; return true; }
        if (t.IsArray)
        {
            var a = (Array)v;
            var et = t.GetElementType()!;
            var na = Array.CreateInstance(et, a.Length);
            for (int i = 0; i < a.Length; i++)
                if (TryCopyValue(a.GetValue(i), et, remap, out var e)) na.SetValue(e, i);
            copy = na;
            return true;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)v;
            var et = t.GetGenericArguments()[0];
            var nl = (IList)Activator.CreateInstance(t, src.Count)!;
            foreach (var item in src)
                nl.Add(TryCopyValue(item, et, remap, out var e) ? e : null);
            copy = nl;
            return true;
        }
        if (v is IEnumerable) return false; // dictionaries, sets, queues: left to the copy's own initialiser
        if (t.IsDefined(typeof(SerializableAttribute), false))
        {
            object n;
            try { n = Activator.CreateInstance(t, nonPublic: true)!; }
            catch (MissingMethodException) { n = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(t); }
            Copy(v, n, remap);
            copy = n;
            return true;
        }
        copy = v; // assets and other shared values
        return true;
    }
}
