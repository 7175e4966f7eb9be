/*
 * Answers each UI_CookPercentage_UpdateCook post by toggling the sprite's horizontal mirror and
 * punching the scale from the size read in Awake.
 */
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>Shows each flip on the meat: it turns over (mirrored) with a little hop.</summary>
public class FlipBounce : Behaviour
{
    public float Punch = 0.25f;
    public float Seconds = 0.25f;

    Vector3 _scale = Vector3.One;

    protected override void Awake()
    {
        _scale = transform.localScale;
        NotificationCenter.DefaultCenter().AddObserver(this, "UI_CookPercentage_UpdateCook");
    }

    public void UI_CookPercentage_UpdateCook()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.flipX = !sr.flipX;
        // A flip may arrive mid-punch; without the kill and reset, the next punch would start from
        // a half-stretched size.
        transform.TweenKill();
        transform.localScale = _scale;
        transform.TweenPunchScale(new Vector3(Punch, Punch, 0), Seconds);
    }
}
