/*
 * Checks how ArtCatalog turns a name and a pixel size into a sprite: the name rules of ArtBook,
 * the sizes painted, the question-mark tile for unknown names, and the PNG cache with its early
 * and side-by-side reads. The catalog is static, so its memory, its Counts and its ReadAhead and
 * HoldReads switches reach across tests, while a TestWorld supplies the data folder and the log.
 * Cache tests therefore follow one order: paint, FlushCache so the files are there, ForgetMemory
 * so the next ask cannot be served from memory, then ask again in a new world. What happened is
 * read from the difference between two snapshots of Counts and from comparing pixel bytes.
 */
using Quorvane.Content.Art;

namespace Quorvane.Content.Tests;

public class ArtCatalogTests
{
    /// <summary>
    /// Pixels holds four bytes a pixel with alpha last, so the loop starts at 3 and steps by 4. The
    /// result runs from 0 to 1: 8192 pixels with alpha above 200 in a 128 by 128 picture give 0.5.
    /// </summary>
    static float OpaqueShare(Texture2D t)
    {
        int n = 0;
        for (int i = 3; i < t.Pixels.Length; i += 4) if (t.Pixels[i] > 200) n++;
        return n / (float)(t.width * t.height);
    }

    /// <summary>
    /// Resolves the name without painting anything; null means that no rule of the book fits.
    /// </summary>
    static string? RecipeId(string name) => ArtBook.Resolve(name, EmojiSet.Shared)?.Id;

    [Theory]
    [InlineData("pizza")]
    [InlineData("hamburger")]
    [InlineData("customer_girl_happy")]
    [InlineData("table")]
    [InlineData("counter")]
    [InlineData("oven")]
    [InlineData("pan")]
    [InlineData("plate")]
    [InlineData("shop_front_pizza")]
    [InlineData("panel")]
    [InlineData("button_round")]
    [InlineData("street_background")]
    [InlineData("kitchen_background")]
    [InlineData("pizza_base_cheese")]
    [InlineData("pizza_mushroom_olive")]
    [InlineData("face_frog_angry")]
    public void TheGamesNamesGiveRealPicturesThatAreNotBlank(string name)
    {
        using var w = new TestWorld();
        var sprite = ArtCatalog.Get(name, 128);
        Assert.True(ArtCatalog.Knows(name));
        Assert.False(ArtCatalog.IsStandIn(sprite));
        Assert.Equal(name, sprite.name);
        // The size asked for is that of the longer side, so a picture that is not square is
        // smaller the other way.
        Assert.Equal(128, Math.Max(sprite.texture.width, sprite.texture.height));
        Assert.True(OpaqueShare(sprite.texture) > 0.1f, $"{name} is almost empty");
        Assert.DoesNotContain(w.LogLines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// The rows pin down how rules combine. Case, a trailing digit and "_icon" do not matter, a
    /// topping named twice counts once, and "_grey" or "_locked" wraps the recipe of the plain
    /// picture. One unknown part, as in customer_girl_bored_stiff, makes the whole name unknown
    /// instead of falling back to customer_girl.
    /// </summary>
    [Theory]
    [InlineData("Pizza", "emoji:pizza")]
    [InlineData("pizza_icon", "emoji:pizza")]
    [InlineData("coin2", "emoji:coin")]
    [InlineData("Hot Dog", "emoji:hot-dog")]
    [InlineData("sausage", "emoji:hot-dog")]
    [InlineData("heart", "emoji:red-heart")]
    [InlineData("red_heart", "emoji:red-heart")]
    [InlineData("backhand-index-pointing-right", "emoji:backhand-index-pointing-right")]
    [InlineData("frying_pan", "emoji:cooking")]
    [InlineData("pan", "drawn:pan")]
    [InlineData("panel_mint", "drawn:panel_mint")]
    [InlineData("customer_girl", "customer:girl:normal")]
    [InlineData("customer_0_happy", "customer:frog:happy")]
    [InlineData("customer_rabbit_face_taste_good", "customer:rabbit:good")]
    [InlineData("face_cat_angry", "face:cat:angry")]
    [InlineData("pizza_mushroom_bell_pepper", "pizza:mushroom+bell-pepper")]
    [InlineData("pizza_sausage_sausage", "pizza:hot-dog")]
    [InlineData("star_grey", "grey:emoji:star")]
    [InlineData("shop_front_pizza_locked", "locked:shop:pizza")]
    [InlineData("customer_dragon_happy", null)]
    [InlineData("customer_girl_bored_stiff", null)]
    [InlineData("pizza_qwerty", null)]
    [InlineData("shop_front_nothing_at_all", null)]
    [InlineData("zzz_not_a_picture", null)]
    public void NamesResolveByTheBooksRules(string name, string? recipe)
    {
        using var w = new TestWorld();
        Assert.Equal(recipe, RecipeId(name));
    }

    /// <summary>
    /// The longer side comes out as a multiple of 8 between 8 and 2048: 100 becomes 104, 5000
    /// becomes 2048 and 1 becomes 8. The shorter side follows the picture's proportions and need
    /// not be such a multiple, so customer_girl asked at 340 is 344 high and 243 wide.
    /// </summary>
    [Theory]
    [InlineData("pizza", 64, 64, 64)]
    [InlineData("pizza", 100, 104, 104)]
    [InlineData("pizza", 5000, 2048, 2048)]
    [InlineData("pizza", 1, 8, 8)]
    [InlineData("street_background", 512, 512, 288)]
    [InlineData("customer_girl", 340, 243, 344)]
    public void PicturesArePaintedAtTheSizeAskedAndKeepTheirWorldSize(string name, int asked, int width, int height)
    {
        using var w = new TestWorld();
        var sprite = ArtCatalog.Get(name, asked);
        Assert.Equal((width, height), (sprite.texture.width, sprite.texture.height));
        var natural = ArtCatalog.NaturalSize(name);
        // The world size must not depend on the pixels asked for. Width is compared to two
        // decimals and height to one, which leaves the height more room to stray.
        Assert.Equal(natural.X, sprite.size.X, 2);
        Assert.Equal(natural.Y, sprite.size.Y, 1);
        Assert.Same(sprite, ArtCatalog.Get(name, asked));
    }

    [Fact]
    public void ForWorldSizeUsesThePixelsTheViewGivesThatLength()
    {
        // The window height decides the expected number. The result, 144, is already a multiple of
        // 8, so rounding of the size does not blur what is tested.
        using var w = new TestWorld(width: 1280, height: 720);
        var sprite = ArtCatalog.ForWorldSize("doughnut", 2f);
        // 720 pixels over 10 units: 144 pixels for 2 units
        Assert.Equal(144, sprite.texture.width);
        Assert.Equal(2f, sprite.size.X, 3);
    }

    [Theory]
    [InlineData("pizza")]
    [InlineData("hamburger")]
    [InlineData("doughnut")]
    [InlineData("red-heart")]
    [InlineData("grinning-face-with-smiling-eyes")]
    [InlineData("customer_cat_happy")]
    public void EmojiAreFilledInTheMiddleAndClearAtTheCorners(string name)
    {
        using var w = new TestWorld();
        var t = ArtCatalog.Get(name, 96).texture;
        // The corners must be exactly clear, not just faint. Fullness is judged over the whole
        // picture afterwards: more than 30 percent of its pixels need an alpha above 200.
        foreach (var (x, y) in new[] { (0, 0), (t.width - 1, 0), (0, t.height - 1), (t.width - 1, t.height - 1) })
            Assert.Equal(0f, t.GetPixel(x, y).A);
        Assert.True(OpaqueShare(t) > 0.3f);
    }

    [Fact]
    public void PixelsAreStraightAlphaNotPremultiplied()
    {
        using var w = new TestWorld();
        // the glow is white throughout, fading out: straight alpha keeps it white where it is faint
        var t = ArtCatalog.Get("glow", 128).texture;
        int faint = 0;
        for (int i = 0; i < t.Pixels.Length; i += 4)
        {
            byte a = t.Pixels[i + 3];
            // Premultiplied white at alpha 100 would be stored as 100,100,100 and fail the check
            // below, while straight white stays near 255. Very faint pixels are left out because
            // rounding distorts their colour most, and nearly solid ones because the two forms
            // look almost alike there.
            if (a is < 40 or > 215) continue;
            faint++;
            Assert.True(t.Pixels[i] > 245 && t.Pixels[i + 1] > 245 && t.Pixels[i + 2] > 245, $"a faint pixel came out {t.Pixels[i]},{t.Pixels[i + 1]},{t.Pixels[i + 2]} at alpha {a}");
        }
        // Without enough faint pixels the loop would check little or nothing and still pass.
        Assert.True(faint > 500);
    }

    [Fact]
    public void AMissingNameGivesAQuestionMarkTileAndOneLogLine()
    {
        using var w = new TestWorld();
        var a = ArtCatalog.Get("no_such_picture_anywhere");
        var b = ArtCatalog.Get("no_such_picture_anywhere", 256);
        Assert.True(ArtCatalog.IsStandIn(a));
        Assert.Same(a, b);
        Assert.Equal("no_such_picture_anywhere", a.name);
        Assert.False(ArtCatalog.Knows("no_such_picture_anywhere"));
        Assert.Single(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("no_such_picture_anywhere"));

        // the tile shows something: a blush square with a dark mark on it
        Assert.True(OpaqueShare(a.texture) > 0.6f);
        // Byte i * 4 is the red channel and i * 4 + 3 the alpha, so this looks for at least one
        // dark, solid pixel.
        Assert.Contains(Enumerable.Range(0, a.texture.width * a.texture.height), i => a.texture.Pixels[i * 4] < 120 && a.texture.Pixels[i * 4 + 3] > 200);

        ArtCatalog.Get("another_missing_one");
        ArtCatalog.Get(null);
        ArtCatalog.Get("");
        // Five asks in this test leave three warnings, so the log does not grow with each call. A
        // null name is answered without an exception or an error line.
        Assert.Equal(3, w.LogLines.Count(l => l.Level == LogLevel.Warning));
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void EachWorldIsToldAboutAMissingNameAgain()
    {
        // ForgetMemory is deliberately not called between the rounds: the warning must return with
        // a new world even though the catalog itself lives on.
        for (int i = 0; i < 2; i++)
        {
            using var w = new TestWorld();
            ArtCatalog.Get("missing_in_every_world");
            Assert.Single(w.LogLines, l => l.Text.Contains("missing_in_every_world"));
        }
    }

    [Fact]
    public void ResourcesLoadSpritesAndTexturesByPath()
    {
        ContentCatalog.Register();
        using var w = new TestWorld();
        var sprite = Resources.Load<Sprite>("Sprite/pizza");
        Assert.Same(ArtCatalog.Get("pizza"), sprite);
        Assert.Same(sprite, Resources.Load<Sprite>("Sprites/pizza"));
        Assert.True(ArtCatalog.IsStandIn(Resources.Load<Sprite>("Sprite/not_a_thing_at_all")));
        Assert.Same(sprite!.texture, Resources.Load<Texture2D>("Texture/pizza"));
        Assert.Null(Resources.Load<Sprite>("Other/pizza"));
    }

    [Fact]
    public void EveryDrawnPictureHasANameOfItsOwn()
    {
        // Gathers the repeated ids first, so that a failure names them all at once.
        var twice = DrawnArt.All().GroupBy(r => r.Id).Where(g => g.Count() > 1).Select(g => g.Key).ToArray();
        Assert.True(twice.Length == 0, "drawn twice: " + string.Join(", ", twice));
    }

    [Fact]
    public void DrawnPicturesAreCachedPerBuildAndEarlierBuildsAreCleared()
    {
        // A random folder name keeps the test apart from files left by other runs and from tests
        // that run at the same time.
        var data = Path.Combine(Path.GetTempPath(), "quorvane-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var w = new TestWorld(dataPath: data);
            // Plays the part of a folder left by another build. Its file is no valid picture,
            // which does not matter, since the folder has to go unread.
            var stale = Path.Combine(ArtCatalog.CacheFolder!, "painted-000000000000");
            Directory.CreateDirectory(stale);
            File.WriteAllBytes(Path.Combine(stale, "drawn_oven-00000000-64x64.png"), new byte[] { 1, 2, 3 });
            // An oven still in memory from another test would be returned without touching the
            // disk, and the test would find no file for it.
            ArtCatalog.ForgetMemory();
            ArtCatalog.Get("oven", 64);
            ArtCatalog.Get("bell_pepper", 64);
            ArtCatalog.FlushCache();
            var files = Directory.GetFiles(ArtCatalog.CacheFolder!, "*.png", SearchOption.AllDirectories);
            // the drawing lies in this build's folder, the emoji beside the folders
            Assert.Contains(files, f => f.Contains("oven", StringComparison.Ordinal) && Path.GetFileName(Path.GetDirectoryName(f)!).StartsWith("painted-", StringComparison.Ordinal));
            Assert.Contains(files, f => f.Contains("bell", StringComparison.Ordinal) && Path.GetDirectoryName(f) == ArtCatalog.CacheFolder);
            Assert.False(Directory.Exists(stale));
        }
        finally
        {
            // DirectoryNotFoundException is an IOException too, so a folder that was never made
            // passes quietly, and a file still in use cannot hide the test's own failure.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void PaintedPicturesAreCachedAsPngFilesAndReadBack()
    {
        var data = Path.Combine(Path.GetTempPath(), "quorvane-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            byte[] first;
            using (var w = new TestWorld(dataPath: data))
            {
                // Cloned so that the comparison rests on bytes of its own and not on the texture's
                // array.
                first = (byte[])ArtCatalog.Get("bell_pepper", 136).texture.Pixels.Clone();
                ArtCatalog.FlushCache();
                var files = Directory.GetFiles(ArtCatalog.CacheFolder!, "*.png");
                Assert.Contains(files, f => f.Contains("bell", StringComparison.Ordinal) && f.EndsWith("-136x136.png", StringComparison.Ordinal));
            }
            // Without this the second world could be given the picture from memory, and FromDisk
            // would not rise.
            ArtCatalog.ForgetMemory();
            using (var w = new TestWorld(dataPath: data))
            {
                // Counts are running totals, so only the difference between two snapshots says
                // what this one ask did.
                var before = ArtCatalog.Counts;
                var again = ArtCatalog.Get("bell_pepper", 136).texture.Pixels;
                var after = ArtCatalog.Counts;
                Assert.Equal(before.FromDisk + 1, after.FromDisk);
                Assert.Equal(before.Painted, after.Painted);
                Assert.Equal(first.Length, again.Length);
                int worst = 0;
                for (int i = 0; i < first.Length; i++) worst = Math.Max(worst, Math.Abs(first[i] - again[i]));
                // A picture that went through a file may differ by two levels in any byte. One
                // that is painted again is held to exact equality in the tests further down.
                Assert.True(worst <= 2, $"the cached picture differs by {worst}");
            }
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUploadedPictureLetsItsPixelsGoAndReadsThemBackFromTheCache(bool damagedMeanwhile)
    {
        var data = Path.Combine(Path.GetTempPath(), "quorvane-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Makes sure the picture is painted into this data folder's cache; one kept from an
            // earlier test would have no file here to be read back.
            ArtCatalog.ForgetMemory();
            using var w = new TestWorld(dataPath: data);
            var tex = ArtCatalog.Get("bell_pepper", 136).texture;
            var first = (byte[])tex.Pixels.Clone();
            // Must come before the files are damaged and the pixels let go: a write still waiting
            // could overwrite the damage, and the read needs a file.
            ArtCatalog.FlushCache();
            // The bytes start like a PNG signature but break off into junk, so the file is found
            // under its right name and fails only when decoded.
            if (damagedMeanwhile)
                foreach (var f in Directory.GetFiles(ArtCatalog.CacheFolder!, "*bell*.png")) File.WriteAllBytes(f, new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3 });

            tex.Uploaded(); // what the backend says once the picture is on the graphics card
            Assert.False(tex.HasPixelsInMemory);

            var before = ArtCatalog.Counts;
            // Reading Pixels is what brings them back, hence a snapshot on either side. A whole
            // file counts as one read from disk; a damaged one counts as one painting and leaves a
            // line in the log.
            var again = tex.Pixels; // wanted again, as when the window's copy is made anew
            var after = ArtCatalog.Counts;
            Assert.Equal(damagedMeanwhile ? (0, 1) : (1, 0), (after.FromDisk - before.FromDisk, after.Painted - before.Painted));
            Assert.Equal(damagedMeanwhile, w.Logged("the cached picture"));
            Assert.Equal((136, 136), (tex.width, tex.height));
            Assert.Equal(first.Length, again.Length);
            int worst = 0;
            for (int i = 0; i < first.Length; i++) worst = Math.Max(worst, Math.Abs(first[i] - again[i]));
            Assert.True(worst <= 2, $"the picture read again differs by {worst}");
        }
        finally
        {
            // The world is already disposed here. Flushing first keeps a late write from landing
            // in the folder while it is deleted, and forgetting keeps later tests from meeting
            // textures whose files are gone.
            ArtCatalog.FlushCache();
            ArtCatalog.ForgetMemory();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// A mix of emoji, drawn and composed pictures in different sizes. Order matters: Drawn takes
    /// the first six and NotDrawn the next two, and since static fields are initialised from top to
    /// bottom, this one must stay above them.
    /// </summary>
    static readonly (string Name, int Px)[] Mixed =
    {
        ("pizza", 96), ("bell_pepper", 136), ("table", 128), ("customer_girl_happy", 160), ("shop_front_pizza", 200),
        ("street_background", 512), ("pizza_mushroom_olive", 120), ("glow", 64), ("octopus", 88), ("violin", 72),
        ("kangaroo", 80), ("broccoli", 104), ("face_cat_angry", 96), ("star_grey", 64),
    };

    /// <summary>
    /// The largest gap between bytes at the same place; 0 means identical, and 250 against 248
    /// gives 2. The lengths are checked first, as the loop indexes both arrays by the length of the
    /// first.
    /// </summary>
    static int WorstDifference(byte[] a, byte[] b)
    {
        Assert.Equal(a.Length, b.Length);
        int worst = 0;
        for (int i = 0; i < a.Length; i++) worst = Math.Max(worst, Math.Abs(a[i] - b[i]));
        return worst;
    }

    /// <summary>
    /// Only makes up a path; the folder is not created here.
    /// </summary>
    static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "quorvane-art-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // held while a first run's scene is built, then released
    public void PicturesPaintedSideBySideAreThePicturesPaintedOneAfterAnother(bool held)
    {
        byte[][] alone;
        // The reference set: Select runs one item at a time, so each picture's pixels are finished
        // and copied before the next is asked for.
        using (new TestWorld())
            alone = Mixed.Select(m => (byte[])ArtCatalog.Get(m.Name, m.Px).texture.Pixels.Clone()).ToArray();
        ArtCatalog.ForgetMemory();
        using var w = new TestWorld();
        // Set before the asks, because it changes what Get returns: a texture whose size is known
        // but whose pixels are still to come.
        ArtCatalog.ReadAhead = true;
        ArtCatalog.HoldReads = held;
        var before = ArtCatalog.Counts;
        var textures = Mixed.Select(m => ArtCatalog.Get(m.Name, m.Px).texture).ToArray();
        Assert.All(textures, t => Assert.False(t.HasPixelsInMemory));
        if (held)
        {
            // Held textures have no read under way until ReleaseHeldReads starts them, which also
            // switches HoldReads off again.
            Assert.All(textures, t => Assert.False(t.IsReadingAhead));
            Assert.Equal(0, ArtCatalog.Counts.Painted - before.Painted); // nothing painted while held
            ArtCatalog.ReleaseHeldReads();
            Assert.False(ArtCatalog.HoldReads);
        }
        Assert.All(textures, t => Assert.True(t.IsReadingAhead));
        // Compared byte for byte, without the slack given to cached files: painters that disturbed
        // each other through shared state would show up here.
        for (int i = 0; i < Mixed.Length; i++)
            Assert.True(alone[i].AsSpan().SequenceEqual(textures[i].Pixels), $"{Mixed[i].Name} came out otherwise painted side by side");
        Assert.DoesNotContain(w.LogLines, l => l.Level != LogLevel.Info);
        ArtCatalog.FlushCache();
    }

    [Fact]
    public void PicturesReadAheadFromTheCacheAreThePicturesFirstPainted()
    {
        var data = NewDataFolder();
        try
        {
            byte[][] first;
            using (new TestWorld(dataPath: data))
            {
                first = Mixed.Select(m => (byte[])ArtCatalog.Get(m.Name, m.Px).texture.Pixels.Clone()).ToArray();
                ArtCatalog.FlushCache();
            }
            ArtCatalog.ForgetMemory();
            using var w = new TestWorld(dataPath: data);
            ArtCatalog.ReadAhead = true;
            var before = ArtCatalog.Counts;
            // All are asked for before any pixels are taken, so the reads can overlap; taking them
            // in the same loop would wait for each in turn.
            var textures = Mixed.Select(m => ArtCatalog.Get(m.Name, m.Px).texture).ToArray();
            for (int i = 0; i < Mixed.Length; i++)
                Assert.True(WorstDifference(first[i], textures[i].Pixels) <= 2, $"{Mixed[i].Name} read back otherwise");
            var after = ArtCatalog.Counts;
            // All fourteen must come from files and none from painting, which also shows that each
            // picture of the mix has a cache file.
            Assert.Equal((Mixed.Length, 0), (after.FromDisk - before.FromDisk, after.Painted - before.Painted));
            Assert.DoesNotContain(w.LogLines, l => l.Level != LogLevel.Info);
        }
        finally
        {
            ArtCatalog.ForgetMemory();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACachedPictureDamagedOrMissingIsPaintedAgainWhenReadAhead(bool damaged)
    {
        var data = NewDataFolder();
        try
        {
            byte[] first;
            using (new TestWorld(dataPath: data))
            {
                first = (byte[])ArtCatalog.Get("bell_pepper", 136).texture.Pixels.Clone();
                ArtCatalog.FlushCache();
            }
            // No world is open at this point, so the files are looked up from the data folder and
            // not through CacheFolder.
            foreach (var f in Directory.GetFiles(Path.Combine(data, "cache"), "*bell*.png", SearchOption.AllDirectories))
                if (damaged) File.WriteAllBytes(f, new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3 });
                else File.Delete(f);
            ArtCatalog.ForgetMemory();
            using var w = new TestWorld(dataPath: data);
            ArtCatalog.ReadAhead = true;
            var before = ArtCatalog.Counts;
            var pixels = ArtCatalog.Get("bell_pepper", 136).texture.Pixels;
            var after = ArtCatalog.Counts;
            Assert.Equal((0, 1), (after.FromDisk - before.FromDisk, after.Painted - before.Painted));
            // Exact equality is right here, because these pixels come from painting and not from a
            // file.
            Assert.True(first.AsSpan().SequenceEqual(pixels), "the picture painted again differs");
            // A missing file is an ordinary case and stays silent; a damaged one is reported once.
            Assert.Equal(damaged ? 1 : 0, w.LogLines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("the cached picture")));
            // and the file is whole again for the next run
            ArtCatalog.FlushCache();
            // Single also shows that the new file took the place of the old one and was not added
            // beside it. SKCodec then reads it independently of the catalog.
            var file = Assert.Single(Directory.GetFiles(Path.Combine(data, "cache"), "*bell*.png", SearchOption.AllDirectories));
            using var codec = SkiaSharp.SKCodec.Create(file);
            Assert.Equal((136, 136), (codec.Info.Width, codec.Info.Height));
        }
        finally
        {
            ArtCatalog.ForgetMemory();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>Pictures of the mixed set drawn (on the graphics card) in a run, and two asked for and never drawn.</summary>
    static readonly (string Name, int Px)[] Drawn = Mixed[..6], NotDrawn = Mixed[6..8];

    /// <summary>A data folder of its own and the place of its list of pictures; gone, with the pictures in memory, when disposed.</summary>
    sealed class ListedFolder : IDisposable
    {
        public readonly string Data = NewDataFolder();
        /// <summary>
        /// Only a path; the file exists once SaveShown has written it.
        /// </summary>
        public string List => Path.Combine(Data, "cache", "startup", "first-Test.pictures");

        public void Dispose()
        {
            // Textures that belong to this folder must not be served to later tests once their
            // files are deleted.
            ArtCatalog.ForgetMemory();
            try { Directory.Delete(Data, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// A start in the data folder that draws some pictures (and asks for others it does not draw),
    /// then lists what it drew; their pixels as first painted.
    /// </summary>
    static byte[][] StartAndList(string data, string list, (string Name, int Px)[] drawn, params (string Name, int Px)[] notDrawn)
    {
        ArtCatalog.ForgetMemory(); // painted into this data folder's cache, not served from an earlier test's
        byte[][] first;
        using (new TestWorld(dataPath: data))
        {
            var textures = drawn.Select(m => ArtCatalog.Get(m.Name, m.Px).texture).ToArray();
            first = textures.Select(t => (byte[])t.Pixels.Clone()).ToArray();
            // These are painted and cached like the others, but their BackendVersion is not set,
            // so SaveShown leaves them off the list.
            foreach (var m in notDrawn) _ = ArtCatalog.Get(m.Name, m.Px).texture.Pixels;
            foreach (var t in textures) t.BackendVersion = t.Version; // as the window's upload marks them
            // The list refers to cache files, so they must be written before it is saved. The Wait
            // after it makes sure the list is complete before the world is disposed.
            ArtCatalog.FlushCache();
            ArtCatalog.SaveShown(list).Wait();
        }
        ArtCatalog.ForgetMemory();
        return first;
    }

    [Fact]
    public void ThePicturesAStartDrewAreReadEarlyAtTheNextAsTheyWereCached()
    {
        // Declared before the world and therefore disposed after it, since using variables are
        // released in reverse order; the folder is deleted only when the world is gone.
        using var folder = new ListedFolder();
        var (data, list) = (folder.Data, folder.List);
        var first = StartAndList(data, list, Drawn, NotDrawn);
        using var w = new TestWorld(dataPath: data);
        // Six and not eight: the two pictures asked for but not drawn are not read early. This
        // runs before the first Get, so the reads start from the list alone.
        Assert.Equal(Drawn.Length, ArtCatalog.ReadEarly(data, list));
        // Taken after ReadEarly, so the zeros expected below speak of the asks that follow it.
        var before = ArtCatalog.Counts;
        var again = Drawn.Select(m => ArtCatalog.Get(m.Name, m.Px).texture).ToArray();
        Assert.Equal(0, Texture2D.EarlyReadCount); // each taken by its picture
        Assert.All(again, t => Assert.True(t.IsReadingAhead));
        for (int i = 0; i < Drawn.Length; i++)
            Assert.True(WorstDifference(first[i], again[i].Pixels) <= 2, $"{Drawn[i].Name} read early otherwise");
        var after = ArtCatalog.Counts;
        Assert.Equal((0, 0), (after.FromDisk - before.FromDisk, after.Painted - before.Painted)); // neither read nor painted again
        Assert.DoesNotContain(w.LogLines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheListKeepsThePicturesEarlierStartsDrewWhileTheirFilesAreThere()
    {
        using var folder = new ListedFolder();
        var (data, list) = (folder.Data, folder.List);
        StartAndList(data, list, Drawn[..3]);
        // the first picture's file goes (a cache emptied by hand, a build's painted pictures replaced)
        File.Delete(Path.Combine(data, "cache", $"art-v{ArtCatalog.CacheVersion}", File.ReadLines(list).First().Split(' ', 3)[2]));
        StartAndList(data, list, Drawn[3..]);
        // Three from the first start, less the one whose file is gone, plus three from the second
        // make five: saving merges with the old list but drops entries without a file.
        Assert.Equal(Drawn.Length - 1, File.ReadAllLines(list).Length);

        using var w = new TestWorld(dataPath: data);
        Assert.Equal(Drawn.Length - 1, ArtCatalog.ReadEarly(data, list));
        var textures = Drawn.Select(m => ArtCatalog.Get(m.Name, m.Px).texture).ToArray();
        Assert.Equal(0, Texture2D.EarlyReadCount);
        // The lines carry no picture names, so this shows that each early read still finds its way
        // to the right ask.
        Assert.Equal(Drawn.Length - 1, textures.Count(t => t.IsReadingAhead));
        Assert.False(textures[0].IsReadingAhead); // its file gone, it is painted again as asked
    }

    [Fact]
    public void AListOfPicturesReadEarlyTakesOnlyPictureFilesOfTheCacheAndADamagedOneIsPaintedAgainOnce()
    {
        using var folder = new ListedFolder();
        var (data, list) = (folder.Data, folder.List);
        var first = StartAndList(data, list, new[] { ("bell_pepper", 136) })[0];
        var saved = Assert.Single(File.ReadAllLines(list));
        var file = Assert.Single(Directory.GetFiles(Path.Combine(data, "cache"), "*bell*.png", SearchOption.AllDirectories));
        // Damaged after the list was saved, so the saved line still looks valid and the trouble
        // appears only when the file is decoded.
        File.WriteAllBytes(file, new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3 });
        // Only the saved line may count. The others have too few fields, sizes that are no
        // numbers, a zero side, a side beyond the 2048 limit, another extension, no file behind
        // them, or a path that leads out of the cache.
        File.WriteAllLines(list, new[]
        {
            saved,
            "", "136 136", "a b c.png", "0 136 x.png", "4096 4096 big.png", "136 136 notes.txt",
            "136 136 gone-0000-136x136.png", "136 136 ../../../etc/passwd.png", "136 136 /etc/secret.png", "136 136 painted-x/../../outside.png",
        });

        using var w = new TestWorld(dataPath: data);
        Assert.Equal(1, ArtCatalog.ReadEarly(data, list));
        var before = ArtCatalog.Counts;
        // The failed early read comes to light here, when the picture is asked for, and ends in
        // one painting and one warning.
        var pixels = ArtCatalog.Get("bell_pepper", 136).texture.Pixels;
        var after = ArtCatalog.Counts;
        Assert.Equal(1, after.Painted - before.Painted);
        Assert.True(first.AsSpan().SequenceEqual(pixels), "the picture painted again differs");
        Assert.Single(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("the cached picture"));
        // A list that does not exist, as on a very first start, gives 0 and no exception.
        Assert.Equal(0, ArtCatalog.ReadEarly(data, Path.Combine(data, "no-such.pictures")));
    }

    [Fact]
    public void APictureNoLongerHeldIsLetGoAndOneHeldIsServedAgain()
    {
        using var w = new TestWorld();
        // The local variable keeps this picture alive, not the catalog, which may refer to its
        // pictures only weakly or the other one could never be collected.
        var held = ArtCatalog.Get("bell_pepper", 72);
        var dropped = AskAndDrop("doughnut", 88);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(dropped.TryGetTarget(out _), "a picture no one holds is kept");
        Assert.Same(held, ArtCatalog.Get("bell_pepper", 72));
        // asked again, the one let go comes back alike
        var again = ArtCatalog.Get("doughnut", 88);
        Assert.Equal((88, 88), (again.texture.width, again.texture.height));
        GC.KeepAlive(held);
    }

    /// <summary>
    /// Must not be inlined: the sprite and its texture could then linger in the caller's frame, and
    /// the collection would not free them. Only the weak reference leaves this method.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<Texture2D> AskAndDrop(string name, int px) => new(ArtCatalog.Get(name, px).texture);

    [Fact]
    public void EveryNameInTheBooksTablesHasItsPicture()
    {
        using var w = new TestWorld();
        var emoji = EmojiSet.Shared;
        // Catches an emoji set that failed to load properly before it turns into a long list of
        // missing names.
        Assert.True(emoji.Count > 3000);
        var missing = new List<string>();
        // An alias may point to an emoji or to any other name the book can resolve. Shop signs,
        // heads and faces have no such second way and must be emoji themselves.
        foreach (var (name, target) in ArtBook.Aliases)
            if (!emoji.Contains(target) && ArtBook.Resolve(target, emoji) is null) missing.Add($"alias {name} -> {target}");
        foreach (var (name, sign) in ArtBook.ShopSigns)
            if (!emoji.Contains(sign)) missing.Add($"shop sign {name} -> {sign}");
        foreach (var (name, ch) in ComposedArt.Characters)
        {
            if (!emoji.Contains(ch.Head)) missing.Add($"character {name} -> {ch.Head}");
            // OwnFaces may be null, for a character without faces of its own; there is then
            // nothing to check.
            foreach (var own in ch.OwnFaces?.Values ?? Enumerable.Empty<string>())
                if (!emoji.Contains(own)) missing.Add($"{name}'s face {own}");
        }
        foreach (var (name, face) in ComposedArt.Expressions)
            if (!emoji.Contains(face)) missing.Add($"expression {name} -> {face}");
        // Both alias tables are checked together, so a target passes if it is either a character
        // or an expression.
        foreach (var name in ComposedArt.CharacterAliases.Values.Concat(ComposedArt.ExpressionAliases.Values))
            if (!ComposedArt.Characters.ContainsKey(name) && !ComposedArt.Expressions.ContainsKey(name)) missing.Add($"alias to {name}");
        Assert.Empty(missing);
    }

    public static TheoryData<string> DrawnNames()
    {
        var d = new TheoryData<string>();
        foreach (var n in ArtCatalog.DrawnNames) d.Add(n);
        return d;
    }

    [Theory]
    [MemberData(nameof(DrawnNames))]
    public void EveryDrawnShapePaintsSomething(string name)
    {
        using var w = new TestWorld();
        var t = ArtCatalog.Get(name, 64).texture;
        int seen = 0;
        // Much milder than OpaqueShare, so that thin or faint shapes pass too. At 64 by 64 the bar
        // is 4096 / 50, which is 81 in whole numbers, so 82 pixels with an alpha above 20 are
        // enough.
        for (int i = 3; i < t.Pixels.Length; i += 4) if (t.Pixels[i] > 20) seen++;
        Assert.True(seen > t.width * t.height / 50, $"{name} painted {seen} pixels");
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
    }
}
