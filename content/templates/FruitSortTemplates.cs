/*
 * Builds the objects of fruit sorting in code: ten falling items, two particle bursts and a
 * countdown text. Each item's template method passes a fixed index to one shared builder, which
 * reads name, picture, kind and x from the item table and assembles body, collider, picture and
 * drop behaviour. The builder also fetches the star burst by its template name and hands it to the
 * drop behaviour. The countdown runs by itself: its builder wires in the text, and its update
 * changes the digit until it destroys its own object.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Lifetime;
using Quorvane.MiniGames.FruitSort;

namespace Quorvane.Content;

/// <summary>The fruits and vegetables that fall in fruit sorting, each from its own spot above the view, and the sorting's effects.</summary>
public static class FruitSortTemplates
{
    public const string Fruit = "Fruit", Vegetable = "Vegetable";
    public const string Stars = "FruitSortStars", Party = "FruitSortParty", Count = "FruitSortCountDown";
    public const float ItemSize = 1.5f, StartY = 6.2f;

    /// <summary>The items: template name, picture, kind, and the x they fall from.</summary>
    public static readonly (string Name, string Art, string Type, float X)[] Items =
    {
        ("Apple", "red-apple", Fruit, -2.4f), ("Banana", "banana", Fruit, 1.2f), ("Grapes", "grapes", Fruit, -0.6f),
        ("Strawberry", "strawberry", Fruit, 2.4f), ("Orange", "tangerine", Fruit, 0f),
        ("Carrot", "carrot", Vegetable, -1.2f), ("Broccoli", "broccoli", Vegetable, 0.6f), ("Corn", "ear-of-corn", Vegetable, -1.8f),
        ("Eggplant", "eggplant", Vegetable, 1.8f), ("Potato", "potato", Vegetable, -0.2f),
    };

    /// <summary>
    /// The index ties each attribute's name to a row of Items. Reordering or inserting rows without
    /// renumbering here would make "SortApple" build another item.
    /// </summary>
    [Template("SortApple")] static GameObject I0() => Item(0);
    [Template("SortBanana")] static GameObject I1() => Item(1);
    [Template("SortGrapes")] static GameObject I2() => Item(2);
    [Template("SortStrawberry")] static GameObject I3() => Item(3);
    [Template("SortOrange")] static GameObject I4() => Item(4);
    [Template("SortCarrot")] static GameObject I5() => Item(5);
    [Template("SortBroccoli")] static GameObject I6() => Item(6);
    [Template("SortCorn")] static GameObject I7() => Item(7);
    [Template("SortEggplant")] static GameObject I8() => Item(8);
    [Template("SortPotato")] static GameObject I9() => Item(9);

    /// <summary>
    /// The prefix must agree with the literals in the Template attributes above, since built items
    /// take their object name from here.
    /// </summary>
    public static string TemplateOf(string item) => "Sort" + item;

    static GameObject Item(int i)
    {
        var (name, art, type, x) = Items[i];
        var root = GameObject.Create(TemplateOf(name), new Vector3(x, StartY, 0));
        root.tag = CategoryObjectEmiter.ItemTag;
        var rb = root.AddComponent<Rigidbody2D>();
        // Kinematic, so gravity does not pull the item down; its motion has to be driven by
        // script.
        rb.bodyType = RigidbodyType2D.Kinematic;
        var poly = root.AddComponent<PolygonCollider2D>();
        float r = ItemSize * 0.45f;
        // Eight corners, 45 degrees apart, form an octagon of radius 1.5 * 0.45 = 0.675, a little
        // inside the picture's half-width of 0.75.
        poly.points = Enumerable.Range(0, 8).Select(k => new Vector2(r * MathF.Cos(k * MathF.PI / 4), r * MathF.Sin(k * MathF.PI / 4))).ToArray();
        poly.isTrigger = true;
        SceneKit.Picture("Look", art, Vector3.Zero, ItemSize, root.transform, 10);
        var drop = root.AddComponent<FruitDropping>();
        drop.Type = type;
        drop.ClipsCorrect = new AudioClip?[] { SoundCatalog.Effect("right"), SoundCatalog.Effect("ding") };
        drop.StarsParticle = Templates.Get(Stars);
        return root;
    }

    [Template(Stars)]
    static GameObject StarBurst()
    {
        var go = new GameObject(Stars);
        var ps = SparkleBurst.Add(go, new SparkleBurst.Look(96, 40, 0.5f, 0.8f, 2.5f, 0.45f, 0.3f, 14, 0.5f));
        // Set after Add has returned the system, so that the star is the picture the burst ends up
        // with.
        ps.sprite = ArtCatalog.Get("star", 96);
        go.AddComponent<DestroyFinishedParticles>();
        return go;
    }

    [Template(Party)]
    static GameObject PartyBurst()
    {
        var go = new GameObject(Party);
        var ps = SparkleBurst.Add(go, new SparkleBurst.Look(128, 60, 1f, 1.6f, 5f, 0.8f, 0.5f, 60, 2.5f));
        ps.sprite = ArtCatalog.Get("party-popper", 128);
        go.AddComponent<DestroyFinishedParticles>();
        return go;
    }

    [Template(Count)]
    static GameObject CountDownText()
    {
        var go = new GameObject(Count);
        var t = SceneKit.WorldText("Digit", "3", new Vector3(0, 0, -7f), 1.6f, Palette.Tomato, go.transform, 90);
        go.AddComponent<FruitSortCountDown>().digit = t;
        return go;
    }
}

/// <summary>"3, 2, 1" in the middle of the field as a stage begins, then gone.</summary>
public sealed class FruitSortCountDown : Behaviour
{
    public TextMesh? digit;
    float _age;

    protected override void Update()
    {
        _age += Time.deltaTime;
        // the three digits fit in the 0.8 s before the first item
        int n = 3 - (int)(_age / 0.27f);
        // Returning here keeps "0" from being written.
        if (n < 1) { Destroy(gameObject); return; }
        if (digit != null) digit!.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Each digit starts at scale 1.3 and shrinks towards 1 before the next one jumps back up;
        // halfway, at 0.135 s, it is 1.15.
        float s = 1.3f - 0.3f * (_age % 0.27f) / 0.27f;
        transform.localScale = new Vector3(s, s, 1);
    }
}
