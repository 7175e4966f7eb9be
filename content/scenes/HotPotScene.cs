using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.Preferences;
using Quorvane.Kitchens.Chinese.HotPot;
using Quorvane.Shell.Hud;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The hot-pot restaurant, the one scene of its order: the customer sits across the table and
/// orders through the bubble; the plates come in on the right, the spicy pot stands on the left and
/// the mild one on the right with the boil button between them; after the boil the sauce bowls come
/// up in front, the food is dipped and fed, and the coins land on the right of the table.
/// </summary>
public static class HotPotScene
{
    public const string Name = RestaurantRoads.HotPot.Order;
    public const string LeftPot = "Pot1", RightPot = "Pot2", LeftFood = "FoodInLeftPot", RightFood = "FoodInRightPot", Button = "ButtonBoil";

    public static readonly Vector3 LeftPotAt = new(-3.1f, -2.5f, 0f), RightPotAt = new(3.1f, -2.5f, 0f);
    /// <summary>The food floats this far above its pot's middle; the pot's near rim covers its lower part.</summary>
    public const float FoodLift = 0.35f, FoodScale = 0.85f;
    public static readonly Vector3 ButtonAt = new(0f, -2.35f, -0.5f);
    /// <summary>Pieces let go inside this box go into a pot: left of the divider the spicy one.</summary>
    public static readonly Vector3 DropLeftBottom = new(-5f, -4.5f, 0f), DropRightTop = new(4.9f, -1.0f, 0f), Divider = new(0f, -2.5f, 0f);
    /// <summary>The customer's mouth, where the dipped food is taken.</summary>
    public static readonly Vector3 MouthAt = new(0f, 0.4f, -2f);
    public static readonly Vector3 BubbleAt = new(3.3f, 2.3f, -3f);
    /// <summary>The coins fall onto the right of the table, under the purse.</summary>
    public static readonly float[] CoinX = { 4.6f, 5.6f, 6.6f, 7.6f, 8.4f };
    public const float CoinDropY = 1.2f;

    [Scene(Name)]
    static void Build()
    {
        SceneKit.MainCamera(Color.FromHex("#FBE8D3"));
        SceneKit.Sound();
        SceneKit.Picture("Room", "restaurant_background", new Vector3(0, 0, 10), 10f, order: -30);
        SceneKit.Picture("LanternLeft", "red-paper-lantern", new Vector3(-3.2f, 3.8f, 5), 1.3f, order: -20);
        SceneKit.Picture("LanternRight", "red-paper-lantern", new Vector3(-7.6f, 2.2f, 5), 1.2f, order: -20);
        // the hand and the tap circle, listening before any piece asks for them
        HintTemplates.Place();

        var table = SceneKit.Picture("Table", "hotpot_table", new Vector3(0, -3.05f, 1f), HotPotLook.TableSize.Y, order: 21);
        table.gameObject.tag = "Table";
        var top = table.gameObject.AddComponent<BoxCollider2D>();
        top.size = new Vector2(HotPotLook.TableSize.X, 0.6f);
        top.offset = new Vector2(0, 1.2f);

        Pot(LeftPot, "hotpot_pot_spicy", "menu_broth_spicy", LeftPotAt);
        Pot(RightPot, "hotpot_pot_mild", "menu_broth_mild", RightPotAt);
        PotFood<FoodInLeftPot>(LeftFood, LeftPot, LeftPotAt);
        PotFood<FoodInRightPot>(RightFood, RightPot, RightPotAt);
        BoilButton();

        GameObject.Create("EdgeLeftBottom", DropLeftBottom);
        GameObject.Create("EdgeRightTop", DropRightTop);
        GameObject.Create("PosMiddle", Divider);
        GameObject.Create(BaiCaiEatable.MouthName, MouthAt);

        var bubble = Templates.Instantiate(OrderBubbleTemplates.Name, BubbleAt, Quaternion.Identity)!;
        bubble.name = OrderBubbleTemplates.Name;

        HudTemplates.PlaceKitchenFrame(null, Name);
        var hearts = Hearts();
        var coins = HudTemplates.Place("UI_Coins");
        // the purse shows when the reward comes
        coins.GetComponent<Canvas>()!.enabled = false;
        HudTemplates.Place("UI_HotPotPercentage");

        var m = new GameObject("HotPotManager").AddComponent<HotPotManager>();
        m.FoodInLeftPotName = LeftFood;
        m.FoodInRightPotName = RightFood;
        m.clipHappy = SoundCatalog.Effect("happy");
        m.clipGloomy = SoundCatalog.Effect("gloomy");
        m.clipWhip = SoundCatalog.Effect("whoosh");
        m.clipCoinDrop = SoundCatalog.Effect("coindrop");
        m.clipCelerate = SoundCatalog.Effect("celebrate");
        m.UI_Coins = coins;
        m.UI_Heart = hearts;
        m.ParticleSpark = Templates.Get(RewardCoinTemplates.SparkleTemplate);
        m.TopRight = GameObject.Create("TopRight", new Vector3(7.5f, 4.2f, -5f));
        m.CharactorsWalking = CustomerTemplates.Array("CustomerOut");
        m.CharactorsSit = CustomerTemplates.Array("CustomerEat");
        m.ParticleFlame = Templates.Get(StreetTemplates.UnlockSparkle);
        m.PlateTemplatePrefix = HotPotTemplates.PlatePrefix;
        m.CoinDropPoints = CoinX.Select(x => new Vector3(x, CoinDropY, 0f)).ToArray();

        // each step's hint while it is the step to do
        new GameObject("HotPotHints").AddComponent<HotPotHints>();
        // the payout comes once the customer has eaten
        new GameObject("HotPotRewardCue").AddComponent<HotPotRewardCue>();
        // an order served here counts as a game played
        new GameObject("PlayFooed").AddComponent<PlayFooed>();
    }

    /// <summary>A pot with its broth's picture on its front, bubbles and steam waiting among its children, and its near rim.</summary>
    static void Pot(string name, string art, string broth, Vector3 at)
    {
        var pot = SceneKit.Picture(name, art, at, HotPotLook.PotSize.Y, order: 22).transform;
        SceneKit.Picture("Front", "hotpot_pot_front", new Vector3(0, -0.07f, -0.2f), HotPotLook.PotFrontSize.Y, pot, 26);
        SceneKit.Picture("Broth", broth, new Vector3(0, -0.78f, -0.3f), 1.05f, pot, 27);
        Bubbles(GameObject.Create("Bubbles", new Vector3(0, 0.45f, -0.1f), pot), "bubbles", 23, 0.3f, 2.2f, 9f, 1.1f, -0.06f, 0.9f);
        Bubbles(GameObject.Create("Steam", new Vector3(0, 0.9f, -0.1f), pot), "hotpot_puff", 60, 0.5f, 2.4f, 5f, 1.8f, -0.12f, 0.55f);
    }

    static void Bubbles(GameObject go, string art, int order, float size, float width, float rate, float life, float rise, float alpha)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get(art, 64);
        ps.sortingOrder = order;
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = true;
        main.startLifetime = life;
        main.startSpeed = 0f;
        main.startSize = size;
        main.gravityModifier = rise;
        ps.emission.rateOverTime = rate;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(width, 0.25f, 0f);
        ps.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        fade.SetKeys(
            new[] { new GradientColorKey { color = Color.White, time = 0 }, new GradientColorKey { color = Color.White, time = 1 } },
            new[] { new GradientAlphaKey { alpha = alpha, time = 0 }, new GradientAlphaKey { alpha = 0, time = 1 } });
        ps.colorOverLifetime.color = fade;
    }

    /// <summary>The food in a pot: hidden until the food goes in; it bobs while it boils and floats up when done.</summary>
    static void PotFood<T>(string name, string pot, Vector3 potAt) where T : PotFood, new()
    {
        float y = potAt.Y + FoodLift;
        var go = GameObject.Create(name, new Vector3(potAt.X, y, -0.5f));
        go.transform.localScale = new Vector3(FoodScale, FoodScale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = 24;
        sr.enabled = false;

        var ctrl = new AnimatorController(name);
        foreach (var t in new[] { "Boil", "Floating", "Default" }) ctrl.AddTrigger(t);
        ctrl.AddState("Default", new AnimationClip("Default", 0.1f, loop: true).PositionY("", (0f, y)).Rotation("", (0f, 0f)));
        ctrl.AddState("Boil", new AnimationClip("Boil", 0.8f, loop: true)
            .PositionY("", (0f, y - 0.12f), (0.4f, y + 0.05f), (0.8f, y - 0.12f))
            .Rotation("", (0f, -6f), (0.4f, 6f), (0.8f, -6f)));
        ctrl.AddState("Floating", new AnimationClip("Floating", 0.9f)
            .PositionY("", (0f, y - 0.1f), (0.9f, y + 0.45f))
            .Rotation("", (0f, 0f))
            .Event(0.9f, nameof(Kitchens.Chinese.HotPot.PotFood.FloatFinish)));
        foreach (var t in new[] { "Boil", "Floating", "Default" }) ctrl.AddAnyStateTransition(t).When(t);
        ctrl.defaultState = "Default";
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = ctrl;
        anim.enabled = false;

        var food = go.AddComponent<T>();
        food.Pot1 = pot;
        food.ClipBoil = SoundCatalog.Effect("hotpotboil");
    }

    static void BoilButton()
    {
        var go = GameObject.Create(Button, ButtonAt);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("hotpot_button_off", HotPotLook.ButtonSize);
        sr.sortingOrder = 28;
        go.AddComponent<CircleCollider2D>().radius = HotPotLook.ButtonSize * 0.46f;
        var pulse = go.AddComponent<ZoomInOut>();
        pulse.floatStrength = 0.6f;
        pulse.speed = 7f;
        pulse.enabled = false;
        var button = go.AddComponent<ButtonBoil>();
        button.OnSprite = ArtCatalog.ForWorldSize("hotpot_button_on", HotPotLook.ButtonSize);
        button.OffSprite = sr.sprite;
        button.ClipDing = SoundCatalog.Effect("ding");
    }

    /// <summary>Two hearts for the hot pot's two scored acts: the broth and the boil.</summary>
    static GameObject Hearts()
    {
        var hearts = HudTemplates.Place("UI_Heart");
        hearts.GetComponent<UI_Heart>()!.Scores = HotPotScores.Instance;
        var panel = hearts.transform.Find("HeartsPanel")!;
        panel.Find("Heart3")!.gameObject.SetActive(false);
        var rt = panel.GetComponent<RectTransform>()!;
        rt.sizeDelta = new Vector2(rt.sizeDelta.X - 125, rt.sizeDelta.Y);
        rt.anchoredPosition -= new Vector2(62.5f, 0);
        foreach (var i in new[] { 1, 2 })
            panel.Find("Heart" + i)!.GetComponent<RectTransform>()!.anchoredPosition += new Vector2(62.5f, 0);
        return hearts;
    }
}
