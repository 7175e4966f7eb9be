using Quorvane.Foundation.Motion;
using Quorvane.Foundation.Rewards;
using Quorvane.Kitchens.Chinese.Hints;

namespace Quorvane.Kitchens.Chinese.HotPot;

/// <summary>
/// The hot pot's hints: the hand from a piece of the ordered food to the pot of the ordered broth;
/// the tap circle on the boil button once it pulses (the food is nearly done); the hand from the
/// cooked food to a sauce bowl, then to the customer's mouth; the tap circle on each coin left on
/// the table.
/// </summary>
public class HotPotHints : StepHints
{
    public const string Pot = "pot", Boil = "boil", Sauce = "sauce", Feed = "feed", Coin = "coin";
    public string LeftPotFood = "FoodInLeftPot", RightPotFood = "FoodInRightPot", MouthName = BaiCaiEatable.MouthName;

    /// <summary>The boil's good moment is short: its circle comes back as soon as it has faded.</summary>
    protected override float RepeatAfter(string step) => step == Boil ? 1.3f : IdleSeconds;

    // kept from frame to frame: the hints look every frame
    readonly List<FoodDrag> _pieces = new();
    readonly List<RewardCoin> _coins = new();

    protected override StepHint? Current()
    {
        var manager = FindObjectOfType<HotPotManager>();
        var order = GameData2.CurrentHotPot;
        if (manager == null || order is null) return null;

        if (!manager!.potChosen)
        {
            FoodDrag? piece = null;
            FindObjectsOfType(false, _pieces);
            foreach (var p in _pieces)
            {
                var parent = p.transform.parent;
                if (!p.canDrag || parent == null || parent!.gameObject.name != order.KeyWord || !Settled(parent.gameObject)) continue;
                piece = p;
                break;
            }
            _pieces.Clear();
            var pot = GameObject.Find(order.IsSpicy ? LeftPotFood : RightPotFood);
            if (piece == null || pot == null) return null;
            return StepHint.Drag(Pot, piece!.transform.position, pot!.transform.position);
        }

        var button = FindObjectOfType<ButtonBoil>();
        if (button != null && button!.isOn)
        {
            var pulse = button.GetComponent<ZoomInOut>();
            return pulse != null && pulse!.enabled ? StepHint.TapAt(Boil, button.transform.position) : null;
        }

        var food = FindObjectOfType<BaiCaiEatable>();
        if (food != null)
        {
            if (food!.phase == BaiCaiEatable.AddSauce)
            {
                // the bowl already chosen, else the middle one once all three have come up
                var bowl = string.IsNullOrEmpty(food.chosenFlavor) ? GameObject.Find(food.SoySauceName) : GameObject.Find(food.chosenFlavor!);
                if (bowl == null || !Settled(bowl!)) return null;
                return StepHint.Drag(Sauce, food.transform.position, bowl.transform.position);
            }
            var mouth = GameObject.Find(MouthName);
            var cue = FindObjectOfType<HotPotRewardCue>();
            if (mouth == null || food.isMouseDown || (cue != null && cue!.isCued)) return null;
            return StepHint.Drag(Feed, food.transform.position, mouth!.transform.position);
        }

        // the coins one by one, by name
        RewardCoin? coin = null;
        FindObjectsOfType(false, _coins);
        foreach (var c in _coins)
            if (!c.isExecuted && (coin is null || string.CompareOrdinal(c.gameObject.name, coin.gameObject.name) < 0)) coin = c;
        _coins.Clear();
        if (coin == null) return null;
        var body = coin!.GetComponent<Rigidbody2D>();
        // a coin still falling is pointed at once it lies on the table
        if (body != null && body!.velocity.Length() > 0.2f) return null;
        return StepHint.TapAt(StepName(Coin, coin.gameObject.name), coin.transform.position);
    }

    /// <summary>A piece that slides in is pointed at once it has arrived.</summary>
    static bool Settled(GameObject go)
    {
        var enter = go.GetComponent<EnterExit>();
        return enter == null || Vector3.Distance(go.transform.position, enter!.EnterPos) < 0.05f;
    }
}
