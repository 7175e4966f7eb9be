/*
 * Checks when a Texture2D holds its pixels in memory and where it gets them: a given array, its
 * source callback, or a read begun in advance. Most tests count the source's calls, because
 * correct bytes alone would not reveal an extra read. Uploaded is called by hand in place of the
 * backend. ReadAhead starts a read for an existing texture, while ReadEarly starts one under a
 * path before the texture exists and TakeEarlyRead claims it; either is let go at the end of a
 * frame if unused.
 */
namespace Quorvane.Platform.Tests;

/// <summary>A texture lets its pixels go once the backend holds them, when it can read them again.</summary>
public class TexturePixelTests
{
    /// <summary>
    /// Fills four bytes a pixel. As 37 and 251 share no factor, the first 251 bytes all differ (0,
    /// 37, 74, and 259 % 251 = 8 at index 7), so a shifted byte shows in textures this small.
    /// </summary>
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
        // Bytes 4 to 7 are the second pixel of the first row. GetPixel uses the pixels that the
        // line before brought back, so the count stays at two.
        Assert.Equal(Color.FromBytes(original[4], original[5], original[6], original[7]), t.GetPixel(1, 0));
        Assert.Equal(2, reads);
    }

    [Fact]
    public void PixelsGivenFirstAreUsedBeforeTheSourceIsAsked()
    {
        int reads = 0;
        var first = Checker(2, 2);
        var t = new Texture2D(2, 2, () => { reads++; return Checker(2, 2); }, "given", first);
        // The given array is taken over, not copied. Once uploaded it can go, because there is a
        // source to ask; that is the one read counted below.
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
        // Checker's first byte is 0, so a 255 there has to come from this write. Apply follows the
        // change, and Uploaded then keeps the array.
        painted.Pixels[0] = 255;
        painted.Apply();
        painted.Uploaded();
        Assert.True(painted.HasPixelsInMemory);
        Assert.Equal(255, painted.Pixels[0]);
    }

    [Fact]
    public void ASourceGivingTheWrongSizeIsRefused()
    {
        // A 2 x 2 texture needs 16 bytes. The constructor does not ask the source, so the error
        // comes at the first use of Pixels.
        var t = new Texture2D(2, 2, () => new byte[3], "short");
        Assert.Throws<ArgumentException>(() => t.Pixels);
    }

    [Fact]
    public void AReadAheadGivesTheSourcesPixelsOnce()
    {
        int reads = 0, callerThread = Environment.CurrentManagedThreadId, readerThread = 0;
        var original = Checker(5, 4);
        var t = new Texture2D(5, 4, () =>
        {
            Interlocked.Increment(ref reads);
            readerThread = Environment.CurrentManagedThreadId;
            return (byte[])original.Clone();
        }, "ahead");
        t.ReadAhead();
        t.ReadAhead(); // asked twice, read once
        // Stays true until the read is used, even if it has already finished, so the check does
        // not depend on timing.
        Assert.True(t.IsReadingAhead);
        Assert.Equal(original, t.Pixels);
        Assert.Equal(1, reads);
        Assert.False(t.IsReadingAhead);

        // once uploaded and let go, the pixels are read again where they are wanted
        t.Uploaded();
        Assert.Equal(original, t.Pixels);
        Assert.Equal(2, reads);
        Assert.Equal(callerThread, readerThread);
        Texture2D.LetUnusedReadsGo();
    }

    [Fact]
    public void ReadsFinishingInAnyOrderEachGiveTheirOwnTexturesPixels()
    {
        const int n = 12;
        var gates = Enumerable.Range(0, n).Select(_ => new ManualResetEventSlim()).ToArray();
        var textures = new Texture2D[n];
        for (int i = 0; i < n; i++)
        {
            // A copy for each turn: a for loop's variable is shared by its closures, so a reader
            // running later could see i after it had moved on.
            int k = i;
            textures[i] = new Texture2D(3, 2, () =>
            {
                gates[k].Wait(TimeSpan.FromSeconds(10));
                var px = Checker(3, 2);
                px[0] = (byte)k;
                return px;
            }, "t" + i);
            textures[i].ReadAhead();
        }
        // the last asked finishes first
        for (int i = n - 1; i >= 0; i--) gates[i].Set();
        // Pixels waits for its own texture's read. The gates are all open by now, so no wait can
        // block on another.
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(i, textures[i].Pixels[0]);
            Assert.Equal(Checker(3, 2)[1..], textures[i].Pixels[1..]);
        }
        foreach (var g in gates) g.Dispose();
    }

    [Fact]
    public void AReadNotUsedByTheEndOfItsFrameIsLetGoAndTheSourceAskedWhenWanted()
    {
        using var w = new TestWorld();
        int reads = 0;
        var t = new Texture2D(2, 2, () => { Interlocked.Increment(ref reads); return Checker(2, 2); }, "unused");
        t.ReadAhead();
        w.Step();
        Assert.False(t.IsReadingAhead);
        Assert.False(t.HasPixelsInMemory);
        // Letting the read go does not stop its source, which may still be running. Waiting for it
        // here makes the total of two certain: one read dropped and one made for Pixels.
        SpinWait.SpinUntil(() => Volatile.Read(ref reads) == 1, TimeSpan.FromSeconds(10));
        Assert.Equal(Checker(2, 2), t.Pixels);
        Assert.Equal(2, reads);
    }

    [Fact]
    public void AReadAheadThatFailsIsReadAgainWhereWantedAndLogged()
    {
        using var w = new TestWorld();
        int reads = 0;
        var t = new Texture2D(2, 2, () =>
        {
            // The exception does not reach the caller of Pixels: the source is asked a second
            // time, and the failure shows as one warning with the texture's name and the message.
            if (Interlocked.Increment(ref reads) == 1) throw new IOException("the disk went away");
            return Checker(2, 2);
        }, "flaky");
        t.ReadAhead();
        Assert.Equal(Checker(2, 2), t.Pixels);
        Assert.Equal(2, reads);
        Assert.Single(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("flaky") && l.Text.Contains("the disk went away"));
    }

    [Fact]
    public void PixelsReadEarlyServeTheTextureMadeLaterOnceAndItsOwnSourceIsNotAsked()
    {
        using var w = new TestWorld();
        int early = 0, own = 0;
        var expected = Checker(4, 3);
        Texture2D.ReadEarly("cache/checker.png", 4, 3, into => { Interlocked.Increment(ref early); expected.CopyTo(into); return true; });
        Texture2D.ReadEarly("cache/checker.png", 4, 3, into => { Interlocked.Increment(ref early); return true; }); // asked twice, read once
        Assert.Equal(1, Texture2D.EarlyReadCount);

        // Writes zeros, unlike the early read, so the bytes show which of the two sources they
        // came from.
        var t = new Texture2D(4, 3, into => { Interlocked.Increment(ref own); into.Clear(); }, "checker");
        Assert.True(t.TakeEarlyRead("cache/checker.png"));
        Assert.Equal(0, Texture2D.EarlyReadCount);
        Assert.False(t.TakeEarlyRead("cache/checker.png")); // taken once
        using (var lease = t.LeasePixels()) Assert.True(lease.Span.SequenceEqual(expected));
        t.Uploaded();
        Assert.False(t.HasPixelsInMemory);
        Assert.Equal((1, 0), (early, own));
        // read again later, they come from the texture's own source
        Assert.Equal(new byte[4 * 3 * 4], t.Pixels);
        Assert.Equal(1, own);
        Assert.DoesNotContain(w.LogLines, l => l.Level != LogLevel.Info);
    }

    public enum EarlyCase { OtherSize, NoPixels, NotTakenByTheFrameEnd }

    [Theory]
    [InlineData(EarlyCase.OtherSize)]
    [InlineData(EarlyCase.NoPixels)]
    [InlineData(EarlyCase.NotTakenByTheFrameEnd)]
    public void ATextureWhoseEarlyReadDoesNotFitReadsItsOwnSourceWithoutAWord(EarlyCase c)
    {
        using var w = new TestWorld();
        int own = 0;
        var expected = Checker(2, 2);
        Texture2D.ReadEarly("cache/tile.png", c == EarlyCase.OtherSize ? 3 : 2, 2, into =>
        {
            if (c == EarlyCase.NoPixels) return false; // a file gone or damaged
            into.Fill(7);
            return true;
        });
        if (c == EarlyCase.NotTakenByTheFrameEnd)
        {
            w.Step();
            Assert.Equal(0, Texture2D.EarlyReadCount);
        }
        var t = new Texture2D(2, 2, into => { Interlocked.Increment(ref own); expected.CopyTo(into); }, "tile");
        // True means that the size fitted and the read was handed over, not that it has pixels:
        // with NoPixels the lease below falls back on the texture's own source. A 3 x 2 read is
        // refused but still leaves the count.
        Assert.Equal(c == EarlyCase.NoPixels, t.TakeEarlyRead("cache/tile.png"));
        Assert.Equal(0, Texture2D.EarlyReadCount);
        using (var lease = t.LeasePixels()) Assert.True(lease.Span.SequenceEqual(expected));
        Assert.Equal(1, own);
        Assert.False(t.IsReadingAhead);
        Assert.DoesNotContain(w.LogLines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void NothingIsReadAheadForPixelsInMemoryOrWithoutASource()
    {
        int reads = 0;
        var given = Checker(2, 2);
        var withPixels = new Texture2D(2, 2, () => { reads++; return Checker(2, 2); }, "given", given);
        withPixels.ReadAhead();
        Assert.False(withPixels.IsReadingAhead);
        Assert.Same(given, withPixels.Pixels);
        Assert.Equal(0, reads);

        var plain = new Texture2D(2, 2, Checker(2, 2));
        plain.ReadAhead();
        Assert.False(plain.IsReadingAhead);
    }

    [Fact]
    public void AWritingSourceLendsItsPixelsForAnUploadWithoutKeepingThem()
    {
        int writes = 0;
        var expected = Checker(4, 4);
        var t = new Texture2D(4, 4, into => { Interlocked.Increment(ref writes); expected.CopyTo(into); }, "written");
        // The bytes are lent while the lease is open and do not count as the texture's own, so
        // HasPixelsInMemory is false even inside the block.
        using (var lease = t.LeasePixels())
        {
            Assert.True(lease.Span.SequenceEqual(expected));
            Assert.False(t.HasPixelsInMemory);
        }
        t.Uploaded();
        Assert.False(t.HasPixelsInMemory);
        // wanted by the game itself, they are written into managed memory
        Assert.Equal(expected, t.Pixels);
        Assert.Equal(Color.FromBytes(expected[4], expected[5], expected[6], expected[7]), t.GetPixel(1, 0));
        Assert.Equal(2, writes);

        // read ahead, they are lent as read
        var ahead = new Texture2D(4, 4, into => { Interlocked.Increment(ref writes); expected.CopyTo(into); }, "ahead");
        ahead.ReadAhead();
        using (var lease = ahead.LeasePixels()) Assert.True(lease.Span.SequenceEqual(expected));
        Assert.False(ahead.IsReadingAhead);
        Assert.False(ahead.HasPixelsInMemory);
        // One write for the first lease, one for Pixels, which GetPixel then shares, and one for
        // the read-ahead, which the second lease used up.
        Assert.Equal(3, writes);
    }

    [Fact]
    public void PixelsInMemoryAreLentAsTheyAre()
    {
        var given = Checker(2, 2);
        // The source throws, so the test fails if it is asked at all. After the change in place
        // and Apply, Uploaded has to keep the given array.
        var t = new Texture2D(2, 2, into => throw new InvalidOperationException("not to be asked"), "given", given);
        t.Pixels[0] = 9;
        t.Apply();
        using (var lease = t.LeasePixels()) Assert.Equal(9, lease.Span[0]);
        t.Uploaded();
        Assert.Same(given, t.Pixels);
    }
}
