/*
 * Plays whole meals by pointer in the dining rooms and checks what the customer, the purse and the
 * scenes do. A run sets the three step scores, loads a scene, drags the pieces one by one to the
 * mouth, waits for the coins, taps them and follows the customer out. The scores and coins live in
 * static game data, so each test writes the scores it needs before loading. Frames pass only when
 * the test steps the world, so most checks come after a step or a bounded wait.
 */
using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Shell.Tests;

/// <summary>
/// The customer's meal in each Western restaurant, played with the pointer alone: feeding, tasting,
/// the payout and the walk out.
/// </summary>
public class EatingScenarioTests
{
    static string CoinLabel() => GameObject.Find("UI_Coins")!.GetComponent<UI_Coins>()!.UI_Text!.GetComponent<Text>()!.text;

    /// <summary>
    /// Looks the seated customer up anew on each call and throws if the figure is gone, so it can
    /// be used only until the last coin is taken.
    /// </summary>
    static Animator Face(int seat) => GameObject.Find($"CustomerEat{seat}(Clone)")!.GetComponent<Animator>()!;

    /// <summary>
    /// Liking and coins follow separate scales: 3, 3, 3 averages 3 and is liked, yet pays two
    /// coins, while 4, 3, 3 pays three. Low sums still pay one coin, as 0, 2, 1 shows.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool, int> Meals => new()
    {
        // scene, pieces fed before the payout, the three step scores, liked, coins
        { "EatPizza", 2, 3, 3, 3, true, 2 },
        { "EatPizza", 2, 1, 1, 1, false, 1 },
        { "EatBBQ", 2, 5, 5, 4, true, 5 },
        { "EatBBQ", 2, 2, 2, 2, false, 1 },
        { "DonutRestaurant", 1, 4, 4, 4, true, 4 },
        { "EatSandwich", 1, 4, 3, 3, true, 3 },
        { "EatSandwich", 1, 0, 2, 1, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Meals))]
    public void FeedingThePiecesPaysACoinPerTapAndTheCustomerWalksHome(string scene, int pieces, int s1, int s2, int s3, bool liked, int expectedCoins)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.PizzaStep1Score = s1;
        GameDataPizza.PizzaStep2Score = s2;
        GameDataPizza.PizzaStep3Score = s3;
        // An index above 4 seats the last figure, so 9 would look for CustomerEat4.
        int seat = Math.Min(GameDataPizza.CurrentCharactorIndex, 4);
        w.Load(scene);
        w.Step(2);
        Assert.NotNull(GameObject.Find($"CustomerEat{seat}(Clone)"));
        var mouth = w.Driver.WorldPositionOf("Mouth");

        for (int p = 1; p <= pieces; p++)
        {
            string piece = "Piece" + p;
            // picking the piece opens the mouth
            w.Driver.PressOn(piece);
            // The face changes state only as frames run, so the press needs a step before the
            // mouth is read.
            w.Step();
            Assert.Equal("openMouth", Face(seat).GetCurrentStateName());
            w.Driver.DragTo(mouth);
            w.Driver.Release();
            w.Step();
            Assert.Null(GameObject.Find(piece));
            Assert.Equal("eat", Face(seat).GetCurrentStateName());
            if (p < pieces)
            {
                // while the customer eats and reacts the other piece cannot be picked up
                var rest = w.Driver.WorldPositionOf("Piece2");
                // Piece2 is named outright, which holds because no row feeds more than two pieces.
                w.Driver.DragObjectTo("Piece2", mouth);
                Assert.NotNull(GameObject.Find("Piece2"));
                Assert.True(Vector2.Distance(rest, w.Driver.WorldPositionOf("Piece2")) < 0.01f);
                Assert.Equal("eat", Face(seat).GetCurrentStateName());
            }
            Assert.True(w.StepUntil(() => Face(seat).GetCurrentStateName() == (liked ? "tasteGood" : "tasteBad"), 300));
            // Back at idle the customer can take the next piece; starting the next round sooner
            // would meet the locked piece.
            Assert.True(w.StepUntil(() => Face(seat).GetCurrentStateName() == "idle", 300));
        }
        // One "scores" line is logged per piece fed, so two pieces must give two lines.
        Assert.Equal(pieces, w.LogLines.Count(l => l.Text.StartsWith("scores", StringComparison.Ordinal)));

        Assert.True(w.StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 60 * 10));
        w.Step(60); // the coins land on the table
        Assert.Equal(expectedCoins, GameDataPizza.Coins);
        Assert.NotNull(GameObject.Find($"RewardCoin{expectedCoins}(Clone)"));
        // Looking for one coin too many pins the exact count: with 5 expected, RewardCoin6 must be
        // missing.
        Assert.Null(GameObject.Find($"RewardCoin{expectedCoins + 1}(Clone)"));
        Assert.Null(GameObject.Find("PlateServed"));
        // the coins lie over the middle of the table, in front of it
        var dropped = Enumerable.Range(1, expectedCoins).Select(i => GameObject.Find($"RewardCoin{i}(Clone)")!).ToArray();
        Assert.InRange(dropped.Average(c => c.transform.position.X), -0.9f, 0.9f);
        Assert.All(dropped, c => Assert.True(c.GetComponent<SpriteRenderer>()!.sortingOrder > GameObject.Find("Table")!.GetComponent<SpriteRenderer>()!.sortingOrder));

        // Read before the first tap, so the later checks hold whatever the purse already
        // contained. GetCoins is the purse; Coins is what still lies on the table.
        int purse = GameDataPizza.GetCoins();
        for (int i = 1; i <= expectedCoins; i++)
        {
            string coin = $"RewardCoin{i}(Clone)";
            // Checked at the head of each round, so the customer must still be seated when the
            // last coin is about to be tapped.
            Assert.NotNull(GameObject.Find($"CustomerEat{seat}(Clone)"));
            w.Driver.TapOn(coin);
            Assert.True(w.StepUntil(() => GameObject.Find(coin) == null, 120));
            w.Step();
            Assert.Equal(purse + i, GameDataPizza.GetCoins());
            // A taken coin must show in three places within the same round: the game data, the
            // stored preference and the label on screen.
            Assert.Equal(purse + i, Prefs.GetInt("Coins", 0));
            Assert.Equal((purse + i).ToString(), CoinLabel());
        }

        Assert.Equal(0, GameDataPizza.Coins);
        Assert.Null(GameObject.Find($"CustomerEat{seat}(Clone)"));
        Assert.NotNull(GameObject.Find($"CustomerOut{seat}(Clone)"));
        // Reaching Home or logging a failed load of it both count, so the check is that the walk
        // out asks for that scene.
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == "Home" || w.Logged("Scene 'Home' couldn't be loaded"), 60 * 120));
    }

    [Fact]
    public void ATaggedPieceThatCannotBeDraggedDoesNotStopTheMeal()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.PizzaStep1Score = GameDataPizza.PizzaStep2Score = GameDataPizza.PizzaStep3Score = 3;
        w.Load("EatPizza");
        // a garnish tagged like the food but with no drag of its own
        GameObject.Create("Garnish", new Vector3(-5, -2, -1)).tag = "Ingrediant";
        // The garnish is made before these first steps, so it is already there when the scene's
        // objects start running.
        w.Step(2);
        var mouth = w.Driver.WorldPositionOf("Mouth");
        foreach (var piece in new[] { "Piece1", "Piece2" })
        {
            // The second piece is disabled while the customer eats the first, so each drag waits
            // for its piece to be enabled. A piece that is missing counts as not ready instead of
            // throwing.
            Assert.True(w.StepUntil(() => GameObject.Find(piece)?.GetComponent<Quorvane.Foundation.DragDrop.MovingObject3>() is { enabled: true }, 600));
            w.Driver.DragObjectTo(piece, mouth);
            Assert.True(w.StepUntil(() => GameObject.Find(piece) == null, 60));
        }
        Assert.True(w.StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 60 * 12));
        Assert.DoesNotContain(w.LogLines, l => l.Text.Contains("NullReference", StringComparison.Ordinal));
    }
}
