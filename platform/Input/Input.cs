using System.Numerics;

namespace Quorvane.Platform;

/// <summary>Polled input of the current engine. The mouse is touch: the left button is the first finger.</summary>
public static class Input
{
    static InputState S => Engine.Current.Input;

    /// <summary>The pointer in screen pixels, y up, z 0.</summary>
    public static Vector3 mousePosition => new(S.PointerPosition, 0);

    public static bool GetMouseButton(int button) => S.GetButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetButtonUp(button);
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static bool anyKeyDown => S.AnyKeyDown;

    /// <summary>1 while the primary pointer is down, or on the frame it is released; else 0.</summary>
    public static int touchCount => S.GetButton(0) || S.GetButtonDown(0) || S.GetButtonUp(0) ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "no such touch");
        var phase = S.GetButtonDown(0) ? TouchPhase.Began
                  : S.GetButtonUp(0) ? TouchPhase.Ended
                  : S.PointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, S.PointerPosition, S.PointerDelta, phase);
    }
}
