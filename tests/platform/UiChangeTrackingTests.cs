/*
 * Compares the UI list that the running EventSystem keeps with one built from nothing, and counts
 * how often the kept one is rebuilt. Build makes a scene with handles to its parts, Apply makes
 * one change in it, and Describe turns a list into text so that two can be compared. Fresh gives
 * the expected text from a separate tree. Other tests watch Events.TreeBuilds to see whether a
 * step rebuilt the list. The tests take their first readings after a few steps, when the new world
 * has settled.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>
/// The layouts and the list of drawn UI elements are built again only when something under a
/// canvas changed: at rest (or while only the world moves) nothing is rebuilt, and after any kind
/// of change the list in use is the one a fresh build gives.
/// </summary>
public class UiChangeTrackingTests
{
    /// <summary>
    /// Changes turns each entry into a test row by itself, so a new entry also needs a case in
    /// Apply. Without one nothing would change, and the test would fail on its check that the text
    /// differs.
    /// </summary>
    public enum Change
    {
        SizeDelta, AnchoredPosition, AnchorMin, Pivot, LocalPosition, LocalScale, LocalRotation,
        Deactivate, Activate, DisableGraphic, AddChild, AddComponent, DestroyChild, SiblingOrder, Reparent,
        TextContent, TextFontSize, ImageSprite, OverrideSprite, GroupAlpha, GroupBlocks, CanvasOrder, OverrideSorting,
        PreferredWidth, IgnoreLayout, Spacing, Padding, ChildAlignment, MaskGraphic, FitMode, EnableMask,
    }

    /// <summary>
    /// The fields start as null! because Build fills each one before it hands the object out.
    /// </summary>
    sealed class Ui
    {
        public Canvas Canvas = null!, Sub = null!;
        public HorizontalLayoutGroup Row = null!;
        public Image A = null!, B = null!, Spare = null!, Shown = null!, Masked = null!;
        public LayoutElement BLayout = null!;
        public Text Label = null!;
        public ContentSizeFitter LabelFit = null!;
        public CanvasGroup Group = null!;
        public Mask Mask = null!;
        public RectMask2D Clip = null!;
        public GameObject Empty = null!;
    }

    /// <summary>
    /// Parts start in a state from which a change will show: Spare is inactive, Clip is off, Empty
    /// has no graphic and Sub does not yet override its sorting.
    /// </summary>
    static Ui Build()
    {
        var ui = new Ui();
        ui.Canvas = UiKit.Canvas();
        var row = UiKit.Box("Row", ui.Canvas, new Vector2(0, 300), new Vector2(1200, 120));
        ui.Row = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        ui.Row.spacing = 10;
        // The row sets its children's widths from their preferred widths, so an edit to a
        // LayoutElement or to the label's text can move the siblings too.
        ui.Row.childControlWidth = true;
        ui.A = UiKit.Image("A", row, Vector2.Zero, new Vector2(100, 50));
        ui.A.gameObject.AddComponent<LayoutElement>().preferredWidth = 100;
        ui.B = UiKit.Image("B", row, Vector2.Zero, new Vector2(100, 50));
        ui.BLayout = ui.B.gameObject.AddComponent<LayoutElement>();
        ui.BLayout.preferredWidth = 150;
        ui.Label = UiKit.Box("Label", row, Vector2.Zero, new Vector2(100, 50)).gameObject.AddComponent<Text>();
        ui.Label.text = "Hello";
        // Describe records no text, so new words or a new font size can only be seen through the
        // width they give the label.
        ui.LabelFit = ui.Label.gameObject.AddComponent<ContentSizeFitter>();
        ui.LabelFit.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        ui.Spare = UiKit.Image("Spare", row, Vector2.Zero, new Vector2(100, 50));
        ui.Spare.gameObject.AddComponent<LayoutElement>().preferredWidth = 80;
        ui.Spare.gameObject.SetActive(false);

        var group = UiKit.Box("Group", ui.Canvas, new Vector2(-400, -100), new Vector2(300, 300));
        ui.Group = group.gameObject.AddComponent<CanvasGroup>();
        ui.Shown = UiKit.Image("Shown", group, Vector2.Zero, new Vector2(200, 200));
        var fitted = UiKit.Image("Fitted", group, new Vector2(0, -120), new Vector2(10, 10));
        // Fitted for the same reason: the listing names no sprite, but a sprite of another size
        // changes the frame. The height is left unfitted so that the FitMode change has something
        // to switch on.
        fitted.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        ui.Empty = UiKit.Box("Empty", group, new Vector2(50, 50), new Vector2(40, 40)).gameObject;

        var mask = UiKit.Image("Mask", ui.Canvas, new Vector2(400, -100), new Vector2(200, 200));
        ui.Mask = mask.gameObject.AddComponent<Mask>();
        ui.Masked = UiKit.Image("Masked", mask, new Vector2(80, 0), new Vector2(200, 100));
        ui.Clip = ui.Shown.gameObject.AddComponent<RectMask2D>();
        ui.Clip.enabled = false;
        // Reaches from 40 to 140 right of the middle of Shown, whose edge is at 100, so enabling
        // Clip has 40 to cut off.
        UiKit.Image("InShown", ui.Shown, new Vector2(90, 0), new Vector2(100, 100));

        // its own order counts only once it overrides the sorting
        ui.Sub = UiKit.Canvas("Sub", -1, ui.Canvas.transform);
        UiKit.Image("OnSub", ui.Sub, new Vector2(0, -400), new Vector2(100, 100));
        return ui;
    }

    static readonly Sprite Wide = Sprite.Whole(Texture2D.Solid(300, 40, Color.White, "wide"), 100f, "wide");
    static readonly Sprite Tall = Sprite.Whole(Texture2D.Solid(60, 200, Color.White, "tall"), 100f, "tall");

    static void Apply(Ui ui, Change change)
    {
        switch (change)
        {
            case Change.SizeDelta: ui.Row.GetComponent<RectTransform>()!.sizeDelta = new Vector2(1000, 200); break;
            case Change.AnchoredPosition: ui.Shown.rectTransform.anchoredPosition = new Vector2(30, 40); break;
            case Change.AnchorMin: ui.Masked.rectTransform.anchorMin = new Vector2(0, 0); break;
            case Change.Pivot: ui.Shown.rectTransform.pivot = new Vector2(0, 1); break;
            case Change.LocalPosition: ui.Group.transform.localPosition = new Vector3(25, -15, 0); break;
            case Change.LocalScale: ui.Mask.transform.localScale = new Vector3(2, 2, 1); break;
            case Change.LocalRotation: ui.Shown.transform.localEulerAngles = new Vector3(0, 0, 30); break;
            case Change.Deactivate: ui.A.gameObject.SetActive(false); break;
            case Change.Activate: ui.Spare.gameObject.SetActive(true); break;
            case Change.DisableGraphic: ui.Shown.enabled = false; break;
            case Change.AddChild: UiKit.Image("New", ui.Row, Vector2.Zero, new Vector2(70, 50)); break;
            case Change.AddComponent: ui.Empty.AddComponent<Image>(); break;
            case Change.DestroyChild: EngineObject.Destroy(ui.B.gameObject); break;
            case Change.SiblingOrder: ui.A.transform.SetAsLastSibling(); break;
            // With false the local values are kept, so Shown lands in a new place as well as under
            // the mask.
            case Change.Reparent: ui.Shown.transform.SetParent(ui.Mask.transform, false); break;
            case Change.TextContent: ui.Label.text = "Hello, how are you today?"; break;
            case Change.TextFontSize: ui.Label.fontSize = 60; break;
            case Change.ImageSprite: ui.Group.transform.Find("Fitted")!.GetComponent<Image>()!.sprite = Wide; break;
            case Change.OverrideSprite:
                ui.Group.transform.Find("Fitted")!.GetComponent<Image>()!.overrideSprite = Tall; break;
            case Change.GroupAlpha: ui.Group.alpha = 0.5f; break;
            case Change.GroupBlocks: ui.Group.blocksRaycasts = false; break;
            // The order alone would leave the list as it was while the override is off, so both
            // are set. The next case switches on the override with the -1 from Build.
            case Change.CanvasOrder: ui.Sub.sortingOrder = 5; ui.Sub.overrideSorting = true; break;
            case Change.OverrideSorting: ui.Sub.overrideSorting = true; break;
            case Change.PreferredWidth: ui.BLayout.preferredWidth = 300; break;
            case Change.IgnoreLayout: ui.BLayout.ignoreLayout = true; break;
            case Change.Spacing: ui.Row.spacing = 40; break;
            // Writes into the padding itself, so no setter of the row runs, and the change has to
            // be noticed all the same.
            case Change.Padding: ui.Row.padding.left = 60; break;
            case Change.ChildAlignment: ui.Row.childAlignment = TextAnchor.MiddleRight; break;
            case Change.MaskGraphic: ui.Mask.showMaskGraphic = false; break;
            case Change.FitMode: ui.Group.transform.Find("Fitted")!.GetComponent<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize; break;
            case Change.EnableMask: ui.Clip.enabled = true; break;
        }
    }

    static EventSystem Events => EventSystem.current!;

    /// <summary>
    /// Nodes are written in list order, so a different drawing order shows up just as a different
    /// frame, alpha or clip does. What is not in this string is not compared.
    /// </summary>
    static string Describe(UiTree tree) => string.Join("\n", tree.Nodes.Select(n =>
        $"{n.Graphic.name} {n.Frame.ToView} {n.Frame.Local} a{n.Alpha} b{n.Blocks} i{n.Interactable} v{n.Visible} c{n.Clipped} {n.Clip} o{n.SortingOrder}"));

    /// <summary>What the layouts and a fresh list make of the world as it stands now.</summary>
    static string Fresh(Engine e)
    {
        // Layouts come first, because the tree takes its frames from the rectangles they write.
        // This lays out the live objects, and the change test takes the text of the list in use
        // before it calls this.
        LayoutRebuilder.RebuildAll();
        var tree = new UiTree();
        tree.Build(e);
        return Describe(tree);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterAnyChangeUnderACanvasTheUiInUseIsTheOneAFreshBuildGives(Change change)
    {
        using var w = new TestWorld();
        var ui = Build();
        w.Step(3);
        var before = Describe(Events.Tree);
        // The two must already agree before the change, so that a later mismatch can be put down
        // to the change.
        Assert.Equal(Fresh(w.Engine), before);

        Apply(ui, change);
        w.Step(2);

        var seen = Describe(Events.Tree);
        // Without this check, a change that alters nothing in the text would pass even if the list
        // were never rebuilt.
        Assert.NotEqual(before, seen);
        Assert.Equal(Fresh(w.Engine), seen);
    }

    public static TheoryData<Change> Changes()
    {
        var d = new TheoryData<Change>();
        foreach (var c in Enum.GetValues<Change>()) d.Add(c);
        return d;
    }

    sealed class Mover : Behaviour
    {
        protected override void Update() => transform.position += new Vector3(0.01f, 0, 0);
    }

    [Fact]
    public void AUiAtRestIsNotBuiltAgainWhileTheWorldMoves()
    {
        using var w = new TestWorld();
        Build();
        var walker = new GameObject("Walker");
        walker.AddComponent<SpriteRenderer>().sprite = Wide;
        walker.AddComponent<Mover>();
        w.Step(3);
        // Read after three steps, since the first frames have to build the list. From here the
        // count must stand still for 30 frames.
        int builds = Events.TreeBuilds;
        var drawn = Events.DrawnLastFrame;
        w.Step(30);
        Assert.Equal(builds, Events.TreeBuilds);
        Assert.Equal(drawn, Events.DrawnLastFrame);
        // Proves that the walker really moved, as an unchanged count would otherwise show nothing.
        Assert.NotEqual(Vector3.Zero, walker.transform.position);
    }

    /// <summary>
    /// Adds canvases with 1 and 40 pictures to either a single picture or the whole scene from
    /// Build. In that scene Sub is made to override its sorting, so it is ordered as a canvas of
    /// its own.
    /// </summary>
    static void Canvases(bool withLayouts)
    {
        // canvases of unlike sizes, so a canvas handed another's list would have to grow it
        if (withLayouts) Build().Sub.overrideSorting = true;
        else UiKit.Image("Alone", UiKit.Canvas("Main"), Vector2.Zero, new Vector2(50, 50));
        var few = UiKit.Canvas("Few", 3);
        UiKit.Image("One", few, Vector2.Zero, new Vector2(50, 50));
        var many = UiKit.Canvas("Many", 4);
        for (int i = 0; i < 40; i++) UiKit.Image("Piece" + i, many, new Vector2(i * 20 - 400, 200), new Vector2(10, 10));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnchangedUiLaidOutAndListedAgainMakesNoGarbage(bool withLayouts)
    {
        // what the process makes once, at the first use of a kind of layout or element, is made in another world
        using (var warm = new TestWorld())
        {
            Canvases(withLayouts);
            warm.Step(3);
            // Reports a change though nothing has changed, so the rebuild measured below has
            // already run once here.
            UiChanges.Mark();
            warm.Step();
        }

        using var w = new TestWorld();
        Canvases(withLayouts);
        w.Step(3);
        var listed = Describe(Events.Tree);
        var made = new List<long>();
        for (int i = 0; i < 3; i++)
        {
            int builds = Events.TreeBuilds;
            UiChanges.Mark();
            // Read after Mark and again before Add stores the result, so only the step is
            // measured. Growth of the made list and whatever the asserts allocate fall outside.
            // Only this thread's allocations are counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            made.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // Shows that the step did rebuild, and exactly once; zero bytes from a step that did
            // no work would prove nothing.
            Assert.Equal(builds + 1, Events.TreeBuilds);
        }
        // Three rounds in a row must allocate nothing, which also catches a buffer given up after
        // one build and made again in the next.
        Assert.Equal(new long[] { 0, 0, 0 }, made);
        Assert.Equal(listed, Describe(Events.Tree));
    }

    [Fact]
    public void AWorldObjectUnderACanvasStillMovesItsUi()
    {
        using var w = new TestWorld();
        var ui = Build();
        w.Step(3);
        // the same transform, once walked by the UI, counts; once taken out of it, it no longer does
        var shown = ui.Shown.transform;
        shown.localPosition = new Vector3(10, 0, 0);
        w.Step();
        Assert.Equal(Fresh(w.Engine), Describe(Events.Tree));
        shown.SetParent(null, false);
        w.Step();
        // Taking Shown out of the canvas is itself a change, so the count is read only after a
        // step has dealt with it. The move that follows must then cause no build.
        int builds = Events.TreeBuilds;
        shown.localPosition = new Vector3(500, 0, 0);
        w.Step(3);
        Assert.Equal(builds, Events.TreeBuilds);
    }

    /// <summary>
    /// No step runs between the move and the question, so ObjectUnder has to bring the list up to
    /// date itself. Shown moves 300 across and is only 100 wide on each side of its middle, so a
    /// stale list would not have it at the new centre. Its child InShown starts 40 to the right of
    /// that centre and does not cover it.
    /// </summary>
    [Fact]
    public void APressFindsAnElementMovedThisFrame()
    {
        using var w = new TestWorld();
        var ui = Build();
        w.Step(3);
        var target = ui.Shown.rectTransform;
        target.anchoredPosition = new Vector2(300, 200);
        Assert.Same(ui.Shown.gameObject, Events.ObjectUnder(target.viewCenter));
    }
}
