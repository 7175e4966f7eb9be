using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Painters;

/// <summary>
/// What the sauce bottles of the decorating board share. Picked by a collider whose name has the
/// bottle's word in it, a bottle moves with the finger (the gripped point stays under it) and shows
/// its pouring picture; while its nozzle is within reach of the target point on the food it lays a
/// spot at most every 0.3 s. After the last spot the sauce is done: the spots give way to the
/// finished picture, the choice is recorded, the scene's next name is posted and the bottle goes.
/// </summary>
public abstract class SauceBottleBase : Behaviour
{
    public Sprite? DraggingBottleSprite;
    /// <summary>The point on the food to aim at.</summary>
    public GameObject? TargetPoint;
    public float DistanceBetween2Points = 0.5f;
    /// <summary>The nozzle.</summary>
    public GameObject? SauseBottlePoint;
    /// <summary>The packaged spot template, loaded by this name when the bottle is made.</summary>
    public string OilPointName = "SausePointPoint";
    public float MinDistance = 0.01f;
    public float MinTimeInterval = 0.3f;
    public int MaxSpots = 30;
    public AudioClip? ClipSauseBottle;
    public GameObject? ParticleDestroy;
    public string NextMethod = "";
    public float SoundPlayInterval = 3f;
    public bool HasStartAnimation;
    public AudioClip? ClipOk;
    /// <summary>The choice this sauce stands for on the order's board (the ketchup and the mustard differ).</summary>
    public int Choise = 2;

    public Vector2 lastPos;
    public int spotCount;
    public float timePassed;
    public float soundPlayTiem = 1f;
    public GameObject? OilSpot;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public string? whowasclicked;
    public Sprite? originalSprite;

    bool _done;
    bool _warned;

    /// <summary>The word a collider's name must have for a press to pick this bottle.</summary>
    protected abstract string PickWord { get; }
    /// <summary>The depth its spots lie at.</summary>
    protected abstract float SpotZ { get; }
    /// <summary>The finished sauce picture shown when the spots go.</summary>
    protected abstract GameObject? FinishedPicture { get; }
    /// <summary>Stores the sauce chosen, where its line keeps it.</summary>
    protected abstract void RecordChoice();
    /// <summary>The one line said when the bottle has no target point or no nozzle (null: say nothing).</summary>
    protected abstract string? MissingWarning();

    protected override void Awake() => OilSpot = Resources.Load<GameObject>(OilPointName);

    protected override void Update()
    {
        timePassed += Time.deltaTime;
        soundPlayTiem += Time.deltaTime;
        if (!PainterKit.TrackPress(this, PickWord, ref isMouseDown, ref whowasclicked, ref lastMousePosition)) return;
        var sr = GetComponent<SpriteRenderer>();
        if (!isMouseDown)
        {
            if (sr != null && originalSprite is not null) sr!.sprite = originalSprite;
            return;
        }

        var p = PainterKit.FollowFinger(whowasclicked!, ref lastMousePosition);
        if (sr != null && DraggingBottleSprite is not null) sr!.sprite = DraggingBottleSprite;

        if (TargetPoint == null || SauseBottlePoint == null)
        {
            if (!_warned && MissingWarning() is { } warning) Log.Warning(warning);
            _warned = true;
            return;
        }
        var nozzle = SauseBottlePoint!.transform.position;
        if (PainterKit.PlaneDistance(TargetPoint!.transform.position, nozzle) <= DistanceBetween2Points)
            CreateSpot(new Vector3(nozzle.X, nozzle.Y, SpotZ));
    }

    public void CreateSpot(Vector3 pos)
    {
        if (_done) return;
        if (spotCount >= MaxSpots)
        {
            Finish();
            return;
        }
        if (timePassed <= MinTimeInterval) return;
        var here = new Vector2(pos.X, pos.Y);
        if (Math.Abs(Vector2.Distance(lastPos, here)) <= MinDistance) return;

        if (soundPlayTiem > SoundPlayInterval)
        {
            PainterKit.PlaySingle(ClipSauseBottle);
            soundPlayTiem = 0f;
        }
        spotCount++;
        var spot = PainterKit.Lay(OilSpot, pos);
        if (spot != null) spot!.tag = PainterKit.SpotTag;
        timePassed = 0f;
        lastPos = here;
    }

    void Finish()
    {
        _done = true;
        PainterKit.PlaySingle(ClipOk);
        PainterKit.Burst(ParticleDestroy, transform.position);
        PainterKit.ClearSpots();
        PainterKit.ShowSprite(FinishedPicture);
        RecordChoice();
        NotificationCenter.DefaultCenter().PostNotification(this, NextMethod);
        Destroy(gameObject);
    }

    public System.Collections.IEnumerator StartAnimation() => PainterKit.Squash(this);
}
