using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Places the active children of its object that have a RectTransform (and no layout element that
/// ignores layout) inside its rectangle less the padding. Children it places get their anchors at
/// the group's top left corner. Layouts run before the pointer is routed and before drawing, and at
/// once through <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    [SerializeField] RectOffset _padding = new();
    public RectOffset padding { get => _padding; set => UiChanges.Set(ref _padding, value ?? new RectOffset()); }
    [SerializeField] TextAnchor _childAlignment = TextAnchor.UpperLeft;
    public TextAnchor childAlignment { get => _childAlignment; set => UiChanges.Set(ref _childAlignment, value); }

    readonly List<RectTransform> _kids = new();

    /// <summary>
    /// The children the group places, in sibling order. The list is the group's own, filled again at
    /// each ask (a layout run makes no garbage): use it before asking again.
    /// </summary>
    protected List<RectTransform> rectChildren
    {
        get
        {
            var list = _kids;
            list.Clear();
            foreach (var t in transform.children)
            {
                var go = t.gameObject;
                if (go.destroyed || !go.activeSelf) continue;
                var rt = go.GetComponent<RectTransform>();
                if (rt is null || LayoutUtility.Ignored(go)) continue;
                list.Add(rt);
            }
            return list;
        }
    }

    /// <summary>How far along the spare room the children sit on an axis (0 left or top, 0.5 centre, 1 right or bottom).</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        int a = (int)childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>The size of the group's own rectangle.</summary>
    protected Vector2 GroupSize()
    {
        var rt = GetComponent<RectTransform>();
        return rt is null ? UiGeometry.FrameOf(gameObject).Local.Size : rt.rect.Size;
    }

    /// <summary>The size the group needs for its children (padding included).</summary>
    public abstract float GetPreferredSize(int axis);
    public virtual float GetMinSize(int axis) => GetPreferredSize(axis);

    public float preferredWidth => GetPreferredSize(0);
    public float preferredHeight => GetPreferredSize(1);

    /// <summary>Places the children now.</summary>
    public abstract void SetLayout();

    /// <summary>The child's current size in its parent (what a group keeps when it does not control the size).</summary>
    protected static float CurrentSize(RectTransform child, int axis)
    {
        var r = child.rect;
        return axis == 0 ? r.Width : r.Height;
    }

    /// <summary>Puts a child at a distance from the group's left (axis 0) or top (axis 1) edge, with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        child.anchorMin = new Vector2(0, 1);
        child.anchorMax = new Vector2(0, 1);
        if (axis == 0)
        {
            child.sizeDelta = new Vector2(size, child.sizeDelta.Y);
            child.anchoredPosition = new Vector2(pos + size * child.pivot.X, child.anchoredPosition.Y);
        }
        else
        {
            child.sizeDelta = new Vector2(child.sizeDelta.X, size);
            child.anchoredPosition = new Vector2(child.anchoredPosition.X, -pos - size * (1 - child.pivot.Y));
        }
    }
}
