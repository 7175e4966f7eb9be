using Quorvane.Content.Art;
using Quorvane.Foundation.Lifetime;
using Quorvane.Shell.Customers;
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
        SparkleBurst.Add(go, new SparkleBurst.Look(Pixels: 64, Order: 40, Duration: 1f, Lifetime: 1.3f, Speed: 4f, Size: 0.7f, Gravity: 0.4f, Count: 40, Radius: 1.2f));
        go.AddComponent<SelfDestroy>().seconds = 3f;
        return go;
    }
}
