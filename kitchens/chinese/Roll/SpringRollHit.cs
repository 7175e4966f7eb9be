/*
 * Taps do nothing until the SpringRollHit_ReadyToHit notification sets CanHit; from then on Update
 * looks for a press on this object and runs Hit as a coroutine. Hit plays one squash and uses
 * hitTime, the count of completed taps, to choose between the next picture and Finish, which
 * destroys the object and posts the progress update and MethodName.
 */
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Chinese.Steps;
using Quorvane.Foundation.Hints;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Chinese.Roll;

/// <summary>
/// Closes a filled wrapper by four taps: each squashes it like springy dough and shows the next
/// picture of the rolling or folding; the fourth sparkles, and the wrapper goes away and posts
/// <see cref="MethodName"/> (the next wrapper, or the end of the stage).
/// </summary>
public class SpringRollHit : Behaviour
{
    public const float Phase = 0.11f;
    public const int Taps = 4;

    public GameObject? HitParticle;
    public GameObject? FinishParticle;
    public Vector3 TipPos;
    public string MethodName = "";
    public AudioClip? ClipTouch;
    public AudioClip? StarEffect;
    public GameObject? Wrapper;
    public GameObject? Ingrediant1OnWrapper, Ingrediant2OnWrapper;
    /// <summary>
    /// Indexed by the number of the tap just made: taps 1 to 3 show entries 1 to 3, and entry 0 is
    /// not shown from here. A shorter array leaves the last picture standing.
    /// </summary>
    public Sprite?[] SpriteSpringRoll = Array.Empty<Sprite?>();
    public int hitTime;
    public bool CanHit;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, nameof(SpringRollHit_ReadyToHit));

    protected override void Start()
    {
        // Read once here, so a wrapper moved after Start would leave the tip and both particle
        // effects at its old place.
        TipPos = new Vector3(transform.position.X, transform.position.Y, -8f);
        float z = HitParticle == null ? 0f : HitParticle!.transform.position.Z;
        if (HitParticle != null) HitParticle!.transform.position = new Vector3(transform.position.X, transform.position.Y, z);
        if (FinishParticle != null) FinishParticle!.transform.position = new Vector3(transform.position.X, transform.position.Y, z);
    }

    public void SpringRollHit_ReadyToHit()
    {
        // Only the tap hint depends on IsTips; tapping is opened either way.
        if (GameData2.IsTips) NotificationCenter.DefaultCenter().PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), TipPos);
        CanHit = true;
    }

    protected override void Update()
    {
        if (!CanHit || !Input.GetMouseButtonDown(0)) return;
        var p = TouchPick.WorldPoint();
        // Looks through all colliders under the finger, so one lying on top does not block the
        // tap; returning at the first name match keeps a press to one Hit.
        foreach (var c in Physics2D.OverlapPointAll(new Vector2(p.X, p.Y)))
        {
            if (c != null && c.gameObject.name == gameObject.name)
            {
                StartCoroutine(Hit());
                return;
            }
        }
    }

    public IEnumerator Hit()
    {
        var box = GetComponent<BoxCollider2D>();
        // With its box off the wrapper is not found by the overlap test, so presses during the
        // squash are not counted.
        if (box != null) box!.enabled = false;
        StepKit.Show(Ingrediant1OnWrapper, false);
        StepKit.Show(Ingrediant2OnWrapper, false);
        foreach (var _ in StepKit.Squash(transform, Phase)) yield return null;

        // hitTime still holds the taps before this one: 0, 1 and 2 change the picture, 3 is the
        // fourth tap and finishes.
        if (hitTime < Taps - 1)
        {
            if (HitParticle != null)
            {
                StepKit.Single(ClipTouch);
                var fx = Instantiate(HitParticle!, HitParticle!.transform.position, Quaternion.Identity);
                Destroy(fx, 1f);
            }
            var sr = StepKit.SpriteOf(Wrapper);
            if (sr != null && hitTime + 1 < SpriteSpringRoll.Length) sr!.sprite = SpriteSpringRoll[hitTime + 1];
        }
        else if (hitTime == Taps - 1)
        {
            StepKit.Single(StarEffect);
            if (FinishParticle != null)
            {
                var fx = Instantiate(FinishParticle!, FinishParticle!.transform.position, Quaternion.Identity);
                Destroy(fx, 2f);
            }
            StartCoroutine(Finish());
        }
        if (box != null) box!.enabled = true;
        hitTime += 1;
        yield return null;
    }

    IEnumerator Finish()
    {
        Destroy(gameObject);
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(this, nameof(UI_GameProgress.UI_GameProgress_UpdateLevel));
        hub.PostNotification(this, MethodName);
        yield return null;
    }
}
