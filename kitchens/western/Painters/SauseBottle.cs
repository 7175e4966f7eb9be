using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Painters;

/// <summary>
/// The mustard bottle of the decorating board. Picked by a collider whose name has "Mustard" in
/// it, it moves with the finger (the gripped point stays under it) and shows its pouring picture;
/// while its nozzle is within reach of the target point on the food it lays a spot at most every
/// 0.3 s. After the thirtieth spot the sauce is done: the spots give way to the finished picture,
/// the choice is recorded for the restaurant, the scene's next name is posted and the bottle goes.
/// </summary>
public class SauseBottle : Behaviour
{
    public const string PickWord = "Mustard";
    public const float SpotDepth = -3.4f;

    public GameObject? MustardFinish;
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

    protected override void Awake() => OilSpot = Resources.Load<GameObject>(OilPointName);

    protected override void Start()
    {
        var sr = GetComponent<SpriteRenderer>();
        originalSprite = sr == null ? null : sr!.sprite;
        if (HasStartAnimation) StartCoroutine(StartAnimation());
    }

    protected override void Update()
    {
        timePassed += Time.deltaTime;
        soundPlayTiem += Time.deltaTime;
        // a press on the heads-up display (pause, its panel) is no press on the tool
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverGameObject())
        {
            var hit = TouchPick.HitUnderTouch();
            if (hit != null && hit!.gameObject.name.Contains(PickWord, StringComparison.Ordinal))
            {
                isMouseDown = true;
                whowasclicked = hit.gameObject.name;
            }
        }
        if (whowasclicked != gameObject.name) return;

        if (Input.GetMouseButtonUp(0) && isMouseDown)
        {
            isMouseDown = false;
            lastMousePosition = Vector3.Zero;
        }
        var sr = GetComponent<SpriteRenderer>();
        if (!isMouseDown)
        {
            if (sr != null && originalSprite is not null) sr!.sprite = originalSprite;
            return;
        }

        var p = TouchPick.WorldPoint();
        if (lastMousePosition != Vector3.Zero)
        {
            var held = GameObject.Find(whowasclicked!);
            if (held != null) held!.transform.position += p - lastMousePosition;
        }
        lastMousePosition = p;
        if (sr != null && DraggingBottleSprite is not null) sr!.sprite = DraggingBottleSprite;

        if (TargetPoint == null || SauseBottlePoint == null)
        {
            if (!_warned) Log.Warning($"SauseBottle {gameObject.name}: no target point or no nozzle");
            _warned = true;
            return;
        }
        var nozzle = SauseBottlePoint!.transform.position;
        if (PainterKit.PlaneDistance(TargetPoint!.transform.position, nozzle) <= DistanceBetween2Points)
            CreateSpot(new Vector3(nozzle.X, nozzle.Y, SpotDepth));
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
        PainterKit.ShowSprite(MustardFinish);
        // the BBQ restaurant keeps its sauce in the third choice, the others in the fourth
        if (GameDataPizza.CurrentRestaurantIndex == 2) GameDataPizza.Step3Choice = 2;
        else GameDataPizza.Step4Choice = 2;
        NotificationCenter.DefaultCenter().PostNotification(this, NextMethod);
        Destroy(gameObject);
    }

    public System.Collections.IEnumerator StartAnimation() => PainterKit.Squash(this);
}
