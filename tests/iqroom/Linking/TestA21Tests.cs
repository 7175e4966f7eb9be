/*
 * Opens level 8 in a simulated world, joins the animals to their shadows by pointer, and checks
 * the display, the line objects and the saved progress. The tests cover a full win, a win through
 * the answer item and a loss on time. Every test builds its own TestWorld, and the display needs
 * time to start before the first link. Solve does that wait and the linking for other tests, but
 * returns before the delayed win has come.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Display;
using Quorvane.IqRoom.Puzzles.Linking;
using static Quorvane.IqRoom.Tests.LinkPlay;

namespace Quorvane.IqRoom.Tests;

/// <summary>Linking the animals to their shadows (level 8) played through its display with the pointer.</summary>
public class TestA21Tests
{
    static UI_IQGameplay Ui => EngineObject.FindObjectOfType<UI_IQGameplay>()!;

    /// <summary>Waits for the display's start and joins every animal to its shadow.</summary>
    internal static void Solve(TestWorld w)
    {
        w.StepSeconds(2f);
        LinkAnimals(w);
    }

    static void AssertShadowsShown()
    {
        foreach (var (animal, _, _) in IqRoomTestA21Scene.Animals)
            Assert.Equal(Color.White, GameObject.Find(IqRoomTestA21Scene.ShadowName(animal) + "/Image")!.GetComponent<SpriteRenderer>()!.color);
    }

    [Fact]
    public void EveryAnimalJoinedToItsShadowWinsHalfASecondLaterWithTheLinesGone()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 8);
        Assert.Equal(IqRoomTestA21Scene.Name, RoomPlay.Scene);
        w.StepSeconds(3);
        LinkAnimals(w);
        Assert.Equal(4, Lines.Length);
        Assert.All(Lines, l => Assert.True(l.activeSelf));
        Assert.False(Ui.IsCleared);
        // Stops 0.1 s short of the delay; the 0.15 s step further down passes it, so the two steps
        // bracket the moment of the win.
        w.StepSeconds(GameManagerA21.WinDelay - 0.1f);
        Assert.False(Ui.IsCleared);
        Assert.Equal(4, Lines.Length);
        w.StepSeconds(0.15f);
        Assert.True(Ui.IsCleared);
        Assert.Empty(Lines);
        // Four tagged lines are still found once inactive objects count, so the win switches the
        // lines off and does not destroy them.
        Assert.Equal(4, EngineObject.FindObjectsOfType<Quorvane.IqRoom.Puzzles.LineLink.Line>(includeInactive: true).Count(l => l.CompareTag("Line")));
        // every shadow shows its animal
        AssertShadowsShown();
        w.StepSeconds(2.5f);
        // Level numbers start at 1 and the star list at 0, so clearing level 8 makes 9 current and
        // fills entry 7.
        Assert.Equal(9, GameDataPizza.GetIQIndex());
        Assert.Equal(3, RoomPlay.Stars()[7]);
        Assert.Equal(1, GameDataPizza.GetCoins());
    }

    [Fact]
    public void TheAnswerColoursTheShadowsInAndAFinishedBoardAfterItWinsNothingMore()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 8, coins: 2);
        w.StepSeconds(15.2f);
        w.Driver.TapOn("AnswerItemButton");
        AssertShadowsShown();
        Assert.True(Ui.IsCleared);
        // the board still plays, and finishing it changes nothing
        LinkAnimals(w);
        Assert.Equal(4, Lines.Length);
        w.StepSeconds(3f);
        Assert.Equal(9, GameDataPizza.GetIQIndex());
        // Two coins at the start and three now: the clear paid one, and finishing the board
        // afterwards paid none.
        Assert.Equal(3, GameDataPizza.GetCoins());
        Assert.Equal(1, RoomPlay.Stars()[7]);
        Assert.Equal(60, Ui.GetScore());
    }

    [Fact]
    public void WhenTheTimeRunsOutTheLevelsComeBack()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 8);
        w.StepSeconds(3);
        LinkAnimals(w, 2);
        // Cutting the clock to 0.3 s spares the test from stepping through the whole limit.
        Ui.m_RemainingTimeSeconds = 0.3f;
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 9f);
        Assert.Equal(8, GameDataPizza.GetIQIndex());
        Assert.Equal(0, RoomPlay.Stars()[7]);
    }
}
