namespace Quorvane.App;

/// <summary>Moves its object round a circle (for the trail) and may spin it.</summary>
public sealed class RenderCheckMotion : Behaviour
{
    public Vector2 center;
    public float radius;
    /// <summary>Turns a second round the circle.</summary>
    public float speed = 0.5f;
    /// <summary>Degrees a second about z.</summary>
    public float spin;

    protected override void Update()
    {
        if (radius > 0)
        {
            float a = Time.time * speed * MathF.Tau;
            var p = transform.position;
            transform.position = new Vector3(center.X + MathF.Cos(a) * radius, center.Y + MathF.Sin(a) * radius, p.Z);
        }
        if (spin != 0) transform.Rotate(0, 0, spin * Time.deltaTime);
    }
}
