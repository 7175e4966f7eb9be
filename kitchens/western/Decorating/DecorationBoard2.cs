/*
 * Gives the shared board its four-step sandwich recipe and scoring, kept in GameDataPizza. Once
 * the fourth step is done, the base waits out the seconds each score method returns before going
 * on. The stored choices must be set by then, because the assembly score compares them with the
 * recipe.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Street;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>The sandwich board: four steps (bread, meat, vegetables, sauce), scored into two hearts, then "EatSandwich".</summary>
public class DecorationBoard2 : DecorationBoardBase
{
    /// <summary>The layers each flavour expects, steps 1 to 4.</summary>
    public static readonly int[][] Expected = { new[] { 1, 2, 1, 1 }, new[] { 2, 1, 2, 2 } };

    protected override int StepCount => 4;
    public override int OrderedFlavor => GameDataPizza.FlavorID;
    protected override string ExitTrigger => "BoardExit2";
    protected override string EatScene => RestaurantRoads.Sandwich.Eat;

    protected override float FirstScore()
    {
        GameDataPizza.PizzaHeartStep += 1;
        // Replaces the star total with a third of it, to the nearest whole: 7 becomes 2, 8 becomes
        // 3.
        GameDataPizza.PizzaStep2Score = RoundEven(GameDataPizza.PizzaStep2Score / 3f);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Heart.UI_Heart_UpdateHeart));
        return 2f;
    }

    protected override float SecondScore()
    {
        GameDataPizza.PizzaStep3Score = GetStep4Score();
        GameDataPizza.PizzaHeartStep += 1;
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Heart.UI_Heart_UpdateHeart));
        return 3f;
    }

    public static int GetStep4Score()
    {
        int m = Matches(GameDataPizza.FlavorID, Expected, GameDataPizza.Step1Choice, GameDataPizza.Step2Choice, GameDataPizza.Step3Choice, GameDataPizza.Step4Choice);
        // Flavour 2 with layers 2, 1, 1, 2 matches three and scores 4; no match still earns 1, an
        // unknown flavour 0.
        return m < 0 ? 0 : 1 + m;
    }
}
