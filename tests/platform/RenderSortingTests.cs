/*
 * Checks the order in which renderers of different kinds are drawn, and which of them are drawn at
 * all. Each test builds a small scene, steps a world whose null backend records its draw commands,
 * and compares those with the expected order. RenderTestScene supplies the main camera and squares
 * whose textures carry a name, so the recorded names tell which object drew. Sorting layers are
 * static state shared beyond a single world, so a test that redefines them has to put them back.
 */
namespace Quorvane.Platform.Tests;

/// <summary>The world's drawing order: sorting layer, then order in layer, then farther (larger z) first, then hierarchy order.</summary>
public class RenderSortingTests
{
    /// <summary>One renderer of a case: its name, sorting layer, order in layer, z, and the parent it hangs under (or null).</summary>
    public sealed record Piece(string Name, string Layer, int Order, float Z, string? Parent = null);

    /// <summary>
    /// Each case has a description, the pieces in creation order and the names in drawing order. In
    /// the hierarchy case C is made last but hangs under X, so it comes before Y. In the depth case
    /// K has local z 2 under P at 1, so its world z of 3 puts it ahead of Q at 2.5; by local z, Q
    /// would come first. A parent has to be listed before its children.
    /// </summary>
    public static TheoryData<string, Piece[], string[]> Cases => new()
    {
        { "order beats depth", new[] { new Piece("A", "Default", 1, -5), new Piece("B", "Default", 0, 5) }, new[] { "B", "A" } },
        { "farther first", new[] { new Piece("A", "Default", 0, 0), new Piece("B", "Default", 0, 3), new Piece("C", "Default", 0, -2) }, new[] { "B", "A", "C" } },
        { "layer beats order", new[] { new Piece("A", "Front", -100, 0), new Piece("B", "Default", 100, 0), new Piece("C", "Back", 500, 0) }, new[] { "C", "B", "A" } },
        { "negative orders", new[] { new Piece("A", "Default", 0, 0), new Piece("B", "Default", -3, 0), new Piece("C", "Default", -1, 0) }, new[] { "B", "C", "A" } },
        { "ties in hierarchy order, children after their parent", new[] { new Piece("X", "Default", 0, 0), new Piece("Y", "Default", 0, 0), new Piece("C", "Default", 0, 0, "X") }, new[] { "X", "C", "Y" } },
        { "an unknown layer sorts with Default", new[] { new Piece("A", "NoSuchLayer", 1, 0), new Piece("B", "Default", 0, 0), new Piece("C", "Back", 9, 0) }, new[] { "C", "B", "A" } },
        { "depth counts in world space", new[] { new Piece("P", "Default", 0, 1), new Piece("K", "Default", 0, 2, "P"), new Piece("Q", "Default", 0, 2.5f) }, new[] { "K", "Q", "P" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RenderersAreDrawnInSortedOrder(string what, Piece[] pieces, string[] expected)
    {
        // The layers are copied before Define replaces them, so the finally block can restore them
        // even when an assertion fails.
        var layers = SortingLayers.Layers.ToArray();
        // Layers are named from back to front, so everything in Back is drawn before Default,
        // whatever its order number.
        SortingLayers.Define("Back", "Default", "Front");
        try
        {
            using var w = new TestWorld();
            w.Backend.NullDraw.Record = true;
            RenderTestScene.Camera();
            var made = new Dictionary<string, GameObject>();
            foreach (var p in pieces)
            {
                var go = new GameObject(p.Name);
                // The parent is looked up among the pieces already made, so one listed later would
                // throw. Its local position is set afterwards, which makes Z relative to the
                // parent.
                if (p.Parent is not null) go.transform.SetParent(made[p.Parent].transform, false);
                go.transform.localPosition = new Vector3(0, 0, p.Z);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = RenderTestScene.Square(p.Name);
                sr.sortingLayerName = p.Layer;
                sr.sortingOrder = p.Order;
                made[p.Name] = go;
            }
            w.Step();
            // The failure message gives the case's description and the order actually drawn, which
            // a bare comparison would not show.
            Assert.True(expected.SequenceEqual(RenderTestScene.DrawnTextures(w)), what + ": " + string.Join(",", RenderTestScene.DrawnTextures(w)));
        }
        finally { SortingLayers.Define(layers); }
    }

    [Fact]
    public void EveryKindOfRendererSortsTogether()
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        RenderTestScene.Camera();
        // The objects are made in an order that differs from their sorting orders, so drawing in
        // creation order would fail.
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-1, 0, 0), new Vector3(1, 0, 0) });
        line.startWidth = line.endWidth = 0.2f;
        line.sortingOrder = 3;
        var text = new GameObject("Text").AddComponent<TextMesh>();
        text.text = "hi";
        text.sortingOrder = 1;
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.sprite = RenderTestScene.Square("S");
        sprite.sortingOrder = 2;
        var ps = new GameObject("Sparks").AddComponent<ParticleSystem>();
        ps.emission.rateOverTime = 0;
        // A single burst particle with the rate at zero gives exactly one quad, which keeps the
        // list of kinds predictable.
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 1) });
        ps.main.startSpeed = 0f;
        ps.sortingOrder = 0;
        w.Step();
        var kinds = w.Backend.NullDraw.Commands.Select(c => c.Kind).ToArray();
        Assert.Equal(new[] { "quad", "text", "quad", "triangles" }, kinds);
        // Particles and sprites both record quads, so the texture tells which of the two came
        // first.
        Assert.Same(ParticleSystem.DefaultParticleTexture, w.Backend.NullDraw.Commands[0].Texture);
        Assert.Equal("S", w.Backend.NullDraw.Commands[2].Texture!.name);
    }

    [Fact]
    public void OnlyRenderersOfActiveObjectsThatAreEnabledAndInViewAreDrawnAndVisible()
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        RenderTestScene.Camera();
        SpriteRenderer Make(string name, Vector3 at)
        {
            var sr = new GameObject(name).AddComponent<SpriteRenderer>();
            sr.transform.position = at;
            sr.sprite = RenderTestScene.Square(name);
            return sr;
        }
        var shown = Make("Shown", Vector3.Zero);
        var off = Make("Disabled", Vector3.Zero);
        off.enabled = false;
        var hidden = Make("Inactive", Vector3.Zero);
        hidden.gameObject.SetActive(false);
        var away = Make("Away", new Vector3(30, 0, 0));          // the view is about 17.8 units wide
        // The square is one unit wide and spans 8.8 to 9.8, while the view ends near 8.9. Its
        // centre is outside, so its extent has to decide whether it is drawn.
        var edge = Make("Edge", new Vector3(8.9f + 0.4f, 0, 0)); // half of it still in view
        var clear = Make("Clear", new Vector3(1, 1, 0));
        // Visibility depends on being in view, not on leaving pixels: at zero alpha no quad is
        // recorded, yet isVisible is true.
        clear.color = new Color(1, 1, 1, 0);                     // in view, though nothing shows
        w.Step();

        Assert.Equal(new[] { "Shown", "Edge" }, RenderTestScene.DrawnTextures(w));
        Assert.True(shown.isVisible);
        Assert.True(edge.isVisible);
        Assert.True(clear.isVisible);
        Assert.False(off.isVisible);
        Assert.False(hidden.isVisible);
        Assert.False(away.isVisible);

        // moving it out of view makes it invisible on the next frame
        shown.transform.position = new Vector3(0, -20, 0);
        w.Step();
        Assert.False(shown.isVisible);
        Assert.Equal(new[] { "Edge" }, RenderTestScene.DrawnTextures(w));
    }

    [Fact]
    public void WithoutAMainCameraNothingOfTheWorldIsDrawn()
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        var sr = new GameObject("Lonely").AddComponent<SpriteRenderer>();
        sr.sprite = RenderTestScene.Square("Lonely");
        w.Step();
        Assert.Empty(w.Backend.NullDraw.Commands);
        Assert.False(sr.isVisible);

        // The camera is looked for again as frames go by, so one added later takes effect on the
        // next step, and disabling it empties the following frame.
        var cam = RenderTestScene.Camera();
        w.Step();
        Assert.Single(w.Backend.NullDraw.Commands);
        cam.enabled = false;
        w.Step();
        Assert.Empty(w.Backend.NullDraw.Commands);
    }

    /// <summary>
    /// Throws each time it is asked to draw, to show that one renderer's exception does not end the
    /// frame for the others.
    /// </summary>
    sealed class ThrowingRenderer : Renderer
    {
        internal override bool Render(RenderContext ctx) => throw new InvalidOperationException("broken picture");
    }

    [Fact]
    public void AFailingRendererIsLoggedOnceAndTheOthersStillDraw()
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        RenderTestScene.Camera();
        var bad = new GameObject("Bad").AddComponent<ThrowingRenderer>();
        var good = new GameObject("Good").AddComponent<SpriteRenderer>();
        good.sprite = RenderTestScene.Square("Good");
        // Three frames give the renderer repeated chances to fail, so a single log line shows that
        // repeats are suppressed.
        w.Step(3);
        Assert.Equal(new[] { "Good" }, RenderTestScene.DrawnTextures(w));
        Assert.True(good.isVisible);
        Assert.False(bad.isVisible);
        // The log line has to name the renderer's type, its object and the exception's message, so
        // the failure can be traced to one object.
        Assert.Single(w.LogLines, l => l.Text.Contains("ThrowingRenderer on 'Bad'") && l.Text.Contains("broken picture"));
    }
}

/// <summary>Pieces the rendering tests share: a main camera of size 5 at the origin, small textures, what was drawn.</summary>
internal static class RenderTestScene
{
    /// <summary>
    /// The tag makes this the main camera, without which nothing of the world is drawn. It sits at
    /// z = -10 to look at objects around z = 0. The size is half the view's height, so 5 shows 10
    /// units from top to bottom, and the point it is placed at lands in the middle of the screen,
    /// at (640, 360).
    /// </summary>
    public static Camera Camera(float size = 5f, Vector2 at = default)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(at, -10);
        var cam = go.AddComponent<Platform.Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    /// <summary>A 100 px square sprite (one world unit at 100 pixels per unit) named after its texture.</summary>
    public static Sprite Square(string name) => Sprite.Whole(Texture2D.Solid(100, 100, Color.White, name), 100f, name);

    /// <summary>The names of the textures of the quads drawn in the last frame, in drawing order.</summary>
    public static string[] DrawnTextures(TestWorld w)
        => w.Backend.NullDraw.Commands.Where(c => c.Kind == "quad" && c.Texture is not null).Select(c => c.Texture!.name).ToArray();
}
