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
