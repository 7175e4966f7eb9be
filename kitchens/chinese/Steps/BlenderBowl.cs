namespace Quorvane.Kitchens.Chinese.Steps;

/// <summary>The bowl beside the blender: its content shows one of three fill levels.</summary>
public class BlenderBowl : Behaviour
{
    public GameObject? IngrediantInBowl1, IngrediantInBowl2, IngrediantInBowl3;

    public void ChangeSprite(int index)
    {
        Log.Info("BlenderBowl的ChangeSprite()");
        if (index is < 1 or > 3) return;
        StepKit.Show(IngrediantInBowl1, index == 1);
        StepKit.Show(IngrediantInBowl2, index == 2);
        StepKit.Show(IngrediantInBowl3, index == 3);
    }
}
