/*
 * Checks how a food gets onto the board and how its picture follows the cuts. The tests set a
 * TomatoCut's destination and arrival notification before the first step, let a TestWorld run
 * frames, then read its transform, its sprite and what a listening Ear wrote down. Cuts are posted
 * straight to the notification center, so no knife takes part.
 */
using Quorvane.Kitchens.Western.Cutting;
using static Quorvane.Kitchens.Western.Tests.Cutting.CutFixtures;

namespace Quorvane.Kitchens.Western.Tests.Cutting;

/// <summary>The food on the board: its slide in, its arrival and its pictures.</summary>
public class FoodTests
{
    static TomatoCut SlidingFood(Vector3 from, Vector3 to, string method, Transform? parent = null)
    {
        var go = GameObject.Create("Food", from, parent);
        go.AddComponent<SpriteRenderer>();
        var food = go.AddComponent<TomatoCut>();
        food.DestPos = to;
        food.AfterMoveIntoMethod = method;
        return food;
    }

    [Fact]
    public void TheFoodWaitsThenSlidesAtThirtyUnitsASecondAndSaysSoOnceOnArrival()
    {
        using var w = new TestWorld();
        var ear = Ear("Arrived");
        var food = SlidingFood(new Vector3(-12, -1, 0), new Vector3(0, -1, 0), "Arrived");
        // 0.78 s is just under 47 frames at 60 a second, so the food is seen right before its
        // 48-frame wait (0.8 s) ends.
        w.StepSeconds(0.78f);
        Assert.Equal(-12f, food.transform.localPosition.X);
        // 12 units at 30 a second: 0.4 s, 24 frames
        Assert.True(w.StepUntil(() => ear.Count("Arrived") > 0, 40));
        Assert.Equal(new Vector3(0, -1, 0), food.transform.localPosition);
        int arrived = ear.Heard[0].frame;
        // 48 frames of waiting and 24 of sliding make 72; up to 3 more are accepted.
        Assert.InRange(arrived, 48 + 24, 48 + 27);
        w.Step(30);
        Assert.Equal(1, ear.Count("Arrived"));
    }

    [Fact]
    public void AFoodThatDoesNotSlideStandsAtItsLocalPlaceAtOnceAndSaysNothing()
    {
        using var w = new TestWorld();
        var ear = Ear("Arrived");
        var shelf = GameObject.Create("Shelf", new Vector3(3, 2, 0));
        var food = SlidingFood(new Vector3(-12, 0, 0), new Vector3(1, 0.5f, 0), "Arrived", shelf.transform);
        food.IsMoveIntoScenes = false;
        w.Step(2);
        Assert.Equal(new Vector3(1, 0.5f, 0), food.transform.localPosition);
        // DestPos is local to the parent: (1, 0.5) on a shelf at (3, 2) is (4, 2.5) in the world.
        Assert.Equal(new Vector3(4, 2.5f, 0), food.transform.position);
        w.StepSeconds(2);
        Assert.Equal(0, ear.Count("Arrived"));
    }

    [Fact]
    public void EachCutShowsItsPictureAndAnEmptyOneLeavesNoPicture()
    {
        using var w = new TestWorld();
        var a = Picture("a");
        // Cut 0 has a picture, cut 1 has a null entry that clears the sprite, and cut 5 lies past
        // the end of the array.
        var food = Food(a, null);
        var hub = Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter();
        var sr = food.GetComponent<SpriteRenderer>()!;
        hub.PostNotification(null, "TomatoCut_Cut", 0);
        Assert.Same(a, sr.sprite);
        // a cut the food has no picture for is told and changes nothing
        hub.PostNotification(null, "TomatoCut_Cut", 5);
        Assert.Same(a, sr.sprite);
        Assert.True(w.Logged("no picture for the cut 5"));
        hub.PostNotification(null, "TomatoCut_Cut", 1);
        Assert.Null(sr.sprite);
    }
}
