/*
 * Drives the batter scene's last tool with a scripted pointer and checks how far it can be
 * carried, how it tilts, what it logs and how its blending time adds up. Each test starts from
 * AtTheMixer, which really plays the egg, flour and powder first, so a break in those steps fails
 * these tests too. Time is counted in frames of 1/60 s, and the order of press, drag, step and
 * release matters because the mixer reacts frame by frame.
 */
using Quorvane.Foundation.Sound;
using Quorvane.Kitchens.Western.Donut;

namespace Quorvane.Kitchens.Western.Tests.Donut.Batter;

/// <summary>The hand mixer, the batter table's last tool: its reach, its tilt, and blending time kept across holds.</summary>
public class BlenderTests
{
    /// <summary>The table played up to the mixer, which lies on its shelf.</summary>
    static (TestWorld w, Blender mixer) AtTheMixer()
    {
        // The world is handed back open, since the mixer lives in it; each test takes it over with
        // a using declaration.
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(BatterPlay.Scene);
        w.Step();
        BatterPlay.BreakEgg(w);
        BatterPlay.PourFlour(w);
        BatterPlay.ShakePowder(w);
        return (w, BatterPlay.Await<Blender>(w, BatterPlay.Mixer));
    }

    /// <summary>
    /// Counts both the True and the False lines. The egg has already written some before the mixer
    /// comes, so tests compare counts before and after.
    /// </summary>
    static int InsideLines(TestWorld w) => w.LogLines.Count(l => l.Text.StartsWith("rendererIsInsideBox:", StringComparison.Ordinal));

    /// <summary>
    /// The first pair is where the finger goes, the second where the mixer must stop: a finger at
    /// (-7, -4.5) leaves it at (0.5, -0.3). The rows cover the left, right and lower limits.
    /// </summary>
    [Theory]
    [InlineData(-7f, -4.5f, 0.5f, -0.3f)]
    [InlineData(8.5f, -4.5f, 4.6f, -0.3f)]
    public void TheMixerCannotBeCarriedOutOfTheBowlsReach(float fx, float fy, float x, float y)
    {
        var (w, mixer) = AtTheMixer();
        using var _ = w;
        w.Driver.PressOn(BatterPlay.Mixer);
        w.Step();
        w.Driver.DragTo(new Vector2(fx, fy), 6);
        w.Step(20);
        Assert.Equal(x, mixer.transform.position.X, 4);
        Assert.Equal(y, mixer.transform.position.Y, 4);
        w.Driver.Release();
    }

    [Fact]
    public void PickedUpFromItsShelfTheStandingMixerIsWhollyInView()
    {
        var (w, mixer) = AtTheMixer();
        using var _ = w;
        w.Driver.PressOn(BatterPlay.Mixer);
        w.Step(6);
        Assert.Equal(Blender.HeldTilt, mixer.transform.eulerAngles.Z, 3);

        var cam = Camera.main!;
        // orthographicSize is half the view's height, so adding it to the camera's Y gives the
        // upper edge.
        float top = cam.transform.position.Y + cam.orthographicSize;
        var pictures = mixer.GetComponentsInChildren<SpriteRenderer>();
        Assert.NotEmpty(pictures);
        foreach (var sr in pictures)
        {
            // standing, a picture's width runs up the view
            float reach = sr.sprite!.size.X * MathF.Abs(sr.transform.lossyScale.X) / 2;
            // Half the scaled width is added to the centre: a sprite 4 wide at scale 0.5 reaches 1
            // unit up. Abs keeps a mirrored sprite, whose scale is negative, from reaching
            // downwards.
            Assert.True(sr.transform.position.Y + reach <= top - 0.2f, $"{sr.gameObject.name} reaches {sr.transform.position.Y + reach}, the view ends at {top}");
        }
        w.Driver.Release();
    }

    [Fact]
    public void HeldItStandsUpFromTheSecondFrameAndSaysEachFrameWhetherItIsInTheBowl()
    {
        var (w, mixer) = AtTheMixer();
        using var _ = w;
        int before = InsideLines(w);
        w.Driver.PressOn(BatterPlay.Mixer);
        // The press alone neither tilts the mixer nor logs; the four frames stepped after it add
        // one line each.
        Assert.Equal(0f, mixer.transform.eulerAngles.Z, 3);
        Assert.Equal(before, InsideLines(w));
        w.Step(4);
        Assert.Equal(Blender.HeldTilt, mixer.transform.eulerAngles.Z, 3);
        Assert.Equal(before + 4, InsideLines(w));
        // on the shelf, high above the bowl
        Assert.Equal("rendererIsInsideBox:False", w.LogLines.Last().Text);
        Assert.False(mixer.Blending);

        // let go out of the bowl without having blended: it stays there, still standing
        w.Driver.DragTo(new Vector2(4.4f, 2.6f), 10);
        // Lets the mixer catch up with the finger, so that the position noted next is one of rest
        // and any move after the release shows.
        w.Step(20);
        var held = mixer.transform.position;
        w.Driver.Release();
        w.Step(30);
        Assert.Equal(held, mixer.transform.position);
        Assert.Equal(Blender.HeldTilt, mixer.transform.eulerAngles.Z, 3);
        Assert.Equal(0f, mixer.blendTimeCount);
    }

    [Fact]
    public void BlendingTimeAddsUpOverHoldsAndTheStageEndsWithTheFingerStillDown()
    {
        var (w, mixer) = AtTheMixer();
        using var _ = w;
        var sound = SoundManager.instance!;
        var animator = mixer.GetComponent<Animator>()!;

        w.Driver.PressOn(BatterPlay.Mixer);
        w.Step();
        w.Driver.DragTo(BatterPlay.IntoBowl, 10);
        Assert.True(mixer.Blending);
        Assert.Equal("rendererIsInsideBox:True", w.LogLines.Last().Text);
        Assert.Same(mixer.ClipBlending, sound.efxSource!.clip);
        Assert.True(sound.efxSource.isPlaying);
        w.Step(1);
        Assert.True(animator.IsName("work"));
        w.StepSeconds(2f);
        float blended = mixer.blendTimeCount;
        // Two seconds and one frame have been stepped since the drag ended; the room above 2 also
        // takes in the drag's own frames over the bowl.
        Assert.InRange(blended, 2f, 2.3f);

        // lifted out and let go: it lies down and falls silent, keeping what it has blended
        w.Driver.DragTo(new Vector2(2.55f, 3.5f), 6);
        // Once started, blending goes on while the mixer is held, even lifted out; only the
        // release ends it. The time is therefore read again just before letting go.
        Assert.True(mixer.Blending);
        blended = mixer.blendTimeCount;
        w.Driver.Release();
        Assert.False(mixer.Blending);
        Assert.Equal(0f, mixer.transform.eulerAngles.Z, 3);
        Assert.False(sound.efxSource.isPlaying);
        w.Step(2);
        Assert.True(animator.IsName("rest"));
        w.Step(60);
        Assert.Equal(blended, mixer.blendTimeCount);

        // back in: it goes on from there and finishes while still held
        w.Driver.PressOn(BatterPlay.Mixer);
        w.Step();
        w.Driver.DragTo(BatterPlay.IntoBowl, 6);
        int inBowl = 0;
        // Counts the frames until the mixer is gone; the limit of 600 keeps a mixer that never
        // finishes from hanging the test.
        while (GameObject.Find(BatterPlay.Mixer) != null && inBowl < 600) { w.Step(); inBowl++; }
        Assert.Null(GameObject.Find(BatterPlay.Mixer));
        // The 6 are the frames of the drag back in. With 2.3 s kept, 156 more frames give 2.3 +
        // 162 / 60 = 5 s. The range reaches above 5 because drag frames short of the bowl are
        // counted here but not by the mixer.
        float total = blended + (inBowl + 6) / 60f;
        Assert.InRange(total, 5f, 5.25f);
        Assert.False(sound.efxSource.isPlaying);
        // Egg, flour, powder and mixer have each raised the stage by one.
        Assert.Equal(4, GameObject.FindObjectOfType<Donut1Manager>()!.CurrentStage);
        // the batter is smooth; what went in is covered
        w.Step();
        Assert.Equal(1f, GameObject.Find("BowlBatter")!.GetComponent<SpriteRenderer>()!.color.A, 3);
        Assert.False(GameObject.Find("BowlFlour")!.GetComponent<SpriteRenderer>()!.enabled);
        w.Driver.Release();
        Assert.True(w.StepUntil(() => BatterPlay.NextAsked(w), 130));
    }
}
