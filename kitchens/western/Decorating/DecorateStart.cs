using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>
/// Starts a decorating board afresh when its scene is built, so that a replayed board neither
/// adds its stars to the last try's nor keeps the last try's layers. The heart step goes back to
/// the one the board begins on; the stove's heart stays filled.
/// </summary>
public class DecorateStart : Behaviour
{
    /// <summary>The heart step the board finds when it begins.</summary>
    public int HeartStep = 1;
    /// <summary>The restaurant the sauce bottles keep their choice for; 0 leaves it as it is.</summary>
    public int BurgerRestaurantIndex;

    protected override void Awake()
    {
        GameDataPizza.PizzaHeartStep = HeartStep;
        if (BurgerRestaurantIndex != 0) GameDataBurger.CurrentRestaurantIndex = BurgerRestaurantIndex;
        GameDataPizza.PizzaStep2Score = 0;
        GameDataPizza.PizzaStep3Score = 0;
        GameDataPizza.Step1Choice = GameDataPizza.Step2Choice = GameDataPizza.Step3Choice = GameDataPizza.Step4Choice = 1;
        GameDataBurger.Step2Score = GameDataBurger.Step3Score = 0;
        GameDataBurger.Step1Choice = GameDataBurger.Step2Choice = GameDataBurger.Step3Choice = GameDataBurger.Step4Choice = 1;
    }
}
