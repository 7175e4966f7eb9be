namespace Quorvane.Content;

/// <summary>A small scene the app opens on until the real start-up screens exist: a camera and a bobbing marker.</summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";

    [Scene(Name)]
    public static void Build()
    {
        SceneKit.MainCamera(Color.FromHex("#FFF6E5"));

        var marker = new GameObject("Marker");
        marker.AddComponent<PlaceholderMarker>();
    }
}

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
