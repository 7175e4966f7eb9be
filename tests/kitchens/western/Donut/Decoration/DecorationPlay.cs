using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Tests.Donut;

/// <summary>Plays the decoration table as a child does: glaze the donut, tip candy on it, tap next.</summary>
public static class DecorationPlay
{
    public const string Scene = "Donut3Decoration";
    public const string Restaurant = "DonutRestaurant";
    public const string Donut = "PlateDonut";
    public const string NextButton = "DonutNextButton";
    public const string PinkBottle = "GlazeBottlePink", ChocoBottle = "GlazeBottleChoco";
    public const string CandyBottle = "CandyBottomRainbow";

    /// <summary>Finger points around the donut that keep a tipped bottle's nozzle over it.</summary>
    static readonly Vector2[] Circle = { new(-0.8f, 1.6f), new(0.8f, 1.8f), new(0.9f, 0.6f), new(-0.9f, 0.5f) };

    /// <summary>From the decoration table just loaded to the restaurant being asked for.</summary>
    public static void PlayDecoration(TestWorld w) => PlayDecoration(w, PinkBottle);

    public static void PlayDecoration(TestWorld w, string bottle)
    {
        Assert.Equal(Scene, SceneManager.GetActiveScene().name);
        Glaze(w, bottle);
        Candy(w);
        w.Driver.TapOn(NextButton);
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == Restaurant, 60 * 4), "next never led to the restaurant");
    }

    /// <summary>Pours the glaze until the bottle has done its work, then waits for the rack and its next button.</summary>
    public static void Glaze(TestWorld w, string bottle)
    {
        // the bottles wobble in first and cannot be picked meanwhile
        w.Step(80);
        var donut = w.Driver.WorldPositionOf(Donut);
        w.Driver.PressOn(bottle);
        for (int i = 0; i < 120 && GameObject.Find(bottle) != null; i++) w.Driver.DragTo(donut + Circle[i % Circle.Length], 10);
        Assert.Null(GameObject.Find(bottle));
        w.Driver.Release();
        Assert.True(w.StepUntil(() => GameObject.Find(NextButton) != null, 60 * 3), "the rack never brought the next button");
    }

    /// <summary>Tips the candy bottle over the donut until some candy has stuck to it.</summary>
    public static void Candy(TestWorld w)
    {
        var donut = GameObject.Find(Donut)!.transform;
        w.Driver.PressOn(CandyBottle);
        w.Driver.DragTo(donut.position.XY() + new Vector2(0, 3f), 20);
        w.Step(40);
        w.Driver.Release();
        Assert.True(w.StepUntil(() => donut.GetComponentsInChildren<DropingBall>().Length >= 3, 60 * 4), "no candy stuck to the donut");
    }
}
