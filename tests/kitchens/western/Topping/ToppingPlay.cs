using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Pizza;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Tests.Topping;

/// <summary>Plays the topping table with the pointer, as a child would: for this file's tests and the whole-order test.</summary>
public static class ToppingPlay
{
    /// <summary>How far from its circle a careless child lets go of a piece (still close enough to stay).</summary>
    public const float CarelessMiss = 1.0f;
    /// <summary>The slight miss of a careful child.</summary>
    public static readonly Vector2 CarefulMiss = new(0.08f, 0.05f);

    public static readonly string[][] Pieces =
    {
        new[] { "Tomato", "Mushroom", "Beef" },
        new[] { "Tomato", "GreenPepper", "Sausage" },
        new[] { "Tomato", "Onion", "Prawn" },
    };

    /// <summary>The whole table for the current flavour, from the dough to the oven being asked for.</summary>
    public static void PlayTopping(TestWorld w, bool careful)
    {
        TapDough(w);
        CarrySpray(w, new Vector2(0.3f, -0.2f));
        for (int step = 3; step <= 5; step++) PlaceStep(w, step, careful);
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == AddPizzaManager.NextScene
            || w.Logged("Scene 'KitchenStovePizza' couldn't be loaded"), 60 * 8), "the oven was not asked for");
    }

    public static PizzaBase Base() => GameObject.Find("PizzaBase")!.GetComponent<PizzaBase>()!;

    public static void TapDough(TestWorld w)
    {
        Assert.True(w.StepUntil(() => GameObject.Find("PizzaBase") != null && Base().canHit, 240), "the dough never got ready");
        for (int i = 0; i < 4; i++)
        {
            int before = Base().hitTime;
            w.Driver.TapOn("PizzaBase");
            Assert.True(w.StepUntil(() => Base().hitTime == before + 1, 60), "a tap was not taken");
        }
        Assert.True(w.StepUntil(() => GameDataPizza.PizzaStep == 2, 5));
    }

    /// <summary>Carries the spray from home to the pizza's centre plus an offset, and lets go.</summary>
    public static void CarrySpray(TestWorld w, Vector2 offset)
    {
        Assert.True(w.StepUntil(() => GameObject.Find("Spray") != null && GameObject.Find("Spray")!.GetComponent<Spray>()!.HomeKnown, 240), "the spray never arrived");
        var centre = w.Driver.WorldPositionOf("IngrediantCenterPoint");
        w.Driver.PressOn("Spray");
        w.Step();
        w.Driver.DragTo(centre + offset, 15);
        w.Driver.Release();
    }

    public static string PieceName(int step, int k) => Pieces[Flavour() - 1][step - 3] + k;

    static int Flavour() => GameDataPizza.FlavorID is 2 or 3 ? GameDataPizza.FlavorID : 1;

    /// <summary>Drags the three pieces of a topping step onto their circles and waits for the next step.</summary>
    public static void PlaceStep(TestWorld w, int step, bool careful)
    {
        Assert.True(w.StepUntil(() => GameDataPizza.PizzaStep == step, 200), $"step {step} never began");
        Assert.True(w.StepUntil(() => Enumerable.Range(1, 3).All(k => GameObject.Find(PieceName(step, k))?.GetComponent<IngrediantDrag>()?.HomeKnown == true), 240),
            $"the pieces of step {step} never arrived");
        for (int k = 1; k <= 3; k++) Place(w, PieceName(step, k), Target(w, step, k, careful));
        Assert.True(w.StepUntil(() => GameDataPizza.PizzaStep == step + 1, 120), $"step {step} did not end");
    }

    /// <summary>Where a piece is let go: just by its circle, or a careless step outward from the pizza's middle.</summary>
    public static Vector2 Target(TestWorld w, int step, int k, bool careful)
    {
        var circle = w.Driver.WorldPositionOf($"Circle{step}_{k}");
        if (careful) return circle + CarefulMiss;
        var middle = w.Driver.WorldPositionOf("CircleTips" + step);
        var outward = Vector2.Normalize(circle - middle);
        return circle + outward * CarelessMiss;
    }

    public static void Place(TestWorld w, string piece, Vector2 at)
    {
        w.Driver.PressOn(piece);
        w.Step();
        w.Driver.DragTo(at, 12);
        w.Driver.Release();
        w.Step();
    }
}
