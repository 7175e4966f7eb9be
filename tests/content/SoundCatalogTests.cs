/*
 * Tests the sound catalog from the samples of its recipes up to playback by an AudioSource.
 * Recipes are checked for length, level and looping; asked names are then followed to their
 * recipes, to the fallback of their folder and to the clip that is returned. Clips are kept per
 * folder and name, while names that lead to the same recipe share one sample array. That is why
 * the tests use Same for identity and Equal for content.
 */
using Quorvane.Content.Sound;

namespace Quorvane.Content.Tests;

public class SoundCatalogTests
{
    /// <summary>
    /// The largest value of a 16-bit sample; levels below are fractions of it.
    /// </summary>
    const int FullScale = 32767;

    public static TheoryData<string> RecipeNames()
    {
        var d = new TheoryData<string>();
        foreach (var r in SoundCatalog.Recipes) d.Add(r.Name);
        return d;
    }

    [Theory]
    [MemberData(nameof(RecipeNames))]
    public void EveryRecipeHasItsLengthAndAFullButUnclippedLevel(string recipe)
    {
        var clip = SoundCatalog.Effect(recipe);
        Assert.Equal(44100, clip.frequency);
        Assert.Equal(1, clip.channels);
        // A recipe of 0.35 s, for example, must have 0.35 * 44100 = 15435 samples.
        Assert.Equal((int)Math.Round(SoundCatalog.LengthOf(recipe) * 44100), clip.samples);

        var s = clip.Samples;
        // Widened to int first, because Math.Abs throws on the lowest short, -32768.
        int peak = s.Max(v => Math.Abs((int)v));
        double rms = Math.Sqrt(s.Average(v => (double)v * v)) / FullScale, mean = s.Average(v => (double)v) / FullScale;
        // The loudest sample must lie between 26213 and 28179.
        Assert.InRange(peak, (int)(0.8 * FullScale), (int)(0.86 * FullScale)); // headroom: never at full scale
        Assert.True(rms > 0.02, $"{recipe} is almost silent (rms {rms:0.000})");
        Assert.True(Math.Abs(mean) < 0.01, $"{recipe} is off centre by {mean:0.000}");
        // A sound that plays once must end near silence, below 32767 / 50 = 655; a loop is exempt,
        // since its end runs on into its start.
        if (!SoundCatalog.Loops(recipe))
            Assert.True(Math.Abs(s[^1]) < FullScale / 50, $"{recipe} ends with a click ({s[^1]})");
    }

    public static TheoryData<string> LoopingRecipes()
    {
        var d = new TheoryData<string>();
        foreach (var r in SoundCatalog.Recipes) if (r.Loops) d.Add(r.Name);
        return d;
    }

    [Theory]
    [MemberData(nameof(LoopingRecipes))]
    public void LoopsJoinWithoutAJump(string recipe)
    {
        var s = SoundCatalog.Music(recipe).Samples;
        int largestStep = 0;
        // Finds the largest change between neighbouring samples, which sets the limit for the seam
        // from last sample to first: if the loop's own steps reach 900, a seam of 700 passes and
        // one of 1000 fails.
        for (int i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
        int seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= largestStep, $"the seam of {recipe} jumps {seam}, more than any step inside it ({largestStep})");
    }

    /// <summary>
    /// Each case pairs an asked name with the recipe it must reach, whether by its own name, an
    /// alias or a variant such as "coin3" for "coin". Null means that no recipe is found, and the
    /// folder's fallback then applies.
    /// </summary>
    [Theory]
    [InlineData("按钮", "click")]
    [InlineData("Level1Button", "click")]
    [InlineData("Level2Button", "click2")]
    [InlineData("射中1", "hit")]
    [InlineData("拉弓", "bowpull")]
    [InlineData("箭", "arrow")]
    [InlineData("泡泡", "bubble")]
    [InlineData("割开", "cut")]
    [InlineData("爆炸", "explosion")]
    [InlineData("失败", "sadtrombone")]
    [InlineData("door", "door")]
    [InlineData("点击音效1", "click")]
    [InlineData("openChest", "unlock")]
    [InlineData("razar", "laser")]
    [InlineData("篮网", "whoosh")]
    [InlineData("历史新纪录", "celebrate")]
    [InlineData("explode", "explosion")]
    [InlineData("win", "win")]
    [InlineData("error", "wrong")]
    [InlineData("BGM_2", "music2")]
    [InlineData("BGM_7", "music")]
    [InlineData("ClipWrongVoice", "wrong")]
    [InlineData("ClipCoinDrop", "coindrop")]
    [InlineData("clipTimesUp", "timesup")]
    [InlineData("sad_trombone", "sadtrombone")]
    [InlineData("coin3", "coin")]
    [InlineData("Sizzle", "sizzle")]
    [InlineData("ClipPizzaBeef", null)]
    [InlineData("", null)]
    public void NamesFindTheirRecipes(string name, string? recipe) => Assert.Equal(recipe, SoundCatalog.RecipeOf(name));

    [Fact]
    public void ANameWithoutARecipeGetsTheSoundOfItsFolder()
    {
        // An unknown tune borrows the samples of "music" but keeps the name it was asked by; an
        // unknown effect does the same with "softpop".
        var music = SoundCatalog.Music("a tune nobody wrote");
        Assert.Same(SoundCatalog.Music("music").Samples, music.Samples);
        Assert.Equal("a tune nobody wrote", music.name);

        var effect = SoundCatalog.Effect("a noise nobody made");
        Assert.Same(SoundCatalog.Effect("softpop").Samples, effect.Samples);

        var a = SoundCatalog.Voice("PizzaBeef");
        var b = SoundCatalog.Voice("LetsLearnMore");
        Assert.NotEqual(a.Samples, b.Samples); // each voice babbles its own way
        Assert.InRange(a.length, 0.2f, 1f);
        // The same voice name must give the same samples again, so a voice depends on its name and
        // not on chance.
        Assert.Equal(a.Samples, SoundCatalog.Voice("PizzaBeef").Samples);
        Assert.InRange(a.Samples.Max(v => Math.Abs((int)v)), (int)(0.8 * FullScale), (int)(0.86 * FullScale));

        var requests = SoundCatalog.Requests;
        // Both names lack a recipe, so their requests carry null in the last place.
        Assert.Contains(new SoundRequest(SoundFolder.Voice, "PizzaBeef", null), requests);
        Assert.Equal(new SoundRequest(SoundFolder.BGM, "a tune nobody wrote", null), SoundCatalog.Describe(music));
    }

    [Fact]
    public void ClipsAreMadeOnceAndBearTheNameAsked()
    {
        var first = SoundCatalog.Effect("Level1Button");
        Assert.Same(first, SoundCatalog.Effect("Level1Button"));
        Assert.Equal("Level1Button", first.name);
        var sameSound = SoundCatalog.Effect("按钮");
        Assert.NotSame(first, sameSound);
        // Two names for one recipe get separate clips, each with its own name, over one shared
        // array.
        Assert.Same(first.Samples, sameSound.Samples);
        // a name asked in two folders is two clips
        Assert.NotSame(first, SoundCatalog.Voice("Level1Button"));
    }

    /// <summary>
    /// The folder after "Audio" picks the sound folder and the last part is the name, so "Kitchen"
    /// in the fourth case is dropped.
    /// </summary>
    [Theory]
    [InlineData("Audio/Effect/coin", SoundFolder.Effect, "coin")]
    [InlineData("Audio/BGM/BGM_2", SoundFolder.BGM, "BGM_2")]
    [InlineData("Audio/Voice/Hello", SoundFolder.Voice, "Hello")]
    [InlineData("Audio/Effect/Kitchen/ding", SoundFolder.Effect, "ding")]
    public void ResourcesLoadClipsFromTheThreeFolders(string path, SoundFolder folder, string name)
    {
        ContentCatalog.Register();
        using var w = new TestWorld();
        var clip = Resources.Load<AudioClip>(path);
        Assert.NotNull(clip);
        Assert.Same(SoundCatalog.Get(folder, name), clip);
    }

    [Theory]
    [InlineData("Audio/Other/coin")]
    [InlineData("Sound/coin")]
    [InlineData("coin")]
    public void OtherPathsAreNotSounds(string path)
    {
        ContentCatalog.Register();
        using var w = new TestWorld();
        Assert.Null(Resources.Load<AudioClip>(path));
    }

    [Fact]
    public void EveryAliasLeadsToARecipe()
    {
        // Collects the aliases whose target is not a recipe key, so that a failure lists them by
        // name.
        var dead = SoundRecipes.Aliases.Where(a => !SoundRecipes.ByKey.ContainsKey(a.Value)).Select(a => a.Key).ToArray();
        Assert.Empty(dead);
        Assert.DoesNotContain(SoundRecipes.Aliases.Keys, SoundRecipes.ByKey.ContainsKey); // an alias never hides a recipe
    }

    [Fact]
    public void ASourcePlaysACatalogClipForItsLength()
    {
        using var w = new TestWorld();
        var src = new GameObject("Speaker").AddComponent<AudioSource>();
        src.clip = SoundCatalog.Effect("coin");
        src.Play();
        int frames = 0;
        // The cap of 100 frames turns a clip that never stops into a failed count instead of an
        // endless loop.
        while (src.isPlaying && frames < 100) { w.Step(); frames++; }
        Assert.Equal(21, frames); // 0.35 s at 60 frames a second
    }
}
