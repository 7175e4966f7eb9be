using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The fork that turns the duck over. Once enabled ("Fork_EnableClick", with a tap hint under it),
/// holding it turns the duck about its upright axis at <see cref="RotateSpeed"/>; letting go pauses
/// the turn. At <see cref="MaxRotate"/> degrees the duck shows its other side (mirrored), a spark
/// flies and the oven goes on. A fork left alone for <see cref="GiveUpSeconds"/> turns the duck by
/// itself, so the oven never waits for ever.
/// </summary>
public class Fork : Behaviour
{
    public const string EnableName = "Fork_EnableClick";
    public const string PickWord = "Fork";
    public static readonly Vector3 TipAt = new(0f, -4f, -4f);

    public GameObject? RoastDuck;
    public float RotateSpeed = 50f;
    public float MaxRotate = 175f;
    public GameObject? ParticleSpark;
    public bool isMouseDown;
    public bool canClick;
    public string? whowasclicked;
    public float rotationCount;
    /// <summary>Seconds without being held after which the fork turns the duck by itself.</summary>
    public float GiveUpSeconds = 15f;
    public float idleSeconds;
    public bool turnsByItself;

    Vector3 _unused;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, EnableName);

    public void Fork_EnableClick()
    {
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), TipAt);
        canClick = true;
        idleSeconds = 0f;
    }

    protected override void Update()
    {
        bool mine = DuckKit.TrackPress(this, c => DuckKit.NameHas(c, PickWord), ref isMouseDown, ref whowasclicked, ref _unused);
        if (!canClick) return;
        bool held = mine && isMouseDown;
        idleSeconds = held ? 0f : idleSeconds + Time.deltaTime;
        if (!turnsByItself && idleSeconds > GiveUpSeconds)
        {
            Log.Info($"Fork {gameObject.name}: left alone for {GiveUpSeconds} s, the duck turns by itself");
            turnsByItself = true;
        }
        if (!held && !turnsByItself) return;
        Turn(Time.deltaTime);
    }

    void Turn(float dt)
    {
        rotationCount += RotateSpeed * dt;
        if (RoastDuck == null) return;
        var duck = RoastDuck!.transform;
        if (rotationCount < MaxRotate)
        {
            duck.localEulerAngles = new Vector3(0f, rotationCount, 0f);
            return;
        }
        duck.localEulerAngles = Vector3.Zero;
        duck.localScale = new Vector3(-1f, 1f, 1f);
        rotationCount = 0f;
        canClick = false;
        turnsByItself = false;
        DuckKit.Burst(ParticleSpark, duck.position);
        NotificationCenter.DefaultCenter().PostNotification(this, StoveManager.NextName);
    }
}
