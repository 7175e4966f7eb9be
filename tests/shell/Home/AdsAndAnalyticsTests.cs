/*
 * Checks when the ad owner shows an ad, and what it and the analytics client write down. The tests
 * drive `UI_ShowAd` through a replaceable local clock, so minutes pass without stepping frames,
 * and read the outcome from host call log lines, `HostBridge.Current.AdsShown` and
 * `lastTimeInterval`. Loading and showing are counted apart, because a refused show still loads.
 * The last test goes through the real Home scene twice and then reads the analytics file from the
 * world's data path.
 */
using Quorvane.Foundation.Singletons;
using Quorvane.Foundation.Sound;
using Quorvane.Content;
using Quorvane.Shell.Ads;

namespace Quorvane.Shell.Tests;

public class AdsAndAnalyticsTests
{
    static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Installs a clock that reads the captured `now` on each call, so `set` moves the time the ad
    /// code sees at once. It needs a live `TestWorld`, because the clock belongs to that world's
    /// engine.
    /// </summary>
    static (UI_ShowAd ads, Func<DateTime> clock, Action<DateTime> set) Ads(TestWorld w, DateTime start)
    {
        var now = start;
        w.Engine.Time.LocalClock = () => now;
        var ads = Singleton<UI_ShowAd>.Instance;
        return (ads, () => now, t => now = t);
    }

    /// <summary>
    /// Matches the whole text, so a longer line that merely contains it is not counted.
    /// </summary>
    static int Count(TestWorld w, string text) => w.LogLines.Count(l => l.Text == text);

    /// <summary>
    /// The opening bracket in the prefix keeps a method whose name only begins the same way out of
    /// the count.
    /// </summary>
    static int HostCalls(TestWorld w, string method) => w.LogLines.Count(l => l.Text.StartsWith($"host call: {method}(", StringComparison.Ordinal));

    [Theory]
    [InlineData(30.0, false)]
    [InlineData(60.0, false)]  // the spacing must exceed 60 s
    [InlineData(60.5, true)]
    [InlineData(3600.0, true)]
    public void ASecondRequestShowsOnlyWhenMoreThanSixtySecondsHavePassed(double secondsLater, bool shown)
    {
        using var w = new TestWorld();
        var (ads, _, set) = Ads(w, Noon);
        ads.LoadNShow(false);
        Assert.Equal(1, HostCalls(w, HostBridge.LoadNativeAd));
        Assert.Equal(0, HostBridge.Current.AdsShown); // shown on a following frame, never inside the call
        w.Step();
        Assert.Equal(1, HostBridge.Current.AdsShown);
        Assert.Equal(Noon, ads.lastTimeInterval);

        var later = Noon.AddSeconds(secondsLater);
        set(later);
        ads.LoadNShow(false);
        w.Step();
        // Two loads in all four rows: the spacing holds back the show, not the load.
        Assert.Equal(2, HostCalls(w, HostBridge.LoadNativeAd));
        Assert.Equal(shown ? 2 : 1, HostBridge.Current.AdsShown);
        Assert.Equal(shown ? 2 : 1, Count(w, "这里弹出广告"));
        // A refused request leaves the stamp at noon, so asking too early does not push the next
        // permitted moment further away.
        Assert.Equal(shown ? later : Noon, ads.lastTimeInterval);
    }

    /// <summary>
    /// The first two rows sit just either side of the release time: one second before holds the ad
    /// back, one second after lets it through. A release text that cannot be read opens the gate
    /// and logs a warning instead of blocking ads.
    /// </summary>
    [Theory]
    [InlineData("2020-07-30 18:59:59", true, "2020-07-30 19:00:00", false, false)]
    [InlineData("2020-07-30 19:00:01", true, "2020-07-30 19:00:00", true, false)]
    [InlineData("2019-01-01 00:00:00", false, "2020-07-30 19:00:00", true, false)] // no gate asked for
    [InlineData("2019-01-01 00:00:00", true, "30/07/2020 19:00", true, true)]      // not the exact format: no delay
    [InlineData("2019-01-01 00:00:00", true, "", true, true)]
    public void TheReleaseDateGateHoldsBackGatedRequestsUntilItsTime(string clock, bool gate, string release, bool shown, bool warned)
    {
        using var w = new TestWorld();
        var (ads, _, _) = Ads(w, DateTime.ParseExact(clock, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        ads.strDateTime = release;
        // Called directly, this shows within the call, so no `Step` is needed before the
        // assertions.
        ads.ShowNativeInterval(gate, 60);
        // Logged even when the date gate then refuses, yet absent when the spacing refuses, so the
        // line is written after the spacing check and before the gate. It does not prove that an
        // ad appeared; the 弹插屏 line below does.
        Assert.Equal(1, Count(w, "这里弹出广告"));
        Assert.Equal(shown ? 1 : 0, HostBridge.Current.AdsShown);
        Assert.Equal(shown ? 1 : 0, Count(w, "弹插屏"));
        // `DateTime.MinValue` means that nothing has been shown yet; only a real show stamps the
        // time.
        Assert.Equal(shown, ads.lastTimeInterval != DateTime.MinValue);
        Assert.Equal(warned, w.Logged("is not of the form yyyy-MM-dd HH:mm:ss"));
    }

    /// <summary>
    /// The requests lie five minutes apart, so the sixty-second spacing cannot be what stops the
    /// second one. The switch blocks showing only: both loads and the hide still reach the host,
    /// and the stamp stays at `DateTime.MinValue`.
    /// </summary>
    [Fact]
    public void WithAdsSwitchedOffEveryRequestLogsOnceAndLoadsAndHidesStillReachTheHost()
    {
        using var w = new TestWorld();
        var (ads, _, set) = Ads(w, Noon);
        ads.isShowNative = false;
        ads.LoadNShow(false);
        w.Step();
        set(Noon.AddMinutes(5));
        ads.LoadNShow(true);
        w.Step();
        ads.HideNative();
        Assert.Equal(2, Count(w, "已禁止广告"));
        Assert.Equal(0, HostBridge.Current.AdsShown);
        Assert.Equal(2, HostCalls(w, HostBridge.LoadNativeAd));
        Assert.Equal(1, HostCalls(w, HostBridge.HideAllAds));
        Assert.Equal(DateTime.MinValue, ads.lastTimeInterval);
    }

    [Fact]
    public void HomeShowsAnAdOnArrivalKeepsOneAdOwnerAndStartsAnalyticsOncePerRun()
    {
        using var w = new TestWorld();
        // The clock is set before Home opens, so the ad shown on arrival is stamped with exactly
        // noon.
        var (_, _, set) = Ads(w, Noon);
        StreetPlay.OpenHome(w);
        w.Step(2);
        Assert.True(w.Logged("执行ShowAdInvoke方法"));
        Assert.Equal(1, HostBridge.Current.AdsShown);
        var first = Singleton<UI_ShowAd>.Instance;

        set(Noon.AddSeconds(20));
        w.Load("Entry");
        // Arriving at Home again must reuse the surviving ad and analytics objects. A second ad
        // owner would start with no stamp and show an ad despite the 20 seconds.
        w.Load(StreetScenes.Home);
        w.Step(2);
        Assert.Single(EngineObject.FindObjectsOfType<UI_ShowAd>());
        Assert.Same(first, Singleton<UI_ShowAd>.Instance);
        Assert.Equal(Noon, first.lastTimeInterval);
        Assert.Equal(1, HostBridge.Current.AdsShown); // 20 s later: loaded again, not shown
        Assert.Single(EngineObject.FindObjectsOfType<UI_Umeng>());
        Assert.Equal(1, Count(w, "UI_Umeng"));

        var lines = File.ReadAllLines(Path.Combine(w.DataPath, AnalyticsClient.FileName));
        var key = HostBridge.Current.Settings.AnalyticsKey;
        // The run starts once however often Home loads, while the level start is written per
        // visit, hence two.
        Assert.Single(lines, l => l.Contains("\"event\":\"start\""));
        Assert.Equal(2, lines.Count(l => l.Contains("\"event\":\"level_start\"") && l.Contains("\"level\":\"Home\"")));
        // The key may be recorded only as its hash; the raw text must appear neither in the
        // analytics file nor in the log.
        Assert.Contains(lines, l => l.Contains(AnalyticsClient.KeyHash(key)));
        Assert.DoesNotContain(lines, l => l.Contains(key));
        Assert.DoesNotContain(w.LogLines, l => l.Text.Contains(key));
    }
}
