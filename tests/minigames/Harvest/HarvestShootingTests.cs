/*
 * Shoots single arrows through the pointer and checks the physics that follows, from the arc and
 * the landing point to cut ropes, pierced fruits, bubbles and bombs. The tests open a level, take
 * hold of the objects they need, shoot with a chosen angle and power, and step frames until the
 * hit shows. Objects that are destroyed on a hit compare equal to null afterwards, so positions
 * and components are fetched before the shot. Levels after the first need the stored open level
 * raised before the scene opens.
 */
using Quorvane.Content;
using Quorvane.MiniGames.Harvest;

namespace Quorvane.MiniGames.Tests.Harvest;

/// <summary>The bow, the arrows' flight and what they meet: ground, ropes, fruits, bubbles and bombs.</summary>
public class HarvestShootingTests
{
    /// <summary>
    /// Where an arrow from the first level's bow at (−6.5, −3.2) sticks in the grass: stepped at
    /// 0.02 s under a gravity of −10, it stops at the first step whose box (1 by 0.14 units, turned
    /// along the path) reaches the grass top at −4.2.
    /// </summary>
    [Theory]
    [InlineData(30f, 9.6f, 2.48f, -3.96f)]
    [InlineData(60f, 10f, 2.40f, -3.80f)]
    [InlineData(70f, 11f, 1.40f, -3.75f)]
    [InlineData(90f, 16f, -6.50f, -3.84f)]
    [InlineData(100f, 9.6f, -9.73f, -3.87f)]
    public void AnArrowFliesItsArcAndSticksInTheGrassWhereThePathMeetsIt(float angle, float power, float x, float y)
    {
        // The straight-up case shows the rule: the arrow falls back at x −6.5 with half its
        // length, 0.5, below its middle, so it first touches at y −3.7. At about 16.3 units a
        // second a step covers 0.33 units, and the step that crosses −3.7 ends at −3.84.
        using var w = new TestWorld();
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, 1);
        HarvestPlay.Shoot(w, angle, power);
        var arrow = HarvestPlay.Arrows.Single();
        Assert.Equal(power, arrow.Power, 2);
        // _isPower is true while the arrow flies and turns false when it sticks.
        Assert.True(w.StepUntil(() => !arrow._isPower, 300), "the arrow never landed");
        Assert.Equal(x, arrow.transform.position.X, 1);
        Assert.Equal(y, arrow.transform.position.Y, 1);
        // it stays where it stuck, and fades away a little later
        w.Step(30);
        Assert.Equal(x, arrow.transform.position.X, 1);
        Assert.True(w.StepUntil(() => arrow == null, 200));
        Assert.Equal(4, HarvestPlay.Manager._arrow);
    }

    [Theory]
    [InlineData(3.0f, 0)]
    [InlineData(4.5f, 1)]
    public void APullTooShortShootsNothingAndKeepsTheArrowNocked(float pull, int shots)
    {
        using var w = new TestWorld();
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, 1);
        // 3 units of pull is 0.15 of the string: nothing; 4.5 is 0.225: the weakest shot
        HarvestPlay.Shoot(w, 45f, pull * 32f / 20f);
        Assert.Equal(shots, HarvestPlay.Arrows.Count());
        Assert.Equal(5 - shots, HarvestPlay.Manager._arrow);
        // By Shoot's scale a pull of 4.5 units stands for a power of 7.2, but the arrow leaves at
        // 9.6: weak shots are raised to the bow's least power.
        if (shots == 0) Assert.True(HarvestPlay.Bow._firePoint!.gameObject.activeSelf);
        else Assert.Equal(9.6f, HarvestPlay.Arrows.Single().Power, 2);
    }

    [Fact]
    public void ACutRopeDropsItsFruitIntoTheBasketThatGlidesUnderIt()
    {
        using var w = new TestWorld();
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, 1);
        var level = HarvestPlay.Manager._Levels[0]!;
        var fruit = level.GetComponentInChildren<HarvestingFruitfruit>()!;
        // Fetched now, because the joint is watched for the cut and the fruit is gone by the end.
        var joint = fruit.GetComponent<DistanceJoint2D>()!;
        var basket = GameObject.Find(HarvestingFruitScene.BasketName)!;
        Assert.Equal(0f, basket.transform.position.X, 2);

        HarvestPlay.Shoot(w, 44.5f, 14.8f);
        Assert.True(w.StepUntil(() => !joint.enabled, 120), "the rope was not cut");
        // 25 frames are about 0.42 s, which leaves the basket's 0.3 s glide time to finish.
        w.Step(25);
        // the rope hangs at x 1: the basket is there 0.3 s later, before the fruit comes down
        Assert.Equal(1f, basket.transform.position.X, 2);
        // The fruit must still be at least a unit above the basket, which proves that the basket
        // arrived first.
        Assert.True(fruit != null && fruit.transform.position.Y > HarvestingFruitScene.BasketY + 1f);
        Assert.True(w.StepUntil(() => fruit == null, 180), "the fruit never reached the basket");
        Assert.Equal(0, HarvestPlay.Manager._fruitcount);
        Assert.Empty(level.GetComponentsInChildren<HarvestingFruitNormalProgress>());
        // Exactly one win line: the harvest of the last fruit must not be counted as a win twice.
        Assert.Equal(1, w.LogLines.Count(l => l.Text == "胜利"));
        Assert.True(HarvestPlay.WinShown);
    }

    [Fact]
    public void AnArrowInAFruitSticksThereAndCostsItsTimerFourSeconds()
    {
        using var w = new TestWorld();
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, 1);
        var fruit = HarvestPlay.Manager._Levels[0]!.GetComponentInChildren<HarvestingFruitfruit>()!;
        // Aimed lower than the 44.5 degrees that cut the rope, so that the arrow meets the fruit
        // itself.
        HarvestPlay.Shoot(w, 39f, 13.8f);
        var arrow = HarvestPlay.Arrows.Single();
        float biggestDrop = 0;
        // Steps one frame at a time and keeps the largest loss, because the timer also runs down
        // normally and a total over the flight would blur the hit.
        for (int f = 0; f < 120 && arrow._isPower; f++)
        {
            float before = fruit._np!.curTime;
            w.Step();
            biggestDrop = Math.Max(biggestDrop, before - fruit._np.curTime);
        }
        Assert.False(arrow._isPower);
        // one frame takes the hit's 4 s and the frame's own 1/60 s
        Assert.Equal(4f + 1f / 60f, biggestDrop, 3);
        // The arrow now hangs under the same parent as the fruit, while the rope holds and the
        // fruit still counts as unharvested.
        Assert.Same(fruit.transform.parent, arrow.transform.parent);
        Assert.True(fruit.GetComponent<DistanceJoint2D>()!.enabled);
        Assert.Equal(1, HarvestPlay.Manager._fruitcount);
    }

    [Fact]
    public void ABubbleThatTakesTheBowMovesItThereAndTheNextShotLeavesFromThere()
    {
        using var w = new TestWorld();
        Prefs.SetInt(HarvestingFruitUI.OpenKey, 14);
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, 6);
        var bubble = GameObject.Find("Bubble1")!;
        var at = bubble.transform.position;
        HarvestPlay.Shoot(w, 77.5f, 14.8f);
        Assert.True(w.StepUntil(() => bubble == null, 120), "the bubble did not burst");
        // Time for the bow to travel to where the bubble was.
        w.Step(40);
        Assert.Equal(at.X, HarvestPlay.Bow.transform.position.X, 2);
        Assert.Equal(at.Y, HarvestPlay.Bow.transform.position.Y, 2);
        w.Step(30);
        // The first arrow may still be in the scene, so the new one is found by leaving out those
        // already there.
        var earlier = HarvestPlay.Arrows.ToArray();
        HarvestPlay.Shoot(w, 1f, 15.2f);
        var second = HarvestPlay.Arrows.Single(a => !earlier.Contains(a));
        // Compared as whole units, since the arrow has its own offset and may already have moved.
        Assert.Equal(at.X, second.transform.position.X, 0);
        Assert.Equal(at.Y, second.transform.position.Y, 0);
        Assert.True(w.StepUntil(() => HarvestPlay.WinShown, 240));
    }

    [Fact]
    public void ASolidBubbleSendsAFreshArrowItsWayAndTheFirstFliesOn()
    {
        using var w = new TestWorld();
        Prefs.SetInt(HarvestingFruitUI.OpenKey, 14);
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, 7);
        var bubble = GameObject.Find("Bubble1")!;
        var at = bubble.transform.position.XY();
        HarvestPlay.Shoot(w, 64f, 14.8f);
        var first = HarvestPlay.Arrows.Single();
        // The bubble adds an arrow and does not redirect the one that hit it, hence a count of
        // two.
        Assert.True(w.StepUntil(() => HarvestPlay.Arrows.Count() == 2, 120), "no second arrow");
        var copy = HarvestPlay.Arrows.Single(a => a != first);
        // the bubble turns the arrow to its own heading (0: to the right) at power 20, from its middle
        Assert.Equal(0f, copy.Angle, 2);
        Assert.Equal(20f, copy.Power, 2);
        Assert.Equal(at.X, copy.transform.position.X, 0);
        Assert.True(first._isPower);
        Assert.Equal(2, HarvestPlay.Manager._arrow);
        w.Step(2);
        Assert.Null(GameObject.Find("Bubble1"));
        Assert.True(w.StepUntil(() => HarvestPlay.WinShown, 240), "the turned arrow did not cut the rope");
    }

    [Fact]
    public void AnArrowSetsOffABombWhosePushSendsTheFruitsTowardTheMiddle()
    {
        using var w = new TestWorld();
        Prefs.SetInt(HarvestingFruitUI.OpenKey, 14);
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, 8);
        var bomb = GameObject.Find("Bomb1")!;
        var at = bomb.transform.position.XY();
        var fruit = GameObject.Find("Level8/Hang1/Fruit")!.GetComponent<Rigidbody2D>()!;
        HarvestPlay.Shoot(w, 51f, 17.6f);
        Assert.True(w.StepUntil(() => bomb == null, 120), "the bomb did not go off");
        // One more frame lets the push show in the fruit's velocity.
        w.Step();
        // pushed along −(the bomb's position): right and a little down from (−2.5, 0.6)
        var v = Vector2.Normalize(fruit.velocity);
        var way = Vector2.Normalize(-at);
        // A dot product above 0.9 allows about 26 degrees between the two directions, room for
        // gravity and the rope. For a bomb at (−2.5, 0.6) the expected direction is about (0.97,
        // −0.23).
        Assert.True(Vector2.Dot(v, way) > 0.9f, $"the fruit moves {fruit.velocity}, not along {way}");
        Assert.True(w.Logged("is in the ring of 3"));
    }
}
