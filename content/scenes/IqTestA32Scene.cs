using Quorvane.Content.Art;
using Quorvane.IqRoom.Tests.A32;

namespace Quorvane.Content;

/// <summary>
/// Animal shadows: a green pad shows the dark shapes of eight animal faces, and the eight faces wait
/// in a row below, mixed up. A face let go near a shadow snaps onto it with a sparkle; on its own
/// shadow it stays for good, on another it can be moved again. When all eight sit on their own
/// shadows the faces dance in a ring and the test is won.
/// </summary>
public static class IqTestA32Scene
{
    public const string Name = "Test_A_3_2";
    public static readonly (string name, string art)[] Animals =
    {
        ("Dog", "dog-face"), ("Cat", "cat-face"), ("Rabbit", "rabbit-face"), ("Pig", "pig-face"),
        ("Cow", "cow-face"), ("Monkey", "monkey-face"), ("Tiger", "tiger-face"), ("Frog", "frog"),
    };
    /// <summary>The order the faces wait in, left to right.</summary>
    static readonly int[] Row = { 5, 2, 7, 0, 3, 6, 1, 4 };
    public const float PieceSize = 1.5f, ShadowSize = 1.8f, DanceSeconds = 2.6f;

    public static string Shadow(string animal) => "Shadow_" + animal;

    public static Vector2 ShadowAt(int i) => new(-4.5f + (i % 4) * 2.6f, i < 4 ? 2.1f : -0.3f);

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        var pad = new GameObject("ConparitionPad");
        var card = SceneKit.Picture("PadCard", "panel_mint", new Vector3(-0.6f, 0.8f, 2), 5.1f, pad.transform, -5);
        card.transform.localScale = new Vector3(1.45f, 1f, 1f);
        for (int i = 0; i < Animals.Length; i++)
        {
            var (animal, art) = Animals[i];
            var at = ShadowAt(i);
            var shadow = SceneKit.Picture(Shadow(animal), art, new Vector3(at, 0.5f), ShadowSize, pad.transform, 1);
            shadow.color = new Color(0.18f, 0.2f, 0.3f, 0.55f);
            shadow.gameObject.layer = TestA32Item.InteractObject;
            shadow.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(ShadowSize, ShadowSize);
        }

        var pieces = new GameObject("Conparitioinssss");
        var shelf = SceneKit.Picture("PieceShelf", "panel_cream", new Vector3(-0.6f, -3.4f, 2), 2.1f, pieces.transform, -5);
        shelf.transform.localScale = new Vector3(4.3f, 1f, 1f);
        for (int k = 0; k < Row.Length; k++)
        {
            var (animal, art) = Animals[Row[k]];
            var piece = SceneKit.Picture(animal, art, new Vector3(-6.35f + k * 1.65f, -3.4f, -1), PieceSize, pieces.transform, 8);
            piece.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(PieceSize, PieceSize);
            var item = piece.gameObject.AddComponent<TestA32Item>();
            item.DistanceMin = 0.9f;
            item.ParticleFix = IqTestA32Templates.Burst;
        }

        var manager = new GameObject("TestA32").AddComponent<TestA32GameManager>();
        manager.Conparitioinssss = pieces;
        manager.ConparitionPad = pad;
        manager.ConparitionAnimation = Dance();
        IqRoomDisplays.BuildA();
    }

    /// <summary>The eight faces in a ring round a party popper, hopping in turn; the end wins.</summary>
    static GameObject Dance()
    {
        var dance = new GameObject("ConparitionAnimation");
        dance.transform.position = new Vector3(-0.6f, 0.2f, 0);
        SceneKit.Picture("Party", "party-popper", new Vector3(0, 0, 0.2f), 2.4f, dance.transform, 4);
        var clip = new AnimationClip("Dance", DanceSeconds);
        for (int i = 0; i < Animals.Length; i++)
        {
            float a = MathF.PI / 2 - i * MathF.PI / 4;
            string name = "Dancer" + Animals[i].name;
            SceneKit.Picture(name, Animals[i].art, new Vector3(MathF.Cos(a) * 3.1f, MathF.Sin(a) * 3.1f, 0), 1.6f, dance.transform, 5);
            float t = i * 0.15f;
            clip.Scale(name, (t, 1f), (t + 0.25f, 1.3f), (t + 0.5f, 1f), (DanceSeconds - 0.6f, 1f), (DanceSeconds - 0.3f, 1.2f), (DanceSeconds, 1f));
        }
        clip.Scale("Party", (0f, 0.4f), (0.5f, 1.2f), (0.8f, 1f))
            .Event(0.3f, nameof(ConparitionAnimation.PlaySound))
            .Event(DanceSeconds, nameof(ConparitionAnimation.Finish));
        var ctrl = new AnimatorController("A32Dance");
        ctrl.AddState("Dance", clip);
        dance.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        dance.AddComponent<ConparitionAnimation>();
        dance.SetActive(false);
        return dance;
    }
}
