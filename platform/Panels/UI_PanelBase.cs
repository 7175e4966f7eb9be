namespace Quorvane.Platform;

/// <summary>
/// A panel that slides over the rest of the UI. <see cref="Show"/> takes input away from the canvases
/// listed in <see cref="m_CanvasesToDeactivated"/> (canvases, or objects with a graphic raycaster or
/// a canvas group), gives input to the panel itself and plays the show animation of every animated
/// element in it; <see cref="Hide"/> takes the panel's input away, gives the listed canvases theirs
/// back when <see cref="m_ReactivateCanvasesWhenFinished"/> is set, and plays the hide animations.
/// Game panels derive from it and call the base methods from their overrides.
/// </summary>
/// <remarks>
/// When the panel starts it shows itself if <see cref="UiAnimations.autoAnimation"/> is on (a panel
/// active in a scene is open), and waits hidden otherwise. A panel switched on by <see cref="Show"/>
/// does not show twice.
/// </remarks>
public class UI_PanelBase : Behaviour
{
    /// <summary>The canvases that lose their input while this panel is open.</summary>
    public List<GameObject> m_CanvasesToDeactivated = new();

    /// <summary>Whether hiding the panel gives the listed canvases their input back.</summary>
    public bool m_ReactivateCanvasesWhenFinished = true;

    readonly Dictionary<GameObject, UiInput.Saved> _blocked = new();
    bool _told, _shown;

    /// <summary>Open (or opening).</summary>
    public bool isShown => _shown;

    /// <summary>Adds a canvas to the ones this panel takes input from.</summary>
    public void AddCanvasToDeactivate(Canvas canvas)
    {
        if (canvas != null && !m_CanvasesToDeactivated.Contains(canvas.gameObject)) m_CanvasesToDeactivated.Add(canvas.gameObject);
    }

    protected override void Start()
    {
        if (_told) return;
        if (UiAnimations.autoAnimation) Show();
        else
        {
            _told = true;
            UiInput.Set(gameObject, false);
        }
    }

    /// <summary>Blocks the listed canvases, takes input itself and slides in.</summary>
    public virtual void Show()
    {
        _told = true;
        _shown = true;
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        foreach (var c in m_CanvasesToDeactivated)
        {
            if (c == null || c == gameObject) continue;
            var saved = UiInput.Set(c, false);
            _blocked.TryAdd(c, saved);
        }
        UiInput.Set(gameObject, true);
        UiAnimations.MoveIn(gameObject);
    }

    /// <summary>Gives up its input, gives the listed canvases theirs back (when set to) and slides out.</summary>
    public virtual void Hide()
    {
        _told = true;
        _shown = false;
        UiInput.Set(gameObject, false);
        if (m_ReactivateCanvasesWhenFinished) ReactivateCanvases();
        UiAnimations.MoveOut(gameObject);
    }

    /// <summary>Gives the listed canvases their input back as it was before the panel opened.</summary>
    public void ReactivateCanvases()
    {
        foreach (var c in m_CanvasesToDeactivated)
        {
            if (c == null) continue;
            if (_blocked.TryGetValue(c, out var saved)) UiInput.Restore(c, saved);
            else UiInput.Set(c, true);
        }
        _blocked.Clear();
    }

    /// <summary>Shows the panel when hidden and hides it when shown.</summary>
    public void Toggle()
    {
        if (_shown) Hide();
        else Show();
    }
}
