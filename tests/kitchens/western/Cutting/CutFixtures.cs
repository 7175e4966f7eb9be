using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Western.Cutting;

namespace Quorvane.Kitchens.Western.Tests.Cutting;

/// <summary>Writes down every notification its object hears, with the data and the frame.</summary>
public sealed class CutEar : Behaviour
{
    public readonly List<(string name, object? data, int frame)> Heard = new();

    public CutEar Listen(params string[] names)
    {
        foreach (var n in names) NotificationCenter.DefaultCenter().AddObserver(this, n);
        return this;
    }

    void Note(Notification n) => Heard.Add((n.name, n.data, Time.frameCount));

    public int Count(string name) => Heard.Count(h => h.name == name);

    public void PizzaCutManager_CreateNext(Notification n) => Note(n);
    public void TomatoCut_Cut(Notification n) => Note(n);
    public void PeelManager_AddCount(Notification n) => Note(n);
    public void Arrived(Notification n) => Note(n);
    public void DragTips_ShowTips(Notification n) => Note(n);
}

/// <summary>A small board: a camera, a food with a picture per cut, a knife with two cut lines and slice templates.</summary>
public static class CutFixtures
{
    public static readonly Vector3 Line0 = new(0.5f, 2f, 0), Line1 = new(0f, 2f, 0);
    public static readonly Vector3 KnifeStart = new(6f, 2f, 0);

    static int _serial;

    public static void Camera()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 5f;
    }

    /// <summary>A silent clip of that many seconds at 1 kHz.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new short[(int)MathF.Round(seconds * 1000)], 1000);

    public static Sprite Picture(string name)
        => new(new Texture2D(4, 4, new byte[4 * 4 * 4], name), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 4, name);

    /// <summary>A template of a tagged piece under a name unique to the test run; returns the template and the clone's name.</summary>
    public static (GameObject template, string name) PieceTemplate(string what)
    {
        string name = $"CutTest{what}{++_serial}";
        TemplateRegistry.Register(name, () =>
        {
            var go = new GameObject(name) { tag = "Ingrediant" };
            go.AddComponent<SpriteRenderer>();
            return go;
        });
        return (Templates.Get(name)!, name);
    }

    public static TomatoCut Food(params Sprite?[] stages)
    {
        var go = new GameObject("Food");
        go.AddComponent<SpriteRenderer>().sprite = Picture("whole");
        var food = go.AddComponent<TomatoCut>();
        food.IsMoveIntoScenes = false;
        food.TomatoCuts = stages;
        return food;
    }

    public static T Knife<T>(string name, out string[] slices, Vector3? start = null, string tag = "Untagged") where T : CuttingKnife, new()
    {
        var go = GameObject.Create(name, start ?? KnifeStart);
        go.tag = tag;
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 3f);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var knife = go.AddComponent<T>();
        knife.CutPoses = new[] { Line0, Line1 };
        var made = Enumerable.Range(0, 3).Select(i => PieceTemplate("Slice" + i)).ToArray();
        knife.FoodSlice = made.Select(m => (GameObject?)m.template).ToArray();
        slices = made.Select(m => m.name).ToArray();
        knife.Sprite1 = Picture("rest");
        knife.Sprite2 = Picture("cut");
        return knife;
    }

    public static void Ready(TestWorld w, CuttingKnife knife)
    {
        // the knife notes where it started before it is called
        w.Step();
        NotificationCenter.DefaultCenter().PostNotification(null, "Knife_FirstTimeMove");
        Assert.True(w.StepUntil(() => knife.canCut, 120), "the knife never reached its first line");
    }

    /// <summary>Press on the knife, hold a frame, move the finger by that much in ten frames.</summary>
    public static void Hold(TestWorld w, CuttingKnife knife, float down)
    {
        var at = knife.transform.position.XY();
        w.Driver.Press(at);
        w.Step();
        w.Driver.DragTo(at - new Vector2(0, down), 10);
    }

    public static CutEar Ear(params string[] names) => new GameObject("Ear").AddComponent<CutEar>().Listen(names);
}
