using Quorvane.Foundation.State;

namespace Quorvane.Shell.Tests;

/// <summary>The pizza customer's meal played with the pointer alone: feeding, tasting, the payout and the walk out.</summary>
public class EatingScenarioTests
{
    static Animator Face(int seat) => GameObject.Find($"CustomerEat{seat}(Clone)")!.GetComponent<Animator>()!;

    [Fact]
    public void FeedingBothPiecesPaysACoinPerTapAndTheCustomerWalksHome()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.PizzaStep1Score = GameDataPizza.PizzaStep2Score = GameDataPizza.PizzaStep3Score = 3;
        int seat = Math.Min(GameDataPizza.CurrentCharactorIndex, 4);
        w.Load("EatPizza");
        w.Step(2);
        Assert.NotNull(GameObject.Find($"CustomerEat{seat}(Clone)"));
        var mouth = w.Driver.WorldPositionOf("Mouth");

        foreach (var piece in new[] { "Piece1", "Piece2" })
        {
            // picking the piece opens the mouth
            w.Driver.PressOn(piece);
            w.Step();
            Assert.Equal("openMouth", Face(seat).GetCurrentStateName());
            w.Driver.DragTo(mouth);
            w.Driver.Release();
            w.Step();
            Assert.Null(GameObject.Find(piece));
            Assert.Equal("eat", Face(seat).GetCurrentStateName());
            if (piece == "Piece1")
            {
                // while the customer eats and reacts the other piece cannot be picked up
                w.Driver.DragObjectTo("Piece2", mouth);
                Assert.NotNull(GameObject.Find("Piece2"));
                Assert.True(Vector2.Distance(new Vector2(4.1f, -2.7f), w.Driver.WorldPositionOf("Piece2")) < 0.01f);
                Assert.Equal("eat", Face(seat).GetCurrentStateName());
            }
            // 3, 3, 3 rounds to 3: the customer likes it
            Assert.True(w.StepUntil(() => Face(seat).GetCurrentStateName() == "tasteGood", 300));
            Assert.True(w.StepUntil(() => Face(seat).GetCurrentStateName() == "idle", 300));
        }
        Assert.Equal(2, w.LogLines.Count(l => l.Text == "scores3"));

        Assert.True(w.StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 60 * 10));
        w.Step(60); // the coins land on the table
        int coins = GameDataPizza.Coins;
        Assert.Equal(2, coins); // a score sum of 9 pays two coins
        Assert.Null(GameObject.Find($"RewardCoin{coins + 1}(Clone)"));
        Assert.Null(GameObject.Find("PlateServed"));

        int purse = GameDataPizza.GetCoins();
        for (int i = 1; i <= coins; i++)
        {
            string coin = $"RewardCoin{i}(Clone)";
            Assert.NotNull(GameObject.Find($"CustomerEat{seat}(Clone)"));
            w.Driver.TapOn(coin);
            Assert.True(w.StepUntil(() => GameObject.Find(coin) == null, 120));
            w.Step();
            Assert.Equal(purse + i, GameDataPizza.GetCoins());
            Assert.Equal(purse + i, Prefs.GetInt("Coins", 0));
        }

        Assert.Equal(0, GameDataPizza.Coins);
        Assert.Null(GameObject.Find($"CustomerEat{seat}(Clone)"));
        Assert.NotNull(GameObject.Find($"CustomerOut{seat}(Clone)"));
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == "Home" || w.Logged("Scene 'Home' couldn't be loaded"), 60 * 120));
    }
}
