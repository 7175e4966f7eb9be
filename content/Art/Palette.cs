/*
 * Keeps each colour once as a "#RRGGBB" string constant and builds the matching Color property
 * from it, so an edit to the string changes both forms.
 */
namespace Quorvane.Content.Art;

/// <summary>The game's colours: warm pastels for backgrounds, wood, bright accents, cocoa text.</summary>
public static class Palette
{
    /// <summary>
    /// The compiler copies public constants into the assemblies that use them, so those must be
    /// rebuilt after a value changes.
    /// </summary>
    public const string CreamHex = "#FFF6E5", SkyHex = "#CFEFFF", MintHex = "#DFF5E1", BlushHex = "#FFE3E3";
    public const string WoodLightHex = "#E8B27A", WoodDarkHex = "#B97A45";
    public const string TomatoHex = "#FF6B5B", SunflowerHex = "#FFC93C", LeafHex = "#5BC06B", SkyBlueHex = "#4FA3F7";
    public const string CocoaHex = "#4A3428";

    /// <summary>
    /// Each read calls Color.FromHex again, since these properties store nothing; code that reads
    /// one in a tight loop can hold it in a local.
    /// </summary>
    public static Color Cream => Color.FromHex(CreamHex);
    public static Color Sky => Color.FromHex(SkyHex);
    public static Color Mint => Color.FromHex(MintHex);
    public static Color Blush => Color.FromHex(BlushHex);
    public static Color WoodLight => Color.FromHex(WoodLightHex);
    public static Color WoodDark => Color.FromHex(WoodDarkHex);
    public static Color Tomato => Color.FromHex(TomatoHex);
    public static Color Sunflower => Color.FromHex(SunflowerHex);
    public static Color Leaf => Color.FromHex(LeafHex);
    public static Color SkyBlue => Color.FromHex(SkyBlueHex);
    /// <summary>Text on light backgrounds (white on the accents).</summary>
    public static Color Cocoa => Color.FromHex(CocoaHex);
}
