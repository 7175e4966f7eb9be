using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.Tests;

/// <summary>Writes down every notification its object hears, by name, with the data and the frame.</summary>
public sealed class Ear : Behaviour
{
    public readonly List<(string name, object? data, int frame)> Heard = new();

    /// <summary>Registers this ear for the names (at once, not at a start).</summary>
    public Ear Listen(params string[] names)
    {
        foreach (var n in names) NotificationCenter.DefaultCenter().AddObserver(this, n);
        return this;
    }

    void Note(Notification n) => Heard.Add((n.name, n.data, Time.frameCount));

    public int Count(string name) => Heard.Count(h => h.name == name);
    public IEnumerable<string> Names => Heard.Select(h => h.name);

    // the names the tests post or expect; the hub calls the method of the notification's own name
    public void Landed(Notification n) => Note(n);
    public void Fed(Notification n) => Note(n);
    public void Picked(Notification n) => Note(n);
    public void Back(Notification n) => Note(n);
    public void Enter(Notification n) => Note(n);
    public void Leave(Notification n) => Note(n);
    public void Arrived(Notification n) => Note(n);
    public void Gone(Notification n) => Note(n);
    public void FoodDrag_EnableDrag(Notification n) => Note(n);
    public void HotPotManager_CalculateCoins(Notification n) => Note(n);
    public void HotPotManager_MinusCoins(Notification n) => Note(n);
    public void DragTips_ShowTips(Notification n) => Note(n);
}

public static class Kit
{
    /// <summary>A silent clip of that many seconds at 1 kHz.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new short[(int)MathF.Round(seconds * 1000)], 1000);

    /// <summary>The main camera every scene of these tests looks through: size 5 at the origin.</summary>
    public static Camera MainCamera()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        var c = cam.AddComponent<Camera>();
        c.orthographicSize = 5f;
        return c;
    }

    /// <summary>A scene registered once per name (the registry outlives the test world).</summary>
    public static string Scene(string name, Action build)
    {
        SceneRegistry.Register(name, build);
        return name;
    }

    public static Ear NewEar(params string[] names) => new GameObject("Ear").AddComponent<Ear>().Listen(names);
}
