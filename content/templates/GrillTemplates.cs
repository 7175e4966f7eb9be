using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Lifetime;
using Quorvane.Kitchens.Western.Grill;
using Quorvane.Kitchens.Western.Skewer;

namespace Quorvane.Content;

/// <summary>
/// The grill's parts: a stick with its two layers of pieces, the stage picture beside it, the
/// fire over the coals, the hint that marks a tool when it is switched on, and the served stick of
/// the table.
/// </summary>
public static class GrillTemplates
{
    public const string ToolTips = "GrillToolTips", Done = "GrillDoneSparkle";
    public const string PieceTag = "Ingrediant";
    public const int PieceOrder = 6, FadeOrder = 7, StickOrder = 5;
    /// <summary>Where the pieces sit along a stick, slot 1 (by the grip, left) to 4.</summary>
    public static readonly float[] SlotX = { -2.1f, -0.7f, 0.7f, 2.1f };
    public const float StickLength = 7.6f;

    /// <summary>Kinds beyond those the skewering throws are drawn as kind 1.</summary>
    public static string KindArt(int kind) => kind >= 1 && kind <= GrillLayout.Kinds.Length ? GrillLayout.Kinds[kind - 1] : GrillLayout.Kinds[0];

    /// <summary>A kind's pictures by degree (index 0 unused), drawn at the pieces' size.</summary>
    public static Sprite?[] Degrees(int kind, float units = GrillLayout.PieceUnits)
    {
        var list = new Sprite?[GrillLayout.Degrees + 1];
        for (int d = 1; d <= GrillLayout.Degrees; d++) list[d] = ArtCatalog.ForWorldSize(GrillLayout.Roasted(KindArt(kind), d), units);
        return list;
    }

    /// <summary>The degree a stick ends its grill at, as the table serves it.</summary>
    public const int ServedDegree = 3;

    /// <summary>A grill stick lying across the grate, its point to the right.</summary>
    public static BBQStickIngrediant Stick(int number, Vector3 at)
    {
        var go = GameObject.Create("BBQStick" + number, at);
        var skewer = SceneKit.Picture("Skewer", "bbq_skewer", new Vector3(0, 0, 0.1f), StickLength, go.transform, order: StickOrder);
        skewer.transform.localEulerAngles = new Vector3(0, 0, -90f);
        var old = new GameObject?[5];
        var fresh = new GameObject?[5];
        for (int slot = 1; slot <= 4; slot++)
        {
            var o = GameObject.Create("Piece" + slot, new Vector3(SlotX[slot - 1], 0, 0), go.transform);
            o.AddComponent<SpriteRenderer>().sortingOrder = PieceOrder;
            old[slot] = o;
            var n = GameObject.Create("Roast" + slot, new Vector3(SlotX[slot - 1], 0, -0.05f), go.transform);
            var nsr = n.AddComponent<SpriteRenderer>();
            nsr.sortingOrder = FadeOrder;
            nsr.color = new Color(1, 1, 1, 0);
            fresh[slot] = n;
        }
        // the tools are felt over the whole length of the meat
        var zone = go.AddComponent<BoxCollider2D>();
        zone.size = new Vector2(6.2f, 1.6f);
        zone.isTrigger = true;

        BBQStickIngrediant stick = number == 1 ? go.AddComponent<BBQStick1Ingrediant>() : go.AddComponent<BBQStick2Ingrediant>();
        stick.SpriteIngrediants1 = Degrees(1);
        stick.SpriteIngrediants2 = Degrees(2);
        stick.SpriteIngrediants3 = Degrees(3);
        stick.SpriteIngrediants4 = Degrees(4);
        stick.SpriteIngrediants5 = stick.SpriteIngrediants6 = stick.SpriteIngrediants7 = stick.SpriteIngrediants8 = stick.SpriteIngrediants9 = Degrees(1);
        stick.StickIngrediantsOld = old;
        stick.StickIngrediantsNew = fresh;
        stick.ClipEffect1 = SoundCatalog.Effect("grillstep");
        // roast 1 fades in the raw pieces again: the first change of colour comes with roast 2, never backwards
        for (int slot = 1; slot <= 4; slot++)
        {
            int kind = SlotKind(number, slot);
            fresh[slot]!.GetComponent<SpriteRenderer>()!.sprite = stick.GetSprite(kind, 1);
        }
        return stick;
    }

    static int SlotKind(int number, int slot) => Kitchens.Western.Skewer.BBQKinds.Caught(number, slot);

    /// <summary>What each stage's picture shows: fire while roasting, the tool a stick waits for, a tick when done.</summary>
    public static readonly string[] TipArt = { "fire", "fire", "fire", "deco_bbq_brush", "pepper_shaker", "fire", "salt_shaker", "fire", "check_mark_button" };

    /// <summary>The round badge by a stick that shows what it waits for.</summary>
    public static TipsStick Tips(int number, Vector3 at)
    {
        var back = SceneKit.Picture("TipsBack" + number, "circle", at + new Vector3(0, 0, 0.1f), 1.7f, order: 8);
        back.color = new Color(1f, 0.98f, 0.93f, 0.95f);
        var go = GameObject.Create("Tips" + number + "Stick", at);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = 9;
        TipsStick tips = number == 1 ? go.AddComponent<Tips1Stick>() : go.AddComponent<Tips2Stick>();
        tips.Sprites = TipArt.Select(a => (Sprite?)ArtCatalog.ForWorldSize(a, 1.25f)).ToArray();
        sr.sprite = tips.Sprites[1];
        return tips;
    }

    /// <summary>The flames licking up from the coals behind the sticks.</summary>
    public static ParticleSystem Fire(Vector3 at)
    {
        var go = GameObject.Create("StoveFire", at);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get("fire", 64);
        ps.sortingOrder = 3;
        var main = ps.main;
        main.loop = true;
        main.playOnAwake = true;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.6f, 1.1f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.3f, 0.8f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.35f, 0.7f);
        main.gravityModifier = -0.05f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 26f;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(10.4f, 5.4f, 0.1f);
        return ps;
    }

    [Template(ToolTips)]
    static GameObject MakeToolTips()
    {
        var root = GameObject.Create(ToolTips, Vector3.Zero);
        SparkleBurst.Add(root, new SparkleBurst.Look(Pixels: 96, Order: 60, Duration: 0.6f, Lifetime: 1.0f, Speed: 3.5f, Size: 0.6f, Gravity: 0.2f, Count: 24, Radius: 1.0f));
        root.AddComponent<DestroyFinishedParticles>();
        return root;
    }

    [Template(Done)]
    static GameObject MakeDone()
    {
        var root = GameObject.Create(Done, Vector3.Zero);
        SparkleBurst.Add(root, new SparkleBurst.Look(Pixels: 96, Order: 60, Duration: 0.5f, Lifetime: 1.2f, Speed: 5f, Size: 0.7f, Gravity: 0.4f, Count: 30, Radius: 1.3f));
        root.AddComponent<DestroyFinishedParticles>();
        return root;
    }

    /// <summary>
    /// Turns a served piece of the table into skewer <paramref name="number"/>: the bare stick
    /// standing up, its four grilled pieces from the grip up, dressed with the caught kinds.
    /// </summary>
    public static BBQStick2ReadyToEat DressServed(GameObject piece, int number, float height)
    {
        var sr = piece.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.sprite = ArtCatalog.ForWorldSize("bbq_skewer", height);
        int order = sr != null ? sr!.sortingOrder : 40;
        float unit = height / 5.2f;
        var slots = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            var p = GameObject.Create("StickIngrediant" + (i + 1), Vector3.Zero, piece.transform);
            p.transform.localPosition = new Vector3(0, (-1.5f + 1.0f * i) * unit, -0.05f);
            var psr = p.AddComponent<SpriteRenderer>();
            psr.sortingOrder = order + 1;
            psr.sprite = ArtCatalog.ForWorldSize(GrillLayout.Roasted(GrillLayout.Kinds[0], ServedDegree), unit * 1.1f);
            slots[i] = p;
        }
        var ready = piece.AddComponent<BBQStick2ReadyToEat>();
        ready.Number = number;
        ready.StickIngrediant1 = slots[0];
        ready.StickIngrediant2 = slots[1];
        ready.StickIngrediant3 = slots[2];
        ready.StickIngrediant4 = slots[3];
        var sprites = new Sprite?[GrillLayout.Kinds.Length + 1];
        for (int k = 1; k <= GrillLayout.Kinds.Length; k++) sprites[k] = ArtCatalog.ForWorldSize(GrillLayout.Roasted(KindArt(k), ServedDegree), unit * 1.1f);
        ready.Sprites = sprites;
        return ready;
    }

    /// <summary>How tall a served stick stands on the plate, and how far apart the two stand.</summary>
    public const float ServedStickHeight = 3.0f, ServedStickGap = 1.0f;
    public static readonly Vector3 ServedAt = new(2.0f, -1.0f, -1.6f);

    /// <summary>Turns the table's "Piece1" and "Piece2" into skewers 1 and 2, standing on the plate, the whole stick easy to pick.</summary>
    public static void ServeSticks(IReadOnlyList<GameObject> pieces)
    {
        for (int n = 1; n <= Math.Min(2, pieces.Count); n++)
        {
            var piece = pieces[n - 1];
            var at = ServedAt + new Vector3(ServedStickGap * (n - 1.5f), 0, 0);
            piece.transform.position = at;
            var feed = piece.GetComponent<Foundation.DragDrop.MovingObject3>();
            if (feed != null) feed!.originalPos = at;
            // the stick is one box from grip to tip: a second, round collider in its middle would
            // tell the mouth "Leave" as it passes out, while the rest of the stick is still in it
            EngineObject.DestroyImmediate(piece.GetComponent<CircleCollider2D>());
            piece.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, ServedStickHeight);
            DressServed(piece, n, ServedStickHeight);
        }
    }
}
