/*
 * Checks how presses, drags and hovering reach UI elements: which element is hit, which object's
 * handler answers, and in what order the callbacks come. Tests build a canvas, step once so that
 * it is laid out, start a Journal with the callback names they care about, then move and press the
 * pointer through TestWorld. Recorder components write lines such as "A.Down", and the expected
 * list fixes both what happened and its order. Pointer positions are view pixels while element
 * positions are canvas units from the centre, so sizes shrink by a third between the two.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

public class UiEventTests
{
    // the test view is 1280x720, so a 1920x1080 canvas has 2/3 of a pixel per unit; (640, 360) is the centre
    static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// An image that can be hit and that writes its pointer callbacks to the journal under its own
    /// name, so the name given here is what the expected lines contain.
    /// </summary>
    static Image Target(string name, Component parent, Vector2 pos, Vector2 size)
    {
        var img = UiKit.Image(name, parent, pos, size);
        img.gameObject.AddComponent<PointerRecorder>();
        return img;
    }

    /// <summary>
    /// A and B both cover the tapped centre unless the scenario takes B away. B comes later and so
    /// would win by default; a scenario that expects A shows something that removes B from the hit
    /// test or puts it below.
    /// </summary>
    [Theory]
    [InlineData("later sibling on top", "B")]
    [InlineData("higher canvas order on top", "A")]
    [InlineData("later canvas of the same order on top", "B")]
    [InlineData("group that lets presses through", "A")]
    [InlineData("group that is not interactable still blocks", "B")]
    [InlineData("graphic that is not a raycast target", "A")]
    [InlineData("clear graphic still blocks", "B")]
    [InlineData("disabled graphic", "A")]
    [InlineData("disabled canvas", "A")]
    [InlineData("inactive object", "A")]
    [InlineData("clipped away by a mask", "A")]
    [InlineData("hidden mask graphic still blocks", "B")]
    [InlineData("canvas raycaster switched off", "A")]
    [InlineData("nested canvas that sorts itself above", "B")]
    [InlineData("nested canvas in its parent's place", "A")]
    public void APressGoesToTheTopmostElementThatTakesPresses(string scenario, string expected)
    {
        using var w = new TestWorld();
        // In the case of the higher order A's canvas gets 5 against B's 0, so A wins although its
        // canvas was created first.
        var low = UiKit.Canvas("Low", order: scenario == "higher canvas order on top" ? 5 : 0);
        Target("A", low, Vector2.Zero, new Vector2(400, 400));
        Component hostOfB = low;
        switch (scenario)
        {
            case "higher canvas order on top":
            case "later canvas of the same order on top":
                hostOfB = UiKit.Canvas("High", order: 0);
                break;
            case "group that lets presses through":
                var through = UiKit.Fill("Group", low).gameObject.AddComponent<CanvasGroup>();
                // Letting presses through takes the group's children out of the hit test, whereas
                // interactable = false further down leaves them in it: B still takes the press
                // from A.
                through.blocksRaycasts = false;
                hostOfB = through;
                break;
            case "group that is not interactable still blocks":
                var inert = UiKit.Fill("Group", low).gameObject.AddComponent<CanvasGroup>();
                inert.interactable = false;
                hostOfB = inert;
                break;
            case "disabled canvas":
                // Order 9 would put B on top if the canvas were enabled, so the result depends on
                // the switch alone. The raycaster case below works the same way.
                var off = UiKit.Canvas("High", order: 9);
                off.enabled = false;
                hostOfB = off;
                break;
            case "clipped away by a mask":
                // The mask spans 550 to 650 units right of the centre. B is shifted back by 600
                // and is 1400 wide, so its rectangle covers the tap at the centre, but the part
                // left by the mask does not.
                hostOfB = UiKit.Box("Mask", low, new Vector2(600, 0), new Vector2(100, 100)).gameObject.AddComponent<RectMask2D>();
                break;
            case "canvas raycaster switched off":
                var top = UiKit.Canvas("High", order: 9);
                top.gameObject.AddComponent<GraphicRaycaster>().enabled = false;
                hostOfB = top;
                break;
            case "nested canvas that sorts itself above":
            case "nested canvas in its parent's place":
                // A sits on a canvas of order 5; B on a canvas of order 0, inside a nested canvas
                low.sortingOrder = 5;
                var outer = UiKit.Canvas("Outer", order: 0);
                var nested = UiKit.Canvas("Nested", order: 10, parent: outer.transform);
                // Stretched over its parent so that B, placed at its middle, lands under the tap.
                nested.GetComponent<RectTransform>()!.StretchToParent();
                // Sorting by itself, the nested canvas has order 10 and beats A's 5. Otherwise it
                // counts as part of Outer, whose order 0 is below A's.
                nested.overrideSorting = scenario == "nested canvas that sorts itself above";
                hostOfB = nested;
                break;
        }
        var b = Target("B", hostOfB, scenario == "clipped away by a mask" ? new Vector2(-600, 0) : Vector2.Zero,
                       scenario == "clipped away by a mask" ? new Vector2(1400, 400) : new Vector2(400, 400));
        if (scenario == "graphic that is not a raycast target") b.raycastTarget = false;
        // Transparency plays no part in the hit test: a fully clear graphic takes the press like a
        // visible one.
        if (scenario == "clear graphic still blocks") b.color = Color.Clear;
        if (scenario == "disabled graphic") b.enabled = false;
        if (scenario == "inactive object") b.gameObject.SetActive(false);
        if (scenario == "hidden mask graphic still blocks") b.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        w.Step();

        var j = Journal.Begin("Down", "Up", "Click");
        w.TapAt(Middle);

        // Down, Up and Click must all come from the one element; a press shared between A and B
        // would fail.
        Assert.Equal(new[] { $"{expected}.Down", $"{expected}.Up", $"{expected}.Click" }, j.Lines);
    }

    /// <summary>
    /// Up goes to the element that was pressed, wherever the finger is lifted, and Click follows
    /// only if it is lifted over that same element. Leaving and coming back does not spoil the
    /// click, and a press that began on nothing gives no events to what it is lifted over.
    /// </summary>
    [Theory]
    [InlineData("press and release on A", new[] { "A.Down", "A.Up", "A.Click" })]
    [InlineData("press on A, release on B", new[] { "A.Down", "A.Up" })]
    [InlineData("press on A, out to B and back", new[] { "A.Down", "A.Up", "A.Click" })]
    [InlineData("press on nothing, release on A", new string[0])]
    [InlineData("A is destroyed while held", new[] { "A.Down" })]
    [InlineData("A is switched off while held", new[] { "A.Down" })]
    public void TheReleaseGoesToThePressedElementAndTheClickOnlyWhenReleasedOverIt(string scenario, string[] expected)
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        var a = Target("A", canvas, new Vector2(-300, 0), new Vector2(200, 200));
        Target("B", canvas, new Vector2(300, 0), new Vector2(200, 200));
        w.Step();
        var atA = UiKit.CenterOf("A");
        var atB = UiKit.CenterOf("B");

        var j = Journal.Begin("Down", "Up", "Click");
        switch (scenario)
        {
            case "press and release on A": w.PressAt(atA); w.Lift(); break;
            case "press on A, release on B": w.PressAt(atA); w.MoveTo(atB); w.Lift(); break;
            case "press on A, out to B and back": w.PressAt(atA); w.MoveTo(atB); w.MoveTo(atA); w.Lift(); break;
            case "press on nothing, release on A": w.PressAt(new Vector2(640, 700)); w.MoveTo(atA); w.Lift(); break;
            // A frame passes between destroying and lifting, so the release comes when the pressed
            // object is already gone.
            case "A is destroyed while held": w.PressAt(atA); EngineObject.Destroy(a.gameObject); w.Step(); w.Lift(); break;
            // Only the recorder is disabled. The image stays and can still be hit, but a disabled
            // handler gets neither Up nor Click.
            case "A is switched off while held": w.PressAt(atA); a.GetComponent<PointerRecorder>()!.enabled = false; w.Lift(); break;
        }

        Assert.Equal(expected, j.Lines);
        // Releasing a press whose target has vanished must also go by without an error in the log.
        Assert.DoesNotContain(w.LogLines, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The icon is hit in each case, and the search for a handler climbs from there. It stops at
    /// the nearest object that has one: with recorders on both parent and grandparent, only the
    /// parent answers.
    /// </summary>
    [Theory]
    [InlineData("handlers on the parent", new[] { "Parent.Down", "Parent.Up", "Parent.Click" })]
    [InlineData("handlers on the grandparent", new[] { "Grandparent.Down", "Grandparent.Up", "Grandparent.Click" })]
    [InlineData("only a click handler above", new[] { "Clicker.Click" })]
    [InlineData("the child's own handler wins", new[] { "Icon.Down", "Icon.Up", "Icon.Click" })]
    public void EventsBubbleToTheNearestParentWithAHandler(string scenario, string[] expected)
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        var grand = UiKit.Image("Grandparent", canvas, Vector2.Zero, new Vector2(500, 500));
        var parent = UiKit.Fill("Parent", grand);
        var icon = UiKit.Image("Icon", parent, Vector2.Zero, new Vector2(100, 100));
        switch (scenario)
        {
            case "handlers on the parent": parent.gameObject.AddComponent<PointerRecorder>(); grand.gameObject.AddComponent<PointerRecorder>(); break;
            case "handlers on the grandparent": grand.gameObject.AddComponent<PointerRecorder>(); break;
            // Nothing here handles Down or Up, yet the click is still delivered, so a click does
            // not depend on finding a handler for the press.
            case "only a click handler above": parent.gameObject.name = "Clicker"; parent.gameObject.AddComponent<ClickRecorder>(); break;
            case "the child's own handler wins": icon.gameObject.AddComponent<PointerRecorder>(); parent.gameObject.AddComponent<PointerRecorder>(); break;
        }
        w.Step();

        var j = Journal.Begin("Down", "Up", "Click");
        w.TapAt(Middle);

        Assert.Equal(expected, j.Lines);
    }

    /// <summary>
    /// Moving the pointer without a press enters nothing. Pressing enters A, sliding across leaves
    /// A before entering B, and lifting leaves B, since a lifted finger is no longer over anything.
    /// </summary>
    [Fact]
    public void EnterAndExitFollowTheHeldFingerOnlyAsOnATouchScreen()
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        Target("A", canvas, new Vector2(-300, 0), new Vector2(200, 200));
        Target("B", canvas, new Vector2(300, 0), new Vector2(200, 200));
        w.Step();
        var j = Journal.Begin("Enter", "Exit");

        w.Engine.Input.SetPointer(UiKit.CenterOf("A"));
        w.Step(2); // hovering without a press enters nothing
        Assert.Empty(j.Lines);

        w.PressAt(UiKit.CenterOf("A"));
        w.MoveTo(UiKit.CenterOf("B"));
        w.Lift();

        Assert.Equal(new[] { "A.Enter", "A.Exit", "B.Enter", "B.Exit" }, j.Lines);
    }

    /// <summary>
    /// The threshold lies between 6 and 12 pixels: the first move brings no drag, the second does.
    /// The frame that starts the drag also sends a first Drag, the frame without movement sends
    /// none, and the last move sends the second. Lifting gives Up, Click, then EndDrag, and no Drop
    /// because A is released over itself.
    /// </summary>
    [Fact]
    public void ADragStartsOnlyPastTheThresholdAndEndsWithTheRelease()
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        Target("A", canvas, Vector2.Zero, new Vector2(400, 400));
        w.Step();
        var j = Journal.Begin("Down", "Up", "Click", "BeginDrag", "Drag", "EndDrag", "Drop");

        w.PressAt(Middle);
        w.MoveTo(Middle + new Vector2(6, 0));
        Assert.Equal(new[] { "A.Down" }, j.Lines);

        w.MoveTo(Middle + new Vector2(12, 0));
        w.MoveTo(Middle + new Vector2(12, 0)); // no movement, no drag event
        w.MoveTo(Middle + new Vector2(30, 0));
        w.Lift();

        // still over A and A drags itself, so the press stands and the click comes
        Assert.Equal(new[] { "A.Down", "A.BeginDrag", "A.Drag", "A.Drag", "A.Up", "A.Click", "A.EndDrag" }, j.Lines);
    }

    /// <summary>
    /// Drop reaches the element under the finger after the dragged one's Up and before its EndDrag,
    /// so a drop handler runs while the drag is still open. A gets no Click, as the finger is
    /// lifted over B.
    /// </summary>
    [Fact]
    public void ADragReleasedOverAnotherElementDropsOnIt()
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        Target("A", canvas, new Vector2(-300, 0), new Vector2(200, 200));
        Target("B", canvas, new Vector2(300, 0), new Vector2(200, 200));
        w.Step();
        var j = Journal.Begin("Up", "Click", "BeginDrag", "EndDrag", "Drop");

        w.PressAt(UiKit.CenterOf("A"));
        w.MoveTo(UiKit.CenterOf("B"), frames: 4);
        w.Lift();

        Assert.Equal(new[] { "A.BeginDrag", "A.Up", "B.Drop", "A.EndDrag" }, j.Lines);
    }

    /// <summary>
    /// The button has no drag handler, so the drag goes to the panel above it and the press on the
    /// button is given up. At 300 units the button reaches 100 pixels from the centre, so after 40
    /// pixels the finger is still over it: the missing click is due to the drag, not to leaving the
    /// button.
    /// </summary>
    [Fact]
    public void ADragThatAParentTakesLetsGoOfThePressedButton()
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        var panel = UiKit.Image("Panel", canvas, Vector2.Zero, new Vector2(800, 800));
        panel.gameObject.AddComponent<DragOnly>();
        var btn = UiKit.Image("Btn", panel, Vector2.Zero, new Vector2(300, 300)).gameObject.AddComponent<Button>();
        int clicks = 0;
        btn.onClick.AddListener(() => clicks++);
        w.Step();
        var j = Journal.Begin("BeginDrag", "EndDrag");

        w.PressAt(Middle);
        w.MoveTo(Middle + new Vector2(0, 40), frames: 3);
        w.Lift();

        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "Panel.BeginDrag", "Panel.EndDrag" }, j.Lines);
    }

    /// <summary>
    /// Takes drags but has no handlers for down, up or click, so a press on a child is not claimed
    /// by it until a drag begins. Plain drag steps are not journaled.
    /// </summary>
    public sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData e) => Journal.Callback(name, "BeginDrag");
        public void OnDrag(PointerEventData e) { }
        public void OnEndDrag(PointerEventData e) => Journal.Callback(name, "EndDrag");
    }

    /// <summary>
    /// The pointer is only placed, not pressed. The answer follows the same rules as a press: clear
    /// graphics count, while graphics that are not raycast targets, groups that let presses through
    /// and disabled canvases do not.
    /// </summary>
    [Theory]
    [InlineData("on an image", true)]
    [InlineData("on a clear image", true)]
    [InlineData("on an image that is not a raycast target", false)]
    [InlineData("in a group that lets presses through", false)]
    [InlineData("on a disabled canvas", false)]
    [InlineData("beside the image", false)]
    public void ThePointerIsOverTheUiWhereAPressWouldStop(string where, bool expected)
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        var img = UiKit.Image("Img", canvas, Vector2.Zero, new Vector2(400, 400));
        if (where == "on a clear image") img.color = Color.Clear;
        if (where == "on an image that is not a raycast target") img.raycastTarget = false;
        if (where == "in a group that lets presses through") canvas.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        if (where == "on a disabled canvas") canvas.enabled = false;
        // The image spans about 507 to 773 by 227 to 493 pixels, so (100, 100) is well outside it.
        w.Engine.Input.SetPointer(where == "beside the image" ? new Vector2(100, 100) : Middle);
        w.Step();

        Assert.Equal(expected, EventSystem.IsPointerOverGameObject());
    }

    /// <summary>
    /// A button taking the tap does not hide it from polled input: both taps are seen by Input.
    /// Within the very frame of the press IsPointerOverGameObject already answers for the new
    /// position, which lets game code ignore taps on the UI.
    /// </summary>
    [Fact]
    public void GameCodeThatPollsInputSeesTheUiAndIsNotBlockedByIt()
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        UiKit.Image("Img", canvas, Vector2.Zero, new Vector2(400, 400)).gameObject.AddComponent<Button>();
        var seen = new List<string>();
        Build.Stage().onUpdate = _ =>
        {
            if (Input.GetMouseButtonDown(0)) seen.Add(EventSystem.IsPointerOverGameObject() ? "down over UI" : "down on world");
        };
        w.Step();

        w.TapAt(Middle);
        w.TapAt(new Vector2(50, 50));

        Assert.Equal(new[] { "down over UI", "down on world" }, seen);
    }

    [Fact]
    public void PressesAndDragsWorkAtTimeScaleZero()
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        var btn = UiKit.Image("Btn", canvas, new Vector2(-500, 0), new Vector2(200, 200)).gameObject.AddComponent<Button>();
        int clicks = 0;
        btn.onClick.AddListener(() => clicks++);
        Target("Pad", canvas, new Vector2(400, 0), new Vector2(400, 400));
        w.Step();
        // Stopped only after the first step, so the layout is done and just the input runs with
        // the game's time standing still.
        Time.timeScale = 0f;
        var j = Journal.Begin("BeginDrag", "EndDrag");

        w.TapUi("Btn");
        w.PressAt(UiKit.CenterOf("Pad"));
        w.MoveTo(UiKit.CenterOf("Pad") + new Vector2(40, 0), frames: 2);
        w.Lift();

        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "Pad.BeginDrag", "Pad.EndDrag" }, j.Lines);
    }

    /// <summary>
    /// Selection outlasts the release: the button is still selected once the tap is over. A later
    /// press on empty space clears it, leaving null.
    /// </summary>
    [Fact]
    public void APressSelectsTheControlAndAPressElsewhereDeselectsIt()
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        var btn = UiKit.Image("Btn", canvas, new Vector2(-400, 0), new Vector2(200, 200)).gameObject.AddComponent<Button>();
        w.Step();

        w.TapUi("Btn");
        Assert.Same(btn.gameObject, EventSystem.current!.currentSelectedGameObject);
        w.TapAt(new Vector2(1200, 700));
        Assert.Null(EventSystem.current!.currentSelectedGameObject);
    }

    /// <summary>
    /// The exception stays inside event handling: it is written to the log and the game's own
    /// updates go on. The count of 3 includes the settling step before the tap as well as the tap's
    /// frames.
    /// </summary>
    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        var img = UiKit.Image("Bad", canvas, Vector2.Zero, new Vector2(400, 400));
        img.gameObject.AddComponent<EventTrigger>().Add(EventTriggerType.PointerDown, _ => throw new InvalidOperationException("boom"));
        int updates = 0;
        Build.Stage().onUpdate = _ => updates++;
        w.Step();

        w.TapAt(Middle);

        Assert.True(w.Logged("boom"));
        Assert.Equal(3, updates);
    }

    /// <summary>
    /// The trigger sits on the pad, and its entries run in the order they were added, so the second
    /// click entry follows the first. The expected lines are those that the entries write through
    /// Journal.Say.
    /// </summary>
    [Fact]
    public void AnEventTriggerAnswersEachEventTypeWithItsOwnEntriesAndStopsBubbling()
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        var parent = UiKit.Image("Parent", canvas, Vector2.Zero, new Vector2(600, 600));
        parent.gameObject.AddComponent<PointerRecorder>();
        var pad = UiKit.Image("Pad", parent, Vector2.Zero, new Vector2(300, 300));
        var trigger = pad.gameObject.AddComponent<EventTrigger>();
        foreach (var type in new[] { EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.PointerClick,
                                     EventTriggerType.BeginDrag, EventTriggerType.EndDrag, EventTriggerType.PointerEnter, EventTriggerType.PointerExit })
        {
            var t = type;
            trigger.Add(type, e => Journal.Say($"{t} at {((PointerEventData)e).position.X:0}"));
        }
        trigger.Add(EventTriggerType.PointerClick, _ => Journal.Say("second click entry"));
        w.Step();
        var j = Journal.Begin("-");

        w.TapAt(Middle);
        w.PressAt(Middle);
        // Two frames cover 30 pixels, 15 each. The first is already past the threshold, so
        // BeginDrag comes at 655 and the release at 670. The pad reaches 100 pixels from the
        // centre and takes the drag itself, so the click still comes.
        w.MoveTo(Middle + new Vector2(30, 0), frames: 2);
        w.Lift();

        Assert.Equal(new[]
        {
            "PointerEnter at 640", "PointerDown at 640", "PointerUp at 640", "PointerClick at 640", "second click entry", "PointerExit at 640",
            "PointerEnter at 640", "PointerDown at 640", "BeginDrag at 655", "PointerUp at 670", "PointerClick at 670", "second click entry",
            "EndDrag at 670", "PointerExit at 670",
        }, j.Lines);
    }

    /// <summary>
    /// Down is called by name through an event trigger entry, so it takes no arguments, and the
    /// public count shows which instance was called.
    /// </summary>
    public sealed class Counter : Behaviour
    {
        public int downs;
        public void Down() => downs++;
    }

    /// <summary>
    /// Copying a template must redirect the entry's target from the template's Counter to the
    /// copy's. Otherwise the press on the copy would count on the template, leaving 0 and 1 the
    /// wrong way round.
    /// </summary>
    [Fact]
    public void ACopiedEventTriggerCallsTheCopysObjects()
    {
        using var w = new TestWorld();
        var t = Unique.Template("UiPad", () =>
        {
            var root = new GameObject("PadRoot");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            var counter = root.AddComponent<Counter>();
            var pad = UiKit.Image("Pad", root.GetComponent<RectTransform>()!, Vector2.Zero, new Vector2(300, 300));
            // The entry names a component and a method instead of holding a lambda. A lambda would
            // have captured this very counter, leaving nothing that a copy could redirect.
            pad.gameObject.AddComponent<EventTrigger>().Add(EventTriggerType.PointerDown, counter, nameof(Counter.Down));
            return root;
        });
        var copy = Templates.Instantiate(t)!;
        w.Step();

        w.TapAt(Middle);

        Assert.Equal(1, copy.GetComponent<Counter>()!.downs);
        Assert.Equal(0, Templates.Get(t)!.GetComponent<Counter>()!.downs);
    }
}
