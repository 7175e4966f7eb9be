/*
 * Checks where UI elements end up, from canvas scaling through anchors and transforms to layout
 * groups, grids and size fitters. Each test opens its own TestWorld and builds a small tree with
 * UiKit, and Near compares the results within a tolerance. Anchor geometry is read straight after
 * the properties are set, with no frame in between, whereas group results are read only after a
 * Step or a forced rebuild. Row builds the group tests' shared tree and runs one frame, so a test
 * that changes the children afterwards must lay them out again. FromTopLeft turns canvas
 * rectangles, whose y runs upwards, into distances from the group's top left.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

public class UiLayoutTests
{
    /// <summary>
    /// The default tolerance absorbs expected values that are rounded to two decimals, such as
    /// 313.33 for 940 / 3. A NaN result fails, because no comparison with NaN is true.
    /// </summary>
    static void Near(float expected, float actual, float tol = 0.02f)
        => Assert.True(MathF.Abs(expected - actual) <= tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Position and size are checked field by field, so a rectangle of the right size in the wrong
    /// place still fails, and the message prints both rectangles whole.
    /// </summary>
    static void Near(Rect expected, Rect actual, float tol = 0.02f)
        => Assert.True(MathF.Abs(expected.X - actual.X) <= tol && MathF.Abs(expected.Y - actual.Y) <= tol
                    && MathF.Abs(expected.Width - actual.Width) <= tol && MathF.Abs(expected.Height - actual.Height) <= tol,
                       $"expected {expected}, got {actual}");

    /// <summary>
    /// The reference is 1920x1080, and match blends the width ratio (0) with the height ratio (1)
    /// as powers, not as a plain average. For 1280x1024 the ratios are 0.66667 and 0.94815; halfway
    /// gives the square root of their product, 0.79505, where an average would give 0.80741.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 0.66667f)]
    [InlineData(3840, 2160, 0f, 2f)]
    [InlineData(1280, 1024, 0f, 0.66667f)]
    [InlineData(1280, 1024, 1f, 0.94815f)]
    [InlineData(1280, 1024, 0.5f, 0.79505f)]
    public void ACanvasScalesFromItsReferenceResolutionToTheView(int width, int height, float match, float scale)
    {
        using var w = new TestWorld(width: width, height: height);
        var c = UiKit.Canvas();
        c.matchWidthOrHeight = match;

        Near(scale, c.scaleFactor, 1e-4f);
        // The canvas measures the view divided by the scale, so its size in units changes with the
        // aspect ratio: 1280x1024 matched on width gives 1920x1536 units, not 1920x1080.
        Near(width / scale, c.size.X, 0.05f);
        Near(height / scale, c.size.Y, 0.05f);
        // A stretched child must cover the view to the pixel, which ties the canvas's size and its
        // scale together.
        var child = UiKit.Fill("Full", c);
        Near(new Rect(0, 0, width, height), child.viewRect, 0.01f);
    }

    // anchorMin, anchorMax, pivot, anchoredPosition and sizeDelta, then the rectangle in canvas units from the canvas's bottom left
    [Theory]
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 300f, 150f, 810f, 465f, 300f, 150f)]
    [InlineData(1280, 720, 0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 300f, 150f, 20f, 900f, 300f, 150f)]
    [InlineData(1280, 720, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -200f, 50f, 100f, 1820f, 880f)]
    [InlineData(1280, 720, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 40f, -40f, 120f, 20f, 40f, 1880f, 120f)]
    [InlineData(1280, 720, 1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 200f, 100f, 1710f, 10f, 200f, 100f)]
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 0f, 0f, 300f, 150f, 660f, 390f, 300f, 150f)]
    [InlineData(1024, 768, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -200f, 50f, 100f, 1562.77f, 1047.08f)]
    [InlineData(1024, 768, 0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 300f, 150f, 20f, 1067.08f, 300f, 150f)]
    [InlineData(1024, 768, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 300f, 150f, 681.39f, 548.54f, 300f, 150f)]
    public void AnchorsPivotsAndOffsetsPlaceAnElementInItsCanvas(int width, int height,
        float minX, float minY, float maxX, float maxY, float pivX, float pivY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        using var world = new TestWorld(width: width, height: height);
        // The match value is left at its default, and the 1024x768 rows depend on that being 0.5:
        // the scale is sqrt(0.53333 * 0.71111) = 0.61584, which makes the canvas 1662.77 x 1247.08
        // units.
        var c = UiKit.Canvas();
        var rt = UiKit.Box("E", c, new Vector2(posX, posY), new Vector2(sizeX, sizeY));
        // Anchors and pivot change after Box has set position and size, and those two must keep
        // their values and be read against the new anchors. In the second row the top left corner
        // sits at 20, 1080 - 30 = 1050, so the bottom edge is at 1050 - 150 = 900. With stretched
        // anchors sizeDelta is added to the parent's size: 1920 - 100 = 1820.
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.pivot = new Vector2(pivX, pivY);

        Near(new Rect(x, y, w, h), rt.canvasRect);
        float s = c.scaleFactor;
        Near(new Rect(x * s, y * s, w * s, h * s), rt.viewRect);
        // the local rectangle has the pivot at its origin
        Near(new Rect(-pivX * w, -pivY * h, w, h), rt.rect);
    }

    [Fact]
    public void ANestedElementIsPlacedInItsParentsRectangleNotTheCanvas()
    {
        using var world = new TestWorld();
        var c = UiKit.Canvas();
        var parent = UiKit.Box("Parent", c, new Vector2(100, 50), new Vector2(600, 400));
        // anchoredPosition places the pivot, so with the pivot at the bottom left that corner, not
        // the centre, lands 100, 50 from the canvas centre: 960 + 100 = 1060 and 540 + 50 = 590.
        parent.pivot = Vector2.Zero;
        var child = UiKit.Box("Child", parent, Vector2.Zero, new Vector2(-20, -20));
        // The anchors span the upper right quarter of the parent, 300x200 from 1360, 790. The
        // sizeDelta of -20 takes 10 off each side because the pivot is central, leaving 280x180 at
        // 1370, 800.
        child.anchorMin = new Vector2(0.5f, 0.5f);
        child.anchorMax = Vector2.One;
        var grandchild = UiKit.Fill("Grandchild", child);
        var plain = new GameObject("Plain"); // no rectangle of its own: fills its parent
        plain.transform.SetParent(child.transform, false);

        Near(new Rect(1060, 590, 600, 400), parent.canvasRect);
        Near(new Rect(1370, 800, 280, 180), child.canvasRect);
        Near(child.canvasRect, grandchild.canvasRect);
        Near(child.viewRect, UiGeometry.FrameOf(plain).ViewBounds);
    }

    // a 200x100 element at the canvas centre, turned and scaled by its Transform; is a point (canvas units from the centre) on it?
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 90f, 0f, true)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 60f, false)]
    [InlineData(90f, 1f, 0f, 0f, 0f, 90f, true)]
    [InlineData(90f, 1f, 0f, 0f, 90f, 0f, false)]
    [InlineData(0f, 2f, 0f, 0f, 180f, 0f, true)]
    [InlineData(0f, 0.5f, 0f, 0f, 60f, 0f, false)]
    [InlineData(0f, 1f, 300f, 0f, 350f, 0f, true)]
    [InlineData(0f, 1f, 300f, 0f, 0f, 0f, false)]
    public void TheTransformsRotationScaleAndPositionMoveTheElement(float degrees, float scale, float dx, float dy, float px, float py, bool inside)
    {
        using var world = new TestWorld();
        var c = UiKit.Canvas();
        // Unturned, the box reaches 100 units sideways and 50 up and down from its centre. A
        // quarter turn swaps those reaches, so 0, 90 is on it and 90, 0 is not. Scale 2 reaches
        // 200 sideways and takes in 180, scale 0.5 reaches only 50 and misses 60, and a shift of
        // 300 covers 200 to 400.
        var rt = UiKit.Box("E", c, Vector2.Zero, new Vector2(200, 100));
        rt.transform.localEulerAngles = new Vector3(0, 0, degrees);
        rt.transform.localScale = new Vector3(scale, scale, 1);
        rt.transform.localPosition = new Vector3(dx, dy, 0);
        float s = c.scaleFactor;
        // The points are given in canvas units while the hit test takes view pixels, so the offset
        // is scaled before it is added to the middle of the 1280x720 view.
        var view = new Vector2(640, 360) + new Vector2(px, py) * s;

        Assert.Equal(inside, rt.ContainsViewPoint(view));
    }

    [Fact]
    public void OffsetsAndSizeWithCurrentAnchorsAgreeWithTheRectangle()
    {
        using var world = new TestWorld();
        var c = UiKit.Canvas();
        var rt = UiKit.Fill("E", c);
        // An off-centre pivot shows that the offsets measure the edges from the anchors and do not
        // depend on the pivot.
        rt.pivot = new Vector2(0.25f, 0.75f);
        rt.offsetMin = new Vector2(30, 40);
        rt.offsetMax = new Vector2(-50, -60);
        Near(new Rect(30, 40, 1920 - 80, 1080 - 100), rt.canvasRect);
        Assert.Equal(new Vector2(30, 40), rt.offsetMin);
        Assert.Equal(new Vector2(-50, -60), rt.offsetMax);

        // The anchors stay stretched, so the requested size has to be reached through sizeDelta:
        // 500 wide in a 1920 parent means -1420. Using 500 itself as the sizeDelta would make the
        // element 2420 wide.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 500);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 200);
        Near(500, rt.rect.Width);
        Near(200, rt.rect.Height);
    }

    // ---- layout groups: a 1000x200 row with padding 10, spacing 20 and three 100x50 children ----

    static (RectTransform group, RectTransform[] kids) Row<T>(TestWorld w, Action<T> set, int count = 3, Vector2? groupSize = null, Vector2? childSize = null) where T : LayoutGroup, new()
    {
        var c = UiKit.Canvas();
        // The canvas is larger than the group, so group-relative and canvas-relative positions
        // differ and cannot be mixed up unnoticed.
        var group = UiKit.Box("Group", c, Vector2.Zero, groupSize ?? new Vector2(1000, 200));
        var g = group.gameObject.AddComponent<T>();
        set(g);
        var kids = new RectTransform[count];
        // The children start far from any expected place, so a passing position must come from the
        // group and not from where the child was created.
        for (int i = 0; i < count; i++) kids[i] = UiKit.Box($"Kid{i}", group, new Vector2(999, 999), childSize ?? new Vector2(100, 50));
        w.Step();
        return (group, kids);
    }

    /// <summary>A child's rectangle measured from the group's left and top edges.</summary>
    static Rect FromTopLeft(RectTransform group, RectTransform kid)
    {
        // Both rectangles are in canvas units, so the result does not depend on the view's size or
        // the canvas scale.
        var g = group.canvasRect;
        var k = kid.canvasRect;
        // The top edge is YMax because y runs upwards; subtracting the child's from the group's
        // gives a distance that grows downwards, as the expected values do.
        return new Rect(k.X - g.X, g.YMax - k.YMax, k.Width, k.Height);
    }

    /// <summary>
    /// Three children and two gaps take 3 * 100 + 2 * 20 = 340 units, and padding leaves 980x180
    /// inside. Centred, they start at 10 + (980 - 340) / 2 = 330 and 10 + (180 - 50) / 2 = 75; at
    /// the lower right they start at 1000 - 10 - 340 = 650 and 200 - 10 - 50 = 140.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 10f)]
    [InlineData(TextAnchor.MiddleCenter, 330f, 75f)]
    [InlineData(TextAnchor.LowerRight, 650f, 140f)]
    public void AHorizontalGroupLinesChildrenUpWithSpacingAndAlignment(TextAnchor alignment, float firstX, float top)
    {
        using var w = new TestWorld();
        var (group, kids) = Row<HorizontalLayoutGroup>(w, g =>
        {
            g.padding = new RectOffset(10, 10, 10, 10);
            g.spacing = 20;
            g.childAlignment = alignment;
        });

        for (int i = 0; i < 3; i++)
            Near(new Rect(firstX + 120 * i, top, 100, 50), FromTopLeft(group, kids[i]));
    }

    /// <summary>
    /// Expanding shares the inner width less the gaps, (980 - 40) / 3 = 313.33, so the step is
    /// 333.33. With control the child fills its share; without it the child keeps its 100 and only
    /// the spacing spreads. Controlled and expanded height is 200 - 20 = 180.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 100f, 50f, 120f)]
    [InlineData(true, true, false, false, 313.33f, 50f, 333.33f)]
    [InlineData(false, true, false, false, 100f, 50f, 333.33f)]
    [InlineData(false, false, true, true, 100f, 180f, 120f)]
    public void AHorizontalGroupCanSizeAndSpreadItsChildren(bool controlWidth, bool expandWidth, bool controlHeight, bool expandHeight,
        float width, float height, float step)
    {
        using var w = new TestWorld();
        var (group, kids) = Row<HorizontalLayoutGroup>(w, g =>
        {
            g.padding = new RectOffset(10, 10, 10, 10);
            g.spacing = 20;
            g.childControlWidth = controlWidth;
            g.childForceExpandWidth = expandWidth;
            g.childControlHeight = controlHeight;
            g.childForceExpandHeight = expandHeight;
        });
        // children that are sized want 100x50 as their preferred size
        foreach (var k in kids)
        {
            var le = k.gameObject.AddComponent<LayoutElement>();
            le.preferredWidth = 100;
            le.preferredHeight = 50;
        }
        // Row has already laid the children out without these preferences, so another frame is
        // needed for them to count.
        w.Step();

        var first = FromTopLeft(group, kids[0]);
        var second = FromTopLeft(group, kids[1]);
        Near(width, first.Width);
        Near(height, first.Height);
        Near(step, second.X - first.X);
        // Where an unsized child sits inside its wider share is left open; it only has to stay
        // clear of the left padding.
        Assert.True(first.X >= 10 - 0.01f);
    }

    [Fact]
    public void AVerticalGroupStacksFromTheTopAndSkipsIgnoredAndInactiveChildren()
    {
        using var w = new TestWorld();
        var (group, kids) = Row<VerticalLayoutGroup>(w, g =>
        {
            g.padding = new RectOffset(0, 0, 10, 0);
            g.spacing = 10;
            g.childAlignment = TextAnchor.UpperCenter;
        }, count: 4, groupSize: new Vector2(1000, 600));
        // These changes follow Row's first layout, which placed all four children, so the next
        // frame has to close the gaps.
        kids[1].gameObject.SetActive(false);
        kids[2].gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        // This is the place from the first layout, 10 + 2 * 60 = 130 from the top. An ignored
        // child must keep it, not be moved or reset.
        var before = kids[2].canvasRect;
        w.Step();

        Near(new Rect(450, 10, 100, 50), FromTopLeft(group, kids[0]));
        // The last child takes the second slot, 10 + 50 + 10 = 70; had both skipped children
        // counted, it would stand at 190.
        Near(new Rect(450, 70, 100, 50), FromTopLeft(group, kids[3]));
        Near(before, kids[2].canvasRect);
    }

    [Fact]
    public void ReverseArrangementStartsWithTheLastChild()
    {
        using var w = new TestWorld();
        var (group, kids) = Row<HorizontalLayoutGroup>(w, g => g.reverseArrangement = true);
        // With neither padding nor spacing set the children touch, so the order reversed from the
        // left is child 2 at 0, child 1 at 100 and child 0 at 200.
        Near(0, FromTopLeft(group, kids[2]).X);
        Near(200, FromTopLeft(group, kids[0]).X);
    }

    // seven 100x100 cells with spacing 10 in a 1000x600 grid; where does one child land (from the top left)?
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, TextAnchor.UpperLeft, 1000f, 4, 110f, 110f)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, TextAnchor.UpperLeft, 350f, 4, 110f, 110f)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, TextAnchor.UpperLeft, 1000f, 6, 660f, 0f)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 2, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, TextAnchor.UpperLeft, 1000f, 5, 110f, 110f)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Horizontal, TextAnchor.UpperLeft, 1000f, 0, 220f, 220f)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 3, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, TextAnchor.UpperLeft, 1000f, 4, 110f, 110f)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, TextAnchor.MiddleCenter, 1000f, 0, 340f, 140f)]
    public void AGridFillsCellsByItsConstraintCornerAndAxis(GridLayoutGroup.Constraint constraint, int count, GridLayoutGroup.Corner corner,
        GridLayoutGroup.Axis axis, TextAnchor alignment, float groupWidth, int child, float x, float top)
    {
        using var w = new TestWorld();
        var (group, kids) = Row<GridLayoutGroup>(w, g =>
        {
            // Cells repeat every 110 units. A flexible grid fits (350 + 10) / 110, so 3 columns,
            // in the narrow group and 9 in the wide one, where child 6 stays in the first row at
            // 660. Two fixed rows for seven children need 4 columns, which puts child 5 in the
            // second row and column.
            g.cellSize = new Vector2(100, 100);
            g.spacing = new Vector2(10, 10);
            g.constraint = constraint;
            g.constraintCount = count;
            g.startCorner = corner;
            g.startAxis = axis;
            g.childAlignment = alignment;
        }, count: 7, groupSize: new Vector2(groupWidth, 600), childSize: new Vector2(30, 30));

        // The children were made 30x30, so a 100x100 result shows that the cell size replaces
        // their own. The centred block is 3 * 100 + 2 * 10 = 320 each way, hence (1000 - 320) / 2
        // = 340 and (600 - 320) / 2 = 140.
        Near(new Rect(x, top, 100, 100), FromTopLeft(group, kids[child]));
    }

    [Fact]
    public void ASizeFitterGrowsAListToItsChildrenAndATextToItsWords()
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var list = UiKit.Box("List", c, Vector2.Zero, new Vector2(300, 10));
        var v = list.gameObject.AddComponent<VerticalLayoutGroup>();
        v.padding = new RectOffset(0, 0, 5, 5);
        v.spacing = 10;
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 4; i++) UiKit.Box($"Row{i}", list, Vector2.Zero, new Vector2(300, 50));
        var label = UiKit.Box("Label", c, Vector2.Zero, new Vector2(10, 10)).gameObject.AddComponent<Text>();
        label.text = "Hello";
        label.fontSize = 40;
        label.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

        // No frame runs in this test, so the rebuild has to finish within this call, and starting
        // at the canvas lets one call reach both the list and the label.
        LayoutRebuilder.ForceRebuildLayoutImmediate(c.GetComponent<RectTransform>()!);

        // Four rows, three gaps and the padding make 4 * 50 + 3 * 10 + 10 = 240. The label's five
        // letters at 20 each make 100.
        Near(240, list.rect.Height);
        Near(100, label.rectTransform.rect.Width); // the test sink measures Latin letters half the size wide
        Near(5, FromTopLeft(list, list.transform.GetChild(0).GetComponent<RectTransform>()!).Y);
    }
}
