/*
 * Builds a one-off sparkle burst for each finished food through the shared Spark method, which
 * places it, sets its look and lets it remove itself.
 */
using Quorvane.Content.Art;
using Quorvane.Foundation.Lifetime;

namespace Quorvane.Content;

/// <summary>The sparkle bursts over the finished sandwich and burger, each built where its food stands.</summary>
public static class DecoratingTemplates
{
    public const string SandwichSpark = "DecorSparkSandwich", BurgerSpark = "DecorSparkBurger";

    [Template(SandwichSpark)] static GameObject Sandwich() => Spark(SandwichSpark, DecoratingScenes.SandwichTopAt);
    [Template(BurgerSpark)] static GameObject Burger() => Spark(BurgerSpark, DecoratingScenes.BurgerTopAt);

    static GameObject Spark(string name, Vector3 at)
    {
        var go = new GameObject(name);
        // Only x and y follow the food; the depth is fixed.
        go.transform.position = new Vector3(at.X, at.Y, -4f);
        SparkleBurst.Add(go, new SparkleBurst.Look(Pixels: 64, Order: 70, Duration: 1f, Lifetime: 1.2f, Speed: 3.5f, Size: 0.6f, Gravity: 0.3f, Count: 36, Radius: 1.4f));
        // Longer than the 1 s of emission plus 1.2 s of particle life.
        go.AddComponent<SelfDestroy>().seconds = 3f;
        return go;
    }
}
