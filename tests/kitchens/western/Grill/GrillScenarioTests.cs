/*
 * Plays the grill and the meal in a simulated world, mostly by pointer, and judges the outcome by
 * the static fields of GameDataPizza, the log and the sprites on the sticks. Each test builds its
 * own TestWorld, registers the content and only then loads a scene. Values that a scene reads at
 * its start, such as the kinds on the skewers, are set before that load. The last test starts at
 * the skewering and lets its state run through the grill into the meal, so it also covers the
 * hand-over between the scenes.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Grill;
using Quorvane.Kitchens.Western.Shakers;

namespace Quorvane.Kitchens.Western.Tests.Grill;

/// <summary>The grill played with the pointer alone, from raw sticks to the meal, and the meal's sticks.</summary>
public class GrillScenarioTests
{
    [Fact]
    public void AChildBastesPeppersAndSaltsBothSticksAndTheGrillTimeFillsHeartThreeBeforeTheMeal()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        GameDataPizza.PizzaStep1Score = 4;
        GameDataPizza.PizzaStep2Score = 5;
        w.Load(GrillPlay.Scene);
        w.Step();
        GrillPlay.PlayGrill(w);

        Assert.Equal(GrillPlay.EatScene, SceneManager.GetActiveScene().name);
        Assert.Equal((8, 8), (GameDataPizza.Stick1Stage, GameDataPizza.Stick2Stage));
        Assert.Equal(3, GameDataPizza.PizzaHeartStep);
        // the score is the one the grill time the rack logged earns
        float time = GrillPlay.GrillTime(w);
        // Three roasts of 3 s follow one another on a stick, so the rack's clock can't show less
        // than 9 s. The upper bound is only a loose limit.
        Assert.InRange(time, 9f, 120f);
        Assert.Equal(GrillPlay.ScoreForGrillTime(time), GameDataPizza.PizzaStep3Score);
        // each stage handler logged its stage, seven per stick
        Assert.Equal(7, w.LogLines.Count(l => l.Text.StartsWith("BBQStick1Ingrediant_Next:", StringComparison.Ordinal)));
        // A stick starts at stage 1 and each line marks one move up, so seven lines bring it to 8.
        Assert.Equal(7, w.LogLines.Count(l => l.Text.StartsWith("BBQStick2Ingrediant_Next:", StringComparison.Ordinal)));
    }

    [Fact]
    public void ThePepperLetGoBetweenTheSticksSeasonsTheStickThatWantsItAndTheGrillStillEnds()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        w.Load(GrillPlay.Scene);
        w.Step();
        // stick 1 basted and waiting for pepper; stick 2 still waits for the brush
        GrillPlay.Baste(w, 1);
        Assert.Equal((4, 3), (GrillPlay.Stage(1), GrillPlay.Stage(2)));
        // Stick 2 reports the shaker last but does not want pepper yet. A shaker that went by the
        // last report alone would leave stick 1 unseasoned here.
        GrillPlay.ShakeBetween(w, GrillScenes.PepperName);
        var pepper = GameObject.Find(GrillScenes.PepperName)!.GetComponent<BBQPepperBottle>()!;
        Assert.True(pepper.isStick1Added);
        Assert.False(pepper.isStick2Added);
        // Pepper moves the stick to 5, and its 3 s roast takes it on to 6 without any tool. Which
        // of the two is seen depends on how long the pour took, so no exact stage is asked for.
        Assert.True(GrillPlay.Stage(1) > 4);
        // stick 2 was not moved past its basting
        Assert.Equal(3, GrillPlay.Stage(2));

        GrillPlay.Baste(w, 2);
        // The same shaker has to work a second time, now for stick 2 alone. Each call first waits
        // for its stick's stage, so no pauses are needed between them.
        GrillPlay.Shake(w, GrillScenes.PepperName, 2, 4);
        GrillPlay.Shake(w, GrillScenes.SaltName, 1, 6);
        GrillPlay.Shake(w, GrillScenes.SaltName, 2, 6);
        Assert.True(w.StepUntil(() => GrillPlay.Asked(w), 60 * 12), "the grill never led to the meal");
        Assert.Equal(GrillPlay.EatScene, SceneManager.GetActiveScene().name);
        Assert.Equal(GrillPlay.ScoreForGrillTime(GrillPlay.GrillTime(w)), GameDataPizza.PizzaStep3Score);
    }

    [Fact]
    public void TheMealServesBothSticksDressedWithTheKindsTheirSkewersCaught()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        (GameDataPizza.BBQ1Ingrediant1, GameDataPizza.BBQ1Ingrediant2, GameDataPizza.BBQ1Ingrediant3, GameDataPizza.BBQ1Ingrediant4) = (1, 2, 3, 1);
        (GameDataPizza.BBQ2Ingrediant1, GameDataPizza.BBQ2Ingrediant2, GameDataPizza.BBQ2Ingrediant3, GameDataPizza.BBQ2Ingrediant4) = (4, 2, 0, 12);
        // The kinds have to be in place before this load, because the sticks are dressed from them
        // within the two frames that follow.
        w.Load(GrillPlay.EatScene);
        w.Step(2);

        Sprite? Shown(int stick, int slot) => GameObject.Find("Piece" + stick)!.transform.Find("StickIngrediant" + slot)!.GetComponent<SpriteRenderer>()!.sprite;
        var ready1 = GameObject.Find("Piece1")!.GetComponent<BBQStick2ReadyToEat>()!;
        var ready2 = GameObject.Find("Piece2")!.GetComponent<BBQStick2ReadyToEat>()!;
        Assert.Equal((1, 2), (ready1.Number, ready2.Number));
        // one picture per kind
        Assert.Equal(4, ready1.Sprites.Skip(1).Distinct().Count());
        // A kind is an index into Sprites, so kinds 1, 2, 3, 1 put the same picture in slots 1 and
        // 4. The check that the pictures differ keeps a mix-up of kinds from passing here.
        Assert.Equal(new[] { 1, 2, 3, 1 }.Select(k => ready1.Sprites[k]), Enumerable.Range(1, 4).Select(s => Shown(1, s)));
        // kinds with no picture are served as kind 1
        Assert.Equal(new[] { 4, 2, 1, 1 }.Select(k => ready2.Sprites[k]), Enumerable.Range(1, 4).Select(s => Shown(2, s)));

        // the dressed sticks are still what the customer is fed
        var mouth = w.Driver.WorldPositionOf("Mouth");
        w.Driver.DragObjectTo("Piece1", mouth);
        // A stick counts as eaten when its object is gone from the scene, which must happen within
        // 60 frames.
        Assert.True(w.StepUntil(() => GameObject.Find("Piece1") == null, 60));
    }

    /// <summary>
    /// Where on the drawn stick the child grips it, as a share of half its height from its middle
    /// (the grip end down, the tip up).
    /// </summary>
    [Theory]
    [InlineData(1, -0.95f)]
    [InlineData(1, 0.95f)]
    [InlineData(2, -0.95f)]
    [InlineData(2, 0.95f)]
    [InlineData(2, 0f)]
    public void AServedStickGrippedAnywhereAlongItAndCarriedToTheMouthIsEaten(int stick, float along)
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        w.Load(GrillPlay.EatScene);
        w.Step(2);
        string name = "Piece" + stick;
        var middle = w.Driver.WorldPositionOf(name);
        // The offset is a share of half the height, so -0.95 and 0.95 lie just inside the two
        // drawn ends and 0 is the middle.
        var grip = middle + new Vector2(0, along * GrillTemplates.ServedStickHeight / 2f);
        var mouth = w.Driver.WorldPositionOf("Mouth");

        w.Driver.Press(grip);
        w.Step();
        // The finger, not the stick's middle, ends on the mouth. Gripped at 0.95, the middle hangs
        // 0.95 of half a height below the mouth, and the stick must be eaten all the same.
        w.Driver.DragTo(mouth);
        // the stick came along under the finger, keeping where it was gripped
        Assert.True(Vector2.Distance(mouth - (grip - middle), w.Driver.WorldPositionOf(name)) < 0.05f);
        w.Driver.Release();
        Assert.True(w.StepUntil(() => GameObject.Find(name) == null, 60), $"{name} gripped at {along} went back to the plate");
    }

    [Fact]
    public void TheSkewersCaughtInTheSkeweringAreGrilledAndServedWithTheSamePieces()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        GameDataPizza.FlavorID = 2;
        w.Load(Skewer.SkewerPlay.Scene);
        Skewer.SkewerPlay.PlaySkewer(w, accurate: true);
        w.Step();
        // The kinds are copied before the grill runs, so that both later checks compare with what
        // was caught and not with what the fields hold by then.
        var caught = new[]
        {
            new[] { GameDataPizza.BBQ1Ingrediant1, GameDataPizza.BBQ1Ingrediant2, GameDataPizza.BBQ1Ingrediant3, GameDataPizza.BBQ1Ingrediant4 },
            new[] { GameDataPizza.BBQ2Ingrediant1, GameDataPizza.BBQ2Ingrediant2, GameDataPizza.BBQ2Ingrediant3, GameDataPizza.BBQ2Ingrediant4 },
        };
        // the grill shows them raw
        for (int n = 1; n <= 2; n++)
        {
            var stick = GameObject.Find("BBQStick" + n)!.GetComponent<BBQStickIngrediant>()!;
            // Slots count from 1 and the arrays from 0, so slot 1 of stick 2 is caught[1][0].
            // Picture 1 of a kind is the raw one.
            for (int slot = 1; slot <= 4; slot++)
                Assert.Same(stick.GetSprite(caught[n - 1][slot - 1], 1), GameObject.Find("BBQStick" + n)!.transform.Find("Piece" + slot)!.GetComponent<SpriteRenderer>()!.sprite);
        }
        GrillPlay.PlayGrill(w);
        w.Step(2);
        Assert.Equal(GrillPlay.EatScene, SceneManager.GetActiveScene().name);
        for (int n = 1; n <= 2; n++)
        {
            var piece = GameObject.Find("Piece" + n)!;
            var ready = piece.GetComponent<BBQStick2ReadyToEat>()!;
            for (int slot = 1; slot <= 4; slot++)
                Assert.Same(ready.Sprites[caught[n - 1][slot - 1]], piece.transform.Find("StickIngrediant" + slot)!.GetComponent<SpriteRenderer>()!.sprite);
        }
        // How long the played grill takes is not fixed here, so only the range of the score is
        // checked.
        Assert.InRange(GameDataPizza.PizzaStep3Score, 1, 5);
    }
}
