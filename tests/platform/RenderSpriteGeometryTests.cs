/*
 * Checks where sprite quads land, first in world units and then in view pixels. The world tests
 * hand a transform's matrix or a plain centre and size to SpriteGeometry. The view tests put a
 * SpriteRenderer in a TestWorld and read either CornersIn or the commands the null draw sink
 * recorded while stepping. Recording has to be on before the step whose commands are read. Points
 * are compared through Near, single lengths and scales through Assert.Equal with Places.
 */
namespace Quorvane.Platform.Tests;

/// <summary>Where a sprite's corners land: pivot, pixels per unit, flips, turns (foreshortened about x and y), scale and the camera.</summary>
public class RenderSpriteGeometryTests
{
    const int Places = 3;

    /// <summary>
    /// Each axis is held to the slack by itself, and a NaN coordinate fails because its comparison
    /// is false.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, string what)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f,
            $"{what}: expected ({expected.X:0.###}, {expected.Y:0.###}), got ({actual.X:0.###}, {actual.Y:0.###})");
    }

    /// <summary>
    /// A 200x100 px sprite at 100 px a unit (2 by 1 units) on an object at the origin. Expected: the
    /// world points of the source's bottom-left and top-right corners.
    /// </summary>
    [Theory]
    [InlineData("centred", 0.5f, 0.5f, false, false, 0f, 0f, 0f, 1f, 1f, -1f, -0.5f, 1f, 0.5f)]
    [InlineData("pivot bottom left", 0f, 0f, false, false, 0f, 0f, 0f, 1f, 1f, 0f, 0f, 2f, 1f)]
    [InlineData("pivot top right", 1f, 1f, false, false, 0f, 0f, 0f, 1f, 1f, -2f, -1f, 0f, 0f)]
    [InlineData("flip x mirrors about the pivot", 0f, 0f, true, false, 0f, 0f, 0f, 1f, 1f, 0f, 0f, -2f, 1f)]
    [InlineData("flip y mirrors about the pivot", 0.5f, 0f, false, true, 0f, 0f, 0f, 1f, 1f, -1f, 0f, 1f, -1f)]
    [InlineData("both flips turn it half round", 0.5f, 0.5f, true, true, 0f, 0f, 0f, 1f, 1f, 1f, 0.5f, -1f, -0.5f)]
    [InlineData("a quarter turn counter-clockwise", 0.5f, 0.5f, false, false, 0f, 0f, 90f, 1f, 1f, 0.5f, -1f, -0.5f, 1f)]
    [InlineData("scaled", 0.5f, 0.5f, false, false, 0f, 0f, 0f, 3f, 2f, -3f, -1f, 3f, 1f)]
    [InlineData("negative scale is a flip", 0f, 0f, false, false, 0f, 0f, 0f, -1f, 1f, 0f, 0f, -2f, 1f)]
    [InlineData("turned 60 about y: half as wide", 0.5f, 0.5f, false, false, 0f, 60f, 0f, 1f, 1f, -0.5f, -0.5f, 0.5f, 0.5f)]
    [InlineData("turned 60 about x: half as tall", 0.5f, 0.5f, false, false, 60f, 0f, 0f, 1f, 1f, -1f, -0.25f, 1f, 0.25f)]
    [InlineData("turned 180 about y: seen from behind", 0.5f, 0.5f, false, false, 0f, 180f, 0f, 1f, 1f, 1f, -0.5f, -1f, 0.5f)]
    public void CornersFollowPivotFlipsTurnsAndScale(string what, float pivotX, float pivotY, bool flipX, bool flipY,
        float ex, float ey, float ez, float sx, float sy, float blX, float blY, float trX, float trY)
    {
        using var w = new TestWorld();
        var tex = Texture2D.Solid(200, 100, Color.White, "t");
        // The pivot is a fraction of the rectangle and lands on the object's origin: pivot (0, 0)
        // leaves the bottom left at (0, 0) and puts the top right at (200/100, 100/100) = (2, 1).
        var sprite = new Sprite(tex, new Rect(0, 0, 200, 100), new Vector2(pivotX, pivotY), 100f);
        var go = new GameObject("S");
        go.transform.localEulerAngles = new Vector3(ex, ey, ez);
        go.transform.localScale = new Vector3(sx, sy, 1);
        // No step is needed, since the matrix comes straight from the transform. For the quarter
        // turn, the centred bottom left (-1, -0.5) goes to (-y, x) = (0.5, -1); for 60 degrees
        // about y, x shrinks by cos 60, so -1 becomes -0.5.
        var (bl, _, tr, _) = SpriteGeometry.WorldCorners(sprite, go.transform.localToWorldMatrix, flipX, flipY);
        // A corner keeps the name it has in the source picture, so after a flip or a half turn
        // "bottom left" may lie to the right of or above "top right".
        Near(new Vector2(blX, blY), new Vector2(bl.X, bl.Y), what + ", bottom left");
        Near(new Vector2(trX, trY), new Vector2(tr.X, tr.Y), what + ", top right");
    }

    [Fact]
    public void ACutOutRectangleUsesItsOwnSizeAndTheSourceGoesToTheSink()
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        RenderTestScene.Camera();
        var sheet = Texture2D.Solid(512, 256, Color.White, "sheet");
        // The cut is 72/72 by 144/72, so 1 by 2 units; taking the size of the 512 by 256 sheet
        // instead would move both corners checked below.
        var cut = Sprite.Create(sheet, new Rect(100, 50, 72, 144), new Vector2(0.5f, 0.5f), 72f);
        var sr = new GameObject("Cut").AddComponent<SpriteRenderer>();
        sr.sprite = cut;
        // The view is 2 * 5 units tall, which gives 720 / 10 = 72 px a unit, and its middle is
        // (640, 360). View y grows upwards, so the bottom corner has the smaller y.
        var q = sr.CornersIn(new ViewMapping(Vector2.Zero, 5, 1280, 720))!.Value;
        // 72 px at 72 px a unit is one unit, and the view shows 72 px a unit as well
        Near(new Vector2(640 - 36, 360 - 72), q.BottomLeft, "bottom left");
        Near(new Vector2(640 + 36, 360 + 72), q.TopRight, "top right");
        w.Step();
        var c = Assert.Single(w.Backend.NullDraw.Commands);
        // The sink gets the sheet itself, the same instance, not a texture holding just the cut.
        Assert.Same(sheet, c.Texture);
        Near(new Vector2(640, 360), c.Center, "centre");
    }

    /// <summary>The renderer's mapping agrees with the camera's own world-to-screen, wherever the camera is and whatever its size.</summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 1280, 720, 3f, -2f)]
    [InlineData(4f, -1f, 5f, 1280, 720, 3f, -2f)]
    [InlineData(-2f, 3f, 2.5f, 1920, 1080, 0.5f, 4f)]
    [InlineData(0f, 0f, 8f, 800, 450, -9f, 7f)]
    public void TheDrawnPlaceMatchesTheCamerasScreenPoint(float camX, float camY, float size, int vw, int vh, float px, float py)
    {
        using var w = new TestWorld(width: vw, height: vh);
        w.Backend.NullDraw.Record = true;
        var cam = RenderTestScene.Camera(size, new Vector2(camX, camY));
        var sr = new GameObject("S").AddComponent<SpriteRenderer>();
        sr.sprite = RenderTestScene.Square("S");
        sr.transform.position = new Vector3(px, py, 0);
        w.Step();
        // The camera's own answer is the yardstick, so no pixel values are written down here. In
        // the second case the sprite is one unit left of and below the camera, so at 72 px a unit
        // both should give (568, 288).
        var expected = cam.WorldToScreenPoint(new Vector3(px, py, 0));
        var c = Assert.Single(w.Backend.NullDraw.Commands);
        Near(new Vector2(expected.X, expected.Y), c.Center, "centre");

        var view = ViewMapping.For(cam, vw, vh);
        // Size is half the view's height in units: 720 / (2 * 5) = 72, and 1080 / (2 * 2.5) = 216.
        Assert.Equal(vh / (2f * size), view.PixelsPerUnit, Places);
        var back = view.ViewToWorld(view.WorldToView(new Vector2(px, py)));
        Near(new Vector2(px, py), back, "round trip");
    }

    [Fact]
    public void AChildSpriteCarriesItsParentsPose()
    {
        using var w = new TestWorld();
        var parent = new GameObject("P");
        parent.transform.position = new Vector3(2, 1, 0);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("C");
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(1, 0, 0);
        var sprite = Sprite.Whole(Texture2D.Solid(100, 100, Color.White), 100f);
        // The matrix applies scale, then turn, then position, the child's before the parent's. The
        // child's bottom left (-0.5, -0.5) shifts to (0.5, -0.5), doubles to (1, -1), turns to (1,
        // 1) and moves by (2, 1) to (3, 2).
        var (bl, br, tr, tl) = SpriteGeometry.WorldCorners(sprite, child.transform.localToWorldMatrix, false, false);
        // the child sits 2 units above the parent; its unit square is 2 units wide, turned a quarter
        Near(new Vector2(3, 2), new Vector2(bl.X, bl.Y), "bottom left");
        Near(new Vector2(3, 4), new Vector2(br.X, br.Y), "bottom right");
        Near(new Vector2(1, 4), new Vector2(tr.X, tr.Y), "top right");
        Near(new Vector2(1, 2), new Vector2(tl.X, tl.Y), "top left");
    }

    [Theory]
    [InlineData(0f, 100f, 100f)]
    [InlineData(30f, 100f, 100f)]
    [InlineData(90f, 40f, 20f)]
    public void ABillboardHasTheGivenSizeWhateverItsTurn(float degrees, float width, float height)
    {
        var q = SpriteGeometry.Billboard(new Vector2(10, 20), width, height, degrees);
        Near(new Vector2(10, 20), q.Center, "centre");
        // Width and height are measured along the quad's own edges, so the turn must not change
        // them.
        Assert.Equal(width, Vector2.Distance(q.BottomLeft, q.BottomRight), Places);
        Assert.Equal(height, Vector2.Distance(q.BottomLeft, q.TopLeft), Places);
        // Edge lengths alone would also pass for a mirrored quad; the sign of the area settles the
        // order of the corners.
        Assert.True(q.SignedArea2 > 0, "counter-clockwise");
    }
}
