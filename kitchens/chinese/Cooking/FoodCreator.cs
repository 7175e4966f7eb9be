using Quorvane.Kitchens.Chinese.Stages;
using Quorvane.Kitchens.Chinese.Steps;

namespace Quorvane.Kitchens.Chinese.Cooking;

/// <summary>Picks the cooking scene's food pair by the order being cooked (buns and dumplings, or spring rolls) and names them plainly.</summary>
public class FoodCreator : Behaviour
{
    public GameObject? SpringRoll1, SpringRoll2, BaoZi1, BaoZi2;

    protected override void Start()
    {
        bool rolls = StageOrder.Current == StageKitchen.SpringRoll;
        foreach (var go in rolls ? new[] { SpringRoll1, SpringRoll2 } : new[] { BaoZi1, BaoZi2 })
            if (go != null) go!.name = StepKit.Plain(go.name);
    }
}
