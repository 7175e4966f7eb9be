using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Chinese.Steps;

namespace Quorvane.Kitchens.Chinese.Fill;

/// <summary>
/// The spring-roll scoop: filled from the first bowl when empty, from the second once the first
/// filling is on the wrapper; a bowl reached out of turn is ignored. Counts in <see cref="GameData.FillIndex"/>.
/// </summary>
public class PutTogetherScoop : ScoopDrag
{
    public string FirstBowlName = "", SecondBowlName = "";
    public GameObject? Ingrediant1OnScoop, Ingrediant2OnScoop;
    public string interactPreName = "";
    public AudioClip? clipBrush;

    protected override int CurrentStageIndex => GameData.CurrentStageIndex;

    protected override void Awake()
    {
        base.Awake();
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(PutTogetherScoop_Enter));
        hub.AddObserver(this, "FinishThisStage");
        hub.AddObserver(this, nameof(PutTogetherScoop_CreateSecond));
    }

    public void PutTogetherScoop_Enter(Notification n)
    {
        whoDidITouch = n.data as string ?? "";
        Fill();
    }

    public void Fill()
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

    public void PutTogetherScoop_CreateSecond() => CreateSecond(interactPreName);
}
