using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.IqRoom.Display;
using Quorvane.IqRoom.Puzzles.MemoryPicture;

namespace Quorvane.Content;

/// <summary>
/// Remember the picture (level 7): a park picture with five things, each saying its name when
/// tapped, while an hourglass counts down 20 seconds. Then the board slides on to eight pictures:
/// the child ticks the five that were in the park and presses OK. Right: the five come back one by
/// one with sparkles. Wrong: the camera jolts and the child may try again.
/// </summary>
public static class IqRoomTestA11Scene
{
    public const string Name = "Test_A_1_1";
    public const string Board = "Board", Ok = "ButtonOk", QuestionClock = "QuestionClock";
    /// <summary>The park: each thing's name, picture, where it stands.</summary>
    public static readonly (string name, string art, float x, float y)[] Park =
    {
        ("Park_Dog", "dog", -3.4f, -1.3f), ("Park_Ball", "soccer-ball", -0.9f, -2.0f), ("Park_Bicycle", "bicycle", 2.6f, -1.2f),
        ("Park_Balloon", "balloon", 3.6f, 1.5f), ("Park_Butterfly", "butterfly", -2.6f, 1.7f),
    };
    /// <summary>The eight candidates in reading order; those also in the park are the answer.</summary>
    public static readonly (string name, string art, bool inPark)[] Candidates =
    {
        ("Pick_Dog", "dog", true), ("Pick_Cat", "cat", false), ("Pick_Balloon", "balloon", true), ("Pick_Car", "automobile", false),
        ("Pick_Basketball", "basketball", false), ("Pick_Bicycle", "bicycle", true), ("Pick_Butterfly", "butterfly", true), ("Pick_Ball", "soccer-ball", true),
    };
    /// <summary>Seconds the park is shown (the hourglass shows 19 down to 0).</summary>
    public const int QuestionNumber = 19;
    public const float Step = 18f, SlideSeconds = 0.8f, CardW = 11f, CardH = 6.6f;
    static readonly Vector3 CardAt = new(-0.7f, -0.45f, 0);

    [Scene(Name)]
    public static void Build()
    {
        var cam = IqRoomKit.Room().gameObject;
        cam.AddComponent<ShakeCamera>();
        var manager = new GameObject("TestA11").AddComponent<GameMangerA11>();
        var board = GameObject.Create(Board, Vector3.Zero);

        // the park
        var park = Card("QuestionBG", board.transform, CardAt, "mint");
        foreach (var (name, art, x, y) in Park)
        {
            var sr = SceneKit.Picture(name, art, new Vector3(x, y, 0), 1.9f, park.transform, 5);
            sr.gameObject.tag = ZoomWhenIClick.InteractTag;
            sr.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.9f, 1.9f);
            sr.gameObject.AddComponent<ZoomWhenIClick>().ClipMyName = SoundCatalog.Voice(art);
        }

        // the candidates and the OK button
        var answers = Card("AnswerBoard", board.transform, CardAt + new Vector3(Step, 0, 0), "cream");
        for (int i = 0; i < Candidates.Length; i++)
        {
            var (name, art, inPark) = Candidates[i];
            var sr = SceneKit.Picture(name, art, new Vector3((i % 4 - 1.5f) * 2.5f, i < 4 ? 1.75f : -0.35f, 0), 1.6f, answers.transform, 5);
            sr.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.9f, 1.9f);
            var tick = SceneKit.Picture("Tick", "check-mark-button", new Vector3(0.65f, -0.6f, -0.1f), 0.8f, sr.transform, 7);
            tick.enabled = false;
            var candidate = sr.gameObject.AddComponent<AnswerObject>();
            candidate.IsAnswer = inPark;
            candidate.GoRight = tick.gameObject;
            candidate.ClipClick = SoundCatalog.Effect("pop");
            candidate.enabled = false;
        }
        var ok = SceneKit.Picture(Ok, "ok-button", new Vector3(0, -2.3f, 0), 1.5f, answers.transform, 5);
        ok.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.6f, 1.6f);
        ok.gameObject.AddComponent<Quorvane.Foundation.Motion.ZoomInOut>();
        var button = ok.gameObject.AddComponent<ButtonOk>();
        button.AnswerBoard = answers;
        button.Board = board;
        button.CameraMain = cam;
        button.ClipRightVocice = new AudioClip?[] { SoundCatalog.Voice("great"), SoundCatalog.Voice("well done") };
        button.ClipWrongVocice = new AudioClip?[] { SoundCatalog.Voice("wrong"), SoundCatalog.Voice("try again") };

        // the solution, shown one by one
        var solution = Card("Solution", board.transform, CardAt + new Vector3(2 * Step, 0, 0), "sky");
        var show = solution.AddComponent<A11ShowOneByOne>();
        show.Objects = Park.Select((p, i) => (GameObject?)SceneKit.Picture("Shown_" + p.art, p.art, new Vector3((i - 2) * 2.1f, 0, 0), 1.8f, solution.transform, 5).gameObject).ToArray();
        show.ParticleFinish = Templates.Get(IqRoomTemplates.Sparkles);

        var ctrl = new AnimatorController("A11Board");
        ctrl.AddTrigger("MoveToOne");
        ctrl.AddTrigger("MoveToTwo");
        ctrl.AddState("Question");
        ctrl.AddState("One", Slide("MoveToOne", 0f, -Step));
        ctrl.AddState("Two", Slide("MoveToTwo", -Step, -2 * Step));
        ctrl.AddAnyStateTransition("One").When("MoveToOne");
        ctrl.AddAnyStateTransition("Two").When("MoveToTwo");
        board.AddComponent<Animator>().runtimeAnimatorController = ctrl;

        // the hourglass
        var canvas = IqRoomKit.Canvas(QuestionClock, 5);
        var card = IqRoomKit.Card("ClockCard", canvas.transform, new Vector2(0.5f, 0f), new Vector2(-50, 62), new Vector2(250, 110), "white");
        IqRoomKit.Picture("Hourglass", card.transform, "hourglass-not-done", IqRoomKit.Centre, new Vector2(-60, 0), 84);
        var number = IqRoomKit.Label("Seconds", card.transform, QuestionNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), 72, IqRoomKit.Centre, new Vector2(45, 2), new Vector2(130, 100));
        var timer = new GameObject("QuestionTimer").AddComponent<Quorvane.IqRoom.Display.Timer>();
        timer.UI_Text = number;
        timer.Number = QuestionNumber;
        timer.NextMethod = "GameManagerA11_Next";

        manager.QuetionBG = park;
        manager.AnswerBoard = answers;
        manager.CVSTimer = canvas;
        manager.Timer = timer.gameObject;
        manager.GoBoard = board;
        IqRoomDisplays.BuildA();
    }

    static AnimationClip Slide(string name, float from, float to)
        => new AnimationClip(name, SlideSeconds).Position("", (0f, new Vector3(from, 0, 0)), (SlideSeconds, new Vector3(to, 0, 0)));

    /// <summary>A card of the board; its pictures are placed in the holder it returns, in unstretched units.</summary>
    static GameObject Card(string name, Transform parent, Vector3 at, string colour)
    {
        var holder = GameObject.Create(name, at, parent);
        var card = SceneKit.Picture(name + "Card", "panel_" + colour, new Vector3(0, 0, 3), CardH, holder.transform, -5);
        var size = card.sprite!.size;
        card.transform.localScale = new Vector3(CardW / size.X, CardH / size.Y, 1);
        return holder;
    }
}
