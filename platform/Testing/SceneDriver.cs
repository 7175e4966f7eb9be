using System.Numerics;

namespace Quorvane.Platform.Testing;

/// <summary>
/// Plays a scene with the pointer: press, drag and release at world points, at view pixels, or on
/// named objects (a world object at its position through the main camera, a UI element at the
/// centre of its rectangle).
/// </summary>
public sealed class SceneDriver
{
    readonly TestWorld _w;

    internal SceneDriver(TestWorld w) { _w = w; }

    InputState In => _w.Engine.Input;

    /// <summary>A world point as view pixels through the main camera (a camera of size 5 at the origin when none).</summary>
    public Vector2 ToScreen(Vector2 world)
    {
        var cam = Camera.main;
        if (cam is not null) { var s = cam.WorldToScreenPoint(new Vector3(world, 0)); return new Vector2(s.X, s.Y); }
        float h = 10f, w = h * Screen.width / Screen.height;
        return new Vector2((world.X / w + 0.5f) * Screen.width, (world.Y / h + 0.5f) * Screen.height);
    }

    /// <summary>View pixels as a world point through the main camera.</summary>
    public Vector2 ToWorld(Vector2 view)
    {
        var cam = Camera.main;
        if (cam is not null) return cam.ScreenToWorldPoint(new Vector3(view, 0)).XY();
        float h = 10f, w = h * Screen.width / Screen.height;
        return new Vector2((view.X / Screen.width - 0.5f) * w, (view.Y / Screen.height - 0.5f) * h);
    }

    static GameObject Named(string objectName)
        => GameObject.Find(objectName) ?? throw new InvalidOperationException($"no active object '{objectName}'");

    static bool IsUi(GameObject go) => go.GetComponent<RectTransform>() is not null || go.GetComponentInParent<Canvas>() is not null;

    public Vector2 WorldPositionOf(string objectName) => Named(objectName).transform.position.XY();

    /// <summary>Where a press on the object lands, in view pixels.</summary>
    public Vector2 ViewPointOf(string objectName)
    {
        var go = Named(objectName);
        return IsUi(go) ? RectTransformUtility.ViewCenterOf(go) : ToScreen(go.transform.position.XY());
    }

    /// <summary>Moves the pointer without a frame.</summary>
    public void PointTo(Vector2 world) => In.SetPointer(ToScreen(world));

    // ---- in view pixels ----

    /// <summary>Puts the finger down at a view point and runs the frame that sees the press.</summary>
    public void PressAtView(Vector2 view)
    {
        In.SetPointer(view);
        In.SetButton(0, true);
        _w.Step();
    }

    /// <summary>Moves the held finger to a view point in even steps over some frames.</summary>
    public void DragToView(Vector2 view, int frames = 10)
    {
        var from = In.PointerPosition;
        frames = Math.Max(1, frames);
        for (int i = 1; i <= frames; i++)
        {
            In.SetPointer(Vector2.Lerp(from, view, i / (float)frames));
            _w.Step();
        }
    }

    public void TapAtView(Vector2 view)
    {
        PressAtView(view);
        Release();
    }

    // ---- in world units ----

    /// <summary>Puts the finger down at a world point and runs the frame that sees the press.</summary>
    public void Press(Vector2 world) => PressAtView(ToScreen(world));

    /// <summary>Moves the held finger to a world point in even steps over some frames.</summary>
    public void DragTo(Vector2 world, int frames = 10) => DragToView(ToScreen(world), frames);

    /// <summary>Lifts the finger and runs the frame that sees the release.</summary>
    public void Release()
    {
        In.SetButton(0, false);
        _w.Step();
    }

    /// <summary>Press and release.</summary>
    public void Tap(Vector2 world)
    {
        Press(world);
        Release();
    }

    /// <summary>Press on one point, a held frame, drag to another, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        _w.Step();
        DragTo(to, frames);
        Release();
    }

    // ---- on named objects (world or UI) ----

    public void PressOn(string objectName) => PressAtView(ViewPointOf(objectName));

    public void TapOn(string objectName) => TapAtView(ViewPointOf(objectName));

    public void DragToObject(string objectName, int frames = 10) => DragToView(ViewPointOf(objectName), frames);

    public void DragObjectTo(string objectName, Vector2 to, int frames = 10)
    {
        PressOn(objectName);
        _w.Step();
        DragTo(to, frames);
        Release();
    }

    /// <summary>Presses the device back key (Escape) for one frame.</summary>
    public void Back()
    {
        In.SetKey(KeyCode.Escape, true);
        _w.Step();
        In.SetKey(KeyCode.Escape, false);
        _w.Step();
    }
}
