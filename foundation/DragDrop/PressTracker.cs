namespace Quorvane.Foundation.DragDrop;

/// <summary>
/// The kitchen tools' polled press, in one place: which object a press that starts this frame
/// picked, whether the press was over the heads-up display, whether the tool's press was let go,
/// and where the finger is and how far it moved. The tools keep their own press fields
/// (<c>isMouseDown</c>, <c>whowasclicked</c>, <c>lastMousePosition</c>), which these read and write.
/// </summary>
public static class PressTracker
{
    /// <summary>Whether the pointer is over the heads-up display (a pause panel, a button).</summary>
    public static bool OverHud => EventSystem.IsPointerOverGameObject();

    /// <summary>The finger's world point, z = 0.</summary>
    public static Vector3 Pointer => TouchPick.WorldPoint();

    /// <summary>The object of the collider under the finger, nearest the camera first; or null.</summary>
    public static GameObject? AnyCollider()
    {
        var hit = TouchPick.HitUnderTouch();
        return hit == null ? null : hit!.gameObject;
    }

    /// <summary>
    /// On the frame a press starts (and, with <paramref name="hudBlocks"/>, not over the heads-up
    /// display): the object <paramref name="pick"/> finds under it (any collider when none is given).
    /// A picked object's name goes into <paramref name="whowasclicked"/> and the press is held; with
    /// nothing picked, or on any other frame, nothing changes and the answer is null.
    /// </summary>
    public static GameObject? Pressed(ref bool isMouseDown, ref string? whowasclicked, Func<GameObject?>? pick = null, bool hudBlocks = false)
        => Pressed(ref isMouseDown, ref whowasclicked, pick, PickOrAny, hudBlocks);

    static GameObject? PickOrAny(Func<GameObject?>? pick) => pick is null ? AnyCollider() : pick();

    /// <summary>
    /// The same with the picking given what it needs as <paramref name="state"/>: a picking that
    /// captures nothing (a static lambda) makes no garbage in the frames the tool asks.
    /// </summary>
    public static GameObject? Pressed<TState>(ref bool isMouseDown, ref string? whowasclicked, TState state, Func<TState, GameObject?> pick, bool hudBlocks = false)
    {
        if (!Input.GetMouseButtonDown(0) || (hudBlocks && OverHud)) return null;
        var hit = pick(state);
        if (hit == null) return null;
        isMouseDown = true;
        whowasclicked = hit!.name;
        return hit;
    }

    /// <summary>On the frame a held press is let go: the press is no longer held and the finger's last point is forgotten.</summary>
    public static bool LetGo(ref bool isMouseDown, ref Vector3 lastMousePosition)
    {
        if (!Input.GetMouseButtonUp(0) || !isMouseDown) return false;
        isMouseDown = false;
        lastMousePosition = Vector3.Zero;
        return true;
    }

    /// <summary>
    /// One frame of a tool's press: a new press picks (see <see cref="Pressed"/>); then, when the
    /// picked object is <paramref name="self"/>, a release lets it go (<paramref name="released"/>).
    /// True when the last picked object is <paramref name="self"/>.
    /// </summary>
    public static bool Track(GameObject self, ref bool isMouseDown, ref string? whowasclicked, ref Vector3 lastMousePosition,
        out bool released, Func<GameObject?>? pick = null, bool hudBlocks = false)
        => Track(self, ref isMouseDown, ref whowasclicked, ref lastMousePosition, out released, pick, PickOrAny, hudBlocks);

    /// <summary>The same with the picking given its <paramref name="state"/> (see <see cref="Pressed{TState}"/>).</summary>
    public static bool Track<TState>(GameObject self, ref bool isMouseDown, ref string? whowasclicked, ref Vector3 lastMousePosition,
        out bool released, TState state, Func<TState, GameObject?> pick, bool hudBlocks = false)
    {
        released = false;
        Pressed(ref isMouseDown, ref whowasclicked, state, pick, hudBlocks);
        if (whowasclicked != self.name) return false;
        released = LetGo(ref isMouseDown, ref lastMousePosition);
        return true;
    }

    /// <summary>
    /// A held frame: <paramref name="point"/> is the finger's world point, stored as the last one;
    /// the answer is how far it moved since the previous held frame, or null on the first (while
    /// <paramref name="lastMousePosition"/> is still zero).
    /// </summary>
    public static Vector3? Follow(ref Vector3 lastMousePosition, out Vector3 point)
    {
        point = Pointer;
        Vector3? moved = lastMousePosition != Vector3.Zero ? point - lastMousePosition : null;
        lastMousePosition = point;
        return moved;
    }
}
