/*
 * Makes the 24 falling things from one table, and the cross besides. T0 to T23 each pass their row
 * number to Thing, which reads the row and puts together the picture, tag, body, trigger box and
 * item component. OfType gathers one kind's templates by asking for the names that TemplateOf
 * builds. The table, the attribute names and the row numbers therefore have to stay in step.
 */
using Quorvane.Content.Sound;
using Quorvane.IqRoom.Puzzles.FallingBaskets;

namespace Quorvane.Content;

/// <summary>The things that fall in the sorting test (level 3), each from its own spot above the view, and the cross of a wrong one.</summary>
public static class IqTestA63Templates
{
    /// <summary>
    /// OfType compares these strings exactly and Thing copies them into ItemType. A kind that no
    /// row bears gives an empty array.
    /// </summary>
    public const string Fruits = "Fruits", Vegetables = "Vegetables", Toys = "Toys", Tools = "Tools", Clothes = "Clothes", Animals = "Animals";
    public const string Cross = "IqTestA63Cross";
    /// <summary>
    /// At 1.4 units a thing's box reaches 0.7 below its centre, so its lower edge starts at y =
    /// 5.5.
    /// </summary>
    public const float ThingSize = 1.4f, StartY = 6.2f;

    /// <summary>The things: picture, kind, and the x they fall from.</summary>
    public static readonly (string Art, string Type, float X)[] Things =
    {
        ("red-apple", Fruits, -4.6f), ("banana", Fruits, 1.8f), ("grapes", Fruits, -1.4f), ("strawberry", Fruits, 4.4f),
        ("carrot", Vegetables, 0.4f), ("broccoli", Vegetables, -5.6f), ("ear-of-corn", Vegetables, 3.2f), ("eggplant", Vegetables, -2.8f),
        ("teddy-bear", Toys, -0.6f), ("kite", Toys, 2.6f), ("yo-yo", Toys, -3.6f), ("soccer-ball", Toys, 0.9f),
        ("hammer", Tools, -2.0f), ("wrench", Tools, 4.0f), ("screwdriver", Tools, -4.9f), ("carpentry-saw", Tools, 1.4f),
        ("t-shirt", Clothes, 3.6f), ("jeans", Clothes, -1.0f), ("dress", Clothes, -3.2f), ("socks", Clothes, 0.0f),
        ("dog-face", Animals, -5.2f), ("cat-face", Animals, 2.2f), ("rabbit-face", Animals, -0.2f), ("pig-face", Animals, 4.8f),
    };

    /// <summary>
    /// Attributes take only constants, so the names below are written out by hand and must equal
    /// this result: row 4 gives "A63_carrot", the name on T4. Reordering the table means
    /// renumbering the builders too.
    /// </summary>
    public static string TemplateOf(int i) => "A63_" + Things[i].Art;

    [Template("A63_red-apple")] static GameObject T0() => Thing(0);
    [Template("A63_banana")] static GameObject T1() => Thing(1);
    [Template("A63_grapes")] static GameObject T2() => Thing(2);
    [Template("A63_strawberry")] static GameObject T3() => Thing(3);
    [Template("A63_carrot")] static GameObject T4() => Thing(4);
    [Template("A63_broccoli")] static GameObject T5() => Thing(5);
    [Template("A63_ear-of-corn")] static GameObject T6() => Thing(6);
    [Template("A63_eggplant")] static GameObject T7() => Thing(7);
    [Template("A63_teddy-bear")] static GameObject T8() => Thing(8);
    [Template("A63_kite")] static GameObject T9() => Thing(9);
    [Template("A63_yo-yo")] static GameObject T10() => Thing(10);
    [Template("A63_soccer-ball")] static GameObject T11() => Thing(11);
    [Template("A63_hammer")] static GameObject T12() => Thing(12);
    [Template("A63_wrench")] static GameObject T13() => Thing(13);
    [Template("A63_screwdriver")] static GameObject T14() => Thing(14);
    [Template("A63_carpentry-saw")] static GameObject T15() => Thing(15);
    [Template("A63_t-shirt")] static GameObject T16() => Thing(16);
    [Template("A63_jeans")] static GameObject T17() => Thing(17);
    [Template("A63_dress")] static GameObject T18() => Thing(18);
    [Template("A63_socks")] static GameObject T19() => Thing(19);
    [Template("A63_dog-face")] static GameObject T20() => Thing(20);
    [Template("A63_cat-face")] static GameObject T21() => Thing(21);
    [Template("A63_rabbit-face")] static GameObject T22() => Thing(22);
    [Template("A63_pig-face")] static GameObject T23() => Thing(23);

    /// <summary>The templates of one kind, in list order.</summary>
    public static GameObject[] OfType(string type)
        => Enumerable.Range(0, Things.Length).Where(i => Things[i].Type == type).Select(i => Templates.Get(TemplateOf(i))!).ToArray();

    /// <summary>
    /// The index must be a row of Things; anything outside 0 to 23 throws.
    /// </summary>
    static GameObject Thing(int i)
    {
        var (art, type, x) = Things[i];
        var sr = SceneKit.Picture(TemplateOf(i), art, new Vector3(x, StartY, -1f), ThingSize, null, 20);
        var go = sr.gameObject;
        go.tag = TestA63ObjectEmmiter.ItemTag;
        // Gravity does not pull a kinematic body, so the thing stays at its start until other code
        // moves it.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(ThingSize, ThingSize);
        // As a trigger the box reports overlaps without pushing, so things that meet do not knock
        // each other aside.
        box.isTrigger = true;
        var item = go.AddComponent<TestA63Item>();
        item.ItemType = type;
        item.ClipRight = SoundCatalog.Effect("right");
        item.ClipWrong = SoundCatalog.Effect("boop");
        item.PariticleRight = Templates.Get(IqRoomTemplates.Sparkles);
        item.GoWrong = Templates.Get(Cross);
        return go;
    }

    [Template(Cross)]
    static GameObject MakeCross()
    {
        var sr = SceneKit.Picture(Cross, "cross-mark", new Vector3(0, 0, -8f), 1.3f, null, 40);
        // Swells past full size to 1.2 at 0.15 s, then settles at 1, which gives the cross a small
        // bounce.
        var clip = new AnimationClip("Cross", 0.3f).Scale("", (0f, 0.4f), (0.15f, 1.2f), (0.3f, 1f));
        var ctrl = new AnimatorController("A63Cross");
        ctrl.AddState("Cross", clip);
        sr.gameObject.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        return sr.gameObject;
    }
}
