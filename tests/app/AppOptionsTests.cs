/*
 * Pins the contract of AppOptions.Parse. A good command line gives an options object and a null
 * error; a bad one gives null and a message. Further cases check that values arrive unchanged and
 * which ads setting applies by default.
 */
namespace Quorvane.App.Tests;

public class AppOptionsTests
{
    /// <summary>
    /// An option left out stays distinguishable from one given: without --frames the count is null,
    /// not 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--frames", "120" }, true, 120, null)]
    [InlineData(new[] { "--scene", "Home", "--seed", "7" }, false, null, "Home")]
    [InlineData(new string[0], false, null, null)]
    public void ParsesGoodCommandLines(string[] args, bool headless, int? frames, string? scene)
    {
        var o = AppOptions.Parse(args, out var error);
        Assert.NotNull(o);
        Assert.Null(error);
        Assert.Equal(headless, o!.Headless);
        Assert.Equal(frames, o.Frames);
        Assert.Equal(scene, o.Scene);
    }

    /// <summary>
    /// The cases cover numbers out of range (0 frames, every -3), text where a number belongs,
    /// unknown words, a value missing at the end of the line and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--frames")]
    [InlineData("--scene")]
    [InlineData("--seed", "x")]
    [InlineData("--video", "maybe")]
    [InlineData("--ads", "banner")]
    [InlineData("--ads")]
    [InlineData("--every", "-3")]
    [InlineData("--bogus")]
    public void RefusesBadCommandLines(params string[] args)
    {
        Assert.Null(AppOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void OptionsWithValuesKeepThem()
    {
        var o = AppOptions.Parse(new[] { "--data", "/tmp/x", "--video", "nofill", "--shots", "s", "--every", "5", "--screenshot", "a.png" }, out _)!;
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal("nofill", o.Video);
        Assert.Equal("s", o.ShotsDir);
        Assert.Equal(5, o.Every);
        Assert.Equal("a.png", o.Screenshot);
    }

    [Theory]
    [InlineData(new string[0], "none")]
    [InlineData(new[] { "--ads", "card" }, "card")]
    [InlineData(new[] { "--ads", "none" }, "none")]
    public void NativeAdsShowNothingUnlessTheCardIsAskedFor(string[] args, string ads)
        => Assert.Equal(ads, AppOptions.Parse(args, out _)!.Ads);
}
