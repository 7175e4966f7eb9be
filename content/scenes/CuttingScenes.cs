using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Kitchens.Western.Cutting;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The cutting boards of the pizza and BBQ kitchens: the step manager brings the ordered
/// flavour's foods one by one onto the board, and after the last one the next kitchen opens.
/// </summary>
public static class CuttingScenes
{
    public static readonly Vector3 BoardPos = new(0.4f, -1.35f, 5f);
    public const float BoardUnits = 9f;

    /// <summary>The steps of each pizza, from step 1 (element 0 is never used): food and knife templates.</summary>
    public static readonly string?[][] PizzaFoods =
    {
        new[] { null, "Tomato", "Mushroom", "Beef" },
        new[] { null, "Tomato", "GreenPepper", "Sausage" },
        new[] { null, "Tomato", "Onion", CuttingTemplates.PrawnStep },
    };

    /// <summary>The steps of the beef and the seafood skewers.</summary>
    public static readonly string?[][] BBQFoods =
    {
        new[] { null, "Beef", "GreenPepper", "Onion" },
        new[] { null, CuttingTemplates.PrawnStep, "GreenPepper", "Onion" },
    };

    [Scene(RestaurantRoads.Pizza.Cut)]
    static void CutPizza()
    {
        Kitchen();
        var manager = new GameObject("PizzaCutManager").AddComponent<PizzaCutManager>();
        (manager.Flavor1GOS, manager.Flavor1Knife) = Steps(PizzaFoods[0]);
        (manager.Flavor2GOS, manager.Flavor2Knife) = Steps(PizzaFoods[1]);
        (manager.Flavor3GOS, manager.Flavor3Knife) = Steps(PizzaFoods[2]);
        Finish(manager);
        HudTemplates.Place("UI_Coins");
        HudTemplates.PlaceKitchenFrame(null, RestaurantRoads.Pizza.Cut);
    }

    [Scene(RestaurantRoads.BBQ.Cut)]
    static void CutBBQ()
    {
        Kitchen();
        var go = new GameObject("BBQCutManager");
        var manager = go.AddComponent<BBQCutManager>();
        (manager.Flavor1GOS, manager.Flavor1Knife) = Steps(BBQFoods[0]);
        (manager.Flavor2GOS, manager.Flavor2Knife) = Steps(BBQFoods[1]);
        Finish(manager);
        go.AddComponent<BBQCutPlaySound>().ClipCutTheFoodToPieces = SoundCatalog.Voice("cut the food to pieces");
        HudTemplates.Place("UI_Coins");
        HudTemplates.PlaceKitchenFrame(null, RestaurantRoads.BBQ.Cut);
    }

    static void Kitchen()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        // the hints listen from their start on, and the knives ask for them later: hints first
        HintTemplates.Place();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);
        var board = GameObject.Create("Board", BoardPos);
        board.AddComponent<SpriteRenderer>().sprite = ArtCatalog.ForWorldSize("cut_board", BoardUnits);
    }

    static void Finish(CutStepManager manager)
    {
        manager.ClipFinish = SoundCatalog.Effect("win");
        manager.ParticleFinish = Templates.Get(CuttingTemplates.FinishSparkles);
    }

    /// <summary>The food and knife templates of each step; a peeling step has no knife.</summary>
    static (GameObject?[] Foods, GameObject?[] Knives) Steps(string?[] foods)
    {
        var food = foods.Select(f => f is null ? null : Templates.Get(f)).ToArray();
        var knife = foods.Select(f => f is null || f == CuttingTemplates.PrawnStep ? null : Templates.Get(CuttingTemplates.KnifeOf(f))).ToArray();
        return (food, knife);
    }
}
