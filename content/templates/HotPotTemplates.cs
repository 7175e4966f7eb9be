using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Lifetime;
using Quorvane.Foundation.Motion;
using Quorvane.Kitchens.Chinese.HotPot;

namespace Quorvane.Content;

/// <summary>
/// The hot pot's pieces: a plate of raw food per food kind of the hot-pot table (registered as
/// "HotPotPlate" and the table's plate name, since the cutting board already has a "Beef"), the
/// cooked food out of the pot with its three sauce coats, the three sauce bowls and the puff that
/// takes a bowl away.
/// </summary>
public static class HotPotTemplates
{
    public const string PlatePrefix = "HotPotPlate", Puff = "WalledSmallParticles";
    public const string ChilliBowl = "ChilliSauce", SoyBowl = "SoySaurce", SesameBowl = "SeasomeSauce";

    /// <summary>A food kind of the table: its key word (also its plate's name), raw picture and cooked template.</summary>
    public sealed record Dish(string KeyWord, string Raw, string Eatable);

    public static readonly Dish[] Dishes =
    {
        new("BaiCai", "BaiCaiSheng", "BaiCaiEatable"), new("MeetBall", "MeetBallSheng", "MeetBallEatable"),
        new("Beef", "NiuRouSheng", "BeefEatable"), new("Chicken", "JiRou", "ChickenEatable"),
        new("BambooShoots", "ZhuSun1Sheng", "BambooShootsEatable"), new("Fish", "YuPianSheng", "FishEatable"),
        new("Tofu", "DouFuSheng", "TofuEatable"),
    };

    /// <summary>Plates come in from the right to here (the wrong one lands one left and two up).</summary>
    public static readonly Vector3 PlateStart = new(11.5f, -3.4f, -1f), PlateRest = new(7.2f, -3.5f, -1f);
    public const float PlateUnits = 2.3f, PieceUnits = 1.15f, CookedUnits = 1.7f;
    static readonly Vector2[] PieceSpots = { new(-0.5f, 0.26f), new(0.5f, 0.26f), new(0f, -0.44f) };

    /// <summary>The bowls rise from below the table to a row in front of the customer, chilli on the left.</summary>
    public const float BowlStartY = -6.6f, BowlY = -3.9f;
    public static readonly float[] BowlX = { -1.9f, 0f, 1.9f };

    [Template(PlatePrefix + "BaiCai")] static GameObject PlateBaiCai() => Plate(Dishes[0]);
    [Template(PlatePrefix + "MeetBall")] static GameObject PlateMeetBall() => Plate(Dishes[1]);
    [Template(PlatePrefix + "Beef")] static GameObject PlateBeef() => Plate(Dishes[2]);
    [Template(PlatePrefix + "Chicken")] static GameObject PlateChicken() => Plate(Dishes[3]);
    [Template(PlatePrefix + "BambooShoots")] static GameObject PlateBambooShoots() => Plate(Dishes[4]);
    [Template(PlatePrefix + "Fish")] static GameObject PlateFish() => Plate(Dishes[5]);
    [Template(PlatePrefix + "Tofu")] static GameObject PlateTofu() => Plate(Dishes[6]);

    [Template("BaiCaiEatable")] static GameObject EatBaiCai() => Cooked(Dishes[0]);
    [Template("MeetBallEatable")] static GameObject EatMeetBall() => Cooked(Dishes[1]);
    [Template("BeefEatable")] static GameObject EatBeef() => Cooked(Dishes[2]);
    [Template("ChickenEatable")] static GameObject EatChicken() => Cooked(Dishes[3]);
    [Template("BambooShootsEatable")] static GameObject EatBambooShoots() => Cooked(Dishes[4]);
    [Template("FishEatable")] static GameObject EatFish() => Cooked(Dishes[5]);
    [Template("TofuEatable")] static GameObject EatTofu() => Cooked(Dishes[6]);

    [Template(ChilliBowl)] static GameObject Chilli() => Bowl(ChilliBowl, "hotpot_bowl_chilli", BowlX[0]);
    [Template(SoyBowl)] static GameObject Soy() => Bowl(SoyBowl, "hotpot_bowl_soy", BowlX[1]);
    [Template(SesameBowl)] static GameObject Sesame() => Bowl(SesameBowl, "hotpot_bowl_sesame", BowlX[2]);

    static SpriteRenderer Sprite(GameObject go, string art, float units, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, units);
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>A piece that the finger can press: a tagged round collider on a body moved by code.</summary>
    static void Pressable(GameObject go, float radius)
    {
        go.tag = "Ingrediant";
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CircleCollider2D>().radius = radius;
    }

    static GameObject Plate(Dish dish)
    {
        var root = GameObject.Create(PlatePrefix + dish.KeyWord, PlateStart);
        Sprite(root, "plate", PlateUnits, 30);
        var enter = root.AddComponent<EnterExit>();
        enter.EnterPos = PlateRest;
        for (int i = 0; i < PieceSpots.Length; i++)
        {
            var piece = GameObject.Create($"{dish.KeyWord}Piece{i + 1}", new Vector3(PieceSpots[i], -0.1f), root.transform);
            Sprite(piece, dish.Raw, PieceUnits, 32 + i);
            Pressable(piece, PieceUnits * 0.42f);
            piece.AddComponent<FoodDrag>();
        }
        return root;
    }

    static GameObject Cooked(Dish dish)
    {
        var root = new GameObject(dish.Eatable);
        Sprite(root, HotPotLook.Cooked(dish.KeyWord), CookedUnits, 40);
        Pressable(root, CookedUnits * 0.42f);
        var food = root.AddComponent<BaiCaiEatable>();
        food.ClipAddDope = SoundCatalog.Effect("hotpotdip");
        food.ChilliSauceOnFood = Coat(root, "ChilliSauceOnFood", "chilli", dish.KeyWord);
        food.SoySauceOnFood = Coat(root, "SoySauceOnFood", "soy", dish.KeyWord);
        food.SeasomSauceOnFood = Coat(root, "SeasomSauceOnFood", "sesame", dish.KeyWord);
        return root;
    }

    /// <summary>A sauce over the food, clear until the food is dipped.</summary>
    static GameObject Coat(GameObject food, string name, string sauce, string keyWord)
    {
        var go = GameObject.Create(name, new Vector3(0, 0, -0.01f), food.transform);
        Sprite(go, HotPotLook.Coat(sauce, keyWord), CookedUnits, 41).color = new Color(1, 1, 1, 0);
        return go;
    }

    static GameObject Bowl(string name, string art, float x)
    {
        var root = GameObject.Create(name, new Vector3(x, BowlStartY, -1f));
        Sprite(root, art, HotPotLook.BowlSize.X, 30);
        var enter = root.AddComponent<EnterExit>();
        enter.EnterPos = new Vector3(x, BowlY, -1f);
        // a bowl has nothing to tell when it arrives
        enter.EnterMethodName = "";
        return root;
    }

    /// <summary>White puffs and a few sparkles where a bowl that was not chosen goes away.</summary>
    [Template(Puff)]
    static GameObject PuffTemplate()
    {
        var root = new GameObject(Puff);
        var ps = root.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get("hotpot_puff", 64);
        ps.sortingOrder = 50;
        var main = ps.main;
        main.loop = false;
        main.duration = 0.2f;
        main.startLifetime = 0.5f;
        main.startSpeed = 2.2f;
        main.startSize = 0.5f;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst { time = 0f, count = 10, cycleCount = 1, probability = 1f } });
        ps.shape.angle = 180f;
        ps.shape.radius = 0.3f;
        ps.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        fade.SetKeys(
            new[] { new GradientColorKey { color = Color.White, time = 0 }, new GradientColorKey { color = Color.White, time = 1 } },
            new[] { new GradientAlphaKey { alpha = 0.9f, time = 0 }, new GradientAlphaKey { alpha = 0, time = 1 } });
        ps.colorOverLifetime.color = fade;
        SparkleBurst.Add(GameObject.Create("Sparkles", Vector3.Zero, root.transform), new SparkleBurst.Look(Pixels: 48, Order: 51, Duration: 0.2f, Lifetime: 0.5f, Speed: 2.5f, Size: 0.35f, Gravity: 0.2f, Count: 6, Radius: 0.2f));
        root.AddComponent<DestroyFinishedParticles>();
        return root;
    }
}
