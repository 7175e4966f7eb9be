using Quorvane.Content.Art;
using Quorvane.Kitchens.Western.Donut;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Content;

/// <summary>
/// The pieces the decoration table and the sauce tools lay or drop: glaze spots (each with the
/// round collider the glaze bottle checks against the donut), the packaged sauce and oil spots the
/// decorating board and the grill load by name, the candy balls that stick to the carried donut,
/// and the candy rack's arrival animation.
/// </summary>
public static class DonutDecorationTemplates
{
    public const string GlazeSpotPink = "GlazeSpotPink", GlazeSpotChoco = "GlazeSpotChoco";
    /// <summary>The default spot of the sauce bottles (mustard), the ketchup's own, and the brush's oil.</summary>
    public const string SauceSpot = "SausePointPoint", KetchupSpot = "KetchupPoint", OilSpot = "OilPoint";
    public const string DonutName = "PlateDonut";
    public static readonly string[] CandyColours = { "pink", "blue", "yellow", "green" };

    /// <summary>The rack's states and where it stands before and after coming in.</summary>
    public const string RackIdle = "idle", RackIn = "Step2";
    public const float RackArrives = 0.9f;
    public static readonly Vector3 RackOutside = new(-13f, -0.3f, -1f), RackInside = new(-5.3f, -0.3f, -1f);

    public const int SpotOrder = 12, CandyOrder = 15;
    public const float CandyDrag = 3f;

    [Template(GlazeSpotPink)] static GameObject PinkSpot() => Spot(GlazeSpotPink, "deco_spot_pink", 0.9f, 0.35f);
    [Template(GlazeSpotChoco)] static GameObject ChocoSpot() => Spot(GlazeSpotChoco, "deco_spot_choco", 0.9f, 0.35f);
    [Template(SauceSpot)] static GameObject MustardSpot() => Spot(SauceSpot, "deco_spot_yellow", 0.5f, 0f);
    [Template(KetchupSpot)] static GameObject RedSpot() => Spot(KetchupSpot, "deco_spot_red", 0.5f, 0f);
    [Template(OilSpot)] static GameObject Oil() => Spot(OilSpot, "deco_spot_oil", 0.45f, 0f);

    static GameObject Spot(string name, string art, float size, float radius)
    {
        var root = new GameObject(name);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, size);
        sr.sortingOrder = SpotOrder;
        if (radius > 0f)
        {
            // a trigger: the spot only needs its box, it must not stop the candy or the pointer
            var round = root.AddComponent<CircleCollider2D>();
            round.radius = radius;
            round.isTrigger = true;
        }
        return root;
    }

    [Template("DecoCandy_pink")] static GameObject Pink() => Candy("pink");
    [Template("DecoCandy_blue")] static GameObject Blue() => Candy("blue");
    [Template("DecoCandy_yellow")] static GameObject Yellow() => Candy("yellow");
    [Template("DecoCandy_green")] static GameObject Green() => Candy("green");

    public static GameObject CandyTemplate(string colour) => Templates.Get("DecoCandy_" + colour)!;

    /// <summary>A candy ball that falls under gravity until it sticks to the carried donut.</summary>
    static GameObject Candy(string colour)
    {
        var root = new GameObject("DecoCandy_" + colour);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("candy_ball_" + colour, 0.35f);
        sr.sortingOrder = CandyOrder;
        var body = root.AddComponent<Rigidbody2D>();
        body.gravityScale = 0.6f;
        // the air holds the candy back to about 2 units a second, so in the moment it takes to
        // stick after reaching the donut's box it sinks well under a unit: onto the ring, short of the hole
        body.drag = CandyDrag;
        root.AddComponent<CircleCollider2D>().radius = 0.15f;
        root.AddComponent<DropingBall>().DonutName = DonutName;
        return root;
    }

    /// <summary>
    /// The rack waits off the left edge; "Step2" rolls it in with a little overshoot, and once it
    /// stands the rack wakes its candy bottles.
    /// </summary>
    public static AnimatorController RackController()
    {
        var past = RackInside + new Vector3(0.35f, 0, 0);
        var idle = new AnimationClip(RackIdle, 0.1f, loop: true).Position("", (0f, RackOutside));
        var arrive = new AnimationClip(RackIn, RackArrives)
            .Position("", KeyInterpolation.Smooth, (0f, RackOutside), (0.65f, past), (RackArrives, RackInside))
            .Event(RackArrives, nameof(DonutRacks.DonutRacks_Step2));
        var ctrl = new AnimatorController("DonutRack");
        ctrl.AddTrigger(DonutDecorationManager.RackTrigger);
        ctrl.AddState(RackIdle, idle).AddTransition(RackIn).When(DonutDecorationManager.RackTrigger);
        ctrl.AddState(RackIn, arrive);
        ctrl.defaultState = RackIdle;
        return ctrl;
    }
}
