namespace Quorvane.Content;

/// <summary>Moves its object round a circle in real time.</summary>
public sealed class GalleryOrbit : Behaviour
{
    public Vector3 centre;
    public float radius = 0.7f;
    public float turnsPerSecond = 0.5f;

    protected override void Update()
    {
        float a = Time.unscaledTime * turnsPerSecond * MathF.Tau;
        transform.position = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
    }
}
