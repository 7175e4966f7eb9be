using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Kitchens.Western.Donut;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The donut line's batter table: the big bowl on the counter and, one after another, the egg to
/// break into it, the flour to pour, the baking powder to shake and the mixer to blend it all;
/// then sparkles, and the shaping and frying kitchen.
/// </summary>
public static class DonutBatterScene
{
    public const string BowlName = "LargeBowl";

    [Scene(RestaurantRoads.Donut.Batter)]
    static void Build()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        // the hints listen from their start on: before the tools that ask for them
        HintTemplates.Place();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);

        var bowl = Bowl();

        var managerGo = GameObject.Create("Donut1Manager", new Vector3(DonutBatterTemplates.BowlPos.X, -0.6f, -4f));
        var manager = managerGo.AddComponent<Donut1Manager>();
        manager.Donut1Objects = DonutBatterTemplates.Stages.Select(n => Templates.Get(n)!).ToList();
        // the list starts with the egg, so count up from before it
        manager.CurrentStage = -1;
        manager.CelebrateParticle = Templates.Get(DonutBatterTemplates.Celebrate);
        manager.ClipSpark = SoundCatalog.Effect("batterdone");

        var look = bowl.AddComponent<BowlLook>();
        look.manager = manager;
        look.Yolk = Layer(bowl, "BowlEgg", "batter_egg", 2);
        look.Flour = Layer(bowl, "BowlFlour", "batter_flour", 3);
        look.Powder = Layer(bowl, "BowlPowder", "batter_powder", 4);
        look.Batter = Layer(bowl, "BowlBatter", "batter_smooth", 4);
        Layer(bowl, "BowlFront", "mixing_bowl_front", DonutBatterTemplates.BowlFrontOrder).enabled = true;

        new GameObject("BatterHints").AddComponent<BatterHints>();
        HudTemplates.PlaceKitchenFrame(null, RestaurantRoads.Donut.Batter);
    }

    /// <summary>The bowl: its inside drawn on itself, its outline as the drop target of every tool.</summary>
    static GameObject Bowl()
    {
        var bowl = GameObject.Create(BowlName, DonutBatterTemplates.BowlPos);
        var sr = bowl.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("mixing_bowl_back", DonutBatterTemplates.BowlWidth);
        sr.sortingOrder = DonutBatterTemplates.BowlBackOrder;
        bowl.AddComponent<PolygonCollider2D>().points = DonutBatterTemplates.BowlOutline;
        return bowl;
    }

    static SpriteRenderer Layer(GameObject bowl, string name, string art, int order)
    {
        var go = GameObject.Create(name, Vector3.Zero, bowl.transform);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, DonutBatterTemplates.BowlWidth);
        sr.sortingOrder = order;
        sr.enabled = false;
        return sr;
    }
}
