using System.Numerics;

namespace Quorvane.Platform.Testing;

/// <summary>Plays a scene with the pointer: press, drag and release at world points or on named objects.</summary>
public sealed class SceneDriver
{
    readonly TestWorld _w;

    internal SceneDriver(TestWorld w) { _w = w; }

    InputState In => _w.Engine.Input;

    /// <summary>A world point as screen pixels through the main camera (a camera of size 5 at the origin when none).</summary>
    public Vector2 ToScreen(Vector2 world)
    {
        var cam = Camera.main;
        if (cam is not null) { var s = cam.WorldToScreenPoint(new Vector3(world, 0)); return new Vector2(s.X, s.Y); }
        float h = 10f, w = h * Screen.width / Screen.height;
        return new Vector2((world.X / w + 0.5f) * Screen.width, (world.Y / h + 0.5f) * Screen.height);
    }

    public Vector2 WorldPositionOf(string objectName)
    {
        var go = GameObject.Find(objectName) ?? throw new InvalidOperationException($"no active object '{objectName}'");
        return go.transform.position.XY();
    }

    /// <summary>Moves the pointer without a frame.</summary>
    public void PointTo(Vector2 world) => In.SetPointer(ToScreen(world));

    /// <summary>Puts the finger down at a world point and runs the frame that sees the press.</summary>
    public void Press(Vector2 world)
    {
        In.SetPointer(ToScreen(world));
        In.SetButton(0, true);
        _w.Step();
    }

    public void PressOn(string objectName) => Press(WorldPositionOf(objectName));

    /// <summary>Moves the held finger to a world point in even steps over some frames.</summary>
    public void DragTo(Vector2 world, int frames = 10)
    {
        var from = ScreenToWorldNow();
        frames = Math.Max(1, frames);
        for (int i = 1; i <= frames; i++)
        {
            In.SetPointer(ToScreen(Vector2.Lerp(from, world, i / (float)frames)));
            _w.Step();
        }
    }

    public void DragToObject(string objectName, int frames = 10) => DragTo(WorldPositionOf(objectName), frames);

    /// <summary>Lifts the finger and runs the frame that sees the release.</summary>
    public void Release()
    {
        In.SetButton(0, false);
        _w.Step();
    }

    /// <summary>Press, a held frame, release.</summary>
    public void Tap(Vector2 world)
    {
        Press(world);
        Release();
    }

    public void TapOn(string objectName) => Tap(WorldPositionOf(objectName));

    /// <summary>Press on one point, drag to another, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        _w.Step();
        DragTo(to, frames);
        Release();
    }

    public void DragObjectTo(string objectName, Vector2 to, int frames = 10) => Drag(WorldPositionOf(objectName), to, frames);

    /// <summary>Presses the device back key (Escape) for one frame.</summary>
    public void Back()
    {
        In.SetKey(KeyCode.Escape, true);
        _w.Step();
        In.SetKey(KeyCode.Escape, false);
        _w.Step();
    }

    Vector2 ScreenToWorldNow()
    {
        var p = _w.Engine.Input.PointerPosition;
        var cam = Camera.main;
        if (cam is not null) return cam.ScreenToWorldPoint(new Vector3(p, 0)).XY();
        float h = 10f, w = h * Screen.width / Screen.height;
        return new Vector2((p.X / Screen.width - 0.5f) * w, (p.Y / Screen.height - 0.5f) * h);
    }
}
