using Quorvane.Content.Art;
using Quorvane.IqRoom.Tests.A113;

namespace Quorvane.Content;

/// <summary>
/// Fill the frames, three rounds on one board. Each frame shows a pale picture of what belongs in
/// it; the pictures below are mixed up. The right one dropped in a frame stays and the others of
/// its frame vanish; a wrong one slides back. When every frame of a round is full the board moves
/// on to the next round in a new colour: two flowers and hearts, then three flowers, then three
/// fruits; after the third round the test is won.
/// </summary>
public static class IqTestA113Scene
{
    public const string Name = "Test_A_11_3";
    public const float FrameSize = 2.2f, PieceSize = 1.3f;

    /// <summary>One slot: its stage, letter, the pictures of its three candidates and which one (1-3) is right.</summary>
    public sealed record Slot(int Stage, string Letter, string[] Arts, int Right, string Kind)
    {
        public string Frame => $"FrameS{Stage}{Letter}";
        public string Candidate(int n) => $"TestA131{Kind}S{Stage}{Letter}{n}";
        public string Answer => Candidate(Right);
    }

    public static readonly Slot[] Slots =
    {
        new(1, "A", new[] { "rose", "tulip", "sunflower" }, 2, "Flower"),
        new(1, "B", new[] { "blue-heart", "green-heart", "red-heart" }, 3, "Heart"),
        new(2, "A", new[] { "cherry-blossom", "sunflower", "rose" }, 2, "Flower"),
        new(2, "B", new[] { "hibiscus", "tulip", "blossom" }, 1, "Flower"),
        new(2, "C", new[] { "sunflower", "hibiscus", "cherry-blossom" }, 3, "Flower"),
        new(3, "A", new[] { "banana", "red-apple", "pear" }, 2, "Flower"),
        new(3, "B", new[] { "lemon", "cherries", "grapes" }, 3, "Flower"),
        new(3, "C", new[] { "peach", "watermelon", "strawberry" }, 3, "Flower"),
    };

    public static Vector2 FrameAt(Slot s)
    {
        int n = s.Stage == 1 ? 2 : 3, i = s.Letter[0] - 'A';
        return new Vector2(-0.8f + (i - (n - 1) / 2f) * 3.6f, 1.3f);
    }

    /// <summary>Where candidate n of a slot waits: the stage's candidates in one mixed row.</summary>
    public static Vector2 HomeOf(Slot s, int n)
    {
        var stage = Slots.Where(x => x.Stage == s.Stage).ToList();
        int count = stage.Count * 3, k = stage.IndexOf(s) * 3 + (n - 1);
        int place = (k * 5 + 2) % count;
        return new Vector2(-0.8f + (place - (count - 1) / 2f) * 1.5f, -2.6f);
    }

    [Scene(Name)]
    public static void Build()
    {
        var camera = SceneKit.MainCamera(Palette.Sky);
        SceneKit.Sound();
        var board = new GameObject("Board");
        var picture = SceneKit.Picture("TwoCircleBG", "panel_white", new Vector3(-0.8f, -0.6f, 3), 7.6f, board.transform, -20);
        picture.transform.localScale = new Vector3(1.1f, 1f, 1f);
        picture.color = Color.White.WithAlpha(0.7f);
        var stages = new[] { new GameObject("Stage1"), new GameObject("Stage2"), new GameObject("Stage3") };
        foreach (var st in stages) st.transform.SetParent(board.transform, false);

        var manager = new GameObject("GameManagerA113").AddComponent<GameManagerA113>();
        foreach (var s in Slots)
        {
            var stage = stages[s.Stage - 1].transform;
            var at = FrameAt(s);
            SceneKit.Picture(s.Frame + "Card", "panel_cream", new Vector3(at, 1f), FrameSize + 0.3f, stage, 1).transform.localScale = new Vector3(0.66f, 1f, 1f);
            var frame = SceneKit.Picture(s.Frame, s.Arts[s.Right - 1], new Vector3(at, 0.5f), FrameSize * 0.8f, stage, 2);
            frame.color = Color.White.WithAlpha(0.3f);
            var box = frame.gameObject.AddComponent<BoxCollider2D>();
            box.size = new Vector2(FrameSize, FrameSize);
            box.isTrigger = true;
            frame.gameObject.AddComponent<TestA113Frame>();

            var candidates = new GameObject[3];
            for (int n = 1; n <= 3; n++)
            {
                var piece = SceneKit.Picture(s.Candidate(n), s.Arts[n - 1], new Vector3(HomeOf(s, n), -1f), PieceSize, stage, 8);
                piece.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(PieceSize, PieceSize);
                piece.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
                var option = piece.gameObject.AddComponent<TestA113OptionObject>();
                option.AmItheAnswer = n == s.Right;
                // only the answer belongs in the frame: any other picture slides back home
                option.CorrectFrameName = n == s.Right ? s.Frame : "";
                option.MatchMethod = $"GameManagerA113_S{s.Stage}Match";
                option.CodeNumber = s.Letter;
                candidates[n - 1] = piece.gameObject;
            }
            Assign(manager, s, candidates);
        }

        var bg = board.AddComponent<TwoCircleBG>();
        bg.Stages = stages;
        board.AddComponent<Animator>().runtimeAnimatorController = BoardMoves();

        manager.Stage1 = stages[0];
        manager.Stage2 = stages[1];
        manager.Stage3 = stages[2];
        manager.GoBoard = board;
        manager.MainCamera = camera;
        manager.Stage2Color = Palette.Mint;
        manager.Stage3Color = Palette.Blush;
        manager.TwoCircleBG = board;
        manager.AnswerTips = AnswerTips();
        IqRoomDisplays.BuildA();
    }

    static void Assign(GameManagerA113 m, Slot s, GameObject[] c)
    {
        switch (s.Stage * 10 + (s.Letter[0] - 'A'))
        {
            case 10: m.S1As = c; m.CorrectAnswerFrameS1A = s.Answer; break;
            case 11: m.S1Bs = c; m.CorrectAnswerFrameS1B = s.Answer; break;
            case 20: m.S2As = c; m.CorrectAnswerFrameS2A = s.Answer; break;
            case 21: m.S2Bs = c; m.CorrectAnswerFrameS2B = s.Answer; break;
            case 22: m.S2Cs = c; m.CorrectAnswerFrameS2C = s.Answer; break;
            case 30: m.S3As = c; m.CorrectAnswerFrameS3A = s.Answer; break;
            case 31: m.S3Bs = c; m.CorrectAnswerFrameS3B = s.Answer; break;
            case 32: m.S3Cs = c; m.CorrectAnswerFrameS3C = s.Answer; break;
        }
    }

    /// <summary>The board's hop into a new round: a quick squeeze and back.</summary>
    static AnimatorController BoardMoves()
    {
        static AnimationClip Hop(string name) => new AnimationClip(name, 0.6f).Scale("", (0f, 1f), (0.25f, 0.9f), (0.6f, 1f));
        var ctrl = new AnimatorController("A113Board");
        ctrl.AddTrigger("MoveToStage2");
        ctrl.AddTrigger("MoveToStage3");
        ctrl.AddState("Still");
        ctrl.AddState("Stage2", Hop("Stage2"));
        ctrl.AddState("Stage3", Hop("Stage3"));
        ctrl.AddAnyStateTransition("Stage2").When("MoveToStage2");
        ctrl.AddAnyStateTransition("Stage3").When("MoveToStage3");
        return ctrl;
    }

    /// <summary>The solution: each round's right pictures in a row.</summary>
    static GameObject AnswerTips()
    {
        var tips = new GameObject("AnswerTips");
        SceneKit.Picture("TipsCard", "panel_white", new Vector3(-0.8f, -0.3f, 3), 8f, tips.transform, -20).transform.localScale = new Vector3(1.1f, 1f, 1f);
        for (int stage = 1; stage <= 3; stage++)
        {
            var row = Slots.Where(s => s.Stage == stage).ToArray();
            for (int i = 0; i < row.Length; i++)
                SceneKit.Picture($"Tip{stage}{row[i].Letter}", row[i].Arts[row[i].Right - 1], new Vector3(-0.8f + (i - (row.Length - 1) / 2f) * 2.4f, 2.2f - (stage - 1) * 2.4f, 0), 1.8f, tips.transform, 5);
        }
        tips.SetActive(false);
        return tips;
    }
}
