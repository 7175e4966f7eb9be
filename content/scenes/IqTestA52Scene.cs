using Quorvane.Content.Sound;
using Quorvane.IqRoom.Puzzles.Linking;

namespace Quorvane.Content;

/// <summary>
/// Linking the shapes: four plain shapes on the left (circle, triangle, square, diamond) and four
/// things on the right that have those shapes (a ball, a slice of pizza, a present, a kite). When
/// all four are joined the board goes away and each pair is shown big, one after another, before
/// the test is won.
/// </summary>
public static class IqTestA52Scene
{
    public const string Name = "Test_A_5_2";
    public const string Finish = "TestA52GameManger_Demonstrate";
    /// <summary>The shapes top to bottom with the thing of that shape and the row the thing stands in.</summary>
    public static readonly (string shape, string shapeArt, string thing, string thingArt, int thingRow)[] Pairs =
    {
        ("Circle", "orange-circle", "Ball", "soccer-ball", 1), ("Triangle", "iq_triangle", "Pizza", "pizza", 3),
        ("Square", "green-square", "Present", "wrapped-gift", 0), ("Diamond", "large-blue-diamond", "Kite", "kite", 2),
    };

    public static string ShapeName(string shape) => "Shape_" + shape;
    public static string ThingName(string thing) => "Thing_" + thing;

    [Scene(Name)]
    public static void Build()
    {
        var (test, left, right) = IqLinkBoardKit.Scene<TestA52GameManger>(Finish, "TestA52");
        var demos = new List<GameObject>();
        for (int i = 0; i < Pairs.Length; i++)
        {
            var (shape, shapeArt, thing, thingArt, row) = Pairs[i];
            var a = IqLinkBoardKit.Shape(ShapeName(shape), shapeArt, IqLinkBoardKit.At(true, i), left, false, SoundCatalog.Effect("pop"));
            var b = IqLinkBoardKit.Shape(ThingName(thing), thingArt, IqLinkBoardKit.At(false, row), right, false, SoundCatalog.Effect("pop"));
            IqLinkBoardKit.Pair(a, b);
            demos.Add(Demonstration(i + 1, shapeArt, thingArt));
        }
        test.PanelLeftGroup = left.gameObject;
        test.PanelRightGroup = right.gameObject;
        test.GoDemonstrates = demos.ToArray();
        IqRoomDisplays.BuildA();
    }

    /// <summary>One step of the demonstration: the shape and its thing side by side, big, then gone.</summary>
    static GameObject Demonstration(int n, string shapeArt, string thingArt)
    {
        var go = GameObject.Create("Demo_" + n, new Vector3(-1f, -0.6f, 0));
        SceneKit.Picture("Glow", "glow", new Vector3(0, 0, 1), 5.5f, go.transform, 30).color = Art.Palette.Sunflower.WithAlpha(0.7f);
        SceneKit.Picture("Shape", shapeArt, new Vector3(-2.2f, 0, 0), 2.6f, go.transform, 31);
        SceneKit.Picture("Thing", thingArt, new Vector3(2.2f, 0, 0), 2.6f, go.transform, 31);
        SceneKit.Picture("Sparkles", "sparkles", new Vector3(0, 0.2f, -0.1f), 1.3f, go.transform, 32);
        go.AddComponent<TestA52Demonstrate>();
        float end = TestA52GameManger.StepSeconds;
        var clip = new AnimationClip("Show", end)
            .Scale("", (0f, 0f), (0.35f, 1.1f), (0.5f, 1f), (end - 0.3f, 1f), (end - 0.05f, 0f))
            .Event(0.1f, nameof(TestA52Demonstrate.PlaySound))
            .Event(end - 0.02f, nameof(TestA52Demonstrate.SelfDestroy));
        var ctrl = new AnimatorController("A52Demo");
        ctrl.AddState("Show", clip);
        go.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        go.SetActive(false);
        return go;
    }
}
