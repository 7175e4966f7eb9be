/*
 * Builds one fixed scene in code, each renderer feature at its own place on screen, so that a
 * single picture shows them all. Register hands Build to the scene registry, and Build then makes
 * the camera, the shared sprites and the objects row by row, with Picture as the helper for sprite
 * objects. Build has no update loop: the spinning card and the circling ball get their movement
 * from RenderCheckMotion, and the particle systems and the trail run by themselves. Positions,
 * depths and sorting orders are chosen against each other, so moving one object can spoil what its
 * neighbours show.
 */
namespace Quorvane.App;

/// <summary>
/// A scene that shows what the world renderers do, one of each: pictures turned, mirrored and
/// narrowed; sorting by order and depth; see-through colour; text; lines with gradients; a trail;
/// particles. Opened with --scene RenderCheck; CI saves a picture of it when the game has no gallery.
/// </summary>
public static class RenderCheckScene
{
    /// <summary>
    /// StartupBench compares registered names with this one to leave the scene out of its memory
    /// figures.
    /// </summary>
    public const string Name = "RenderCheck";

    static readonly Color Cream = Color.FromHex("#FFF6E5"), Tomato = Color.FromHex("#FF6B5B"), Sunflower = Color.FromHex("#FFC93C"),
        Leaf = Color.FromHex("#5BC06B"), SkyBlue = Color.FromHex("#4FA3F7"), Blush = Color.FromHex("#FFE3E3"), Cocoa = Color.FromHex("#4A3428"),
        Wood = Color.FromHex("#E8B27A");

    public static void Register()
    {
        // The check makes a repeated call harmless: the first registration stays. Only the
        // delegate is handed over here, so nothing is built yet.
        if (!SceneRegistry.Contains(Name)) SceneRegistry.Register(Name, Build);
    }

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        // Everything else sits between z -3 and z 5, so a smaller z is nearer the camera: z -3 is
        // 7 units away, z 5 is 15.
        cam.transform.position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Cream;

        var arrow = Sprite.Whole(ShapeTextures.Arrow(128, SkyBlue), 100f, "arrow");
        var ball = Sprite.Whole(ShapeTextures.Ball(128, Tomato), 100f, "ball");
        // Drawn in white so that the tint of each renderer, or of each confetti piece, decides its
        // colour.
        var card = Sprite.Whole(ShapeTextures.Card(160, 120, 24, Color.White), 100f, "card");

        // a board behind everything, on a layer of its own
        var board = Picture("Board", Sprite.Whole(ShapeTextures.Card(256, 128, 30, Wood), 100f, "board"), new Vector3(0, 0.2f, 5));
        board.transform.localScale = new Vector3(6.2f, 2.2f, 1);
        board.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0.35f);
        // Below the default order of the other pictures and below the trail's -1, so the board
        // stays behind whatever its depth.
        board.GetComponent<SpriteRenderer>()!.sortingOrder = -10;

        // top row: one arrow each way
        float x = -7.5f;
        // The row steps by 2 because x += 2 is worked out inside each argument: the arrows stand
        // at -7.5, -5.5, -3.5 and so on up to 4.5. Leaving one out shifts those after it.
        Picture("Arrow", arrow, new Vector3(x, 3, 0));
        Picture("Arrow flipX", arrow, new Vector3(x += 2, 3, 0)).GetComponent<SpriteRenderer>()!.flipX = true;
        Picture("Arrow flipY", arrow, new Vector3(x += 2, 3, 0)).GetComponent<SpriteRenderer>()!.flipY = true;
        Picture("Arrow turned 45", arrow, new Vector3(x += 2, 3, 0)).transform.localEulerAngles = new Vector3(0, 0, 45);
        // A turn of 60 degrees about y leaves cos 60 = 0.5 of the width; the next arrow loses half
        // its height in the same way.
        Picture("Arrow about y", arrow, new Vector3(x += 2, 3, 0)).transform.localEulerAngles = new Vector3(0, 60, 0);
        Picture("Arrow about x", arrow, new Vector3(x += 2, 3, 0)).transform.localEulerAngles = new Vector3(60, 0, 0);
        var mirrored = Picture("Arrow mirrored", arrow, new Vector3(x += 2, 3, 0));
        // Mirrors through a negative scale on the transform, where the second arrow does it with
        // the renderer's flipX.
        mirrored.transform.localScale = new Vector3(-1.4f, 1.4f, 1);
        var spinner = Picture("Spinner", card, new Vector3(7.3f, 3, 0));
        spinner.GetComponent<SpriteRenderer>()!.color = Sunflower;
        // The radius stays 0, so the motion leaves the position alone and only turns the card,
        // once round in 4 seconds.
        spinner.AddComponent<RenderCheckMotion>().spin = 90f;

        // middle: order in layer beats depth; with equal orders the nearer one is on top
        var tints = new[] { Tomato, Sunflower, SkyBlue };
        for (int i = 0; i < 3; i++)
        {
            // The cards overlap, and each is one unit nearer than the one before: z 0, -1, -2
            // against orders 2, 1, 0. Sorting by depth alone would stack them the other way round.
            var c = Picture("Ordered " + i, card, new Vector3(-7f + i * 0.7f, 0.3f - i * 0.35f, -i));
            var sr = c.GetComponent<SpriteRenderer>()!;
            sr.color = tints[i];
            sr.sortingOrder = 2 - i; // the first is drawn last, though it is the farthest
        }
        // Far and Near keep the same default order, so only their depths, 2 and -2, decide which
        // covers the other. The half-clear ball at z -3 lies over both.
        Picture("Far", card, new Vector3(-3.6f, 0.3f, 2)).GetComponent<SpriteRenderer>()!.color = Leaf;
        Picture("Near", card, new Vector3(-3.0f, -0.1f, -2)).GetComponent<SpriteRenderer>()!.color = Blush;
        var glass = Picture("See-through", ball, new Vector3(-3.3f, 0.1f, -3));
        glass.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0.5f);
        glass.transform.localScale = new Vector3(0.8f, 0.8f, 1);

        var title = new GameObject("Title");
        title.transform.position = new Vector3(2.2f, 0.9f, 0);
        var tm = title.AddComponent<TextMesh>();
        tm.text = "Renderer check 123";
        tm.characterSize = 0.6f;
        tm.anchor = TextAnchor.MiddleCenter;
        tm.alignment = TextAlignment.Center;
        tm.color = Cocoa;
        var turned = new GameObject("Turned text");
        turned.transform.position = new Vector3(2.2f, -0.4f, 0);
        turned.transform.localEulerAngles = new Vector3(0, 0, 12);
        var tm2 = turned.AddComponent<TextMesh>();
        tm2.text = "two lines,\nturned";
        tm2.characterSize = 0.45f;
        // Anchored at its middle, so the 12 degree turn goes about the centre of the two-line
        // block.
        tm2.anchor = TextAnchor.MiddleCenter;
        tm2.alignment = TextAlignment.Center;
        tm2.color = Tomato;

        // lines
        var zig = new GameObject("Zigzag").AddComponent<LineRenderer>();
        zig.positionCount = 7;
        // Even points lie at y -1.8 and odd ones at -2.8, while x runs from -8 to -1.4.
        for (int i = 0; i < 7; i++) zig.SetPosition(i, new Vector3(-8f + i * 1.1f, -2.3f + (i % 2 == 0 ? 0.5f : -0.5f), 0));
        zig.startWidth = 0.3f;
        zig.endWidth = 0.08f;
        zig.startColor = Tomato;
        zig.endColor = SkyBlue;
        var square = new GameObject("Square");
        square.transform.position = new Vector3(1.2f, -3.2f, 0);
        square.transform.localEulerAngles = new Vector3(0, 0, 15);
        var sq = square.AddComponent<LineRenderer>();
        // The corners are given round the object's own origin, so its position and 15 degree turn
        // apply to them. With loop set, four points are enough to close the square.
        sq.useWorldSpace = false;
        sq.loop = true;
        sq.SetPositions(new[] { new Vector3(-0.8f, -0.8f, 0), new Vector3(0.8f, -0.8f, 0), new Vector3(0.8f, 0.8f, 0), new Vector3(-0.8f, 0.8f, 0) });
        sq.startWidth = sq.endWidth = 0.18f;
        sq.startColor = sq.endColor = Leaf;
        sq.material = new Material("GUI/Text Shader") { color = new Color(1, 1, 1, 0.6f) };

        // a ball running round with a trail
        var runner = Picture("Runner", ball, new Vector3(6, -2.5f, 0));
        runner.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var motion = runner.AddComponent<RenderCheckMotion>();
        // Repeats the starting position on purpose: the motion overwrites x and y each frame from
        // this centre, so moving the runner means changing both.
        motion.center = new Vector2(6, -2.5f);
        motion.radius = 1.4f;
        motion.speed = 0.6f;
        var trail = runner.AddComponent<TrailRenderer>();
        // At 0.6 turns a second a lap takes about 1.67 seconds, so the trail covers 0.48 of the
        // circle and its end never meets the ball.
        trail.time = 0.8f;
        trail.startWidth = 0.35f;
        trail.endWidth = 0f;
        trail.startColor = Sunflower;
        trail.endColor = Tomato.WithAlpha(0f);
        // Under the ball, which keeps the default order, yet above the board at -10.
        trail.sortingOrder = -1;

        // a fountain going up and a burst of confetti
        var fountain = new GameObject("Fountain");
        fountain.transform.position = new Vector3(-1.5f, -4.6f, 0);
        fountain.transform.localEulerAngles = new Vector3(-90, 0, 0); // the cone's +z turned to +y
        var fp = fountain.AddComponent<ParticleSystem>();
        fp.main.startLifetime = new ParticleSystem.MinMaxCurve(1.2f, 1.8f);
        fp.main.startSpeed = new ParticleSystem.MinMaxCurve(4f, 6f);
        fp.main.startSize = new ParticleSystem.MinMaxCurve(0.15f, 0.35f);
        fp.main.startColor = new ParticleSystem.MinMaxGradient(SkyBlue, Leaf);
        fp.main.gravityModifier = 0.6f;
        fp.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // With lives of 1.2 to 1.8 seconds, about 90 particles are alive at once when the flow is
        // steady.
        fp.emission.rateOverTime = 60f;
        fp.shape.angle = 15f;
        fp.shape.radius = 0.2f;
        fp.colorOverLifetime.enabled = true;
        // White keeps each particle's start colour, and only the alpha falls to 0 over its life.
        fp.colorOverLifetime.color = new Gradient(Color.White, Color.White.WithAlpha(0f));

        var confetti = new GameObject("Confetti");
        confetti.transform.position = new Vector3(6.5f, 0.5f, 0);
        var cp = confetti.AddComponent<ParticleSystem>();
        cp.main.duration = 1f;
        cp.main.startLifetime = 1.4f;
        cp.main.startSpeed = new ParticleSystem.MinMaxCurve(1.5f, 3f);
        cp.main.startSize = new ParticleSystem.MinMaxCurve(0.12f, 0.3f);
        cp.main.startColor = new ParticleSystem.MinMaxGradient(Tomato, Sunflower);
        cp.main.startRotation = new ParticleSystem.MinMaxCurve(0f, MathF.PI);
        cp.main.gravityModifier = 0.3f;
        cp.sprite = card;
        // No steady flow: the pieces come only from the burst of 40 at time 0.
        cp.emission.rateOverTime = 0f;
        cp.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 40) });
        cp.shape.shapeType = ParticleSystemShapeType.Circle;
        cp.shape.radius = 0.3f;
        cp.sizeOverLifetime.enabled = true;
        // A piece shrinks to 0.3 of its start size, so the largest goes from 0.3 to 0.09.
        cp.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Linear(1f, 0.3f);
        cp.rotationOverLifetime.enabled = true;
        cp.rotationOverLifetime.z = 3f;
        // Above the highest order given to a picture here, which is 2.
        cp.sortingOrder = 5;
    }

    /// <summary>
    /// Makes an object that already has its SpriteRenderer, which is why callers can use
    /// GetComponent with ! on the result. Tint and sorting order stay at their defaults until the
    /// caller sets them.
    /// </summary>
    static GameObject Picture(string name, Sprite sprite, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SpriteRenderer>().sprite = sprite;
        return go;
    }
}
