/*
 * Builds the cutting board and the stove in code, the stove in one version for the sandwich and
 * one for the burger. Both stove scenes go through CookLine, which differs only in the scene keys
 * and a burger flag. CookLine places the stove, then uses Pan, Effect and DonenessBar for the
 * larger parts, and last fills CookManger with the templates for its nine steps. The helpers
 * return their component so that CookLine can add what they do not know themselves, such as the
 * halo and the burger flag.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.DragDrop;
using Quorvane.Kitchens.Western.CookLine;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The sandwich line's first two kitchens: the cutting board, where the child cuts a tomato, and
/// the stove, where the child oils the pan, lights the fire, puts the ordered meat in, flips it in
/// three timed rounds (salting and peppering in between) and puts the fire out.
/// </summary>
public static class SandwichScenes
{
    /// <summary>Length and target flips of each flipping round (index = round, 1 to 3).</summary>
    public static readonly float[] RoundSeconds = { 0f, 5f, 5f, 5f };
    /// <summary>
    /// Read with the same round index as RoundSeconds, so the two must keep the same length; entry
    /// 0 is only filler. Six flips in five seconds asks for 1.2 flips a second.
    /// </summary>
    public static readonly float[] RoundFlips = { 0f, 6f, 6f, 6f };

    [Scene(RestaurantRoads.Sandwich.Cut)]
    static void CutSandwich()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        // the hints listen from their start on, and the knife asks for them later: hints first
        HintTemplates.Place();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);
        // The board takes its place and size from CuttingScenes, so a change there moves this
        // board too.
        var board = GameObject.Create("Board", CuttingScenes.BoardPos);
        board.AddComponent<SpriteRenderer>().sprite = ArtCatalog.ForWorldSize("cut_board", CuttingScenes.BoardUnits);
        CookManger.Create(Templates.Get("Tomato"));
        CookManger.Create(Templates.Get(SandwichTemplates.Knife));
        HudTemplates.Place("UI_Coins");
        HudTemplates.PlaceKitchenFrame(null, RestaurantRoads.Sandwich.Cut);
    }

    [Scene(RestaurantRoads.Sandwich.Cook)]
    static void CookSandwich() => CookLine(RestaurantRoads.Sandwich.Cook, RestaurantRoads.Sandwich.Decorate, burger: false);

    /// <summary>
    /// The burger's stove: the same line, frying the beef or the steak the burger menu took, its
    /// score kept as the burger's first step, then the burger's decorating board.
    /// </summary>
    [Scene(RestaurantRoads.Burger.Cook)]
    static void CookBurger() => CookLine(RestaurantRoads.Burger.Cook, RestaurantRoads.Burger.Decorate, burger: true);

    /// <summary>
    /// The scene key goes to the frame for the replay, and the next key goes to the stove switch,
    /// so the way on leads through the switch and not through the frame, which gets null. The
    /// burger flag is set in two places, on the doneness bar and on the manager, and both must
    /// agree.
    /// </summary>
    static void CookLine(string scene, string next, bool burger)
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        new GameObject("CookLineStart").AddComponent<CookLineStart>();
        HintTemplates.Place();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);

        var stoveGo = SceneKit.Picture("Stove", "cook_stove", new Vector3(CookLayout.StoveCentre, 5f), CookLayout.StoveHeight, order: -10).gameObject;
        // The glow spans 2.7 pan radii against the pan's 2, so it shows 0.35 of a radius beyond
        // the pan on either side. The orders stack from the back: stove -10, glow -9, pan -8, oil
        // -7, bubbles -6.
        var halo = SceneKit.Picture("Halo", "glow", new Vector3(CookLayout.PanCentre, 4f), CookLayout.PanRadius * 2.7f, order: -9);
        halo.color = Color.FromHex("#FF8A3D");
        halo.enabled = false;

        var pan = Pan();
        // The halo is made outside Pan() because it belongs to the stove's layers, so it has to be
        // handed over here.
        pan.Halo = halo.gameObject;

        var switchGo = GameObject.Create("StoveButton", new Vector3(CookLayout.Switch, 1f));
        var switchArt = switchGo.AddComponent<SpriteRenderer>();
        // The first picture is the same as SpriteOff, so the switch looks off when the scene
        // opens.
        switchArt.sprite = ArtCatalog.ForWorldSize("stove_switch_off", CookLayout.SwitchSize);
        switchArt.sortingOrder = 5;
        // SwitchSize is the full picture size, hence half of it for a circle that just fills the
        // picture.
        switchGo.AddComponent<CircleCollider2D>().radius = CookLayout.SwitchSize / 2;
        var button = switchGo.AddComponent<StoveButton>();
        button.SpriteOn = ArtCatalog.ForWorldSize("stove_switch_on", CookLayout.SwitchSize);
        button.SpriteOff = ArtCatalog.ForWorldSize("stove_switch_off", CookLayout.SwitchSize);
        button.ClipDi = SoundCatalog.Effect("click");
        button.ClipStar = SoundCatalog.Effect("star");
        button.Particle = Templates.Get(SandwichTemplates.Stars);
        button.NextScene = next;
        stoveGo.AddComponent<Stove>().StoveButton = switchGo;

        HudTemplates.Place("UI_Heart");
        HudTemplates.Place("UI_Coins");
        DonenessBar().ScoreForBurger = burger;
        HudTemplates.PlaceKitchenFrame(null, scene);

        // The manager is created after the pan, switch, hints and bar, so these are already in the
        // scene when it is added.
        var manager = new GameObject("CookManger").AddComponent<CookManger>();
        manager.BurgerOrder = burger;
        GameObject? T(string name) => Templates.Get(name);
        // The field number is the step: oil, light the fire, meat, flip, salt, flip, pepper, flip,
        // fire out. The same flipper template serves steps 4, 6 and 8, the three flipping rounds.
        // Step 3 has separate fields because its meat is either beef or pork.
        manager.Step1Objects = new[] { T(SandwichTemplates.OilBottleName) };
        manager.Step2Objects = new[] { T(SandwichTemplates.TipStoveOn) };
        manager.Step3Beef = T(SandwichTemplates.RawBeef);
        manager.Step3Pork = T(SandwichTemplates.RawSteak);
        manager.Step3Plate = T(SandwichTemplates.Plate);
        manager.Step4Objects = new[] { T(SandwichTemplates.Flipper) };
        manager.Step5Objects = new[] { T(SandwichTemplates.Salt) };
        manager.Step6Objects = new[] { T(SandwichTemplates.Flipper) };
        manager.Step7Objects = new[] { T(SandwichTemplates.Pepper) };
        manager.Step8Objects = new[] { T(SandwichTemplates.Flipper) };
        manager.Step9Objects = new[] { T(SandwichTemplates.TipStoveOff) };
        // The index is the step number, so entry 0 is filler: 1 oil, 4 flip, 5 salt, 6 flip, 7
        // pepper, 8 flip. Steps 2 and 9 need no entry as their own objects are tips already.
        // Inserting an entry would shift the later tips to the wrong step.
        manager.TipsObjects = new[]
        {
            null, T(SandwichTemplates.TipOil), null, null, T(SandwichTemplates.TipFlip), T(SandwichTemplates.TipSalt),
            T(SandwichTemplates.TipFlip), T(SandwichTemplates.TipPepper), T(SandwichTemplates.TipFlip),
        };
    }

    /// <summary>The pan with its oil layer, burning-oil bubbles, smoke and the drop area the meat and bottles aim for.</summary>
    static Pan Pan()
    {
        var go = GameObject.Create("Pan", new Vector3(CookLayout.PanCentre, 3f));
        var art = SceneKit.Picture("PanArt", "cook_pan", new Vector3(CookLayout.PanPicture - CookLayout.PanCentre, 0), CookLayout.PanHeight, go.transform, order: -8);
        // The picture's centre is not the centre of the pan's round part. The root and its
        // colliders sit on PanCentre, and this offset puts the art back at PanPicture.
        art.transform.localPosition = new Vector3(CookLayout.PanPicture - CookLayout.PanCentre, 0);
        var oil = SceneKit.Picture("OilInSprirte", "oil_layer", new Vector3(0, 0, -0.1f), CookLayout.OilRadius * 2, go.transform, order: -7);
        // The oil layer is active but transparent, so it can be faded in by alpha alone.
        oil.color = new Color(1, 1, 1, 0);

        var zone = go.AddComponent<CircleCollider2D>();
        zone.isTrigger = true;
        zone.radius = CookLayout.PanRadius;
        go.AddComponent<StaticObject>();
        // the rim, once the meat fries: it keeps the nudged meat in the pan
        var edge = go.AddComponent<EdgeCollider2D>();
        float rim = CookLayout.PanRadius - 0.2f;
        // Thirty-three points make 32 segments: i = 8 lies at the top (0, rim), and i = 32 repeats
        // i = 0 to close the ring. With one point fewer there would be a gap of 11.25 degrees.
        // Unlike the zone this collider is solid, so it starts disabled or it would block what is
        // dragged in.
        edge.points = Enumerable.Range(0, 33).Select(i => new Vector2(rim * MathF.Cos(i * MathF.Tau / 32), rim * MathF.Sin(i * MathF.Tau / 32))).ToArray();
        edge.enabled = false;

        var burning = GameObject.Create("OilInPan", new Vector3(0, 0, -0.2f), go.transform);
        var bubbles = GameObject.Create("Bubbles", Vector3.Zero, burning.transform);
        // About 11 bubbles live at once (18 a second for 0.6 seconds), and 0.8 of the oil radius
        // keeps them starting inside the oil.
        Effect(bubbles, "circle", order: -6, rate: 18f, lifetime: 0.6f, speed: 0.15f, size: 0.18f, radius: CookLayout.OilRadius * 0.8f, gravity: 0f, alpha: 0.7f);
        var smoke = GameObject.Create("Smoke", new Vector3(0, 0.3f, -0.5f), go.transform);
        // The negative gravity makes the smoke rise; some 9 puffs are alive at a time (5 a second
        // for 1.8 seconds).
        Effect(smoke, "smoke_puff", order: 8, rate: 5f, lifetime: 1.8f, speed: 0.3f, size: 1.1f, radius: 1.2f, gravity: -0.12f, alpha: 0.55f);

        var pan = go.AddComponent<Pan>();
        pan.OilInSprirte = oil.gameObject;
        pan.OilInPan = burning;
        pan.Smoke = smoke;
        pan.ClipFry = SoundCatalog.Effect("sizzle");
        return pan;
    }

    /// <summary>
    /// Sets up a looping particle system that does not start by itself, so it stays still until
    /// something plays it and then runs until stopped.
    /// </summary>
    static void Effect(GameObject go, string art, int order, float rate, float lifetime, float speed, float size, float radius, float gravity, float alpha)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get(art, 64);
        ps.sortingOrder = order;
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = true;
        main.startLifetime = lifetime;
        main.startSpeed = speed;
        main.startSize = size;
        main.gravityModifier = gravity;
        ps.emission.rateOverTime = rate;
        ps.shape.angle = 180f;
        ps.shape.radius = radius;
        ps.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        // Both colour keys are white, which leaves the sprite's own colours untouched; only alpha
        // changes, falling evenly to 0. Smoke starts at 0.55 and is near 0.275 halfway through its
        // life.
        fade.SetKeys(
            new[] { new GradientColorKey { color = Color.White, time = 0 }, new GradientColorKey { color = Color.White, time = 1 } },
            new[] { new GradientAlphaKey { alpha = alpha, time = 0 }, new GradientAlphaKey { alpha = 0, time = 1 } });
        ps.colorOverLifetime.color = fade;
    }

    /// <summary>The doneness bar, top middle: hidden until the first flip of a round; the customer waits beside it.</summary>
    static UI_CookPercentage DonenessBar()
    {
        var canvas = SceneKit.Canvas("UI_CookPercentage", null, HudTemplates.HudOrder);
        canvas.enabled = false;
        var bar = canvas.gameObject.AddComponent<UI_CookPercentage>();
        // The bar gets copies, because readonly protects only the reference: writing to a shared
        // array would change the rounds for later scenes too.
        bar.Seconds = (float[])RoundSeconds.Clone();
        bar.CooksTimes = (float[])RoundFlips.Clone();
        bar.GameExpression = Templates.Get(SandwichTemplates.Face);

        // The parts are spaced for the panel's width of 760: the icon ends at -272, the time bar
        // runs from -250 to 250 and the face starts at 268.
        var panel = SceneKit.Rect("CookPanel", canvas.transform, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 130));
        SceneKit.Image(panel, "panel_cream", sliced: true, takesPresses: false);
        var icon = SceneKit.Rect("Icon", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(-318, 0), new Vector2(92, 92));
        SceneKit.Image(icon, "cooking", takesPresses: false);
        // A customer index out of range falls to the nearest end, so -1 gives the first customer.
        // An empty customer list would make Clamp throw, as its upper bound would be -1.
        var who = StreetTemplates.Customers[Math.Clamp(Expression.Customer, 0, StreetTemplates.Customers.Count - 1)];
        var face = SceneKit.Rect("Customer", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(318, 0), new Vector2(100, 100));
        SceneKit.Image(face, "customer_" + who, takesPresses: false);

        var back = SceneKit.Rect("TimeBarBack", panel.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 56));
        SceneKit.Image(back, "bar", sliced: true, takesPresses: false);
        // The fill has the same place and size as the back and is added after it, so it covers the
        // back exactly as it grows.
        var fillGo = SceneKit.Rect("TimeBarMask", panel.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 56));
        var img = SceneKit.Image(fillGo, "bar_fill_orange", takesPresses: false);
        // Without this the fill would keep its picture's proportions and not stretch to the 500 by
        // 56 of the bar.
        img.preserveAspect = false;
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillOrigin = (int)Image.OriginHorizontal.Left;
        // The fill grows from the left with this value: 0 shows nothing, 0.5 shows the left 250
        // units. It starts empty.
        img.fillAmount = 0f;
        bar.TimeBarMask = fillGo;
        return bar;
    }
}
