/*
 * Plays the three-stage frame board by dragging pictures to frames, and reads the result from the
 * manager's stage and correct count, the pieces' positions and the log. Answers and frame
 * positions come from IqTestA113Scene.Slots, so the tests follow the scene's own table. Begin has
 * to run first, because Stage1 is hidden when the scene opens. A filled stage gives way to the
 * next after a delay, so the tests step past that delay before they look at the new stage.
 */
using Quorvane.Content;
using Quorvane.Content.Art;
using Quorvane.IqRoom.Tests.A113;

namespace Quorvane.IqRoom.Tests;

/// <summary>The three-round frame board played with the pointer.</summary>
public class A113Tests
{
    static GameManagerA113 Manager => EngineObject.FindObjectOfType<GameManagerA113>()!;

    /// <summary>
    /// Single throws unless exactly one slot has this stage and letter, so a missing or doubled
    /// slot stops the test here.
    /// </summary>
    static IqTestA113Scene.Slot SlotOf(int stage, string letter) => IqTestA113Scene.Slots.Single(s => s.Stage == stage && s.Letter == letter);

    static void DropInFrame(TestWorld w, string piece, IqTestA113Scene.Slot slot)
    {
        w.Driver.DragObjectTo(piece, IqTestA113Scene.FrameAt(slot), 30);
        w.Step(2);
    }

    static void Begin(TestWorld w)
    {
        ExtraPlay.Open(w, IqTestA113Scene.Name);
        Assert.False(RoomPlay.Active("Stage1"));
        w.StepSeconds(1.6f);
        Assert.True(RoomPlay.Active("Stage1"));
    }

    [Fact]
    public void ThreeRoundsOfRightPicturesWinTheBoard()
    {
        using var w = new TestWorld();
        Begin(w);
        for (int stage = 1; stage <= 3; stage++)
        {
            Assert.Equal(stage, Manager.CurrentStage);
            foreach (var slot in IqTestA113Scene.Slots.Where(s => s.Stage == stage))
            {
                DropInFrame(w, slot.Answer, slot);
                Assert.Equal(IqTestA113Scene.FrameAt(slot), w.Driver.WorldPositionOf(slot.Answer));
                // Of the three candidates the two wrong ones must be gone once the slot is solved;
                // with Right at 2, those are 1 and 3.
                for (int n = 1; n <= 3; n++)
                    if (n != slot.Right) Assert.Null(GameObject.Find(slot.Candidate(n)));
            }
            if (stage < 3)
            {
                // The stages overlap: the next one is showing 1.1 seconds after the last match,
                // while the old one is only required to be gone a second later.
                w.StepSeconds(1.1f);
                Assert.True(RoomPlay.Active("Stage" + (stage + 1)));
                Assert.Equal(stage == 1 ? Palette.Mint : Palette.Blush, Camera.main!.backgroundColor);
                w.StepSeconds(1f);
                Assert.False(RoomPlay.Active("Stage" + stage));
                Assert.True(w.Logged("触发下一关"));
            }
        }
        // The last match does not clear the test at once; the win must follow within the next 1.1
        // seconds.
        Assert.False(ExtraPlay.Ui.IsCleared);
        w.StepSeconds(1.1f);
        ExtraPlay.AssertCleared();
    }

    [Fact]
    public void AWrongPictureInAFrameSlidesBackAndAReleaseOutsideGlidesHome()
    {
        using var w = new TestWorld();
        Begin(w);
        var slot = SlotOf(1, "A");
        // This relies on candidate 1 not being the right picture for slot A of the first stage.
        string wrong = slot.Candidate(1);
        var home = w.Driver.WorldPositionOf(wrong);
        DropInFrame(w, wrong, slot);
        w.StepSeconds(0.4f);
        Assert.Equal(home, w.Driver.WorldPositionOf(wrong));
        Assert.Equal(0, Manager.StageCorrectCount);

        // This point is away from the frame, so the piece must glide home without being judged as
        // an answer.
        w.Driver.DragObjectTo(wrong, new Vector2(-0.8f, -0.6f), 30);
        w.StepSeconds(0.4f);
        Assert.Equal(home, w.Driver.WorldPositionOf(wrong));
        Assert.True(w.Logged("移动结束" + wrong));
    }

    [Fact]
    public void ASolvedSlotTakesNoMorePiecesAndCountsOnce()
    {
        using var w = new TestWorld();
        Begin(w);
        var slot = SlotOf(1, "A");
        DropInFrame(w, slot.Answer, slot);
        Assert.Equal(1, Manager.StageCorrectCount);
        Assert.False(GameObject.Find(slot.Answer)!.GetComponent<TestA113OptionObject>()!.enabled);
        // The piece's component is disabled after the match, so this drag must neither move it nor
        // raise the count.
        w.Driver.DragObjectTo(slot.Answer, new Vector2(-5f, -1f), 30);
        w.Step(2);
        Assert.Equal(IqTestA113Scene.FrameAt(slot), w.Driver.WorldPositionOf(slot.Answer));
        Assert.Equal(1, Manager.StageCorrectCount);
        // Three seconds is well past the 1.1 second delay of a filled stage, so one solved slot
        // alone must not move the board on.
        w.StepSeconds(3f);
        Assert.Equal(1, Manager.CurrentStage);
    }

    [Fact]
    public void AStageTwoMatchDuringTheMoveIsKeptWithoutSkippingTheStage()
    {
        using var w = new TestWorld();
        Begin(w);
        foreach (var slot in IqTestA113Scene.Slots.Where(s => s.Stage == 1)) DropInFrame(w, slot.Answer, slot);
        w.StepSeconds(1.1f);
        Assert.True(RoomPlay.Active("Stage2"));
        var early = SlotOf(2, "A");
        // Stage2 is already showing but the move has about a second left, so this match falls
        // inside it.
        DropInFrame(w, early.Answer, early);
        w.StepSeconds(1f);
        Assert.Equal(2, Manager.CurrentStage);
        // The count must start again for the new stage without losing the early match, so it is 1
        // and neither 0 nor the first stage's total.
        Assert.Equal(1, Manager.StageCorrectCount);
        // Slot A is left out because its early match still stands; the other slots must be enough
        // to fill the stage.
        foreach (var slot in IqTestA113Scene.Slots.Where(s => s.Stage == 2 && s.Letter != "A")) DropInFrame(w, slot.Answer, slot);
        w.StepSeconds(2.2f);
        Assert.Equal(3, Manager.CurrentStage);
        Assert.False(ExtraPlay.Ui.IsCleared);
    }
}
