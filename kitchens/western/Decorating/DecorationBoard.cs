/*
 * Supplies the burger's recipe, scoring and eating scene to the shared board, which runs the
 * finish. After the third step the base calls FirstScore, waits, calls SecondScore, waits again
 * and loads the scene. Scores, choices and stars all pass through GameDataBurger.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;
using Quorvane.Shell.Street;

namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>The burger board: three steps, scored into the burger holder, then "EatBurger".</summary>
public class DecorationBoard : DecorationBoardBase
{
    /// <summary>The layers each flavour expects, steps 1 to 3.</summary>
    public static readonly int[][] Expected = { new[] { 1, 2, 2 }, new[] { 2, 1, 1 } };

    protected override int StepCount => 3;
    public override int OrderedFlavor => GameDataBurger.FlavorID;
    protected override string ExitTrigger => "BoardExit";
    protected override string EatScene => RestaurantRoads.Burger.Eat;

    protected override float FirstScore()
    {
        // Overwrites the summed stars with their half, so a second call would halve again; 5
        // becomes 2, 7 becomes 4.
        GameDataBurger.Step2Score = RoundEven(GameDataBurger.Step2Score / 2f);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Heart.UI_Heart_UpdateHeart));
        return 3.5f;
    }

    protected override float SecondScore()
    {
        GameDataBurger.Step3Score = GetStep3Score();
        GameDataBurger.StepNumber += 1;
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Heart.UI_Heart_UpdateHeart));
        return 4f;
    }

    public static int GetStep3Score()
    {
        int m = Matches(GameDataBurger.FlavorID, Expected, GameDataBurger.Step1Choice, GameDataBurger.Step2Choice, GameDataBurger.Step3Choice);
        // Flavour 1 with layers 1, 2, 1 matches two and scores 4; an unknown flavour scores 0.
        return m < 0 ? 0 : 2 + m;
    }
}
