using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>The meat's look: it rocks while it sizzles and turns browner at the end of every flipping phase.</summary>
public class CookingFood : Behaviour
{
    public const float WobbleRate = 40f;

    /// <summary>The meat by doneness; entry 0 is the raw look the meat comes with.</summary>
    public Sprite?[] SpriteFood = Array.Empty<Sprite?>();
    public float Strenth = 2.5f;
    public int step = 1;
    public bool StartCooked = true;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "CookingFood_StartCook");
        hub.AddObserver(this, "CookingFood_ChangeSprite");
    }

    protected override void Update()
    {
        if (!StartCooked) return;
        float s = MathF.Sin(Time.time * WobbleRate) * Strenth;
        transform.Rotate(s, s, 0.01f * s);
    }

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
