/*
 * Plays the find-the-differences puzzle in its two scenes, level 1 and level 6, by tapping things
 * in either of two matching pictures. ThingsOf gives the things of a level, and their Differs flag
 * tells the tests which ones to tap and which must count for nothing. The pictures are hidden at
 * first, so both Solve and the full play-through step 2.1 s before the first tap. One test leaves
 * the scenes aside and sends a notification straight to a bare game manager.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Display;
using Quorvane.IqRoom.Puzzles.FindAndPick;

namespace Quorvane.IqRoom.Tests;

/// <summary>Find the four differences (levels 1 and 6) played through the display with the pointer.</summary>
public class TestA61Tests
{
    static UICommon Ui => EngineObject.FindObjectOfType<UICommon>()!;
    static bool Circled(string name) => GameObject.Find(name + "/Circle")!.GetComponent<SpriteRenderer>()!.enabled;

    public static TheoryData<int, string> Levels() => new() { { 1, IqRoomTestA61Scenes.Garden }, { 6, IqRoomTestA61Scenes.Seaside } };

    /// <summary>
    /// Anything other than level 1 gets the seaside things, so a further level with this puzzle
    /// would need its own case here.
    /// </summary>
    static IqRoomTestA61Scenes.Thing[] ThingsOf(int level) => level == 1 ? IqRoomTestA61Scenes.GardenThings : IqRoomTestA61Scenes.SeasideThings;

    [Theory]
    [MemberData(nameof(Levels))]
    public void FindingTheFourDifferencesInEitherPictureWins(int level, string scene)
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, level);
        Assert.Equal(scene, RoomPlay.Scene);
        var things = ThingsOf(level);
        var same = things.First(t => !t.Differs);
        var differ = things.Where(t => t.Differs).ToArray();
        Assert.Equal(4, differ.Length);
        // the pictures hide for a moment at the start
        Assert.False(GameObject.Find(IqRoomTestA61Scenes.NameOf(same, true))!.GetComponent<SpriteRenderer>()!.enabled);
        w.StepSeconds(2.1f);
        Assert.True(GameObject.Find(IqRoomTestA61Scenes.NameOf(same, true))!.GetComponent<SpriteRenderer>()!.enabled);

        // a thing that is the same in both wobbles and counts for nothing
        var sameName = IqRoomTestA61Scenes.NameOf(same, false);
        var size = GameObject.Find(sameName)!.transform.localScale;
        w.Driver.TapOn(sameName);
        w.Step(8);
        // Eight steps after the tap the thing must be caught in mid-wobble, with its size changed;
        // half a second later it must be back at exactly the old size.
        Assert.NotEqual(size, GameObject.Find(sameName)!.transform.localScale);
        w.StepSeconds(0.5f);
        Assert.Equal(size, GameObject.Find(sameName)!.transform.localScale);
        Assert.False(Circled(sameName));

        for (int i = 0; i < differ.Length; i++)
        {
            // Even turns tap the left picture and odd turns the right one, so both sides are shown
            // to take taps. Whichever side is tapped, the circle must appear on both.
            bool left = i % 2 == 0;
            var name = IqRoomTestA61Scenes.NameOf(differ[i], left);
            w.Driver.TapOn(name);
            w.Step();
            Assert.True(Circled(name));
            Assert.True(Circled(IqRoomTestA61Scenes.NameOf(differ[i], !left)));
            Assert.Equal(i == differ.Length - 1, Ui.IsCleared);
            // Checked on the first difference only. If the partner counted again, the later turns
            // would clear the level one tap early and fail the IsCleared check above.
            if (i == 0)
            {
                // its partner, tapped now, counts no more
                w.Driver.TapOn(IqRoomTestA61Scenes.NameOf(differ[i], !left));
                Assert.False(Ui.IsCleared);
            }
            w.StepSeconds(0.5f);
        }
        Assert.Equal(level + 1, GameDataPizza.GetIQIndex());
        // Stars are held from index 0, so level 6 is read at index 5.
        Assert.Equal(3, RoomPlay.Stars()[level - 1]);
    }

    /// <summary>Taps the four differences, in the left or the right picture by turns.</summary>
    internal static void Solve(TestWorld w, int level)
    {
        w.StepSeconds(2.1f);
        // The index is taken after the filter, so it numbers the differences 0 to 3 and the sides
        // alternate whatever lies between them in the full list.
        foreach (var (t, i) in ThingsOf(level).Where(t => t.Differs).Select((t, i) => (t, i)))
        {
            w.Driver.TapOn(IqRoomTestA61Scenes.NameOf(t, i % 2 == 0));
            w.StepSeconds(0.3f);
        }
    }

    [Fact]
    public void TheAnswerLeavesOnlyTheDifferences()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 1);
        w.StepSeconds(15.2f);
        w.Driver.TapOn("AnswerItemButton");
        // After the answer a thing stays visible exactly when it differs, and that holds for its
        // copies in both pictures.
        foreach (var t in IqRoomTestA61Scenes.GardenThings)
            foreach (var left in new[] { true, false })
                Assert.Equal(t.Differs, GameObject.Find(IqRoomTestA61Scenes.NameOf(t, left))!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(Ui.IsCleared);
        Assert.Equal(1, RoomPlay.Stars()[0]);
    }

    [Fact]
    public void ANameMatchingTheFirstWordSetsOnlyItsOwnFlag()
    {
        using var w = new TestWorld();
        var m = new GameObject("M").AddComponent<TestA61GameManager>();
        (m.TargetName1, m.TargetName2, m.TargetName3, m.TargetName4) = ("apple", "car", "flower", "bell");
        // APPLE matches "apple" in spite of its capitals. The name also holds "car", yet
        // ToyCarFound must stay false once the apple has matched, while "bell" is still checked
        // and sets its own flag.
        m.GameManagerA11_Right(new Quorvane.Foundation.Messaging.Notification(null, "GameManagerA11_Right", "Left_APPLE_car_bell"));
        Assert.True(m.AppleFound);
        Assert.False(m.ToyCarFound);
        Assert.True(m.BellFound);
        Assert.False(m.FlowerFound);
    }

    [Fact]
    public void WhenTheTimeRunsOutTheLevelsComeBack()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 6);
        // Cutting the clock to 0.3 s saves playing out the full time. The progress must then still
        // stand at 6.
        Ui.TimeLeft = 0.3f;
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 7f);
        Assert.Equal(6, GameDataPizza.GetIQIndex());
    }
}
