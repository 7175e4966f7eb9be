using Quorvane.Kitchens.Western.Donut;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>
/// Plays the shaping and frying kitchen with the pointer as a child does: press on the needle,
/// drag its tip onto each dough ring in turn and hold it there until the ring has puffed up, let
/// go, then tap the fryer's switch on, wait for the donuts to turn golden and tap it off.
/// </summary>
public static class FryerPlay
{
    public const string Scene = "Donut2";
    public const string NextScene = "Donut3Decoration";
    /// <summary>The share fried when the child switches off: inside the best stretch.</summary>
    public const float SwitchOffAt = 0.7f;

    /// <summary>True once the kitchen asked for the decoration scene (loaded, or refused because it is not built yet).</summary>
    public static bool Asked(TestWorld w)
        => SceneManager.GetActiveScene().name == NextScene || w.Logged($"Scene '{NextScene}' couldn't be loaded");

    public static float RingSize(GameObject ring) => ring.GetComponentInChildren<SpriteRenderer>()!.transform.localScale.X;

    /// <summary>From the kitchen just loaded to its request for the decoration scene, switching off in the best stretch.</summary>
    public static void PlayFryer(TestWorld w) => PlayFryer(w, SwitchOffAt);

    /// <summary>As <see cref="PlayFryer(TestWorld)"/>, switching off once this share is fried.</summary>
    public static void PlayFryer(TestWorld w, float switchOffAt)
    {
        Assert.Equal(Scene, SceneManager.GetActiveScene().name);
        Assert.True(w.StepUntil(() => GameObject.Find("Needle") != null, 120), "the needle never came");
        w.Step();
        var rings = Enumerable.Range(1, 4).Select(i => GameObject.Find("DoughRing" + i)!).ToArray();

        w.Driver.PressOn("Needle");
        w.Step();
        foreach (var ring in rings)
        {
            w.Driver.DragTo(ring.transform.position.XY(), 12);
            Assert.True(w.StepUntil(() => !ring.IsAlive || RingSize(ring) >= 1f, 120), $"{ring.name} never puffed up");
        }
        w.Driver.Release();
        Assert.True(w.StepUntil(() => GameObject.Find("DonutMachineButton") != null, 120), "the fryer never came");
        w.Step(30);

        w.Driver.TapOn("DonutMachineButton");
        var fryer = GameObject.Find("DonutFryMachine")!.GetComponent<DonutFryMachine>()!;
        Assert.True(w.StepUntil(() => fryer.Progress >= switchOffAt, 400), "the fryer never got that far");
        w.Driver.TapOn("DonutMachineButton");
        Assert.True(w.StepUntil(() => Asked(w), 200), "the fryer never led to the decoration");
    }
}
