/*
 * Drives toggles and toggle groups inside a simulated TestWorld and checks which are on and which
 * change events went out, in what order. Three builds a group of three toggles whose listeners
 * write to the Journal, and States packs them into a string such as "010" for comparison. The
 * group tests begin the journal before calling Three, because the step at its end wakes the
 * toggles and can already send events. Taps or direct assignments follow, then the checks.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

public class UiToggleTests
{
    /// <summary>Three toggles in a group; each writes "Name=value" to the journal when it changes.</summary>
    static (ToggleGroup group, Toggle[] toggles) Three(TestWorld w, bool allowSwitchOff, params bool[] startOn)
    {
        var c = UiKit.Canvas();
        var group = c.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var ts = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            var t = UiKit.Image($"T{i}", c, new Vector2(-500 + 500 * i, 0), new Vector2(200, 200)).gameObject.AddComponent<Toggle>();
            t.graphic = UiKit.Image($"Check{i}", t, Vector2.Zero, new Vector2(50, 50));
            // State and group are set before the listener is attached, so building a toggle writes
            // nothing to the journal. Toggles beyond the end of startOn start off.
            t.isOn = startOn.Length > i && startOn[i];
            t.group = group;
            var n = t.name;
            t.onValueChanged.AddListener(v => Journal.Say($"{n}={v}"));
            ts[i] = t;
        }
        // The group settles its starting state in this step: with switching off disallowed, "000"
        // becomes "100" and "110" becomes "010".
        w.Step();
        return (group, ts);
    }

    static string States(Toggle[] ts) => string.Concat(ts.Select(t => t.isOn ? "1" : "0"));

    /// <summary>
    /// Columns are allowSwitchOff, start, taps, end state and expected events. In the "T2,T1" row
    /// from "100", tapping T2 gives T0=False then T2=True, and tapping T1 gives T2=False then
    /// T1=True: the old toggle reports before the new one. Tapping the toggle that is on changes
    /// nothing unless switching off is allowed.
    /// </summary>
    [Theory]
    [InlineData(false, "000", "", "100", new string[0])]
    [InlineData(false, "110", "", "010", new[] { "T0=False" })]
    [InlineData(false, "100", "T1", "010", new[] { "T0=False", "T1=True" })]
    [InlineData(false, "100", "T0", "100", new string[0])]
    [InlineData(false, "100", "T2,T1", "010", new[] { "T0=False", "T2=True", "T2=False", "T1=True" })]
    [InlineData(true, "000", "", "000", new string[0])]
    [InlineData(true, "100", "T0", "000", new[] { "T0=False" })]
    [InlineData(true, "100", "T2", "001", new[] { "T0=False", "T2=True" })]
    public void AToggleGroupKeepsAtMostOneOn(bool allowSwitchOff, string start, string taps, string end, string[] events)
    {
        using var w = new TestWorld();
        var j = Journal.Begin("-"); // only what the test says
        var (_, ts) = Three(w, allowSwitchOff, start.Select(ch => ch == '1').ToArray());
        if (start != "110") j.Clear(); // two on at the start: the later one to wake wins, and says so

        foreach (var name in taps.Split(',', StringSplitOptions.RemoveEmptyEntries)) w.TapUi(name);

        Assert.Equal(end, States(ts));
        Assert.Equal(events, j.Lines);
    }

    [Fact]
    public void TurningAllOffAndSettingWithoutNotifyCallNoOneOrEveryoneAsAsked()
    {
        using var w = new TestWorld();
        var j = Journal.Begin("-");
        var (group, ts) = Three(w, false, true);
        j.Clear();

        // An explicit call empties the group even though allowSwitchOff is false, which holds back
        // a tap on the last toggle that is on.
        group.SetAllTogglesOff(sendCallback: false);
        Assert.Equal("000", States(ts));
        ts[2].SetIsOnWithoutNotify(true);
        Assert.Empty(j.Lines);
        // The silent change still counts for the group: T2 is its active toggle, so turning T0 on
        // below switches T2 off, this time with an event.
        Assert.Same(ts[2], group.GetFirstActiveToggle());

        ts[0].isOn = true;
        Assert.Equal("100", States(ts));
        Assert.Equal(new[] { "T2=False", "T0=True" }, j.Lines);
    }

    [Fact]
    public void AToggleOutsideAGroupFlipsAndItsCheckMarkFades()
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var t = UiKit.Image("T", c, Vector2.Zero, new Vector2(200, 200)).gameObject.AddComponent<Toggle>();
        var check = UiKit.Image("Check", t, Vector2.Zero, new Vector2(50, 50));
        t.graphic = check;
        var seen = new List<bool>();
        t.onValueChanged.AddListener(seen.Add);
        w.Step();
        Assert.Equal(0f, check.tint.A); // off from the start, shown at once

        w.TapUi("T");
        // Ten steps let the fade finish before the tint is compared to three decimals.
        w.Step(10);
        Assert.Equal(1f, check.tint.A, 3);
        w.TapUi("T");
        w.Step(10);
        Assert.Equal(0f, check.tint.A, 3);
        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void ACopiedGroupOfTogglesWorksOnItsOwn()
    {
        using var w = new TestWorld();
        var t = Unique.Template("UiChoice", () =>
        {
            var root = new GameObject("Choice");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            var g = root.AddComponent<ToggleGroup>();
            for (int i = 0; i < 2; i++)
            {
                var tg = UiKit.Image($"Opt{i}", root.GetComponent<RectTransform>()!, new Vector2(-300 + 600 * i, 0), new Vector2(200, 200)).gameObject.AddComponent<Toggle>();
                tg.group = g;
                tg.isOn = i == 0;
            }
            return root;
        });
        // The copy's toggles must point at the copy's own group. If they kept the template's,
        // tapping Opt1 would not turn the copied Opt0 off, or would reach into the template.
        var copy = Templates.Instantiate(t)!;
        w.Step();

        w.TapUi("Opt1");

        var opts = copy.GetComponentsInChildren<Toggle>();
        Assert.Same(copy.GetComponent<ToggleGroup>(), opts[0].group);
        Assert.Equal(new[] { false, true }, opts.Select(o => o.isOn));
        // Passing true includes inactive objects. The template's first option is still on, so the
        // tap changed the copy alone.
        Assert.True(Templates.Get(t)!.GetComponentsInChildren<Toggle>(true)[0].isOn);
    }
}
