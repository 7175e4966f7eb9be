/*
 * Plays the whole topping table for a chosen flavour and checks what is left at the end: the
 * scene, the two scores, the heart posts and the pieces on the base. Open prepares the flavour and
 * adds a HeartProbe, ToppingPlay does the pointer work, and the tests then read GameDataPizza, the
 * log and HeartProbe.Seen. Step1Score follows how close the pieces land, Step2Score how many of
 * them were wanted.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Pizza;

namespace Quorvane.Kitchens.Western.Tests.Topping;

/// <summary>Records the heart posts with the heart they are meant for.</summary>
public class HeartProbe : Behaviour
{
    /// <summary>
    /// Static, so it can still be read after the oven scene has replaced the table. It also
    /// outlives a test, which is why Open clears it.
    /// </summary>
    public static readonly List<(string Name, int Heart, int Frame)> Seen = new();

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "UI_Heart_ShowCanvas");
        hub.AddObserver(this, "UI_Heart_UpdateHeart");
    }

    /// <summary>
    /// The heart step is copied on arrival, because the global value has moved on by the time a
    /// test looks.
    /// </summary>
    public void UI_Heart_ShowCanvas() => Seen.Add(("UI_Heart_ShowCanvas", GameDataPizza.PizzaHeartStep, Time.frameCount));
    public void UI_Heart_UpdateHeart() => Seen.Add(("UI_Heart_UpdateHeart", GameDataPizza.PizzaHeartStep, Time.frameCount));
}

/// <summary>The topping table played from the dough to the oven with the pointer alone.</summary>
public class ToppingScenarioTests
{
    /// <summary>
    /// The flavour is set before the load, so the table is built for it. The probe joins one frame
    /// later and hears nothing posted during loading.
    /// </summary>
    static TestWorld Open(int flavour)
    {
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavour;
        w.Load("KitchenAddPizza");
        w.Step();
        HeartProbe.Seen.Clear();
        new GameObject("HeartProbe").AddComponent<HeartProbe>();
        return w;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachFlavourIsToppedAndGoesToTheOven(int flavour)
    {
        using var w = Open(flavour);
        ToppingPlay.PlayTopping(w, careful: true);

        Assert.Equal(AddPizzaManager.NextScene, SceneManager.GetActiveScene().name);
        // A careful miss of (0.08, 0.05) is about 0.094 long, inside the 0.22 that earns five
        // stars.
        Assert.Equal(5, GameDataPizza.PizzaStep1Score);
        Assert.Equal(5, GameDataPizza.PizzaStep2Score);

        // heart 1 at once, heart 2 two seconds later, each with its own heart step
        var posts = HeartProbe.Seen;
        Assert.Equal(new[] { ("UI_Heart_ShowCanvas", 1), ("UI_Heart_UpdateHeart", 1), ("UI_Heart_UpdateHeart", 2) }, posts.Select(p => (p.Name, p.Heart)).ToArray());
        // Two seconds at 60 frames a second are 120 frames; the range allows for a frame or two of
        // rounding.
        Assert.InRange(posts[2].Frame - posts[1].Frame, 119, 122);
        // One log line for each heart shows that neither update ran twice.
        Assert.Equal(1, w.LogLines.Count(l => l.Text == "UpdateHeart1"));
        Assert.Equal(1, w.LogLines.Count(l => l.Text == "UpdateHeart2"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void PiecesOfEveryStepStayOnTheBaseUntilTheEnd(int flavour)
    {
        using var w = Open(flavour);
        ToppingPlay.TapDough(w);
        ToppingPlay.CarrySpray(w, Vector2.Zero);
        for (int step = 3; step <= 5; step++) ToppingPlay.PlaceStep(w, step, careful: true);
        var pizzaBase = GameObject.Find("PizzaBase")!.transform;
        for (int step = 3; step <= 5; step++)
            for (int k = 1; k <= 3; k++)
            {
                var piece = GameObject.Find(ToppingPlay.PieceName(step, k));
                Assert.NotNull(piece);
                // Placed pieces become children of the base, so they stay with it through the
                // later steps.
                Assert.Same(pizzaBase, piece!.transform.parent);
                Assert.Equal("Untagged", piece.tag);
            }
        // the sauce and cheese went onto the base too, and stayed inside its rim
        var sprayed = pizzaBase.GetComponentsInChildren<AfterSpray>();
        Assert.Equal(16, sprayed.Length);
        // The base's position serves as the middle, and 2.6 from it is the limit for a sprayed
        // piece.
        foreach (var s in sprayed)
            Assert.True(Vector2.Distance(s.transform.position.XY(), pizzaBase.position.XY()) < 2.6f, $"{s.gameObject.name} fell off the pizza");
    }

    [Fact]
    public void CarefulPlacementScoresTheFirstHeartHigherThanCareless()
    {
        // Each call plays in a world of its own. The score is read before that world is disposed
        // of, and the next Open starts the table afresh.
        int Play(bool careful)
        {
            using var w = Open(1);
            ToppingPlay.PlayTopping(w, careful);
            return GameDataPizza.PizzaStep1Score;
        }
        int careful = Play(true), careless = Play(false);
        Assert.Equal(5, careful);
        // A careless piece lands 1.0 from its circle: near enough to stay, but in the last star
        // band, from 0.88 to 1.1.
        Assert.Equal(1, careless);
    }

    [Fact]
    public void WrongPiecesLowerTheSecondHeart()
    {
        using var w = Open(2);
        ToppingPlay.TapDough(w);
        ToppingPlay.CarrySpray(w, Vector2.Zero);
        ToppingPlay.PlaceStep(w, 3, careful: true);
        // a tray of the wrong food: every piece of step 4 is one the pizza does not want
        Assert.True(w.StepUntil(() => GameDataPizza.PizzaStep == 4 && GameObject.Find("GreenPepper3") != null, 120));
        // Must happen after the pieces exist and before they are placed. GreenPepper is the step 4
        // food of flavour 2.
        for (int k = 1; k <= 3; k++) GameObject.Find("GreenPepper" + k)!.GetComponent<IngrediantDrag>()!.IsTargetFood = false;
        ToppingPlay.PlaceStep(w, 4, careful: true);
        // PlaceStep returns once step 5 has begun, so this is the counter as it stands at that
        // moment.
        Assert.Equal("0", GameObject.Find("IngrediantNumber")?.GetComponent<Text>()?.text);
        ToppingPlay.PlaceStep(w, 5, careful: true);
        // The score may be written a few frames after the last step ends; nonzero means it has
        // arrived.
        Assert.True(w.StepUntil(() => GameDataPizza.PizzaStep2Score != 0, 10));
        Assert.Equal(4, GameDataPizza.PizzaStep2Score); // six right of nine
        // The wrong pieces were still put down close to their circles, so the placement score does
        // not suffer.
        Assert.Equal(5, GameDataPizza.PizzaStep1Score);
    }
}
