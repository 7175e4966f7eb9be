using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.HotPot;

namespace Quorvane.Kitchens.Chinese.Tests.HotPot;

/// <summary>Plays the hot pot with the pointer: the order, the pot, the boil, the sauce, the meal and the coins.</summary>
public static class HotPotPlay
{
    public const string Scene = "OrderHotPot";
    public static string Active => SceneManager.GetActiveScene().name;

    /// <summary>Counts the posts of one notification, as a customer or widget would receive them.</summary>
    public sealed class Ear : Behaviour
    {
        public readonly List<string> Heard = new();
        public void charactorEat_Angry() => Heard.Add("angry");
        public void charactorEat_Happy() => Heard.Add("happy");
        public void charactorEat_Gloomy() => Heard.Add("gloomy");
        public void charactorEat_OpenMouth() => Heard.Add("open");
        public void charactorEat_Normal() => Heard.Add("normal");
        public void HotPotManager_Reward() => Heard.Add("reward");

        public static Ear Listen()
        {
            var ear = new GameObject("TestEar").AddComponent<Ear>();
            var hub = NotificationCenter.DefaultCenter();
            foreach (var n in new[] { "charactorEat_Angry", "charactorEat_Happy", "charactorEat_Gloomy", "charactorEat_OpenMouth", "charactorEat_Normal", "HotPotManager_Reward" })
                hub.AddObserver(ear, n);
            return ear;
        }

        public int Count(string what) => Heard.Count(h => h == what);
    }

    public static void Open(TestWorld w)
    {
        Quorvane.Content.ContentCatalog.Register();
        w.Load(Scene);
    }

    public static BaseData.HotPotInfo Order => GameData2.CurrentHotPot!;
    public static BaseData.HotPotInfo Wrong => GameData2.CurrentWrong!;
    public static string RightSide => Order.IsSpicy ? "left" : "right";
    public static string Piece(BaseData.HotPotInfo dish, int i = 1) => $"{dish.KeyWord}Piece{i}";
    public static Vector2 At(string name) => GameObject.Find(name)!.transform.position.XY();
    public static Vector2 PotOf(string side) => At(side == "left" ? "FoodInLeftPot" : "FoodInRightPot");

    /// <summary>Waits for the bubble to order and both plates to arrive, ready to be picked.</summary>
    public static void WaitForPlates(TestWorld w)
    {
        Assert.True(w.StepUntil(() => GameData2.CurrentHotPot is not null && GameObject.Find(Piece(Order)) is { } p
            && p.GetComponent<FoodDrag>()!.canDrag && GameObject.Find(Piece(Wrong)) is { } q && q.GetComponent<FoodDrag>()!.canDrag, 60 * 6), "the plates never came");
        Assert.NotEqual(Order.KeyWord, Wrong.KeyWord);
    }

    /// <summary>Drags a piece and lets go at a point; it is held a moment before it moves.</summary>
    public static void DragPiece(TestWorld w, string piece, Vector2 to)
    {
        w.Driver.PressOn(piece);
        w.Step();
        w.Driver.DragTo(to, 12);
        w.Driver.Release();
        w.Step();
    }

    /// <summary>The ordered food into the pot on one side; waits until it boils.</summary>
    public static void IntoPot(TestWorld w, string side)
    {
        DragPiece(w, Piece(Order), PotOf(side));
        Assert.Equal(side, GameData2.CurrentSide);
        Assert.True(GameObject.Find("ButtonBoil")!.GetComponent<ButtonBoil>()!.isOn, "the pot is not boiling");
    }

    public static float Ratio => GameData2.FriedTimePass / GameData2.TotalFriedTime;

    /// <summary>Lets the pot boil until the heat bar reaches a ratio, then taps the boil button; null lets it stop by itself.</summary>
    public static void Boil(TestWorld w, float? stopAt)
    {
        var button = GameObject.Find("ButtonBoil")!.GetComponent<ButtonBoil>()!;
        if (stopAt is { } r)
        {
            Assert.True(w.StepUntil(() => Ratio >= r, 60 * 14), "the heat bar never got there");
            w.Driver.TapOn("ButtonBoil");
        }
        Assert.True(w.StepUntil(() => !button.isOn, 60 * 12), "the boil never ended");
    }

    /// <summary>The cooked food out of the pot, once it has floated up; its object.</summary>
    public static GameObject WaitForFood(TestWorld w)
    {
        GameObject? food = null;
        Assert.True(w.StepUntil(() => (food = GameObject.Find(Order.FoodEatable!)) != null, 60 * 3), "no cooked food came out of the pot");
        // the bowls are in their places
        Assert.True(w.StepUntil(() => GameObject.Find("SeasomeSauce") is { } b && Vector3.Distance(b.transform.position, b.GetComponent<Foundation.Motion.EnterExit>()!.EnterPos) < 0.01f, 60 * 3), "the sauce bowls never came");
        return food!;
    }

    /// <summary>Carries the food to a bowl and holds it there until it is coated, then to the mouth, and lets go.</summary>
    public static void DipAndFeed(TestWorld w, string bowl)
    {
        var food = GameObject.Find(Order.FoodEatable!)!.GetComponent<BaiCaiEatable>()!;
        w.Driver.PressOn(food.gameObject.name);
        w.Step();
        w.Driver.DragTo(At(bowl), 12);
        Assert.True(w.StepUntil(() => food.phase == BaiCaiEatable.ReadyToEat, 60), "the food was never coated");
        w.Driver.DragTo(At("mouth"), 15);
        w.Driver.Release();
        w.Step();
    }

    /// <summary>Taps every coin of the reward into the purse and waits for the street; the coins paid.</summary>
    public static int CollectAndLeave(TestWorld w)
    {
        Assert.True(w.StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 60 * 8), "no coins fell");
        w.Step(60);
        int coins = GameData2.Coins;
        for (int i = 1; i <= coins; i++)
        {
            string coin = $"RewardCoin{i}(Clone)";
            w.Driver.TapOn(coin);
            Assert.True(w.StepUntil(() => GameObject.Find(coin) == null, 120), coin + " was not taken");
        }
        Assert.True(w.StepUntil(() => Active == "Home", 60 * 20), "the customer never walked home");
        return coins;
    }
}
