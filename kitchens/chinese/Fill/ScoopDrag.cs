using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Chinese.Steps;
using Quorvane.Kitchens.Chinese.Stages;

namespace Quorvane.Kitchens.Chinese.Fill;

/// <summary>
/// What every scoop does: follows the finger once picked (a press on an object whose name holds
/// "scoop"), ends its stage on "FinishThisStage" and brings in the next wrapper. A scoop ends only
/// the stage it came with, so a stage ends once however many scoops hear the name.
/// </summary>
public abstract class ScoopDrag : Behaviour
{
    public string whoDidITouch = "";
    public bool isMouseDown;
    public string whowasclicked = "";
    public Vector3 lastMousePosition;
    /// <summary>The stage this scoop came with.</summary>
    public int stage;

    /// <summary>The press test: the name compared in lower case (the stage scoops) or as written.</summary>
    protected virtual bool LowerCaseTest => true;
    protected abstract int CurrentStageIndex { get; }

    protected override void Awake() => stage = CurrentStageIndex;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            var hit = TouchPick.HitUnderTouch();
            if (hit != null)
            {
                string name = hit!.gameObject.name;
                if ((LowerCaseTest ? name.ToLowerInvariant() : name).Contains("scoop", StringComparison.Ordinal))
                {
                    isMouseDown = true;
                    whowasclicked = name;
                }
            }
        }
        if (whowasclicked != gameObject.name) return;
        if (Input.GetMouseButtonUp(0) && isMouseDown)
        {
            isMouseDown = false;
            lastMousePosition = Vector3.Zero;
        }
        if (!isMouseDown) return;
        var p = TouchPick.WorldPoint();
        if (lastMousePosition != Vector3.Zero)
        {
            var held = GameObject.Find(whowasclicked);
            if (held != null) held!.transform.position += p - lastMousePosition;
        }
        lastMousePosition = p;
    }

    public void FinishThisStage()
    {
        if (stage != CurrentStageIndex)
        {
            Log.Info($"{gameObject.name}: stage {stage} is over; \"FinishThisStage\" is not this scoop's");
            return;
        }
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(StageManager.SM_LoadNextStage));
    }

    /// <summary>The scoop shows again, the finished wrapper goes and the next one (stem + "2") comes.</summary>
    protected void CreateSecond(string stem)
    {
        StepKit.Show(gameObject, true);
        var first = GameObject.Find(stem + "1");
        if (first != null) Destroy(first!);
        Stages.StageTemplates.Instantiate(stem + "2");
    }
}
