/*
 * Reflects over a behaviour's runtime type and keeps the answers as read-only flags. The Behaviour
 * constructor calls Of, which returns the cached instance for that type or builds one, so
 * behaviours of the same class share their flags. Callbacks are looked up by name and parameter
 * types, so renaming one in Behaviour means changing its string here too.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Platform;

/// <summary>Which callbacks a behaviour class overrides, found once per class, so the frame skips the rest.</summary>
internal sealed class BehaviourKind
{
    /// <summary>
    /// Entries are never removed: one stays per class until the process ends.
    /// </summary>
    static readonly ConcurrentDictionary<Type, BehaviourKind> Cache = new();

    public readonly bool HasAwake, HasOnEnable, HasStart, HasFixedUpdate, HasUpdate, HasLateUpdate, HasOnDisable, HasOnDestroy;
    public readonly bool HasTriggerEnter2D, HasTriggerStay2D, HasTriggerExit2D, HasCollisionEnter2D, HasCollisionStay2D, HasCollisionExit2D;
    public readonly bool HasMouseDown, HasMouseDrag, HasMouseUp, HasMouseUpAsButton;
    /// <summary>Overrides at least one trigger or collision callback.</summary>
    public readonly bool HasContactCallback;
    /// <summary>Overrides at least one pointer-on-collider callback.</summary>
    public readonly bool HasMouseCallback;

    BehaviourKind(Type t)
    {
        HasAwake = Overrides(t, "Awake");
        HasOnEnable = Overrides(t, "OnEnable");
        HasStart = Overrides(t, "Start");
        HasFixedUpdate = Overrides(t, "FixedUpdate");
        HasUpdate = Overrides(t, "Update");
        HasLateUpdate = Overrides(t, "LateUpdate");
        HasOnDisable = Overrides(t, "OnDisable");
        HasOnDestroy = Overrides(t, "OnDestroy");
        HasTriggerEnter2D = Overrides(t, "OnTriggerEnter2D", typeof(Collider2D));
        HasTriggerStay2D = Overrides(t, "OnTriggerStay2D", typeof(Collider2D));
        HasTriggerExit2D = Overrides(t, "OnTriggerExit2D", typeof(Collider2D));
        HasCollisionEnter2D = Overrides(t, "OnCollisionEnter2D", typeof(Collision2D));
        HasCollisionStay2D = Overrides(t, "OnCollisionStay2D", typeof(Collision2D));
        HasCollisionExit2D = Overrides(t, "OnCollisionExit2D", typeof(Collision2D));
        HasMouseDown = Overrides(t, "OnMouseDown");
        HasMouseDrag = Overrides(t, "OnMouseDrag");
        HasMouseUp = Overrides(t, "OnMouseUp");
        HasMouseUpAsButton = Overrides(t, "OnMouseUpAsButton");
        // Must stay below the assignments above, since a flag read before it is set is still
        // false.
        HasContactCallback = HasTriggerEnter2D || HasTriggerStay2D || HasTriggerExit2D
                          || HasCollisionEnter2D || HasCollisionStay2D || HasCollisionExit2D;
        HasMouseCallback = HasMouseDown || HasMouseDrag || HasMouseUp || HasMouseUpAsButton;
    }

    static bool Overrides(Type t, string method, params Type[] parameters)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
        // An untouched callback resolves to the empty virtual in Behaviour and gives false. If A
        // overrides Update and B merely derives from A, the lookup on B finds A's method and gives
        // true.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>
    /// Two threads asking for a new type may both build an instance, but both receive the one that
    /// was stored.
    /// </summary>
    public static BehaviourKind Of(Type t) => Cache.GetOrAdd(t, static x => new BehaviourKind(x));
}
