using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.IqRoom.Tests.A43;

namespace Quorvane.Content;

/// <summary>
/// One apple and one apple make how many? The sum stands on a card, "🍎 + 🍎 =" and an empty box,
/// and the number cards 1, 2 and 3 wait below. Each number has its own slot in the box, and the box
/// glows while a number is close. The 2 wins; another number plays the wrong voice and the sum
/// starts over.
/// </summary>
public static class IqTestA43Scene
{
    public const string Name = TestA43GameManager.SceneName;
    /// <summary>The figures (object name, number, type) and where they wait.</summary>
    public static readonly (string name, int number, int type)[] Figures = { ("Figure1", 1, 3), ("Figure2", 2, 1), ("Figure3", 3, 2) };
    /// <summary>The slots in the box by type: the right one and two wrong ones.</summary>
    public static readonly (string name, int type)[] Slots = { (TestA43GameManager.RightSlot, 1), ("TestA43Answer2", 2), ("TestA43Answer3", 3) };
    public static readonly Vector3 Box = new(3f, 1.4f, 0f);
    public const float FigureY = -2.6f;

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        var puzzle = new GameObject("Test43BG");
        var board = SceneKit.Picture("SumCard", "panel_white", new Vector3(-0.6f, 1.4f, 2), 3.4f, puzzle.transform, -5);
        board.transform.localScale = new Vector3(2.05f, 1f, 1f);
        var formula = new GameObject("Formula");
        formula.transform.SetParent(puzzle.transform, false);
        Sum(formula.transform);
        SceneKit.Picture("BoxFrame", "panel_cream", Box + new Vector3(0, 0, 1), 2.4f, formula.transform, 1).transform.localScale = new Vector3(0.7f, 1f, 1f);
        SceneKit.Picture("BoxQuestion", "red-question-mark", Box + new Vector3(0, 0, 0.5f), 1.5f, formula.transform, 2);
        foreach (var (name, type) in Slots)
        {
            var slot = SceneKit.Picture(name, "glow", Box, 2.2f, formula.transform, 3);
            slot.color = Palette.Sunflower;
            slot.enabled = false;
            slot.gameObject.tag = TestA43Player.SlotTag;
            slot.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.9f, 2.2f);
            var answer = slot.gameObject.AddComponent<TestA43Answer>();
            answer.AnswerType = type;
            answer.TipMinDistance = 1.3f;
        }
        var tray = SceneKit.Picture("NumberTray", "panel_cream", new Vector3(-0.6f, FigureY, 2), 2.6f, formula.transform, -5);
        tray.transform.localScale = new Vector3(1.95f, 1f, 1f);
        for (int i = 0; i < Figures.Length; i++)
        {
            var (name, number, type) = Figures[i];
            var figure = SceneKit.Picture(name, "keycap-" + number, new Vector3(-0.6f + (i - 1) * 2.6f, FigureY, -1), 1.9f, formula.transform, 8);
            figure.gameObject.tag = TestA43Answer.FigureTag;
            figure.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.9f, 1.9f);
            figure.gameObject.AddComponent<TestA43Player>().PlayerType = type;
        }

        var solved = new GameObject("AnswerBG");
        var solvedCard = SceneKit.Picture("SolvedCard", "panel_white", new Vector3(-0.6f, 1.4f, 2), 3.4f, solved.transform, -5);
        solvedCard.transform.localScale = new Vector3(2.05f, 1f, 1f);
        Sum(solved.transform);
        SceneKit.Picture("SolvedNumber", "keycap-2", Box, 1.9f, solved.transform, 8);
        SceneKit.Picture("SolvedTick", "check-mark-button", new Vector3(-0.6f, FigureY, 0), 2f, solved.transform, 8);
        solved.SetActive(false);

        var manager = new GameObject("TestA43").AddComponent<TestA43GameManager>();
        manager.GoFomular = formula;
        manager.Test43BG = puzzle;
        manager.AnswerBG = solved;
        manager.ClipIntro = SoundCatalog.Voice("apple_and_apple_make");
        manager.ClipWrong = SoundCatalog.Voice("oh_no");
        IqRoomDisplays.BuildA();
    }

    /// <summary>"🍎 + 🍎 =" in a row, left of the box.</summary>
    static void Sum(Transform parent)
    {
        SceneKit.Picture("Apple1", "red-apple", new Vector3(-4.6f, 1.4f, 0), 1.8f, parent, 4);
        SceneKit.Picture("Plus", "plus", new Vector3(-2.8f, 1.4f, 0), 1.1f, parent, 4);
        SceneKit.Picture("Apple2", "red-apple", new Vector3(-1f, 1.4f, 0), 1.8f, parent, 4);
        SceneKit.Picture("Equals", "heavy-equals-sign", new Vector3(0.8f, 1.4f, 0), 1.1f, parent, 4);
    }
}
