using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.Rewards;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Shell.Customers;
using Quorvane.Shell.Eating;
using Quorvane.Shell.Payout;

namespace Quorvane.Kitchens.Chinese.HotPot;

/// <summary>
/// The hot-pot kitchen: seats the customer, lets the order bubble speak, slides in the ordered
/// food's plate and a wrong one, scores the broth the food goes into and starts that pot boiling;
/// after the boil it brings the sauce bowls, and once the customer has eaten it pays the reward
/// coins, one into the purse per tap, and sends the customer home after the last.
/// </summary>
public class HotPotManager : Behaviour
{
    public const string ScorePopup = "AddScore";
    public const float RewardSuspense = 3f, SparkWait = 0.3f, FirstBowlWait = 0.5f, BowlGap = 0.3f;
    /// <summary>The wrong plate lands this far from where its template would put it: beside the first.</summary>
    public static readonly Vector3 SecondPlateShift = new(-1f, 2f, 0f);

    public string? FoodInLeftPotName;
    public string? FoodInRightPotName;
    public AudioClip? clipHappy, clipGloomy;
    public AudioClip? clipWhip, clipCoinDrop, clipCelerate;
    public string Sauce1Name = "ChilliSauce", Sauce2Name = "SoySaurce", Sauce3Name = "SeasomeSauce";
    public GameObject? UI_Coins, UI_Heart;
    public GameObject? ParticleSpark, TopRight;
    public GameObject?[] CharactorsWalking = Array.Empty<GameObject?>();
    public GameObject?[] CharactorsSit = Array.Empty<GameObject?>();
    public GameObject? ParticleFlame;
    public string Coin1 = "RewardCoin1", Coin2 = "RewardCoin2", Coin3 = "RewardCoin3", Coin4 = "RewardCoin4", Coin5 = "RewardCoin5";
    public GameObject? foodInLeftPot, foodInRightPot;
    /// <summary>
    /// Where each coin of the reward lands from, by coin, so that each lies apart from the others
    /// and can be tapped on its own; past the end of the list (or with none) a coin appears where its
    /// template puts it. Fewer than five coins take the middle points.
    /// </summary>
    public Vector3[] CoinDropPoints = Array.Empty<Vector3>();
    /// <summary>
    /// Put before the table's plate name to find the plate's template, so that the package can keep
    /// its hot-pot plates apart from other kitchens' templates of the same name (the cutting board
    /// has a "Beef" of its own); the plate in the scene still bears the table's name.
    /// </summary>
    public string PlateTemplatePrefix = "";

    /// <summary>The food has gone into a pot: later drops (while the plates slide away) are not scored again.</summary>
    public bool potChosen;
    /// <summary>The reward is being paid: a second request is ignored.</summary>
    public bool isRewarding;

    static readonly string[] Observed =
    {
        "HotPotManager_DragToPot", "HotPotManager_CreateFood", "HotPotManager_Reward",
        "HotPotManager_CreateSauce", "HotPotManager_CalculateCoins", "HotPotManager_MinusCoins",
    };

    static NotificationCenter Hub => NotificationCenter.DefaultCenter();

    protected override void Awake()
    {
        GameData2.RestaurantIndex = 1;
        GameData2.PieceNumber = 1;
        GameData2.Coins = 0;
        GameData2.Piece1Score = GameData2.Piece2Score = GameData2.Piece3Score = 0;
        GameData2.Score = 0;
        HotPotScores.Reset();
        // a new customer orders anew: an order left from an earlier visit is never cooked again
        GameData2.CurrentHotPot = GameData2.CurrentWrong = null;
    }

    protected override void Start()
    {
        foodInLeftPot = Find(FoodInLeftPotName, "left pot food");
        foodInRightPot = Find(FoodInRightPotName, "right pot food");
        foreach (var name in Observed) Hub.AddObserver(this, name);
        Hub.PostNotification(this, nameof(floatingDialog.floatingDialog_ShowOrder));

        var sit = CustomerPick.Entry(CharactorsSit, GameData2.CurrentCharactorIndex, nameof(HotPotManager));
        if (sit == null) return;
        var customer = Instantiate(sit!);
        var eat = customer.GetComponent<charactorEat>();
        if (eat != null) eat!.Taste = HotPotScores.Instance;
    }

    static GameObject? Find(string? name, string what)
    {
        var go = string.IsNullOrEmpty(name) ? null : GameObject.Find(name!);
        if (go == null) Log.Warning($"HotPotManager: no {what} object \"{name}\"");
        return go;
    }

    static void Single(AudioClip? clip) { var sm = SoundManager.Current; if (sm != null && clip is not null) sm!.PlaySingle(clip); }

    // ---- the plates ----

    public void HotPotManager_CreateFood()
    {
        var order = GameData2.CurrentHotPot;
        var wrong = GameData2.CurrentWrong;
        if (order is null || wrong is null)
        {
            Log.Warning("HotPotManager: there is no order to bring plates for");
            return;
        }
        BringPlate(order.FoodOnPlate, Vector3.Zero);
        BringPlate(wrong.FoodOnPlate, SecondPlateShift);
    }

    void BringPlate(string? name, Vector3 shift)
    {
        string template = PlateTemplatePrefix + name;
        var plate = string.IsNullOrEmpty(name) ? null : Templates.Instantiate(template);
        if (plate == null)
        {
            Log.Warning($"HotPotManager: no plate template \"{template}\"");
            return;
        }
        plate!.name = name!;
        var enter = plate.GetComponent<EnterExit>();
        if (enter == null) return;
        enter!.EnterPos += shift;
        enter.EnterExit_Enter();
    }

    // ---- the pot ----

    public void HotPotManager_DragToPot(Notification n)
    {
        var order = GameData2.CurrentHotPot;
        string? side = n.data as string;
        if (order is not null && (side == "left" || side == "right"))
        {
            if (potChosen) Log.Info("HotPotManager: the food is already in a pot");
            else
            {
                potChosen = true;
                bool left = side == "left";
                var chosen = left ? foodInLeftPot : foodInRightPot;
                var other = left ? foodInRightPot : foodInLeftPot;
                // the spicy broth is the left pot
                bool right = order.IsSpicy == left;
                int s = right ? HotPotScores.BestPot : 1;
                if (chosen != null) ShowScore(chosen!.transform.position, s);
                AddToScores(s);
                HotPotScores.PotScore = s;
                Single(right ? clipHappy : clipGloomy);
                Hub.PostNotification(this, right ? nameof(charactorEat.charactorEat_Happy) : nameof(charactorEat.charactorEat_Gloomy));
                Hub.PostNotification(this, nameof(Shell.Hud.UI_Heart.UI_Heart_UpdateHeart));
                ShowPotFood(other, false);
                ShowPotFood(chosen, true);
                GameData2.CurrentSide = side!;
                var pot = chosen == null ? null : chosen!.GetComponent<PotFood>();
                if (pot != null) pot!.StartBoil();
            }
        }
        Hub.PostNotification(this, nameof(EnterExit.EnterExit_Exit));
    }

    static void ShowPotFood(GameObject? food, bool shown)
    {
        if (food == null) return;
        var anim = food!.GetComponent<Animator>();
        if (anim != null) anim!.enabled = shown;
        var sr = food.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = shown;
    }

    /// <summary>Adds a step's score to the order's total and to the score of the piece being cooked.</summary>
    public static void AddToScores(int s)
    {
        GameData2.Score += s;
        switch (GameData2.PieceNumber)
        {
            case 1: GameData2.Piece1Score += s; break;
            case 2: GameData2.Piece2Score += s; break;
            case 3: GameData2.Piece3Score += s; break;
        }
    }

    /// <summary>The score picture that jumps up from a point, in front of everything.</summary>
    public static void ShowScore(Vector3 at, int s)
    {
        var popup = Templates.Instantiate(ScorePopup, new Vector3(at.X, at.Y, -9f), Quaternion.Identity);
        var add = popup == null ? null : popup!.GetComponent<AddScore>();
        if (add != null) add!.SetScore(s);
    }

    // ---- the sauces ----

    public void HotPotManager_CreateSauce() => StartCoroutine(CreateSauceOneByOne());

    public IEnumerator CreateSauceOneByOne()
    {
        var bowls = new[] { Sauce1Name, Sauce2Name, Sauce3Name }.Select(MakeBowl).ToArray();
        yield return new WaitForSeconds(FirstBowlWait);
        for (int i = 0; i < bowls.Length; i++)
        {
            if (i > 0) yield return new WaitForSeconds(BowlGap);
            var bowl = bowls[i];
            if (bowl == null) continue;
            var enter = bowl!.GetComponent<EnterExit>();
            if (enter != null) enter!.EnterExit_Enter();
            Single(clipWhip);
        }
    }

    static GameObject? MakeBowl(string name)
    {
        var bowl = Templates.Instantiate(name);
        if (bowl == null) Log.Warning($"HotPotManager: no sauce bowl template \"{name}\"");
        else bowl!.name = name;
        return bowl;
    }

    // ---- the reward ----

    public void HotPotManager_Reward()
    {
        if (isRewarding)
        {
            Log.Info("HotPotManager: the reward is already being paid");
            return;
        }
        isRewarding = true;
        StartCoroutine(StartReward());
    }

    public IEnumerator StartReward()
    {
        if (ParticleFlame != null) Instantiate(ParticleFlame!);
        Single(clipCelerate);
        yield return new WaitForSeconds(RewardSuspense);

        GameData2.CalculateCoinsByScore();
        GameData2.Coins = RewardCoins.Checked(GameData2.Coins, nameof(HotPotManager));
        ShowCanvas(UI_Heart, false);
        if (ParticleSpark != null && TopRight != null)
            Instantiate(ParticleSpark!, TopRight!.transform.position, Quaternion.Identity);
        yield return new WaitForSeconds(SparkWait);

        ShowCanvas(UI_Coins, true);
        Single(clipCoinDrop);
        RewardCoins.Drop(new[] { Coin1, Coin2, Coin3, Coin4, Coin5 }, GameData2.Coins, CoinDropPoints, nameof(HotPotManager));
    }

    /// <summary>Shows or hides the canvas on the object or, failing that, among its children.</summary>
    static void ShowCanvas(GameObject? holder, bool shown)
    {
        if (holder == null) return;
        var canvas = holder!.GetComponent<Canvas>() ?? holder.GetComponentInChildren<Canvas>(true);
        if (canvas != null) canvas!.enabled = shown;
    }

    public void HotPotManager_CalculateCoins()
    {
        GameData2.SetCoins(GameData2.GetCoins() + 1);
        Hub.PostNotification(this, nameof(Shell.Hud.UI_Coins.UI_Coins_Refresh));
    }

    public void HotPotManager_MinusCoins()
    {
        GameData2.Coins -= 1;
        if (GameData2.Coins != 0) return;
        var seated = GameObject.FindWithTag("Charactor");
        if (seated != null) Destroy(seated!);
        var walking = CustomerPick.Entry(CharactorsWalking, GameData2.CurrentCharactorIndex, nameof(HotPotManager));
        if (walking != null) Instantiate(walking!);
    }
}
