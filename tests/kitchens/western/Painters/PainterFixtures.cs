/*
 * Gives the painter tests a recorder for posts and a glaze table built from code. PainterEar is
 * registered for chosen names and keeps every post it receives; PainterFixtures registers its spot
 * and effect templates once, then builds camera, donut and bottles from them. The donut must be
 * made before a bottle, because the bottle takes its finish picture from it. GlazeTable does all
 * this in order and steps the world before handing the parts over.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Western.Painters;

namespace Quorvane.Kitchens.Western.Tests.Painters;

/// <summary>Writes down every post of the names it listens to, with the frame.</summary>
public sealed class PainterEar : Behaviour
{
    /// <summary>
    /// The frame is kept so that a test can check exactly when a post came, as the glaze test does
    /// with the frame after the thirtieth spot.
    /// </summary>
    public readonly List<(string name, object? data, int frame)> Heard = new();

    /// <summary>
    /// Posts arrive at the public method that bears their name, so a new name needs its own method
    /// below that passes the post to Note. Returning the ear lets it be created and registered in
    /// one expression.
    /// </summary>
    public PainterEar Listen(params string[] names)
    {
        foreach (var n in names) NotificationCenter.DefaultCenter().AddObserver(this, n);
        return this;
    }

    void Note(Notification n) => Heard.Add((n.name, n.data, Time.frameCount));

    public int Count(string name) => Heard.Count(h => h.name == name);

    public void PainterTest_Glazed(Notification n) => Note(n);
    public void BBQStick1Ingrediant_Next(Notification n) => Note(n);
    public void BBQStick2Ingrediant_Next(Notification n) => Note(n);
    public void DonutDecorationManager_Step(Notification n) => Note(n);
    public void DragTips_ShowTips(Notification n) => Note(n);
    public void ClickTips_ShowTips(Notification n) => Note(n);
}

/// <summary>A glaze table of its own: a camera, a donut whose polygon box is ±1.5 round the origin, and glaze bottles.</summary>
public static class PainterFixtures
{
    public const string Spot = "PainterTest_Spot", SpotOffDonut = "PainterTest_SpotOffDonut", Effect = "PainterTest_Effect";
    public const string Glazed = "PainterTest_Glazed";
    /// <summary>Where the nozzle sits against the pivot of a bottle tipped to 170°.</summary>
    public static readonly Vector2 TippedNozzle = new(-1.4f * MathF.Sin(170f * MathF.PI / 180f), 1.4f * MathF.Cos(170f * MathF.PI / 180f));

    /// <summary>
    /// Runs once, before the first use of a static method or non-constant field here, so the
    /// templates are registered by the time Bottle asks for them.
    /// </summary>
    static PainterFixtures()
    {
        TemplateRegistry.Register(Spot, () => SpotTemplate(Spot, Vector2.Zero));
        // its round collider sits far to the side, so it never meets the donut's box
        TemplateRegistry.Register(SpotOffDonut, () => SpotTemplate(SpotOffDonut, new Vector2(6f, 0)));
        TemplateRegistry.Register(Effect, () => new GameObject(Effect));
    }

    /// <summary>
    /// With the offset of 6, a spot laid at x = -0.6 has its circle from 5.1 to 5.7, far beyond the
    /// donut's edge at 1.5. With no offset it lies over the donut.
    /// </summary>
    static GameObject SpotTemplate(string name, Vector2 offset)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.3f;
        c.offset = offset;
        c.isTrigger = true;
        return go;
    }

    /// <summary>
    /// Half the view's height is 5, so the camera sees y from -5 to 5. Presses at world positions
    /// need it in place.
    /// </summary>
    public static void Camera()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 5f;
    }

    public static GameObject Donut()
    {
        var donut = GameObject.Create("Donut", Vector3.Zero);
        var shape = donut.AddComponent<PolygonCollider2D>();
        shape.points = new[] { new Vector2(-1.5f, -1.5f), new Vector2(1.5f, -1.5f), new Vector2(1.5f, 1.5f), new Vector2(-1.5f, 1.5f) };
        shape.isTrigger = true;
        // The finish picture starts switched off; the end of the glaze switches it on, which is
        // how tests see that it finished.
        var finish = GameObject.Create("Finish", Vector3.Zero, donut.transform);
        finish.AddComponent<SpriteRenderer>().enabled = false;
        return donut;
    }

    public static DonutBottle Bottle(string name, Vector3 at, GameObject donut, string spot = Spot)
    {
        var go = GameObject.Create(name, at);
        go.tag = DonutBottle.ChoiceTag;
        go.AddComponent<PolygonCollider2D>().points = new[] { new Vector2(-0.5f, -1.2f), new Vector2(0.5f, -1.2f), new Vector2(0.5f, 1.2f), new Vector2(-0.5f, 1.2f) };
        var nozzle = GameObject.Create(name + "Nozzle", Vector3.Zero, go.transform);
        // The same 1.4 is built into TippedNozzle, so both must change together or the finger will
        // aim the nozzle wrongly.
        nozzle.transform.localPosition = new Vector3(0, 1.4f, 0);
        var b = go.AddComponent<DonutBottle>();
        b.Donut = donut;
        b.MustardFinish = donut.transform.Find("Finish")!.gameObject;
        b.SauseBottlePoint = nozzle;
        b.OilSpot = Templates.Get(spot);
        b.ParticleDestroy = Templates.Get(Effect);
        // The bottle posts this name when the glaze ends, and GlazeTable's ear listens for it.
        b.NextMethod = Glazed;
        return b;
    }

    /// <summary>Camera, donut, one bottle at (5, 0) and an ear for the glaze's end.</summary>
    public static (DonutBottle bottle, GameObject donut, PainterEar ear) GlazeTable(TestWorld w, string spot = Spot)
    {
        Camera();
        var donut = Donut();
        var bottle = Bottle("GlazeBottleA", new Vector3(5, 0, -1), donut, spot);
        var ear = new GameObject("Ear").AddComponent<PainterEar>().Listen(Glazed);
        w.Step(2);
        return (bottle, donut, ear);
    }

    /// <summary>
    /// Copies carry "(Clone)" after the template's name, so the template itself is not counted.
    /// </summary>
    public static int Spots(string template) => GameObject.FindObjectsOfType<Transform>().Count(t => t.gameObject.name == template + "(Clone)");
}
