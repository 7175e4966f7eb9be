namespace Quorvane.Platform.Tests;

/// <summary>A texture lets its pixels go once the backend holds them, when it can read them again.</summary>
public class TexturePixelTests
{
    static byte[] Checker(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (int i = 0; i < px.Length; i++) px[i] = (byte)(i * 37 % 251);
        return px;
    }

    [Fact]
    public void PixelsFromASourceGoAfterUploadAndComeBackTheSame()
    {
        int reads = 0;
        var original = Checker(4, 3);
        var t = new Texture2D(4, 3, () => { reads++; return (byte[])original.Clone(); }, "checker");
        Assert.False(t.HasPixelsInMemory); // nothing read before it is wanted
        Assert.Equal(original, t.Pixels);
        Assert.Equal(1, reads);

        t.Uploaded();
        Assert.False(t.HasPixelsInMemory);
        Assert.Equal(original, t.Pixels);
        Assert.Equal(Color.FromBytes(original[4], original[5], original[6], original[7]), t.GetPixel(1, 0));
        Assert.Equal(2, reads);
    }

    [Fact]
    public void PixelsGivenFirstAreUsedBeforeTheSourceIsAsked()
    {
        int reads = 0;
        var first = Checker(2, 2);
        var t = new Texture2D(2, 2, () => { reads++; return Checker(2, 2); }, "given", first);
        Assert.Same(first, t.Pixels);
        Assert.Equal(0, reads);
        t.Uploaded();
        Assert.Equal(first, t.Pixels);
        Assert.Equal(1, reads);
    }

    [Fact]
    public void PixelsOnlyTheTextureHoldsAreKept()
    {
        // no source to read them again
        var plain = new Texture2D(2, 2, Checker(2, 2));
        plain.Uploaded();
        Assert.True(plain.HasPixelsInMemory);

        // changed in place: the source no longer has them
        var painted = new Texture2D(2, 2, () => Checker(2, 2), "painted");
        painted.Pixels[0] = 255;
        painted.Apply();
        painted.Uploaded();
        Assert.True(painted.HasPixelsInMemory);
        Assert.Equal(255, painted.Pixels[0]);
    }

    [Fact]
    public void ASourceGivingTheWrongSizeIsRefused()
    {
        var t = new Texture2D(2, 2, () => new byte[3], "short");
        Assert.Throws<ArgumentException>(() => t.Pixels);
    }
}
