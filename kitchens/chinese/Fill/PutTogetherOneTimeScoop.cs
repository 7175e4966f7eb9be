using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Chinese.Steps;

namespace Quorvane.Kitchens.Chinese.Fill;

/// <summary>The bun and dumpling scoop: one bowl, filled when empty. Counts in <see cref="GameData2.FillIndex"/>.</summary>
public class PutTogetherOneTimeScoop : ScoopDrag
{
    public string FirstBowlName = "";
    public GameObject? Ingrediant1OnScoop;
    public string interactPreName = "";
    public AudioClip? clipBrush;

    protected override int CurrentStageIndex => GameData2.CurrentStageIndex;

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
        if (GameData2.FillIndex != 1 || whoDidITouch != FirstBowlName) return;
        StepKit.Single(clipBrush);
        StepKit.Show(Ingrediant1OnScoop, true);
        GameData2.FillIndex += 1;
    }

    public void PutTogetherScoop_CreateSecond() => CreateSecond(interactPreName);
}
