using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Tests.Sprinkle;

/// <summary>Counts the stage-end posts of the batter line.</summary>
public class StageProbe : Behaviour
{
    public int Loads;
    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "Donut1Manager_LoadStage");
    public void Donut1Manager_LoadStage() => Loads++;
}

/// <summary>The donut line's candy bottle and baking-powder shaker, played in their demo corner with the pointer.</summary>
public class SprinklerTests
{
    static TestWorld Demo()
    {
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load("SprinklerDemo");
        w.Step(2);
        return w;
    }

    static GameObject[] Balls() => GameObject.FindObjectsOfType<DropingBall>().Select(b => b.gameObject).ToArray();

    [Fact]
    public void TheCandyBottleDropsBallsOnlyWhileTippedAndTheyStickToTheDonut()
    {
        using var w = Demo();
        GameDataPizza.PizzaStep3Score = 0;
        var bottle = GameObject.Find("CandyBottom")!;
        var home = bottle.transform.position;
        var overDonut = w.Driver.WorldPositionOf("Donut") + new Vector2(0, 3.6f);

        // upright at home: nothing falls, however long it stands
        w.Step(60);
        Assert.Empty(Balls());
        Assert.Equal(0, GameDataPizza.PizzaStep3Score);

        // every ball that ever fell, also those gone again
        var seen = new HashSet<GameObject>();
        void StepLooking(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                w.Step();
                seen.UnionWith(Balls());
            }
        }

        w.Driver.PressOn("CandyBottom");
        Assert.Equal(170f, bottle.transform.eulerAngles.Z, 1);
        w.Driver.DragTo(overDonut, 20);
        StepLooking(10);
        // balls let go on the way over fall past the donut; those from above it must land on it
        var onTheWay = seen.ToHashSet();
        StepLooking(40);
        int dropped = seen.Count - onTheWay.Count;
        Assert.True(dropped >= 3, $"only {dropped} balls fell while it was tipped");
        Assert.Equal(5, GameDataPizza.PizzaStep3Score);
        // it trails the finger toward the donut
        Assert.True(Vector2.Distance(bottle.transform.position.XY(), overDonut) < 0.5f);

        w.Driver.Release();
        Assert.Equal(0f, bottle.transform.eulerAngles.Z, 1);
        int afterRelease = seen.Count;
        StepLooking(40);
        Assert.Equal(afterRelease, seen.Count);
        Assert.True(Vector3.Distance(home, bottle.transform.position) < 0.01f, "the bottle did not glide home");
        Assert.True(w.Logged("移动结束CandyBottom"));

        // the balls fall onto the donut and stay on it
        var donut = GameObject.Find("Donut")!.transform;
        var fromAbove = seen.Where(b => !onTheWay.Contains(b)).ToArray();
        Assert.True(w.StepUntil(() => fromAbove.All(b => b.IsAlive && b.transform.parent == donut), 240), "some balls did not stick to the donut");
        // those that missed it fall out of the picture and are gone
        Assert.True(w.StepUntil(() => Balls().All(b => b.transform.parent == donut), 300), "balls that missed the donut are still falling");
        Assert.All(seen.Where(b => b.IsAlive), b => Assert.True(b.transform.position.Y > -6.5f));
        GameObject[] Stuck() => Balls().Where(b => b.transform.parent == donut).ToArray();
        var resting = Stuck().Select(b => b.transform.position).ToArray();
        w.Step(60);
        var later = Stuck().Select(b => b.transform.position).ToArray();
        Assert.True(resting.Zip(later).All(p => Vector3.Distance(p.First, p.Second) < 1e-3f), string.Join("; ", resting.Zip(later).Select(p => $"{p.First} {p.Second}")));
        // and they ride along with it
        donut.position += new Vector3(1f, 0, 0);
        Assert.All(Stuck().Zip(resting), p => Assert.Equal(p.Second.X + 1f, p.First.transform.position.X, 3));
    }

    [Fact]
    public void TheShakerPuffsAtEachTurnAndEndsAfterSix()
    {
        using var w = Demo();
        var probe = new GameObject("Probe").AddComponent<StageProbe>();
        var shaker = GameObject.Find("PowderShaker")!;
        var start = shaker.transform.position.XY();
        var puff = shaker.transform.Find("Powder")!.GetComponent<ParticleSystem>()!;

        w.Driver.PressOn("PowderShaker");
        w.Step();
        // up and up again counts once: the next turn must be at the bottom
        for (int i = 0; i < 2; i++)
        {
            w.Driver.DragTo(start + new Vector2(0, 1.2f), 6);
            w.Driver.DragTo(start + new Vector2(0, 0.2f), 6);
        }
        Assert.Equal(1, w.LogLines.Count(l => l.Text == "撒粉top"));
        Assert.True(puff.isPlaying || puff.AnyAlive());
        // the shaker only moves up and down, and only so far
        Assert.Equal(start.X, shaker.transform.position.X, 3);
        w.Driver.DragTo(start + new Vector2(2f, 4f), 10);
        Assert.Equal(start.X, shaker.transform.position.X, 3);
        Assert.True(shaker.transform.position.Y <= start.Y + 0.8f + 1e-4f);

        for (int stroke = 0; stroke < 3; stroke++)
        {
            w.Driver.DragTo(start + new Vector2(0, -1.2f), 6);
            if (stroke < 2) w.Driver.DragTo(start + new Vector2(0, 1.2f), 6);
        }
        // six puffs: three up, three down; the sixth ends the stage with the finger still down
        Assert.Equal(3, w.LogLines.Count(l => l.Text == "撒粉top"));
        Assert.Equal(3, w.LogLines.Count(l => l.Text == "撒粉bottom"));
        Assert.Equal(1, probe.Loads);
        Assert.Null(GameObject.Find("PowderShaker"));
        w.Driver.DragTo(start + new Vector2(0, 1.2f), 6);
        w.Driver.Release();
        Assert.Equal(1, probe.Loads);
    }

    [Fact]
    public void AShakerLetGoStaysWhereItIs()
    {
        using var w = Demo();
        var shaker = GameObject.Find("PowderShaker")!;
        var start = shaker.transform.position.XY();
        w.Driver.PressOn("PowderShaker");
        w.Step();
        w.Driver.DragTo(start + new Vector2(0, -0.5f), 10);
        w.Step(20);
        var held = shaker.transform.position;
        w.Driver.Release();
        w.Step(30);
        Assert.Equal(held, shaker.transform.position);
        Assert.True(held.Y < start.Y - 0.3f);
    }
}
