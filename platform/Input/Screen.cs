namespace Quorvane.Platform;

/// <summary>The game's view in pixels (the letterboxed 16:9 area of the window).</summary>
public static class Screen
{
    public static int width => Engine.Current.ScreenWidth;
    public static int height => Engine.Current.ScreenHeight;
}
