using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>Writes down every trigger and collision callback its object gets, with the frame, and keeps the collisions.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<(int frame, string what, string other)> Events = new();
    public readonly List<Collision2D> Collisions = new();

    void Add(string what, Component other) => Events.Add((Time.frameCount, what, other.name));

    protected override void OnTriggerEnter2D(Collider2D other) => Add("TriggerEnter", other);
    protected override void OnTriggerStay2D(Collider2D other) => Add("TriggerStay", other);
    protected override void OnTriggerExit2D(Collider2D other) => Add("TriggerExit", other);
    protected override void OnCollisionEnter2D(Collision2D c) { Add("CollisionEnter", c.collider); Collisions.Add(c); }
    protected override void OnCollisionStay2D(Collision2D c) { Add("CollisionStay", c.collider); Collisions.Add(c); }
    protected override void OnCollisionExit2D(Collision2D c) { Add("CollisionExit", c.collider); Collisions.Add(c); }

    public int Count(string what) => Events.Count(e => e.what == what);

    /// <summary>The callbacks in order with runs of stays folded: "TriggerEnter:B TriggerStay*:B TriggerExit:B".</summary>
    public string Story(string prefix = "")
    {
        var parts = new List<string>();
        foreach (var (_, what, other) in Events.Where(e => e.what.StartsWith(prefix, StringComparison.Ordinal)))
        {
            var s = what.EndsWith("Stay", StringComparison.Ordinal) ? $"{what}*:{other}" : $"{what}:{other}";
            if (parts.Count == 0 || parts[^1] != s || !s.Contains('*')) parts.Add(s);
        }
        return string.Join(" ", parts);
    }
}

/// <summary>Bodies and colliders for physics tests.</summary>
public static class Phys
{
    public enum Side { S, K, D }

    /// <summary>An object at a point with a collider of the shape and, unless static, a body of that kind (no gravity).</summary>
    public static GameObject Thing(string name, Vector2 at, Side side, bool trigger, float size = 1f, bool circle = false, bool log = true)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        Collider2D c = circle
            ? go.AddComponent<CircleCollider2D>().With(x => x.radius = size / 2)
            : go.AddComponent<BoxCollider2D>().With(x => x.size = new Vector2(size, size));
        c.isTrigger = trigger;
        if (side != Side.S)
        {
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = side == Side.K ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
            rb.gravityScale = 0;
        }
        if (log) go.AddComponent<ContactLog>();
        return go;
    }

    public static ContactLog Contacts(this GameObject go) => go.GetComponent<ContactLog>()!;

    /// <summary>One fixed step a frame, so a test can count steps in frames.</summary>
    public static void OneStepPerFrame() => Time.fixedDeltaTime = TestWorld.FrameTime;

    /// <summary>A main camera of size 5 at (0, 0, -10).</summary>
    public static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>();
    }
}
