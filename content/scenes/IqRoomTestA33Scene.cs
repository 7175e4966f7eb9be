using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.IqRoom.Puzzles.Scale;

namespace Quorvane.Content;

/// <summary>
/// The scale with the oranges (level 9): a small scale shows that one pineapple weighs four
/// apples, a second that one apple weighs two oranges. Then the big scale comes with a pineapple on
/// its left pan and an empty right pan, and a heap of oranges below it. The child drags oranges onto
/// the right pan (each one shows there in a row) and presses the green button to weigh.
/// </summary>
public static class IqRoomTestA33Scene
{
    public const string Name = TestA33GameManager.SceneName;
    public const string Puzzle = "Balance", Heap = "Orange", Confirm = "ConfirmButton", Pan = "PanR";
    public const int Oranges = 12, Places = 10;
    public const float OrangeSize = 1.2f, TiltDegrees = 14f;
    /// <summary>How long each small scale explains itself before the next part comes.</summary>
    public const float DemoSeconds = 4f;
    public static readonly Vector3 PuzzleAt = new(1.0f, 2.3f, 0), ConfirmAt = new(5.7f, -3.3f, 0);

    /// <summary>Where orange i of the heap lies (two rows of six under the big scale).</summary>
    public static Vector3 OrangeAt(int i) => new(-2.2f + i % 6 * 1.3f, i < 6 ? -2.9f : -4.1f, -1f);

    /// <summary>The middle of the big scale's right pan, where an orange is let go.</summary>
    public static Vector2 PanCentre => GameObject.Find(Puzzle + "/" + Pan)!.transform.position.XY() + new Vector2(0, 0.2f);

    /// <summary>How often the hand shows the way from the heap to the pan while the pan is empty.</summary>
    public const int HintTimes = 3;
    public const float HintEvery = 3f;

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        HintTemplates.Place();
        var manager = new GameObject("TestA33").AddComponent<TestA33GameManager>();
        manager.ClipVoiceWrong = SoundCatalog.Voice("not enough oranges, add more");
        manager.ClipVoiceWrongKeeptrying = SoundCatalog.Voice("too many oranges, keep trying again");

        // the first rule: one pineapple weighs four apples
        var one = Scale("Balance1", new Vector3(-5.5f, 2.6f, 0), 1.6f, 1.9f, 2.3f, out var l1, out var r1);
        SceneKit.Picture("Pineapple", "pineapple", OnPan(1.9f, 1.1f), 1.1f, l1, 4);
        for (int i = 0; i < 4; i++)
            SceneKit.Picture("Apple" + i, "red-apple", OnPan(1.9f, 0.55f) + new Vector3((i % 2 - 0.5f) * 0.58f, i / 2 * 0.5f, 0), 0.55f, r1, 4);
        Demo(one, "one pineapple weighs as much as four apples", nameof(TestA33PlaySound.FinishStep1));
        manager.Balance1 = one;

        // the second rule: one apple weighs two oranges
        var two = Scale("Balance2", new Vector3(-5.5f, -1.1f, 0), 1.6f, 1.9f, 2.3f, out var l2, out var r2);
        SceneKit.Picture("Apple", "red-apple", OnPan(1.9f, 0.8f), 0.8f, l2, 4);
        for (int i = 0; i < 2; i++)
            SceneKit.Picture("Orange" + i, "tangerine", OnPan(1.9f, 0.6f) + new Vector3((i - 0.5f) * 0.62f, 0, 0), 0.6f, r2, 4);
        Demo(two, "one apple weighs as much as two oranges", nameof(TestA33PlaySound.FinishStep2));
        manager.Balance2 = two;

        // the puzzle: a pineapple against oranges
        var scale = Scale(Puzzle, PuzzleAt, 2.7f, 3f, 3.8f, out var left, out var right);
        SceneKit.Picture("Pineapple", "pineapple", OnPan(3f, 1.6f), 1.6f, left, 4);
        var pan = right.gameObject;
        var zone = pan.AddComponent<BoxCollider2D>();
        zone.size = new Vector2(3.4f, 2.6f);
        zone.offset = new Vector2(0, 0.2f);
        zone.isTrigger = true;
        pan.AddComponent<TestA33Balance>().ClipQuestion = SoundCatalog.Voice("how many oranges weigh one pineapple");
        manager.OrangesOnBoard = Enumerable.Range(0, Places).Select(i =>
        {
            var at = OnPan(3f, 0.58f) + new Vector3((i % 5 - 2f) * 0.58f, i / 5 * 0.52f, -0.01f * i);
            var slot = SceneKit.Picture("OnBoard" + (i + 1), "tangerine", at, 0.58f, right, 5);
            slot.enabled = false;
            return slot.gameObject;
        }).ToArray();
        var ask = SceneKit.Picture("HowMany", "red-question-mark", new Vector3(0, 1.75f, 0), 0.9f, right, 6);
        var blink = ask.gameObject.AddComponent<A33ChangeSprite>();
        blink.ChangeSprite = new Sprite?[] { ArtCatalog.Get("red-question-mark", 128), ArtCatalog.Get("exclamation-question-mark", 128) };
        var eight = SceneKit.Picture("AnswerEight", "keycap-8", new Vector3(0, 1.75f, -0.1f), 1.1f, right, 7);
        eight.enabled = false;
        var tick = SceneKit.Picture("AnswerTick", "check-mark-button", new Vector3(0, 1.6f, -0.1f), 0.9f, left, 7);
        tick.enabled = false;
        manager.ObjectsPeekAnswer = new[] { eight.gameObject, tick.gameObject };
        Tilts(scale, 2.7f, 3f * 0.6f);
        scale.SetActive(false);
        manager.Balance = scale;

        // the heap of oranges, and the button that weighs
        var heap = new GameObject(Heap);
        var tray = SceneKit.Picture("HeapTray", "tray", new Vector3(1.05f, -3.5f, 1f), 2.9f, heap.transform, -2);
        var ts = tray.sprite!.size;
        tray.transform.localScale = new Vector3(8.4f / ts.X, 2.9f / ts.Y, 1);
        for (int i = 0; i < Oranges; i++)
        {
            var o = SceneKit.Picture("Orange" + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), "tangerine", OrangeAt(i), OrangeSize, heap.transform, 8);
            o.gameObject.AddComponent<CircleCollider2D>().radius = OrangeSize * 0.48f;
            o.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            o.gameObject.AddComponent<TestA33Orange>();
        }
        var confirm = SceneKit.Picture(Confirm, "check-mark-button", ConfirmAt, 1.7f, heap.transform, 8);
        confirm.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.7f, 1.7f);
        confirm.gameObject.AddComponent<TestA33ConfirmButton>();
        heap.AddComponent<HeapHint>().Manager = manager;
        heap.SetActive(false);
        manager.Orange = heap;

        IqRoomDisplays.BuildA();
    }

    /// <summary>When the heap comes, the hand slides from an orange to the pan, again every few seconds while the pan is empty.</summary>
    public sealed class HeapHint : Behaviour
    {
        public TestA33GameManager? Manager;

        protected override void Start() => StartCoroutine(Show());

        System.Collections.IEnumerator Show()
        {
            for (int i = 0; i < HintTimes && Manager != null && Manager!.count == 0; i++)
            {
                var to = PanCentre;
                Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter().PostNotification(this, "DragTips_ShowTips",
                    new List<Vector3> { OrangeAt(2) + new Vector3(0.3f, -0.3f, 0), new(to.X + 0.3f, to.Y - 0.3f, 0) });
                yield return new WaitForSeconds(HintEvery);
            }
        }
    }

    /// <summary>Where a picture of a height sits on a pan of a width, its foot on the dish.</summary>
    static Vector3 OnPan(float panWidth, float height) => new(0, -0.2f * panWidth * 0.6f + height * 0.5f, -0.05f);

    /// <summary>A balance scale: a post, a beam on it and two pans hanging from the beam's ends.</summary>
    static GameObject Scale(string name, Vector3 pivot, float halfBeam, float panWidth, float post, out Transform left, out Transform right)
    {
        var root = GameObject.Create(name, pivot);
        SceneKit.Picture("Stand", "iq_scale_stand", new Vector3(0, -post / 2 + 0.15f, 0.3f), post, root.transform, 1);
        float beamWidth = 2 * halfBeam / DrawnArt.ScaleHookShare;
        SceneKit.Picture("Beam", "iq_scale_beam", new Vector3(0, 0, 0.1f), beamWidth / 10f, root.transform, 3);
        float panHeight = panWidth * 0.6f;
        left = SceneKit.Picture("PanL", "iq_scale_pan", new Vector3(-halfBeam, -panHeight / 2, 0.2f), panHeight, root.transform, 2).transform;
        right = SceneKit.Picture(Pan, "iq_scale_pan", new Vector3(halfBeam, -panHeight / 2, 0.2f), panHeight, root.transform, 2).transform;
        return root;
    }

    /// <summary>The keys that turn the beam through angles and keep both pans hanging from its ends.</summary>
    static AnimationClip Turn(AnimationClip clip, float halfBeam, float panHeight, params (float time, float degrees)[] keys)
    {
        Vector3 End(float deg, float side)
        {
            float a = deg * MathF.PI / 180f;
            return new Vector3(side * halfBeam * MathF.Cos(a), side * halfBeam * MathF.Sin(a) - panHeight / 2, 0.2f);
        }
        return clip.Rotation("Beam", keys)
            .Position("PanL", keys.Select(k => (k.time, End(k.degrees, -1))).ToArray())
            .Position("PanR", keys.Select(k => (k.time, End(k.degrees, 1))).ToArray());
    }

    /// <summary>The big scale's moves: it starts leaning to the pineapple; "Left", "Middle" and "Right" tip it or level it.</summary>
    static void Tilts(GameObject scale, float halfBeam, float panHeight)
    {
        float t = TiltDegrees;
        var ctrl = new AnimatorController("A33Balance");
        ctrl.AddTrigger("Left").AddTrigger("Middle").AddTrigger("Right");
        ctrl.AddState("Start", Turn(new AnimationClip("Start", 0.1f), halfBeam, panHeight, (0f, t), (0.1f, t)));
        ctrl.AddState("Left", Turn(new AnimationClip("Left", 0.7f), halfBeam, panHeight, (0f, 0f), (0.35f, t * 1.2f), (0.5f, t * 0.9f), (0.7f, t)));
        ctrl.AddState("Middle", Turn(new AnimationClip("Middle", 0.9f), halfBeam, panHeight, (0f, t * 0.6f), (0.3f, -t * 0.3f), (0.55f, t * 0.15f), (0.75f, -t * 0.05f), (0.9f, 0f)));
        ctrl.AddState("Right", Turn(new AnimationClip("Right", 0.7f), halfBeam, panHeight, (0f, 0f), (0.35f, -t * 1.2f), (0.5f, -t * 0.9f), (0.7f, -t)));
        foreach (var s in new[] { "Left", "Middle", "Right" }) ctrl.AddAnyStateTransition(s).When(s).AllowSelf();
        scale.AddComponent<Animator>().runtimeAnimatorController = ctrl;
    }

    /// <summary>A small scale pops up, wobbles level while it explains, and says when it is done.</summary>
    static void Demo(GameObject scale, string voice, string done)
    {
        var clip = Turn(new AnimationClip("Show", DemoSeconds), 1.6f, 1.9f * 0.6f, (0f, 12f), (0.5f, 12f), (1.0f, -5f), (1.4f, 2.5f), (1.8f, 0f))
            .Scale("", (0f, 0f), (0.3f, 1.1f), (0.45f, 1f))
            .Event(DemoSeconds, done);
        var ctrl = new AnimatorController(scale.name);
        ctrl.AddState("Show", clip);
        scale.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        scale.AddComponent<TestA33PlaySound>().ClipVoice = SoundCatalog.Voice(voice);
        scale.SetActive(false);
    }
}
