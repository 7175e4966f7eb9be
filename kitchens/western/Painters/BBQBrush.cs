using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Painters;

/// <summary>
/// The basting brush of the grill. Picked by a collider whose name has "Brush" in it, it moves with
/// the finger; while it touches a stick that is at its basting stage and not yet basted, it dabs
/// oil spots under the finger, thirty per stick. The thirtieth spot and one more touch finish that
/// stick (its "Next" is posted, the spots stay on it); with both sticks done the brush jumps home
/// and switches itself off.
/// </summary>
public class BBQBrush : Behaviour
{
    public const string PickWord = "Brush";
    public const float SpotDepth = -3f;
    public const int BastingStage = 3;

    public int MaxSpots = 30;
    public string OilPointName = "OilPoint";
    public float MinDistance = 0.01f;
    public float MinTimeInterval = 0.3f;
    public float SoundPlayInterval = 3f;
    /// <summary>The hint shown where the brush waits.</summary>
    public GameObject? ParticleTips;
    public AudioClip? ClipBrush;
    public GameObject? ParticleDestroy;
    public AudioClip? ClipOk;

    public bool Stick1Brushed, Stick2Brushed;
    public GameObject? OilSpot;
    public float timePassed;
    public float soundPlayTiem = 1f;
    public Vector2 lastPos;
    public int Stick1BrushTimes, Stick2BrushTimes;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public bool isCollided;
    public string? whowasclicked;
    /// <summary>The stick last entered or left.</summary>
    public string? currentTouchObjName;

    protected override void Awake()
    {
        OilSpot = Resources.Load<GameObject>(OilPointName);
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "BBQBrush_Enter");
        hub.AddObserver(this, "BBQBrush_Leave");
    }

    protected override void Start()
    {
        originalPosition = transform.position;
        if (ParticleTips != null) Instantiate(ParticleTips!, transform.position + new Vector3(0, 0, -1f), Quaternion.Identity);
    }

    public void BBQBrush_Enter(Notification noti)
    {
        currentTouchObjName = noti.data as string;
        isCollided = true;
    }

    public void BBQBrush_Leave(Notification noti)
    {
        currentTouchObjName = noti.data as string;
        isCollided = false;
    }

    protected override void Update()
    {
        timePassed += Time.deltaTime;
        soundPlayTiem += Time.deltaTime;
        if (!PainterKit.TrackPress(this, PickWord, ref isMouseDown, ref whowasclicked, ref lastMousePosition)) return;
        if (!isMouseDown) return;

        var p = PainterKit.FollowFinger(whowasclicked!, ref lastMousePosition);
        if (isCollided) CreateSpot(new Vector3(p.X, p.Y, SpotDepth));
    }

    public void CreateSpot(Vector3 pos)
    {
        var name = currentTouchObjName ?? "";
        int stick;
        if (name.Contains("BBQStick1", StringComparison.Ordinal) && !Stick1Brushed && GameDataPizza.Stick1Stage == BastingStage) stick = 1;
        else if (name.Contains("BBQStick2", StringComparison.Ordinal) && !Stick2Brushed && GameDataPizza.Stick2Stage == BastingStage) stick = 2;
        else return;

        int count = stick == 1 ? Stick1BrushTimes : Stick2BrushTimes;
        if (count < MaxSpots)
        {
            if (timePassed <= MinTimeInterval) return;
            var here = new Vector2(pos.X, pos.Y);
            if (Math.Abs(Vector2.Distance(lastPos, here)) <= MinDistance) return;
            if (soundPlayTiem > SoundPlayInterval)
            {
                PainterKit.PlaySingle(ClipBrush);
                soundPlayTiem = 0f;
            }
            if (stick == 1) Stick1BrushTimes++;
            else Stick2BrushTimes++;
            // the oil stays on the stick: these spots are not swept away with the others
            PainterKit.Lay(OilSpot, pos);
            timePassed = 0f;
            lastPos = here;
            return;
        }

        PainterKit.PlaySingle(ClipOk);
        PainterKit.Burst(ParticleDestroy, transform.position);
        if (stick == 1) Stick1Brushed = true;
        else Stick2Brushed = true;
        NotificationCenter.DefaultCenter().PostNotification(this, stick == 1 ? "BBQStick1Ingrediant_Next" : "BBQStick2Ingrediant_Next");
        if (Stick1Brushed && Stick2Brushed)
        {
            transform.position = originalPosition;
            enabled = false;
        }
    }
}
