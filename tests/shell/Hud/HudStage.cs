using Quorvane.Content;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Shell.Tests.Hud;

/// <summary>
/// A bare kitchen for one widget test: a camera and whatever the test places, plus two empty
/// scenes the frame's buttons can lead to.
/// </summary>
internal static class HudStage
{
    public const string Scene = "HudTest.Stage", Next = "HudTest.Next", Replay = "HudTest.Replay";

    public static void Load(TestWorld w, Action build)
    {
        ContentCatalog.Register();
        SceneRegistry.Register(Scene, () => { Camera(); build(); });
        SceneRegistry.Register(Next, Camera);
        SceneRegistry.Register(Replay, Camera);
        w.Load(Scene);
    }

    static void Camera()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 5f;
    }

    public static void Post(string name, object? data = null) => NotificationCenter.DefaultCenter().PostNotification(null, name, data);

    public static GameObject Obj(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no object {name}");

    public static float Fill(string name) => Obj(name).GetComponent<Image>()!.fillAmount;

    public static bool Shown(string canvasObject) => Obj(canvasObject).GetComponent<Canvas>()!.enabled;

}

/// <summary>Counts the posts of the names it is told to observe, and what the frying time was at each.</summary>
internal sealed class PostCounter : Behaviour
{
    public readonly Dictionary<string, int> Counts = new();
    public readonly List<float> FryTimes = new();

    public static PostCounter Place(params string[] names)
    {
        var c = new GameObject("PostCounter").AddComponent<PostCounter>();
        foreach (var n in names) NotificationCenter.DefaultCenter().AddObserver(c, n);
        return c;
    }

    public int Of(string name) => Counts.GetValueOrDefault(name);

    void Count(Notification n)
    {
        Counts[n.name] = Of(n.name) + 1;
        FryTimes.Add(Quorvane.Foundation.State.GameData2.FriedTimePass);
    }

    public void Pan_Fry(Notification n) => Count(n);
    public void ButtonBoil_StartRemind(Notification n) => Count(n);
    public void UI_Next_Show(Notification n) => Count(n);
    public void UI_CountDown_Hide(Notification n) => Count(n);
    public void UI_FriedPercentage_Hide(Notification n) => Count(n);
}
