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
    /// <summary>The bowl the first filling comes from, and what the scoop shows when it holds it.</summary>
    public string FirstBowlName = "";
    public GameObject? Ingrediant1OnScoop;
    /// <summary>The wrapper's name stem: "…1" is the finished wrapper, "…2" the next one.</summary>
    public string interactPreName = "";
    public AudioClip? clipBrush;

    /// <summary>The press test: the name compared in lower case (the stage scoops) or as written.</summary>
    protected virtual bool LowerCaseTest => true;
    protected abstract int CurrentStageIndex { get; }

    protected override void Awake()
    {
        stage = CurrentStageIndex;
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(PutTogetherScoop_Enter));
        hub.AddObserver(this, nameof(FinishThisStage));
        hub.AddObserver(this, nameof(PutTogetherScoop_CreateSecond));
    }

    /// <summary>A bowl the scoop dipped into: the bowl's name is the data.</summary>
    public void PutTogetherScoop_Enter(Notification n)
    {
        whoDidITouch = n.data as string ?? "";
        Fill();
    }

    /// <summary>Fills the scoop from <see cref="whoDidITouch"/> when it is the bowl whose turn it is.</summary>
    public abstract void Fill();

    public void PutTogetherScoop_CreateSecond() => CreateSecond(interactPreName);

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
