using Quorvane.Kitchens.Western.Donut;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Tests.Donut.Batter;

/// <summary>Plays the batter table with the pointer, as a child would: for this folder's tests and the whole-order test.</summary>
public static class BatterPlay
{
    public const string Scene = "Donut1";
    public const string NextScene = "Donut2";
    public const string Egg = "DonutEgg", Bag = "DonutFlourBag", Shaker = "DonutBakingPowder", Mixer = "DonutBlender", Bowl = "LargeBowl";

    /// <summary>Where a finger aims to put things in the bowl: over its middle, just below the rim.</summary>
    public static readonly Vector2 IntoBowl = new(2.55f, -1.5f);

    /// <summary>The shaping kitchen was asked for: it opened, or it is not in the package yet and the request was refused.</summary>
    public static bool NextAsked(TestWorld w)
        => SceneManager.GetActiveScene().name == NextScene || w.Logged($"Scene '{NextScene}' couldn't be loaded");

    /// <summary>The whole table, from the egg to the shaping kitchen being asked for.</summary>
    public static void PlayBatter(TestWorld w)
    {
        Assert.Equal(Scene, SceneManager.GetActiveScene().name);
        BreakEgg(w);
        PourFlour(w);
        ShakePowder(w);
        Blend(w);
        Assert.True(w.StepUntil(() => NextAsked(w), 60 * 3), "the shaping kitchen was not asked for");
    }

    /// <summary>Waits for a tool to come and settle, then returns it.</summary>
    public static T Await<T>(TestWorld w, string name) where T : Behaviour
    {
        Assert.True(w.StepUntil(() => GameObject.Find(name) != null, 600), $"{name} never came");
        // let it grow to its full size before it is touched
        w.Step(30);
        return GameObject.Find(name)!.GetComponent<T>()!;
    }

    /// <summary>Carries a slow bowl tool into the bowl, holding the finger there until the tool has caught up.</summary>
    public static void CarryIntoBowl(TestWorld w, BowlTool tool)
    {
        w.Driver.PressOn(tool.gameObject.name);
        w.Step();
        w.Driver.DragTo(IntoBowl, 10);
        Assert.True(w.StepUntil(() => tool.IsOverBowl(), 600), $"{tool.gameObject.name} never reached the bowl");
        w.Step(5);
        w.Driver.Release();
    }

    public static void BreakEgg(TestWorld w)
    {
        var egg = Await<Quorvane.Kitchens.Western.Donut.Egg>(w, Egg);
        CarryIntoBowl(w, egg);
        Assert.True(w.StepUntil(() => GameObject.Find(Egg) == null, 180), "the egg never broke");
    }

    public static void PourFlour(TestWorld w)
    {
        var bag = Await<FlourBag>(w, Bag);
        CarryIntoBowl(w, bag);
        Assert.True(w.StepUntil(() => GameObject.Find(Bag) == null, 300), "the flour was never poured");
    }

    /// <summary>Three strokes up and down, with the finger on the shaker all along.</summary>
    public static void ShakePowder(TestWorld w)
    {
        var shaker = Await<BakingPowder>(w, Shaker);
        var start = shaker.transform.position.XY();
        w.Driver.PressOn(Shaker);
        w.Step();
        for (int stroke = 0; stroke < 3; stroke++)
        {
            w.Driver.DragTo(start + new Vector2(0, 1.2f), 8);
            w.Driver.DragTo(start + new Vector2(0, -1.2f), 8);
        }
        w.Driver.Release();
        Assert.Null(GameObject.Find(Shaker));
    }

    /// <summary>Stands the mixer in the bowl and holds it there until the batter is smooth.</summary>
    public static void Blend(TestWorld w)
    {
        Await<Blender>(w, Mixer);
        w.Driver.PressOn(Mixer);
        w.Step();
        w.Driver.DragTo(IntoBowl, 10);
        Assert.True(w.StepUntil(() => GameObject.Find(Mixer) == null, 60 * 7), "the mixer never finished");
        w.Driver.Release();
    }
}
