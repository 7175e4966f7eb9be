/*
 * Checks that XDisplay.CanOpen returns false for unreachable displays and names the display in its
 * reason.
 */
namespace Quorvane.Platform.Raylib.Tests;

public class XDisplayTests
{
    [Theory]
    [InlineData(":250")]
    [InlineData("nosuchhost.invalid:0")]
    public void ADisplayThatCannotBeOpenedIsFoundBeforeAnyWindowIsMade(string display)
    {
        Assert.False(XDisplay.CanOpen(display, out var why));
        Assert.Contains(display, why);
    }
}
