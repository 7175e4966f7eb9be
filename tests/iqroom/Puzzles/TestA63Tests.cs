/*
 * Plays level 3, where things fall and must be dragged into the basket of their own kind, over
 * three stages with more baskets in each. WaitForAThing steps the world until Reachable finds a
 * thing within the pressable band, and DragThing or Tap then acts on it where it is at that
 * moment. The tests follow the emitter's stage, hit count and hearts: a thing sorted right adds a
 * hit, while one sorted wrong or left to fall adds a hit and costs a heart. Each test starts from
 * a fresh TestWorld with the level newly opened.
 */
using Quorvane.Content;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Display;
using Quorvane.IqRoom.Puzzles.FallingBaskets;

namespace Quorvane.IqRoom.Tests;

/// <summary>Sort the falling things (level 3) played through its display with the pointer.</summary>
public class TestA63Tests
{
    static UICommon Ui => EngineObject.FindObjectOfType<UICommon>()!;
    /// <summary>
    /// Looked up anew on each use, so no reference is kept from one test's world to the next.
    /// </summary>
    static TestA63ObjectEmmiter Emitter => EngineObject.FindObjectOfType<TestA63ObjectEmmiter>()!;
    static TestA63Item[] Things => EngineObject.FindObjectsOfType<TestA63Item>();
    /// <summary>
    /// Sorted by type, so that comparisons with a written-out list do not depend on the order in
    /// which the scene lists its baskets.
    /// </summary>
    static string[] BasketsShown => IqRoomTestA63Scene.Baskets.Where(b => RoomPlay.Active(b.Name)).Select(b => b.Type).OrderBy(t => t).ToArray();

    /// <summary>A thing that has come down far enough to be pressed (below the clock), and not yet done with.</summary>
    static TestA63Item? Reachable(Func<TestA63Item, bool>? which = null)
        => Things.Where(t => t.NeverCollide && !t.dontTouchMe && t.transform.position.Y < 2.8f && t.transform.position.Y > -2f && (which == null || which(t)))
            .OrderBy(t => t.transform.position.Y).FirstOrDefault();

    /// <summary>Steps until a thing can be pressed; null when none comes in the time.</summary>
    static TestA63Item? WaitForAThing(TestWorld w, Func<TestA63Item, bool>? which = null, float seconds = 10f)
    {
        // The search runs after each step and leaves its last result in found, which is null if
        // the time runs out. Seconds become steps at 60 to the second, so the usual 10 s allow 600
        // steps.
        TestA63Item? found = null;
        w.StepUntil(() => (found = Reachable(which)) != null, (int)(seconds * 60));
        return found;
    }

    /// <summary>Presses a falling thing, drags it to a point and lets go there.</summary>
    static void DragThing(TestWorld w, TestA63Item thing, Vector2 to, bool release = true)
        => RoomPlay.DragAndHold(w, thing.transform.position.XY(), to, release);

    /// <summary>Sorts every thing that comes into its own basket until the test is won.</summary>
    internal static void Solve(TestWorld w)
    {
        // The limit of 60 keeps the loop from running on without end if the level never stops
        // creating things.
        for (int guard = 0; guard < 60 && !Emitter.stopCreate; guard++)
        {
            // Reachable hands back the lowest thing that can be pressed, the one with the least
            // time left before it drops out of the field.
            var thing = WaitForAThing(w);
            if (thing == null) break;
            DragThing(w, thing, IqRoomTestA63Scene.BasketOf(thing.ItemType));
        }
    }

    /// <summary>
    /// The position is read at the moment of the tap, because the thing keeps falling and an older
    /// point could miss it.
    /// </summary>
    static void Tap(TestWorld w, TestA63Item thing) => w.Driver.Tap(thing.transform.position.XY());

    [Fact]
    public void ThreeStagesOfMoreBasketsSortedRightWin()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 3);
        Assert.Equal(IqRoomTestA63Scene.Name, RoomPlay.Scene);
        Assert.Empty(BasketsShown);
        var seen = new Dictionary<int, string[]>();
        for (int guard = 0; guard < 60 && !Ui.IsCleared; guard++)
        {
            var thing = WaitForAThing(w);
            if (thing == null) break;
            // Overwritten on each pass, so every stage keeps the baskets shown when its last thing
            // was picked up. It is read before the drag, as the drop itself may move the emitter
            // on to the next stage.
            seen[Emitter.CurrentStage] = BasketsShown;
            // each thing has its own name, though the clock shows the same moment for all
            Assert.Equal(Things.Length, Things.Select(t => t.name).Distinct().Count());
            DragThing(w, thing, IqRoomTestA63Scene.BasketOf(thing.ItemType));
        }
        Assert.True(Ui.IsCleared);
        Assert.Equal(new[] { IqTestA63Templates.Clothes, IqTestA63Templates.Toys }, seen[1]);
        Assert.Equal(new[] { IqTestA63Templates.Animals, IqTestA63Templates.Clothes, IqTestA63Templates.Fruits, IqTestA63Templates.Toys }, seen[2]);
        Assert.Equal(6, seen[3].Length);
        // The stage counter goes one past the third and last stage when the test is won.
        Assert.Equal(4, Emitter.CurrentStage);
        Assert.Equal(10, Emitter.HeartLeft);
        Assert.True(w.Logged("CurrentStage == 3"));
        w.Step();
        Assert.Empty(GameObject.FindGameObjectsWithTag(TestA63ObjectEmmiter.ItemTag));
        w.StepSeconds(2);
        Assert.Equal(4, GameDataPizza.GetIQIndex());
        Assert.True(RoomPlay.Stars()[2] > 0);
    }

    [Fact]
    public void TheFirstStageEndsAtItsSixthThingAndTheSeventhCountsInTheSecond()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 3);
        var names = new HashSet<string>();
        // Six right drops end the first stage. The stage is checked before each drag, so it must
        // still be 1 when the sixth thing is picked up.
        for (int i = 0; i < 6; i++)
        {
            var thing = WaitForAThing(w)!;
            names.Add(thing.name);
            Assert.Equal(1, Emitter.CurrentStage);
            DragThing(w, thing, IqRoomTestA63Scene.BasketOf(thing.ItemType));
        }
        Assert.Equal(2, Emitter.CurrentStage);
        // The hit count starts again from zero with the new stage.
        Assert.Equal(0, Emitter.HitCount);
        // the seventh of the first stage still comes, and counts in the second
        var seventh = WaitForAThing(w)!;
        Assert.DoesNotContain(seventh.name, names);
        // Only the two kinds of the first stage are allowed here, although the second stage has
        // four baskets. That marks the thing as a leftover of the first stage, and its drop still
        // brings the new count from 0 to 1.
        Assert.Contains(seventh.ItemType, new[] { IqTestA63Templates.Toys, IqTestA63Templates.Clothes });
        DragThing(w, seventh, IqRoomTestA63Scene.BasketOf(seventh.ItemType));
        Assert.Equal(1, Emitter.HitCount);
    }

    [Fact]
    public void OverAnotherKindsBasketNothingHappensLetGoThereItCostsAHeart()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 3);
        var toy = WaitForAThing(w, t => t.ItemType == IqTestA63Templates.Toys)!;
        // held over the clothes basket, then on into the toy basket without letting go
        DragThing(w, toy, IqRoomTestA63Scene.BasketOf(IqTestA63Templates.Clothes), release: false);
        // NeverCollide still being true shows that the wrong basket has not taken the toy while
        // the pointer is down.
        Assert.True(toy.NeverCollide);
        w.Driver.DragTo(IqRoomTestA63Scene.BasketOf(IqTestA63Templates.Toys), 10);
        // The right basket takes the toy as soon as it is dragged over it, before the release.
        Assert.False(toy.NeverCollide);
        w.Driver.Release();
        w.StepSeconds(0.2f);
        // A destroyed engine object converts to false, so this checks that the toy is gone; the
        // variable itself still holds a reference.
        Assert.False(toy);
        Assert.Equal(10, Emitter.HeartLeft);
        Assert.Equal(1, Emitter.HitCount);

        var clothes = WaitForAThing(w, t => t.ItemType == IqTestA63Templates.Clothes)!;
        DragThing(w, clothes, IqRoomTestA63Scene.BasketOf(IqTestA63Templates.Toys));
        w.Step();
        Assert.False(clothes);
        Assert.Equal(9, Emitter.HeartLeft);
        Assert.Equal("9", GameObject.Find(IqRoomTestA63Scene.HeartText)!.GetComponent<Text>()!.text);
        // The wrong drop counts as a hit too: one right and one wrong make 2, while the hearts go
        // from 10 to 9.
        Assert.Equal(2, Emitter.HitCount);
    }

    [Fact]
    public void AThingTappedOrLeftToFallCostsAHeartAndShowsACross()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 3);
        var first = WaitForAThing(w)!;
        // the hand shows the way from the first thing to its basket
        Assert.True(GameObject.Find(HintTemplates.DragHint)!.GetComponent<SpriteRenderer>()!.enabled);
        Tap(w, first);
        w.Step();
        Assert.False(first);
        Assert.Equal(9, Emitter.HeartLeft);

        // the next one nobody touches: below the field it is lost, and its cross shows under the hearts
        var second = WaitForAThing(w)!;
        var wrongPos = GameObject.Find("WrongPos")!.transform.position;
        // Up to 600 steps, ten seconds, for the thing to fall past the field and be destroyed
        // without a touch.
        Assert.True(w.StepUntil(() => !second, 600));
        Assert.Equal(8, Emitter.HeartLeft);
        Assert.Equal(2, Emitter.HitCount);
        var cross = EngineObject.FindObjectsOfType<Transform>().Where(t => t.name.StartsWith(IqTestA63Templates.Cross, StringComparison.Ordinal)).ToArray();
        // The position tells this cross apart from others: it must be exactly where WrongPos
        // stands. After MarkSeconds it must have gone from there.
        Assert.Contains(cross, t => t.position == wrongPos);
        w.StepSeconds(TestA63Item.MarkSeconds + 0.1f);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Transform>(), t => t.position == wrongPos && t.name.StartsWith(IqTestA63Templates.Cross, StringComparison.Ordinal));
    }

    [Fact]
    public void TheLastHeartEndsTheTestOnceWithNothingRecorded()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 3);
        // long clips, so that a second play would show as a restart
        Emitter.ClipBreak = new AudioClip("break", new short[44100 * 5], 44100);
        Emitter.ClipLoseVoice = new AudioClip("lose", new short[44100 * 5], 44100);
        int loads = 0;
        // Counts loads of the level select from here on, so that the end of the test can prove the
        // loss leads there only once.
        void Loaded(Scene s) { if (s.name == RoomPlay.LevelSelect) loads++; }
        SceneManager.sceneLoaded += Loaded;
        try
        {
            // Each tap costs one heart, so as many taps as there are hearts bring HeartLeft down
            // to exactly 0.
            for (int i = 0; i < Emitter.TotalHeart; i++) Tap(w, WaitForAThing(w)!);
            w.Step();
            Assert.Equal(0, Emitter.HeartLeft);
            Assert.True(Emitter.IsLost);
            var sm = SoundManager.instance!;
            Assert.Same(Emitter.ClipBreak, sm.efxSource!.clip);
            Assert.Same(Emitter.ClipLoseVoice, sm.efxSourceChannel2!.clip);
            Assert.Empty(GameObject.FindGameObjectsWithTag(TestA63ObjectEmmiter.ItemTag));

            // more mistakes and more things done with after the loss change nothing
            w.StepSeconds(0.5f);
            var hub = NotificationCenter.DefaultCenter();
            for (int i = 0; i < 10; i++)
            {
                // The notifications go straight to the hub because no falling things are left to
                // tap. They stand for a late mistake and a late finished thing.
                hub.PostNotification(null, "TestA63ObjectEmmiter_Wrong");
                hub.PostNotification(null, "TestA63ObjectEmmiter_Add");
            }
            w.Step();
            Assert.Equal(0, Emitter.HeartLeft);
            // Half a second has passed since the loss, so a clip played once is beyond 0.4 s. Had
            // the posts above started it again, its time would be near zero.
            Assert.True(sm.efxSourceChannel2!.time > 0.4f);
            Assert.True(sm.efxSource!.time > 0.4f);
            Assert.Single(w.LogLines, l => l.Text.Contains("the last heart is gone", StringComparison.Ordinal));
            Assert.False(Ui.IsCleared);

            RoomPlay.WaitFor(w, RoomPlay.LevelSelect, TestA63ObjectEmmiter.LoseAfter);
            // Three more seconds give a second load the chance to happen, so the count of one
            // below means something.
            w.StepSeconds(3);
            Assert.Equal(1, loads);
            Assert.Equal(3, GameDataPizza.GetIQIndex());
            Assert.Equal(0, RoomPlay.Stars()[2]);
            Assert.Equal(0, GameDataPizza.GetCoins());
        }
        finally { SceneManager.sceneLoaded -= Loaded; }
    }

    [Fact]
    public void TheAnswerClearsTheTestThroughTheDisplayAlone()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 3);
        w.StepSeconds(15.2f);
        w.Driver.TapOn("AnswerItemButton");
        Assert.True(Ui.IsCleared);
        Assert.Equal(60, EngineObject.FindObjectOfType<Panel_Clear>()!.m_Score);
        // Clearing by the answer moves the progress on to level 4 just as sorting does, without a
        // thing being touched.
        Assert.Equal(4, GameDataPizza.GetIQIndex());
    }
}
