/*
 * Plays rewarded videos through the host bridge and checks which callback lands on which named
 * object, and when. A test sets up a world, adjusts the bridge's settings, calls a method by name
 * and steps frames while listening components record what reaches them. Durations become steps at
 * 60 frames to the second. Further tests drive a video directly with chosen time steps, and check
 * which command-line words name a mode.
 */
namespace Quorvane.Platform.Tests;

/// <summary>
/// Rewarded videos on the desktop: the video mode picks the host's answer, a video runs on real time
/// (so it ends while the game is paused at time scale 0), and each answer reaches its dialog once.
/// </summary>
public class HostVideoTests
{
    const string Continue = "WatchVideoContinue";
    const string Unlock = "UI_RewardVideo";

    /// <summary>
    /// The bridge addresses an answer by object name, so the name given here decides which answers
    /// this listener gets.
    /// </summary>
    static HostBridgeTests.HostEar Ear(string name) => new GameObject(name).AddComponent<HostBridgeTests.HostEar>();

    /// <summary>
    /// Cutting each record at its first space leaves the callback's name and ignores whatever text
    /// follows.
    /// </summary>
    static List<string> Heard(HostBridgeTests.HostEar ear) => ear.Callbacks.Select(c => c.Split(' ')[0]).ToList();

    /// <summary>
    /// Rounding makes 1 / 60.0 exactly one frame; 2.95 s becomes 177 frames and 3.05 s becomes 183.
    /// </summary>
    static int Frames(double seconds) => (int)Math.Round(seconds * 60);

    /// <summary>
    /// Each of the 17 rows runs at time scale 1 and again at 0 with the same expected times, which
    /// shows that a video does not depend on game time. The window is three frames either side of 3
    /// s or 1 s; an immediate answer has one frame to arrive.
    /// </summary>
    public static IEnumerable<object?[]> Outcomes()
    {
        // method, mode, dialog object, the answer (null: none), not before (s), by (s)
        var rows = new (string, VideoMode, string, string?, double, double)[]
        {
            ("ShowVideoAD", VideoMode.Ok, Continue, "AfterVideoBasketBall", 2.95, 3.05),
            ("ShowVideoAD", VideoMode.NoFill, Continue, "ShowLoadFail", 0, 1 / 60.0),
            ("ShowVideoAD", VideoMode.Abandon, Continue, "FailVideoBasketBall", 0.95, 1.05),
            ("ShowVideoAD", VideoMode.Silent, Continue, null, 0, 0),
            ("InitVideoAds", VideoMode.Ok, Continue, "LoadSuccessBasketBall", 0, 1 / 60.0),
            ("InitVideoAds", VideoMode.NoFill, Continue, "LoadFailBasketBall", 0, 1 / 60.0),
            ("InitVideoAds", VideoMode.Abandon, Continue, "LoadSuccessBasketBall", 0, 1 / 60.0),
            ("InitVideoAds", VideoMode.Silent, Continue, null, 0, 0),
            ("BeforeReward", VideoMode.Ok, Continue, null, 0, 0),
            ("BeforeReward", VideoMode.NoFill, Continue, null, 0, 0),
            ("ShowVennicRewardVideoAD", VideoMode.Ok, Unlock, "RewardAndUnlock", 2.95, 3.05),
            ("ShowVennicRewardVideoAD", VideoMode.NoFill, Unlock, "ShowLoadFail", 0, 1 / 60.0),
            ("ShowVennicRewardVideoAD", VideoMode.Abandon, Unlock, "CancleAndContinue", 0.95, 1.05),
            ("ShowVennicRewardVideoAD", VideoMode.Silent, Unlock, null, 0, 0),
            ("LoadVennicRewardVideoAD", VideoMode.Ok, Unlock, "ShowRemind", 0, 1 / 60.0),
            ("LoadVennicRewardVideoAD", VideoMode.NoFill, Unlock, "ShowLoadFail", 0, 1 / 60.0),
            ("LoadVennicRewardVideoAD", VideoMode.Silent, Unlock, null, 0, 0),
        };
        // The values go out in the theory's parameter order, so the scale lands third, between
        // mode and target.
        foreach (var scale in new[] { 1f, 0f })
            foreach (var (method, mode, target, answer, notBefore, by) in rows)
                yield return new object?[] { method, mode, scale, target, answer, notBefore, by };
    }

    /// <summary>
    /// Both dialogs get a listener, so an answer sent to the wrong object shows up too. An expected
    /// answer must be absent before the early bound, present once by the late bound, and still
    /// alone five seconds later.
    /// </summary>
    [Theory, MemberData(nameof(Outcomes))]
    public void TheVideoModeDecidesTheAnswerAndWhenItComes(string method, VideoMode mode, float timeScale, string target, string? answer, double notBefore, double by)
    {
        using var w = new TestWorld();
        var ears = new Dictionary<string, HostBridgeTests.HostEar> { [Continue] = Ear(Continue), [Unlock] = Ear(Unlock) };
        w.Step();
        var bridge = HostBridge.Current;
        bridge.Settings.VideoMode = mode;
        Time.timeScale = timeScale;
        float gameTime = Time.time;

        bridge.Call(method);

        if (answer is null)
        {
            // 300 frames outlast a full 3 s video, so an answer that was merely late would be
            // heard here.
            w.Step(Frames(5));
            Assert.All(ears.Values, e => Assert.Empty(Heard(e)));
            Assert.Null(bridge.CurrentVideo);
            return;
        }
        int before = Frames(notBefore);
        if (before > 0)
        {
            w.Step(before);
            Assert.Empty(Heard(ears[target]));
        }
        // Only the rest of the window is stepped: 183 - 177 = 6 frames for a watched video, one
        // for an immediate answer.
        w.Step(Frames(by) - before);
        Assert.Equal(new[] { answer }, Heard(ears[target]));

        w.Step(Frames(5)); // nothing more, ever
        Assert.Equal(new[] { answer }, Heard(ears[target]));
        Assert.Empty(Heard(ears.Single(e => e.Key != target).Value));
        Assert.Null(bridge.CurrentVideo);
        if (timeScale == 0f) Assert.Equal(gameTime, Time.time); // the game stood still throughout
    }

    /// <summary>
    /// The mode is left at its default here, so the failure answer comes from the early close and
    /// not from the mode.
    /// </summary>
    [Fact]
    public void AVideoShowsItsProgressAndClosingItEarlyMeansNoReward()
    {
        using var w = new TestWorld();
        var ear = Ear(Continue);
        w.Step();
        var bridge = HostBridge.Current;
        Time.timeScale = 0f;

        bridge.Call("ShowVideoAD");
        // This reference is kept because the bridge drops its own on closing, while Watched is
        // still read afterwards.
        var video = bridge.CurrentVideo;
        Assert.NotNull(video);
        Assert.Equal("ShowVideoAD", video.Method);
        Assert.Equal(3f, video.Length);
        w.Step(Frames(1.5));
        Assert.InRange(video.Progress, 0.49f, 0.51f);
        Assert.Empty(Heard(ear));

        ((HeadlessVideoPresenter)bridge.Presenter).Close();
        Assert.Null(bridge.CurrentVideo);
        Assert.False(video.Watched);
        w.Step();
        Assert.Equal(new[] { "FailVideoBasketBall" }, Heard(ear));

        // With the 90 frames already run, this passes the 3 s mark, where an uncancelled video
        // would have given its reward.
        w.Step(Frames(3));
        Assert.Equal(new[] { "FailVideoBasketBall" }, Heard(ear));
    }

    [Fact]
    public void ASecondVideoWhileOneIsPlayingIsRefused()
    {
        using var w = new TestWorld();
        var ear = Ear(Continue);
        w.Step();
        var bridge = HostBridge.Current;

        bridge.Call("ShowVideoAD");
        w.Step(Frames(1));
        bridge.Call("ShowVideoAD");
        // A queued second video would have answered by about 6 s; the test runs to 7 s and still
        // hears only one.
        w.Step(Frames(6));

        Assert.Equal(new[] { "AfterVideoBasketBall" }, Heard(ear));
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("still playing"));
        bridge.Call("ShowVideoAD"); // and once it is over the next one plays
        w.Step(Frames(3.1));
        Assert.Equal(2, Heard(ear).Count);
    }

    /// <summary>
    /// Each public method writes its own name when called back, so the list shows which answers
    /// arrived and how often.
    /// </summary>
    public sealed class BonusEar : Behaviour
    {
        public readonly List<string> heard = new();
        public void GiveBonus() => heard.Add("GiveBonus");
        public void NoBonus() => heard.Add("NoBonus");
        public void AfterVideoBasketBall() => heard.Add("AfterVideoBasketBall");
    }

    /// <summary>
    /// The route names only a success and a failure, so no fill gives the failure answer, unlike
    /// ShowVideoAD, which reports ShowLoadFail.
    /// </summary>
    [Theory]
    [InlineData(VideoMode.Ok, "GiveBonus")]
    [InlineData(VideoMode.Abandon, "NoBonus")]
    [InlineData(VideoMode.NoFill, "NoBonus")]
    public void LaterCodeAddsAVideoMethodWithItsOwnAnswersOnItsOwnObject(VideoMode mode, string answer)
    {
        using var w = new TestWorld();
        var bonus = new GameObject("BonusPanel").AddComponent<BonusEar>();
        var bridge = HostBridge.Current;
        bridge.Settings.VideoMode = mode;
        // The name must be unknown at first, or the later check could not show that AddVideo
        // registers a route's answers.
        Assert.False(bridge.IsKnownCallback("GiveBonus"));

        bridge.AddVideo(new VideoRoute("ShowBonusVideo", VideoRouteKind.Show, "BonusPanel", Success: "GiveBonus", Failure: "NoBonus"));
        bridge.Call("ShowBonusVideo");
        w.Step(Frames(4));

        Assert.True(bridge.IsKnownCallback("GiveBonus"));
        Assert.True(bridge.IsKnownCallback("NoBonus"));
        Assert.Equal(new[] { answer }, bonus.heard);
    }

    [Fact]
    public void ADefaultVideoMethodCanBeSentToAnotherObject()
    {
        using var w = new TestWorld();
        var canvas = new GameObject("Canvas").AddComponent<BonusEar>();
        var dialog = Ear(Continue);
        var bridge = HostBridge.Current;
        var old = bridge.VideoRoutes["ShowVideoAD"];

        // The with expression copies the route and changes only its target. Adding it under the
        // same method name replaces the entry in use, so the old dialog hears nothing.
        bridge.AddVideo(old with { Target = "Canvas" });
        bridge.Call("ShowVideoAD");
        w.Step(Frames(3.2));

        Assert.Equal(new[] { "AfterVideoBasketBall" }, canvas.heard);
        Assert.Empty(Heard(dialog));
    }

    [Fact]
    public void TheDialogsObjectNamesAndTheVideoLengthComeFromTheSettings()
    {
        using var w = new TestWorld();
        var bridge = HostBridge.Current;
        Assert.All(new[] { "InitVideoAds", "ShowVideoAD", "BeforeReward" }, m => Assert.Equal(Continue, bridge.VideoRoutes[m].Target));
        Assert.All(new[] { "LoadVennicRewardVideoAD", "ShowVennicRewardVideoAD" }, m => Assert.Equal(Unlock, bridge.VideoRoutes[m].Target));
        Assert.Superset(new HashSet<string> { "ShowLoadFail", "LoadFailBasketBall", "LoadSuccessBasketBall", "FailVideoBasketBall", "AfterVideoBasketBall",
                                              "ShowRemind", "RewardAndUnlock", "CancleAndContinue" }, bridge.KnownCallbacks.ToHashSet());

        var ear = Ear(Continue);
        // Set after the bridge exists, yet it applies to the next call: 27 frames (0.45 s) bring
        // nothing, and six more reach 0.55 s, past the new end.
        bridge.Settings.VideoSeconds = 0.5f;
        bridge.Call("ShowVideoAD");
        w.Step(Frames(0.45));
        Assert.Empty(Heard(ear));
        w.Step(Frames(0.1));
        Assert.Equal(new[] { "AfterVideoBasketBall" }, Heard(ear));
    }

    /// <summary>
    /// Watched itself is null while a video runs, true once seen through and false when closed
    /// early. Steps add up: 1 + 1 + 0.999 stays below 3, while 0.5 + 0.5 reaches the close due at
    /// 1.
    /// </summary>
    public static TheoryData<float, float?, float[], bool?, string> Videos => new()
    {
        // length, close after, real-time steps, how it ended (null: still on), why
        { 3f, null, new[] { 1f, 1f, 0.999f }, null, "just short of its end" },
        { 3f, null, new[] { 1f, 1f, 1f }, true, "watched to the end" },
        { 3f, 1f, new[] { 0.5f, 0.5f }, false, "closed by the viewer" },
        { 3f, 5f, new[] { 4f }, true, "a close after the end never comes" },
        { 3f, null, new[] { float.NaN, -2f, float.PositiveInfinity }, null, "odd frame times add nothing" },
        { 0f, null, new[] { 0f }, true, "no length: over at the first tick" },
        { float.NaN, null, new[] { 0f }, true, "a bad length counts as none" },
    };

    [Theory, MemberData(nameof(Videos))]
    public void AVideoEndsOnceWatchedOrClosed(float length, float? closeAfter, float[] steps, bool? watched, string why)
    {
        int ended = 0;
        var v = new RewardedVideo("ShowVideoAD", length, closeAfter, _ => ended++);
        foreach (var s in steps) v.Advance(s);

        Assert.True(watched == v.Watched, why);
        Assert.Equal(watched is not null, v.IsOver);
        // A finished video must ignore both calls and keep its result. One still running is ended
        // by Close and reports then, so the count is one in every row.
        v.Close();
        v.Advance(10f);
        Assert.Equal(1, ended); // told exactly once, however it ended
        Assert.Equal(watched ?? false, v.Watched); // closing a running video ends it without a reward
    }

    [Theory]
    [InlineData("ok", VideoMode.Ok)]
    [InlineData("nofill", VideoMode.NoFill)]
    [InlineData("abandon", VideoMode.Abandon)]
    [InlineData("silent", VideoMode.Silent)]
    public void TheCommandLineWordsNameTheModes(string word, VideoMode mode)
    {
        Assert.True(HostSettings.TryParseVideoMode(word, out var got));
        Assert.Equal(mode, got);
        Assert.Contains(word, HostSettings.VideoModeNames);
    }

    /// <summary>
    /// Matching is exact in case and spelling, and null gives false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("OK")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("no-fill")]
    public void OtherWordsAreNoMode(string? word) => Assert.False(HostSettings.TryParseVideoMode(word, out _));
}
