using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// A brush of the roast duck that paints spots under the finger while its tip is over its target:
/// one every <see cref="MinTimeInterval"/> seconds, also with the finger still. It is done as soon as
/// it has laid <see cref="MaxSpots"/>: it plays <see cref="ClipOk"/>, leaves a puff, goes away and
/// posts <see cref="NextMethod"/>. The oil brush and the sauce brush differ in how they are picked
/// and when they may paint.
/// </summary>
public abstract class SpotBrush : Behaviour
{
    public const float SpotDepth = -3f;

    public string OilPointName = "OilPoint";
    public float MinDistance = 0.01f;
    public float MinTimeInterval = 0.3f;
    public int MaxSpots = 30;
    public AudioClip? ClipBrush;
    public GameObject? ParticleDestroy;
    public string NextMethod = "";
    public float SoundPlayInterval = 3f;
    public AudioClip? ClipOk;
    public Vector2 lastPos;
    public int spotCount;
    public float timePassed;
    public float soundPlayTiem = 1f;
    public GameObject? OilSpot;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public bool isCollided;
    public string? whowasclicked;

    bool _finished;
    // made once: a method turned into a delegate each frame would be garbage each frame
    Func<Collider2D, bool>? _picks;

    /// <summary>Whether a pressed collider picks a brush.</summary>
    protected abstract bool Picks(Collider2D pressed);

    protected override void Awake()
    {
        OilSpot = Resources.Load<GameObject>(OilPointName);
        if (OilSpot == null) Log.Warning($"{GetType().Name}: no spot template \"{OilPointName}\"; the brush paints nothing you can see");
    }

    protected override void Update()
    {
        timePassed += Time.deltaTime;
        soundPlayTiem += Time.deltaTime;
        if (!DuckKit.TrackPress(this, _picks ??= Picks, ref isMouseDown, ref whowasclicked, ref lastMousePosition)) return;
        if (!isMouseDown) return;
        var p = DuckKit.FollowFinger(whowasclicked!, ref lastMousePosition);
        if (isCollided) CreateSpot(p.X, p.Y, SpotDepth);
    }

    public void CreateSpot(float x, float y, float z)
    {
        if (_finished) return;
        if (spotCount >= MaxSpots)
        {
            Finish();
            return;
        }
        if (timePassed <= MinTimeInterval) return;
        var at = new Vector3(x, y, z);
        if (Vector3.Distance(new Vector3(lastPos, 0f), at) <= MinDistance) return;
        if (soundPlayTiem > SoundPlayInterval)
        {
            DuckKit.PlaySingle(ClipBrush);
            soundPlayTiem = 0f;
        }
        spotCount++;
        DuckKit.Lay(OilSpot, at);
        timePassed = 0f;
        lastPos = new Vector2(x, y);
        // the last spot ends the brushing at once: the child need not come back with the brush
        if (spotCount >= MaxSpots) Finish();
    }

    /// <summary>The brushing is over: the ok sound, a puff where the brush was, the brush gone, the next step.</summary>
    protected void Finish()
    {
        if (_finished) return;
        _finished = true;
        DuckKit.PlaySingle(ClipOk);
        DuckKit.Burst(ParticleDestroy, transform.position);
        Destroy(gameObject);
        NotificationCenter.DefaultCenter().PostNotification(this, NextMethod);
    }

    public bool Finished => _finished;
}
