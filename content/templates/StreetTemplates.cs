using Quorvane.Content.Art;
using Quorvane.Foundation.Lifetime;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The passers-by of the street and the sparkle of a shop that opens. Each walker is one customer
/// figure; its index is the customer the restaurant seats when that walker goes in.
/// </summary>
public static class StreetTemplates
{
    /// <summary>The figure of each customer index: 0 frog, 1 cat, 2 honeybee (the order timer's faces), then girl and boy.</summary>
    public static readonly IReadOnlyList<string> Customers = new[] { "frog", "cat", "honeybee", "girl", "boy" };

    public const string UnlockSparkle = "UnlockSparkle";
    public const float WalkerHeight = 2.4f;
    public const float WalkerZ = -1f;

    public static string WalkerName(int index) => "Walker" + index;

    [Template("Walker0")] public static GameObject Walker0() => Walker(0);
    [Template("Walker1")] public static GameObject Walker1() => Walker(1);
    [Template("Walker2")] public static GameObject Walker2() => Walker(2);
    [Template("Walker3")] public static GameObject Walker3() => Walker(3);
    [Template("Walker4")] public static GameObject Walker4() => Walker(4);

    static GameObject Walker(int index)
    {
        var go = new GameObject(WalkerName(index)) { tag = "Player" };
        go.transform.position = new Vector3(0, 0, WalkerZ);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("customer_" + Customers[index], WalkerHeight);
        sr.sortingOrder = 20;
        // moved by its velocity and by the walk into a shop, never by gravity or pushes
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        go.AddComponent<walkingCharactor>().charactorIndex = index;
        go.AddComponent<WalkerBob>();
        return go;
    }

    /// <summary>Stars and sparkles bursting out of a shop that has just opened.</summary>
    [Template(UnlockSparkle)]
    public static GameObject Sparkle()
    {
        var go = new GameObject(UnlockSparkle);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get("sparkles", 64);
        ps.sortingOrder = 40;
        var main = ps.main;
        main.loop = false;
        main.duration = 1f;
        main.startLifetime = 1.3f;
        main.startSpeed = 4f;
        main.startSize = 0.7f;
        main.gravityModifier = 0.4f;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst { time = 0f, count = 40, cycleCount = 1, probability = 1f } });
        ps.shape.angle = 180f;
        ps.shape.radius = 1.2f;
        ps.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        fade.SetKeys(
            new[] { new GradientColorKey { color = Palette.Sunflower, time = 0 }, new GradientColorKey { color = Color.White, time = 1 } },
            new[] { new GradientAlphaKey { alpha = 1, time = 0 }, new GradientAlphaKey { alpha = 0, time = 1 } });
        ps.colorOverLifetime.color = fade;
        go.AddComponent<SelfDestroy>().seconds = 3f;
        return go;
    }
}
