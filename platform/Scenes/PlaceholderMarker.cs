namespace Quorvane.Platform;

/// <summary>Bobs up and down and says once that the scene runs.</summary>
public sealed class PlaceholderMarker : Behaviour
{
    public float amplitude = 0.5f;
    public float period = 2f;
    public int framesRun;

    protected override void Start() => Log.Info("Placeholder scene running");

    protected override void Update()
    {
        framesRun++;
        float y = amplitude * MathF.Sin(Time.time * MathF.Tau / period);
        transform.localPosition = new Vector3(0, y, 0);
    }
}
