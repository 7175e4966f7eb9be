/*
 * Checks what the UI puts on screen and how fills and text are laid out. The tests that draw build
 * elements through UiKit inside a TestWorld, switch on recording in the backend's NullDraw sink,
 * step a frame and compare the recorded commands by kind, colour, centre, texture or text. The
 * tests on radial fills go below that: they call FillGeometry directly, on the unit square or
 * through a small sink that keeps quads. Recorded positions are view pixels with Y upwards, so
 * canvas units are multiplied by the canvas's scaleFactor before comparing. Recording has to be on
 * before the step whose commands are wanted.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

public class UiDrawTests
{
    /// <summary>
    /// The red channel doubles as the element's identity: tests read the drawing order back from
    /// Color.R, so elements in one test need red values that stay distinct after rounding.
    /// </summary>
    static Image Colored(string name, Component parent, float r, Vector2? pos = null, Vector2? size = null)
    {
        var img = UiKit.Image(name, parent, pos ?? Vector2.Zero, size ?? new Vector2(200, 200));
        img.color = new Color(r, 0, 0, 1);
        return img;
    }

    /// <summary>
    /// Record is set before the step, so the frame just drawn is the one captured. Changes to the
    /// scene made after this call do not show in the result.
    /// </summary>
    static List<NullDrawSink.Command> Drawn(TestWorld w)
    {
        w.Backend.NullDraw.Record = true;
        w.Step();
        return w.Backend.NullDraw.Commands;
    }

    /// <summary>
    /// Top is created first yet drawn last, so creation order does not decide. The sprite (0.9)
    /// comes before any canvas, then Base (order 0) with its children in hierarchy order, then
    /// Nested (1), then Top (2).
    /// </summary>
    [Fact]
    public void CanvasesDrawBySortOrderThenHierarchyWithLaterSiblingsOnTopAfterTheWorld()
    {
        using var w = new TestWorld();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var sr = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.Whole(Texture2D.Solid(4, 4, Color.White));
        sr.color = new Color(0.9f, 0, 0, 1);

        var top = UiKit.Canvas("Top", order: 2);
        Colored("T", top, 0.2f);
        var basis = UiKit.Canvas("Base", order: 0);
        var first = Colored("B1", basis, 0.4f);
        // A child is drawn right after its parent and before the parent's next sibling, so 0.45
        // falls between 0.4 and 0.5.
        Colored("B1child", first, 0.45f);
        Colored("B2", basis, 0.5f);
        var nested = UiKit.Canvas("Nested", order: 1, parent: basis.transform);
        // With overrideSorting the canvas leaves its place between B2 and B3 and sorts by its own
        // order 1, after all of Base and before Top.
        nested.overrideSorting = true;
        Colored("N", nested, 0.3f);
        // Without overrideSorting the order of 99 is ignored. P is drawn where the canvas sits
        // among its siblings, between B2 and B3.
        var inPlace = UiKit.Canvas("InPlace", order: 99, parent: basis.transform);
        Colored("P", inPlace, 0.35f);
        Colored("B3", basis, 0.55f);

        var reds = Drawn(w).Where(c => c.Kind == "quad").Select(c => MathF.Round(c.Color.R, 2)).ToArray();

        Assert.Equal(new[] { 0.9f, 0.4f, 0.45f, 0.5f, 0.35f, 0.55f, 0.3f, 0.2f }, reds);
    }

    /// <summary>
    /// The image's own alpha is 0.8. Two groups of a half give 0.8 × 0.5 × 0.5 = 0.2; leaving out
    /// the outer group, because the inner ignores it or because it is disabled, gives 0.8 × 0.5 =
    /// 0.4.
    /// </summary>
    [Theory]
    [InlineData("no group", 0.8f)]
    [InlineData("two groups of half", 0.2f)]
    [InlineData("inner group ignores the outer", 0.4f)]
    [InlineData("disabled group", 0.4f)]
    [InlineData("group at zero", 0f)]
    public void CanvasGroupAlphasMultiplyIntoWhatIsDrawn(string setup, float alpha)
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var outer = UiKit.Fill("Outer", c);
        var inner = UiKit.Fill("Inner", outer);
        var img = Colored("Img", inner, 1f);
        img.color = new Color(1, 1, 1, 0.8f);
        if (setup != "no group")
        {
            var og = outer.gameObject.AddComponent<CanvasGroup>();
            og.alpha = setup == "group at zero" ? 0f : 0.5f;
            var ig = inner.gameObject.AddComponent<CanvasGroup>();
            // In the zero case the inner group is fully opaque, so the zero can only come from the
            // outer one.
            ig.alpha = setup == "group at zero" ? 1f : 0.5f;
            ig.ignoreParentGroups = setup == "inner group ignores the outer";
            if (setup == "disabled group") og.enabled = false;
        }

        var quads = Drawn(w).Where(k => k.Kind == "quad").ToArray();

        // At alpha zero no quad is sent at all, rather than a transparent one. Outer and Inner
        // carry no graphic, so in the other cases the image's quad is the only one.
        if (alpha == 0f) Assert.Empty(quads);
        else Assert.Equal(alpha, Assert.Single(quads).Color.A, 4);
    }

    /// <summary>
    /// A mask's own graphic is drawn before its clip is pushed, so 0.1 stands outside the pair.
    /// Inner's 0.3 is missing because showMaskGraphic is false, though it still clips. The outer
    /// clip is popped before the inner one is pushed, so the inner rectangle must already be the
    /// overlap.
    /// </summary>
    [Fact]
    public void MasksClipTheirChildrenToTheirRectangleAndNestedMasksToTheOverlap()
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var outer = Colored("Outer", c, 0.1f, new Vector2(-300, 0), new Vector2(600, 600));
        outer.gameObject.AddComponent<RectMask2D>();
        Colored("A", outer, 0.2f);
        var inner = Colored("Inner", outer, 0.3f, new Vector2(300, 0), new Vector2(600, 300));
        inner.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        Colored("B", inner, 0.4f);
        Colored("After", c, 0.5f);

        var cmds = Drawn(w).Select(k => k.Kind == "quad" ? $"quad {MathF.Round(k.Color.R, 1)}" : k.Kind).ToArray();

        Assert.Equal(new[] { "quad 0.1", "clip", "quad 0.2", "unclip", "clip", "quad 0.4", "unclip", "quad 0.5" }, cmds);
        // A clip command's Center is the middle of its rectangle: (360 + 960) / 2 = 660 for the
        // outer mask.
        var clips = w.Backend.NullDraw.Commands.Where(k => k.Kind == "clip").Select(k => k.Center).ToArray();
        float s = c.scaleFactor;
        // the outer mask spans canvas x 360..960; the inner one 660..1260; their overlap 660..960
        Assert.Equal(660f * s, clips[0].X, 2);
        // The overlap's middle is (660 + 960) / 2 = 810. An inner mask clipping to its own
        // rectangle alone would give 960.
        Assert.Equal(810f * s, clips[1].X, 2);
    }

    /// <summary>
    /// At 2/3 of a pixel per unit the mask reaches about 67 pixels either side of the centre and
    /// the image about 333. Both taps therefore lie on the image, and only the mask tells them
    /// apart.
    /// </summary>
    [Fact]
    public void ElementsClippedAwayTakeNoPressesThere()
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var mask = UiKit.Box("Mask", c, Vector2.Zero, new Vector2(200, 200)).gameObject.AddComponent<RectMask2D>();
        var wide = UiKit.Image("Wide", mask, Vector2.Zero, new Vector2(1000, 100));
        wide.gameObject.AddComponent<ClickRecorder>();
        w.Step();
        var j = Journal.Begin("Click");

        w.TapAt(new Vector2(640 + 50, 360)); // inside the mask
        w.TapAt(new Vector2(640 + 200, 360)); // on the wide image, outside the mask

        Assert.Equal(new[] { "Wide.Click" }, j.Lines);
    }

    static Sprite SquareSprite(int size = 40) => Sprite.Whole(Texture2D.Solid(size, size, Color.White, "square"));

    /// <summary>
    /// u and v give the middle of the filled part as fractions of the view rectangle. A quarter
    /// from origin 0 covers 0 to 0.25, middle 0.125; from origin 1 it covers 0.75 to 1, middle
    /// 0.875. Vertical origin 0 is the bottom edge, since Y runs upwards.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0.125f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.875f, 0.5f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0.5f, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0.5f, 0.75f)]
    [InlineData(FillMethod.Horizontal, 0, 1f, 0.5f, 0.5f)]
    public void ABarFillDrawsThePartOfThePictureFromItsOrigin(FillMethod method, int origin, float amount, float u, float v)
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var img = UiKit.Image("Bar", c, Vector2.Zero, new Vector2(400, 100));
        img.sprite = SquareSprite();
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;

        var quad = Assert.Single(Drawn(w), k => k.Kind == "quad");
        // Read after the frame has been drawn, so it is the rectangle that the quad was laid out
        // in.
        var r = img.rectTransform.viewRect;
        Assert.Equal(r.X + u * r.Width, quad.Center.X, 2);
        Assert.Equal(r.Y + v * r.Height, quad.Center.Y, 2);
        Assert.Same(img.sprite.texture, quad.Texture);
    }

    [Fact]
    public void AnEmptyFillDrawsNothingAndAnImageWithoutASpriteIsASolidRectangle()
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var empty = UiKit.Image("Empty", c, Vector2.Zero, new Vector2(100, 100));
        empty.type = ImageType.Filled;
        empty.fillAmount = 0f;
        var solid = UiKit.Image("Solid", c, new Vector2(300, 0), new Vector2(100, 100));
        solid.color = Color.FromHex("#FF6B5B");

        // The commands are not filtered by kind here, so the empty fill may not leave a command of
        // any sort behind.
        var quad = Assert.Single(Drawn(w));
        Assert.Null(quad.Texture);
        Assert.Equal(solid.color, quad.Color);
        Assert.Equal(solid.rectTransform.viewCenter, quad.Center);
    }

    // area of the fill in the unit square, and its centre of mass
    [Theory]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.25f, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial360, 2, false, 0.25f, 0.25f, 0.25f, 0.75f)]
    [InlineData(FillMethod.Radial360, 0, true, 0.5f, 0.5f, 0.25f, 0.5f)]
    [InlineData(FillMethod.Radial360, 1, false, 0.125f, 0.125f, 0.8333f, 0.6667f)]
    [InlineData(FillMethod.Radial360, 0, true, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 3, true, 0.75f, 0.75f, 0.5833f, 0.5833f)]
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 0.5f, 0.3333f, 0.6667f)]
    [InlineData(FillMethod.Radial90, 0, false, 0.5f, 0.5f, 0.6667f, 0.3333f)]
    [InlineData(FillMethod.Radial90, 2, true, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 0.5f, 0.25f, 0.5f)]
    [InlineData(FillMethod.Radial180, 1, true, 0.5f, 0.5f, 0.5f, 0.75f)]
    [InlineData(FillMethod.Radial180, 0, true, 0.25f, 0.125f, 0.1667f, 0.1667f)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.3f, 0.3f, 0.85f, 0.5f)]
    [InlineData(FillMethod.Vertical, 0, true, 0.4f, 0.4f, 0.5f, 0.2f)]
    public void FillsCoverTheRightPartOfTheImage(FillMethod method, int origin, bool clockwise, float amount, float area, float cx, float cy)
    {
        // The amount is a share of the sweep's angle, not of the area. Radial180 at 0.25 sweeps 45
        // degrees from the middle of the bottom edge, giving the triangle (0.5, 0), (0, 0), (0,
        // 0.5): area 0.125, centre (0.1667, 0.1667).
        var pieces = FillGeometry.Polygons(method, amount, origin, clockwise);

        float total = 0;
        // Sum of the pieces' centres weighted by area; divided by the total area it gives the
        // centre of mass of the whole fill, however it was cut into pieces.
        var moment = Vector2.Zero;
        foreach (var p in pieces)
        {
            float a = FillGeometry.Area(p.Points);
            Assert.True(a > 0, "pieces run counter-clockwise and have an area");
            // Points stay in the unit square, because drawing scales them to the target rectangle
            // and a point outside would spill over the image's edge.
            Assert.All(p.Points, q => Assert.True(q.X >= 0 && q.X <= 1 && q.Y >= 0 && q.Y <= 1));
            total += a;
            moment += Centroid(p.Points) * a;
        }
        Assert.Equal(area, total, 3);
        Assert.Equal(cx, moment.X / total, 3);
        Assert.Equal(cy, moment.Y / total, 3);
    }

    /// <summary>
    /// Steps of 1/40 are 9 degrees each, so the sweep lands on the corners (5/40 is 45 degrees) as
    /// well as between them. A step that lost a piece at a corner would not exceed the one before,
    /// and the last must fill the whole square.
    /// </summary>
    [Fact]
    public void ARadialFillGrowsSteadilyWithItsAmount()
    {
        float last = 0;
        for (int i = 1; i <= 40; i++)
        {
            float area = FillGeometry.Polygons(FillMethod.Radial360, i / 40f, 2, true).Sum(p => FillGeometry.Area(p.Points));
            Assert.True(area > last, $"area at {i}/40 is {area}, not above {last}");
            last = area;
        }
        Assert.Equal(1f, last, 4);
    }

    /// <summary>
    /// Shoelace formula: a adds up to twice the signed area, so dividing by 3a is dividing by six
    /// times the area. The triangle (0,0), (1,0), (0,1) gives a = 1 and x = y = 1, hence (1/3,
    /// 1/3). A polygon without area would divide by zero; the caller asserts a positive area first.
    /// </summary>
    static Vector2 Centroid(Vector2[] poly)
    {
        float a = 0, x = 0, y = 0;
        for (int i = 0; i < poly.Length; i++)
        {
            var p = poly[i];
            // The modulo joins the last point back to the first, closing the polygon.
            var q = poly[(i + 1) % poly.Length];
            float cross = p.X * q.Y - q.X * p.Y;
            a += cross;
            x += (p.X + q.X) * cross;
            y += (p.Y + q.Y) * cross;
        }
        return new Vector2(x / (3 * a), y / (3 * a));
    }

    /// <summary>Keeps every quad with its corners and source.</summary>
    sealed class QuadSink : IDrawSink
    {
        /// <summary>
        /// Corners are kept in the order bottom left, bottom right, top right, top left, which is
        /// counter-clockwise and so gives a positive FillGeometry.Area.
        /// </summary>
        public readonly List<(Rect source, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl)> Quads = new();
        public void Begin(Color background) { }
        public void Quad(Texture2D? texture, Rect source, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) => Quads.Add((source, bl, br, tr, tl));
        /// <summary>
        /// Only quads are kept. A fill sent as triangles would be lost here and show up as missing
        /// area.
        /// </summary>
        public void Triangles(ReadOnlySpan<Vector2> vertices, Color color) { }
        public void Text(string text, Font font, float sizePx, Vector2 baselineLeft, float rotationDegrees, Color color) { }
        public Vector2 MeasureText(string text, Font font, float sizePx) => Vector2.Zero;
        public void PushClip(Rect viewRect) { }
        public void PopClip() { }
        public void End() { }
    }

    /// <summary>
    /// The quads drawn for a fill must add up to the area of its polygons, and each must show the
    /// part of the sprite that belongs where it lies. The amounts stop between corners, so the fill
    /// has slanting edges.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 2, true, 0.37f)]
    [InlineData(FillMethod.Radial360, 0, false, 0.81f)]
    [InlineData(FillMethod.Radial90, 3, true, 0.6f)]
    [InlineData(FillMethod.Radial180, 1, false, 0.45f)]
    public void ATexturedRadialFillTakesTheFillsAreaWithThePictureInPlace(FillMethod method, int origin, bool clockwise, float amount)
    {
        var sink = new QuadSink();
        var ctx = new GraphicDrawContext();
        var dst = new Rect(100, 50, 200, 200);
        // The identity transform leaves corners in the coordinates of dst, so they can be compared
        // with it directly.
        ctx.Set(sink, new UiFrame(Matrix3x2.Identity, dst), Color.White, null);
        // The sprite is an inner part of the 128-pixel texture, 10 to 74 by 20 to 84, so a source
        // rectangle that strays outside it is noticed.
        var src = new Rect(10, 20, 64, 64);
        var tex = Texture2D.Solid(128, 128, Color.White);

        float expected = 0;
        foreach (var p in FillGeometry.Polygons(method, amount, origin, clockwise))
        {
            FillGeometry.DrawTextured(ctx, tex, src, dst, p.Points, p.Steep, Color.White);
            // Polygon areas are fractions of the unit square; dst is 200 × 200, so a fraction of
            // 0.25 becomes 10000.
            expected += FillGeometry.Area(p.Points) * dst.Width * dst.Height;
        }

        float area = 0;
        foreach (var (s, bl, br, tr, tl) in sink.Quads)
        {
            area += FillGeometry.Area(new[] { bl, br, tr, tl });
            // the source is inside the sprite and lies over the same part of the picture as the quad covers
            Assert.True(s.X >= src.X - 1e-3f && s.XMax <= src.XMax + 1e-3f && s.Y >= src.Y - 1e-3f && s.YMax <= src.YMax + 1e-3f);
            var mid = (bl + br + tr + tl) / 4;
            float u = (mid.X - dst.X) / dst.Width, v = (mid.Y - dst.Y) / dst.Height;
            var su = (s.Center.X - src.X) / src.Width;
            // The source's Y runs down from the top of the picture while the view's runs up, hence
            // the 1 minus. The tolerance of 0.03 is 6 view units here, or about 2 texels of the
            // sprite's 64.
            var sv = 1 - (s.Center.Y - src.Y) / src.Height;
            Assert.True(MathF.Abs(u - su) < 0.03f && MathF.Abs(v - sv) < 0.03f, $"quad at ({u}, {v}) shows the picture at ({su}, {sv})");
        }
        Assert.Equal(expected, area, expected * 1e-3f);
    }

    /// <summary>
    /// Borders of 10 on a 30 × 30 sprite cut it into a grid of three by three. Without fillCenter
    /// the middle piece is left out, which makes 8.
    /// </summary>
    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 8)]
    public void ASlicedImageDrawsNinePiecesWithTheBordersAtTheirSize(bool fillCenter, int pieces)
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var img = UiKit.Image("Panel", c, Vector2.Zero, new Vector2(600, 300));
        img.sprite = new Sprite(Texture2D.Solid(30, 30, Color.White), new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f)) { border = new Vector4(10, 10, 10, 10) };
        img.type = ImageType.Sliced;
        img.fillCenter = fillCenter;

        var quads = Drawn(w).Where(k => k.Kind == "quad").Select(k => k.Center).ToArray();

        Assert.Equal(pieces, quads.Length);
        var r = img.rectTransform.viewRect;
        float s = c.scaleFactor;
        Assert.Equal(r.X + 5 * s, quads[0].X, 2); // the bottom left corner piece is 10 units square
        Assert.Equal(r.Y + 5 * s, quads[0].Y, 2);
        // Pieces start at the bottom left corner and end at the top right one, with or without the
        // centre, so first and last can be checked the same way.
        Assert.Equal(r.XMax - 5 * s, quads[^1].X, 2);
        Assert.Equal(r.YMax - 5 * s, quads[^1].Y, 2);
    }

    /// <summary>
    /// A square sprite in a 400 × 200 box is drawn 200 × 200. The pivot at the left edge pushes it
    /// there, so its middle lies half the box's height from the left.
    /// </summary>
    [Fact]
    public void PreserveAspectKeepsThePictureSquareTowardsThePivot()
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var img = UiKit.Image("Pic", c, Vector2.Zero, new Vector2(400, 200));
        img.rectTransform.pivot = Vector2.Zero;
        img.sprite = SquareSprite();
        img.preserveAspect = true;

        var quad = Assert.Single(Drawn(w), k => k.Kind == "quad");
        var r = img.rectTransform.viewRect;
        Assert.Equal(r.X + r.Height / 2, quad.Center.X, 2);
        Assert.Equal(r.Center.Y, quad.Center.Y, 2);
    }

    /// <summary>
    /// 64 × 32 pixels at 200 pixels per unit, on a canvas counting 100, come to 32 × 16 units. The
    /// anchors are spread apart first, to show that the resulting size does not depend on them.
    /// </summary>
    [Fact]
    public void SetNativeSizeUsesTheSpritesPixelsAtTheCanvasesPixelsPerUnit()
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var img = UiKit.Image("Pic", c, Vector2.Zero, new Vector2(10, 10));
        img.rectTransform.anchorMax = Vector2.One;
        img.sprite = new Sprite(Texture2D.Solid(64, 32, Color.White), new Rect(0, 0, 64, 32), new Vector2(0.5f, 0.5f), pixelsPerUnit: 200);

        img.SetNativeSize();

        Assert.Equal(new Vector2(32, 16), img.rectTransform.rect.Size);
    }

    // ---- text ----

    static Text Label(Component parent, string s, TextAnchor alignment, Vector2 size)
    {
        // With font size 40 the test sink makes a Latin letter 20 units wide and a Chinese
        // character 40.
        var t = UiKit.Box("Label", parent, Vector2.Zero, size).gameObject.AddComponent<Text>();
        t.text = s;
        t.fontSize = 40;
        t.alignment = alignment;
        return t;
    }

    /// <summary>
    /// In a box 200 wide, "aaaa bbbb" takes 9 × 20 = 180, leaving an indent of 10 when centred and
    /// 20 at the right; "cccc" takes 80, leaving 60 and 120. A word longer than the line breaks
    /// after ten letters, and Chinese, which has no spaces, breaks after five characters.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", TextAnchor.UpperLeft, new[] { "aaaa bbbb", "cccc" }, new[] { 0f, 0f })]
    [InlineData("aaaa bbbb cccc", TextAnchor.MiddleCenter, new[] { "aaaa bbbb", "cccc" }, new[] { 10f, 60f })]
    [InlineData("aaaa bbbb cccc", TextAnchor.LowerRight, new[] { "aaaa bbbb", "cccc" }, new[] { 20f, 120f })]
    [InlineData("abcdefghijkl", TextAnchor.UpperLeft, new[] { "abcdefghij", "kl" }, new[] { 0f, 0f })]
    [InlineData("one\ntwo", TextAnchor.UpperLeft, new[] { "one", "two" }, new[] { 0f, 0f })]
    [InlineData("我们一起做饭吧", TextAnchor.UpperLeft, new[] { "我们一起做", "饭吧" }, new[] { 0f, 0f })]
    public void TextWrapsToItsRectangleAndLinesUpByItsAlignment(string s, TextAnchor alignment, string[] lines, float[] indents)
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var t = Label(c, s, alignment, new Vector2(200, 300));

        var texts = Drawn(w).Where(k => k.Kind == "text").ToArray();

        Assert.Equal(lines, texts.Select(k => k.Text));
        var r = t.rectTransform.viewRect;
        float scale = c.scaleFactor;
        // A text command's Center is the left end of its baseline, so it is compared with the
        // box's left edge plus the indent.
        for (int i = 0; i < lines.Length; i++) Assert.Equal(r.X + indents[i] * scale, texts[i].Center.X, 2);
        // lines one line height (1.2 em in the test sink) apart
        Assert.Equal(48f * scale, texts[0].Center.Y - texts[1].Center.Y, 2);
        // Top edge of the two-line block, 96 units high. Y runs upwards, so the first line has the
        // larger Y and a block at the bottom starts 96 above the box's lower edge.
        float blockTop = alignment switch
        {
            TextAnchor.UpperLeft => r.YMax,
            TextAnchor.MiddleCenter => r.Center.Y + 48f * 2 * scale / 2,
            _ => r.Y + 96f * scale,
        };
        // the first baseline sits the font's ascent below the block's top
        Assert.Equal(blockTop - 32f * scale, texts[0].Center.Y, 2);
        foreach (var ch in s.Where(ch => ch > 0x2FF)) Assert.True(Glyphs.Contains(ch));
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFitsAndLineSpacingSpreadsTheLines()
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var t = Label(c, "abcd", TextAnchor.UpperLeft, new Vector2(200, 50));
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        t.resizeTextMaxSize = 100;
        Assert.Equal(41, t.Layout(200, 50, 1f).Size); // 1.2 em tall in 50 units

        t.resizeTextForBestFit = false;
        t.text = "a\nb";
        t.lineSpacing = 2f;
        var b = t.Layout(200, 300, 1f);
        // The spacing stretches the step from one line to the next but not the first line: 48 + 2
        // × 48 = 144.
        Assert.Equal(48f + 96f, b.Height, 3);
    }

    /// <summary>
    /// Text and position are turned into strings at once, so a result can be kept and compared
    /// after later frames have been drawn. Two decimals hide rounding noise.
    /// </summary>
    static string[] TextsDrawn(TestWorld w)
    {
        w.Backend.NullDraw.Record = true;
        w.Step();
        return w.Backend.NullDraw.Commands.Where(k => k.Kind == "text").Select(k => $"{k.Text} {k.Center.X:F2} {k.Center.Y:F2}").ToArray();
    }

    [Theory]
    [InlineData("Play", TextAnchor.MiddleCenter, false)]
    [InlineData("one\ntwo", TextAnchor.UpperLeft, false)]
    [InlineData("aaaa bbbb cccc", TextAnchor.LowerRight, false)]
    [InlineData("abcdefghijkl", TextAnchor.MiddleCenter, false)]
    // sized by its own measure, the text is measured and drawn in turn at every size
    [InlineData("one\ntwo", TextAnchor.UpperLeft, true)]
    [InlineData("aaaa bbbb cccc", TextAnchor.LowerRight, true)]
    public void ATextInAPulsingButtonDrawsAtEachSizeAsAFreshTextOfThatSize(string s, TextAnchor alignment, bool fitted)
    {
        // The list comes back to 1.03 and to 1 after other sizes, so a layout kept from an earlier
        // frame is used again as well as replaced.
        float[] scales = { 1f, 1.03f, 1.06f, 1.03f, 0.8f, 1.5f, 1.03f, 1f };
        Text Make()
        {
            var t = Label(UiKit.Canvas(), s, alignment, new Vector2(200, 300));
            if (fitted) t.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
            return t;
        }
        var seen = new List<string[]>();
        // This world is disposed before the fresh ones below are made. Make builds its text in
        // whichever world is alive at the time.
        using (var w = new TestWorld())
        {
            var t = Make();
            foreach (var k in scales)
            {
                t.transform.localScale = new Vector3(k, k, 1);
                seen.Add(TextsDrawn(w));
            }
        }
        for (int i = 0; i < scales.Length; i++)
        {
            using var fresh = new TestWorld();
            var t = Make();
            t.transform.localScale = new Vector3(scales[i], scales[i], 1);
            // A measure or line position left over from another scale would make the pulsing text
            // differ from one that has only ever had this scale.
            Assert.Equal(TextsDrawn(fresh), seen[i]);
        }
    }

    /// <summary>
    /// The first 10 frames may allocate while things warm up; the other 50 may not allocate a byte.
    /// The scale swings between 0.94 and 1.06, so the label is redrawn at changing sizes.
    /// </summary>
    [Fact]
    public void APulsingButtonsLabelMakesNoGarbage()
    {
        using var w = new TestWorld();
        var t = Label(UiKit.Canvas(), "Play", TextAnchor.MiddleCenter, new Vector2(200, 100));
        long made = 0;
        for (int i = 0; i < 60; i++)
        {
            float k = 1f + 0.06f * MathF.Sin(i * 0.2f);
            t.transform.localScale = new Vector3(k, k, 1);
            // Taken after the scale is set, so only the frame itself is measured. The counter
            // covers this thread alone.
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            if (i >= 10) made += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, made);
    }
}
