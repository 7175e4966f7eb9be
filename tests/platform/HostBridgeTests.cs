/*
 * Drives HostBridge in a TestWorld from both directions. For answers, Callback queues a method
 * name for a named object, a Step delivers it, and HostEar components record what arrived and in
 * which frame. For calls, a test first puts its own launcher in the bridge, then uses Call or
 * OpenURL and compares the opened addresses and the log. HostBridge.Current belongs to the running
 * engine, so each test that uses it makes its TestWorld first, and settings changed in one run do
 * not reach the next.
 */
using System.Diagnostics;

namespace Quorvane.Platform.Tests;

/// <summary>
/// The host bridge: calls to the host are logged and never fail the caller; the host's answers reach
/// a named scene object at the start of the next frame, and only answers the bridge knows get through.
/// </summary>
public class HostBridgeTests
{
    /// <summary>Stands in for a dialog that the host calls back: records each call with its frame.</summary>
    public sealed class HostEar : Behaviour
    {
        /// <summary>
        /// Callbacks and updates share one list, so their order within a frame can be checked.
        /// </summary>
        public readonly List<string> heard = new();

        void Hear(string what) => heard.Add($"{what} @{Time.frameCount}");

        protected override void Update() => heard.Add($"update @{Time.frameCount}");

        public void ShowLoadFail() => Hear("ShowLoadFail");
        public void LoadFailBasketBall() => Hear("LoadFailBasketBall");
        public void LoadSuccessBasketBall() => Hear("LoadSuccessBasketBall");
        public void FailVideoBasketBall() => Hear("FailVideoBasketBall");
        public void AfterVideoBasketBall() => Hear("AfterVideoBasketBall");
        public void ShowRemind() => Hear("ShowRemind");
        public void RewardAndUnlock() => Hear("RewardAndUnlock");
        public void CancleAndContinue() => Hear("CancleAndContinue");
        /// <summary>
        /// Writes a missing argument as "null", to tell it from an empty string.
        /// </summary>
        public void Greet(string? text) => Hear($"Greet({text ?? "null"})");
        /// <summary>
        /// Public and easy to call, but not a name the bridge knows. Hearing it would mean that the
        /// list of known callbacks had been bypassed.
        /// </summary>
        public void Quit() => Hear("Quit");

        /// <summary>
        /// Evaluated anew each time it is read, so it reflects the list as it is at that moment.
        /// </summary>
        public IEnumerable<string> Callbacks => heard.Where(h => !h.StartsWith("update", StringComparison.Ordinal));
    }

    /// <summary>Calls the host back from inside its own Update, on a chosen frame.</summary>
    public sealed class CallsBackInUpdate : Behaviour
    {
        public int onFrame;
        protected override void Update()
        {
            // An exact match on the frame makes the call happen once, not on every frame from
            // there on.
            if (Time.frameCount == onFrame) HostBridge.Current.Callback("WatchVideoContinue", "ShowLoadFail");
        }
    }

    static HostEar Ear(string name) => new GameObject(name).AddComponent<HostEar>();

    [Fact]
    public void EveryEngineHasItsOwnBridgeWithTheBuildSettingsAndAHeadlessLauncher()
    {
        // Declared outside the using block so that it can be compared with the second engine's
        // bridge.
        HostBridge first;
        using (var w = new TestWorld())
        {
            first = HostBridge.Current;
            Assert.Same(first, HostBridge.Current);
            Assert.Contains(first, w.Engine.Systems);
            Assert.IsType<RecordingLauncher>(first.Launcher);
            Assert.IsType<HeadlessVideoPresenter>(first.Presenter);
            first.Settings.VideoMode = VideoMode.Silent;
            Assert.Equal(VideoMode.Ok, HostSettings.Build.VideoMode); // the run's copy, not the build's
        }
        using var w2 = new TestWorld();
        // A bridge kept in a static field across engines would show up here as the same instance.
        Assert.NotSame(first, HostBridge.Current);
        Assert.Equal(VideoMode.Ok, HostBridge.Current.Settings.VideoMode);
    }

    [Fact]
    public void AnAnswerArrivesAtTheStartOfTheNextFrameBeforeUpdateOnTheNamedObjectOnly()
    {
        using var w = new TestWorld();
        var dialog = Ear("WatchVideoContinue");
        var other = Ear("Other");
        w.Step(2);
        int f = Time.frameCount;
        // Both ears have been recording updates for two frames. Clearing them leaves just what
        // happens from frame f + 1 on.
        dialog.heard.Clear();
        other.heard.Clear();

        Assert.True(HostBridge.Current.Callback("WatchVideoContinue", "ShowLoadFail"));
        Assert.Empty(dialog.heard); // never inside the call
        w.Step();

        Assert.Equal(new[] { $"ShowLoadFail @{f + 1}", $"update @{f + 1}" }, dialog.heard);
        Assert.Equal(new[] { $"update @{f + 1}" }, other.heard);
        w.Step(3);
        Assert.Single(dialog.Callbacks); // delivered once
    }

    [Fact]
    public void AnAnswerMadeDuringAFrameWaitsForTheNextOne()
    {
        using var w = new TestWorld();
        var dialog = Ear("WatchVideoContinue");
        w.Step();
        var caller = new GameObject("Host").AddComponent<CallsBackInUpdate>();
        // If the count is 1 here, the call is made in frame 3. The three steps run frames 2, 3 and
        // 4, so the answer must be heard in frame 4.
        caller.onFrame = Time.frameCount + 2;
        w.Step(3);

        Assert.Equal(new[] { $"ShowLoadFail @{caller.onFrame + 1}" }, dialog.Callbacks);
    }

    [Fact]
    public void AnswersFromAnotherThreadAreDeliveredOnTheMainLoop()
    {
        using var w = new TestWorld();
        var dialog = Ear("UI_RewardVideo");
        var bridge = HostBridge.Current;
        int mainThread = Environment.CurrentManagedThreadId;
        int? deliveredOn = null;
        // This sits on the same object as the HostEar and also has a ShowRemind, so one answer has
        // to reach both components: one notes the name, the other the thread.
        dialog.gameObject.AddComponent<ThreadEar>().seen = id => deliveredOn = id;

        // Wait returns after Callback has finished, so the answer is already queued when the next
        // Step begins.
        Task.Run(() => bridge.Callback("UI_RewardVideo", "ShowRemind")).Wait();
        Assert.Empty(dialog.Callbacks);
        w.Step();

        Assert.Single(dialog.Callbacks, c => c.StartsWith("ShowRemind", StringComparison.Ordinal));
        // deliveredOn stays null if nothing arrives, so a lost answer fails here as well as one on
        // the wrong thread.
        Assert.Equal(mainThread, deliveredOn);
    }

    public sealed class ThreadEar : Behaviour
    {
        public Action<int>? seen;
        public void ShowRemind() => seen?.Invoke(Environment.CurrentManagedThreadId);
    }

    /// <summary>
    /// The row with an empty argument shows that a method without parameters is still called when
    /// an empty string comes along.
    /// </summary>
    public static TheoryData<string, string, string?, string?> Deliveries => new()
    {
        // object, method, argument, what the dialog hears (null: nothing)
        { "WatchVideoContinue", "AfterVideoBasketBall", null, "AfterVideoBasketBall" },
        { "UI_RewardVideo", "RewardAndUnlock", "", "RewardAndUnlock" },
        { "WatchVideoContinue", "Quit", null, null },                 // a public method, but not a known callback
        { "WatchVideoContinue", "Destroy", null, null },
        { "WatchVideoContinue", "", null, null },
        { "WatchVideoContinue", "showloadfail", null, null },         // names are exact
        { "NoSuchObject", "ShowLoadFail", null, null },
        { "", "ShowLoadFail", null, null },
    };

    [Theory, MemberData(nameof(Deliveries))]
    public void OnlyKnownCallbacksToExistingObjectsAreDelivered(string objectName, string method, string? argument, string? heard)
    {
        using var w = new TestWorld();
        var cont = Ear("WatchVideoContinue");
        var unlock = Ear("UI_RewardVideo");
        w.Step();

        bool queued = HostBridge.Current.Callback(objectName, method, argument);
        // The second frame gives a late or repeated delivery time to show itself.
        w.Step(2);

        var all = cont.Callbacks.Concat(unlock.Callbacks).Select(c => c.Split(' ')[0]).ToList();
        if (heard is null) Assert.Empty(all);
        else Assert.Equal(new[] { heard }, all);
        // The result of Callback tells whether the name is known, not whether anyone will hear it.
        // For "NoSuchObject" with "ShowLoadFail" it is true, yet nothing is heard and a warning is
        // logged.
        Assert.Equal(HostBridge.Current.IsKnownCallback(method), queued);
        if (heard is null) Assert.Contains(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("host:", StringComparison.Ordinal));
    }

    [Fact]
    public void ACallbackNameAddedLaterIsKnownAndCarriesItsArgument()
    {
        using var w = new TestWorld();
        var ear = Ear("Greeter");
        var bridge = HostBridge.Current;

        // A refused answer is dropped, not held back: allowing the name afterwards does not revive
        // it, so two greetings are heard, not three.
        Assert.False(bridge.Callback("Greeter", "Greet", "你好"));
        bridge.AllowCallback("Greet");
        Assert.True(bridge.Callback("Greeter", "Greet", "你好"));
        Assert.True(bridge.Callback("Greeter", "Greet"));
        w.Step();

        Assert.Equal(new[] { "Greet(你好)", "Greet(null)" }, ear.Callbacks.Select(c => c.Split(' ')[0]));
    }

    [Fact]
    public void AnInactiveObjectHearsNothing()
    {
        using var w = new TestWorld();
        var ear = Ear("WatchVideoContinue");
        ear.gameObject.SetActive(false);

        HostBridge.Current.Callback("WatchVideoContinue", "ShowLoadFail");
        w.Step(2);

        // Checks the whole list, not just the callbacks: an object that was inactive from before
        // its first frame gets no updates either.
        Assert.Empty(ear.heard);
    }

    [Fact]
    public void NativeAdsKeepAShownStateForThePlaceholderCard()
    {
        using var w = new TestWorld();
        var b = HostBridge.Current;
        Assert.False(b.AdShown);

        b.Call("LoadMyNativeAd");
        Assert.True(b.AdLoaded);
        Assert.False(b.AdShown);
        b.Call("ShowMyNativeAd");
        Assert.True(b.AdShown);
        b.Call("HideAllAds");
        Assert.False(b.AdShown);
        b.Call("ShowMyNativeAd");
        b.Call("ShowMyNativeAd");

        Assert.True(b.AdShown);
        // Counts the show calls, including the one made while an ad was already up. Hiding the ads
        // does not reset the count.
        Assert.Equal(3, b.AdsShown);
        // One log entry for each call above: one load, three shows and one hide.
        Assert.Equal(5, w.LogLines.Count(l => l.Text.StartsWith("host call: ", StringComparison.Ordinal)));
        Assert.DoesNotContain(w.LogLines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void AnUnknownHostMethodIsLoggedAndIgnored()
    {
        using var w = new TestWorld();
        HostBridge.Current.Call("LaunchRockets", "now");
        // Neither a null name nor a null argument list may throw. This call accounts for the
        // second warning counted below.
        HostBridge.Current.Call(null!, null!);

        Assert.True(w.Logged("host call: LaunchRockets(\"now\")"));
        Assert.Equal(2, w.LogLines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("there is no host method")));
    }

    /// <summary>
    /// Subject and body are percent-encoded as UTF-8, so the text "a&amp;b=c" becomes "a%26b%3Dc"
    /// and cannot add a field of its own. The address is not encoded: "?cc=" in it passes through
    /// unchanged and is judged with the rest. SendEmail and SendQQMsg fall back to a preset account
    /// without arguments, while OpenURL has nothing to fall back on and is refused. RateUs takes
    /// the package id from its second argument and uses the game's own id if that is missing.
    /// </summary>
    public static TheoryData<string, string[], string?> Openings => new()
    {
        // method, arguments, the address opened (null: refused, nothing opened)
        { "SendEmail", new[] { "help@kitchen.example" }, "mailto:help@kitchen.example" },
        { "SendEmail", Array.Empty<string>(), "mailto:support@quorvane.example" },
        { "SendEmail", new[] { "help@kitchen.example", "订单 #7", "a&b=c" }, "mailto:help@kitchen.example?subject=%E8%AE%A2%E5%8D%95%20%237&body=a%26b%3Dc" },
        { "SendEmail", new[] { "help@kitchen.example;reboot" }, null },
        { "SendEmail", new[] { "help@kitchen.example?cc=x@y.example" }, "mailto:help@kitchen.example?cc=x@y.example" },
        { "RateUs", new[] { "", "com.maker.otherapp" }, "https://play.google.com/store/apps/details?id=com.maker.otherapp" },
        { "RateUs", new[] { "" }, "https://play.google.com/store/apps/details?id=com.quorvane.kitchen" },
        { "RateUs", new[] { "", "com.x;rm -rf ~" }, null },
        { "RateUs", new[] { "", "com.x&evil=1" }, null },
        { "RateUs", new[] { "", "../../etc" }, null },
        { "RateMe", new[] { "" }, "https://play.google.com/store/apps/details?id=com.quorvane.kitchen" },
        { "SendQQMsg", new[] { "12345678" }, "https://wpa.qq.com/msgrd?v=3&uin=12345678&site=qq&menu=yes" },
        { "SendQQMsg", Array.Empty<string>(), "https://wpa.qq.com/msgrd?v=3&uin=800012345&site=qq&menu=yes" },
        { "SendQQMsg", new[] { "1$(id)" }, null },
        { "OpenURL", new[] { "https://quorvane.example/about" }, "https://quorvane.example/about" },
        { "OpenURL", new[] { "http://quorvane.example/" }, null },
        { "OpenURL", new[] { "file:///etc/passwd" }, null },
        { "OpenURL", Array.Empty<string>(), null },
    };

    [Theory, MemberData(nameof(Openings))]
    public void MailChatAndStoreCallsOpenOnlyCheckedAddresses(string method, string[] args, string? opened)
    {
        using var w = new TestWorld();
        var launcher = new RecordingLauncher();
        HostBridge.Current.Launcher = launcher;

        HostBridge.Current.Call(method, args);

        if (opened is null)
        {
            Assert.Empty(launcher.Opened);
            // Opening nothing is not enough: the refusal must also leave a warning in the log.
            Assert.Contains(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("refused"));
        }
        else
        {
            Assert.Equal(new[] { opened }, launcher.Opened);
            // Guards the table itself, since a row that expected an address SafeAddress rejects
            // would fail here.
            Assert.True(SafeAddress.IsAllowed(opened));
        }
    }

    [Fact]
    public void StorePagesAndChatPagesFollowTheSettings()
    {
        using var w = new TestWorld();
        var b = HostBridge.Current;
        var launcher = new RecordingLauncher();
        b.Launcher = launcher;
        // Changed after the bridge was made, so the formats must be read at each call and not
        // copied at the start. {id} and {account} mark where the value goes.
        b.Settings.StorePageFormat = "https://store.example/app/{id}";
        b.Settings.StorePackageId = "org.kitchen.game";
        b.Settings.MessagingPageFormat = "https://chat.example/to/{account}";

        b.Call("RateMe", "");
        b.Call("SendQQMsg", "a.b_c");
        b.Settings.StorePageFormat = "javascript:alert(1)//{id}"; // a bad build setting is refused as well
        b.Call("RateMe", "");

        // Two addresses from three calls: the one built from the javascript format must not
        // appear.
        Assert.Equal(new[] { "https://store.example/app/org.kitchen.game", "https://chat.example/to/a.b_c" }, launcher.Opened);
    }

    [Fact]
    public void AFailingLauncherNeverReachesTheGame()
    {
        using var w = new TestWorld();
        HostBridge.Current.Launcher = new ThrowingLauncher();

        // The address is an allowed one, so the call gets as far as the launcher, and its
        // exception must come back as false.
        Assert.False(HostBridge.Current.OpenURL("https://quorvane.example/"));
        HostBridge.Current.Call("RateMe");

        // One error from OpenURL and one from RateMe, so both routes have to catch the exception
        // and log its message.
        Assert.Equal(2, w.LogLines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("no browser here")));
    }

    sealed class ThrowingLauncher : IUrlLauncher
    {
        public void Open(string address) => throw new InvalidOperationException("no browser here");
    }

    [Fact]
    public void TheDesktopLauncherStartsXdgOpenWithOneArgumentAndNoShell()
    {
        // Builds the start information without starting anything, so no browser opens during the
        // test.
        var psi = new XdgOpenLauncher().StartInfoFor("https://quorvane.example/a?b=1&c=2");

        Assert.Equal("xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        // The list hands the address over as a single argument, so the "&" needs no quoting. A
        // shell would end the command there.
        Assert.Equal(new[] { "https://quorvane.example/a?b=1&c=2" }, psi.ArgumentList);
        // Process.Start throws if both Arguments and ArgumentList are filled, so this one has to
        // stay empty.
        Assert.Equal("", psi.Arguments);
    }

    [Theory]
    [InlineData("https://quorvane.example/", "cannot start")]
    [InlineData("https://quorvane.example/;touch${IFS}x", "refused")]
    [InlineData("file:///etc/passwd", "refused")]
    public void TheDesktopLauncherChecksAgainAndSurvivesAMissingProgram(string address, string logged)
    {
        using var w = new TestWorld();
        // Points at a program that does not exist in the world's own folder, so the result does
        // not depend on whether the machine has xdg-open.
        var launcher = new XdgOpenLauncher { Program = Path.Combine(w.DataPath, "no-such-opener") };

        // Called directly, without the bridge's check in front, so "refused" must come from the
        // launcher itself. The allowed address gets as far as the missing program and logs "cannot
        // start" instead. In neither case may Open throw.
        launcher.Open(address);

        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains(logged));
    }
}
