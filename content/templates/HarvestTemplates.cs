/*
 * Builds the arrow and four particle bursts as templates registered by name. MakeArrow assembles
 * the picture, body, trigger box and flight component, then looks up two of the bursts by name and
 * hands them to the arrow. The four bursts share one builder and differ only in art, look and
 * lifetime.
 */
using Quorvane.Content.Art;
using Quorvane.Foundation.Lifetime;
using Quorvane.MiniGames.Harvest;

namespace Quorvane.Content;

/// <summary>The archery game's arrow and its bursts: the spark left in a hit fruit, the bubble pop, the bomb's boom and the three-star confetti.</summary>
public static class HarvestTemplates
{
    public const string Arrow = "HarvestingFruitArrow", HitSpark = "HarvestHitSpark", BubblePop = "HarvestBubblePop", Boom = "HarvestBoom", Confetti = "HarvestConfetti";
    public const string ArrowTag = HarvestingFruitArrow.ArrowTag;
    public const float ArrowLength = 1.0f, ArrowThickness = 0.14f;
    /// <summary>
    /// Below the bursts' orders of 40 and 45, so they draw over the arrow.
    /// </summary>
    public const int ArrowOrder = 30;

    [Template(Arrow)]
    static GameObject MakeArrow()
    {
        var root = new GameObject(Arrow) { tag = ArrowTag };
        // the picture is child 0: it fades when the arrow goes
        SceneKit.Picture("Look", "harvest_arrow", Vector3.Zero, 0.3f, root.transform, ArrowOrder);
        var body = root.AddComponent<Rigidbody2D>();
        // A kinematic body ignores physics gravity, so the arrow's own Gravity value below doesn't
        // add to it.
        body.bodyType = RigidbodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(ArrowLength, ArrowThickness);
        box.isTrigger = true;
        var arrow = root.AddComponent<HarvestingFruitArrow>();
        arrow.Power = 10f;
        arrow.Angle = 45f;
        arrow.Gravity = -10f;
        arrow._texiao = Templates.Get(HitSpark);
        arrow._texiao1 = Templates.Get(BubblePop);
        return root;
    }

    static GameObject Burst(string name, string art, SparkleBurst.Look look, float life)
    {
        var go = new GameObject(name);
        var ps = SparkleBurst.Add(go, look);
        ps.sprite = ArtCatalog.Get(art, look.Pixels);
        // The burst stays still after it is placed until something calls Play on it.
        ps.main.playOnAwake = false;
        go.AddComponent<SelfDestroy>().seconds = life;
        return go;
    }

    [Template(HitSpark)]
    static GameObject Spark() => Burst(HitSpark, "sparkles", new SparkleBurst.Look(96, 40, 0.3f, 0.4f, 2.5f, 0.35f, 0.2f, 8, 0.1f), 1.2f);

    [Template(BubblePop)]
    static GameObject Pop() => Burst(BubblePop, "bubbles", new SparkleBurst.Look(96, 40, 0.4f, 0.5f, 3f, 0.45f, -0.1f, 10, 0.3f), 1.2f);

    [Template(Boom)]
    static GameObject BoomBurst() => Burst(Boom, "collision", new SparkleBurst.Look(128, 45, 0.6f, 0.7f, 4f, 0.9f, 0.1f, 14, 0.4f), 1.6f);

    /// <summary>
    /// The 4 second life must outlast the burst: 1.0 of duration plus 2.6 of particle lifetime ends
    /// at 3.6.
    /// </summary>
    [Template(Confetti)]
    static GameObject Party() => Burst(Confetti, "glowing-star", new SparkleBurst.Look(128, 45, 1.0f, 2.6f, 2f, 0.6f, 0.6f, 40, 6f), 4f);
}
