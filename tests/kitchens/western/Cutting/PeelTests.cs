/*
 * Checks peeling from the choice of a swipe's direction up to the end of the step. The first tests
 * set finger distances on a lone Peel; the later ones use Food, which builds a zone with two
 * shells and a PeelManager. A swipe flicks the shells of its direction, and a "Leave" notification
 * with a shell's name removes that shell and adds to the count. When the count reaches PeelCount,
 * the manager posts PizzaCutManager_CreateNext and the tips disappear.
 */
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Western.Cutting;
using static Quorvane.Kitchens.Western.Tests.Cutting.CutFixtures;

namespace Quorvane.Kitchens.Western.Tests.Cutting;

/// <summary>Peels come off only with a swipe their own way; the counter ends the step once when enough are off.</summary>
public class PeelTests
{
    /// <summary>
    /// Horizontal wins only when its distance is strictly the larger: (-100, 99) is left, while
    /// (50, 50) is a tie and goes up. A vertical swipe is up only when dy is above zero, which is
    /// why (0, 0) ends as down.
    /// </summary>
    [Theory]
    [InlineData(100f, 20f, "right")]
    [InlineData(-100f, 99f, "left")]
    [InlineData(10f, 50f, "up")]
    [InlineData(-10f, -50f, "down")]
    // more vertical than horizontal, or as much: up or down
    [InlineData(50f, 50f, "up")]
    [InlineData(-50f, -50f, "down")]
    // no movement at all counts as down
    [InlineData(0f, 0f, "down")]
    public void ASwipeGoesItsLongerWay(float dx, float dy, string way)
    {
        using var w = new TestWorld();
        var peel = new GameObject("Peel").AddComponent<Peel>();
        // Trying all four directions against the same movement proves that exactly one matches, so
        // a swipe can't flick shells of two directions.
        foreach (var d in new[] { "right", "left", "up", "down" })
        {
            peel.PeelDirection = d;
            peel.fingerSegmentX = dx;
            peel.fingerSegmentY = dy;
            Assert.Equal(d == way, peel.sameDirection());
        }
    }

    /// <summary>
    /// A word that is not one of the four directions gives a zero vector, not a fallback direction.
    /// </summary>
    [Theory]
    [InlineData("right", 1f, 0f)]
    [InlineData("left", -1f, 0f)]
    [InlineData("up", 0f, 1f)]
    [InlineData("down", 0f, -1f)]
    [InlineData("sideways", 0f, 0f)]
    [InlineData("", 0f, 0f)]
    public void DirectionsAreUnitSteps(string direction, float x, float y)
    {
        using var w = new TestWorld();
        var peel = new GameObject("Peel").AddComponent<Peel>();
        Assert.Equal(new Vector3(x, y, 0), peel.GetDirection(direction));
    }

    /// <summary>A food zone at the middle holding two peels, the right one at (0.5, 0), the left one at (-0.5, 0), and their counter.</summary>
    static (PeelManager manager, GameObject right, GameObject left, string tips) Food(int count = 2)
    {
        Camera();
        var food = GameObject.Create("Onion", Vector3.Zero);
        // The shells sit 0.5 from the middle with radius 0.2, so they start well inside this 1.5
        // zone and a flicked one has to travel out of it.
        var zone = food.AddComponent<CircleCollider2D>();
        zone.isTrigger = true;
        zone.radius = 1.5f;
        food.AddComponent<StaticSpecificObject>();
        var (tipsTemplate, tipsName) = PieceTemplate("Tips");
        var manager = food.AddComponent<PeelManager>();
        manager.PeelCount = count;
        manager.PeelTips = tipsTemplate;
        // The manager is given the name of the tips' clone, not of the template; the tests look
        // for the hint under the same name.
        manager.DestroyName = tipsName + "(Clone)";
        GameObject Shell(string name, string way, float x)
        {
            var go = GameObject.Create(name, new Vector3(x, 0, 0), food.transform);
            go.tag = MovingObject.PieceTag;
            go.AddComponent<Peel>().PeelDirection = way;
            var body = go.AddComponent<Rigidbody2D>();
            // Without gravity a shell stays put until it is flicked, which the exact position
            // checks on the left shell rely on.
            body.gravityScale = 0;
            body.mass = 0.04f;
            var c = go.AddComponent<CircleCollider2D>();
            c.isTrigger = true;
            c.radius = 0.2f;
            return go;
        }
        var right = Shell("ShellRight", "right", 0.5f);
        var left = Shell("ShellLeft", "left", -0.5f);
        return (manager, right, left, tipsName + "(Clone)");
    }

    static void Swipe(TestWorld w, Vector2 from, Vector2 by)
    {
        // The second vector is an offset from the starting point, not a target.
        w.Driver.Press(from);
        w.Driver.DragTo(from + by, 6);
        w.Driver.Release();
    }

    [Fact]
    public void ASwipeAnywhereFlicksOnlyThePeelsOfItsWayAndTheSecondPeelOffEndsTheStep()
    {
        using var w = new TestWorld();
        var ear = Ear("PizzaCutManager_CreateNext", "PeelManager_AddCount");
        var (_, right, left, tips) = Food();
        w.Step(3);
        // the hint comes with the counter
        Assert.NotNull(GameObject.Find(tips));
        var leftAt = left.transform.position;

        // up and down swipes, and a swipe mostly down but a little right, flick nothing
        Swipe(w, new Vector2(6, 3), new Vector2(0, 2));
        // 2 down outweighs 0.5 right, so this is a down swipe and the right shell must not react.
        Swipe(w, new Vector2(6, 3), new Vector2(0.5f, -2));
        w.Step(30);
        Assert.NotNull(GameObject.Find("ShellRight"));
        Assert.Equal(leftAt, left.transform.position);

        // a short swipe to the right, far from the food
        Swipe(w, new Vector2(6, -4), new Vector2(1.5f, 0.2f));
        Assert.True(w.Logged("执行了up"));
        Assert.True(w.StepUntil(() => GameObject.Find("ShellRight") == null, 120));
        Assert.Equal(1, ear.Count("PeelManager_AddCount"));
        Assert.Equal(leftAt, left.transform.position);
        Assert.Equal(0, ear.Count("PizzaCutManager_CreateNext"));
        Assert.NotNull(GameObject.Find(tips));

        Swipe(w, new Vector2(6, -4), new Vector2(-3, 0));
        Assert.True(w.StepUntil(() => GameObject.Find("ShellLeft") == null, 120));
        Assert.Equal(1, ear.Count("PizzaCutManager_CreateNext"));
        // The tips are looked for a frame after the end was posted, so that their removal has
        // taken effect.
        w.Step();
        Assert.Null(GameObject.Find(tips));
    }

    [Fact]
    public void ALeaveThatNamesAnotherObjectLeavesThePeelInPlaceAndUncounted()
    {
        using var w = new TestWorld();
        var ear = Ear("PeelManager_AddCount");
        var (manager, right, _, _) = Food();
        w.Step(2);
        var hub = NotificationCenter.DefaultCenter();
        // Neither another object's name nor a missing name may remove a peel or raise the count;
        // the data has to be the peel's own name.
        hub.PostNotification(null, "Leave", "Tomato");
        hub.PostNotification(null, "Leave");
        w.Step();
        Assert.NotNull(GameObject.Find("ShellRight"));
        Assert.Equal(0, manager.count);
        hub.PostNotification(null, "Leave", "ShellRight");
        w.Step();
        Assert.Null(GameObject.Find("ShellRight"));
        Assert.Equal(1, ear.Count("PeelManager_AddCount"));
    }

    [Fact]
    public void MorePeelsOffThanNeededEndTheStepOnlyOnce()
    {
        using var w = new TestWorld();
        var ear = Ear("PizzaCutManager_CreateNext");
        // One peel is enough here although two are on the food, so the second leave arrives after
        // the goal is met.
        var (manager, _, _, _) = Food(count: 1);
        w.Step(2);
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(null, "Leave", "ShellRight");
        hub.PostNotification(null, "Leave", "ShellLeft");
        w.Step();
        // The count still goes up past the goal, to 2, but the end is posted only once.
        Assert.Equal(2, manager.count);
        Assert.Equal(1, ear.Count("PizzaCutManager_CreateNext"));
    }
}
