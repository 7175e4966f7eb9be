using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>
/// A step's hint: soon after it appears, and again whenever the child has left the screen alone for
/// <see cref="Repeat"/> seconds, it shows the drag hand from <see cref="From"/> to <see cref="To"/>
/// (or the tap circle on <see cref="From"/>), until the notification <see cref="DoneOn"/> says the
/// step is done. A step whose gesture is more than one slide has a <see cref="Path"/>: the hand
/// plays it all and stops as soon as the child touches the screen.
/// </summary>
public class CookTip : Behaviour
{
    public Vector3 From;
    public Vector3 To;
    public bool Tap;
    public float FirstDelay = 0.6f;
    public float Repeat = 3f;
    public string DoneOn = "";
    /// <summary>The gesture slide by slide, from the tool onwards; empty for a single slide or a tap.</summary>
    public Vector3[] Path = Array.Empty<Vector3>();
    /// <summary>The tool the path starts on (by name): the hand takes it wherever it lies.</summary>
    public string ToolName = "";
    /// <summary>
    /// The objects the path's gesture may be made on (by name, the first one found), and where it
    /// stood when the path was laid out: the path past its first point follows it wherever it has moved to.
    /// </summary>
    public string[] OnNames = Array.Empty<string>();
    public Vector3 LaidOutAt;

    float _next;

    protected override void Awake()
    {
        _next = FirstDelay;
        if (!string.IsNullOrEmpty(DoneOn)) NotificationCenter.DefaultCenter().AddObserver(this, DoneOn);
    }

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            // the child is at it: a gesture stops where it is, and the hint waits for the child to
            // pause, so it does not ask again while what the child did is still taking effect
            if (Path.Length > 1) StopAllCoroutines();
            _next = Repeat;
            return;
        }
        _next -= Time.deltaTime;
        if (_next > 0) return;
        _next = Repeat;
        if (!GameData2.IsTips) return;
        var hub = NotificationCenter.DefaultCenter();
        if (Path.Length > 1)
        {
            StopAllCoroutines();
            var gesture = Gesture();
            // the pause before the next showing starts when this one has been played
            for (int i = 0; i + 1 < gesture.Count; i++) _next += HintPath.SlideSeconds(gesture[i], gesture[i + 1]);
            StartCoroutine(HintPath.Play(this, gesture));
        }
        else if (Tap) hub.PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), From);
        else hub.PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector3> { From, To });
    }

    /// <summary>The path moved with the object it is made on.</summary>
    List<Vector3> Gesture()
    {
        var on = OnNames.Select(GameObject.Find).FirstOrDefault(g => g != null);
        var shift = on == null ? Vector3.Zero : new Vector3((on!.transform.position - LaidOutAt).XY(), 0f);
        var tool = string.IsNullOrEmpty(ToolName) ? null : GameObject.Find(ToolName);
        var start = tool == null ? Path[0] : new Vector3(tool!.transform.position.XY(), Path[0].Z);
        return Path.Select((p, i) => i == 0 ? start : p + shift).ToList();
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
