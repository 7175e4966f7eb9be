namespace Quorvane.Foundation.Motion;

/// <summary>
/// Pulses the x and y scale between the size it started with and that plus a fifth of
/// <see cref="floatStrength"/>, on the game clock. Switching it off leaves the scale where it is.
/// </summary>
public class ZoomInOut : Behaviour
{
    public float originalSize;
    public float floatStrength = 0.5f;
    public float speed = 5f;

    protected override void Start() => originalSize = transform.localScale.X;

    protected override void Update()
    {
        float s = originalSize + floatStrength * ((MathF.Sin(Time.time * speed) + 1f) / 10f);
        var scale = transform.localScale;
        transform.localScale = new Vector3(s, s, scale.Z);
    }
}
