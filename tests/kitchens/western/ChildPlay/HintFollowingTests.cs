/*
 * Plays timed kitchen steps by copying the drag hint's hand, then checks in the scene that the
 * step was completed. Each test brings a scene to the step, places an ear there, and lets
 * HintReplay.Watch collect slides until the hand has been hidden for 60 frames. HintReplay.Follow
 * then repeats those slides as one press. The scene must be loaded before the ear is placed,
 * because the ear is an object in the running scene.
 */
using Quorvane.Content;
using Quorvane.Kitchens.Western.Donut;
using Quorvane.Kitchens.Western.Painters;
using Quorvane.Kitchens.Western.Sprinkle;
using Quorvane.Kitchens.Western.Tests.Donut;
using Quorvane.Kitchens.Western.Tests.Donut.Batter;
using Quorvane.Kitchens.Western.Tests.Grill;

namespace Quorvane.Kitchens.Western.Tests.ChildPlay;

/// <summary>
/// The steps where the finger must stay down or keep going for a while: a child who watches the
/// hand once and does just what it did gets the step done at the first try.
/// </summary>
public class HintFollowingTests
{
    [Fact]
    public void RubbingAsLongAsTheBrushHintDoesBastesTheStick()
    {
        using var w = GrillPlay.Open();
        var ear = HintReplay.Ear();
        var brush = GameObject.Find(GrillScenes.BrushName)!.GetComponent<BBQBrush>()!;
        Assert.True(w.StepUntil(() => brush.enabled && GrillPlay.Stage(1) == 3, 60 * 10));

        // Watch counts only slides heard after this call, so any the ear caught during the wait
        // above are left out.
        var g = HintReplay.Watch(w, ear);
        HintReplay.Follow(w, g);

        Assert.True(brush.Stick1Brushed, $"stick 1 has {brush.Stick1BrushTimes} of {brush.MaxSpots} spots");
    }

    /// <summary>
    /// Leaves the batter scene with the egg broken and the flour poured, the state both batter
    /// tests start from. The caller owns the returned world and disposes it.
    /// </summary>
    static TestWorld Batter()
    {
        var w = new TestWorld();
        ContentCatalog.Register();
        w.Load(BatterPlay.Scene);
        w.Step();
        BatterPlay.BreakEgg(w);
        BatterPlay.PourFlour(w);
        return w;
    }

    [Fact]
    public void ShakingAsOftenAsTheHandDoesPuffsAllThePowder()
    {
        using var w = Batter();
        var shaker = BatterPlay.Await<BakingPowder>(w, BatterPlay.Shaker);
        var ear = HintReplay.Ear();

        // The inner Watch runs to its end first, so the finger goes down only after the hand has
        // gone away.
        HintReplay.Follow(w, HintReplay.Watch(w, ear));

        // The message is built even when the check holds, hence its own null test before the count
        // is read.
        Assert.True(shaker == null, $"the shaker puffed {(shaker == null ? 0 : shaker.sprayCount)} of 6 times");
    }

    [Fact]
    public void HoldingTheMixerInTheBowlAsLongAsTheHandStaysBlendsTheBatter()
    {
        using var w = Batter();
        BatterPlay.ShakePowder(w);
        var mixer = BatterPlay.Await<Blender>(w, BatterPlay.Mixer);
        var ear = HintReplay.Ear();

        HintReplay.Follow(w, HintReplay.Watch(w, ear));

        Assert.True(mixer == null, $"the mixer blended {(mixer == null ? 0 : mixer.blendTimeCount):0.0} of {mixer?.BlendTime} s");
        Assert.True(w.StepUntil(() => BatterPlay.NextAsked(w), 60 * 4));
    }

    [Fact]
    public void TakingTheNeedleFromRingToRingWhereTheHandStaysPuffsThemAll()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        w.Load(FryerPlay.Scene);
        Assert.True(w.StepUntil(() => GameObject.Find("Needle") is { activeInHierarchy: true }, 120), "the needle never came");
        // The rings are looked up before the gesture, since they could not be found by name once
        // they are gone.
        var rings = Enumerable.Range(1, 4).Select(i => GameObject.Find("DoughRing" + i)!).ToArray();
        var ear = HintReplay.Ear();

        HintReplay.Follow(w, HintReplay.Watch(w, ear));

        // the full tray is cleared away for the fryer
        Assert.All(rings, r => Assert.False(r.IsAlive, $"{r.name} is still on the tray"));
    }

    [Fact]
    public void GoingRoundTheDonutAsLongAsTheHandDoesGlazesIt()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        w.Load(DecorationPlay.Scene);
        w.Step();
        var ear = HintReplay.Ear();

        HintReplay.Follow(w, HintReplay.Watch(w, ear));

        var bottles = new[] { DecorationPlay.PinkBottle, DecorationPlay.ChocoBottle }.Select(GameObject.Find).ToArray();
        // One bottle gone is enough, so the test holds whichever of the two glazes the hand
        // pointed to.
        Assert.Contains(bottles, b => b == null);
        Assert.True(w.StepUntil(() => GameObject.Find(DecorationPlay.NextButton) != null, 60 * 3), "the candy rack never came");
    }
    [Fact]
    public void TippingTheCandyWhereTheHandGoesSprinklesItAllRoundTheRing()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        w.Load(DecorationPlay.Scene);
        w.Step();
        DecorationPlay.Glaze(w, DecorationPlay.PinkBottle);
        var donut = GameObject.Find(DecorationPlay.Donut)!.transform;
        var ear = HintReplay.Ear();

        HintReplay.Follow(w, HintReplay.Watch(w, ear));
        w.Step(60);

        var centre = donut.position.XY();
        var offsets = donut.GetComponentsInChildren<Quorvane.Kitchens.Western.Sprinkle.DropingBall>().Select(b => b.transform.position.XY() - centre).ToList();
        // This count comes first because Assert.All passes on an empty list.
        Assert.True(offsets.Count >= 8, $"only {offsets.Count} candies stuck");
        // on the glazed ring: clear of the hole, inside the donut's edge
        const float hole = 0.18f * DonutDecorationScene.DonutUnits, ball = 0.175f;
        // Offsets run from the donut's centre to each candy's centre, so 0.175 is added to the
        // hole's radius to keep the whole candy clear of it.
        Assert.All(offsets, o => Assert.InRange(o.Length(), hole + ball, DonutDecorationScene.DonutShape / 2));
        // all the way round it, not heaped along one side
        Assert.Contains(offsets, o => o.Y > 0.5f);
        // One candy can answer for two sides: an offset of (0.6, -0.6) meets this check and the
        // next.
        Assert.Contains(offsets, o => o.Y < -0.5f);
        Assert.Contains(offsets, o => o.X > 0.5f);
        Assert.Contains(offsets, o => o.X < -0.5f);
    }
}
