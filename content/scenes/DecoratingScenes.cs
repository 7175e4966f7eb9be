/*
 * Builds the two boards and the burger's meal scene in code. A board method first calls Targets
 * for the hidden marks, indexed by step, and Tray for one named group per step and the animator
 * that slides them; only then can pieces be put into the groups and wired to their mark and
 * assembly. Hints follows, since it needs the finished pieces. The groups are found and animated
 * by the names GroupName returns, so both uses depend on the same strings. BurgerMeal stacks the
 * served burger with Layer and gives one BurgerScores instance to both tasting and payment.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Decorating;
using Quorvane.Kitchens.Western.Painters;
using Quorvane.Foundation.Preferences;
using Quorvane.Shell.Customers;
using Quorvane.Shell.Payout;
using Quorvane.Shell.Street;
using Quorvane.Shell.Eating;

namespace Quorvane.Content;

/// <summary>
/// The decorating boards of the sandwich and the burger: the food is stacked on a wooden board,
/// one layer a step, from a tray on the right that slides each step's choices in; the closer a
/// layer lands to its glowing mark, the more stars. Also the burger's small dining room.
/// </summary>
public static class DecoratingScenes
{
    public const string Burger = RestaurantRoads.Burger.Decorate, EatBurger = RestaurantRoads.Burger.Eat;

    /// <summary>Where the food is stacked, and the mark of each layer above it (index = step, from 1).</summary>
    public static readonly Vector3 AssemblyAt = new(-3.2f, -2.2f, -1f);
    /// <summary>
    /// Heights are offsets from AssemblyAt, and Targets starts reading at index 1. The sandwich's
    /// meat mark (step 2) is therefore at y -2.2 + 0.55 = -1.65. The array needs one more element
    /// than the board has steps.
    /// </summary>
    public static readonly float[] SandwichLayerY = { 0f, 0.15f, 0.55f, 0.9f, 1.15f };
    public static readonly float[] BurgerLayerY = { 0f, 0.6f, 0.95f, 1.25f };
    /// <summary>
    /// Static fields are initialised in the order they are written, so AssemblyAt has to stay above
    /// the two top positions; below them it would still be zero here. The sandwich's top ends up at
    /// y -2.2 + 1.55 = -0.65.
    /// </summary>
    public static readonly Vector3 SandwichTopAt = AssemblyAt + new Vector3(0, 1.55f, 0);
    public static readonly Vector3 BurgerTopAt = AssemblyAt + new Vector3(0, 1.75f, 0);

    /// <summary>The tray: where it rests, where a step's group waits below the view, and the two piece rows.</summary>
    public static readonly Vector3 TrayAt = new(4.4f, -0.9f, 0f);
    /// <summary>
    /// Both are local to the tray. GroupHidden also serves as the distance the whole tray drops at
    /// the exit, so changing it alters that animation as well.
    /// </summary>
    public static readonly Vector3 GroupShown = Vector3.Zero, GroupHidden = new(0f, -11f, 0f);
    /// <summary>
    /// Positions inside a step's group, not in the world: the rows move with the group when it
    /// slides.
    /// </summary>
    public static readonly Vector3 RowA = new(0f, 0.55f, -1f), RowB = new(0f, -1.35f, -1f);
    /// <summary>PieceMinDistance: a layer let go this near its mark (about 85 px) is on it, as a child would say.</summary>
    public const float TrayScale = 1f, PieceMinDistance = 1.2f, SlideSeconds = 0.5f, ExitSeconds = 0.8f;
    /// <summary>
    /// Base drawing order of the stack. Pieces take 11, 12 and 13 for steps 1 to 3, the finished
    /// sauces 15 and the top 16, so later layers cover earlier ones; the burger's bottom bun takes
    /// 10 and lies under them all.
    /// </summary>
    const int LayerOrder = 11;

    public static string TargetName(int step) => "TargetPoint" + step;
    /// <summary>
    /// Used when the group is created, when the board looks it up with Find and as the path in the
    /// animation clips. A name written by hand in one of those places would no longer match after a
    /// change here.
    /// </summary>
    public static string GroupName(int step) => "Step" + step;

    // ---- the sandwich ----

    /// <summary>Bread, the ordered meat, vegetables, sauce: what each step offers, by choice value.</summary>
    public static (string Name, string Art, int Choise)[] SandwichChoices(int step, int flavor) => step switch
    {
        1 => new[] { ("WhiteBread", "decor_bread_white", 1), ("BrownBread", "decor_bread_brown", 2) },
        // the meat fried on the stove, and only that one
        2 => flavor == 2 ? new[] { ("Steak", "decor_steak_slices", 1) } : new[] { ("Beef", "decor_beef_patty", 2) },
        3 => new[] { ("Lettuce", "decor_lettuce", 1), ("TomatoSlices", "decor_tomato_slices", 2) },
        _ => Array.Empty<(string, string, int)>(),
    };

    [Scene(RestaurantRoads.Sandwich.Decorate)]
    static void SandwichBoard()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        var start = new GameObject("DecorateStart").AddComponent<DecorateStart>();
        start.BurgerRestaurantIndex = 4;
        HintTemplates.Place();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);
        SceneKit.Picture("CuttingBoard", "board", AssemblyAt + new Vector3(0, -0.55f, 2f), 2.5f, order: 2);

        var assembly = GameObject.Create("SandwichDecorating", AssemblyAt);
        var targets = Targets(SandwichLayerY, 4);
        var top = SceneKit.Picture("BurgerTop", "decor_bread_top", SandwichTopAt, 0.9f, order: LayerOrder + 5);
        // Only the renderer is switched off. The object itself stays active and is handed to the
        // board below as BurgerTop; the finished sauces are hidden the same way.
        top.enabled = false;
        var ketchupDone = SceneKit.Picture("KetchupDone", "decor_sauce_red", targets[4].transform.position + new Vector3(0, 0, -0.05f), 0.35f, order: LayerOrder + 4);
        ketchupDone.enabled = false;
        var mustardDone = SceneKit.Picture("MustardDone", "decor_sauce_yellow", targets[4].transform.position + new Vector3(0, 0, -0.05f), 0.35f, order: LayerOrder + 4);
        mustardDone.enabled = false;

        var boardGo = Tray("DecorationBoard2", 4, new[] { "Pick the bread!", "Add the meat!", "Add the veggies!", "Squeeze a sauce!" });
        var board = boardGo.AddComponent<DecorationBoard2>();
        board.BurgerTop = top.gameObject;
        board.SparkParticle = Templates.Get(DecoratingTemplates.SandwichSpark);
        board.ClipSpark = SoundCatalog.Effect("decorspark");

        // the board is the same for every order: step 2 holds the meat of each flavour, and the
        // ordered one is shown when the scene starts
        var pieces = new Dictionary<(int Step, int Choise), GameObject>();
        // Indexed by flavour from 1, so element 0 stays null.
        var meat = new GameObject?[3];
        for (int step = 1; step <= 3; step++)
        {
            var group = boardGo.transform.Find(GroupName(step))!;
            // Only step 2 runs twice, once per flavour, because its choices depend on the flavour.
            // The other steps ignore the flavour, and a second pass would create their pieces
            // twice.
            for (int flavor = 1; flavor <= (step == 2 ? 2 : 1); flavor++)
            {
                var choices = SandwichChoices(step, flavor);
                for (int i = 0; i < choices.Length; i++)
                {
                    // A single choice goes midway between the rows, at (0, -0.4, -1). Both
                    // flavours' meats therefore occupy the same spot, which works because
                    // FlavourVariants below is there to show the ordered one.
                    var piece = SandwichPiece(choices[i], step, group, choices.Length == 1 ? (RowA + RowB) / 2 : i == 0 ? RowA : RowB, targets[step], assembly);
                    // The key holds the choice value, not the flavour or the loop index: flavour
                    // 1's beef is stored under (2, 2) and flavour 2's steak under (2, 1).
                    pieces[(step, choices[i].Choise)] = piece;
                    if (step == 2) meat[flavor] = piece;
                }
            }
            // The array is indexed by flavour, with nothing at 0, and flavour 3 reuses the meat of
            // flavour 1. The hint array further down repeats this mapping, so the two have to
            // change together.
            if (step == 2) group.gameObject.AddComponent<FlavourVariants>().Variants = new[] { null, meat[1], meat[2], meat[1] };
        }

        var sauces = boardGo.transform.Find(GroupName(4))!;
        var ketchup = Bottle("KetchupBottle", "deco_ketchup_bottle", sauces, new Vector3(-1.2f, -0.4f, -1f));
        var k = ketchup.AddComponent<KetchupBottle>();
        // The ketchup bottle gets its finished sauce and its mark as names, while the mustard
        // bottle below gets the objects themselves. Reading the names from the objects keeps them
        // in step if either is renamed.
        k.StrKetchupFinish = ketchupDone.gameObject.name;
        k.StrTargetPoint = targets[4].name;
        k.IsMoveIntoScenes = false;
        // Read after Bottle has set the local position, so it is (-1.2, -0.4, -1) within the step
        // 4 group.
        k.DestPos = ketchup.transform.localPosition;
        k.OilPointName = DonutDecorationTemplates.KetchupSpot;
        k.DraggingBottleSprite = ArtCatalog.ForWorldSize("deco_ketchup_bottle_down", 2.8f);
        // Bottle names the nozzle after the bottle plus "Nozzle", so renaming a bottle means
        // changing this lookup and the one for the hints; otherwise Find returns null and building
        // the scene fails.
        k.SauseBottlePoint = ketchup.transform.Find("KetchupBottleNozzle")!.gameObject;
        k.NextMethod = DecorationBoardBase.StepName;
        // the ketchup is the sandwich's first sauce, the mustard its second
        k.Choise = 1;
        Painter(k);
        var mustard = Bottle("MustardBottle", "deco_mustard_bottle", sauces, new Vector3(1.2f, -0.4f, -1f));
        var m = mustard.AddComponent<SauseBottle>();
        m.MustardFinish = mustardDone.gameObject;
        m.TargetPoint = targets[4];
        m.OilPointName = DonutDecorationTemplates.SauceSpot;
        m.DraggingBottleSprite = ArtCatalog.ForWorldSize("deco_mustard_bottle_down", 2.8f);
        m.SauseBottlePoint = mustard.transform.Find("MustardBottleNozzle")!.gameObject;
        m.NextMethod = DecorationBoardBase.StepName;
        m.Choise = 2;
        Painter(m);

        // each flavour's hints start at its wanted layers and sauce
        var hintFrom = new GameObject?[3][];
        for (int flavor = 1; flavor <= 2; flavor++)
        {
            // Expected is counted from 0 in both flavour and step, while the arrays here count
            // from 1, hence expected[0] for step 1.
            var expected = DecorationBoard2.Expected[flavor - 1];
            var from = hintFrom[flavor] = new GameObject?[5];
            // The dictionary lookup throws if Expected names a choice that SandwichChoices does
            // not offer, so a mismatch between the two tables stops the scene from being built.
            from[1] = pieces[(1, expected[0])];
            // Taken from the flavour's own meat rather than looked up through expected[1], so the
            // hint starts at the piece that FlavourVariants holds for this flavour.
            from[2] = meat[flavor];
            from[3] = pieces[(3, expected[2])];
            // The value 1 means ketchup and anything else mustard, matching the Choise given to
            // the bottles above. The hint starts at the nozzle, not at the middle of the bottle.
            from[4] = (expected[3] == 1 ? ketchup : mustard).transform.Find(expected[3] == 1 ? "KetchupBottleNozzle" : "MustardBottleNozzle")!.gameObject;
        }
        // the sauce is squeezed on by rubbing the bottle over the bread until it is done
        Hints(board, new[] { null, hintFrom[1], hintFrom[2], hintFrom[1] }, targets).RubStep = 4;
        HudTemplates.Place("UI_Heart");
        HudTemplates.Place("UI_Stars");
        HudTemplates.PlaceKitchenFrame(null, RestaurantRoads.Sandwich.Decorate);
    }

    static GameObject SandwichPiece((string Name, string Art, int Choise) c, int step, Transform group, Vector3 at, GameObject target, GameObject assembly)
    {
        var go = PieceObject(c.Name, c.Art, group, at, step);
        var piece = go.AddComponent<DragIngrediant2>();
        Setup(piece, go, step, c.Choise, target, assembly);
        return go;
    }

    /// <summary>
    /// The two bottle classes are set through separate cases because the fields are reached on the
    /// concrete types. Another kind of behaviour would match neither case and be left unchanged,
    /// without an error.
    /// </summary>
    static void Painter(Behaviour bottle)
    {
        var sparkle = Templates.Get(StreetTemplates.UnlockSparkle);
        // the sauce is done after a short squeeze over the bread, anywhere along it
        switch (bottle)
        {
            case KetchupBottle k:
                k.DistanceBetween2Points = 1.6f; k.MaxSpots = 12; k.ParticleDestroy = sparkle;
                k.ClipSauseBottle = SoundCatalog.Effect("ketchup"); k.ClipOk = SoundCatalog.Effect("saucedone");
                break;
            case SauseBottle m:
                m.DistanceBetween2Points = 1.6f; m.MaxSpots = 12; m.ParticleDestroy = sparkle;
                m.ClipSauseBottle = SoundCatalog.Effect("squeeze"); m.ClipOk = SoundCatalog.Effect("saucedone");
                break;
        }
    }

    /// <summary>A sauce bottle standing on the tray, with its nozzle where the turned-over picture has it.</summary>
    static GameObject Bottle(string name, string art, Transform parent, Vector3 local)
    {
        var go = SceneKit.Picture(name, art, Vector3.Zero, 2.8f, parent, order: 30).gameObject;
        go.transform.localPosition = local;
        // The corners lie at 1.4 above and below the centre, matching the 2.8 height asked for the
        // picture; a resized bottle needs new corners and a new nozzle height too.
        go.AddComponent<PolygonCollider2D>().points = new[] { new Vector2(-0.6f, -1.4f), new Vector2(0.6f, -1.4f), new Vector2(0.6f, 1.4f), new Vector2(-0.6f, 1.4f) };
        var nozzle = GameObject.Create(name + "Nozzle", Vector3.Zero, go.transform);
        // Half of the 2.8 height below the centre, which is the bottle's lower edge. As a child,
        // the nozzle follows the bottle when it is dragged.
        nozzle.transform.localPosition = new Vector3(0, -1.4f, 0);
        return go;
    }

    // ---- the burger ----

    /// <summary>Meat, vegetables, cheese: what each step offers, by choice value.</summary>
    public static (string Name, string Art, int Choise)[] BurgerChoices(int step) => step switch
    {
        // the two meats the burger menu offers, as the stove fried them
        1 => new[] { ("BeefPatty", "decor_beef_patty", 1), ("BurgerSteak", "decor_steak_slices", 2) },
        2 => new[] { ("BurgerLettuce", "decor_lettuce", 1), ("BurgerTomato", "decor_tomato_slices", 2) },
        3 => new[] { ("Cheddar", "decor_cheese_slice", 1), ("Swiss", "decor_cheese_swiss", 2) },
        _ => Array.Empty<(string, string, int)>(),
    };

    [Scene(Burger)]
    static void BurgerBoard()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        // a sauce on the burger board is the burger's own
        new GameObject("DecorateStart").AddComponent<DecorateStart>().BurgerRestaurantIndex = 2;
        HintTemplates.Place();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);
        SceneKit.Picture("CuttingBoard", "board", AssemblyAt + new Vector3(0, -0.55f, 2f), 2.5f, order: 2);
        // Drawn at its natural height and one order below the first layer, so the meat covers it.
        // It is scenery rather than a piece: no step places it.
        SceneKit.Picture("BunBottom", "decor_bun_bottom", AssemblyAt, ArtCatalog.NaturalSize("decor_bun_bottom").Y, order: LayerOrder - 1);

        var assembly = GameObject.Create("BurgerDecorating", AssemblyAt);
        var targets = Targets(BurgerLayerY, 3);
        var top = SceneKit.Picture("BurgerTop", "decor_bun_top", BurgerTopAt, 1.3f, order: LayerOrder + 5);
        top.enabled = false;

        var boardGo = Tray("DecorationBoard", 3, new[] { "Add the meat!", "Add the veggies!", "Add the cheese!" });
        var board = boardGo.AddComponent<DecorationBoard>();
        board.BurgerTop = top.gameObject;
        board.SparkParticle = Templates.Get(DecoratingTemplates.BurgerSpark);
        board.ClipSpark = SoundCatalog.Effect("decorspark");

        var pieces = new Dictionary<(int Step, int Choise), GameObject>();
        for (int step = 1; step <= 3; step++)
        {
            var group = boardGo.transform.Find(GroupName(step))!;
            var choices = BurgerChoices(step);
            for (int i = 0; i < choices.Length; i++)
            {
                // The first choice takes the upper row and later ones the lower, so a third choice
                // in a step would land on top of the second.
                var go = PieceObject(choices[i].Name, choices[i].Art, group, i == 0 ? RowA : RowB, step);
                var piece = go.AddComponent<DragIngrediant>();
                Setup(piece, go, step, choices[i].Choise, targets[step], assembly);
                piece.DragingSprite = go.GetComponent<SpriteRenderer>()!.sprite;
                // True only for the pieces of step 3, whose two choices are the cheeses.
                piece.isCheese = step == 3;
                pieces[(step, choices[i].Choise)] = go;
            }
        }
        // each flavour's hints start at its wanted layers
        var hintFrom = new GameObject?[3][];
        for (int flavor = 1; flavor <= 2; flavor++)
        {
            var expected = DecorationBoard.Expected[flavor - 1];
            // Slot 0 is empty so that the index equals the step. As on the sandwich board, an
            // expected choice that BurgerChoices does not offer throws here.
            hintFrom[flavor] = new GameObject?[] { null, pieces[(1, expected[0])], pieces[(2, expected[1])], pieces[(3, expected[2])] };
        }
        // Flavour 3 gets the hints of flavour 1, and index 0 has none.
        Hints(board, new[] { null, hintFrom[1], hintFrom[2], hintFrom[1] }, targets);
        HudTemplates.Place("UI_Stars");
        HudTemplates.PlaceKitchenFrame(null, Burger);
    }

    // ---- shared pieces of the two boards ----

    static GameObject[] Targets(float[] layerY, int steps)
    {
        // One element more than the steps, so callers can index by step number without subtracting
        // 1.
        var targets = new GameObject[steps + 1];
        for (int step = 1; step <= steps; step++)
        {
            // Order 60 puts the marks above the layers (11 to 16) and the sauce bottles (30), so a
            // mark can be seen over food already stacked.
            var t = SceneKit.Picture(TargetName(step), "decor_target", AssemblyAt + new Vector3(0, layerY[step], -2f), 1f, order: 60);
            t.enabled = false;
            targets[step] = t.gameObject;
        }
        // Fills the spare slot with the first mark so the array contains no null; code that walks
        // all elements meets the first mark twice.
        targets[0] = targets[1];
        return targets;
    }

    /// <summary>The tray with one group per step, a title over each, and the animation that slides them in turn.</summary>
    static GameObject Tray(string name, int steps, string[] titles)
    {
        var board = GameObject.Create(name, TrayAt);
        var panel = SceneKit.Picture("TrayPanel", "panel_cream", Vector3.Zero, 5.4f, board.transform, order: 5);
        panel.transform.localPosition = new Vector3(0, -0.2f, 1f);
        panel.transform.localScale = new Vector3(0.95f, 1f, 1f);
        for (int step = 1; step <= steps; step++)
        {
            var group = GameObject.Create(GroupName(step), Vector3.Zero, board.transform);
            // Matches the first frame of the Step1 clip, so the first group does not jump when the
            // animator takes over.
            group.transform.localPosition = step == 1 ? GroupShown : GroupHidden;
            // Needs one title per step: titles[step - 1] throws if the list is shorter than the
            // step count. The title is a child of its group and slides with it.
            var title = SceneKit.WorldText("Title", titles[step - 1], Vector3.Zero, 0.42f, Palette.Cocoa, group.transform, order: 8);
            title.transform.localPosition = new Vector3(0, 1.9f, -0.5f);
        }
        board.AddComponent<Animator>().runtimeAnimatorController = TrayController(steps);
        return board;
    }

    /// <summary>
    /// Makes one state per step and a shared exit state. Step s brings group s up while group s - 1
    /// goes down, and the trigger "BoardStep" + s starts it from whatever state is playing.
    /// </summary>
    static AnimatorController TrayController(int steps)
    {
        var ctrl = new AnimatorController("DecorationBoard");
        for (int s = 1; s <= steps; s++)
        {
            var clip = new AnimationClip("Step" + s, SlideSeconds);
            // Each clip sets the position of all groups, so its result does not depend on which
            // clip ran before. In Step3 of four, group 3 rises from y -11 to 0, group 2 sinks from
            // 0 to -11, and groups 1 and 4 are held at -11.
            for (int g = 1; g <= steps; g++)
            {
                if (g == s) clip.Position(GroupName(g), KeyInterpolation.Smooth, (0f, s == 1 ? GroupShown : GroupHidden), (SlideSeconds, GroupShown));
                else if (g == s - 1) clip.Position(GroupName(g), KeyInterpolation.Smooth, (0f, GroupShown), (SlideSeconds, GroupHidden));
                else clip.Position(GroupName(g), (0f, GroupHidden), (SlideSeconds, GroupHidden));
            }
            ctrl.AddState("Step" + s, clip);
            // Step 1 gets no trigger because it is the default state and plays from the start; its
            // clip simply holds group 1 in place.
            if (s > 1)
            {
                ctrl.AddTrigger("BoardStep" + s);
                ctrl.AddAnyStateTransition("Step" + s).When("BoardStep" + s);
            }
        }
        // the whole tray drops out of the view at the finish
        var exit = new AnimationClip("Exit", ExitSeconds).Position("", KeyInterpolation.Smooth, (0f, TrayAt), (ExitSeconds, TrayAt + GroupHidden));
        // The empty path in this clip addresses the tray object itself, not a group, so panel,
        // titles and pieces leave together, from y -0.9 to -11.9.
        ctrl.AddState("Exit", exit);
        // Both trigger names lead to the same state, so raising either one plays the same exit.
        foreach (var trigger in new[] { "BoardExit", "BoardExit2" })
        {
            ctrl.AddTrigger(trigger);
            ctrl.AddAnyStateTransition("Exit").When(trigger);
        }
        ctrl.defaultState = "Step1";
        return ctrl;
    }

    static GameObject PieceObject(string name, string art, Transform group, Vector3 local, int step)
    {
        // Created at the natural size of its art and then placed through localPosition, which
        // makes the position relative to the group.
        var sr = SceneKit.Picture(name, art, Vector3.Zero, ArtCatalog.NaturalSize(art).Y, group, order: LayerOrder + step - 1);
        var go = sr.gameObject;
        go.transform.localPosition = local;
        go.transform.localScale = new Vector3(TrayScale, TrayScale, 1f);
        go.tag = DecorPiece.PieceTag;
        // A kinematic body is not moved by gravity or collisions, so the piece stays on the tray
        // until code moves it.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var size = ArtCatalog.NaturalSize(art);
        // a little taller than the picture, so thin layers are easy to pick up
        go.AddComponent<BoxCollider2D>().size = new Vector2(size.X, Math.Max(size.Y, 0.9f));
        return go;
    }

    static void Setup(DecorPiece piece, GameObject go, int step, int choise, GameObject target, GameObject assembly)
    {
        // Reads the current local position, so this has to run after PieceObject has placed the
        // piece.
        piece.OriginalPosition = go.transform.localPosition;
        piece.OriginalSizeFloat = 1f;
        piece.TargetPoint = target;
        piece.BurgerDecorating = assembly;
        piece.StepType = step;
        piece.Choise = choise;
        piece.MinDistance = PieceMinDistance;
    }

    /// <summary>The idle hints, with each flavour's starts (index = flavour, from 1); the board's order picks them.</summary>
    static DecorHints Hints(DecorationBoardBase board, GameObject?[]?[] fromByFlavor, GameObject[] targets)
    {
        // The hints are returned so that a board can adjust them further, as the sandwich does
        // with RubStep.
        var hints = new GameObject("DecorHints").AddComponent<DecorHints>();
        hints.Board = board;
        hints.HintFromByFlavor = fromByFlavor;
        hints.HintTo = targets.Cast<GameObject?>().ToArray();
        return hints;
    }

    // ---- the burger's dining room ----

    /// <summary>Picture of each burger layer, by choice value (index 0 as index 1, never read).</summary>
    public static Sprite?[] Layers(params string[] arts) => arts.Select(a => ArtCatalog.ForWorldSize(a, ArtCatalog.NaturalSize(a).X * ServedScale)).ToArray();
    /// <summary>
    /// Served layers are 42% of their natural size. Layers applies it to the width and Layer to the
    /// height, so a picture swapped in later keeps the scale of the one it replaces.
    /// </summary>
    public const float ServedScale = 0.42f;

    [Scene(EatBurger)]
    static void BurgerMeal()
    {
        SceneKit.MainCamera(Color.FromHex("#FBE8D3"));
        SceneKit.Sound();
        // the burger is paid as the sandwich is: after its one piece
        new GameObject("RestaurantSett").AddComponent<RestaurantSett>().CurrentCharactorIndex = 4;
        SceneKit.Picture("Room", "restaurant_background", new Vector3(0, 0, 10), 10f, order: -30);
        var seat = new GameObject("restaurant1CharactorCreator").AddComponent<restaurant1CharactorCreator>();
        // The seated height is passed as the walking height here, while the payout below gets
        // WalkY for the customer who leaves.
        seat.WalkingYPos = RestaurantScenes.SitY;
        seat.charactorSit = CustomerTemplates.Array("CustomerEat");
        // the burger is tasted and paid by its own three step scores
        seat.Taste = BurgerScores.Instance;
        var table = SceneKit.Picture("Table", "table", new Vector3(0, -3.1f, -1), 3.2f, order: 30);
        var top = table.gameObject.AddComponent<BoxCollider2D>();
        top.size = new Vector2(16, 1.2f);
        // The box is 1.2 high and raised by half of that, so it reaches from the table's centre
        // line to 1.2 above it.
        top.offset = new Vector2(0, 0.6f);

        // Derived from SitY, so the mouth moves along if the seat height is changed.
        var mouth = GameObject.Create("Mouth", new Vector3(0, RestaurantScenes.SitY + 0.4f, -2));
        // A trigger reports overlaps without blocking, so the food can be moved into the mouth.
        // The kinematic body on the piece lets the physics detect that contact.
        mouth.AddComponent<CircleCollider2D>().isTrigger = true;
        mouth.GetComponent<CircleCollider2D>()!.radius = 0.9f;
        mouth.AddComponent<StaticObject>();

        var plate = SceneKit.Picture("PlateServed", "plate", new Vector3(2.0f, -1.55f, -1.5f), 1.5f, order: 35);
        var at = new Vector3(2.0f, -1.45f, -1.6f);
        var piece = GameObject.Create("Piece1", at);
        piece.tag = "Ingrediant";
        piece.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        piece.AddComponent<CircleCollider2D>().radius = 0.6f;
        piece.AddComponent<MovingObject3>().originalPos = at;
        var ready = piece.AddComponent<BurgeReadySprite>();
        // Layers are added from bottom to top. The last argument raises the drawing order from 41
        // to 45 and brings each one 0.01 nearer, which keeps the burger above the plate (35) and
        // the table (30).
        Layer(piece, "BunBottom", "decor_bun_bottom", -0.3f, 0);
        ready.Choice1 = Layer(piece, "Layer1", "decor_beef_patty", -0.12f, 1);
        ready.Choice2 = Layer(piece, "Layer2", "decor_lettuce", 0.02f, 2);
        ready.Choice3 = Layer(piece, "Layer3", "decor_cheese_slice", 0.14f, 3);
        Layer(piece, "BunTop", "decor_bun_top", 0.4f, 4);
        // Positions 1 and 2 must follow the choice values in BurgerChoices: beef is 1 and steak 2.
        // Reordering one side alone would serve a different filling from the one chosen.
        ready.Sprite1 = Layers("decor_beef_patty", "decor_beef_patty", "decor_steak_slices");
        ready.Sprite2 = Layers("decor_lettuce", "decor_lettuce", "decor_tomato_slices");
        ready.Sprite3 = Layers("decor_cheese_slice", "decor_cheese_slice", "decor_cheese_swiss");

        RestaurantScenes.FeedHint();
        new GameObject("PlayFooed").AddComponent<PlayFooed>();
        HudTemplates.Place("UI_Coins");
        var topRight = GameObject.Create("TopRight", new Vector3(7.5f, 4.2f, -5));
        var pay = new GameObject("DumplingRestaurantManager").AddComponent<DumplingRestaurantManager>();
        pay.TopRight = topRight;
        pay.PlateServed = plate.gameObject;
        pay.WalkingYPos = RestaurantScenes.WalkY;
        pay.CharactorsWalking = CustomerTemplates.Array("CustomerOut");
        // The same instance the seat uses for tasting, so both work from one set of scores.
        pay.Scores = BurgerScores.Instance;
        pay.ParticleFlame = Templates.Get(StreetTemplates.UnlockSparkle);
        pay.ParticleSpark = Templates.Get(RewardCoinTemplates.SparkleTemplate);
        pay.ParticleBlastGreenYellow = Templates.Get(StreetTemplates.UnlockSparkle);
        pay.clipCelerate = SoundCatalog.Effect("whoosh");
        pay.ClipBlast = SoundCatalog.Effect("pop");
        pay.CoinsDrop = SoundCatalog.Effect("coin");
        pay.CoinDropPoints = RestaurantScenes.CoinRow();
    }

    /// <summary>One layer of served food, a child of the piece that is fed, above the ones below it.</summary>
    public static GameObject Layer(GameObject piece, string name, string art, float y, int k)
    {
        var sr = SceneKit.Picture(name, art, Vector3.Zero, ArtCatalog.NaturalSize(art).Y * ServedScale, piece.transform, order: 41 + k);
        sr.transform.localPosition = new Vector3(0, y, -0.01f * k);
        return sr.gameObject;
    }
}
