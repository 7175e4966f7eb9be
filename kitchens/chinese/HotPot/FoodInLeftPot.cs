namespace Quorvane.Kitchens.Chinese.HotPot;

/// <summary>The food in the left pot, the spicy broth.</summary>
public class FoodInLeftPot : PotFood
{
    protected override string InteruptName => nameof(FoodInLeftPot_Interupt);

    public void FoodInLeftPot_Interupt() => Interupt1 = true;
}
