/*
 * Covers two small parts of the UI: the settings panel with its music and sound toggles, and the
 * tabs that switch pages. The settings test presses a toggle and reads the preference store, then
 * changes the store and reads the toggle, so both directions are checked. The tab tests compare
 * the active page objects with the selected number. The builders fill in the fields before the
 * first step, when the components start.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>The settings panel's switches in the preference store, and tabs that show one page at a time.</summary>
public class PanelSettingsAndTabsTests
{
    static Toggle MakeToggle(string name, Component parent, Vector2 pos)
    {
        var img = UiKit.Image(name, parent, pos, new Vector2(120, 120));
        var t = img.gameObject.AddComponent<Toggle>();
        var check = UiKit.Image(name + "Check", img, Vector2.Zero, new Vector2(80, 80));
        // The mark lies over the toggle's box, so it is kept out of pointer hits and the press
        // lands on the box.
        check.raycastTarget = false;
        t.graphic = check;
        // Starts on without telling any listener, so setting up does not look like a change by the
        // player.
        t.SetIsOnWithoutNotify(true);
        return t;
    }

    static UiSettingsPanel Settings()
    {
        var canvas = UiKit.Canvas("SettingsCanvas", 5);
        var rt = UiKit.Box("Settings", canvas, Vector2.Zero, new Vector2(600, 400));
        var panel = rt.gameObject.AddComponent<UiSettingsPanel>();
        panel.musicToggle = MakeToggle("Music", rt, new Vector2(-120, 0));
        panel.soundToggle = MakeToggle("Sound", rt, new Vector2(120, 0));
        return panel;
    }

    [Theory]
    [InlineData("Music", UiSettings.MusicKey)]
    [InlineData("Sound", UiSettings.SoundKey)]
    public void EachToggleIsStoredAtOnceAndShownAgainFromTheStore(string toggle, string key)
    {
        using var w = new TestWorld();
        int changes = 0;
        UiSettings.changed += () => changes++;
        var panel = Settings();
        w.Step(40);
        Assert.True(panel.isShown);
        Assert.False(Prefs.HasKey(key)); // on, and never written
        Assert.True(GameObject.Find(toggle)!.GetComponent<Toggle>()!.isOn);

        w.TapUi(toggle);
        // The fallback is the opposite of the expected value, here and below, so a key that was
        // never written fails the check.
        Assert.Equal(0, Prefs.GetInt(key, 1));
        Assert.Equal(1, changes);
        w.TapUi(toggle);
        Assert.Equal(1, Prefs.GetInt(key, 0));

        // Written straight to the store, past UiSettings, so the toggle can learn of it only when
        // the panel is shown again.
        Prefs.SetInt(key, 0); // changed elsewhere
        panel.Hide();
        w.Step(40);
        panel.Show();
        Assert.False(GameObject.Find(toggle)!.GetComponent<Toggle>()!.isOn);
        Assert.Equal(2, changes); // showing the stored value is no change
        // Picks the setting that was not pressed, which must still be on.
        bool other = key == UiSettings.MusicKey ? UiSettings.soundOn : UiSettings.musicOn;
        Assert.True(other);
    }

    static (UiTabs tabs, GameObject[] pages) Tabs(int count)
    {
        var canvas = UiKit.Canvas("TabsCanvas");
        var holder = UiKit.Box("Book", canvas, Vector2.Zero, new Vector2(900, 600));
        var tabs = holder.gameObject.AddComponent<UiTabs>();
        tabs.clickSound = false;
        var pages = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            // The tabs are 200 wide and 220 apart, at -300, -80 and 140, so a tap meets only one.
            // The pages all share one place.
            var b = UiKit.Image("Tab" + i, holder, new Vector2(-300 + i * 220, 250), new Vector2(200, 80)).gameObject.AddComponent<Button>();
            pages[i] = UiKit.Box("Page" + i, holder, new Vector2(0, -50), new Vector2(800, 400)).gameObject;
            tabs.tabs.Add(new UiTab(b, pages[i]));
        }
        return (tabs, pages);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    public void PressingATabShowsOnlyItsPage(int start, int pressed)
    {
        using var w = new TestWorld();
        var (tabs, pages) = Tabs(3);
        tabs.selected = start;
        var picked = new List<int>();
        // Added before the first step, so an event raised by the opening selection would be
        // caught. Pressing the tab already selected must raise none either.
        tabs.onTabChanged.AddListener(i => picked.Add(i));
        w.Step();
        Assert.Equal(new[] { start }, Enumerable.Range(0, 3).Where(i => pages[i].activeSelf));

        w.TapUi("Tab" + pressed);
        Assert.Equal(pressed, tabs.selected);
        Assert.Equal(new[] { pressed }, Enumerable.Range(0, 3).Where(i => pages[i].activeSelf));
        Assert.Same(pages[pressed], tabs.selectedPage);
        Assert.Equal(start == pressed ? Array.Empty<int>() : new[] { pressed }, picked);
        Assert.Equal(tabs.selectedColor, tabs.tabs[pressed].button!.targetGraphic!.color);
        // The next tab round, so 2 wraps to 0, is one that was not pressed.
        Assert.Equal(tabs.idleColor, tabs.tabs[(pressed + 1) % 3].button!.targetGraphic!.color);
    }

    [Fact]
    public void SelectKeepsToTheTabsThereAre()
    {
        using var w = new TestWorld();
        var (tabs, pages) = Tabs(2);
        w.Step();
        // Numbers outside the range go to the nearest tab: with two tabs, 9 becomes 1 and -4
        // becomes 0.
        tabs.Select(9);
        Assert.Equal(1, tabs.selected);
        tabs.Select(-4);
        Assert.Equal(0, tabs.selected);
        Assert.True(pages[0].activeSelf && !pages[1].activeSelf);
    }
}
