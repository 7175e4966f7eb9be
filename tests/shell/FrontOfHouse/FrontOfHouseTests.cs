/*
 * Checks the way from the customer's arrival to the kitchen, along with the smaller rules it rests
 * on: walking pace, taste and seating. The menu tests load the real ordering scenes and tap
 * through menu and flavour panels, while the pace and taste tests call the logic directly without
 * a world. The hot-pot test builds its own small scene from registered templates. Customer index,
 * flavour and scores are static game data, written before the code that reads them runs.
 */
using Quorvane.Foundation.State;
using Quorvane.Shell.Customers;
using Quorvane.Shell.Eating;
using Quorvane.Shell.Payout;

namespace Quorvane.Shell.Tests;

public class FrontOfHouseTests
{
    /// <summary>
    /// True if the scene is active or its load was tried and logged as failed, so a test can check
    /// the request even where the scene cannot be loaded.
    /// </summary>
    static bool Asked(TestWorld w, string scene)
        => SceneManager.GetActiveScene().name == scene || w.Logged($"Scene '{scene}' couldn't be loaded");

    static bool Exists(string name) => GameObject.Find(name) != null;
    /// <summary>
    /// False for a missing object, an object without a Canvas and a disabled Canvas alike.
    /// </summary>
    static bool CanvasOn(string name) => GameObject.Find(name)?.GetComponent<Canvas>() is { } c && c.enabled;

    [Theory]
    [InlineData(1, "Sausage", 2, "UI_PizzaSausage")]
    [InlineData(3, "Beef", 1, "UI_PizzaBeef")]
    [InlineData(9, "Seafood", 3, "UI_PizzaSeafood")] // an index past the figures seats the last one
    public void TheCustomerSitsTheMenuOpensLaterAndAFlavourLeadsToTheKitchen(int customer, string dish, int flavour, string panel)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.CurrentCharactorIndex = customer;
        w.Load("LoadingToOrderPizza");
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == "OrderPizza", 400));
        // Only the figure is limited to 4; the stored index stays as given. Customer 9 sits as
        // CustomerSit4, CurrentCharactorIndex remains 9, and the index is logged.
        int seat = Math.Min(customer, 4);
        Assert.True(w.StepUntil(() => Exists($"CustomerSit{seat}(Clone)"), 400));
        Assert.False(Exists($"CustomerIn{seat}(Clone)"));
        Assert.Equal(customer, GameDataPizza.CurrentCharactorIndex);
        Assert.Equal(1, GameDataPizza.CurrentRestaurantIndex);
        Assert.Equal(customer > 4, w.Logged("customer index"));
        // The two waits bracket the delay: the menu is still closed 0.7 s after the customer sits
        // and open by 0.9 s.
        w.StepSeconds(0.7f);
        Assert.False(CanvasOn("UI_MenuPizza"));
        w.StepSeconds(0.2f);
        Assert.True(CanvasOn("UI_MenuPizza"));

        w.Driver.TapOn(dish);
        w.Step();
        Assert.Equal(flavour, GameDataPizza.FlavorID);
        Assert.False(CanvasOn("UI_MenuPizza"));
        Assert.True(CanvasOn(panel));
        Time.timeScale = 0f; // as the front-of-house menu button leaves it
        w.Driver.TapOn(panel + "Next");
        // Checked without a step in between, so the tap itself must set time running again; with
        // the scale left at 0 the next scene would start frozen.
        Assert.Equal(1f, Time.timeScale);
        w.Step(2);
        Assert.True(Asked(w, "KitchenCutPizza"));
    }

    [Fact]
    public void ClosingAFlavourPanelShowsTheMenuAgainAndKeepsTheFlavour()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load("OrderBBQ");
        w.Step();
        // Posting the notification opens the menu at once, without waiting for the customer to
        // walk in.
        NotifyMenu();
        w.Step();
        w.Driver.TapOn("Seafood");
        w.Step();
        Assert.Equal(2, GameDataPizza.FlavorID);
        w.Driver.TapOn("UI_BBQSeafoodClose");
        w.Step();
        Assert.True(CanvasOn("UI_MenuBBQ"));
        Assert.False(CanvasOn("UI_BBQSeafood"));
        Assert.Equal(2, GameDataPizza.FlavorID);
    }

    [Fact]
    public void TheBeefAndSeafoodPanelsEachShowTheirOwnSkewer()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load("OrderBBQ");
        w.Step();
        Texture2D Picture(string panel) => GameObject.Find(panel + "/Card/Dish")!.GetComponent<Image>()!.sprite!.texture!;
        var beef = Picture("UI_BBQBeef");
        var seafood = Picture("UI_BBQSeafood");
        // The loop below reads both pictures at the same coordinates, so their sizes have to
        // match.
        Assert.Equal((beef.width, beef.height), (seafood.width, seafood.height));
        // the pieces threaded on them differ, so a good share of each picture does
        int differ = 0, seen = 0;
        for (int y = 0; y < beef.height; y += 4)
            for (int x = 0; x < beef.width; x += 4, seen++)
            {
                // The differences of the four channels are added up: 0.2 in red and 0.2 in green
                // make 0.4 and count as a different point, while 0.2 in red alone does not.
                Color a = beef.GetPixel(x, y), b = seafood.GetPixel(x, y);
                if (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) > 0.3f) differ++;
            }
        // More than a twentieth of the sampled points must differ; of 1000 points that means at
        // least 51.
        Assert.True(differ > seen / 20, $"only {differ} of {seen} points differ");
    }

    static void NotifyMenu() => Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter().PostNotification(null, "UI_Menu_Init");

    /// <summary>
    /// Case does not matter and left wins over middle, so "MiddleLEFT" gives 2. A name with none of
    /// the known words, such as "Door", gets the same 6 as "Right".
    /// </summary>
    [Theory]
    [InlineData("Left", 2f)]
    [InlineData("MiddleLEFT", 2f)]
    [InlineData("middle", 4f)]
    [InlineData("Right", 6f)]
    [InlineData("Door", 6f)]
    public void TheWalkInPaceFollowsTheTableName(string table, float speed)
        => Assert.Equal(speed, restaurantCharactorCreator.getSpeed(table));

    /// <summary>
    /// The mean is rounded to the nearest whole number and must be above 2 to please: 3, 3, 2 gives
    /// 2.67, so 3 and liked; 5, 1, 1 gives 2.33, so 2 and disliked.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 3, 2, true, 3)]
    [InlineData(false, 3, 2, 2, false, 2)]
    [InlineData(false, 5, 1, 1, false, 2)]
    // the burger's customer tastes the burger's own scores, not what the pizza holder keeps
    [InlineData(true, 3, 3, 2, true, 3)]
    [InlineData(true, 5, 1, 1, false, 2)]
    public void TheMeanOfTheOrdersStepScoresDecidesTheTaste(bool burger, int s1, int s2, int s3, bool good, int mean)
    {
        ITasteScores taste = PizzaTasteScores.Instance;
        if (burger)
        {
            // The pizza holder is filled with the opposite verdict, zeros for a good burger and
            // fives for a bad one, so reading the wrong holder would turn the result around.
            taste = BurgerScores.Instance;
            (GameDataBurger.Step1Score, GameDataBurger.Step2Score, GameDataBurger.Step3Score) = (s1, s2, s3);
            (GameDataPizza.PizzaStep1Score, GameDataPizza.PizzaStep2Score, GameDataPizza.PizzaStep3Score) = (good ? 0 : 5, good ? 0 : 5, good ? 0 : 5);
        }
        else (GameDataPizza.PizzaStep1Score, GameDataPizza.PizzaStep2Score, GameDataPizza.PizzaStep3Score) = (s1, s2, s3);
        Assert.Equal(mean, taste.MeanScore());
        Assert.Equal(good, taste.MeanScore() > 2);
    }

    /// <summary>
    /// Valid seats are 0 to 2. An index outside goes to the nearest end and is logged: 7 sits at
    /// Seat2 and -1 at Seat0.
    /// </summary>
    [Theory]
    [InlineData(1, "Seat1", false)]
    [InlineData(0, "Seat0", false)]
    [InlineData(7, "Seat2", true)]
    [InlineData(-1, "Seat0", true)]
    public void TheHotPotSeatsItsOwnCustomerAtTheTemplatesPlace(int index, string seated, bool logged)
    {
        using var w = new TestWorld();
        var seats = new GameObject?[3];
        for (int i = 0; i < seats.Length; i++)
        {
            // Declared inside the loop so that each template's lambda keeps its own name; a shared
            // variable would leave them all with the last one.
            string name = "Seat" + i;
            TemplateRegistry.Register(name, () => GameObject.Create(name, new Vector3(1.5f, -0.5f, -2)));
            seats[i] = Templates.Get(name);
        }
        GameData2.CurrentCharactorIndex = index;
        // The seats are assigned while the scene is being built, before the steps in which the
        // creator seats the customer.
        SceneRegistry.Register("HotPotSeat", () => new GameObject("Restaurant2CharactorCreator").AddComponent<Restaurant2CharactorCreator>().charactorSit = seats);
        w.Load("HotPotSeat");
        w.Step(2);
        var sat = GameObject.Find(seated + "(Clone)");
        Assert.NotNull(sat);
        Assert.Equal(new Vector3(1.5f, -0.5f, -2), sat!.transform.position);
        // Exactly one clone in the scene means that no second customer was seated.
        Assert.Single(GameObject.FindObjectsOfType<Transform>(), t => t.name.EndsWith("(Clone)", StringComparison.Ordinal));
        Assert.Equal(logged, w.Logged("customer index"));
    }
}
