/*
 * Covers the promotion panel on Home, its grid of apps, the JSON it reads and the sound switches
 * beside it. Scene tests open Home, tap and wait out the slide, then compare the panel with the
 * packaged configuration. Smaller tests build a bare panel or a bare set of switches in code, so
 * that layout, broken configuration and mute state can be tried alone. Saved preferences and
 * `PackageFiles.Root` steer the behaviour, so both are set before the code that reads them runs.
 */
using Quorvane.Foundation.Singletons;
using Quorvane.Foundation.Sound;
using Quorvane.Content;
using Quorvane.Shell.Dialogs;
using Quorvane.Shell.Promotion;

namespace Quorvane.Shell.Tests;

public class PromotionTests
{
    static GameObject Named(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    /// <summary>
    /// Looks the panel up afresh on each call, since loading Home again replaces it and an older
    /// reference would point at the previous scene's panel.
    /// </summary>
    static MoreUIMgr Panel() => Named("MoreUIMgr").GetComponent<MoreUIMgr>()!;

    /// <summary>
    /// Reads the same asset as the panel, so expected names and counts follow the configuration
    /// when entries are added or removed.
    /// </summary>
    static List<SpreadUINode> Packaged()
    {
        var asset = Resources.Load<TextAsset>(MoreUIMgr.ConfigPath)!;
        return JsonData.Parse<SpreadUIData>(asset.text)!.SpreadUIList!;
    }

    /// <summary>
    /// Two games are too few, three is the threshold and seven still qualifies. In the last row the
    /// saved flag is already 1, so even three games do not open the panel.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, 0)]
    [InlineData(3, 0, true, 1)]
    [InlineData(7, 0, true, 1)]
    [InlineData(3, 1, false, 1)]
    public void ThePanelOpensByItselfOnceAfterThreeGames(int played, int shownBefore, bool opens, int shownAfter)
    {
        using var w = new TestWorld();
        // Written before Home opens, because the panel decides during that arrival whether to open
        // by itself.
        Prefs.SetInt(MoreUIMgr.ShownKey, shownBefore);
        StreetPlay.OpenHome(w, gamesPlayed: played);
        // Gives the slide time to end; earlier the panel would be somewhere between `HiddenY` and
        // `ShownY`.
        w.StepSeconds(0.7f);
        var mgr = Panel();
        Assert.Equal(opens ? MoreUIMgr.ShownY : MoreUIMgr.HiddenY, mgr._goTarget!.transform.localPosition.Y, 3);
        Assert.Equal(opens, mgr._goMask!.activeSelf);
        Assert.Equal(shownAfter, Prefs.GetInt(MoreUIMgr.ShownKey));

        // the next visit never opens it by itself
        w.Load("Entry");
        w.Load(StreetScenes.Home);
        w.StepSeconds(0.7f);
        Assert.Equal(MoreUIMgr.HiddenY, Panel()._goTarget!.transform.localPosition.Y, 3);
    }

    [Fact]
    public void TheGridIsFilledOnceFromThePackagedConfiguration()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        w.Step(2);
        var apps = Packaged();
        Assert.InRange(apps.Count, 4, 12);
        var mgr = Panel();
        // The grid stays empty until the panel is first opened, so Home does not build the icons
        // on arrival.
        Assert.Equal(0, mgr._container!.transform.childCount);

        w.Driver.TapOn("_btnNewShow");
        // The mask appears at the tap itself, before the slide has moved, and on closing it goes
        // just as promptly.
        Assert.True(mgr._goMask!.activeSelf);
        w.StepSeconds(0.6f);
        var names = Enumerable.Range(0, mgr._container.transform.childCount).Select(i => mgr._container.transform.GetChild(i).gameObject.name);
        Assert.Equal(apps.Select(a => a.Name), names);
        // Rounds up to whole rows of four: 5 apps give (5 + 3) / 4 = 2 rows, a height of 500,
        // while 4 apps give 1 row and 250.
        int rows = (apps.Count + 3) / 4;
        Assert.Equal(rows * 250f, mgr._container.GetComponent<RectTransform>()!.sizeDelta.Y);
        // The opening animation plays once and hands over to the idle one, so it is sampled 0.6
        // seconds after the tap and again a second later.
        Assert.Equal("Start", mgr._bgBone!.AnimationName);
        w.StepSeconds(1f);
        Assert.Equal("Idle2", mgr._bgBone.AnimationName);
        foreach (var child in Enumerable.Range(0, apps.Count).Select(i => mgr._container.transform.GetChild(i)))
            Assert.False(Quorvane.Content.Art.ArtCatalog.IsStandIn(child.GetComponent<Image>()!.sprite)); // every icon is a real picture

        w.Driver.TapOn("MoreUIClose");
        Assert.False(mgr._goMask.activeSelf);
        w.StepSeconds(0.6f);
        Assert.Equal(MoreUIMgr.HiddenY, mgr._goTarget!.transform.localPosition.Y, 3);
        w.Driver.TapOn("_btnNewShow");
        w.StepSeconds(0.6f);
        // Opening a second time must not add the apps again; a refill would double this count.
        Assert.Equal(apps.Count, mgr._container.transform.childCount);
    }

    [Fact]
    public void TappingAnAppAsksTheHostForItsStorePage()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        w.Step(2);
        var app = Packaged()[1];
        // The grid is filled only once the panel has opened, so the app's object, named after its
        // entry, cannot be tapped before the wait.
        w.Driver.TapOn("_btnNewShow");
        w.StepSeconds(0.6f);
        w.Driver.TapOn(app.Name);
        Assert.True(w.Logged("name=====" + app.Name));
        Assert.True(w.Logged("packageName=====" + app.Packname));
        Assert.Contains(w.LogLines, l => l.Text == $"host call: RateUs(\"\", \"{app.Packname}\")");
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=" + app.Packname }, ((RecordingLauncher)HostBridge.Current.Launcher).Opened);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Builds just the parts the grid needs. The template is inactive so that it does not count as
    /// a visible entry, and the height of 77 is no multiple of 250, so a size that was never
    /// written shows up, even for zero entries. Fields are assigned after `AddComponent`, before
    /// any step.
    /// </summary>
    static MoreUIMgr BarePanel(out GameObject container)
    {
        var root = new GameObject("Promo");
        root.AddComponent<RectTransform>();
        container = new GameObject("Container");
        container.transform.SetParent(root.transform, false);
        container.AddComponent<RectTransform>().sizeDelta = new Vector2(1200, 77);
        var pre = new GameObject("Pre");
        pre.AddComponent<RectTransform>();
        pre.AddComponent<Image>();
        pre.SetActive(false);
        var mgr = root.AddComponent<MoreUIMgr>();
        mgr._container = container;
        mgr._goPre = pre;
        return mgr;
    }

    /// <summary>
    /// The height follows the container's children, not the configuration. Nine entries make (9 +
    /// 3) / 4 = 3 rows, so 750; none make 0. The width of 1200 must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 250f)]
    [InlineData(4, 250f)]
    [InlineData(5, 500f)]
    [InlineData(8, 500f)]
    [InlineData(9, 750f)]
    public void TheGridIsFourAcrossWithRowsOf250(int entries, float height)
    {
        using var w = new TestWorld();
        var mgr = BarePanel(out var container);
        for (int i = 0; i < entries; i++) new GameObject("E" + i).transform.SetParent(container.transform, false);
        mgr.SetContainerSize();
        var rt = container.GetComponent<RectTransform>()!;
        Assert.Equal(height, rt.sizeDelta.Y);
        Assert.Equal(1200f, rt.sizeDelta.X);
    }

    /// <summary>
    /// Text that is cut short, is not JSON or is missing counts as an error; valid JSON without the
    /// list does not. In all four cases the list ends up empty rather than null.
    /// </summary>
    [Theory]
    [InlineData("{ \"SpreadUIList\": [ { \"Name\": \"A\" ", true)]   // cut short
    [InlineData("<apps/>", true)]
    [InlineData(null, true)]                                          // no such asset
    [InlineData("{ \"Other\": 1 }", false)]                           // no list: nothing to show
    public void ABrokenConfigurationLeavesThePanelEmptyAndTheSceneRunning(string? text, bool error)
    {
        using var w = new TestWorld();
        var root = Directory.CreateTempSubdirectory("spread").FullName;
        // The root is static and shared with other tests, so it is put back in `finally` even when
        // an assertion fails.
        var previous = PackageFiles.Root;
        try
        {
            PackageFiles.Root = root;
            if (text is not null)
            {
                Directory.CreateDirectory(Path.Combine(root, "Resources", "Config"));
                File.WriteAllText(Path.Combine(root, "Resources", "Config", "SpreadUIConfig.json"), text);
            }
            var mgr = BarePanel(out var container);
            mgr.OnShowComplete();
            // Called twice to show that a failed load is reported only once: the error count below
            // stays at 1, not 2.
            mgr.OnShowComplete();
            w.Step();
            Assert.Equal(0, container.transform.childCount);
            Assert.Empty(mgr.SpreadUIList);
            Assert.Equal(error ? 1 : 0, w.LogLines.Count(l => l.Text.Contains(ConfigManagerByJson.ErrorMessage)));
            Assert.True(mgr.IsAlive);
        }
        finally
        {
            PackageFiles.Root = previous;
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void AnEmptyPathWarnsAndGivesNothing()
    {
        using var w = new TestWorld();
        Assert.Null(ConfigManagerByJson.AnalysisJson<SpreadUIData>(""));
        Assert.True(w.Logged("jsonPath IsNullOrEmpty"));
    }

    /// <summary>
    /// A name with a slash is refused even when it does not climb out of the folder, as `a/b`
    /// shows, and so is an empty one. Refusal gives null plus a warning; an accepted name gives
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("../../secret", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("a/b", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    [InlineData("pizza", true)]
    public void IconsComeOnlyFromPlainNamesInTheCatalog(string name, bool loaded)
    {
        using var w = new TestWorld();
        // Fills the catalogue first; otherwise `pizza` would have no picture to find.
        StreetPlay.RegisterContent();
        Assert.Equal(loaded, MoreUIMgr.IconOf(name) is not null);
        Assert.Equal(!loaded, w.Logged("is not a plain name"));
    }

    /// <summary>
    /// Voice is the opposite of music in all four rows, so switches that confused those two
    /// channels would be caught.
    /// </summary>
    public static IEnumerable<object[]> MuteStates()
    {
        foreach (bool bgm in new[] { false, true })
            foreach (bool effect in new[] { false, true })
                yield return new object[] { bgm, effect, !bgm };
    }

    [Theory]
    [MemberData(nameof(MuteStates))]
    public void TheSoundSwitchesShowEachChannelAsItIsAndChangeNothingAtStart(bool bgmMuted, bool effectMuted, bool voiceMuted)
    {
        using var w = new TestWorld();
        var am = Singleton<AudioManager>.Instance;
        if (bgmMuted) am.MuteBGM();
        if (effectMuted) am.MuteEffect();
        if (voiceMuted) am.MuteVoice();
        Toggle Switch(string name)
        {
            var go = new GameObject(name);
            var t = go.AddComponent<Toggle>();
            // Starts on, so for a muted channel the component has to turn it off, which is the
            // moment when a handler could wrongly flip the mute.
            t.isOn = true;
            return t;
        }
        var spread = new GameObject("Spread").AddComponent<SpreadUI>();
        spread.togBGM = Switch("B");
        spread.togEffect = Switch("E");
        spread.togVoice = Switch("V");
        // Attached before the first step on purpose: setting the switches to match the channels
        // must not reach the handlers as if the player had tapped them.
        spread.togBGM.onValueChanged.AddListener(spread, nameof(SpreadUI.OnClickBGM));
        spread.togEffect.onValueChanged.AddListener(spread, nameof(SpreadUI.OnClickEffect));
        spread.togVoice.onValueChanged.AddListener(spread, nameof(SpreadUI.OnClickVoice));
        w.Step(2);
        Assert.Equal((bgmMuted, effectMuted, voiceMuted), (am.IsMuteBGM(), am.IsMuteEffect(), am.IsMuteVoice()));
        // A switch shows sound on, so it is the inverse of the channel's mute flag.
        Assert.Equal((!bgmMuted, !effectMuted, !voiceMuted), (spread.togBGM.isOn, spread.togEffect.isOn, spread.togVoice.isOn));

        spread.togBGM.isOn = !spread.togBGM.isOn; // the player flips the music switch
        Assert.Equal(!bgmMuted, am.IsMuteBGM());
        Assert.Equal(spread.togBGM.isOn, !am.IsMuteBGM());
    }

    [Fact]
    public void TheSoundCardSlidesInAndCloseHidesItAfterHalfASecond()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        w.Step(2);
        w.Driver.TapOn("_btnNewShow");
        w.StepSeconds(0.6f);
        w.Driver.TapOn("SoundsButton");
        // Kept in a variable, because once the card is inactive `GameObject.Find` no longer
        // returns it.
        var card = Named("SoundPanel");
        Assert.True(Named("SoundMask").activeSelf);
        w.StepSeconds(0.6f);
        Assert.Equal(0f, card.transform.localPosition.Y, 2);
        w.Driver.TapOn("TogBGM");
        Assert.True(Singleton<AudioManager>.Instance.IsMuteBGM());
        w.Driver.TapOn("SoundClose");
        // The card is hidden only after its half second, so checking straight after the tap would
        // still find it active.
        w.StepSeconds(0.6f);
        Assert.False(card.activeSelf);
        Assert.Null(GameObject.Find("SoundMask"));
    }
}
