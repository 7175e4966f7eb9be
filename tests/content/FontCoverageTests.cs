using Quorvane.Content;
using SkiaSharp;

namespace Quorvane.Content.Tests;

/// <summary>Every character the game shows has a glyph in the font that draws it, so no '?' or box ever appears.</summary>
public class FontCoverageTests
{
    static string FontPath(string relative)
    {
        var path = PackageFiles.PathOf(relative);
        Assert.True(path is not null && File.Exists(path), $"the package lacks {relative}");
        return path!;
    }

    static int[] Missing(string fontFile, IEnumerable<int> codePoints)
    {
        using var typeface = SKTypeface.FromFile(fontFile);
        Assert.NotNull(typeface);
        using var font = new SKFont(typeface);
        return codePoints.Where(cp => font.GetGlyphs(char.ConvertFromUtf32(cp)).All(g => g == 0)).ToArray();
    }

    [Fact]
    public void EveryTextOfEverySceneHasItsGlyphs()
    {
        ContentCatalog.Register();
        foreach (var scene in SceneRegistry.Names)
        {
            using var w = new TestWorld();
            w.Load(scene);
            w.Step(30); // texts register their characters as they are laid out and drawn
        }
        var all = Glyphs.All();
        Assert.Contains(all, cp => cp == '找'); // the Gallery's Chinese sample is among them

        // the game draws a character with the Latin font below U+0300 and with the CJK font above
        var latin = Missing(FontPath(ContentCatalog.DisplayFontPath), all.Where(cp => cp < 0x300));
        var cjk = Missing(FontPath(ContentCatalog.CjkFontPath), all.Where(cp => cp >= 0x300));
        Assert.Single(Missing(FontPath(ContentCatalog.DisplayFontPath), new[] { (int)'找' })); // the check can fail
        Assert.True(latin.Length == 0, "the display font lacks " + string.Join(" ", latin.Select(c => $"U+{c:X4}")));
        Assert.True(cjk.Length == 0, "the CJK font lacks " + string.Join(" ", cjk.Select(c => $"U+{c:X4}")));
    }
}
