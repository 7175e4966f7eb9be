/*
 * Checks a reward coin by tapping it with the test world's pointer and listening for the two
 * notifications it posts when its flight ends. Every test opens a TestWorld and a camera before
 * placing coins with Coin, and steps the world before any tap. CoinEar records the posted names
 * with their frames, so order, timing and repeats can be read afterwards. The flight advances on
 * stepped frames, so nothing arrives until the world has been stepped far enough.
 */
using Quorvane.Foundation.Rewards;
using Quorvane.Foundation.Sound;

namespace Quorvane.Foundation.Tests.Rewards;

public class RewardCoinTests
{
    /// <summary>
    /// With falls left false the gravity scale is 0, so the coin stays where it is put and a tap at
    /// the same coordinates hits it; only the table test lets it drop.
    /// </summary>
    static RewardCoin Coin(string name, Vector3 at, bool falls = false)
    {
        var go = GameObject.Create(name, at);
        go.AddComponent<CircleCollider2D>().radius = 0.45f;
        go.AddComponent<Rigidbody2D>().gravityScale = falls ? 1f : 0f;
        return go.AddComponent<RewardCoin>();
    }

    static Ear CoinEar() => Kit.NewEar("HotPotManager_CalculateCoins", "HotPotManager_MinusCoins");

    [Fact]
    public void ATappedCoinFliesTenUnitsInAThirdOfASecondAndPostsBothNamesInOrder()
    {
        using var w = new TestWorld();
        Kit.MainCamera();
        var ear = CoinEar();
        var coin = Coin("RewardCoin1", new Vector3(-3.5f, 4.2f, -9f)); // 10 units from the corner
        var go = coin.gameObject;
        w.Step();

        w.Driver.Tap(new Vector2(-3.5f, 4.2f));
        Assert.True(coin.isExecuted);
        int tapped = Time.frameCount - 1;   // the press came a frame before the release
        Assert.True(w.StepUntil(() => go == null, 60));

        // The clock starts at the press, one frame before the release, and stops at the first
        // post. Ten units in a third of a second is 30 units a second; the upper bound of 0.37
        // leaves room for the arrival falling on a whole frame.
        float took = (ear.Heard[0].frame - tapped) * TestWorld.FrameTime;
        Assert.InRange(took, 0.33f, 0.37f);
        Assert.Equal(new[] { "HotPotManager_CalculateCoins", "HotPotManager_MinusCoins" }, ear.Names);
        Assert.All(ear.Heard, h => Assert.Null(h.data));
        Assert.Equal(ear.Heard[0].frame, ear.Heard[1].frame);
    }

    [Fact]
    public void ASecondTapOnAFlyingCoinDoesNothing()
    {
        using var w = new TestWorld();
        Kit.MainCamera();
        var ear = CoinEar();
        var coin = Coin("RewardCoin2", new Vector3(-6f, -3f, -1f));
        w.Step();
        w.Driver.Tap(new Vector2(-6f, -3f));
        w.Step(3);
        // The coin has been flying for three frames, so the second tap aims at its present
        // position; a tap at the old spot could miss and prove nothing.
        w.Driver.Tap(coin.transform.position.XY());

        w.Step(60);

        Assert.Equal(1, ear.Count("HotPotManager_CalculateCoins"));
        Assert.Equal(1, ear.Count("HotPotManager_MinusCoins"));
    }

    [Fact]
    public void OnlyTheCoinOfTheTappedNameFliesAndEachPostsItsOwnPair()
    {
        using var w = new TestWorld();
        Kit.MainCamera();
        var ear = CoinEar();
        var a = Coin("RewardCoin1", new Vector3(-4, -2, -1));
        var b = Coin("RewardCoin2", new Vector3(-2, -2, -1));
        w.Step();

        w.Driver.Tap(new Vector2(-2, -2));
        Assert.False(a.isExecuted);
        Assert.True(b.isExecuted);
        w.Step(60);
        Assert.True(a != null);
        Assert.Equal(-2f, a.transform.position.Y, 3);

        w.Driver.Tap(new Vector2(-4, -2));
        w.Step(60);
        Assert.Equal(2, ear.Count("HotPotManager_CalculateCoins"));
        Assert.Equal(2, ear.Count("HotPotManager_MinusCoins"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnArrivalItDingsAndSparklesWhenSetAndPostsEitherWay(bool dressed)
    {
        using var w = new TestWorld();
        Kit.MainCamera();
        var sm = SoundManager.Place();
        TemplateRegistry.Register("FoundationTest_CoinSparkle", () => new GameObject("FoundationTest_CoinSparkle"));
        var ear = CoinEar();
        var coin = Coin("RewardCoin3", new Vector3(0, 0, -1));
        if (dressed)
        {
            coin.ClipDing = Kit.Clip("ding", 1f);
            coin.particleCalculateCoins = Templates.Get("FoundationTest_CoinSparkle");
        }
        w.Step();

        w.Driver.Tap(Vector2.Zero);
        w.Step(40);

        Assert.Equal(2, ear.Heard.Count);
        Assert.Equal(dressed, sm.efxSource!.isPlaying);
        var sparkle = GameObject.Find("FoundationTest_CoinSparkle(Clone)");
        Assert.Equal(dressed, sparkle != null);
        if (dressed) Assert.Equal(RewardCoin.DefaultEndPos, sparkle!.transform.position);
    }

    [Fact]
    public void ACoinFallsOntoTheTableAndNotesIt()
    {
        using var w = new TestWorld();
        Kit.MainCamera();
        var table = GameObject.Create("Table", new Vector3(0, -3, 0));
        table.AddComponent<BoxCollider2D>().size = new Vector2(6, 0.5f);
        var coin = Coin("RewardCoin4", new Vector3(0, 2, -1), falls: true);

        w.StepSeconds(2f);

        Assert.True(coin.canClicked);
        // The table is 0.5 high and centred at -3, so its top is at -2.75; a coin of radius 0.45
        // rests with its centre near -2.3, inside the range.
        Assert.InRange(coin.transform.position.Y, -2.8f, -2.25f);
        Assert.False(coin.isExecuted);
    }

    [Fact]
    public void EmptyNamesArePostedAllTheSameAndTheHubSaysSo()
    {
        using var w = new TestWorld();
        Kit.MainCamera();
        var coin = Coin("RewardCoin5", new Vector3(5, 3, -1));
        coin.MethodName = "";
        coin.MinusMethodName = "";
        w.Step();

        w.Driver.Tap(new Vector2(5, 3));
        w.Step(20);

        Assert.True(coin == null);
        // One line for each of the two empty names: both posts are still attempted, and the coin
        // is still destroyed.
        Assert.Equal(2, w.LogLines.Count(l => l.Text == "Null name sent to PostNotification."));
    }
}
