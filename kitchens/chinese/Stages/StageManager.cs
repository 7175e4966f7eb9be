using Quorvane.Foundation.Messaging;
using Quorvane.Shell.Hud;
using Quorvane.Shell.Startup;

namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>
/// Builds a stage kitchen stage by stage from the order's row: the templates that the current
/// stage's text names come up; when one of them posts "SM_LoadNextStage" the tagged pieces are swept
/// off to the right, the stage advances and the next stage's templates come up 2 s after the post.
/// When the next stage names nothing the order is done: the timer hides and the next button shows.
/// A stage ends once; an order the table does not have, or a stage naming a template that does not
/// exist, is logged and the order goes back to its menu.
/// </summary>
public abstract class StageManager : Behaviour
{
    public const string LoadNextStage = "SM_LoadNextStage";
    public const string PieceTag = "Ingrediant";
    public const float SweepWait = 1f, ComeWait = 1f;
    public static readonly Vector2 SweepVelocity = new(100f, 0f);

    public AudioClip? clipWhip;

    /// <summary>A stage change is under way: a further post of its end is not another stage.</summary>
    public bool isChanging;
    /// <summary>The order's last stage is behind it.</summary>
    public bool isDone;

    public abstract StageKitchen Kitchen { get; }
    protected abstract int CurrentOrderID { get; }
    protected abstract int CurrentStageIndex { get; set; }
    protected abstract void LoadRows();
    protected abstract List<BaseData.CookingInfo>? Rows { get; }
    protected abstract List<BaseData.CookingObject>? InitCookingObjectList(int orderID, int stage);

    protected override void Start()
    {
        NotificationCenter.DefaultCenter().AddObserver(this, LoadNextStage);
        // opened straight, with no order taken since start-up, the kitchen begins at the first stage
        if (!StageOrder.Started) StageOrder.Restart(Kitchen);
        StageOrder.Started = true;
        StageOrder.Current = Kitchen;
        LoadRows();
        SM_LoadCurrentStage();
    }

    public void SM_LoadCurrentStage()
    {
        if (!HasRow())
        {
            BackToMenu($"order {CurrentOrderID} is not in the table");
            return;
        }
        Build(InitCookingObjectList(CurrentOrderID, CurrentStageIndex));
    }

    public void SM_LoadNextStage()
    {
        if (isChanging || isDone)
        {
            Log.Info($"{GetType().Name}: stage {CurrentStageIndex} has already ended; the second end is ignored");
            return;
        }
        isChanging = true;
        StartCoroutine(SM_StartLoadNextStage());
    }

    public IEnumerator SM_StartLoadNextStage()
    {
        yield return new WaitForSeconds(SweepWait);
        if (clipWhip != null && SoundManager.Current != null) SoundManager.Current!.PlaySingle(clipWhip);
        foreach (var go in GameObject.FindGameObjectsWithTag(PieceTag))
        {
            var body = go.GetComponent<Rigidbody2D>();
            if (body != null) body!.velocity = SweepVelocity;
        }
        yield return new WaitForSeconds(ComeWait);

        CurrentStageIndex += 1;
        var list = InitCookingObjectList(CurrentOrderID, CurrentStageIndex);
        isChanging = false;
        if (list is null || list.Count == 0)
        {
            isDone = true;
            var hub = NotificationCenter.DefaultCenter();
            hub.PostNotification(this, nameof(UI_CountDown.UI_CountDown_Hide));
            hub.PostNotification(this, nameof(UI_Next.UI_Next_Show));
            yield break;
        }
        Build(list);
    }

    bool HasRow()
    {
        var rows = Rows;
        if (rows is null) return false;
        foreach (var r in rows)
            if (r is not null && r.OrderID == CurrentOrderID) return true;
        return false;
    }

    /// <summary>Instantiates a stage's templates in the order of its text, each named without "(Clone)".</summary>
    void Build(List<BaseData.CookingObject>? list)
    {
        if (list is null) return;
        foreach (var entry in list)
        {
            if (StageTemplates.Resolve(entry.ObjectName ?? "") is null)
            {
                BackToMenu($"stage {CurrentStageIndex} of order {CurrentOrderID} names \"{entry.ObjectName}\", which is no template");
                return;
            }
        }
        foreach (var entry in list) StageTemplates.Instantiate(entry.ObjectName ?? "");
    }

    void BackToMenu(string why)
    {
        isDone = true;
        string menu = StageScenes.MenuOf(Kitchen);
        Log.Warning($"{GetType().Name}: {why}; back to \"{menu}\"");
        SceneManager.LoadScene(menu);
    }
}
