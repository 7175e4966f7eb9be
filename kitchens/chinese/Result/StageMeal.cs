using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Chinese.Steps;

namespace Quorvane.Kitchens.Chinese.Result;

/// <summary>
/// The meal at the end of a stage-kitchen order: the seated customer opens its mouth for a piece
/// carried to it, eats each one, and once all are eaten looks pleased or disappointed by the order's
/// result; then the result board opens ("WinOrLose_Result" for a complete order, else "WinOrLose_Lose").
/// </summary>
public class StageMeal : Behaviour
{
    public const float ChewSeconds = 1f, ReactSeconds = 1.6f;

    public SpriteRenderer? Eater;
    public Sprite? FaceNormal, FaceOpen, FaceEat, FaceGood, FaceBad;
    public AudioClip? ClipEat, ClipGood, ClipBad;
    /// <summary>How many pieces make the meal.</summary>
    public int Pieces = 2;
    public IOrderResultSource? Source;

    public int eaten;
    public bool reacted;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(StageMeal_Eat));
        hub.AddObserver(this, nameof(StageMeal_OpenMouth));
        hub.AddObserver(this, nameof(StageMeal_Normal));
        Face(FaceNormal);
    }

    void Face(Sprite? s)
    {
        if (Eater != null && s != null) Eater!.sprite = s;
    }

    public void StageMeal_OpenMouth() => Face(FaceOpen);

    public void StageMeal_Normal() => Face(FaceNormal);

    public void StageMeal_Eat(Notification n)
    {
        if (n.data is string name)
        {
            var piece = GameObject.Find(name);
            if (piece != null) Destroy(piece!);
        }
        eaten += 1;
        StartCoroutine(Chew());
    }

    IEnumerator Chew()
    {
        Face(FaceEat);
        StepKit.Single(ClipEat);
        if (Eater != null)
        {
            var t = Eater!.transform;
            t.TweenKill();
            t.localScale = Vector3.One;
            t.TweenPunchScale(new Vector3(0.06f, -0.06f, 0), ChewSeconds);
        }
        yield return new WaitForSeconds(ChewSeconds);
        if (eaten < Pieces || reacted)
        {
            Face(FaceNormal);
            yield break;
        }
        reacted = true;
        bool good = (Source ?? new SpringRollHolderResult()).Read().Complete;
        Face(good ? FaceGood : FaceBad);
        StepKit.Single(good ? ClipGood : ClipBad);
        yield return new WaitForSeconds(ReactSeconds);
        NotificationCenter.DefaultCenter().PostNotification(this, good ? nameof(UI_WinOrLose.WinOrLose_Result) : nameof(UI_WinOrLose.WinOrLose_Lose));
    }
}
