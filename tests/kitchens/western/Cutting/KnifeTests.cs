/*
 * Plays the cutting knife with a simulated pointer and checks when a pull counts as a cut. Tests
 * set up a camera, a food and a knife, then call Ready, which posts the first move and steps until
 * canCut is true; a press made earlier is not picked up. Hold presses and drags but leaves the
 * finger down, so the state during a pull can be read before Release decides between a cut and a
 * spring back. After the last line the knife glides home, and a second later the step ends:
 * PizzaKnife posts a notification, while Knife asks for a scene.
 */
using Quorvane.Kitchens.Western.Cutting;
using static Quorvane.Kitchens.Western.Tests.Cutting.CutFixtures;

namespace Quorvane.Kitchens.Western.Tests.Cutting;

/// <summary>The knife's pull: cuts, springing back, never lifting, the glide home and the end of the step.</summary>
public class KnifeTests
{
    /// <summary>
    /// Allows for float rounding: positions less than 0.0001 apart count as the same place.
    /// </summary>
    static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    [Fact]
    public void EachPullAcrossALineCutsAndTheLastOneSendsTheKnifeHomeAndEndsTheStepASecondLater()
    {
        using var w = new TestWorld();
        Camera();
        var stage0 = Picture("stage0");
        var food = Food(stage0, null);
        var knife = Knife<PizzaKnife>("PizzaKnife", out var slices);
        var ear = Ear("PizzaCutManager_CreateNext", "TomatoCut_Cut");
        Ready(w, knife);
        Assert.True(Near(Line0, knife.transform.position));
        Assert.Same(knife.Sprite2, knife.GetComponent<SpriteRenderer>()!.sprite);

        // first line: one slice, the food's first cut picture, the knife on to the next line
        Hold(w, knife, 4.5f);
        // The finger is already 4.5 units down, past the 4 a cut needs, yet there is no slice: the
        // cut is made on release, not on crossing the distance.
        Assert.Null(GameObject.Find(slices[0]));
        w.Driver.Release();
        // The slice must carry its template's bare name, because it is looked up by that name here
        // and in the final count.
        Assert.NotNull(GameObject.Find(slices[0]));
        Assert.Null(GameObject.Find(slices[0] + "(Clone)"));
        Assert.Same(stage0, food.GetComponent<SpriteRenderer>()!.sprite);
        // The notification's data is the zero-based number of the line just cut, which the food
        // uses to pick its picture; currentCutIndex has already moved on to 1.
        Assert.Equal(0, ear.Heard.Single(h => h.name == "TomatoCut_Cut").data);
        Assert.Equal(1, knife.currentCutIndex);
        w.Step();
        Assert.True(Near(Line1, knife.transform.position));
        Assert.True(knife.canCut);

        // the last line drops two pieces and leaves the food without a picture
        Hold(w, knife, 4.5f);
        w.Driver.Release();
        Assert.NotNull(GameObject.Find(slices[1]));
        Assert.NotNull(GameObject.Find(slices[2]));
        Assert.Null(food.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(new object?[] { 0, 1 }, ear.Heard.Where(h => h.name == "TomatoCut_Cut").Select(h => h.data));
        Assert.False(knife.canCut);

        Assert.True(w.StepUntil(() => knife.transform.position == KnifeStart, 60));
        // The closing second is measured from the frame the knife is seen at home, not from the
        // last cut.
        int home = Time.frameCount;
        Assert.Same(knife.Sprite1, knife.GetComponent<SpriteRenderer>()!.sprite);
        // a pull now does nothing
        Hold(w, knife, 5f);
        w.Driver.Release();
        Assert.Equal(KnifeStart, knife.transform.position);
        Assert.True(w.StepUntil(() => ear.Count("PizzaCutManager_CreateNext") > 0, 120));
        Assert.InRange(Time.frameCount - home, 60, 62);
        // Two more seconds show that the end is not posted again, and that all three slices are
        // still on the board.
        w.Step(120);
        Assert.Equal(1, ear.Count("PizzaCutManager_CreateNext"));
        Assert.Equal(3, slices.Count(s => GameObject.Find(s) != null));
    }

    [Theory]
    [InlineData(3f, false)]
    [InlineData(3.9f, false)]
    [InlineData(4.1f, true)]
    [InlineData(7f, true)]
    public void APullShorterThanFourUnitsSpringsBackOnRelease(float pull, bool cuts)
    {
        using var w = new TestWorld();
        Camera();
        Food(Picture("s0"), null);
        var knife = Knife<PizzaKnife>("PizzaKnife", out var slices);
        Ready(w, knife);
        Hold(w, knife, pull);
        // The knife follows the finger one to one while held, even on a pull too short to cut: 3.9
        // units down from y = 2 puts it at -1.9.
        float pulled = Line0.Y - knife.transform.position.Y;
        Assert.InRange(pulled, pull - 0.01f, pull + 0.01f);
        w.Driver.Release();
        Assert.Equal(cuts, GameObject.Find(slices[0]) != null);
        w.Step();
        // A short pull returns the knife to Line0 with the index still 0; a long one takes it to
        // Line1 with index 1. However far the pull goes, it makes one cut: 7 units also stops at
        // index 1.
        Assert.True(Near(cuts ? Line1 : Line0, knife.transform.position));
        Assert.Equal(cuts ? 1 : 0, knife.currentCutIndex);
    }

    [Fact]
    public void MovingTheFingerUpNeverLiftsTheKnifeAndItMovesDownOnlyBelowTheTurn()
    {
        using var w = new TestWorld();
        Camera();
        Food(Picture("s0"), null);
        var knife = Knife<PizzaKnife>("PizzaKnife", out _);
        Ready(w, knife);
        var start = knife.transform.position.XY();
        w.Driver.Press(start);
        w.Step();
        w.Driver.DragTo(start - new Vector2(0, 1), 5);
        float afterDown = knife.transform.position.Y;
        Assert.True(afterDown < Line0.Y - 0.5f);
        // The lowest point the finger has reached: y = 2 - 1 = 1. The finger then goes up to 3 and
        // back to 1.5, both above it, so the knife has to stay where it is.
        float turn = Line0.Y - 1f;

        w.Driver.DragTo(start + new Vector2(0, 1), 5);
        Assert.Equal(afterDown, knife.transform.position.Y);
        // down again, but still above where the finger turned: nothing
        w.Driver.DragTo(new Vector2(start.X, turn + 0.5f), 5);
        Assert.Equal(afterDown, knife.transform.position.Y);
        // below the turn the knife follows by what the finger went below it
        w.Driver.DragTo(new Vector2(start.X, turn - 1f), 1);
        Assert.InRange(knife.transform.position.Y, afterDown - 1.01f, afterDown - 0.99f);
        w.Driver.Release();
    }

    [Fact]
    public void APressBeforeTheKnifeIsReadyIsLostEvenIfHeldAfterwards()
    {
        using var w = new TestWorld();
        Camera();
        Food(Picture("s0"), null);
        // the knife starts on its first line, so it is ready one frame after it is called
        var knife = Knife<PizzaKnife>("PizzaKnife", out var slices, start: Line0);
        w.Step();
        w.Driver.Press(Line0.XY());
        Assert.False(knife.canCut);
        Ready(w, knife);
        // Six units would be enough for a cut, but the finger went down before canCut was true and
        // has not been lifted since, so the knife ignores the whole drag and stays ready for a new
        // press.
        w.Driver.DragTo(Line0.XY() - new Vector2(0, 6), 10);
        Assert.True(Near(Line0, knife.transform.position));
        w.Driver.Release();
        Assert.Null(GameObject.Find(slices[0]));
        Assert.True(knife.canCut);
    }

    [Theory]
    [InlineData("PizzaKnife", null, true)]
    [InlineData("BigKNIFE", null, true)]
    [InlineData("kNiFe2", null, true)]
    // a spoon in front of the knife does not hide it: the first collider whose name says knife counts
    [InlineData("PizzaKnife", "Spoon", true)]
    [InlineData("Cleaver", null, false)]
    public void TheKnifeIsPressedThroughAnyColliderNamedKnifeInAnyCaseWhateverItsTag(string name, string? inFront, bool pressed)
    {
        using var w = new TestWorld();
        Camera();
        Food(Picture("s0"), null);
        var knife = Knife<PizzaKnife>(name, out _, tag: "Untagged");
        if (inFront is not null)
        {
            // At z = -3 the cover lies between the camera at -10 and the knife at 0, and its 2 by
            // 4 box hides the knife's 1 by 3 one, so a press meets it first.
            var cover = GameObject.Create(inFront, new Vector3(Line0.X, Line0.Y, -3));
            cover.AddComponent<BoxCollider2D>().size = new Vector2(2, 4);
        }
        Ready(w, knife);
        // The finger is kept down so that isMouseDown and whowasclicked can be read during the
        // press; 2 units is too short to cut.
        Hold(w, knife, 2f);
        Assert.Equal(pressed, knife.isMouseDown);
        Assert.Equal(pressed ? name : null, knife.whowasclicked);
        Assert.Equal(pressed, knife.transform.position.Y < Line0.Y - 1f);
        w.Driver.Release();
    }

    [Fact]
    public void TheSandwichKnifeLogsItsDistanceAndLoadsTheStoveWhenDone()
    {
        using var w = new TestWorld();
        Camera();
        Food(Picture("s0"), null);
        var knife = Knife<Knife>("Knife", out _);
        Ready(w, knife);
        w.Step(2);
        // resting on its line, the sandwich knife writes its distance from it every frame
        Assert.True(w.LogLines.Count(l => l.Text == "0") >= 2);
        var ear = Ear("PizzaCutManager_CreateNext");
        for (int i = 0; i < 2; i++)
        {
            Hold(w, knife, 5f);
            w.Driver.Release();
            w.Step();
        }
        // The knife may be gone by now if the next scene has replaced this one, hence the null
        // check before its position is read.
        Assert.True(w.StepUntil(() => knife == null || !knife.canCut && knife.transform.position == KnifeStart, 60));
        // Nothing may be asked for in the first 55 frames at home, and the request has to come
        // within the 10 after that, so about a second after arrival.
        w.Step(55);
        Assert.False(CutPlay.Asked(w, "KitchenCookSandwich"));
        Assert.True(w.StepUntil(() => CutPlay.Asked(w, "KitchenCookSandwich"), 10));
        Assert.Equal(0, ear.Count("PizzaCutManager_CreateNext"));
    }
}
