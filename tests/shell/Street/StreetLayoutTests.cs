/*
 * Loads the street and measures its sprites where they really stand, so that a change to the
 * layout constants or the art shows up as an overlap. Plants are compared with the walkers' heads
 * in world units, while the brain and the purse are compared in view coordinates, into which
 * WorldBox converts a sprite.
 */
using Quorvane.Content;

namespace Quorvane.Shell.Tests;

/// <summary>What the street shows stays readable: nothing small sits where the walkers' heads pass, and the purse covers no shop's picture.</summary>
public class StreetLayoutTests
{
    /// <summary>
    /// Projects two opposite corners of the sprite through the camera as it stands now. Minimum and
    /// absolute difference keep the size positive even where the view's y axis runs against the
    /// world's.
    /// </summary>
    static Rect WorldBox(TestWorld w, SpriteRenderer sr, float lift = 0f)
    {
        var half = sr.sprite!.size * sr.transform.lossyScale.XY() / 2;
        var at = sr.transform.position.XY() + new Vector2(0, lift);
        var a = w.Driver.ToScreen(at - half);
        var b = w.Driver.ToScreen(at + half);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    [Fact]
    public void EveryPlantRisesWellAboveTheTallestWalkersHead()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        w.Step();
        float heads = HomeScene.PavementTop + StreetTemplates.WalkerHeight / 2;
        var plants = GameObject.FindObjectsOfType<SpriteRenderer>().Where(s => s.gameObject.name.StartsWith("Plant", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so a renamed plant would otherwise go unnoticed.
        Assert.NotEmpty(plants);
        Assert.All(plants, p =>
        {
            float top = p.transform.position.Y + p.sprite!.size.Y * p.transform.lossyScale.Y / 2;
            Assert.True(top >= heads + 0.5f, $"{p.gameObject.name} ends at {top}, where a walker's head passes ({heads})");
        });
    }

    [Fact]
    public void ThePurseNeverCoversTheIqRoomsBrainWhereverTheStreetIsScrolled()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        w.Step();
        // Read once, as the purse belongs to the screen and does not scroll with the camera.
        var purse = GameObject.Find("Purse")!.GetComponent<RectTransform>()!.viewRect;
        var brain = GameObject.Find(StreetScenes.IQRoom)!.transform.Find("Brain")!.GetComponent<SpriteRenderer>()!;
        var cam = StreetPlay.Cam.transform;
        for (float x = HomeScene.CameraMinX; x <= HomeScene.CameraMaxX; x += 0.25f)
        {
            cam.position = new Vector3(x, cam.position.Y, cam.position.Z);
            // the brain bobs a quarter of a unit up and down
            foreach (float lift in new[] { 0f, HomeScene.BrainBob })
                Assert.False(WorldBox(w, brain, lift).Overlaps(purse), $"the purse covers the brain with the camera at {x}");
        }
    }
}
