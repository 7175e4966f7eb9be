/*
 * Plays rewarded videos through the drawn overlay in a stepped test world and checks what the
 * viewer sees and what the game hears. Rig puts a fresh presenter into HostBridge.Current and
 * makes a listener for the answers; the overlay tests then call ShowVideoAd, step frames and look
 * up the overlay's objects by name. A frame counts as 1/60 s, so the three-second video takes 180
 * of them, and its answer is heard one frame after it ends. The last test creates an Engine over a
 * windowed backend to see which presenter the bridge gets.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>
/// The drawn rewarded-video overlay, played through its UI: the bar fills over the video's real
/// length, the close button abandons it, a watched one rewards, and nothing below can be pressed.
/// </summary>
public class OverlayVideoTests
{
    const string Dialog = "WatchVideoContinue";

    /// <summary>
    /// Keeps the answers in the order they arrive, so a test can check both which came and that it
    /// came once. No test calls the two methods itself; the calls come from the bridge's side.
    /// </summary>
    public sealed class OverlayEar : Behaviour
    {
        public readonly List<string> heard = new();
        public void AfterVideoBasketBall() => heard.Add("AfterVideoBasketBall");
        public void FailVideoBasketBall() => heard.Add("FailVideoBasketBall");
    }

    /// <summary>
    /// Call it after the TestWorld is made and before any video is shown, since it changes
    /// HostBridge.Current. The mode decides how an untouched video ends: Ok runs to the end,
    /// Abandon stops a third of the way.
    /// </summary>
    static (HostBridge bridge, OverlayVideoPresenter overlay, OverlayEar ear) Rig(VideoMode mode = VideoMode.Ok)
    {
        var ear = new GameObject(Dialog).AddComponent<OverlayEar>();
        var bridge = HostBridge.Current;
        var overlay = new OverlayVideoPresenter();
        bridge.Presenter = overlay;
        bridge.Settings.VideoMode = mode;
        return (bridge, overlay, ear);
    }

    static GameObject? Find(string name) => GameObject.Find(name);

    /// <summary>
    /// endFrame is the frame the video ends on: 3 s is 180 frames, and an abandoned one stops after
    /// 1 s, at 60. At time scale 0 a video counted in game time would never finish.
    /// </summary>
    [Theory]
    [InlineData(VideoMode.Ok, 1f, "AfterVideoBasketBall", 180)]
    [InlineData(VideoMode.Ok, 0f, "AfterVideoBasketBall", 180)]
    [InlineData(VideoMode.Abandon, 1f, "FailVideoBasketBall", 60)]
    [InlineData(VideoMode.Abandon, 0f, "FailVideoBasketBall", 60)]
    public void TheBarFillsOnRealTimeUntilTheVideoEndsAndTheAnswerComesOnce(VideoMode mode, float timeScale, string answer, int endFrame)
    {
        using var w = new TestWorld();
        var (bridge, overlay, ear) = Rig(mode);
        w.Step();
        Time.timeScale = timeScale;
        float gameTime = Time.time;

        bridge.Call(HostBridge.ShowVideoAd);
        Assert.NotNull(Find(OverlayVideoPresenter.RootName));
        Assert.Equal(0f, overlay.ShownProgress);
        var fill = Find(OverlayVideoPresenter.FillName)!.GetComponent<RectTransform>()!;
        var bar = Find(OverlayVideoPresenter.BarName)!.GetComponent<RectTransform>()!;

        w.Step(30); // half a second of the three
        // 30 of 180 frames is 1/6 in both modes: the bar measures the whole video, not the point
        // where an abandoned one stops.
        Assert.Equal(1 / 6f, overlay.ShownProgress, 3);
        float early = fill.rect.Width;
        // 2.5 s are left, and the label rounds up.
        Assert.Equal("3", Find(OverlayVideoPresenter.TimeName)!.GetComponent<Text>()!.text);
        w.Step(15);
        Assert.True(fill.rect.Width > early, "the bar grows");
        Assert.True(fill.rect.Width < bar.rect.Width / 3);

        // 45 frames have gone, so this stops one short of the end: 45 + 134 = 179, or 45 + 14 =
        // 59.
        w.Step(endFrame - 46);
        Assert.NotNull(bridge.CurrentVideo);
        Assert.Empty(ear.heard);
        w.Step(); // the video ends; its overlay goes
        Assert.Null(bridge.CurrentVideo);
        Assert.Null(Find(OverlayVideoPresenter.RootName));
        w.Step(); // the answer arrives at the start of the next frame
        Assert.Equal(new[] { answer }, ear.heard);
        w.Step(240);
        Assert.Equal(new[] { answer }, ear.heard);
        if (timeScale == 0f) Assert.Equal(gameTime, Time.time); // the game stood still throughout
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheCloseButtonAbandonsTheVideo(float timeScale)
    {
        using var w = new TestWorld();
        var (bridge, _, ear) = Rig();
        w.Step();
        Time.timeScale = timeScale;
        bridge.Call(HostBridge.ShowVideoAd);
        // 40 frames is well short of 180, so only the press can end this video, which in Ok mode
        // would have rewarded.
        w.Step(40);

        w.Driver.TapOn(OverlayVideoPresenter.CloseName);
        Assert.Null(bridge.CurrentVideo);
        Assert.Null(Find(OverlayVideoPresenter.RootName));
        w.Step();
        Assert.Equal(new[] { "FailVideoBasketBall" }, ear.heard);
        w.Step(240); // the video that was closed never rewards
        Assert.Equal(new[] { "FailVideoBasketBall" }, ear.heard);
        Assert.True(w.Logged("closed by the viewer"));
    }

    [Fact]
    public void NothingBelowTheOverlayCanBePressedWhileItPlays()
    {
        using var w = new TestWorld();
        var (bridge, _, _) = Rig();
        var game = UiKit.Canvas("GameUi", 20000);
        // The button sits low on the left so that the plain dim layer lies over its centre, as the
        // DimName check below needs.
        var clicks = PanelKit.CountingButton("UnderButton", game, new Vector2(-700, -380), new Vector2(300, 200));
        w.Step();
        bridge.Call(HostBridge.ShowVideoAd);
        w.Step();

        w.Driver.TapOn("UnderButton");
        Assert.Equal(0, clicks());
        foreach (var corner in new[] { new Vector2(2, 2), new Vector2(Screen.width - 2, Screen.height - 2), new Vector2(Screen.width / 2f, 5) })
        {
            w.Engine.Input.SetPointer(corner);
            Assert.True(EventSystem.IsPointerOverGameObject(), $"the overlay covers {corner}");
        }
        Assert.Equal(OverlayVideoPresenter.DimName, EventSystem.current!.ObjectUnder(UiKit.CenterOf("UnderButton"))!.name);

        w.Step(200); // watched to the end
        w.Driver.TapOn("UnderButton");
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void TheOverlayStaysThroughASceneLoad()
    {
        using var w = new TestWorld();
        // The next scene makes its own listener under the same name, and the answer must reach
        // that one.
        SceneRegistry.Register("OverlayTest.Next", () => new GameObject(Dialog).AddComponent<OverlayEar>());
        var (bridge, overlay, _) = Rig();
        w.Step();
        bridge.Call(HostBridge.ShowVideoAd);
        w.Step(30);
        w.Load("OverlayTest.Next");
        Assert.NotNull(Find(OverlayVideoPresenter.RootName));
        // The load took one frame itself, so 30 + 1 = 31 of 180 have played: the video carried on
        // instead of starting again.
        Assert.Equal(31 / 180f, overlay.ShownProgress, 3);
        // 31 + 150 = 181: the video ends on frame 180 and the answer arrives on the next.
        w.Step(150);
        var ear = GameObject.Find(Dialog)!.GetComponent<OverlayEar>()!;
        Assert.Equal(new[] { "AfterVideoBasketBall" }, ear.heard);
    }

    /// <summary>
    /// Claims a 1280 by 720 window while drawing and sound go to a NullBackend, so the engine makes
    /// its windowed choices with nothing opened on screen.
    /// </summary>
    sealed class Windowed : IBackend
    {
        readonly NullBackend _inner = new();
        public bool IsHeadless => false;
        public int ViewWidth => 1280;
        public int ViewHeight => 720;
        public bool CloseRequested => false;
        public void PollInput(InputState input) { }
        public void Present(Engine engine) { }
        public IDrawSink Draw => _inner.Draw;
        public IAudioSink Audio => _inner.Audio;
        public float? MeasuredFrameTime => null;
        public void Dispose() { }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBridgeDrawsVideosWithAWindowAndTheAdCardOnlyWhenAskedFor(bool showAdCard)
    {
        using (var w = new TestWorld())
        {
            Assert.IsType<HeadlessVideoPresenter>(HostBridge.Current.Presenter);
            Assert.Null(HostBridge.Current.AdCard);
        }
        var data = Path.Combine(Path.GetTempPath(), "quorvane-overlay-" + Guid.NewGuid().ToString("N"));
        // Build is static, so the old value is put back in finally even when a check fails;
        // otherwise later tests would run with these settings.
        var build = HostSettings.Build;
        try
        {
            HostSettings.Build = new HostSettings { ShowAdCard = showAdCard };
            using var e = Engine.Create(new EngineOptions { Backend = new Windowed(), DataPath = data, LogToFile = false, Seed = 1 });
            var bridge = HostBridge.Current;
            Assert.IsType<OverlayVideoPresenter>(bridge.Presenter);
            Assert.Equal(showAdCard, bridge.AdCard is not null);
            bridge.Call(HostBridge.ShowVideoAd);
            bridge.Call(HostBridge.ShowNativeAd);
            e.Frame(1 / 60f);
            // the video keeps its overlay either way; the ad call is made (and logged) either way
            Assert.NotNull(GameObject.Find(OverlayVideoPresenter.RootName));
            Assert.True(bridge.AdShown);
            Assert.Equal(showAdCard, GameObject.Find(AdCard.CardName) is not null);
        }
        finally
        {
            HostSettings.Build = build;
            // The engine is disposed on leaving the try block, before this delete. An IOException,
            // which covers a directory that was never made, does not fail the test.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
