using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Customers;
using Quorvane.Shell.Hud;
using Quorvane.Foundation.Rewards;

namespace Quorvane.Shell.Payout;

/// <summary>
/// Pays the customer's reward in an eating scene: flame and rising sound, 3 s of suspense, the coin
/// count from the step scores, a spark, the plate taken away, five blasts, then one to five coins on
/// the table. Each tapped coin goes into the purse; after the last one the customer walks out.
/// </summary>
public class DumplingRestaurantManager : Behaviour
{
    public const float Suspense = 3f, BlastGap = 0.5f, AfterBlasts = 0.3f;
    public const int Blasts = 5;

    public GameObject? ParticleSpark;
    public GameObject? ParticleFlame;
    public GameObject? ParticleBlastGreenYellow;
    public GameObject? TopRight;
    public float WalkingYPos;
    public string Coin1 = "RewardCoin1", Coin2 = "RewardCoin2", Coin3 = "RewardCoin3", Coin4 = "RewardCoin4", Coin5 = "RewardCoin5";
    public GameObject? PlateServed;
    public GameObject?[] CharactorsWalking = Array.Empty<GameObject?>();
    public AudioClip? CoinsDrop;
    public AudioClip? clipCelerate;
    public AudioClip? ClipBlast;
    /// <summary>
    /// Where each coin of the payout appears, by coin; a coin past the end of this list (or with the
    /// list empty) appears at its template's position. The coin templates all sit at one point, so
    /// the dining rooms spread them over the table here, one apart, so each can be tapped on its own;
    /// fewer than five coins take the middle points.
    /// </summary>
    public Vector3[] CoinDropPoints = Array.Empty<Vector3>();
    /// <summary>The order's step scores the coins are counted from: the pizza holder's unless the dining room says otherwise.</summary>
    public IHeartScores Scores = PizzaHeartScores.Instance;
    /// <summary>The show is running: a second reward request meanwhile is ignored.</summary>
    public bool isRewarding;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(DumplingRestaurantManager_Reward));
        hub.AddObserver(this, RewardCoin.CalculateCoinsName);
        hub.AddObserver(this, RewardCoin.MinusCoinsName);
    }

    static void Single(AudioClip? clip) { var sm = SoundManager.Current; if (sm != null) sm!.PlaySingle(clip); }

    public void DumplingRestaurantManager_Reward()
    {
        if (isRewarding)
        {
            Log.Info("DumplingRestaurantManager: a reward is already being paid");
            return;
        }
        isRewarding = true;
        StartCoroutine(StartReward());
    }

    public IEnumerator StartReward()
    {
        if (ParticleFlame != null) Instantiate(ParticleFlame!);
        Single(clipCelerate);
        yield return new WaitForSeconds(Suspense);

        GameDataPizza.CalculateCoinsByScore(Scores.ScoreOf(1) + Scores.ScoreOf(2) + Scores.ScoreOf(3));
        GameDataPizza.Coins = RewardCoins.Checked(GameDataPizza.Coins, nameof(DumplingRestaurantManager));
        Log.Info("GameDataPizza.Coins" + GameDataPizza.Coins);
        if (ParticleSpark != null && TopRight != null)
            Instantiate(ParticleSpark!, TopRight!.transform.position, Quaternion.Identity);
        if (PlateServed != null) Destroy(PlateServed!);

        for (int i = 0; i < Blasts; i++)
        {
            var at = new Vector3(Rng.Range(-9f, 9f), Rng.Range(-5f, 5f), -3f);
            if (ParticleBlastGreenYellow != null) Instantiate(ParticleBlastGreenYellow!, at, Quaternion.Identity);
            Single(ClipBlast);
            yield return new WaitForSeconds(BlastGap);
        }
        yield return new WaitForSeconds(AfterBlasts);

        if (CoinsDrop != null) Single(CoinsDrop);
        int n = GameDataPizza.Coins;
        if (n is >= 1 and <= 5) RewardCoins.Drop(new[] { Coin1, Coin2, Coin3, Coin4, Coin5 }, n, CoinDropPoints, nameof(DumplingRestaurantManager));
    }

    public void HotPotManager_CalculateCoins()
    {
        GameDataPizza.SetCoins(GameDataPizza.GetCoins() + 1);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Coins.UI_Coins_Refresh));
    }

    public void HotPotManager_MinusCoins()
    {
        GameDataPizza.Coins -= 1;
        if (GameDataPizza.Coins != 0) return;
        var seated = GameObject.FindWithTag("Charactor");
        if (seated != null) Destroy(seated!);
        var t = CustomerPick.Entry(CharactorsWalking, GameDataPizza.CurrentCharactorIndex, nameof(DumplingRestaurantManager));
        if (t != null) Instantiate(t!, new Vector3(-13f, WalkingYPos, -3f), Quaternion.Identity);
    }
}
