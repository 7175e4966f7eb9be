using System.Collections;

namespace Quorvane.Platform;

/// <summary>
/// A component with an enabled flag and the engine's callbacks. Awake runs when the object is first
/// active (even while disabled), OnEnable on each enable, Start once just before the first Update,
/// and the per-frame callbacks only while enabled on an active object.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool awoken;
    /// <summary>OnEnable delivered and OnDisable not yet: the behaviour takes part in the frame.</summary>
    internal bool running;
    internal bool started;
    internal bool startQueued;
    internal int flatIndex;
    internal List<Coroutine>? routines;
    internal readonly BehaviourKind kind;

    protected Behaviour() { kind = BehaviourKind.Of(GetType()); }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_go is not null) world?.Lifecycle.EnabledChanged(this);
        }
    }

    internal void SetEnabledRaw(bool value) => _enabled = value;

    /// <summary>Enabled on an active object.</summary>
    public bool isActiveAndEnabled => _enabled && _go is not null && _go.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    // 2D contacts, after each fixed step: to both objects of a pair, while enabled on an active object
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected virtual void OnCollisionStay2D(Collision2D collision) { }
    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    // the pointer on this object's collider: down, every held frame after it, up (to the object that got
    // the down), and up-as-button when released over the same collider
    protected virtual void OnMouseDown() { }
    protected virtual void OnMouseDrag() { }
    protected virtual void OnMouseUp() { }
    protected virtual void OnMouseUpAsButton() { }

    internal void DoAwake() => Awake();
    internal void DoOnEnable() => OnEnable();
    internal void DoStart() => Start();
    internal void DoFixedUpdate() => FixedUpdate();
    internal void DoUpdate() => Update();
    internal void DoLateUpdate() => LateUpdate();
    internal void DoOnDisable() => OnDisable();
    internal void DoOnDestroy() => OnDestroy();
    internal void DoOnApplicationPause(bool p) => OnApplicationPause(p);
    internal void DoOnApplicationQuit() => OnApplicationQuit();
    internal void DoTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);
    internal void DoTriggerStay2D(Collider2D other) => OnTriggerStay2D(other);
    internal void DoTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);
    internal void DoCollisionEnter2D(Collision2D c) => OnCollisionEnter2D(c);
    internal void DoCollisionStay2D(Collision2D c) => OnCollisionStay2D(c);
    internal void DoCollisionExit2D(Collision2D c) => OnCollisionExit2D(c);
    internal void DoMouseDown() => OnMouseDown();
    internal void DoMouseDrag() => OnMouseDrag();
    internal void DoMouseUp() => OnMouseUp();
    internal void DoMouseUpAsButton() => OnMouseUpAsButton();

    // ---- timed routines ----

    /// <summary>Starts a routine; its first segment runs inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => world!.Routines.Start(this, routine, null);

    /// <summary>Starts the routine method of that name (no parameter, or one the argument fits).</summary>
    public Coroutine StartCoroutine(string methodName, object? value = null) => world!.Routines.StartByName(this, methodName, value);

    public void StopCoroutine(Coroutine? routine) => world?.Routines.Stop(this, routine);
    public void StopCoroutine(IEnumerator? routine) => world?.Routines.Stop(this, routine);

    /// <summary>Stops the routines of this behaviour that were started by that method name.</summary>
    public void StopCoroutine(string methodName) => world?.Routines.StopByName(this, methodName);

    public void StopAllCoroutines() => world?.Routines.StopAll(this);

    // ---- delayed calls by method name ----

    /// <summary>Calls the method of that name (no parameter) after a delay in game seconds, on a later frame.</summary>
    public void Invoke(string methodName, float time) => world!.Invokes.Add(this, methodName, time, 0f);

    public void InvokeRepeating(string methodName, float time, float repeatRate) => world!.Invokes.Add(this, methodName, time, repeatRate);

    public void CancelInvoke() => world?.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => world?.Invokes.Cancel(this, methodName);
    public bool IsInvoking() => world?.Invokes.IsInvoking(this, null) ?? false;
    public bool IsInvoking(string methodName) => world?.Invokes.IsInvoking(this, methodName) ?? false;
}
