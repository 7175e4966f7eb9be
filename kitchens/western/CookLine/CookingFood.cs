using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>The meat's look: it rocks while it sizzles and turns browner at the end of every flipping phase.</summary>
public class CookingFood : Behaviour
{
    public const float WobbleRate = 40f;
    /// <summary>The frame rate the rocking is drawn for: each of its frames turns the meat by sin(t · 40) · <see cref="Strenth"/>.</summary>
    public const float RockFrameRate = 60f;

    /// <summary>The meat by doneness; entry 0 is the raw look the meat comes with.</summary>
    public Sprite?[] SpriteFood = Array.Empty<Sprite?>();
    public float Strenth = 2.5f;
    public int step = 1;
    public bool StartCooked = true;

    bool _rocking;
    float _since;
    Quaternion _rest = Quaternion.Identity;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "CookingFood_StartCook");
        hub.AddObserver(this, "CookingFood_ChangeSprite");
    }

    protected override void Update()
    {
        if (!StartCooked) { _rocking = false; return; }
        if (!_rocking)
        {
            _rocking = true;
            _since = Time.time;
            _rest = transform.localRotation;
        }
        float a = RockAngle(_since, Time.time, Strenth);
        transform.localRotation = _rest * Quat.Euler(a, a, 0.01f * a);
    }

    /// <summary>
    /// How far the meat has rocked since <paramref name="since"/>: the sum of the turns of
    /// sin(t · 40) · <paramref name="strength"/> degrees a frame at <see cref="RockFrameRate"/>,
    /// taken as a whole rather than frame by frame. Added up frame by frame, a slow or uneven
    /// frame left its turn behind, and the turns about x and y twisted into one another, so the
    /// meat crept over onto its edge.
    /// </summary>
    public static float RockAngle(float since, float now, float strength)
        => strength * RockFrameRate / WobbleRate * (MathF.Cos(since * WobbleRate) - MathF.Cos(now * WobbleRate));

    public void CookingFood_StartCook() => StartCooked = true;

    public void CookingFood_ChangeSprite()
    {
        if (step < 0 || step >= SpriteFood.Length)
        {
            Log.Warning($"CookingFood {gameObject.name}: no look for doneness {step}");
            step++;
            return;
        }
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = SpriteFood[step];
        step++;
    }
}
