using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.IqRoom.Puzzles.FindAndPick;

namespace Quorvane.Content;

/// <summary>
/// The odd one out (level 5): four tools and an apple lie on a table. A tool shakes its head when
/// tapped; the apple is the right one, and the show that follows brings it to the middle, big and
/// sparkling, while the tools step aside.
/// </summary>
public static class IqRoomTestA23Scene
{
    public const string Name = "Test_A_2_3";
    public const string Answer = "Choice_Apple";
    public static readonly (string name, string art)[] Choices =
    {
        ("Choice_Hammer", "hammer"), ("Choice_Wrench", "wrench"), ("Choice_Screwdriver", "screwdriver"), (Answer, "red-apple"), ("Choice_Saw", "carpentry-saw"),
    };
    public const float Spread = 2.7f, ChoiceY = -0.9f, ChoiceSize = 2.1f;
    /// <summary>How long the answer show plays before the test is won.</summary>
    public const float ShowSeconds = 2.6f;

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        var table = SceneKit.Picture("Table", "table", new Vector3(0, -2.3f, 2), 3.2f, null, -10);
        table.transform.localScale = new Vector3(2.3f, 1f, 1f);

        var manager = new GameObject("TestA23").AddComponent<TestA23Manager>();
        var choose = new GameObject("Choices");
        for (int i = 0; i < Choices.Length; i++)
        {
            var (name, art) = Choices[i];
            var sr = SceneKit.Picture(name, art, new Vector3((i - 2) * Spread, ChoiceY, 0), ChoiceSize, choose.transform, 5);
            sr.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(ChoiceSize, ChoiceSize);
            var item = sr.gameObject.AddComponent<TestA23Item>();
            item.IsAnswer = name == Answer;
            item.ClipWrong = SoundCatalog.Voice("oops");
            sr.gameObject.AddComponent<Animator>().runtimeAnimatorController = ShakeHead();
        }
        manager.GoChoose = choose;
        manager.GoRights = AnswerShow();

        IqRoomDisplays.BuildA();
    }

    /// <summary>A choice's two states: still, and a quick head shake on "NotMe".</summary>
    static AnimatorController ShakeHead()
    {
        var shake = new AnimationClip("NotMe", 0.5f).Rotation("", (0f, 0f), (0.1f, 14f), (0.2f, -14f), (0.3f, 10f), (0.4f, -6f), (0.5f, 0f));
        var ctrl = new AnimatorController("A23Choice");
        ctrl.AddTrigger("NotMe");
        ctrl.AddState("Idle");
        ctrl.AddState("NotMe", shake).AddTransition("Idle").AtExitTime(1f);
        ctrl.AddAnyStateTransition("NotMe").When("NotMe");
        return ctrl;
    }

    /// <summary>The apple grows in the middle with a glow, the tools stand aside in a row, two cheers, then the end.</summary>
    static GameObject AnswerShow()
    {
        var show = new GameObject("AnswerShow");
        var glow = SceneKit.Picture("Glow", "glow", new Vector3(0, 0.2f, 1), 5f, show.transform, 2);
        glow.color = Palette.Sunflower.WithAlpha(0.8f);
        SceneKit.Picture("BigApple", "red-apple", new Vector3(0, 0.2f, 0), 3.4f, show.transform, 6);
        SceneKit.Picture("Sparkles", "sparkles", new Vector3(1.8f, 1.8f, -0.1f), 1.4f, show.transform, 7);
        for (int i = 0; i < 4; i++)
        {
            var tool = SceneKit.Picture("Tool" + i, Choices[i < 3 ? i : 4].art, new Vector3((i - 1.5f) * 1.6f, -3.2f, 0), 1.2f, show.transform, 5);
            tool.color = new Color(1, 1, 1, 0.75f);
        }
        var answer = show.AddComponent<TestA23Answer>();
        answer.Clips = new[] { SoundCatalog.Voice("great"), SoundCatalog.Voice("yay") };
        var clip = new AnimationClip("Show", ShowSeconds)
            .Scale("BigApple", (0f, 0f), (0.5f, 1.25f), (0.7f, 1f), (1.6f, 1.1f), (2.2f, 1f))
            .Rotation("BigApple", (0.7f, 0f), (0.9f, 8f), (1.1f, -8f), (1.3f, 0f))
            .Scale("Glow", (0f, 0f), (0.6f, 1f), (1.6f, 1.15f), (2.6f, 1f))
            .Scale("Sparkles", (0f, 0f), (0.6f, 0f), (0.8f, 1.2f), (1.2f, 0.8f), (1.6f, 1.2f))
            .Event(0.4f, nameof(TestA23Answer.PlaySound), 0)
            .Event(1.5f, nameof(TestA23Answer.PlaySound), 1)
            .Event(ShowSeconds, nameof(TestA23Answer.Finish));
        var ctrl = new AnimatorController("A23Show");
        ctrl.AddState("Show", clip);
        show.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        show.SetActive(false);
        return show;
    }
}
