/*
 * Builds the zones and pieces that the drag tests share and plays one whole drag on them. Body
 * makes the tagged, colliding object, and Mover and Feeder add a moving component with its
 * notification names. The fields fix the layout: a 2 by 2 zone at ZonePos covers x 2 to 4 and y -1
 * to 1, clear of pieces at Home or Elsewhere.
 */
using Quorvane.Foundation.DragDrop;

namespace Quorvane.Foundation.Tests.DragDrop;

/// <summary>Pieces and targets as the kitchens set them up: tagged pieces on kinematic bodies, trigger zones.</summary>
public static class DragScenes
{
    public static readonly Vector3 Home = new(-3, 0, 0);
    public static readonly Vector3 ZonePos = new(3, 0, 0);
    /// <summary>
    /// Lies slightly off the zone's centre, so a piece that glided to its destination can be told
    /// from one merely dropped on the zone.
    /// </summary>
    public static readonly Vector3 Dest = new(3.2f, 0.1f, 0);
    public static readonly Vector2 Elsewhere = new(0, 3.5f);

    public static GameObject Zone(string name, Vector3 at, bool specific)
    {
        var go = GameObject.Create(name, at);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2, 2);
        box.isTrigger = true;
        if (specific) go.AddComponent<StaticSpecificObject>();
        else go.AddComponent<StaticObject>();
        return go;
    }

    public static GameObject Body(string name, Vector3 at, string tag = MovingObject.PieceTag)
    {
        var go = GameObject.Create(name, at);
        go.tag = tag;
        go.AddComponent<BoxCollider2D>().size = Vector2.One;
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        return go;
    }

    public static MovingObject Mover(string name, Vector3 at, string method = "Landed", string tag = MovingObject.PieceTag)
    {
        var m = Body(name, at, tag).AddComponent<MovingObject>();
        m.originalPos = at;
        m.destPos = Dest;
        m.MethodName = method;
        return m;
    }

    public static MovingObject3 Feeder(string name, Vector3 at)
    {
        var m = Body(name, at).AddComponent<MovingObject3>();
        m.originalPos = at;
        m.TouchMethodName = "Fed";
        m.DragMethodName = "Picked";
        m.ComeBackMethodName = "Back";
        return m;
    }

    /// <summary>Press on a point, hold a frame, move to another in ten frames, hold two frames (the zone reports), release.</summary>
    public static void DragAndDrop(TestWorld w, Vector2 from, Vector2 to)
    {
        w.Driver.Press(from);
        w.Step();
        w.Driver.DragTo(to, 10);
        w.Step(2);
        // Release runs a frame itself, so callers can check what it caused without another step.
        w.Driver.Release();
    }
}
