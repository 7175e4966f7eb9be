/*
 * Checks how UI_PanelBase hands input over between a panel and the objects in its
 * m_CanvasesToDeactivated list. Build makes a game canvas with one counting button and a panel
 * with another, so each test can tap both and see from the counts who receives presses.
 * UiInput.IsOn gives the same answer directly. The panel slides in and out in 0.3 s, which is 18
 * frames, but input changes hands at once in Show and Hide, before the slide has run. Tests that
 * open the panel by hand switch automatic animation off before the first step.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>The panel base: opening takes input from the listed canvases and gives it to the panel; closing gives it back.</summary>
public class PanelBaseTests
{
    /// <summary>
    /// What the panel's list points at: the canvas itself, a child holder with a CanvasGroup, or
    /// the same holder without one. The last checks that an object with nothing on it to switch off
    /// can still be blocked.
    /// </summary>
    public enum Listed { RootCanvas, GroupInsideACanvas, PlainObject }

    sealed class Rig
    {
        public UI_PanelBase panel = null!;
        public GameObject listed = null!;
        public Func<int> below = null!, onPanel = null!;
    }

    /// <summary>A game canvas with a button in the middle; a panel on a higher canvas, sliding from the top, with its own button.</summary>
    static Rig Build(Listed kind, bool reactivate)
    {
        var game = UiKit.Canvas("GameCanvas", 0);
        game.gameObject.AddComponent<GraphicRaycaster>();
        var holder = UiKit.Fill("Holder", game);
        if (kind == Listed.GroupInsideACanvas) holder.gameObject.AddComponent<CanvasGroup>();
        var below = PanelKit.CountingButton("BelowButton", holder, Vector2.Zero, new Vector2(300, 200));

        var top = UiKit.Canvas("PanelCanvas", 10);
        // The panel rests 300 above the middle and is 300 high, so it does not cover the button
        // below, which is 200 high. A tap that fails there fails because input is off, not because
        // the panel is in the way.
        var panelRt = UiKit.Box("Panel", top, new Vector2(0, 300), new Vector2(600, 300));
        var element = panelRt.gameObject.AddComponent<UiAnimatedElement>();
        element.moveInFrom = element.moveOutTo = UiEdge.Top;
        element.moveIn = new UiTiming(true, 0f, 0.3f, Ease.OutQuad);
        element.moveOut = new UiTiming(true, 0f, 0.3f, Ease.InQuad);
        var onPanel = PanelKit.CountingButton("PanelButton", panelRt, Vector2.Zero, new Vector2(200, 100));
        var panel = panelRt.gameObject.AddComponent<UI_PanelBase>();
        panel.m_ReactivateCanvasesWhenFinished = reactivate;
        // The last two kinds list the same holder; they differ only in the CanvasGroup added
        // above.
        panel.m_CanvasesToDeactivated.Add(kind switch
        {
            Listed.RootCanvas => game.gameObject,
            Listed.GroupInsideACanvas => holder.gameObject,
            _ => holder.gameObject,
        });
        return new Rig { panel = panel, listed = panel.m_CanvasesToDeactivated[0], below = below, onPanel = onPanel };
    }

    [Theory]
    [InlineData(Listed.RootCanvas, true)]
    [InlineData(Listed.RootCanvas, false)]
    [InlineData(Listed.GroupInsideACanvas, true)]
    [InlineData(Listed.PlainObject, true)]
    [InlineData(Listed.PlainObject, false)]
    public void ShowBlocksTheListedCanvasesAndHideGivesTheirInputBack(Listed kind, bool reactivate)
    {
        using var w = new TestWorld();
        // With this left on, the panel would open by itself and the checks of a waiting panel
        // would fail.
        UiAnimations.autoAnimation = false;
        var rig = Build(kind, reactivate);
        w.Step();
        Assert.False(rig.panel.isShown);
        Assert.False(UiInput.IsOn(rig.panel.gameObject)); // a waiting panel takes no presses
        w.TapUi("BelowButton");
        Assert.Equal(1, rig.below());

        rig.panel.Show();
        Assert.False(UiInput.IsOn(rig.listed));
        Assert.True(UiInput.IsOn(rig.panel.gameObject));
        // 18 frames is the whole 0.3 s slide, so the panel's button is in place when it is tapped.
        w.Step(18);
        w.TapUi("BelowButton");
        Assert.Equal(1, rig.below()); // blocked while the panel is open
        w.TapUi("PanelButton");
        Assert.Equal(1, rig.onPanel());

        rig.panel.Hide();
        Assert.False(rig.panel.isShown);
        Assert.False(UiInput.IsOn(rig.panel.gameObject));
        // Without reactivation the listed object stays blocked after Hide, until
        // ReactivateCanvases is called.
        Assert.Equal(reactivate, UiInput.IsOn(rig.listed));
        w.Step(18);
        Assert.Equal(UiElementState.Hidden, rig.panel.GetComponent<UiAnimatedElement>()!.state);
        w.TapUi("BelowButton");
        Assert.Equal(reactivate ? 2 : 1, rig.below());

        if (!reactivate)
        {
            rig.panel.ReactivateCanvases(); // the game gives it back when it is ready
            w.TapUi("BelowButton");
            Assert.Equal(2, rig.below());
        }
    }

    [Fact]
    public void InputIsGivenBackAsItWasBeforeThePanelOpened()
    {
        using var w = new TestWorld();
        UiAnimations.autoAnimation = false;
        var rig = Build(Listed.GroupInsideACanvas, true);
        var group = rig.listed.GetComponent<CanvasGroup>()!;
        group.blocksRaycasts = false; // it let presses through before
        w.Step();
        rig.panel.Show();
        // If this second call saved the state again, it would save the blocked one, and Hide would
        // leave interactable false.
        rig.panel.Show(); // twice: the first state is the one kept
        Assert.False(group.interactable);
        rig.panel.Hide();
        Assert.True(group.interactable);
        Assert.False(group.blocksRaycasts);
    }

    [Fact]
    public void WithAutomaticAnimationAPanelInTheSceneOpensByItself()
    {
        using var w = new TestWorld();
        var rig = Build(Listed.RootCanvas, true);
        // One starting frame and 18 of sliding make 19, so 20 is enough.
        w.Step(20);
        Assert.True(rig.panel.isShown);
        Assert.False(UiInput.IsOn(rig.listed));
        Assert.Equal(UiElementState.Shown, rig.panel.GetComponent<UiAnimatedElement>()!.state);
        rig.panel.Toggle();
        Assert.False(rig.panel.isShown);
    }

    [Fact]
    public void ShowSwitchesOnAnInactivePanelOnce()
    {
        using var w = new TestWorld();
        var rig = Build(Listed.RootCanvas, true);
        // Switched off before the first step, so the panel has not started when Show is called and
        // has to start and open in one go.
        rig.panel.gameObject.SetActive(false);
        w.Step(5);
        rig.panel.Show();
        Assert.True(rig.panel.gameObject.activeSelf);
        w.Step(20);
        var e = rig.panel.GetComponent<UiAnimatedElement>()!;
        Assert.Equal(UiElementState.Shown, e.state);
        // (0, 300) is the place Build gave it: starting late must not make it take its waiting
        // place for its home.
        Assert.Equal(new Vector2(0, 300), e.GetComponent<RectTransform>()!.anchoredPosition);
    }
}
