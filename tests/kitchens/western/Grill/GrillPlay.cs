using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Painters;
using Quorvane.Kitchens.Western.Shakers;

namespace Quorvane.Kitchens.Western.Tests.Grill;

/// <summary>
/// Plays the grill with the pointer as a child does: brush each stick when its badge shows the
/// brush, shake the pepper over it, later the salt, and wait for the meal. Public for the road tests.
/// </summary>
public static class GrillPlay
{
    public const string Scene = "KitchenRoastBBQ";
    public const string EatScene = "EatBBQ";
    static readonly Vector2[] Wiggle = { new(-1.6f, 0.15f), new(-0.5f, -0.15f), new(0.5f, 0.15f), new(1.6f, -0.15f) };

    /// <summary>A fresh world with the grill of a beef order loaded and one frame run.</summary>
    public static TestWorld Open()
    {
        var w = new TestWorld();
        ContentCatalog.Register();
        GameDataPizza.FlavorID = 1;
        w.Load(Scene);
        w.Step();
        return w;
    }

    public static int Stage(int stick) => stick == 1 ? GameDataPizza.Stick1Stage : GameDataPizza.Stick2Stage;

    /// <summary>The grill time the rack logged when both sticks were done.</summary>
    public static float GrillTime(TestWorld w)
    {
        var line = w.LogLines.Single(l => l.Text.StartsWith("TimeCount:", StringComparison.Ordinal)).Text;
        return float.Parse(line["TimeCount:".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The grill's step score for its time: 35 s or less five hearts, each further 3.5 s one less, one at the least.</summary>
    public static int ScoreForGrillTime(float t) => t <= 35f ? 5 : t <= 38.5f ? 4 : t <= 42f ? 3 : t <= 45.5f ? 2 : 1;

    public static bool Asked(TestWorld w) => SceneManager.GetActiveScene().name == EatScene || w.Logged($"Scene '{EatScene}' couldn't be loaded");

    static Vector2 StickAt(TestWorld w, int stick) => w.Driver.WorldPositionOf("BBQStick" + stick);

    /// <summary>Grips the brush by its bristles, carries it onto the stick and rubs until the stick is basted.</summary>
    public static void Baste(TestWorld w, int stick)
    {
        var brush = GameObject.Find(GrillScenes.BrushName)!.GetComponent<BBQBrush>()!;
        Assert.True(w.StepUntil(() => brush.enabled && Stage(stick) == 3, 60 * 10), $"stick {stick} never waited for the brush");
        w.Driver.Press(brush.transform.position.XY() + new Vector2(0, GrillScenes.BristlesBelow));
        var along = StickAt(w, stick);
        w.Driver.DragTo(along, 15);
        for (int f = 0; f < 60 * 20 && Stage(stick) == 3; f++) w.Driver.DragTo(along + Wiggle[(f / 6) % Wiggle.Length], 1);
        w.Driver.Release();
        Assert.True(Stage(stick) > 3, $"stick {stick} was never basted");
    }

    /// <summary>Drags a shaker over the stick at its stage, lets go, and waits for the stick to go on.</summary>
    public static void Shake(TestWorld w, string shaker, int stick, int stage)
    {
        var bottle = GameObject.Find(shaker)!.GetComponent<BBQBottle>()!;
        Assert.True(w.StepUntil(() => bottle.enabled && !bottle.IsTrigger && Stage(stick) == stage, 60 * 10), $"stick {stick} never waited for {shaker}");
        w.Driver.Press(bottle.transform.position.XY());
        w.Step();
        w.Driver.DragTo(StickAt(w, stick) + new Vector2(0, 0.4f), 15);
        w.Step(2);
        w.Driver.Release();
        Assert.True(w.StepUntil(() => Stage(stick) > stage, 60 * 6), $"{shaker} never seasoned stick {stick}");
    }

    /// <summary>
    /// Carries a shaker over stick 1, then down between the two sticks, so that stick 2 reports it
    /// last, and lets it go there, over both; waits until the shaker is home again.
    /// </summary>
    public static void ShakeBetween(TestWorld w, string shaker)
    {
        var bottle = GameObject.Find(shaker)!.GetComponent<BBQBottle>()!;
        Assert.True(w.StepUntil(() => bottle.enabled && !bottle.IsTrigger, 60 * 10), $"{shaker} never woke");
        w.Driver.Press(bottle.transform.position.XY());
        w.Step();
        var one = StickAt(w, 1);
        var two = StickAt(w, 2);
        w.Driver.DragTo(one + new Vector2(0, 0.4f), 15);
        w.Step(2);
        w.Driver.DragTo((one + two) / 2, 10);
        w.Step(2);
        w.Driver.Release();
        w.Step(2);
        Assert.True(w.StepUntil(() => !bottle.IsTrigger, 60 * 6), $"{shaker} never finished its pour");
    }

    /// <summary>From the grill just loaded to its request for the meal.</summary>
    public static void PlayGrill(TestWorld w, float dawdleSeconds = 0f)
    {
        Assert.Equal(Scene, SceneManager.GetActiveScene().name);
        void Dawdle() { if (dawdleSeconds > 0f) w.StepSeconds(dawdleSeconds); }
        Dawdle(); Baste(w, 1);
        Dawdle(); Baste(w, 2);
        Dawdle(); Shake(w, GrillScenes.PepperName, 1, 4);
        Dawdle(); Shake(w, GrillScenes.PepperName, 2, 4);
        Dawdle(); Shake(w, GrillScenes.SaltName, 1, 6);
        Dawdle(); Shake(w, GrillScenes.SaltName, 2, 6);
        Assert.True(w.StepUntil(() => Asked(w), 60 * 12), "the grill never led to the meal");
    }
}
