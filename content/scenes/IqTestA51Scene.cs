/*
 * Builds the "which fruit goes in the middle" test from a tray of six strawberries, a hidden
 * strawberry in the socket and four fruits to choose from. Build hangs the whole tray under one
 * object, Circle, which also carries the judge and the animator, so the clip can address its parts
 * by name and its events can reach the judge. Celebration supplies that animator: its "Right"
 * trigger starts the clip, whose last event calls Finish. The manager is created last because it
 * needs the finished circle.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.IqRoom.Tests.A51;

namespace Quorvane.Content;

/// <summary>
/// A round tray with six strawberries around an empty middle (a question mark in it), and four
/// fruits beside it: which one goes in the middle? A wrong fruit is taken away with an "oh no";
/// the strawberry makes the tray spin and sparkle, and the test is won.
/// </summary>
public static class IqTestA51Scene
{
    /// <summary>
    /// The inner strawberry and the winning option have their names here because Build and the
    /// celebration clip must agree on them: a renamed Inner moves both together, and Answer marks
    /// the one entry in Options whose piece is the answer.
    /// </summary>
    public const string Name = "Test_A_5_1";
    public const string Inner = "InnerCircle", Answer = "Option_Strawberry";
    public static readonly (string name, string art, Vector3 at)[] Options =
    {
        ("Option_Banana", "banana", new(-7f, 1.6f, -1f)), (Answer, "strawberry", new(4.6f, -2.2f, -1f)),
        ("Option_Grapes", "grapes", new(4.6f, 1.6f, -1f)), ("Option_Carrot", "carrot", new(-7f, -2.2f, -1f)),
    };
    public static readonly Vector3 Centre = new(-1.2f, -0.3f, 0f);
    public const float CelebrateSeconds = 3f;

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        var circle = new GameObject("Circle");
        circle.transform.position = Centre;
        var tray = SceneKit.Picture("Tray", "circle", new Vector3(0, 0, 1), 7.4f, circle.transform, 1);
        tray.color = Palette.Cream;
        SceneKit.Picture("TrayRim", "ring", new Vector3(0, 0, 0.9f), 7.4f, circle.transform, 2).color = Palette.WoodLight;
        var berries = new GameObject("Berries");
        berries.transform.SetParent(circle.transform, false);
        for (int i = 0; i < 6; i++)
        {
            // The berries stand 60 degrees apart, starting at the top and going anticlockwise:
            // berry 0 lies at (0, 2.6), berry 1 at 150 degrees, about (-2.25, 1.3).
            float a = MathF.PI / 2 + i * MathF.PI / 3;
            SceneKit.Picture("Berry" + i, "strawberry", new Vector3(MathF.Cos(a) * 2.6f, MathF.Sin(a) * 2.6f, 0.5f), 1.5f, berries.transform, 4);
        }
        var socket = SceneKit.Picture("Socket", "circle", new Vector3(0, 0, 0.6f), 2.5f, circle.transform, 3);
        socket.color = Color.White;
        SceneKit.Picture("SocketRim", "ring", new Vector3(0, 0, 0.55f), 2.5f, circle.transform, 4).color = Palette.Cocoa.WithAlpha(0.35f);
        SceneKit.Picture("SocketQuestion", "red-question-mark", new Vector3(0, 0, 0.5f), 1.5f, circle.transform, 5);

        var inner = SceneKit.Picture(Inner, "strawberry", Vector3.Zero, 1.9f, circle.transform, 6);
        // Only the picture is switched off; the object stays active with its collider, as it is
        // the target handed to each option below.
        inner.enabled = false;
        inner.gameObject.AddComponent<CircleCollider2D>().radius = 1.2f;
        var sparkles = SceneKit.Picture("Sparkles", "sparkles", new Vector3(1.6f, 1.6f, -0.2f), 1.6f, circle.transform, 9);
        sparkles.transform.localScale = Vector3.Zero;

        foreach (var (name, art, at) in Options)
        {
            // Options are given in world points but placed under the circle, so its centre is
            // taken off: the banana at (-7, 1.6) becomes (-5.8, 1.9) locally.
            var option = SceneKit.Picture(name, art, at - Centre, 1.9f, circle.transform, 8);
            option.gameObject.tag = TestA51Circle.OptionTag;
            option.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.9f, 1.9f);
            var piece = option.gameObject.AddComponent<InnerCircleOption>();
            piece.TargetObject = inner.gameObject;
            piece.IsAnswer = name == Answer;
        }

        var judge = circle.AddComponent<TestA51Circle>();
        judge.ClipWrong = SoundCatalog.Voice("oh_no");
        judge.ClipVoices = new[] { SoundCatalog.Voice("yay"), SoundCatalog.Voice("great") };
        circle.AddComponent<Animator>().runtimeAnimatorController = Celebration();

        var manager = new GameObject("TestA51").AddComponent<TestA51GameManager>();
        manager.Circle = circle;
        manager.ClipIntro = SoundCatalog.Voice("which_goes_in_the_middle");
        IqRoomDisplays.BuildA();
    }

    /// <summary>Still, then on "Right" the strawberries spin round once, the middle one bounces and the sparkles twinkle.</summary>
    static AnimatorController Celebration()
    {
        // The curves name children of the circle, and turning Berries alone leaves the options
        // still. The event numbers index ClipVoices, so 0.2 s plays "yay" and 1.6 s plays "great".
        // The movement ends at 2 s, and Finish waits for the full 3 s.
        var clip = new AnimationClip("Right", CelebrateSeconds)
            .Rotation("Berries", (0f, 0f), (2f, -360f))
            .Scale(Inner, (0f, 1f), (0.3f, 1.35f), (0.6f, 1f), (1.2f, 1.2f), (1.6f, 1f))
            .Scale("Sparkles", (0f, 0f), (0.4f, 1.2f), (0.8f, 0.8f), (1.2f, 1.2f), (2f, 1f))
            .Event(0.2f, nameof(TestA51Circle.PlaySound), 0)
            .Event(1.6f, nameof(TestA51Circle.PlaySound), 1)
            .Event(CelebrateSeconds, nameof(TestA51Circle.Finish));
        var ctrl = new AnimatorController("A51Circle");
        ctrl.AddTrigger("Right");
        ctrl.AddState("Still");
        ctrl.AddState("Right", clip);
        ctrl.AddAnyStateTransition("Right").When("Right");
        return ctrl;
    }
}
