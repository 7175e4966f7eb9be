using System.Collections;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Painters;

/// <summary>
/// The ketchup bottle of the decorating board: it slides into the scene, then works as the mustard
/// bottle does, picked by a collider whose name has "Ketchup" in it. It finds its finished picture
/// and its target point by name when it starts, and records its sauce for the burger line.
/// </summary>
public class KetchupBottle : Behaviour
{
    public const string PickWord = "Ketchup";
    public const float SpotDepth = -1.1f;
    public const float SlideDelay = 0.8f, SlideSpeed = 30f;

    /// <summary>Name of the finished picture.</summary>
    public string StrKetchupFinish = "";
    public Sprite? DraggingBottleSprite;
    /// <summary>Name of the point on the food to aim at.</summary>
    public string StrTargetPoint = "";
    public float DistanceBetween2Points = 0.5f;
    public GameObject? SauseBottlePoint;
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
    /// <summary>Where it slides to, in its parent's space.</summary>
    public Vector3 DestPos;
    /// <summary>Played on arrival.</summary>
    public AudioClip? ClipEffect;
    public bool IsMoveIntoScenes = true;

    public Vector2 lastPos;
    public int spotCount;
    public float timePassed;
    public float soundPlayTiem = 1f;
    public GameObject? OilSpot;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public string? whowasclicked;
    public Sprite? originalSprite;
    public GameObject? KetchupFinish;
    public GameObject? TargetPoint;

    bool _done;
    bool _warned;

    protected override void Awake() => OilSpot = Resources.Load<GameObject>(OilPointName);

    protected override void Start()
    {
        if (IsMoveIntoScenes) StartCoroutine(MoveToPosition());
        else transform.localPosition = DestPos;
        if (HasStartAnimation) StartCoroutine(StartAnimation());
        KetchupFinish = string.IsNullOrEmpty(StrKetchupFinish) ? null : GameObject.Find(StrKetchupFinish);
        TargetPoint = string.IsNullOrEmpty(StrTargetPoint) ? null : GameObject.Find(StrTargetPoint);
        // names that match nothing are a scene fault: report them once instead of failing later
        if (KetchupFinish == null) Log.Warning($"KetchupBottle {gameObject.name}: no finished picture \"{StrKetchupFinish}\"");
        if (TargetPoint == null) Log.Warning($"KetchupBottle {gameObject.name}: no target point \"{StrTargetPoint}\"");
        var sr = GetComponent<SpriteRenderer>();
        originalSprite = sr == null ? null : sr!.sprite;
    }

    public IEnumerator MoveToPosition()
    {
        yield return new WaitForSeconds(SlideDelay);
        while (true)
        {
            if (transform.localPosition == DestPos)
            {
                var sm = SoundManager.Current;
                if (sm != null) sm!.PlayChannel2(ClipEffect);
                yield break;
            }
            transform.localPosition = Vec.MoveTowards(transform.localPosition, DestPos, SlideSpeed * Time.deltaTime);
            yield return null;
        }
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
            if (!_warned && SauseBottlePoint == null) Log.Warning($"KetchupBottle {gameObject.name}: no nozzle");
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
        PainterKit.ShowSprite(KetchupFinish);
        // the burger line keeps its ketchup in the third choice at restaurant 2, else in the fourth
        if (GameDataBurger.CurrentRestaurantIndex == 2) GameDataBurger.Step3Choice = 2;
        else GameDataBurger.Step4Choice = 2;
        NotificationCenter.DefaultCenter().PostNotification(this, NextMethod);
        Destroy(gameObject);
    }

    public IEnumerator StartAnimation() => PainterKit.Squash(this);
}
