/*
 * Answers size questions per axis by reading an object's components afresh at each call. An
 * enabled LayoutElement speaks first; a negative size there passes the question to the first
 * enabled LayoutGroup and, for preferred sizes alone, on to the graphics.
 */
namespace Quorvane.Platform;

/// <summary>The sizes elements would like in a layout, in canvas units (axis 0 horizontal, 1 vertical).</summary>
public static class LayoutUtility
{
    /// <summary>
    /// Stops at the first live, enabled element, so a second one on the object is not consulted
    /// even where the first has no opinion.
    /// </summary>
    static LayoutElement? ElementOf(GameObject go)
    {
        foreach (var c in go.components)
            if (c is LayoutElement le && !le.destroyed && le.enabled) return le;
        return null;
    }

    internal static bool Ignored(GameObject go) => ElementOf(go) is { ignoreLayout: true };

    /// <summary>A layout element's preferred size, else a layout group's, else the largest its graphics want.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var go = rect.gameObject;
        var le = ElementOf(go);
        float own = le is null ? -1 : axis == 0 ? le.preferredWidth : le.preferredHeight;
        if (own >= 0) return own;
        // A floor for what the group or graphics want: minimum 80 with a graphic wanting 50 gives
        // 80. An explicit preferred size has already returned, without this floor.
        float min = GetMinSize(rect, axis);
        foreach (var c in go.components)
            if (c is LayoutGroup g && !g.destroyed && g.enabled) return MathF.Max(min, g.GetPreferredSize(axis));
        float best = 0;
        foreach (var c in go.components)
            if (c is Graphic gr && !gr.destroyed && gr.enabled) best = MathF.Max(best, axis == 0 ? gr.preferredWidth : gr.preferredHeight);
        return MathF.Max(min, best);
    }

    public static float GetMinSize(RectTransform rect, int axis)
    {
        var go = rect.gameObject;
        var le = ElementOf(go);
        float own = le is null ? -1 : axis == 0 ? le.minWidth : le.minHeight;
        if (own >= 0) return own;
        foreach (var c in go.components)
            if (c is LayoutGroup g && !g.destroyed && g.enabled) return g.GetMinSize(axis);
        return 0;
    }

    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        var le = ElementOf(rect.gameObject);
        float own = le is null ? -1 : axis == 0 ? le.flexibleWidth : le.flexibleHeight;
        // Negative becomes 0, so an element with no opinion claims no spare room.
        return own >= 0 ? own : 0;
    }

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);
    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);
}
