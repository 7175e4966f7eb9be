using System.Numerics;

namespace Quorvane.Platform;

internal sealed partial class PhysicsWorld2D
{
    // the object that got the press, and the collider it was pressed on
    GameObject? _pressed;
    Collider2D? _pressedCollider;
    readonly List<Collider2D> _underPointer = new();
    readonly List<Behaviour> _mouseReceivers = new();

    enum Mouse { Down, Drag, Up, UpAsButton }

    /// <summary>
    /// Step 5: the pointer on colliders. A press goes to the object whose collider is nearest the
    /// camera under the pointer; every later held frame sends it a drag; the release sends it up,
    /// and up-as-button before that when the pointer is still over the same collider.
    /// </summary>
    public void Pointer()
    {
        var input = _engine.Input;
        bool down = input.GetButtonDown(0), up = input.GetButtonUp(0);
        if (!down && !up && _pressed is null) return;
        if (down)
        {
            var hit = ColliderUnderPointer();
            _pressedCollider = hit;
            _pressed = hit?._go;
            if (_pressed is not null) SendMouse(_pressed, Mouse.Down);
            return;
        }
        if (up)
        {
            var go = _pressed;
            var col = _pressedCollider;
            _pressed = null;
            _pressedCollider = null;
            if (go is null || !go.IsAlive) return;
            if (col is not null && col.IsAlive && ReferenceEquals(ColliderUnderPointer(), col)) SendMouse(go, Mouse.UpAsButton);
            SendMouse(go, Mouse.Up);
            return;
        }
        if (!input.GetButton(0)) { _pressed = null; _pressedCollider = null; return; }
        if (!_pressed!.IsAlive) { _pressed = null; _pressedCollider = null; return; }
        SendMouse(_pressed, Mouse.Drag);
    }

    Collider2D? ColliderUnderPointer()
    {
        var world = PointerWorld(_engine.Input.PointerPosition);
        _underPointer.Clear();
        OverlapPoint(world, Physics2D.DefaultRaycastLayers, float.NegativeInfinity, float.PositiveInfinity, _underPointer);
        var top = _underPointer.Count > 0 ? _underPointer[0] : null;
        _underPointer.Clear();
        return top;
    }

    /// <summary>Screen pixels to world units through the main camera (a camera of size 5 at the origin when there is none).</summary>
    internal static Vector2 PointerWorld(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam is not null) return cam.ScreenToWorldPoint(new Vector3(screen, 0)).XY();
        float sw = Math.Max(1, Screen.width), sh = Math.Max(1, Screen.height);
        float h = 10f, w = h * sw / sh;
        return new Vector2((screen.X / sw - 0.5f) * w, (screen.Y / sh - 0.5f) * h);
    }

    void SendMouse(GameObject go, Mouse what)
    {
        if (go.destroyed || !go.activeInHierarchy) return;
        _mouseReceivers.Clear();
        foreach (var c in go.components)
        {
            if (c is not Behaviour b || !b.running || b.destroyed || !b.kind.HasMouseCallback) continue;
            var k = b.kind;
            bool has = what switch
            {
                Mouse.Down => k.HasMouseDown,
                Mouse.Drag => k.HasMouseDrag,
                Mouse.Up => k.HasMouseUp,
                _ => k.HasMouseUpAsButton,
            };
            if (has) _mouseReceivers.Add(b);
        }
        if (_mouseReceivers.Count == 0) return;
        foreach (var b in _mouseReceivers.ToArray())
        {
            if (!b.running || b.destroyed) continue;
            try
            {
                switch (what)
                {
                    case Mouse.Down: b.DoMouseDown(); break;
                    case Mouse.Drag: b.DoMouseDrag(); break;
                    case Mouse.Up: b.DoMouseUp(); break;
                    case Mouse.UpAsButton: b.DoMouseUpAsButton(); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{b.GetType().Name}.OnMouse{what} on '{b.name}'");
            }
        }
    }
}
