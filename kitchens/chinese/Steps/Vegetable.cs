using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.Steps;

/// <summary>The vegetable or meat to be blended: tells the targets and the blender its name, and shows its chopped looks.</summary>
public class Vegetable : Behaviour
{
    public string vegetableName = "";
    public Sprite?[] sprSteps = Array.Empty<Sprite?>();

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(this, "StaticObject_RereshWhoTouchMe", vegetableName);
        hub.PostNotification(this, nameof(BlenderVegetable.BlenderVegetable_WhoToBlend), vegetableName);
    }

    /// <summary>Shows look number <paramref name="index"/> (from 1) of <see cref="sprSteps"/>.</summary>
    public void ChangeSprite(int index)
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr == null || index < 1 || index > sprSteps.Length)
        {
            Log.Warning($"Vegetable {gameObject.name}: no look {index}");
            return;
        }
        sr!.sprite = sprSteps[index - 1];
    }
}
