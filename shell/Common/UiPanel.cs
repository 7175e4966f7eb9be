namespace Quorvane.Shell.Common;

/// <summary>
/// The older screens show and hide a panel: the canvas on an object or among its children. The
/// object and its components stay active while the panel is hidden.
/// </summary>
internal static class UiPanel
{
    /// <summary>The canvas on the object itself, else the first among its children; null when none.</summary>
    public static Canvas? Of(GameObject? go)
    {
        if (go == null) return null;
        var own = go!.GetComponent<Canvas>();
        if (own != null) return own;
        return go.GetComponentInChildren<Canvas>(true);
    }

    /// <summary>The canvas on the object itself only.</summary>
    public static Canvas? OwnOf(GameObject? go) => go == null ? null : go!.GetComponent<Canvas>();

    public static void Show(GameObject? go, bool shown)
    {
        var c = Of(go);
        if (c != null) c!.enabled = shown;
    }

    /// <summary>Shows or hides the panel of each object that carries one itself; the others are passed over.</summary>
    public static void ShowOwn(IEnumerable<GameObject?>? objects, bool shown)
    {
        if (objects is null) return;
        foreach (var go in objects)
        {
            var c = OwnOf(go);
            if (c != null) c!.enabled = shown;
        }
    }
}
