/*
 * Joins the separate kitchens into one order and checks what passes between them. ToTheOven walks
 * from Home to the oven, DuckPlay plays the three cooking scenes, Feed gives the customer the
 * wraps, and the result board then pays. The scores travel from scene to scene in GameData2's
 * static fields, so the two shorter tests can start midway by filling those fields before they
 * load a scene.
 */
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.Result;
using Quorvane.Kitchens.Chinese.RoastDuck;

namespace Quorvane.Kitchens.Chinese.Tests.RoastDuck;

/// <summary>
/// A whole roast-duck order with the pointer alone, from a fresh data folder: into the open shop
/// from the street, the order, the oven, the slicing, the wrapping, the meal and the result board,
/// and home again with the board's coins in the purse.
/// </summary>
public class RoastDuckRoadTests
{
    /// <summary>
    /// The shop's lock and the first-visit flag are written before Home loads, so the scene starts
    /// with them in place. The tap waits for a walker, since it is the walker who goes into the
    /// shop.
    /// </summary>
    static void ToTheOven(TestWorld w)
    {
        Quorvane.Content.ContentCatalog.Register();
        // nothing in the game opens the shop: a store that says "n" does
        Prefs.SetString("KaoYaLock", "n");
        GameDataPizza.SetFirstTimeEnter("n");
        w.Load("Home");
        Assert.True(w.StepUntil(() => GameObject.FindGameObjectsWithTag("Player").Length > 0, 900), "no walker came");
        // Brings the shop into view, so that the tap can reach it.
        Camera.main!.transform.position = new Vector3(-14.5f, 0, -10);
        w.Driver.TapOn("KaoYaShop");
        Assert.True(w.StepUntil(() => DuckPlay.Scene == "LoadingToKaoYa", 120), "the walker never went in");
        Assert.True(w.StepUntil(() => DuckPlay.Scene == "OrderKaoYa", 300), "the loading screen never ended");
        w.Step(30);
        w.Driver.TapOn("CookButton");
        Assert.True(w.StepUntil(() => DuckPlay.Scene == "KaoYaStove", 10), "the oven never opened");
    }

    /// <summary>
    /// Needs the meal scene to be loaded. The wraps are eaten strictly in turn, with a pause of 80
    /// steps after each.
    /// </summary>
    static void Feed(TestWorld w)
    {
        w.Step(30);
        var mouth = w.Driver.WorldPositionOf("Mouth");
        foreach (var wrap in new[] { "Wrap1", "Wrap2" })
        {
            // A wrap that is missing, or whose MovingObject3 is absent or disabled, fails this
            // pattern, so the wait simply goes on until it can be picked up.
            Assert.True(w.StepUntil(() => GameObject.Find(wrap)?.GetComponent<MovingObject3>() is { enabled: true }, 300), wrap + " cannot be picked");
            w.Driver.DragObjectTo(wrap, mouth);
            Assert.True(w.StepUntil(() => GameObject.Find(wrap) == null, 60), wrap + " was not eaten");
            w.Step(80);
        }
    }

    /// <summary>
    /// The good order scores 5 in each kitchen: 15 of 15 is three stars, 6 coins and 4 for the
    /// time. In the poor one the untouched oven gives 1, 5 slices a piece give 1, and four misses
    /// of 0.35 add up to 1.4 and give 2. That is 4 of 15, no star, and only the 4 coins for the
    /// time.
    /// </summary>
    [Theory]
    [InlineData(45, 0f, 15, 10, "Complete")]
    [InlineData(5, 0.35f, 1 + 1 + 2, 4, "Lose")]
    public void ARoastDuckOrderRunsFromTheStreetBackToTheStreetAndPaysByItsScores(int slices, float miss, int sum, int coins, string verdict)
    {
        using var w = new TestWorld();
        ToTheOven(w);
        // Noted before the cooking, so that the payment is checked as a difference whatever the
        // purse held.
        int purse = GameData2.GetCoins();
        if (sum == 15) DuckPlay.PlayOven(w);
        else Assert.True(w.StepUntil(() => EngineObject.FindObjectOfType<StoveManager>()!.pause, 60 * 90), "the oven never ended");
        DuckPlay.Next(w, "KaoYaSlice");
        DuckPlay.PlaySlicing(w, slices, slices);
        DuckPlay.Next(w, "KaoYaWrap");
        DuckPlay.PlayWrapping(w, miss);
        DuckPlay.Next(w, "EatKaoYa");
        Assert.Equal(sum, DuckPlay.Sum);

        Feed(w);
        var board = EngineObject.FindObjectOfType<UI_WinOrLose>()!;
        Assert.True(w.StepUntil(() => board.IsPaid, 60 * 12), "the board never paid");
        Assert.Equal(coins, board.Paid);
        Assert.Equal(purse + coins, GameData2.GetCoins());
        Assert.Equal(verdict, GameObject.Find("txt_Title")!.GetComponent<Text>()!.text);
        // A loss has no forward button, so that case goes home by btn_Home.
        w.Driver.TapOn(verdict == "Complete" ? "btn_Forward" : "btn_Home");
        Assert.True(w.StepUntil(() => DuckPlay.Scene == "Home", 10), "the board did not lead home");
    }

    [Fact]
    public void TheHeartsOfTheDuckShowItsOwnScoresNotTheLastPizzas()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        // The pizza scores are set to full marks as a decoy: if the hearts read them, both would
        // be full. The duck's own 4 of 5 must fill the first heart to 0.8 and leave the second
        // empty.
        GameDataPizza.PizzaStep1Score = GameDataPizza.PizzaStep2Score = 5;
        GameData2.Piece1Score = 4;
        GameData2.PieceNumber = 2;
        w.Load("KaoYaSlice");
        w.Step(2);
        var hearts = GameObject.Find("UI_Heart")!.GetComponent<Quorvane.Shell.Hud.UI_Heart>()!;
        Assert.Equal(4 / 5f, hearts.Heart1Content!.GetComponent<Image>()!.fillAmount, 3);
        Assert.Equal(0f, hearts.Heart2Content!.GetComponent<Image>()!.fillAmount, 3);
    }

    [Fact]
    public void ReplayFromTheBoardCooksANewDuck()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        // a poor duck: the board offers to cook it again
        GameData2.Piece1Score = 1;
        GameData2.Piece2Score = 1;
        GameData2.Piece3Score = 2;
        GameData2.PieceNumber = 3;
        w.Load("EatKaoYa");
        Feed(w);
        var board = EngineObject.FindObjectOfType<UI_WinOrLose>()!;
        Assert.True(w.StepUntil(() => board.IsPaid, 60 * 12), "the board never paid");
        Assert.Equal(0 + 4, board.Paid);
        w.Driver.TapOn("btn_Replay");
        Assert.True(w.StepUntil(() => DuckPlay.Scene == "KaoYaStove", 10), "replay did not open the oven");
        // The old 1 + 1 + 2 must be cleared and the piece number set back to 1, or the new duck
        // would start with the last one's points.
        Assert.Equal(0, DuckPlay.Sum);
        Assert.Equal(1, GameData2.PieceNumber);
    }
}
