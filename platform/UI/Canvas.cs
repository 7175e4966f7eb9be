using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// A screen-space surface for UI, scaled from a reference resolution; higher sort orders draw on top
/// and take presses first. A canvas under another canvas belongs to it (same scale, drawn in its
/// place in the hierarchy) unless it overrides the sorting, when its own sort order places it.
/// A disabled canvas shows nothing and takes no presses.
/// </summary>
public class Canvas : Behaviour
{
    [SerializeField] int _sortingOrder;
    public int sortingOrder { get => _sortingOrder; set => UiChanges.Set(ref _sortingOrder, value); }
    [SerializeField] Vector2 _referenceResolution = new(1920, 1080);
    public Vector2 referenceResolution { get => _referenceResolution; set => UiChanges.Set(ref _referenceResolution, value); }
    /// <summary>0 scales with the width, 1 with the height, between them a blend.</summary>
    [SerializeField] float _matchWidthOrHeight = 0.5f;
    public float matchWidthOrHeight { get => _matchWidthOrHeight; set => UiChanges.Set(ref _matchWidthOrHeight, value); }
    /// <summary>For a canvas inside another: sort by its own order instead of its place in the parent.</summary>
    [SerializeField] bool _overrideSorting;
    public bool overrideSorting { get => _overrideSorting; set => UiChanges.Set(ref _overrideSorting, value); }
    /// <summary>Sprite pixels per canvas unit at a sprite's pixels per unit of this (100 gives one pixel per unit).</summary>
    [SerializeField] float _referencePixelsPerUnit = 100f;
    public float referencePixelsPerUnit { get => _referencePixelsPerUnit; set => UiChanges.Set(ref _referencePixelsPerUnit, value); }

    /// <summary>No canvas above this one.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>The topmost canvas this one belongs to (itself for a root canvas).</summary>
    public Canvas rootCanvas => UiGeometry.RootCanvasOf(gameObject) ?? this;

    /// <summary>View pixels per canvas unit, from the root canvas and the current view size.</summary>
    public float scaleFactor => UiGeometry.ScaleFor(rootCanvas);

    /// <summary>The root canvas's size in canvas units (the view divided by the scale factor).</summary>
    public Vector2 size
    {
        get
        {
            float s = scaleFactor;
            return new Vector2(Screen.width / s, Screen.height / s);
        }
    }

    /// <summary>The order this canvas draws in: its own for a root or overriding canvas, else its parent's.</summary>
    public int renderOrder
    {
        get
        {
            if (overrideSorting || isRootCanvas) return sortingOrder;
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c is not null && (c.overrideSorting || c.isRootCanvas)) return c.sortingOrder;
            }
            return sortingOrder;
        }
    }

    /// <summary>Runs the layout groups and size fitters of every canvas now, as happens before input and drawing.</summary>
    public static void ForceUpdateCanvases() => LayoutRebuilder.RebuildAll();
}
