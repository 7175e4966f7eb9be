using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Tools;

namespace Quorvane.Kitchens.Western.Painters;

/// <summary>
/// The glaze bottle of the donut decoration. Picked by a collider whose name has "Bottle" in it
/// (the first such pick puts the other bottles tagged "GameController" away), it trails the
/// finger upside down and, while its nozzle is over the donut's box, lays a glaze spot at most
/// every 0.3 s. On the first spot position after the thirtieth spot the glaze is done: the
/// spots give way to the finished glaze picture, the step scores full marks, the scene's next
/// name is posted and the bottle goes. Let go early, it stands up and glides home.
/// </summary>
public class DonutBottle : LerpDragTool
{
    public const float HeldTilt = 170f;
    public const string PickWord = "Bottle";
    public const string ChoiceTag = "GameController";

    /// <summary>The food: the box of its polygon collider is where glaze may go.</summary>
    public GameObject? Donut;
    /// <summary>The finished glaze, its sprite switched on at the end.</summary>
    public GameObject? MustardFinish;
    /// <summary>The nozzle; spots are laid where it is.</summary>
    public GameObject? SauseBottlePoint;
    public float MinDistance = 0.01f;
    public float MinTimeInterval = 0.3f;
    public int MaxSpots = 30;
    /// <summary>Shown at the bottle's place when the glaze is done, gone 2 s later.</summary>
    public GameObject? ParticleDestroy;
    /// <summary>Posted when the glaze is done.</summary>
    public string NextMethod = "";
    public bool HasStartAnimation;
    public Vector2 lastPos;
    public int spotCount;
    /// <summary>Seconds since the last spot (since the bottle came, before the first).</summary>
    public float timePassed;
    /// <summary>A bottle has been picked in this scene.</summary>
    public bool Choosed;
    public GameObject? OilSpot;
    public Vector3 originalPos;
    public Sprite? originalSprite;

    /// <summary>The pour sound while glazing and the chime at the end, as the other sauce bottles have.</summary>
    public AudioClip? ClipSauseBottle;
    public AudioClip? ClipOk;
    public float SoundPlayInterval = 3f;
    public float soundPlayTiem = 1f;

    bool _done;
    bool _warned;

    protected override Vector3 Home { get => originalPos; set => originalPos = value; }

    // a press on the heads-up display (pause, its panel) is no press on the bottle
    protected override bool Picks(GameObject hit) => hit.name.Contains(PickWord, StringComparison.Ordinal) && !EventSystem.IsPointerOverGameObject();

    protected override bool BusyHoldsFollow => true;

    protected override void Start()
    {
        var sr = GetComponent<SpriteRenderer>();
        originalSprite = sr == null ? null : sr!.sprite;
        base.Start();
        if (HasStartAnimation) StartCoroutine(StartAnimation());
    }

    protected override void Update()
    {
        timePassed += Time.deltaTime;
        soundPlayTiem += Time.deltaTime;
        base.Update();
        if (whowasclicked == gameObject.name && !isMouseDown)
        {
            var sr = GetComponent<SpriteRenderer>();
            if (sr != null && originalSprite is not null) sr!.sprite = originalSprite;
        }
    }

    protected override void Picked(GameObject hit)
    {
        Log.Info(hit.name);
        if (Choosed) return;
        Choosed = true;
        foreach (var other in GameObject.FindGameObjectsWithTag(ChoiceTag))
            if (other.name != whowasclicked) other.SetActive(false);
    }

    protected override void Released()
    {
        Tilt(0f);
        TestA1OptionObject_MoveBack();
    }

    protected override void HeldEveryFrame()
    {
        Tilt(HeldTilt);
        var shape = Donut == null ? null : Donut!.GetComponent<PolygonCollider2D>();
        if (shape == null || SauseBottlePoint == null)
        {
            // a bottle set up without its donut or nozzle glazes nothing; say so once
            if (!_warned) Log.Warning($"DonutBottle {gameObject.name}: no donut with a polygon collider, or no nozzle");
            _warned = true;
            return;
        }
        var box = shape!.bounds;
        var nozzle = SauseBottlePoint!.transform.position;
        if (!box.Contains(new Vector2(nozzle.X, nozzle.Y))) return;
        var spot = CreateSpot(new Vector3(nozzle.X, nozzle.Y, 0f));
        if (spot == null) return;
        // a spot that hangs off the donut is taken away again, but it has been counted
        var round = spot!.GetComponent<CircleCollider2D>();
        if (round != null && !round!.bounds.Intersects(box)) Destroy(spot);
    }

    /// <summary>Lays one spot when the spot rule allows it, or ends the glaze after the last one.</summary>
    public GameObject? CreateSpot(Vector3 pos)
    {
        Log.Info("CreateSpot");
        if (_done) return null;
        if (spotCount >= MaxSpots)
        {
            Finish();
            return null;
        }
        if (timePassed <= MinTimeInterval) return null;
        var here = new Vector2(pos.X, pos.Y);
        if (Math.Abs(Vector2.Distance(lastPos, here)) <= MinDistance) return null;

        spotCount++;
        var spot = PainterKit.Lay(OilSpot, pos);
        if (spot != null) spot!.tag = PainterKit.SpotTag;
        timePassed = 0f;
        lastPos = here;
        if (soundPlayTiem > SoundPlayInterval)
        {
            PainterKit.PlaySingle(ClipSauseBottle);
            soundPlayTiem = 0f;
        }
        return spot;
    }

    void Finish()
    {
        _done = true;
        PainterKit.Burst(ParticleDestroy, transform.position);
        PainterKit.ClearSpots();
        PainterKit.ShowSprite(MustardFinish);
        GameDataPizza.PizzaStep2Score = 5;
        PainterKit.PlaySingle(ClipOk);
        NotificationCenter.DefaultCenter().PostNotification(this, NextMethod);
        Destroy(gameObject);
    }

    public System.Collections.IEnumerator StartAnimation() => PainterKit.Squash(this);
}
