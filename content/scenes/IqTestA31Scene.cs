using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.IqRoom.Tests.A31;

namespace Quorvane.Content;

/// <summary>
/// How many ducks? Four ducklings sit in a row on the grass, and three number cards wait below.
/// The right number (4) hides the cards and the ducklings hop one after the other, each showing its
/// number as it is counted aloud, and a cheer wins the test. A wrong number says "oh no" and the
/// level select comes back.
/// </summary>
public static class IqTestA31Scene
{
    public const string Name = "Test_A_3_1";
    public const int Ducks = 4;
    public static readonly (string name, string art, bool answer)[] Numbers =
    {
        ("Number3", "keycap-3", false), ("Number4", "keycap-4", true), ("Number5", "keycap-5", false),
    };
    public const float StepSeconds = 0.8f;
    public static float CountSeconds => Ducks * StepSeconds + 1f;

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        var grass = SceneKit.Picture("Grass", "panel_mint", new Vector3(-0.4f, 1.1f, 2), 3.6f, null, -10);
        grass.transform.localScale = new Vector3(1.9f, 1f, 1f);

        var boxes = new GameObject("Ducks");
        boxes.transform.position = new Vector3(-0.4f, 0.5f, 0);
        for (int i = 0; i < Ducks; i++)
        {
            float x = (i - (Ducks - 1) / 2f) * 2.6f;
            SceneKit.Picture("Duck" + (i + 1), "duck", new Vector3(x, 0, 0), 2f, boxes.transform, 5);
            var number = SceneKit.Picture("Count" + (i + 1), "keycap-" + (i + 1), new Vector3(x, 1.75f, -0.1f), 1f, boxes.transform, 6);
            number.transform.localScale = Vector3.Zero;
        }
        var counter = boxes.AddComponent<TestA31Boxes>();
        counter.Clips = Enumerable.Range(1, Ducks).Select(n => SoundCatalog.Voice("count_" + n)).ToArray();
        counter.ClipCount = SoundCatalog.Voice("lets_count");
        counter.ClipCelebrate = SoundCatalog.Voice("yay");
        boxes.AddComponent<Animator>().runtimeAnimatorController = Counting();

        var canvas = IqRoomKit.Canvas("A31Choices", 1);
        var row = IqRoomKit.Card("NumberRow", canvas.transform, new Vector2(0.5f, 0f), new Vector2(-60, 200), new Vector2(900, 300), "cream");
        IqRoomKit.Picture("HowMany", row.transform, "red-question-mark", IqTestChoiceKit.C, new Vector2(-560, 0), 200);
        for (int i = 0; i < Numbers.Length; i++)
        {
            var (name, art, answer) = Numbers[i];
            var (item, _) = IqTestChoiceKit.Choice<TestA31Item>(name, row.transform, new Vector2((i - 1) * 280, 0), 240, art);
            item.IsAnswer = answer;
            item.ClipWrong = SoundCatalog.Voice("oh_no");
        }
        IqRoomDisplays.BuildA();
    }

    /// <summary>Still, then on "StartCount" each duckling hops in turn with its number popping up, and a last bounce of all.</summary>
    static AnimatorController Counting()
    {
        var clip = new AnimationClip("Count", CountSeconds);
        for (int i = 0; i < Ducks; i++)
        {
            float t = 0.3f + i * StepSeconds;
            string duck = "Duck" + (i + 1), number = "Count" + (i + 1);
            clip.PositionY(duck, (t, 0f), (t + 0.2f, 0.8f), (t + 0.4f, 0f), (CountSeconds - 0.5f, 0f), (CountSeconds - 0.3f, 0.5f), (CountSeconds, 0f));
            clip.Scale(number, (t, 0f), (t + 0.2f, 1.3f), (t + 0.35f, 1f));
            clip.Event(t, nameof(TestA31Boxes.PlaySound), i);
        }
        clip.Event(CountSeconds, nameof(TestA31Boxes.Finish));
        var ctrl = new AnimatorController("A31Ducks");
        ctrl.AddTrigger("StartCount");
        ctrl.AddState("Still");
        ctrl.AddState("Count", clip);
        ctrl.AddAnyStateTransition("Count").When("StartCount");
        return ctrl;
    }
}
