/*
 * Compares the verdicts of SafeAddress on addresses and package ids with tables of expected
 * answers. The last test then goes through HostBridge, with a RecordingLauncher in place, to see
 * that a refusal opens nothing and leaves one clean log entry. To cover a new case, add a row with
 * its verdict: the address test also checks that the reason text agrees with it.
 */
namespace Quorvane.Platform.Tests;

/// <summary>
/// Which addresses may reach the desktop's default handler: plain mailto: and https:// ones only,
/// with nothing a shell or a handler script could take for something else.
/// </summary>
public class HostAddressTests
{
    /// <summary>
    /// Several rows only make sense in pairs. The scheme may be in capitals, but a host in Chinese
    /// characters is refused, while the same kind of text passes when percent-encoded in a query.
    /// "&amp;&amp;" is refused in the mail address itself and accepted after the "?". A second "@"
    /// is refused, but "%40" in the name part is not counted as one. Percent signs need two hex
    /// digits, so "%zz" and "%4" fail. The last row is 25 + 2000 = 2025 characters long and is
    /// refused for its length alone, as its characters are all allowed.
    /// </summary>
    public static TheoryData<string?, bool> Addresses => new()
    {
        // allowed
        { "mailto:support@quorvane.example", true },
        { "mailto:first.last+kitchen@mail.quorvane.example", true },
        { "mailto:help@kitchen.example?subject=Hi%20there&body=%E4%BD%A0%E5%A5%BD", true },
        { "MAILTO:help@kitchen.example", true },
        { "https://quorvane.example/", true },
        { "https://play.google.com/store/apps/details?id=com.quorvane.kitchen", true },
        { "https://wpa.qq.com/msgrd?v=3&uin=800012345&site=qq&menu=yes", true },
        { "https://quorvane.example:8443/a/b-c_d.e~f#top", true },
        { "https://192.0.2.7/x", true },
        { "HTTPS://quorvane.example/", true },
        // other schemes
        { "http://quorvane.example/", false },
        { "file:///etc/passwd", false },
        { "javascript:alert(1)", false },
        { "data:text/html,hi", false },
        { "ftp://quorvane.example/", false },
        { "mailto", false },
        { "https:quorvane.example", false },
        { "//quorvane.example/", false },
        { "/usr/bin/xterm", false },
        { "-e", false },
        { "", false },
        { null, false },
        // shell metacharacters and odd characters
        { "https://quorvane.example/;reboot", false },
        { "https://quorvane.example/|cat", false },
        { "https://quorvane.example/$(id)", false },
        { "https://quorvane.example/${HOME}", false },
        { "https://quorvane.example/`id`", false },
        { "https://quorvane.example/'quoted'", false },
        { "https://quorvane.example/\"quoted\"", false },
        { "https://quorvane.example/a>b", false },
        { "https://quorvane.example/a<b", false },
        { "https://quorvane.example/a\\b", false },
        { "https://quorvane.example/a*", false },
        { "https://quorvane.example/!x", false },
        { "https://quorvane.example/a b", false },
        { "https://quorvane.example/\tx", false },
        { "https://quorvane.example/\nx", false },
        { "https://quorvane.example/\rx", false },
        { "https://quorvane.example/\0x", false },
        { "https://quorvane.example/x\n", false },
        { " https://quorvane.example/", false },
        { "https://厨房.example/", false },
        { "mailto:help@kitchen.example;reboot", false },
        { "mailto:help@kitchen.example\nBcc: all@kitchen.example", false },
        { "mailto:help@kitchen.example&&id", false },
        { "mailto:help@kitchen.example?subject=a&body=b&&c", true }, // '&' is plain query text: no shell reads it
        // broken addresses
        { "https://", false },
        { "https:///path", false },
        { "https://user:pw@quorvane.example/", false },
        { "https://quorvane.example@evil.example/", false },
        { "https://quorvane.example/%zz", false },
        { "https://quorvane.example/%4", false },
        { "https://quorvane.example:99999/", false },
        { "mailto:", false },
        { "mailto:@kitchen.example", false },
        { "mailto:help@", false },
        { "mailto:help@kitchen", false },
        { "mailto:help@@kitchen.example", false },
        { "mailto:a@b@kitchen.example", false },
        { "mailto:.help@kitchen.example", false },
        { "mailto:help@-kitchen.example", false },
        { "mailto:help@kitchen..example", false },
        { "mailto:help%40x@kitchen.example", true },
        { "https://quorvane.example/" + new string('a', 2000), false },
    };

    [Theory, MemberData(nameof(Addresses))]
    public void OnlyPlainMailAndHttpsAddressesAreAllowed(string? address, bool allowed)
    {
        Assert.Equal(allowed, SafeAddress.IsAllowed(address, out var reason));
        // The reason must be empty for an allowed address and filled in for a refused one, so a
        // refusal without an explanation fails here.
        Assert.Equal(allowed, reason.Length == 0);
    }

    /// <summary>
    /// One letter is enough and capitals are fine, but a hyphen is refused. The id with a trailing
    /// line break matters if the check is ever written as a regular expression: in .NET a closing
    /// "$" also matches just before a final line break and would let it through.
    /// </summary>
    [Theory]
    [InlineData("com.quorvane.kitchen", true)]
    [InlineData("Com.Maker_2.App", true)]
    [InlineData("a", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("com.x;rm", false)]
    [InlineData("com.x&y=1", false)]
    [InlineData("com/x", false)]
    [InlineData("com x", false)]
    [InlineData("com.x\n", false)]
    [InlineData("com.x$(id)", false)]
    [InlineData("com-x", false)]
    [InlineData("厨房.app", false)]
    [InlineData("com.x?id=y", false)]
    public void StorePackageIdsAreLettersDigitsDotsAndUnderscores(string? id, bool ok)
        => Assert.Equal(ok, SafeAddress.IsPackageId(id));

    [Fact]
    public void AVeryLongPackageIdIsRefused()
    {
        // Tests both sides of the limit: exactly the maximum passes and one character more fails.
        // Reading the constant keeps the test valid if the limit changes.
        Assert.True(SafeAddress.IsPackageId(new string('a', SafeAddress.MaxPackageIdLength)));
        Assert.False(SafeAddress.IsPackageId(new string('a', SafeAddress.MaxPackageIdLength + 1)));
    }

    [Fact]
    public void ARefusedAddressIsLoggedOnOneLineAndNothingIsOpened()
    {
        using var w = new TestWorld();
        var launcher = new RecordingLauncher();
        HostBridge.Current.Launcher = launcher;

        // The text after the line break looks like a log entry of its own. Written out unchanged,
        // it would put a forged error line in the log.
        Assert.False(HostBridge.Current.OpenURL("https://quorvane.example/\n[error] forged line"));

        Assert.Empty(launcher.Opened);
        // Single fails on no match as well as on two, so the refusal has to be logged exactly
        // once.
        var line = Assert.Single(w.LogLines, l => l.Text.Contains("refused"));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.DoesNotContain('\n', line.Text);
        // The line break has to be described in words, so the reader still learns why the address
        // was refused.
        Assert.Contains("a line break", line.Text);
    }
}
