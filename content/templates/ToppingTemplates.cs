using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Pizza;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Content;

/// <summary>
/// The step templates of the topping table: the dough base that slides up onto its board, the
/// sauce spray that slides in from the left, and one tray of three toppings per topping step that
/// slides in from the right. Each topping's pieces aim at the circles of their step
/// ("CircleTips3" to "CircleTips5", which the scene holds).
/// </summary>
public static class ToppingTemplates
{
    public const string Base = "PizzaBase", Spray = "PizzaSpray";
    public static readonly Vector3 PizzaAt = new(-0.8f, -0.75f, 0f);
    /// <summary>The dough at full size; the rim that keeps the sauce on lies inside its crust.</summary>
    public const float PizzaUnits = 5.6f, RimRadius = 2.2f, TapRadius = 2.8f;
    public const float StartScale = 0.4f;
    public static readonly Vector3 SprayHome = new(-6.6f, -0.9f, -2f), SprayStart = new(-12f, -0.9f, -2f);
    public static readonly Vector3 TrayHome = new(6.7f, -0.5f, -2f), TrayStart = new(12.5f, -0.5f, -2f);
    public const float TraySpacing = 2.05f, PieceUnits = 1.45f;
    public const int SprayCheese = 10, SprayDrops = 6;

    /// <summary>The toppings by template: picture, ingredient name, step.</summary>
    public static readonly (string Template, string Piece, string Art, int Step)[] Toppings =
    {
        ("PizzaToppingTomato", "Tomato", "tomato_slice", 3),
        ("PizzaToppingMushroom", "Mushroom", "mushroom_slice", 4),
        ("PizzaToppingPepper", "GreenPepper", "pepper_ring", 4),
        ("PizzaToppingOnion", "Onion", "onion_ring", 4),
        ("PizzaToppingBeef", "Beef", "cut_of_meat", 5),
        ("PizzaToppingSausage", "Sausage", "sausage_slice", 5),
        ("PizzaToppingPrawn", "Prawn", "shrimp", 5),
    };

    /// <summary>Steps of the three flavours (beef, sausage, seafood); element 0 is never used.</summary>
    public static readonly string?[][] Flavours =
    {
        new[] { null, Base, Spray, "PizzaToppingTomato", "PizzaToppingMushroom", "PizzaToppingBeef" },
        new[] { null, Base, Spray, "PizzaToppingTomato", "PizzaToppingPepper", "PizzaToppingSausage" },
        new[] { null, Base, Spray, "PizzaToppingTomato", "PizzaToppingOnion", "PizzaToppingPrawn" },
    };

    public static string CircleParent(int step) => "CircleTips" + step;
    public static string CircleName(int step, int k) => $"Circle{step}_{k}";
    public static string PieceName(string piece, int k) => piece + k;

    /// <summary>Where the circles of a step lie around the pizza's middle: two outer rings of three, then an inner ring.</summary>
    public static Vector3 CircleOffset(int step, int k)
    {
        float radius = step == 5 ? 0.72f : 1.55f;
        float first = step switch { 3 => 90f, 4 => 30f, _ => 270f };
        float a = (first + 120f * (k - 1)) * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
    }

    /// <summary>
    /// The pizza as the topping table leaves it (crust, sauce, cheese, and each topping step's three
    /// pieces on their circles), drawn <paramref name="units"/> across, for the scenes that show it
    /// afterwards; the toppings of every flavour are built, and the ordered flavour's are shown when
    /// the scene starts. The root's own picture is the crust, the rest lie on it, all in the same
    /// sorting order (nearer by depth), so whatever covers the crust covers its toppings too.
    /// </summary>
    public static SpriteRenderer FinishedPizza(string name, Vector3 at, float units, Transform? parent, int order)
    {
        float s = units / PizzaUnits;
        var crust = SceneKit.Picture(name, "pizza_base", at, units, parent, order);
        SceneKit.Picture("Sauce", "sauce_layer", new Vector3(0, 0, -0.01f), RimRadius * 2.1f * s, crust.transform, order);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 2.4f;
            float r = (0.4f + 0.13f * (i % 4)) * RimRadius * s;
            var shred = SceneKit.Picture("Cheese" + i, "cheese_shred", new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, -0.02f), 0.5f * s, crust.transform, order);
            shred.transform.localEulerAngles = new Vector3(0, 0, i * 47f % 180f);
        }
        // the toppings of every flavour, each set hidden until the order's flavour is read
        var variants = new GameObject?[Flavours.Length + 1];
        for (int flavour = 1; flavour <= Flavours.Length; flavour++)
        {
            var steps = Flavours[flavour - 1];
            var set = GameObject.Create("Flavour" + flavour, Vector3.Zero, crust.transform);
            set.SetActive(false);
            variants[flavour] = set;
            for (int step = 3; step < steps.Length; step++)
            {
                var topping = Toppings.FirstOrDefault(t => t.Template == steps[step]);
                if (topping.Template is null) continue;
                for (int k = 1; k <= 3; k++)
                    SceneKit.Picture(PieceName(topping.Piece, k), topping.Art, CircleOffset(step, k) * s + new Vector3(0, 0, -0.03f - 0.01f * step), PieceUnits * s, set.transform, order);
            }
        }
        crust.gameObject.AddComponent<FlavourVariants>().Variants = variants;
        return crust;
    }

    [Template(Base)]
    static GameObject MakeBase()
    {
        var root = GameObject.Create(Base, new Vector3(PizzaAt.X, -9.5f, 0f));
        var tapArea = root.AddComponent<PolygonCollider2D>();
        tapArea.CreatePrimitive(28, new Vector2(TapRadius * 2, TapRadius * 2));
        var rim = root.AddComponent<EdgeCollider2D>();
        var loop = new Vector2[33];
        for (int i = 0; i < loop.Length; i++)
        {
            float a = MathF.PI * 2f * i / (loop.Length - 1);
            loop[i] = new Vector2(MathF.Cos(a) * RimRadius, MathF.Sin(a) * RimRadius);
        }
        rim.points = loop;
        rim.enabled = false;

        SceneKit.Picture("Peel", "pizza_peel", new Vector3(0, -0.25f, 1f), 6.8f, root.transform, order: 0);
        var dough = SceneKit.Picture("Dough", "dough_lump", new Vector3(0, 0, 0.5f), PizzaUnits, root.transform, order: 1);
        dough.transform.localScale = new Vector3(StartScale, StartScale, StartScale);
        var look = dough.gameObject.AddComponent<DoughLook>();
        look.Stages = new[] { dough.sprite, ArtCatalog.ForWorldSize("dough_flat", PizzaUnits), ArtCatalog.ForWorldSize("pizza_base", PizzaUnits) };
        look.From = new[] { 0.5f, 0.95f };

        var sauce = SceneKit.Picture("Sauce", "sauce_layer", new Vector3(0, 0, 0.4f), RimRadius * 2.1f, root.transform, order: 2);
        sauce.gameObject.AddComponent<SauceLayer>();

        var b = root.AddComponent<PizzaBase>();
        b.DestPos = PizzaAt;
        b.Dough = dough.gameObject;
        b.EventAfterEnter = AddPizzaManager.CreateNext;
        b.ClipTouch = SoundCatalog.Effect("doughpat");
        b.ClipClickTheDouph = SoundCatalog.Voice("tap the dough");
        return root;
    }

    [Template(Spray)]
    static GameObject MakeSpray()
    {
        var holder = GameObject.Create(Spray, SprayStart);
        var anim = holder.AddComponent<EnterAnimation>();
        anim.DestPos = SprayHome;
        anim.ShouldPlaySound = true;
        anim.ClipEffect = SoundCatalog.Effect("whoosh");

        var bottle = SceneKit.Picture("Spray", "sauce_bottle", Vector3.Zero, 2.6f, holder.transform, order: 20);
        bottle.transform.localPosition = Vector3.Zero;
        bottle.gameObject.tag = "Ingrediant";
        bottle.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 2.6f);
        bottle.gameObject.AddComponent<Spray>();

        // the cheese and sauce wait inside the bottle, hidden behind it, until it bursts
        int n = 0;
        for (int i = 0; i < SprayCheese + SprayDrops; i++)
        {
            bool cheese = i < SprayCheese;
            string name = cheese ? "Cheese" + (i + 1) : "SauceDrop" + (i - SprayCheese + 1);
            float a = i * 2.4f;
            var at = new Vector3(MathF.Cos(a) * 0.1f, -0.2f + MathF.Sin(a) * 0.45f, 0.1f);
            var piece = SceneKit.Picture(name, cheese ? "cheese_shred" : "sauce_spot", at, cheese ? 0.5f : 0.6f, bottle.transform, order: 5 + (n++ % 2));
            // lying along the bottle, so none of it shows before the burst
            piece.transform.localEulerAngles = new Vector3(0, 0, 80f + i * 7f % 20f);
            var body = piece.gameObject.AddComponent<Rigidbody2D>();
            body.gravityScale = 0f;
            body.mass = 1f;
            body.drag = 3.5f;
            body.angularDrag = 3f;
            var shape = piece.gameObject.AddComponent<PolygonCollider2D>();
            shape.CreatePrimitive(6, cheese ? new Vector2(0.55f, 0.25f) : new Vector2(0.45f, 0.45f));
            shape.enabled = false;
            piece.gameObject.AddComponent<AfterSpray>();
        }
        return holder;
    }

    [Template("PizzaToppingTomato")] static GameObject Tomato() => Tray(Toppings[0]);
    [Template("PizzaToppingMushroom")] static GameObject Mushroom() => Tray(Toppings[1]);
    [Template("PizzaToppingPepper")] static GameObject Pepper() => Tray(Toppings[2]);
    [Template("PizzaToppingOnion")] static GameObject Onion() => Tray(Toppings[3]);
    [Template("PizzaToppingBeef")] static GameObject Beef() => Tray(Toppings[4]);
    [Template("PizzaToppingSausage")] static GameObject Sausage() => Tray(Toppings[5]);
    [Template("PizzaToppingPrawn")] static GameObject Prawn() => Tray(Toppings[6]);

    /// <summary>Three pieces of one topping on three small plates, one above the other.</summary>
    static GameObject Tray((string Template, string Piece, string Art, int Step) t)
    {
        // the tray goes with the step's leftovers when the next step begins
        var root = GameObject.Create(t.Template, TrayStart);
        root.tag = "Ingrediant";
        var anim = root.AddComponent<EnterAnimation>();
        anim.DestPos = TrayHome;
        anim.ShouldPlaySound = true;
        anim.ClipEffect = SoundCatalog.Effect("whoosh");
        for (int k = 1; k <= 3; k++)
        {
            var at = new Vector3(0, TraySpacing * (2 - k), 0);
            SceneKit.Picture("Plate" + k, "plate", at + new Vector3(0, 0, 0.5f), 1.9f, root.transform, order: 3);
            var piece = SceneKit.Picture(PieceName(t.Piece, k), t.Art, at, PieceUnits, root.transform, order: 12);
            piece.gameObject.tag = "Ingrediant";
            piece.gameObject.AddComponent<CircleCollider2D>().radius = 0.7f;
            var drag = piece.gameObject.AddComponent<IngrediantDrag>();
            drag.TargetPointNameParent = CircleParent(t.Step);
            drag.IsTargetFood = true;
        }
        return root;
    }
}
