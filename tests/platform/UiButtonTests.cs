/*
 * Checks how buttons take clicks, call their listeners, show their state and keep working when
 * copied from a template. A test opens a TestWorld first and builds its canvas and button inside
 * it, with MakeButton or PanelTemplate. It then either sends a pointer to a view point, or calls
 * onClick.Invoke directly where only the listener list matters. Results are read from what the
 * listeners recorded, from the button's graphic, from the log or from recorded draw commands.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

public class UiButtonTests
{
    /// <summary>
    /// A button made at position zero lies under this view point, so a press here hits it, while
    /// (50, 50) misses it.
    /// </summary>
    static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// The Button goes on the same object as its Image, and the tests rely on that picture being
    /// the one it tints and swaps: they read it back through targetGraphic and image.
    /// </summary>
    static Button MakeButton(Component parent, string name = "Btn")
        => UiKit.Image(name, parent, Vector2.Zero, new Vector2(300, 150)).gameObject.AddComponent<Button>();

    /// <summary>
    /// Each row names a state and the number of clicks one tap must give. The tap must be swallowed
    /// even where it gives no click: the larger recorder picture behind the button must not hear
    /// it.
    /// </summary>
    [Theory]
    [InlineData("interactable", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("under a group that is not interactable", 0)]
    [InlineData("under such a group that does not ignore it", 0)]
    [InlineData("in a group that ignores a parent that is not interactable", 1)]
    [InlineData("component disabled", 0)]
    public void AButtonClicksOnlyWhileItIsInteractableAndItsPictureStillStopsThePress(string state, int clicks)
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        var below = UiKit.Image("Below", canvas, Vector2.Zero, new Vector2(600, 600));
        below.gameObject.AddComponent<ClickRecorder>();
        // Holder and Inner put two levels between canvas and button, so one group can switch
        // things off above while another, nearer the button, breaks the chain.
        var holder = UiKit.Fill("Holder", canvas);
        var inner = UiKit.Fill("Inner", holder);
        var btn = MakeButton(inner);
        int n = 0;
        btn.onClick.AddListener(() => n++);
        // The plain "interactable" row has no case, since a new button needs no change to be
        // clickable.
        switch (state)
        {
            case "not interactable": btn.interactable = false; break;
            case "under a group that is not interactable": holder.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case "under such a group that does not ignore it":
                holder.gameObject.AddComponent<CanvasGroup>().interactable = false;
                // A group on the button itself does not shield it: with ignoreParentGroups false
                // the holder's setting still counts, so 0 clicks are expected.
                btn.gameObject.AddComponent<CanvasGroup>().ignoreParentGroups = false;
                break;
            case "in a group that ignores a parent that is not interactable":
                holder.gameObject.AddComponent<CanvasGroup>().interactable = false;
                // Here the groups above Inner no longer count, so the holder's false does not
                // reach the button and the tap gives 1 click.
                inner.gameObject.AddComponent<CanvasGroup>().ignoreParentGroups = true;
                break;
            case "component disabled": btn.enabled = false; break;
        }
        w.Step();
        var j = Journal.Begin("Click");

        w.TapAt(Middle);

        Assert.Equal(clicks, n);
        Assert.Empty(j.Lines);
    }

    /// <summary>
    /// Listeners bound by target and method name are kept apart from delegates, and the removals
    /// touch only the delegates. The first Invoke gives a, b, a. RemoveListener(a) takes out one
    /// entry, the later one, so the second Invoke gives a, b. After RemoveAllListeners the third
    /// adds nothing to calls, while Ping has run all three times.
    /// </summary>
    [Fact]
    public void ListenersAddedByCodeCanBeRemovedOneOrAllWhileBoundOnesStay()
    {
        using var w = new TestWorld();
        var btn = MakeButton(UiKit.Canvas());
        var rec = new GameObject("Rec").AddComponent<Receiver>();
        var calls = new List<string>();
        Action a = () => calls.Add("a"), b = () => calls.Add("b");
        btn.onClick.AddListener(rec, nameof(Receiver.Ping));
        btn.onClick.AddListener(a);
        btn.onClick.AddListener(b);
        btn.onClick.AddListener(a);

        btn.onClick.Invoke();
        btn.onClick.RemoveListener(a);
        btn.onClick.Invoke();
        btn.onClick.RemoveAllListeners();
        btn.onClick.Invoke();

        Assert.Equal(new[] { "a", "b", "a", "a", "b" }, calls);
        Assert.Equal(new[] { "Ping", "Ping", "Ping" }, rec.Calls);
        Assert.Equal(0, btn.onClick.listenerCount);
        Assert.Equal(1, btn.onClick.GetPersistentEventCount());
    }

    [Theory]
    [InlineData("none", "Ping")]
    [InlineData("int", "int 7")]
    [InlineData("string", "string hello")]
    [InlineData("object", "object Rec (Receiver)")]
    [InlineData("component", "object Rec (Receiver)")]
    [InlineData("bool", "bool True")]
    [InlineData("on the object", "Ping")]
    public void ASceneBindsListenersByMethodNameWithOrWithoutAnArgument(string argument, string expected)
    {
        using var w = new TestWorld();
        var btn = MakeButton(UiKit.Canvas());
        var rec = new GameObject("Rec").AddComponent<Receiver>();
        switch (argument)
        {
            case "none": btn.onClick.AddListener(rec, "Ping"); break;
            case "int": btn.onClick.AddListener(rec, "Take", 7); break;
            case "string": btn.onClick.AddListener(rec, "Say", "hello"); break;
            // The cast makes the compiler see a plain object, whereas the next case passes the
            // same value typed as Receiver. Both forms must call Hold with the same component.
            case "object": btn.onClick.AddListener(rec, "Hold", (object)rec); break;
            case "component": btn.onClick.AddListener(rec, "Hold", rec); break;
            case "bool": btn.onClick.AddListener(rec, "Flag", true); break;
            // The target is the game object and not the receiver, so the name has to be found on
            // one of its components.
            case "on the object": btn.onClick.AddListener(rec.gameObject, "Ping"); break;
        }
        w.Step();

        w.TapAt(Middle);

        Assert.Equal(new[] { expected }, rec.Calls);
    }

    /// <summary>
    /// Unlike in the receiver tests, the bound method belongs to the GameObject itself. The panel
    /// starts inactive, so activeSelf can only be true at the end if the call ran with its
    /// argument.
    /// </summary>
    [Fact]
    public void ABoundListenerCanSwitchAnObjectOnOrOff()
    {
        using var w = new TestWorld();
        var btn = MakeButton(UiKit.Canvas());
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        btn.onClick.AddListener(panel, "SetActive", true);
        w.Step();

        w.TapAt(Middle);

        Assert.True(panel.activeSelf);
    }

    [Fact]
    public void AListenerThatFailsIsLoggedAndTheOthersStillRun()
    {
        using var w = new TestWorld();
        var btn = MakeButton(UiKit.Canvas());
        var rec = new GameObject("Rec").AddComponent<Receiver>();
        // The three listeners that fail come before the two good ones: a bound method, a name with
        // no method behind it and a throwing lambda. If a failure ended the run, rec.Calls would
        // stay empty.
        btn.onClick.AddListener(rec, "Fail");
        btn.onClick.AddListener(rec, "NoSuchMethod");
        btn.onClick.AddListener(() => throw new InvalidOperationException("code listener failed"));
        btn.onClick.AddListener(rec, "Ping");
        btn.onClick.AddListener(() => rec.Calls.Add("last"));
        w.Step();

        w.TapAt(Middle);

        Assert.Equal(new[] { "Ping", "last" }, rec.Calls);
        Assert.True(w.Logged("listener failed"));
        Assert.True(w.Logged("NoSuchMethod"));
        Assert.True(w.Logged("code listener failed"));
    }

    [Theory]
    [InlineData("idle", "normal")]
    [InlineData("held down on it", "pressed")]
    [InlineData("held down, slid off", "selected")]
    [InlineData("after a click", "selected")]
    [InlineData("not interactable", "disabled")]
    [InlineData("not interactable at time scale 0", "disabled")]
    public void TheTargetGraphicIsTintedByTheButtonsState(string state, string expected)
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas();
        var btn = MakeButton(canvas);
        w.Step();
        // Set before the state changes, so the whole fade runs with game time stopped and can
        // finish only if real time drives it.
        if (state.Contains("time scale 0")) Time.timeScale = 0;
        switch (state)
        {
            case "held down on it": w.PressAt(Middle); break;
            // The pointer is still down here. Sliding off drops the pressed colour but not the
            // selection the press made, so the selected colour is expected and not the normal one.
            case "held down, slid off": w.PressAt(Middle); w.MoveTo(new Vector2(50, 50)); break;
            case "after a click": w.TapAt(Middle); break;
            case "not interactable":
            case "not interactable at time scale 0": btn.interactable = false; break;
        }
        w.Step(12); // the fade takes 0.1 s of real time

        var colors = btn.colors;
        var want = expected switch
        {
            "pressed" => colors.pressedColor,
            "selected" => colors.selectedColor,
            "disabled" => colors.disabledColor,
            _ => colors.normalColor,
        };
        var tint = btn.targetGraphic!.tint;
        Assert.Equal(want.R, tint.R, 3);
        Assert.Equal(want.A, tint.A, 3);
    }

    [Fact]
    public void ASpriteSwapButtonShowsItsPressedPictureWhileHeld()
    {
        using var w = new TestWorld();
        var btn = MakeButton(UiKit.Canvas());
        var up = Sprite.Whole(Texture2D.Solid(4, 4, Color.White, "up"));
        var down = Sprite.Whole(Texture2D.Solid(4, 4, Color.White, "down"));
        btn.image!.sprite = up;
        btn.transition = Selectable.Transition.SpriteSwap;
        // Only the pressed sprite is given, so after the lift the button shows the image's own
        // sprite again, even though a click leaves it selected.
        btn.spriteState = new SpriteState { pressedSprite = down };
        w.Step();

        w.PressAt(Middle);
        Assert.Same(down, btn.image.activeSprite);
        w.Lift();
        Assert.Same(up, btn.image.activeSprite);
    }

    /// <summary>
    /// The drawn colour is the graphic's own colour multiplied by the tint, channel by channel.
    /// With (1, 0.5, 0, 1) and the disabled tint d, the quad must have red d.R, green half of d.G
    /// and alpha d.A.
    /// </summary>
    [Fact]
    public void ATintedButtonDrawsInItsColourTimesItsTint()
    {
        using var w = new TestWorld();
        var btn = MakeButton(UiKit.Canvas());
        ((Image)btn.targetGraphic!).color = new Color(1, 0.5f, 0, 1);
        btn.interactable = false;
        w.Backend.NullDraw.Record = true;
        w.Step(12);

        var quad = Assert.Single(w.Backend.NullDraw.Commands, c => c.Kind == "quad");
        var d = btn.colors.disabledColor;
        Assert.Equal(d.R, quad.Color.R, 3);
        Assert.Equal(0.5f * d.G, quad.Color.G, 3);
        Assert.Equal(d.A, quad.Color.A, 3);
    }

    // ---- copies of templates ----

    public sealed class Panel : Behaviour
    {
        /// <summary>
        /// Points at a component inside the same hierarchy, so a copy has to get its own button
        /// here and not keep the template's.
        /// </summary>
        public Button? close;
        public int closed;
        public readonly List<string> notes = new();
        public void Close() => closed++;
        public void Note(string s) => notes.Add(s);
    }

    /// <summary>
    /// Returns the key by which the tests ask Templates for a copy or for the template itself. The
    /// listeners hold the panel in three ways: as a bound target, as a variable captured by a
    /// closure and as a delegate's own target, and copying has to redirect each of them. One click
    /// adds 2 to closed and puts "bound" and then "lambda" in notes.
    /// </summary>
    static string PanelTemplate() => Unique.Template("UiPanel", () =>
    {
        var root = new GameObject("Panel");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var panel = root.AddComponent<Panel>();
        var btn = UiKit.Image("Close", root.GetComponent<RectTransform>()!, Vector2.Zero, new Vector2(300, 150)).gameObject.AddComponent<Button>();
        panel.close = btn;
        btn.onClick.AddListener(panel, nameof(Panel.Close));       // bound by name
        btn.onClick.AddListener(panel, nameof(Panel.Note), "bound"); // with an argument
        btn.onClick.AddListener(() => panel.Note("lambda"));        // a lambda that captured the panel
        btn.onClick.AddListener(panel.Close);                       // a method of the panel
        return root;
    });

    [Fact]
    public void ACopiedTemplatesButtonCallsTheCopyAndNotTheTemplate()
    {
        using var w = new TestWorld();
        var t = PanelTemplate();
        var copy = Templates.Instantiate(t)!;
        w.Step();

        w.TapUi("Close");

        var mine = copy.GetComponent<Panel>()!;
        // The template's panel is checked as well, since a listener still tied to it would count
        // there and leave the copy short.
        var original = Templates.Get(t)!.GetComponent<Panel>()!;
        Assert.Equal(2, mine.closed);
        Assert.Equal(new[] { "bound", "lambda" }, mine.notes);
        Assert.Equal(0, original.closed);
        Assert.Empty(original.notes);
        Assert.Same(copy.transform.Find("Close")!.GetComponent<Button>(), mine.close);
    }

    [Fact]
    public void TwoCopiesOfATemplateKeepTheirListenersApart()
    {
        using var w = new TestWorld();
        var t = PanelTemplate();
        var first = Templates.Instantiate(t)!;
        var second = Templates.Instantiate(t)!;

        second.GetComponent<Panel>()!.close!.onClick.Invoke();
        // Added to the second copy after its only Invoke, so it must not run. If the copies shared
        // one listener list, invoking the first would run it and rename the second.
        second.GetComponent<Panel>()!.close!.onClick.AddListener(() => second.name = "extra");
        first.GetComponent<Panel>()!.close!.onClick.Invoke();

        Assert.Equal(2, first.GetComponent<Panel>()!.closed);
        Assert.Equal(2, second.GetComponent<Panel>()!.closed);
        Assert.NotEqual("extra", second.name);
    }
}
