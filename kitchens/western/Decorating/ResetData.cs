/*
 * Returns GameDataBurger to its starting values, so that stars, which the dragged layers add up,
 * begin from zero.
 */
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>Clears the burger order's state when it starts.</summary>
public class ResetData : Behaviour
{
    protected override void Start() => ResetGameData();

    public static void ResetGameData()
    {
        // Flavour 0 has no recipe, so the assembly score stays 0 until an order sets one.
        GameDataBurger.FlavorID = 0;
        GameDataBurger.Coins = 0;
        GameDataBurger.StepNumber = 0;
        GameDataBurger.Step1Choice = GameDataBurger.Step2Choice = GameDataBurger.Step3Choice = GameDataBurger.Step4Choice = 1;
        GameDataBurger.Step1Score = GameDataBurger.Step2Score = GameDataBurger.Step3Score = 0;
    }
}
