using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.RoastDuck;

namespace Quorvane.Kitchens.Chinese.Tests.RoastDuck;

/// <summary>
/// The roast duck's three kitchens played with the pointer alone: brushing the duck, turning it,
/// slashing its pieces, saucing, filling and rolling the pancakes.
/// </summary>
public static class DuckPlay
{
    public static string Scene => SceneManager.GetActiveScene().name;

    public static GameObject? Find(string name) => GameObject.Find(name);

    public static Vector2 At(string name) => Find(name)!.transform.position.XY();

    // ---- the oven ----

    /// <summary>Holds the brush that appears next over the duck until it has laid its spots and gone.</summary>
    public static void Brush(TestWorld w)
    {
        Assert.True(w.StepUntil(() => Find("OilBrush(Clone)") != null, 60 * 20), "no brush came");
        w.StepSeconds(1.3f); // it cannot be held while it squashes in
        HoldTipOver(w, "OilBrush(Clone)", At("RoastDuck"));
        Assert.True(w.StepUntil(() => Find("OilBrush(Clone)") == null, 60 * 12), "the brushing never ended");
        w.Driver.Release();
    }

    /// <summary>Presses a brush on its bristles and moves it so that its tip lies on the target; the finger stays down.</summary>
    public static void HoldTipOver(TestWorld w, string brush, Vector2 target)
    {
        var grip = At(brush) + new Vector2(0, -0.9f);
        w.Driver.Press(grip);
        w.Step();
        var tip = Find(brush)!.transform.Find("BrushPoint")!.position.XY();
        w.Driver.DragTo(grip + (target - tip), 12);
    }

    /// <summary>Holds the fork until the duck has turned.</summary>
    public static void Turn(TestWorld w, StoveManager stove)
    {
        Assert.True(w.StepUntil(() => Find("RoastFork")!.GetComponent<Fork>()!.canClick, 60 * 20), "the fork never woke");
        int stage = stove.Stage;
        w.Driver.Press(At("RoastFork"));
        Assert.True(w.StepUntil(() => stove.Stage > stage, 60 * 5), "the duck never turned");
        w.Driver.Release();
    }

    /// <summary>The whole oven played at once; <paramref name="waitBeforeFork"/> seconds of dawdling before the turn.</summary>
    public static StoveManager PlayOven(TestWorld w, float waitBeforeFork = 0f)
    {
        var stove = EngineObject.FindObjectOfType<StoveManager>()!;
        Brush(w);
        if (waitBeforeFork > 0) w.StepSeconds(waitBeforeFork);
        Turn(w, stove);
        Brush(w);
        Assert.True(w.StepUntil(() => stove.pause, 60 * 10), "the roasting never ended");
        return stove;
    }

    /// <summary>Waits out the scene's last step (a piece still in the air, the pause before the button) and presses next.</summary>
    public static void Next(TestWorld w, string nextScene)
    {
        Assert.True(w.StepUntil(() => Find("UI_Next")!.GetComponent<Canvas>()!.enabled, 60 * 20), "no next button");
        Assert.False(Find("UI_Heart")!.GetComponent<Canvas>()!.enabled, "the hearts stayed");
        w.Driver.TapOn("NextButton");
        Assert.True(w.StepUntil(() => Scene == nextScene, 10), nextScene + " never opened");
    }

    // ---- the slicing ----

    /// <summary>A world step a fast slash takes in one frame, and one too slow to count.</summary>
    public const float FastStep = 1.7f, SlowStep = 1.2f;

    /// <summary>
    /// Waits for the next piece and zig-zags across it until <paramref name="slices"/> are counted
    /// (or the piece's time is up), with each frame's move <paramref name="step"/> units long; the
    /// slices counted on it.
    /// </summary>
    public static int SlashNextPiece(TestWorld w, SliceManager m, int slices, float step = FastStep, int maxSweeps = 200)
    {
        // a fresh piece: none cut yet (the last one may still be in the air)
        Assert.True(w.StepUntil(() => !m.pause && m.RoastDuckSlice != null && !m.Froze, 60 * 16), "no piece came");
        // let it rise into the middle of the view
        w.StepSeconds(0.6f);
        var piece = m.RoastDuckSlice!;
        float half = 3 * step / 2;
        var p = piece.transform.position.XY();
        w.Driver.Press(new Vector2(p.X - half, p.Y));
        int seen = 0;
        for (int sweep = 0; sweep < maxSweeps && m.i < slices && !m.pause && m.TotalSeconds < m.CountDownSeconds; sweep++)
        {
            float dir = sweep % 2 == 0 ? 1 : -1;
            for (int k = 1; k <= 3; k++)
            {
                var now = piece == null ? p : piece.transform.position.XY();
                w.Driver.PointTo(new Vector2(now.X - dir * half + dir * step * k, now.Y));
                w.Step();
                seen = Math.Max(seen, m.i);
                if (m.i >= slices) break;
            }
        }
        w.Driver.Release();
        return seen;
    }

    /// <summary>Slashes each piece by its count and waits for the next button.</summary>
    public static void PlaySlicing(TestWorld w, params int[] slices)
    {
        var m = EngineObject.FindObjectOfType<SliceManager>()!;
        foreach (var n in slices) Assert.Equal(n, SlashNextPiece(w, m, n));
    }

    // ---- the wrapping ----

    /// <summary>Dips the brush in the sauce, paints the pancake until the brush has gone, then drags both fillings on, each off its slot by <paramref name="miss"/>, and rolls it.</summary>
    public static void Pancake(TestWorld w, string pancake, float miss = 0f)
    {
        Assert.True(w.StepUntil(() => Find(pancake) != null && Find("KaoYaSauceBrush") != null && Find("KaoYaSauceBowl") != null, 60 * 5), pancake + " never came");
        w.Step();
        HoldTipOver(w, "KaoYaSauceBrush", At("KaoYaSauceBowl"));
        Assert.True(w.StepUntil(() => Find("KaoYaSauceBowl") == null, 60 * 3), "the brush took no sauce");
        // from the bowl onto the pancake, the finger still down
        var tip = Find("KaoYaSauceBrush")!.transform.Find("BrushPoint")!.position.XY();
        var finger = w.Driver.ToWorld(Input.mousePosition.XY());
        w.Driver.DragTo(finger + (At(pancake) - tip), 12);
        Assert.True(w.StepUntil(() => Find("KaoYaSauceBrush") == null, 60 * 12), "the pancake was never sauced");
        w.Driver.Release();

        var slots = Find(pancake)!.GetComponent<WrapperIngrediant>()!;
        Assert.True(w.StepUntil(() => Find("plate_duck") != null, 60 * 3), "no filling plates");
        w.Step(2);
        PlaceFilling(w, "cucumber_1", slots.Ingrediants[0]!.transform.position.XY() + new Vector2(miss, 0));
        PlaceFilling(w, "duck_1", slots.Ingrediants[1]!.transform.position.XY() + new Vector2(miss, 0));
        Roll(w, pancake);
    }

    /// <summary>Drags a filling to a point, holds it there a moment (it trails the finger a frame) and lets go.</summary>
    public static void PlaceFilling(TestWorld w, string filling, Vector2 to)
    {
        w.Driver.PressOn(filling);
        w.Step();
        w.Driver.DragTo(to, 15);
        w.Step(3);
        w.Driver.Release();
        w.Step();
    }

    /// <summary>Four taps on the pancake, each after the last squash is over.</summary>
    public static void Roll(TestWorld w, string pancake)
    {
        var roll = Find(pancake)!.GetComponent<KaoYaReadyToHit>()!;
        Assert.True(roll.enabled, "the pancake cannot be rolled yet");
        for (int tap = 1; tap <= 4; tap++)
        {
            w.Driver.Tap(At(pancake));
            if (tap < 4) Assert.True(w.StepUntil(() => roll.hitTime == tap, 60), "tap " + tap + " did not roll");
        }
        Assert.True(w.StepUntil(() => Find(pancake) == null, 60), pancake + " was not rolled up");
    }

    public static void PlayWrapping(TestWorld w, float miss = 0f)
    {
        Pancake(w, "KaoYaPancake1", miss);
        Pancake(w, "KaoYaPancake2", miss);
    }

    public static int Sum => GameData2.Piece1Score + GameData2.Piece2Score + GameData2.Piece3Score;
}
