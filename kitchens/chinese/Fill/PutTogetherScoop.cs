using Quorvane.Kitchens.Chinese.Steps;

namespace Quorvane.Kitchens.Chinese.Fill;

/// <summary>
/// The spring-roll scoop: filled from the first bowl when empty, from the second once the first
/// filling is on the wrapper; a bowl reached out of turn is ignored. Counts in <see cref="GameData.FillIndex"/>.
/// </summary>
public class PutTogetherScoop : ScoopDrag
{
    public string SecondBowlName = "";
    public GameObject? Ingrediant2OnScoop;

    protected override int CurrentStageIndex => GameData.CurrentStageIndex;

    public override void Fill()
    {
        if (GameData.FillIndex == 1 && whoDidITouch == FirstBowlName)
        {
            StepKit.Single(clipBrush);
            StepKit.Show(Ingrediant1OnScoop, true);
            StepKit.Show(Ingrediant2OnScoop, false);
            GameData.FillIndex += 1;
        }
        else if (GameData.FillIndex == 3 && whoDidITouch == SecondBowlName)
        {
            StepKit.Single(clipBrush);
            StepKit.Show(Ingrediant1OnScoop, false);
            StepKit.Show(Ingrediant2OnScoop, true);
            GameData.FillIndex += 1;
        }
    }
}
