namespace Quorvane.Kitchens.Western.Tests;

/// <summary>Plays the oven scene as a child does: wait for the door to shut, tap the knob, tap start, wait for the meal.</summary>
public static class OvenPlay
{
    public const string Scene = "KitchenStovePizza";
    public const string EatScene = "EatPizza";

    /// <summary>From the oven scene just loaded to the eating scene: <paramref name="clicks"/> knob taps, then start.</summary>
    public static void PlayOven(TestWorld w, int clicks)
    {
        Assert.Equal(Scene, SceneManager.GetActiveScene().name);
        Assert.True(w.StepUntil(() => GameObject.Find("OvenTipTime(Clone)") != null, 600), "the oven door never shut");
        for (int i = 0; i < clicks; i++) w.Driver.TapOn("OvenKnob");
        w.Driver.TapOn("OvenButton");
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == EatScene, 60 * 12), "the oven never led to the meal");
    }
}
