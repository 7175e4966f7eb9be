/*
 * Drives the gallery scene in a stepped test world and checks what a player sees, hears and
 * scrolls. Each test opens its own world through Gallery(), acts through the pointer driver, then
 * reads the outcome from the GalleryBrowser or from objects found by name. Tiles are found as
 * "Art:" plus the picture's name and a playing sound as "One shot audio", so renaming either
 * breaks these tests.
 */
using Quorvane.Content.Art;

namespace Quorvane.Content.Tests;

public class ArtGalleryTests
{
    /// <summary>
    /// Registers the content before loading, since the scene is asked for by name, and runs one
    /// frame before a test looks at its objects. The caller must dispose the world.
    /// </summary>
    static TestWorld Gallery()
    {
        ContentCatalog.Register();
        var w = new TestWorld();
        w.Load(GalleryScene.Name);
        w.Step();
        return w;
    }

    static GalleryBrowser Browser() => GameObject.Find("Gallery")!.GetComponent<GalleryBrowser>()!;

    [Fact]
    public void EveryShowcasePictureIsThereWithItsName()
    {
        using var w = Gallery();
        var names = ArtCatalog.Showcase;
        Assert.True(names.Count > 200);
        foreach (var name in names)
        {
            var tile = GameObject.Find("Art:" + name);
            Assert.True(tile is not null, $"no tile for {name}");
            var sr = tile!.GetComponent<SpriteRenderer>()!;
            Assert.False(ArtCatalog.IsStandIn(sr.sprite), name);
            // Only the longer side has to match the tile size, to two decimals, so a wide picture
            // is measured by its width and a tall one by its height.
            Assert.Equal(GalleryScene.TileUnits, Math.Max(sr.sprite!.size.X, sr.sprite.size.Y), 2);
            Assert.Equal(name, tile.GetComponentInChildren<TextMesh>()!.text);
        }
        Assert.NotNull(GameObject.Find("Sparkles")!.GetComponent<ParticleSystem>());
        Assert.NotNull(GameObject.Find("Wave")!.GetComponent<LineRenderer>());
        Assert.NotNull(GameObject.Find("Circling star")!.GetComponent<TrailRenderer>());
        Assert.All(GalleryScene.ChineseSamples, s => Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == s && t.font == Font.Cjk));
    }

    [Fact]
    public void TappingAPicturePlaysItsSoundAndSquashesIt()
    {
        using var w = Gallery();
        var first = ArtCatalog.Showcase[0];
        var tile = GameObject.Find("Art:" + first)!.GetComponent<GalleryTile>()!;
        w.Driver.TapOn("Art:" + first);
        var browser = Browser();
        Assert.Equal(first, browser.lastPicture);
        Assert.Equal(tile.sound, browser.lastSound);
        var shot = GameObject.Find("One shot audio")?.GetComponent<AudioSource>();
        Assert.NotNull(shot);
        Assert.True(shot!.isPlaying);
        Assert.Equal(tile.sound, shot.clip!.name);
        w.Step();
        Assert.NotEqual(1f, tile.transform.localScale.X);
        // Half a second past the clip's end leaves time for the sound's object to go and for the
        // tile to return to exactly its full scale.
        w.StepSeconds(shot.clip.length + 0.5f);
        Assert.Null(GameObject.Find("One shot audio"));
        Assert.Equal(1f, tile.transform.localScale.X);
    }

    [Fact]
    public void DraggingScrollsTheGridWithinItsEnds()
    {
        using var w = Gallery();
        var cam = Camera.main!;
        // 288 pixels of a 720-pixel view are 4 units
        w.Driver.PressAtView(new Vector2(400, 200));
        // Raising the pointer's y by 488 - 200 = 288 pixels lowers the camera's y by 4 units.
        w.Driver.DragToView(new Vector2(400, 488));
        w.Driver.Release();
        Assert.Equal(-4f, cam.transform.position.Y, 2);
        Assert.Equal("", Browser().lastPicture); // a drag is no tap

        w.Driver.PressAtView(new Vector2(400, 600));
        // From -4, these 576 pixels would carry the camera to +4, so reading 0 proves the limit.
        w.Driver.DragToView(new Vector2(400, 24)); // 8 units back: held at the top
        w.Driver.Release();
        Assert.Equal(0f, cam.transform.position.Y, 3);
    }

    [Fact]
    public void TheButtonCountsAndTheToggleSwitchesTheSoundOff()
    {
        using var w = Gallery();
        var browser = Browser();
        w.Driver.TapOn("Button");
        w.Driver.TapOn("Button");
        Assert.Equal(2, browser.presses);
        Assert.Equal("Pressed 2", browser.buttonText!.text);

        w.Driver.TapOn("Toggle");
        Assert.False(browser.soundOn);
        Assert.False(GameObject.Find("Toggle")!.GetComponent<Toggle>()!.isOn);
        // A sound still playing from the earlier taps would also be found as "One shot audio", so
        // a second passes before the muted tap.
        w.StepSeconds(1);
        w.Driver.TapOn("Art:" + ArtCatalog.Showcase[1]);
        Assert.Equal(ArtCatalog.Showcase[1], browser.lastPicture);
        Assert.Null(GameObject.Find("One shot audio"));
    }
}
