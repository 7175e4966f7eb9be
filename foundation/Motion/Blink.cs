namespace Quorvane.Foundation.Motion;

/// <summary>Pulses its sprite's transparency (white, alpha |sin(time × speed)|), replacing any tint.</summary>
public class Blink : Behaviour
{
    public float speed = 5f;

    protected override void Update()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr == null) return;
        sr!.color = new Color(1f, 1f, 1f, MathF.Abs(MathF.Sin(Time.time * speed)));
    }
}
