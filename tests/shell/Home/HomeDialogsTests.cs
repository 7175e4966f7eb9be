/*
 * Plays the Home scene's dialogs, contact buttons and fold-out row through simulated taps. Most
 * tests start from `Home()`, tap objects by name and then look at canvas state, `Time.timeScale`,
 * the sound player or the recorded host calls. An open dialog stops game time and disables the
 * Home buttons, and closing it must restore both. One test builds a small scene by hand instead,
 * to see how the about-us component behaves without its privacy option.
 */
using Quorvane.Foundation.Singletons;
using Quorvane.Foundation.Sound;
using Quorvane.Content;
using Quorvane.Shell.Dialogs;

namespace Quorvane.Shell.Tests;

public class HomeDialogsTests
{
    static readonly string[] HomeButtons = { "btn_Info", "btnSetting", "btnMore" };

    /// <summary>
    /// Throws with the object's name, so a renamed or inactive object fails with a clear message
    /// instead of a null reference.
    /// </summary>
    static GameObject Named(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    /// <summary>
    /// A dialog hides by disabling its canvas while the holder object stays active, which is why
    /// `Named` can find it even when closed.
    /// </summary>
    static bool PanelShown(string holder) => Named(holder).GetComponent<Canvas>()!.enabled;

    static bool HomeButtonsOn() => HomeButtons.All(n => Named(n).GetComponent<Button>()!.enabled);

    /// <summary>
    /// Not the negation of `HomeButtonsOn`: if only some buttons were switched, both checks would
    /// be false and either assertion would fail.
    /// </summary>
    static bool HomeButtonsOff() => HomeButtons.All(n => !Named(n).GetComponent<Button>()!.enabled);

    /// <summary>
    /// The caller owns the returned world and must dispose it, hence `using` at the call sites. The
    /// three frames let the scene's components start before the first tap.
    /// </summary>
    static TestWorld Home()
    {
        var w = new TestWorld();
        StreetPlay.OpenHome(w);
        w.Step(3);
        return w;
    }

    /// <summary>
    /// Time scale is checked on both sides of the close, because a dialog that vanished with the
    /// scale still at 0 would leave the game frozen.
    /// </summary>
    [Theory]
    [InlineData("btn_Info", "UI_Info", "InfoClose")]
    [InlineData("btnSetting", "UI_Setting", "SettingClose")]
    [InlineData("btnMore", "UI_More", "MoreClose")]
    public void AHomeDialogFreezesTheGameAndSwitchesTheHomeButtonsOffUntilItCloses(string button, string holder, string close)
    {
        using var w = Home();
        Assert.False(PanelShown(holder));
        w.Driver.TapOn(button);
        Assert.True(PanelShown(holder));
        Assert.Equal(0f, Time.timeScale);
        Assert.True(HomeButtonsOff());

        w.Driver.TapOn(close);
        Assert.False(PanelShown(holder));
        Assert.Equal(1f, Time.timeScale);
        Assert.True(HomeButtonsOn());
    }

    [Fact]
    public void TheLikeUsEntryOpensTheInfoPanel()
    {
        using var w = Home();
        // Calls the method itself, since this entry must end in the same state as a tap on the
        // info button.
        Named("HomeButtons").GetComponent<UI_Home>()!.showLikeUs();
        Assert.True(PanelShown("UI_Info"));
        Assert.Equal(0f, Time.timeScale);
        Assert.True(HomeButtonsOff());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void TheSettingsSwitchesDriveTheSoundPlayerWhenTheDialogCloses(bool music, bool effects)
    {
        using var w = Home();
        var sm = SoundManager.instance!;
        w.Driver.TapOn("btnSetting");
        // Both switches start on, so a tap is needed only to turn one off; for `true` the switch
        // is left alone.
        if (!music) w.Driver.TapOn("ToggleMusic");
        if (!effects) w.Driver.TapOn("ToggleEffect");
        Assert.True(sm.MusicEnable && sm.EffectEnable); // nothing applies before the close
        w.Driver.TapOn("SettingClose");
        Assert.Equal(music, sm.MusicEnable);
        Assert.Equal(effects, sm.EffectEnable);
        // Turning music off must stop the source as well as clear the flag.
        Assert.Equal(music, sm.musicSource!.isPlaying);

        // back on the street later, the switches show the player as it is and change nothing by themselves
        w.Load("Entry");
        // Reloading builds new switches while the player keeps its settings. Closing the dialog
        // applies whatever the switches show, so opening and closing it untouched would alter the
        // sound if they had not first been set from the player.
        w.Load(StreetScenes.Home);
        w.Step(2);
        Assert.Equal(music, Named("ToggleMusic").GetComponent<Toggle>()!.isOn);
        w.Driver.TapOn("btnSetting");
        w.Driver.TapOn("SettingClose");
        Assert.Equal(music, sm.MusicEnable);
        Assert.Equal(effects, sm.EffectEnable);
    }

    /// <summary>
    /// Each row holds the taps, the expected call text, the address that must be opened and the
    /// time scale afterwards. A scale of 0 means the dialog stays open behind the call; 1 means
    /// that it closed or, for the fold-out row, that none was opened. Expected values come from a
    /// fresh `HostSettings`, so they match only while the world runs with the same defaults.
    /// </summary>
    public static IEnumerable<object[]> HostCalls()
    {
        var s = new HostSettings();
        yield return new object[] { new[] { "btn_Info", "Email" }, $"SendEmail(\"{s.SupportEmail}\")", "mailto:" + s.SupportEmail, 0f };
        yield return new object[] { new[] { "btn_Info", "RateUs" }, $"RateUs(\"\", \"{s.StorePackageId}\")", "https://play.google.com/store/apps/details?id=" + s.StorePackageId, 0f };
        // The call carries no package id, yet the page opened is still the one for the configured
        // `StorePackageId`.
        yield return new object[] { new[] { "btn_Info", "LikeYes" }, "RateMe(\"\")", "https://play.google.com/store/apps/details?id=" + s.StorePackageId, 1f };
        yield return new object[] { new[] { "btn_Info", "Contact", "ContactEmail" }, $"SendEmail(\"{s.SupportEmail}\")", "mailto:" + s.SupportEmail, 1f };
        yield return new object[] { new[] { "btn_Info", "Contact", "ContactQQ" }, $"SendQQMsg(\"{s.MessagingAccount}\")", "https://wpa.qq.com/msgrd?v=3&uin=" + s.MessagingAccount + "&site=qq&menu=yes", 1f };
        yield return new object[] { new[] { "btn_Info", "关于我们" }, $"OpenURL(\"{s.MakerSite}\")", s.MakerSite, 0f };
        yield return new object[] { new[] { "btnMore", "AppSushi" }, "RateUs(\"\", \"com.quorvane.sushi\")", "https://play.google.com/store/apps/details?id=com.quorvane.sushi", 1f };
        yield return new object[] { new[] { "UIMoreMgr", "~wait", "QuickChat" }, $"SendQQMsg(\"{s.MessagingAccount}\")", "https://wpa.qq.com/msgrd?v=3&uin=" + s.MessagingAccount + "&site=qq&menu=yes", 1f };
    }

    [Theory]
    [MemberData(nameof(HostCalls))]
    public void EachContactAndRatingButtonMakesItsHostCall(string[] taps, string call, string opened, float timeScaleAfter)
    {
        using var w = Home();
        foreach (var t in taps)
        {
            // `~wait` is not an object name but a pause of 0.6 seconds, long enough for the
            // fold-out row to unfold. Its items start at scale zero and cannot sensibly be tapped
            // before that.
            if (t == "~wait") w.StepSeconds(0.6f);
            else w.Driver.TapOn(t);
        }
        Assert.Contains(w.LogLines, l => l.Text == "host call: " + call);
        // The launcher records addresses instead of opening them. Comparing the whole list also
        // proves that one tap sequence opens exactly one address.
        var launcher = Assert.IsType<RecordingLauncher>(HostBridge.Current.Launcher);
        Assert.Equal(new[] { opened }, launcher.Opened);
        Assert.Equal(timeScaleAfter, Time.timeScale);
    }

    /// <summary>
    /// Ids holding path parts, a semicolon and space, or a whole address must be refused before the
    /// launcher is reached. The method is called directly, as no button carries such an id.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("com.evil;rm -rf")]
    [InlineData("https://evil.example/app")]
    public void AStorePageOfAnUncheckedPackageIdIsNeverOpened(string package)
    {
        using var w = Home();
        Named("UI_More").GetComponent<UI_More>()!.GoToApp(package);
        Assert.Empty(((RecordingLauncher)HostBridge.Current.Launcher).Opened);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ThePrivacyButtonShowsTheScrollingTextAndItsCloseHidesIt()
    {
        using var w = Home();
        w.Driver.TapOn("btn_Info");
        // Goes through the parent's transform because `GameObject.Find` does not return inactive
        // objects. For the same reason a null from `Find` further down means that the scroll is
        // hidden.
        Assert.False(Named("UI_Info").transform.Find("Panel/PrivacyScroll")!.gameObject.activeSelf);
        w.Driver.TapOn("隐私协议");
        Assert.True(Named("PrivacyScroll").activeSelf);
        w.Driver.TapOn("PrivacyClose");
        Assert.Null(GameObject.Find("PrivacyScroll"));
        Assert.True(PanelShown("UI_Info"));
    }

    /// <summary>
    /// The privacy button exists under its expected name but the option is left off, so the
    /// component must not pick it up; the close button still has to work.
    /// </summary>
    [Fact]
    public void WithoutThePrivacyOptionOnlyTheCloseButtonIsWired()
    {
        using var w = new TestWorld();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        Button MakeButton(string name)
        {
            var go = new GameObject(name);
            go.transform.SetParent(canvas.transform, false);
            go.AddComponent<RectTransform>().sizeDelta = new Vector2(100, 100);
            go.AddComponent<Image>();
            return go.AddComponent<Button>();
        }
        var privacy = MakeButton(UIAboutUsMgr.PrivacyObject);
        var close = MakeButton("Close");
        var scroll = new GameObject("Scroll");
        var about = new GameObject("About").AddComponent<UIAboutUsMgr>();
        // Assigned after `AddComponent` but before the first `Step`, so the listeners can only be
        // attached in that step. Setting these fields later would leave the close button without
        // its handler.
        about._btnClose = close;
        about._goScroll = scroll;
        w.Step();
        Assert.Null(about._btnAboutUs); // no "关于我们" in this scene
        Assert.Null(about._btnXieYi);
        // Hidden first, so that a wrongly wired privacy button would reveal itself by showing the
        // scroll.
        scroll.SetActive(false);
        privacy.onClick.Invoke();
        Assert.False(scroll.activeSelf);
        // Shown again, because otherwise the close button would pass without doing anything.
        scroll.SetActive(true);
        close.onClick.Invoke();
        Assert.False(scroll.activeSelf);
    }

    /// <summary>
    /// A tap starts an animation, so 0.6 seconds are stepped before each check. Items pair with
    /// markers by index: item `i` must land exactly on `_trans[i]`, so both lists have to keep the
    /// same order. Folding back returns them to position and scale zero.
    /// </summary>
    [Fact]
    public void TheFoldOutRowUnfoldsToItsMarkersAndFoldsBack()
    {
        using var w = Home();
        var row = Named("UIMoreMgr").GetComponent<UIMoreMgr>()!;
        var games = Named("UIMiniGameMgr").GetComponent<RectTransform>()!;
        // Remembered before the first tap, because the neighbouring games row slides aside to
        // `NeighbourOpenX` and must come back to where the scene put it.
        float startX = games.anchoredPosition.X;
        Assert.All(row._Items, i => Assert.Equal(Vector3.Zero, i!.transform.localScale));

        w.Driver.TapOn("UIMoreMgr");
        w.StepSeconds(0.6f);
        Assert.True(row._isShow);
        for (int i = 0; i < row._Items.Count; i++)
        {
            Assert.Equal(row._trans[i]!.transform.localPosition, row._Items[i]!.transform.localPosition);
            Assert.Equal(Vector3.One, row._Items[i]!.transform.localScale);
        }
        Assert.Equal(UIMoreMgr.NeighbourOpenX, games.anchoredPosition.X, 3);

        w.Driver.TapOn("UIMoreMgr");
        w.StepSeconds(0.6f);
        Assert.False(row._isShow);
        Assert.All(row._Items, i =>
        {
            Assert.Equal(Vector3.Zero, i!.transform.localPosition);
            Assert.Equal(Vector3.Zero, i.transform.localScale);
        });
        Assert.Equal(startX, games.anchoredPosition.X, 3);
    }
}
