/*
 * Joins each shape to its thing on an extra test scene and checks what follows the last pair. With
 * demonstrations present, the board vanishes at once, the demonstrations play one after another,
 * and only then is the test cleared; without them the last pair clears it directly. The answer
 * item and the running out of time are checked as two further ways to end. The scene is opened
 * through ExtraPlay, and the linking goes through LinkPlay.
 */
using Quorvane.Content;
using Quorvane.IqRoom.Puzzles.Linking;
using static Quorvane.IqRoom.Tests.LinkPlay;

namespace Quorvane.IqRoom.Tests;

/// <summary>Linking the shapes to their things, then the demonstration, played through its display with the pointer.</summary>
public class TestA52Tests
{
    static void LinkAll(TestWorld w)
    {
        foreach (var p in IqTestA52Scene.Pairs)
            Link(w, IqTestA52Scene.ShapeName(p.shape), IqTestA52Scene.ThingName(p.thing));
    }

    [Fact]
    public void EveryPairJoinedClearsTheBoardWithItsLastLineAndTheDemonstrationWins()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA52Scene.Name);
        w.StepSeconds(1);
        LinkAll(w);
        // the board's halves and every line are gone at once, the last one too
        Assert.Null(GameObject.Find("PanelLeftGroup"));
        Assert.Null(GameObject.Find("PanelRightGroup"));
        Assert.Empty(Lines);
        // The lines survive as inactive objects, which is why this search has to include them
        // while Lines is already empty.
        Assert.Equal(4, EngineObject.FindObjectsOfType<Quorvane.IqRoom.Puzzles.LineLink.Line>(includeInactive: true).Count(l => l.CompareTag("Line")));
        Assert.True(RoomPlay.Active("Demo_1"));
        Assert.False(RoomPlay.Active("Demo_2"));
        int n = IqTestA52Scene.Pairs.Length;
        w.StepSeconds(TestA52GameManger.StepSeconds);
        Assert.Null(GameObject.Find("Demo_1"));
        Assert.True(RoomPlay.Active("Demo_2"));
        Assert.False(ExtraPlay.Ui.IsCleared);
        // Together with the step before it this makes n step lengths less 0.1 s, and the next 0.2
        // s ends 0.1 s past them, so the win is tied to the end of the nth demonstration.
        w.StepSeconds(TestA52GameManger.StepSeconds * (n - 1) - 0.1f);
        Assert.False(ExtraPlay.Ui.IsCleared);
        w.StepSeconds(0.2f);
        ExtraPlay.AssertCleared();
        Assert.Empty(Lines);
    }

    [Fact]
    public void WithNoDemonstrationTheWinComesWithTheLastPair()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA52Scene.Name);
        // Has to be emptied before the last pair is joined, because that link decides whether
        // demonstrations follow or the win comes at once.
        EngineObject.FindObjectOfType<TestA52GameManger>()!.GoDemonstrates = Array.Empty<GameObject>();
        w.StepSeconds(1);
        LinkAll(w);
        ExtraPlay.AssertCleared();
        Assert.Empty(Lines);
        Assert.Null(GameObject.Find("PanelLeftGroup"));
    }

    [Fact]
    public void TheAnswerClearsTheTestAndTheBoardStaysAsItIs()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA52Scene.Name, coins: 1);
        ExtraPlay.UseAnswer(w);
        ExtraPlay.AssertCleared(1);
        Assert.Equal(60, ExtraPlay.Ui.GetScore());
        // The answer clears the test without going through the last link, so the board is not
        // taken away and no demonstration starts.
        Assert.True(RoomPlay.Active("PanelLeftGroup"));
        Assert.False(RoomPlay.Active("Demo_1"));
    }

    [Fact]
    public void WhenTheTimeRunsOutTheLevelsComeBack()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA52Scene.Name);
        w.StepSeconds(1);
        ExtraPlay.Ui.TimeLeft = 0.3f;
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 6.5f);
        Assert.Equal(1, Quorvane.Foundation.State.GameDataPizza.GetIQIndex());
    }
}
