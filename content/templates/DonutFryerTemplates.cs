using Quorvane.Content.Art;
using Quorvane.Foundation.Lifetime;
using Quorvane.Foundation.Motion;
using Quorvane.Kitchens.Western.Donut;

namespace Quorvane.Content;

/// <summary>
/// The shaping and frying kitchen's made-once parts: the hint under the fryer's switch (a pulsing
/// tap circle with a hand pointing up at it, gone once the fryer changes state), and the two
/// sparkle bursts: the table cleared after shaping, and the donuts done.
/// </summary>
public static class DonutFryerTemplates
{
    public const string SwitchTip = "DonutFryTips";
    public const string FriedSparkles = "DonutFrySuccess";
    public const string ShapedSparkles = "DonutShapeSparkles";
    public const float HintDepth = -8f;
    /// <summary>The switch's drawing order; the hint's halo goes just under it.</summary>
    public const int SwitchOrder = 5;

    [Template(SwitchTip)]
    static GameObject MakeSwitchTip()
    {
        var root = GameObject.Create(SwitchTip, new Vector3(0, 0, HintDepth));
        // the ring sits one unit up, a halo just behind the switch; the hand points at it from below
        var ring = GameObject.Create("Ring", new Vector3(0, 1f, 0), root.transform);
        var rs = ring.AddComponent<SpriteRenderer>();
        rs.sprite = ArtCatalog.ForWorldSize("tap_circle", 2.1f);
        rs.sortingOrder = SwitchOrder - 1;
        var pulse = ring.AddComponent<ZoomInOut>();
        pulse.floatStrength = 0.6f;
        pulse.speed = 6f;
        var hand = GameObject.Create("Hand", new Vector3(0.15f, -0.05f, 0), root.transform);
        var hs = hand.AddComponent<SpriteRenderer>();
        hs.sprite = ArtCatalog.ForWorldSize("backhand-index-pointing-up", 1.3f);
        hs.sortingOrder = 81;
        root.AddComponent<FryTip>();
        return root;
    }

    [Template(FriedSparkles)]
    static GameObject MakeFriedSparkles() => Sparkles(FriedSparkles, 40, 2.4f);

    [Template(ShapedSparkles)]
    static GameObject MakeShapedSparkles() => Sparkles(ShapedSparkles, 34, 3f);

    static GameObject Sparkles(string name, int count, float radius)
    {
        var root = GameObject.Create(name, new Vector3(0, 0, -4f));
        SparkleBurst.Add(root, new SparkleBurst.Look(Pixels: 96, Order: 60, Duration: 0.5f, Lifetime: 1.2f, Speed: 5f, Size: 0.8f, Gravity: 0.4f, Count: count, Radius: radius));
        root.AddComponent<DestroyFinishedParticles>();
        return root;
    }
}
