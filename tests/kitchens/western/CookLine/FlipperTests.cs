/*
 * Builds a bare world with a camera, one block and a flipper, then drags the flipper into the
 * block twice. Each new contact with the raw meat must post UI_CookPercentage_UpdateCook once, and
 * a plate in the same place must post nothing.
 */
using Quorvane.Kitchens.Western.CookLine;

namespace Quorvane.Kitchens.Western.Tests.CookLine;

/// <summary>The flipper counts a flip for every new bump into the raw meat, and stays where it is let go.</summary>
public class FlipperTests
{
    /// <summary>
    /// A kinematic body is not pushed by contacts, so the block stays put and both bumps meet it in
    /// the same place.
    /// </summary>
    static GameObject Block(string name, Vector2 at)
    {
        var go = GameObject.Create(name, new Vector3(at, -1));
        go.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        return go;
    }

    [Theory]
    [InlineData("RawBeef", 2)]
    [InlineData("Plate4", 0)]
    public void EveryNewBumpIntoTheRawMeatCountsOnce(string other, int flips)
    {
        using var w = new TestWorld();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 5;
        var probe = CookProbe.Place();
        Block(other, new Vector2(0, 0));
        var flipper = GameObject.Create("PancakeTuner", new Vector3(4, 0, -2));
        flipper.tag = "Ingrediant";
        flipper.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
        var body = flipper.AddComponent<Rigidbody2D>();
        // Without gravity the flipper does not fall once released, which the last check relies on.
        body.gravityScale = 0;
        body.freezeRotation = true;
        flipper.AddComponent<PancakeTuner>();
        w.Step(2);

        w.Driver.Press(new Vector2(4, 0));
        w.Step();
        // At x 1.2 the flipper's left edge is at 0.2, inside the block, which ends at 0.5. Back at
        // x 4 the edge is at 3, well clear.
        w.Driver.DragTo(new Vector2(1.2f, 0), 10);
        w.Step(10);
        // resting against it is still the same bump
        w.Driver.DragTo(new Vector2(4, 0), 10);
        w.Driver.DragTo(new Vector2(1.2f, 0), 10);
        w.Driver.DragTo(new Vector2(3, 2), 10);
        w.Driver.Release();
        var rest = flipper.transform.position;
        w.Step(30);
        Assert.Equal(flips, probe.Count("UI_CookPercentage_UpdateCook"));
        Assert.Equal(rest.XY(), flipper.transform.position.XY());
    }
}
