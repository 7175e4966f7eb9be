using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// The polled input of one engine: the pointer in screen pixels (y up), mouse buttons and keys,
/// each with down, held and up for this frame. A backend (or a test) sets the raw state; the
/// engine turns it into edges once a frame.
/// </summary>
public sealed class InputState
{
    const int Buttons = 3;
    readonly bool[] _held = new bool[Buttons], _down = new bool[Buttons], _up = new bool[Buttons];
    readonly bool[] _rawHeld = new bool[Buttons];
    // presses and releases since the last frame, so a click shorter than a frame is still seen
    readonly bool[] _rawPressed = new bool[Buttons], _rawReleased = new bool[Buttons];
    readonly bool[] _pendingDown = new bool[Buttons], _pendingUp = new bool[Buttons];
    readonly HashSet<KeyCode> _keysHeld = new(), _keysDown = new(), _keysUp = new(), _rawKeys = new(), _rawKeyPresses = new();
    Vector2 _rawPointer, _pointer, _prevPointer;

    // ---- what a backend or a test sets ----

    public void SetPointer(Vector2 screen) => _rawPointer = screen;

    public void SetButton(int button, bool held)
    {
        if ((uint)button >= Buttons || _rawHeld[button] == held) return;
        if (held) _rawPressed[button] = true;
        else _rawReleased[button] = true;
        _rawHeld[button] = held;
    }

    public void SetKey(KeyCode key, bool held)
    {
        if (held) { if (_rawKeys.Add(key)) _rawKeyPresses.Add(key); }
        else _rawKeys.Remove(key);
    }

    /// <summary>Engine step 2: this frame's edges from the raw state. One edge a frame; a second waits for the next.</summary>
    internal void BeginFrame()
    {
        _prevPointer = _pointer;
        _pointer = _rawPointer;
        for (int b = 0; b < Buttons; b++)
        {
            _down[b] = _up[b] = false;
            if (_pendingDown[b]) { _down[b] = true; _held[b] = true; _pendingDown[b] = false; if (!_rawHeld[b]) _pendingUp[b] = true; }
            else if (_pendingUp[b]) { _up[b] = true; _held[b] = false; _pendingUp[b] = false; if (_rawHeld[b]) _pendingDown[b] = true; }
            else if (!_held[b] && _rawPressed[b]) { _down[b] = true; _held[b] = true; if (!_rawHeld[b]) _pendingUp[b] = true; }
            else if (_held[b] && _rawReleased[b]) { _up[b] = true; _held[b] = false; if (_rawHeld[b]) _pendingDown[b] = true; }
            _rawPressed[b] = _rawReleased[b] = false;
        }
        _keysDown.Clear();
        _keysUp.Clear();
        foreach (var k in _keysHeld) if (!_rawKeys.Contains(k)) _keysUp.Add(k);
        foreach (var k in _rawKeyPresses) _keysDown.Add(k);
        _keysHeld.Clear();
        foreach (var k in _rawKeys) _keysHeld.Add(k);
        _rawKeyPresses.Clear();
    }

    // ---- what the game reads ----

    public Vector2 PointerPosition => _pointer;
    public Vector2 PointerDelta => _pointer - _prevPointer;
    public bool GetButton(int b) => (uint)b < Buttons && _held[b];
    public bool GetButtonDown(int b) => (uint)b < Buttons && _down[b];
    public bool GetButtonUp(int b) => (uint)b < Buttons && _up[b];
    public bool GetKey(KeyCode k) => _keysHeld.Contains(k);
    public bool GetKeyDown(KeyCode k) => _keysDown.Contains(k);
    public bool GetKeyUp(KeyCode k) => _keysUp.Contains(k);
    public bool AnyKeyDown => _keysDown.Count > 0 || _down[0] || _down[1] || _down[2];
}
