using Quorvane.Kitchens.Chinese.Stages;

namespace Quorvane.Kitchens.Chinese.Cooking;

/// <summary>Shows the picture of the order being cooked: one sprite per order ID, in ID order.</summary>
public class SpriteController : Behaviour
{
    public Sprite?[] Sprites = Array.Empty<Sprite?>();

    protected override void Start()
    {
        int i = StageOrder.OrderID - 1;
        var sr = GetComponent<SpriteRenderer>();
        if (i < 0 || i >= Sprites.Length || sr == null)
        {
            Log.Warning($"SpriteController {gameObject.name}: no picture for order {StageOrder.OrderID}");
            return;
        }
        sr!.sprite = Sprites[i];
    }
}
