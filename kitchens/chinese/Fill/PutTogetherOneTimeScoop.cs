using Quorvane.Kitchens.Chinese.Steps;

namespace Quorvane.Kitchens.Chinese.Fill;

/// <summary>The bun and dumpling scoop: one bowl, filled when empty. Counts in <see cref="GameData2.FillIndex"/>.</summary>
public class PutTogetherOneTimeScoop : ScoopDrag
{
    protected override int CurrentStageIndex => GameData2.CurrentStageIndex;

    public override void Fill()
    {
        if (GameData2.FillIndex != 1 || whoDidITouch != FirstBowlName) return;
        StepKit.Single(clipBrush);
        StepKit.Show(Ingrediant1OnScoop, true);
        GameData2.FillIndex += 1;
    }
}
