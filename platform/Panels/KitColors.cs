namespace Quorvane.Platform;

/// <summary>The game's palette as the engine's own UI (video overlay, ad card, bursts) uses it.</summary>
internal static class KitColors
{
    public static readonly Color Cream = Color.FromHex("#FFF6E5");
    public static readonly Color Sky = Color.FromHex("#CFEFFF");
    public static readonly Color Tomato = Color.FromHex("#FF6B5B");
    public static readonly Color Sunflower = Color.FromHex("#FFC93C");
    public static readonly Color Leaf = Color.FromHex("#5BC06B");
    public static readonly Color SkyBlue = Color.FromHex("#4FA3F7");
    public static readonly Color Cocoa = Color.FromHex("#4A3428");
    public static readonly Color Track = Color.FromHex("#EADBC8");
}
