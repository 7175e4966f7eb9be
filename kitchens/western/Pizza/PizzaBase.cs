/*
 * Turns taps on the dough into growth, one coroutine per tap. Start puts the base in place at once
 * or slides it in, and the end of the slide opens it for taps through canHit. From then on Update
 * starts HitRoll for each press that lands on the base; HitRoll animates Dough, gives it the size
 * picked by hitTime and only then counts the tap. The tap that reaches the last size closes canHit
 * and posts the event.
 */
using System.Collections;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Pizza;

/// <summary>
/// The dough base: it slides in, then each tap squashes the dough and lets it spring back a size
/// larger, 0.55, 0.7, 0.85 and full size; the fourth tap ends its step by posting
/// <see cref="EventAfterEnter"/>. Its collider is off while a tap plays, so taps cannot pile up.
/// </summary>
public class PizzaBase : Behaviour
{
    /// <summary>
    /// EnterAnimation slides its templates with these same values, so a change here alters those
    /// slides too.
    /// </summary>
    public const float SlideDelay = 0.8f, SlideSpeed = 30f;
    public const float SquashSeconds = 0.12f;
    /// <summary>
    /// Indexed by hitTime; its length also decides how many taps the dough takes.
    /// </summary>
    public static readonly float[] Sizes = { 0.55f, 0.7f, 0.85f, 1f };

    public Vector3 DestPos;
    public bool IsMoveIntoScenes = true;
    /// <summary>The dough picture that grows under the taps.</summary>
    public GameObject? Dough;
    public string EventAfterEnter = "";
    public AudioClip? ClipTouch;
    public AudioClip? ClipClickTheDouph;
    public int hitTime;
    public bool canHit;

    protected override void Start()
    {
        if (IsMoveIntoScenes) StartCoroutine(MoveToPosition());
        else transform.position = DestPos;
        SoundManager.Current?.PlaySingle(ClipClickTheDouph);
    }

    public IEnumerator MoveToPosition()
    {
        yield return new WaitForSeconds(SlideDelay);
        while (true)
        {
            transform.localPosition = Vec.MoveTowards(transform.localPosition, DestPos, SlideSpeed * Time.deltaTime);
            // Exact equality can end the loop because the last MoveTowards step lands on DestPos
            // instead of passing it.
            if (transform.localPosition == DestPos)
            {
                // ToppingHints also waits for this flag before it shows the tap circle.
                canHit = true;
                yield break;
            }
            yield return null;
        }
    }

    protected override void Update()
    {
        if (!canHit || !Input.GetMouseButtonDown(0)) return;
        var hit = TouchPick.HitUnderTouch();
        if (hit == null) return;
        var name = hit!.gameObject.name;
        if (name == gameObject.name && name.Contains("PizzaBase", StringComparison.Ordinal)) StartCoroutine(HitRoll());
    }

    /// <summary>One tap: squash wide and flat, spring back, then show the next size.</summary>
    public IEnumerator HitRoll()
    {
        var tapArea = GetComponent<PolygonCollider2D>();
        if (tapArea != null) tapArea!.enabled = false;
        SoundManager.Current?.PlaySingle(ClipTouch);

        if (Dough != null)
        {
            var dough = Dough!.transform;
            // Both phases aim at multiples of this resting scale: from 0.55 the squash reaches
            // 0.715 wide and 0.385 high.
            var s0 = dough.localScale;
            float x = s0.X, y = s0.Y;
            float elapsed = 0f;
            // The pass that takes elapsed beyond SquashSeconds still runs, with t capped at 1, so
            // the phase ends on its target at any frame rate.
            while (elapsed <= SquashSeconds)
            {
                elapsed += Time.deltaTime;
                float t = Math.Min(elapsed / SquashSeconds, 1f);
                x = Lerp(x, 1.3f * s0.X, t);
                y = Lerp(y, 0.7f * s0.Y, t);
                dough.localScale = new Vector3(x, y, s0.Z);
                yield return null;
            }
            elapsed = 0f;
            while (elapsed <= SquashSeconds)
            {
                elapsed += Time.deltaTime;
                float t = Math.Min(elapsed / SquashSeconds, 1f);
                x = Lerp(x, s0.X, t);
                y = Lerp(y, s0.Y, t);
                dough.localScale = new Vector3(x, y, s0.Z);
                yield return null;
            }
            if (hitTime >= 0 && hitTime < Sizes.Length)
            {
                float size = Sizes[hitTime];
                // Z grows along with the rest, and DoughLook picks its picture by it.
                dough.localScale = new Vector3(size, size, size);
            }
        }
        if (hitTime == Sizes.Length - 1)
        {
            canHit = false;
            if (!string.IsNullOrEmpty(EventAfterEnter)) NotificationCenter.DefaultCenter().PostNotification(this, EventAfterEnter);
        }

        if (tapArea != null) tapArea!.enabled = true;
        hitTime++;
        yield return null;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
