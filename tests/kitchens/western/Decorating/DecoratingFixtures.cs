/*
 * Shared helpers for the decorating tests: an ear that records notifications, and builders for a
 * small board without a loaded scene. A test sets up the camera, one assembly and its marks first,
 * since each piece is handed its mark and assembly when it is built. It then steps the world
 * before using the pointer.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Western.Decorating;

namespace Quorvane.Kitchens.Western.Tests.Decorating;

/// <summary>Writes down every post of the names it listens to.</summary>
public sealed class DecorEar : Behaviour
{
    /// <summary>
    /// Kept in order of arrival, so tests can check the sequence of posts as well as their number.
    /// </summary>
    public readonly List<(string name, object? data)> Heard = new();

    /// <summary>
    /// A name needs a handler method of the same name below, so listening to a new notification
    /// means adding one. Returns the ear so the call can be chained onto AddComponent.
    /// </summary>
    public DecorEar Listen(params string[] names)
    {
        foreach (var n in names) NotificationCenter.DefaultCenter().AddObserver(this, n);
        return this;
    }

    public int Count(string name) => Heard.Count(h => h.name == name);
    /// <summary>
    /// Gives null when the name was never heard, and also when its last post carried no data.
    /// </summary>
    public object? Last(string name) => Heard.LastOrDefault(h => h.name == name).data;

    public void UI_Stars_UpdateStar(Notification n) => Heard.Add((n.name, n.data));
    public void UI_Stars_HideCanvas(Notification n) => Heard.Add((n.name, n.data));
    public void UI_Heart_UpdateHeart(Notification n) => Heard.Add((n.name, n.data));
    public void DecorationBoard_UpdateStep(Notification n) => Heard.Add((n.name, n.data));
    public void DragTips_ShowTips(Notification n) => Heard.Add((n.name, n.data));
}

/// <summary>A bare board: a camera, an assembly at the origin, and pieces on a tray to the right, each with a mark on the assembly.</summary>
public static class DecoratingFixtures
{
    public static readonly Vector3 Mark = new(0f, 0f, -1f);

    public static void Camera()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 5f;
    }

    public static GameObject Assembly() => GameObject.Create("Assembly", Vector3.Zero);

    public static GameObject Target(string name, Vector3 at)
    {
        var t = GameObject.Create(name, at);
        // Starts hidden, so a test can see the piece switch the mark on while held and off after
        // release.
        t.AddComponent<SpriteRenderer>().enabled = false;
        return t;
    }

    public static T Piece<T>(string name, Vector3 home, int step, int choise, GameObject target, GameObject assembly) where T : DecorPiece, new()
    {
        var go = GameObject.Create(name, home);
        go.tag = "Ingrediant";
        go.AddComponent<SpriteRenderer>();
        // Kinematic, so gravity does not pull the piece off its tray between steps.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.6f);
        var p = go.AddComponent<T>();
        p.OriginalPosition = home;
        // The scale a piece takes while dragged; its resting scale is whatever the transform has.
        p.OriginalSizeFloat = 1.2f;
        p.TargetPoint = target;
        p.BurgerDecorating = assembly;
        p.StepType = step;
        p.Choise = choise;
        return p;
    }
}
