using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Lifetime;
using Quorvane.Foundation.Rewards;

namespace Quorvane.Content;

/// <summary>
/// The reward coins "RewardCoin1" to "RewardCoin5": one template per coin of a payout, so that each
/// coin in the scene bears its own name and a tap sends only that one flying. Each is a coin
/// picture on a round dynamic body that falls and lands on the table; "CoinSparkle" is the burst
/// shown where a coin arrives.
/// </summary>
public static class RewardCoinTemplates
{
    public const int CoinCount = 5;
    public const float CoinUnits = 1.0f;
    public const string SparkleTemplate = "CoinSparkle";

    [Template("RewardCoin1")] static GameObject Coin1() => Coin("RewardCoin1");
    [Template("RewardCoin2")] static GameObject Coin2() => Coin("RewardCoin2");
    [Template("RewardCoin3")] static GameObject Coin3() => Coin("RewardCoin3");
    [Template("RewardCoin4")] static GameObject Coin4() => Coin("RewardCoin4");
    [Template("RewardCoin5")] static GameObject Coin5() => Coin("RewardCoin5");

    static GameObject Coin(string name)
    {
        var root = new GameObject(name);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("coin", CoinUnits);
        sr.sortingOrder = 45; // over the table and the plates it lands among
        var col = root.AddComponent<CircleCollider2D>();
        col.radius = CoinUnits * 0.46f;
        col.sharedMaterial = new PhysicsMaterial2D("coin") { friction = 0.8f, bounciness = 0.25f };
        var rb = root.AddComponent<Rigidbody2D>();
        rb.mass = 0.5f;
        rb.freezeRotation = true;
        var coin = root.AddComponent<RewardCoin>();
        coin.ClipDing = SoundCatalog.Effect("coin");
        coin.particleCalculateCoins = Templates.Get(SparkleTemplate);
        return root;
    }

    /// <summary>A short burst of sparkles that removes itself when its particles are gone.</summary>
    [Template(SparkleTemplate)]
    static GameObject Sparkle()
    {
        var root = new GameObject(SparkleTemplate);
        SparkleBurst.Add(root, new SparkleBurst.Look(Pixels: 64, Order: 60, Duration: 0.3f, Lifetime: 0.6f, Speed: 3f, Size: 0.45f, Gravity: 0.3f, Count: 12, Radius: 0.2f));
        root.AddComponent<DestroyFinishedParticles>();
        return root;
    }
}
