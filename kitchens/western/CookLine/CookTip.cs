using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>
/// A step's hint: soon after it appears, and again every few seconds, it shows the drag hand from
/// <see cref="From"/> to <see cref="To"/> (or the tap circle on <see cref="From"/>), until the
/// notification <see cref="DoneOn"/> says the step is done.
/// </summary>
public class CookTip : Behaviour
{
    public Vector3 From;
    public Vector3 To;
    public bool Tap;
    public float FirstDelay = 0.6f;
    public float Repeat = 3f;
    public string DoneOn = "";

    float _next;

    protected override void Awake()
    {
        _next = FirstDelay;
        if (!string.IsNullOrEmpty(DoneOn)) NotificationCenter.DefaultCenter().AddObserver(this, DoneOn);
    }

    protected override void Update()
    {
        _next -= Time.deltaTime;
        if (_next > 0) return;
        _next = Repeat;
        // a finger on the screen is busy already
        if (!GameData2.IsTips || Input.GetMouseButton(0)) return;
        var hub = NotificationCenter.DefaultCenter();
        if (Tap) hub.PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), From);
        else hub.PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector3> { From, To });
    }

    /// <summary>Any post of <see cref="DoneOn"/> ends the hint: the name is the receiving method.</summary>
    public void CookManger_Step2() => Done();
    public void CookManger_Step3() => Done();
    public void CookManger_Step4() => Done();
    public void CookManger_Step5() => Done();
    public void CookManger_Step6() => Done();
    public void CookManger_Step7() => Done();
    public void CookManger_Step8() => Done();
    public void CookManger_Step9() => Done();
    public void UI_CookPercentage_UpdateCook() => Done();
    public void UI_CookPercentage_UpdateScore() => Done();
    public void Pan_AddOil() => Done();

    void Done()
    {
        enabled = false;
        Destroy(gameObject);
    }
}
