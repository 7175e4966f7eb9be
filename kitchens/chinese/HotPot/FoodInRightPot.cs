namespace Quorvane.Kitchens.Chinese.HotPot;

/// <summary>The food in the right pot, the mild broth.</summary>
public class FoodInRightPot : PotFood
{
    protected override string InteruptName => nameof(FoodInRightPot_Interupt);

    public void FoodInRightPot_Interupt() => Interupt1 = true;
}
