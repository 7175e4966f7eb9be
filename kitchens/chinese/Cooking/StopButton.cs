using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Rewards;
using Quorvane.Kitchens.Chinese.Steps;
using Quorvane.Shell.Hud;
using Quorvane.Shell.Startup;

namespace Quorvane.Kitchens.Chinese.Cooking;

/// <summary>
/// The stop button of the steamer and the fryer: usable once the fire is lit, pulsing while the bar
/// is in its good stretch, and spent by one tap, which ends the cooking, scores it by the bar's
/// share (2 between one and two thirds, else 1) and shows the next button.
/// </summary>
public abstract class StopButton : Behaviour
{
    public const string ScorePopup = "AddScore";

    public Sprite? SpriteButtonOff;
    public GameObject? ParticleFire;
    public AudioClip? ClipButton;
    public bool canHit;
    /// <summary>The score of the tap, once tapped.</summary>
    public int score;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(ButtonFire_TurnItOff));
        hub.AddObserver(this, nameof(ButtonFire_EnableCanHit));
    }

    public void ButtonFire_EnableCanHit() => canHit = true;

    public void ButtonFire_TurnItOff()
    {
        var pulse = GetComponent<ZoomInOut>();
        if (pulse != null) pulse!.enabled = true;
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var hit = TouchPick.HitUnderTouch();
        if (hit == null || hit!.gameObject.name != gameObject.name || !canHit) return;

        var sm = SoundManager.Current;
        if (sm != null) sm!.StopSingle();
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(this, "UI_FriedPercentage_Hide");
        hub.PostNotification(this, nameof(UI_CountDown.UI_CountDown_Hide));
        hub.PostNotification(this, nameof(UI_Next.UI_Next_Show));

        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && SpriteButtonOff != null) sr!.sprite = SpriteButtonOff;
        transform.localScale = Vector3.One;
        var pulse = GetComponent<ZoomInOut>();
        if (pulse != null) pulse!.enabled = false;
        StopParticles(ParticleFire);
        StopOthers();
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box!.enabled = false;
        AfterTap();

        score = GameData2.GetScoreByLevel(0);
        var popup = Templates.Instantiate(ScorePopup, new Vector3(transform.position.X, transform.position.Y, -9f), Quaternion.Identity);
        var add = popup == null ? null : popup!.GetComponent<AddScore>();
        if (add != null) add!.SetScore(score);
        GameData2.Score += 2 * score;
        GameData2.Piece1Score += score;
        GameData2.Piece2Score += score;
        StepKit.Single(ClipButton);
    }

    protected static void StopParticles(GameObject? go)
    {
        var ps = StepKit.ParticlesOf(go);
        if (ps != null) ps!.Stop();
    }

    /// <summary>The member's own effects of the tap, before its collider goes off.</summary>
    protected abstract void StopOthers();

    /// <summary>The member's own effects after its collider goes off.</summary>
    protected virtual void AfterTap() { }
}
