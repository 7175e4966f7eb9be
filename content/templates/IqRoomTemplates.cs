namespace Quorvane.Content;

/// <summary>The IQ tests' shared pieces made by name: a burst of sparkles for a found thing.</summary>
public static class IqRoomTemplates
{
    public const string Sparkles = "IqRoomSparkles";

    [Template(Sparkles)]
    static GameObject MakeSparkles()
    {
        var root = GameObject.Create(Sparkles, new Vector3(0, 0, -4f));
        SparkleBurst.Add(root, new SparkleBurst.Look(Pixels: 96, Order: 60, Duration: 0.4f, Lifetime: 0.9f, Speed: 4f, Size: 0.6f, Gravity: 0.2f, Count: 24, Radius: 0.8f));
        return root;
    }
}
