using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Tests.Decorating;

/// <summary>
/// Plays the decorating boards with the pointer as a child would: drag each step's wanted layer
/// onto its glowing mark (right on it when careful, a good bit off when not), then squeeze the
/// wanted sauce over the sandwich by moving the bottle to and fro. Public for the road tests.
/// </summary>
public static class DecoratingPlay
{
    public const string SandwichScene = "KitchenDecorateSandwich", BurgerScene = "KitchenDecorateBurger";
    public const string EatSandwich = "EatSandwich", EatBurger = "EatBurger";
    /// <summary>How far off the mark a careless drop lands (about 50 px): inside the reach, outside the star rings.</summary>
    public const float CarelessOffset = 0.7f;

    static bool Asked(TestWorld w, string scene)
        => SceneManager.GetActiveScene().name == scene || w.Logged($"Scene '{scene}' couldn't be loaded");

    /// <summary>The wanted layer of each sandwich step for the ordered flavour.</summary>
    public static string[] SandwichLayers(int flavor) => flavor == 2
        ? new[] { "BrownBread", "Steak", "TomatoSlices" }
        : new[] { "WhiteBread", "Beef", "Lettuce" };

    public static string SandwichSauce(int flavor) => flavor == 2 ? "MustardBottle" : "KetchupBottle";

    public static string[] BurgerLayers(int flavor) => flavor == 2
        ? new[] { "BurgerSteak", "BurgerLettuce", "Cheddar" }
        : new[] { "BeefPatty", "BurgerTomato", "Swiss" };

    /// <summary>Drags one tray piece onto the mark of its step, waiting first for the tray to bring it in.</summary>
    public static void Lay(TestWorld w, string piece, int step, bool careful)
    {
        var target = w.Driver.WorldPositionOf("TargetPoint" + step);
        Assert.True(w.StepUntil(() => InView(w, piece), 120), piece + " never came onto the tray");
        w.Step(40); // the tray's slide is over
        var drop = careful ? target : target + new Vector2(CarelessOffset, 0);
        w.Driver.DragObjectTo(piece, drop);
        w.Step();
    }

    static bool InView(TestWorld w, string name)
    {
        var go = GameObject.Find(name);
        if (go == null) return false;
        var p = go.transform.position;
        return p.Y > -4.5f && p.Y < 4.5f;
    }

    /// <summary>Squeezes a bottle's sauce over the mark until the bottle is done and gone.</summary>
    public static void Squeeze(TestWorld w, string bottle, int step)
    {
        Assert.True(w.StepUntil(() => InView(w, bottle), 120), bottle + " never came onto the tray");
        w.Step(40);
        var target = w.Driver.WorldPositionOf("TargetPoint" + step);
        var grip = w.Driver.WorldPositionOf(bottle);
        // the nozzle hangs 1.4 below the bottle's middle
        var over = target + new Vector2(0, 1.4f);
        w.Driver.Press(grip);
        w.Step();
        w.Driver.DragTo(over);
        for (int i = 0; i < 40 && GameObject.Find(bottle) != null; i++)
            w.Driver.DragTo(over + new Vector2(i % 2 == 0 ? 0.8f : -0.8f, 0), 12);
        w.Driver.Release();
        Assert.Null(GameObject.Find(bottle));
    }

    /// <summary>From the sandwich board just loaded to its request for the meal.</summary>
    public static void PlayDecorating(TestWorld w, bool careful)
    {
        Assert.Equal(SandwichScene, SceneManager.GetActiveScene().name);
        int flavor = GameDataPizza.FlavorID;
        var layers = SandwichLayers(flavor);
        for (int step = 1; step <= 3; step++) Lay(w, layers[step - 1], step, careful);
        Squeeze(w, SandwichSauce(flavor), 4);
        Assert.True(w.StepUntil(() => Asked(w, EatSandwich), 60 * 8), "the board never led to the meal");
    }

    /// <summary>From the burger board just loaded to its request for the meal.</summary>
    public static void PlayBurger(TestWorld w, bool careful)
    {
        Assert.Equal(BurgerScene, SceneManager.GetActiveScene().name);
        var layers = BurgerLayers(GameDataBurger.FlavorID);
        for (int step = 1; step <= 3; step++) Lay(w, layers[step - 1], step, careful);
        Assert.True(w.StepUntil(() => Asked(w, EatBurger), 60 * 10), "the board never led to the meal");
    }
}
