using Quorvane.Kitchens.Western.CookLine;
using Quorvane.Kitchens.Western.Cutting;
using Quorvane.Kitchens.Western.Tests.Cutting;

namespace Quorvane.Kitchens.Western.Tests.CookLine;

/// <summary>
/// Plays the sandwich line's cutting board and stove with the pointer as a child would: pull the
/// knife down line after line; drag the oil bottle onto the pan, tap the stove's switch, drag the
/// meat into the pan, rub the flipper against the meat in each round (a few times when well
/// timed, once when not), shake the salt and the pepper over the pan, and tap the switch again.
/// Public for the whole-order road tests.
/// </summary>
public static class CookPlay
{
    public const string CutScene = "KitchenCutSandwich", CookScene = "KitchenCookSandwich", NextScene = "KitchenDecorateSandwich";
    /// <summary>Bumps per round: well timed reaches half the target of 6, badly timed does not.</summary>
    public const int GoodFlips = 4, PoorFlips = 1;

    public static readonly Vector2 PanCentre = new(-1.3f, -1.1f);

    public static GameObject? Live(string name)
    {
        var go = GameObject.Find(name);
        return go != null ? go : null;
    }

    public static bool Asked(TestWorld w, string scene) => CutPlay.Asked(w, scene);

    /// <summary>From the cutting scene just loaded to its request for the stove.</summary>
    public static void PlayCutSandwich(TestWorld w)
    {
        Assert.Equal(CutScene, SceneManager.GetActiveScene().name);
        int deadline = Time.frameCount + 60 * 40;
        while (!Asked(w, CookScene) && Time.frameCount < deadline)
        {
            var knife = CutPlay.ReadyKnife();
            if (knife != null) CutPlay.PullKnife(w, knife);
            else w.Step();
        }
        Assert.True(Asked(w, CookScene), "the sandwich board never asked for the stove");
    }

    /// <summary>Waits for a piece to stand still where it was made (it has started), then drags it to a point and lets go.</summary>
    public static void DragPiece(TestWorld w, string name, Vector2 to)
    {
        Assert.True(w.StepUntil(() => Live(name) != null, 60 * 10), $"{name} never came");
        w.Step(2);
        w.Driver.DragObjectTo(name, to, 12);
        w.Step();
    }

    public static UI_CookPercentage Bar => GameObject.Find("UI_CookPercentage")!.GetComponent<UI_CookPercentage>()!;
    public static StoveButton Switch => GameObject.Find("StoveButton")!.GetComponent<StoveButton>()!;

    /// <summary>Rubs the flipper against the meat: in until it bumps, out again, <paramref name="times"/> times.</summary>
    public static void Flip(TestWorld w, int times)
    {
        Assert.True(w.StepUntil(() => Live("PancakeTuner") != null, 60 * 10), "no flipper came");
        w.Step(2);
        var flipper = Live("PancakeTuner")!.transform;
        var meat = (Live("RawBeef") ?? Live("RawSteak"))!.transform;
        var finger = flipper.position.XY();
        w.Driver.Press(finger);
        w.Step();
        // the finger moves the flipper by its own movement; a bump pushes the flipper back a little
        void MoveFlipperTo(float x)
        {
            finger += new Vector2(x - flipper.position.X, 0);
            w.Driver.DragTo(finger, 8);
        }
        for (int i = 0; i < times; i++)
        {
            // the blade's tip over the meat's edge, wherever the last bump left it
            MoveFlipperTo(meat.position.X + 2.2f);
            MoveFlipperTo(meat.position.X + 5f);
        }
        w.Driver.Release();
    }

    /// <summary>From the stove scene just loaded to its request for the decorating board.</summary>
    public static void PlayCook(TestWorld w, bool wellTimed) => PlayCook(w, wellTimed, CookScene, NextScene, Quorvane.Foundation.State.GameDataPizza.FlavorID);

    /// <summary>The burger's stove, frying the burger menu's meat, to its request for the burger board.</summary>
    public static void PlayCookBurger(TestWorld w, bool wellTimed)
        => PlayCook(w, wellTimed, "KitchenCookBurger", "KitchenDecorateBurger", Quorvane.Foundation.State.GameDataBurger.FlavorID);

    static void PlayCook(TestWorld w, bool wellTimed, string cookScene, string nextScene, int flavour)
    {
        Assert.Equal(cookScene, SceneManager.GetActiveScene().name);
        DragPiece(w, "OilBottle", PanCentre);
        Assert.True(w.StepUntil(() => Switch.CanPressed, 60 * 8), "the pan never filled with oil");
        w.Driver.TapOn("StoveButton");

        string meat = flavour == 2 ? "RawSteak" : "RawBeef";
        DragPiece(w, meat, PanCentre);

        string?[] between = { null, "SaltShaker", "PepperShaker", null };
        for (int round = 1; round <= 3; round++)
        {
            Flip(w, wellTimed ? GoodFlips : PoorFlips);
            int r = round;
            Assert.True(w.StepUntil(() => Bar.CurrentCookStep > r, 60 * 8), $"round {round} never ended");
            if (between[round] is { } shaker) DragPiece(w, shaker, PanCentre);
        }
        Assert.True(w.StepUntil(() => Switch.CanPressed, 60 * 4), "the switch was never offered to put the fire out");
        w.Driver.TapOn("StoveButton");
        Assert.True(w.StepUntil(() => Asked(w, nextScene), 60 * 4), "the stove never asked for the decorating board");
    }
}
