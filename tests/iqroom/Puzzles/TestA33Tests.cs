/*
 * Plays the scale level: two demonstrations run one after the other, then the puzzle scale and a
 * heap of oranges appear. An orange let go while it touches the pan is counted and replaced by a
 * picture on the board; the confirm button then weighs the count. Eight levels the scale and wins,
 * fewer tip it left and can be added to, and more tip it right, which after a pause starts the
 * scene over. The helpers look objects up by name at each call, so they keep working after that
 * restart.
 */
using Quorvane.Content;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Display;
using Quorvane.IqRoom.Puzzles.Scale;

namespace Quorvane.IqRoom.Tests;

/// <summary>The scale with the oranges (level 9) played through its display with the pointer.</summary>
public class TestA33Tests
{
    static UICommon Ui => EngineObject.FindObjectOfType<UICommon>()!;
    static TestA33GameManager Manager => EngineObject.FindObjectOfType<TestA33GameManager>()!;
    /// <summary>
    /// Turns an index from 0 into a name counted from 1 with two digits, so 0 gives Orange01 and 9
    /// gives Orange10.
    /// </summary>
    static string Orange(int i) => "Orange" + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    static Vector2 At(string name) => GameObject.Find(name)!.transform.position.XY();
    /// <summary>
    /// The outcome of a weighing is read from the animator: Left for too few, Middle for level,
    /// Right for too many.
    /// </summary>
    static string ScaleState => GameObject.Find(IqRoomTestA33Scene.Puzzle)!.GetComponent<Animator>()!.GetCurrentStateName()!;
    /// <summary>
    /// Counts the pictures switched on at the pan's fixed places, which shows what the player sees
    /// apart from the manager's own count.
    /// </summary>
    static int OnBoard => Enumerable.Range(1, IqRoomTestA33Scene.Places).Count(i => GameObject.Find("OnBoard" + i)!.GetComponent<SpriteRenderer>()!.enabled);

    /// <summary>
    /// Covers the time before the first demonstration, both demonstrations and 0.2 s to spare.
    /// </summary>
    static void WaitForThePuzzle(TestWorld w)
        => w.StepSeconds(TestA33GameManager.FirstScaleAfter + 2 * IqRoomTestA33Scene.DemoSeconds + 0.2f);

    /// <summary>Drags an orange to a point, holds it there a moment, and lets go.</summary>
    static void DragTo(TestWorld w, string orange, Vector2 to)
    {
        RoomPlay.DragAndHold(w, At(orange), to);
        w.Step();
    }

    /// <summary>Puts oranges from..from+n-1 of the heap on the pan.</summary>
    static void PutOnPan(TestWorld w, int from, int n)
    {
        // Each orange is looked up where it lies now, so one left beside the pan can be used. One
        // already on the pan is inactive and cannot be found, so ranges must not overlap between
        // calls.
        for (int i = from; i < from + n; i++) DragTo(w, Orange(i), IqRoomTestA33Scene.PanCentre);
    }

    static void Weigh(TestWorld w)
    {
        w.Driver.TapOn(IqRoomTestA33Scene.Confirm);
        w.Step();
    }

    internal static void Solve(TestWorld w)
    {
        WaitForThePuzzle(w);
        // Takes the winning number from the manager, so the solution follows if that number is
        // changed.
        PutOnPan(w, 0, TestA33GameManager.Right);
        Weigh(w);
    }

    [Fact]
    public void TheTwoRulesComeOneAfterTheOtherThenTheScaleAndTheOranges()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 9);
        Assert.Equal(IqRoomTestA33Scene.Name, RoomPlay.Scene);
        Assert.False(RoomPlay.Active("Balance1"));
        w.StepSeconds(TestA33GameManager.FirstScaleAfter + 0.1f);
        Assert.True(RoomPlay.Active("Balance1"));
        Assert.False(RoomPlay.Active("Balance2"));
        Assert.Same(GameObject.Find("Balance1")!.GetComponent<TestA33PlaySound>()!.ClipVoice, SoundManager.instance!.efxSourceChannel2!.clip);
        w.StepSeconds(IqRoomTestA33Scene.DemoSeconds);
        Assert.True(RoomPlay.Active("Balance2"));
        // The puzzle stays hidden until the second demonstration has had its full time as well.
        Assert.False(RoomPlay.Active(IqRoomTestA33Scene.Puzzle));
        w.StepSeconds(IqRoomTestA33Scene.DemoSeconds);
        Assert.True(RoomPlay.Active(IqRoomTestA33Scene.Puzzle));
        Assert.True(RoomPlay.Active(Orange(0)));
        Assert.Same(GameObject.Find(IqRoomTestA33Scene.Puzzle + "/" + IqRoomTestA33Scene.Pan)!.GetComponent<TestA33Balance>()!.ClipQuestion,
            SoundManager.instance!.efxSourceChannel2!.clip);

        // the hand shows the way from the heap to the pan
        Assert.True(GameObject.Find(HintTemplates.DragHint)!.GetComponent<SpriteRenderer>()!.enabled);

        // the question mark shows its two pictures in turn, two seconds each
        var ask = GameObject.Find("HowMany")!;
        var pictures = ask.GetComponent<A33ChangeSprite>()!.ChangeSprite;
        Assert.Same(pictures[0], ask.GetComponent<SpriteRenderer>()!.sprite);
        // The extra 0.05 s puts each check just after a change: the pictures swap at 2 s and 4 s,
        // and the checks fall at 2.05 s and 4.05 s.
        w.StepSeconds(2.05f);
        Assert.Same(pictures[1], ask.GetComponent<SpriteRenderer>()!.sprite);
        w.StepSeconds(2f);
        Assert.Same(pictures[0], ask.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void SevenTipTheScaleAndTheEighthLevelsItAndWins()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 9);
        WaitForThePuzzle(w);

        // let go beside the pan: it stays where it lies, and it can be taken again
        var beside = new Vector2(-1.5f, -0.8f);
        DragTo(w, Orange(0), beside);
        // One decimal is enough here; what matters is that the orange neither slides home nor
        // snaps to the pan.
        Assert.Equal(beside.X, At(Orange(0)).X, 1);
        Assert.Equal(beside.Y, At(Orange(0)).Y, 1);
        // dragged over the pan and let go after leaving it: not counted
        RoomPlay.DragAndHold(w, At(Orange(0)), IqRoomTestA33Scene.PanCentre, release: false);
        // Still held, the orange leaves the pan again. Touching the pan on the way does not count,
        // only touching it at release.
        w.Driver.DragTo(beside, 12);
        w.Step(2);
        w.Driver.Release();
        w.Step();
        Assert.Equal(0, Manager.count);
        Assert.True(RoomPlay.Active(Orange(0)));

        // Includes the first orange, which is picked up from beside the pan.
        PutOnPan(w, 0, 7);
        Assert.Equal(7, Manager.count);
        Assert.Equal(7, OnBoard);
        Assert.Null(GameObject.Find(Orange(0)));
        Weigh(w);
        Assert.Equal("Left", ScaleState);
        Assert.Same(Manager.ClipVoiceWrong, SoundManager.instance!.efxSourceChannel2!.clip);
        Assert.True(w.Logged("错的声音"));
        Assert.False(Ui.IsCleared);

        // The wrong weighing left the seven on the pan, so a single orange more makes eight.
        PutOnPan(w, 7, 1);
        Weigh(w);
        Assert.Equal("Middle", ScaleState);
        Assert.True(w.Logged("对的声音"));
        Assert.True(Ui.IsCleared);
        // Reads the stored value directly, because GetIQIndex stops at 9 and would look the same
        // before and after this clear.
        Assert.Equal(10, Prefs.GetInt("IQIndex", 0));
        Assert.True(RoomPlay.Stars()[8] > 0);
        // a second weighing after the win clears nothing again
        w.StepSeconds(0.5f);
        Weigh(w);
        Assert.Equal(10, Prefs.GetInt("IQIndex", 0));
        // One coin after two correct weighings shows that the clear paid only once.
        Assert.Equal(1, GameDataPizza.GetCoins());
    }

    [Fact]
    public void NineOrangesTipTheScaleTheOtherWayAndStartOver()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 9);
        WaitForThePuzzle(w);
        PutOnPan(w, 0, 9);
        Weigh(w);
        Assert.Equal("Right", ScaleState);
        // Too many oranges get a different voice from too few, since nothing can be added to put
        // it right.
        Assert.Same(Manager.ClipVoiceWrongKeeptrying, SoundManager.instance!.efxSourceChannel2!.clip);
        // Stops 0.2 s before the restart, and the next 0.3 s passes it by 0.1 s.
        w.StepSeconds(TestA33GameManager.StartOverAfter - 0.2f);
        Assert.Equal(9, Manager.count);
        w.StepSeconds(0.3f);
        Assert.Equal(IqRoomTestA33Scene.Name, RoomPlay.Scene);
        // The scene name is the same after the restart, so the fresh count and the hidden puzzle
        // are what prove it was loaded again.
        Assert.Equal(0, Manager.count);
        Assert.False(RoomPlay.Active(IqRoomTestA33Scene.Puzzle));
        Assert.False(Ui.IsCleared);
        Assert.Equal(9, Prefs.GetInt("IQIndex", 0));
    }

    [Fact]
    public void AFullPanSendsTheNextOrangeBackToTheHeap()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 9);
        WaitForThePuzzle(w);
        PutOnPan(w, 0, IqRoomTestA33Scene.Places);
        Assert.Equal(IqRoomTestA33Scene.Places, OnBoard);
        // Indexes start at 0, so the oranges before this one fill the places and this is the first
        // with no room.
        var home = At(Orange(IqRoomTestA33Scene.Places));
        DragTo(w, Orange(IqRoomTestA33Scene.Places), IqRoomTestA33Scene.PanCentre);
        Assert.True(w.Logged("board is full"));
        Assert.Equal(IqRoomTestA33Scene.Places, Manager.count);
        w.StepSeconds(0.4f);
        Assert.True(RoomPlay.Active(Orange(IqRoomTestA33Scene.Places)));
        // A refused orange returns to its exact spot in the heap, unlike one dropped beside the
        // pan, which stays where it falls.
        Assert.Equal(home, At(Orange(IqRoomTestA33Scene.Places)));
        // the scale still weighs: too many
        Weigh(w);
        Assert.Equal("Right", ScaleState);
    }

    [Fact]
    public void OnlyTheOrangeThatTouchesThePanIsPutOnIt()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 9);
        WaitForThePuzzle(w);
        // the first orange comes to lie in the pan's reach (as when the pan swings over it)
        var first = GameObject.Find(Orange(0))!;
        // Moves the orange without a drag and keeps its own depth; the three steps after it give
        // the contact time to register.
        first.transform.position = new Vector3(IqRoomTestA33Scene.PanCentre, first.transform.position.Z);
        w.Step(3);
        Assert.True(first.GetComponent<TestA33Orange>()!.isCollided);

        // another orange let go far from the pan is not put on it
        var far = new Vector2(-1.5f, -0.8f);
        DragTo(w, Orange(1), far);
        // The first orange is touching the pan, but the release belongs to the second. Contact is
        // kept per orange, so neither is counted.
        Assert.Equal(0, Manager.count);
        Assert.True(RoomPlay.Active(Orange(1)));
        Assert.False(GameObject.Find(Orange(1))!.GetComponent<TestA33Orange>()!.isCollided);
    }

    [Fact]
    public void TheAnswerLevelsTheScaleAndShowsTheEight()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 9);
        w.StepSeconds(15.2f);
        // Listening has to begin before the tap, or the single answer event would be missed.
        var ear = DisplayPlay.AnswerEar.Listen();
        w.Driver.TapOn("AnswerItemButton");
        w.Step();
        Assert.Equal(1, ear.heard);
        Assert.Equal("Middle", ScaleState);
        Assert.True(GameObject.Find("AnswerEight")!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(Ui.IsCleared);
        // The answer fixes the score at 60 however much time is left.
        Assert.Equal(60, EngineObject.FindObjectOfType<Panel_Clear>()!.m_Score);
    }

    [Fact]
    public void WhenTheTimeRunsOutTheLevelsComeBack()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 9);
        WaitForThePuzzle(w);
        // Three oranges lie on the pan without being weighed, so there is progress on the board
        // but no result when the time ends.
        PutOnPan(w, 0, 3);
        Ui.TimeLeft = 0.3f;
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 9f);
        // A clear would have stored 10, so 9 together with no stars means that nothing was
        // recorded.
        Assert.Equal(9, Prefs.GetInt("IQIndex", 0));
        Assert.Equal(0, RoomPlay.Stars()[8]);
    }
}
