using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Base of scene objects and components. A destroyed one compares equal to null and converts
/// to false, so the game's "exists / has not been destroyed" tests are plain null checks
/// (use <see cref="IsAlive"/> or <see cref="Alive"/> where the static type is an interface or object).
/// </summary>
public abstract class EngineObject
{
    internal Engine? world;
    internal bool destroyed;
    // a pending Destroy: game time it comes due, and the first frame it may run in
    internal double destroyAt = double.PositiveInfinity;
    internal int destroyNotBeforeFrame;
    internal bool destroyQueued;

    /// <summary>False once destroyed, or when it belongs to an engine that is gone.</summary>
    public bool IsAlive => !destroyed && world is not null && ReferenceEquals(world, Engine.CurrentOrNull);

    public abstract string name { get; set; }

    /// <summary>True for a live object, false for null or a destroyed one.</summary>
    public static bool Alive(object? o) => o is EngineObject e ? e.IsAlive : o is not null;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aDead = a is null || !a.IsAlive, bDead = b is null || !b.IsAlive;
        if (aDead || bDead) return aDead && bDead && (a is null || b is null || ReferenceEquals(a, b));
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);
    public static implicit operator bool(EngineObject? o) => o is not null && o.IsAlive;
    public override bool Equals(object? obj) => obj is EngineObject e ? this == e : obj is null && !IsAlive;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => $"{name} ({GetType().Name})";

    // ---- the engine's object operations, reachable unqualified from every component ----

    /// <summary>Destroys an object (with its children) or a component at the end of this frame, or after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f) => Engine.Current.Lifecycle.RequestDestroy(obj, delay);

    /// <summary>Destroys at once, callbacks included. Prefer <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj) => Engine.Current.Lifecycle.DestroyNow(obj);

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go is null || !go.IsAlive) return;
        go.transform.root.gameObject.kept = true;
    }

    public static T Instantiate<T>(T original) where T : EngineObject
        => Cloner.Instantiate(original, null, false, null, null);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject
        => Cloner.Instantiate(original, parent, worldPositionStays, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
        => Cloner.Instantiate(original, parent, true, position, rotation);

    /// <summary>The first live component of the type on an active object, in hierarchy order (kept objects included).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => Engine.Current.Hierarchy.FindComponent<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => Engine.Current.Hierarchy.FindComponents<T>(includeInactive).ToArray();

    /// <summary>The same into a list the caller keeps (cleared first), for code that asks every frame.</summary>
    public static void FindObjectsOfType<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        Engine.Current.Hierarchy.FindComponents(includeInactive, results);
    }
}
