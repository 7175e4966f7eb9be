namespace Quorvane.Platform.Raylib.Tests;

/// <summary>The 16:9 view inside a window of any size, and points and rectangles between the two.</summary>
public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 1280, 720, 0, 0)]     // the window is the view
    [InlineData(1920, 1080, 1920, 1080, 0, 0)]
    [InlineData(1600, 720, 1280, 720, 160, 0)]   // wider: bars left and right
    [InlineData(1280, 1024, 1280, 720, 0, 152)]  // taller: bars above and below
    [InlineData(1281, 720, 1280, 720, 0, 0)]     // a pixel over: no fraction of a bar on one side
    [InlineData(1000, 1000, 1000, 563, 0, 218)]
    [InlineData(0, 0, 1, 1, 0, 0)]               // a minimised window still gives a view
    public void TheViewIsTheLargestCentred16By9Area(int ww, int wh, int vw, int vh, int ox, int oy)
    {
        var b = Letterbox.Fit(ww, wh);
        Assert.Equal((vw, vh, ox, oy), (b.ViewWidth, b.ViewHeight, b.OffsetX, b.OffsetY));
        Assert.True(b.ViewWidth <= Math.Max(1, ww) && b.ViewHeight <= Math.Max(1, wh));
    }

    [Theory]
    [InlineData(1600, 720)]
    [InlineData(1280, 1024)]
    [InlineData(1280, 720)]
    public void CornersOfTheViewMapWithYFlipped(int ww, int wh)
    {
        var b = Letterbox.Fit(ww, wh);
        // the window's top-left of the view is the view's top-left, y up from the bottom
        Assert.Equal(new Vector2(0, b.ViewHeight), b.WindowToView(new Vector2(b.OffsetX, b.OffsetY)));
        Assert.Equal(new Vector2(0, 0), b.WindowToView(new Vector2(b.OffsetX, b.OffsetY + b.ViewHeight)));
        Assert.Equal(new Vector2(b.ViewWidth, 0), b.WindowToView(new Vector2(b.OffsetX + b.ViewWidth, b.OffsetY + b.ViewHeight)));
        // a click in a bar lands outside the view
        if (b.OffsetX > 0) Assert.True(b.WindowToView(new Vector2(2, wh / 2f)).X < 0);
        if (b.OffsetY > 0) Assert.True(b.WindowToView(new Vector2(ww / 2f, 2)).Y > b.ViewHeight);
        Assert.False(b.Contains(new Vector2(-1, -1)));
        Assert.True(b.Contains(new Vector2(b.OffsetX + 1, b.OffsetY + 1)));
    }

    [Theory]
    [InlineData(1600, 720, 10f, 20f)]
    [InlineData(1280, 1024, 1279.5f, 0.25f)]
    [InlineData(1000, 1000, 500f, 281f)]
    public void WindowAndViewPointsGoThereAndBack(int ww, int wh, float vx, float vy)
    {
        var b = Letterbox.Fit(ww, wh);
        var view = new Vector2(vx, vy);
        var window = b.ViewToWindow(view);
        Assert.Equal(view, b.WindowToView(window));
        Assert.True(b.Contains(window));
    }

    [Fact]
    public void AViewRectangleBecomesAWindowRectangleFromItsTopLeft()
    {
        var b = Letterbox.Fit(1600, 720); // 160 px bars at the sides
        var r = b.ViewToWindow(new Rect(100, 50, 200, 80));
        Assert.Equal(new Rect(260, 720 - 130, 200, 80), r);
        Assert.Equal(new Rect(160, 0, 1280, 720), b.ViewArea);
    }
}
